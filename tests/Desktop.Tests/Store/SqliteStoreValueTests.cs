/*
 * Exercises the store's typed reads and writes through one open SqliteStore, made afresh for each
 * test case in its own directory. Most tests write a value and read it back with a default that
 * differs from it, so a lost value cannot pass for a kept one. Where the stored shape matters,
 * StoredKeys and Rows open a second connection and read the kv table directly, past the store's
 * own logic. The last test covers grouped writes, which are kept or undone as a whole.
 */
using Hedgefire.Desktop.Store;
using Hedgefire.Engine;

namespace Hedgefire.Desktop.Tests.Store;

/// <summary>What the game reads back is what it wrote, typed, and every read names its default.</summary>
public sealed class SqliteStoreValueTests : IDisposable
{
    private readonly TempDirectory dir = new();
    private readonly MemoryLog log = new();
    private readonly SqliteStore store;

    public SqliteStoreValueTests() => store = SqliteStore.Open(dir.Path, log);

    /// <summary>
    /// The store closes before its directory is deleted. In the other order an open database file
    /// can block the deletion on some systems, and TempDirectory swallows the IOException, so the
    /// folder would quietly stay behind.
    /// </summary>
    public void Dispose()
    {
        store.Dispose();
        dir.Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Ints_round_trip(int value)
    {
        store.SetInt("k", value);
        // The default 12345 is none of the tested values. With the usual default of 0, the case
        // that writes 0 would pass even if nothing had been stored.
        Assert.Equal(value, store.GetInt("k", 12345));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-2.75f)]
    [InlineData(1f / 3f)]
    [InlineData(16777216f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void Floats_round_trip_bit_for_bit(float value)
    {
        store.SetFloat("f", value);
        // Comparing bit patterns is stricter than comparing numbers: NaN must return with the same
        // bits, and a value such as 1/3 may not move by even the smallest step.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(store.GetFloat("f", 12345f)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Ada")]
    [InlineData("naïve ünïcödé 日本語 🐉")]
    [InlineData("it's \"quoted\" \\ back")]
    [InlineData("line\nbreak\ttab\r\n")]
    [InlineData("nul\0inside")]
    [InlineData("'); DROP TABLE kv; --")]
    public void Strings_round_trip(string value)
    {
        store.SetString("s", value);
        Assert.Equal(value, store.GetString("s", "default"));
    }

    [Fact]
    public void A_long_string_round_trips()
    {
        // The 20,000 letters run through a to z in turn, so a shortened result cannot equal the
        // original.
        var value = string.Concat(Enumerable.Range(0, 20_000).Select(i => (char)('a' + i % 26)));
        store.SetString("s", value);
        Assert.Equal(value, store.GetString("s"));
    }

    [Fact]
    public void An_absent_key_reads_as_the_named_default()
    {
        Assert.Equal(7, store.GetInt("missing", 7));
        Assert.Equal(1.5f, store.GetFloat("missing", 1.5f));
        Assert.Equal("none", store.GetString("missing", "none"));
        // With no default named, an absent key gives 0 for an integer and an empty string for
        // text.
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal("", store.GetString("missing"));
        Assert.False(store.HasKey("missing"));
    }

    [Theory]
    [InlineData("int", "float")]
    [InlineData("int", "string")]
    [InlineData("float", "int")]
    [InlineData("float", "string")]
    [InlineData("string", "int")]
    [InlineData("string", "float")]
    public void A_key_read_as_another_type_gives_the_default(string writtenAs, string readAs)
    {
        // 12 in every shape, so a store that converts between types would be caught.
        switch (writtenAs)
        {
            case "int": store.SetInt("k", 12); break;
            case "float": store.SetFloat("k", 12f); break;
            default: store.SetString("k", "12"); break;
        }
        switch (readAs)
        {
            case "int": Assert.Equal(-1, store.GetInt("k", -1)); break;
            case "float": Assert.Equal(-1f, store.GetFloat("k", -1f)); break;
            default: Assert.Equal("default", store.GetString("k", "default")); break;
        }
        // The value is still there under its own type; only the mismatched read falls back to the
        // default.
        Assert.True(store.HasKey("k"));
    }

    [Fact]
    public void Writing_a_key_as_another_type_replaces_its_value()
    {
        store.SetInt("k", 5);
        store.SetString("k", "five");
        Assert.Equal("five", store.GetString("k"));
        Assert.Equal(-1, store.GetInt("k", -1));

        store.SetFloat("k", 5.5f);
        Assert.Equal(5.5f, store.GetFloat("k"));
        Assert.Equal("default", store.GetString("k", "default"));
        // One row, and only the float column in use.
        var row = Assert.Single(Rows("k"));
        Assert.Equal(2L, row.Type);
        Assert.IsType<DBNull>(row.Int);
        // 5.5 is exact in both float and double, so the widened value equals the literal. A value
        // like 0.1f would not.
        Assert.Equal(5.5, row.Real);
        Assert.IsType<DBNull>(row.Text);
    }

    [Fact]
    public void Deleting_removes_one_key_and_clearing_removes_all()
    {
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");

        store.DeleteKey("b");
        // Deleting a key that does not exist must pass without an exception and leave the other
        // keys alone.
        store.DeleteKey("never-there");
        Assert.False(store.HasKey("b"));
        Assert.Equal(-1f, store.GetFloat("b", -1f));
        Assert.True(store.HasKey("a"));
        Assert.True(store.HasKey("c"));

        store.DeleteAll();
        Assert.False(store.HasKey("a"));
        Assert.False(store.HasKey("c"));
        // Clearing empties the store but must leave it usable, so a key that was just removed can
        // be written again.
        store.SetInt("a", 4);
        Assert.Equal(4, store.GetInt("a"));
    }

    [Fact]
    public void Keys_are_stored_literally_and_compared_exactly()
    {
        // Each key's value is its index, so keys treated as equal would give themselves away. If
        // case were ignored, writing "Gold" at 10 would overwrite "gold" at 9, and the loop below
        // would read 10 where it expects 9.
        string[] keys = ["plain", "it's", "\"dq\"", "'; DELETE FROM kv; --", "%", "_", "k%", "", " spaced ", "gold", "Gold", "Ключ", "a\\b"];
        for (int i = 0; i < keys.Length; i++) store.SetInt(keys[i], i);

        for (int i = 0; i < keys.Length; i++) Assert.Equal(i, store.GetInt(keys[i], -1));
        Assert.Equal(keys.Order(StringComparer.Ordinal), StoredKeys().Order(StringComparer.Ordinal));

        // A key that looks like a pattern removes only itself.
        store.DeleteKey("%");
        store.DeleteKey("_");
        Assert.False(store.HasKey("%"));
        // Thirteen keys less two leaves eleven. The values 6 and 9 checked next are the indexes of
        // "k%" and "gold", both of which a "%" wildcard would have matched.
        Assert.Equal(keys.Length - 2, StoredKeys().Count);
        Assert.Equal(6, store.GetInt("k%", -1));
        Assert.Equal(9, store.GetInt("gold", -1));
    }

    /// <summary>
    /// Reads the key column through a separate connection, so the result shows what is in the table
    /// and not what the store reports.
    /// </summary>
    private List<string> StoredKeys()
    {
        using var connection = TestDatabase.Open(store.FilePath);
        return TestDatabase.Query(connection, "SELECT key FROM kv").Select(r => (string)r[0]).ToList();
    }

    /// <summary>
    /// The value columns stay as object because unused ones come back as DBNull, which a typed cast
    /// would reject. SQLite integers arrive as long, hence the cast of the type.
    /// </summary>
    private List<(long Type, object Int, object Real, object Text)> Rows(string key)
    {
        using var connection = TestDatabase.Open(store.FilePath);
        return TestDatabase.Query(connection, "SELECT type, int_value, real_value, text_value FROM kv WHERE key = $key", ("$key", key))
            .Select(r => ((long)r[0], r[1], r[2], r[3])).ToList();
    }

    [Fact]
    public void Writes_made_together_are_seen_inside_and_kept_only_if_the_group_ends_normally()
    {
        store.SetInt("gold", 10);
        // Reads inside the group must see its own uncommitted writes: gold goes from 10 to 60, and
        // the inner group must not end the outer one before the check that follows it.
        store.WriteTogether(() =>
        {
            store.SetInt("gold", store.GetInt("gold") + 50);
            store.WriteTogether(() => store.SetString("claimed", "day 1")); // an inner group joins the outer
            Assert.Equal(60, store.GetInt("gold"));
        });
        Assert.Equal(60, store.GetInt("gold"));
        Assert.Equal("day 1", store.GetString("claimed"));

        // The exception must reach the caller unchanged and undo both steps: gold returns from 999
        // to 60, and the deleted "claimed" is back.
        var boom = Assert.Throws<InvalidOperationException>(() => store.WriteTogether(() =>
        {
            store.SetInt("gold", 999);
            store.DeleteKey("claimed");
            throw new InvalidOperationException("stopped halfway");
        }));
        Assert.Equal("stopped halfway", boom.Message);
        Assert.Equal(60, store.GetInt("gold"));
        Assert.Equal("day 1", store.GetString("claimed"));

        // The store goes on writing one value at a time, and another connection sees what was kept.
        store.SetInt("after", 1);
        // The first store is still open here. Had the failed group left its transaction open, the
        // later write to "after" would be uncommitted and this second store would not see it.
        using var other = SqliteStore.Open(dir.Path, new MemoryLog());
        Assert.Equal((60, "day 1", 1), (other.GetInt("gold"), other.GetString("claimed"), other.GetInt("after")));
    }
}
