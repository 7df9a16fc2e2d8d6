using System.Text.Json;
using Fendrake;
using Hedgefire.Engine;
using tovLib;

namespace Hedgefire.Game.Tests.Services;

/// <summary>A headless game started straight into a scene with the services in place, and readers for what they did.</summary>
internal sealed class ServiceHarness
{
    public ServiceHarness(Action<World>? extra = null, string scene = "Menu", DateTime? at = null, MemoryDataFiles? files = null)
    {
        Host = TestGame.Create(extra: w =>
        {
            if (files is not null) HeadlessPlatform.Install(w, files);
            extra?.Invoke(w);
        });
        if (at is { } t) Host.Clock.Set(t);
        Assert.True(GameSetup.StartAt(Host.World, scene));
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public HeadlessDevice Device => (HeadlessDevice)World.RequireService<IDeviceServices>();
    public MemoryDataFiles Files => (MemoryDataFiles)World.RequireService<IDataFiles>();
    public HouseAdMediation? HouseAds => World.GetService<IAdMediation>() as HouseAdMediation;

    /// <summary>Past the services' start-up: analytics ready, adverts loaded.</summary>
    public ServiceHarness Settled(float seconds = 4f)
    {
        Host.StepSeconds(seconds);
        return this;
    }

    public void CompleteLevels(int n) => SaveLoadGame.I.setLevelComplete(n);

    /// <summary>Every analytics event written so far, with its parameters as JSON.</summary>
    public List<(string Name, JsonElement Parameters)> Events() =>
        Files.ReadLines(JsonLinesAnalytics.FileName).Select(l =>
        {
            using var doc = JsonDocument.Parse(l);
            return (doc.RootElement.GetProperty("name").GetString()!, doc.RootElement.GetProperty("parameters").Clone());
        }).ToList();

    public List<string> EventNames() => Events().Select(e => e.Name).Where(n => n != IAnalyticsBackend.LoginEvent).ToList();

    /// <summary>Runs an action and returns the events it wrote.</summary>
    public List<(string Name, JsonElement Parameters)> EventsOf(Action action)
    {
        int before = Events().Count;
        World.MakeCurrent();
        action();
        return Events().Skip(before).ToList();
    }
}

/// <summary>A mediation service whose events the test sends by hand; it always has a video ready.</summary>
internal sealed class ScriptedMediation : IAdMediation
{
    public event Action<AdEvent>? Event;
    public bool InterstitialReady { get; set; } = true;
    public List<string> Shown { get; } = [];

    public void Raise(AdEvent e) => Event?.Invoke(e);

    public void ValidateIntegration() { }
    public void ShouldTrackNetworkState(bool track) { }
    public void Init(string appKey, params AdUnit[] units) { }
    public void OnApplicationPause(bool paused) { }
    public void LoadBanner(BannerPosition position) { }
    public void DestroyBanner() { }
    public void LoadInterstitial() { }
    public bool IsInterstitialReady() => InterstitialReady;
    public void ShowInterstitial(string placement) => Shown.Add("interstitial:" + placement);
    public bool IsRewardedVideoAvailable() => true;
    public void ShowRewardedVideo(string placement) => Shown.Add("video:" + placement);
}
