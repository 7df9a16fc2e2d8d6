using Fendrake;
using Hedgefire.Engine;

namespace tovLib;

/// <summary>
/// The advert gateway the game calls: static entry points over the singleton, plus the waiting overlay that covers
/// the screen for the moment before an interstitial.
/// </summary>
public class GameAds : AdsManager
{
    /// <summary>Seconds the overlay shows before an interstitial is asked for.</summary>
    public const float OverlaySeconds = 1.5f;

    /// <summary>The full-screen waiting overlay, set where the gateway is placed.</summary>
    public GameObject? loadingPopup;

    private bool overlayCached;
    private bool fullShowing;

    /// <summary>True from the moment an interstitial is about to be shown until its show has been requested.</summary>
    public static bool isFullShowing => Gateway is { } g && g.fullShowing;

    /// <summary>The waiting overlay, hidden on first use.</summary>
    public static GameObject? Loading
    {
        get
        {
            if (Gateway is not { } g) return null;
            if (!g.overlayCached)
            {
                g.overlayCached = true;
                g.loadingPopup?.SetActive(false);
            }
            return g.loadingPopup is { IsDestroyed: false } p ? p : null;
        }
    }

    private static GameAds? Gateway => I as GameAds;

    public static new void ShowBanner() => I.ShowBanner();

    public static new void HideBanner() => I.HideBanner();

    /// <summary>Maybe shows an interstitial; the callback (when given) always runs exactly once.</summary>
    public static void ShowFull(Action? callBack, string location)
    {
        var ads = I;
        // A second request while one waits behind the overlay gets no advert of its own; its caller still continues.
        if (!Utility.HasInternet() || ads.IsAdsRemoved() || isFullShowing)
        {
            callBack?.Invoke();
            return;
        }
        if (!ads.IsInterstitialAvailabie())
        {
            callBack?.Invoke();
            ads.loadInterstitial();
            return;
        }
        if (Gateway is { } g) g.fullShowing = true;
        if (Loading is { } overlay)
        {
            overlay.SetActive(true);
            overlay.Transform.SetAsLastSibling();
        }
        ads.StartCoroutine(Utility.CRDelayFunction(OverlaySeconds, () =>
        {
            callBack?.Invoke();
            ads.ShowInterstitial(OnFullScreenAdShowSuccess, location);
        }));
    }

    /// <summary>Shows a rewarded video; the success callback runs only when it was watched to its reward.</summary>
    public static void ShowReward(Action? successCallback, string location, string item = "", string parameters = "") =>
        ShowReward(successCallback, location, item, (IDictionary<string, object>?)null);

    /// <summary>The same; the parameters are carried for callers that pass them and are not used.</summary>
    public static void ShowReward(Action? successCallback, string location, string item, IDictionary<string, object>? parameters)
    {
        if (!Utility.HasInternet())
        {
            GameManager.instance?.LoadAdditiveScene(NoConnection.SceneName);
            return;
        }
        I.ShowRewardVideo(watched => { if (watched) successCallback?.Invoke(); }, location, item);
    }

    /// <summary>The interstitial was asked for: the overlay goes away.</summary>
    public static void OnFullScreenAdShowSuccess()
    {
        if (Gateway is { } g) g.fullShowing = false;
        Loading?.SetActive(false);
    }

    /// <summary>The app was paused or resumed; the mediation service hears of it.</summary>
    public static new void OnApplicationPause(bool paused) => World.Current.GetService<IAdMediation>()?.OnApplicationPause(paused);
}
