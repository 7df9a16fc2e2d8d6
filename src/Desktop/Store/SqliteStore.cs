using Hedgefire.Engine;
using Microsoft.Data.Sqlite;

namespace Hedgefire.Desktop.Store;

/// <summary>
/// The player's progress on disk: typed key/values in <c>progress.db</c> (SQLite) in the data directory.
/// <para>
/// One row per key in <c>kv(key, type, int_value, real_value, text_value)</c>; <c>type</c> is 1 for an int,
/// 2 for a float, 3 for a string, and names the one value column in use. A key read as another type than it
/// holds gives the caller's default, as does a row another tool left with a value of the wrong kind. Floats are
/// kept as REAL, which holds every 32-bit float exactly; SQLite has no NaN, so NaN is kept as a NULL REAL
/// and reads back as NaN, and SQLite keeps −0 as 0.
/// </para>
/// <para>
/// Every set or delete is its own committed transaction before the call returns, through statements prepared
/// once, unless it is made inside <see cref="WriteTogether"/>, whose writes commit as one transaction. The journal is a write-ahead log with <c>synchronous=NORMAL</c>: a commit survives the process being
/// killed at any moment; a power cut may lose the last few commits but never damages the file. Reads go to the
/// file every time (nothing is cached), so values another tool changes are seen at once.
/// </para>
/// <para>
/// <see cref="Open"/> moves a damaged file aside as <c>progress.db.broken-&lt;time&gt;</c> and starts fresh;
/// nothing is silently overwritten or deleted. Keep one store per data directory and process
/// (<see cref="InstanceLock"/> keeps other processes off); calls from several threads are serialised.
/// </para>
/// </summary>
public sealed class SqliteStore : IKeyValueStore, IDisposable
{
    /// <summary>The store's file in the data directory.</summary>
    public const string FileName = "progress.db";

    private static readonly (string, SqliteType) Key = ("$key", SqliteType.Text);

    private readonly SqliteConnection connection;
    private readonly ILog log;
    private readonly HashSet<string> widened = new(StringComparer.Ordinal);
    private readonly Lock gate = new();
    private readonly SqliteCommand getInt, getFloat, getString, hasKey, setInt, setFloat, setString, deleteKey, deleteAll;
    private readonly SqliteCommand begin, commit, rollback;
    private bool disposed;
    // Inside WriteTogether: its writes join the open transaction.
    private bool together;

    private SqliteStore(string filePath, SqliteConnection connection, ILog log)
    {
        FilePath = filePath;
        this.connection = connection;
        this.log = log;
        getInt = Prepare($"SELECT int_value FROM kv WHERE key = $key AND type = {(int)StoredType.Int}", Key);
        getFloat = Prepare($"SELECT real_value FROM kv WHERE key = $key AND type = {(int)StoredType.Float}", Key);
        getString = Prepare($"SELECT text_value FROM kv WHERE key = $key AND type = {(int)StoredType.String}", Key);
        hasKey = Prepare("SELECT 1 FROM kv WHERE key = $key", Key);
        setInt = PrepareSet(StoredType.Int, "int_value", SqliteType.Integer);
        setFloat = PrepareSet(StoredType.Float, "real_value", SqliteType.Real);
        setString = PrepareSet(StoredType.String, "text_value", SqliteType.Text);
        deleteKey = Prepare("DELETE FROM kv WHERE key = $key", Key);
        deleteAll = Prepare("DELETE FROM kv");
        // Taken for writing at once, so a group never meets another connection's lock halfway.
        begin = Prepare("BEGIN IMMEDIATE");
        commit = Prepare("COMMIT");
        rollback = Prepare("ROLLBACK");
    }

