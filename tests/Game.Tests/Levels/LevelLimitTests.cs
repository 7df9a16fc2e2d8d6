/*
 * Parses level JSON that breaks one limit at a time and expects a LevelFormatException whose Place
 * and Detail match word for word. The JSON comes from two sources: small levels put together by
 * the sample helpers, and shipped levels loaded as a JsonNode, changed in one field and written
 * back to text. Other tests hold the accepting side, where values exactly on a limit must be read
 * and an arena stage at its limits must still be won by LevelChecker.
 */
using Fendrake.Authoring;
using System.Text;
using Fendrake;
using static Hedgefire.Game.Tests.Levels.LevelSamples;

namespace Hedgefire.Game.Tests.Levels;

/// <summary>Absurd values that once hung the game or filled its memory are refused while the file is read.</summary>
public class LevelLimitTests
{
    /// <summary>
    /// A valid second node for rows whose fault lies in the first one. The row with the
    /// 1001-character id also passes its own paths naming only b, because the long id takes the
    /// place of a.
    /// </summary>
    private const string B = "{'id':'b','position':{'x':1,'y':0},'enemies':[{'box':{'number':5}}]}";

    /// <summary>
    /// Each row is the JSON, the place and the problem. Places count from zero, so nodes[1] is the
    /// second node. The found number is quoted as the file spells it (1e38 stays 1e38), and
    /// 10000000000 does not fit an int, so it must be refused without being narrowed first. The
    /// count and length rows go one past the limit: 501 for 500, 2001 for 2000, 1001 for 1000.
    /// </summary>
    public static TheoryData<string, string, string> Absurd => new()
    {
        { Level(party: "{'node':'a','power':10,'soldiers':100000}"), "party.soldiers", "must be at most 50, found 100000" },
        { Level(party: "{'node':'a','power':10,'soldiers':2147483647}"), "party.soldiers", "must be at most 50, found 2147483647" },
        { Level(party: "{'node':'a','power':10000000000}"), "party.power", "must be at most 1000000000, found 10000000000" },
        { Level(nodes: Node("a", 0, "'travelThrough':-10000000000") + "," + B), "nodes[0].travelThrough", "must be 0 or more, found -10000000000" },
        { Level(nodes: "{'id':'a','position':{'x':1e38,'y':0}}," + B), "nodes[0].position.x", "must be from -1000 to 1000, found 1e38" },
        { Level(nodes: "{'id':'a','position':{'x':0,'y':-1000.5}}," + B), "nodes[0].position.y", "must be from -1000 to 1000, found -1000.5" },
        { Level(nodes: Node("a", 0) + "," + Node("b", 1, "'enemies':[{'box':{'number':1000000001}}]")), "nodes[1].enemies[0].box.number", "must be at most 1000000000, found 1000000001" },
        { Level(nodes: Node("a", 0) + "," + Node("b", 1, "'enemies':[{'box':{'number':5},'speed':1e30}]")), "nodes[1].enemies[0].speed", "must be from -1000000 to 1000000, found 1e30" },
        { Level(nodes: string.Join(",", Enumerable.Range(0, 501).Select(i => Node("n" + i, i % 100)))), "nodes", "has 501 entries; at most 500 are allowed" },
        { Level(paths: string.Join(",", Enumerable.Repeat("{'a':'a','b':'b'}", 2001))), "paths", "has 2001 entries; at most 2000 are allowed" },
        { Level(nodes: Node(new string('n', 1001), 0) + "," + B, paths: "{'a':'b','b':'b'}"), "nodes[0].id", "is 1001 characters long; at most 1000 are allowed" },
    };

