namespace Fendrake;

/// <summary>A walkway between two nodes, with no direction.</summary>
public sealed record PathData
{
    /// <summary>Needed only when a lever names this path.</summary>
    public string? Id { get; init; }
    public required string A { get; init; }
    public required string B { get; init; }
    /// <summary>A bridge on the path (spelled as the path's field); the path can be taken only while it is up.</summary>
    public BridgeData? Birdge { get; init; }
    /// <summary>A trap beside the path that strikes the king as he passes.</summary>
    public AutoThornData? AutoThorn { get; init; }
}