    /// <summary>The full path of <c>progress.db</c>.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Opens (or creates) the store in <paramref name="dataDirectory"/>, creating the directory when missing.
    /// A file that is not a database, fails SQLite's quick check, or holds a schema the store cannot use is closed,
    /// moved aside with its <c>-wal</c>/<c>-shm</c> companions under the suffix <c>.broken-yyyyMMdd-HHmmss</c>
    /// (plus <c>-2</c>, <c>-3</c>… if taken), reported as one error line in <paramref name="log"/>, and replaced by
    /// a fresh store. A database with no tables is adopted; one with a good <c>kv</c> table keeps any other tables.
    /// </summary>
    /// <param name="now">The time stamped on a moved-aside file (the local clock when null).</param>
    /// <exception cref="StoreException">The directory or file cannot be used at all (read-only, a directory in
    /// the file's place, held by another program); its message is one line for the player.</exception>
    public static SqliteStore Open(string dataDirectory, ILog log, Func<DateTime>? now = null)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        ArgumentNullException.ThrowIfNull(log);
        string path;
        try
        {
            Directory.CreateDirectory(dataDirectory);
            path = Path.Combine(Path.GetFullPath(dataDirectory), FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new StoreException($"cannot use the data directory {dataDirectory} for the progress store: {e.Message}", e);
        }

        var connection = StoreFile.Open(path, log, out var damage);
        if (connection is null)
        {
            var movedTo = BrokenStoreFiles.MoveAside(path, (now ?? (() => DateTime.Now))());
            log.Error($"progress store {path} was damaged ({damage}); moved aside to {movedTo}; starting fresh");
            connection = StoreFile.Open(path, log, out damage)
                ?? throw new StoreException($"a fresh progress store {path} could not be started: {damage}");
        }
        try
        {
            return new SqliteStore(path, connection, log);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new StoreException($"cannot use the progress store {path}: {StoreFile.Describe(e)}", e);
        }
    }

    /// <summary>
    /// The progress in a store that cannot be written, read into memory: the game plays on it, and nothing it changes
    /// reaches the disk. The file is opened as immutable (nothing else may be writing a file on a read-only disk), so
    /// SQLite needs no lock files beside it. Null when even that cannot read it.
    /// </summary>
    public static MemoryStore? ReadOnlyCopy(string dataDirectory, ILog log)
    {
        var path = Path.Combine(Path.GetFullPath(dataDirectory), FileName);
        var copy = new MemoryStore();
        try
        {
            var uri = new Uri(path).AbsoluteUri + "?immutable=1";
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = uri, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, type, int_value, real_value, text_value FROM kv";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var key = reader.GetString(0);
                switch ((StoredType)reader.GetInt64(1))
                {
                    case StoredType.Int when !reader.IsDBNull(2): copy.SetInt(key, (int)Math.Clamp(reader.GetInt64(2), int.MinValue, int.MaxValue)); break;
                    case StoredType.Float: copy.SetFloat(key, reader.IsDBNull(3) ? float.NaN : (float)reader.GetDouble(3)); break;
                    case StoredType.String when !reader.IsDBNull(4): copy.SetString(key, reader.GetString(4)); break;
                }
            }
            return copy;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or UriFormatException or InvalidCastException)
        {
            log.Warn($"the read-only progress store {path} could not be read either: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The key's integer. A value another tool stored beyond 32 bits is held to the nearest end of the range, so a
    /// huge balance reads as the largest one rather than as nothing; the row is left as it is and the log hears of
    /// it once per key.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (Read(getInt, key) is not long value) return defaultValue;
        if (value is >= int.MinValue and <= int.MaxValue) return (int)value;
        int held = HeldTo32Bits(value);
        bool first;
        lock (gate) first = widened.Add(key);
        if (first) log.Error($"'{key}' in the progress store holds {value}, beyond a 32-bit integer; using {held} and keeping the stored value");
        return held;
    }

    public float GetFloat(string key, float defaultValue = 0f) => Read(getFloat, key) switch
    {
        double value => (float)value,
        DBNull => float.NaN,
        _ => defaultValue,
    };

    public string GetString(string key, string defaultValue = "") => Read(getString, key) as string ?? defaultValue;

    public bool HasKey(string key) => Read(hasKey, key) is not null;

    public void SetInt(string key, int value)
    {
        // A wide value held to the end of the range is still what the game sees: writing that end back would destroy
        // the stored value for nothing, so only a real change replaces it.
        if (value is int.MaxValue or int.MinValue && WasWidened(key)
            && Read(getInt, key) is long stored and (> int.MaxValue or < int.MinValue) && HeldTo32Bits(stored) == value) return;
        Write(setInt, Checked(key), value);
    }

    private bool WasWidened(string key)
    {
        lock (gate) return widened.Contains(key);
    }

    /// <summary>The end of the 32-bit range nearest a stored value beyond it.</summary>
    private static int HeldTo32Bits(long value) => value < 0 ? int.MinValue : int.MaxValue;

    public void SetFloat(string key, float value) => Write(setFloat, Checked(key), float.IsNaN(value) ? DBNull.Value : (double)value);

    public void SetString(string key, string value) => Write(setString, Checked(key), value ?? "");

    public void DeleteKey(string key) => Write(deleteKey, Checked(key), null);

    public void DeleteAll() => Write(deleteAll, null, null);

    /// <summary>Runs the writes inside one transaction: committed together when they return, rolled back if they throw.</summary>
    public void WriteTogether(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (together)
            {
                writes();
                return;
            }
            Run(begin, "begin saving in");
            together = true;
            try
            {
                writes();
                together = false;
                Run(commit, "save a group of values in");
            }
            catch
            {
                together = false;
                // A failed commit may leave the transaction open; rolling back an ended one only says there is none.
                try { rollback.ExecuteNonQuery(); }
                catch (SqliteException) { }
                throw;
            }
        }
    }

