/*
 * Tests the command that checks level files, mostly by calling it in-process with files written to
 * a temporary folder and reading the text and exit code it gives back. The last test starts the
 * real game process instead, to cover the command line and the levels it ships with. Each test
 * gets its own folder, because xUnit builds a new instance per test and disposes it afterwards.
 */
using Hedgefire.Desktop.Launch;
using System.Text.Json.Nodes;
using Hedgefire.Desktop.Tests.Window;

namespace Hedgefire.Desktop.Tests.Authoring;

public sealed class LevelCheckCommandTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("hedgefire-check-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string Write(string name, string text)
    {
        var path = Path.Combine(dir, name);
        File.WriteAllText(path, text);
        return path;
    }

    private static string Shipped(string level) => Fendrake.GameContent.ReadText($"levels/{level}.json")!;

    [Fact]
    public void Each_file_gets_one_line_then_the_summary_and_the_exit_code_says_whether_all_won()
    {
        var good = Write("good.json", Shipped("Level3"));
        // Cut off inside the array, so parsing fails before a kind is known and the error can name
        // a line.
        var broken = Write("broken.json", "{ \"version\": 1, \"nodes\": [ ");
        var losing = JsonNode.Parse(Shipped("Level1"))!.AsObject();
        // A shipped level made unwinnable: its hint becomes the single step "watch" and its
        // tutorial is removed, so it still parses and gets its kind but its solution fails.
        losing["hint"] = new JsonArray("watch");
        losing.Remove("tutorial");
        var lose = Write("lose.json", losing.ToJsonString());
        var huge = Path.Combine(dir, "huge.json");
        // Setting the length makes a file of 5242880 bytes without building any content.
        using (var f = File.Create(huge)) f.SetLength(5L << 20);

        var output = new StringWriter();
        int code = LevelCheckCommand.Run([good, broken, lose, huge, Path.Combine(dir, "missing.json")], output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(6, lines.Length);
        Assert.Matches($"^{Regex(good)}  tap board  won in \\d+\\.\\d s$", lines[0]);
        Assert.StartsWith($"{broken}  unknown kind  {broken}: line 1", lines[1]);
        Assert.Equal($"{lose}  tap board  the solution does not win", lines[2]);
        Assert.Equal($"{huge}  unknown kind  {huge}: the file is {5L << 20} bytes; a level file may have at most {Fendrake.LevelLimits.MaxFileBytes}", lines[3]);
        Assert.Contains("does not exist", lines[4]);
        Assert.Equal("checked 5 levels: 1 won, 4 failed", lines[5]);
        Assert.Equal(1, code);

        // The same good file alone gives 0, so the 1 above comes from the failing files.
        Assert.Equal(0, LevelCheckCommand.Run([good], new StringWriter()));
    }

    [Fact]
    public void A_file_naming_its_kind_twice_is_refused_under_no_kind()
    {
        var text = Shipped("Level12");
        // Drops the level's opening brace and puts a new one with an extra typeGame in front, so
        // the property occurs twice in one object.
        var twice = Write("twice.json", "{ \"typeGame\": \"type_5\"," + text.TrimStart()[1..]);
        var output = new StringWriter();
        Assert.Equal(1, LevelCheckCommand.Run([twice], output));
        var line = output.ToString().Split('\n')[0];
        Assert.StartsWith($"{twice}  unknown kind  {twice}: ", line);
        Assert.Contains("typeGame", line);
    }

    [Fact]
    public void A_name_with_control_characters_is_printed_escaped()
    {
        var path = Write("bad\u001b[31mname.json", "{}");
        var output = new StringWriter();
        LevelCheckCommand.Run([path], output);
        Assert.DoesNotContain('\u001b', output.ToString());
        Assert.Contains("bad\\x1B[31mname.json", output.ToString());
    }

    [Fact]
    public void The_check_of_every_shipped_level_needs_no_display_and_wins()
    {
        var run = GameProcess.Run(["--check-levels"], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.True(run.ExitCode == 0, run.ToString());
        var lines = run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The back-reference \1 makes the number won equal the number checked.
        Assert.Matches(@"^checked (\d+) levels: \1 won, 0 failed$", lines[^1]);
        // One line for each shipped level, plus the summary.
        Assert.Equal(Fendrake.Authoring.LevelChecker.ShippedLevels().Count + 1, lines.Length);
    }

    private static string Regex(string s) => System.Text.RegularExpressions.Regex.Escape(s);
}
