namespace Fendrake;

/// <summary>The one place where a level's kind field picks the unit that plays it.</summary>
public static class LevelKinds
{
    private static readonly Dictionary<TypeGame, (Func<LevelKind> Make, KindTraits Traits)> Table = new()
    {
        [TypeGame.type_1] = (() => new TapKind(), TapKind.Traits),
        [TypeGame.type_2] = (() => new RopeKind(), RopeKind.Traits),
        [TypeGame.type_Dungeon] = (() => new RopeKind(), RopeKind.DungeonTraits),
        [TypeGame.type_3] = (() => new ArmyKind(), ArmyKind.Traits),
        [TypeGame.Type_4] = (() => new GridKind(), GridKind.Traits),
        [TypeGame.type_5] = (() => new ChaseKind(), ChaseKind.Traits),
        [TypeGame.type_Arena] = (() => new ArenaKind(), ArenaKind.Traits),
    };

    /// <summary>A new unit for <paramref name="type"/>; an unknown kind plays as the tap board.</summary>
    public static LevelKind Create(TypeGame type) => Table.TryGetValue(type, out var kind) ? kind.Make() : new TapKind();

    /// <summary>Whether <paramref name="type"/> is a kind the game plays (not a number outside the table).</summary>
    public static bool Knows(TypeGame type) => Table.ContainsKey(type);

    /// <summary>What shared code may ask about <paramref name="type"/>; an unknown kind answers as the tap board.</summary>
    public static KindTraits TraitsOf(TypeGame type) => Table.TryGetValue(type, out var kind) ? kind.Traits : TapKind.Traits;
}
