/*
 * Checks the easing curves by themselves, then tweens running on objects in a headless world. Each
 * tween test starts its tweens, steps a number of frames and reads the object's transform, a
 * callback's effect or the tween count. Durations turn into frames at 60 a second, so 0.5 seconds
 * is 30 frames, and several tests stop one frame short of the end or halfway to look at the value
 * there. End values are mostly compared exactly, while values on the way are given a tolerance or
 * only compared in size.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Core;

public class TweenTests
{
    /// <summary>
    /// Worked values: OutCubic at 0.5 is 1 - 0.5³ = 0.875, OutQuad is 1 - 0.5² = 0.75, InQuad is
    /// 0.5² = 0.25, and InOutCubic at 0.25 is 4 × 0.25³ = 0.0625. Default is expected to give the
    /// same value as OutQuad.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.Default, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    public void Curves_give_their_known_midpoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Every_curve_starts_at_zero_and_ends_exactly_at_one()
    {
        // Reads the values from the enum, so a new curve is covered without an edit here. No
        // tolerance is given: a curve that ends at 0.9999 would leave objects short of their
        // targets.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        }
    }

    [Fact]
    public void A_move_lands_exactly_on_its_target_after_its_duration_and_calls_back_once()
    {
        var host = new HeadlessHost();
        var go = host.World.CreateObject("mover");
        int completions = 0;
        go.Transform.TweenMove(new Vector3(3, -2, 1), 0.5f).SetEase(Ease.OutCubic).OnComplete(() => completions++);

        // 29 of the 30 frames, so the tween must still be short of its target; the next frame must
        // both land and call back. The five frames after that would reveal a second callback.
        host.StepFrames(29);
        Assert.NotEqual(new Vector3(3, -2, 1), go.Transform.Position);
        Assert.Equal(0, completions);
        host.StepFrames(1);
        Assert.Equal(new Vector3(3, -2, 1), go.Transform.Position);
        Assert.Equal(1, completions);
        host.StepFrames(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_delay_holds_the_start_value_and_reads_it_when_the_delay_ends()
    {
        var host = new HeadlessHost();
        var go = host.World.CreateObject("mover");
        go.Transform.TweenMove(new Vector3(10, 0, 0), 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        // Half of the 30-frame delay. The move below therefore happens while the tween is still
        // waiting, and the tween has to start from 4 and not from 0.
        host.StepFrames(15);
        go.Transform.Position = new Vector3(4, 0, 0); // moved by something else during the delay
        host.StepFrames(15);
        Assert.Equal(4f, go.Transform.Position.X, 3);
        // 30 of the 60 frames of movement: 4 + 0.5 × (10 - 4) = 7.
        host.StepFrames(30);
        Assert.Equal(7f, go.Transform.Position.X, 1); // halfway from 4 to 10
        host.StepFrames(30);
        Assert.Equal(10f, go.Transform.Position.X);
    }

    [Fact]
    public void Scale_rotate_camera_size_and_plain_values_reach_their_ends()
    {
        var host = new HeadlessHost();
        var go = host.World.CreateObject("thing");
        var cam = host.World.CreateObject("cam").AddComponent<Camera>();
        float value = 0;
        go.Transform.TweenScale(2f, 0.25f);
        go.Transform.TweenRotate(90f, 0.25f);
        cam.TweenOrthoSize(8f, 0.25f);
        host.World.Tweens.Value(null, 5f, 50f, 0.25f, v => value = v);
        // 0.25 seconds is 15 frames, so all four tweens are due to end on the last frame stepped,
        // and their exact end values are expected.
        host.StepFrames(15);
        Assert.Equal(new Vector2(2, 2), go.Transform.LocalScale);
        Assert.Equal(90f, go.Transform.LocalRotation);
        Assert.Equal(8f, cam.OrthographicSize);
        Assert.Equal(50f, value);
    }

    [Fact]
    public void Pause_resume_and_kill_act_on_all_tweens_of_an_object_only()
    {
        var host = new HeadlessHost();
        var a = host.World.CreateObject("a");
        var b = host.World.CreateObject("b");
        a.Transform.TweenMove(new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear);
        a.Transform.TweenScale(3f, 0.5f);
        b.Transform.TweenMove(new Vector3(1, 0, 0), 0.5f);

        // Six of 30 frames, so the linear move has reached about 0.2 when it is paused. After the
        // resume and six more frames it is near 0.4, well short of 1 when it is killed.
        host.StepFrames(6);
        a.PauseTweens();
        float held = a.Transform.Position.X;
        host.StepFrames(10);
        Assert.Equal(held, a.Transform.Position.X);
        a.ResumeTweens();
        host.StepFrames(6);
        Assert.True(a.Transform.Position.X > held);

        // The result counts the tweens that were killed, here the move and the scale of "a". The
        // 60 frames that follow let "b" finish, which shows that neither the pause nor the kill
        // reached it.
        Assert.Equal(2, a.KillTweens());
        host.StepFrames(60);
        Assert.True(a.Transform.Position.X < 1f);
        Assert.Equal(1f, b.Transform.Position.X);
    }

    [Fact]
    public void Killing_with_complete_jumps_to_the_end_and_calls_back()
    {
        var host = new HeadlessHost();
        var go = host.World.CreateObject("a");
        bool done = false;
        go.Transform.TweenMove(new Vector3(5, 5, 0), 2f).OnComplete(() => done = true);
        host.StepFrames(3);
        // Only 3 of 120 frames have run, so the end position can come from nothing but the
        // completing kill. No frame is stepped before the checks, so the jump and the callback
        // must happen inside this call.
        go.KillTweens(complete: true);
        Assert.Equal(new Vector3(5, 5, 0), go.Transform.Position);
        Assert.True(done);
    }

    [Fact]
    public void Destroying_the_object_ends_its_tweens_without_calling_back()
    {
        var host = new HeadlessHost();
        var go = host.World.CreateObject("a");
        bool done = false;
        go.Transform.TweenMove(new Vector3(5, 5, 0), 0.2f).OnComplete(() => done = true);
        go.Destroy();
        // The tween would have needed 12 frames, so 30 give the callback ample time to come if the
        // tween had outlived its object.
        host.StepFrames(30);
        Assert.False(done);
        Assert.Equal(0, host.World.Tweens.Count);
    }

    [Fact]
    public void A_yoyo_loop_goes_there_and_back()
    {
        var host = new HeadlessHost();
        var go = host.World.CreateObject("a");
        // The loop count is the number of repeats after the first pass: with 1, the object goes
        // out in 30 frames and comes back in the next 30.
        go.Transform.TweenLocalMove(new Vector3(0, 2, 0), 0.5f).SetEase(Ease.Linear).SetLoops(1, yoyo: true);
        host.StepFrames(30);
        Assert.Equal(2f, go.Transform.LocalPosition.Y, 3);
        host.StepFrames(30);
        Assert.Equal(0f, go.Transform.LocalPosition.Y, 3);
    }
}
