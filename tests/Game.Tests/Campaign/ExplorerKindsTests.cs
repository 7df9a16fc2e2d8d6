/*
 * Runs MoveExplorer on small boards and on shipped levels and compares its counts of sequences,
 * wins, losses and sensible play with figures worked out by hand or by a second run. The army and
 * rope boards are JSON templates whose ENEMY or CAMP is replaced by a number before LevelReader
 * parses them. Tests on shipped levels read the shared exploration from CampaignLevels where they
 * can.
 */
using Fendrake.Authoring;
using Fendrake;

namespace Hedgefire.Game.Tests.Campaign;

/// <summary>The explorer's moves in each kind, on boards small enough to count by hand.</summary>
public class ExplorerKindsTests
{
    private static readonly ExploreOptions OneThread = new() { MaxParallelism = 1 };

    /// <summary>A square of four squads, the start at one corner: two lines of each length 2, 3 and 4.</summary>
    private const string SquareField = """
        {"typeGame":"type_3","typwWinGame":"kill_enemy_boss","camera":{"position":{"x":0,"y":0},"size":5.6},
         "party":{"position":{"x":-1.7,"y":1.6},"power":0},
         "nodes":[{"id":"muster","position":{"x":-1.8,"y":1.6}},
                  {"id":"camp","position":{"x":1.6,"y":1.6},"enemies":[{"isBoss":true}]}],
         "hint":["a","b","c","d"],
         "army":{"heroPower":10,"enemyTotalPower":ENEMY,"cells":[
           {"id":"a","position":{"x":-0.5,"y":-0.7},"isStartPoint":true},{"id":"b","position":{"x":0.5,"y":-0.7}},
           {"id":"c","position":{"x":0.5,"y":-1.7}},{"id":"d","position":{"x":-0.5,"y":-1.7}}]}}
        """;

    [Theory]
    // Four squads of 10 beat 35 only at full length; three beat 25; a tie is a loss.
    [InlineData(35, 2)]
    [InlineData(25, 4)]
    [InlineData(40, 0)]
    public void Army_every_drawable_line_is_one_sequence_and_its_length_decides(int enemy, long wins)
    {
        // From corner a the lines are a>b, a>b>c, a>b>c>d and the same three the other way round,
        // six in all; the diagonal a>c isn't allowed. Sensible sequences equal the wins because a
        // line that is too weak can be seen to lose before it is drawn.
        var e = MoveExplorer.Explore(LevelReader.Parse("square", SquareField.Replace("ENEMY", enemy.ToString(System.Globalization.CultureInfo.InvariantCulture))), "square", OneThread);
        Assert.Equal((6L, wins, 6L - wins, wins, wins), (e.Sequences!.Value, e.Wins!.Value, e.Losses!.Value, e.SensibleWins!.Value, e.SensibleSequences!.Value));
        // Only the first stretch of a line counts as its first move, so the six lines share two.
        Assert.Equal(["a>b", "a>d"], e.FirstMoves.Order(StringComparer.Ordinal));
        // A whole line is one move, hence Single, and its parts are the squads used: three give 30
        // against 25, four give 40 against 35. Without any win there is no shortest one.
        if (wins == 0) Assert.Null(e.ShortestWin);
        else Assert.Equal(enemy < 30 ? 3 : 4, e.ShortestWin!.Single().Split('>').Length);
    }

    /// <summary>One rope blocks the way from the party to a camp; three drags move it, each opening the way.</summary>
    private const string OneRope = """
        {"typeGame":"type_2","camera":{"position":{"x":0,"y":0.4},"size":4},"party":{"node":"t00","power":10,"soldiers":1},
         "nodes":[{"id":"t00","position":{"x":-1.2,"y":0}},{"id":"t10","position":{"x":0,"y":0}},
                  {"id":"t20","position":{"x":1.2,"y":0},"enemies":[{"box":{"number":CAMP}}]}],
         "rope":{"tileSize":1.2,"columns":[{"id":"p11","position":{"x":-0.6,"y":0.6}},{"id":"p10","position":{"x":-0.6,"y":-0.6}},
           {"id":"p20","position":{"x":0.6,"y":-0.6}},{"id":"p21","position":{"x":0.6,"y":0.6}},{"id":"p30","position":{"x":1.8,"y":-0.6}}],
           "ropes":[{"ropeColumnA":"p21","ropeColumnB":"p20"}],"solution":[{"from":"p21","to":"p30"}]}}
        """;

