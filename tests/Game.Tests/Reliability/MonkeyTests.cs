/*
 * Runs `Monkey` as a test and proves that `MonkeyChecks` can fail. The random test starts one or
 * more monkeys on their own tasks, each with its own seed and report, and merges the reports once
 * all have ended. The other tests call `AfterFrame` by hand: first on a healthy game, which must
 * give no violation, then after breaking one rule at a time.
 */
using System.Globalization;
using Fendrake;
using Hedgefire.Engine;
using Xunit.Abstractions;

namespace Hedgefire.Game.Tests.Reliability;

/// <summary>
/// Random play across every playable scene and level, with the game's rules checked after every frame. CI plays a
/// short run; <c>HEDGEFIRE_MONKEY_FRAMES=N</c> plays a long one, split over <c>HEDGEFIRE_MONKEY_THREADS</c> monkeys
/// (half the cores unless told) seeded from <c>HEDGEFIRE_MONKEY_SEED</c>, and prints its figures.
/// </summary>
public class MonkeyTests(ITestOutputHelper output)
{
    private const long ShortRun = 20_000;

    [Fact]
    public async Task Random_play_breaks_no_rule()
    {
        long frames = Setting("HEDGEFIRE_MONKEY_FRAMES", ShortRun);
        ulong seed = (ulong)Setting("HEDGEFIRE_MONKEY_SEED", 20);
        // A frame count equal to `ShortRun` means one monkey, even when it was set explicitly, and
        // the thread setting is then not read.
        int monkeys = frames == ShortRun ? 1 : (int)Setting("HEDGEFIRE_MONKEY_THREADS", Math.Max(1, Environment.ProcessorCount / 2));

        // Monkey i plays seed + i, so 20 gives 20, 21, 22. The division drops the remainder:
        // 100,000 frames over 3 monkeys is 33,333 each.
        var runs = Enumerable.Range(0, monkeys)
            .Select(i => Task.Factory.StartNew(() => new Monkey(seed + (ulong)i).Run(frames / monkeys), TaskCreationOptions.LongRunning))
            .ToArray();
        var report = new MonkeyReport();
        foreach (var run in await Task.WhenAll(runs)) report.Add(run);
        output.WriteLine(report.ToString());

        // Asserts on the count, with the whole report as the message so that a failure names the
        // seed and game to replay.
        Assert.True(report.ViolationCount == 0, report.ToString());
        Assert.Contains("Level1", report.Scenes);
        Assert.Contains("Menu", report.Scenes);
    }

    [Fact]
    public void The_checks_catch_a_balance_changed_out_of_place_a_negative_one_and_a_king_off_his_node()
    {
        var host = TestGame.Started();
        var report = new MonkeyReport();
        // This monkey is never run; it only supplies the place named in each violation.
        var checks = new MonkeyChecks(host, new Monkey(1));
        host.StepUntil(() => Fendrake.Game.Current(host.World) is { IsCanTouch: true }, 300);
        // The first call only records the balances, as there is nothing earlier to compare with.
        // The second compares them, and also brings the stage to age 2, when its controller and
        // HUD are checked.
        checks.AfterFrame(report);
        checks.AfterFrame(report);
        Assert.Equal(0, report.ViolationCount);

        host.Store.SetInt("g_o_l_d", 500);
        checks.AfterFrame(report);
        host.Store.SetInt("d_i_a_m_o_n_d", -1);
        checks.AfterFrame(report);
        host.World.MakeCurrent();
        // Moves the king 3 units while the touch is free, well past the 0.75 that `CheckParty`
        // allows.
        host.World.FindObjectOfType<HeroManager>()!.king!.Transform.Position += new Vector3(3, 0, 0);
        checks.AfterFrame(report);

        Assert.Contains(report.Violations, v => v.Contains("gold changed from 0 to 500 with only", StringComparison.Ordinal));
        Assert.Contains(report.Violations, v => v.Contains("diamonds is negative: -1", StringComparison.Ordinal));
        Assert.Contains(report.Violations, v => v.Contains("the king stands 3.", StringComparison.Ordinal));
    }

    [Fact]
    public void The_checks_catch_a_rope_its_post_has_let_go_of_outside_a_drag()
    {
        var scene = Rope.RopeLevels.Scenes[0];
        var host = TestGame.Create(draw: false);
        Assert.True(GameSetup.StartAt(host.World, scene));
        host.StepFrames(3);
        var report = new MonkeyReport();
        var checks = new MonkeyChecks(host, new Monkey(1));
        checks.AfterFrame(report);
        Assert.Equal(0, report.ViolationCount);

        host.World.MakeCurrent();
        var rope = host.World.FindObjectOfType<Fendrake.Rope>()!;
        // The post lets go while `ropeChange` is still null; during a drag `CheckRopes` would
        // return before looking.
        rope.ropeColumnA!.ShowFreedomCircle();
        checks.AfterFrame(report);
        Assert.Contains(report.Violations, v => v.Contains("is not held by both of its posts", StringComparison.Ordinal));
    }

    /// <summary>
    /// Accepts plain digits above zero. Unset, "0", "-5" and "1,000" all give the fallback.
    /// </summary>
    private static long Setting(string name, long fallback) =>
        long.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;
}
