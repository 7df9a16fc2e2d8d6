namespace Hedgefire.Engine;

/// <summary>What a timed sequence yields to wait. Yielding null waits exactly one frame.</summary>
public abstract class Wait
{
    /// <summary>Asked once per frame in the sequence phase; true lets the sequence go on.</summary>
    internal abstract bool IsOver(World world);
    internal virtual void Begin(World world) { }
}

/// <summary>Waits a number of seconds of game time (scaled); a wait of zero still lasts to the next frame.</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    private double until;
    /// <summary>How long the wait lasts from each yield; may change between yields, so one wait serves a whole loop.</summary>
    public float Seconds { get; set; } = seconds;
    internal override void Begin(World world) => until = world.Time.Time + Seconds;
    // A small tolerance keeps float frame steps from adding a frame to whole-frame waits.
    internal override bool IsOver(World world) => world.Time.Time >= until - 1e-6;
}

/// <summary>Waits seconds of unscaled time, for things that run while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : Wait
{
    private double until;
    internal override void Begin(World world) => until = world.Time.UnscaledTime + seconds;
    internal override bool IsOver(World world) => world.Time.UnscaledTime >= until - 1e-6;
}

/// <summary>Waits until a condition holds; checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override bool IsOver(World world) => condition();
}

/// <summary>Waits while a condition holds; checked once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : Wait
{
    internal override bool IsOver(World world) => !condition();
}
