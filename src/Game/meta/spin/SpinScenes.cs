using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The lucky wheel popup.</summary>
public static class SpinScenes
{
    public static void Register(World world) { }
}
