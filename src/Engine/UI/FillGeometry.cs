namespace Hedgefire.Engine;

/// <summary>The visible part of a filled image, as convex polygons in the image's space.</summary>
internal static class FillGeometry
{
    /// <summary>
    /// Adds the regions showing <paramref name="amount"/> (0..1) of a rect filled by a method. A box is written into
    /// <paramref name="box"/> (four points), so a bar that fills frame after frame makes no new array for it.
    /// </summary>
    public static void AddRegions(FillMethod method, float amount, Rect r, List<Vector2[]> into, Vector2[] box)
    {
        Vector2[] Box(float x, float y, float w, float h)
        {
            box[0] = new(x, y); box[1] = new(x + w, y); box[2] = new(x + w, y + h); box[3] = new(x, y + h);
            return box;
        }

        switch (method)
        {
            case FillMethod.Horizontal:
                into.Add(Box(r.X, r.Y, r.Width * amount, r.Height));
                break;
            case FillMethod.Vertical:
                into.Add(Box(r.X, r.Y, r.Width, r.Height * amount));
                break;
            case FillMethod.Radial360:
                // A sweep past half a turn is not convex; two halves each are.
                float sweep = MathF.Tau * amount;
                if (sweep <= MathF.PI) into.Add(Wedge(r, 0, sweep));
                else { into.Add(Wedge(r, 0, MathF.PI)); into.Add(Wedge(r, MathF.PI, sweep)); }
                break;
            default:
                into.Add(Box(r.X, r.Y, r.Width, r.Height));
                break;
        }
    }

    /// <summary>The part of a rect between two angles measured clockwise from straight up, about its centre.</summary>
    private static Vector2[] Wedge(Rect r, float from, float to)
    {
        var c = r.Center;
        float hw = r.Width / 2, hh = r.Height / 2;
        float corner = MathF.Atan2(hw, hh);
        Span<float> cornerAngles = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        Span<Vector2> cornerPoints = [new(c.X + hw, c.Y + hh), new(c.X + hw, c.Y - hh), new(c.X - hw, c.Y - hh), new(c.X - hw, c.Y + hh)];
        var pts = new List<Vector2>(7) { c, Edge(c, hw, hh, from) };
        for (int i = 0; i < 4; i++)
            if (cornerAngles[i] > from && cornerAngles[i] < to) pts.Add(cornerPoints[i]);
        pts.Add(Edge(c, hw, hh, to));
        return [.. pts];
    }

    private static Vector2 Edge(Vector2 c, float hw, float hh, float angle)
    {
        var d = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        float tx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue;
        return c + d * MathF.Min(tx, ty);
    }
}
