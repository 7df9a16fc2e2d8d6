namespace Hedgefire.Engine;

/// <summary>A 2D collision shape on an object's layer. Triggers report contacts instead of blocking.</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }
    /// <summary>Centre offset in the object's local space.</summary>
    public Vector2 Offset { get; set; }
}
