/*
 * Pins down how saved progress is stored: the exact keys, the defaults, and the rules the getters
 * and setters apply on top of the raw values. Tests go in from both sides, writing through
 * SaveLoadGame and reading the host's store, or seeding the store and reading through
 * SaveLoadGame. The host must exist before the singleton is used, and the two share that host's
 * store. The keys are spelled out as literals because a changed key would orphan progress already
 * saved under the old one.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.App;

public class SaveLoadGameTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one starts with its own
    /// host and store.
    /// </summary>
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Looked up again on each use, since the singleton can be replaced once its object is
    /// destroyed.
    /// </summary>
    private SaveLoadGame Save => SaveLoadGame.I;
    private IKeyValueStore Store => host.Store;

    [Fact]
    public void A_fresh_install_reads_every_default()
    {
        var s = Save;
        Assert.All(new[]
        {
            s.getLevelComplete(), s.getLevelOpened(), s.getArenaComplete(), s.getDungeonComplete(), s.getArenaKingPower(),
            s.getGold(), s.getDiamond(), s.getHintCount(), s.getAchievementDefeatGiantLevel(), s.getAchievementResucePrincessLevel(),
            s.getAchievementSaveHostageLevel(), s.getAchievementSlayDragonLevel(), s.getAchievementSpentCoinLevel(),
            s.getDefeatGiantCount(), s.getSaveHostageCount(), s.getRescuePrincessCount(), s.getSlayDragonCount(), s.getGoldSpent(),
            SaveLoadGame.getLastReward(), SaveLoadGame.getDebugTime(),
        }, v => Assert.Equal(0, v));
        Assert.Equal(0f, s.getFreeHeroProcess());
        Assert.Equal(0f, s.getPiggyBankProcess());
        Assert.True(s.getMusicOnOff() && s.getSoundOnOff() && s.getVibrationOnOff());
        // Minus one stands for no skin chosen; zero could not, because it is accepted as a skin
        // number in the list of usable skins.
        Assert.Equal(-1, s.getSkinHeroUsing());
        Assert.Empty(s.getHintOpen());
        Assert.Empty(s.getHeroSkinCanUsed());
        Assert.All(new[] { SaveLoadGame.getLastRewardTime(), SaveLoadGame.getTimeEndCoolDown(), SaveLoadGame.getTimeEndCoolDownSpin() }, t => Assert.Equal("", t));
    }

    /// <summary>
    /// Each setter gets a different number from 1 to 21, so a setter that wrote under another's key
    /// would show up as a wrong value.
    /// </summary>
    [Fact]
    public void Every_value_lands_under_its_exact_key()
    {
        var s = Save;
        s.setLevelComplete(1); s.setLevelOpened(2); s.setArenaComplete(3); s.setDungeonComplete(4); s.setArenaKingPower(5);
        s.setGold(6); s.setDiamond(7); s.setHintCount(8); s.setSkinHeroUsing(9);
        s.setAchievementDefeatGiantLevel(10); s.setAchievementResucePrincessLevel(11); s.setAchievementSaveHostageLevel(12);
        s.setAchievementSlayDragonLevel(13); s.setAchievementSpentCoinLevel(14);
        s.setDefeatGiantCount(15); s.setSaveHostageCount(16); s.setRescuePrincessCount(17); s.setSlayDragonCount(18); s.setGoldSpent(19);
        SaveLoadGame.setLastReward(20); SaveLoadGame.setDebugTime(21);
        var expected = new Dictionary<string, int>
        {
            ["l_c"] = 1, ["l_o"] = 2, ["A_r_e_n_a_c"] = 3, ["Dungeon_"] = 4, ["A_r_e_n_a_K_i_n_g_P_o_w_e_r"] = 5,
            ["g_o_l_d"] = 6, ["d_i_a_m_o_n_d"] = 7, ["h_i_n_t_c_o_u_n_t"] = 8, ["s_k_i_n_h_e_r_o_u_s_i_n_g"] = 9,
            ["A_ch_ieve_m_entD_efea_tGi_an_tL_ev_el"] = 10, ["AchievementResucePrincessLevel"] = 11, ["AchievementSaveHostageLevel"] = 12,
            ["AchievementSlayDragonLevel"] = 13, ["AchievementSpentCoinLevel"] = 14,
            ["D_e_f_e_a_t_G_i_a_n_t_C_o_u_n_t"] = 15, ["S_a_v_e_H_o_s_t_a_g_e_C_o_u_n_t"] = 16, ["R_e_s_c_u_e_P_r_i_n_c_e_s_s_C_o_u_n_t"] = 17,
            ["S_l_a_y_D_r_a_g_o_n_C_o_u_n_t"] = 18, ["G_o_l_d_S_p_e_n_t"] = 19, ["l_a_s_t_r_e_w_a_r_d"] = 20, ["d_e_b_u_g_t_i_m_e"] = 21,
        };
        // The fallback of -999 matches no expected value, so a missing key fails and the message
        // shows it was missing.
        foreach (var (key, value) in expected) Assert.Equal(value, Store.GetInt(key, -999));

        s.setFreeHeroProcess(0.3f); s.setPiggyBankProcess(0.7f);
        Assert.Equal(0.3f, Store.GetFloat("F_r_e_e_H_e_r_o_P_r_o_c_e_s_s", -1));
        Assert.Equal(0.7f, Store.GetFloat("PiggyBankProcess", -1));

        SaveLoadGame.setLastRewardTime("a"); SaveLoadGame.setTimeEndCoolDown("b"); SaveLoadGame.setTimeEndCoolDownSpin("c");
        Assert.Equal("a", Store.GetString("l_a_s_t_R_e_w_a_r_d_t_i_m_e"));
        Assert.Equal("b", Store.GetString("t_i_m_e_E_n_d_c_o_o_l_d_o_w_n"));
        Assert.Equal("c", Store.GetString("t_i_m_e_E_n_d_c_o_o_l_d_o_w_n_spin"));
    }

    /// <summary>
    /// The setters keep the larger of the stored and the given number. With 5 stored, 3 changes
    /// nothing and 6 is written, so replaying an early stage cannot take progress back.
    /// </summary>
    [Fact]
    public void Completion_setters_only_raise()
    {
        var s = Save;
        Store.SetInt("l_c", 5);
        s.setLevelComplete(3);
        Assert.Equal(5, s.getLevelComplete());
        s.setLevelComplete(6);
        Assert.Equal(6, s.getLevelComplete());

        s.setArenaComplete(2); s.setArenaComplete(1);
        s.setDungeonComplete(4); s.setDungeonComplete(3);
        Assert.Equal(2, s.getArenaComplete());
        Assert.Equal(4, s.getDungeonComplete());
    }

    [Fact]
    public void Level_opened_includes_the_completed_level_and_raises_past_it_only()
    {
        // The getter answers with the larger of the two keys, so 2 opened and 7 completed read as
        // 7.
        Store.SetInt("l_o", 2);
        Store.SetInt("l_c", 7);
        Assert.Equal(7, Save.getLevelOpened());
        // 5 is above the stored 2 but below the effective 7, so nothing is written. 8 passes 7 and
        // is stored.
        Save.setLevelOpened(5);
        Assert.Equal(2, Store.GetInt("l_o"));
        Save.setLevelOpened(8);
        Assert.Equal(8, Store.GetInt("l_o"));
    }

    [Fact]
    public void Lists_add_each_number_once_in_order_and_return_a_copy()
    {
        // Adding 4 twice leaves one entry; the list is kept as comma-separated text in the order
        // the numbers were added.
        Save.setHintOpen(4);
        Save.setHintOpen(4);
        Assert.Equal("4", Store.GetString("h_o"));
        Save.setHintOpen(9);
        Assert.Equal("4,9", Store.GetString("h_o"));
        Assert.True(Save.IsOpenHint(9));
        Assert.False(Save.IsOpenHint(5));

        // Changing the returned list must not reach the saved one, so 77 is absent from the next
        // read.
        var copy = Save.getHintOpen();
        copy.Add(77);
        Assert.Equal([4, 9], Save.getHintOpen());

        // Zero is a valid entry and must not be taken for an absent value.
        Save.setHeroSkinCanUsed(0);
        Save.setHeroSkinCanUsed(3);
        Assert.Equal("0,3", Store.GetString("h_e_r_o_s_k_i_n_c_a_n_u_s_e_d"));
    }

    /// <summary>
    /// Empty entries are skipped silently, so in 4,,x,9 the x alone is logged. Spaces and signs are
    /// accepted, and duplicates already in the text are kept on reading. 99999999999 does not fit
    /// an int and is logged as a bad entry like x.
    /// </summary>
    [Theory]
    [InlineData("4,,x,9", new[] { 4, 9 }, 1)]
    [InlineData(" 4 , -2,+3", new[] { 4, -2, 3 }, 0)]
    [InlineData("1,1,2", new[] { 1, 1, 2 }, 0)]
    [InlineData("99999999999,5", new[] { 5 }, 1)]
    [InlineData(",", new int[0], 0)]
    public void Stored_lists_skip_bad_entries_with_one_log_line_each(string stored, int[] expected, int errors)
    {
        Store.SetString("h_o", stored);
        Assert.Equal(expected, Save.getHintOpen());
        // Counts by level and message prefix, so other log lines do not disturb the number.
        Assert.Equal(errors, host.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.StartsWith("Value in string was not an int.")));
    }

    [Fact]
    public void A_bad_entry_is_dropped_for_good_by_the_next_write()
    {
        // The setter parses the stored list, appends to the result and writes the whole list back.
        // The x is lost in parsing, which leaves 4,6.
        Store.SetString("h_o", "4,x");
        Save.setHintOpen(6);
        Assert.Equal("4,6", Store.GetString("h_o"));
    }

    /// <summary>
    /// The getters compare with exactly 1, so 2 and -1 read as off and not as any nonzero value
    /// meaning on.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_switch_is_on_exactly_when_it_holds_one(int stored, bool on)
    {
        Store.SetInt("M_u_s_i_c_O_n_O_f_f", stored);
        Store.SetInt("S_o_u_n_d_O_n_O_f_f", stored);
        Store.SetInt("V_i_b_r_a_t_i_o_n_O_n_O_f_f", stored);
        Assert.Equal(on, Save.getMusicOnOff());
        Assert.Equal(on, Save.getSoundOnOff());
        Assert.Equal(on, Save.getVibrationOnOff());
    }

    [Fact]
    public void Switch_setters_store_one_and_zero()
    {
        Save.setSoundOnOff(false);
        // The fallback of 5 tells a stored 0 from a key that was never written.
        Assert.Equal(0, Store.GetInt("S_o_u_n_d_O_n_O_f_f", 5));
        Save.setSoundOnOff(true);
        Assert.Equal(1, Store.GetInt("S_o_u_n_d_O_n_O_f_f", 5));
    }

    [Fact]
    public void Spin_and_reward_cooldowns_are_independent_values()
    {
        // One key is the other with _spin added, so the test makes sure that writing the shorter
        // one leaves the longer one empty.
        SaveLoadGame.setTimeEndCoolDown("2026-06-01 12:00:00,000");
        Assert.Equal("", SaveLoadGame.getTimeEndCoolDownSpin());
        Assert.Equal(SaveLoadGame.TIME_END_CD + "_spin", SaveLoadGame.TIME_END_CD_SPIN);
    }

    [Fact]
    public void Negative_values_are_stored_unchanged_and_read_as_zero()
    {
        // The clamp to zero sits in the getter, not in the setter: the store keeps -40 while the
        // game sees 0.
        Save.setGold(-40);
        Assert.Equal(-40, Store.GetInt("g_o_l_d"));
        Assert.Equal(0, Save.getGold());
    }

    [Fact]
    public void The_singleton_is_found_or_created_and_replaced_after_its_scene_goes()
    {
        var first = SaveLoadGame.I;
        Assert.Same(first, SaveLoadGame.instance);
        Assert.Equal("[@SaveLoadGame]", first.GameObject.Name);
        Assert.True(SaveLoadGame.IsInstanceValid());
        first.GameObject.Destroy();
        host.StepFrames(1);
        Assert.False(SaveLoadGame.IsInstanceValid());
        Assert.NotSame(first, SaveLoadGame.I);
    }
}
