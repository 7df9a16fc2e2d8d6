namespace Hedgefire.Engine;

/// <summary>
/// An orthographic camera. <see cref="OrthographicSize"/> is half the view height in world units;
/// the view is centred on the camera's position. Screen points are pixels of the game view, y down.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = Color.FromBytes(49, 77, 121);
    /// <summary>The layers this camera draws.</summary>
    public int CullingMask { get; set; } = Layers.Everything;
    /// <summary>The main camera is the first camera marked main, else the first camera found.</summary>
    public bool IsMain { get; set; } = true;

    private Vector2 ScreenSize => new(World.Screen.Width, World.Screen.Height);

    /// <summary>Pixels per world unit at the current size: the view's height is the screen's safe band.</summary>
    public float PixelsPerUnit => World.Screen.SafeHeight / (2f * OrthographicSize);

    /// <summary>World units to screen pixels.</summary>
    public Matrix3x2 ViewMatrix
    {
        get
        {
            var p = Transform.Position;
            float ppu = PixelsPerUnit;
            var s = ScreenSize;
            float centreY = World.Screen.SafeY + World.Screen.SafeHeight / 2;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y) * Matrix3x2.CreateScale(ppu, -ppu) * Matrix3x2.CreateTranslation(s.X / 2, centreY);
        }
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        Matrix3x2.Invert(ViewMatrix, out var inv);
        var w = Vector2.Transform(screen, inv);
        return new Vector3(w, 0f);
    }

    public Vector2 WorldToScreenPoint(Vector3 worldPoint) => Vector2.Transform(new Vector2(worldPoint.X, worldPoint.Y), ViewMatrix);

    /// <summary>The world rectangle in view.</summary>
    public Rect ViewRect
    {
        get
        {
            float h = OrthographicSize * 2, w = h * World.Screen.Width / World.Screen.SafeHeight;
            var p = Transform.Position;
            return new Rect(p.X - w / 2, p.Y - h / 2, w, h);
        }
    }
}
