namespace Fendrake;

/// <summary>A post a rope end can hang on.</summary>
public sealed record RopeColumnData
{
    /// <summary>Unique among the level's nodes, cells and rope columns.</summary>
    public required string Id { get; init; }
    public required PointData Position { get; init; }
}
