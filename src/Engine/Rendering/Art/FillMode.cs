namespace Hedgefire.Engine;

/// <summary>How a <see cref="Fill"/> spreads its two colours over a shape.</summary>
public enum FillMode
{
    /// <summary>One colour (the first).</summary>
    Solid,
    /// <summary>From the first colour at the top of the shape to the second at its bottom.</summary>
    Vertical,
    /// <summary>From the first colour at the shape's centre to the second at its rim (glows, soft shadows).</summary>
    Radial,
}
