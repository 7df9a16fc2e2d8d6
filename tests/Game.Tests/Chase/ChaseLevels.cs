using Fendrake;

namespace Hedgefire.Game.Tests.Chase;

/// <summary>
/// The main-track chase levels, found by their kind, and what each test needs to know of them: the only place
/// that names their nodes, so the levels may be renumbered freely.
/// </summary>
public static class ChaseLevels
{
    /// <summary>Every main-track level whose kind is the chase.</summary>
    public static IReadOnlyList<int> Numbers { get; } = Find();

    /// <summary>The first chase level: the one with the walkthrough, and the board the rule tests play on.</summary>
    public static int First => Numbers[0];

    /// <summary>A careless order of taps on each chase level, by its place among them, that loses it.</summary>
    public static readonly string[][] CarelessOrders =
    [
        ["cage", "camp", "fort"],
        ["right", "mid", "cellar"],
        ["camp", "wall", "lair", "keep"],
    ];

    public static TheoryData<int> All() => [.. Numbers];

    public static TheoryData<int, string[]> Careless()
    {
        var data = new TheoryData<int, string[]>();
        for (int i = 0; i < Numbers.Count && i < CarelessOrders.Length; i++) data.Add(Numbers[i], CarelessOrders[i]);
        return data;
    }

    private static List<int> Find()
    {
        var found = new List<int>();
        // The main track runs without gaps; a broken file fails here rather than being passed over.
        for (int n = 1; GameContent.ReadText($"levels/Level{n}.json") is not null; n++)
            if (LevelReader.Load("Level" + n).TypeGame == TypeGame.type_5) found.Add(n);
        return found;
    }
}
