namespace tovLib;

/// <summary>The events an ad-mediation service sends, in the order the gateway registers its handlers.</summary>
public enum AdEvent
{
    BannerLoaded, BannerLoadFailed, BannerClicked, BannerScreenPresented, BannerScreenDismissed, BannerLeftApplication,
    InterstitialReady, InterstitialLoadFailed, InterstitialShowSucceeded, InterstitialShowFailed, InterstitialClicked,
    InterstitialOpened, InterstitialClosed,
    RewardedVideoOpened, RewardedVideoClosed, RewardedVideoAvailabilityChanged, RewardedVideoStarted, RewardedVideoEnded,
    RewardedVideoRewarded, RewardedVideoShowFailed, RewardedVideoClicked,
}

/// <summary>The advert formats a mediation service is initialised with.</summary>
public enum AdUnit { Banner, Interstitial, RewardedVideo }

/// <summary>Where the banner sits.</summary>
public enum BannerPosition { Bottom, Top }
