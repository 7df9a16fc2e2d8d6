using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The device's vibrator. A desktop has none, so the request is noted and nothing shakes.</summary>
public static class Vibration
{
    /// <summary>Vibrates for a number of milliseconds; callers check the vibration switch first.</summary>
    public static void Vibrate(long milliseconds) => World.CurrentOrNull?.GetService<VibrationLog>()?.Requests.Add(milliseconds);
}

/// <summary>Installed by tests to see what the game asked the vibrator for.</summary>
public sealed class VibrationLog
{
    public List<long> Requests { get; } = [];
}
