namespace Hedgefire.Engine;

/// <summary>
/// The root of a UI tree, drawn over the world in screen space. Canvas units are reference pixels of a
/// portrait layout, scaled to match the screen's height; the width follows the screen's aspect.
/// Canvas space is y up with its origin at the bottom-left, like the world.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The portrait layout every screen is designed for.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1080, 1920);

    /// <summary>The layout size in canvas units; only its height sets the scale.</summary>
    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>
    /// Whether the keys' focus may rest on this canvas's buttons. Off for what lies over a screen without being it
    /// (a banner, a notice, a tester's panel), so the screen beneath keeps the keys.
    /// </summary>
    public bool TakesKeyFocus { get; set; } = true;

    /// <summary>Higher canvases are drawn on top and hit-tested first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// Lay out over the whole view, under the screen's safe strips too (a fade, the advert banner itself, a
    /// full-screen advert); other canvases keep to the safe band (<see cref="ScreenInfo.SafeBottom"/>).
    /// </summary>
    public bool IgnoresSafeArea { get; set; }

    private float LayoutHeight => IgnoresSafeArea ? Math.Max(1, World.Screen.Height) : World.Screen.SafeHeight;
    private float LayoutBottom => IgnoresSafeArea ? Math.Max(1, World.Screen.Height) : World.Screen.SafeY + World.Screen.SafeHeight;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            float refHeight = ReferenceResolution.Y > 0 ? ReferenceResolution.Y : DefaultReferenceResolution.Y;
            return LayoutHeight / refHeight;
        }
    }

    /// <summary>The canvas in canvas units: the screen divided by the scale (1080×1920 at 9:16).</summary>
    public Vector2 Size
    {
        get
        {
            float s = ScaleFactor;
            return new Vector2(Math.Max(1, World.Screen.Width) / s, LayoutHeight / s);
        }
    }

    /// <summary>The whole canvas as a rectangle from the origin.</summary>
    public Rect Rect => new(0, 0, Size.X, Size.Y);

    /// <summary>Canvas units (y up) to screen pixels (y down).</summary>
    public Matrix3x2 CanvasToScreenMatrix
    {
        get
        {
            float s = ScaleFactor;
            return Matrix3x2.CreateScale(s, -s) * Matrix3x2.CreateTranslation(0, LayoutBottom);
        }
    }

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, CanvasToScreenMatrix);

    public Vector2 ScreenToCanvas(Vector2 screenPoint)
    {
        Matrix3x2.Invert(CanvasToScreenMatrix, out var inv);
        return Vector2.Transform(screenPoint, inv);
    }
}
