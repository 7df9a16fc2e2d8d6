/*
 * Gives the rest of the game typed getters and setters over the world's key-value store, with the
 * key text and default of each value kept here. Writes follow three rules: level progress can only
 * rise, balances and counters go through HeldValues, and the remaining values are stored as given.
 * Instance members use the store of the world this component lives in, while the static timer
 * members use the current world and need no instance. Integer lists are kept as one comma-joined
 * text, which is read and rewritten whole for each addition.
 */
using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The one place lasting progress is read and written. Holds nothing itself: every getter reads the store,
/// every setter writes at once, and every read names its default, because any key may be absent.
/// Balances, counters and level numbers read as 0 … int.MaxValue whatever the store holds (see <see cref="HeldValues"/>).
/// </summary>
public sealed class SaveLoadGame : SingletonMono<SaveLoadGame>
{
    /// <summary>The round-trip format of claim times.</summary>
    public const string FMT = "O";
    /// <summary>
    /// The key texts here and below are what saved progress is found by. Changing one leaves the
    /// old value unread under its old key, and the player sees the default.
    /// </summary>
    public const string LAST_REWARD_TIME = "l_a_s_t_R_e_w_a_r_d_t_i_m_e";
    public const string LAST_REWARD = "l_a_s_t_r_e_w_a_r_d";
    public const string TIME_END_CD = "t_i_m_e_E_n_d_c_o_o_l_d_o_w_n";
    public const string DEBUG_TIME = "d_e_b_u_g_t_i_m_e";
    /// <summary>
    /// Built from the key above, so changing TIME_END_CD moves both cooldowns.
    /// </summary>
    public const string TIME_END_CD_SPIN = TIME_END_CD + "_spin";

    private IKeyValueStore Store => World.Store;

    // ---- level progress ----

    public int getLevelComplete() => HeldValues.Read(World, "l_c");
    /// <summary>
    /// Progress only rises: with 7 stored, 5 and 7 are ignored and 8 is written. A stored -3 reads
    /// as 0, so it stays until a level of 1 or more arrives.
    /// </summary>
    public void setLevelComplete(int level) { if (level > getLevelComplete()) Store.SetInt("l_c", level); }

    /// <summary>The larger of the stored value and the completed level.</summary>
    public int getLevelOpened() => Math.Max(HeldValues.Read(World, "l_o"), getLevelComplete());
    /// <summary>
    /// Compared with the combined reading, not the bare stored value. With 5 opened and 7 completed
    /// the getter gives 7, so setting 6 or 7 writes nothing and 8 is stored.
    /// </summary>
    public void setLevelOpened(int level) { if (level > getLevelOpened()) Store.SetInt("l_o", level); }

    public int getArenaComplete() => HeldValues.Read(World, "A_r_e_n_a_c");
    /// <summary>
    /// Raise-only like the campaign level, but under its own key, so neither moves the other.
    /// </summary>
    public void setArenaComplete(int level) { if (level > getArenaComplete()) Store.SetInt("A_r_e_n_a_c", level); }

    public int getDungeonComplete() => HeldValues.Read(World, "Dungeon_");
    public void setDungeonComplete(int level) { if (level > getDungeonComplete()) Store.SetInt("Dungeon_", level); }

    /// <summary>
    /// Read without HeldValues, so a negative stored number comes back as it is.
    /// </summary>
    public int getArenaKingPower() => Store.GetInt("A_r_e_n_a_K_i_n_g_P_o_w_e_r", 0);
    public void setArenaKingPower(int power) => Store.SetInt("A_r_e_n_a_K_i_n_g_P_o_w_e_r", power);

    // ---- hints ----

    public List<int> getHintOpen() => ReadList(Store, World.Log, "h_o");
    /// <summary>
    /// Adds the level to the list rather than replacing it. Adding a level twice leaves one entry.
    /// </summary>
    public void setHintOpen(int level) => AddToList("h_o", level);
    /// <summary>
    /// Parses the whole stored text on each call, so a caller testing many levels does better to
    /// fetch the list once.
    /// </summary>
    public bool IsOpenHint(int level) => getHintOpen().Contains(level);

    public int getHintCount() => HeldValues.Read(World, "h_i_n_t_c_o_u_n_t");
    /// <summary>
    /// Takes the new total, not a change. With -5 stored the count reads 0: setting 0 leaves -5 in
    /// place, and setting 3 replaces it.
    /// </summary>
    public void setHintCount(int num) => HeldValues.Write(World, "h_i_n_t_c_o_u_n_t", num);

    // ---- currencies ----

