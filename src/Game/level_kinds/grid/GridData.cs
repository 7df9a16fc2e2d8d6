namespace Fendrake;

/// <summary>A grid level's walls.</summary>
public sealed record GridData
{
    public IReadOnlyList<WallGroupData> Walls { get; init; } = [];
    /// <summary>The width of one square tile in world units; tiles sit edge to edge, one tile apart.</summary>
    public float TileSize { get; init; } = 1f;
}
