using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A level's solution, kept with the level for the hint display: the nodes to tap in order, and where they are.</summary>
public sealed class LevelHint : Component
{
    /// <summary>The ids of the nodes to tap, in order, not counting the start node.</summary>
    public List<string> nodeIds = [];
    /// <summary>The world positions of those nodes, in the same order.</summary>
    public List<Vector3> points = [];

    /// <summary>The hint of the level in play, if it has one.</summary>
    public static LevelHint? Current(World world) => world.FindObjectOfType<LevelHint>();
}
