/*
 * Checks that level JSON becomes the right model, that absent fields get their defaults, and that
 * writing a level loses nothing. LevelReader.Load takes a level's name and finds its file in the
 * content, while Parse takes the text itself, here built by LevelSamples. The round trip goes from
 * text to model to text and is judged twice: the written text must be stable, and AssertContains
 * must find in it each value of the source.
 */
using System.Text.Json.Nodes;
using Fendrake;
using static Hedgefire.Game.Tests.Levels.LevelSamples;

namespace Hedgefire.Game.Tests.Levels;

public class LevelReaderTests
{
    [Fact]
    public void The_example_level_reads_into_its_board()
    {
        var level = LevelReader.Load("Example");

        Assert.Equal((TypeGame.type_1, TypeWinGame.kill_all_enemy, BackgroundType.grass), (level.TypeGame, level.TypwWinGame, level.Backdrop.BgType));
        Assert.Equal(new PartyData { Node = "start", Power = 10, Soldiers = 2 }, level.Party);
        Assert.Equal(["start", "camp", "cage", "bomb", "feast", "keep"], level.Nodes.Select(n => n.Id));
        Assert.Equal(new PointData(-1.5f, 0.5f), level.Nodes[2].Position);
        Assert.All(level.Nodes, n => Assert.True(n.Overlay && n.TravelThrough == 1));

        // Index 5 is the keep, by the order of ids asserted above; nodes stay in file order.
        var keep = level.Nodes[5];
        Assert.Equal(2, keep.Enemies.Count);
        // The whole object is compared by value, so the fields not named here must hold their
        // defaults too.
        Assert.Equal(new EnemyData { IsBoss = true, Skin = 1, Box = new NumberBoxData { Number = 30 } }, keep.Enemies[0]);
        Assert.Null(keep.Enemies[1].Box);
        Assert.Equal(new NumberBoxData { Number = 5, Op = TypeBox.Addition }, level.Nodes[2].Hostage!.Box);
        Assert.Equal(Item.Food, level.Nodes[4].SupportItem!.ItemType);
        Assert.Equal(TypeBox.Multipcation, level.Nodes[4].SupportItem!.Box!.Op);

        Assert.Equal(7, level.Paths.Count);
        Assert.Equal(("cage", "keep"), (level.Paths[5].A, level.Paths[5].B));
        Assert.Equal(["camp", "cage", "feast", "keep"], level.Hint);
        Assert.Equal([DecorKind.WallGrass, DecorKind.BorderColumn], level.Decor.Select(d => d.Kind));
    }

    [Fact]
    public void Absent_optional_fields_take_their_defaults()
    {
        // Level() with no arguments gives only party, nodes, paths and hint, so the rest of the
        // model has to come from defaults.
        var level = LevelReader.Parse(FileName, Level());

        Assert.Equal(LevelFile.CurrentVersion, level.Version);
        Assert.Equal((TypeGame.type_1, TypeWinGame.kill_all_enemy), (level.TypeGame, level.TypwWinGame));
        Assert.Equal(new CameraData { Position = new PointData(0, 0), Size = 5 }, level.Camera);
        Assert.Equal((1.5f, 2f), (level.Tuning.CameraZoomMode3Speed, level.Tuning.Mode2SpeedAllCharacter));
        Assert.Equal((BackgroundType.grass, 0), (level.Backdrop.BgType, level.Backdrop.Slots.Count));
        Assert.Equal((0, 3.6f), (level.Party.Soldiers, level.Party.Speed));

        var a = level.Nodes[0];
        Assert.Equal((1, false, false, false, 0f, 0f, 0), (a.TravelThrough, a.Overlay, a.Flag, a.MoveCameraMode5, a.CameraMode5PaddingX, a.CameraMode5PaddingY, a.ModeArenaIndex));
        Assert.Empty(a.Enemies);
        Assert.All(new object?[] { a.Hostage, a.SupportItem, a.Thorn, a.Princess, a.PondDetoxify, a.Teleport, a.FlashToBoss, a.Lever }, Assert.Null);

        var enemy = level.Nodes[1].Enemies[0];
        // The sample gives this enemy nothing but a box with the number 5; type, speed and op are
        // filled in.
        Assert.Equal(new EnemyData { Type = EnemyType.normal, Speed = 3.6f, Box = new NumberBoxData { Number = 5, Op = TypeBox.Normal } }, enemy);
        Assert.Equal((null, null, null), (level.Paths[0].Id, level.Paths[0].Birdge, level.Paths[0].AutoThorn));
        Assert.Empty(level.Castles);
        Assert.Empty(level.Decor);
        Assert.All(new object?[] { level.Tutorial, level.Army, level.Rope, level.Grid, level.Arena }, Assert.Null);

        // Here the optional objects are present but incomplete, which tests the defaults inside
        // them: a castle without damge, an empty birdge and a tutorial step without a kind.
        var fromOptional = LevelReader.Parse(FileName, Json(
            "{'typeGame':'type_Arena','party':{'node':'a','power':1},'arena':{'damge':1,'goldSpent':1},'nodes':[" + Node("a", 0) + "," +
            Node("b", 1, "'enemies':[{'box':{'number':1}}]") + "," + Node("c", 2, "'lever':{'type':'Bridge'}") + "],'castles':[{'position':{'x':0,'y':0},'pointsAttack':[{'x':0,'y':1}]}]," +
            "'paths':[{'a':'a','b':'b','birdge':{},'autoThorn':{'damge':3}},{'a':'a','b':'c'}],'decor':[],'tutorial':{'steps':[{'text':'Hi'}]}}"));
        Assert.Equal(20, fromOptional.Castles[0].Damge);
        Assert.False(fromOptional.Paths[0].Birdge!.BridgeOn);
        Assert.Equal(TutorialStepKind.Message, fromOptional.Tutorial!.Steps[0].Kind);
    }

