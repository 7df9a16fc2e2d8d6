/*
 * Checks the game's path search by comparing it with ExhaustiveRopeSearch on the same finder: both
 * must agree on whether a path exists and on which one comes first. One test does this on
 * generated boards, another from the finder's Searched event while a level's solution plays.
 * StatefulRopeSearch runs alongside; its disagreements are counted and printed, not asserted. A
 * third test generates whole levels and watches frame by frame until the party's march stops. The
 * generated tests draw from one generator with a constant seed, so adding, dropping or reordering
 * a draw changes all boards after it.
 */
using Fendrake;
using Hedgefire.Engine;
using Xunit.Abstractions;

namespace Hedgefire.Game.Tests.Rope;

/// <summary>
/// The game's bounded search against the exhaustive enumeration under the same step rule: on random small boards and
/// at every search of every shipped rope and dungeon level played from its solution.
/// </summary>
public sealed class SearchDifferentialTests(ITestOutputHelper output)
{
    /// <summary>
    /// Draws 1 to 5 columns and rows, since the upper bound of Next is exclusive, and makes about
    /// one tile in ten a hole. A 1x1 board can therefore end up with no tile at all, which the
    /// caller has to skip.
    /// </summary>
    private static SearchBoard RandomBoard(System.Random rng)
    {
        int cols = rng.Next(1, 6), rows = rng.Next(1, 6);
        var holes = new HashSet<(int, int)>();
        for (int c = 0; c < cols; c++)
            for (int r = 0; r < rows; r++)
                if (rng.NextDouble() < 0.1) holes.Add((c, r));
        // Corner (0, 0) lies at (-0.5, -0.5) and corner (1, 1) at (0.5, 0.5), so tile (0, 0) is
        // the unit square around the origin.
        Vector2 Corner(int c, int r) => new(c - 0.5f, r - 0.5f);
        var ropes = new List<(Vector2, Vector2)>();
        var borders = new List<(Vector2, Vector2)>();
        // There is one more corner than tiles in each direction, hence the inclusive bounds. The c
        // < cols and r < rows guards keep a segment from running past the last corner, and as they
        // come before the draw, no random number is used up there.
        for (int c = 0; c <= cols; c++)
            for (int r = 0; r <= rows; r++)
            {
                // Each corner may hold a rope to its right or upper neighbour corner, or across a tile diagonal.
                if (c < cols && rng.NextDouble() < 0.25) ropes.Add((Corner(c, r), Corner(c + 1, r)));
                if (r < rows && rng.NextDouble() < 0.25) ropes.Add((Corner(c, r), Corner(c, r + 1)));
                if (c < cols && r < rows && rng.NextDouble() < 0.05) ropes.Add((Corner(c, r), Corner(c + 1, r + 1)));
                if (c < cols && rng.NextDouble() < 0.06) borders.Add((Corner(c, r), Corner(c + 1, r)));
                if (r < rows && rng.NextDouble() < 0.06) borders.Add((Corner(c, r), Corner(c, r + 1)));
            }
        return SearchBoard.Build(cols, rows, holes: holes, ropes: ropes, borders: borders);
    }

    /// <summary>
    /// Moves a point by -0.45 to 0.45 on each axis: a draw of 0 gives -0.45, a draw near 1 just
    /// under 0.45. On a tile one unit wide the result stays inside the tile, so searches start and
    /// end off centre without changing tile.
    /// </summary>
    private static Vector2 Jitter(System.Random rng, Vector2 centre) =>
        centre + new Vector2((float)(rng.NextDouble() - 0.5) * 0.9f, (float)(rng.NextDouble() - 0.5) * 0.9f);

