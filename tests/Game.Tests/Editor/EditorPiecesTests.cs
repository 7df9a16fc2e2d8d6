/*
 * Works the level editor through EditorDriver's taps, drags and keys, then checks the edited
 * level, the objects drawn on the board and the saved text. Each test opens its own editor, on a
 * new level or a shipped one, and its steps build on the tool, selection and panel page left by
 * the step before, so their order matters. Levels are compared as LevelWriter's text, which is
 * also how undo, redo and saving are judged. The last test needs no editor and runs the layout
 * check over the shipped levels.
 */
using Fendrake.Authoring;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Editor;

/// <summary>
/// The pieces beside the board (arrow towers, walls and borders, scenery slots, the grid's walls) and the settings
/// on the panels' further pages, worked through the pointer and the keys as the author would.
/// </summary>
public class EditorPiecesTests
{
    /// <summary>
    /// Press throws when a widget is missing, so the Select tool and a press on the board at a
    /// clear spot come first, to bring up the page that has the Kind button. Each press of it moves
    /// to another kind; the cap of 8 ends the loop if the wanted kind does not come up, and the
    /// assert then reports it.
    /// </summary>
    private static void SetKind(EditorDriver d, TypeGame kind)
    {
        d.Tool(EditorTool.Select);
        d.TapBoard(2.6f, 3f);
        for (int i = 0; i < 8 && d.Level.TypeGame != kind; i++) d.Press("Kind");
        Assert.Equal(kind, d.Level.TypeGame);
    }

    [Fact]
    public void A_tap_board_with_a_tower_and_scenery_built_from_a_new_one_is_won_and_reads_back_as_built()
    {
        var d = EditorDriver.Open();
        var camp = d.LayTile(0, -0.5f);
        d.Join("start", camp);
        d.TapNode(camp);
        d.Press("Piece Enemy");
        d.Type("Number", "3");

        // A tower beside the walkway: its first trigger point is the walkway's middle, a second one is aimed onto it.
        d.Tool(EditorTool.Tower);
        d.TapBoard(-1.8f, -1.5f);
        // The new tower is selected at once, which is what lets the damage be typed next. The
        // index is its place in Castles, counted from 0.
        Assert.Equal(new EditorThing(ThingKind.Tower, 0), d.Editor.SelectedThing);
        d.Type("TowerDamage", "3");
        d.Press("Aim");
        // The press is a little off the walkway at x 0.15, and the point is stored at x 0, on its
        // line.
        d.TapBoard(0.15f, -1.2f);
        d.Key(Key.Escape);
        Assert.Equal(-1, d.Editor.AimingTower);
        // Esc let go of the aim only: the editor neither leaves nor asks about leaving.
        d.Host.StepFrames(3);
        Assert.False(d.Shows("EditorModal"));
        Assert.Equal(LevelEditorScenes.Scene, d.World.Scenes.ActiveSceneName);
        // The tower tool is still held, so this press stands a second tower. It becomes the
        // selection, so Delete takes it away and leaves the first.
        d.TapBoard(1.5f, -1f);
        Assert.Equal(2, d.Level.Castles.Count);
        d.Key(Key.Delete);
        var tower = Assert.Single(d.Level.Castles);
        // The first trigger point lies halfway between the start at y -3 and the camp at y -0.5,
        // which gives -1.75.
        Assert.Equal(new CastleData { Position = new PointData(-1.8f, -1.5f), Damge = 3, PointsAttack = [new PointData(0, -1.75f), new PointData(0, -1.2f)] }, tower,
            new CastleComparer());

        d.Tool(EditorTool.Scenery);
        // No scenery kind has been pressed yet, so this lays the tool's first choice, a grass
        // wall.
        d.TapBoard(1.8f, 1f);
        d.Press("Scenery BorderPost");
        d.TapBoard(-1.8f, 1.5f);
        d.Press("Scenery BorderLine");
        // A border line takes two presses. The first only marks its near end, so the count stays
        // at 2 until the second press sets the far end.
        d.TapBoard(1.5f, -3.5f);
        Assert.Equal(2, d.Level.Decor.Count);
        d.TapBoard(2.5f, -3.5f);
        d.Press("Scenery Slot");
        d.TapBoard(-2f, 2.5f);
        // A press on a piece with the tool picks it, rather than standing another on it.
        d.TapBoard(1.8f, 1f);
        Assert.Equal(new EditorThing(ThingKind.Decor, 0), d.Editor.SelectedThing);
        Assert.Equal(3, d.Level.Decor.Count);

        d.Tool(EditorTool.Select);
        d.TapBoard(2.6f, 3f);
        // The walk to the win is a single step, so the hint is just the camp's id.
        d.Type("Hint", camp);
        Assert.Null(d.Editor.ReaderProblem);
        // Drawn by the game's own builder, as in play.
        Assert.NotNull(d.Host.Find<Castle>());
        Assert.NotNull(d.Host.Find<WallGrass>());
        Assert.NotNull(d.Host.Find<BorderColumn>());
        d.Save("tower");

        var text = d.Files["tower"]!;
        // The two trigger points cost 3 each, 6 in all, and what remains must still beat a camp of
        // 3.
        var check = LevelChecker.CheckFile("tower.json", text);
        Assert.True(check.Won, check.Line);
        var read = LevelReader.Parse("tower.json", text);
        Assert.Equal(LevelWriter.Write(d.Level), LevelWriter.Write(read));
        // The pieces read back in the order they were laid, and the slot is kept apart from them
        // in the backdrop.
        Assert.Equal([DecorKind.WallGrass, DecorKind.BorderColumn, DecorKind.LineBorder], read.Decor.Select(x => x.Kind));
        Assert.Equal(new PointData(2.5f, -3.5f), read.Decor[2].To);
        Assert.Equal([new PointData(-2f, 2.5f)], read.Backdrop.Slots);

        // Both trigger points take their damage on the way: a camp of 4 is one too many for what is left.
        var harder = LevelWriter.Write(LevelEdits.SetBox(read, camp, b => b with { Number = 4 }));
        Assert.False(LevelChecker.CheckFile("harder.json", harder).Won);
    }

