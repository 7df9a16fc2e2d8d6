using Fendrake.Authoring;
using Fendrake;

namespace Hedgefire.Game.Tests.Campaign;

/// <summary>Every tap-board and grid level explored move by move from a fresh load.</summary>
public class SolverTests
{
    /// <summary>The levels that store a hint: tap boards, grids, chases and army levels.</summary>
    public static TheoryData<string> Hinted() =>
        [.. CampaignLevels.MainTrack.Where(l => l.Kind is TypeGame.type_1 or TypeGame.Type_4 or TypeGame.type_5 or TypeGame.type_3).Select(l => l.Scene)];

    public static TheoryData<string> Puzzles() => [.. CampaignLevels.Discrete.Where(s => !CampaignLevels.Gentle.Contains(s))];

    [Theory]
    [MemberData(nameof(Hinted))]
    public void The_stored_hint_is_a_shortest_win(string scene)
    {
        var level = LevelReader.Load(scene);
        var explored = CampaignLevels.Exploration(scene);
        Assert.True(explored.ShortestWin is not null, $"{scene}: no sequence of moves wins");
        var win = explored.ShortestWin!;
        // A chase's hint leaves the last wait to the player: the chaser comes by itself.
        bool waits = level.TypeGame == TypeGame.type_5 && win[^1] == ChaseWait;
        int shortest = LevelTableTests.Moves(level.TypeGame, win) - (waits ? 1 : 0);
        Assert.True(level.Hint.Count == shortest,
            $"{scene}: the hint takes {level.Hint.Count} moves ({string.Join(", ", level.Hint)}) but {shortest} win ({string.Join(", ", win)})");
        IReadOnlyList<string> moves = level.TypeGame == TypeGame.type_3 ? [string.Join(">", level.Hint)] : waits ? [.. level.Hint, ChaseWait] : level.Hint;
        Assert.Equal(MoveOutcome.Won, MoveProbe.Run(scene, level, moves).Outcome);
    }

    private const string ChaseWait = "wait";

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void Past_the_opening_a_level_is_a_puzzle(string scene)
    {
        var e = CampaignLevels.Exploration(scene);
        if (!e.Complete) return; // too open to count in a test run: more sequences than the budget replays, so never a corridor
        Assert.True(e.Sequences >= 20, $"{e}: fewer than 20 complete sequences");
        Assert.True(e.Wins * 4 <= e.Sequences, $"{e}: more than a quarter of the sequences win");
        var level = LevelReader.Load(scene);
        var tempting = e.HopelessFirstMoves!.Where(id => !Harmful(level.Nodes.First(n => n.Id == id))).ToList();
        Assert.True(tempting.Count > 0, $"{e}: every first move that harms nothing can still win");
    }

    [Fact]
    public void Explorer_counts_wins_losses_and_dead_ends_of_a_known_board()
    {
        // The first level by hand: camp then watch, fort and keep wins; watch first loses (5 against 8), and
        // camp, fort loses (9 against 15).
        var e = CampaignLevels.Exploration(CampaignLevels.Discrete[0]);
        Assert.Equal((3L, 1L, 2L, 0L), (e.Sequences!.Value, e.Wins!.Value, e.Losses!.Value, e.DeadEnds!.Value));
        Assert.Equal(["camp", "watch", "fort", "keep"], e.ShortestWin);
        Assert.Equal(["watch"], e.HopelessFirstMoves);
    }

    [Fact]
    public void An_edited_level_is_explored_as_written_and_the_callers_world_stays_current()
    {
        // Level 1 with a party strong enough for any order: the watch no longer loses, so no first move is hopeless.
        var level = LevelReader.Load(CampaignLevels.Discrete[0]);
        var strong = level with { Party = level.Party with { Power = 100 } };
        var caller = new Hedgefire.Engine.World();
        caller.MakeCurrent();
        var e = MoveExplorer.Explore(strong, "strong", new ExploreOptions { MaxParallelism = 1 });
        Assert.Same(caller, Hedgefire.Engine.World.CurrentOrNull);
        Assert.Equal("strong", e.Level);
        Assert.Empty(e.HopelessFirstMoves!);
        // With this party no fight is lost; a board left where it cannot be won ends as lost at once, so none hangs.
        Assert.Equal(e.Sequences, e.Wins + e.Losses);
        Assert.Equal(0L, e.DeadEnds);
        var refused = Assert.Throws<LevelFormatException>(() => MoveExplorer.Explore(level with { Party = level.Party with { Node = "nowhere" } }, "lost"));
        Assert.Contains("nowhere", refused.Message);
    }

    /// <summary>A first move onto a bomb or a trap looks like the mistake it is; the tempting ones are the rest.</summary>
    private static bool Harmful(NodeData node) =>
        node.Thorn is not null || node.SupportItem?.Box?.Op is TypeBox.Subtraction or TypeBox.Division or TypeBox.Normal;
}
