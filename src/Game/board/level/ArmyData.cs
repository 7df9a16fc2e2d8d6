namespace Fendrake;

/// <summary>An army level's field of cells and the two armies' strengths.</summary>
public sealed record ArmyData
{
    /// <summary>The power of one squad; each cell on the drawn line adds one.</summary>
    public required int HeroPower { get; init; }
    public required int EnemyTotalPower { get; init; }
    /// <summary>The cells, each holding one squad.</summary>
    public required IReadOnlyList<CellData> Cells { get; init; }
}
