namespace Hedgefire.Engine;

/// <summary>
/// Where a ray or line cast met a collider. The default value is a miss (<see cref="Collider"/> null);
/// it converts to false, a hit to true.
/// </summary>
public readonly struct RaycastHit2D
{
    public RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    /// <summary>The collider hit; null for a miss.</summary>
    public Collider2D? Collider { get; }
    /// <summary>The world point where the cast met the shape (its origin when it started inside).</summary>
    public Vector2 Point { get; }
    /// <summary>Outward normal of the surface hit; back along the cast when it started inside.</summary>
    public Vector2 Normal { get; }
    /// <summary>World distance from the cast's origin to <see cref="Point"/>.</summary>
    public float Distance { get; }
    /// <summary>The distance as a share of the cast's length (0 for an unbounded ray).</summary>
    public float Fraction { get; }

    public bool Hit => Collider is not null;
    public Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Hit;

    public override string ToString() => Hit ? $"hit '{Collider!.Name}' at {Point} ({Distance})" : "no hit";
}
