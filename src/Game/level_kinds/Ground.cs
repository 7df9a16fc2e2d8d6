using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A node's rope-kind data: where characters stand when they march onto it.</summary>
public sealed class Ground : Component
{
    /// <summary>The standing point on the node in the rope kinds.</summary>
    public Vector2 startCheckPoint;
}
