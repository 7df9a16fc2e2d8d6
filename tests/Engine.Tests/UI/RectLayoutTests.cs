/*
 * Checks where anchors, pivots, sizes, scale and rotation place rectangles, against numbers that
 * can be worked out by hand. The canvas is matched on height to 1920 units, so its scale is the
 * screen height divided by 1920 and its width follows from the screen's shape. CanvasRect counts
 * in canvas units with y upwards, while ScreenRect counts in pixels with y downwards, so the same
 * inset shows up at opposite ends in the two. RectAssert compares rectangles that have been
 * through such arithmetic.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.UI;

public class RectLayoutTests
{
    [Theory]
    [InlineData(1080, 1920)] // the reference
    [InlineData(540, 960)]   // the default window: half scale
    [InlineData(720, 960)]   // wider than 9:16: the canvas grows sideways
    [InlineData(1920, 1080)] // landscape: still matched on height
    public void Anchored_rects_land_where_their_anchors_say_at_any_screen(int width, int height)
    {
        var ui = new UiFixture(width, height);
        // A 720 by 960 screen gives a scale of 0.5 and a canvas 1440 units wide; 1920 by 1080
        // gives 0.5625 and about 3413.
        float s = height / 1920f, w = width / s;
        Assert.Equal(s, ui.Canvas.ScaleFactor, 5);
        Assert.Equal(new Vector2(w, 1920), ui.Canvas.Size);

        // Anchor and pivot are both the top right corner, so the position is an inset from it. The
        // left edge is 20 + 200 = 220 units from the right side, which at 540 by 960 puts the
        // badge at x 430, y 15.
        var badge = Ui.CreateRect(ui.Canvas, "badge", new Vector2(200, 100)).SetAnchors(Vector2.One).SetPivot(Vector2.One).SetPosition(new Vector2(-20, -30));
        var frame = Ui.CreateRect(ui.Canvas, "frame", Vector2.Zero).Stretch(left: 10, bottom: 20, right: 30, top: 40);
        var card = Ui.CreateRect(ui.Canvas, "card", new Vector2(300, 300), new Vector2(0, 100));
        // The anchors span the full width, so a width of 0 means nothing added to that span; the
        // height of 150 is the real one, as both anchors lie on the bottom edge.
        var bar = Ui.CreateRect(ui.Canvas, "bar", new Vector2(0, 150)).SetAnchors(Vector2.Zero, new Vector2(1, 0)).SetPivot(new Vector2(0.5f, 0));

        RectAssert.Equal(new Rect(width - 220 * s, 30 * s, 200 * s, 100 * s), badge.ScreenRect);
        RectAssert.Equal(new Rect(10 * s, 40 * s, width - 40 * s, height - 60 * s), frame.ScreenRect);
        // The top edge is 960 - 100 - 150 = 710 units down: half the canvas, less the upward
        // shift, less half the card.
        RectAssert.Equal(new Rect((w / 2 - 150) * s, 710 * s, 300 * s, 300 * s), card.ScreenRect);
        RectAssert.Equal(new Rect(0, height - 150 * s, width, 150 * s), bar.ScreenRect);
    }

    [Fact]
    public void A_child_lays_out_in_its_parents_rect_about_its_own_pivot()
    {
        var ui = new UiFixture(1080, 1920);
        var parent = Ui.CreateRect(ui.Canvas, "parent", new Vector2(400, 300));
        // The anchors cover the left half of the parent, 200 units, and the size of -20 leaves
        // 180. The parent's left edge is at 540 - 200 = 340, and the position adds 10, so the
        // child runs from 350 to 530.
        var child = Ui.CreateRect(parent, "child", new Vector2(-20, 0))
            .SetAnchors(Vector2.Zero, new Vector2(0.5f, 1)).SetPivot(new Vector2(0, 0.5f)).SetPosition(new Vector2(10, 0));

        Assert.Equal(new Rect(0, -150, 180, 300), child.GetRect());
        var corners = child.GetWorldCorners();
        // The corners go from bottom left to top left, top right and bottom right.
        Assert.Equal(new Vector2(350, 810), corners[0]);
        Assert.Equal(new Vector2(350, 1110), corners[1]);
        Assert.Equal(new Vector2(530, 1110), corners[2]);
        Assert.Equal(new Vector2(530, 810), corners[3]);
    }

    [Fact]
    public void Scale_and_rotation_turn_about_the_pivot()
    {
        var ui = new UiFixture(1080, 1920);
        var corner = Ui.CreateRect(ui.Canvas, "corner", new Vector2(100, 50)).SetPivot(Vector2.Zero);
        corner.Transform.LocalScale = new Vector2(2, 2);
        // The pivot is the bottom left corner and sits at the canvas centre, so doubling the size
        // leaves that corner at (540, 960).
        RectAssert.Equal(new Rect(540, 960, 200, 100), corner.CanvasRect);

        var bar = Ui.CreateRect(ui.Canvas, "bar", new Vector2(200, 100));
        bar.Transform.LocalRotation = 90;
        RectAssert.Equal(new Rect(490, 860, 100, 200), bar.CanvasRect);
        // After the quarter turn the bar is 50 units to each side and 100 up and down. Both
        // answers would be the other way round if the hit test ignored the rotation.
        Assert.False(bar.ContainsScreenPoint(ui.ToScreen(540 + 80, 960)));
        Assert.True(bar.ContainsScreenPoint(ui.ToScreen(540, 960 + 80)));
    }

    [Fact]
    public void Set_size_stretch_and_offsets_agree_under_any_anchors()
    {
        var ui = new UiFixture();
        var row = Ui.CreateRect(ui.Canvas, "row", Vector2.Zero).SetAnchors(new Vector2(0, 0.5f), new Vector2(1, 0.5f)).SetSize(500, 80);
        // The size delta is measured against the span of the anchors: 500 - 1080 = -580 across,
        // and the plain 80 where the two anchors meet.
        Assert.Equal(new Vector2(-580, 80), row.SizeDelta);
        Assert.Equal(new Vector2(500, 80), row.Size);

        var a = Ui.CreateRect(ui.Canvas, "a", Vector2.Zero).SetPivot(new Vector2(0.2f, 0.7f)).Stretch(10, 20, 30, 40);
        var b = Ui.CreateRect(ui.Canvas, "b", Vector2.Zero).SetPivot(new Vector2(0.2f, 0.7f)).SetAnchors(Vector2.Zero, Vector2.One);
        b.OffsetMin = new Vector2(10, 20);
        // The upper offset is counted from the top right corner, so insets of 30 and 40 are
        // negative here. The uneven pivot makes sure both ways of setting the edges allow for it.
        b.OffsetMax = new Vector2(-30, -40);
        RectAssert.Equal(a.CanvasRect, b.CanvasRect);
        RectAssert.Equal(new Rect(10, 20, 1080 - 40, 1920 - 60), a.CanvasRect);
    }

    [Fact]
    public void The_anchored_position_is_the_local_position_so_a_tween_slides_a_panel()
    {
        var ui = new UiFixture();
        var panel = Ui.CreatePanel(ui.Canvas, "panel", new Vector2(0.1f, 0.4f), new Vector2(0.9f, 0.6f), Color.White);
        panel.AnchoredPosition = new Vector2(0, 1500);
        Assert.Equal(new Vector3(0, 1500, 0), panel.Transform.LocalPosition);
        // Taken while the panel is still 1500 units above its place, as the starting point for the
        // distance below.
        float top = panel.ScreenRect.Y;

        panel.Transform.TweenLocalMove(Vector3.Zero, 0.5f);
        // The frames have to cover the whole half second, because the end position is compared
        // exactly.
        ui.Host.StepFrames(30);

        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
        // The slide of 1500 units is 750 pixels at half scale, and moving down adds to the
        // screen's y.
        Assert.Equal(top + 1500 * 0.5f, panel.ScreenRect.Y, 2);
        // what is drawn follows the layout
        RectAssert.Equal(panel.ScreenRect, ui.Shapes("panel").Single().Bounds);
    }

    [Fact]
    public void Layout_follows_the_screen_when_the_window_changes_size()
    {
        var ui = new UiFixture();
        var badge = Ui.CreateRect(ui.Canvas, "badge", new Vector2(100, 100)).SetAnchors(Vector2.One).SetPivot(Vector2.One);
        RectAssert.Equal(new Rect(490, 0, 50, 50), badge.ScreenRect);

        ui.World.Screen.Width = 1440;
        ui.World.Screen.Height = 1920;
        // No frame is stepped after the resize, so the layout must be up to date as soon as it is
        // read. The scale goes from 0.5 to 1, and 1440 - 100 = 1340.
        RectAssert.Equal(new Rect(1340, 0, 100, 100), badge.ScreenRect);
        Assert.Equal(new Vector2(1440, 1920), ui.Canvas.Size);
    }
}
