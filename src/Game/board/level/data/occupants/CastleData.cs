namespace Fendrake;

/// <summary>An arrow tower beside the board; it shoots the king once per attack point he walks through.</summary>
public sealed record CastleData
{
    public required PointData Position { get; init; }
    /// <summary>Power one hit takes.</summary>
    public int Damge { get; init; } = 20;
    public required IReadOnlyList<PointData> PointsAttack { get; init; }
}
