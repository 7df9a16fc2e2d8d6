using Fendrake;

namespace Hedgefire.Game.Tests.Rope;

/// <summary>The shipped rope and dungeon levels, found by their kind so their numbers can change freely.</summary>
public static class RopeLevels
{
    public static IReadOnlyList<string> Scenes { get; } = Find();

    public static TheoryData<string> All() => [.. Scenes];

    /// <summary>Rope moves in a careless order, by level: each loses the level.</summary>
    public static readonly IReadOnlyDictionary<string, (string From, string To)[]> Careless = new Dictionary<string, (string, string)[]>
    {
        ["Level20"] = [("p31", "p40")],
        ["Level24"] = [("p01", "p12"), ("p12", "p10"), ("p10", "p01")],
        ["Level29"] = [("p41", "p30")],
        ["Dungeon2"] = [("p22", "p13")],
        ["Dungeon5"] = [("p32", "p41")],
        ["Dungeon6"] = [("p23", "p32"), ("p12", "p23")],
        ["Dungeon7"] = [("p22", "p13")],
    };

    private static List<string> Find()
    {
        var host = TestGame.Create(draw: false);
        var library = host.World.GetService<LevelSceneLibrary>()!;
        return [.. library.SceneNames.Where(n => Fendrake.Game.IsRopeKind(library.Parse(n).TypeGame)).Order(StringComparer.Ordinal)];
    }
}
