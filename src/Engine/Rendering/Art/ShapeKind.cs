namespace Hedgefire.Engine;

/// <summary>The outline a <see cref="Shape"/> traces.</summary>
public enum ShapeKind
{
    /// <summary>A box of <see cref="Shape.Size"/> about <see cref="Shape.Center"/>.</summary>
    Rect,
    /// <summary>A box with corners of <see cref="Shape.Radius"/>.</summary>
    RoundedRect,
    /// <summary>An ellipse filling <see cref="Shape.Size"/> (a circle when square).</summary>
    Ellipse,
    /// <summary>Any simple polygon through <see cref="Shape.Points"/> (concave allowed).</summary>
    Polygon,
    /// <summary>A rounded bar from <see cref="Shape.Points"/>[0] to [1] of radius <see cref="Shape.Radius"/> (limbs, tails).</summary>
    Capsule,
    /// <summary>A stroke of width <see cref="Shape.Thickness"/> through <see cref="Shape.Points"/>, round joints.</summary>
    Polyline,
    /// <summary>A band of <see cref="Shape.Thickness"/> on a circle of diameter <see cref="Shape.Size"/>.X, or an arc of it.</summary>
    Ring,
    /// <summary>A star of <see cref="Shape.StarPoints"/> tips inside a circle of diameter <see cref="Shape.Size"/>.X.</summary>
    Star,
    /// <summary>Three corners in <see cref="Shape.Points"/>.</summary>
    Triangle,
}
