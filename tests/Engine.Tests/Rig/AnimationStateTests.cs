/*
 * Checks how an AnimationState advances clips, queues and mixes them, raises notices and poses a
 * skeleton. Most tests use the small arm rig without a world: Step first updates the state by a
 * number of seconds and then applies it to the skeleton, so times and angles can be worked out by
 * hand. The others put a SkeletonAnimation in a headless host and let frames drive it, at 60 a
 * second. Poses made by RigFixtures have a default mix of 0, so clips switch at once unless a test
 * sets a mix.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Rig;

public class AnimationStateTests
{
    /// <summary>
    /// The result is the setup 10° plus the eased share of 90°. Smooth at 0.25 gives 3 × 0.0625 - 2
    /// × 0.015625 = 0.15625, so 24.0625°. Stepped keeps the first key's value until the next key's
    /// time is reached.
    /// </summary>
    [Theory]
    [InlineData(KeyEase.Linear, 0f, 10f)]
    [InlineData(KeyEase.Linear, 0.5f, 55f)]
    [InlineData(KeyEase.Linear, 1f, 100f)]
    [InlineData(KeyEase.Smooth, 0.25f, 10f + 90f * 0.15625f)]
    [InlineData(KeyEase.Smooth, 0.5f, 55f)]
    [InlineData(KeyEase.Stepped, 0.99f, 10f)]
    [InlineData(KeyEase.Stepped, 1f, 100f)]
    public void Keys_interpolate_between_values_by_their_ease_on_top_of_the_setup_pose(KeyEase ease, float time, float degrees)
    {
        var p = RigFixtures.Pose(RigFixtures.Arm(ease));
        p.State.SetAnimation(0, "swing", loop: false);
        p.Step(time);
        Assert.Equal(degrees, p.Skeleton.Rotation("arm"), 3);
    }

    [Fact]
    public void A_component_plays_on_world_frame_time_and_reports_the_current_clip()
    {
        var (host, anim) = RigFixtures.Character(RigFixtures.Arm());
        var entry = anim.Play("swing", loop: false)!;
        Assert.Same(entry, anim.AnimationState.GetCurrent(0));
        Assert.Equal(("swing", false, 1f), (entry.Clip, entry.Loop, entry.Duration));

        // 30 frames are 0.5 s, half of the swing: 10 + 45 = 55°.
        host.StepFrames(30);

        Assert.Equal(0.5f, entry.TrackTime, 3);
        Assert.Equal(55f, anim.Skeleton.Rotation("arm"), 2);
        // With world time stopped, ten frames leave the clip where it was. On unscaled time the
        // next six add 0.1 s, though the world's scale is still 0.
        host.World.Time.TimeScale = 0f;
        host.StepFrames(10);
        Assert.Equal(0.5f, entry.TrackTime, 3);
        anim.UseUnscaledTime = true;
        host.StepFrames(6);
        Assert.Equal(0.6f, entry.TrackTime, 3);
    }

    [Fact]
    public void A_loop_wraps_its_track_time_and_completes_once_per_lap()
    {
        var (host, anim) = RigFixtures.Character(RigFixtures.Arm());
        var entry = anim.Play("swing", loop: true)!;
        int completes = 0;
        entry.Complete += _ => completes++;

        host.StepFrames(150); // 2.5 s

        Assert.Equal(2, completes);
        Assert.Equal(2, entry.CompletedLoops);
        Assert.Equal(0.5f, entry.TrackTime, 3);
        // Elapsed runs on across laps while TrackTime wraps: 2.5 s is two laps of 1 s and 0.5 s
        // into the third.
        Assert.Equal(2.5f, entry.Elapsed, 3);
        // Stays true from the first finished lap on, even though the loop is still playing.
        Assert.True(entry.IsComplete);
        Assert.Equal(55f, anim.Skeleton.Rotation("arm"), 1);
    }

    [Fact]
    public void A_long_step_counts_every_lap_it_crosses()
    {
        var p = RigFixtures.Pose(RigFixtures.Arm());
        var entry = p.State.SetAnimation(0, "hold", loop: true)!;
        int completes = 0;
        entry.Complete += _ => completes++;
        // The clip lasts 0.5 s, so one step of 1.75 s crosses 0.5, 1.0 and 1.5 and leaves 0.25 s.
        // Complete must be raised for each lap, not once per update.
        p.Step(1.75f);
        Assert.Equal(3, completes);
        Assert.Equal(0.25f, entry.TrackTime, 4);
    }

    [Fact]
    public void A_one_shot_completes_once_then_holds_its_last_pose_and_stays_current()
    {
        var (host, anim) = RigFixtures.Character(DemoRigs.Character());
        var entry = anim.Play("lose", loop: false)!;
        int completes = 0, ends = 0;
        entry.Complete += _ => completes++;
        entry.End += _ => ends++;

        host.StepSeconds(2f);

        Assert.Equal(1, completes);
        // End belongs to leaving the track. Nothing replaces the clip here, so finishing raises
        // Complete alone.
        Assert.Equal(0, ends);
        Assert.True(entry.IsComplete);
        // Compared without tolerance: the time is held at the clip's length, not left at a sum of
        // frame times near it.
        Assert.Equal(0.8f, entry.TrackTime);
        Assert.Equal("lose", anim.AnimationState.GetCurrent(0)?.Clip);
        Assert.Equal(84f, anim.Skeleton.Rotation("base"), 3);
    }

    [Fact]
    public void A_queued_clip_starts_when_the_current_one_ends_carrying_over_the_spare_time()
    {
        var p = RigFixtures.Pose(RigFixtures.Arm());
        var journal = new List<string>();
        // Handlers on the state hear the notices of all entries, and they are added before the
        // first clip is set so that its start is heard too.
        p.State.Start += e => journal.Add("start " + e.Clip);
        p.State.Complete += e => journal.Add("complete " + e.Clip);
        p.State.End += e => journal.Add("end " + e.Clip);
        var swing = p.State.SetAnimation(0, "swing", false)!;
        var hold = p.State.AddAnimation(0, "hold", true, 0f)!;
        Assert.Same(hold, swing.Next);

        p.Step(0.9f);
        Assert.Equal("swing", p.State.GetCurrent(0)!.Clip);
        // 0.9 + 0.2 passes the end at 1.0 s by 0.1 s, and hold begins with that 0.1 s already
        // played.
        p.Step(0.2f);

        Assert.Same(hold, p.State.GetCurrent(0));
        Assert.Equal(0.1f, hold.TrackTime, 4);
        Assert.False(swing.IsCurrent);
        Assert.Equal(["start swing", "complete swing", "end swing", "start hold"], journal);
        // Hold keys +40 throughout, on top of the setup 10°. With no mix it applies in full at
        // once.
        Assert.Equal(50f, p.Skeleton.Rotation("arm"), 3);
    }

    [Theory]
    [InlineData(0.3f, true, 1.0f)]    // behind a loop, delay 0: at the end of the lap in progress
    [InlineData(0.3f, false, 1.0f)]   // behind a one-shot, delay 0: at its end
    [InlineData(1.4f, true, 2.0f)]    // queued during the second lap: at the end of that lap
    public void Delay_zero_waits_for_the_end_of_the_clip_in_progress(float queuedAt, bool loop, float startsAt)
    {
        var p = RigFixtures.Pose(RigFixtures.Arm());
        p.State.SetAnimation(0, "swing", loop);
        p.Step(queuedAt);
        var hold = p.State.AddAnimation(0, "hold", false, 0f)!;

        // Stops 0.01 s short of the due time; the next step goes 0.01 s past it, which pins the
        // start from both sides.
        p.Step(startsAt - queuedAt - 0.01f);
        Assert.False(hold.IsCurrent);
        p.Step(0.02f);
        Assert.True(hold.IsCurrent);
        Assert.Equal(0.01f, hold.TrackTime, 4);
    }

    [Fact]
    public void A_positive_delay_counts_from_the_start_of_the_entry_before_and_chains()
    {
        var p = RigFixtures.Pose(RigFixtures.Arm());
        p.State.SetAnimation(0, "swing", true);
        // A positive delay doesn't wait for the lap: hold cuts into the 1 s swing at 0.25 s.
        var hold = p.State.AddAnimation(0, "hold", false, 0.25f)!;
        var lift = p.State.AddAnimation(0, "lift", false, 0f)!;

        p.Step(0.2f);
        Assert.Equal("swing", p.State.GetCurrent(0)!.Clip);
        p.Step(0.1f);
        Assert.Same(hold, p.State.GetCurrent(0));
        // The clock reaches 0.8 s. Hold ran from 0.25 to 0.75 s, so lift has played 0.05 s.
        p.Step(0.5f); // hold ends at 0.75 s
        Assert.Same(lift, p.State.GetCurrent(0));
        Assert.Equal(0.05f, lift.TrackTime, 4);
    }

    [Fact]
    public void Adding_to_an_empty_track_starts_now_holding_the_first_pose_through_the_delay()
    {
        var p = RigFixtures.Pose(RigFixtures.Arm());
        // The entry becomes current at once in spite of its delay; only its time waits. After 0.4
        // s it still shows the first key, +0 on 10°, and after 0.6 s it has played 0.1 s.
        var swing = p.State.AddAnimation(2, "swing", false, 0.5f)!;
        Assert.Same(swing, p.State.GetCurrent(2));
        p.Step(0.4f);
        Assert.Equal(0f, swing.TrackTime);
        Assert.Equal(10f, p.Skeleton.Rotation("arm"), 3);
        p.Step(0.2f);
        Assert.Equal(0.1f, swing.TrackTime, 4);
    }

    [Fact]
    public void Unknown_clips_and_tracks_change_nothing_and_are_logged_once_each()
    {
        var p = RigFixtures.Pose(RigFixtures.Arm());
        var swing = p.State.SetAnimation(0, "swing", true)!;

        Assert.Null(p.State.SetAnimation(0, "dance", true));
        Assert.Null(p.State.SetAnimation(0, "dance", false));
        Assert.Null(p.State.AddAnimation(0, "dance", false, 0));
        Assert.Null(p.State.SetAnimation(-1, "swing", true));
        Assert.Null(p.State.SetAnimation(AnimationState.MaxTracks, "swing", true));
        // An unknown clip has length 0, and asking for it adds no further line about 'dance'.
        Assert.Equal(0f, p.State.ClipDuration("dance"));
        Assert.Null(p.State.GetCurrent(7));

        Assert.Same(swing, p.State.GetCurrent(0));
        Assert.Null(swing.Next);
        Assert.Single(p.Log.Lines, l => l.Message.Contains("'dance'"));
        // One line for 'dance' however often it is asked for, and one for each of the two track
        // numbers out of range. Reading the empty track 7 logs nothing.
        Assert.Equal(3, p.Log.Lines.Count);
    }

    [Fact]
    public void A_higher_track_overrides_only_what_it_keys_and_clearing_it_hands_back()
    {
        var p = RigFixtures.Pose(RigFixtures.Arm());
        p.State.SetAnimation(0, "lift", false);
        p.State.SetAnimation(1, "hold", true);
        p.Step(0.25f);
        Assert.Equal(50f, p.Skeleton.Rotation("arm"), 3);          // track 1
        Assert.Equal(0.5f, p.Skeleton.FindBone("root")!.Y, 3);     // track 0 still moves the root

        p.State.SetAnimation(2, "swing", false);
        // Lift is now at 0.75 s, past its 0.5 s, and holds its last key, so the root stays at 1
        // below. Swing is at its middle, 10 + 45.
        p.Step(0.5f);
        Assert.Equal(55f, p.Skeleton.Rotation("arm"), 3);          // track 2 over track 1

        p.State.ClearTrack(2);
        p.State.ClearTrack(1);
        // A step of zero seconds poses the skeleton again without moving time, so the cleared
        // tracks drop out of the pose.
        p.Step(0f);
        Assert.Equal(10f, p.Skeleton.Rotation("arm"), 3);          // setup again
        Assert.Equal(1f, p.Skeleton.FindBone("root")!.Y, 3);
        Assert.Null(p.State.GetCurrent(1));
    }

    [Fact]
    public void Replacing_a_clip_crossfades_over_the_default_mix()
    {
        var p = RigFixtures.Pose(RigFixtures.Arm());
        // Set before the clips, because an entry takes its mix duration from the state when it is
        // made.
        p.State.DefaultMix = 0.2f;
        p.State.SetAnimation(0, "hold", true);          // arm at 50
        p.Step(0.1f);
        var lift = p.State.SetAnimation(0, "lift", false)!;
        Assert.Equal(0.2f, lift.MixDuration);

        // Half of the 0.2 s mix. Lift has no key for the arm, so the arm fades towards its setup
        // angle, not towards a value of the clip.
        p.Step(0.1f);
        Assert.Equal(30f, p.Skeleton.Rotation("arm"), 3);           // halfway from 50 back to setup 10
        Assert.Equal(0.1f, p.Skeleton.FindBone("root")!.Y, 3);       // halfway from setup 0 to lift's 0.2
        // The mix is over, and lift, at 0.2 s of its 0.5 s, has the root at 0.4.
        p.Step(0.1f);
        Assert.Equal(10f, p.Skeleton.Rotation("arm"), 3);
        Assert.Equal(0.4f, p.Skeleton.FindBone("root")!.Y, 3);
    }

    [Fact]
    public void Clip_events_fire_as_play_passes_them_once_per_lap_before_the_lap_completes()
    {
        var p = RigFixtures.Pose(RigFixtures.Arm());
        var journal = new List<string>();
        var beat = p.State.SetAnimation(0, "beat", true)!;
        beat.Event += (_, name) => journal.Add(name);
        beat.Complete += _ => journal.Add("lap");

        // An event at time 0 fires in the first step, and again at the start of each new lap. The
        // steps end at 0.1, 0.4 and 1.1 s; the last passes 0.5, 0.75 and 1.0 s, which gives lap,
        // a, b, lap, a.
        p.Step(0.1f);
        p.Step(0.3f);
        p.Step(0.7f); // crosses the end of lap 1 and the middle and end of lap 2

        Assert.Equal(["a", "b", "lap", "a", "b", "lap", "a"], journal);
    }

    [Fact]
    public void Handlers_may_set_clips_while_notices_are_delivered()
    {
        var p = RigFixtures.Pose(RigFixtures.Arm());
        var swing = p.State.SetAnimation(0, "swing", false)!;
        // The handler replaces the entry whose own notice is being delivered, in the middle of an
        // update.
        swing.Complete += _ => p.State.SetAnimation(0, "hold", true);

        p.Step(1.5f);
        Assert.Equal("hold", p.State.GetCurrent(0)!.Clip);
        p.Step(0.1f);
        Assert.Equal(0.1f, p.State.GetCurrent(0)!.TrackTime, 4);
    }

    /// <summary>
    /// Laps of 0.5 s in 1.2 s of play: 1.2 × 2 = 2.4 s makes 4 full laps, and 1.2 × 0.5 = 0.6 s
    /// makes 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 4)]
    [InlineData(1f, 0.5f, 1)]   // a half-speed entry
    [InlineData(0f, 1f, 0)]     // a frozen state
    public void Time_scales_of_the_state_and_the_entry_multiply(float stateScale, float entryScale, int laps)
    {
        var p = RigFixtures.Pose(RigFixtures.Arm());
        p.State.TimeScale = stateScale;
        var e = p.State.SetAnimation(0, "hold", true)!;
        e.TimeScale = entryScale;
        p.Step(1.2f);
        Assert.Equal(laps, e.CompletedLoops);
    }

    [Fact]
    public void Clip_visibility_keys_show_and_hide_slots_from_their_time_on()
    {
        var p = RigFixtures.Pose(RigFixtures.Arm());
        p.State.SetAnimation(0, "lift", false);
        // The badge is hidden in the setup pose and its key is at 0.25 s: hidden at 0.2 s, shown
        // at 0.3 s.
        p.Step(0.2f);
        Assert.False(p.Skeleton.IsSlotVisible("badge"));
        p.Step(0.1f);
        Assert.True(p.Skeleton.IsSlotVisible("badge"));
        // A key acts when play passes it and isn't applied again on later steps, so a slot hidden
        // by hand afterwards stays hidden while the clip goes on.
        p.Skeleton.SetSlotVisible("badge", false);
        p.Step(0.1f);
        Assert.False(p.Skeleton.IsSlotVisible("badge"));
    }
}
