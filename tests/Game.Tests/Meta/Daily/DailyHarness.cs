using System.Globalization;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta.Daily;

/// <summary>The menu with the calendar opened over it on a hand-set clock, and readers for what the player sees.</summary>
internal sealed class DailyHarness
{
    public static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    public DailyHarness()
    {
        Host = TestGame.Create();
        Host.Clock.Set(Start);
        Assert.True(GameSetup.StartAt(Host.World, "Menu"));
        Host.StepFrames(5);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ManualClock Clock => (ManualClock)Host.World.Clock;
    public DailyReward Popup => Host.Find<DailyReward>()!;
    public IReadOnlyList<DailyRewardItem> Tiles => Popup.dailyRewardItems;

    /// <summary>Stores a claim of <paramref name="day"/> made <paramref name="hoursAgo"/> hours before now (offset included).</summary>
    public void Claimed(int day, double hoursAgo)
    {
        World.MakeCurrent();
        var at = MetaClock.Now(World) - TimeSpan.FromHours(hoursAgo);
        SaveLoadGame.setLastReward(day);
        SaveLoadGame.setLastRewardTime(at.ToString("O", CultureInfo.InvariantCulture));
        SaveLoadGame.setTimeEndCoolDown((at + TimeSpan.FromHours(24)).ToString("yyyy-MM-dd HH:mm:ss,fff", CultureInfo.InvariantCulture));
    }

    /// <summary>Opens the popup as the menu does and waits until it has settled at full size.</summary>
    public DailyHarness Open()
    {
        World.MakeCurrent();
        GameManager.instance!.LoadAdditiveScene(DailyReward.SceneName);
        Host.StepUntil(() => Host.Find<DailyReward>() is { dailyRewardItems.Count: > 0 }, 120);
        Host.StepFrames(40);
        return this;
    }

    public void Close()
    {
        World.MakeCurrent();
        GameManager.instance!.UnloadAdditiveScene(DailyReward.SceneName);
        Host.StepUntil(() => !World.Scenes.IsLoaded(DailyReward.SceneName), 120);
        Host.StepFrames(2);
    }

    public void Reopen()
    {
        Close();
        Open();
    }

    /// <summary>A part of the popup by name, shown or hidden.</summary>
    public GameObject Part(string name)
    {
        var root = Popup.Transform;
        while (root.Parent is { } p) root = p;
        return Search(root.GameObject, name) ?? throw new InvalidOperationException($"the popup has no '{name}'");
    }

    private static GameObject? Search(GameObject go, string name)
    {
        if (go.Name == name) return go;
        foreach (var child in go.Transform.Children)
            if (Search(child.GameObject, name) is { } found) return found;
        return null;
    }

    public void TapObject(string name)
    {
        var rt = Part(name).GetComponent<RectTransform>()!;
        Host.Tap(rt.ScreenRect.Center);
        Host.StepFrames(1);
    }

    public void TapClaim() => TapObject("ClaimButton");

    public bool ClaimButtonLive => Part("ClaimButton").GetComponent<Button>() is { IsAlive: true };
    public bool ClaimButtonPulses => Part("ClaimButton").GetComponent<GUISizePingPong>() is { IsAlive: true };
    public bool Shown(string name) => Part(name).ActiveInHierarchy;

    public static bool IsClaimed(DailyRewardItem t) => t.selectedObject!.ActiveSelf;
    public static bool Pulses(DailyRewardItem t) => t.GetComponent<GUISizePingPong>() is { IsAlive: true };

    /// <summary>The host's clock moves a frame's time per step, so times stamped inside a step are checked to within a few frames.</summary>
    public static void AssertNear(DateTime expected, DateTime actual, double seconds = 0.1) =>
        Assert.True(Math.Abs((actual - expected).TotalSeconds) <= seconds, $"expected about {expected:O}, got {actual:O}");

    /// <summary>The claimed days, 1-based, as the tiles show them.</summary>
    public int[] ClaimedDays() => Tiles.Where(IsClaimed).Select(t => t.data!.id).ToArray();
}