    /// <summary>
    /// Compares the trigger points one by one and in order, so two separate lists with the same
    /// points count as equal. A null equals nothing here, not even another null.
    /// </summary>
    private sealed class CastleComparer : IEqualityComparer<CastleData>
    {
        public bool Equals(CastleData? a, CastleData? b) =>
            a is not null && b is not null && a.Position == b.Position && a.Damge == b.Damge && a.PointsAttack.SequenceEqual(b.PointsAttack);

        /// <summary>
        /// Equal towers have equal damage, so the damage alone keeps the hash in step with Equals.
        /// </summary>
        public int GetHashCode(CastleData c) => c.Damge;
    }

    [Fact]
    public void A_wall_along_a_grid_edge_parts_the_tiles_on_the_board_and_a_second_press_joins_them()
    {
        var d = EditorDriver.Open();
        SetKind(d, TypeGame.Type_4);
        var right = d.LayTile(1f, -3f);
        var up = d.LayTile(0f, -2f);
        // Looks the tile up anew on each call, so a check made after an edit reads the object on
        // the board at that moment.
        GroundMode4 Tile(string id) => d.World.Find("Node " + id)!.GetComponent<GroundMode4>()!;
        d.Host.StepFrames(2);
        Assert.Equal((Tile(right), Tile(up)), (Tile("start").groundRight, Tile("start").groundUp));

        d.Tool(EditorTool.Wall);
        // The start is centred on (0, -3) and its neighbour on (1, -3), so their shared edge runs
        // along x 0.5 from y -3.5 to -2.5. A press near the edge is enough.
        d.TapBoard(0.5f, -2.9f);
        d.Host.StepFrames(2);
        // The edge between the start and its right neighbour: the up arm of its lower corner, the down arm of its upper.
        Assert.Equal(
            [new WallGroupData { Position = new PointData(0.5f, -3.5f), BorderTopWall = true }, new WallGroupData { Position = new PointData(0.5f, -2.5f), BorderBotWall = true }],
            d.Level.Grid!.Walls);
        Assert.Null(Tile("start").groundRight);
        Assert.Equal(Tile(up), Tile("start").groundUp);

        d.TapBoard(0.2f, -2.5f);
        d.Host.StepFrames(2);
        Assert.Null(Tile("start").groundUp);
        // The second edge runs from (-0.5, -2.5) to (0.5, -2.5). The latter corner already has a
        // group, so only one is added and the count goes from 2 to 3.
        Assert.Equal(3, d.Level.Grid!.Walls.Count);

        // Another spot on the first edge, which takes that wall down. The corner at (0.5, -3.5)
        // loses its only arm and its group goes with it.
        d.TapBoard(0.5f, -3.1f);
        d.Host.StepFrames(2);
        Assert.Equal(Tile(right), Tile("start").groundRight);
        // The corner between the two edges keeps the arm of the edge still walled.
        Assert.Equal([new WallGroupData { Position = new PointData(0.5f, -2.5f), BorderLeftWall = true }, new WallGroupData { Position = new PointData(-0.5f, -2.5f), BorderRightWall = true }],
            d.Level.Grid!.Walls);

        // A press on a corner stands its post; the group's arms are set one by one from its panel.
        d.TapBoard(0.45f, -2.45f);
        Assert.True(d.Level.Grid!.Walls[0].PlusWall);
        Assert.Equal(new EditorThing(ThingKind.Wall, 0), d.Editor.SelectedThing);
        // Left and Plus are all this group has, so turning both off removes the group.
        d.Press("Wall Left");
        d.Press("Wall Plus");
        Assert.Equal([new WallGroupData { Position = new PointData(-0.5f, -2.5f), BorderRightWall = true }], d.Level.Grid!.Walls);
        d.Host.StepFrames(2);
        // The other corner still holds its right arm towards this edge, but one arm alone does not
        // part the tiles.
        Assert.Equal(Tile(up), Tile("start").groundUp);
    }

