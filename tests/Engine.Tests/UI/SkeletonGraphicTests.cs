/*
 * Checks a skeletal character drawn inside a canvas through the shapes the headless renderer
 * recorded for its owner object. Each test builds its own UiFixture and puts a SkeletonGraphic
 * with the demo character rig on a rect. Frames must be stepped before the draws are read, because
 * the fixture looks at the last frame.
 */
using Hedgefire.Engine.Tests.Rig;
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.UI;

public class SkeletonGraphicTests
{
    [Fact]
    public void A_rig_on_a_canvas_stands_on_its_rects_bottom_centre_scaled_and_keeps_moving_when_time_is_stopped()
    {
        var ui = new UiFixture();
        var rt = Ui.CreateRect(ui.Canvas, "hero", new Vector2(400, 600), new Vector2(0, 0));
        var view = rt.GameObject.AddComponent(new SkeletonGraphic { Rig = DemoRigs.Character(), PixelsPerUnit = 300 });
        view.Play(view.Rig.Clips[0].Name, loop: true);
        ui.Host.StepFrames(2);

        var shapes = ui.Shapes("hero");
        // Min and Max throw on an empty sequence, so this check comes first and gives a clearer
        // failure.
        Assert.NotEmpty(shapes);
        float left = shapes.Min(s => s.Bounds.X), right = shapes.Max(s => s.Bounds.X + s.Bounds.Width);
        float top = shapes.Min(s => s.Bounds.Y), bottom = shapes.Max(s => s.Bounds.Y + s.Bounds.Height);
        var rect = rt.ScreenRect;
        // Feet on the bottom edge (screen y grows down), centred, and a character of real size, not a speck.
        Assert.InRange(bottom, rect.Y + rect.Height - 40, rect.Y + rect.Height + 40);
        Assert.InRange((left + right) / 2, rect.X + rect.Width / 2 - 60, rect.X + rect.Width / 2 + 60);
        Assert.True(bottom - top > 80, $"drawn {bottom - top} px tall");

        // With TimeScale at 0, a track time that still grows over ten frames shows the view does
        // not follow scaled time.
        var before = view.AnimationState.GetCurrent(0)!.TrackTime;
        ui.World.Time.TimeScale = 0;
        ui.Host.StepFrames(10);
        Assert.True(view.AnimationState.GetCurrent(0)!.TrackTime > before);
    }

    [Fact]
    public void An_unknown_skin_is_logged_and_the_worn_one_stays()
    {
        var ui = new UiFixture();
        var view = Ui.CreateRect(ui.Canvas, "hero", new Vector2(200, 200)).GameObject.AddComponent(new SkeletonGraphic { Rig = DemoRigs.Character() });
        // Read from the skeleton, so the check holds whatever skin the rig starts with.
        string worn = view.Skeleton.Skin;
        Assert.False(view.Skeleton.SetSkin("no such skin"));
        Assert.Equal(worn, view.Skeleton.Skin);
        Assert.Contains(((MemoryLog)ui.World.Log).Lines, l => l.Message.Contains("no such skin"));
    }
}
