using Hedgefire.Desktop.Launch;
using System.Text;
using Hedgefire.Engine;
using tovLib;

namespace Hedgefire.Desktop.Platform;

/// <summary>
/// The services' small files in the data directory. Names are plain file names; anything else is refused. A symbolic
/// link planted in a file's place is never written through (it could carry writes anywhere the game may write), and a
/// write that keeps failing is logged when it starts failing, not once per line.
/// </summary>
public sealed class DesktopDataFiles(string directory, ILog log) : IDataFiles
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, string> failing = new(StringComparer.Ordinal);

    /// <summary>The largest file read: far beyond any of the services' files, small enough to cost nothing.</summary>
    public const int MaxReadBytes = 1 << 20;

    public string Directory { get; } = directory;

    /// <summary>The file's text; null when it is missing, or (logged) not a regular file, larger than the limit or unreadable.</summary>
    public string? ReadText(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path) && !System.IO.Directory.Exists(path)) return null;
        // A link to /dev/zero or a pipe in the file's place would never end or never answer; a huge file is not read whole.
        var text = BoundedFile.Read(path, MaxReadBytes, "a file of the game's", out var problem);
        if (problem is not null) log.Warn($"did not read {OutsideText.Quote(path)}: {problem}");
        return text;
    }

    public void WriteText(string name, string content)
    {
        var path = PathOf(name);
        var temp = path + ".tmp";
        try
        {
            lock (gate)
            {
                System.IO.Directory.CreateDirectory(Directory);
                // A link at the temporary name would take the new text elsewhere; remove the link, not what it names.
                if (IsLink(temp)) File.Delete(temp);
                File.WriteAllText(temp, content, new UTF8Encoding(false));
                // Replace in one step, so a crash mid-write leaves the old file, never half a new one. The rename
                // replaces a link at the path itself rather than writing through it.
                File.Move(temp, path, overwrite: true);
                Succeeded(name);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (gate) Failed(name, $"could not write {path}: {e.Message}");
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
                if (IsLink(path))
                {
                    Failed(name, $"{path} is a symbolic link; the game does not write through links there, so the line is dropped");
                    return;
                }
                File.AppendAllText(path, line + "\n", new UTF8Encoding(false));
                Succeeded(name);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (gate) Failed(name, $"could not append to {path}: {e.Message}");
        }
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    // One line per new kind of trouble with a file; a full disk would otherwise log every analytics event.
    private void Failed(string name, string message)
    {
        if (failing.TryGetValue(name, out var last) && last == message) return;
        failing[name] = message;
        log.Error(message);
    }

    private void Succeeded(string name)
    {
        if (failing.Remove(name)) log.Info($"{Path.Combine(Directory, name)} can be written again");
    }

    private string PathOf(string name)
    {
        if (name.Length == 0 || name != Path.GetFileName(name) || name is "." or "..")
            throw new ArgumentException($"'{name}' is not a plain file name", nameof(name));
        return Path.Combine(Directory, name);
    }
}
