namespace Hedgefire.Engine;

/// <summary>
/// One vector shape in local units (y up): what it traces (<see cref="Kind"/> with its geometry), its paint,
/// an optional chunky outline and an optional soft drop shadow. Immutable; derive variants with the
/// <c>With…</c> methods or <c>with</c>. Props and rig attachments are short lists of shapes drawn in order.
/// </summary>
/// <remarks>
/// Box kinds (rect, rounded rect, ellipse, ring, star) sit about <see cref="Center"/> with <see cref="Size"/>;
/// point kinds (polygon, triangle, capsule, polyline) use <see cref="Points"/> and their factories set
/// <see cref="Center"/> to the middle of the points' bounds. <see cref="Rotation"/> turns the whole shape
/// about <see cref="Center"/>. Vertical gradients span the shape's own (unrotated) height.
/// </remarks>
public sealed record Shape
{
    public ShapeKind Kind { get; init; }
    public Vector2 Center { get; init; }
    /// <summary>Full width and height of box kinds.</summary>
    public Vector2 Size { get; init; }
    /// <summary>Corners of point kinds, in local units.</summary>
    public IReadOnlyList<Vector2> Points { get; init; } = [];
    /// <summary>Corner radius of a rounded rect; half the width of a capsule.</summary>
    public float Radius { get; init; }
    /// <summary>Width of a polyline's stroke or a ring's band.</summary>
    public float Thickness { get; init; }
    /// <summary>Whether a polyline joins its last point back to its first.</summary>
    public bool Closed { get; init; }
    /// <summary>Where a ring's arc starts, degrees counter-clockwise from +x.</summary>
    public float StartDegrees { get; init; }
    /// <summary>How far a ring's arc runs; 360 is a whole ring.</summary>
    public float SweepDegrees { get; init; } = 360f;
    public int StarPoints { get; init; } = 5;
    /// <summary>A star's inner radius as a fraction of its outer radius.</summary>
    public float InnerRatio { get; init; } = 0.5f;
    /// <summary>Degrees counter-clockwise about <see cref="Center"/>.</summary>
    public float Rotation { get; init; }
    public Fill Fill { get; init; } = Color.White;
    /// <summary>Colour of the outline band around the shape; none when null.</summary>
    public Color? Outline { get; init; }
    /// <summary>How far the outline reaches outside the shape's edge, local units.</summary>
    public float OutlineWidth { get; init; }
    public ShapeShadow? Shadow { get; init; }

    // Its tessellations; equal for every shape, so it never changes what equals what.
    private ShapeMeshSlot meshSlot = new();

    // ---- making shapes ----

    public static Shape Rect(Vector2 center, Vector2 size, Fill fill) =>
        new() { Kind = ShapeKind.Rect, Center = center, Size = size, Fill = fill };

    public static Shape RoundedRect(Vector2 center, Vector2 size, float radius, Fill fill) =>
        new() { Kind = ShapeKind.RoundedRect, Center = center, Size = size, Radius = radius, Fill = fill };

    public static Shape Ellipse(Vector2 center, float radiusX, float radiusY, Fill fill) =>
        new() { Kind = ShapeKind.Ellipse, Center = center, Size = new Vector2(radiusX, radiusY) * 2f, Fill = fill };

    public static Shape Circle(Vector2 center, float radius, Fill fill) => Ellipse(center, radius, radius, fill);

    /// <summary>A simple polygon through the points (either winding, concave allowed).</summary>
    public static Shape Polygon(Fill fill, params Vector2[] points) =>
        new() { Kind = ShapeKind.Polygon, Points = [.. points], Center = BoundsCenter(points), Fill = fill };

    public static Shape Triangle(Vector2 a, Vector2 b, Vector2 c, Fill fill) =>
        new() { Kind = ShapeKind.Triangle, Points = [a, b, c], Center = (a + b + c) / 3f, Fill = fill };

    /// <summary>A rounded bar between two points; <paramref name="radius"/> is half its width.</summary>
    public static Shape Capsule(Vector2 from, Vector2 to, float radius, Fill fill) =>
        new() { Kind = ShapeKind.Capsule, Points = [from, to], Center = (from + to) / 2f, Radius = radius, Fill = fill };

    public static Shape Line(Vector2 from, Vector2 to, float width, Color color) => Polyline(width, color, false, from, to);

    /// <summary>A stroke with round joints and ends through the points.</summary>
    public static Shape Polyline(float width, Color color, bool closed, params Vector2[] points) =>
        new() { Kind = ShapeKind.Polyline, Points = [.. points], Center = BoundsCenter(points), Thickness = width, Closed = closed, Fill = color };

