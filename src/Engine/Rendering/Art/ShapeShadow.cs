namespace Hedgefire.Engine;

/// <summary>
/// A soft drop shadow under a <see cref="Shape"/>: its silhouette, offset, darkened and feathered
/// by <paramref name="Softness"/> local units.
/// </summary>
public readonly record struct ShapeShadow(Vector2 Offset, float Alpha = 0.3f, float Softness = 0.05f);
