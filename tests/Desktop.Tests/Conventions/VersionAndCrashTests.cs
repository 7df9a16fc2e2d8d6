/*
 * Starts the real game as a separate process and judges it by its exit code, its output and the
 * files it leaves in a data folder. The version test runs with no display, while the two fault
 * tests open a window through the shared display fixture and use debug scenes that throw on
 * purpose. The build's version is read from the props file, so the expected text follows each
 * version change.
 */
using Hedgefire.Desktop.Launch;
using System.Xml.Linq;
using Hedgefire.Desktop.Tests.Window;

namespace Hedgefire.Desktop.Tests.Conventions;

/// <summary>What a desktop program owes its player: its version on asking, and a report when it fails.</summary>
[Collection(WindowCollection.Name)]
public sealed class VersionAndCrashTests(DisplayFixture display) : IDisposable
{
    private readonly string tmp = Directory.CreateTempSubdirectory("hedgefire-crash-").FullName;

    public void Dispose() => Directory.Delete(tmp, recursive: true);

    /// <summary>The one version the build sets, read from where it is set.</summary>
    internal static string BuildVersion()
    {
        // Climbs from the test's output folder to the root. Both files must be present, so a props
        // file in a folder between does not end the search early.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var props = Path.Combine(dir.FullName, "Directory.Build.props");
            if (File.Exists(props) && File.Exists(Path.Combine(dir.FullName, "Hedgefire.slnx")))
                return XDocument.Load(props).Descendants("Version").Single().Value;
        }
        throw new FileNotFoundException("Directory.Build.props was not found above the test's folder.");
    }

    [Fact]
    public void Version_prints_the_builds_version_and_touches_nothing()
    {
        var data = Path.Combine(tmp, "data");
        // No display is needed to say the version.
        var run = GameProcess.Run(["--version", "--data-dir", data], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        // Passing the run's text as the message shows the process output when the exit code is
        // wrong.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal($"Hedgefire {BuildVersion()}", run.Stdout.Trim());
        Assert.Equal("", run.Stderr);
        // The data folder was named on the command line but must not be created just to print the
        // version.
        Assert.False(Directory.Exists(data));
        // The library's own version constant has to agree with the build as well.
        Assert.Equal(BuildVersion(), Fendrake.GameInfo.Version);
    }

    [Fact]
    public void A_fault_inside_a_scene_leaves_a_report_says_where_in_one_line_and_exits_non_zero()
    {
        var data = Path.Combine(tmp, "data");
        var run = GameProcess.Run(["--debug", "--scene", CrashReport.FaultScene, "--screenshot", Path.Combine(tmp, "s.png"), "--data-dir", data],
            display.GameEnvironment());

        Assert.True(run.ExitCode == 1, run.ToString());
        // The fault comes before the screenshot is taken, so no picture may be left.
        Assert.False(File.Exists(Path.Combine(tmp, "s.png")));
        var report = Assert.Single(Directory.GetFiles(data, "crash-*.txt"));
        // Exactly one error line is allowed, and its end must carry the exception type, the
        // message and the full path of the report.
        var said = Assert.Single(run.StderrLines, l => l.Contains(" ERROR "));
        Assert.EndsWith($" ERROR Hedgefire stopped after an error: InvalidOperationException: {CrashReport.FaultScene} fails on purpose, to test the crash report; the crash report is in {report}", said);

        var text = File.ReadAllText(report);
        var version = BuildVersion();
        Assert.StartsWith($"Hedgefire {version} crash report", text);
        Assert.Contains($"\nversion: {version}\n", text);
        Assert.Contains($"\nscene: {CrashReport.FaultScene}\n", text);
        // The whole exception, with the frames that led to it.
        Assert.Contains("System.InvalidOperationException: FaultDemo fails on purpose", text);
        Assert.Contains("at Hedgefire.Engine.SceneManager.", text);
        // The log's last lines, from its first one on, which names the version.
        var log = File.ReadAllLines(Path.Combine(data, "hedgefire.log"));
        Assert.Contains($" INFO Hedgefire starting: version {version}, data ", log[0]);
        // The run is short enough for the log's first line to be still among the last lines copied
        // into the report.
        Assert.Contains(log[0], text);
    }

    [Fact]
    public void A_fault_on_another_thread_leaves_its_report_too()
    {
        var data = Path.Combine(tmp, "data");
        // No screenshot: the game runs until the fault ends it.
        var run = GameProcess.Run(["--debug", "--scene", CrashReport.ThreadFaultScene, "--data-dir", data], display.GameEnvironment());

        Assert.True(run.ExitCode == 1, run.ToString());
        var report = Assert.Single(Directory.GetFiles(data, "crash-*.txt"));
        var said = Assert.Single(run.StderrLines, l => l.Contains(" ERROR "));
        Assert.EndsWith($" ERROR Hedgefire stopped after an error: InvalidOperationException: {CrashReport.ThreadFaultScene} fails on purpose, off the game's thread; the crash report is in {report}", said);
        // The runtime prints this text when an exception ends the process unhandled. Its absence
        // shows that the game reported the fault and chose exit code 1 itself.
        Assert.DoesNotContain("Unhandled exception", run.Stderr);
        var text = File.ReadAllText(report);
        // The scene is known even though the fault was raised off the game's thread.
        Assert.Contains($"\nscene: {CrashReport.ThreadFaultScene}\n", text);
        Assert.Contains($"\nversion: {BuildVersion()}\n", text);
    }
}
