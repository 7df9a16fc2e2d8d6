using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Marks a direction arrow so the next move can find and remove it.</summary>
public sealed class Direct : Component
{
    /// <summary>Removes every direction arrow in the loaded scenes.</summary>
    public static void RemoveAll(World world)
    {
        foreach (var arrow in world.FindObjectsOfType<Direct>()) arrow.GameObject.Destroy();
    }
}