    private void Run(SqliteCommand command, string what)
    {
        try { command.ExecuteNonQuery(); }
        catch (SqliteException e) { throw Failure(e, what); }
    }

    /// <summary>Closes the file; SQLite folds the write-ahead log back into it and removes it.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            foreach (var command in new[] { getInt, getFloat, getString, hasKey, setInt, setFloat, setString, deleteKey, deleteAll, begin, commit, rollback })
                command.Dispose();
            connection.Dispose();
        }
    }

    private object? Read(SqliteCommand command, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            command.Parameters[0].Value = key;
            try
            {
                return command.ExecuteScalar();
            }
            catch (SqliteException e)
            {
                throw Failure(e, $"read '{key}' from");
            }
        }
    }

    private void Write(SqliteCommand command, string? key, object? value)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (key is not null) command.Parameters[0].Value = key;
            if (value is not null) command.Parameters[1].Value = value;
            try
            {
                command.ExecuteNonQuery();
            }
            catch (SqliteException e)
            {
                // A failed write must be loud: the game believes every set is kept.
                throw Failure(e, key is null ? "clear" : $"save '{key}' in");
            }
        }
    }

    private static string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));

    private StoreException Failure(SqliteException e, string what) =>
        new($"could not {what} the progress store {FilePath}: {StoreFile.Describe(e)}", e);

    // One upsert per type; the other value columns become NULL, so a row never holds two values.
    private SqliteCommand PrepareSet(StoredType type, string column, SqliteType valueType) => Prepare(
        $"INSERT INTO kv (key, type, {column}) VALUES ($key, {(int)type}, $value) " +
        "ON CONFLICT (key) DO UPDATE SET type = excluded.type, int_value = excluded.int_value, " +
        "real_value = excluded.real_value, text_value = excluded.text_value",
        ("$key", SqliteType.Text), ("$value", valueType));

    private SqliteCommand Prepare(string sql, params (string Name, SqliteType Type)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, type) in parameters) command.Parameters.Add(name, type);
        command.Prepare();
        return command;
    }
}