    [Fact]
    public void The_arena_board_shows_one_group_at_a_time_and_a_press_on_the_spot_picks_the_next()
    {
        var d = EditorDriver.Open("Arena1");
        Assert.Empty(d.Editor.Warnings);
        var order = LevelEdits.ArenaGroups(d.Level).Select(n => n.Id).ToList();
        Assert.Equal(["group1", "group2", "group3"], order);
        // Counts the enemies on the board, which tells how many members the group being shown has,
        // as the other groups are not drawn.
        int Drawn() => d.Host.FindAll<Enemy>().Count;
        Assert.Equal(2, Drawn());

        var spot = LevelEdits.Node(d.Level, "group1")!.Position;
        var picked = new List<string?>();
        // There are three groups on the one spot, so the fourth press comes round to the first
        // again.
        for (int i = 0; i < 4; i++)
        {
            d.TapBoard(spot.X, spot.Y);
            picked.Add(d.Editor.SelectedNode);
        }
        Assert.Equal(["group1", "group2", "group3", "group1"], picked);

        // The line-up: group3 fights first once moved twice earlier.
        d.TapBoard(spot.X, spot.Y);
        // The loop ended on group1, so two more presses on the spot reach group3.
        d.TapBoard(spot.X, spot.Y);
        Assert.Equal("group3", d.Editor.SelectedNode);
        d.Press("More");
        d.Press("Earlier");
        // The line-up goes from 1, 2, 3 to 1, 3, 2 and then to 3, 1, 2.
        d.Press("Earlier");
        Assert.Equal(["group3", "group1", "group2"], LevelEdits.ArenaGroups(d.Level).Select(n => n.Id));
        Assert.Null(d.Editor.ReaderProblem);

        d.TapBoard(0, 2.6f);
        d.Press("AddGroup");
        Assert.Equal("group4", d.Editor.SelectedNode);
        // A new group stands on the same spot as the others, joins the end of the line-up and
        // starts with one enemy.
        Assert.Equal(spot, LevelEdits.Node(d.Level, "group4")!.Position);
        Assert.Equal("group4", LevelEdits.ArenaGroups(d.Level)[^1].Id);
        Assert.Null(d.Editor.ReaderProblem);
        Assert.Equal(1, Drawn());
    }

