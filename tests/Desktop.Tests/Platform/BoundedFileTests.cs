/*
 * Creates awkward files on disk, such as a link to a device, a pipe, a folder and a 20 MB file,
 * and checks that the level check, the data file reader and the game itself turn them away. The
 * Make helper builds the file by kind, and each test then names it to one of those readers. What
 * differs is the answer: the level check and the game print a reason and exit with 1, while the
 * data files read as null with a log line. The last test covers a report that cannot be written.
 */
using Hedgefire.Desktop.Launch;
using System.Diagnostics;
using Hedgefire.Desktop.Platform;
using Hedgefire.Desktop.Tests.Window;
using Hedgefire.Engine;

namespace Hedgefire.Desktop.Tests.Platform;

/// <summary>Files the game reads from outside are read only when regular and small: a pipe, a device, a folder or a huge file is refused at once.</summary>
public sealed class BoundedFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("hedgefire-bounded-").FullName;

    /// <summary>
    /// The recursive delete removes the link to /dev/zero itself and does not follow it.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>Makes the named kind of file at <paramref name="name"/> and returns its path.</summary>
    private string Make(string kind, string name)
    {
        var path = Path.Combine(dir, name);
        switch (kind)
        {
            // Reading /dev/zero does not come to an end, and its reported length gives no warning
            // of that, so the kind of file has to be checked as well as the size.
            case "zero link": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // With no writer at the other end, a plain open for reading would block, so a reader
            // that opens before checking hangs the test.
            case "fifo": Process.Start("mkfifo", [path])!.WaitForExit(); break;
            case "folder": Directory.CreateDirectory(path); break;
            // Setting the length gives a file of 20 × 2^20 = 20,971,520 bytes without writing that
            // much data.
            case "20 MB": using (var f = File.Create(path)) f.SetLength(20L << 20); break;
            default: File.WriteAllText(path, "{}"); break;
        }
        return path;
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "zero link", "it is not a regular file (a pipe, a socket or a device)" },
        { "fifo", "it is not a regular file (a pipe, a socket or a device)" },
        { "folder", "it is a directory, not a file" },
        { "20 MB", $"the file is {20L << 20} bytes; a level file may have at most {Fendrake.LevelLimits.MaxFileBytes}" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_level_file_that_is_no_small_regular_file_is_refused_with_what_it_is(string kind, string reason)
    {
        var path = Make(kind, "level.json");
        var output = new StringWriter();
        Assert.Equal(1, LevelCheckCommand.Run([path], output)); // returns: a pipe is not waited on
        Assert.StartsWith($"{path}  unknown kind  {path}: {reason}", output.ToString());
    }

    [Theory]
    [InlineData("zero link", "debug.json")]
    [InlineData("fifo", "remote_config.json")]
    [InlineData("20 MB", "remote_config.json")]
    [InlineData("folder", "notifications.json")]
    public void A_data_file_that_is_no_small_regular_file_reads_as_none_and_is_logged(string kind, string name)
    {
        Make(kind, name);
        var log = new MemoryLog();
        Assert.Null(new DesktopDataFiles(dir, log).ReadText(name));
        // A refused file still reads as null, just like a missing one; the single log line is what
        // tells them apart.
        var line = Assert.Single(log.Lines);
        Assert.StartsWith($"did not read '{Path.Combine(dir, name)}': ", line.Message);
    }

    [Fact]
    public void A_small_regular_file_reads_whole_and_a_missing_one_quietly_as_none()
    {
        Make("file", "debug.json");
        var log = new MemoryLog();
        var files = new DesktopDataFiles(dir, log);
        Assert.Equal("{}", files.ReadText("debug.json"));
        Assert.Null(files.ReadText("remote_config.json"));
        // A missing file is an ordinary case for the data files, so neither read may leave a line
        // in the log.
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("folder", "it is a directory, not a file")]
    [InlineData("20 MB", "the file is 20971520 bytes")]
    [InlineData("fifo", "it is not a regular file")]
    public void The_game_refuses_such_a_level_file_in_one_line_before_any_window(string kind, string reason)
    {
        var path = Make(kind, "level.json");
        // Both display variables are given as null, so a display check made first would have its
        // own complaint; the single line about the level file shows that the file comes first.
        var run = GameProcess.Run(["--level", path, "--data-dir", Path.Combine(dir, "data")], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.StartsWith($"hedgefire: cannot play the level file '{path}': {reason}", Assert.Single(run.StderrLines));
    }

    [Fact]
    public void A_level_check_whose_report_cannot_be_written_says_so_in_one_line_and_fails()
    {
        var level = Path.Combine(dir, "l.json");
        // The level is one of the game's own, so the failure comes from the report and not from
        // the level.
        File.WriteAllText(level, Fendrake.GameContent.ReadText("levels/Level1.json"));
        var psi = new ProcessStartInfo("/bin/sh") { RedirectStandardError = true, UseShellExecute = false };
        // The words after the script become $0, $1 and $2, so paths are not parsed as shell text.
        // The exec replaces the shell with the game, whose exit code is then the one read below.
        foreach (var a in new[] { "-c", "exec \"$0\" \"$1\" --check-levels \"$2\" > /dev/full", "dotnet", GameProcess.DllPath, level }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Reading to the end before waiting keeps the child from blocking on a full error pipe.
        var stderr = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(60_000));
        Assert.Equal(1, p.ExitCode);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("hedgefire: could not write the level check's report: ", line);
    }
}
