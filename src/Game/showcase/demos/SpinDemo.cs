using System.Collections;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>
/// Debug scenes for the lucky wheel over a plain sky. "SpinDemo": the popup as a first opening shows it.
/// "SpinDemoTurn": after a second the wheel turns for a draw that lands on 500 gold, so later frames show the turn,
/// the coins flying and the double-prize offer. "SpinDemoHint": the same onto a hint, ending on the prize message.
/// "SpinDemoWait": the free spin already used, with the video spin and the countdown.
/// </summary>
public sealed class SpinDemo : Component
{
    public const string SceneName = "SpinDemo", TurnName = "SpinDemoTurn", HintName = "SpinDemoHint", WaitName = "SpinDemoWait";
    /// <summary>Draws whose turns end on the 500 gold and on the one-hint segments.</summary>
    public const int GoldDraw = 0, HintDraw = 130;

    /// <summary>The draw to turn the wheel for a second after opening; none leaves it at rest.</summary>
    public int? turnDraw;

    public static void Register(World world)
    {
        world.Scenes.Register(SceneName, _ => Build(world, null, used: false));
        world.Scenes.Register(TurnName, _ => Build(world, GoldDraw, used: false));
        world.Scenes.Register(HintName, _ => Build(world, HintDraw, used: false));
        world.Scenes.Register(WaitName, _ => Build(world, null, used: true));
    }

    private static void Build(World world, int? turnDraw, bool used)
    {
        var cam = world.CreateObject("Main Camera").AddComponent<Camera>();
        cam.BackgroundColor = Color.FromBytes(86, 170, 236);
        if (used)
            SaveLoadGame.setTimeEndCoolDownSpin(MetaClock.FormatCooldown(MetaClock.Now(world) + TimeSpan.FromHours(23.5)));
        else
            SaveLoadGame.setTimeEndCoolDownSpin("");
        world.CreateObject("SpinDemo").AddComponent(new SpinDemo { turnDraw = turnDraw });
    }

    protected override void Start()
    {
        if (GameManager.instance is { } manager) manager.LoadAdditiveScene(Spin.SceneName);
        else World.Scenes.LoadSceneAsync(Spin.SceneName, LoadSceneMode.Additive);
        if (turnDraw is { } a) StartCoroutine(TurnSoon(a));
    }

    private IEnumerator TurnSoon(int a)
    {
        yield return new WaitForSeconds(1f);
        if (World.FindObjectOfType<Spin>() is { } spin)
        {
            spin.SpinPlay(a);
            spin.freeSpinButton?.SetActive(false);
            spin.lockButtons = true;
        }
    }
}
