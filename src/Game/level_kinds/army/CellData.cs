namespace Fendrake;

/// <summary>One cell of an army level.</summary>
public sealed record CellData
{
    /// <summary>Unique among the level's nodes, cells and rope columns.</summary>
    public required string Id { get; init; }
    public required PointData Position { get; init; }
    /// <summary>The line can only be started here.</summary>
    public bool IsStartPoint { get; init; }
    /// <summary>No squad stands here, so the line cannot enter the cell.</summary>
    public bool Empty { get; init; }
}
