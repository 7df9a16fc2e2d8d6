using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The achievements popup and the in-level toast.</summary>
public static class AchievementScenes
{
    public static void Register(World world) { }
}
