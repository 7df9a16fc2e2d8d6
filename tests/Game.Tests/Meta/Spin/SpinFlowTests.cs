/*
 * Plays the lucky wheel popup from opening to closing, with scripted adverts and a clock the tests
 * can move. SpinHarness starts the menu, runs the seed, opens the popup and pins the draw last, so
 * anything the popup reads on opening belongs in the seed. A spin stores its prize and the next
 * free-spin time as it is decided, then locks the buttons while the wheel turns. Settle steps
 * until the turn and prize effect are over. After that comes the offer to double the prize, and
 * taking or declining it leads to the video spin.
 */
using System.Globalization;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta.Spin;

public class SpinFlowTests
{
    // Draws that land on the 50-gold segment and on the 1-hint segment from the first resting position.
    private const int GoldDraw = 100, HintDraw = 130;

    /// <summary>
    /// Accepts just the cooldown pattern, in the invariant culture. A stored end in another form
    /// throws and so fails the test that reads it.
    /// </summary>
    private static DateTime Parse(string stored) =>
        DateTime.ParseExact(stored, MetaClock.CooldownPattern, CultureInfo.InvariantCulture);

    // A prize decided by a watched video is kept as the video's close arrives, a frame before the check.
    private static void AssertCooldownFromNow(SpinHarness h, int offsetHours, double hours, double withinMs = 1.0)
    {
        // The stored end follows the offset clock while the host clock does not, so the offset is
        // added here: offset 7 and a 24-hour wait mean 31 hours past the host's now. Duration
        // drops the sign, so an end too early fails like one too late.
        var expected = h.Host.Clock.Now + TimeSpan.FromHours(offsetHours + hours);
        Assert.InRange((Parse(h.StoredEnd) - expected).Duration().TotalMilliseconds, 0, withinMs);
    }

    [Fact]
    public void The_first_opening_offers_the_free_spin_and_stores_an_end_25_hours_gone()
    {
        // The menu below writes its own first end when it starts; clear it so the popup's own first opening is seen.
        var h = new SpinHarness(seed: () => { SaveLoadGame.setDebugTime(5); SaveLoadGame.setTimeEndCoolDownSpin(""); });
        var spin = h.Popup;
        Assert.True(SpinHarness.Shown(spin.freeSpinButton));
        Assert.False(SpinHarness.Shown(spin.spinNowButton));
        Assert.False(SpinHarness.Shown(spin.x2RewardButton));
        Assert.False(SpinHarness.Shown(spin.noThanksText));
        Assert.Equal("", spin.timeText!.Content);
        Assert.False(spin.timeText.GameObject.ActiveInHierarchy); // no countdown pill with nothing to count
        var stored = Parse(h.StoredEnd);
        // With offset 5 and an end 25 hours gone, the stored time lies 20 hours before the host
        // clock. Opening steps frames after the end is written, so the difference is a little
        // above zero, never below it.
        Assert.InRange((h.Host.Clock.Now + TimeSpan.FromHours(5 - 25) - stored).TotalSeconds, 0, 2);
        Assert.Contains(h.Host.Audio.Played, p => p.Clip == nameof(Clip.LuckySpinBackground));
    }

    [Fact]
    public void After_a_free_spin_the_free_button_is_gone_and_the_countdown_runs_also_on_reopening()
    {
        var h = new SpinHarness(draw: GoldDraw);
        h.Tap(h.Popup.freeSpinButton);
        h.Settle();
        var spin = h.Popup;
        Assert.False(SpinHarness.Shown(spin.freeSpinButton));
        // The wait began when the spin was decided, at the tap, some six seconds ago.
        Assert.Matches(@"^23: 59:5\d$", spin.timeText!.Content);
        Assert.True(spin.timeText.GameObject.ActiveInHierarchy);
        var shown = spin.timeText.Content;
        h.Host.StepSeconds(3f);
        // About nine seconds have gone by now, so the seconds may have dropped from the fifties
        // into the forties; both are accepted.
        Assert.Matches(@"^23: 59:[45]\d$", spin.timeText.Content);
        Assert.NotEqual(shown, spin.timeText.Content);

        h.Tap(spin.noThanksText); // offered 3 s after the double-prize button
        h.Tap(spin.GameObject.Transform.Find("CloseButton")!.GameObject);
        h.Host.StepUntil(() => !h.World.Scenes.IsLoaded(Fendrake.Spin.SceneName), 120);
        // The clock moves while the popup is closed. The reopened countdown can read 21 hours only
        // if it is worked out from the stored end, not resumed from where it stopped.
        h.Host.Clock.Advance(TimeSpan.FromHours(2));
        h.Open();
        spin = h.Popup;
        Assert.False(SpinHarness.Shown(spin.freeSpinButton));
        Assert.True(SpinHarness.Shown(spin.spinNowButton));
        Assert.StartsWith("21: 59:", spin.timeText!.Content);
        Assert.Contains(h.Host.Log.Lines, l => l.Message == Fendrake.Spin.SpinNowLogLine);
    }

