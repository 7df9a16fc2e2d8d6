using Hedgefire.Desktop.Store;
using Hedgefire.Engine;

namespace Hedgefire.Desktop;

/// <summary>Opens the store that keeps the player's progress in the data directory.</summary>
public static class StoreFactory
{
    /// <summary>
    /// The SQLite store in the data directory (a damaged file is moved aside and a fresh one starts).
    /// Disposed when the window closes.
    /// </summary>
    public static IKeyValueStore Open(string dataDirectory, ILog log) => SqliteStore.Open(dataDirectory, log);
}
