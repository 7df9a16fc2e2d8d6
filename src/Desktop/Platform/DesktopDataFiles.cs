/*
 * Reads and writes small UTF-8 text files in one directory, resolving each name through PathOf
 * first. A bad name throws ArgumentException to the caller, whereas I/O and access failures are
 * only logged, so a write that failed returns just like one that worked. Writes and appends share
 * one lock and create the directory on demand.
 */
using System.Text;
using Hedgefire.Engine;
using tovLib;

namespace Hedgefire.Desktop.Platform;

/// <summary>The services' small files in the data directory. Names are plain file names; anything else is refused.</summary>
public sealed class DesktopDataFiles(string directory, ILog log) : IDataFiles
{
    private readonly Lock gate = new();

    public string Directory { get; } = directory;

    /// <summary>
    /// Null means either that the file is missing or that it could not be read; only the second is
    /// logged.
    /// </summary>
    public string? ReadText(string name)
    {
        var path = PathOf(name);
        try { return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"could not read {path}: {e.Message}");
            return null;
        }
    }

    public void WriteText(string name, string content)
    {
        var path = PathOf(name);
        var temp = path + ".tmp";
        try
        {
            // Writers of the same name share one temp path, so they must take turns from writing
            // it to moving it.
            lock (gate)
            {
                System.IO.Directory.CreateDirectory(Directory);
                File.WriteAllText(temp, content, new UTF8Encoding(false));
                // Replace in one step, so a crash mid-write leaves the old file, never half a new one.
                File.Move(temp, path, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"could not write {path}: {e.Message}");
        }
    }

    public void AppendLine(string name, string line)
    {
        var path = PathOf(name);
        try
        {
            lock (gate)
            {
                System.IO.Directory.CreateDirectory(Directory);
                File.AppendAllText(path, line + "\n", new UTF8Encoding(false));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"could not append to {path}: {e.Message}");
        }
    }

    private string PathOf(string name)
    {
        // GetFileName strips any directory part, so 'a/b' becomes 'b', differs and is refused; '.'
        // and '..' come through unchanged and need their own test.
        if (name.Length == 0 || name != Path.GetFileName(name) || name is "." or "..")
            throw new ArgumentException($"'{name}' is not a plain file name", nameof(name));
        return Path.Combine(Directory, name);
    }
}
