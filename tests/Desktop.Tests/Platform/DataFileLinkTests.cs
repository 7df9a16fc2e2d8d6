/*
 * Plants a symbolic link in a fresh data directory, pointing at a file beside it, then writes
 * through DesktopDataFiles and checks that the outside file keeps its first text. The constructor
 * builds both sides for each test case and Dispose removes their common root. The two kinds of
 * write have different outcomes: an append is refused and logged, while a whole-file write
 * succeeds and leaves an ordinary file.
 */
using Hedgefire.Desktop.Platform;
using Hedgefire.Engine;

namespace Hedgefire.Desktop.Tests.Platform;

/// <summary>A symbolic link planted at a data file's name never carries the game's writes outside the data directory.</summary>
public sealed class DataFileLinkTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "hedgefire-links-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog log = new();
    private readonly string dir, outside;

    public DataFileLinkTests()
    {
        dir = Path.Combine(root, "data");
        outside = Path.Combine(root, "elsewhere.txt");
        Directory.CreateDirectory(dir);
        File.WriteAllText(outside, "precious\n");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Analytics_lines_are_not_appended_through_a_link_and_the_refusal_is_logged_once()
    {
        File.CreateSymbolicLink(Path.Combine(dir, "analytics.jsonl"), outside);
        var files = new DesktopDataFiles(dir, log);
        files.AppendLine("analytics.jsonl", "{\"a\":1}");
        files.AppendLine("analytics.jsonl", "{\"b\":2}");

        Assert.Equal("precious\n", File.ReadAllText(outside));
        Assert.Single(log.Lines);
        Assert.Contains("symbolic link", log.Lines[0].Message);
    }

    [Theory]
    [InlineData("notifications.json")]
    [InlineData("notifications.json.tmp")]
    public void A_whole_file_write_replaces_a_link_at_its_name_or_its_temporary_name_instead_of_following_it(string linkName)
    {
        File.CreateSymbolicLink(Path.Combine(dir, linkName), outside);
        var files = new DesktopDataFiles(dir, log);
        files.WriteText("notifications.json", "[1]");

        Assert.Equal("precious\n", File.ReadAllText(outside));
        Assert.Equal("[1]", File.ReadAllText(Path.Combine(dir, "notifications.json")));
        // LinkTarget is null for an ordinary file, so this shows the link itself is gone. Reading
        // the text back could not tell, since a read follows links.
        Assert.Null(new FileInfo(Path.Combine(dir, "notifications.json")).LinkTarget);
    }
}
