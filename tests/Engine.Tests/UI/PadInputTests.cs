using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.UI;

/// <summary>The gamepad's stick as steps, and presses the keys make up through the pointer.</summary>
public class PadInputTests
{
    [Fact]
    public void A_stick_leant_over_pushes_once_then_repeats_while_held_and_needs_to_come_back_before_the_next_push()
    {
        var host = new HeadlessHost();
        var pushes = new List<long>();
        void Run(Vector2 stick, int frames)
        {
            host.SetStick(stick);
            for (int i = 0; i < frames; i++)
            {
                host.StepFrames(1);
                if (host.World.Input.StickPush != Vector2.Zero) pushes.Add(host.World.Time.FrameCount);
            }
        }
        Run(new Vector2(0.4f, 0), 10);          // a lean short of a push
        Assert.Empty(pushes);
        Run(new Vector2(0.9f, 0), 60);          // one push, then repeats from 0.45 s at 0.2 s
        Assert.Equal(4, pushes.Count);
        pushes.Clear();
        Run(new Vector2(0.45f, 0), 5);          // eased back, but not to rest: no new push
        Run(new Vector2(0.9f, 0), 1);
        Assert.Empty(pushes);
        Run(Vector2.Zero, 1);
        Run(new Vector2(0, -0.9f), 1);          // from rest, a new push
        Assert.Single(pushes);
        Assert.True(host.World.Input.KeyOrPadUsed);
    }

    [Fact]
    public void A_made_up_tap_is_seen_as_a_press_and_a_release_and_the_mouse_comes_back_after_it()
    {
        var host = new HeadlessHost();
        host.Move(new Vector2(5, 5));
        host.StepFrames(2);
        var input = host.World.Input;
        input.QueueTap(new Vector2(200, 300));
        host.StepFrames(1);
        Assert.Equal((true, true, new Vector2(200, 300), false), (input.GetPointerDown(), input.PointerIsSynthetic, input.PointerPosition, input.DevicePointerUsed));
        host.StepFrames(1);
        Assert.True(input.GetPointerUp());
        host.StepFrames(1);
        Assert.Equal((false, new Vector2(5, 5)), (input.GetPointer(), input.PointerPosition));
        Assert.False(input.DevicePointerUsed);
        host.Move(new Vector2(50, 5));
        host.StepFrames(1);
        Assert.True(input.DevicePointerUsed);
    }
}
