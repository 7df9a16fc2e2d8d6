using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta.Menu;

/// <summary>A headless game started straight into the menu or a level page, with the store seeded first.</summary>
internal sealed class MenuStage
{
    public static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <param name="store">Seeds the store before the scene starts (a fresh install when absent).</param>
    /// <param name="manager">Changes the app manager (level counts, skins, achievements) before the scene starts.</param>
    public MenuStage(string scene = "Menu", Action<SaveLoadGame>? store = null, Action<GameManager>? manager = null,
                     ulong seed = 1, bool draw = true, Action<World>? extra = null)
    {
        Host = TestGame.Create(seed, draw: draw, extra: extra);
        Host.Clock.Set(Noon);
        World.MakeCurrent();
        store?.Invoke(SaveLoadGame.I);
        Assert.True(GameSetup.StartAt(World, scene));
        manager?.Invoke(Manager);
        Host.StepFrames(2);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public GameManager Manager => GameManager.instance!;
    public SaveLoadGame Save { get { World.MakeCurrent(); return SaveLoadGame.I; } }
    public Fendrake.Menu Menu => Host.Find<Fendrake.Menu>()!;

    public bool Lit(GameObject? notice) => notice is { ActiveSelf: true };

    /// <summary>Taps the centre of a named UI object through real pointer input.</summary>
    public void Tap(string objectName)
    {
        var target = World.Find(objectName) ?? throw new InvalidOperationException($"no active object '{objectName}'");
        Tap(target.GetComponent<RectTransform>()!);
    }

    public void Tap(RectTransform rect) => Host.Tap(rect.ScreenRect.Center);

    /// <summary>Steps until the fade has let the next scene in and lifted.</summary>
    public void SettleLoad() => Host.StepUntil(() => Manager.faderObj is { ActiveSelf: false } && !Manager.isReturning, 300);
}
