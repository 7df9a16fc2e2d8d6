namespace Hedgefire.Desktop.Windowing;

/// <summary>The game view inside the window, in window pixels: its top-left corner and size.</summary>
public readonly record struct LetterboxView(int X, int Y, int Width, int Height)
{
    public bool Contains(Vector2 windowPoint) =>
        windowPoint.X >= X && windowPoint.X < X + Width && windowPoint.Y >= Y && windowPoint.Y < Y + Height;
}