    [Theory]
    [MemberData(nameof(LevelSamples.Rich), MemberType = typeof(LevelSamples))]
    public void A_written_level_reads_back_the_same(string json)
    {
        var written = LevelWriter.Write(LevelReader.Parse(FileName, json));

        // Writing the text a second time must change nothing. This alone would miss a field
        // dropped on the first pass, as both texts would lack it, so the source is compared as
        // well.
        Assert.Equal(written, LevelWriter.Write(LevelReader.Parse(FileName, written)));
        // Every field the author set comes back with its value; the writer may only add defaults.
        AssertContains(JsonNode.Parse(json), JsonNode.Parse(written), "");
    }

    [Theory]
    [MemberData(nameof(ContentLevels))]
    public void Every_level_in_the_content_reads(string path)
    {
        // Load adds the folder and extension itself, so "levels/Level3.json" is cut down to
        // "Level3".
        var name = path["levels/".Length..^".json".Length];
        var level = LevelReader.Load(name);
        Assert.NotEmpty(level.Nodes);
    }

    /// <summary>
    /// The cases are listed from the content, so a new level file is tested without an edit here.
    /// </summary>
    public static TheoryData<string> ContentLevels => new(GameContent.List("levels/"));

    [Fact]
    public void A_missing_level_names_its_file()
    {
        // Throws accepts only this exact type; the last assertion adds that code catching
        // ContentException also catches it.
        var e = Assert.Throws<LevelFormatException>(() => LevelReader.Load("Level999"));
        Assert.Equal("levels/Level999.json: the level file does not exist", e.Message);
        Assert.IsAssignableFrom<ContentException>(e);
    }

    /// <summary>
    /// Walks the expected tree and looks up each part in the actual one, building a path such as
    /// ".nodes[0].id" for the failure message. Extra keys in the actual object are ignored: {"x":1}
    /// is contained in {"x":1,"y":0}, but not the other way round.
    /// </summary>
    private static void AssertContains(JsonNode? expected, JsonNode? actual, string place)
    {
        switch (expected)
        {
            case JsonObject o:
                foreach (var (key, value) in o)
                {
                    // ContainsKey tells a missing key from one written as null, and the check must
                    // come before the lookup below.
                    Assert.True(actual is JsonObject a && a.ContainsKey(key), $"{place}.{key} was not written back");
                    AssertContains(value, actual![key], $"{place}.{key}");
                }
                break;
            case JsonArray list:
                var other = Assert.IsType<JsonArray>(actual);
                // Arrays, unlike objects, may gain nothing: with equal counts, the index loop
                // covers both lists fully.
                Assert.Equal(list.Count, other.Count);
                for (var i = 0; i < list.Count; i++) AssertContains(list[i], other[i], $"{place}[{i}]");
                break;
            default:
                // Numbers, strings, booleans and null end here.
                Assert.True(JsonNode.DeepEquals(expected, actual), $"{place}: wrote {actual?.ToJsonString()}, expected {expected?.ToJsonString()}");
                break;
        }
    }
}