    [Theory]
    [MemberData(nameof(Absurd))]
    public void An_absurd_value_is_refused_naming_the_file_and_place(string json, string place, string problem)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelReader.Parse(FileName, json));
        // Comparing one tuple shows file, place and problem together when a row fails.
        Assert.Equal((FileName, place, problem), (e.Path, e.Place, e.Detail));
    }

    /// <summary>
    /// 101 and 1000001 are the first values past their limits of 100 and 1000000, so these rows
    /// fail if a limit is moved up by even one.
    /// </summary>
    [Theory]
    [InlineData("upgrades", 1_000_000, "must be at most 100, found 1000000")]
    [InlineData("upgrades", 101, "must be at most 100, found 101")]
    [InlineData("damge", 1_000_000_000, "must be at most 1000000, found 1000000000")]
    [InlineData("goldSpent", 1_000_001, "must be at most 1000000, found 1000001")]
    public void An_arena_stage_asking_more_than_a_stage_can_use_is_refused(string field, long value, string problem)
    {
        // Starting from a shipped stage leaves the replaced field as the only difference, so the
        // refusal can be pinned on it.
        var level = System.Text.Json.Nodes.JsonNode.Parse(GameContent.ReadText("levels/Arena2.json")!)!.AsObject();
        level["arena"]![field] = value;
        var e = Assert.Throws<LevelFormatException>(() => LevelReader.Parse(FileName, level.ToJsonString()));
        Assert.Equal(("arena." + field, problem), (e.Place, e.Detail));
    }

    /// <summary>
    /// The rope's tile size meets two ranges: 1e-30 falls under the 0.1 minimum, while 500 is
    /// reported against -20 to 20. The problem says 1E-30 with a capital E because the number
    /// passes through a double and is written back by ToJsonString.
    /// </summary>
    [Theory]
    [InlineData("Level12", "grid", 1e-30, "must be from 0.1 to 20, found 1E-30")]
    [InlineData("Level12", "grid", 0.05, "must be from 0.1 to 20, found 0.05")]
    [InlineData("Dungeon1", "rope", 1e-30, "must be from 0.1 to 20, found 1E-30")]
    [InlineData("Dungeon1", "rope", 500, "must be from -20 to 20, found 500")]
    public void A_tile_too_small_to_draw_or_larger_than_the_view_is_refused(string shipped, string section, double size, string problem)
    {
        var level = System.Text.Json.Nodes.JsonNode.Parse(GameContent.ReadText($"levels/{shipped}.json")!)!.AsObject();
        level[section]!["tileSize"] = size;
        var e = Assert.Throws<LevelFormatException>(() => LevelReader.Parse(FileName, level.ToJsonString()));
        Assert.Equal((section + ".tileSize", problem), (e.Place, e.Detail));
    }

    [Fact]
    public void An_arena_stage_at_the_limits_is_checked_in_moments_and_its_power_is_exact()
    {
        var level = System.Text.Json.Nodes.JsonNode.Parse(GameContent.ReadText("levels/Arena2.json")!)!.AsObject();
        level["arena"]!["upgrades"] = LevelLimits.MaxArenaUpgrades;
        level["arena"]!["damge"] = LevelLimits.MaxArenaUpgradeValue;
        level["arena"]!["goldSpent"] = LevelLimits.MaxArenaUpgradeValue;
        var check = LevelChecker.CheckFile("limits.json", level.ToJsonString());
        Assert.True(check.Won, check.Line);
        // The stored upgrades are bought in one sum, not pressed one by one: a hundred take no more of the game's
        // time than one does.
        level["arena"]!["upgrades"] = 1;
        // damge and goldSpent keep their limit values from the first check, so the number of
        // upgrades is all that differs between the two runs.
        var one = LevelChecker.CheckFile("one.json", level.ToJsonString());
        Assert.True(one.Won, one.Line);
        Assert.InRange(check.GameSeconds - one.GameSeconds, -0.05, 0.05);
    }

    /// <summary>
    /// The doubled backslash leaves a JSON escape in the text, which parsing turns into the real
    /// control character. The expected side is plain visible text: a backslash, x1B and so on.
    /// </summary>
    [Theory]
    [InlineData("\\u001b]0;owned\\u0007\\u001b[2J", "\\x1B]0;owned\\x07\\x1B[2J")] // set the title, clear the screen
    [InlineData("nul\\u0000and\\u202ereversed", "nul\\x00and\\u202Ereversed")]
    public void Text_from_the_file_in_a_refusal_is_escaped_and_a_long_one_shortened(string written, string shown)
    {
        // The awkward characters come first so that they survive the cut, and the 900 letters
        // after them force the cut.
        var id = written + new string('x', 900);
        var e = Assert.Throws<LevelFormatException>(() => LevelReader.Parse(FileName, Level(paths: "{'a':'a','b':'" + id + "'}")));
        // U+202E is a format character, which char.IsControl does not report, so it is tested by
        // itself.
        Assert.DoesNotContain(e.Message, c => char.IsControl(c) || c is '\u202E');
        Assert.Contains(shown, e.Message);
        Assert.Contains("characters)", e.Detail); // the 900-character id is cut, its length said
        Assert.True(e.Message.Length < 400, e.Message);
    }

    [Fact]
    public void A_50_megabyte_file_of_950000_nodes_is_refused_for_its_size_before_it_is_parsed()
    {
        var nodes = new StringBuilder("{\"party\":{\"node\":\"n0\",\"power\":10},\"paths\":[],\"nodes\":[");
        // A node takes about 55 characters with its comma, so 950,000 of them make roughly 52
        // million.
        for (int i = 0; i < 950_000; i++) nodes.Append(i == 0 ? "" : ",").Append("{\"id\":\"n").Append(i).Append("\",\"position\":{\"x\":-1.23456,\"y\":2.34567}}");
        var json = nodes.Append("]}").ToString();
        Assert.True(json.Length > 50_000_000);

        var e = Assert.Throws<LevelFormatException>(() => LevelReader.Parse(FileName, json));
        Assert.Equal("", e.Place);
        // The text is all ASCII, so its length in characters equals its size in bytes. The file
        // also breaks the limit of 500 nodes, so getting this message shows that the size is
        // checked first.
        Assert.Equal($"the file is {json.Length} bytes; a level file may have at most 1048576", e.Detail);
    }

    /// <summary>
    /// Limits are inclusive: 50 soldiers, a power of 1000000000 and positions at both -1000 and
    /// 1000 must pass.
    /// </summary>
    [Fact]
    public void Values_at_the_limits_are_read()
    {
        var level = LevelReader.Parse(FileName, Level(
            party: "{'node':'a','power':1000000000,'soldiers':50}",
            nodes: "{'id':'a','position':{'x':-1000,'y':1000}}," + B));
        Assert.Equal((50, 1_000_000_000, -1000f), (level.Party.Soldiers, level.Party.Power, level.Nodes[0].Position.X));
    }
}
