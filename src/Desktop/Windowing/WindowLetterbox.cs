namespace Hedgefire.Desktop.Windowing;

/// <summary>
/// Fits the portrait game view into any window: the view keeps the 9:16 reference shape, as large as fits,
/// centred, with bars on the sides (wide windows) or above and below (tall ones).
/// </summary>
public static class WindowLetterbox
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    /// <summary>The largest 9:16 view that fits a window of this size, centred.</summary>
    public static LetterboxView Fit(int windowWidth, int windowHeight)
    {
        int w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        int viewW, viewH;
        // Compare in integers so an exact 9:16 window gets no bar at all.
        if ((long)w * AspectHeight > (long)h * AspectWidth)
        {
            viewH = h;
            viewW = Math.Max(1, (int)Math.Round(h * (double)AspectWidth / AspectHeight));
        }
        else
        {
            viewW = w;
            viewH = Math.Max(1, (int)Math.Round(w * (double)AspectHeight / AspectWidth));
        }
        return new LetterboxView((w - viewW) / 2, (h - viewH) / 2, viewW, viewH);
    }

    /// <summary>A window pixel as a pixel of the game view (origin its top-left, y down); outside the view it goes negative or past the size.</summary>
    public static Vector2 WindowToView(Vector2 windowPoint, LetterboxView view) => windowPoint - new Vector2(view.X, view.Y);

    public static Vector2 ViewToWindow(Vector2 viewPoint, LetterboxView view) => viewPoint + new Vector2(view.X, view.Y);
}