    /// <summary>Edits of the new pieces and pages, on the shipped level each needs, as the author gives them.</summary>
    private static readonly Dictionary<string, (string Level, (string Name, Action<EditorDriver> Edit)[] Edits)> Scenarios = new()
    {
        ["tap board"] = ("Level6",
        [
            ("stand a tower", d => { d.Tool(EditorTool.Tower); d.TapBoard(2.2f, 2.4f); }),
            ("type its damage", d => d.Type("TowerDamage", "7")),
            ("aim a trigger point", d => { d.Press("Aim"); d.TapBoard(1.6f, -2.2f); d.Key(Key.Escape); }),
            ("drag the tower", d => { d.Tool(EditorTool.Select); d.Drag(2.2f, 2.4f, 2.4f, 1.4f); }),
            ("drag a trigger point", d => d.Drag(0.15f, 1.3f, 0.35f, 1.7f)),
            ("delete a trigger point", d => { d.TapBoard(1.8f, -2.4f); d.Key(Key.Delete); }),
            ("aim another", d => { d.TapBoard(2.4f, 1.4f); d.Press("Aim"); d.TapBoard(1.8f, -2.4f); d.Press("Aim"); }),
            ("take the last point back", d => d.Press("RemovePoint")),
            ("stand a grass wall", d => { d.Tool(EditorTool.Scenery); d.TapBoard(1.9f, 2.7f); }),
            ("stand a border post", d => { d.Press("Scenery BorderPost"); d.TapBoard(-2.5f, -3.3f); }),
            ("stand a border line", d => { d.Press("Scenery BorderLine"); d.TapBoard(-2.6f, -4f); d.TapBoard(-1.6f, -4f); }),
            ("type the line's far end", d => d.Type("EndY", "-3.8")),
            ("type a tower's place", d => { d.Tool(EditorTool.Select); d.TapBoard(2.4f, 1.4f); d.Type("ThingX", "2.3"); d.Tool(EditorTool.Scenery); }),
            ("place a scenery slot", d => { d.Press("Scenery Slot"); d.TapBoard(2.4f, -3.5f); }),
            ("nudge the slot", d => { d.TapBoard(2.4f, -3.5f); d.Key(Key.Up); }),
            ("drag the wall", d => { d.Tool(EditorTool.Select); d.Drag(1.9f, 2.7f, 1.2f, 3.2f); }),
            ("delete the post", d => { d.TapBoard(-2.5f, -3.3f); d.Key(Key.Delete); }),
            ("type a member's skin", d => { d.TapNode("keep"); d.Press("More"); d.Type("Skin", "3"); }),
            ("type the next member's speed", d => { d.Press("MemberOn"); d.Type("EnemySpeed", "2.5"); }),
            ("make it an archer", d => { d.Press("MemberKind"); d.Press("MemberKind"); }),
            ("let it stand off its place", d => { d.Press("Formation"); d.Type("OffsetX", "0.4"); }),
            ("put food in the cage", d => { d.TapNode("cage"); d.Press("Piece Food"); }),
            ("give it a sound", d => { d.Press("More"); d.Press("SoundOn"); }),
            ("type the party's pace", d => { d.TapBoard(2.6f, 3.6f); d.Press("More"); d.Type("PartySpeed", "4"); }),
            ("type the camera's glide", d => d.Type("CameraMoves", "1.2")),
            ("write the tutorial's prompt", d => { d.Tool(EditorTool.Tutorial); d.Type("Prompt", "Tap on"); }),
        ]),
        ["grid"] = ("Level9",
        [
            ("wall an edge", d => { d.Tool(EditorTool.Wall); d.TapBoard(0.5f, 0f); }),
            ("stand a corner post", d => d.TapBoard(-0.5f, 0.5f)),
            ("take an arm down", d => d.Press("Wall Right")),
            ("type the tile size", d => { d.Tool(EditorTool.Select); d.TapBoard(2.6f, 3.6f); d.Press("More"); d.Type("GridTile", "1.1"); }),
        ]),
        ["chase"] = ("Level11",
        [
            ("type a camera stop's offset", d =>
            {
                // The stop is found by its flag and not by a fixed id. It stays selected with this
                // page open, and the next edit relies on that to type PaddingX.
                var stop = d.Level.Nodes.First(n => n.MoveCameraMode5);
                d.TapNode(stop.Id);
                d.Press("More");
                d.Type("PaddingY", "0.77");
            }),
            ("type its other offset", d => d.Type("PaddingX", "-0.33")),
        ]),
        ["arena"] = ("Arena2",
        [
            ("type the upgrade's power", d => { d.TapBoard(0, 2.6f); d.Type("ArenaPower", "12"); }),
            ("type its price", d => d.Type("ArenaPrice", "90")),
            ("type the upgrades bought", d => d.Type("ArenaUpgrades", "2")),
            ("add a group", d => d.Press("AddGroup")),
            ("move it earlier", d => { d.Press("More"); d.Press("Earlier"); }),
            ("type its number", d => { d.Press("More"); d.Type("Number", "31"); }),
        ]),
        ["army"] = ("Level13",
        [
            ("type the start colour", d => { d.TapBoard(2.6f, 3.6f); d.Press("More"); d.Type("StartColor", "#FF8800"); }),
            ("type the line colour", d => d.Type("SelectColor", "#00AAFF")),
        ]),
    };

