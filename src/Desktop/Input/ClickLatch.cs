namespace Hedgefire.Desktop.Input;

/// <summary>
/// Joins the button's state, read once a frame, with the presses counted as they arrived, so that a press and release
/// that both fell between two frames still reach the game as one press, held for one frame and released the next.
/// Presses the state already showed are not counted twice; a press counted before the state shows it (the two come on
/// different connections) goes on as that same press.
/// </summary>
public sealed class ClickLatch
{
    private long counted, shown;
    private bool reportedHeld, latched;

    /// <summary>The held state to hand the game this frame.</summary>
    /// <param name="held">The button's state now.</param>
    /// <param name="pressedNow">The state went from up to down since the last frame.</param>
    /// <param name="presses">Presses counted since the last frame (over the game's window only).</param>
    public bool Next(bool held, bool pressedNow, int presses)
    {
        counted += presses;
        bool report;
        if (latched)
        {
            latched = false;
            // Down now: the counted press was this one, seen a frame early; it goes on being held. Up: it ends here.
            report = held;
        }
        else
        {
            if (pressedNow) shown++;
            if (!held && !reportedHeld && counted > shown)
            {
                shown++;
                latched = true;
                report = true;
            }
            else report = held;
        }
        // A count that comes late, after the state showed its press, only catches up; one never sent leaves the
        // count behind, which only means no press is ever made up.
        reportedHeld = report;
        return report;
    }
}