    [Fact]
    public void The_bounded_search_finds_the_first_exhaustive_path_on_two_thousand_random_boards()
    {
        var rng = new System.Random(20261224);
        int compared = 0, found = 0, statefulDiffers = 0;
        for (int board = 0; board < 2000; board++)
        {
            var b = RandomBoard(rng);
            var tiles = b.Tiles.Cast<Ground?>().Where(g => g is not null).Select(g => g!).ToList();
            // A board of nothing but holes has no start or end to pick, and rng.Next(0) would give
            // index 0 into an empty list.
            if (tiles.Count == 0) continue;
            // One instance serves all three pairs of a board, so the check points it stores in one
            // search carry into the next.
            var stateful = new StatefulRopeSearch(b.World);
            for (int pair = 0; pair < 3; pair++)
            {
                // Start and end are drawn independently and may be the same tile.
                var start = tiles[rng.Next(tiles.Count)];
                var end = tiles[rng.Next(tiles.Count)];
                start.startCheckPoint = Jitter(rng, start.Center);
                var target = b.Marker(Jitter(rng, end.Center));
                var reference = ExhaustiveRopeSearch.AllPaths(b.Finder, start, end, target);
                var bounded = b.Finder.FindPaths(start, end, target);
                var old = stateful.FindPaths(start, end, target, start.startCheckPoint).FirstOrDefault();
                // A different choice here is counted for the report and does not fail the test;
                // the two assertions that follow concern the bounded search alone.
                if (SearchBoard.Describe(old) != SearchBoard.Describe(bounded.FirstOrDefault())) statefulDiffers++;
                // Existence is compared before the paths are, so that reference[0] below is known
                // to be there whenever the bounded search found something.
                Assert.True(reference.Count > 0 == bounded.Count > 0, $"board {board}: reference finds {reference.Count} paths, the search {bounded.Count}");
                if (bounded.Count > 0)
                {
                    Assert.Equal(SearchBoard.Describe(reference[0]), SearchBoard.Describe(bounded[0]));
                    found++;
                }
                compared++;
                target.Destroy();
            }
        }
        output.WriteLine($"{compared} searches compared, {found} with a path; the first version chose differently in {statefulDiffers}");
        // Two empty results also agree, so the comparison would prove little if most pairs had no
        // path. With 6000 searches compared, more than 2000 must have found one.
        Assert.True(found > compared / 3, "too few random searches had a path to compare");
    }

    /// <summary>A small rope level with random holes, borders and occupants, written as its file would be.</summary>
    private static RopeBoardText RandomLevel(System.Random rng)
    {
        // 2 to 4 columns and 1 to 3 rows, so there are at least two tiles: one for the party and
        // one for an enemy. Indices stay in single digits, which keeps names such as t12
        // unambiguous.
        int cols = rng.Next(2, 5), rows = rng.Next(1, 4);
        var tiles = new List<string>();
        for (int c = 0; c < cols; c++)
            for (int r = 0; r < rows; r++) tiles.Add($"t{c}{r}");
        string party = tiles[rng.Next(tiles.Count)];
        var holes = tiles.Where(t => t != party && rng.NextDouble() < 0.1).ToHashSet();
        // If all tiles but the party's became holes, no enemy could be placed, so the holes are
        // dropped. On a 2x1 board a single hole is enough: 1 >= 2 - 1.
        if (holes.Count >= tiles.Count - 1) holes.Clear();
        var occupants = new Dictionary<string, string>();
        foreach (var t in tiles.Where(t => t != party && !holes.Contains(t)))
        {
            // One roll decides the tile: below 0.25 an enemy, from 0.25 up to 0.35 a hostage,
            // otherwise it stays empty.
            double roll = rng.NextDouble();
            if (roll < 0.25) occupants[t] = RopeBoardText.Enemy(rng.Next(1, 16));
            else if (roll < 0.35) occupants[t] = $"\"hostage\": {{ \"box\": {{ \"number\": {rng.Next(1, 8)}, \"op\": \"Addition\" }} }}";
        }
        // The goal needs an enemy: one stands somewhere if the roll placed none.
        if (!occupants.Values.Any(o => o.Contains("enemies")) && tiles.FirstOrDefault(t => t != party && !holes.Contains(t)) is { } far)
            occupants[far] = RopeBoardText.Enemy(rng.Next(1, 16));
        // Borders join neighbouring corner points, named p plus column and row, with the same
        // inclusive loops and edge guards as in RandomBoard.
        var borders = new List<(string, string)>();
        for (int c = 0; c <= cols; c++)
            for (int r = 0; r <= rows; r++)
            {
                if (c < cols && rng.NextDouble() < 0.12) borders.Add(($"p{c}{r}", $"p{c + 1}{r}"));
                if (r < rows && rng.NextDouble() < 0.12) borders.Add(($"p{c}{r}", $"p{c}{r + 1}"));
            }
        return new RopeBoardText { Cols = cols, Rows = rows, Party = party, Holes = holes, Occupants = occupants, Borders = borders, Power = rng.Next(5, 30) };
    }

