/*
 * Plays walks on small drawn levels and checks where the party stops, what its power becomes and
 * how the level ends. Open turns a text board and the shared Legend into a running level, and
 * WalkTo taps a tile, steps until touch returns or the game is over, and notes each tile the party
 * arrives on. Expected arrivals are therefore the ends of runs, not each tile crossed. Tests that
 * need poison copy the Legend and add their own mark.
 */
using Fendrake;

namespace Hedgefire.Game.Tests.Grid;

/// <summary>A grid party's walk to a tapped tile, played through the pointer on built levels.</summary>
public sealed class GridRunTests
{
    /// <summary>
    /// Marks missing here, such as '.' and 'G', become empty tiles. The numbers matter to the tests
    /// below: T costs 2 and E gives 3 when beaten.
    /// </summary>
    private static readonly Dictionary<char, string> Legend = new()
    {
        ['T'] = "\"thorn\": { \"poison\": 0, \"box\": { \"number\": 2, \"op\": \"Subtraction\" } }",
        ['s'] = "\"supportItem\": { \"itemType\": \"Boom\", \"box\": { \"number\": 3, \"op\": \"Subtraction\" } }",
        ['E'] = "\"enemies\": [ { \"box\": { \"number\": 3 } } ]",
        ['e'] = "\"enemies\": [ { \"box\": { \"number\": 1 } } ]",
        // A strong enemy walled off on its own, so a level without anything else to beat stays open.
        ['X'] = "\"enemies\": [ { \"box\": { \"number\": 99 } } ]",
    };

    private static GridPlay Open(int power, params string[] map) => GridPlay.Open(new GridMap(1f, map), Legend, power);

