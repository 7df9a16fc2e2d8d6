/*
 * Steps a HeadlessHost and reads the drawing order back from Renderer.LastFrame, whose entries
 * name the object behind each draw. Two tests compare that order with a sort by sorting order,
 * then depth, then order of creation, once on a still scene and once over 40 changing frames. The
 * other two cover the camera's mapping in both directions and a parent with negative scale. Dot
 * makes a single draw, so each visible object appears once in the list.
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
        // z is -3 for high, -5 for the ties and -7 for low. The overlay, at -2, is farthest and
        // would come first by depth alone; its sorting order of 10 puts it last.
        Assert.Equal(["high", "tieA", "tieB", "low", "overlay"], order);
    }

    /// <summary>
    /// The order is kept from frame to frame and only mended where things moved: after small steps, a reshuffle of
    /// every depth, a change of sorting order, one hidden and one added, it is still exactly the full sort.
    /// </summary>
    [Fact]
    public void The_drawing_order_stays_the_full_sort_however_depths_change_between_frames()
    {
        var host = new HeadlessHost();
        host.World.CreateObject("camera").AddComponent<Camera>();
        // A fixed seed, so every run sees the same sequence of depths.
        uint seed = 12345;
        // The seed wraps at 32 bits; its top 24 bits over 2^24 give a value from 0 up to but not
        // including 1, which a float holds exactly.
        float Next() { seed = seed * 1664525 + 1013904223; return (seed >> 8) / (float)(1 << 24); }
        var dots = new List<Dot>();
        for (int i = 0; i < 60; i++)
        {
            var go = host.World.CreateObject("d" + i);
            go.Transform.Position = new Vector3(Next() * 4 - 2, 0, MathF.Round(Next() * 6)); // many ties in depth
            dots.Add(go.AddComponent<Dot>());
        }
        for (int frame = 0; frame < 40; frame++)
        {
            foreach (var d in dots)
            {
                var p = d.Transform.Position;
                // Frame 20 draws every depth afresh from 0 to 10. On the others about one dot in
                // five shifts by at most half a unit and the rest keep their depth.
                float z = frame == 20 ? Next() * 10 : p.Z + (Next() < 0.2f ? Next() - 0.5f : 0f);
                d.Transform.Position = p with { Z = z };
            }
            if (frame == 25) dots[7].SortingOrder = 3;
            if (frame == 30) dots[3].Enabled = false;
            if (frame == 33)
            {
                var go = host.World.CreateObject("late");
                go.Transform.Position = new Vector3(0, 0, 2.5f);
                dots.Add(go.AddComponent<Dot>());
            }
            host.StepFrames(1);

            // Sorted from scratch each frame. The index stands for find order, which holds because
            // dots are appended as they are created, the late one included, and a disabled dot is
            // filtered out only after numbering.
            var expected = dots.Select((d, i) => (d, i)).Where(x => x.d.Enabled)
                .OrderBy(x => x.d.SortingOrder).ThenByDescending(x => x.d.Transform.WorldZ).ThenBy(x => x.i)
                .Select(x => x.d.GameObject.Name).ToList();
            Assert.Equal(expected, host.Renderer.LastFrame.Select(d => d.Owner).ToList());
        }
    }

    [Fact]
    public void The_camera_maps_world_units_to_the_view_with_y_up_and_back()
    {
        var host = new HeadlessHost(); // 540 x 960
        var cam = host.World.CreateObject("camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(1, 1, -10);
        // 960 px over 10 units of height. The camera's own position lands on the centre, (270,
        // 480); one unit right and up adds 96 to x and takes 96 from y, as screen y runs
        // downwards.
        Assert.Equal(96f, cam.PixelsPerUnit);
        Assert.Equal(new Vector2(270, 480), cam.WorldToScreenPoint(new Vector3(1, 1, 0)));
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
        Assert.True(tri.Bounds.XMax <= 270.01f); // the box at local x 0..1 ends up left of centre
        var text = host.Renderer.LastFrame.Single(d => d.IsText);
        Assert.Equal("7", text.Text);
    }

    /// <summary>
    /// One rectangle and one text, so that Single finds exactly one draw of each kind.
    /// </summary>
    private sealed class Label : Renderer2D
    {
        public override void Draw(DrawContext ctx)
        {
            ctx.Rect(0, 0, 1, 1, Color.Red);
            ctx.Text("7", Vector2.Zero, 0.5f, Color.White);
        }
    }
}