    public int getGold() => HeldValues.Read(World, "g_o_l_d");
    /// <summary>
    /// Takes the whole new balance, so a caller reads, adds or subtracts, and then writes. Unlike
    /// level progress, it may go down.
    /// </summary>
    public void setGold(int gold) => HeldValues.Write(World, "g_o_l_d", gold);

    public int getDiamond() => HeldValues.Read(World, "d_i_a_m_o_n_d");
    public void setDiamond(int diamond) => HeldValues.Write(World, "d_i_a_m_o_n_d", diamond);

    // ---- hero skins ----

    public int getSkinHeroUsing() => Store.GetInt("s_k_i_n_h_e_r_o_u_s_i_n_g", -1);
    /// <summary>
    /// An absent key also reads as -1, so storing -1 cannot be told apart from never having chosen
    /// a skin.
    /// </summary>
    public void setSkinHeroUsing(int id) => Store.SetInt("s_k_i_n_h_e_r_o_u_s_i_n_g", id);

    /// <summary>
    /// A fresh list in the order the ids were added. Changing it does not touch the store; only the
    /// setter below does.
    /// </summary>
    public List<int> getHeroSkinCanUsed() => ReadList(Store, World.Log, "h_e_r_o_s_k_i_n_c_a_n_u_s_e_d");
    public void setHeroSkinCanUsed(int id) => AddToList("h_e_r_o_s_k_i_n_c_a_n_u_s_e_d", id);

    // ---- achievements: claimed tiers ----

    public int getAchievementDefeatGiantLevel() => HeldValues.Read(World, "A_ch_ieve_m_entD_efea_tGi_an_tL_ev_el");
    /// <summary>
    /// The claimed tier is written even when lower than the stored one, so callers keep the order
    /// of tiers themselves.
    /// </summary>
    public void setAchievementDefeatGiantLevel(int level) => HeldValues.Write(World, "A_ch_ieve_m_entD_efea_tGi_an_tL_ev_el", level);
    public int getAchievementResucePrincessLevel() => HeldValues.Read(World, "AchievementResucePrincessLevel");
    public void setAchievementResucePrincessLevel(int level) => HeldValues.Write(World, "AchievementResucePrincessLevel", level);
    public int getAchievementSaveHostageLevel() => HeldValues.Read(World, "AchievementSaveHostageLevel");
    public void setAchievementSaveHostageLevel(int level) => HeldValues.Write(World, "AchievementSaveHostageLevel", level);
    public int getAchievementSlayDragonLevel() => HeldValues.Read(World, "AchievementSlayDragonLevel");
    public void setAchievementSlayDragonLevel(int level) => HeldValues.Write(World, "AchievementSlayDragonLevel", level);
    public int getAchievementSpentCoinLevel() => HeldValues.Read(World, "AchievementSpentCoinLevel");
    public void setAchievementSpentCoinLevel(int level) => HeldValues.Write(World, "AchievementSpentCoinLevel", level);

    // ---- achievements: lifetime counters ----

    public int getDefeatGiantCount() => HeldValues.Read(World, "D_e_f_e_a_t_G_i_a_n_t_C_o_u_n_t");
    /// <summary>
    /// Callers pass the full count. A plain + 1 at int.MaxValue would wrap to a negative number,
    /// which reads back as 0; Saturating.Add stays at the top instead.
    /// </summary>
    public void setDefeatGiantCount(int count) => HeldValues.Write(World, "D_e_f_e_a_t_G_i_a_n_t_C_o_u_n_t", count);
    public int getSaveHostageCount() => HeldValues.Read(World, "S_a_v_e_H_o_s_t_a_g_e_C_o_u_n_t");
    public void setSaveHostageCount(int count) => HeldValues.Write(World, "S_a_v_e_H_o_s_t_a_g_e_C_o_u_n_t", count);
    public int getRescuePrincessCount() => HeldValues.Read(World, "R_e_s_c_u_e_P_r_i_n_c_e_s_s_C_o_u_n_t");
    public void setRescuePrincessCount(int count) => HeldValues.Write(World, "R_e_s_c_u_e_P_r_i_n_c_e_s_s_C_o_u_n_t", count);
    public int getSlayDragonCount() => HeldValues.Read(World, "S_l_a_y_D_r_a_g_o_n_C_o_u_n_t");
    public void setSlayDragonCount(int count) => HeldValues.Write(World, "S_l_a_y_D_r_a_g_o_n_C_o_u_n_t", count);
    public int getGoldSpent() => HeldValues.Read(World, "G_o_l_d_S_p_e_n_t");
    public void setGoldSpent(int value) => HeldValues.Write(World, "G_o_l_d_S_p_e_n_t", value);

    // ---- win-screen bars ----

