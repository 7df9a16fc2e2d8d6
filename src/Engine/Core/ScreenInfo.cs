namespace Hedgefire.Engine;

/// <summary>The size of the game view in pixels (the letterboxed area of the window, not the window).</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
    public int TargetFrameRate { get; set; } = 60;
}
