using Hedgefire.Desktop.Launch;
using System.Text;
using Fendrake;

namespace Hedgefire.Desktop.Platform;

/// <summary>
/// The level editor's files on disk. A bare name ("mine", "mine.json") lives in the data directory's levels folder,
/// which is made when first saved into; anything with a folder in it is a path of the author's own, written only
/// into a folder that is there. Files are read no further than the format's size limit and replaced whole.
/// </summary>
public sealed class DesktopEditorFiles(string dataDirectory) : IEditorFiles
{
    /// <summary>The folder under the data directory that bare names live in.</summary>
    public const string Folder = "levels";

    /// <summary>Whether the author's name for a file is a path (has a folder in it) rather than a bare name.</summary>
    public static bool IsPath(string name) => name.Contains('/') || name.Contains(Path.DirectorySeparatorChar) || name is "." or "..";

    public string PathOf(string name)
    {
        if (IsPath(name)) return Path.GetFullPath(name);
        var file = name.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? name : name + ".json";
        return Path.Combine(dataDirectory, Folder, file);
    }

    public string Describe(string name) => OutsideText.Escape(PathOf(name));

    public (string? Text, string? Problem) Read(string name)
    {
        var path = PathOf(name);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return (null, Directory.Exists(path) ? "is a folder, not a level file" : "the file does not exist");
            // Refused by its size before a byte is read, so a huge file costs nothing.
            if (info.Length > LevelLimits.MaxFileBytes)
                return (null, $"the file is {info.Length} bytes; a level file may have at most {LevelLimits.MaxFileBytes}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, "the file cannot be read: " + e.Message);
        }
        return LevelCheckCommand.ReadLimited(path) is { } text ? (text, null) : (null, "the file cannot be read");
    }

    public string? Write(string name, string text)
    {
        var path = PathOf(name);
        var temp = path + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(path)!;
            if (!IsPath(name)) Directory.CreateDirectory(folder);
            else if (!Directory.Exists(folder)) return "its folder does not exist";
            if (Directory.Exists(path)) return "is a folder, not a level file";
            // A link at the temporary name would take the text elsewhere; remove the link, not what it names.
            if (new FileInfo(temp).LinkTarget is not null) File.Delete(temp);
            File.WriteAllText(temp, text, new UTF8Encoding(false));
            // Replaced in one step, so a failed save leaves the old file whole.
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            try { if (File.Exists(temp)) File.Delete(temp); } catch (Exception) { /* the message below says enough */ }
            return DiskFull.Caused(e) ? "the disk is full" : "could not be written: " + e.Message;
        }
    }
}
