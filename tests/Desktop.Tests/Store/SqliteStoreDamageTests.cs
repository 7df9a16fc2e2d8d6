/*
 * Checks what opening the progress store does with a file it didn't expect. DamagedFile builds the
 * bytes for a named kind, a test writes them as progress.db, and SqliteStore.Open is then judged
 * by the directory listing, the moved bytes and the log. There are three outcomes: the file is
 * moved aside and a new store begins, it is kept because it can be used, or opening throws and
 * nothing is touched. The clock is passed in as Stamp, so the moved file's name is known
 * beforehand.
 */
using System.Text;
using Hedgefire.Desktop.Store;
using Hedgefire.Engine;

namespace Hedgefire.Desktop.Tests.Store;

/// <summary>
/// A progress file that cannot serve is moved aside untouched, said once in the log, and replaced by a fresh store;
/// a file that only cannot be reached is left alone and refused with a clear message.
/// </summary>
public sealed class SqliteStoreDamageTests : IDisposable
{
    /// <summary>
    /// MovedName spells out this moment, so the two must be changed together.
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 12, 22, 23, 15, 0);
    private const string MovedName = "progress.db.broken-20261222-231500";

    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// The kinds run from files SQLite can't read at all to sound databases whose contents aren't
    /// this store's; all must be treated alike.
    /// </summary>
    [Theory]
    [InlineData("random bytes")]
    [InlineData("a text file")]
    [InlineData("a database cut to its first 50 bytes")]
    [InlineData("a database cut in half")]
    [InlineData("a database with a page overwritten")]
    [InlineData("another program's database")]
    [InlineData("a kv table of another shape")]
    [InlineData("a kv view")]
    public void A_file_the_store_cannot_use_is_moved_aside_unchanged_and_a_fresh_store_starts(string kind)
    {
        var bytes = DamagedFile(kind);
        File.WriteAllBytes(dir.File("progress.db"), bytes);

        var log = new MemoryLog();
        using (var store = SqliteStore.Open(dir.Path, log, () => Stamp))
        {
            // The old content must not leak into the new store, which then has to accept writes at
            // once.
            Assert.False(store.HasKey("gold"));
            store.SetInt("gold", 5);
            Assert.Equal(5, store.GetInt("gold"));
        }

        Assert.Equal(bytes, File.ReadAllBytes(dir.File(MovedName)));
        // No second moved copy may appear. Names that begin with MovedName are let through, since
        // side files carry it as a prefix.
        Assert.DoesNotContain(dir.Names(), n => n.StartsWith("progress.db.broken-", StringComparison.Ordinal) && !n.StartsWith(MovedName, StringComparison.Ordinal));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith($"progress store {dir.File("progress.db")} was damaged (", line.Message);
        Assert.EndsWith($"; moved aside to {dir.File(MovedName)}; starting fresh", line.Message);

        // The fresh store is a healthy one: it reopens quietly with what was written.
        var again = new MemoryLog();
        // Opening again with the same clock would log another move if the first replacement had
        // been left unusable.
        using (var store = SqliteStore.Open(dir.Path, again, () => Stamp))
            Assert.Equal(5, store.GetInt("gold"));
        Assert.Empty(again.Lines);
    }

    [Fact]
    public void The_reason_is_named_in_the_log_line()
    {
        File.WriteAllBytes(dir.File("progress.db"), DamagedFile("another program's database"));
        var log = new MemoryLog();
        SqliteStore.Open(dir.Path, log, () => Stamp).Dispose();
        Assert.Contains("(it holds another program's tables (notes) and no progress table)", Assert.Single(log.Lines).Message);

        // This overwrites the fresh store left by the first half, so the second open meets damage
        // again and gives a different reason.
        File.WriteAllBytes(dir.File("progress.db"), DamagedFile("random bytes"));
        log = new MemoryLog();
        SqliteStore.Open(dir.Path, log, () => Stamp).Dispose();
        Assert.Contains("(file is not a database)", Assert.Single(log.Lines).Message);
    }

    [Fact]
    public void The_write_ahead_log_and_shared_memory_files_move_with_the_database()
    {
        // Three different contents, so a mix-up between the database and its side files would
        // show. A log left behind under the old name could be taken for the new database's own.
        var main = DamagedFile("random bytes");
        var wal = Encoding.UTF8.GetBytes("the log of the broken file");
        var shm = new byte[] { 1, 2, 3, 4 };
        File.WriteAllBytes(dir.File("progress.db"), main);
        File.WriteAllBytes(dir.File("progress.db-wal"), wal);
        File.WriteAllBytes(dir.File("progress.db-shm"), shm);

        var log = new MemoryLog();
        SqliteStore.Open(dir.Path, log, () => Stamp).Dispose();

        Assert.Equal(main, File.ReadAllBytes(dir.File(MovedName)));
        Assert.Equal(wal, File.ReadAllBytes(dir.File(MovedName + "-wal")));
        Assert.Equal(shm, File.ReadAllBytes(dir.File(MovedName + "-shm")));
        // The exact listing also requires the new store to leave no side files of its own once it
        // is disposed.
        Assert.Equal(["progress.db", MovedName, MovedName + "-shm", MovedName + "-wal"], dir.Names());
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_taken_name_gets_a_counter_and_the_older_files_stay_as_they_were()
    {
        // The plain name is taken by a database and "-2" only by a log file. One taken side name
        // must rule out the whole set, or the older log would be paired with the wrong database,
        // so the first free name is "-3".
        File.WriteAllText(dir.File(MovedName), "moved aside earlier");
        File.WriteAllText(dir.File(MovedName + "-2-wal"), "a log moved aside earlier");
        var bytes = DamagedFile("a text file");
        File.WriteAllBytes(dir.File("progress.db"), bytes);

        var log = new MemoryLog();
        SqliteStore.Open(dir.Path, log, () => Stamp).Dispose();

        Assert.Equal(bytes, File.ReadAllBytes(dir.File(MovedName + "-3")));
        Assert.Equal("moved aside earlier", File.ReadAllText(dir.File(MovedName)));
        Assert.Equal("a log moved aside earlier", File.ReadAllText(dir.File(MovedName + "-2-wal")));
        Assert.EndsWith($"moved aside to {dir.File(MovedName + "-3")}; starting fresh", Assert.Single(log.Lines).Message);
    }

    /// <summary>
    /// These are the counterpart of the damaged kinds: nothing here prevents use, so the file stays
    /// in place and the log stays empty.
    /// </summary>
    [Theory]
    [InlineData("an empty file")]
    [InlineData("a database with no tables")]
    [InlineData("the store with another table beside it")]
    public void A_file_the_store_can_use_is_kept_as_it_is(string kind)
    {
        var path = dir.File("progress.db");
        switch (kind)
        {
            case "an empty file":
                // SQLite treats a file of zero length as an empty database.
                File.WriteAllBytes(path, []);
                break;
            case "a database with no tables":
                TestDatabase.Execute(path, "PRAGMA user_version = 7");
                break;
            default:
                // The store creates its own table first, then a foreign one is added beside it. A
                // foreign table alone would count as another program's database and be moved.
                using (var store = SqliteStore.Open(dir.Path, new MemoryLog())) store.SetInt("gold", 42);
                TestDatabase.Execute(path, "CREATE TABLE notes(body TEXT); INSERT INTO notes VALUES ('keep me')");
                break;
        }

        var log = new MemoryLog();
        using (var store = SqliteStore.Open(dir.Path, log, () => Stamp))
        {
            // Only the third kind holds gold; for the others a missing key reads as 0.
            Assert.Equal(kind == "the store with another table beside it" ? 42 : 0, store.GetInt("gold"));
            store.SetInt("gold", 43);
            Assert.Equal(43, store.GetInt("gold"));
        }

        Assert.Empty(log.Lines);
        Assert.Equal(["progress.db"], dir.Names());
        if (kind == "the store with another table beside it")
        {
            using var connection = TestDatabase.Open(path);
            // The other table must keep its row even after the store has written to the same file.
            Assert.Equal("keep me", TestDatabase.Query(connection, "SELECT body FROM notes")[0][0]);
        }
    }

    /// <summary>
    /// In both kinds the path is blocked rather than the content being bad, so a fresh start would
    /// be wrong.
    /// </summary>
    [Theory]
    [InlineData("the data directory is a file")]
    [InlineData("progress.db is a directory")]
    public void A_store_that_cannot_be_reached_is_refused_clearly_and_nothing_is_moved(string kind)
    {
        string dataDir = dir.Path;
        if (kind == "the data directory is a file")
        {
            dataDir = dir.File("not-a-directory");
            File.WriteAllText(dataDir, "a file");
        }
        else
        {
            Directory.CreateDirectory(dir.File("progress.db"));
        }
        // Taken after the obstacle is in place, so the later comparison shows that opening neither
        // moved nor created anything.
        var before = dir.Names();
        var log = new MemoryLog();

        var e = Assert.Throws<StoreException>(() => SqliteStore.Open(dataDir, log, () => Stamp));

        Assert.Contains(dataDir, e.Message);
        // The message has to fit on one line and name the directory, which the check above covers.
        Assert.DoesNotContain('\n', e.Message);
        Assert.Equal(before, dir.Names());
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Turns a kind's name into file content; the names must match the InlineData texts, and an
    /// unknown one throws so that a typo can't pass as a test.
    /// </summary>
    private byte[] DamagedFile(string kind)
    {
        switch (kind)
        {
            case "random bytes":
                var noise = new byte[8192];
                // The fixed seed gives the same noise on every run, so a failure can be repeated.
                new Random(20261222).NextBytes(noise);
                return noise;
            case "a text file":
                return Encoding.UTF8.GetBytes("{ \"gold\": 120, \"level\": 7 }\n");
            case "a database cut to its first 50 bytes":
                // SQLite's header is 100 bytes long, so this cut falls inside it.
                return RealStore()[..50];
            case "a database cut in half":
                var whole = RealStore();
                // The header survives here but the later pages are gone, so the damage lies beyond
                // what a look at the header's signature would reveal.
                return whole[..(whole.Length / 2)];
            case "a database with a page overwritten":
                var scrambled = RealStore();
                // Page 2 holds the root of the kv table (page size 4096); wipe it.
                Array.Fill(scrambled, (byte)0xA5, 4096, 4096);
                return scrambled;
            case "another program's database":
                return Database("CREATE TABLE notes(id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes(body) VALUES ('mine')");
            case "a kv table of another shape":
                // The table has the store's name but not its columns, so checking for the name
                // alone would accept it.
                return Database("CREATE TABLE kv(key TEXT PRIMARY KEY, value TEXT); INSERT INTO kv VALUES ('gold', '120')");
            case "a kv view":
                // A view also answers to the name kv and can be read, but the store can't insert
                // into it.
                return Database("CREATE TABLE t(a); CREATE VIEW kv AS SELECT a FROM t");
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>A real store with enough rows to span many pages, closed, as bytes.</summary>
    private static byte[] RealStore()
    {
        using var scratch = new TempDirectory();
        // 300 values of 200 characters come to 60,000, about 15 pages of 4096 bytes before keys
        // and overhead, so cutting the file in half removes real data.
        using (var store = SqliteStore.Open(scratch.Path, new MemoryLog()))
            for (int i = 0; i < 300; i++) store.SetString("key" + i, new string((char)('a' + i % 26), 200));
        // The inner using has closed the store by now, so its rows are in progress.db itself and
        // not in a side file.
        return File.ReadAllBytes(scratch.File("progress.db"));
    }

    /// <summary>
    /// Runs the SQL in a scratch directory and returns the file's bytes, so the test's own
    /// directory holds only what the test writes there.
    /// </summary>
    private static byte[] Database(string sql)
    {
        using var scratch = new TempDirectory();
        TestDatabase.Execute(scratch.File("x.db"), sql);
        return File.ReadAllBytes(scratch.File("x.db"));
    }
}
