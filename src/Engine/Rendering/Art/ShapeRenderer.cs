namespace Hedgefire.Engine;

/// <summary>
/// Draws a list of shapes in order in the object's local space: a flag, a chest or a cloud is a few shapes.
/// </summary>
public sealed class ShapeRenderer : Renderer2D
{
    public List<Shape> Shapes { get; } = [];

    public ShapeRenderer Add(Shape shape)
    {
        Shapes.Add(shape);
        return this;
    }

    public ShapeRenderer AddRange(IEnumerable<Shape> shapes)
    {
        Shapes.AddRange(shapes);
        return this;
    }

    public override void Draw(DrawContext ctx)
    {
        // One box for the whole list: a prop outside the view costs a check, not a check per shape.
        if (ctx.CullRect is not null && ctx.IsOutside(LocalBounds())) return;
        for (int i = 0; i < Shapes.Count; i++) Shapes[i].Draw(ctx);
    }

    private Shape[] boundsShapes = [];
    private Rect bounds;

    /// <summary>The box every shape's layers lie in, shadows and turns included; worked out again when the list changes.</summary>
    private Rect LocalBounds()
    {
        bool same = boundsShapes.Length == Shapes.Count;
        for (int i = 0; same && i < boundsShapes.Length; i++) same = ReferenceEquals(boundsShapes[i], Shapes[i]);
        if (same) return bounds;
        boundsShapes = [.. Shapes];
        bounds = BoundsOf(boundsShapes);
        return bounds;
    }

    /// <summary>The box every shape's layers lie in, shadows and turns included, in the shapes' own space.</summary>
    public static Rect BoundsOf(IReadOnlyList<Shape> shapes)
    {
        bool any = false;
        Vector2 lo = default, hi = default;
        foreach (var s in shapes)
        {
            var b = s.Bounds;
            if (s.Rotation != 0f)
            {
                // Turned about its centre: the circle through the box's far corner holds it at any angle.
                var far = Vector2.Max(Vector2.Abs(new Vector2(b.X, b.Y) - s.Center), Vector2.Abs(new Vector2(b.XMax, b.YMax) - s.Center));
                b = Rect.FromCenter(s.Center, new Vector2(far.Length() * 2f));
            }
            if (s.Shadow is { } sh)
            {
                float soft = Math.Max(0f, sh.Softness);
                var shadow = new Rect(b.X + sh.Offset.X - soft, b.Y + sh.Offset.Y - soft, b.Width + soft * 2f, b.Height + soft * 2f);
                b = Rect.FromPoints(Vector2.Min(new(b.X, b.Y), new(shadow.X, shadow.Y)), Vector2.Max(new(b.XMax, b.YMax), new(shadow.XMax, shadow.YMax)));
            }
            lo = any ? Vector2.Min(lo, new(b.X, b.Y)) : new(b.X, b.Y);
            hi = any ? Vector2.Max(hi, new(b.XMax, b.YMax)) : new(b.XMax, b.YMax);
            any = true;
        }
        // A stroke's round ends and joints reach half its width past its points; a small margin covers rounding.
        return any ? Rect.FromPoints(lo - new Vector2(0.01f), hi + new Vector2(0.01f)) : default;
    }
}
