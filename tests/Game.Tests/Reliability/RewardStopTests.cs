using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Meta.Daily;
using Hedgefire.Game.Tests.Meta.Results;
using Hedgefire.Game.Tests.Meta.Spin;

namespace Hedgefire.Game.Tests.Reliability;

/// <summary>
/// A reward is kept whole or not at all: the game stopped at any frame of a reward's sequence, killed (the device
/// store as that frame left it) or quit (the world told to quit, then the store read), holds either none of the
/// reward's values or all of them, never a claim without its pay or a pay without its claim.
/// </summary>
public class RewardStopTests
{
    /// <summary>A reward: how to reach the moment before it, how to set it off, the keys it writes, and how long it plays.</summary>
    public sealed record Reward(Func<HeadlessHost> Before, Action<HeadlessHost> Decide, string[] Keys, int Frames);

    public static TheoryData<string> Rewards => new(Table.Keys);

    internal static readonly Dictionary<string, Reward> Table = new()
    {
        ["daily gold"] = new(
            () => new DailyHarness().Open().Host,
            h => Tap(h, h.Find<DailyReward>()!.claimButton!.GameObject),
            [SaveLoadGame.TIME_END_CD, SaveLoadGame.LAST_REWARD, SaveLoadGame.LAST_REWARD_TIME, "g_o_l_d"],
            Frames: 120),
        ["free spin"] = new(
            () => new SpinHarness(draw: 100).Host,
            h => Tap(h, h.Find<Fendrake.Spin>()!.freeSpinButton!),
            [SaveLoadGame.TIME_END_CD_SPIN, "g_o_l_d"],
            Frames: 480),
        ["win"] = new(
            () => new ResultsStage(goal: TypeWinGame.save_the_princess, stage: 5, seed: s => { s.setLevelComplete(4); s.setPiggyBankProcess(0.3f); }).Host,
            h => { var game = Fendrake.Game.Current(h.World)!; game.StartCoroutine(game.YouWin()); },
            ["l_c", "g_o_l_d", "d_i_a_m_o_n_d", "F_r_e_e_H_e_r_o_P_r_o_c_e_s_s", "PiggyBankProcess"],
            Frames: 420),
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_kill_at_any_frame_leaves_none_or_all_of_the_reward(string name)
    {
        var reward = Table[name];
        var host = reward.Before();
        var before = Read(host.Store, reward.Keys);
        var seen = new List<Dictionary<string, object?>>();
        host.World.MakeCurrent();
        reward.Decide(host);
        seen.Add(Read(host.Store, reward.Keys));
        for (int f = 0; f < reward.Frames; f++)
        {
            host.StepFrames(1);
            seen.Add(Read(host.Store, reward.Keys));
        }
        var after = seen[^1];
        Assert.All(reward.Keys, k => Assert.NotEqual(before[k], after[k])); // the reward was paid, every part of it
        for (int f = 0; f < seen.Count; f++)
            Assert.True(Same(seen[f], before) || Same(seen[f], after), $"{name}: killed {f} frame(s) after it was decided, the store holds {Show(seen[f])}; before {Show(before)}, after {Show(after)}");
    }

    private static void Tap(HeadlessHost host, GameObject button) =>
        host.Tap(button.GetComponent<RectTransform>()!.ScreenRect.Center);

    internal static Dictionary<string, object?> Read(IKeyValueStore device, string[] keys)
    {
        var all = ((MemoryStore)device).Snapshot();
        return keys.ToDictionary(k => k, k => all.GetValueOrDefault(k));
    }

    internal static bool Same(Dictionary<string, object?> a, Dictionary<string, object?> b) => a.All(kv => Equals(kv.Value, b[kv.Key]));

    internal static string Show(Dictionary<string, object?> values) => string.Join(", ", values.Select(kv => $"{kv.Key}={kv.Value ?? "(none)"}"));
}

/// <summary>The same rewards, the game quit at each frame of their sequences (its own class, so it runs beside the kills).</summary>
public class RewardQuitTests
{
    [Theory]
    [MemberData(nameof(RewardStopTests.Rewards), MemberType = typeof(RewardStopTests))]
    public void A_quit_at_any_frame_leaves_none_or_all_of_the_reward(string name)
    {
        var reward = RewardStopTests.Table[name];
        Dictionary<string, object?>? before = null;
        var stops = new List<(int Frame, Dictionary<string, object?> Stored)>();
        // Every frame of the first forty after the decision, where the old two-step payments fell, then every twentieth.
        for (int stop = 0; stop <= reward.Frames; stop += stop < 40 ? 1 : 20)
        {
            var host = reward.Before();
            before ??= RewardStopTests.Read(host.Store, reward.Keys);
            host.World.MakeCurrent();
            reward.Decide(host);
            host.StepFrames(stop);
            host.World.NotifyQuit();
            stops.Add((stop, RewardStopTests.Read(host.Store, reward.Keys)));
        }
        var after = stops[^1].Stored;
        Assert.All(reward.Keys, k => Assert.NotEqual(before![k], after[k]));
        foreach (var (frame, stored) in stops)
            Assert.True(RewardStopTests.Same(stored, before!) || RewardStopTests.Same(stored, after), $"{name}: quit {frame} frame(s) after it was decided, the store holds {RewardStopTests.Show(stored)}; before {RewardStopTests.Show(before!)}, after {RewardStopTests.Show(after)}");
    }
}
