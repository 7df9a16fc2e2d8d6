namespace Hedgefire.Engine;

/// <summary>
/// Exact tests on <see cref="Shape2D"/>s, as pure functions. Boundaries count as inside: shapes that
/// touch overlap, and a point on an edge is in the shape.
/// </summary>
public static class Shapes2D
{
    // Below this a ray runs parallel to a slab of a rectangle.
    private const float ParallelEpsilon = 1e-12f;

    /// <summary>The unit vector at an angle in degrees, counter-clockwise from +x.</summary>
    public static Vector2 Direction(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0f) d += 360f;
        // Right angles come out exact, so grid-aligned boxes that touch keep touching after a turn.
        if (d == 0f) return Vector2.UnitX;
        if (d == 90f) return Vector2.UnitY;
        if (d == 180f) return -Vector2.UnitX;
        if (d == 270f) return -Vector2.UnitY;
        float r = d * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    /// <summary>The smallest axis-aligned rectangle holding the shape.</summary>
    public static Rect Bounds(in Shape2D s)
    {
        if (s.IsCircle) return Rect.FromCenter(s.Center, new Vector2(s.Radius * 2f));
        var u = s.AxisX; var v = s.AxisY; var h = s.HalfExtents;
        var extent = new Vector2(MathF.Abs(u.X) * h.X + MathF.Abs(v.X) * h.Y, MathF.Abs(u.Y) * h.X + MathF.Abs(v.Y) * h.Y);
        return Rect.FromCenter(s.Center, extent * 2f);
    }

    /// <summary>True when two axis-aligned rectangles overlap or touch.</summary>
    public static bool Intersects(in Rect a, in Rect b) =>
        a.X <= b.XMax && b.X <= a.XMax && a.Y <= b.YMax && b.Y <= a.YMax;

    public static bool ContainsPoint(in Shape2D s, Vector2 point)
    {
        var d = point - s.Center;
        if (s.IsCircle) return d.LengthSquared() <= s.Radius * s.Radius;
        return MathF.Abs(Vector2.Dot(d, s.AxisX)) <= s.HalfExtents.X && MathF.Abs(Vector2.Dot(d, s.AxisY)) <= s.HalfExtents.Y;
    }

    /// <summary>The point of a rectangle (or circle) nearest to a point; the point itself when inside.</summary>
    public static Vector2 ClosestPoint(in Shape2D s, Vector2 point)
    {
        var d = point - s.Center;
        if (s.IsCircle)
        {
            float len = d.Length();
            return len <= s.Radius ? point : s.Center + d * (s.Radius / len);
        }
        float x = Math.Clamp(Vector2.Dot(d, s.AxisX), -s.HalfExtents.X, s.HalfExtents.X);
        float y = Math.Clamp(Vector2.Dot(d, s.AxisY), -s.HalfExtents.Y, s.HalfExtents.Y);
        return s.Center + s.AxisX * x + s.AxisY * y;
    }

    /// <summary>True when two shapes overlap or touch.</summary>
    public static bool Overlaps(in Shape2D a, in Shape2D b)
    {
        if (a.IsCircle && b.IsCircle) return CirclesOverlap(a, b);
        if (a.IsCircle) return CircleOverlapsBox(a, b);
        if (b.IsCircle) return CircleOverlapsBox(b, a);
        return BoxesOverlap(a, b);
    }

    private static bool CirclesOverlap(in Shape2D a, in Shape2D b)
    {
        float r = a.Radius + b.Radius;
        return Vector2.DistanceSquared(a.Center, b.Center) <= r * r;
    }

    // Measured in the box's own frame, so a centre inside the box is exactly 0 away (a point query stays exact).
    private static bool CircleOverlapsBox(in Shape2D circle, in Shape2D box)
    {
        var d = circle.Center - box.Center;
        float x = Vector2.Dot(d, box.AxisX), y = Vector2.Dot(d, box.AxisY);
        float outX = MathF.Max(0f, MathF.Abs(x) - box.HalfExtents.X), outY = MathF.Max(0f, MathF.Abs(y) - box.HalfExtents.Y);
        return outX * outX + outY * outY <= circle.Radius * circle.Radius;
    }

    // Separating axes: two rectangles are apart exactly when one of their four edge normals parts them.
    private static bool BoxesOverlap(in Shape2D a, in Shape2D b)
    {
        var between = b.Center - a.Center;
        return !SeparatedAlong(a.AxisX, between, a, b) && !SeparatedAlong(a.AxisY, between, a, b)
            && !SeparatedAlong(b.AxisX, between, a, b) && !SeparatedAlong(b.AxisY, between, a, b);
    }

    private static bool SeparatedAlong(Vector2 axis, Vector2 between, in Shape2D a, in Shape2D b) =>
        MathF.Abs(Vector2.Dot(between, axis)) > ProjectedRadius(a, axis) + ProjectedRadius(b, axis);

    private static float ProjectedRadius(in Shape2D box, Vector2 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector2.Dot(box.AxisX, axis)) + box.HalfExtents.Y * MathF.Abs(Vector2.Dot(box.AxisY, axis));

    /// <summary>
    /// Where a ray first meets a shape within a distance. <paramref name="direction"/> must be unit length
    /// (or zero, which only finds a shape holding the origin). A ray that starts inside hits at distance 0
    /// with the normal facing back along the ray; otherwise the normal is the outward normal of the face hit.
    /// </summary>
    public static bool Raycast(in Shape2D s, Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = Vector2.Zero;
        if (ContainsPoint(s, origin))
        {
            normal = -direction;
            return true;
        }
        return s.IsCircle
            ? RaycastCircle(s, origin, direction, maxDistance, ref distance, ref normal)
            : RaycastBox(s, origin, direction, maxDistance, ref distance, ref normal);
    }

    private static bool RaycastCircle(in Shape2D s, Vector2 origin, Vector2 direction, float maxDistance, ref float distance, ref Vector2 normal)
    {
        var m = origin - s.Center;
        float b = Vector2.Dot(m, direction);
        float c = m.LengthSquared() - s.Radius * s.Radius;
        if (b > 0f) return false; // outside and heading away
        float disc = b * b - c;
        if (disc < 0f) return false;
        float t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        if (t > maxDistance) return false;
        distance = t;
        var toHit = origin + direction * t - s.Center;
        normal = toHit.LengthSquared() > 0f ? Vector2.Normalize(toHit) : -direction;
        return true;
    }

    private static bool RaycastBox(in Shape2D s, Vector2 origin, Vector2 direction, float maxDistance, ref float distance, ref Vector2 normal)
    {
        var rel = origin - s.Center;
        float enter = 0f, exit = maxDistance;
        var enterNormal = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            var n = axis == 0 ? s.AxisX : s.AxisY;
            float half = axis == 0 ? s.HalfExtents.X : s.HalfExtents.Y;
            float o = Vector2.Dot(rel, n), d = Vector2.Dot(direction, n);
            if (MathF.Abs(d) < ParallelEpsilon)
            {
                if (MathF.Abs(o) > half) return false;
                continue;
            }
            float t0 = (-half - o) / d, t1 = (half - o) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > enter) { enter = t0; enterNormal = d > 0f ? -n : n; }
            exit = MathF.Min(exit, t1);
            if (enter > exit) return false;
        }
        distance = enter;
        // Only a ray grazing the very boundary gets here without entering a slab.
        normal = enterNormal == Vector2.Zero ? -direction : enterNormal;
        return true;
    }
}
