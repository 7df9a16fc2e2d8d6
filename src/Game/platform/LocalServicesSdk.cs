using Hedgefire.Engine;

namespace tovLib;

/// <summary>
/// The services family as it runs on this device: its dependency check answers a short while after it is asked
/// (as a real one does after start-up), from the main-thread queue so headless runs stay exact.
/// </summary>
public sealed class LocalServicesSdk(World world) : IServicesSdk
{
    /// <summary>Seconds of game time before the check answers.</summary>
    public float ReadyDelay { get; set; } = 0.5f;

    /// <summary>The answer the check gives; anything but Available keeps analytics and remote settings off.</summary>
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var answer = new TaskCompletionSource<DependencyStatus>();
        MainThreadQueue.Of(world).PostAt(world.Time.UnscaledTime + ReadyDelay, () => answer.TrySetResult(Status));
        return answer.Task;
    }
}
