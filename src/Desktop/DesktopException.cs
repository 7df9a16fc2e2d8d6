namespace Hedgefire.Desktop;

/// <summary>A failure of the desktop shell itself (no window, a screenshot that cannot be written), told to the player in one line.</summary>
public sealed class DesktopException(string message, Exception? inner = null) : Exception(message, inner);
