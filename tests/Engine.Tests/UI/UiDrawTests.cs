/*
 * Checks what the UI puts on screen by reading back a frame's draws: their order, colours and
 * bounds. The tests build widgets on the UiFixture's canvas, step a frame and look up the headless
 * renderer's records by object name. Bounds can't show a slanted cut, so for radial areas the
 * world draws straight into an AreaRenderer, which adds up triangles. The 540×960 screen shows
 * canvas units at half size: a width of 400 comes out as 200 pixels.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.UI;

public class UiDrawTests
{
    private sealed class Backdrop : Renderer2D
    {
        public override void Draw(DrawContext ctx) => ctx.Rect(-1, -1, 2, 2, Color.Gray);
    }

    [Fact]
    public void Canvases_draw_over_the_world_by_sorting_order_then_find_order_each_tree_depth_first()
    {
        var ui = new UiFixture();
        ui.World.CreateObject("camera").AddComponent<Camera>();
        ui.World.CreateObject("ground").AddComponent<Backdrop>();
        // Made before "tie" but given order 10, so its toast must still be drawn last: the sorting
        // order decides first, and the find order settles ties.
        var top = Ui.CreateCanvas(ui.World, "top", sortingOrder: 10);
        Ui.CreateImage(top, "toast", new Vector2(10, 10), Color.White);
        var panel = Ui.CreatePanel(ui.Canvas, "panel", Vector2.Zero, Vector2.One, Color.Blue);
        var row = Ui.CreateImage(panel, "row", new Vector2(10, 10), Color.White);
        Ui.CreateImage(row, "cell", new Vector2(10, 10), Color.White);
        Ui.CreateImage(panel, "footer", new Vector2(10, 10), Color.White);
        Ui.CreateImage(panel, "hidden", new Vector2(10, 10), Color.White).GameObject.SetActive(false);
        var tie = Ui.CreateCanvas(ui.World, "tie"); // same order as the first canvas, found after it
        Ui.CreateImage(tie, "tieImage", new Vector2(10, 10), Color.White);
        var offCanvas = Ui.CreateCanvas(ui.World, "off", sortingOrder: 20);
        Ui.CreateImage(offCanvas, "offImage", new Vector2(10, 10), Color.White);
        offCanvas.Enabled = false;

        ui.Host.StepFrames(1);

        // Distinct reduces the draws to names in order of first appearance. "hidden" is missing
        // because its object is inactive, and "offImage" because its canvas is disabled, although
        // order 20 would have put it on top.
        var owners = ui.Host.Renderer.LastFrame.Select(d => d.Owner).Distinct();
        Assert.Equal(["ground", "panel", "row", "cell", "footer", "tieImage", "toast"], owners);
    }

    [Fact]
    public void A_canvas_group_fades_its_subtree_and_a_disabled_button_is_tinted()
    {
        var ui = new UiFixture();
        var popup = Ui.CreatePanel(ui.Canvas, "popup", Vector2.Zero, Vector2.One, Color.White);
        var group = popup.GameObject.AddComponent<CanvasGroup>();
        var button = Ui.CreateButton(popup, "ok", "OK", new Vector2(300, 120), color: Color.White);
        group.Alpha = 0.5f;
        ui.Host.StepFrames(1);
        Assert.Equal(0.5f, ui.Shapes("popup")[0].Color.A, 4);
        Assert.Equal(0.5f, ui.Shapes("ok")[0].Color.A, 4);
        Assert.Equal(0.5f, ui.Texts("Label")[0].Color.A, 4);

        button.Interactable = false;
        ui.Host.StepFrames(1);
        // The tint and the group's fade multiply: white times the tint leaves the tint's red, and
        // alpha becomes 0.5 times the tint's alpha.
        var disabled = ui.Shapes("ok")[0].Color;
        Assert.Equal(button.DisabledTint.R, disabled.R, 4);
        Assert.Equal(0.5f * button.DisabledTint.A, disabled.A, 4);

        // At alpha zero the subtree leaves no draw records at all, rather than transparent ones.
        group.Alpha = 0f;
        ui.Host.StepFrames(1);
        Assert.DoesNotContain(ui.Host.Renderer.LastFrame, d => d.Owner is "popup" or "ok" or "Label");
    }

    // A 400×200 image centred on the canvas; at 540×960 it spans screen x 170..370, y 430..530.
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 170, 430, 50, 100)]
    [InlineData(FillMethod.Vertical, 0.5f, 170, 480, 200, 50)]
    [InlineData(FillMethod.Radial360, 0.25f, 270, 430, 100, 50)]  // the top-right quarter
    [InlineData(FillMethod.Radial360, 0.5f, 270, 430, 100, 100)]  // the right half
    [InlineData(FillMethod.Radial360, 0.625f, 220, 430, 150, 100)] // 225°: the ray meets the bottom edge left of centre
    [InlineData(FillMethod.None, 0.1f, 170, 430, 200, 100)]       // no method: always whole
    public void Fill_amount_draws_that_fraction_of_the_image(FillMethod method, float amount, float x, float y, float w, float h)
    {
        var ui = new UiFixture();
        var bar = Ui.CreateImage(ui.Canvas, "bar", new Vector2(400, 200), Color.Green);
        bar.FillMethod = method;
        bar.FillAmount = amount;
        ui.Host.StepFrames(1);
        // Single also requires that the cut image stays one draw. For 0.625 the ray leaves the
        // centre (270, 480) down and left at 45°, drops 50 to the bottom edge and lands at x =
        // 220, so the width is 370 - 220 = 150.
        RectAssert.Equal(new Rect(x, y, w, h), ui.Shapes("bar").Single().Bounds, 1);
    }

    [Fact]
    public void Radial_fill_covers_the_area_it_promises()
    {
        var ui = new UiFixture();
        var timer = Ui.CreateImage(ui.Canvas, "timer", new Vector2(400, 200), Color.Green);
        timer.FillMethod = FillMethod.Radial360;
        var area = new List<float>();
        foreach (var amount in new[] { 0.125f, 0.375f, 0.8f })
        {
            timer.FillAmount = amount;
            var recorder = new AreaRenderer();
            ui.World.Draw(recorder);
            area.Add(recorder.Area);
        }
        // screen px: the image is 200×100; an eighth of the sweep from the top covers the corner triangle of 50×50/2
        Assert.Equal(1250f, area[0], 0);
        // 0.375 is 135°, the right half less the corner triangle from 135° to 180°: 10000 - 1250 =
        // 8750.
        Assert.Equal(200 * 100 / 2f - 1250f, area[1], 0);
        // 0.8 is 288°: three quarters are 15000, and the last 18° add about 100 × 32.5 / 2 = 1625.
        // The sweep goes by angle, so the area is near 16625 and not exactly 80 percent of 20000.
        Assert.True(area[2] > 200 * 100 * 0.75f && area[2] < 200 * 100 * 0.9f);
    }

    [Fact]
    public void Fills_cut_sprites_too_and_nothing_is_drawn_at_zero()
    {
        var ui = new UiFixture();
        var sprite = new Sprite("stripes", (ctx, r, tint) =>
        {
            ctx.Rect(r.X, r.Y, r.Width / 2, r.Height, tint);
            ctx.Rect(r.X + r.Width / 2, r.Y, r.Width / 2, r.Height, tint);
        });
        var bar = Ui.CreateImage(ui.Canvas, "bar", new Vector2(400, 200), Color.White, sprite);
        bar.FillMethod = FillMethod.Horizontal;
        // In pixels the cut falls at 170 + 0.25 × 200 = 220, inside the left stripe, which runs
        // from 170 to 270.
        bar.FillAmount = 0.25f;
        ui.Host.StepFrames(1);
        var shapes = ui.Shapes("bar");
        Assert.Single(shapes); // the right stripe is cut away entirely
        RectAssert.Equal(new Rect(170, 430, 50, 100), shapes[0].Bounds, 1);

        bar.FillAmount = 0f;
        ui.Host.StepFrames(1);
        Assert.Empty(ui.Shapes("bar"));
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_its_rect()
    {
        var ui = new UiFixture();
        var wide = new Sprite("wide", (ctx, r, tint) => ctx.Rect(r.X, r.Y, r.Width, r.Height, tint), new Vector2(200, 100));
        // The rect is 200×200 pixels, from y 380 to 580. The 2:1 sprite takes the full width, so
        // it is 100 high and centred at y 430 to 530.
        var icon = Ui.CreateImage(ui.Canvas, "icon", new Vector2(400, 400), Color.White, wide);
        icon.PreserveAspect = true;
        ui.Host.StepFrames(1);
        RectAssert.Equal(new Rect(170, 430, 200, 100), ui.Shapes("icon").Single().Bounds);
    }

    /// <summary>Sums the screen area of drawn triangles.</summary>
    private sealed class AreaRenderer : IRenderer
    {
        public float Area { get; private set; }
        public void Begin(int width, int height, Color clear) { }
        public void DrawText(in TextDraw text) { }
        public void End() { }
        public void DrawTriangles(ReadOnlySpan<Vertex> v)
        {
            for (int i = 0; i + 2 < v.Length; i += 3)
            {
                // Half the absolute cross product of two edges, so the winding doesn't matter.
                // Overlapping triangles count twice.
                var a = v[i].Position; var b = v[i + 1].Position; var c = v[i + 2].Position;
                Area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
            }
        }
    }
}
