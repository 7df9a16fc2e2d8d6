/*
 * Exercises the game's log file against a real temporary folder, a captured console and a clock
 * that stands still, so whole lines can be compared. The log opens in the background: entries
 * written before it is open are held and must still come out in order, and a test that depends on
 * the open file calls WaitUntilOpen first. Entries go to the file, and warnings and errors also to
 * the console. Later tests cover rolling over to numbered files and what happens when the log
 * cannot or must not be written, where the game has to carry on without an exception.
 */
using Hedgefire.Desktop.Logging;
using Hedgefire.Desktop;
using Hedgefire.Engine;

namespace Hedgefire.Desktop.Tests.Logging;

public sealed class FileLogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder and console, and
    /// Dispose removes the folder afterwards.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("hedgefire-log-").FullName;
    private readonly StringWriter console = new();
    private static readonly DateTime At = new(2026, 3, 4, 5, 6, 7, 89);

    private string LogPath => Path.Combine(dir, FileLog.FileName);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string[] ConsoleLines => console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Empty pieces are dropped, so the newline that ends the last entry does not count as a line.
    /// </summary>
    private static string[] ReadShared(string path)
    {
        // The log stays open while the game runs; read it the way a tail would.
        using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var r = new StreamReader(s);
        return r.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Theory]
    [InlineData(LogLevel.Info, "scene Menu opened", "2026-03-04 05:06:07.089 INFO scene Menu opened")]
    [InlineData(LogLevel.Warning, "slow frame", "2026-03-04 05:06:07.089 WARN slow frame")]
    [InlineData(LogLevel.Error, "two\nlines\r\nhere", "2026-03-04 05:06:07.089 ERROR two | lines | here")]
    [InlineData(LogLevel.Error, "bell\u0007 and \u001b[2J", "2026-03-04 05:06:07.089 ERROR bell\\x07 and \\x1B[2J")]
    [InlineData(LogLevel.Info, "{not} a {0} template", "2026-03-04 05:06:07.089 INFO {not} a {0} template")]
    public void Each_entry_is_one_stamped_line(LogLevel level, string message, string expected)
    {
        // The format is checked on its own and then through a real log. A line break becomes " |
        // ", with \r\n counting as one break, so an entry cannot spread over several lines, and
        // braces are kept as plain text.
        Assert.Equal(expected, FileLog.Format(At, level, message));
        // The log is disposed before the file is read, which makes sure that an entry still
        // waiting for the open has been written.
        using (var log = new FileLog(LogPath, console, () => At)) log.Write(level, message);
        Assert.Equal([expected], ReadShared(LogPath));
    }

    [Fact]
    public void Lines_are_on_disk_at_once_and_only_warnings_and_errors_reach_the_console()
    {
        using var log = new FileLog(LogPath, console, () => At);
        // Without this wait the first entry could still be held in memory when the file is read on
        // the next lines.
        log.WaitUntilOpen();
        log.Info("hello");
        Assert.Equal(["2026-03-04 05:06:07.089 INFO hello"], ReadShared(LogPath));
        log.Warn("careful");
        log.Error("broken");
        Assert.Equal(3, ReadShared(LogPath).Length);
        Assert.Equal(["2026-03-04 05:06:07.089 WARN careful", "2026-03-04 05:06:07.089 ERROR broken"], ConsoleLines);
    }

    [Fact]
    public void Lines_written_while_the_log_opens_are_kept_in_order()
    {
        // There is no wait here on purpose of the case: entries may arrive before the file is
        // open, and leaving the using block must write out what is held. Entries 9, 19, 29, 39 and
        // 49 are warnings, hence the five console lines.
        using (var log = new FileLog(LogPath, console, () => At))
            for (int i = 0; i < 50; i++) log.Write(i % 10 == 9 ? LogLevel.Warning : LogLevel.Info, $"early {i}");
        Assert.Equal(Enumerable.Range(0, 50).Select(i => $"2026-03-04 05:06:07.089 {(i % 10 == 9 ? "WARN" : "INFO")} early {i}"), ReadShared(LogPath));
        Assert.Equal(5, ConsoleLines.Length);
    }

    [Fact]
    public void A_second_run_appends()
    {
        using (var first = new FileLog(LogPath, console, () => At)) first.Info("run one");
        using (var second = new FileLog(LogPath, console, () => At)) second.Info("run two");
        Assert.Equal(["2026-03-04 05:06:07.089 INFO run one", "2026-03-04 05:06:07.089 INFO run two"], ReadShared(LogPath));
    }

    [Fact]
    public void A_long_run_rolls_the_log_over_and_keeps_the_newest_files_whole()
    {
        const int lines = 400;
        // Each line takes 39 bytes with its newline, so a file passes 2,000 bytes at its 52nd
        // line, with 2,028. The 400 lines come to 15,600 bytes, enough for about eight files.
        using (var log = new FileLog(LogPath, console, () => At, rollOverBytes: 2_000))
            for (int i = 0; i < lines; i++) log.Info($"line {i:D4}");

        // Ordinal order puts hedgefire.log before the numbered files, since a dot sorts before an
        // underscore, and the padded numbers then sort by age.
        var files = Directory.GetFiles(dir, "hedgefire*.log").Order(StringComparer.Ordinal).ToList();
        Assert.Equal(FileLog.KeptFiles, files.Count);
        // A file is closed once a line takes it past the limit.
        Assert.All(files[..^1], f => Assert.InRange(new FileInfo(f).Length, 1_900, 2_100));
        // What is kept is the end of the run, in order (the numbered files follow one another), with no line cut in two.
        var kept = files.SelectMany(ReadShared).ToList();
        Assert.All(kept, l => Assert.Matches(@"^2026-03-04 05:06:07\.089 INFO line \d{4}$", l));
        // The last four characters are the line's number, padded to four digits when written, so
        // they can be checked for gaps and order across the files.
        var numbers = kept.Select(l => int.Parse(l[^4..])).ToList();
        Assert.Equal(lines - 1, numbers[^1]);
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
        Assert.True(numbers.Count > lines / 2, $"only {numbers.Count} lines kept");
    }

    [Fact]
    public void A_log_that_cannot_be_opened_still_takes_entries_and_says_why_once()
    {
        var blocker = Path.Combine(dir, "not-a-folder");
        // A plain file stands where the log's folder should be, so neither the folder nor the log
        // in it can be made, whatever rights the test runs with.
        File.WriteAllText(blocker, "");
        using var log = new FileLog(Path.Combine(blocker, FileLog.FileName), console, () => At);
        log.Info("quiet");
        log.Error("loud");
        // Opening has failed by the time this returns. The two console lines are then the reason,
        // given once, and the error; the info entry does not reach the console.
        log.WaitUntilOpen();
        Assert.Equal(2, ConsoleLines.Length);
        Assert.StartsWith("hedgefire: cannot write the log", ConsoleLines[0]);
        Assert.EndsWith("ERROR loud", ConsoleLines[1]);
    }

    /// <summary>
    /// With no target the link dangles, and writing through it would create the file outside. A
    /// link at a numbered name is refused too, although that file is not the one the log starts
    /// with.
    /// </summary>
    [Theory]
    [InlineData(FileLog.FileName, true)]
    [InlineData(FileLog.FileName, false)]
    [InlineData("hedgefire_003.log", true)]
    public void A_planted_link_at_a_log_file_carries_no_write_outside_the_data_directory(string linkName, bool targetExists)
    {
        var outside = Directory.CreateTempSubdirectory("hedgefire-outside-").FullName;
        try
        {
            var target = Path.Combine(outside, "victim.txt");
            if (targetExists) File.WriteAllText(target, "precious\n");
            File.CreateSymbolicLink(Path.Combine(dir, linkName), target);

            using (var log = new FileLog(LogPath, console, () => At))
            {
                log.Info("should not travel");
                log.Error("seen on the console");
            }

            // The folder listing catches a file created through the dangling link, and the content
            // check below catches an append to an existing one.
            Assert.Equal(targetExists ? ["victim.txt"] : [], Directory.GetFiles(outside).Select(Path.GetFileName));
            if (targetExists) Assert.Equal("precious\n", File.ReadAllText(target));
            Assert.StartsWith($"hedgefire: not writing the log: {Path.Combine(dir, linkName)} is a symbolic link", ConsoleLines[0]);
            Assert.EndsWith("ERROR seen on the console", ConsoleLines[1]);
        }
        finally { Directory.Delete(outside, recursive: true); }
    }

    [Fact]
    public void A_link_planted_for_the_next_file_of_a_roll_is_not_written_through()
    {
        var outside = Directory.CreateTempSubdirectory("hedgefire-outside-").FullName;
        try
        {
            var target = Path.Combine(outside, "victim.txt");
            File.WriteAllText(target, "precious\n");
            using (var log = new FileLog(LogPath, console, () => At, rollOverBytes: 500))
            {
                log.Info("first line");
                // The first file must be open before the link is planted; otherwise the link could
                // be found on opening, and the roll itself would not be tested.
                log.WaitUntilOpen();
                // Planted while the game runs, where the log goes on once the first file is full.
                File.CreateSymbolicLink(Path.Combine(dir, "hedgefire_001.log"), target);
                // These lines add up to 1,470 bytes, well past the limit of 500, so the log has to
                // move on to the name where the link waits.
                for (int i = 0; i < 40; i++) log.Info($"line {i}");
            }
            Assert.Equal("precious\n", File.ReadAllText(target));
            Assert.Contains(ConsoleLines, l => l.StartsWith($"hedgefire: not writing the log: {Path.Combine(dir, "hedgefire_001.log")} is a symbolic link", StringComparison.Ordinal));
        }
        finally { Directory.Delete(outside, recursive: true); }
    }

    /// <summary>
    /// There is nothing to assert: an exception from either call, or from disposing the log, fails
    /// the test. The error entry meets both failures, since it goes to the file and to the console.
    /// </summary>
    [Fact]
    public void Writing_never_throws_on_a_full_device_or_a_broken_console()
    {
        // /dev/full takes the open and fails every write with "no space left on device".
        using var log = new FileLog("/dev/full", new ThrowingWriter(), () => At);
        log.Info("nowhere to go");
        log.Error("nor here");
    }

    private sealed class ThrowingWriter : StringWriter
    {
        public override void WriteLine(string? value) => throw new IOException("the console is gone");
    }
}
