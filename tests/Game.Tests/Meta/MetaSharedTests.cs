/*
 * Checks the helpers behind the reward screens: time formatting and parsing, the debug clock
 * offset, a coin's flight to its counter, and how the currency counters refresh. The clock tests
 * that need a world, the flight test and the counter test build their own headless game, and time
 * moves in it when a test steps frames or seconds. MakeCurrent comes before the static save calls,
 * which take no world argument. The counter test puts a counting store under the game, so it can
 * prove that idle frames cost no reads.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta;

/// <summary>The clock, countdown text and coin flights that every reward screen shares.</summary>
public class MetaSharedTests
{
    /// <summary>
    /// Hours are a running total and don't wrap at a day: 30 * 3600 seconds gives "30: 00:00". A
    /// positive time has a space after the first colon, so one second is "00: 00:01", while zero
    /// and negative times share the plain "00:00:00".
    /// </summary>
    [Theory]
    [InlineData(5 * 3600 + 3 * 60 + 9, "05: 03:09")]
    [InlineData(23 * 3600 + 59 * 60 + 59, "23: 59:59")]
    [InlineData(30 * 3600, "30: 00:00")]
    [InlineData(1, "00: 00:01")]
    [InlineData(0, "00:00:00")]
    [InlineData(-90, "00:00:00")]
    public void CountdownShowsHoursMinutesSecondsAndZeroOnceUp(int seconds, string text) =>
        Assert.Equal(text, MetaClock.Countdown(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Milliseconds must survive the trip through text, which is why the sample time carries 890 of
    /// them: dropping them in either direction would break the equality.
    /// </summary>
    [Fact]
    public void StoredTimesRoundTripAndAnUnreadableOneIsAbsentAndLogged()
    {
        var host = TestGame.Create();
        var w = host.World;
        var t = new DateTime(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Local);
        Assert.Equal("2026-03-04 05:06:07,890", MetaClock.FormatCooldown(t));
        Assert.Equal(t, MetaClock.ParseCooldown(w, MetaClock.FormatCooldown(t), "spin end"));
        Assert.Equal(t, MetaClock.ParseClaim(w, MetaClock.FormatClaim(t), "claim"));
        Assert.Null(MetaClock.ParseCooldown(w, "", "spin end"));
        // Nothing so far may have logged a warning, so the two counted at the end can come from
        // the unreadable texts alone.
        Assert.DoesNotContain(((MemoryLog)w.Log).Lines, l => l.Level >= LogLevel.Warning);

        // Neither text is a date: the second has month 13, day 45 and hour 99. Each must give null
        // and one warning, not throw.
        Assert.Null(MetaClock.ParseCooldown(w, "yesterday-ish", "spin end"));
        Assert.Null(MetaClock.ParseClaim(w, "2026-13-45T99:00", "claim"));
        Assert.Equal(2, ((MemoryLog)w.Log).Lines.Count(l => l.Level >= LogLevel.Warning && l.Message.Contains("not a readable time")));
    }

    /// <summary>
    /// The days are the absolute gap cut down to whole days, whichever time comes first: 47.9 hours
    /// back is 1.99 days and counts as 1, 48 hours is 2, and 23.99 hours is 0. The offset check
    /// compares exactly, so no frame may be stepped between reading the device time and reading the
    /// shifted one.
    /// </summary>
    [Fact]
    public void TheDebugOffsetMovesTheClockByWholeHoursAndDaysCountTheAbsoluteDifference()
    {
        var host = TestGame.Create();
        host.World.MakeCurrent();
        var device = MetaClock.DeviceNow(host.World);
        SaveLoadGame.setDebugTime(30);
        Assert.Equal(device.AddHours(30), MetaClock.Now(host.World));
        Assert.Equal(1, MetaClock.WholeDaysBetween(device, device.AddHours(-47.9)));
        Assert.Equal(2, MetaClock.WholeDaysBetween(device.AddHours(48), device));
        Assert.Equal(0, MetaClock.WholeDaysBetween(device, device.AddHours(23.99)));
    }

    [Fact]
    public void ACoinFlightLandsOnItsCounterInAThirdOfASecondThenGoesWithItsSound()
    {
        var host = TestGame.Create();
        host.World.MakeCurrent();
        host.World.Templates.Spawn("prefabs/GameManager");
        var canvas = Ui.CreateCanvas(host.World, "Screen");
        var layer = Ui.CreatePanel(canvas, "Effects", Vector2.Zero, Vector2.One);
        var bar = CurrencyBar.Create(canvas);
        var source = Ui.CreateImage(canvas, "Reward", new Vector2(100, 100), Color.White, position: new Vector2(0, -400));
        host.StepFrames();

        // The coin goes on the effects layer, but both ends are given as canvas points, so the
        // distances below compare like with like.
        var coin = RewardFlight.FlyOne(host.World, RewardFlight.GoldEffect, layer.Transform,
            RewardFlight.CanvasPoint(source), RewardFlight.CanvasPoint(bar.Gold), Clip.CoinCollect)!;
        var start = coin.GetComponent<RectTransform>()!.CanvasRect.Center;
        Assert.True(Vector2.Distance(start, RewardFlight.CanvasPoint(source)) < 40, $"starts at {start}");
        // After 0.25 s the coin must still exist, be within 60 units of the counter and be silent.
        // The next 0.1 s brings the total to 0.35 s, just past a third of a second, by which time
        // it has landed, gone and played its sound.
        host.StepSeconds(0.25f);
        Assert.True(coin.IsAlive);
        var near = coin.GetComponent<RectTransform>()!.CanvasRect.Center;
        Assert.True(Vector2.Distance(near, RewardFlight.CanvasPoint(bar.Gold)) < 60, $"near the end at {near}");
        Assert.DoesNotContain(host.Audio.Played, p => p.Clip == nameof(Clip.CoinCollect));
        host.StepSeconds(0.1f);
        Assert.False(coin.IsAlive);
        Assert.Contains(host.Audio.Played, p => p.Clip == nameof(Clip.CoinCollect));
    }

    /// <summary>Counts the device store's reads of each key.</summary>
    private sealed class CountingStore : IKeyValueStore
    {
        private readonly MemoryStore inner = new();
        public readonly Dictionary<string, int> Reads = new();
        /// <summary>
        /// Integer reads are the ones counted, before the inner store answers. Float and string
        /// reads pass straight through, so a test about such a key would have to add counting there
        /// first.
        /// </summary>
        public int GetInt(string key, int defaultValue = 0) { Reads[key] = Reads.GetValueOrDefault(key) + 1; return inner.GetInt(key, defaultValue); }
        public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public void SetFloat(string key, float value) => inner.SetFloat(key, value);
        public void SetString(string key, string value) => inner.SetString(key, value);
        public bool HasKey(string key) => inner.HasKey(key);
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();
    }

    [Fact]
    public void The_currency_counters_show_a_change_in_the_next_frame_and_read_the_store_only_after_a_write()
    {
        // The desktop's store answers a read with a database query: a counter reading it every frame made garbage
        // and work for nothing.
        var store = new CountingStore();
        var host = TestGame.Create(store: store);
        host.World.MakeCurrent();
        host.World.Templates.Spawn("prefabs/GameManager");
        var bar = CurrencyBar.Create(Ui.CreateCanvas(host.World, "Screen"));
        // The two frames let the counter show 40 before the baseline is taken; otherwise its first
        // read would fall inside the idle stretch and look like polling.
        SaveLoadGame.I.setGold(40);
        host.StepFrames(2);
        Assert.Equal("40", bar.Gold.valueText!.Content);

        // These must stay the keys that gold and diamonds are stored under: an unused key would
        // count 0 before and after, and the comparison would prove nothing.
        int reads = store.Reads.GetValueOrDefault("g_o_l_d"), diamondReads = store.Reads.GetValueOrDefault("d_i_a_m_o_n_d");
        host.StepFrames(60);
        Assert.Equal(reads, store.Reads.GetValueOrDefault("g_o_l_d"));
        Assert.Equal(diamondReads, store.Reads.GetValueOrDefault("d_i_a_m_o_n_d"));

        // Both currencies change before a single frame is stepped, so one refresh has to pick up
        // both writes.
        SaveLoadGame.I.setGold(75);
        SaveLoadGame.I.setDiamond(3);
        host.StepFrames(1);
        Assert.Equal("75", bar.Gold.valueText!.Content);
        Assert.Equal("3", bar.Diamond.valueText!.Content);
    }
}
