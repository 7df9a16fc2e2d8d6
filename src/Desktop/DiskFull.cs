using Microsoft.Data.Sqlite;

namespace Hedgefire.Desktop;

/// <summary>Tells a full disk from other failures, so the player hears the one thing that helps: free some space.</summary>
public static class DiskFull
{
    // ENOSPC on Linux and macOS; ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows; SQLITE_FULL.
    private const int NoSpace = 28, WindowsDiskFull = 112, WindowsHandleDiskFull = 39, SqliteFull = 13;

    /// <summary>True when the error, or one it was caused by, says the disk has no space left.</summary>
    public static bool Caused(Exception error)
    {
        for (Exception? e = error; e is not null; e = e.InnerException)
        {
            if (e is SqliteException { SqliteErrorCode: SqliteFull }) return true;
            if (e is IOException && (e.HResult == NoSpace || (e.HResult & 0xFFFF) is WindowsDiskFull or WindowsHandleDiskFull)) return true;
        }
        return false;
    }

    /// <summary>
    /// True when the disk holding <paramref name="directory"/> has (next to) no space left. SQLite reports a full disk
    /// met while opening an existing store as a plain I/O error, so the disk itself is asked.
    /// </summary>
    public static bool NoSpaceAt(string directory)
    {
        try { return new DriveInfo(Path.GetFullPath(directory)).AvailableFreeSpace < LowSpace; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { return false; }
    }

    private const long LowSpace = 64 * 1024;

    /// <summary>The one line said when the game cannot start for want of space.</summary>
    public static string Message(string dataDirectory) =>
        $"{Fendrake.GameInfo.Title} cannot start: the disk holding {dataDirectory} is full; free some space and start it again";
}
