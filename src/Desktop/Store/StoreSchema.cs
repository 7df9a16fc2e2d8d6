using Microsoft.Data.Sqlite;

namespace Hedgefire.Desktop.Store;

/// <summary>
/// The one table of the progress store, made when missing and checked when present:
/// <c>kv(key TEXT PRIMARY KEY, type INTEGER, int_value INTEGER, real_value REAL, text_value TEXT)</c>.
/// </summary>
internal static class StoreSchema
{
    /// <summary>Stamped in <c>PRAGMA user_version</c>, so a later layout can tell this one apart.</summary>
    public const int Version = 1;

    // WITHOUT ROWID keeps the rows in the key's own index: one b-tree page per commit instead of two.
    private const string CreateSql = """
        BEGIN IMMEDIATE;
        CREATE TABLE IF NOT EXISTS kv(
            key TEXT NOT NULL PRIMARY KEY,
            type INTEGER NOT NULL,
            int_value INTEGER,
            real_value REAL,
            text_value TEXT
        ) WITHOUT ROWID;
        PRAGMA user_version = 1;
        COMMIT;
        """;

    private static readonly (string Name, string Type, bool Key)[] Columns =
    [
        ("key", "TEXT", true),
        ("type", "INTEGER", false),
        ("int_value", "INTEGER", false),
        ("real_value", "REAL", false),
        ("text_value", "TEXT", false),
    ];

    /// <summary>
    /// Looks, without writing, at what the database holds. Returns why it cannot serve as the store, or null when
    /// it can; <paramref name="empty"/> tells that it has no tables yet and needs <see cref="Create"/>.
    /// Other tables beside a good <c>kv</c> are left alone; a file with tables but no <c>kv</c> belongs to
    /// something else and is refused rather than written into.
    /// </summary>
    public static string? Inspect(SqliteConnection connection, out bool empty)
    {
        var objects = UserTablesAndViews(connection);
        empty = objects.Count == 0;
        var kv = objects.FirstOrDefault(o => string.Equals(o.Name, "kv", StringComparison.OrdinalIgnoreCase));
        if (kv.Name is null)
            return empty ? null : $"it holds another program's tables ({string.Join(", ", objects.Select(o => o.Name))}) and no progress table";
        if (kv.Type != "table") return $"its kv entry is a {kv.Type}, not a table";

        var actual = TableColumns(connection, kv.Name);
        bool matches = actual.Count == Columns.Length && Columns.All(expected => actual.Any(a =>
            string.Equals(a.Name, expected.Name, StringComparison.OrdinalIgnoreCase)
            && string.Equals(a.Type, expected.Type, StringComparison.OrdinalIgnoreCase)
            && a.Key == expected.Key));
        return matches ? null : $"its kv table has the columns ({Describe(actual)}), not ({Describe(Columns)})";
    }

    /// <summary>Makes the table in a database that has none.</summary>
    public static void Create(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = CreateSql;
        command.ExecuteNonQuery();
    }

    private static List<(string Name, string Type)> UserTablesAndViews(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT name, type FROM sqlite_schema
            WHERE type IN ('table', 'view') AND name NOT LIKE 'sqlite\_%' ESCAPE '\'
            ORDER BY name
            """;
        using var reader = command.ExecuteReader();
        var found = new List<(string, string)>();
        while (reader.Read()) found.Add((reader.GetString(0), reader.GetString(1)));
        return found;
    }

    private static List<(string Name, string Type, bool Key)> TableColumns(SqliteConnection connection, string table)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, type, pk FROM pragma_table_info($table)";
        command.Parameters.AddWithValue("$table", table);
        using var reader = command.ExecuteReader();
        var found = new List<(string, string, bool)>();
        while (reader.Read()) found.Add((reader.GetString(0), reader.GetString(1), reader.GetInt64(2) != 0));
        return found;
    }

    private static string Describe(IEnumerable<(string Name, string Type, bool Key)> columns) =>
        string.Join(", ", columns.Select(c => $"{c.Name} {c.Type}{(c.Key ? " key" : "")}"));
}