    /// <summary>A ring of a radius (to the middle of its band), or an arc of one.</summary>
    public static Shape Ring(Vector2 center, float radius, float thickness, Fill fill, float startDegrees = 0f, float sweepDegrees = 360f) =>
        new()
        {
            Kind = ShapeKind.Ring, Center = center, Size = new Vector2(radius * 2f), Thickness = thickness,
            StartDegrees = startDegrees, SweepDegrees = sweepDegrees, Fill = fill,
        };

    /// <summary>A star with its first tip straight up.</summary>
    public static Shape Star(Vector2 center, float outerRadius, float innerRadius, int points, Fill fill) =>
        new()
        {
            Kind = ShapeKind.Star, Center = center, Size = new Vector2(outerRadius * 2f), StarPoints = Math.Max(2, points),
            InnerRatio = outerRadius > 0 ? innerRadius / outerRadius : 0.5f, Fill = fill,
        };

    // ---- variants ----

    public Shape WithFill(Fill fill) => this with { Fill = fill };

    public Shape WithGradient(Color top, Color bottom) => this with { Fill = Fill.Vertical(top, bottom) };

    /// <summary>A band of <paramref name="width"/> outside the edge; chunky dark outlines are the house style.</summary>
    public Shape WithOutline(Color color, float width) => this with { Outline = color, OutlineWidth = width };

    public Shape WithShadow(Vector2 offset, float alpha = 0.3f, float softness = 0.05f) => this with { Shadow = new ShapeShadow(offset, alpha, softness) };

    public Shape Rotated(float degrees) => this with { Rotation = Rotation + degrees };

    /// <summary>The same shape moved by an offset.</summary>
    public Shape Moved(Vector2 offset)
    {
        if (Points.Count == 0) return this with { Center = Center + offset };
        var moved = new Vector2[Points.Count];
        for (int i = 0; i < moved.Length; i++) moved[i] = Points[i] + offset;
        return this with { Center = Center + offset, Points = moved };
    }

    /// <summary>The same shape with every colour (fill, outline) passed through a mapping.</summary>
    public Shape Recolored(Func<Color, Color> map) =>
        this with { Fill = Fill.Map(map), Outline = Outline is { } o ? map(o) : null };

    // ---- drawing ----

    /// <summary>Draws shadow, outline and fill, in that order, into the context's current local space.</summary>
    public void Draw(DrawContext ctx) => ShapeTessellator.Draw(this, ctx);

    /// <summary>This shape's own cache; a copy made with <c>with</c> shares its original's until it takes its own here.</summary>
    internal ShapeMeshSlot MeshSlot()
    {
        var slot = meshSlot;
        if (ReferenceEquals(slot.Owner, this)) return slot;
        var owner = Interlocked.CompareExchange(ref slot.Owner, this, null);
        if (owner is null || ReferenceEquals(owner, this)) return slot;
        var own = new ShapeMeshSlot { Owner = this };
        meshSlot = own;
        return own;
    }

    /// <summary>The local box the shape covers, outline included (shadow and rotation left out).</summary>
    public Rect Bounds
    {
        get
        {
            float grow = Outline is null ? 0f : Math.Max(0f, OutlineWidth);
            switch (Kind)
            {
                case ShapeKind.Rect or ShapeKind.RoundedRect or ShapeKind.Ellipse:
                    return Engine.Rect.FromCenter(Center, Size + new Vector2(grow * 2f));
                case ShapeKind.Star:
                    var lo = new Vector2(float.MaxValue); var hi = new Vector2(float.MinValue);
                    int tips = Math.Max(2, StarPoints);
                    for (int i = 0; i < tips * 2; i++)
                    {
                        // The same corners the star is drawn with: tips and notches in turn, the first tip up.
                        float a = MathF.PI / 2 + i * MathF.PI / tips;
                        var p = Center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (Size.X / 2f) * (i % 2 == 0 ? 1f : InnerRatio);
                        lo = Vector2.Min(lo, p); hi = Vector2.Max(hi, p);
                    }
                    return Engine.Rect.FromPoints(lo - new Vector2(grow), hi + new Vector2(grow));
                case ShapeKind.Ring:
                    return Engine.Rect.FromCenter(Center, Size + new Vector2(Thickness + grow * 2f));
                default:
                    if (Points.Count == 0) return new Rect(Center.X, Center.Y, 0, 0);
                    float pad = grow + Kind switch { ShapeKind.Capsule => Radius, ShapeKind.Polyline => Thickness / 2f, _ => 0f };
                    var min = Points[0]; var max = Points[0];
                    foreach (var p in Points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
                    return Engine.Rect.FromPoints(min - new Vector2(pad), max + new Vector2(pad));
            }
        }
    }

    private static Vector2 BoundsCenter(ReadOnlySpan<Vector2> points)
    {
        if (points.Length == 0) return Vector2.Zero;
        var min = points[0]; var max = points[0];
        foreach (var p in points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return (min + max) / 2f;
    }
}
