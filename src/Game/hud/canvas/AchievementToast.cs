using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The rule behind the achievement toasts: a toast pops only when a counter lands exactly on its next tier.</summary>
public static class AchievementToast
{
    /// <summary>
    /// True when the claimed tier still has a tier after it and that tier's request equals the counter exactly:
    /// a counter that jumps past a request shows nothing.
    /// </summary>
    public static bool IsDue(IReadOnlyList<int> requests, int claimedTier, int counter) =>
        claimedTier >= 0 && claimedTier < requests.Count && requests[claimedTier] == counter;

    /// <summary>Runs one check against the world's toast service; without the service nothing happens.</summary>
    public static void Check(World world, string type, int claimedTier, int counter)
    {
        if (world.GetService<IAchievementToasts>() is not { } toasts) return;
        if (toasts.Requests(type) is not { } requests) return;
        if (IsDue(requests, claimedTier, counter)) toasts.Show(type);
    }
}
