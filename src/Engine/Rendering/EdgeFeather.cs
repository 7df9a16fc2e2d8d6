namespace Hedgefire.Engine;

/// <summary>
/// Smooth edges drawn into the shapes themselves, for renderers that draw one sample a pixel: a closed trace is filled
/// shrunk by half a pixel and ringed by a rim one pixel wide whose alpha falls from the fill's to none. Along an edge
/// the rim's alpha at a pixel's centre is the share of that pixel the shape covers, as a multisampled renderer would
/// estimate it, at a fraction of the cost; an edge on whole pixels stays crisp.
/// </summary>
internal static class EdgeFeather
{
    /// <summary>Half the rim's width, in pixels.</summary>
    public const float HalfWidth = 0.5f;

    // A sharp corner's mitre reaches far out; past this many half-widths it is cut short.
    private const float MitreLimit = 3f;

    /// <summary>
    /// The trace moved inward (<paramref name="inner"/>) and outward (<paramref name="outer"/>) by <paramref name="h"/>
    /// along each corner's mitred normal, for either winding; repeated points take their neighbours' normals.
    /// </summary>
    public static void Offset(ReadOnlySpan<Vector2> pts, float h, Span<Vector2> inner, Span<Vector2> outer)
    {
        int n = pts.Length;
        float area = 0f;
        for (int i = 0; i < n; i++) area += Cross(pts[i], pts[(i + 1) % n]);
        // Counter-clockwise in a y-up space has the inside on the left: outward is to the right of each edge.
        float side = area >= 0f ? 1f : -1f;
        for (int i = 0; i < n; i++)
        {
            var p = pts[i];
            var e0 = p - Distinct(pts, i, -1);
            var e1 = Distinct(pts, i, +1) - p;
            var n0 = Normal(e0, side);
            var n1 = Normal(e1, side);
            if (n0 == Vector2.Zero) n0 = n1;
            if (n1 == Vector2.Zero) n1 = n0;
            var m = n0 + n1;
            float len2 = m.LengthSquared();
            // The mitre m meets both edges' offsets: m·n0 = m·n1 = 1.
            m = len2 < 1e-6f ? n1 : m * (2f / len2);
            float ml2 = m.LengthSquared();
            if (ml2 > MitreLimit * MitreLimit) m *= MitreLimit / MathF.Sqrt(ml2);
            inner[i] = p - m * h;
            outer[i] = p + m * h;
        }
    }

    /// <summary>
    /// The rim between a trace moved inward and outward: each edge's band, from the fill's colour at the inner trace to
    /// none at the outer one.
    /// </summary>
    public static void Rim(ITriangleSink sink, ReadOnlySpan<Vector2> inner, ReadOnlySpan<Vector2> outer, ReadOnlySpan<Color> colors)
    {
        int n = inner.Length;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Color ci = colors[i], cj = colors[j];
            Color oi = ci with { A = 0f }, oj = cj with { A = 0f };
            sink.Triangle(inner[i], ci, inner[j], cj, outer[j], oj);
            sink.Triangle(inner[i], ci, outer[j], oj, outer[i], oi);
        }
    }

    /// <summary>An inner point pulled back so it never passes the centre it is filled from (a shape under a pixel wide).</summary>
    public static Vector2 NotPast(Vector2 center, Vector2 point, Vector2 inner) =>
        Vector2.Dot(inner - center, point - center) > 0f ? inner : center;

    private static Vector2 Distinct(ReadOnlySpan<Vector2> pts, int i, int step)
    {
        int n = pts.Length;
        var p = pts[i];
        for (int k = 1; k < n; k++)
        {
            var q = pts[((i + step * k) % n + n) % n];
            if (Vector2.DistanceSquared(p, q) > 1e-14f) return q;
        }
        return p;
    }

    private static Vector2 Normal(Vector2 edge, float side)
    {
        float len = edge.Length();
        return len < 1e-7f ? Vector2.Zero : new Vector2(edge.Y, -edge.X) * (side / len);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}

/// <summary>Where a drawing's triangles go (a shape's mesh, the drawing context's buffer).</summary>
internal interface ITriangleSink
{
    void Triangle(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc);
}
