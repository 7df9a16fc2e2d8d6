namespace Fendrake;

/// <summary>The one place where a level's kind field picks the unit that plays it.</summary>
public static class LevelKinds
{
    private static readonly Dictionary<TypeGame, Func<LevelKind>> Table = new()
    {
        [TypeGame.type_1] = () => new TapKind(),
        [TypeGame.type_2] = () => new RopeKind(),
        [TypeGame.type_Dungeon] = () => new RopeKind(),
        [TypeGame.type_3] = () => new ArmyKind(),
        [TypeGame.Type_4] = () => new GridKind(),
        [TypeGame.type_5] = () => new ChaseKind(),
        [TypeGame.type_Arena] = () => new ArenaKind(),
    };

    /// <summary>A new unit for <paramref name="type"/>; an unknown kind plays as the tap board.</summary>
    public static LevelKind Create(TypeGame type) => Table.TryGetValue(type, out var make) ? make() : new TapKind();
}
