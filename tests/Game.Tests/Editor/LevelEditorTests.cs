/*
 * Drives the level editor headlessly and checks the text it saves, the messages it shows and the
 * levels it hands to play. Each test opens its own EditorDriver, acts mostly through taps, typed
 * fields and key presses, then compares the editor's text or the saved file with what LevelReader,
 * LevelWriter and LevelChecker make of it. Two dictionaries of named actions feed the broader
 * tests: Edits runs as one long session that is undone and redone, while each entry of Panels
 * prepares one state for the layout check. Work that spans frames, such as playing or proving, has
 * to be waited for before its result is read.
 */
using Fendrake.Authoring;
using System.Text.Json.Nodes;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Editor;

/// <summary>The level editor driven through the pointer and the keyboard, judged by the files it writes.</summary>
public class LevelEditorTests
{
    /// <summary>Cycles the level's kind button until the level is of <paramref name="kind"/>.</summary>
    private static void SetKind(EditorDriver d, TypeGame kind)
    {
        // The button only steps forward, so the loop presses until the kind matches. The bound of
        // 8 stops a kind that never comes up from looping for ever, and the assertion after it
        // then reports the mismatch.
        for (int i = 0; i < 8 && d.Level.TypeGame != kind; i++) d.Press("Kind");
        Assert.Equal(kind, d.Level.TypeGame);
    }

    /// <summary>
    /// Each row pairs a kind with the name of the piece button that puts a beatable foe on its
    /// tile.
    /// </summary>
    public static TheoryData<TypeGame, string> SmallestKinds => new()
    {
        { TypeGame.type_1, "Enemy" },
        { TypeGame.Type_4, "Enemy" },
        { TypeGame.type_5, "Chaser" },
    };

    [Theory]
    [MemberData(nameof(SmallestKinds))]
    public void The_smallest_winnable_level_of_a_kind_built_from_a_new_one_is_won_by_the_checker(TypeGame kind, string foe)
    {
        var d = EditorDriver.Open();
        SetKind(d, kind);
        // One tile above the start (one grid tile in grid levels), joined to it, with a foe the party's 10 beats.
        var foeTile = d.LayTile(0, -2);
        // Grid tiles find their neighbours themselves; the other kinds walk along walkways.
        if (d.Editor.Tools.Contains(EditorTool.Path)) d.Join("start", foeTile);
        // The piece buttons act on the selected node, so the tile has to be picked before a foe
        // can be put on it.
        d.TapNode(foeTile);
        Assert.Equal(foeTile, d.Editor.SelectedNode);
        d.Press("Piece " + foe);
        Assert.Single(LevelEdits.Node(d.Level, foeTile)!.Enemies);
        d.Type("Number", "4");
        // Open ground picks the level itself.
        d.Tool(EditorTool.Select);
        d.TapBoard(2.5f, 1.5f);
        // The hint is one step long because the foe's tile is the only one to visit.
        d.Type("Hint", foeTile);
        Assert.Null(d.Editor.ReaderProblem);
        d.Save("smallest");

        // From here on only the saved text counts: the checker plays it and the reader parses it,
        // so an edit that showed on the board but never reached the file would fail.
        var text = d.Files["smallest"];
        Assert.NotNull(text);
        var check = LevelChecker.CheckFile("smallest.json", text);
        Assert.True(check.Won, check.Line);
        // Winning alone does not show which rules were played, so the kind is read back from the
        // file too.
        Assert.Equal(kind, LevelReader.Parse("smallest.json", text!).TypeGame);
    }

