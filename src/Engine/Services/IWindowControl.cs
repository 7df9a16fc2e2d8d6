namespace Hedgefire.Engine;

/// <summary>The window's own state, as far as the game may change it: full screen or a window.</summary>
public interface IWindowControl
{
    /// <summary>Whether the game fills the screen; setting it asks the host, which applies it before its next frame.</summary>
    bool FullScreen { get; set; }
}