    [Theory]
    [InlineData("free")]
    [InlineData("paid")]
    [InlineData("doubled")]
    public void Every_spin_and_every_doubled_prize_restarts_the_24_hour_wait_by_the_offset_clock(string kind)
    {
        // An offset other than zero makes a wait reckoned from the plain clock miss by seven
        // hours.
        const int offset = 7;
        var h = new SpinHarness(draw: GoldDraw, seed: () =>
        {
            SaveLoadGame.setDebugTime(offset);
            // An end three hours ahead keeps the free spin off the screen, which leaves the video
            // spin to be tapped.
            if (kind == "paid") SaveLoadGame.setTimeEndCoolDownSpin(MetaClock.FormatCooldown(MetaClock.Now(World.Current) + TimeSpan.FromHours(3)));
        });
        var spin = h.Popup;
        var before = h.StoredEnd;
        if (kind == "paid")
        {
            h.Tap(spin.spinNowButton);
            h.WatchVideo();
        }
        else h.Tap(spin.freeSpinButton);
        Assert.NotEqual(before, h.StoredEnd); // kept with the prize when the spin is decided
        // The paid case allows 20 ms because WatchVideo steps one frame after the close arrives,
        // about 16.7 ms at 60 frames a second.
        AssertCooldownFromNow(h, offset, 24, kind == "paid" ? 20 : 1);

        if (kind != "doubled") return;
        h.Settle();
        h.Host.StepSeconds(1f);
        // Five minutes separate the two decisions. If doubling kept the first end, it would be
        // five minutes short, far outside the 20 ms allowed below.
        h.Host.Clock.Advance(TimeSpan.FromMinutes(5));
        before = h.StoredEnd;
        h.Tap(spin.x2RewardButton);
        h.WatchVideo();
        Assert.NotEqual(before, h.StoredEnd);
        AssertCooldownFromNow(h, offset, 24, 20);
    }

    [Fact]
    public void Doubling_a_50_gold_prize_pays_100_in_all_and_then_offers_the_video_spin()
    {
        var h = new SpinHarness(draw: GoldDraw);
        var spin = h.Popup;
        h.Tap(spin.freeSpinButton);
        h.Settle();
        Assert.Equal(50, SaveLoadGame.I.getGold());
        Assert.True(SpinHarness.Shown(spin.x2RewardButton));
        Assert.False(SpinHarness.Shown(spin.spinNowButton));

        h.Tap(spin.x2RewardButton);
        Assert.Equal(50, SaveLoadGame.I.getGold()); // nothing until the video is watched
        h.WatchVideo();
        Assert.False(SpinHarness.Shown(spin.x2RewardButton));
        h.Settle();
        // Doubling pays the same prize once more, 50 + 50, rather than adding 100 to the 50
        // already held.
        Assert.Equal(100, SaveLoadGame.I.getGold());
        Assert.False(SpinHarness.Shown(spin.x2RewardButton));
        Assert.True(SpinHarness.Shown(spin.spinNowButton));
        // The two balances are summed to check in one step that the gold prize put nothing into
        // diamonds or hints.
        Assert.Equal(0, SaveLoadGame.I.getDiamond() + SaveLoadGame.I.getHintCount());
    }

