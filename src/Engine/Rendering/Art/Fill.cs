namespace Hedgefire.Engine;

/// <summary>
/// The paint inside a <see cref="Shape"/>: a colour, a vertical gradient or a radial one.
/// A <see cref="Color"/> converts to a solid fill, so shapes can be authored with a plain colour.
/// </summary>
public readonly record struct Fill(Color First, Color Second, FillMode Mode)
{
    public static Fill Solid(Color color) => new(color, color, FillMode.Solid);

    /// <summary>A gradient from <paramref name="top"/> at the top edge to <paramref name="bottom"/> at the bottom edge.</summary>
    public static Fill Vertical(Color top, Color bottom) => new(top, bottom, FillMode.Vertical);

    /// <summary>A gradient from <paramref name="center"/> in the middle to <paramref name="rim"/> at the edge.</summary>
    public static Fill Radial(Color center, Color rim) => new(center, rim, FillMode.Radial);

    public static implicit operator Fill(Color color) => Solid(color);

    /// <summary>The colour a fraction of the way from the second colour (0) to the first (1).</summary>
    public Color At(float towardsFirst) => Mode == FillMode.Solid ? First : Color.Lerp(Second, First, towardsFirst);

    /// <summary>The same fill with both colours passed through a mapping (skins swap colours this way).</summary>
    public Fill Map(Func<Color, Color> map) => new(map(First), map(Second), Mode);
}
