/*
 * Draws shapes several times and checks the corners against those of copies, against bounds worked
 * out by hand, or against draws at another scale. Draw gives each call a capture of its own, so
 * what carries over from one call to the next is held by the shape. That is why most tests draw
 * three times before they check: a shape drawn only once would not yet be using kept triangles.
 * The last test shares its shapes between threads.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Art;

/// <summary>Shapes keep their triangles between draws; what is kept must never show through as a wrong picture.</summary>
public class ShapeCacheTests
{
    private static readonly Color Paint = Color.FromHex("#3f8cff");
    private static readonly Color Ink = Color.FromHex("#2b1d2e");

    /// <summary>
    /// The matrix replaces the context's own, so a scale of 100 means exactly 100 pixels a unit;
    /// without a tint the context's stays as it was.
    /// </summary>
    private static List<Vertex[]> Draw(Shape shape, Matrix3x2 matrix, Color? tint = null)
    {
        var cap = new VertexCapture();
        var ctx = cap.Context();
        ctx.Matrix = matrix;
        if (tint is { } t) ctx.Tint = t;
        shape.Draw(ctx);
        return cap.Calls;
    }

    private static readonly Matrix3x2 At100 = Matrix3x2.CreateScale(100f);

    [Theory]
    [MemberData(nameof(ShapeTests.EveryKind), MemberType = typeof(ShapeTests))]
    public void A_kept_shape_moves_and_tints_with_each_draw_exactly_as_a_fresh_one_would(string kind, Shape template)
    {
        // Shadow, outline and fill make the three layers counted below, and the turn puts rotation
        // into what is kept.
        var shape = template.WithOutline(Ink, 0.1f).WithShadow(new Vector2(0.05f, -0.1f)).Rotated(20f);
        // Three draws: the first is not kept, the second keeps it, the third comes from what was kept.
        for (int i = 0; i < 3; i++) Draw(shape, At100);
        // Same scale as the draws before it, so only the place and the tint differ from what was
        // kept.
        var moved = Matrix3x2.CreateScale(100f) * Matrix3x2.CreateTranslation(40f, 25f);
        var tint = new Color(1f, 0.5f, 0.5f, 0.8f);
        var kept = Draw(shape, moved, tint);
        // An empty with copies the record, which gives a reference that has not been drawn itself.
        var fresh = Draw(shape with { }, moved, tint);
        Assert.Equal(3, kept.Count);
        Assert.Equal(fresh.Count, kept.Count);
        for (int c = 0; c < kept.Count; c++)
        {
            Assert.True(fresh[c].Length == kept[c].Length, $"{kind}: layer {c} has {kept[c].Length} corners, a fresh copy {fresh[c].Length}");
            for (int v = 0; v < kept[c].Length; v++)
            {
                Assert.True(Vector2.Distance(fresh[c][v].Position, kept[c][v].Position) < 1e-3f, $"{kind}: layer {c} corner {v} moved");
                Assert.Equal(fresh[c][v].Color, kept[c][v].Color);
            }
        }
    }

    [Fact]
    public void A_copy_made_with_with_draws_its_own_geometry_not_its_originals()
    {
        var small = Shape.Circle(Vector2.Zero, 0.5f, Paint);
        for (int i = 0; i < 3; i++) Draw(small, At100);
        var big = small with { Size = new Vector2(4f, 4f) };
        var moved = small.Moved(new Vector2(3f, 0f));
        // Widths are units times 100: a size of 4 gives 400, radius 0.5 gives 100, and the circle
        // moved to x = 3 starts at 2.5, so 250.
        Assert.Equal(400f, VertexCapture.Bounds(Draw(big, At100)[0]).Width, 1f);
        Assert.Equal(100f, VertexCapture.Bounds(Draw(small, At100)[0]).Width, 1f);
        Assert.Equal(250f, VertexCapture.Bounds(Draw(moved, At100)[0]).X, 1f);
    }

    [Fact]
    public void Keeping_triangles_leaves_equality_alone()
    {
        var a = Shape.RoundedRect(Vector2.Zero, new Vector2(2, 1), 0.2f, Paint);
        var b = Shape.RoundedRect(Vector2.Zero, new Vector2(2, 1), 0.2f, Paint);
        // Only a is drawn, so the two records differ in nothing but what drawing left behind,
        // which equality and the hash must ignore.
        for (int i = 0; i < 3; i++) Draw(a, At100);
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, b with { Radius = 0.3f });
    }

    [Fact]
    public void A_shape_drawn_much_larger_gets_more_circle_segments_than_its_small_draws()
    {
        var circle = Shape.Circle(Vector2.Zero, 1f, Paint);
        // Triangles kept at 4 pixels a unit would look angular at 400, so the bigger draw must not
        // reuse them.
        for (int i = 0; i < 3; i++) Draw(circle, Matrix3x2.CreateScale(4f));
        int small = Draw(circle, Matrix3x2.CreateScale(4f))[0].Length;
        int large = Draw(circle, Matrix3x2.CreateScale(400f))[0].Length;
        Assert.True(large > small * 2, $"{large} corners at 400 px per unit against {small} at 4");
    }

    [Fact]
    public void Shapes_shared_by_worlds_on_many_threads_draw_the_same()
    {
        var shapes = ShapeTests.EveryKind.Select(row => ((Shape)row[1]).WithOutline(Ink, 0.05f)).ToArray();
        // Counts come from copies, so the shared shapes reach the parallel loop undrawn and their
        // first draws can collide there.
        var expected = shapes.Select(s => Draw(s with { }, At100).Sum(c => c.Length)).ToArray();
        Parallel.For(0, 64, i =>
        {
            var s = shapes[i % shapes.Length];
            // Scales are 100, 100.1 or 100.2, too close together to change the corner count.
            var scale = Matrix3x2.CreateScale(100f * (1 + i % 3 * 0.001f));
            Assert.Equal(expected[i % shapes.Length], Draw(s, scale).Sum(c => c.Length));
        });
    }
}
