using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The paths that leave a node. A path is listed at both of its ends.</summary>
public sealed class NodeSelector : Component
{
    public List<PathConnectNode> paths = [];

    protected override void Awake() => paths.RemoveAll(p => p is null || p.IsDestroyed);

    public PathConnectNode? getPathLinkToNode(Node node) =>
        paths.FirstOrDefault(p => p.nodeA == node || p.nodeB == node);

    /// <summary>Removes every path joining the two nodes, stored either way round.</summary>
    public void DisablePathBetween(Node? nodeA, Node? nodeB) =>
        paths.RemoveAll(p => (p.nodeA == nodeA && p.nodeB == nodeB) || (p.nodeA == nodeB && p.nodeB == nodeA));

    /// <summary>Cuts the paths of a used-up node at their far ends, then clears its own list.</summary>
    public void removeAllPaths()
    {
        var self = GetComponent<Node>();
        foreach (var p in paths.ToArray())
        {
            if (p.nodeA is null || p.nodeB is null) continue;
            if (self == p.nodeB)
            {
                if (p.nodeB.travelThrough <= 0) p.nodeA.NodeSelector?.DisablePathBetween(p.nodeA, p.nodeB);
            }
            else if (p.nodeA.travelThrough <= 0)
            {
                p.nodeB.NodeSelector?.DisablePathBetween(p.nodeA, p.nodeB);
            }
        }
        if (self is not null && self.travelThrough <= 0) paths.Clear();
    }
}