    // Whatever the board, the march that follows a rope move ends: the party takes at most twice as many steps as the
    // board has tiles before the board is the player's again (or the level is over).
    [Fact]
    public void Every_march_on_random_boards_ends_within_twice_the_tile_count()
    {
        var rng = new System.Random(20270104);
        int marched = 0;
        for (int board = 0; board < 60; board++)
        {
            var level = RandomLevel(rng);
            // Holes cannot be walked on, so the step limit counts the remaining tiles.
            int tiles = level.Cols * level.Rows - level.Holes.Count;
            var s = RopeSession.Open(level, settle: false);
            // The starting tile is the first entry, which is why the number of steps is
            // visits.Count - 1. A tile is added whenever it differs from the last one, so walking
            // back and forth counts each time; frames without a ground under the hero are passed
            // over.
            var visits = new List<string> { s.Party.heroAtGround!.Name };
            int still = 0;
            // Runs for at most 2400 frames, the 40 seconds of the failure message at 60 frames a
            // second. It stops early at game over or after 90 calm frames in a row.
            for (int frame = 0; frame < 60 * 40 && still < 90 && !s.GameOver; frame++)
            {
                s.Host.StepFrames(1);
                if (s.Party.heroAtGround is { } at && at.Name != visits[^1]) visits.Add(at.Name);
                // One frame of marching or locked touch sets the count back to zero, so a short
                // pause between two steps is not taken for the end of the march.
                still = s.Game.IsCanTouch && !s.Kind.IsPartyMarching ? still + 1 : 0;
            }
            Assert.True(s.GameOver || still >= 90, $"board {board} ({level.Cols}x{level.Rows}): the march had not ended after 40 s: {string.Join(" > ", visits)}\n{level}");
            Assert.True(visits.Count - 1 <= 2 * tiles, $"board {board}: the march took {visits.Count - 1} steps on {tiles} tiles: {string.Join(" > ", visits)}\n{level}");
            if (visits.Count > 1) marched++;
        }
        output.WriteLine($"{marched} of 60 random boards marched");
        // A board where the party never moves passes the step limit trivially, so more than 20 of
        // the 60 must have marched.
        Assert.True(marched > 20, "too few random boards had a march to check");
    }

    /// <summary>
    /// MemberData looks this up by name, so it has to stay public and static; each entry becomes a
    /// test case of its own.
    /// </summary>
    public static TheoryData<string> Levels() => RopeLevels.All();

    /// <summary>
    /// Plays a shipped level from its solution and checks every search against the reference; it also runs the
    /// search as first written (check points carried from search to search) and reports each search where that
    /// would have chosen another path.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_search_of_a_shipped_level_finds_the_first_exhaustive_path(string scene)
    {
        var s = RopeSession.OpenShipped(scene, settle: false);
        var finder = s.Game.pathFinder;
        // Lives for the whole level, so its check points build up over the searches in the order
        // the game makes them.
        var stateful = new StatefulRopeSearch(s.World);
        int searches = 0;
        var differences = new List<string>();
        // Subscribed before the solution is played, so the searches made during play are compared
        // at the moment they happen, with the ropes as they then lie.
        finder.Searched += (start, end, target, path) =>
        {
            searches++;
            // Read before the enumeration runs, so the stateful search starts from the value
            // present when the event was raised.
            var walker = start.startCheckPoint;
            var reference = ExhaustiveRopeSearch.AllPaths(finder, start, end, target);
            Assert.Equal(SearchBoard.Describe(reference.FirstOrDefault()), SearchBoard.Describe(path));
            var old = stateful.FindPaths(start, end, target, walker).FirstOrDefault();
            if (SearchBoard.Describe(old) != SearchBoard.Describe(path))
                differences.Add($"{scene} search {searches} ({start.Name} to {end.Name}): the game takes {SearchBoard.Describe(path)}, the first version {SearchBoard.Describe(old)}");
        };
        RopePlayer.PlaySolution(s.Host);
        Assert.Equal(["Win"], s.WaitForPopup());
        // Without this, a level that raised no search would pass with nothing compared.
        Assert.True(searches > 0);
        output.WriteLine($"{scene}: {searches} searches, {differences.Count} where the first version differs");
        foreach (var d in differences) output.WriteLine(d);
    }
}
