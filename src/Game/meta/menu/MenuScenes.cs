using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The menu scene and the two level-page scenes.</summary>
public static class MenuScenes
{
    public static void Register(World world) { }
}
