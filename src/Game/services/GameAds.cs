namespace tovLib;

/// <summary>
/// The advert gateway the game calls. Until the advert service is in place, an interstitial shows nothing
/// and runs its callback at once, and a rewarded video always reports "not watched", so advert buttons are harmless.
/// </summary>
public static class GameAds
{
    /// <summary>Shows an interstitial where one is due; always runs the callback (when given) exactly once.</summary>
    public static void ShowFull(Action? callback, string location) => callback?.Invoke();

    /// <summary>Shows a rewarded video; the success callback runs only when the video was watched to the end.</summary>
    public static void ShowReward(Action? successCallback, string location, string item = "", string parameters = "") { }

    /// <summary>The app was paused or resumed; the advert service hears of it.</summary>
    public static void OnApplicationPause(bool paused) { }
}
