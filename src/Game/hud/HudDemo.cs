/*
 * Registers a debug scene that builds a three-node board with a boss, a hint and a one-step
 * tutorial, then plays the HUD over it. Build sets the objects up and passes the hint to a HudDemo
 * component, whose Start runs Play as a coroutine.
 */
using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A small debug level showing the HUD at work: a tutorial step with its hand, an open hint and a boss fight draining.</summary>
public sealed class HudDemo : Component
{
    public static void Register(World world) => world.Scenes.Register("HudDemo", _ => Build(world));

    private static void Build(World w)
    {
        // The camera comes first because LevelBackdrop.Add takes its view size from the world's
        // main camera and falls back to 5 without one.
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
        var hint = HintLog.Add(w, [b.Transform.Position + new Vector3(0.1f, 0.1f, 0), c.Transform.Position]);
        TutorialView.Add(w, [("Tap the glowing island to walk there", b.Transform.Position, null)], prompt: "Tap to continue");
        w.CreateObject("HudDemo").AddComponent<HudDemo>().hint = hint;
    }

    private HintLog? hint;

    protected override void Start() => StartCoroutine(Play());

    private IEnumerator Play()
    {
        yield return null;
        hint?.ShowHintLog();
        // This must precede the drain, which starts from the values set here. Passing true fills
        // the bars at once, so no fill-in coroutine competes with the drain. The smaller side, 50,
        // is taken from both over ten ticks of 5, ending at 0 and 70.
        GameCanvas.I.ShowUiAttackWithEnemyBoss(50, 120, null, null, true);
        GameCanvas.I.RunUIAttackWithEnemyBoss();
    }
}
