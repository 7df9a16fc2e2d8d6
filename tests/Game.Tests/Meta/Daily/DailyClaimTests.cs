/*
 * Plays the daily reward popup through DailyHarness and checks what is stored, what the tiles and
 * texts show and when the buttons work. A test stores an earlier claim first, then opens the
 * popup, since the day on offer is settled on opening, and then taps. Time moves in two ways:
 * Host.StepSeconds runs frames, which play effects and also move the clock, while Clock.Set and
 * Clock.Advance jump the clock without running a frame.
 */
using System.Globalization;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta.Daily;

/// <summary>Claiming a day: the claim and its gift stored at once, the effect that shows it, and the lock while it plays.</summary>
public class DailyClaimTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the claims or
    /// the clock of another.
    /// </summary>
    private readonly DailyHarness h = new();

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_claim_is_stored_at_once_and_reopening_within_the_day_shows_the_countdown(int day)
    {
        // Day 1 needs no history. For day 4, day 3 is stored as claimed 30 hours ago, past the
        // 24-hour cooldown.
        if (day > 1) h.Claimed(day - 1, 30);
        h.Open();
        var at = h.Clock.Now;
        h.TapClaim();

        Assert.Equal(day, SaveLoadGame.getLastReward());
        var claimed = DateTime.ParseExact(SaveLoadGame.getLastRewardTime(), "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        // The end of the cooldown is stored only to the millisecond while the claim keeps its full
        // precision, hence the tolerance of 0.001 seconds below.
        var end = DateTime.ParseExact(SaveLoadGame.getTimeEndCoolDown(), "yyyy-MM-dd HH:mm:ss,fff", CultureInfo.InvariantCulture);
        DailyHarness.AssertNear(at, claimed);
        DailyHarness.AssertNear(claimed + TimeSpan.FromHours(24), end, seconds: 0.001);
        Assert.True(DailyHarness.IsClaimed(h.Tiles[day - 1]));
        Assert.False(h.ClaimButtonLive);
        Assert.Same(h.Popup.claimButtonDisableSprite, h.Part("ClaimButton").GetComponent<Image>()!.Sprite);
        Assert.True(h.Shown("ComebackText"));
        Assert.False(h.Shown("ReadyText"));

        // Lets the gift's effect play out before the popup is closed.
        h.Host.StepSeconds(1.5f);
        h.Close();
        // 18:56:51 after the claim leaves 5:03:09 of the 24 hours. Opening takes some frames, so
        // the patterns below also accept the next minute down.
        h.Clock.Set(claimed + TimeSpan.FromHours(18) + TimeSpan.FromMinutes(56) + TimeSpan.FromSeconds(51));
        h.Open();
        Assert.Equal(0, h.Popup.availableReward);
        Assert.Equal(Enumerable.Range(1, day).ToArray(), h.ClaimedDays());
        Assert.False(h.ClaimButtonLive);
        Assert.False(h.ClaimButtonPulses);
        Assert.True(h.Shown("ComebackText"));
        Assert.Equal("Come back tomorrow for more rewards!", h.Part("ComebackText").GetComponent<Text>()!.Content);
        var countdown = h.Part("TimeLeftText").GetComponent<Text>()!;
        Assert.True(countdown.GameObject.ActiveInHierarchy);
        Assert.Matches(@"^05: 0[23]:\d\d$", countdown.Content);

        // It runs: a minute later it reads a minute less.
        var shown = countdown.Content;
        // Advance runs no frame, so the text can only change during the 1.1 seconds stepped after
        // it.
        h.Clock.Advance(TimeSpan.FromMinutes(1));
        h.Host.StepSeconds(1.1f);
        Assert.NotEqual(shown, countdown.Content);
        Assert.Matches(@"^05: 0[12]:\d\d$", countdown.Content);

        // Tapping the dead button does nothing.
        h.TapClaim();
        Assert.Equal(day, SaveLoadGame.getLastReward());
    }

    [Fact]
    public void The_countdown_reads_all_zeros_once_the_cooldown_is_over()
    {
        // 23.99 hours ago leaves a hundredth of an hour, about 36 seconds, so hours and minutes
        // already read zero.
        h.Claimed(2, 23.99);
        h.Open();
        var countdown = h.Part("TimeLeftText").GetComponent<Text>()!;
        Assert.Matches(@"^00: 00:\d\d$", countdown.Content);
        h.Clock.Advance(TimeSpan.FromMinutes(2));
        h.Host.StepSeconds(1.1f);
        // The finished text has no space after the first colon, unlike the running countdown
        // matched above.
        Assert.Equal("00:00:00", countdown.Content);
        Assert.Equal(0, h.Popup.availableReward); // the popup must be reopened to offer the day
    }

    [Theory]
    [InlineData(1, "g_o_l_d", 50, "prefabs/GoldEffect")]
    [InlineData(4, "d_i_a_m_o_n_d", 3, "prefabs/DiamondEffect")]
    [InlineData(6, "g_o_l_d", 200, "prefabs/GoldEffect")]
    public void Gold_and_diamonds_are_kept_at_the_claim_and_shown_by_five_flights(int day, string key, int amount, string template)
    {
        // Starting from 10 tells adding from overwriting: day 1 must end at 60, not 50.
        h.Host.Store.SetInt(key, 10);
        if (day > 1) h.Claimed(day - 1, 30);
        h.Open();
        // Drops the sounds of opening, so that only those of the claim are counted.
        h.Host.Audio.Played.Clear();
        var parent = h.Popup.effectParent!;
        h.TapClaim();
        // Read before the flights have played, so the gift is already kept if the popup goes away
        // early.
        Assert.Equal(10 + amount, h.Host.Store.GetInt(key, 0));

        // At 0.22 seconds all five flights are out and none has landed. By 0.82 they are gone but
        // the lock holds, and by 1.42 it is released. Changing the timing of the effect means
        // changing these steps.
        h.Host.StepSeconds(0.22f);
        Assert.Equal(5, parent.Children.Count);
        Assert.All(parent.Children, c => Assert.Equal(template.Split('/')[1], c.GameObject.Name));

        h.Host.StepSeconds(0.6f);
        Assert.Empty(parent.Children); // every flight has landed
        var sound = template == RewardFlight.GoldEffect ? "CoinCollect" : "DiamondCollect";
        Assert.Equal(5, h.Host.Audio.Played.Count(p => p.Clip == sound));
        Assert.True(h.Popup.lockButtons); // still inside the second after the flights

        h.Host.StepSeconds(0.6f);
        // Read again after the landings, to show that the flights do not pay a second time.
        Assert.Equal(10 + amount, h.Host.Store.GetInt(key, 0));
        Assert.False(h.Popup.lockButtons);
    }

    [Fact]
    public void A_hint_day_shows_its_message_and_adds_to_the_hint_count()
    {
        SaveLoadGame.I.setHintCount(2);
        h.Claimed(1, 30);
        h.Open();
        // The message is part of the popup from the start but hidden, so the later check that it
        // shows means something.
        Assert.False(h.Shown("Body"));
        h.TapClaim();
        h.Host.StepFrames(2);

        Assert.True(h.Popup.messageObject!.GetBool("show"));
        Assert.True(h.Shown("Body"));
        Assert.Equal("Congratulation! \n You have recieved 1", h.Popup.messageText!.Content);
        Assert.Equal("meta/hint", h.Popup.messageIcon!.Sprite!.Name);
        Assert.Equal(3, SaveLoadGame.I.getHintCount());

        h.Host.StepSeconds(1.05f);
        h.Host.StepSeconds(0.3f);
        h.TapObject("OkButton");
        h.Host.StepFrames(2);
        Assert.False(h.Popup.messageObject.GetBool("show"));
        Assert.False(h.Shown("Body"));
        // OK puts away the message only; the calendar stays open.
        Assert.True(h.World.Scenes.IsLoaded(DailyReward.SceneName));
    }

    [Fact]
    public void The_last_day_gives_its_hero_skin_and_puts_it_on()
    {
        h.Claimed(6, 30);
        h.Open();
        // Tiles count from zero, so index 6 is day 7, the one offered after day 6.
        var gift = h.Tiles[6].data!;
        Assert.Equal(GiftItemType.hero_free, gift.type);
        h.TapClaim();
        Assert.Contains(gift.value, SaveLoadGame.I.getHeroSkinCanUsed());
        Assert.Equal(gift.value, SaveLoadGame.I.getSkinHeroUsing());
        // The claim also changes the skin's own record to Ads. Single fails if the id is missing
        // or listed twice.
        Assert.Equal(HeroSkinTypeGet.Ads, GameManager.instance!.heroSkinDatas.Single(s => s.id == gift.value).type);
    }

    [Fact]
    public void Both_buttons_are_locked_while_the_gift_is_on_its_way()
    {
        // With no gold at the start, one payment of 50 gives exactly 50 and a double one would
        // give 100.
        SaveLoadGame.I.setGold(0);
        h.Open();
        h.Host.Audio.Played.Clear();
        h.TapClaim();
        // Calls the handler directly, so the lock itself must stop the claim, not just a dead
        // button.
        h.Popup.ClaimNowClick(); // a second claim, as a double tap would send it
        h.TapObject("CloseButton");
        h.Host.StepSeconds(0.5f);
        Assert.True(h.World.Scenes.IsLoaded(DailyReward.SceneName));
        // Only the first claim clicks; the refused claim and the refused close make no such sound.
        Assert.Equal(1, h.Host.Audio.Played.Count(p => p.Clip == "Click"));

        h.Host.StepSeconds(1f);
        Assert.Equal(50, SaveLoadGame.I.getGold()); // paid once
        // The same button that was ignored under the lock must close the popup now.
        h.TapObject("CloseButton");
        h.Host.StepUntil(() => !h.World.Scenes.IsLoaded(DailyReward.SceneName), 120);
        Assert.Equal(1, SaveLoadGame.getLastReward());
    }

    [Fact]
    public void Closing_twice_plays_one_exit()
    {
        h.Open();
        int unloads = 0;
        // Other scenes may unload too, so only this one is counted.
        h.World.Scenes.SceneUnloaded += s => { if (s.Name == DailyReward.SceneName) unloads++; };
        h.Popup.close();
        // No frame runs between the two calls, so the second arrives while the first exit is still
        // under way.
        h.Popup.close();
        h.Host.StepUntil(() => !h.World.Scenes.IsLoaded(DailyReward.SceneName), 120);
        // Gives a second unload time to turn up before the count is read.
        h.Host.StepFrames(30);
        Assert.Equal(1, unloads);
    }
}
