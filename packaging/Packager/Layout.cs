/*
 * Turns a published build into the shapes that get shipped: a macOS bundle, a Debian file tree or
 * a plain folder. MacBundle and DebRoot both hand the build to CopyTree, which copies it and sets
 * file modes, and then add icons and metadata around it. InfoPlist, Control and PlayerReadme
 * return text only, so the caller decides where it is written. Release.Stage uses MacBundle or
 * CopyTree and then PlayerReadme, while the deb-root command calls DebRoot. Nothing here empties a
 * destination first, so files left by an earlier run stay unless the caller clears the folder.
 */
using System.Security;
using System.Text;

namespace Hedgefire.Packaging;

/// <summary>The names the packages share.</summary>
public static class Names
{
    public const string Title = "Hedgefire";
    public const string Package = "hedgefire";
    public const string AppId = "org.hedgefire.Hedgefire";
    public const string DesktopFile = "hedgefire.desktop";
    public const string MetainfoFile = AppId + ".metainfo.xml";
    /// <summary>
    /// Absolute, as seen on the installed system. Code that writes beneath a package root must trim
    /// the leading slash, because Path.Combine drops everything before a rooted part and would
    /// write to the real /opt.
    /// </summary>
    public const string InstallDir = "/opt/hedgefire";
}

