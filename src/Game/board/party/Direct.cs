using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Marks a direction arrow so the next move can find and remove it.</summary>
public sealed class Direct : Component
{
    /// <summary>The island this arrow points to, across its path.</summary>
    public Node? toward;

    /// <summary>Lit while the keys have picked the island it points to: it shows which way Enter sends the party.</summary>
    public bool IsLit => toward is { IsDestroyed: false } && LevelKeys.Of(World)?.Picked == toward;

    /// <summary>Removes every direction arrow in the loaded scenes.</summary>
    public static void RemoveAll(World world)
    {
        foreach (var arrow in world.FindObjectsOfType<Direct>()) arrow.GameObject.Destroy();
    }
}
