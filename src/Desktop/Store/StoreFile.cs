using Hedgefire.Engine;
using Microsoft.Data.Sqlite;

namespace Hedgefire.Desktop.Store;

/// <summary>
/// Opens <c>progress.db</c> and decides whether it is healthy, damaged, or out of reach. A file is judged before
/// anything may write to it: SQLite deletes a <c>-wal</c> beside a file it does not take for a WAL database,
/// switching the journal mode rewrites the header, and closing a writer folds a log into its database. So the
/// header is read by hand first, the database is checked through a read-only connection, and only a file found
/// fit is opened for writing.
/// </summary>
internal static class StoreFile
{
    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;

    /// <summary>
    /// The open connection, in WAL mode with a usable <c>kv</c> table; or null with the reason when the file is
    /// damaged (not a database, failing SQLite's quick check, or holding a schema the store cannot use).
    /// </summary>
    /// <exception cref="StoreException">The file cannot be reached at all (no permission, a directory in its
    /// place, held by another program). That is no sign of damage, so nothing may be moved.</exception>
    public static SqliteConnection? Open(string path, ILog log, out string? damage)
    {
        bool? empty = null;
        damage = CheckHeader(path, out bool blank);
        if (damage is null)
        {
            if (blank) empty = true;
            else damage = InspectReadOnly(path, out empty);
        }
        if (damage is not null) return null;

        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            connection.Open();
            if (empty is null)
            {
                damage = Inspect(connection, out bool isEmpty);
                empty = isEmpty;
            }
            if (damage is null)
            {
                // SQLite opens a file it may not write read-only without a word, and every save would then fail as if
                // the disk were full: find out now, and say what is true.
                try
                {
                    Scalar(connection, "BEGIN IMMEDIATE");
                    Scalar(connection, "ROLLBACK");
                }
                catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) == SqliteReadOnly)
                {
                    connection.Dispose();
                    throw new StoreException(ReadOnlyMessage(path), e) { ReadOnly = true };
                }
                var mode = Scalar(connection, "PRAGMA journal_mode = WAL") as string;
                if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                    log.Warn($"progress store {path} cannot use a write-ahead log here (journal mode is {mode}); continuing without");
                // With WAL, NORMAL writes each commit to the log before returning but syncs only at checkpoints:
                // a killed process loses nothing, a power cut may lose the last commits but never the file.
                Scalar(connection, "PRAGMA synchronous = NORMAL");
                if (empty == true) StoreSchema.Create(connection);
            }
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            damage = Describe(e);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            if (CannotWrite(path)) throw new StoreException(ReadOnlyMessage(path), e) { ReadOnly = true };
            throw Unreachable(path, e);
        }
        if (damage is null) return connection;
        connection.Dispose();
        return null;
    }

    /// <summary>"file is not a database" when the file has bytes but not SQLite's; <paramref name="blank"/> when
    /// it is missing or empty, which SQLite makes a new database of.</summary>
    private static string? CheckHeader(string path, out bool blank)
    {
        blank = false;
        if (Directory.Exists(path)) throw new StoreException($"cannot open the progress store {path}: a directory is in its place");
        try
        {
            if (!File.Exists(path))
            {
                blank = true;
                return null;
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            Span<byte> header = stackalloc byte[Magic.Length];
            int read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
            blank = read == 0;
            return blank || header[..read].SequenceEqual(Magic) ? null : "file is not a database";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StoreException($"cannot read the progress store {path}: {e.Message}", e);
        }
    }

    /// <summary>Checks through a connection that cannot write; <paramref name="empty"/> stays null when a
    /// read-only connection could not tell (a rollback journal left behind needs a writer to undo it).</summary>
    private static string? InspectReadOnly(string path, out bool? empty)
    {
        empty = null;
        using var connection = Connect(path, SqliteOpenMode.ReadOnly);
        try
        {
            connection.Open();
            var damage = Inspect(connection, out bool isEmpty);
            empty = isEmpty;
            return damage;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            return Describe(e);
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) == SqliteReadOnly)
        {
            return null;
        }
        catch (SqliteException e)
        {
            // A write-ahead log that cannot be opened beside a file that cannot be written: the file system is read-only.
            if (CannotWrite(path)) throw new StoreException(ReadOnlyMessage(path), e) { ReadOnly = true };
            throw Unreachable(path, e);
        }
    }

    private static string? Inspect(SqliteConnection connection, out bool empty)
    {
        var finding = QuickCheck(connection);
        if (finding is not null)
        {
            empty = false;
            return finding;
        }
        return StoreSchema.Inspect(connection, out empty);
    }

    /// <summary>Null when the quick check says ok, else its first finding.</summary>
    private static string? QuickCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        using var reader = command.ExecuteReader();
        var findings = new List<string>();
        while (reader.Read()) findings.Add(reader.IsDBNull(0) ? "" : reader.GetString(0));
        if (findings is ["ok"]) return null;
        var first = findings.Count == 0 ? "no answer" : findings[0];
        return findings.Count > 1 ? $"quick check: {first} (and {findings.Count - 1} more)" : $"quick check: {first}";
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode) => new(new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // Without pooling, Dispose really closes the file, so it can be moved aside or reopened at once.
        Pooling = false,
        // Another tool may hold the file for a moment; wait for it rather than fail the write.
        DefaultTimeout = 5,
    }.ToString());

    private static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase;

    private static StoreException Unreachable(string path, SqliteException e) =>
        new($"cannot open the progress store {path}: {Describe(e)}", e);

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>True when the file is there but cannot be opened for writing (its mode, or a read-only file system).</summary>
    private static bool CannotWrite(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return false;
        }
        catch (UnauthorizedAccessException) { return true; }
        catch (IOException e) when ((e.HResult & 0xFFFF) == ReadOnlyFileSystem) { return true; }
        catch (IOException) { return false; }
    }

    private const int ReadOnlyFileSystem = 30;

    /// <summary>The one line said when the progress file cannot be written at all.</summary>
    public static string ReadOnlyMessage(string path) =>
        $"the progress store {path} is read-only, so nothing you do could be kept; make it writable (or use another --data-dir) and start the game again";

    /// <summary>SQLite's own words, without the "SQLite Error 11:" around them.</summary>
    internal static string Describe(SqliteException e)
    {
        var text = e.Message;
        int colon = text.StartsWith("SQLite Error", StringComparison.Ordinal) ? text.IndexOf(": ", StringComparison.Ordinal) : -1;
        return (colon >= 0 ? text[(colon + 2)..] : text).Trim().TrimEnd('.').Trim('\'');
    }
}
