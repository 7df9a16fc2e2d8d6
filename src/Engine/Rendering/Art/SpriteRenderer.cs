namespace Hedgefire.Engine;

/// <summary>Draws a sprite from the world's <see cref="SpriteLibrary"/> (or one given directly) at the object's origin.</summary>
public sealed class SpriteRenderer : Renderer2D
{
    /// <summary>The library name to draw; ignored while <see cref="Sprite"/> is set.</summary>
    public string SpriteName { get; set; } = "";
    /// <summary>A sprite to draw without going through the library.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>Size in world units; the sprite's native size when null.</summary>
    public Vector2? Size { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>The sprite that would be drawn: the direct one, else the library's (a placeholder when missing).</summary>
    public Sprite? Resolve() => Sprite ?? (SpriteName.Length == 0 ? null : World.Sprites().Get(SpriteName));

    public override void Draw(DrawContext ctx)
    {
        var sprite = Resolve();
        if (sprite is null) return;
        bool flip = FlipX || FlipY;
        if (flip) ctx.Push(Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1));
        sprite.DrawAt(ctx, Vector2.Zero, Size, Color);
        if (flip) ctx.Pop();
    }
}
