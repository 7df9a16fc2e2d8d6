/*
 * Exercises the advert calls of GameAds through a running headless game: interstitials, rewarded
 * videos, the rules of AdsManager that remove adverts, and the analytics events they write. Game
 * time advances only when a test steps the host, so the waits are exact sums of steps. Most tests
 * use the built-in HouseAds service and read CurrentAd to see what is on screen. Tests about the
 * order of mediation events install ScriptedMediation instead and raise the events by hand;
 * HouseAds is null there.
 */
using Fendrake;
using Hedgefire.Engine;
using tovLib;

namespace Hedgefire.Game.Tests.Services;

public class AdGatewayTests
{
    /// <summary>
    /// The outcomes of ShowFull that the test below sets up, one by one.
    /// </summary>
    public enum FullBranch { Offline, BelowThreshold, NothingLoaded, AdvertShown }

    [Theory]
    [InlineData(FullBranch.Offline)]
    [InlineData(FullBranch.BelowThreshold)]
    [InlineData(FullBranch.NothingLoaded)]
    [InlineData(FullBranch.AdvertShown)]
    public void ShowFull_runs_its_callback_exactly_once_in_every_branch(FullBranch branch)
    {
        // Each branch differs from the shown advert in one condition. Nine completed levels lie
        // under the default threshold of 10 and twelve lie over it. FailLoads is set before
        // settling because the adverts load during start-up, while the network is cut afterwards,
        // so that an offline request is refused for that reason alone.
        var h = new ServiceHarness();
        h.CompleteLevels(branch == FullBranch.BelowThreshold ? 9 : 12);
        if (branch == FullBranch.NothingLoaded) h.HouseAds!.FailLoads = true;
        h.Settled();
        if (branch == FullBranch.Offline) h.Device.IsNetworkReachable = false;

        int calls = 0;
        GameAds.ShowFull(() => calls++, "Play");
        // Four seconds outlast the overlay's 1.5, so a late or repeated callback would show in the
        // count. In the AdvertShown case the card is still open by then, which shows that the
        // callback does not wait for it to close.
        h.Host.StepSeconds(4f);

        Assert.Equal(1, calls);
        Assert.Equal(branch == FullBranch.AdvertShown ? "Interstitial" : null, h.HouseAds!.CurrentAd);
    }

    [Fact]
    public void An_interstitial_waits_behind_the_overlay_for_one_and_a_half_seconds()
    {
        // The steps close in on the delay from both sides: after 1.4 s nothing has happened, after
        // 1.6 s the card is up, the callback has run and the overlay is gone. The events are
        // written at that moment and not at the request, the general one first.
        var h = new ServiceHarness();
        h.CompleteLevels(12);
        h.Settled();
        int calls = 0;

        var events = h.EventsOf(() => GameAds.ShowFull(() => calls++, "Play"));
        Assert.Empty(events);
        Assert.True(GameAds.isFullShowing);
        Assert.True(GameAds.Loading!.ActiveSelf);

        h.Host.StepSeconds(1.4f);
        Assert.Equal(0, calls);
        Assert.Null(h.HouseAds!.CurrentAd);

        var shown = h.EventsOf(() => h.Host.StepSeconds(0.2f));
        Assert.Equal(1, calls);
        Assert.Equal("Interstitial", h.HouseAds.CurrentAd);
        Assert.False(GameAds.isFullShowing);
        Assert.False(GameAds.Loading!.ActiveSelf);
        Assert.Equal(["ADS_INTERSTITIAL_SHOW", "INTERSTITIAL_MISSION_PLAY"], shown.Select(e => e.Name));
        Assert.Equal("Play", shown[0].Parameters.GetProperty("location").GetString());
    }

    [Fact]
    public void The_interstitial_card_closes_only_after_two_seconds_and_a_new_one_loads()
    {
        // The card appears 1.5 s after the request, so it is 0.1 s old after the first step. At
        // 1.6 s of age a close is ignored, at 2.2 s it works. The null callback also shows that
        // ShowFull accepts a request without one.
        var h = new ServiceHarness();
        h.CompleteLevels(12);
        h.Settled();
        GameAds.ShowFull(null, "Win");
        h.Host.StepSeconds(1.6f);
        var ads = h.HouseAds!;

        h.Host.StepSeconds(1.5f);
        ads.CloseCurrentAd();
        Assert.Equal("Interstitial", ads.CurrentAd);

        h.Host.StepSeconds(0.6f);
        ads.CloseCurrentAd();
        Assert.Null(ads.CurrentAd);
        // Gives the replacement time to load; readiness is checked without another request.
        h.Host.StepSeconds(3f);
        Assert.True(ads.IsInterstitialReady());
    }

