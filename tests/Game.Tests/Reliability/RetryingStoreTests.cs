/*
 * Pins down how `RetryingStore` behaves over a disk that refuses writes. Refused writes wait in a
 * queue that reads consult first; `Tick` retries them when a second has passed, `Flush` tries at
 * once, and success empties the queue. Most tests set `Full` or `FullAt` on the shared `disk`,
 * write through `store`, then compare `store` with `disk.Landed`, which shows what arrived and in
 * which order. The last test drives the same path through a world's frames and its quit.
 */
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Reliability;

/// <summary>A write the disk refuses is kept, read back, retried each second and at exit, and lands exactly once, in order.</summary>
public class RetryingStoreTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so disk, log and store start empty
    /// every time.
    /// </summary>
    private readonly FullDiskStore disk = new();
    private readonly MemoryLog log = new();
    private readonly RetryingStore store;

    public RetryingStoreTests() => store = new RetryingStore(disk, log);

    [Fact]
    public void Refused_writes_read_back_and_land_once_in_order_a_second_after_space_returns()
    {
        // Written straight to the disk as earlier progress, then cleared from `Landed` so that
        // only later writes are counted.
        disk.SetInt("old", 1);
        disk.SetInt("g", 5);
        disk.Landed.Clear();
        disk.Full = true;

        // Six calls leave four entries, one per key. A repeated key moves to the end, so g=65
        // lands after name, although g was written first.
        store.SetInt("g", 35);
        store.SetString("name", "Ada");
        store.SetInt("g", 65);
        store.DeleteKey("old");
        store.SetFloat("bar", 0.5f);
        store.SetString("bar", "now a string");

        Assert.Equal(65, store.GetInt("g"));
        Assert.Equal("Ada", store.GetString("name"));
        Assert.False(store.HasKey("old"));
        Assert.Equal(9, store.GetInt("old", 9));
        // The waiting value for this key is now a string, so reading it as a float gives the
        // default.
        Assert.Equal(-1f, store.GetFloat("bar", -1f));
        Assert.Equal("now a string", store.GetString("bar"));
        Assert.Equal(5, disk.GetInt("g"));
        Assert.Equal(4, store.PendingCount);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);

        // `Tick` takes a running clock, not a step. The retry is due at 1.0, so 0.5 and 0.9 write
        // nothing, even with space free at 0.9.
        store.Tick(0.5);
        disk.Full = false;
        store.Tick(0.9);
        Assert.Empty(disk.Landed);
        store.Tick(1.0);
        Assert.Equal(["name=Ada", "g=65", "-old", "bar=now a string"], disk.Landed);
        Assert.False(store.HasPendingWrites);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Info);

        // With the queue empty a tick writes nothing, and the next set goes straight to the disk.
        store.Tick(5);
        store.SetInt("g", 70);
        Assert.Equal(["name=Ada", "g=65", "-old", "bar=now a string", "g=70"], disk.Landed);
    }

    [Fact]
    public void A_clear_all_while_full_drops_what_was_pending_before_it_and_keeps_what_came_after()
    {
        disk.SetInt("a", 1);
        disk.SetInt("b", 2);
        disk.Landed.Clear();
        disk.Full = true;

        store.SetInt("a", 3);
        // The clear makes the waiting a=3 pointless, so the queue becomes the clear followed by
        // b=4. Landing b before the clear would lose it.
        store.DeleteAll();
        store.SetInt("b", 4);
        Assert.False(store.HasKey("a"));
        Assert.Equal(0, store.GetInt("a"));
        Assert.Equal(4, store.GetInt("b"));

        disk.Full = false;
        // `Flush` does not wait for the next second; true means nothing is left waiting.
        Assert.True(store.Flush());
        Assert.Equal(["clear", "b=4"], disk.Landed);
        Assert.Equal(new Dictionary<string, object> { ["b"] = 4 }, disk.OnDisk);
    }

    [Fact]
    public void A_disk_that_stays_full_is_retried_quietly_and_named_at_exit()
    {
        disk.Full = true;
        store.SetInt("g_o_l_d", 30);
        // Ten refused retries add no log line beyond the one from the first refusal.
        for (int second = 1; second <= 10; second++) store.Tick(second);
        store.SetInt("l_c", 1);
        Assert.Single(log.Lines);

        // The failed flush adds the second line, naming the keys still waiting, and keeps their
        // values readable.
        Assert.False(store.Flush());
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("'g_o_l_d', 'l_c'", log.Lines[1].Message);
        Assert.Empty(disk.Landed);
        Assert.Equal(30, store.GetInt("g_o_l_d"));
    }

    [Fact]
    public void A_group_the_disk_refuses_halfway_waits_whole_reads_back_and_lands_in_one_go()
    {
        disk.SetInt("g", 10);
        disk.Landed.Clear();
        // Only this key is refused, so the write of g before it succeeds and has to be undone with
        // the group.
        disk.FullAt = "claim";

        store.WriteTogether(() =>
        {
            // Reads inside the group see its own writes: 10 + 50 = 60, then 60 + 1 = 61. The
            // second write of g also moves it behind claim.
            store.SetInt("g", store.GetInt("g") + 50);
            store.SetString("claim", "day 1");
            store.SetInt("g", store.GetInt("g") + 1);
        });
        Assert.Empty(disk.Landed); // the gold that fitted before the refusal did not land alone
        Assert.Equal(10, disk.GetInt("g"));
        Assert.Equal((61, "day 1"), (store.GetInt("g"), store.GetString("claim")));
        Assert.Equal(2, store.PendingCount);

        // A later single write queues behind the group; the whole list lands as one group.
        store.SetInt("other", 1);
        store.Tick(1.0);
        Assert.Empty(disk.Landed);
        disk.FullAt = null;
        store.Tick(2.0);
        Assert.Equal(["claim=day 1", "g=61", "other=1"], disk.Landed);
        // The refused attempts do not count, because `Groups` goes up only after a group has
        // succeeded.
        Assert.Equal(1, disk.Groups);
        Assert.False(store.HasPendingWrites);
    }

    [Fact]
    public void A_group_that_throws_keeps_none_of_its_writes()
    {
        store.SetInt("g", 10);
        // An exception from the caller's own code is not a refusal: it passes through, and the 99
        // is neither written nor queued.
        Assert.Throws<InvalidOperationException>(() => store.WriteTogether(() =>
        {
            store.SetInt("g", 99);
            throw new InvalidOperationException("a bug halfway");
        }));
        Assert.Equal(10, store.GetInt("g"));
        Assert.Equal(10, disk.GetInt("g"));
        Assert.False(store.HasPendingWrites);
    }

    [Fact]
    public void A_write_that_fails_for_another_reason_is_not_swallowed()
    {
        var broken = new RetryingStore(new ThrowingStore(), log);
        // Only a refusal by the disk is queued. Any other failure reaches the caller and leaves
        // nothing waiting.
        Assert.Throws<InvalidOperationException>(() => broken.SetInt("k", 1));
        Assert.False(broken.HasPendingWrites);
    }

    [Fact]
    public void The_world_retries_each_second_of_frames_and_once_more_when_the_game_quits()
    {
        var host = new HeadlessHost(new HeadlessOptions { Store = disk });
        disk.Full = true;
        host.World.Store.SetInt("k", 1);
        // Two seconds of frames with retries refused; the 61 frames after space returns are just
        // over one second, enough for one retry.
        host.StepFrames(120);
        disk.Full = false;
        host.StepFrames(61);
        Assert.Equal(["k=1"], disk.Landed);

        disk.Full = true;
        // Refused and queued, then space returns with no frame stepped, so only the attempt made
        // on quitting can land it.
        host.World.Store.SetInt("k", 2);
        disk.Full = false;
        host.World.NotifyQuit();
        Assert.Equal(["k=1", "k=2"], disk.Landed);
    }

    private sealed class ThrowingStore : IKeyValueStore
    {
        public int GetInt(string key, int defaultValue = 0) => defaultValue;
        public float GetFloat(string key, float defaultValue = 0f) => defaultValue;
        public string GetString(string key, string defaultValue = "") => defaultValue;
        public bool HasKey(string key) => false;
        public void SetInt(string key, int value) => throw new InvalidOperationException("a bug, not a full disk");
        public void SetFloat(string key, float value) => throw new InvalidOperationException();
        public void SetString(string key, string value) => throw new InvalidOperationException();
        public void DeleteKey(string key) => throw new InvalidOperationException();
        public void DeleteAll() => throw new InvalidOperationException();
    }
}
