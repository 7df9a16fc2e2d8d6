namespace Hedgefire.Engine;

/// <summary>
/// A shape in world space: an oriented rectangle (centre, unit x axis, half extents) or a circle
/// (centre, radius). Plain data; the tests on shapes live in <see cref="Shapes2D"/>.
/// </summary>
public readonly struct Shape2D
{
    private Shape2D(bool isCircle, Vector2 center, Vector2 axisX, Vector2 halfExtents, float radius)
    {
        IsCircle = isCircle;
        Center = center;
        AxisX = axisX;
        HalfExtents = halfExtents;
        Radius = radius;
    }

    /// <summary>True for a circle, false for a rectangle.</summary>
    public bool IsCircle { get; }
    public Vector2 Center { get; }
    /// <summary>The rectangle's local x axis in world space, unit length.</summary>
    public Vector2 AxisX { get; }
    /// <summary>The rectangle's local y axis: <see cref="AxisX"/> turned a quarter counter-clockwise.</summary>
    public Vector2 AxisY => new(-AxisX.Y, AxisX.X);
    /// <summary>Half the rectangle's width and height (zero for a circle).</summary>
    public Vector2 HalfExtents { get; }
    /// <summary>The circle's radius (zero for a rectangle).</summary>
    public float Radius { get; }

    /// <summary>A rectangle of a size (sign ignored) turned counter-clockwise by degrees about its centre.</summary>
    public static Shape2D Box(Vector2 center, Vector2 size, float angleDegrees = 0f) =>
        new(false, center, Shapes2D.Direction(angleDegrees), Vector2.Abs(size) / 2f, 0f);

    /// <summary>A circle; a negative radius counts as zero, which makes it a point.</summary>
    public static Shape2D Circle(Vector2 center, float radius) =>
        new(true, center, Vector2.UnitX, Vector2.Zero, MathF.Max(0f, radius));

    /// <summary>The smallest axis-aligned rectangle holding the shape.</summary>
    public Rect Bounds => Shapes2D.Bounds(this);

    public override string ToString() => IsCircle
        ? $"circle at {Center} r {Radius}"
        : $"box at {Center} half {HalfExtents} axis {AxisX}";
}
