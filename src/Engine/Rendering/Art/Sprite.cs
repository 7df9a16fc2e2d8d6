namespace Hedgefire.Engine;

/// <summary>
/// A named procedural picture: a drawing routine that fills a rectangle (local units, y up, x/y = bottom-left).
/// UI images and sprite renderers draw sprites; nothing is loaded from image files.
/// </summary>
public sealed class Sprite(string name, Action<DrawContext, Rect, Color> draw, Vector2? nativeSize = null)
{
    /// <summary>A sprite whose routine ignores the tint argument; the tint is applied to everything it draws.</summary>
    public Sprite(string name, Action<DrawContext, Rect> draw, Vector2? nativeSize = null)
        : this(name, Tinted(draw), nativeSize) { }

    public string Name { get; } = name;
    /// <summary>The size the sprite was designed at (reference pixels for UI, world units for the board).</summary>
    public Vector2 NativeSize { get; } = nativeSize ?? new Vector2(100, 100);
    /// <summary>The point of the picture that sits on its owner's origin, as a fraction of its size (0,0 = bottom-left).</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public void Draw(DrawContext ctx, Rect rect, Color tint) => draw(ctx, rect, tint);

    /// <summary>Draws at a size (the native size when null) with the pivot on <paramref name="origin"/>.</summary>
    public void DrawAt(DrawContext ctx, Vector2 origin, Vector2? size, Color tint)
    {
        var s = size ?? NativeSize;
        Draw(ctx, new Rect(origin.X - s.X * Pivot.X, origin.Y - s.Y * Pivot.Y, s.X, s.Y), tint);
    }

    /// <summary>The picture shown for a missing sprite: loud on purpose, so the gap is seen, not hidden.</summary>
    public static Sprite Placeholder(string name) => new(name, static (ctx, r, tint) =>
    {
        var magenta = Color.FromBytes(255, 0, 220) * tint;
        var dark = Color.FromBytes(40, 0, 40) * tint;
        ctx.Rect(r.X, r.Y, r.Width, r.Height, magenta);
        float w = r.Width / 2f, h = r.Height / 2f;
        ctx.Rect(r.X, r.Y, w, h, dark);
        ctx.Rect(r.X + w, r.Y + h, w, h, dark);
    }, new Vector2(1, 1));

    private static Action<DrawContext, Rect, Color> Tinted(Action<DrawContext, Rect> draw) => (ctx, rect, tint) =>
    {
        if (tint == Color.White) { draw(ctx, rect); return; }
        ctx.Push(Matrix3x2.Identity, tint);
        try { draw(ctx, rect); }
        finally { ctx.Pop(); }
    };

    public override string ToString() => $"Sprite '{Name}'";
}
