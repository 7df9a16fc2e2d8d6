using System.Formats.Tar;
using System.IO.Compression;

namespace Hedgefire.Packaging;

/// <summary>Packs a folder as the archive its system opens by itself: .zip for Windows, .tar.gz (which keeps file modes) elsewhere.</summary>
public static class Archive
{
    public static string Extension(Target target) => target.IsWindows ? ".zip" : ".tar.gz";

    /// <summary>Packs <paramref name="folder"/>'s contents under the name <paramref name="top"/>, in name order so two builds pack alike.</summary>
    public static void Pack(string folder, string top, string archive, Target target)
    {
        File.Delete(archive);
        var entries = Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal).ToList();
        using var output = File.Create(archive);
        if (target.IsWindows)
        {
            using var zip = new ZipArchive(output, ZipArchiveMode.Create);
            foreach (var path in entries.Where(File.Exists))
                zip.CreateEntryFromFile(path, $"{top}/{Path.GetRelativePath(folder, path).Replace('\\', '/')}", CompressionLevel.SmallestSize);
            return;
        }
        using var gz = new GZipStream(output, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gz, TarEntryFormat.Pax);
        tar.WriteEntry(folder, top);
        foreach (var path in entries) tar.WriteEntry(path, $"{top}/{Path.GetRelativePath(folder, path)}");
    }

    /// <summary>The names in an archive this class wrote, with the mode of each (zip entries have none).</summary>
    public static List<(string Name, UnixFileMode Mode)> List(string archive)
    {
        var names = new List<(string, UnixFileMode)>();
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            using var zip = ZipFile.OpenRead(archive);
            names.AddRange(zip.Entries.Select(e => (e.FullName, (UnixFileMode)0)));
            return names;
        }
        using var gz = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
        using var tar = new TarReader(gz);
        while (tar.GetNextEntry() is { } entry) names.Add((entry.Name, entry.Mode));
        return names;
    }
}
