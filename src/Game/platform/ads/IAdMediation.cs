namespace tovLib;

/// <summary>
/// The ad-mediation service: banner, interstitial and rewarded video. It sends its events on the main thread,
/// in the order a show produces them.
/// </summary>
public interface IAdMediation
{
    event Action<AdEvent>? Event;

    void ValidateIntegration();
    void ShouldTrackNetworkState(bool track);
    void Init(string appKey, params AdUnit[] units);
    void OnApplicationPause(bool paused);

    /// <summary>Loads a standard banner; it shows as soon as it is loaded.</summary>
    void LoadBanner(BannerPosition position);
    void DestroyBanner();

    void LoadInterstitial();
    bool IsInterstitialReady();
    void ShowInterstitial(string placement);

    /// <summary>Rewarded videos load by themselves after initialisation and after each show.</summary>
    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo(string placement);
}
