namespace Hedgefire.Engine;

/// <summary>Text in world space, such as the numbers on board badges; it stays readable on mirrored objects.</summary>
public sealed class WorldText : Renderer2D
{
    public string Text { get; set; } = "";
    /// <summary>Letter height in world units.</summary>
    public float Size { get; set; } = 0.4f;
    public Color Color { get; set; } = Color.White;
    public Color? OutlineColor { get; set; }
    /// <summary>Outline reach in world units.</summary>
    public float OutlineWidth { get; set; }
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    /// <summary>Where the anchor sits relative to the object's origin, world units.</summary>
    public Vector2 Offset { get; set; }

    public override void Draw(DrawContext ctx) =>
        ctx.Text(Text, Offset, Size, Color, Anchor, OutlineColor, OutlineColor is null ? 0f : OutlineWidth);
}
