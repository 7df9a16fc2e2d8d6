using System.Globalization;
using Hedgefire.Engine;

namespace tovLib;

/// <summary>
/// A debug screen for the house adverts: it asks for a rewarded video as soon as one is ready, pays
/// <see cref="GoldPerVideo"/> gold into the store for each video watched to the end, and has buttons for another
/// video, an interstitial and the banner.
/// </summary>
public sealed class AdsDemo : Component
{
    public Text? status;
    public bool autoRequest = true;

    public const int GoldPerVideo = 50;

    public int RewardsPaid { get; private set; }

    public void RequestReward() => GameAds.ShowReward(Pay, "Debug", "Debug");

    private void Pay()
    {
        RewardsPaid++;
        var save = Fendrake.SaveLoadGame.I;
        save.setGold(Fendrake.Saturating.Add(save.getGold(), GoldPerVideo));
    }

    public void RequestInterstitial() => GameAds.ShowFull(null, "Debug");

    protected override void Update()
    {
        var sdk = World.GetService<IAdMediation>();
        if (autoRequest && sdk is not null && sdk.IsRewardedVideoAvailable())
        {
            autoRequest = false;
            RequestReward();
        }
        if (status is null) return;
        string ready = sdk?.IsRewardedVideoAvailable() == true ? "ready" : "loading";
        string online = Utility.HasInternet() ? "online" : "offline";
        status.Content = string.Create(CultureInfo.InvariantCulture, $"Video {ready}, {online}\nRewards paid: {RewardsPaid}\nGold: {Fendrake.SaveLoadGame.I.getGold()}");
    }
}
