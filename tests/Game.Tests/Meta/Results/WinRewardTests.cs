/*
 * Checks what a win pays and records: the gold, diamonds and advert amount shown, the balances
 * afterwards, and the completion count of each track. Each case seeds the save, wins a stage
 * through ResultsStage and reads the popup. Whether a win is new or a replay depends on the
 * completions seeded beforehand. The texts can be read as soon as the popup is open, but the
 * balances are compared only after Settled, once the flights have landed.
 */
using Fendrake;

namespace Hedgefire.Game.Tests.Meta.Results;

public class WinRewardTests
{
    // Stage 4 of each track; "replay" means the track already records stage 6 as completed.
    [Theory]
    [InlineData(TypeGame.type_Arena, true, TypeWinGame.kill_all_enemy, 200, 5, "200")]
    [InlineData(TypeGame.type_Arena, false, TypeWinGame.kill_enemy_boss, 200, 5, "200")]
    [InlineData(TypeGame.type_Dungeon, true, TypeWinGame.kill_all_enemy, 100, 3, "200")]
    [InlineData(TypeGame.type_Dungeon, false, TypeWinGame.kill_all_enemy, 50, 0, "100")]
    [InlineData(TypeGame.type_1, true, TypeWinGame.kill_all_enemy, 30, 0, "60")]
    [InlineData(TypeGame.type_2, true, TypeWinGame.kill_enemy_boss, 50, 1, "100")]
    [InlineData(TypeGame.type_3, true, TypeWinGame.save_the_princess, 50, 1, "100")]
    [InlineData(TypeGame.Type_4, true, TypeWinGame.kill_all_dragon, 50, 1, "100")]
    [InlineData(TypeGame.type_5, true, TypeWinGame.chest_process, 40, 1, "80")]
    [InlineData(TypeGame.type_1, false, TypeWinGame.kill_all_enemy, 3, 0, "60")]
    [InlineData(TypeGame.type_1, false, TypeWinGame.kill_enemy_boss, 5, 0, "100")]
    [InlineData(TypeGame.type_1, false, TypeWinGame.save_the_princess, 5, 0, "100")]
    [InlineData(TypeGame.type_1, false, TypeWinGame.kill_all_dragon, 5, 0, "100")]
    [InlineData(TypeGame.type_1, false, TypeWinGame.chest_process, 40, 1, "800")]
    public void A_win_shows_and_pays_its_row_of_the_table(TypeGame kind, bool isNew, TypeWinGame goal, int gold, int diamonds, string advert)
    {
        // Non-zero starting balances show that the reward is added and does not replace them. The
        // dungeon replay row shows "+50" and "+0" and ends at 150 gold and 10 diamonds.
        var stage = new ResultsStage(kind, goal, stage: 4, seed: s =>
        {
            s.setGold(100);
            s.setDiamond(10);
            // Recording 6 on all three tracks makes stage 4 a replay whatever the kind. For a new
            // win nothing is recorded, so stage 4 counts as new even though stages 1 to 3 were
            // never completed.
            if (!isNew) { s.setLevelComplete(6); s.setArenaComplete(6); s.setDungeonComplete(6); }
        }).Won();
        var win = stage.Win;
        Assert.Equal("+" + gold, win.goldRewardText!.Content);
        Assert.Equal("+" + diamonds, win.diamondRewardText!.Content);
        Assert.Equal(advert, win.watchVideoText!.Content);
        // An arena win is flagged as new even on a replay, in line with its two rows paying the
        // same.
        Assert.Equal(kind == TypeGame.type_Arena || isNew, win.newLevel);

        stage.Settled();
        Assert.Equal(100 + gold, stage.Gold);
        Assert.Equal(10 + diamonds, stage.Diamonds);
    }

    // Completions before the win and after it, as "main,arena,dungeon".
    [Theory]
    [InlineData(TypeGame.type_1, 3, "1,1,1", "3,1,1")]
    [InlineData(TypeGame.type_1, 3, "5,0,0", "5,0,0")]   // a replay never lowers it
    [InlineData(TypeGame.type_2, 2, "0,4,4", "2,4,4")]   // every kind but the two tracks' own counts as the main track
    [InlineData(TypeGame.type_Arena, 2, "0,0,0", "0,2,0")]
    [InlineData(TypeGame.type_Arena, 2, "4,3,1", "4,3,1")]
    [InlineData(TypeGame.type_Dungeon, 2, "1,1,1", "1,1,2")]
    [InlineData(TypeGame.type_Dungeon, 2, "0,0,6", "0,0,6")]
    public void A_win_records_the_completion_of_its_own_track_only_upwards(TypeGame kind, int stageNumber, string before, string after)
    {
        // The order is main, arena, dungeon, in the seed as well as in the result. A type_2 win of
        // stage 2 turns "0,4,4" into "2,4,4".
        var b = before.Split(',').Select(int.Parse).ToArray();
        var stage = new ResultsStage(kind, stage: stageNumber, seed: s =>
        {
            s.setLevelComplete(b[0]);
            s.setArenaComplete(b[1]);
            s.setDungeonComplete(b[2]);
        }).Won();
        // Read without waiting for Settled: the completion is already stored while the bars are
        // still animating.
        var save = stage.Save;
        Assert.Equal(after, $"{save.getLevelComplete()},{save.getArenaComplete()},{save.getDungeonComplete()}");
    }

    [Fact]
    public void The_first_win_of_level_one_pays_30_gold_fills_a_tenth_of_the_free_hero_bar_and_shows_no_bank()
    {
        // Uses the defaults with no seed: stage 1 of the main track, kill_all_enemy, and a save
        // with nothing completed.
        var stage = new ResultsStage().Won();
        var win = stage.Win;
        Assert.Equal("Level 1", win.levelText!.Content);
        Assert.False(win.PiggyBankPanel!.ActiveSelf);
        Assert.True(win.lockButton);
        stage.Settled();
        Assert.Equal(30, stage.Gold);
        Assert.Equal(0, stage.Diamonds);
        Assert.Equal(1, stage.Save.getLevelComplete());
        Assert.Equal(0.1f, stage.Save.getFreeHeroProcess(), 4);
        Assert.Equal(0.1f, win.freeHeroProcess!.FillAmount, 4);
    }
}
