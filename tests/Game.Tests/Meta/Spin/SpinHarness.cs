using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Services;
using tovLib;

namespace Hedgefire.Game.Tests.Meta.Spin;

/// <summary>
/// The lucky wheel opened over a stand-in menu, with scripted adverts and a vibrator log. The store can be seeded
/// before the popup opens; the draw can be pinned.
/// </summary>
internal sealed class SpinHarness
{
    public SpinHarness(Action? seed = null, int? draw = null)
    {
        Host = TestGame.Create(extra: w =>
        {
            w.SetService<IAdMediation>(Ads);
            w.SetService(Vibrations);
        });
        Assert.True(GameSetup.StartAt(World, "Menu"));
        Host.StepSeconds(1f); // the ad gateway settles
        seed?.Invoke();
        Open();
        if (draw is { } a) Popup.draw = _ => a;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ScriptedMediation Ads { get; } = new();
    public VibrationLog Vibrations { get; } = new();
    public Fendrake.Spin Popup => Host.Find<Fendrake.Spin>() ?? throw new InvalidOperationException("the popup is not open");

    public void Open()
    {
        World.MakeCurrent();
        GameManager.instance!.LoadAdditiveScene(Fendrake.Spin.SceneName);
        Host.StepUntil(() => Host.Find<Fendrake.Spin>() is not null, 30);
        Host.StepFrames(40); // past the pop-in
    }

    /// <summary>Presses a button where it is drawn, as a player would.</summary>
    public void Tap(GameObject? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.ActiveInHierarchy, $"{button.Name} is not shown");
        Host.Tap(button.GetComponent<RectTransform>()!.ScreenRect.Center);
    }

    public void WatchVideo()
    {
        Ads.Raise(AdEvent.RewardedVideoRewarded);
        Ads.Raise(AdEvent.RewardedVideoClosed);
        Host.StepFrames(1);
    }

    /// <summary>Steps through the turn and the prize effect until the buttons are free again.</summary>
    public void Settle()
    {
        Host.StepUntil(() => Popup.spinComplete && !Popup.lockButtons, 900);
        Host.StepFrames(2);
    }

    public string StoredEnd => SaveLoadGame.getTimeEndCoolDownSpin();

    public static bool Shown(GameObject? go) => go is { ActiveInHierarchy: true };

    /// <summary>The segment a draw lands on from a wheel at rest at its first position.</summary>
    public static int SegmentOf(int draw, int segments = 8) => SpinWheel.TurnSegments(draw, SpinWheel.SegmentAngle(segments)) % segments;

    public int Balance(SpinItemType type) => type switch
    {
        SpinItemType.gold => SaveLoadGame.I.getGold(),
        SpinItemType.diamond => SaveLoadGame.I.getDiamond(),
        _ => SaveLoadGame.I.getHintCount(),
    };
}