    /// <summary>
    /// Nine completed levels remove the adverts and ten do not, so the threshold itself already
    /// counts as reached. With 30 completed, only the second arena stage can be the cause of the
    /// removal.
    /// </summary>
    [Theory]
    [InlineData(9, false, true)]
    [InlineData(10, false, false)]
    [InlineData(30, false, false)]
    [InlineData(30, true, true)]
    public void Ads_are_removed_below_the_threshold_and_in_later_arena_stages(int completed, bool arenaTwo, bool removed)
    {
        var h = new ServiceHarness(scene: arenaTwo ? "Arena2" : "Menu");
        h.CompleteLevels(completed);
        // The arena case needs a game component of the arena type, added before the frame that
        // starts it. The check on Level makes sure that the stage really is 2 before the removal
        // is put down to it.
        if (arenaTwo) h.World.CreateObject("Board").AddComponent(new Fendrake.Game { typeGame = TypeGame.type_Arena });
        h.Host.StepFrames(1);
        if (arenaTwo) Assert.Equal(2, GameManager.instance!.Level);

        Assert.Equal(removed, AdsManager.I.IsAdsRemoved());
    }

    [Theory]
    [InlineData("Level1", true)]  // the first level teaches the game: no adverts over its tutorial
    [InlineData("Level12", false)]
    public void Ads_stay_away_from_a_level_with_a_tutorial(string level, bool removed)
    {
        var h = new ServiceHarness(scene: level);
        // Thirty levels are well past the threshold, so a removal here comes from the tutorial.
        // The first assertion confirms that the level has one or has none, as the case assumes.
        h.CompleteLevels(30);
        h.Host.StepFrames(2);
        Assert.Equal(removed, Fendrake.Game.Current(h.World)!.tutorialManager is not null);
        Assert.Equal(removed, AdsManager.I.IsAdsRemoved());
    }

    [Fact]
    public void A_remote_threshold_of_three_lets_adverts_in_after_three_levels()
    {
        var files = new MemoryDataFiles();
        files.WriteText(JsonFileRemoteConfig.FileName, """{"level_show_ads": 3}""");
        var h = new ServiceHarness(files: files);
        h.CompleteLevels(3);
        h.Settled(1f);
        // The file is there from the beginning, yet the default of 10 still applies until a fetch
        // is made. Afterwards three completed levels meet the threshold of 3.
        Assert.True(AdsManager.I.IsAdsRemoved());

        RemoteConfigGateway.FetchDataAsync();
        h.Host.StepSeconds(1f);
        Assert.False(AdsManager.I.IsAdsRemoved());
    }

    [Fact]
    public void A_watched_video_pays_and_one_closed_early_does_not()
    {
        var h = new ServiceHarness().Settled();
        int paid = 0;
        GameAds.ShowReward(() => paid++, "InGame", "ShowHint");
        Assert.Equal("RewardedVideo", h.HouseAds!.CurrentAd);
        // A video left to run its full length pays and closes by itself, without a call to
        // CloseCurrentAd.
        h.Host.StepSeconds(HouseAdMediation.RewardedLength + 0.2f);
        Assert.Equal(1, paid);
        Assert.Null(h.HouseAds.CurrentAd);

        h.Host.StepSeconds(1f);
        GameAds.ShowReward(() => paid++, "InGame", "ShowHint");
        h.Host.StepSeconds(3f);
        h.HouseAds.CloseCurrentAd();
        // The extra wait would reveal a payment that came late; the count stays at 1 from the
        // first video.
        h.Host.StepSeconds(5f);
        Assert.Equal(1, paid);
    }

