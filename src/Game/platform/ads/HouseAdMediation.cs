using System.Collections;
using Hedgefire.Engine;

namespace tovLib;

/// <summary>
/// Adverts for Hedgefire itself, drawn by the game: a strip at the bottom for the banner, a full-screen card for an
/// interstitial (closable after <see cref="InterstitialCloseAfter"/> s) and for a rewarded video (a
/// <see cref="RewardedLength"/> s countdown; closing early pays nothing). Loads take <see cref="LoadDelay"/> s and can
/// be made to fail. Events go out on the main thread in the order a show produces them.
/// </summary>
public sealed class HouseAdMediation(World world) : IAdMediation
{
    public const float InterstitialCloseAfter = 2f;
    public const float RewardedLength = 5f;
    // A failing rewarded load retries by itself, as mediation services do, since the gateway never asks for one.
    private const float RewardedRetry = 2f;

    private HouseAdDriver? driver;
    private bool interstitialReady, interstitialLoading, rewardedReady, rewardedLoading, bannerLoading;
    private Sequence? running;

    public event Action<AdEvent>? Event;

    /// <summary>Seconds a load takes before the advert is ready (or the load fails).</summary>
    public float LoadDelay { get; set; } = 0.5f;
    /// <summary>Every load fails while set.</summary>
    public bool FailLoads { get; set; }
    /// <summary>Every show fails while set.</summary>
    public bool FailShows { get; set; }

    public bool IsInitialized { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsBannerShown => driver?.Banner is { IsAlive: true };
    /// <summary>The card on screen ("Interstitial" or "RewardedVideo"), or null.</summary>
    public string? CurrentAd { get; private set; }
    /// <summary>Seconds the card still runs: until the interstitial may close, or until the video pays.</summary>
    public float SecondsLeft { get; private set; }
    /// <summary>The events sent so far, oldest first, for tests and the debug screen.</summary>
    public List<AdEvent> Sent { get; } = [];

    public void ValidateIntegration() { }
    public void ShouldTrackNetworkState(bool track) { }
    public void OnApplicationPause(bool paused) => IsPaused = paused;

    public void Init(string appKey, params AdUnit[] units)
    {
        IsInitialized = true;
        if (units.Contains(AdUnit.RewardedVideo)) LoadRewarded();
    }

    // ---- banner ----

    public void LoadBanner(BannerPosition position)
    {
        if (bannerLoading || IsBannerShown) return;
        bannerLoading = true;
        After(LoadDelay, () =>
        {
            bannerLoading = false;
            if (FailLoads) { Emit(AdEvent.BannerLoadFailed); return; }
            Driver().ShowBanner(position);
            Emit(AdEvent.BannerLoaded);
        });
    }

    public void DestroyBanner()
    {
        bannerLoading = false;
        driver?.HideBanner();
    }

    // ---- interstitial ----

    public void LoadInterstitial()
    {
        if (interstitialReady || interstitialLoading) return;
        interstitialLoading = true;
        After(LoadDelay, () =>
        {
            interstitialLoading = false;
            if (FailLoads) { Emit(AdEvent.InterstitialLoadFailed); return; }
            interstitialReady = true;
            Emit(AdEvent.InterstitialReady);
        });
    }

    public bool IsInterstitialReady() => interstitialReady;

    public void ShowInterstitial(string placement)
    {
        if (!interstitialReady || CurrentAd is not null || FailShows) { interstitialReady = false; Emit(AdEvent.InterstitialShowFailed); return; }
        interstitialReady = false;
        CurrentAd = "Interstitial";
        var card = Driver().ShowCard(rewarded: false, CloseCurrentAd);
        Emit(AdEvent.InterstitialOpened);
        Emit(AdEvent.InterstitialShowSucceeded);
        running = Driver().StartCoroutine(Countdown(InterstitialCloseAfter, card, onEnd: () => card.AllowClose()));
    }

    // ---- rewarded video ----

    public bool IsRewardedVideoAvailable() => rewardedReady;

    public void ShowRewardedVideo(string placement)
    {
        if (!rewardedReady || CurrentAd is not null || FailShows)
        {
            Emit(AdEvent.RewardedVideoShowFailed);
            return;
        }
        SetRewardedReady(false);
        CurrentAd = "RewardedVideo";
        var card = Driver().ShowCard(rewarded: true, CloseCurrentAd);
        Emit(AdEvent.RewardedVideoOpened);
        Emit(AdEvent.RewardedVideoStarted);
        running = Driver().StartCoroutine(Countdown(RewardedLength, card, onEnd: () =>
        {
            Emit(AdEvent.RewardedVideoEnded);
            Emit(AdEvent.RewardedVideoRewarded);
            CloseCurrentAd();
        }));
    }

    /// <summary>The card's close button: an interstitial closes once allowed; a video closed early pays nothing.</summary>
    public void CloseCurrentAd()
    {
        if (CurrentAd is null) return;
        if (CurrentAd == "Interstitial" && SecondsLeft > 0) return;
        var closed = CurrentAd;
        CurrentAd = null;
        running?.Stop();
        running = null;
        SecondsLeft = 0;
        driver?.HideCard();
        if (closed == "Interstitial") Emit(AdEvent.InterstitialClosed);
        else { Emit(AdEvent.RewardedVideoClosed); LoadRewarded(); }
    }

    private void LoadRewarded()
    {
        if (rewardedReady || rewardedLoading) return;
        rewardedLoading = true;
        After(LoadDelay, () =>
        {
            rewardedLoading = false;
            if (FailLoads) { After(RewardedRetry, LoadRewarded); return; }
            SetRewardedReady(true);
        });
    }

    private void SetRewardedReady(bool ready)
    {
        if (rewardedReady == ready) return;
        rewardedReady = ready;
        Emit(AdEvent.RewardedVideoAvailabilityChanged);
    }

    // ---- plumbing ----

    private IEnumerator Countdown(float seconds, HouseAdCard card, Action onEnd)
    {
        SecondsLeft = seconds;
        card.ShowSecondsLeft(SecondsLeft);
        while (SecondsLeft > 0)
        {
            yield return null;
            SecondsLeft = MathF.Max(0, SecondsLeft - world.Time.UnscaledDeltaTime);
            card.ShowSecondsLeft(SecondsLeft);
        }
        running = null;
        onEnd();
    }

    private void After(float seconds, Action work) => Driver().StartCoroutine(AfterRoutine(seconds, work));

    private static IEnumerator AfterRoutine(float seconds, Action work)
    {
        yield return new WaitForSecondsRealtime(seconds);
        work();
    }

    private void Emit(AdEvent e)
    {
        Sent.Add(e);
        Event?.Invoke(e);
    }

    private HouseAdDriver Driver()
    {
        if (driver is { IsAlive: true }) return driver;
        var go = world.CreateObject("HouseAds");
        world.Scenes.DontDestroyOnLoad(go);
        driver = go.AddComponent<HouseAdDriver>();
        return driver;
    }
}
