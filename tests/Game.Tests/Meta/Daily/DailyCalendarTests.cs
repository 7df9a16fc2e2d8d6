/*
 * Checks which day the daily reward popup offers and how its tiles, button and labels show it. A
 * test writes a past claim through the harness, opens the popup on the hand-set clock and reads
 * back the result. The offer rests on the last claimed day and on the gap between the last claim
 * and now: a gap of 24 hours or more offers the next day, a shorter one offers nothing, and after
 * day 7 the count returns to day 1. The debug offset shifts the clock that the popup goes by.
 */
using System.Globalization;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta.Daily;

/// <summary>Which day the calendar offers, from what the store remembers and the clock says.</summary>
public class DailyCalendarTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's store
    /// or clock.
    /// </summary>
    private readonly DailyHarness h = new();

    [Fact]
    public void First_opening_offers_day_one_with_a_pulsing_button_and_no_countdown()
    {
        h.Open();
        // Days count from 1 while the tile list counts from 0, so day 1 is Tiles[0]. An
        // availableReward of 0 would mean that nothing can be claimed yet.
        Assert.Equal(1, h.Popup.availableReward);
        Assert.Equal(0, h.Popup.lastRewardId);
        Assert.Equal(7, h.Tiles.Count);
        Assert.Empty(h.ClaimedDays());
        Assert.True(DailyHarness.Pulses(h.Tiles[0]));
        Assert.True(h.Tiles[0].glowObject!.ActiveSelf);
        Assert.Same(h.Tiles[0].titleImageWaitting, h.Tiles[0].titleImage!.Sprite);
        Assert.All(h.Tiles.Skip(1), t => Assert.False(DailyHarness.Pulses(t) || t.glowObject!.ActiveSelf));

        Assert.True(h.ClaimButtonLive);
        var pulse = h.Part("ClaimButton").GetComponent<GUISizePingPong>()!;
        Assert.Equal(new Vector3(0.9f), pulse.minScale);
        Assert.Equal(0.06f, pulse.changeDelay);
        Assert.False(h.Shown("TimeLeftText"));
        Assert.False(h.Shown("ComebackText"));
        Assert.Equal("Your Day 1 gift is ready!", h.Part("ReadyText").GetComponent<Text>()!.Content);

        // A first run stores a cooldown that ended an hour before yesterday, so nothing counts down.
        var end = DateTime.ParseExact(SaveLoadGame.getTimeEndCoolDown(), "yyyy-MM-dd HH:mm:ss,fff", CultureInfo.InvariantCulture);
        DailyHarness.AssertNear(h.Clock.Now - TimeSpan.FromHours(25), end, seconds: 1);
    }

    [Theory]
    [InlineData(2, 72.0, 3)]   // days missed keep the streak: day 3, not day 1
    [InlineData(2, 24.0, 3)]   // exactly one whole day
    [InlineData(2, 23.9, 0)]   // not yet
    [InlineData(5, -30.0, 6)]  // the clock went back more than a day: the difference counts either way
    [InlineData(5, -23.0, 0)]
    [InlineData(6, 25.0, 7)]   // the wide last day
    public void The_next_day_is_offered_once_a_whole_day_lies_between_now_and_the_last_claim(int lastDay, double hoursAgo, int offered)
    {
        // The claim is placed relative to the clock, and a negative hoursAgo puts it in the
        // future. Opening then steps frames that move the clock on slightly, so 23.9 hours stays
        // under a day while 24.0 is already past it.
        h.Claimed(lastDay, hoursAgo);
        h.Open();
        Assert.Equal(offered, h.Popup.availableReward);
        Assert.Equal(Enumerable.Range(1, lastDay).ToArray(), h.ClaimedDays());
        Assert.Equal(offered > 0, h.ClaimButtonLive);
        Assert.Equal(offered > 0, h.ClaimButtonPulses);
        Assert.Equal(offered == 0, h.Shown("ComebackText"));
        Assert.Equal(offered == 0, h.Shown("TimeLeftText"));
        Assert.Equal(offered > 0, h.Shown("ReadyText"));
        // With offered at 0 no index matches, so this also checks that no tile pulses while the
        // player waits.
        for (int i = 0; i < h.Tiles.Count; i++)
            Assert.Equal(i + 1 == offered, DailyHarness.Pulses(h.Tiles[i]));
        if (offered > 0) Assert.Contains(h.Host.Log.Lines, l => l.Message == " Player can claim prize " + offered);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(9)] // a stored day past the cycle counts as a finished cycle
    public void After_the_last_day_and_a_day_more_the_cycle_starts_again_at_day_one(int lastDay)
    {
        // At 25 hours the day has passed, so the finished cycle is dropped: the popup reports no
        // last day and no claimed tiles, although the store held 7 or 9.
        h.Claimed(lastDay, 25);
        h.Open();
        Assert.Equal(1, h.Popup.availableReward);
        Assert.Equal(0, h.Popup.lastRewardId);
        Assert.Empty(h.ClaimedDays());
        Assert.True(DailyHarness.Pulses(h.Tiles[0]));
        Assert.True(h.ClaimButtonLive);
        Assert.False(h.ClaimButtonPulses); // a new cycle leaves the button still
        Assert.False(h.Shown("TimeLeftText"));
        Assert.False(h.Shown("ComebackText"));

        // The claim stores 1 and not lastDay + 1, so the stored day starts over with the cycle.
        h.TapClaim();
        Assert.Equal(1, SaveLoadGame.getLastReward());
    }

    [Fact]
    public void A_finished_cycle_still_inside_its_day_shows_every_tile_claimed()
    {
        // Two hours after day 7 the gap is too short for a new cycle, so the seven claimed tiles
        // stay and nothing is offered.
        h.Claimed(7, 2);
        h.Open();
        Assert.Equal(0, h.Popup.availableReward);
        Assert.Equal(Enumerable.Range(1, 7).ToArray(), h.ClaimedDays());
    }

    [Fact]
    public void Raising_the_debug_offset_by_a_day_makes_the_next_day_claimable_at_once()
    {
        h.Open();
        h.TapClaim();
        // Lets the payout finish before the popup is closed and opened again.
        h.Host.StepSeconds(1.5f);
        Assert.False(DailyReward.CanShow());

        // The offset is in hours: adding 24 moves the popup's clock a full day on while the host
        // clock stays where it is.
        SaveLoadGame.setDebugTime(SaveLoadGame.getDebugTime() + 24);
        Assert.True(DailyReward.CanShow());
        h.Reopen();
        Assert.Equal(2, h.Popup.availableReward);
        Assert.Equal([1], h.ClaimedDays());

        // The claim is stamped with the offset clock, so the day after is a further day away on that clock.
        var before = h.Clock.Now;
        h.TapClaim();
        var stamped = DateTime.ParseExact(SaveLoadGame.getLastRewardTime(), "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        DailyHarness.AssertNear(before + TimeSpan.FromHours(24), stamped);
    }

    [Fact]
    public void Can_show_is_true_before_any_claim_and_for_a_day_old_claim()
    {
        // DailyReward.CanShow is static and works on the current world, so this world is made
        // current before the first call.
        h.World.MakeCurrent();
        Assert.True(DailyReward.CanShow());
        h.Claimed(3, 10);
        Assert.False(DailyReward.CanShow());
        // 10 hours plus 14 makes exactly 24, the shortest gap that allows a claim.
        h.Clock.Advance(TimeSpan.FromHours(14));
        Assert.True(DailyReward.CanShow());
    }

    [Fact]
    public void Tiles_stand_in_three_columns_with_the_last_day_centred_below()
    {
        h.Open();
        var anchor = h.Popup.startPoint!.AnchoredPosition;
        // Index i stands in column i % 3 and row i / 3, with columns 240 apart and rows a third of
        // 1000. Index 4 is the middle of the second row, so x is 0 and y is 1.5 rows below the
        // anchor. Index 6 would fall in the left column by that rule, but the last tile is centred
        // instead.
        Vector2 At(int i) => h.Tiles[i].GetComponent<RectTransform>()!.AnchoredPosition;
        const float c = 240f, r = 333.33334f;
        Assert.Equal(anchor + new Vector2(-c, -0.5f * r), At(0));
        Assert.Equal(anchor + new Vector2(c, -0.5f * r), At(2));
        Assert.Equal(anchor + new Vector2(0, -1.5f * r), At(4));
        Assert.Equal(anchor + new Vector2(0, -2.5f * r), At(6));
        Assert.Equal("DailyRewardItemLast", h.Tiles[6].Name);

        // No two tiles overlap on screen.
        var rects = h.Tiles.Select(t => t.GetComponent<RectTransform>()!.ScreenRect).ToList();
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
                Assert.False(Overlap(rects[i], rects[j]), $"tiles {i + 1} and {j + 1} overlap");
    }

    /// <summary>
    /// The comparisons are strict, so tiles that merely share an edge do not count as overlapping.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
