using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Levels;

namespace Hedgefire.Game.Tests.Chase;

/// <summary>A chase level opened from its file on a headless game, with stand-in Win and Lose popups.</summary>
public sealed class ChaseSession
{
    private readonly LevelPlaySession play;

    private ChaseSession(LevelPlaySession play) => this.play = play;

    public HeadlessHost Host => play.Host;
    public World World => play.World;
    public List<string> Popups => play.Popups;
    public Fendrake.Game Game => play.Game;
    public HeroManager Party => play.Party;
    public FollowHero Chaser => Host.Find<FollowHero>()!;
    public Enemy ChaserEnemy => Chaser.GetComponent<Enemy>()!;
    public GameCanvas Hud => Host.Find<GameCanvas>()!;
    public TutorialManager? Tutorial => Host.Find<TutorialManager>();
    public Camera Camera => World.MainCamera!;
    public bool GameOver => play.GameOver;
    public int PartyPower => play.PartyPower;

    /// <summary>Opens a level; its walkthrough is left to come up as the chase goes.</summary>
    public static ChaseSession Open(int level) => new(LevelPlaySession.Open(level, finishTutorial: false));

    /// <summary>Opens a level written in the test, as the scene "Level99".</summary>
    public static ChaseSession OpenText(string json)
    {
        var popups = new List<string>();
        var host = TestGame.Create(draw: false, extra: w =>
        {
            LevelScenes.RegisterFile(w, "Level99", "levels/Level99.json", () => json);
            foreach (var popup in new[] { "Win", "Lose" })
            {
                var name = popup;
                w.Scenes.Register(name, _ => { popups.Add(name); w.CreateObject(name + " popup"); });
            }
        });
        Assert.True(GameSetup.StartAt(host.World, "Level99"));
        host.StepFrames(2);
        return new ChaseSession(LevelPlaySession.Attach(host, popups));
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
        for (int i = 0; i < 5 && Tutorial is { isShowwing: true }; i++)
        {
            // A step's "tap to continue" line holds the board for its wait, as it does for a player.
            Host.StepUntil(() => Game.IsCanTouch || GameOver, maxFrames: 300);
            Host.Tap(new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f));
        }
    }

    public Node Node(string id) => play.Node(id);

    public void Tap(string id) => play.Tap(id);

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
