namespace Hedgefire.Engine;

/// <summary>Splits simple polygons into triangles.</summary>
public static class Triangulation
{
    /// <summary>Ear clipping; works for either winding, gives nothing for fewer than three points.</summary>
    public static List<(Vector2, Vector2, Vector2)> EarClip(ReadOnlySpan<Vector2> points)
    {
        var result = new List<(Vector2, Vector2, Vector2)>();
        if (points.Length < 3) return result;
        var corners = new int[MaxCorners(points.Length)];
        int n = EarClip(points, new int[points.Length], corners);
        for (int k = 0; k < n; k += 3) result.Add((points[corners[k]], points[corners[k + 1]], points[corners[k + 2]]));
        return result;
    }

    /// <summary>Room <see cref="EarClip(ReadOnlySpan{Vector2}, Span{int}, Span{int})"/> needs for a polygon's corners.</summary>
    public static int MaxCorners(int points) => points < 3 ? 0 : 3 * (points - 2);

    /// <summary>
    /// Ear clipping without allocating, for polygons drawn afresh every frame: writes each triangle's three point
    /// indices into <paramref name="corners"/> (<see cref="MaxCorners"/> long) and returns how many it wrote.
    /// <paramref name="scratch"/> holds one index per point.
    /// </summary>
    public static int EarClip(ReadOnlySpan<Vector2> points, Span<int> scratch, Span<int> corners)
    {
        int count = points.Length, written = 0;
        if (count < 3) return 0;
        var idx = scratch[..count];
        float area = 0;
        for (int i = 0; i < count; i++) { var p = points[i]; var q = points[(i + 1) % count]; area += p.X * q.Y - q.X * p.Y; }
        for (int i = 0; i < count; i++) idx[i] = area < 0 ? count - 1 - i : i;
        int guard = 0;
        while (count > 3 && guard++ < 10000)
        {
            bool clipped = false;
            for (int i = 0; i < count; i++)
            {
                int i0 = idx[(i + count - 1) % count], i1 = idx[i], i2 = idx[(i + 1) % count];
                var a = points[i0]; var b = points[i1]; var c = points[i2];
                if (Cross(b - a, c - b) <= 0) continue;
                bool inside = false;
                for (int k = 0; k < count; k++)
                {
                    int j = idx[k];
                    if (j != i0 && j != i1 && j != i2 && InTriangle(points[j], a, b, c)) { inside = true; break; }
                }
                if (inside) continue;
                corners[written++] = i0; corners[written++] = i1; corners[written++] = i2;
                idx[(i + 1)..count].CopyTo(idx[i..]);
                count--;
                clipped = true;
                break;
            }
            if (!clipped) break; // degenerate input: stop rather than loop
        }
        if (count == 3) { corners[written++] = idx[0]; corners[written++] = idx[1]; corners[written++] = idx[2]; }
        return written;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Needs a, b, c counter-clockwise; a point on an edge counts as inside.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
}
