/*
 * Draws shapes into a VertexCapture and checks the recorded triangles layer by layer. Each layer
 * is one entry in Calls, in drawing order, so a shadow or outline comes before the fill it lies
 * under. The capture's context maps one unit to 100 pixels with y growing upwards, and the
 * expected numbers are unit sizes times 100. Bounds, area and colours are compared where they are
 * enough; Covers and Side test single points where it matters which ground is filled.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Art;

public class ShapeTests
{
    private static readonly Color Fill = Color.FromHex("#3f8cff");
    private static readonly Color Ink = Color.FromHex("#2b1d2e");

    /// <summary>
    /// Built anew at each read, so tests do not share instances through it. The shapes carry no
    /// outline or shadow, which the layer counts rely on, and some tests pick rows or expectations
    /// by name, so a renamed row must be renamed there too. ShapeCacheTests reads it as well.
    /// </summary>
    public static TheoryData<string, Shape> EveryKind => new()
    {
        { "rect", Shape.Rect(new(1, 1), new(2, 1), Fill) },
        { "rounded rect", Shape.RoundedRect(new(0, 0), new(2, 1), 0.3f, Fill) },
        { "ellipse", Shape.Ellipse(new(0.5f, 0), 1f, 0.5f, Fill) },
        { "concave polygon", Shape.Polygon(Fill, new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)) },
        { "capsule", Shape.Capsule(new(0, 0), new(0, -1), 0.25f, Fill) },
        { "polyline", Shape.Polyline(0.2f, Fill, false, new(0, 0), new(1, 1), new(2, 0)) },
        { "ring", Shape.Ring(new(0, 0), 1f, 0.2f, Fill) },
        { "star", Shape.Star(new(0, 0), 1f, 0.4f, 5, Fill) },
        { "triangle", Shape.Triangle(new(0, 0), new(2, 0), new(1, 1.5f), Fill) },
    };

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void An_outline_is_the_shape_grown_by_its_width_drawn_first_underneath(string kind, Shape shape)
    {
        const float width = 0.1f;
        var cap = new VertexCapture();
        shape.WithOutline(Ink, width).Draw(cap.Context());

        Assert.Equal(2, cap.Calls.Count);
        var outline = VertexCapture.Bounds(cap.Calls[0]);
        var fill = VertexCapture.Bounds(cap.Calls[1]);
        Assert.All(cap.Calls[0], v => Assert.Equal(Ink, v.Color));
        Assert.All(cap.Calls[1], v => Assert.Equal(Fill, v.Color));

        // The fill covers the shape's own box; the outline reaches width further on every side.
        var expected = shape.Bounds;
        // Three per cent of the longer side, in pixels, leaves room for curves drawn as chords.
        // For the 2 by 1 rect that is 6, still less than the 10 pixels the outline adds, so a
        // missing outline fails.
        float tol = 0.03f * MathF.Max(expected.Width, expected.Height) * 100f;
        AssertRect(Scaled(expected, 100f), fill, tol, kind + " fill");
        AssertRect(Scaled(Grown(expected, width), 100f), outline, tol, kind + " outline");
    }

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void An_opaque_draw_leaves_out_the_outline_the_fill_hides_and_covers_the_same_ground(string kind, Shape shape)
    {
        var outlined = shape.WithOutline(Ink, 0.1f);
        var opaque = new VertexCapture();
        outlined.Draw(opaque.Context());
        var seeThrough = new VertexCapture();
        var ctx = seeThrough.Context();
        // Half alpha makes the same geometry see-through, so the outline has to be drawn whole and
        // can serve as the reference.
        ctx.Push(Matrix3x2.Identity, new Color(1, 1, 1, 0.5f));
        outlined.Draw(ctx);

        Assert.Equal(2, opaque.Calls.Count);
        Assert.Equal(2, seeThrough.Calls.Count);
        // Every point of the grown shape is covered either way: by the outline's band or by the fill over it.
        var box = VertexCapture.Bounds(seeThrough.All);
        // The box comes from the see-through draw, which holds the full outline, and is sampled in
        // steps of an eightieth each way; a single differing point fails the test.
        int differ = 0, points = 0;
        for (float x = box.X; x <= box.XMax; x += box.Width / 80f)
            for (float y = box.Y; y <= box.YMax; y += box.Height / 80f)
            {
                var p = new Vector2(x, y);
                points++;
                if (Covers(opaque.All, p) != Covers(seeThrough.All, p)) differ++;
            }
        Assert.True(differ == 0, $"{kind}: {differ} of {points} sample points covered one way and not the other");

        // Where the outline is a band round a filled inside, the opaque draw fills far less of it.
        float full = VertexCapture.Area(seeThrough.Calls[0]), drawn = VertexCapture.Area(opaque.Calls[0]);
        // For these two the outline is expected whole either way. For the others a band is enough:
        // the rect's full outline is about 220 by 120, or 26,400 px², and its band about 6,400,
        // well below the three-quarter limit.
        if (kind is "polyline" or "ring") Assert.Equal(full, drawn, 1f);
        else Assert.True(drawn < full * 0.75f, $"{kind}: the opaque outline fills {drawn:F0} of {full:F0} px²");
    }

    [Fact]
    public void A_see_through_fill_keeps_its_whole_outline_underneath()
    {
        var cap = new VertexCapture();
        var shape = Shape.RoundedRect(Vector2.Zero, new(2, 1), 0.3f, new Color(0.2f, 0.5f, 1f, 0.6f)).WithOutline(Ink, 0.1f);
        shape.Draw(cap.Context());
        // The outline shows through the fill, so it must lie under all of it.
        var inside = new Vector2(0, 0) * 100f;
        // The middle is the spot a mere band would leave bare.
        Assert.True(Covers(cap.Calls[0], inside));
    }

    /// <summary>
    /// A point is inside when the three sides do not disagree in sign, so either winding works and
    /// a point on an edge counts as covered, which keeps seams between triangles from reading as
    /// gaps.
    /// </summary>
    private static bool Covers(IEnumerable<Vertex> triangles, Vector2 p)
    {
        var v = triangles as Vertex[] ?? triangles.ToArray();
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            Vector2 a = v[i].Position, b = v[i + 1].Position, c = v[i + 2].Position;
            float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
            bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(neg && pos)) return true;
        }
        return false;
    }

    /// <summary>
    /// Positive when p lies left of the line from a to b with y up: a = (0, 0), b = (1, 0), p = (0,
    /// 1) gives 1. Zero means on the line.
    /// </summary>
    private static float Side(Vector2 p, Vector2 a, Vector2 b) => (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);

    [Fact]
    public void A_vertical_gradient_runs_from_top_colour_to_bottom_colour_over_the_shape_height()
    {
        var top = Color.FromHex("#ffffff");
        var bottom = Color.FromHex("#000000");
        var cap = new VertexCapture();
        // Engine.Fill is spelled out because plain Fill is this class's colour. A vertical radius
        // of 2 puts the top at y = 200 and the bottom at -200, so y = 0 is halfway.
        Shape.Ellipse(Vector2.Zero, 1f, 2f, Engine.Fill.Vertical(top, bottom)).Draw(cap.Context());

        var verts = cap.All.ToList();
        var highest = verts.MaxBy(v => v.Position.Y);
        var lowest = verts.MinBy(v => v.Position.Y);
        Assert.Equal(200f, highest.Position.Y, 1f);
        Assert.Equal(top, highest.Color);
        Assert.Equal(bottom, lowest.Color);
        // Halfway up is the mid grey, whatever the x.
        Assert.All(verts.Where(v => MathF.Abs(v.Position.Y) < 0.01f), v => Assert.Equal(0.5f, v.Color.R, 2));
    }

    [Fact]
    public void A_radial_fill_is_its_centre_colour_in_the_middle_and_its_rim_colour_at_the_edge()
    {
        var cap = new VertexCapture();
        var centre = new Color(0, 0, 0, 0.4f);
        Shape.Circle(new(1, 1), 1f, Engine.Fill.Radial(centre, Color.Clear)).Draw(cap.Context());
        foreach (var v in cap.All)
        {
            // The centre (1, 1) lands on pixel (100, 100). Only corners there may have the centre
            // colour; the blend outwards comes from interpolation across each triangle.
            bool atCentre = Vector2.Distance(v.Position, new Vector2(100, 100)) < 0.01f;
            Assert.Equal(atCentre ? centre : Color.Clear, v.Color);
        }
    }

    [Fact]
    public void A_drop_shadow_draws_first_offset_and_translucent_and_softened_past_the_edge()
    {
        var cap = new VertexCapture();
        Shape.RoundedRect(Vector2.Zero, new(2, 2), 0.4f, Fill).WithShadow(new(0, -0.2f), alpha: 0.4f, softness: 0.1f).Draw(cap.Context());

        Assert.Equal(2, cap.Calls.Count);
        var shadow = cap.Calls[0];
        Assert.All(shadow, v => Assert.Equal(new Color(0, 0, 0, 0.2f), v.Color)); // two layers of half the alpha
        var b = VertexCapture.Bounds(shadow);
        // Half the side plus softness is 1.1 units, so x starts at -110 and the box is 220 wide;
        // the offset of -0.2 lowers the bottom from -110 to -130.
        AssertRect(new Rect(-110, -130, 220, 220), b, 1f, "shadow");
    }

    [Fact]
    public void Rotation_turns_the_shape_about_its_centre()
    {
        var cap = new VertexCapture();
        Shape.Rect(new(1, 1), new(2, 0.5f), Fill).Rotated(90).Draw(cap.Context());
        // The 2 by 0.5 rect becomes 0.5 wide and 2 tall about (1, 1): x from 0.75 to 1.25, y from
        // 0 to 2.
        AssertRect(new Rect(75, 0, 50, 200), VertexCapture.Bounds(cap.All), 0.01f, "rotated");
    }

    /// <summary>
    /// Areas are in square units, and each name must match exactly one row of EveryKind. The
    /// concave polygon is a 2 by 1 slab with a 1 by 1 block on it, hence 3.
    /// </summary>
    [Theory]
    [InlineData("concave polygon", 3f)]
    [InlineData("triangle", 1.5f)]
    [InlineData("capsule", 0.6963495f)]   // pi r^2 + 2 r length with r = 0.25, length 1
    [InlineData("rect", 2f)]
    public void Fills_cover_the_shape_area_exactly_once(string kind, float area)
    {
        var shape = EveryKind.Single(row => (string)row[0] == kind)[1] as Shape;
        var cap = new VertexCapture();
        shape!.Draw(cap.Context());
        Assert.Equal(area * 100f * 100f, VertexCapture.Area(cap.Calls.Single()), area * 100f * 100f * 0.02f);
    }

    [Fact]
    public void The_context_tint_and_matrix_apply_to_every_layer()
    {
        var cap = new VertexCapture();
        var ctx = cap.Context();
        ctx.Push(Matrix3x2.CreateTranslation(5, 0), new Color(1, 1, 1, 0.5f));
        Shape.Circle(Vector2.Zero, 1f, Fill).WithOutline(Ink, 0.1f).Draw(ctx);
        Assert.All(cap.All, v => Assert.Equal(0.5f, v.Color.A, 4));
        // The pushed move is in units, so 5 becomes 500 pixels.
        Assert.Equal(500f, VertexCapture.Bounds(cap.All).Center.X, 0.5f);
    }

    [Fact]
    public void Recolouring_maps_fill_gradient_and_outline_colours()
    {
        var s = Shape.Circle(Vector2.Zero, 1, Engine.Fill.Vertical(Color.Red, Color.Blue)).WithOutline(Color.Red, 0.1f);
        // Blue goes through the mapping unchanged, which shows that both gradient stops are mapped
        // separately.
        var r = s.Recolored(c => c == Color.Red ? Color.Green : c);
        Assert.Equal(Engine.Fill.Vertical(Color.Green, Color.Blue), r.Fill);
        Assert.Equal(Color.Green, r.Outline);
        Assert.Equal(Color.Red, s.Outline); // the original is untouched
    }

    private static Rect Scaled(Rect r, float s) => new(r.X * s, r.Y * s, r.Width * s, r.Height * s);
    /// <summary>
    /// Grows in units, so it has to run before Scaled: x from 0 to 2 grown by 0.1 becomes -0.1 to
    /// 2.1, then -10 to 210.
    /// </summary>
    private static Rect Grown(Rect r, float g) => new(r.X - g, r.Y - g, r.Width + 2 * g, r.Height + 2 * g);

    /// <summary>
    /// Compares all four edges, not position and size, so each side is held to the tolerance by
    /// itself.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual, float tol, string what)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) <= tol && MathF.Abs(expected.Y - actual.Y) <= tol &&
                    MathF.Abs(expected.XMax - actual.XMax) <= tol && MathF.Abs(expected.YMax - actual.YMax) <= tol,
                    $"{what}: expected {expected}, drew {actual}");
    }
}
