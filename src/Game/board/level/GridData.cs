namespace Fendrake;

/// <summary>A grid level's walls.</summary>
public sealed record GridData
{
    public IReadOnlyList<WallGroupData> Walls { get; init; } = [];
}
