namespace Fendrake;

/// <summary>One member of a node's enemy group. Only the group's carrier (its boss, else its first enemy) has a box.</summary>
public sealed record EnemyData
{
    public EnemyType Type { get; init; } = EnemyType.normal;
    /// <summary>A giant: red flag, boss badge, the rush when the party heads for it.</summary>
    public bool IsBoss { get; init; }
    public bool IsArcher { get; init; }
    /// <summary>The skeleton's skin number, which also picks its portrait.</summary>
    public int Skin { get; init; }
    /// <summary>Walking speed, world units per second.</summary>
    public float Speed { get; init; } = 3.6f;
    /// <summary>Where it stands relative to its node; absent lets the builder form the group up.</summary>
    public PointData? Offset { get; init; }
    public NumberBoxData? Box { get; init; }
    /// <summary>Chase levels: this enemy is the chaser.</summary>
    public FollowHeroData? Follow { get; init; }
}
