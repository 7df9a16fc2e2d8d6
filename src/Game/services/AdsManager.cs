using System.Collections;
using Fendrake;
using Hedgefire.Engine;

namespace tovLib;

/// <summary>
/// The advert gateway's instance side: banner, interstitial and rewarded video over the ad-mediation service, the
/// rule that keeps banners and interstitials away from new players, background reloads, and the one pending
/// reward callback.
/// </summary>
public class AdsManager : SingletonMono<AdsManager>
{
    /// <summary>The mediation settings, set where the gateway is placed.</summary>
    public AdsNetworkData adsNetworkData = new();

    /// <summary>The callback of the rewarded video being shown; a new show replaces it.</summary>
    public Action<bool>? mRewardAdCallback;

    private bool started;

    protected IAdMediation? Mediation => World.GetService<IAdMediation>();

    protected override void Awake()
    {
        // The gateway outlives scenes: a delayed interstitial callback must still run after a scene change.
        if (Transform.Parent is null) World.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (started || Mediation is not { } sdk) return;
        started = true;
        sdk.Event += OnMediationEvent;
        sdk.ValidateIntegration();
        sdk.ShouldTrackNetworkState(true);
        sdk.Init(adsNetworkData.AndroidKey, AdUnit.Banner, AdUnit.Interstitial, AdUnit.RewardedVideo);
        StartCoroutine(AutoLoadAds(AdsType.Interstitial, 2));
        StartCoroutine(AutoLoadAds(AdsType.RewardedVideo, 3));
    }

    protected override void OnDestroy()
    {
        if (started && Mediation is { } sdk) sdk.Event -= OnMediationEvent;
    }

    /// <summary>An overridable hook for a finished rewarded show; nothing calls it.</summary>
    public virtual void OnRewardAdsViewed(bool result) { }

    public void ShowBanner()
    {
        if (IsAdsRemoved()) return;
        Mediation?.LoadBanner(adsNetworkData.BannerPosition);
    }

    public void HideBanner() => Mediation?.DestroyBanner();

    public void loadInterstitial()
    {
        if (IsAdsRemoved()) return;
        Mediation?.LoadInterstitial();
    }

    /// <summary>
    /// True while banners and interstitials must stay away: too few completed levels for the remote threshold,
    /// a tutorial level, or an arena stage after the first. Rewarded videos are never held back by it.
    /// </summary>
    public bool IsAdsRemoved()
    {
        if (SaveLoadGame.I.getLevelComplete() < RemoteConfigGateway.I.levelCanShowAds) return true;
        var game = World.FindObjectOfType<Game>();
        if (game is null) return false;
        if (game.tutorialManager is not null) return true;
        return game.typeGame == TypeGame.type_Arena && GameManager.instance is { Level: > 1 };
    }

    public bool IsInterstitialAvailabie() => Utility.HasInternet() && (Mediation?.IsInterstitialReady() ?? false);

    public bool IsRewardAdAvailable() => Utility.HasInternet() && (Mediation?.IsRewardedVideoAvailable() ?? false);

    /// <summary>Asks for an interstitial when one is ready, else a reload; runs the callback in every case. Always false.</summary>
    public bool ShowInterstitial(Action? callback, string reason)
    {
        if (Utility.HasInternet() && !IsAdsRemoved())
        {
            if (IsInterstitialAvailabie())
            {
                TrackingManager.I.TrackAdsReady(AdsType.Interstitial, new Dictionary<string, object> { ["location"] = reason });
                TrackingManager.I.TrackAdsInterstital(RunningKind(), reason);
                Mediation?.ShowInterstitial(reason);
            }
            else StartCoroutine(AutoLoadAds(AdsType.Interstitial, 1));
        }
        callback?.Invoke();
        return false;
    }

    /// <summary>Shows a rewarded video; the callback hears true when it was watched, false otherwise. True when one is showing.</summary>
    public bool ShowRewardVideo(Action<bool>? callback, string location, string item_type)
    {
        if (!IsRewardAdAvailable() || !Utility.HasInternet() || Mediation is not { } sdk)
        {
            callback?.Invoke(false);
            StartCoroutine(AutoLoadAds(AdsType.RewardedVideo, 1));
            return false;
        }
        mRewardAdCallback = callback;
        var tracking = TrackingManager.I;
        tracking.TrackAdsReady(AdsType.RewardedVideo, new Dictionary<string, object> { ["location"] = location, ["type"] = item_type });
        switch (item_type)
        {
            case "NextLevel": tracking.TrackWatchAdSkip(RunningKind()); break;
            case "X2Reward": tracking.TrackWatchAdSpinX2(); break;
            case "GetHeroWithAds": tracking.TrackWatchAdUnlock(); break;
            case "ShowHint": tracking.TrackWatchAdHint(RunningKind()); break;
            case "RewardWinGame": tracking.TrackWatchAdWin(RunningKind()); break;
            case "UpgradePower": tracking.TrackWatchAdUpgradePower(); break;
            case "SpinNow": tracking.TrackWatchAdSpin(); break;
        }
        sdk.ShowRewardedVideo(location);
        return true;
    }

    /// <summary>Waits, then loads the advert of a type once the network is back; several may run at once.</summary>
    public IEnumerator AutoLoadAds(AdsType adsType, float delayTime)
    {
        float delay = MathF.Max(0, delayTime);
        yield return new WaitForSeconds(delay);
        while (!Utility.HasInternet()) yield return new WaitForSeconds(delay);
        switch (adsType)
        {
            case AdsType.Interstitial when !IsAdsRemoved(): Mediation?.LoadInterstitial(); break;
            case AdsType.Banner when !IsAdsRemoved(): Mediation?.LoadBanner(adsNetworkData.BannerPosition); break;
        }
    }

    /// <summary>The kind of the level being played, the tap board when none is.</summary>
    protected TypeGame RunningKind() => World.FindObjectOfType<Game>()?.typeGame ?? TypeGame.type_1;

    private void OnMediationEvent(AdEvent e)
    {
        switch (e)
        {
            case AdEvent.InterstitialLoadFailed:
            case AdEvent.InterstitialClosed:
                StartCoroutine(AutoLoadAds(AdsType.Interstitial, 2));
                break;
            case AdEvent.RewardedVideoClosed:
            case AdEvent.RewardedVideoShowFailed:
                Settle(false);
                break;
            case AdEvent.RewardedVideoRewarded:
                Settle(true);
                break;
        }
    }

    // The first of closed, rewarded and show-failed decides; the later ones find nothing pending.
    private void Settle(bool rewarded)
    {
        var callback = mRewardAdCallback;
        mRewardAdCallback = null;
        callback?.Invoke(rewarded);
        StartCoroutine(AutoLoadAds(AdsType.RewardedVideo, 1));
    }
}
