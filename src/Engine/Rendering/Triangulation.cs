/*
 * Cuts a simple polygon into triangles by removing one convex, empty corner at a time from a
 * shrinking list of point indices. The sign tests that pick a corner only hold for
 * counter-clockwise order, so EarClip settles the winding before it starts cutting.
 */
namespace Hedgefire.Engine;

/// <summary>Splits simple polygons into triangles.</summary>
public static class Triangulation
{
    /// <summary>Ear clipping; works for either winding, gives nothing for fewer than three points.</summary>
    public static List<(Vector2, Vector2, Vector2)> EarClip(ReadOnlySpan<Vector2> points)
    {
        var result = new List<(Vector2, Vector2, Vector2)>();
        if (points.Length < 3) return result;
        var idx = new List<int>(Enumerable.Range(0, points.Length));
        float area = 0;
        for (int i = 0; i < points.Length; i++) { var p = points[i]; var q = points[(i + 1) % points.Length]; area += p.X * q.Y - q.X * p.Y; }
        // The sum is twice the signed area, negative for clockwise points; reversing the indices
        // makes a positive cross product mean a convex corner.
        if (area < 0) idx.Reverse();
        var pts = points.ToArray();
        int guard = 0;
        while (idx.Count > 3 && guard++ < 10000)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                int i0 = idx[(i + idx.Count - 1) % idx.Count], i1 = idx[i], i2 = idx[(i + 1) % idx.Count];
                var a = pts[i0]; var b = pts[i1]; var c = pts[i2];
                if (Cross(b - a, c - b) <= 0) continue;
                bool inside = false;
                foreach (var j in idx)
                    if (j != i0 && j != i1 && j != i2 && InTriangle(pts[j], a, b, c)) { inside = true; break; }
                if (inside) continue;
                result.Add((a, b, c));
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break; // degenerate input: stop rather than loop
        }
        // Reached with three points left or given: a 7-point outline takes four cuts plus this
        // one, five triangles in all.
        if (idx.Count == 3) result.Add((pts[idx[0]], pts[idx[1]], pts[idx[2]]));
        return result;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Needs a, b, c counter-clockwise; a point on an edge counts as inside.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
}