    /// <summary>
    /// Each row holds the reason, the board, the tapped tile and the arrivals in order. In the last
    /// row e blocks the short way because it is not the target, so the party goes down, right along
    /// the lower row and up: r1c0, r1c2, r0c2.
    /// </summary>
    public static TheoryData<string, string[], string, string> Walks() => new()
    {
        { "a straight corridor is one move", ["+-+-+-+-+-+-+-+", "|S . . . . G|X|", "+-+-+-+-+-+-+-+"], "r0c5", "r0c5" },
        { "a turn splits the walk into two runs", ["+-+-+-+", "|S . .|", "+-+-+ +", "|X|  G|", "+-+-+-+"], "r1c2", "r0c2 r1c2" },
        { "a run stops on the first thorn and walks on", ["+-+-+-+-+-+-+-+", "|S . T . T G|X|", "+-+-+-+-+-+-+-+"], "r0c5", "r0c2 r0c4 r0c5" },
        { "a subtracting item stops a run too", ["+-+-+-+-+-+", "|S s . G|X|", "+-+-+-+-+-+"], "r0c3", "r0c1 r0c3" },
        { "the last step onto enemies is a move of its own", ["+-+-+-+-+", "|S . . E|", "+-+-+-+-+"], "r0c3", "r0c2 r0c3" },
        { "enemies next to the party are one step", ["+-+-+-+", "|S E .|", "+-+-+-+"], "r0c1", "r0c1" },
        { "the way round an enemy, not through it", ["+-+-+-+", "|S e G|", "+ +-+ +", "|. . .|", "+-+-+-+"], "r0c2", "r1c0 r1c2 r0c2" },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_party_walks_in_straight_runs(string why, string[] map, string target, string arrivals)
    {
        var play = Open(20, map);
        play.WalkTo(target);
        // The arrivals are joined into one string, so a missing, extra or misplaced stop fails
        // alike, and the row's reason names the case.
        Assert.True(arrivals == string.Join(" ", play.Arrivals), $"{why}: arrived on {string.Join(" ", play.Arrivals)}");
    }

    [Theory]
    [InlineData("r0c0 r0c1", false)]
    [InlineData("r0c1 r0c2", true)]   // the harmful tile at the end counts
    [InlineData("r0c2 r0c3", true)]   // and at the start
    [InlineData("r0c3 r0c4 r0c5", true)]
    [InlineData("r0c5", false)]
    public void A_way_is_harmful_when_any_of_its_tiles_is_first_and_last_included(string tiles, bool harmful)
    {
        // The harmful tiles are r0c2 and r0c4. The way is handed to the check directly, without
        // walking, and its first tile counts here, unlike in ExhaustiveWays.Choose, which skips
        // it.
        var play = Open(20, "+-+-+-+-+-+-+-+", "|S . T . s G|X|", "+-+-+-+-+-+-+-+");
        var way = tiles.Split(' ').Select(id => play.Node(id).GetComponent<GroundMode4>()!).ToList();
        Assert.Equal(harmful, play.Game.Mode4HaveObjectCanMoveOverInPath(way));
    }

    [Fact]
    public void A_thorn_on_the_way_costs_its_number_once()
    {
        var play = Open(20, "+-+-+-+-+-+-+", "|S . T . G|X|", "+-+-+-+-+-+-+");
        play.WalkTo("r0c4");
        // 20 less the thorn's 2 is 18; the thorn is then gone from its node, so it cannot charge
        // again.
        Assert.Equal(18, play.PartyPower);
        Assert.Null(play.Node("r0c2").thorn);
    }

    [Fact]
    public void Poison_costs_once_per_tap_however_many_runs_the_walk_takes()
    {
        var legend = new Dictionary<char, string>(Legend)
        {
            ['P'] = "\"thorn\": { \"poison\": 1, \"box\": { \"number\": 2, \"op\": \"Subtraction\" } }",
        };
        var play = GridPlay.Open(new GridMap(1f, "+-+-+-+-+", "|S P .|X|", "+-+-+ +-+", "|. . . .|", "+-+-+-+-+"), legend, 20);
        play.WalkTo("r0c1");
        // The tap that reaches the thorn costs its 2 and no poison yet.
        Assert.Equal(18, play.PartyPower);
        // Three runs (right, down, left), one tap: one dose.
        play.WalkTo("r1c0");
        Assert.Equal("r0c1 r0c2 r1c2 r1c0", string.Join(" ", play.Arrivals));
        // The extra second gives a late or repeated dose time to show; 18 less one dose of 1 must
        // still be 17.
        play.Host.StepSeconds(1f);
        Assert.Equal(17, play.PartyPower);
    }

    [Fact]
    public void A_party_that_falls_to_poison_on_the_way_walks_no_further()
    {
        var legend = new Dictionary<char, string>(Legend)
        {
            ['P'] = "\"thorn\": { \"poison\": 5, \"box\": { \"number\": 1, \"op\": \"Subtraction\" } }",
        };
        // Power 6 less the thorn's 1 leaves 5, exactly what one dose of poison takes on the next
        // tap.
        var play = GridPlay.Open(new GridMap(1f, "+-+-+-+-+-+", "|S P . .|X|", "+-+-+-+ +-+", "|. . . .  |", "+-+-+-+-+-+"), legend, 6);
        play.WalkTo("r0c1");
        // The way leads right to r0c3, down and back left, so a party that outlived the dose would
        // add r0c3 to its arrivals.
        play.WalkTo("r1c0");
        // Time enough for further runs to show up as arrivals, if the walk wrongly went on, and
        // for the popup to open.
        play.Host.StepSeconds(3f);
        Assert.True(play.GameOver);
        Assert.Equal(["Lose"], play.Popups);
        Assert.Equal("r0c1", string.Join(" ", play.Arrivals));
    }

    [Fact]
    public void Beating_the_enemies_at_the_end_of_the_walk_wins()
    {
        var play = Open(10, "+-+-+-+-+", "|S . . E|", "+-+-+-+-+");
        play.WalkTo("r0c3");
        play.Host.StepUntil(() => play.Popups.Count > 0, maxFrames: 600);
        // The beaten enemy's number is added to the party: 10 + 3.
        Assert.Equal(13, play.PartyPower);
        Assert.Equal(["Win"], play.Popups);
    }

    [Fact]
    public void A_walled_off_tile_says_it_cannot_be_reached_and_the_party_stays()
    {
        // A full wall stands between the dot and G, so no way leads to the tapped tile.
        var play = Open(10, "+-+-+-+-+", "|S .|G|X|", "+-+-+-+-+");
        var canvas = play.Host.Find<GameCanvas>()!;
        play.WalkTo("r0c2");
        Assert.Empty(play.Arrivals);
        Assert.Equal(GameCanvas.CantGoHereText, canvas.messageText!.Content);
        // Touch must be free again, or the refused tap would leave the player stuck.
        Assert.True(play.Game.IsCanTouch);
    }

    [Fact]
    public void A_tap_on_the_party_s_own_tile_moves_nothing_but_is_heard()
    {
        var play = Open(10, "+-+-+-+", "|S G|X|", "+-+-+-+");
        var canvas = play.Host.Find<GameCanvas>()!;
        // Cleared after opening, so that only sounds from the tap itself can satisfy the check
        // below.
        play.Host.Audio.Played.Clear();
        play.WalkTo("r0c0");
        Assert.Empty(play.Arrivals);
        Assert.True(play.Game.IsCanTouch);
        Assert.False(canvas.isShowMessage);
        Assert.Contains(play.Host.Audio.Played, p => p.Clip == nameof(Clip.ClickXBlock));
    }

    [Fact]
    public void A_tap_beside_the_board_is_ignored()
    {
        var play = Open(10, "+-+-+-+", "|S G|X|", "+-+-+-+");
        play.Host.Audio.Played.Clear();
        // The single row of tiles spans y from -0.5 to 0.5, so this point lies well above the
        // board.
        play.Host.TapWorld(new System.Numerics.Vector3(0f, 3f, 0f));
        play.Host.StepFrames(30);
        Assert.Empty(play.Arrivals);
        Assert.DoesNotContain(play.Host.Audio.Played, p => p.Clip == nameof(Clip.ClickXBlock));
    }

    [Fact]
    public void The_hint_marks_the_tiles_at_their_lower_right_on_a_real_grid()
    {
        // No hint is passed, so ToLevelJson falls back to the first tile that is not S, r0c1, and
        // exactly one marker is expected.
        var play = GridPlay.Open(new GridMap(1.2f, "+-+-+-+-+", "|S . G|X|", "+-+-+-+-+"), Legend, 10);
        var hint = play.Host.Find<HintLog>()!;
        Assert.True(hint.ShowHintLog());
        play.Host.StepSeconds(1f);
        var marker = Assert.Single(play.Host.World.FindObjectsOfType<HintBoard>());
        var tile = play.Node("r0c1").Transform.Position;
        // A 1.2 tile reaches 0.6 from its centre, so an offset of 0.3 puts the marker midway
        // between centre and edge.
        Assert.Equal(tile.X + 0.3f, marker.Transform.Position.X, 3);
        Assert.Equal(tile.Y - 0.3f, marker.Transform.Position.Y, 3);
    }
}
