namespace Fendrake;

/// <summary>An arena stage's upgrade offer.</summary>
public sealed record ArenaData
{
    /// <summary>Power one upgrade adds to the king.</summary>
    public required int Damge { get; init; }
    /// <summary>Gold price of one upgrade.</summary>
    public required int GoldSpent { get; init; }
    /// <summary>The stage's solution: how many gold upgrades to buy before the first fight.</summary>
    public int Upgrades { get; init; }
}
