namespace Fendrake;

/// <summary>The chaser of a chase level; it starts on the node it stands on.</summary>
public sealed record FollowHeroData
{
    /// <summary>Seconds the king may stand still before the chaser strikes.</summary>
    public required float TimeWaitting { get; init; }
    /// <summary>The chaser's walking speed, world units per second.</summary>
    public required float SpeedFollow { get; init; }
}
