namespace Hedgefire.Engine;

/// <summary>The size of the game view in pixels (the letterboxed area of the window, not the window).</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// Shares of the view's height kept free at the bottom and at the top (0 to 0.4 each), like a phone's safe
    /// area: a strip drawn there (an advert banner) covers nothing the player must see. The camera and every canvas
    /// that does not ignore it shrink their layout, unchanged in shape, into the band between.
    /// </summary>
    public float SafeBottom { get => safeBottom; set => safeBottom = Math.Clamp(value, 0f, 0.4f); }
    public float SafeTop { get => safeTop; set => safeTop = Math.Clamp(value, 0f, 0.4f); }
    private float safeBottom, safeTop;

    /// <summary>The safe band in pixels: its top edge (y down) and its height.</summary>
    public float SafeY => Math.Max(1, Height) * safeTop;
    public float SafeHeight => Math.Max(1, Height) * (1f - safeTop - safeBottom);
}
