/*
 * Looks at the progress store from outside, as a database file that other connections open while
 * the store is in use. One group of tests closes and reopens the store, or reads its rows
 * directly, to prove that writes reach the file. The other edits the file through TestDatabase and
 * then asks the store again: good edits show at once, an unusable value gives the caller's
 * default, and a missing table throws. Each test has its own directory, and the store must be
 * closed before that is removed.
 */
using Hedgefire.Desktop.Store;
using Hedgefire.Engine;

namespace Hedgefire.Desktop.Tests.Store;

/// <summary>The store as a file: it persists, closes for real, and is plain SQLite another tool can read and edit.</summary>
public sealed class SqliteStoreFileTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void Values_persist_across_reopening_and_dispose_closes_the_file()
    {
        var log = new MemoryLog();
        using (var store = SqliteStore.Open(dir.Path, log))
        {
            store.SetInt("gold", 120);
            store.SetFloat("speed", 0.1f);
            store.SetFloat("nothing", float.NaN);
            store.SetString("name", "Ada 🐉");
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
            // Seeing the write-ahead log here gives the later directory listing its meaning: the
            // file existed and closing took it away.
            Assert.True(File.Exists(dir.File("progress.db-wal")));
        }
        // The last connection folding its log back and removing it shows the file really was closed.
        Assert.Equal(["progress.db"], dir.Names());

        using (var store = SqliteStore.Open(dir.Path, log))
        {
            Assert.Equal(120, store.GetInt("gold"));
            Assert.Equal(0.1f, store.GetFloat("speed"));
            Assert.True(float.IsNaN(store.GetFloat("nothing")));
            Assert.Equal("Ada 🐉", store.GetString("name"));
            Assert.False(store.HasKey("gone"));
            // The using block disposes the store again afterwards, so a second Dispose has to be
            // harmless.
            store.Dispose();
            Assert.Throws<ObjectDisposedException>(() => store.GetInt("gold"));
            Assert.Throws<ObjectDisposedException>(() => store.SetInt("gold", 1));
        }
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Each_write_is_committed_as_typed_rows_another_connection_reads_at_once()
    {
        using var store = SqliteStore.Open(dir.Path, new MemoryLog());
        store.SetInt("gold", 120);
        store.SetFloat("speed", 0.1f);
        store.SetString("name", "Ada");

        // This connection opens while the store is still open, so it sees only committed rows. A
        // write held back in an open transaction would leave the count below three.
        using var other = TestDatabase.Open(store.FilePath, Microsoft.Data.Sqlite.SqliteOpenMode.ReadOnly);
        var rows = TestDatabase.Query(other, "SELECT key, type, int_value, real_value, text_value FROM kv ORDER BY key");
        Assert.Equal(3, rows.Count);
        Assert.Equal(["gold", 1L, 120L, DBNull.Value, DBNull.Value], rows[0]);
        Assert.Equal(["name", 3L, DBNull.Value, DBNull.Value, "Ada"], rows[1]);
        // The float is widened to double before it is stored, giving about 0.100000001490116 and
        // not 0.1. Comparing with the literal 0.1 would fail.
        Assert.Equal(["speed", 2L, DBNull.Value, (double)0.1f, DBNull.Value], rows[2]);
        Assert.Equal("wal", TestDatabase.Query(other, "PRAGMA journal_mode")[0][0]);

        store.DeleteKey("gold");
        Assert.Empty(TestDatabase.Query(other, "SELECT 1 FROM kv WHERE key = 'gold'"));
    }

    [Fact]
    public void A_value_another_tool_changes_is_read_at_once()
    {
        using var store = SqliteStore.Open(dir.Path, new MemoryLog());
        store.SetInt("gold", 1);
        // This read comes before the outside edit on purpose: a store that remembered values it
        // had read would still answer 1 afterwards.
        Assert.Equal(1, store.GetInt("gold"));

        TestDatabase.Execute(store.FilePath, "UPDATE kv SET int_value = 999 WHERE key = 'gold'");
        Assert.Equal(999, store.GetInt("gold"));

        TestDatabase.Execute(store.FilePath, "INSERT INTO kv (key, type, text_value) VALUES ('added', 3, 'by hand')");
        Assert.Equal("by hand", store.GetString("added"));
    }

    [Theory]
    [InlineData("UPDATE kv SET int_value = 'lots' WHERE key = 'i'", "i")]
    [InlineData("UPDATE kv SET int_value = 2.5 WHERE key = 'i'", "i")]
    [InlineData("UPDATE kv SET type = 9 WHERE key = 'i'", "i")]
    [InlineData("UPDATE kv SET real_value = 'fast' WHERE key = 'f'", "f")]
    [InlineData("UPDATE kv SET type = 1 WHERE key = 'f'", "f")]
    [InlineData("UPDATE kv SET text_value = x'00ff' WHERE key = 's'", "s")]
    [InlineData("UPDATE kv SET text_value = NULL WHERE key = 's'", "s")]
    public void A_row_another_tool_left_with_the_wrong_kind_of_value_reads_as_the_default(string sql, string key)
    {
        using var store = SqliteStore.Open(dir.Path, new MemoryLog());
        store.SetInt("i", 3);
        store.SetFloat("f", 3f);
        store.SetString("s", "3");

        TestDatabase.Execute(store.FilePath, sql);

        // Each case damages one row, and the other two must still read as written. With key "f",
        // GetFloat gives -1 while GetInt gives 3 and GetString gives "3".
        Assert.Equal(key == "i" ? -1 : 3, store.GetInt("i", -1));
        Assert.Equal(key == "f" ? -1f : 3f, store.GetFloat("f", -1f));
        Assert.Equal(key == "s" ? "default" : "3", store.GetString("s", "default"));
        // HasKey depends on the row being there, not on its value being readable, so a damaged key
        // still counts as present.
        Assert.True(store.HasKey(key));
    }

    [Fact]
    public void A_store_that_can_no_longer_be_used_fails_loudly_instead_of_reading_defaults()
    {
        using var store = SqliteStore.Open(dir.Path, new MemoryLog());
        store.SetInt("gold", 7);
        // The table goes while the store is open, so the failure meets ordinary calls and not
        // Open. GetInt is given a default and must still throw, or lost progress would look like a
        // key that was never written.
        TestDatabase.Execute(store.FilePath, "DROP TABLE kv");

        var write = Assert.Throws<StoreException>(() => store.SetInt("gold", 8));
        Assert.Equal($"could not save 'gold' in the progress store {store.FilePath}: no such table: kv", write.Message);
        var read = Assert.Throws<StoreException>(() => store.GetInt("gold", 0));
        Assert.StartsWith("could not read 'gold' from the progress store", read.Message);
    }
}
