namespace Hedgefire.Engine;

/// <summary>How an <see cref="Image"/> shows a fraction of itself.</summary>
public enum FillMethod
{
    /// <summary>Always whole.</summary>
    None,
    /// <summary>Grows from the left edge.</summary>
    Horizontal,
    /// <summary>Grows from the bottom edge.</summary>
    Vertical,
    /// <summary>Sweeps clockwise from the top, about the centre.</summary>
    Radial360,
}
