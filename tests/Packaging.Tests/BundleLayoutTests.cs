/*
 * Lays out each kind of package from a generated build and reads the result back: archive entries,
 * the staged folder, Info.plist, the Debian tree and the raw bytes of the icon files. The archive
 * tests go through Release.Stage, which returns the archive's path and leaves the folder it packed
 * under dist/stage; the broken-bundle and Debian tests call Layout directly. Tests that write
 * files do so under the temporary root of their own Fixture. One test steps outside it and checks
 * the real repository's metainfo.
 */
using System.Buffers.Binary;
using System.Xml.Linq;

namespace Hedgefire.Packaging.Tests;

// Packages are made on Linux: the modes they install with are read as Unix modes.
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
/// <summary>The shapes the builds ship in, laid out from a small stand-in build (a real publish is checked by packaging/build).</summary>
public sealed class BundleLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so fixed folder names such as
    /// dist and out never meet another case's files.
    /// </summary>
    private readonly Fixture fixture = new();

    public void Dispose() => fixture.Dispose();


    [Theory]
    [InlineData("osx-arm64")]
    [InlineData("osx-x64")]
    public void The_mac_archive_holds_an_app_bundle_whose_plist_names_its_program_version_and_icon(string rid)
    {
        var target = Target.Of(rid);
        var dist = Path.Combine(fixture.Root, "dist");
        var archive = Release.Stage(target, fixture.Build(target), dist, "1.2.3", fixture.Repo());

        Assert.Equal(Path.Combine(dist, $"hedgefire-1.2.3-{rid}.tar.gz"), archive);
        var entries = Archive.List(archive).ToDictionary(e => e.Name, e => e.Mode);
        var top = $"Hedgefire-1.2.3-{rid}/Hedgefire.app/Contents";
        Assert.True(entries[$"{top}/MacOS/Hedgefire"].HasFlag(UnixFileMode.OtherExecute), "the program must be executable in the archive");
        Assert.Contains($"{top}/MacOS/libraylib.dylib", entries.Keys);
        Assert.Contains($"{top}/Resources/hedgefire.icns", entries.Keys);
        Assert.Contains($"Hedgefire-1.2.3-{rid}/README.txt", entries.Keys);

        var contents = Path.Combine(dist, "stage", rid, $"Hedgefire-1.2.3-{rid}", "Hedgefire.app", "Contents");
        var plist = Bundle.Strings(Path.Combine(contents, "Info.plist"));
        Assert.Equal("Hedgefire", plist["CFBundleName"]);
        Assert.Equal("1.2.3", plist["CFBundleShortVersionString"]);
        Assert.Equal("1.2.3", plist["CFBundleVersion"]);
        Assert.Equal("APPL", plist["CFBundlePackageType"]);
        // The file names are taken from the plist, so a plist that names some other file fails
        // even though the archive entries above are right.
        Assert.True(File.Exists(Path.Combine(contents, "MacOS", plist["CFBundleExecutable"])));
        Assert.True(File.Exists(Path.Combine(contents, "Resources", plist["CFBundleIconFile"])));
        // The library the bundle loads is the macOS one for this processor.
        Assert.Empty(NativeCode.Problems(Path.Combine(contents, "MacOS"), target));
        Assert.Empty(Bundle.Problems(Path.GetDirectoryName(contents)!, target, "1.2.3"));
    }

    [Theory]
    [InlineData("another version", "Info.plist gives version '1.2.3' ('1.2.3'), not 1.2.4")]
    [InlineData("the program not executable", "Contents/MacOS/Hedgefire is not executable")]
    [InlineData("the program missing", "the program Info.plist names ('Hedgefire') is not in Contents/MacOS")]
    [InlineData("the icon missing", "the icon Info.plist names ('hedgefire.icns') is not an .icns file in Contents/Resources")]
    [InlineData("the Intel library", "libraylib.dylib is MachO x86-64 code, not MachO arm64 for osx-arm64")]
    [InlineData("no Info.plist", "has no Contents/Info.plist")]
    public void A_broken_bundle_is_told_apart(string fault, string problem)
    {
        // The bundle starts sound, so the one fault applied below is what the reported problem
        // comes from.
        var app = Layout.MacBundle(fixture.Build(Target.MacArm64), Path.Combine(fixture.Root, "out"), "1.2.3", Target.MacArm64);
        var contents = Path.Combine(app, "Contents");
        var version = "1.2.3";
        switch (fault)
        {
            case "another version": version = "1.2.4"; break;
            // Leaving only the owner's read bit keeps the file present, so the message for a
            // missing program can't stand in for this one.
            case "the program not executable": File.SetUnixFileMode(Path.Combine(contents, "MacOS", "Hedgefire"), UnixFileMode.UserRead); break;
            case "the program missing": File.Delete(Path.Combine(contents, "MacOS", "Hedgefire")); break;
            case "the icon missing": File.Delete(Path.Combine(contents, "Resources", "hedgefire.icns")); break;
            case "the Intel library": File.WriteAllBytes(Path.Combine(contents, "MacOS", "libraylib.dylib"), Fixture.MachO(Fixture.MacX64)); break;
            // Stands for "no Info.plist", but a new row with a misspelt fault would land here as
            // well.
            default: File.Delete(Path.Combine(contents, "Info.plist")); break;
        }
        Assert.Contains(Bundle.Problems(app, Target.MacArm64, version), p => p.Contains(problem));
    }

    [Fact]
    public void A_mac_build_holding_the_linux_library_is_not_packed()
    {
        // Null for the other library makes Build fall back to the target's own header, leaving a
        // single wrong file; the ! is there because the delegate's type promises a non-null array.
        var build = fixture.Build(Target.MacArm64, name => name == "libraylib.dylib" ? Fixture.Elf(0x3E) : null!);
        var e = Assert.Throws<InvalidOperationException>(() => Release.Stage(Target.MacArm64, build, Path.Combine(fixture.Root, "dist"), "1.2.3", fixture.Repo()));
        Assert.Contains("libraylib.dylib is Elf x86-64 code, not MachO arm64", e.Message);
        Assert.False(File.Exists(Path.Combine(fixture.Root, "dist", "hedgefire-1.2.3-osx-arm64.tar.gz")));
    }

    [Theory]
    [InlineData("win-x64", "Hedgefire-1.2.3-win-x64/Hedgefire.exe", "\r\n")]
    [InlineData("linux-x64", "Hedgefire-1.2.3-linux-x64/Hedgefire", "\n")]
    public void Every_archive_carries_the_program_and_a_readme_with_the_controls(string rid, string program, string lineEnd)
    {
        var target = Target.Of(rid);
        var dist = Path.Combine(fixture.Root, "dist");
        var archive = Release.Stage(target, fixture.Build(target), dist, "1.2.3", fixture.Repo());
        Assert.Contains(program, Archive.List(archive).Select(e => e.Name));

        var readme = File.ReadAllText(Path.Combine(dist, "stage", rid, $"Hedgefire-1.2.3-{rid}", "README.txt"));
        // The line end is part of the match, so the row's style is checked too: a README opening
        // with "Hedgefire 1.2.3\n" fails for win-x64.
        Assert.StartsWith("Hedgefire 1.2.3" + lineEnd, readme);
        // This row sits in the Controls section of the fixture's README and "not for players" in
        // the section after it, so the two checks together show that copying stops at the next
        // heading.
        Assert.Contains("| Esc | back |", readme);
        Assert.Contains("DejaVuSans-LICENSE.txt", readme);
        Assert.DoesNotContain("not for players", readme);
    }

    [Fact]
    public void The_debian_tree_puts_the_game_in_opt_a_launcher_on_the_path_and_the_desktop_files_in_place()
    {
        var root = Path.Combine(fixture.Root, "deb");
        var repo = fixture.Repo();
        Layout.DebRoot(fixture.Build(Target.LinuxX64), root, "1.2.3", Path.Combine(repo, "packaging"));

        Assert.True(File.GetUnixFileMode(Path.Combine(root, "opt/hedgefire/Hedgefire")).HasFlag(UnixFileMode.OtherExecute));
        // LinkTarget is the stored text of the link. It must be the path on the installed system,
        // not one inside the staging root, which won't exist there.
        Assert.Equal("/opt/hedgefire/Hedgefire", new FileInfo(Path.Combine(root, "usr/bin/hedgefire")).LinkTarget);
        Assert.True(File.Exists(Path.Combine(root, "usr/share/applications/hedgefire.desktop")));
        Assert.True(File.Exists(Path.Combine(root, $"usr/share/metainfo/{Names.AppId}.metainfo.xml")));
        foreach (var size in IconFiles.HicolorSizes)
        {
            var icon = File.ReadAllBytes(Path.Combine(root, $"usr/share/icons/hicolor/{size}x{size}/apps/hedgefire.png"));
            Assert.Equal((size, size), Png.Size(icon));
        }
        var control = File.ReadAllLines(Path.Combine(root, "DEBIAN/control"));
        Assert.Contains("Version: 1.2.3", control);
        Assert.Contains("Architecture: amd64", control);
        // The prefix is 16 characters, so l[16..] is the number; a size rounded down to 0 fails.
        Assert.Contains(control, l => l.StartsWith("Installed-Size: ", StringComparison.Ordinal) && int.Parse(l[16..]) > 0);
        // Nothing a package installs may be writable by others.
        foreach (var file in Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories))
            if (new FileInfo(file).LinkTarget is null)
                Assert.False(File.GetUnixFileMode(file).HasFlag(UnixFileMode.OtherWrite) || File.GetUnixFileMode(file).HasFlag(UnixFileMode.GroupWrite), file);
    }

    /// <summary>
    /// The fixture lists 1.2.3 and then 0.9.0, so 0.9.0 is refused for its place although it is
    /// listed, and 2.0.0 because it is absent.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", null)]
    [InlineData("0.9.0", "must list release 0.9.0 first (it lists 1.2.3, 0.9.0)")]
    [InlineData("2.0.0", "must list release 2.0.0 first")]
    public void The_metainfo_must_list_the_version_being_packaged_first(string version, string? problem)
    {
        var metainfo = Path.Combine(fixture.Repo(), "packaging", Names.MetainfoFile);
        var e = Record.Exception(() => Release.CheckMetainfo(metainfo, version));
        if (problem is null) Assert.Null(e);
        else Assert.Contains(problem, Assert.IsType<InvalidOperationException>(e).Message);
    }

    [Fact]
    public void The_shipped_metainfo_lists_the_builds_version()
    {
        var repo = Fixture.RepoRoot();
        // Raising the version in this file without adding a release at the top of the metainfo
        // fails the test. Single also throws unless the file has exactly one Version element.
        var version = XDocument.Load(Path.Combine(repo, "Directory.Build.props")).Descendants("Version").Single().Value;
        Release.CheckMetainfo(Path.Combine(repo, "packaging", Names.MetainfoFile), version);
    }

    [Fact]
    public void The_icon_files_hold_every_size_as_a_picture_of_that_size()
    {
        // An .ico opens with a 6-byte header: the type at 2, where 1 means icon, and the count at
        // 4.
        var ico = IconFiles.Ico();
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.Equal(IconFiles.WindowsSizes.Length, count);
        for (int i = 0; i < count; i++)
        {
            // Directory entries are 16 bytes each, so the third starts at 6 + 32 = 38.
            var entry = ico.AsSpan(6 + 16 * i);
            // The width has one byte, so 256 is stored as 0.
            int declared = entry[0] == 0 ? 256 : entry[0];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal((declared, declared), Png.Size(ico.AsSpan(offset, length)));
            Assert.Equal(IconFiles.WindowsSizes[i], declared);
        }

        var icns = IconFiles.Icns();
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        // Unlike .ico, .icns is big-endian, and the length in its header covers the whole file.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        int at = 8;
        foreach (var (type, size) in IconFiles.MacEntries)
        {
            Assert.Equal(type, System.Text.Encoding.ASCII.GetString(icns, at, 4));
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // An entry's length includes its own 8 bytes of type and length: 108 means a 100-byte
            // picture starting at + 8.
            Assert.Equal((size, size), Png.Size(icns.AsSpan(at + 8, length - 8)));
            at += length;
        }
        // Landing exactly on the end rules out further entries or stray bytes after the listed
        // ones.
        Assert.Equal(icns.Length, at);
    }
}
