using System.Collections;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>
/// Small debug scenes showing the HUD at work. "HudDemo": a tutorial step with its hand, an open hint and a boss fight
/// draining, all at once. "HudBossDemo": only the boss fight, 50 against 120, draining from the first frame.
/// "HudHintDemo": the first level with its hint already opened, as a later play of it shows it.
/// </summary>
public sealed class HudDemo : Component
{
    public const string SceneName = "HudDemo", BossName = "HudBossDemo", HintName = "HudHintDemo";
    /// <summary>The level the hint scene opens.</summary>
    public const int HintLevel = 1;

    public static void Register(World world)
    {
        world.Scenes.Register(SceneName, _ => Build(world, tutorial: true));
        world.Scenes.Register(BossName, _ => Build(world, tutorial: false));
        world.Scenes.Register(HintName, _ => BuildHintLevel(world));
    }

    private static void Build(World w, bool tutorial)
    {
        var cam = w.CreateObject("Main Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        w.CreateObject("Game").AddComponent<Game>().typeGame = TypeGame.type_1;
        var a = BoardPieces.Node(w, "A", new Vector3(-1.2f, -2f, -7f));
        var b = BoardPieces.Node(w, "B", new Vector3(1.2f, -0.5f, -5.5f));
        var c = BoardPieces.Node(w, "C", new Vector3(-1f, 1.4f, -3.6f));
        BoardPieces.Path(w, a, b);
        BoardPieces.Path(w, b, c);
        BoardPieces.Enemy(w, "Boss", c.Transform, c.Transform.Position, isBoss: true);
        LevelBackdrop.Add(w, BackgroundType.grass);
        HintLog? hint = null;
        if (tutorial)
        {
            hint = HintLog.Add(w, [b.Transform.Position + new Vector3(0.1f, 0.1f, 0), c.Transform.Position]);
            TutorialView.Add(w, [("Tap the glowing island to walk there", b.Transform.Position, null)], prompt: "Tap to continue",
                keep: [a.Transform.Position, b.Transform.Position, c.Transform.Position]);
        }
        w.CreateObject("HudDemo").AddComponent<HudDemo>().hint = hint;
    }

    private static void BuildHintLevel(World w)
    {
        int level = HintLevel;
        if (GameManager.instance is { } manager) manager.Level = level;
        else level = Game.Level;
        SaveLoadGame.I.setHintOpen(level);
        LevelBuilder.Build(w, LevelSceneLibrary.Of(w).Open(LevelScenes.Track + HintLevel));
        // The walkthrough would hide the HUD rows; this scene is about the hint on a normal screen.
        w.CreateObject("HudDemo").AddComponent<HudDemo>().skipTutorial = true;
    }

    private HintLog? hint;
    private bool skipTutorial;

    protected override void Start() => StartCoroutine(Play());

    private IEnumerator Play()
    {
        if (skipTutorial)
        {
            World.FindObjectOfType<TutorialManager>()?.FinishTutorial();
            GameCanvas.I.TopUI?.SetActive(true);
            GameCanvas.I.BottomUI?.SetActive(true);
            yield break;
        }
        yield return null;
        hint?.ShowHintLog();
        GameCanvas.I.ShowUiAttackWithEnemyBoss(50, 120, null, null, true);
        GameCanvas.I.RunUIAttackWithEnemyBoss();
    }
}
