using Hedgefire.Engine;
using Raylib_cs;

namespace Hedgefire.Desktop.Windowing;

/// <summary>
/// Full screen or a window, as the game asks for it. The game may ask from any frame (and its setup runs on a worker),
/// so the ask is kept and the main loop applies it to the window between frames.
/// </summary>
public sealed class RaylibWindowControl : IWindowControl
{
    private volatile bool wanted;
    private volatile bool shown;

    public bool FullScreen
    {
        get => wanted;
        set => wanted = value;
    }

    /// <summary>On the window's thread: toggles the window when it is not what was asked for.</summary>
    public void ApplyToWindow()
    {
        if (wanted == shown) return;
        Raylib.ToggleBorderlessWindowed();
        shown = wanted;
    }
}
