namespace Hedgefire.Engine;

/// <summary>
/// A component that draws in the world. World drawables are sorted by <see cref="SortingOrder"/>, then
/// from far to near by world z (larger z first), then in find-all order.
/// </summary>
public abstract class Renderer2D : Component
{
    public int SortingOrder { get; set; }
    /// <summary>Multiplies every colour drawn (alpha fades the whole drawable).</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Draws in the object's local space (y up); the context already holds the object's transform.</summary>
    public abstract void Draw(DrawContext ctx);
}
