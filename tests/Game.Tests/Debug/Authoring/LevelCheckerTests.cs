/*
 * Checks the level checker, which plays a level's stored solution and reports the outcome as a
 * LevelCheck with a Won flag and a printable line. Shipped levels go in by scene name through
 * CheckShipped, while CheckFile takes a name and the text separately, so the tests can pass
 * made-up paths with good, broken or missing content. The exact wording of the lines is part of
 * what is tested.
 */
using Fendrake.Authoring;
using System.Text.Json.Nodes;
using Fendrake;

namespace Hedgefire.Game.Tests.Debug.Authoring;

public class LevelCheckerTests
{
    public static TheoryData<string> Shipped() => [.. LevelChecker.ShippedLevels()];

    [Theory]
    [MemberData(nameof(Shipped))]
    public void Every_shipped_level_is_won_by_its_stored_solution(string scene)
    {
        var check = LevelChecker.CheckShipped(scene);
        Assert.True(check.Won, check.Line);
        // The line has three parts parted by two spaces: a name without blanks, the kind, and the
        // time with one decimal, as in "won in 12.3 s".
        Assert.Matches(@"^\S+  .+  won in \d+\.\d s$", check.Line);
    }

    [Fact]
    public void The_shipped_levels_are_listed_by_track_and_number()
    {
        var levels = LevelChecker.ShippedLevels();
        var main = levels.Where(l => l.StartsWith("Level", StringComparison.Ordinal)).ToList();
        // Each name is compared with its place in the list, so the third must be Level3; a gap, a
        // repeat or sorting by text (Level10 before Level2) fails.
        Assert.Equal(main.Select((_, i) => "Level" + (i + 1)), main);
        Assert.Equal("Level1", levels[0]);
    }

    [Fact]
    public void A_good_file_from_elsewhere_is_checked_and_named_by_its_file()
    {
        var check = LevelChecker.CheckFile("/tmp/mine.json", GameContent.ReadText("levels/Level1.json"));
        Assert.True(check.Won, check.Line);
        Assert.StartsWith("/tmp/mine.json  tap board  won in ", check.Line);
    }

    /// <summary>
    /// Text that cannot be parsed yields no kind, whereas the second file parses far enough to be
    /// called a tap board before its party node turns out not to exist.
    /// </summary>
    [Theory]
    [InlineData("{ \"version\": 1, ", "/tmp/bad.json  unknown kind  /tmp/bad.json: line")]
    [InlineData("{ \"version\": 1, \"typeGame\": \"type_1\", \"party\": { \"node\": \"nowhere\" }, \"nodes\": [] }", "/tmp/bad.json  tap board  /tmp/bad.json: ")]
    public void A_broken_file_is_refused_with_the_loaders_message(string text, string start)
    {
        var check = LevelChecker.CheckFile("/tmp/bad.json", text);
        Assert.False(check.Won);
        Assert.StartsWith(start, check.Line);
    }

    [Fact]
    public void A_missing_file_is_refused()
    {
        var check = LevelChecker.CheckFile("/tmp/none.json", null);
        Assert.False(check.Won);
        Assert.Contains("does not exist", check.Line);
    }

    [Theory]
    [InlineData("watch")]          // walks into the 8 with 5: a lost fight
    [InlineData("camp")]           // a win left unfinished: the level never ends
    public void A_solution_that_does_not_win_is_reported(params string[] hint)
    {
        var level = JsonNode.Parse(GameContent.ReadText("levels/Level1.json")!)!.AsObject();
        // Swaps the solution in a parsed copy, leaving the shipped level's own text as it was.
        level["hint"] = new JsonArray([.. hint.Select(h => (JsonNode)JsonValue.Create(h))]);
        level.Remove("tutorial");
        var check = LevelChecker.CheckFile("loses.json", level.ToJsonString());
        Assert.False(check.Won, check.Line);
        Assert.StartsWith("loses.json  tap board  the solution does not win", check.Line);
    }

    [Fact]
    public void The_summary_counts_wins_and_failures()
    {
        // C has no known kind but still counts as a win, which makes two won and one failed.
        LevelCheck[] checks = [new("A", TypeGame.type_1, true, 3, null), new("B", TypeGame.type_3, false, 0, "no"), new("C", null, true, 1, null)];
        Assert.Equal("checked 3 levels: 2 won, 1 failed", LevelCheck.Summary(checks));
    }
}
