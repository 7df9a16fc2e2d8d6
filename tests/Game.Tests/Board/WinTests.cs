/*
 * Checks when a level counts as won and what appears at its start and end. The goal tests call
 * LoseAnimation on enemies directly, which takes them off the count without a fight, and then ask
 * IsWin. The remaining tests step time to see the popup of a skipped level and the saved record of
 * an opened one.
 */
using Fendrake;

namespace Hedgefire.Game.Tests.Board;

public class WinTests
{
    [Fact]
    public void The_boss_goal_is_met_as_soon_as_the_boss_falls()
    {
        var f = new BoardFixture { Goal = TypeWinGame.kill_enemy_boss }
            .AddNode("A", -1, 0).AddNode("B", 1, 0).AddNode("C", 1, 2).AddPath("A", "B")
            .AddParty("A", 10).AddEnemy("B", 50, boss: true).AddEnemy("C", 3).Start();
        Assert.False(f.Game.IsWin());
        f.Node("B").enemies[0].LoseAnimation();
        // The enemy on C still stands, so this goal depends on the boss alone.
        Assert.True(f.Game.IsWin());
        // IsWin only answers the question; the game needs a frame to act on it and set game over.
        f.Host.StepFrames(1);
        Assert.True(GameManager.instance!.gameOver);
    }

    /// <summary>
    /// The dragon counts as an enemy too, so kill_all_enemy is met only once both have fallen. A
    /// chest goal is already met on a board without chests, and 99 is never met.
    /// </summary>
    [Theory]
    [InlineData(TypeWinGame.kill_all_enemy, false, false, true)]
    [InlineData(TypeWinGame.kill_all_dragon, false, false, true)]
    [InlineData(TypeWinGame.chest_process, true, true, true)]
    [InlineData((TypeWinGame)99, false, false, false)]
    public void Goals_read_what_stands_on_the_board(TypeWinGame goal, bool atStart, bool afterEnemy, bool afterDragon)
    {
        var f = new BoardFixture { Goal = goal }
            .AddNode("A", -1, 0).AddNode("B", 1, 0).AddNode("C", 1, 2).AddPath("A", "B")
            .AddParty("A", 10).AddEnemy("B", 5).AddEnemy("C", 5, type: EnemyType.dragon).Start();
        Assert.Equal(atStart, f.Game.IsWin());
        f.Node("B").enemies[0].LoseAnimation();
        Assert.Equal(afterEnemy, f.Game.IsWin());
        f.Node("C").enemies[0].LoseAnimation();
        Assert.Equal(afterDragon, f.Game.IsWin());
    }

    [Fact]
    public void A_skipped_level_opens_the_win_popup_after_half_a_second()
    {
        var f = new BoardFixture().AddNode("A", -1, 0).AddNode("B", 1, 0).AddPath("A", "B")
            .AddParty("A", 10).AddEnemy("B", 50).Start();
        f.Game.iskipLevel = true;
        // The popup is absent at 0.45 seconds and present at 0.6, much sooner than after a fight.
        f.Host.StepSeconds(0.45f);
        Assert.DoesNotContain("Win", f.Popups);
        f.Host.StepSeconds(0.15f);
        Assert.Contains("Win", f.Popups);
        Assert.Equal("win", f.Party.king!.CurrentClip);
    }

    [Fact]
    public void The_level_start_sets_the_title_and_records_the_level_as_opened()
    {
        var f = new BoardFixture { Goal = TypeWinGame.save_the_princess }.AddNode("A", 0, 0).AddParty("A", 1).AddPrincess("A").Start();
        var canvas = f.Host.Find<GameCanvas>()!;
        Assert.Equal("Level 7", canvas.levelText!.Content);
        Assert.Equal("Save the princess", canvas.levelInfoText!.Content);
        Assert.True(f.Played(Clip.IngameBackground));
        // The record is read after a little over a second, while the titles are already set right
        // after Start.
        f.Host.StepSeconds(1.1f);
        Assert.Equal(7, SaveLoadGame.I.getLevelOpened());
    }
}
