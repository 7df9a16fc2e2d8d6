using Hedgefire.Desktop.Launch;

namespace Hedgefire.Desktop.Logging;

/// <summary>
/// Keeps the log inside the data directory: a symbolic link planted where a log file goes would carry the game's
/// writes to whatever it points at, so a log whose files are links is not written at all.
/// </summary>
internal static class LogFiles
{
    /// <summary>Why the log at <paramref name="path"/> must not be written (one line), or null when it may.</summary>
    public static string? Refusal(string path)
    {
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (dir is null || !Directory.Exists(dir)) return null;
        var stem = System.IO.Path.GetFileNameWithoutExtension(path);
        var extension = System.IO.Path.GetExtension(path);
        try
        {
            // The file sink goes on in the newest numbered file at start, so every one of them counts.
            foreach (var file in new DirectoryInfo(dir).EnumerateFileSystemInfos(stem + "*" + extension))
                if (file.LinkTarget is { } target)
                    return $"{file.FullName} is a symbolic link (to {OutsideText.Quote(target)}); remove it to have a log again";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot look at {dir}: {e.Message}";
        }
        return null;
    }

    /// <summary>Why the file cannot be opened to append to, or null when it can (the sink alone would only fail quietly).</summary>
    public static string? OpenProblem(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>True when the path itself is a symbolic link (not followed).</summary>
    public static bool IsLink(string path)
    {
        try { return new FileInfo(path).LinkTarget is not null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return true; }
    }
}
