namespace Hedgefire.Engine;

/// <summary>
/// A circle of <see cref="Radius"/> local units about <see cref="Collider2D.Offset"/>. A circle stays round
/// under uneven scale: its world radius uses the larger of the two scale factors.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    public override Shape2D WorldShape
    {
        get
        {
            var scale = Transform.LossyScale;
            return Shape2D.Circle(WorldCenter, Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
        }
    }
}