    [Theory]
    [InlineData(TypeGame.type_2, "Enemy", TypeWinGame.kill_all_enemy)]
    [InlineData(TypeGame.type_Dungeon, "Princess", TypeWinGame.save_the_princess)]
    public void The_smallest_rope_level_built_from_a_new_one_is_won_by_the_checker(TypeGame kind, string piece, TypeWinGame goal)
    {
        var d = EditorDriver.Open();
        SetKind(d, kind);
        // A goal that already matches needs no press; otherwise the button cycles, at most five
        // times.
        for (int i = 0; i < 5 && d.Level.TypwWinGame != goal; i++) d.Press("Goal");
        // The start tile at (0, -3), a foe on the tile to its right, and a rope closing the edge between them.
        var foe = d.LayTile(1.25f, -2.9f);
        // The press at (1.25, -2.9) lands on (1.2, -3), so a tile laid slightly off lines up with
        // the start tile at y = -3.
        Assert.Equal(new PointData(1.2f, -3f), LevelEdits.Node(d.Level, foe)!.Position);
        d.TapNode(foe);
        d.Press("Piece " + piece);
        // Posts come first because a rope is strung by pressing two existing posts.
        d.Tool(EditorTool.Post);
        d.TapBoard(0.6f, -2.4f);
        d.TapBoard(0.55f, -3.65f);
        d.TapBoard(1.8f, -3.6f);
        // Posts snap as well: (0.55, -3.65) becomes (0.6, -3.6). The first two stand at x = 0.6,
        // midway between the tiles at x = 0 and x = 1.2, so a rope between them crosses the line
        // joining the tiles.
        Assert.Equal([new PointData(0.6f, -2.4f), new PointData(0.6f, -3.6f), new PointData(1.8f, -3.6f)], d.Level.Rope!.Columns.Select(c => c.Position));
        d.Tool(EditorTool.Rope);
        d.TapBoard(0.6f, -2.4f);
        d.TapBoard(0.6f, -3.6f);
        // The solution: the top end goes to the free post, opening the edge.
        d.Tool(EditorTool.Move);
        d.TapBoard(0.6f, -2.4f);
        // Posts are numbered in the order they were laid, so this records p1 to p3. The rope then
        // runs from (0.6, -3.6) to (1.8, -3.6), below both tiles at y = -3, and no longer
        // separates them.
        d.TapBoard(1.8f, -3.6f);
        Assert.Equal([new RopeMoveData { From = "p1", To = "p3" }], d.Level.Rope!.Solution);
        Assert.Null(d.Editor.ReaderProblem);
        d.Save("rope");
        var check = LevelChecker.CheckFile("rope.json", d.Files["rope"]);
        Assert.True(check.Won, check.Line);
    }

    [Fact]
    public void The_smallest_army_level_built_from_a_new_one_is_won_by_the_checker()
    {
        var d = EditorDriver.Open();
        SetKind(d, TypeGame.type_3);
        // A press on open ground selects the level itself, which brings up the Goal and EnemyPower
        // controls.
        d.TapBoard(2.6f, 3f);
        d.Press("Goal"); // the giant
        Assert.Equal(TypeWinGame.kill_enemy_boss, d.Level.TypwWinGame);
        d.Type("EnemyPower", "15");
        // The enemy army: a giant on a tile across the field from the king.
        var camp = d.LayTile(1.6f, 1.6f);
        d.TapNode(camp);
        d.Press("Piece Giant");
        d.Tool(EditorTool.Start);
        d.TapBoard(-1.8f, 1.6f);
        d.Tool(EditorTool.Cell);
        d.TapBoard(-1f, -0.7f);
        d.TapBoard(0.1f, -0.6f);
        // The second cell was pressed at (0.1, -0.6) but stands at (0, -0.7), level with the first
        // and one unit to its right.
        Assert.Equal([new PointData(-1f, -0.7f), new PointData(0f, -0.7f)], d.Level.Army!.Cells.Select(c => c.Position));
        // The first cell laid becomes the start point without a separate step.
        Assert.True(d.Level.Army.Cells[0].IsStartPoint);
        d.Tool(EditorTool.Select);
        d.TapBoard(2.6f, 3f);
        // An army hint is a list of cell ids separated by spaces, here both cells in the order
        // they were laid.
        d.Type("Hint", "c1 c2");
        Assert.Null(d.Editor.ReaderProblem);
        d.Save("army");
        var check = LevelChecker.CheckFile("army.json", d.Files["army"]);
        Assert.True(check.Won, check.Line);
    }

    /// <summary>Every kind of edit the editor makes, each given through the pointer or the keys.</summary>
    public static TheoryData<string> EditNames => new(Edits.Keys);