    [Fact]
    public void The_no_thanks_choice_appears_3_seconds_after_the_offer_and_leads_to_the_video_spin()
    {
        var h = new SpinHarness(draw: GoldDraw);
        var spin = h.Popup;
        h.Tap(spin.freeSpinButton);
        // Waits for the offer itself, so the delay is measured from that moment. The two steps
        // after it look 0.1 s before and 0.1 s after the delay ends.
        h.Host.StepUntil(() => SpinHarness.Shown(spin.x2RewardButton), 900);
        h.Host.StepSeconds(Fendrake.Spin.NoThanksDelay - 0.1f);
        Assert.False(SpinHarness.Shown(spin.noThanksText));
        h.Host.StepSeconds(0.2f);
        Assert.True(SpinHarness.Shown(spin.noThanksText));

        h.Tap(spin.noThanksText);
        Assert.False(SpinHarness.Shown(spin.x2RewardButton));
        Assert.False(SpinHarness.Shown(spin.noThanksText));
        Assert.True(SpinHarness.Shown(spin.spinNowButton));
        // Declining gives up the doubling and keeps the 50 already paid.
        Assert.Equal(50, SaveLoadGame.I.getGold());
    }

    /// <summary>
    /// A hint prize puts a message in front of the usual flow, and its OK button leads to a
    /// different place each time: to the doubling offer after the first prize, to nothing more
    /// after the doubled one. The animator's "show" flag stands for the message being open.
    /// </summary>
    [Fact]
    public void A_hint_prize_shows_the_message_and_after_the_doubled_prize_its_OK_offers_no_second_doubling()
    {
        var h = new SpinHarness(draw: HintDraw);
        var spin = h.Popup;
        var animator = spin.messageObject!.GetComponent<Animator>()!;
        h.Tap(spin.freeSpinButton);
        h.Settle();
        Assert.Equal(1, SaveLoadGame.I.getHintCount());
        Assert.True(animator.GetBool("show"));
        Assert.Equal("Congratulation! \n You have recieved 1", spin.messageText!.Content);
        Assert.Same(MetaArt.Hint, spin.messageIcon!.Sprite);
        Assert.False(SpinHarness.Shown(spin.x2RewardButton)); // offered only once the message is dismissed

        h.Tap(spin.messageObject.Transform.Find("Box/OkButton")!.GameObject);
        Assert.False(animator.GetBool("show"));
        Assert.True(SpinHarness.Shown(spin.x2RewardButton));
        h.Host.StepSeconds(0.5f);

        h.Tap(spin.x2RewardButton);
        h.WatchVideo();
        h.Settle();
        Assert.Equal(2, SaveLoadGame.I.getHintCount());
        Assert.True(animator.GetBool("show"));
        Assert.True(SpinHarness.Shown(spin.spinNowButton));

        h.Tap(spin.messageObject.Transform.Find("Box/OkButton")!.GameObject);
        // Four seconds outlast the three-second delay of the no-thanks choice, so an offer started
        // by this OK would have shown both of its parts by now.
        h.Host.StepSeconds(4f);
        Assert.False(SpinHarness.Shown(spin.x2RewardButton));
        Assert.False(SpinHarness.Shown(spin.noThanksText));
        Assert.Equal(2, SaveLoadGame.I.getHintCount());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_highlight_ticks_each_segment_it_passes_only_with_vibration_on(bool vibration)
    {
        var h = new SpinHarness(draw: GoldDraw, seed: () => SaveLoadGame.I.setVibrationOnOff(vibration));
        var spin = h.Popup;
        // Drops the sounds of opening, so the count below covers this spin alone.
        h.Host.Audio.Played.Clear();
        h.Tap(spin.freeSpinButton);
        h.Settle();
        int ticks = h.Host.Audio.Played.Count(p => p.Clip == nameof(Clip.LuckySpin));
        if (vibration)
        {
            // One tick per seam the pointer crosses: k of them for a turn of k segments.
            Assert.Equal(SpinWheel.TurnSegments(GoldDraw, 45f), ticks);
            Assert.Equal(Enumerable.Repeat(10L, ticks), h.Vibrations.Requests);
        }
        else
        {
            Assert.Equal(0, ticks);
            Assert.Empty(h.Vibrations.Requests);
        }
        // Silent or not, the highlight follows the wheel to the prize.
        Assert.True(SpinWheel.SameAngle(spin.SegmentUnderPointer()!.Transform.Rotation, spin.spinSelect!.Transform.Rotation));
    }

    [Fact]
    public void The_buttons_are_locked_while_the_wheel_turns()
    {
        var h = new SpinHarness(draw: GoldDraw);
        var spin = h.Popup;
        h.Tap(spin.freeSpinButton);
        h.Host.StepSeconds(1f);
        Assert.True(spin.lockButtons);
        Assert.Contains("Good luck!", h.Host.DrawnTexts); // the empty button slot says the wheel is turning
        var clicks = h.Host.Audio.Played.Count(p => p.Clip == nameof(Clip.Click));
        // Calls the methods directly, because Tap fails on a button that is not shown. The lock
        // itself has to refuse them: the popup stays loaded, no advert starts and no click sounds.
        spin.Close();
        spin.SpinNow();
        spin.NoThanks();
        h.Host.StepSeconds(1f);
        Assert.True(h.World.Scenes.IsLoaded(Fendrake.Spin.SceneName));
        Assert.Empty(h.Ads.Shown);
        Assert.False(SpinHarness.Shown(spin.spinNowButton));
        Assert.Equal(clicks, h.Host.Audio.Played.Count(p => p.Clip == nameof(Clip.Click)));

        h.Settle();
        Assert.False(spin.lockButtons);
        h.Host.StepFrames(1);
        Assert.DoesNotContain("Good luck!", h.Host.DrawnTexts);
    }

    [Fact]
    public void A_video_not_watched_to_the_end_changes_nothing()
    {
        // An end one hour ahead makes the popup offer the video spin at once.
        var h = new SpinHarness(seed: () => SaveLoadGame.setTimeEndCoolDownSpin(MetaClock.FormatCooldown(MetaClock.Now(World.Current) + TimeSpan.FromHours(1))));
        var spin = h.Popup;
        float rotation = spin.spinCircle!.Transform.LocalRotation;
        var stored = h.StoredEnd;
        h.Tap(spin.spinNowButton);
        // Raises the close without the reward event that WatchVideo sends before it, which is how
        // an unfinished video looks to the popup.
        h.Ads.Raise(tovLib.AdEvent.RewardedVideoClosed);
        // Six seconds is about the length of a whole spin, so a turn started by mistake would show
        // in the wheel's rotation.
        h.Host.StepSeconds(6f);
        Assert.True(spin.spinComplete);
        Assert.False(spin.lockButtons);
        Assert.Equal(rotation, spin.spinCircle.Transform.LocalRotation);
        Assert.True(SpinHarness.Shown(spin.spinNowButton));
        Assert.Equal(stored, h.StoredEnd);
    }

    /// <summary>
    /// Three ways to be unreadable: no date at all, the right shape with an impossible month and
    /// hour, and a real time written in another pattern.
    /// </summary>
    [Theory]
    [InlineData("not a time")]
    [InlineData("2026-13-45 99:00:00,000")]
    [InlineData("2026-06-01T12:00:00")]
    public void An_unreadable_stored_end_counts_as_none_the_free_spin_is_offered_and_it_is_logged(string stored)
    {
        var h = new SpinHarness(seed: () => SaveLoadGame.setTimeEndCoolDownSpin(stored));
        var spin = h.Popup;
        Assert.True(SpinHarness.Shown(spin.freeSpinButton));
        Assert.False(SpinHarness.Shown(spin.spinNowButton));
        Assert.Contains(h.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(stored));
        // The bad text is replaced by a readable end 25 hours gone, as on a first opening;
        // otherwise Parse would throw here.
        Assert.InRange((h.Host.Clock.Now - TimeSpan.FromHours(25) - Parse(h.StoredEnd)).TotalSeconds, 0, 2);
    }

    [Fact]
    public void Closing_plays_the_exit_unloads_the_popup_and_brings_the_menu_music_back()
    {
        var h = new SpinHarness();
        h.Host.Audio.Played.Clear();
        h.Tap(h.Popup.GameObject.Transform.Find("CloseButton")!.GameObject);
        h.Popup.Close(); // a second press while the exit plays is ignored
        h.Host.StepUntil(() => !h.World.Scenes.IsLoaded(Fendrake.Spin.SceneName), 120);
        // Exactly one click proves that the second Close did nothing, since an accepted press
        // makes its own sound.
        Assert.Single(h.Host.Audio.Played, p => p.Clip == nameof(Clip.Click));
        Assert.Contains(h.Host.Audio.Played, p => p.Clip == nameof(Clip.HomeBackground));
    }
}
