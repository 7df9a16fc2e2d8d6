/*
 * Checks sprites, their per-world library and the components that draw them. Most tests build a
 * headless host with a camera, set up objects, step frames and then read the renderer's last
 * frame, where draws are found by the name of the object that made them. Expected places are
 * screen pixels with y growing down, so they run opposite to world y. The tint test needs no world
 * and draws straight into a VertexCapture.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Art;

public class SpriteTests
{
    private static HeadlessHost HostWithCamera()
    {
        var host = new HeadlessHost(); // 540 x 960, 96 px per unit, origin at (270, 480)
        host.World.CreateObject("camera").AddComponent<Camera>();
        return host;
    }

    [Fact]
    public void A_missing_sprite_logs_once_and_draws_a_magenta_placeholder()
    {
        var host = HostWithCamera();
        var go = host.World.CreateObject("badge");
        go.AddComponent<SpriteRenderer>().SpriteName = "no_such_sprite";

        // Several frames, since a warning repeated with every draw would not show after just one.
        host.StepFrames(3);

        var warnings = host.Log.Lines.Where(l => l.Message.Contains("no_such_sprite")).ToList();
        Assert.Single(warnings);
        Assert.Equal(LogLevel.Warning, warnings[0].Level);
        var draws = host.Renderer.LastFrame.Where(d => d.Owner == "badge").ToList();
        Assert.Contains(draws, d => d.Color == Color.FromBytes(255, 0, 220));
        Assert.Equal(Rect.FromCenter(new Vector2(270, 480), new Vector2(96, 96)), draws[0].Bounds); // 1 x 1 unit about the pivot
        // Asking the library directly must give a placeholder under the requested name, and the
        // count after it shows that this lookup logs nothing more.
        Assert.Equal("no_such_sprite", host.World.Sprites().Get("no_such_sprite").Name);
        Assert.Single(host.Log.Lines, l => l.Message.Contains("no_such_sprite"));
    }

    /// <summary>
    /// The 2 by 1 sprite is 192 by 96 pixels. Its left is 270 - px * 192 and its top 480 - (1 - py)
    /// * 96, so a pivot of (0, 0) gives 270 and 384.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 270 - 96, 480 - 48)]   // centred on the object
    [InlineData(0f, 0f, 270, 480 - 96)]            // bottom-left on the object (screen y grows down)
    [InlineData(0.5f, 0f, 270 - 96, 480 - 96)]     // standing on the object
    public void A_sprite_renderer_puts_the_pivot_on_the_object_origin(float px, float py, float left, float top)
    {
        var host = HostWithCamera();
        // The routine fills the whole rectangle it is handed, so the recorded bounds are the
        // sprite's own.
        host.World.Sprites().Register(new Sprite("flag", (ctx, r) => ctx.Rect(r.X, r.Y, r.Width, r.Height, Color.Red), new Vector2(2, 1)) { Pivot = new(px, py) });
        host.World.CreateObject("flag").AddComponent<SpriteRenderer>().SpriteName = "flag";

        host.StepFrames(1);

        var d = host.Renderer.LastFrame.Single(r => r.Owner == "flag");
        Assert.Equal(new Rect(left, top, 192, 96), d.Bounds);
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void A_sprite_drawn_with_a_tint_multiplies_what_its_routine_draws()
    {
        var cap = new VertexCapture();
        // White, so that the product is the tint itself.
        var sprite = new Sprite("dot", (ctx, r) => ctx.Circle(r.Center, r.Width / 2, new Color(1, 1, 1, 1)));
        sprite.Draw(cap.Context(), new Rect(0, 0, 1, 1), new Color(1, 0, 0, 0.5f));
        Assert.All(cap.All, v => Assert.Equal(new Color(1, 0, 0, 0.5f), v.Color));
        sprite.Draw(cap.Context(), new Rect(0, 0, 1, 1), Color.White);
        // The capture keeps adding calls, so the last one belongs to the second draw; white there
        // shows that the first tint did not stick.
        Assert.Equal(Color.White, cap.Calls[^1][0].Color);
    }

    [Fact]
    public void The_library_is_one_per_world_and_later_registrations_replace_earlier_ones()
    {
        var a = new HeadlessHost();
        var b = new HeadlessHost();
        a.World.Sprites().Register("coin", (ctx, r) => { });
        Assert.Same(a.World.Sprites(), a.World.GetService<SpriteLibrary>());
        Assert.True(a.World.Sprites().Contains("coin"));
        Assert.False(b.World.Sprites().Contains("coin"));

        var lib = b.World.Sprites();
        // The lookup comes before the registration on purpose: a placeholder already handed out
        // must not keep the real sprite from being found.
        lib.Get("coin"); // placeholder first
        var real = lib.Register("coin", (ctx, r) => { });
        Assert.Same(real, lib.Get("coin"));
    }

    [Fact]
    public void Shape_renderers_draw_their_shapes_in_order_and_world_text_keeps_its_size_in_world_units()
    {
        var host = HostWithCamera();
        var go = host.World.CreateObject("chest");
        go.AddComponent<ShapeRenderer>()
            .Add(Shape.Rect(Vector2.Zero, new(1, 1), Color.Red))
            .Add(Shape.Circle(Vector2.Zero, 0.25f, Color.Blue));
        // The label is a child of the chest, so it takes on the mirrored scale set below, and has
        // its own name, which keeps its text out of the chest's draws.
        var label = host.World.CreateObject("label", go.Transform).AddComponent<WorldText>();
        label.Text = "12";
        label.Size = 0.5f;
        label.OutlineColor = Color.Black;
        label.OutlineWidth = 0.05f;
        go.Transform.LocalScale = new Vector2(-1, 1); // a mirrored owner keeps its number readable

        host.StepFrames(1);

        var draws = host.Renderer.LastFrame;
        Assert.Equal([Color.Red, Color.Blue], draws.Where(d => d.Owner == "chest").Select(d => d.Color));
        var text = draws.Single(d => d.IsText);
        Assert.Equal("12", text.Text);
        // Half a unit at 96 pixels a unit is 48. The centre stays at 270 because the label sits on
        // the chest's origin, which mirroring does not move.
        Assert.Equal(48f, text.Bounds.Height, 0.01f);
        Assert.Equal(270f, text.Bounds.Center.X, 0.5f);
    }
}
