using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Grid;

/// <summary>The way a grid party picks to a tapped tile, against the exhaustive listing of every way.</summary>
public sealed class GridWayTests
{
    private static string Way(BareGrid g, List<GroundMode4>? way) =>
        way is null ? "none" : string.Join(" ", way.Select(t => t.Name["Node ".Length..]));

    private static List<GroundMode4>? Find(BareGrid g, char from, char to) => new DFSBackTrackMode4().FindPath(g[from], g[to]);

    public static TheoryData<string, string[], string> Choices() => new()
    {
        // A longer way round beats a shorter one over a thorn.
        {
            "longer and harmless beats shorter over a thorn",
            ["+-+-+-+", "|S T G|", "+ +-+ +", "|. . .|", "+-+-+-+"],
            "r0c0 r1c0 r1c1 r1c2 r0c2"
        },
        // With harm on every way, the shortest is taken.
        {
            "only harmful ways: the shortest",
            ["+-+-+-+", "|S T G|", "+ +-+ +", "|s . T|", "+-+-+-+"],
            "r0c0 r0c1 r0c2"
        },
        // Equal ways: the first found when tiles are tried up, down, left, right.
        {
            "ties go to down before right",
            ["+-+-+", "|S .|", "+   +", "|. G|", "+-+-+"],
            "r0c0 r1c0 r1c1"
        },
        {
            "ties go to up before left",
            ["+-+-+", "|G .|", "+   +", "|. S|", "+-+-+"],
            "r1c1 r0c1 r0c0"
        },
        // An adding item and an enemy can end a way but never carry one.
        {
            "blocking tiles are not stepping stones",
            ["+-+-+-+", "|S a G|", "+ + + +", "|. e .|", "+ + + +", "|. . .|", "+-+-+-+"],
            "r0c0 r1c0 r2c0 r2c1 r2c2 r1c2 r0c2"
        },
        {
            "a blocking tile may be the end",
            ["+-+-+-+", "|S a .|", "+-+-+-+"],
            "r0c0 r0c1"
        },
        {
            "walled off: no way",
            ["+-+-+", "|S|G|", "+-+-+"],
            "none"
        },
        {
            "a blocking tile walls the only lane",
            ["+-+-+-+", "|S e G|", "+-+-+-+"],
            "none"
        },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_way_taken(string why, string[] map, string expected)
    {
        var g = BareGrid.Build(map);
        string target = map.Any(l => l.Contains('G')) ? "G" : "a";
        var way = Find(g, 'S', target[0]);
        Assert.True(expected == Way(g, way), $"{why}: got {Way(g, way)}");
        Assert.Equal(Way(g, ExhaustiveWays.Choose(g['S'], g[target[0]])), Way(g, way));
    }

    [Fact]
    public void A_party_standing_on_a_thorn_still_prefers_a_harmless_way()
    {
        // The start tile itself holds a thorn: it must not make every way look harmful.
        var g = BareGrid.Build(
            "+-+-+-+",
            "|T s G|",
            "+ +-+ +",
            "|. . .|",
            "+-+-+-+");
        Assert.Equal("r0c0 r1c0 r1c1 r1c2 r0c2", Way(g, new DFSBackTrackMode4().FindPath(g['T'], g['G'])));
    }

    [Fact]
    public void The_own_tile_is_a_way_of_one_tile()
    {
        var g = BareGrid.Build("+-+-+", "|S G|", "+-+-+");
        Assert.Equal("r0c0", Way(g, Find(g, 'S', 'S')));
    }

    [Fact]
    public void A_search_leaves_nothing_behind_for_the_next()
    {
        // The same finder, asked again after the board changed, answers for the board as it is now.
        var g = BareGrid.Build("+-+-+-+", "|S T G|", "+ +-+ +", "|. . .|", "+-+-+-+");
        var finder = new DFSBackTrackMode4();
        Assert.Equal(5, finder.FindPath(g['S'], g['G'])!.Count);
        g['T'].Node!.thorn = null;
        Assert.Equal(3, finder.FindPath(g['S'], g['G'])!.Count);
        Assert.Equal(2, finder.FindPath(g['S'], g['T'])!.Count);
    }

    [Fact]
    public void Random_boards_agree_with_the_exhaustive_listing()
    {
        var rng = new Random(4242);
        var finder = new DFSBackTrackMode4();
        int compared = 0, ways = 0;
        for (int board = 0; board < 2500; board++)
        {
            var g = BareGrid.Build(new GridMap(1f, RandomBoard(rng)));
            var tiles = g.Tiles.ToList();
            if (tiles.Count == 0) continue;
            for (int q = 0; q < 4; q++)
            {
                var from = tiles[rng.Next(tiles.Count)];
                var to = tiles[rng.Next(tiles.Count)];
                var expected = ExhaustiveWays.Choose(from, to);
                var got = finder.FindPath(from, to);
                Assert.True(Way(g, expected) == Way(g, got),
                    $"board {board}:\n{string.Join("\n", Lines(g))}\nfrom {from.Name} to {to.Name}: expected {Way(g, expected)}, got {Way(g, got)}");
                compared++;
                if (expected is not null) ways++;
            }
        }
        // Most questions must have an answer, or the boards test little.
        Assert.True(ways > compared / 2, $"{ways} of {compared} had a way");
    }

    private static IEnumerable<string> Lines(BareGrid g) => g.Map.Tiles.GroupBy(t => t.Row).Select(r => string.Concat(r.Select(t => t.Mark)));

    /// <summary>Up to 5×5 tiles, with random walls and half walls, holes, thorns, items, enemies and hostages.</summary>
    public static string[] RandomBoard(Random rng)
    {
        int rows = rng.Next(1, 6), cols = rng.Next(1, 6);
        const string marks = "........TTsdame.h ";
        var lines = new char[2 * rows + 1][];
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i] = new char[2 * cols + 1];
            for (int j = 0; j < lines[i].Length; j++)
            {
                bool oddRow = i % 2 == 1, oddCol = j % 2 == 1;
                bool border = i == 0 || j == 0 || i == lines.Length - 1 || j == lines[i].Length - 1;
                lines[i][j] = (oddRow, oddCol) switch
                {
                    (true, true) => marks[rng.Next(marks.Length)],
                    (true, false) => border ? '|' : " |^v "[rng.Next(5)],
                    (false, true) => border ? '-' : " -<> "[rng.Next(5)],
                    _ => '+',
                };
            }
        }
        return [.. lines.Select(l => new string(l))];
    }
}
