using Hedgefire.Engine;

namespace Fendrake;

/// <summary>An undirected path between two nodes, possibly with a bridge that must be up to cross it.</summary>
public sealed class PathConnectNode : Component
{
    public Node? nodeA;
    public Node? nodeB;
    /// <summary>Kept with the level; nothing reads it.</summary>
    public float degree;
    public Birdge? birdge;
    /// <summary>Kept with the level; the auto thorn acts through its own trigger.</summary>
    public AutoThorn? autoThorn;
    public SpriteRenderer? groundSquare;

    // Path objects must never catch taps or contacts.
    protected override void Start() => GetComponent<BoxCollider2D>()?.DestroySelf();

    /// <summary>True when a bridge on the path is down.</summary>
    public bool IsBlocked => birdge is not null && !birdge.bridgeOn;

    /// <summary>The other end of the path seen from a node.</summary>
    public Node? Other(Node from) => nodeA == from ? nodeB : nodeA;
}
