using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The hero skin shop and the free-gift popup.</summary>
public static class HeroSkinScenes
{
    public static void Register(World world) { }
}
