/*
 * Draws polygons through DrawContext.Polygon into a VertexCapture and holds the triangles that
 * arrive against numbers worked out separately: a count of n - 2 and an area from the outline
 * itself. The theory runs over Polygons, which mixes both windings with notched outlines. Further
 * tests hold the fill and Triangulation.EarClip to the same vertex order, and measure allocation
 * with a CountingRenderer, because the capture copies every call into a new array.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Art;

/// <summary>
/// A filled polygon is its area exactly, in n - 2 triangles, whichever way it winds; and the immediate-mode fill that
/// icons call every frame does it without allocating.
/// </summary>
public class TriangulationTests
{
    /// <summary>
    /// Alternates the two radii at steps of π / tips, so the outline has 2 * tips points: 5 tips
    /// give 10 points 36° apart, the even ones on the outer circle.
    /// </summary>
    private static Vector2[] StarPoints(int tips, float outer, float inner) =>
        [.. Enumerable.Range(0, tips * 2).Select(i =>
        {
            float a = i * MathF.PI / tips, r = i % 2 == 0 ? outer : inner;
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        })];

    public static TheoryData<string, Vector2[]> Polygons => new()
    {
        { "square turning anticlockwise", [new(0, 0), new(1, 0), new(1, 1), new(0, 1)] },
        { "square turning clockwise", [new(0, 0), new(0, 1), new(1, 1), new(1, 0)] },
        { "an L", [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)] },
        { "a crown", [new(0.05f, 0.1f), new(0.95f, 0.1f), new(1f, 0.8f), new(0.75f, 0.5f), new(0.5f, 0.95f), new(0.25f, 0.5f), new(0f, 0.8f)] },
        { "a five-point star", StarPoints(5, 1f, 0.4f) },
        // Past what the fill clips on the stack.
        { "a fifty-point star", StarPoints(50, 1f, 0.8f) },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void A_polygon_fills_its_area_in_one_triangle_fewer_than_two_per_point(string name, Vector2[] points)
    {
        var capture = new VertexCapture();
        capture.Context().Polygon(points, Color.White);
        var drawn = capture.All.ToArray();
        Assert.True(drawn.Length == 3 * (points.Length - 2), $"{name}: {drawn.Length / 3} triangles for {points.Length} points");
        float area = 0;
        // Twice the signed area by the shoelace sum; the modulo joins the last point to the first.
        // The sign follows the winding, hence the Abs below. The L sums to 6, so 3 square units
        // and 30000 px².
        for (int i = 0; i < points.Length; i++) { var p = points[i]; var q = points[(i + 1) % points.Length]; area += p.X * q.Y - q.X * p.Y; }
        // Local units drawn at 100 px each.
        float want = MathF.Abs(area) / 2f * 100f * 100f, got = VertexCapture.Area(drawn);
        Assert.True(MathF.Abs(want - got) < 0.5f, $"{name}: the triangles cover {got} px², the polygon {want}");
    }

    [Fact]
    public void The_list_form_gives_the_same_triangles_as_the_fill()
    {
        // Picks the crown by its seven points; Single throws if another polygon of seven joins the
        // list.
        var crown = Polygons.Select(row => (Vector2[])row[1]).Single(p => p.Length == 7);
        var capture = new VertexCapture();
        // Built without the 100 px scale of capture.Context(), so positions compare directly with
        // EarClip's.
        var ctx = new DrawContext(capture, new ApproximateTextMeasurer());
        ctx.Polygon(crown, Color.White);
        var listed = Triangulation.EarClip(crown).SelectMany(t => new[] { t.Item1, t.Item2, t.Item3 });
        Assert.Equal(listed, capture.All.Select(v => v.Position));
    }

    [Fact]
    public void Filling_a_small_polygon_allocates_nothing()
    {
        var ctx = new DrawContext(new CountingRenderer(), new ApproximateTextMeasurer());
        var star = StarPoints(5, 1f, 0.4f);
        // One fill outside the measurement, so that anything set up only once is not counted.
        ctx.Polygon(star, Color.White);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) ctx.Polygon(star, Color.White);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Fewer_than_three_points_fill_nothing()
    {
        var capture = new VertexCapture();
        capture.Context().Polygon([new(0, 0), new(1, 1)], Color.White);
        Assert.Empty(capture.All);
        Assert.Empty(Triangulation.EarClip([new(0, 0), new(1, 1)]));
    }
}
