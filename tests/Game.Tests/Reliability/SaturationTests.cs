/*
 * Pushes saved balances and counters to and past their ends, then checks what comes back. The
 * first two tests seed a save through a stage harness, play on from there (a win, a tap on the
 * menu) and read the screen or scene that results. The theory skips the stages and compares the
 * SaveLoadGame accessors with the raw value stored under the same key.
 */
using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Meta.Menu;
using Hedgefire.Game.Tests.Meta.Results;

namespace Hedgefire.Game.Tests.Reliability;

/// <summary>Balances and counters stop at their limits; absurd stored values are held to range, logged once and kept.</summary>
public class SaturationTests
{
    [Fact]
    public void A_win_on_a_balance_at_its_limit_stays_at_the_limit()
    {
        var stage = new ResultsStage(stage: 2, seed: s =>
        {
            // Only 10 below the limit, so a plain addition of any larger prize would wrap to a
            // negative balance.
            s.setGold(int.MaxValue - 10);
            s.setDiamond(int.MaxValue);
        }).Won().Settled();
        Assert.Equal(int.MaxValue, stage.Gold);
        Assert.Equal(int.MaxValue, stage.Diamonds);
        Assert.Equal("2147483647", stage.Win.goldUI!.valueText!.Content);
    }

    [Fact]
    public void A_completed_count_at_its_limit_shows_and_plays_the_last_level()
    {
        // Completed plus one would wrap negative here; the label and the loaded scene must both
        // stop at maxLevel, 8.
        var stage = new MenuStage(store: s => s.setLevelComplete(int.MaxValue), manager: m => m.maxLevel = 8);
        Assert.Equal("Level 8/8", stage.Menu.levelInfo!.Content);
        stage.Tap("PlayButton");
        stage.SettleLoad();
        Assert.Equal("Level8", stage.World.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData("g_o_l_d", -5)]
    [InlineData("d_i_a_m_o_n_d", int.MinValue)]
    [InlineData("l_c", -1)]
    [InlineData("h_i_n_t_c_o_u_n_t", -3)]
    [InlineData("S_l_a_y_D_r_a_g_o_n_C_o_u_n_t", -7)]
    [InlineData("l_a_s_t_r_e_w_a_r_d", -2)]
    public void A_negative_stored_value_reads_as_zero_logs_once_and_survives_until_really_changed(string key, int stored)
    {
        var host = TestGame.Create();
        host.World.MakeCurrent();
        host.Store.SetInt(key, stored);
        var save = SaveLoadGame.I;
        // The discard arm serves l_a_s_t_r_e_w_a_r_d, so a new key without its own arm in both
        // switches would exercise the last reward instead.
        Func<int> read = key switch
        {
            "g_o_l_d" => save.getGold,
            "d_i_a_m_o_n_d" => save.getDiamond,
            "l_c" => save.getLevelComplete,
            "h_i_n_t_c_o_u_n_t" => save.getHintCount,
            "S_l_a_y_D_r_a_g_o_n_C_o_u_n_t" => save.getSlayDragonCount,
            _ => SaveLoadGame.getLastReward,
        };
        Action<int> write = key switch
        {
            "g_o_l_d" => save.setGold,
            "d_i_a_m_o_n_d" => save.setDiamond,
            "l_c" => save.setLevelComplete,
            "h_i_n_t_c_o_u_n_t" => save.setHintCount,
            "S_l_a_y_D_r_a_g_o_n_C_o_u_n_t" => save.setSlayDragonCount,
            _ => SaveLoadGame.setLastReward,
        };

        Assert.Equal(0, read());
        Assert.Equal(0, read());
        // Counted after two reads, so a second log line for the same key fails.
        Assert.Single(host.Log.Lines, l => l.Message.Contains($"'{key}'", StringComparison.Ordinal));
        // Zero is what the getter already reports, so writing it is no change and a stored -5
        // stays -5; 4 differs and replaces it.
        write(0);
        Assert.Equal(stored, host.Store.GetInt(key));
        write(4);
        Assert.Equal(4, host.Store.GetInt(key));
        Assert.Equal(4, read());
    }
}
