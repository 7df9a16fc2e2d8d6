/*
 * Tests the army section of a level file from text to scene. One small valid level serves as the
 * base, and most cases change a single fragment of it and then parse it, write it back or build
 * it. The refusals compare both the place and the wording of the error, so changing a message in
 * the reader means changing it here too. The remaining tests build the field and check squads,
 * colours, hint and tutorial against the file.
 */
using Fendrake;
using static Hedgefire.Game.Tests.Army.ArmyStage;

namespace Hedgefire.Game.Tests.Army;

/// <summary>The army section of the level file: what it reads, what it refuses, and what the built scene points at.</summary>
public class ArmyLevelFileTests
{
    private const string File = "levels/ArmyTest.json";
    /// <summary>
    /// One string for each row: S is the start cell, o a squad and a dot an empty cell. Ids follow
    /// row and column, so the start is r0c0 and the empty cell r1c1.
    /// </summary>
    private static readonly string[] Field = ["Soo", "o.o"];

    /// <summary>
    /// Replace returns the text unchanged when it finds nothing, and a broken case would then test
    /// the valid level. The Contains check makes such a case fail at once if the base level's text
    /// changes. Replace also changes each occurrence, so the fragment should be long enough to be
    /// unique. Passing json lets a second change build on a first.
    /// </summary>
    private static string With(string from, string to, string? json = null)
    {
        json ??= Level(Field);
        Assert.Contains(from, json);
        return json.Replace(from, to);
    }

