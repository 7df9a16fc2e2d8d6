namespace Fendrake;

/// <summary>A rope level's posts, the ropes hung between them and the winning rope moves.</summary>
public sealed record RopeData
{
    public required IReadOnlyList<RopeColumnData> Columns { get; init; }
    public required IReadOnlyList<RopeLinkData> Ropes { get; init; }
    /// <summary>The level's solution: rope ends to move, in order.</summary>
    public IReadOnlyList<RopeMoveData> Solution { get; init; } = [];
    /// <summary>The width of one square tile in world units; tiles stand edge to edge this far apart.</summary>
    public float TileSize { get; init; } = 1.2f;
}
