using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The daily reward calendar popup.</summary>
public static class DailyRewardScenes
{
    public static void Register(World world) { }
}
