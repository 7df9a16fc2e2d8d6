namespace Fendrake;

/// <summary>One ground tile and what stands on it: a group of enemies, or one prop, or nothing.</summary>
public sealed record NodeData
{
    /// <summary>Unique among the level's nodes, cells and rope columns.</summary>
    public required string Id { get; init; }
    public required PointData Position { get; init; }
    /// <summary>Crossings left before a tile with an overlay breaks.</summary>
    public int TravelThrough { get; init; } = 1;
    /// <summary>The tile has a broken-ground overlay, so it can be used up; without one it never breaks.</summary>
    public bool Overlay { get; init; }
    /// <summary>The tile has a flag (red over a boss, blue on the start and on used-up tiles).</summary>
    public bool Flag { get; init; }
    /// <summary>Chase levels: the camera centres on this tile when the party stops here.</summary>
    public bool MoveCameraMode5 { get; init; }
    public float CameraMode5PaddingX { get; init; }
    public float CameraMode5PaddingY { get; init; }
    /// <summary>Arena stages: this tile's place in the fighting order.</summary>
    public int ModeArenaIndex { get; init; }
    public IReadOnlyList<EnemyData> Enemies { get; init; } = [];
    public HostageData? Hostage { get; init; }
    public SupportItemData? SupportItem { get; init; }
    public ThornData? Thorn { get; init; }
    public PrincessData? Princess { get; init; }
    public PondDetoxifyData? PondDetoxify { get; init; }
    public TeleportData? Teleport { get; init; }
    public FlashToBossData? FlashToBoss { get; init; }
    public LeverData? Lever { get; init; }
}
