using Fendrake;
using Hedgefire.Engine;
using tovLib;

namespace Hedgefire.Game.Tests.Meta.Results;

/// <summary>
/// A finished stage with the results popup over it: stand-in stage scenes ("Level"n, "Arena"n, "Dungeon"n) hold a
/// level controller of the chosen kind and goal and nothing to fight; a stand-in "GetFreeGift" popup can be closed
/// by the test. The store is seeded before the stage opens; the popup opens through the controller's own win or
/// loss sequence.
/// </summary>
internal sealed class ResultsStage
{
    public const string FreeGiftMarker = "FreeGift marker";

    public ResultsStage(TypeGame kind = TypeGame.type_1, TypeWinGame goal = TypeWinGame.kill_all_enemy, int stage = 1,
                        Action<SaveLoadGame>? seed = null, Action<World>? extra = null)
    {
        Kind = kind;
        Goal = goal;
        Host = TestGame.Create(extra: w =>
        {
            foreach (var track in new[] { "Level", "Arena", "Dungeon" })
                for (int n = 1; n <= 6; n++)
                    w.Scenes.Register(track + n, s => BuildStage(w, s));
            if (!w.Scenes.Exists(Win.FreeGiftScene))
                w.Scenes.Register(Win.FreeGiftScene, _ => w.CreateObject(FreeGiftMarker));
            extra?.Invoke(w);
        });
        World.MakeCurrent();
        seed?.Invoke(SaveLoadGame.I);
        Assert.True(GameSetup.StartAt(World, SceneOf(kind, stage)));
        var manager = GameManager.instance!;
        manager.maxLevel = manager.maxArena = manager.maxDungeon = 6;
        Host.StepFrames(2);
    }

    public TypeGame Kind { get; }
    public TypeWinGame Goal { get; }
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public SaveLoadGame Save { get { World.MakeCurrent(); return SaveLoadGame.I; } }
    public HouseAdMediation Ads => (HouseAdMediation)World.RequireService<IAdMediation>();
    public IAdMediation Mediation => World.RequireService<IAdMediation>();
    public Win Win => Host.Find<Win>()!;
    public Lose Lose => Host.Find<Lose>()!;
    public int Gold => Save.getGold();
    public int Diamonds => Save.getDiamond();

    public static string SceneOf(TypeGame kind, int stage) => kind switch
    {
        TypeGame.type_Arena => "Arena" + stage,
        TypeGame.type_Dungeon => "Dungeon" + stage,
        _ => "Level" + stage,
    };

    /// <summary>The stage is won: its win sequence runs and the Win popup opens; then the pop-in settles.</summary>
    public ResultsStage Won()
    {
        var game = Fendrake.Game.Current(World)!;
        game.StartCoroutine(game.YouWin());
        Host.StepUntil(() => World.Scenes.IsLoaded(ResultScenes.WinScene) && Host.Find<Win>() is not null, 300);
        Host.StepSeconds(0.3f);
        return this;
    }

    /// <summary>The stage is lost: its loss sequence runs and the Lose popup opens.</summary>
    public ResultsStage Lost()
    {
        var game = Fendrake.Game.Current(World)!;
        game.StartCoroutine(game.YouLose());
        Host.StepUntil(() => World.Scenes.IsLoaded(ResultScenes.LoseScene) && Host.Find<Lose>() is not null, 300);
        // The popup takes no press in its opening moment.
        Host.StepSeconds(OpeningShield.Seconds + 0.1f);
        return this;
    }

    /// <summary>Runs until the bars have finished and the buttons answer again.</summary>
    public ResultsStage Settled()
    {
        Host.StepUntil(() => !Win.lockButton, 900);
        Host.StepSeconds(0.5f); // the last flights land
        return this;
    }

    /// <summary>Presses a popup widget by name through real pointer input.</summary>
    public void Tap(string name)
    {
        World.MakeCurrent();
        var target = World.FindObjectsOfType<RectTransform>().Last(r => r.Name == name && r.GameObject.ActiveInHierarchy);
        Host.Tap(target.ScreenRect.Center);
        Host.StepFrames(1);
    }

    /// <summary>The clips played since the last call.</summary>
    public List<string> TakeSounds()
    {
        var played = Host.Audio.Played.Select(p => p.Clip).ToList();
        Host.Audio.Played.Clear();
        return played;
    }

    /// <summary>Watches the rewarded video to its end (or closes it early).</summary>
    public void FinishVideo(bool watched)
    {
        Assert.Equal("RewardedVideo", Ads.CurrentAd);
        if (watched) Host.StepSeconds(HouseAdMediation.RewardedLength + 0.2f);
        else
        {
            Host.StepSeconds(1f);
            Ads.CloseCurrentAd();
        }
        Host.StepSeconds(1.5f);
    }

    public int CountEffects(string name) => World.FindObjectsOfType<Image>().Count(i => i.Name == name);

    private void BuildStage(World w, Scene s)
    {
        var cam = w.CreateObject("Main Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        var game = w.CreateObject("Game").AddComponent<Fendrake.Game>();
        game.typeGame = Kind;
        game.typwWinGame = Goal;
        // Holds the stage at its end state: nothing to win or lose until the test says so.
        w.CreateObject("Hold").AddComponent<HoldStage>();
    }

    private sealed class HoldStage : Component
    {
        protected override void Start() => Fendrake.Game.SetGameOver();
    }
}