    /// <summary>Broken army files, each with the place and the problem its one error must name.</summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { With("{\"id\":\"r0c1\",\"position\":{\"x\":0,\"y\":0}}", "{\"id\":\"r0c1\",\"position\":{\"x\":0,\"y\":0},\"isStartPoint\":true}"),
            "army.cells[1].isStartPoint", "an army level has one start cell, and \"r0c0\" is already one" },
        { With("\"isStartPoint\":true}", "\"isStartPoint\":true,\"empty\":true}"),
            "army.cells[0]", "the start cell \"r0c0\" is empty; the line starts on a squad" },
        { With("{\"id\":\"r0c2\",\"position\":{\"x\":1,\"y\":0}}", "{\"id\":\"r0c2\",\"position\":{\"x\":0.5,\"y\":0.2}}"),
            "army.cells[2].position", "cell \"r0c2\" overlaps cell \"r0c1\"; cells stand at least 1 apart" },
        { With("\"kill_enemy_boss\"", "\"kill_all_enemy\"", With("{\"isBoss\":true}", "{}")), "nodes", "an army level needs a giant (isBoss) to lead the enemy army" },
        { With("{\"offset\":{\"x\":0.5,\"y\":0.2}}", "{\"isBoss\":true,\"offset\":{\"x\":0.5,\"y\":0.2}}"),
            "nodes[0].enemies[1].isBoss", "an army level has one boss, and nodes[0].enemies[0] is already one" },
        { With("\"isStartPoint\":true}", "}"), "army.cells", "no cell is a start point (isStartPoint)" },
        { With("\"hint\":[\"r0c0\",\"r0c1\"]", "\"hint\":[\"r0c1\",\"r0c2\"]"), "hint[0]", "the line starts on a start cell, and \"r0c1\" is not one" },
        { With("\"hint\":[\"r0c0\",\"r0c1\"]", "\"hint\":[\"r0c0\",\"r0c2\"]"), "hint[1]", "\"r0c2\" is not a neighbour of \"r0c0\" that the line can step to" },
        { With("\"hint\":[\"r0c0\",\"r0c1\"]", "\"hint\":[\"r0c0\",\"r0c1\",\"r1c1\"]"), "hint[2]", "the line cannot enter \"r1c1\": the cell is empty" },
        { With("\"heroPower\":10,", "\"heroPower\":10,\"selectColor\":\"blue\","),
            "army.selectColor", "\"blue\" is not a colour; write it as # and six hex digits, like \"#00D8FF\"" },
        { With("\"heroPower\":10,", "\"heroPower\":10,\"startColor\":\"#12345G\","),
            "army.startColor", "\"#12345G\" is not a colour; write it as # and six hex digits, like \"#00D8FF\"" },
        { Level(Field, gate: true).Replace("\"decor\":[{\"kind\":\"WallMode3\",\"position\":{\"x\":0,\"y\":2.4}}]",
                "\"decor\":[{\"kind\":\"WallMode3\",\"position\":{\"x\":0,\"y\":2.4}},{\"kind\":\"WallMode3\",\"position\":{\"x\":0,\"y\":3}}]"),
            "decor[1]", "an army level has one gate, and decor[0] is already one" },
        { Json("{'party':{'node':'a','power':10},'nodes':[{'id':'a','position':{'x':0,'y':0}},{'id':'b','position':{'x':1,'y':0},'enemies':[{'box':{'number':5}}]}]," +
                "'paths':[{'a':'a','b':'b'}],'hint':['b'],'decor':[{'kind':'WallMode3','position':{'x':0,'y':1}}]}"),
            "decor[0].kind", "a WallMode3 gate opens only for an army attack (typeGame type_3), and this level is type_1" },
    };

    /// <summary>
    /// Lets a whole level be written without escaped quotes. It turns each single quote into a
    /// double one, so the text itself cannot contain an apostrophe.
    /// </summary>
    private static string Json(string singleQuoted) => singleQuoted.Replace('\'', '"');

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_army_file_is_refused_naming_the_place(string json, string place, string problem)
    {
        // Throws accepts exactly this exception type, so a parser failing in some other way on the
        // broken text does not pass as a refusal.
        var e = Assert.Throws<LevelFormatException>(() => LevelReader.Parse(File, json));
        Assert.Equal((place, problem), (e.Place, e.Detail));
    }

    [Fact]
    public void The_army_section_reads_its_cells_and_colours_and_writes_back_the_same()
    {
        // The two colours differ in letter case on purpose of the check below: "#00ff00" must come
        // back as written, not turned into capitals.
        var json = With("\"heroPower\":10,", "\"heroPower\":10,\"startColor\":\"#FF0000\",\"selectColor\":\"#00ff00\",");
        var level = LevelReader.Parse(File, json);
        var army = level.Army!;
        Assert.Equal((10, 30), (army.HeroPower, army.EnemyTotalPower));
        Assert.Equal(["r0c0"], army.Cells.Where(c => c.IsStartPoint).Select(c => c.Id));
        Assert.Equal(["r1c1"], army.Cells.Where(c => c.Empty).Select(c => c.Id));
        Assert.Equal(("#FF0000", "#00ff00"), (army.StartColor, army.SelectColor));

        var written = LevelWriter.Write(level);
        // Compares one written text with the text written after reading it again, not with the
        // input, so the spacing and property order of the input do not matter.
        Assert.Equal(written, LevelWriter.Write(LevelReader.Parse(File, written)));
        Assert.Equal(level.Army!.Cells, LevelReader.Parse(File, written).Army!.Cells);
    }

    [Fact]
    public void The_built_field_holds_a_squad_on_every_cell_but_the_empty_ones_in_the_files_colours()
    {
        var s = FromText(With("\"heroPower\":10,", "\"heroPower\":10,\"startColor\":\"#FF0000\",\"selectColor\":\"#00FF00\","));
        // Two rows of three make six cells, and the empty one holds no squad, which leaves five.
        Assert.Equal(5, s.Host.FindAll<HeroCell>().Count);
        Assert.Null(s.Cell("r1c1").Squad);
        Assert.All(s.Host.FindAll<HeroCell>(), c => Assert.Equal(10, c.power));
        var parent = s.Host.Find<ParentCell>()!;
        Assert.Equal((10, 30), (parent.heroPower, parent.enemyTotalPower));
        var start = s.Cell("r0c0");
        // The hex pair FF becomes 1 and 00 becomes 0 in the engine's colour.
        Assert.Equal(new Hedgefire.Engine.Color(1, 0, 0), start.spriteColor!.Tint);
        // Pressing the start cell begins the line, which changes its tint from the start colour to
        // the select colour.
        s.Press("r0c0");
        Assert.Equal(new Hedgefire.Engine.Color(0, 1, 0), start.spriteColor.Tint);
    }

    [Fact]
    public void Hint_and_tutorial_ids_of_cells_point_at_the_cells()
    {
        // The tutorial mixes two kinds of id: r0c0 and r0c2 are cells, while camp is an ordinary
        // node. Both must end up in the same table of points under the id used in the file.
        var s = FromText(Level(Field, more: "\"tutorial\":{\"steps\":[{\"kind\":\"Drag\",\"from\":\"r0c0\",\"to\":\"r0c2\"},{\"kind\":\"Tap\",\"at\":\"camp\"}]},"));
        var hint = LevelHint.Current(s.World)!;
        // The points follow the order of the hint in the file, r0c0 and then r0c1.
        Assert.Equal([s.Cell("r0c0").Transform.Position, s.Cell("r0c1").Transform.Position], hint.points);
        var tutorial = s.Host.Find<LevelTutorial>()!;
        Assert.Equal(s.Cell("r0c0").Transform.Position, tutorial.points["r0c0"]);
        Assert.Equal(s.Cell("r0c2").Transform.Position, tutorial.points["r0c2"]);
        Assert.Equal(s.World.Find("Node camp")!.Transform.Position, tutorial.points["camp"]);
        // The hint's line is drawn from cell to cell once the hint is open.
        var log = s.Host.Find<HintLog>()!;
        Assert.Equal(hint.points, log.m_WorldNode);
    }
}
