using System.Xml.Linq;

namespace Hedgefire.Packaging;

/// <summary>One target's release: its folder laid out, its native code checked, its archive written.</summary>
public static class Release
{
    /// <summary>The archive's name: hedgefire-1.2.3-win-x64.zip.</summary>
    public static string ArchiveName(string version, Target target) => $"{Names.Package}-{version}-{target.Rid}{Archive.Extension(target)}";

    /// <summary>Lays out and packs one target; returns the archive's path. Throws when its native code is wrong.</summary>
    public static string Stage(Target target, string build, string dist, string version, string repo)
    {
        var problems = NativeCode.Problems(build, target);
        if (problems.Count > 0) throw new InvalidOperationException($"the {target.Rid} build is not right: {string.Join("; ", problems)}");
        var top = $"{Names.Title}-{version}-{target.Rid}";
        var stage = Path.Combine(dist, "stage", target.Rid);
        if (Directory.Exists(stage)) Directory.Delete(stage, recursive: true);
        var folder = Directory.CreateDirectory(Path.Combine(stage, top)).FullName;
        if (target.IsMac) Layout.MacBundle(build, folder, version, target);
        else Layout.CopyTree(build, folder, target);
        if (target.Rid == Target.LinuxX64.Rid)
        {
            File.Copy(Path.Combine(repo, "packaging", Names.DesktopFile), Path.Combine(folder, Names.DesktopFile));
            File.WriteAllBytes(Path.Combine(folder, "hedgefire.png"), IconFiles.PngOf(256));
        }
        File.WriteAllText(Path.Combine(folder, "README.txt"),
            Layout.PlayerReadme(File.ReadAllText(Path.Combine(repo, "README.md")), version, target));
        // The mac archive keeps the font's licence beside the bundle, where a player sees it.
        if (target.IsMac)
            File.Copy(Path.Combine(build, "content", "fonts", "DejaVuSans-LICENSE.txt"), Path.Combine(folder, "DejaVuSans-LICENSE.txt"));
        var archive = Path.Combine(dist, ArchiveName(version, target));
        Archive.Pack(folder, top, archive, target);
        return archive;
    }

    /// <summary>The metainfo must name the version being released, or software centres show the previous one.</summary>
    public static void CheckMetainfo(string path, string version)
    {
        var releases = XDocument.Load(path).Descendants("release").Select(r => (string?)r.Attribute("version")).ToList();
        if (releases.FirstOrDefault() != version)
            throw new InvalidOperationException($"{path} must list release {version} first (it lists {string.Join(", ", releases)}); add it to <releases>");
    }

    public static int Report(List<string> problems)
    {
        foreach (var p in problems) Console.Error.WriteLine($"packager: {p}");
        return problems.Count == 0 ? 0 : 1;
    }
}
