namespace Hedgefire.Engine;

/// <summary>
/// Something a canvas draws in its object's rect, and that the pointer can hit.
/// Subclass it for custom widgets: <see cref="Draw"/> gets the rect in the object's own space (y up,
/// canvas units, pivot at the origin) with the context already holding the object's matrix and tint.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies what is drawn; its alpha fades the graphic.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether presses land on this graphic (and so on its button, and not on what lies below).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => GetComponent<RectTransform>();

    /// <summary>Draws into the object's rect.</summary>
    public abstract void Draw(DrawContext ctx, Rect rect);

    /// <summary>Whether a point in the object's space hits this graphic; the whole rect by default.</summary>
    public virtual bool Raycast(Vector2 local, Rect rect) => rect.Contains(local);
}
