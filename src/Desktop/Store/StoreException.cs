namespace Hedgefire.Desktop.Store;

/// <summary>
/// The progress store could not be opened, read or written (an unusable data directory, a file held by another
/// program, a full disk). The message is one line a player can act on; the launcher shows it as it is.
/// </summary>
public sealed class StoreException(string message, Exception? inner = null) : IOException(message, inner)
{
    /// <summary>True when the store is there but cannot be written (its mode, or a read-only file system): it can still be read.</summary>
    public bool ReadOnly { get; init; }
}
