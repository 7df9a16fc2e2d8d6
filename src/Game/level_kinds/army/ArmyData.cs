namespace Fendrake;

/// <summary>An army level's field of cells and the two armies' strengths.</summary>
public sealed record ArmyData
{
    /// <summary>The power of one squad; each cell on the drawn line adds one.</summary>
    public required int HeroPower { get; init; }
    public required int EnemyTotalPower { get; init; }
    /// <summary>The cells, each holding one squad unless it is empty.</summary>
    public required IReadOnlyList<CellData> Cells { get; init; }
    /// <summary>The start cell's colour, "#RRGGBB"; none keeps the game's orange.</summary>
    public string? StartColor { get; init; }
    /// <summary>The colour of the cells on the line, "#RRGGBB"; none keeps the game's light blue.</summary>
    public string? SelectColor { get; init; }
}
