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

    /// <summary>
    /// Drawn from a kept picture while it stands still, for a renderer that keeps pictures: for props that never change
    /// and are drawn many times over (the army field's plots), which then cost one quad each instead of their triangles.
    /// </summary>
    public bool KeepAsPicture { get; set; }

    /// <summary>Props no taller or wider than this on screen may be drawn from pictures.</summary>
    public const float PictureMaxPixels = 128f;

    public override void Draw(DrawContext ctx)
    {
        // One box for the whole list: a prop outside the view costs a check, not a check per shape.
        if (ctx.CullRect is not null && ctx.IsOutside(LocalBounds())) return;
        if (KeepAsPicture && ctx.Renderer.Pictures is { } pictures && DrawAsPicture(ctx, pictures)) return;
        DrawShapes(ctx);
    }

    private void DrawShapes(DrawContext ctx)
    {
        for (int i = 0; i < Shapes.Count; i++) Shapes[i].Draw(ctx);
    }

    private Matrix3x2 lastMatrix = new(float.NaN, 0, 0, 0, 0, 0);

    /// <summary>
    /// Placed, scaled and turned exactly as in the last frame: drawn from the picture of its shapes at that scale and
    /// turn and in that tint, made now if there is none. False when it has to be drawn as it is.
    /// </summary>
    private bool DrawAsPicture(DrawContext ctx, IPictures pictures)
    {
        var m = ctx.Matrix;
        bool still = m.Equals(lastMatrix);
        lastMatrix = m;
        if (!still || Shapes.Count == 0) return false;
        var b = LocalBounds();
        if (MathF.Max(b.Width, b.Height) * ctx.Scale > MathF.Min(PictureMaxPixels, pictures.MaxPixels)) return false;
        ulong key = PictureKey(ctx);
        var anchor = new Vector2(m.M31, m.M32);
        if (pictures.Draw(key, anchor)) return true;
        if (!pictures.Begin(key, anchor)) return false;
        // All of it goes into the picture, even where the view cuts it: the picture is used wherever it stands.
        var cull = ctx.CullRect;
        ctx.CullRect = null;
        try { DrawShapes(ctx); }
        finally
        {
            ctx.CullRect = cull;
            pictures.End();
        }
        return true;
    }

    /// <summary>What the picture shows: the shapes (equal shapes in other renderers share it), the scale and turn, the tint.</summary>
    private ulong PictureKey(DrawContext ctx)
    {
        LocalBounds();
        ulong h = contentKey;
        void Mix(float f) { h ^= BitConverter.SingleToUInt32Bits(f); h *= 1099511628211UL; }
        var c = ctx.Matrix;
        Mix(c.M11); Mix(c.M12); Mix(c.M21); Mix(c.M22);
        var t = ctx.Tint;
        Mix(t.R); Mix(t.G); Mix(t.B); Mix(t.A);
        return h;
    }

    private Shape[] boundsShapes = [];
    private Rect bounds;
    private ulong contentKey;

    /// <summary>The box every shape's layers lie in, shadows and turns included; worked out again when the list changes.</summary>
    private Rect LocalBounds()
    {
        bool same = boundsShapes.Length == Shapes.Count;
        for (int i = 0; same && i < boundsShapes.Length; i++) same = ReferenceEquals(boundsShapes[i], Shapes[i]);
        if (same) return bounds;
        boundsShapes = [.. Shapes];
        bounds = BoundsOf(boundsShapes);
        // A mark of its own, so a prop's picture never answers for a character's pose.
        ulong h = 0x5348415045000000UL;
        foreach (var shape in boundsShapes) { h ^= (uint)shape.GetHashCode(); h *= 1099511628211UL; }
        contentKey = h;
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
