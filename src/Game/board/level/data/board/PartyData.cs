namespace Fendrake;

/// <summary>
/// The player's party: the king and his soldiers. The king wears the hero skin chosen in the store, so a level
/// does not name one.
/// </summary>
public sealed record PartyData
{
    /// <summary>The start node; every kind but the army kind needs one.</summary>
    public string? Node { get; init; }
    /// <summary>Where the party stands in an army level, which has no start node.</summary>
    public PointData? Position { get; init; }
    /// <summary>The party's power at the start.</summary>
    public required int Power { get; init; }
    public int Soldiers { get; init; }
    /// <summary>Walking speed of every member, world units per second.</summary>
    public float Speed { get; init; } = 3.6f;
}
