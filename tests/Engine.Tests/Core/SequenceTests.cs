/*
 * Checks on which frame a sequence resumes after each kind of wait, and what brings it to an end.
 * Setup supplies a host, a Runner that owns the sequences and an empty list for frame numbers.
 * StartCoroutine runs the body up to its first yield at once, and StepFrames carries it on from
 * there. The iterators report through captured locals, and the expected counts rest on frames of
 * 1/60 second, so a wait of 0.5 seconds takes 30 frames.
 */
using System.Collections;
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Core;

public class SequenceTests
{
    /// <summary>
    /// Has no behaviour of its own; it is the owner through which sequences are started, stopped
    /// together, deactivated or destroyed.
    /// </summary>
    private sealed class Runner : Component { }

    private static (HeadlessHost Host, Runner Runner, List<long> Frames) Setup()
    {
        var host = new HeadlessHost();
        var runner = host.World.CreateObject("runner").AddComponent<Runner>();
        return (host, runner, []);
    }

    [Fact]
    public void Waits_resume_on_the_expected_frames()
    {
        var (host, runner, frames) = Setup();
        bool flag = false;
        IEnumerator Steps()
        {
            frames.Add(host.World.Time.FrameCount);          // runs at once
            yield return null;
            frames.Add(host.World.Time.FrameCount);          // next frame
            yield return new WaitForSeconds(0.5f);
            frames.Add(host.World.Time.FrameCount);          // 30 frames later
            yield return new WaitUntil(() => flag);
            frames.Add(host.World.Time.FrameCount);
        }
        runner.StartCoroutine(Steps());
        // The half-second wait ends on frame 31, so by frame 40 the sequence has been held by the
        // false flag for some frames. Setting the flag between steps lets the next frame, 41, pass
        // the condition.
        host.StepFrames(40);
        flag = true;
        host.StepFrames(1);

        Assert.Equal([0L, 1L, 31L, 41L], frames);
    }

    [Fact]
    public void A_nested_sequence_runs_to_its_end_before_the_outer_goes_on()
    {
        var (host, runner, _) = Setup();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner-1");
            yield return new WaitForSeconds(0.1f);
            log.Add("inner-2");
        }
        IEnumerator Outer()
        {
            log.Add("outer-1");
            // The iterator itself is yielded, without StartCoroutine; the engine must run it to
            // its end before it resumes this body.
            yield return Inner();
            log.Add("outer-2");
        }
        runner.StartCoroutine(Outer());
        host.StepFrames(5);
        // A wait of 0.1 seconds takes six frames, so after five the inner sequence is still
        // waiting. The two further frames reach frame 7, one more than the wait needs.
        Assert.Equal(["outer-1", "inner-1"], log);
        host.StepFrames(2);
        Assert.Equal(["outer-1", "inner-1", "inner-2", "outer-2"], log);
    }

    [Fact]
    public void Waiting_on_another_running_sequence_lasts_until_it_ends()
    {
        var (host, runner, _) = Setup();
        // Starts at a value no frame has, so a waiter that never resumed would fail the check
        // below.
        long endedAt = -1;
        IEnumerator Slow() { yield return new WaitForSeconds(1f); }
        var slow = runner.StartCoroutine(Slow());
        IEnumerator Waiter() { yield return slow; endedAt = host.World.Time.FrameCount; }
        runner.StartCoroutine(Waiter());
        // Ten frames more than the wait needs; the recorded frame, not the number stepped, decides
        // the result.
        host.StepFrames(70);
        Assert.Equal(60, endedAt); // the one-second wait ends on frame 60, and the waiter resumes after it in the same phase
    }

    [Fact]
    public void Stopping_one_all_or_destroying_the_owner_ends_sequences()
    {
        var (host, runner, _) = Setup();
        int ticks = 0;
        // The counter is shared by each run of this iterator and goes up before the yield, so
        // starting a run already adds one. That is why the counts to compare against are taken
        // after the stop, not before the start.
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }

        var one = runner.StartCoroutine(Forever());
        host.StepFrames(2);
        one.Stop();
        int afterStop = ticks;
        host.StepFrames(3);
        Assert.Equal(afterStop, ticks);

        runner.StartCoroutine(Forever());
        runner.StartCoroutine(Forever());
        runner.StopAllCoroutines();
        // The two starts above have added their first ticks by now, so any later change would come
        // from a sequence that was still running.
        int afterStopAll = ticks;
        host.StepFrames(3);
        Assert.Equal(afterStopAll, ticks);

        var s = runner.StartCoroutine(Forever());
        runner.GameObject.Destroy();
        host.StepFrames(3);
        Assert.False(s.IsRunning);
        // The count covers the whole world, so the sequences stopped earlier in this test must
        // have been removed too, not just marked as ended.
        Assert.Equal(0, host.World.Sequences.Count);
    }

    [Fact]
    public void Deactivating_the_owner_stops_its_sequences()
    {
        var (host, runner, _) = Setup();
        IEnumerator Forever() { while (true) yield return null; }
        var s = runner.StartCoroutine(Forever());
        runner.GameObject.SetActive(false);
        host.StepFrames(1);
        Assert.False(s.IsRunning);
    }

    [Fact]
    public void Time_scale_zero_holds_second_waits_but_not_realtime_ones()
    {
        var (host, runner, _) = Setup();
        bool scaled = false, real = false;
        IEnumerator Scaled() { yield return new WaitForSeconds(0.1f); scaled = true; }
        IEnumerator Real() { yield return new WaitForSecondsRealtime(0.1f); real = true; }
        // Set before both waits begin. At scale zero the scaled wait gains no time in ten frames,
        // while the realtime one needs about six frames for its 0.1 seconds.
        host.World.Time.TimeScale = 0;
        runner.StartCoroutine(Scaled());
        runner.StartCoroutine(Real());
        host.StepFrames(10);
        Assert.False(scaled);
        Assert.True(real);
    }

    [Fact]
    public void A_failing_sequence_is_logged_and_stopped_when_the_world_does_not_rethrow()
    {
        var host = new HeadlessHost(new HeadlessOptions { RethrowExceptions = false });
        var runner = host.World.CreateObject("runner").AddComponent<Runner>();
        // The yield moves the throw into a later frame, so it happens while the host is stepping
        // and not inside StartCoroutine.
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("boom"); }
        var s = runner.StartCoroutine(Bad());
        // With rethrowing off the exception must not leave this call; it has to appear as an error
        // line in the host's log instead.
        host.StepFrames(2);
        Assert.False(s.IsRunning);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("boom"));
    }
}