    /// <summary>
    /// The entries form one session on one editor, so their order matters. The first tile laid is
    /// n1; renaming it to camp frees that id, and the next tile laid takes it. Later entries rely
    /// on both: the walkway joins camp near x = 1.5 to n1 at x = -1.5, which is why a press at (0,
    /// 0.5) finds it. Adding, moving or removing an entry can break those after it.
    /// </summary>
    private static readonly Dictionary<string, Action<EditorDriver>> Edits = new()
    {
        ["lay a tile"] = d => d.LayTile(1.5f, -1.5f),
        ["drag a tile"] = d => d.DragNode("n1", 1.5f, 0.5f),
        ["nudge with an arrow"] = d => { d.TapNode("n1"); d.Key(Key.Left); },
        ["join two tiles"] = d => d.Join("start", "n1"),
        ["put an enemy"] = d => { d.TapNode("n1"); d.Press("Piece Enemy"); },
        ["add a giant to the group"] = d => { d.TapNode("n1"); d.Press("Piece Giant"); },
        ["take a member away"] = d => { d.TapNode("n1"); d.Press("RemoveMember"); },
        ["type a number"] = d => { d.TapNode("n1"); d.Type("Number", "42"); },
        ["cycle the operation"] = d => { d.TapNode("n1"); d.Press("Op"); },
        ["toggle the flag"] = d => { d.TapNode("n1"); d.Press("Flag"); },
        ["type crossings"] = d => { d.TapNode("n1"); d.Type("Crossings", "2"); },
        ["rename a tile"] = d => { d.TapNode("n1"); d.Type("Id", "camp"); },
        ["lay another tile"] = d => d.LayTile(-1.5f, 0.5f),
        // The freed id comes back for the next tile.
        ["put a portal and pick its end"] = d => { d.TapNode("n1"); d.Press("Piece Teleport"); d.Press("PickDestination"); d.TapNode("camp"); },
        ["nudge the start"] = d => { d.TapNode("start"); d.Key(Key.Up); },
        ["bridge a walkway"] = d => { d.Join("camp", "n1"); d.TapBoard(0f, 0.5f); d.Press("Bridge"); },
        ["spikes beside it"] = d => { d.Press("Spikes"); d.Type("Damage", "7"); },
        ["a lever for the bridge"] = d => { d.LayTile(-1.5f, -1.5f); d.TapNode("n2"); d.Press("Piece BridgeLever"); },
        ["delete a walkway"] = d => { d.TapBoard(0f, 0.5f); d.Key(Key.Delete); },
        ["move the start"] = d => { d.Tool(EditorTool.Start); d.TapNode("n2"); d.Tool(EditorTool.Select); },
        ["set the camera"] = d => { d.Tool(EditorTool.Camera); d.TapBoard(0.3f, 0.2f); d.Tool(EditorTool.Select); },
        ["change the kind"] = d => { d.TapBoard(2.6f, 3f); d.Press("Kind"); },
        ["type the power"] = d => { d.TapBoard(2.6f, 3f); d.Type("Power", "25"); },
        ["delete a tile"] = d => { d.TapNode("camp"); d.Key(Key.Delete); },
    };

    [Fact]
    public void Undo_and_redo_of_every_edit_come_back_to_the_same_file()
    {
        // The text of the untouched level at depth 0 is the first state, so undoing everything has
        // something to be compared with.
        var d = EditorDriver.Open();
        // Each action's file, and how many edits of the history it made (a portal and its end are two).
        var states = new List<(string Text, int Depth)> { (d.Text, 0) };
        foreach (var (name, edit) in Edits)
        {
            edit(d);
            // An edit that left the text alone would make the later comparisons pass without
            // testing anything, so it is reported here by name.
            Assert.True(d.Text != states[^1].Text, $"'{name}' changed nothing");
            states.Add((d.Text, d.Editor.Document.UndoDepth));
        }
        // The last state is the one on screen, so the walk back begins at the one before it.
        // Undoing to a recorded depth, not once per entry, copes with entries that made several
        // history steps.
        for (int i = states.Count - 2; i >= 0; i--)
        {
            while (d.Editor.Document.UndoDepth > states[i].Depth) d.Key(Key.Z, KeyModifiers.Control);
            Assert.Equal(states[i].Text, d.Text);
        }
        Assert.False(d.Editor.Document.CanUndo);
        // One more undo with nothing left must leave the first text as it is.
        d.Key(Key.Z, KeyModifiers.Control);
        Assert.Equal(states[0].Text, d.Text);
        // Going forward again, odd entries use Ctrl+Shift+Z and even ones Ctrl+Y, so both
        // shortcuts are exercised within one pass.
        for (int i = 1; i < states.Count; i++)
        {
            // Ctrl+Y and Ctrl+Shift+Z both redo.
            while (d.Editor.Document.UndoDepth < states[i].Depth)
                d.Key(i % 2 == 0 ? Key.Y : Key.Z, i % 2 == 0 ? KeyModifiers.Control : KeyModifiers.Control | KeyModifiers.Shift);
            Assert.Equal(states[i].Text, d.Text);
        }
        // A new edit after undoing forgets what could have been redone.
        d.Key(Key.Z, KeyModifiers.Control);
        // The undo just before leaves one edit to redo; laying a tile must drop it.
        d.LayTile(2f, 2.5f);
        Assert.False(d.Editor.Document.CanRedo);
    }

    /// <summary>
    /// Gives one test case for each scene name the checker lists.
    /// </summary>
    public static TheoryData<string> Shipped => new(LevelChecker.ShippedLevels());

    [Theory]
    [MemberData(nameof(Shipped))]
    public void A_shipped_level_opens_and_saved_unchanged_reads_back_equal(string scene)
    {
        var d = EditorDriver.Open(scene);
        Assert.Null(d.Editor.ReaderProblem);
        // Opening must not count as an edit, or an untouched level would ask to be saved.
        Assert.False(d.Editor.Document.IsDirty);
        d.Save();

        var original = GameContent.ReadText(LevelScenes.Folder + scene + ".json")!;
        var saved = d.Files[scene];
        Assert.NotNull(saved);
        // Both texts go through the reader and the writer, so layout and field order cancel out
        // and what is compared is the level each one describes.
        Assert.Equal(LevelWriter.Write(LevelReader.Parse("a", original)), LevelWriter.Write(LevelReader.Parse("b", saved!)));
        // Only formatting differs: every field saved is one the author wrote, with the author's value.
        AssertWithin(JsonNode.Parse(saved!), JsonNode.Parse(original), scene);
    }