    [Theory]
    [InlineData(5, 3L)]
    [InlineData(15, 0L)]
    public void Rope_every_drag_in_reach_is_a_move_and_a_drag_into_a_lost_fight_is_foolish(int camp, long wins)
    {
        var e = MoveExplorer.Explore(LevelReader.Parse("rope", OneRope.Replace("CAMP", camp.ToString(System.Globalization.CultureInfo.InvariantCulture))), "rope", OneThread);
        // Two rope ends and three free columns would make six drags, but only three count as
        // moves.
        Assert.Equal(3, e.First.Count);
        Assert.All(e.FirstMoves, m => Assert.Matches("^p2[01]>p(11|30|10)$", m));
        // The party has power 10, so every drag wins against a camp of 5. Against 15 each one
        // leads into a lost fight, and no sensible sequence is left.
        Assert.Equal((3L, wins, 3L - wins, wins), (e.Sequences!.Value, e.Wins!.Value, e.Losses!.Value, e.SensibleSequences!.Value));
    }

    [Fact]
    public void Arena_upgrades_while_the_gold_lasts_then_fights()
    {
        // An edited stage starts with the gold its stored upgrades cost: here one, which the boss needs.
        var stage = LevelReader.Load("Arena2");
        Assert.Equal(1, stage.Arena!.Upgrades);
        var e = MoveExplorer.Explore(stage, "arena", OneThread);
        // The gold buys one upgrade, so there are two ways to play: fighting at once, which loses,
        // and upgrading first, which wins. That makes fight a hopeless first move although it also
        // ends the winning sequence.
        Assert.Equal((2L, 1L), (e.Sequences!.Value, e.Wins!.Value));
        Assert.Equal(["upgrade", "fight"], e.ShortestWin);
        Assert.Equal(["fight"], e.HopelessFirstMoves);
    }

    [Fact]
    public void Chase_waiting_is_a_move_and_waiting_for_a_stronger_chaser_is_foolish()
    {
        // Takes the first chase level in track order, so reordering the track can change which
        // level is tested.
        var chase = CampaignLevels.MainTrack.First(l => l.Kind == TypeGame.type_5).Scene;
        var e = CampaignLevels.Exploration(chase);
        var wait = e.First.Single(f => f.Move == "wait");
        Assert.True(wait.Foolish && wait.Wins == 0, $"{e}: waiting at the start, weaker than the chaser, should visibly lose");
        // The move that was foolish at the start is the one that completes the shortest win.
        Assert.Equal("wait", e.ShortestWin![^1]);
    }

    [Theory]
    [InlineData("Level9")]
    [InlineData("Level10")]
    public void Counting_a_visible_loss_without_playing_it_changes_no_figure(string scene)
    {
        var played = MoveExplorer.Explore(scene, new ExploreOptions { PlayVisibleLosses = true });
        var counted = CampaignLevels.Exploration(scene);
        // Guards the comparison below: if both runs replayed equally often, no visible loss was
        // skipped and equal figures would prove nothing.
        Assert.True(counted.Replays < played.Replays, "no move was a visible loss, so this compares nothing");
        // The shortest win is joined into a string because a tuple would compare the two lists by
        // reference and not by their moves.
        Assert.Equal(
            (played.Sequences, played.Wins, played.Losses, played.DeadEnds, played.SensibleSequences, played.SensibleWins, string.Join(",", played.ShortestWin!)),
            (counted.Sequences, counted.Wins, counted.Losses, counted.DeadEnds, counted.SensibleSequences, counted.SensibleWins, string.Join(",", counted.ShortestWin!)));
    }
}
