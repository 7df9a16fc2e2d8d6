using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A rope level's solution: the rope ends to move, post to post, in order.</summary>
public sealed class RopeHint : Component
{
    public readonly List<(RopeColumn From, RopeColumn To)> moves = [];

    /// <summary>The rope level's solution in the running world, if it has one.</summary>
    public static RopeHint? Current(World world) => world.FindObjectOfType<RopeHint>();
}
