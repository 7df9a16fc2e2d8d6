using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Debug scenes for the lucky wheel over a plain sky. "SpinDemo": the popup as a first opening shows it.
/// "SpinDemoTurn": after a second the wheel turns for a draw that lands on a hint, so later frames show the turn
/// and then the prize message. "SpinDemoWait": the free spin already used, with the video spin and the countdown.
/// </summary>
public sealed class SpinDemo : Component
{
    public const string SceneName = "SpinDemo", TurnName = "SpinDemoTurn", WaitName = "SpinDemoWait";
    /// <summary>A draw whose turn ends on the hint segment.</summary>
    public const int HintDraw = 130;

    public bool turn;

    public static void Register(World world)
    {
        world.Scenes.Register(SceneName, _ => Build(world, turn: false, used: false));
        world.Scenes.Register(TurnName, _ => Build(world, turn: true, used: false));
        world.Scenes.Register(WaitName, _ => Build(world, turn: false, used: true));
    }

    private static void Build(World world, bool turn, bool used)
    {
        var cam = world.CreateObject("Main Camera").AddComponent<Camera>();
        cam.BackgroundColor = Color.FromBytes(86, 170, 236);
        if (used)
            SaveLoadGame.setTimeEndCoolDownSpin(MetaClock.FormatCooldown(MetaClock.Now(world) + TimeSpan.FromHours(23.5)));
        else
            SaveLoadGame.setTimeEndCoolDownSpin("");
        world.CreateObject("SpinDemo").AddComponent(new SpinDemo { turn = turn });
    }

    protected override void Start()
    {
        if (GameManager.instance is { } manager) manager.LoadAdditiveScene(Spin.SceneName);
        else World.Scenes.LoadSceneAsync(Spin.SceneName, LoadSceneMode.Additive);
        if (turn) StartCoroutine(TurnSoon());
    }

    private IEnumerator TurnSoon()
    {
        yield return new WaitForSeconds(1f);
        if (World.FindObjectOfType<Spin>() is { } spin)
        {
            spin.SpinPlay(HintDraw);
            spin.freeSpinButton?.SetActive(false);
            spin.lockButtons = true;
        }
    }
}