/// <summary>Copies a build into the shape each system expects.</summary>
public static class Layout
{
    /// <summary>
    /// Mode 0755. DebRoot gives it to directories too, since a directory without the execute bit
    /// cannot be entered.
    /// </summary>
    private const UnixFileMode Executable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
    /// <summary>
    /// Mode 0644.
    /// </summary>
    private const UnixFileMode Plain = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    /// <summary>
    /// <c>Hedgefire.app</c> in <paramref name="outDir"/>: the build in Contents/MacOS (the runtime looks for its
    /// libraries beside the program), the icon in Contents/Resources, and Info.plist naming them.
    /// </summary>
    public static string MacBundle(string build, string outDir, string version, Target target)
    {
        // Program catches this exception and turns it into a message and exit code 1.
        if (!target.IsMac) throw new ArgumentException($"{target.Rid} is not a macOS target");
        var app = Path.Combine(outDir, Names.Title + ".app");
        var contents = Path.Combine(app, "Contents");
        // The recursive copy also creates the bundle folder and Contents, which the later writes
        // rely on.
        CopyTree(build, Path.Combine(contents, "MacOS"), target);
        var resources = Directory.CreateDirectory(Path.Combine(contents, "Resources")).FullName;
        // The file name must stay equal to CFBundleIconFile in InfoPlist, or macOS finds no icon.
        File.WriteAllBytes(Path.Combine(resources, "hedgefire.icns"), IconFiles.Icns());
        File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoPlist(version, target));
        // Four characters of package type, matching CFBundlePackageType, then four for the
        // creator.
        File.WriteAllText(Path.Combine(contents, "PkgInfo"), "APPL????");
        return app;
    }

    public static string InfoPlist(string version, Target target)
    {
        // CFBundleExecutable has to be the name of the program that CopyTree put in
        // Contents/MacOS, so it comes from the target and not from a literal here.
        var keys = new (string Key, string Value)[]
        {
            ("CFBundleName", Names.Title),
            ("CFBundleDisplayName", Names.Title),
            ("CFBundleIdentifier", Names.AppId),
            ("CFBundleExecutable", target.Executable),
            ("CFBundleIconFile", "hedgefire.icns"),
            ("CFBundlePackageType", "APPL"),
            ("CFBundleShortVersionString", version),
            ("CFBundleVersion", version),
            ("CFBundleInfoDictionaryVersion", "6.0"),
            ("LSApplicationCategoryType", "public.app-category.puzzle-games"),
            // The oldest macOS the .NET 10 runtime supports.
            ("LSMinimumSystemVersion", "14.0"),
        };
        var plist = new StringBuilder();
        plist.Append("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n");
        plist.Append("<!DOCTYPE plist PUBLIC \"-//Apple//DTD PLIST 1.0//EN\" \"http://www.apple.com/DTDs/PropertyList-1.0.dtd\">\n");
        plist.Append("<plist version=\"1.0\">\n<dict>\n");
        // Only values are escaped, so a key added above must already be valid XML text. A version
        // "1&2" would come out as "1&amp;2".
        foreach (var (key, value) in keys)
            plist.Append($"  <key>{key}</key>\n  <string>{SecurityElement.Escape(value)}</string>\n");
        // Kept out of the table because the loop writes each value as a string, and this one is a
        // boolean.
        plist.Append("  <key>NSHighResolutionCapable</key>\n  <true/>\n");
        plist.Append("</dict>\n</plist>\n");
        return plist.ToString();
    }

    /// <summary>
    /// The file tree of the Debian package under <paramref name="root"/>: the game in /opt/hedgefire, the
    /// <c>hedgefire</c> launcher in /usr/bin, the desktop entry, the icon at every hicolor size, the AppStream
    /// metainfo, the copyright note, and DEBIAN/control.
    /// </summary>
    public static void DebRoot(string build, string root, string version, string packagingDir)
    {
        // Fixed, because Control declares the package as amd64.
        var target = Target.LinuxX64;
        var opt = Path.Combine(root, Names.InstallDir.TrimStart('/'));
        CopyTree(build, opt, target);
        var bin = Directory.CreateDirectory(Path.Combine(root, "usr", "bin")).FullName;
        // The link holds the installed path, not one under the root, so it resolves properly only
        // once the package is installed. Creating it fails if the link already exists, so the root
        // must be fresh.
        File.CreateSymbolicLink(Path.Combine(bin, Names.Package), $"{Names.InstallDir}/{target.Executable}");

        var share = Path.Combine(root, "usr", "share");
        Put(Path.Combine(share, "applications", Names.DesktopFile), File.ReadAllBytes(Path.Combine(packagingDir, Names.DesktopFile)));
        Put(Path.Combine(share, "metainfo", Names.MetainfoFile), File.ReadAllBytes(Path.Combine(packagingDir, Names.MetainfoFile)));
        foreach (var size in IconFiles.HicolorSizes)
            Put(Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps", Names.Package + ".png"), IconFiles.PngOf(size));
        Put(Path.Combine(share, "doc", Names.Package, "copyright"), Encoding.UTF8.GetBytes(Copyright(build)));

        // Measured after the payload is in place and before DEBIAN/control exists, so packaging
        // data is not counted. The launcher link is left out.
        long bytes = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Where(f => new FileInfo(f).LinkTarget is null).Sum(f => new FileInfo(f).Length);
        // Installed-Size is in KiB, rounded up: 1024 bytes give 1, and 1025 give (1025 + 1023) /
        // 1024 = 2.
        Put(Path.Combine(root, "DEBIAN", "control"), Encoding.UTF8.GetBytes(Control(version, (bytes + 1023) / 1024)));
        // Runs last so that it reaches every directory, DEBIAN included. The modes then do not
        // depend on the umask of whoever builds, and dpkg-deb refuses a control directory with
        // unsuitable permissions.
        foreach (var dir in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories).Append(root))
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(dir, Executable);
    }

    /// <summary>
    /// The description's continuation lines must keep their one leading space, which marks them as
    /// part of the field. The blank line before the closing quotes makes the text end in a newline,
    /// which dpkg expects. The Replace removes carriage returns that the literal picks up when the
    /// source is checked out with CRLF endings.
    /// </summary>
    public static string Control(string version, long installedKiB) => $"""
        Package: {Names.Package}
        Version: {version}
        Architecture: amd64
        Maintainer: Hedgefire developers <packages@hedgefire.invalid>
        Installed-Size: {installedKiB}
        Depends: libc6, libgcc-s1, libstdc++6, libgl1, libx11-6, libxrandr2, libxinerama1, libxcursor1, libxi6
        Recommends: libgl1-mesa-dri, libasound2
        Section: games
        Priority: optional
        Description: puzzle-battle game on floating islands
         Lead the king and his soldiers across boards of floating islands, beat enemies
         whose power is lower than yours, rescue hostages, dodge traps and save the
         princess. Every picture and sound is made by the game itself.

        """.Replace("\r\n", "\n");

    private static string Copyright(string build)
    {
        var text = new StringBuilder("Hedgefire\n\nThe game ships its font, DejaVu Sans Bold, under this licence:\n\n");
        var font = Path.Combine(build, "content", "fonts", "DejaVuSans-LICENSE.txt");
        if (File.Exists(font)) text.Append(File.ReadAllText(font));
        return text.ToString();
    }

    /// <summary>
    /// Copies a build, giving every file the mode a package installs it with: the program and machine code
    /// executable, everything else read-only to others.
    /// </summary>
    public static void CopyTree(string from, string to, Target target)
    {
        // Directories come first because File.Copy does not create them; this also preserves empty
        // ones. The target folder gets its own call below, since a build without subfolders never
        // enters this loop.
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var dest = Path.Combine(to, Path.GetRelativePath(from, file));
            File.Copy(file, dest, overwrite: true);
            // The program is recognised by name, other machine code by its header. PE files are
            // excluded for Linux and macOS because there they are managed assemblies, which the
            // runtime loads as data: libraylib.so gets 0755, a .dll 0644. For a Windows target the
            // name alone decides.
            bool program = Path.GetFileName(file) == target.Executable || (!target.IsWindows && NativeCode.Identify(file) is { Format: not BinaryFormat.Pe });
            // Set explicitly, so the modes the build's files happened to have do not reach the
            // package. Windows has no Unix modes, and the call would throw there.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(dest, program ? Executable : Plain);
        }
    }

    /// <summary>
    /// The player's README.txt that goes in every archive: how to start the game, the controls (from the
    /// repository's README, as they stand there), where progress is kept and the licences of what it ships.
    /// </summary>
    public static string PlayerReadme(string repoReadme, string version, Target target)
    {
        var lines = repoReadme.ReplaceLineEndings("\n").Split('\n');
        // Takes the lines after an exactly matching heading up to the next "## " line. A "### "
        // subheading does not end the section, as its third character is not a space. For "##
        // Controls", "", "Arrows move", "## Build" the result is "Arrows move"; a heading that is
        // not found gives an empty string.
        string Section(string heading) => string.Join("\n", lines.SkipWhile(l => l != heading).Skip(1)
            .TakeWhile(l => !l.StartsWith("## ", StringComparison.Ordinal))).Trim();
        var controls = Section("## Controls");
        // Catches a renamed heading as well as an empty section, so a release stops instead of
        // shipping a README without controls.
        if (controls.Length == 0) throw new InvalidOperationException("README.md has no \"## Controls\" section");
        // The last arm serves both macOS targets. A new target that is not a Mac needs its own arm
        // here and in the switch below, or its players get the macOS text.
        var start = target.Rid switch
        {
            "win-x64" => "Unpack the folder anywhere and double-click Hedgefire.exe in it. The program is not signed: if SmartScreen stops it, choose More info > Run anyway.",
            "linux-x64" => "Unpack the folder anywhere and run ./Hedgefire in it (or install the .deb package, which puts hedgefire on the path).",
            _ => "Drag Hedgefire.app into Applications and open it. It is not notarized: the first time, macOS refuses it; allow it in System Settings > Privacy & Security > Open Anyway.",
        };
        var data = target.Rid switch
        {
            "win-x64" => "%APPDATA%\\Hedgefire",
            "linux-x64" => "$XDG_DATA_HOME/hedgefire, else ~/.local/share/hedgefire",
            _ => "~/Library/Application Support/Hedgefire",
        };
        // Line endings are converted after the controls are filled in, so the whole text ends up
        // with one style, whichever the repository's README uses.
        return $"""
            {Names.Title} {version}
            A single-player puzzle-battle game.

            Starting
            {start}
            It needs nothing else installed. `Hedgefire --help` lists its command-line options.

            Controls
            {controls}

            Progress, the log and any crash report are kept in {data}.

            Licences
            The font, DejaVu Sans Bold, is shipped under the licence in content/fonts/DejaVuSans-LICENSE.txt.
            The program includes the .NET runtime (MIT), raylib (zlib), SQLite (public domain), System.CommandLine (MIT),
            Microsoft.Data.Sqlite (MIT), SQLitePCLRaw (Apache-2.0) and Serilog (Apache-2.0).

            """.ReplaceLineEndings(target.IsWindows ? "\r\n" : "\n");
    }

    /// <summary>
    /// Writes one package file with mode 0644, creating missing parent folders and replacing an
    /// existing file. The folders keep default modes until DebRoot's final pass.
    /// </summary>
    private static void Put(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, Plain);
    }
}
