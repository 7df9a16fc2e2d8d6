using Hedgefire.Desktop.Launch;

namespace Hedgefire.Desktop;

/// <summary>Where the game keeps its files: progress, the log, analytics.</summary>
public static class DataDirectory
{
    public const string FolderName = "hedgefire";
    /// <summary>The folder's name where programs' folders are named as the program is (Windows, macOS).</summary>
    public const string AppFolderName = "Hedgefire";

    /// <summary>The operating systems whose conventions differ on where a program keeps its files.</summary>
    public enum HostSystem { Unix, Windows, MacOS }

    /// <summary>The system this process runs on.</summary>
    public static HostSystem Current => OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Unix;

    /// <summary>Where the game keeps its files when no --data-dir is given, on the system it runs on.</summary>
    public static string? Default(IReadOnlyDictionary<string, string?> environment) => Default(environment, Current);

    /// <summary>
    /// On Windows <c>%APPDATA%\Hedgefire</c>; on macOS <c>~/Library/Application Support/Hedgefire</c>; elsewhere
    /// <c>$XDG_DATA_HOME/hedgefire</c>, else <c>~/.local/share/hedgefire</c>. Null when the environment gives no place.
    /// A relative XDG_DATA_HOME is ignored, as the XDG rules say.
    /// </summary>
    public static string? Default(IReadOnlyDictionary<string, string?> environment, HostSystem system)
    {
        if (system == HostSystem.Windows)
            return Get(environment, "APPDATA") is { } appData && IsWindowsRooted(appData) ? Path.Combine(appData, AppFolderName) : null;
        if (system == HostSystem.MacOS)
            return Get(environment, "HOME") is { } macHome ? Path.Combine(macHome, "Library", "Application Support", AppFolderName) : null;
        var xdg = Get(environment, "XDG_DATA_HOME");
        if (xdg is not null && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
        var home = Get(environment, "HOME");
        return home is null ? null : Path.Combine(home, ".local", "share", FolderName);
    }

    /// <summary>Expands a leading <c>~</c> (the shell leaves it alone in <c>--data-dir=~/x</c>).</summary>
    public static string ExpandHome(string path, IReadOnlyDictionary<string, string?> environment)
    {
        var home = Get(environment, "HOME");
        if (home is null || path.Length == 0 || path[0] != '~') return path;
        if (path.Length == 1) return home;
        return path[1] == '/' ? Path.Combine(home, path[2..]) : path;
    }

    /// <summary>Makes the directory (and its parents) if missing; returns its full path.</summary>
    public static string Ensure(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(full);
        return full;
    }

    // What the game keeps in its data directory, by the start of the name (the store's companions, numbered logs, reports).
    private static readonly string[] OwnNames =
    [
        Store.SqliteStore.FileName, "hedgefire", tovLib.JsonLinesAnalytics.FileName, tovLib.StoredNotificationService.FileName,
        tovLib.JsonFileRemoteConfig.FileName, Fendrake.DebugSettings.DataFileName, CrashReport.FilePrefix,
    ];

    /// <summary>
    /// The full path of <paramref name="path"/> when it names one of the game's own files in
    /// <paramref name="dataDirectory"/> (so writing there would destroy it); null otherwise. Text only: nothing is read.
    /// </summary>
    public static string? OwnFile(string dataDirectory, string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder is null || !string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataDirectory)), folder, StringComparison.Ordinal)) return null;
        var name = Path.GetFileName(full);
        return OwnNames.Any(own => name.StartsWith(own, StringComparison.Ordinal)) ? full : null;
    }

    // "C:\\Users\\…" or "\\\\server\\share": read the same way whatever system the check runs on.
    private static bool IsWindowsRooted(string path) =>
        (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/') || path.StartsWith(@"\\", StringComparison.Ordinal);

    private static string? Get(IReadOnlyDictionary<string, string?> environment, string name) =>
        environment.TryGetValue(name, out var v) && !string.IsNullOrEmpty(v) ? v : null;
}
