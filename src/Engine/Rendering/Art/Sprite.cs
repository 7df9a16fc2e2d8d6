namespace Hedgefire.Engine;

/// <summary>
/// A named procedural picture: a drawing routine that fills a rectangle (local units, y up, x/y = bottom-left).
/// UI images and sprite renderers draw sprites; nothing is loaded from image files.
/// </summary>
public sealed class Sprite(string name, Action<DrawContext, Rect, Color> draw, Vector2? nativeSize = null)
{
    public string Name { get; } = name;
    /// <summary>The size the sprite was designed at (reference pixels for UI, world units for the board).</summary>
    public Vector2 NativeSize { get; } = nativeSize ?? new Vector2(100, 100);

    public void Draw(DrawContext ctx, Rect rect, Color tint) => draw(ctx, rect, tint);

    public override string ToString() => $"Sprite '{Name}'";
}
