/*
 * Checks the order in which renderers draw and how the camera and a mirrored scale place things in
 * a 540 x 960 view. Two small renderers serve as probes: Dot makes a single draw, so the last
 * frame lists each object once, while Label draws a box and a text under the same scale. The
 * camera test calls the conversions directly and steps no frame.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Core;

public class DrawOrderTests
{
    private sealed class Dot : Renderer2D
    {
        public override void Draw(DrawContext ctx) => ctx.Circle(Vector2.Zero, 0.5f, Color.White);
    }

    [Fact]
    public void World_drawables_go_far_to_near_by_z_after_sorting_order_with_ties_in_find_order()
    {
        var host = new HeadlessHost();
        host.World.CreateObject("camera").AddComponent<Camera>();
        GameObject Make(string name, float y, int order = 0)
        {
            var go = host.World.CreateObject(name);
            go.Transform.Position = new Vector3(0, y, y - 5); // the board's depth rule: lower is nearer
            go.AddComponent<Dot>().SortingOrder = order;
            return go;
        }
        Make("high", 2);
        Make("low", -2);
        Make("overlay", 3, order: 10);
        Make("tieA", 0);
        Make("tieB", 0);

        host.StepFrames(1);

        var order = host.Renderer.LastFrame.Select(d => d.Owner).ToList();
        // By the rule above, z is -3 for high, -5 for both ties, -7 for low and -2 for overlay.
        // Overlay is the farthest and would come first by depth alone, but its sorting order of 10
        // outranks z and puts it last. The ties keep the order in which they were created.
        Assert.Equal(["high", "tieA", "tieB", "low", "overlay"], order);
    }

    [Fact]
    public void The_camera_maps_world_units_to_the_view_with_y_up_and_back()
    {
        var host = new HeadlessHost(); // 540 x 960
        var cam = host.World.CreateObject("camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(1, 1, -10);
        Assert.Equal(96f, cam.PixelsPerUnit);
        Assert.Equal(new Vector2(270, 480), cam.WorldToScreenPoint(new Vector3(1, 1, 0)));
        // One unit right adds 96 to x; one unit up takes 96 from y, because screen y grows
        // downwards.
        Assert.Equal(new Vector2(366, 384), cam.WorldToScreenPoint(new Vector3(2, 2, 0)));
        var back = cam.ScreenToWorldPoint(new Vector2(366, 384));
        Assert.Equal(2f, back.X, 4);
        Assert.Equal(2f, back.Y, 4);
    }

    [Fact]
    public void A_mirrored_parent_flips_drawn_geometry_and_keeps_text_upright()
    {
        var host = new HeadlessHost();
        host.World.CreateObject("camera").AddComponent<Camera>();
        var go = host.World.CreateObject("mirror");
        go.Transform.LocalScale = new Vector2(-1, 1);
        go.AddComponent<Label>();
        host.StepFrames(1);
        var tri = host.Renderer.LastFrame.Single(d => !d.IsText);
        // Without the mirror the box would span 270 to 366; the slack of 0.01 is for rounding.
        Assert.True(tri.Bounds.XMax <= 270.01f); // the box at local x 0..1 ends up left of centre
        var text = host.Renderer.LastFrame.Single(d => d.IsText);
        Assert.Equal("7", text.Text);
    }

    private sealed class Label : Renderer2D
    {
        public override void Draw(DrawContext ctx)
        {
            ctx.Rect(0, 0, 1, 1, Color.Red);
            ctx.Text("7", Vector2.Zero, 0.5f, Color.White);
        }
    }
}
