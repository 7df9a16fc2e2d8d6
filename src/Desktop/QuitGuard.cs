namespace Hedgefire.Desktop;

/// <summary>
/// Decides, frame by frame, whether the window may close while progress waits for a disk that refuses it. The first
/// request to close with values unsaved is held back while the player is told; the game goes on trying to save, and
/// closes by itself once everything is saved. A second request closes it all the same, without them.
/// </summary>
public sealed class QuitGuard
{
    public enum Step { Play, Warn, Quit }

    private bool warned;

    /// <summary>True once the player has been told and the game waits for space or a second request.</summary>
    public bool Warned => warned;

    /// <param name="closeAsked">The window's close button or the game asked to close this frame.</param>
    /// <param name="unsaved">Values still wait for the disk (after one more try, on a frame that asked to close).</param>
    public Step Next(bool closeAsked, bool unsaved)
    {
        if (!warned)
        {
            if (!closeAsked) return Step.Play;
            if (!unsaved) return Step.Quit;
            warned = true;
            return Step.Warn;
        }
        // Told already: everything saved since, or asked once more, and the game closes.
        return !unsaved || closeAsked ? Step.Quit : Step.Play;
    }
}
