/*
 * Opens the database file directly and runs raw SQL on it, so tests can check or alter what the
 * store wrote without going through it. Query and one Execute work on a connection the caller
 * owns; the other Execute opens and closes its own.
 */
using Microsoft.Data.Sqlite;

namespace Hedgefire.Desktop.Tests.Store;

/// <summary>Plain SQLite access beside the store, the way any other tool would see the file.</summary>
internal static class TestDatabase
{
    public static SqliteConnection Open(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWrite)
    {
        // Without pooling, disposing really closes the file; a pooled handle would linger and keep
        // the write-ahead log from being removed.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    public static void Execute(string path, string sql)
    {
        using var connection = Open(path, SqliteOpenMode.ReadWriteCreate);
        Execute(connection, sql);
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Every row, with NULLs as <see cref="DBNull"/>.</summary>
    public static List<object[]> Query(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        using var reader = command.ExecuteReader();
        var rows = new List<object[]>();
        while (reader.Read())
        {
            // A new array per row, since GetValues overwrites the one it is given.
            var row = new object[reader.FieldCount];
            reader.GetValues(row);
            rows.Add(row);
        }
        return rows;
    }
}
