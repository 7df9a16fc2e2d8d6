using Fendrake;
using Hedgefire.Game.Tests.Levels;

namespace Hedgefire.Game.Tests.Chase;

/// <summary>A position no sequence of moves can win from any more is told at once and ends the level as lost.</summary>
public sealed class DeadEndTests
{
    [Theory]
    [InlineData(11, new[] { "cage", "camp", "feast", "gate", "hill" })]
    [InlineData(17, new[] { "right", "mid", "shrine", "hall", "cellar" })]
    public void A_chase_left_where_it_cannot_be_won_says_so_and_ends_as_lost(int level, string[] taps)
    {
        var play = ChaseSession.Started(level);
        foreach (var id in taps)
        {
            if (play.GameOver) break;
            play.MoveTo(id);
        }
        bool told = false;
        for (int i = 0; i < 60 * 8 && play.Popups.Count == 0; i++)
        {
            told |= play.Hud.messageText?.Content == Fendrake.Game.HopelessText && play.Hud.IsMessageShown;
            play.Host.StepFrames(1);
        }
        Assert.True(told, "the level never said it could not be won");
        Assert.Equal(["Lose"], play.Popups);
    }

    // The same rule on a tap board: a board where the strong enemy can no longer be reached ends as soon as it is so.
    [Fact]
    public void A_tap_board_whose_last_enemy_is_out_of_reach_ends_as_lost()
    {
        // A -> B -> C in a row and D beside A; B breaks behind the party, so from C nothing leads back to D.
        var f = new Board.BoardFixture()
            .AddNode("A", 0, -2).AddNode("B", 0, 0, overlay: true).AddNode("C", 0, 2).AddNode("D", 2, -2)
            .AddPath("A", "B").AddPath("B", "C").AddPath("A", "D")
            .AddParty("A", 10).AddEnemy("B", 3).AddEnemy("D", 5).Start();
        f.Tap("B");
        f.Host.StepUntil(() => f.Game.IsCanTouch, 600);
        Assert.False(f.Game.IsHopeless(), "D can still be reached through A");
        f.Tap("C");
        f.Host.StepUntil(() => f.Game.IsCanTouch || GameManager.instance!.gameOver, 600);
        Assert.True(f.Game.IsHopeless());
        f.Host.StepSeconds(5f);
        Assert.True(GameManager.instance!.gameOver);
    }
}
