namespace Hedgefire.Engine;

/// <summary>
/// A 2D collision shape on its object's <see cref="GameObject.Layer"/>, following the object's world
/// position, rotation and scale. Only colliders that are enabled, on active objects and not destroyed
/// take part in queries and contacts. Triggers report contacts (<see cref="Component.OnTriggerEnter2D"/>,
/// <see cref="Component.OnTriggerExit2D"/>) instead of blocking; queries find triggers too.
/// </summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }
    /// <summary>Centre offset in the object's local space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The shape where the object stands now, in world space.</summary>
    public abstract Shape2D WorldShape { get; }

    /// <summary>The world-space axis-aligned rectangle around the shape.</summary>
    public Rect Bounds => WorldShape.Bounds;

    /// <summary>True when this collider takes part and its shape holds the world point (edges included).</summary>
    public bool OverlapPoint(Vector2 point) => IsActiveAndEnabled && Shapes2D.ContainsPoint(WorldShape, point);

    /// <summary>The world centre: the object's position moved by <see cref="Offset"/> in its local space.</summary>
    protected Vector2 WorldCenter => Transform.TransformPoint(Offset);
}
