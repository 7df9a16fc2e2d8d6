using System.Globalization;
using Hedgefire.Desktop.Store;
using Hedgefire.Engine;

namespace Hedgefire.Desktop.Tests.Store;

/// <summary>
/// A game process killed in the middle of writing loses no write that had returned, and leaves a store that
/// opens as healthy. The writer is the StoreBurst child; its round i writes s, f, odd, then k = i, then prints i.
/// CI kills it 20 times; <c>HEDGEFIRE_KILL_ROUNDS=1000</c> runs the long soak outside CI.
/// </summary>
public sealed class SqliteStoreKillTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public async Task Every_write_a_killed_process_saw_return_is_there_when_the_store_reopens()
    {
        var random = new Random(1222);
        int stored = 0;
        for (int round = 0; round < KillRounds(); round++)
        {
            // Kill points from the first commits to past the log's automatic checkpoint (about 1000 commits).
            int commitsToSee = round == 0 ? 1 : random.Next(1, 1600);
            int reported;
            using (var child = StoreBurstChild.Start("burst", dir.Path))
            {
                Assert.Equal("ready", await child.ReadLineAsync());
                reported = 0;
                for (int seen = 0; seen < commitsToSee; seen++) reported = ParseRound(await child.ReadLineAsync(), child);
                await child.KillAsync();
                // Whatever it printed before dying was committed too; the last line may be cut short, and a cut
                // number is only ever smaller, so the largest is still a floor.
                while (await child.ReadLineAsync() is { } more)
                    if (int.TryParse(more, NumberStyles.None, CultureInfo.InvariantCulture, out var r)) reported = Math.Max(reported, r);
                Assert.True(reported > stored, $"round {round}: the writer did not move on from {stored}\n{child.Stderr}");
            }
            stored = ReopenAndCheck(dir.Path, reported, $"round {round} (killed after {commitsToSee} seen)");
        }
    }

    [Fact]
    public async Task A_group_written_together_is_found_whole_or_not_at_all_after_a_kill()
    {
        var random = new Random(3121);
        int stored = 0;
        for (int round = 0; round < 10; round++)
        {
            int reported = 0;
            using (var child = StoreBurstChild.Start("together", dir.Path))
            {
                Assert.Equal("ready", await child.ReadLineAsync());
                for (int seen = random.Next(1, 400); seen > 0; seen--) reported = ParseRound(await child.ReadLineAsync(), child);
                await child.KillAsync();
            }
            var log = new MemoryLog();
            using (var store = SqliteStore.Open(dir.Path, log))
            {
                int k = store.GetInt("k", 0);
                var what = $"round {round}: k={k} s={store.GetString("s")} f={store.GetFloat("f")} odd={store.GetInt("odd", -1)}";
                Assert.True(k >= reported && k > stored, what);
                // Each group is k's round entire: no value of the round after it, none left from the one before.
                Assert.True(store.GetString("s") == k.ToString(CultureInfo.InvariantCulture) && store.GetFloat("f") == k / 4f
                    && store.GetInt("odd", -1) == (k % 2 == 1 ? k : -1), what);
                stored = k;
            }
            Assert.Empty(log.Lines);
        }
    }

    [Fact]
    public async Task A_process_killed_while_starting_leaves_a_store_that_opens()
    {
        var random = new Random(2212);
        for (int round = 0; round < 5; round++)
        {
            var path = Path.Combine(dir.Path, "early" + round);
            using (var child = StoreBurstChild.Start("burst", path))
            {
                // Somewhere between runtime start-up, creating the file and the first commits.
                await Task.Delay(random.Next(30, 200));
                await child.KillAsync();
            }
            ReopenAndCheck(path, 0, $"early kill {round}");
        }
    }

    /// <summary>
    /// Opens the store as the game would and checks it kept a whole prefix of the writes: k at least the last
    /// round reported, and s, f, odd no more than one round ahead, in the order they were written.
    /// </summary>
    private static int ReopenAndCheck(string dataDir, int reported, string what)
    {
        var log = new MemoryLog();
        using var store = SqliteStore.Open(dataDir, log);
        Assert.True(log.Lines.Count == 0, $"{what}: {string.Join("; ", log.Lines.Select(l => l.Message))}");
        Assert.DoesNotContain(Directory.EnumerateFiles(dataDir), f => f.Contains(".broken-", StringComparison.Ordinal));

        int k = store.GetInt("k", 0);
        Assert.True(k >= reported, $"{what}: k is {k} but the writer had reported {reported} committed");
        int s = int.Parse(store.GetString("s", "0"), CultureInfo.InvariantCulture);
        float f = store.GetFloat("f", 0f);
        int odd = store.GetInt("odd", -1);

        static int OddOf(int round) => round % 2 == 1 ? round : -1;
        if (s == k)
        {
            // Round k+1 had not started.
            Assert.True(f == k / 4f && odd == OddOf(k), $"{what}: k={k} s={s} f={f} odd={odd}");
        }
        else
        {
            Assert.True(s == k + 1, $"{what}: k={k} but s={s}");
            if (f == k / 4f) Assert.True(odd == OddOf(k), $"{what}: k={k} s={s} f={f} odd={odd}");
            else Assert.True(f == (k + 1) / 4f && (odd == OddOf(k) || odd == OddOf(k + 1)), $"{what}: k={k} s={s} f={f} odd={odd}");
        }
        return k;
    }

    private static int KillRounds() =>
        int.TryParse(Environment.GetEnvironmentVariable("HEDGEFIRE_KILL_ROUNDS"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : 20;

    private static int ParseRound(string? line, StoreBurstChild child) =>
        int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var round)
            ? round
            : throw new Xunit.Sdk.XunitException($"StoreBurst printed '{line}' instead of a round\n{child.Stderr}");
}
