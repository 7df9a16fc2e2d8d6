using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Levels;

/// <summary>A main-track level opened from its file on a headless game, with stand-in Win and Lose popups.</summary>
public sealed class LevelPlaySession
{
    private LevelPlaySession(HeadlessHost host, List<string> popups)
    {
        Host = host;
        Popups = popups;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    /// <summary>The popups opened, by name, as the stand-in scenes record them.</summary>
    public List<string> Popups { get; }
    public Fendrake.Game Game => Host.Find<Fendrake.Game>()!;
    public HeroManager Party => Host.Find<HeroManager>()!;
    public bool GameOver => GameManager.instance?.gameOver ?? false;
    public int PartyPower => Party.numberBox?.number ?? int.MinValue;

    public static LevelPlaySession Open(int level, ulong seed = 1, bool finishTutorial = true) => Open("Level" + level, seed, finishTutorial);

    /// <summary>Opens any authored level scene by name ("Level3", "Arena1", "Dungeon2").</summary>
    /// <param name="finishTutorial">Tap through a walkthrough first; off for a level whose steps come and go as it is played.</param>
    public static LevelPlaySession Open(string scene, ulong seed = 1, bool finishTutorial = true)
    {
        var popups = new List<string>();
        var host = TestGame.Create(seed, draw: false, extra: w =>
        {
            foreach (var popup in new[] { "Win", "Lose" })
            {
                var name = popup;
                w.Scenes.Register(name, _ => { popups.Add(name); w.CreateObject(name + " popup"); });
            }
        });
        Assert.True(GameSetup.StartAt(host.World, scene));
        host.StepFrames(2);
        // A level with a walkthrough takes the first taps for its steps, as it does from a player.
        // (An army level ignores presses while the "tap to continue" line is on its way, so wait for the touch.)
        for (int i = 0; finishTutorial && i < 20 && host.Find<TutorialManager>() is { isFinish: false }; i++)
        {
            host.Tap(new Vector2(host.World.Screen.Width / 2f, 40f));
            host.StepUntil(() => host.Find<TutorialManager>() is not { isFinish: false } || host.Find<Fendrake.Game>() is { IsCanTouch: true }, maxFrames: 300);
        }
        return new LevelPlaySession(host, popups);
    }

    /// <summary>A session over a host whose level the caller opened.</summary>
    public static LevelPlaySession Attach(HeadlessHost host, List<string> popups) => new(host, popups);

    public Node Node(string id) => World.Find("Node " + id)!.GetComponent<Node>()!;

    public void Tap(string id) => Host.TapWorld(Node(id).Transform.Position);

    /// <summary>Taps a node and waits until the party may move again or the level has ended.</summary>
    public void MoveTo(string id)
    {
        Tap(id);
        Host.StepFrames(2);
        Host.StepUntil(() => Game.IsCanTouch || GameOver, maxFrames: 900);
    }
}