    /// <summary>
    /// Passes on the names only; the test looks up the level and its edits by name.
    /// </summary>
    public static TheoryData<string> ScenarioNames => new(Scenarios.Keys);

    /// <summary>
    /// Runs a scenario's edits while noting the text after each, walks back through those texts
    /// with Ctrl+Z and forward with Ctrl+Y, then saves and reads the file again.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScenarioNames))]
    public void Undo_and_redo_of_the_new_edits_come_back_to_the_same_file_and_the_saved_file_reads_back_equal(string scenario)
    {
        var (level, edits) = Scenarios[scenario];
        var d = EditorDriver.Open(level);
        // The undo depth is kept beside the text because one named edit may take several undo
        // steps. The loops below press until the depth matches, not once for each edit.
        var states = new List<(string Text, int Depth)> { (d.Text, 0) };
        foreach (var (name, edit) in edits)
        {
            edit(d);
            // An edit that leaves the text as it was would make the comparisons below pass without
            // testing it.
            Assert.True(d.Text != states[^1].Text, $"'{name}' changed nothing");
            states.Add((d.Text, d.Editor.Document.UndoDepth));
        }
        Assert.True(d.Editor.ReaderProblem is null, d.Editor.ReaderProblem?.Text);
        // Starts at the last state but one, as the last is what the editor already shows.
        for (int i = states.Count - 2; i >= 0; i--)
        {
            while (d.Editor.Document.UndoDepth > states[i].Depth) d.Key(Key.Z, KeyModifiers.Control);
            Assert.Equal(states[i].Text, d.Text);
        }
        for (int i = 1; i < states.Count; i++)
        {
            while (d.Editor.Document.UndoDepth < states[i].Depth) d.Key(Key.Y, KeyModifiers.Control);
            Assert.Equal(states[i].Text, d.Text);
        }
        // The level was opened by name, so saving asks for none and the file is found under that
        // name.
        d.Save();
        Assert.Equal(d.Text, LevelWriter.Write(LevelReader.Parse("saved", d.Files[level]!)));
    }

    [Fact]
    public void A_tower_keeps_its_last_trigger_point_and_says_why()
    {
        var d = EditorDriver.Open("Level14");
        // This level's first tower has more than one trigger point. Deleting the second is allowed
        // and leaves a single point, on which the refusal is then tried.
        var second = d.Level.Castles[0].PointsAttack[1];
        d.TapBoard(second.X, second.Y);
        d.Key(Key.Delete);
        var point = Assert.Single(d.Level.Castles[0].PointsAttack);
        d.TapBoard(point.X, point.Y);
        // The two numbers are the tower's index and the point's index within that tower.
        Assert.Equal(new EditorThing(ThingKind.AttackPoint, 0, 0), d.Editor.SelectedThing);
        var before = d.Text;
        d.Key(Key.Delete);
        Assert.Equal(before, d.Text);
        Assert.Contains("needs a trigger point", d.World.Find("Status")!.GetComponent<Text>()!.Content);
    }

    // Levels whose layout the editor still warns about, each with why; the list may only shrink.
    private static readonly Dictionary<string, string> LayoutNotYet = new();

    [Fact]
    public void The_shipped_levels_keep_the_layout_rule_the_editor_warns_by()
    {
        var failing = new List<string>();
        foreach (var scene in LevelChecker.ShippedLevels())
        {
            var warnings = EditorChecks.Layout(LevelReader.Load(scene));
            // The list is checked both ways: a level with warnings must be on it, and a listed
            // level without any must come off. While the list is empty, any warning fails the
            // test.
            if (warnings.Count > 0 && !LayoutNotYet.ContainsKey(scene)) failing.Add($"{scene}: {string.Join("; ", warnings.Select(w => w.Text))}");
            if (warnings.Count == 0 && LayoutNotYet.ContainsKey(scene)) failing.Add($"{scene} keeps the rule now: take it off the not-yet list");
        }
        // Failures are gathered first, so one run names each level that breaks the rule.
        Assert.True(failing.Count == 0, string.Join("\n", failing));
    }
}