    /// <summary>
    /// Walks the saved tree against the original in one direction only. A field the saved file
    /// lacks passes here, and the caller's comparison of the two rewritten levels covers lost
    /// meaning; a field that was added or changed fails. The place grows with the walk, as in
    /// Level3.nodes[1].id, so a failure names the exact spot.
    /// </summary>
    private static void AssertWithin(JsonNode? saved, JsonNode? original, string place)
    {
        switch (saved)
        {
            case JsonObject o:
                var from = Assert.IsType<JsonObject>(original);
                foreach (var (name, value) in o)
                {
                    Assert.True(from.ContainsKey(name), $"{place}.{name} was added");
                    AssertWithin(value, from[name], place + "." + name);
                }
                break;
            case JsonArray a:
                var list = Assert.IsType<JsonArray>(original);
                // Lists are matched by position, so equal length is checked before the elements
                // are paired by index.
                Assert.Equal(list.Count, a.Count);
                for (int i = 0; i < a.Count; i++) AssertWithin(a[i], list[i], $"{place}[{i}]");
                break;
            default:
                // Takes plain values, and also JSON null, which parses to a null reference and
                // matches neither pattern above; hence the null-conditional calls in the message.
                Assert.True(JsonNode.DeepEquals(saved, original), $"{place}: {saved?.ToJsonString()} was {original?.ToJsonString()}");
                break;
        }
    }

    // A small level that reads, and ways to break it that only the checks across the file see.
    private const string Small = """
        { "party": { "node": "start", "power": 10 },
          "nodes": [ { "id": "start", "position": { "x": 0, "y": -3 } },
                     { "id": "camp", "position": { "x": 0, "y": 0 }, "enemies": [ { "box": { "number": 5 } } ] },
                     { "id": "gate", "position": { "x": 2, "y": 0 } } ],
          "paths": [ { "a": "start", "b": "camp" }, { "a": "camp", "b": "gate" } ],
          "hint": [ "camp" ] }
        """;

