/*
 * Tests the crash report writer and the log that feeds it, using a fixed time so that file names
 * and log stamps can be compared exactly. The writer returns a sentence for the player, which
 * names the report or says why there is none. Each test works in its own temporary folder, deleted
 * on dispose.
 */
using Hedgefire.Desktop.Launch;
using Hedgefire.Desktop.Logging;
using Hedgefire.Engine;

namespace Hedgefire.Desktop.Tests.Conventions;

public sealed class CrashReportTests : IDisposable
{
    private readonly string tmp = Directory.CreateTempSubdirectory("hedgefire-report-").FullName;
    private static readonly DateTime At = new(2027, 1, 4, 6, 30, 5, DateTimeKind.Utc);

    public void Dispose() => Directory.Delete(tmp, recursive: true);

    private static Exception Thrown()
    {
        // Thrown and caught, not just constructed, so that the exception carries a stack trace as
        // a real fault does.
        try { throw new InvalidOperationException("boom"); }
        catch (InvalidOperationException e) { return e; }
    }

    [Fact]
    public void Two_faults_in_one_second_keep_both_reports_and_a_link_in_the_way_is_not_followed()
    {
        var elsewhere = Path.Combine(tmp, "elsewhere.txt");
        File.WriteAllText(elsewhere, "mine");
        // The link occupies the name the second report would try next, so that report must move on
        // to -3 and leave the link's target as it was.
        File.CreateSymbolicLink(Path.Combine(tmp, "crash-20270104-063005-2.txt"), elsewhere);

        var first = CrashReport.Write(tmp, At, "Menu", Thrown(), ["line a"]);
        var second = CrashReport.Write(tmp, At, "Level3", Thrown(), ["line b"]);

        Assert.Equal($"the crash report is in {Path.Combine(tmp, "crash-20270104-063005.txt")}", first);
        Assert.Equal($"the crash report is in {Path.Combine(tmp, "crash-20270104-063005-3.txt")}", second);
        Assert.Contains("scene: Menu", File.ReadAllText(Path.Combine(tmp, "crash-20270104-063005.txt")));
        Assert.EndsWith("last 1 log lines:\nline b\n", File.ReadAllText(Path.Combine(tmp, "crash-20270104-063005-3.txt")).ReplaceLineEndings("\n"));
        Assert.Equal("mine", File.ReadAllText(elsewhere));
    }

    [Fact]
    public void A_report_that_cannot_be_written_says_why_instead_of_throwing()
    {
        var gone = Path.Combine(tmp, "no-such-folder");
        var said = CrashReport.Write(gone, At, null, Thrown(), []);
        Assert.StartsWith($"no crash report could be written in {gone}: ", said);
    }

    [Fact]
    public void The_log_keeps_its_last_lines_for_the_report()
    {
        using var log = new FileLog(Path.Combine(tmp, "hedgefire.log"), TextWriter.Null, () => At);
        for (int i = 1; i <= FileLog.RecentLineCount + 3; i++) log.Info($"line {i}");
        var recent = log.RecentLines;
        Assert.Equal(FileLog.RecentLineCount, recent.Count);
        Assert.Equal("2027-01-04 06:30:05.000 INFO line 4", recent[0]);
        Assert.EndsWith($"INFO line {FileLog.RecentLineCount + 3}", recent[^1]);
    }
}
