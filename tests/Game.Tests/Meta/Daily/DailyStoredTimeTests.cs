/*
 * Feeds the popup stored values that it cannot use and checks that it still opens with a sensible
 * offer. The claim time and the cooldown end are parsed separately: a bad claim time resets the
 * cycle, while a bad cooldown end changes the countdown alone. The last test checks that the
 * calendar's static clock belongs to the current world.
 */
using System.Globalization;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta.Daily;

/// <summary>Stored times that cannot be read back are treated as absent and logged; the popup still opens.</summary>
public class DailyStoredTimeTests
{
    private readonly DailyHarness h = new();

    [Theory]
    [InlineData("not a time")]
    [InlineData("2026-06-01 12:00:00,000")] // the cooldown pattern under the claim key
    [InlineData("01/06/2026 12:00")]
    public void An_unreadable_claim_time_counts_as_no_claim(string stored)
    {
        // The keys are written directly because the harness's Claimed writes a well-formed time.
        // The stored day 3 is ignored once its time cannot be read.
        SaveLoadGame.setLastReward(3);
        SaveLoadGame.setLastRewardTime(stored);
        h.Open();

        Assert.Equal(1, h.Popup.availableReward);
        Assert.Equal(0, h.Popup.lastRewardId);
        Assert.Empty(h.ClaimedDays());
        Assert.True(h.ClaimButtonPulses);
        Assert.Contains(h.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(stored, StringComparison.Ordinal));
        Assert.True(DailyReward.CanShow());

        h.TapClaim();
        Assert.Equal(1, SaveLoadGame.getLastReward());
        // The new claim overwrites the bad text, so the next opening has a readable time.
        Assert.NotEqual(stored, SaveLoadGame.getLastRewardTime());
    }

    [Fact]
    public void An_unreadable_cooldown_end_is_logged_and_replaced_by_one_already_over()
    {
        h.Claimed(2, 3);
        // Replaces the cooldown end alone and leaves a valid claim from 3 hours ago, so day 3 is
        // still withheld though the countdown reads zero.
        SaveLoadGame.setTimeEndCoolDown("tomorrow-ish");
        h.Open();

        Assert.Contains(h.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("tomorrow-ish", StringComparison.Ordinal));
        var end = DateTime.ParseExact(SaveLoadGame.getTimeEndCoolDown(), "yyyy-MM-dd HH:mm:ss,fff", CultureInfo.InvariantCulture);
        DailyHarness.AssertNear(h.Clock.Now - TimeSpan.FromHours(25), end, seconds: 1);
        Assert.Equal("00:00:00", h.Part("TimeLeftText").GetComponent<Text>()!.Content);
        Assert.Equal(0, h.Popup.availableReward); // the claim time itself still reads: day 3 waits for tomorrow
    }

    [Fact]
    public void A_negative_stored_day_counts_as_nothing_claimed()
    {
        // The time is valid and old enough, so the offer turns on the day: -4 is taken as 0 and
        // the next day is 1, not -3.
        h.Claimed(-4, 30);
        h.Open();
        Assert.Equal(1, h.Popup.availableReward);
        h.TapClaim();
        Assert.Equal(1, SaveLoadGame.getLastReward());
        Assert.True(DailyHarness.IsClaimed(h.Tiles[0]));
    }

    [Fact]
    public void Two_games_in_one_process_keep_their_own_calendar_clock()
    {
        var other = new DailyHarness();
        other.Clock.Set(DailyHarness.Start + TimeSpan.FromDays(10));
        h.World.MakeCurrent();
        DailyReward.RefreshTime();
        other.World.MakeCurrent();
        DailyReward.RefreshTime();
        // The other game, ten days ahead, refreshed last. If the two shared one value, going back
        // to this world would still read that later date.
        h.World.MakeCurrent();
        Assert.True(DailyReward.now < DailyHarness.Start + TimeSpan.FromDays(1));
    }
}