    public float getFreeHeroProcess() => Store.GetFloat("F_r_e_e_H_e_r_o_P_r_o_c_e_s_s", 0f);
    /// <summary>
    /// The bar's value is stored as given, with no range applied here or in the getter.
    /// </summary>
    public void setFreeHeroProcess(float value) => Store.SetFloat("F_r_e_e_H_e_r_o_P_r_o_c_e_s_s", value);
    public float getPiggyBankProcess() => Store.GetFloat("PiggyBankProcess", 0f);
    public void setPiggyBankProcess(float value) => Store.SetFloat("PiggyBankProcess", value);

    // ---- switches: on exactly when the stored integer is 1; absent reads as on ----

    public bool getMusicOnOff() => Store.GetInt("M_u_s_i_c_O_n_O_f_f", 1) == 1;
    /// <summary>
    /// SFXManager reads this on each music request, so a change affects the next one. A track
    /// already playing goes on until it is stopped.
    /// </summary>
    public void setMusicOnOff(bool value) => Store.SetInt("M_u_s_i_c_O_n_O_f_f", value ? 1 : 0);
    public bool getSoundOnOff() => Store.GetInt("S_o_u_n_d_O_n_O_f_f", 1) == 1;
    public void setSoundOnOff(bool value) => Store.SetInt("S_o_u_n_d_O_n_O_f_f", value ? 1 : 0);
    public bool getVibrationOnOff() => Store.GetInt("V_i_b_r_a_t_i_o_n_O_n_O_f_f", 1) == 1;
    public void setVibrationOnOff(bool value) => Store.SetInt("V_i_b_r_a_t_i_o_n_O_n_O_f_f", value ? 1 : 0);

    // ---- class-level: reward and spin timers ----

    private static IKeyValueStore CurrentStore => World.Current.Store;

    /// <summary>
    /// The claim and cooldown times pass through as plain text, with no parsing or format check
    /// here, so the callers that write and read them must agree on the format.
    /// </summary>
    public static string getLastRewardTime() => CurrentStore.GetString(LAST_REWARD_TIME, "");
    public static void setLastRewardTime(string lastClaimedStr) => CurrentStore.SetString(LAST_REWARD_TIME, lastClaimedStr);
    public static int getLastReward() => HeldValues.Read(World.Current, LAST_REWARD);
    public static void setLastReward(int availableReward) => HeldValues.Write(World.Current, LAST_REWARD, availableReward);
    public static string getTimeEndCoolDown() => CurrentStore.GetString(TIME_END_CD, "");
    public static void setTimeEndCoolDown(string endCooldown) => CurrentStore.SetString(TIME_END_CD, endCooldown);
    public static string getTimeEndCoolDownSpin() => CurrentStore.GetString(TIME_END_CD_SPIN, "");
    public static void setTimeEndCoolDownSpin(string endCooldown) => CurrentStore.SetString(TIME_END_CD_SPIN, endCooldown);
    /// <summary>
    /// Returned as stored, so a negative number of hours is possible, unlike the reward above,
    /// which is held at 0 or more.
    /// </summary>
    public static int getDebugTime() => CurrentStore.GetInt(DEBUG_TIME, 0);
    public static void setDebugTime(int totalHours) => CurrentStore.SetInt(DEBUG_TIME, totalHours);

    // ---- integer lists: decimal integers joined by "," ----

    private void AddToList(string key, int value)
    {
        var list = ReadList(Store, World.Log, key);
        // A value already listed ends here with the stored text untouched.
        if (list.Contains(value)) return;
        list.Add(value);
        // Rewrites the text from the entries that could be read, so "3,x,5" with 7 added becomes
        // "3,5,7". The invariant culture matches the one used for parsing, whatever the player's
        // language.
        Store.SetString(key, string.Join(",", list.Select(v => v.ToString(CultureInfo.InvariantCulture))));
    }

    /// <summary>Reads a stored list; an entry that is not an integer is logged and skipped, the rest survive.</summary>
    internal static List<int> ReadList(IKeyValueStore store, ILog log, string key)
    {
        var result = new List<int>();
        var text = store.GetString(key, "");
        if (string.IsNullOrEmpty(text)) return result;
        // Empty pieces are dropped without a log line: "3,,5," gives 3 and 5.
        foreach (var entry in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // Spaces around a number and a leading sign are accepted, so " 4" gives 4. A number
            // too large for 32 bits, such as 3000000000, fails the parse and is logged and
            // skipped. Repeated numbers in the text are kept.
            if (int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) result.Add(v);
            else log.Error($"Value in string was not an int. '{entry}' in \"{key}\" is not a 32-bit decimal integer");
        }
        return result;
    }
}
