/*
 * Checks the log that writes entries to a file and repeats the serious ones on the console. A
 * temporary directory, a StringWriter as console and a fixed clock make whole lines comparable.
 * The tests follow the log's life: formatting, writing, reopening, rolling over, and carrying on
 * when the file can't be opened.
 */
using Hedgefire.Desktop;
using Hedgefire.Engine;

namespace Hedgefire.Desktop.Tests.Logging;

public sealed class FileLogTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("hedgefire-log-").FullName;
    private readonly StringWriter console = new();
    /// <summary>
    /// The last argument is 89 milliseconds, which must be padded to ".089" in the stamp.
    /// </summary>
    private static readonly DateTime At = new(2026, 3, 4, 5, 6, 7, 89);

    private string LogPath => Path.Combine(dir, FileLog.FileName);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private static string[] ReadShared(string path)
    {
        // The log stays open while the game runs; read it the way a tail would.
        using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var r = new StreamReader(s);
        return r.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// Both "\n" and "\r\n" turn into a single " | ", so a message with line breaks can't pass for
    /// several entries.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Info, "scene Menu opened", "2026-03-04 05:06:07.089 INFO scene Menu opened")]
    [InlineData(LogLevel.Warning, "slow frame", "2026-03-04 05:06:07.089 WARN slow frame")]
    [InlineData(LogLevel.Error, "two\nlines\r\nhere", "2026-03-04 05:06:07.089 ERROR two | lines | here")]
    public void Each_entry_is_one_stamped_line(LogLevel level, string message, string expected) =>
        Assert.Equal(expected, FileLog.Format(At, level, message));

    [Fact]
    public void Lines_are_on_disk_at_once_and_only_warnings_and_errors_reach_the_console()
    {
        using var log = new FileLog(LogPath, console, () => At);
        log.Info("hello");
        // The log hasn't been disposed yet, so finding the line here proves that entries don't
        // wait in a buffer.
        Assert.Equal(["2026-03-04 05:06:07.089 INFO hello"], ReadShared(LogPath));
        log.Warn("careful");
        log.Error("broken");
        Assert.Equal(3, ReadShared(LogPath).Length);
        Assert.Equal(["2026-03-04 05:06:07.089 WARN careful", "2026-03-04 05:06:07.089 ERROR broken"],
            console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_second_run_appends_and_a_huge_log_is_rolled_over()
    {
        // The first log is disposed before the second opens, as with two runs of the game; the
        // second must add to the file, not truncate it.
        using (var first = new FileLog(LogPath, console, () => At)) first.Info("run one");
        using (var second = new FileLog(LogPath, console, () => At)) second.Info("run two");
        Assert.Equal(2, ReadShared(LogPath).Length);

        // The filler is one byte per character, so together with the two lines already there the
        // file exceeds RollOverBytes.
        File.AppendAllText(LogPath, new string('x', (int)FileLog.RollOverBytes));
        using var third = new FileLog(LogPath, console, () => At);
        third.Info("run three");
        Assert.Equal(["2026-03-04 05:06:07.089 INFO run three"], ReadShared(LogPath));
        // The old content has to survive under the ".1" name, beginning with the first run's line.
        Assert.StartsWith("2026-03-04 05:06:07.089 INFO run one", File.ReadAllText(LogPath + ".1"));
    }

    [Fact]
    public void A_log_that_cannot_be_opened_still_takes_entries_and_says_why_once()
    {
        // The parent directories don't exist and the log isn't expected to create them, which
        // makes opening fail.
        using var log = new FileLog(Path.Combine(dir, "missing", "sub", FileLog.FileName), console, () => At);
        log.Info("quiet");
        log.Error("loud");
        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Two lines: the reason for the failure and the error entry. The info entry stays off the
        // console even though it has no file to go to.
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("hedgefire: cannot write the log", lines[0]);
        Assert.EndsWith("ERROR loud", lines[1]);
    }
}
