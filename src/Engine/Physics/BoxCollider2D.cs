namespace Hedgefire.Engine;

/// <summary>
/// A rectangle of <see cref="Size"/> local units about <see cref="Collider2D.Offset"/>; in the world it is
/// turned by the object's rotation and stretched by its scale, so it stays a rectangle.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in local units; may change at any time.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public override Shape2D WorldShape => Shape2D.Box(WorldCenter, Size * Transform.LossyScale, Transform.Rotation);
}
