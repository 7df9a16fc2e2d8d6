using Microsoft.Data.Sqlite;

namespace Hedgefire.Desktop.Store;

/// <summary>
/// Loads SQLite's native library and readies its code on a spare core while the command line is read, so the
/// store opens at once when the game gets to it.
/// </summary>
public static class StoreWarmUp
{
    /// <summary>Starts the warm-up; nothing waits for it, and a failure here shows again, properly, when the store opens.</summary>
    public static void Start() => Task.Run(() =>
    {
        try
        {
            using var connection = new SqliteConnection("Data Source=:memory:");
            connection.Open();
        }
        catch (Exception e) when (e is SqliteException or DllNotFoundException or InvalidOperationException or TypeInitializationException) { }
    });
}
