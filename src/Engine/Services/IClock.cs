namespace Hedgefire.Engine;

/// <summary>The calendar clock. Game code reads dates only through this, so tests can set the day.</summary>
public interface IClock
{
    /// <summary>Local date and time of the device.</summary>
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

/// <summary>A clock that starts at a given moment and moves only when told to (or with the world's frames).</summary>
public sealed class ManualClock : IClock
{
    private DateTime now;

    public ManualClock(DateTime start) => now = start;

    public DateTime Now => now;
    public DateTime UtcNow => DateTime.SpecifyKind(now, DateTimeKind.Utc);

    public void Set(DateTime moment) => now = moment;
    public void Advance(TimeSpan by) => now += by;
}
