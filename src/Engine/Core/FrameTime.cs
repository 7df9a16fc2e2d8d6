namespace Hedgefire.Engine;

/// <summary>The world's time: seconds since start (scaled and unscaled), this frame's step and the frame count.</summary>
public sealed class FrameTime
{
    /// <summary>No frame step is longer than this, so a stall (a dragged window, a debugger) does not teleport things.</summary>
    public const float MaxDeltaTime = 1f / 15f;

    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }
    /// <summary>Multiplies game time; 0 pauses sequences' seconds and tweens that do not ignore it.</summary>
    public float TimeScale { get; set; } = 1f;

    internal void Begin(float realDelta)
    {
        float dt = Math.Clamp(realDelta, 0f, MaxDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * Math.Max(0f, TimeScale);
        UnscaledTime += dt;
        Time += DeltaTime;
    }
}
