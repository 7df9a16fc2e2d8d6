namespace Fendrake;

/// <summary>
/// The chase's clock: it counts ticks of <see cref="Seconds"/> in game time, several in one long frame, so the
/// countdown and its bar move at the same real-time rate at 30, 60 or 120 frames a second.
/// </summary>
public struct ChaseTicks
{
    /// <summary>The length of one tick.</summary>
    public const float Seconds = 0.01f;

    private double pending;

    /// <summary>Adds a frame's game time and returns how many whole ticks are now due.</summary>
    public int Take(float deltaTime)
    {
        pending += deltaTime;
        // The tolerance keeps a float frame step of exactly n ticks from losing one to rounding.
        int due = (int)Math.Floor(pending / Seconds + 1e-4);
        if (due <= 0) return 0;
        pending -= due * (double)Seconds;
        return due;
    }
}
