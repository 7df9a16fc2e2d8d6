using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Grid;

namespace Hedgefire.Game.Tests.Keys;

/// <summary>On a grid an arrow taps the tile the straight run that way ends on, so the party walks it in one run.</summary>
public class GridArrowTests
{
    private static readonly Dictionary<char, string> Legend = new()
    {
        ['T'] = "\"thorn\": { \"poison\": 0, \"box\": { \"number\": 2, \"op\": \"Subtraction\" } }",
        ['a'] = "\"supportItem\": { \"itemType\": \"Food\", \"box\": { \"number\": 3, \"op\": \"Addition\" } }",
        ['E'] = "\"enemies\": [ { \"box\": { \"number\": 3 } } ]",
        ['X'] = "\"enemies\": [ { \"box\": { \"number\": 99 } } ]",
    };

    public static TheoryData<string, string[], string> Rows() => new()
    {
        { "open to a wall", ["+-+-+-+-+-+", "|S . .|. X|", "+-+-+-+-+-+"], "r0c2" },
        { "an adding item ends the run on it", ["+-+-+-+-+-+-+", "|S . a . .|X|", "+-+-+-+-+-+-+"], "r0c2" },
        { "a thorn ends the run on it", ["+-+-+-+-+-+-+", "|S . T . .|X|", "+-+-+-+-+-+-+"], "r0c2" },
        { "enemies: the tile before, then onto them", ["+-+-+-+-+-+-+", "|S . . E .|X|", "+-+-+-+-+-+-+"], "r0c2 r0c3" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Right_walks_the_run_a_tap_at_its_end_would(string why, string[] map, string arrivals)
    {
        var play = GridPlay.Open(new GridMap(1f, map), Legend, 20);
        play.Press(Key.Right);
        Assert.True(arrivals == string.Join(" ", play.Arrivals), $"{why}: arrived on {string.Join(" ", play.Arrivals)}");
    }

    private static readonly (string Name, Func<GroundMode4, GroundMode4?> Step)[] Ways =
        [("up", t => t.groundUp), ("down", t => t.groundDown), ("left", t => t.groundLeft), ("right", t => t.groundRight)];

    [Theory]
    [MemberData(nameof(GridLevelTests.GridLevels), MemberType = typeof(GridLevelTests))]
    public void From_every_tile_of_a_shipped_grid_each_way_ends_where_a_tap_walks_straight(string scene)
    {
        var play = GridPlay.Open(scene);
        var finder = new DFSBackTrackMode4();
        foreach (var from in play.World.FindObjectsOfType<GroundMode4>())
            foreach (var (name, step) in Ways)
            {
                var end = GridKind.StraightRunEnd(from, step);
                if (end == from) continue;
                var line = Line(from, end, step);
                // A tap on the end plans exactly the straight line, and nothing on it before the end stops the run.
                Assert.True(line.Select(t => t.Name).SequenceEqual(finder.FindPath(from, end)!.Select(t => t.Name)), $"{scene} {from.Name} {name}");
                Assert.DoesNotContain(line.Skip(1).SkipLast(1), t => t.Node!.Mode4HaveObjectCanMoveOver() || !t.Node!.Mode4ObjectCanMoveOver());
                // One tile further would not be one straight run: a wall or the edge, or the end blocks or hurts.
                if (step(end) is { } beyond)
                    Assert.True(!end.Node!.Mode4ObjectCanMoveOver() || end.Node!.Mode4HaveObjectCanMoveOver(), $"{scene} {from.Name} {name}: stops short of {beyond.Name}");
            }
    }

    private static List<GroundMode4> Line(GroundMode4 from, GroundMode4 end, Func<GroundMode4, GroundMode4?> step)
    {
        var line = new List<GroundMode4> { from };
        for (var t = from; t != end;) line.Add(t = step(t)!);
        return line;
    }
}
