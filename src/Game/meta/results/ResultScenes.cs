using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The "Win" and "Lose" popups.</summary>
public static class ResultScenes
{
    public static void Register(World world) { }
}
