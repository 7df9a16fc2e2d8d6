using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Chase;

/// <summary>A chase level opened from its file on a headless game, with stand-in Win and Lose popups.</summary>
public sealed class ChaseSession
{
    private ChaseSession(HeadlessHost host, List<string> popups)
    {
        Host = host;
        Popups = popups;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public List<string> Popups { get; }
    public Fendrake.Game Game => Host.Find<Fendrake.Game>()!;
    public HeroManager Party => Host.Find<HeroManager>()!;
    public FollowHero Chaser => Host.Find<FollowHero>()!;
    public Enemy ChaserEnemy => Chaser.GetComponent<Enemy>()!;
    public GameCanvas Hud => Host.Find<GameCanvas>()!;
    public TutorialManager? Tutorial => Host.Find<TutorialManager>();
    public Camera Camera => World.MainCamera!;
    public bool GameOver => GameManager.instance?.gameOver ?? false;
    public int PartyPower => Party.numberBox?.number ?? int.MinValue;

    public static ChaseSession Open(int level, ulong seed = 1)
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
        Assert.True(GameSetup.StartAt(host.World, "Level" + level));
        host.StepFrames(2);
        return new ChaseSession(host, popups);
    }

    /// <summary>Opens a level and waits until its opening camera run has given the touch back.</summary>
    public static ChaseSession Started(int level, bool dismissTutorial = true)
    {
        var play = Open(level);
        play.WaitForChase();
        if (dismissTutorial) play.DismissTutorial();
        return play;
    }

    public void WaitForChase() => Host.StepUntil(() => Chaser.isStartFollow && Game.IsCanTouch, maxFrames: 900);

    /// <summary>Taps away a showing tutorial step, as a player reads it and goes on.</summary>
    public void DismissTutorial()
    {
        for (int i = 0; i < 5 && Tutorial is { isShowwing: true }; i++) Host.Tap(new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f));
    }

    public Node Node(string id) => World.Find("Node " + id)!.GetComponent<Node>()!;

    public void Tap(string id) => Host.TapWorld(Node(id).Transform.Position);

    /// <summary>Taps a node (after reading away any tutorial step) and waits until the party may move again or the level has ended.</summary>
    public void MoveTo(string id)
    {
        DismissTutorial();
        Tap(id);
        Host.StepFrames(2);
        Host.StepUntil(() => Game.IsCanTouch || GameOver, maxFrames: 900);
    }

    /// <summary>Waits for the Win or Lose popup without moving, reading away tutorial steps as they come up.</summary>
    public void WaitForEnd(int maxSeconds = 30)
    {
        for (int i = 0; i < maxSeconds * 60 && Popups.Count == 0; i++)
        {
            DismissTutorial();
            Host.StepFrames(1);
        }
        Assert.True(Popups.Count > 0, $"no popup after {maxSeconds} s");
    }

    /// <summary>Runs the game at another frame rate for a while, as a slower or faster display would.</summary>
    public void RunAt(int framesPerSecond, float seconds)
    {
        float dt = 1f / framesPerSecond;
        int frames = (int)MathF.Round(seconds * framesPerSecond);
        for (int i = 0; i < frames; i++)
        {
            Host.Clock.Advance(TimeSpan.FromSeconds(dt));
            World.Step(dt);
        }
    }
}