    /// <summary>
    /// Each row holds a reason, the text to replace, its replacement, and the node id and path
    /// index that pressing the message must select. A node problem expects path -1 and a walkway
    /// problem expects a null node: turning gate into keep breaks the second walkway, index 1. The
    /// gate hint fails because gate is joined only to camp, so it cannot be the first step from
    /// start.
    /// </summary>
    public static TheoryData<string, string, string, string?, int> Broken => new()
    {
        { "a group without its box", "\"box\": { \"number\": 5 }", "\"skin\": 0", "camp", -1 },
        { "an item beside the enemies", "\"enemies\"", "\"princess\": {}, \"enemies\"", "camp", -1 },
        { "a walkway to nowhere", "\"b\": \"gate\"", "\"b\": \"keep\"", null, 1 },
        { "a start that holds a foe", "\"node\": \"start\"", "\"node\": \"camp\"", "camp", -1 },
        { "a hint that cannot be walked", "\"hint\": [ \"camp\" ]", "\"hint\": [ \"gate\" ]", "gate", -1 },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_level_shows_the_readers_message_and_a_press_on_it_picks_the_piece(string why, string from, string to, string? node, int path)
    {
        var files = new MemoryEditorFiles();
        var text = Small.Replace(from, to, StringComparison.Ordinal);
        // Replace returns the text unchanged when nothing matches, so this catches a row whose
        // search text has drifted from the sample level.
        Assert.NotEqual(Small, text);
        files.Write("broken", text);
        // The expected message comes from the reader itself, under the same levels/ path the
        // editor reports, so rewording a message in the reader needs no change here.
        var refusal = Assert.Throws<LevelFormatException>(() => LevelReader.Parse("levels/broken.json", text));
        var expected = $"{refusal.Place}: {refusal.Detail}";

        var d = EditorDriver.Open("broken", files);
        Assert.Equal(expected, d.Editor.ReaderProblem?.Text);
        Assert.Contains(expected, d.Messages);
        d.Press("Message 0");
        // Comparing both values as a pair also proves that the other kind of selection is empty.
        Assert.True((node, path) == (d.Editor.SelectedNode, d.Editor.SelectedPath), why);
    }

    [Fact]
    public void A_file_that_does_not_read_is_refused_in_the_readers_words_and_the_open_level_stays()
    {
        var files = new MemoryEditorFiles();
        // The text stops in the middle of the object, so it fails as JSON, before any rule about
        // levels applies.
        files.Write("half", "{ \"version\": 1, ");
        var host = TestGame.Create(extra: w => w.SetService<IEditorFiles>(files));
        // Prepare returns the refusal as text, so an unreadable file and a missing one can be told
        // apart without opening an editor.
        Assert.StartsWith("levels/half.json: line 1", LevelEditorScenes.Prepare(host.World, "half"));
        Assert.Equal("levels/gone.json: the file does not exist", LevelEditorScenes.Prepare(host.World, "gone"));

        var d = EditorDriver.Open("Level3", files);
        var before = d.Text;
        d.Press("Command Open");
        Assert.True(d.Shows("EditorModal"));
        d.Widget("Name").GetComponent<InputField>()!.Text = "half";
        d.Key(Key.Enter);
        // A refused file must not replace the open level; the reason goes to the status line
        // instead.
        Assert.Equal(before, d.Text);
        Assert.StartsWith("levels/half.json: line 1", d.World.Find("Status")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Unsaved_work_is_asked_about_before_a_new_level_replaces_it()
    {
        var d = EditorDriver.Open("Level3");
        d.LayTile(2f, 2.5f);
        // Keeps the text with the new tile in it, to be compared after Escape and again with the
        // file that Save writes.
        var edited = d.Text;
        d.Press("Command New");
        Assert.True(d.Shows("EditorModal"));
        d.Key(Key.Escape);
        Assert.False(d.Shows("EditorModal"));
        // Escape counts as cancelling: the question closes and the edit is still there.
        Assert.Equal(edited, d.Text);

        d.Press("Command New");
        d.Press("Answer Save");
        // Answering Save first writes the edited level under its own name and only then brings in
        // the new one.
        Assert.Equal(edited, LevelWriter.Write(LevelReader.Parse("x", d.Files["Level3"]!)));
        Assert.Equal(LevelWriter.Write(LevelEdits.NewLevel()), d.Text);
        Assert.False(d.Editor.Document.IsDirty);

        d.LayTile(2f, 2.5f);
        d.Press("Command New");
        d.Press("Answer Discard");
        Assert.Equal(LevelWriter.Write(LevelEdits.NewLevel()), d.Text);
    }

    [Fact]
    public void Closing_the_window_on_unsaved_work_asks_first_and_quits_once_answered()
    {
        var d = EditorDriver.Open("Level3");
        // With nothing unsaved the close is let through.
        Assert.False(LevelEditorScenes.HoldsClose(d.World));

        d.LayTile(2f, 2.5f);
        Assert.True(LevelEditorScenes.HoldsClose(d.World));
        // HoldsClose only holds the window; the question appears once a frame has run.
        d.Host.StepFrames(1);
        Assert.True(d.Shows("EditorModal"));
        Assert.True(LevelEditorScenes.HoldsClose(d.World), "a second close while asking is held too");
        d.Press("Answer Cancel");
        Assert.False(d.World.QuitRequested);

        // Cancelling does not use up the question: the work is still unsaved, so the next close is
        // held and asked about again.
        Assert.True(LevelEditorScenes.HoldsClose(d.World));
        d.Host.StepFrames(1);
        d.Press("Answer Save");
        // The quit held back earlier is requested once the save has been answered.
        Assert.True(d.World.QuitRequested);
        Assert.NotNull(d.Files["Level3"]);
    }

    [Fact]
    public void Play_runs_the_level_as_it_stands_and_retry_comes_back_to_the_editor_with_its_history()
    {
        // A level without a walkthrough, whose steps would hold the first presses.
        var d = EditorDriver.Open("Level12");
        // The Number field needs a tile with a box, so the first hint step that has one is used.
        var first = d.Level.Hint.First(id => LevelEdits.Box(LevelEdits.Node(d.Level, id)!) is not null);
        d.TapNode(first);
        d.Type("Number", "1");
        var edited = d.Text;
        d.Press("Command Play");
        var host = d.Host;
        // Waits for two things: the played scene, whose name starts with file:, is active, and the
        // game accepts touches.
        host.StepUntil(() => Fendrake.Game.Current(host.World) is { IsCanTouch: true } && host.World.Scenes.ActiveSceneName.StartsWith("file:"), 600);
        var played = host.World.Find("Box Node " + first) ?? throw new InvalidOperationException("the edited tile is not on the played board");
        // Nothing was saved before Play, so a 1 on the board shows that the level being edited was
        // played and not the one on disk.
        Assert.Equal(1, played.GetComponent<NumberBox>()!.number);

        // The restart button is pressed only once the fader is inactive.
        host.StepUntil(() => GameManager.instance is { faderObj.ActiveSelf: false }, 600);

        host.Tap(host.World.Find("RestartButton")!.GetComponent<RectTransform>()!.ScreenRect.Center);
        host.StepUntil(() => host.World.Scenes.ActiveSceneName == LevelEditorScenes.Scene && host.Find<LevelEditor>() is not null, 900);
        host.StepFrames(2);
        // Text and undo history have to survive the change of scene, although the editor that
        // comes back is a new one.
        Assert.Equal(edited, d.Text);
        Assert.True(d.Editor.Document.CanUndo);
    }

    public static TheoryData<string> PanelStates => new(Panels.Keys);

    /// <summary>
    /// Each entry starts from a freshly opened Level5 and brings up one panel; the last few then
    /// switch to another level that has what they need. Several assert that a telling widget is
    /// shown, because a setup that missed its target would leave the layout check measuring the
    /// wrong panel.
    /// </summary>
    private static readonly Dictionary<string, Action<EditorDriver>> Panels = new()
    {
        ["the level"] = _ => { },
        ["a tile with a group"] = d => { d.TapNode("keep"); },
        ["a tile with a portal"] = d => { d.TapNode("far"); },
        ["a tile with a thorn"] = d => { d.TapNode("keep"); d.Press("Piece Thorn"); },
        ["a chaser"] = d => { d.TapBoard(2.6f, 3f); d.Press("Kind"); d.Press("Kind"); d.Press("Kind"); d.Press("Kind"); d.TapNode("keep"); d.Press("Piece Chaser"); },
        ["the prove panel"] = d =>
        {
            d.Press("Command Prove");
            var proving = d.Editor.Proving!;
            // Proving completes without the host being stepped, so the test waits on the task
            // itself; the frames after it let the editor take up the result and build the panel.
            SpinWait.SpinUntil(() => proving.IsCompleted, TimeSpan.FromMinutes(2));
            d.Host.StepFrames(2);
            d.Press("StepOn");
        },
        ["the tutorial"] = d => d.Tool(EditorTool.Tutorial),
        ["a walkway with a bridge and spikes"] = d => { d.TapNode("keep"); d.Key(Key.Escape); d.Editor.Select(null, 0); d.Host.StepFrames(1); d.Press("Bridge"); d.Press("Spikes"); },
        ["a tower"] = d => { d.Tool(EditorTool.Tower); d.TapBoard(-2.4f, 2.8f); Assert.True(d.Shows("Field TowerDamage")); },
        ["a trigger point"] = d => { d.Tool(EditorTool.Tower); d.TapBoard(-2.4f, 2.8f); var p = d.Level.Castles[0].PointsAttack[0]; d.Tool(EditorTool.Select); d.TapBoard(p.X, p.Y); Assert.Equal(ThingKind.AttackPoint, d.Editor.SelectedThing?.Kind); },
        ["the scenery tool with a line picked"] = d => { d.Tool(EditorTool.Scenery); d.Press("Scenery BorderLine"); d.TapBoard(-2f, 3.6f); d.TapBoard(-1f, 3.6f); Assert.True(d.Shows("Field EndX")); },
        ["a tile's further settings"] = d => { d.TapNode("keep"); d.Press("More"); Assert.True(d.Shows("Field Skin")); },
        ["the level's further settings"] = d => { d.TapBoard(2.6f, 3.6f); d.Press("More"); Assert.True(d.Shows("Field PartySpeed")); },
        ["a food's sound"] = d => { d.TapNode("keep"); d.Press("Piece Food"); d.Press("More"); Assert.True(d.Shows("Field Sound")); },
        ["a grid wall"] = d => { Assert.Null(d.Editor.session.Open("Level9")); d.Editor.Refresh(); d.Tool(EditorTool.Wall); d.TapBoard(-0.6f, 0f); Assert.True(d.Shows("Wall Plus")); },
        ["the arena's line-up"] = d => { Assert.Null(d.Editor.session.Open("Arena3")); d.Editor.Refresh(); Assert.True(d.Shows("AddGroup")); },
        ["an arena group's order"] = d => { Assert.Null(d.Editor.session.Open("Arena3")); d.Editor.Refresh(); d.TapBoard(1.8f, -1.5f); d.Press("More"); Assert.True(d.Shows("Earlier")); },
    };

    [Theory]
    [MemberData(nameof(PanelStates))]
    public void The_panels_widgets_stay_on_screen_and_clear_of_each_other(string state)
    {
        var d = EditorDriver.Open("Level5");
        Panels[state](d);
        // In the default and the smallest window, at the plain and the largest UI size (buttons grow with it).
        foreach (var (w, h) in new[] { (540, 960), (180, 320) })
            foreach (int size in new[] { 100, 150 })
            {
                d.World.Screen.Width = w;
                d.World.Screen.Height = h;
                DisplaySettings.Of(d.World).SetTextSize(size);
                // The new window and text sizes need a few frames to reach the layout before
                // rectangles are read.
                d.Host.StepFrames(3);
                var where = $"{state} in {w}x{h} at {size}%";
                var screen = new Rect(0, 0, w, h);
                var rects = new List<(string Name, Rect Rect)>();
                // Only live, active direct children with a RectTransform are measured, and those
                // named Edge are left out.
                foreach (var holder in new[] { "Inspector", "TopBar" })
                    foreach (var child in d.World.Find(holder)!.Transform.Children)
                        if (child.GameObject is { IsDestroyed: false, ActiveSelf: true } go && go.GetComponent<RectTransform>() is { } rt && go.Name != "Edge")
                            rects.Add((go.Name, rt.ScreenRect));
                rects.Add(("Checks", d.Widget("Checks").ScreenRect));
                // Guards against passing on an empty list, for instance when a holder has no
                // visible children.
                Assert.True(rects.Count > 10, where);
                foreach (var (name, r) in rects)
                    Assert.True(r.X >= -0.5f && r.XMax <= screen.Width + 0.5f && r.Y >= -0.5f && r.YMax <= screen.Height + 0.5f, $"{where}: {name} runs off the screen ({r})");
                for (int i = 0; i < rects.Count; i++)
                    for (int j = i + 1; j < rects.Count; j++)
                    {
                        var (a, b) = (rects[i].Rect, rects[j].Rect);
                        // The tolerance shrinks with the window: 0.5 at width 540, about 0.17 at
                        // width 180.
                        float slack = 0.5f * w / 540f;
                        // Two rectangles overlap only if they intrude on each other by more than
                        // the slack on both axes. If a ends at x = 100 and b begins there, 100 <
                        // 99.5 is false, so neighbours that merely touch pass.
                        bool overlap = a.X < b.XMax - slack && b.X < a.XMax - slack && a.Y < b.YMax - slack && b.Y < a.YMax - slack;
                        Assert.False(overlap, $"{where}: {rects[i].Name} and {rects[j].Name} overlap");
                    }
            }
    }

    [Fact]
    public void Prove_explores_the_level_as_it_stands_and_stores_its_shortest_win_as_the_hint()
    {
        var d = EditorDriver.Open("Level1");
        // Copied before the hint is edited, because the shipped hint is the expected shortest win
        // further down.
        var shipped = d.Level.Hint.ToList();
        // A hint that is not a shortest win: the rules say so, and Store as hint mends it.
        d.TapBoard(2.6f, 3.3f);
        d.Type("Hint", shipped[0]);
        d.Press("Command Prove");
        var proving = d.Editor.Proving!;
        Assert.True(SpinWait.SpinUntil(() => proving.IsCompleted, TimeSpan.FromMinutes(2)));
        d.Host.StepFrames(2);
        var proof = d.Editor.Proof!;
        // The counts agree with each other: 1 win and 2 losses make up the 3 sequences, which
        // leaves the 0 dead ends shown in the panel.
        Assert.Equal((3L, 1L, 2L), (proof.Sequences!.Value, proof.Wins!.Value, proof.Losses!.Value));
        Assert.Equal(shipped, proof.ShortestWin);
        Assert.Contains("3 sequences: 1 won, 2 lost, 0 dead ends", d.Widget("ProveCounts").GetComponent<Text>()!.Content);
        var rules = d.Widget("ProveRules").GetComponent<Text>()!.Content;
        Assert.Contains("✖ the hint is a shortest win", rules);
        // Three sequences fall short of twenty, so this rule fails whatever the hint says.
        Assert.Contains("✖ 20+ sequences", rules);

        // Played back on the board a step at a time: the steps are numbered on their tiles.
        d.Press("StepOn");
        d.Press("StepOn");
        Assert.Equal(2, d.Editor.PlaybackStep);
        Assert.Contains("2", d.Host.DrawnTexts);
        // The win has four steps; after two presses the first two are bracketed as played and the
        // third is not.
        Assert.StartsWith($"Shortest win (4): [{shipped[0]}] → [{shipped[1]}] → {shipped[2]}", d.Widget("ProveWin").GetComponent<Text>()!.Content);

        d.Press("UseHint");
        Assert.Equal(shipped, d.Level.Hint);
        Assert.Contains("✓ the hint is a shortest win", d.Widget("ProveRules").GetComponent<Text>()!.Content);
        d.Key(Key.Z, KeyModifiers.Control);
        // Storing the hint is an ordinary edit, so one undo brings back the single step typed
        // earlier.
        Assert.Equal([shipped[0]], d.Level.Hint);
    }

    [Fact]
    public void A_proof_outlives_playing_the_level_and_is_marked_stale_only_while_the_level_differs()
    {
        var d = EditorDriver.Open("Level12");
        d.Press("Command Prove");
        var proving = d.Editor.Proving!;
        Assert.True(SpinWait.SpinUntil(() => proving.IsCompleted, TimeSpan.FromMinutes(2)));
        d.Host.StepFrames(2);
        // The object itself is kept, so that Assert.Same can tell a proof carried over from an
        // equal one worked out again.
        var proof = d.Editor.Proof!;
        d.Press("StepOn");

        d.Press("Command Play");
        var host = d.Host;
        host.StepUntil(() => Fendrake.Game.Current(host.World) is { IsCanTouch: true } && host.World.Scenes.ActiveSceneName.StartsWith("file:"), 600);
        host.StepUntil(() => GameManager.instance is { faderObj.ActiveSelf: false }, 600);
        host.Tap(host.World.Find("RestartButton")!.GetComponent<RectTransform>()!.ScreenRect.Center);
        host.StepUntil(() => host.World.Scenes.ActiveSceneName == LevelEditorScenes.Scene && host.Find<LevelEditor>() is not null, 900);
        host.StepUntil(() => GameManager.instance is { faderObj.ActiveSelf: false }, 600);

        // Back in a new editor: the same proof, its panel and its step on the board.
        Assert.Same(proof, d.Editor.Proof);
        Assert.Equal(1, d.Editor.PlaybackStep);
        Assert.True(d.Shows("ProveWin"));
        Assert.DoesNotContain("changed since", d.Widget("ProveShares").GetComponent<Text>()!.Content);

        // Selects the first tile of the hint and runs a frame so that its Number field is there to
        // type into.
        d.Editor.Select(d.Level.Hint[0]);
        d.Host.StepFrames(1);
        d.Type("Number", "1");
        Assert.False(d.Editor.ProofIsCurrent);
        // An edit makes the proof out of date but does not discard it, which is what lets an undo
        // make it current again.
        Assert.Same(proof, d.Editor.Proof);
        // Undone, the level is the one explored again.
        d.Key(Key.Z, KeyModifiers.Control);
        Assert.True(d.Editor.ProofIsCurrent);

        // A new level starts without a proof.
        d.Editor.Document.MarkSaved("Level12");
        d.Press("Command New");
        // Marking the document saved under its name leaves nothing to ask about, so New goes
        // straight through.
        Assert.False(d.Shows("EditorModal"));
        Assert.Equal(LevelWriter.Write(LevelEdits.NewLevel()), d.Text);
        Assert.Null(d.Editor.Proof);
    }

    [Fact]
    public void A_level_that_does_not_read_is_not_proved_and_a_rope_level_is()
    {
        var d = EditorDriver.Open("Level15");
        d.Press("Command Prove");
        var proving = d.Editor.Proving!;
        Assert.True(SpinWait.SpinUntil(() => proving.IsCompleted, TimeSpan.FromMinutes(2)));
        d.Host.StepFrames(2);
        Assert.NotNull(d.Editor.Proof);
        Assert.Equal(TypeGame.type_2, d.Editor.Proof!.Kind);
        // In a rope level a move names two posts joined by >, not a tile.
        Assert.All(d.Editor.Proof.FirstMoves, m => Assert.Contains(">", m));
        // The solution that ships with the level is as short as the shortest win found.
        Assert.Equal(d.Level.Rope!.Solution.Count, d.Editor.Proof.ShortestWin!.Count);

        // With the posts of both its ropes gone the level no longer reads: Prove says why instead of exploring.
        foreach (var post in new[] { "p21", "p00" })
        {
            // Selecting by id avoids having to find the post on the board; the frame lets the
            // selection settle before Delete acts on it.
            d.Editor.Select(post);
            d.Host.StepFrames(1);
            d.Key(Key.Delete);
        }
        d.Press("Command Prove");
        // No task is started for a level that does not read, so there is nothing to wait for and
        // the status carries the reason.
        Assert.Null(d.Editor.Proving);
        Assert.StartsWith("Mend the level first: ", d.Widget("ProveStatus").GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_tutorial_tool_adds_a_message_and_a_hand_tapping_the_tile_pressed()
    {
        var d = EditorDriver.Open();
        var camp = d.LayTile(0, -1);
        d.Tool(EditorTool.Tutorial);
        d.Type("Message", "Tap the camp to fight");
        d.TapNode(camp);
        // With the tutorial tool active, pressing a tile adds a tap step aimed at it. Steps
        // compare by value, and their order is the order they were added.
        Assert.Equal([new TutorialStepData { Text = "Tap the camp to fight" }, new TutorialStepData { Kind = TutorialStepKind.Tap, At = camp }], d.Level.Tutorial!.Steps);
        // The tutorial follows its tile: renamed, the step points at the new id; deleted, the step goes.
        d.Tool(EditorTool.Select);
        d.TapNode(camp);
        d.Type("Id", "camp");
        Assert.Equal("camp", d.Level.Tutorial!.Steps[1].At);
        d.Key(Key.Delete);
        // The tile was still selected after the rename, so Delete removed it along with the step
        // aimed at it; the message has no target and stays.
        Assert.Single(d.Level.Tutorial!.Steps);
        d.Tool(EditorTool.Tutorial);
        d.Press("RemoveStep");
        // Removing the last step clears the tutorial to null and does not leave an empty list
        // behind.
        Assert.Null(d.Level.Tutorial);
    }
}
