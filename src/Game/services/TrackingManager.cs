/*
 * Forwards named events, with optional key/value parameters, to a single IAnalytic. Start calls
 * InitTracking, which creates and initialises that back end; until then the field is null and the
 * TrackEvent overloads do nothing, so earlier events are lost rather than queued. The advert
 * methods only choose an event name and pass it through those overloads.
 */
using Fendrake;
using Hedgefire.Engine;

namespace tovLib;

/// <summary>
/// The analytics gateway every caller talks to: it owns the back end and turns advert moments into events.
/// Nothing is sent before the back end exists.
/// </summary>
public class TrackingManager : SingletonMono<TrackingManager>
{
    /// <summary>The back end, made when the manager starts.</summary>
    public IAnalytic? analytic;

    /// <summary>
    /// Turns true only after Init has returned, so it can still be false while the analytic field
    /// is already set.
    /// </summary>
    public bool IsInited { get; private set; }

    protected override void Awake()
    {
        // Only a root object is marked to outlive scene loads; one placed under a parent is left
        // unmarked.
        if (Transform.Parent is null) World.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => InitTracking();

    protected override void OnApplicationPause(bool paused) => analytic?.ApplicationOnPause(paused);

    public virtual void InitTracking()
    {
        // Makes repeated calls harmless: an existing back end is kept, not replaced or initialised
        // again.
        if (analytic is not null) return;
        analytic = new AnalyticsBackend(World);
        analytic.Init([]);
        IsInited = true;
    }

    public void TrackEvent(string eventName) => analytic?.TrackEvent(eventName, new Dictionary<string, object>());

    /// <summary>Keys and values alternately; a key left without a value is dropped and logged.</summary>
    public void TrackEvent(string eventName, string[] list)
    {
        if (analytic is null) return;
        if (list.Length % 2 != 0) World.Log.Warn($"analytics event {eventName}: key '{list[^1]}' has no value and is left out");
        var parameters = new Dictionary<string, object>();
        // The bound stops before an unpaired last key: ["a", "1", "b"] sends only a = "1". A
        // repeated key keeps its last value, and an empty array sends the event without
        // parameters.
        for (int i = 0; i + 1 < list.Length; i += 2) parameters[list[i]] = list[i + 1];
        analytic.TrackEvent(eventName, parameters);
    }

    public void TrackEvent(string eventName, IDictionary<string, object> parameters) => analytic?.TrackEvent(eventName, parameters);

    public void TrackEvent(string eventName, string Key, object value) =>
        analytic?.TrackEvent(eventName, new Dictionary<string, object> { [Key] = value });

    /// <summary>An advert was shown.</summary>
    public virtual void TrackAdsReady(AdsType adsType, IDictionary<string, object> args)
    {
        string? name = adsType switch
        {
            AdsType.Banner => "ADS_BANNER_SHOW",
            AdsType.Interstitial => "ADS_INTERSTITIAL_SHOW",
            AdsType.RewardedVideo => "ADS_REWARD_SHOW",
            AdsType.OfferWall => "ADS_OFFERWALL_SHOW",
            _ => null,
        };
        if (name is not null) TrackEvent(name, args);
    }

    public void TrackAdsInterstital(TypeGame typeGame, string? type)
    {
        string k = Track(typeGame);
        // The match is exact and case-sensitive: "Win" on the arena track gives
        // INTERSTITIAL_ARENA_WIN, while null or an unlisted type sends nothing. Resume alone
        // leaves the track out.
        string? name = type switch
        {
            "Win" => "INTERSTITIAL_" + k + "_WIN",
            "GameOver" => "INTERSTITIAL_" + k + "_GAMEOVER",
            "Play" => "INTERSTITIAL_" + k + "_PLAY",
            "Replay" => "INTERSTITIAL_" + k + "_REPLAY",
            "Resume" => "INTERSTITIAL_RESUME",
            _ => null,
        };
        if (name is not null) TrackEvent(name);
    }

    public void TrackWatchAdSkip(TypeGame typeGame) => TrackEvent("WATCH_AD_" + Track(typeGame) + "_SKIP");
    public void TrackWatchAdHint(TypeGame typeGame) => TrackEvent("WATCH_AD_" + Track(typeGame) + "_HINT");
    public void TrackWatchAdWin(TypeGame typeGame) => TrackEvent("WATCH_AD_" + Track(typeGame) + "_WIN");
    public void TrackWatchAdUnlock() => TrackEvent("WATCH_AD_UNLOCK_SKIN");
    public void TrackWatchAdSpin() => TrackEvent("WATCH_AD_LUCKY_SPIN");
    public void TrackWatchAdSpinX2() => TrackEvent("WATCH_AD_LUCKY_SPIN_X2");
    public void TrackWatchAdUpgradePower() => TrackEvent("WATCH_AD_UPGRADE_POWER");

    /// <summary>
    /// Any track other than Arena reports as MISSION, including one added later. The text becomes
    /// part of event names, so changing it renames those events.
    /// </summary>
    private static string Track(TypeGame typeGame) => LevelKinds.TraitsOf(typeGame).Track == WinTrack.Arena ? "ARENA" : "MISSION";
}
