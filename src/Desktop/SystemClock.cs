using Hedgefire.Engine;

namespace Hedgefire.Desktop;

/// <summary>The computer's clock, in local time.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}