    /// <summary>
    /// Whichever comes first of rewarded, closed and failed settles the request: a reward followed
    /// by a close pays once, and a reward after a close or a failure pays nothing. No frame is
    /// stepped, so the payment happens inside Raise.
    /// </summary>
    [Theory]
    [InlineData(new[] { AdEvent.RewardedVideoRewarded, AdEvent.RewardedVideoClosed }, 1)]
    [InlineData(new[] { AdEvent.RewardedVideoClosed, AdEvent.RewardedVideoRewarded }, 0)]
    [InlineData(new[] { AdEvent.RewardedVideoShowFailed, AdEvent.RewardedVideoRewarded }, 0)]
    public void The_first_settling_event_decides_the_reward(AdEvent[] order, int expected)
    {
        var sdk = new ScriptedMediation();
        var h = new ServiceHarness(w => w.SetService<IAdMediation>(sdk)).Settled(1f);
        int paid = 0;
        GameAds.ShowReward(() => paid++, "Spin", "SpinNow");
        foreach (var e in order) sdk.Raise(e);
        Assert.Equal(expected, paid);
    }

    [Fact]
    public void A_second_request_replaces_the_pending_callback()
    {
        // One callback is pending at a time: the second request takes the place of the first, and
        // the reward that follows pays the second alone.
        var sdk = new ScriptedMediation();
        var h = new ServiceHarness(w => w.SetService<IAdMediation>(sdk)).Settled(1f);
        var paid = new List<string>();
        GameAds.ShowReward(() => paid.Add("first"), "Spin", "SpinNow");
        GameAds.ShowReward(() => paid.Add("second"), "Spin", "X2Reward");
        sdk.Raise(AdEvent.RewardedVideoRewarded);
        sdk.Raise(AdEvent.RewardedVideoClosed);
        Assert.Equal(["second"], paid);
    }

    [Fact]
    public void A_video_asked_for_offline_opens_NoConnection_and_pays_nothing()
    {
        var h = new ServiceHarness().Settled();
        h.Device.IsNetworkReachable = false;
        int paid = 0;
        GameAds.ShowReward(() => paid++, "InGame", "NextLevel");
        h.Host.StepFrames(3);
        Assert.True(h.World.Scenes.IsLoaded(NoConnection.SceneName));
        Assert.Null(h.HouseAds!.CurrentAd);

        var popup = h.World.FindObjectOfType<NoConnection>()!;
        // Closing twice must do no harm: the buttons are locked after the calls, and the scene is
        // unloaded within the next second.
        h.Host.StepSeconds(0.5f);
        popup.Close();
        popup.Close();
        Assert.True(popup.lockButtons);
        h.Host.StepSeconds(1f);
        Assert.False(h.World.Scenes.IsLoaded(NoConnection.SceneName));
        Assert.Equal(0, paid);
    }

    /// <summary>
    /// The item selects the watch event that follows the general show event. The comparison minds
    /// upper and lower case: GetHeroWithads, with a small a, is still reported as the type but gets
    /// no watch event.
    /// </summary>
    [Theory]
    [InlineData("NextLevel", "WATCH_AD_MISSION_SKIP")]
    [InlineData("ShowHint", "WATCH_AD_MISSION_HINT")]
    [InlineData("RewardWinGame", "WATCH_AD_MISSION_WIN")]
    [InlineData("X2Reward", "WATCH_AD_LUCKY_SPIN_X2")]
    [InlineData("SpinNow", "WATCH_AD_LUCKY_SPIN")]
    [InlineData("GetHeroWithAds", "WATCH_AD_UNLOCK_SKIN")]
    [InlineData("UpgradePower", "WATCH_AD_UPGRADE_POWER")]
    [InlineData("GetHeroWithads", null)]
    public void A_video_that_starts_reports_its_show_and_its_item(string item, string? watchEvent)
    {
        var h = new ServiceHarness().Settled();
        var events = h.EventsOf(() => GameAds.ShowReward(null, "Where", item));
        Assert.Equal("ADS_REWARD_SHOW", events[0].Name);
        Assert.Equal("Where", events[0].Parameters.GetProperty("location").GetString());
        Assert.Equal(item, events[0].Parameters.GetProperty("type").GetString());
        Assert.Equal(watchEvent is null ? [] : new[] { watchEvent }, events.Skip(1).Select(e => e.Name));
    }
}
