using Hedgefire.Packaging;

// packaging/build runs this once per target with a published build; see that script.
//   stage RID BUILD DIST VERSION REPO    lay the build out for RID, check its native code, write its archive in DIST
//   deb-root BUILD ROOT VERSION REPO      lay out the Debian package's file tree (linux-x64 build) for dpkg-deb
//   windows-icon FILE                     write the Windows program icon (.ico)
//   check RID FOLDER [VERSION]            check the native code in a folder (an unpacked archive, an installed package);
//                                         for macOS, FOLDER is the Hedgefire.app bundle, checked whole
//   same-picture EXPECTED ACTUAL          exit 0 when two screenshots show the same picture (another system's drawing may differ by a shade)
try
{
    switch (args)
    {
        case ["stage", var rid, var build, var dist, var version, var repo]:
            Console.WriteLine(Release.Stage(Target.Of(rid), build, dist, version, repo));
            return 0;
        case ["deb-root", var build, var root, var version, var repo]:
            Release.CheckMetainfo(Path.Combine(repo, "packaging", Names.MetainfoFile), version);
            Layout.DebRoot(build, root, version, Path.Combine(repo, "packaging"));
            return Release.Report(NativeCode.Problems(Path.Combine(root, Names.InstallDir.TrimStart('/')), Target.LinuxX64));
        case ["windows-icon", var file]:
            File.WriteAllBytes(file, IconFiles.Ico());
            return 0;
        case ["same-picture", var expected, var actual]:
            var (same, said) = Pictures.Compare(expected, actual);
            Console.WriteLine(said);
            return same ? 0 : 1;
        case ["check", var rid, var folder]:
            return Release.Report(NativeCode.Problems(folder, Target.Of(rid)));
        case ["check", var rid, var app, var version] when Target.Of(rid).IsMac:
            return Release.Report(Bundle.Problems(app, Target.Of(rid), version));
        default:
            Console.Error.WriteLine("usage: Packager stage RID BUILD DIST VERSION REPO | deb-root BUILD ROOT VERSION REPO | windows-icon FILE | check RID FOLDER [VERSION] | same-picture EXPECTED ACTUAL");
            return 2;
    }
}
catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or InvalidOperationException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"packager: {e.Message}");
    return 1;
}
