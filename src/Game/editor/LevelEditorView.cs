/*
 * Creates the level editor's canvas and redraws the parts of it that change. Build makes the fixed
 * widgets and stores them on a LevelEditor component; ShowTools, ShowMessages and ShowInspector
 * then destroy and rebuild what sits in the holders it left empty, and return at once while their
 * holder is null. The class keeps no changing state of its own: the level, the tool and the
 * selection are read from the LevelEditor on each redraw. ShowInspector chooses one page of
 * settings, and the page methods place their widgets through a Rows cursor. Widgets change the
 * level by giving editor.Edit a function that takes a LevelFile and returns a changed copy.
 */
using Fendrake.Art;
using Fendrake.Authoring;
using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Builds the editor's screen: the toolbar (file commands, tools, a status line) along the top, the board in the
/// middle, and the panel along the bottom with the picked piece's settings and the level's checks.
/// </summary>
public static class LevelEditorView
{
    /// <summary>
    /// Heights in canvas units, and other positions hang on them. ToolCentre works from half of
    /// TopHeight, and the first inspector row and the checks box are set by hand to fit inside
    /// BottomHeight, so changing either height means checking those too.
    /// </summary>
    public const float TopHeight = 270f, BottomHeight = 720f;
    /// <summary>The author's view is this many times the level camera's size, so its frame fits the board region.</summary>
    public const float ViewScale = 2.15f;
    /// <summary>How far below the level camera's centre the author's view is centred, in view sizes.</summary>
    public const float ViewShift = 0.23f;

    /// <summary>
    /// PanelInner is the usable width shared by the toolbar and the inspector rows, centred on
    /// zero, so it runs from -516 to 516. With ToolWidth 122 the eight toolbar slots stand (1032 -
    /// 122) / 7 = 130 apart, which leaves gaps of 8; the first centre is -455 and the last 455.
    /// </summary>
    private const float RowHeight = 76f, PanelInner = 1032f, ToolWidth = 122f;

    // Eight buttons across the toolbar.
    private static float ToolX(int i) => -PanelInner / 2 + ToolWidth / 2 + i * (PanelInner - ToolWidth) / 7f;
    private static readonly Color Bar = Palette.Ink.WithAlpha(0.92f);
    /// <summary>
    /// The grey of a toggle that is off, used as well for plain buttons such as zoom, remove and
    /// clear, so grey alone does not mean that something is switched off.
    /// </summary>
    private static readonly Color Off = Color.FromBytes(112, 120, 140);

    /// <summary>
    /// Creates the editor object first because the buttons bind straight to its methods, then fills
    /// its fields as the widgets are made. The title, the status line, the tool row, the checks and
    /// the inspector are still blank on return; ShowTools, ShowMessages and ShowInspector fill the
    /// last three.
    /// </summary>
    public static LevelEditor Build(World world, EditorSession session)
    {
        var root = world.CreateObject("LevelEditor");
        var editor = root.AddComponent<LevelEditor>();
        editor.session = session;
        editor.board = new EditorBoard(root);
        // The overlay is a component on an object of its own, outside the canvas, and reaches the
        // editor's state through the back reference set here.
        var overlayObject = world.CreateObject("EditorOverlay");
        var overlay = overlayObject.AddComponent<EditorOverlay>();
        overlay.editor = editor;
        overlay.SortingOrder = 5000;

        var canvas = Ui.CreateCanvas(world, "EditorCanvas", 100);
        // Anchored to both top corners with its pivot on the top edge, so a width delta of 0 means
        // the full canvas width and the bar grows downward by TopHeight.
        var top = Ui.CreatePanel(canvas, "TopBar", new Vector2(0, 1), new Vector2(1, 1), Bar);
        top.SetPivot(new Vector2(0.5f, 1f));
        top.SizeDelta = new Vector2(0, TopHeight);
        top.AnchoredPosition = Vector2.Zero;
        // The title is 832 wide and centred at -100, so it spans -516 to 316 and stops short of
        // the Zoom Out button, whose left edge is at 346. It does not wrap; a long title is fitted
        // to the box instead.
        editor.title = Ui.CreateText(top, "Title", "", 44, new Vector2(PanelInner - 200, 60), Palette.UiPanel, TextAnchor.MiddleLeft, new Vector2(-100, 100));
        editor.title.Wrap = false;
        editor.title.BestFit = true;

        (string Name, string Label, Color Color, Action Click)[] commands =
        [
            ("New", "New", Palette.UiPurple, editor.NewLevel),
            ("Open", "Open", Palette.UiPurple, editor.OpenLevel),
            ("Save", "Save", Palette.UiGreenDark, editor.Save),
            ("Undo", "Undo", Palette.UiBlue, editor.Undo),
            ("Redo", "Redo", Palette.UiBlue, editor.Redo),
            ("Play", "Play", Palette.UiGreen, editor.Play),
            ("Prove", "Prove", Palette.UiOrange, editor.Prove),
            ("Back", "Back", Palette.UiRed, editor.Leave),
        ];
        // The position in the array decides the slot on the toolbar. ToolX spreads exactly eight
        // slots, so a ninth command would land beyond the right edge unless the spacing is changed
        // with it.
        for (int i = 0; i < commands.Length; i++)
        {
            var c = commands[i];
            var b = Button(top, "Command " + c.Name, c.Label, new Vector2(ToolWidth, RowHeight), c.Click, c.Color, new Vector2(ToolX(i), 25));
            // These three buttons are found again by their Name in the table above, not by their
            // label or place. Renaming one there without changing the comparison would leave the
            // editor without its undo or redo button, or the Back button unmarked.
            if (c.Name == "Undo") editor.undoButton = b;
            if (c.Name == "Redo") editor.redoButton = b;
            if (c.Name == "Back") BackButton.Mark(b);
        }
        editor.toolRow = Ui.CreateRect(top, "Tools", new Vector2(PanelInner, RowHeight), new Vector2(0, -60));
        // The two zoom factors are reciprocals, 1.25 × 0.8 = 1, so a step out and a step in are
        // the same size.
        Button(top, "Zoom Out", "–", new Vector2(80, 56), () => editor.Zoom(1.25f), Off, new Vector2(PanelInner / 2 - 130, 100));
        Button(top, "Zoom In", "+", new Vector2(80, 56), () => editor.Zoom(0.8f), Off, new Vector2(PanelInner / 2 - 40, 100));
        editor.status = Ui.CreateText(top, "Status", "", 30, new Vector2(PanelInner, 36), Palette.UiPanel, TextAnchor.MiddleLeft, new Vector2(0, -116));
        editor.status.Wrap = false;
        editor.status.BestFit = true;

        // The mirror of the top bar: anchored to both bottom corners with its pivot on the bottom
        // edge, so it spans the canvas and grows upward by BottomHeight.
        var bottom = Ui.CreatePanel(canvas, "BottomPanel", new Vector2(0, 0), new Vector2(1, 0), Palette.UiPanel);
        bottom.SetPivot(new Vector2(0.5f, 0f));
        bottom.SizeDelta = new Vector2(0, BottomHeight);
        bottom.AnchoredPosition = Vector2.Zero;
        var edge = Ui.CreatePanel(bottom, "Edge", new Vector2(0, 1), new Vector2(1, 1), Palette.Ink);
        edge.SizeDelta = new Vector2(0, 8);
        // As tall as the bottom panel and centred in it, so the y values used by Rows count from
        // the panel's middle: 360 is its top edge and -360 its bottom.
        editor.inspector = Ui.CreateRect(bottom, "Inspector", new Vector2(1080, BottomHeight));
        // The box is 176 high and centred at -262, so it covers -350 to -174 of the panel.
        // Inspector rows must stay above -174, which leaves room for six of them.
        var checks = Ui.CreateImage(bottom, "Checks", new Vector2(PanelInner, 176), Palette.UiPanelDark, position: new Vector2(0, -262));
        checks.CornerRadius = 24;
        editor.messages = checks.RectTransform;

        editor.modal = BuildModal(canvas);
        return editor;
    }

    /// <summary>
    /// Builds the question box with its text, its name field and an empty holder for the answer
    /// buttons. The EditorModal component sits on the full-canvas shade, the parent of the whole
    /// box, so switching that one object on or off shows or hides everything in it.
    /// </summary>
    private static EditorModal BuildModal(Canvas canvas)
    {
        var shade = Ui.CreatePanel(canvas, "EditorModal", Vector2.Zero, Vector2.One, new Color(0, 0, 0, 0.6f));
        var modal = shade.GameObject.AddComponent<EditorModal>();
        var box = Ui.CreateImage(shade, "Box", new Vector2(960, 520), Palette.UiPanel);
        box.CornerRadius = 40;
        box.OutlineColor = Palette.Ink;
        box.OutlineWidth = 8;
        modal.question = Ui.CreateText(box, "Question", "", 46, new Vector2(880, 140), Palette.UiText, position: new Vector2(0, 150));
        modal.field = Ui.CreateInputField(box, "Name", new Vector2(860, 104), "file name or path", 44, new Vector2(0, 10));
        modal.answers = Ui.CreateRect(box, "Answers", new Vector2(900, 120), new Vector2(0, -160));
        // Starts hidden, and nothing in this class shows it: whoever asks a question must activate
        // the object first.
        shade.GameObject.SetActive(false);
        return modal;
    }

    /// <summary>
    /// Makes a button in the editor's rounded style. It relies on Ui.CreateButton putting an Image
    /// on the same object as the Button, as ShowTools does when it stores that Image.
    /// </summary>
    private static Button Button(Component parent, string name, string label, Vector2 size, Action click, Color color, Vector2 position)
    {
        var b = Ui.CreateButton(parent, name, label, size, click, color, position);
        b.GetComponent<Image>()!.CornerRadius = 22;
        return b;
    }

    /// <summary>
    /// ShowTools looks labels up by index, which throws for a missing key, so a tool offered by the
    /// editor must have an entry here.
    /// </summary>
    private static readonly Dictionary<EditorTool, string> ToolLabels = new()
    {
        [EditorTool.Select] = "Select", [EditorTool.Tile] = "Tile", [EditorTool.Path] = "Path", [EditorTool.Start] = "Start",
        [EditorTool.Camera] = "Camera", [EditorTool.Tutorial] = "Tutorial", [EditorTool.Post] = "Post", [EditorTool.Rope] = "Rope",
        [EditorTool.Fence] = "Fence", [EditorTool.Move] = "Move", [EditorTool.Cell] = "Cell",
        [EditorTool.Tower] = "Tower", [EditorTool.Scenery] = "Scenery", [EditorTool.Wall] = "Wall",
    };

    /// <summary>Where a tool's button sits in the reference canvas: across from its middle, down from its top.</summary>
    public static Vector2 ToolCentre(int index, int count) => new(ToolPlace(index, count).X, TopHeight / 2f + 60f);

    // A kind with more tools than the eight a row holds at full width gets narrower buttons across the same row.
    private static (float X, float Width) ToolPlace(int i, int count)
    {
        // Eight tools or fewer take the command row's slots from the left, so five tools fill the
        // first five and leave the rest of the row empty.
        if (count <= 8) return (ToolX(i), ToolWidth);
        // Shares the row out after taking off the gaps of 8. Ten tools get (1032 - 72) / 10 = 96
        // each, their centres run from -468 to 468 in steps of 104, and the last one ends exactly
        // at 516.
        float width = (PanelInner - (count - 1) * 8f) / count;
        return (-PanelInner / 2 + width / 2 + i * (width + 8f), width);
    }

    /// <summary>Lays out the tools of the level's kind along the toolbar's second row (again when the kind changes).</summary>
    public static void ShowTools(LevelEditor editor)
    {
        if (editor.toolRow is not { } row) return;
        var tools = editor.Tools;
        // Skips the rebuild when the row already holds these tools: the counts match and every
        // wanted tool has a button. Only membership is compared, so a mere change of order would
        // not redraw the row.
        if (editor.toolButtons.Count == tools.Count && tools.All(editor.toolButtons.ContainsKey)) return;
        // Walks a copy of the child list, since destroying objects while walking the live list
        // could change it underfoot. The checks and the inspector are cleared in the same way.
        foreach (var child in row.Transform.Children.ToArray()) row.World.Destroy(child.GameObject);
        editor.toolButtons.Clear();
        for (int i = 0; i < tools.Count; i++)
        {
            // Declared inside the loop so that each button's click keeps its own tool; a closure
            // over i would see the final count by the time it was pressed.
            var t = tools[i];
            var (x, width) = ToolPlace(i, tools.Count);
            var b = Button(row, "Tool " + t, ToolLabels[t], new Vector2(width, RowHeight), () => editor.SetTool(t), Palette.UiBlueDark, new Vector2(x, 0));
            // Keyed by tool for the test at the top of this method. Clearing the row without
            // clearing this dictionary would make that test skip a rebuild that is needed.
            editor.toolButtons[t] = b.GetComponent<Image>()!;
        }
    }

    // ---- the checks ----

    /// <summary>Lists the reader's message and the layout warnings; a line pressed picks the piece it names.</summary>
    public static void ShowMessages(LevelEditor editor)
    {
        if (editor.messages is not { } area) return;
        // The list is rebuilt from nothing on each call, so lines about problems since solved go
        // with the old children.
        foreach (var child in area.Transform.Children.ToArray()) area.World.Destroy(child.GameObject);
        var lines = new List<(EditorProblem Problem, Color Color)>();
        if (editor.ReaderProblem is { } p) lines.Add((p, Palette.UiRed));
        foreach (var w in editor.Warnings) lines.Add((w, Palette.UiOrangeDark));
        if (lines.Count == 0)
        {
            Ui.CreateText(area, "Message", "The level reads: no problems found.", 34, new Vector2(PanelInner - 40, 52), Palette.UiGreenDark, TextAnchor.MiddleLeft, new Vector2(0, 56));
            return;
        }
        // The reader's message may take two lines; each warning takes one, as many as the area holds.
        float top = 84f, bottom = -84f;
        // The lines fill the area from 84 down to -84. Warnings are 50 high with gaps of 4, so
        // their tops fall at 84, 30 and -24 and three fit; a tall reader message leaves room for
        // one warning after it.
        for (int i = 0; i < lines.Count; i++)
        {
            var (problem, color) = lines[i];
            bool reader = i == 0 && editor.ReaderProblem is not null;
            // A message of more than 56 characters gets double height, and the height in turn
            // switches wrapping on for its label below. Warnings stay on one line however long
            // they are.
            float height = reader && problem.Text.Length > 56 ? 100f : 50f;
            // True when another line of 50 would not fit below this one and there are more to
            // come. With five warnings the third has its top at -24, and -24 - 50 - 50 = -124 is
            // below -84, so it ends in "(+2 more)" and the loop stops. With exactly three, nothing
            // is added.
            bool last = top - height - 50f < bottom && i < lines.Count - 1;
            var text = last ? $"{problem.Text}  (+{lines.Count - i - 1} more)" : problem.Text;
            // An almost clear strip as wide as the area. It carries the Button, so the line is
            // pressed as a whole and not only on its letters.
            var line = Ui.CreateImage(area, "Message " + i, new Vector2(PanelInner - 30, height), new Color(1, 1, 1, 0.01f), position: new Vector2(0, top - height / 2));
            var label = Ui.CreateText(line, "Text", text, 30, color: color, alignment: TextAnchor.MiddleLeft);
            label.RectTransform!.Stretch(14, 0, 14, 0);
            label.Wrap = height > 50f;
            label.BestFit = true;
            label.MinFontSize = 22;
            var button = line.GameObject.AddComponent<Button>();
            // Keeps the text at its full size while it is pressed.
            button.PressedScale = 1f;
            var picked = problem;
            button.OnClick.AddListener(() => editor.Select(picked.Node, picked.Path));
            top -= height + 4f;
            if (last) break;
        }
    }

    // ---- the inspector ----

    /// <summary>Fills the panel with the settings of what is picked: a tile, a walkway, or else the level.</summary>
    public static void ShowInspector(LevelEditor editor)
    {
        if (editor.inspector is not { } panel) return;
        foreach (var child in panel.Transform.Children.ToArray()) panel.World.Destroy(child.GameObject);
        var rows = new Rows(panel);
        var level = editor.Level;
        // The order of these tests is the order of precedence. The prove page hides everything
        // else, and the tutorial and scenery tools keep their own pages whatever is picked; the
        // wall and tower tools show theirs only while no thing is picked. A selected id is tried
        // as a cell, then a post, then a tile. An id or index that no longer finds anything falls
        // through, in the end to the level's own page.
        if (editor.ProvePanel) ProveRows(editor, rows, level);
        else if (editor.Tool == EditorTool.Tutorial) TutorialRows(editor, rows, level);
        else if (editor.Tool == EditorTool.Scenery) SceneryRows(editor, rows, level);
        else if (editor.SelectedThing is { } thing) ThingRows(editor, rows, level, thing);
        else if (editor.Tool is EditorTool.Wall or EditorTool.Tower) ToolRows(editor, rows);
        else if (editor.SelectedNode is { } cellId && LevelEdits.Cell(level, cellId) is { } cell) CellRows(editor, rows, cell);
        else if (editor.SelectedNode is { } postId && LevelEdits.Column(level, postId) is { } post) PostRows(editor, rows, level, post);
        else if (editor.SelectedRope is int r and >= 0 && level.Rope is { } ropes && r < ropes.Ropes.Count) RopeRows(editor, rows, ropes.Ropes[r]);
        else if (editor.SelectedNode is { } id && LevelEdits.Node(level, id) is { } node)
        {
            // MorePage is one flag shared by tiles and the level, the two pages that have a second
            // page. The other pages ignore it, so it stays set while they are shown.
            if (editor.MorePage) NodeMoreRows(editor, rows, level, node);
            else NodeRows(editor, rows, level, node);
        }
        else if (editor.SelectedPath is int p and >= 0 && p < level.Paths.Count) PathRows(editor, rows, level, p);
        else if (editor.MorePage) LevelMoreRows(editor, rows, level);
        else LevelRows(editor, rows, level);
    }

    /// <summary>
    /// The level's first page. The rows shown depend on which sections the level has (army, rope,
    /// arena), and values are drawn from the level passed in, while the edits work on the level
    /// handed to them when they run.
    /// </summary>
    private static void LevelRows(LevelEditor e, Rows rows, LevelFile level)
    {
        rows.Title("Level");
        rows.More(e, right: true);
        rows.Next();
        rows.Cycle("Kind", "Kind: " + LevelCheck.KindName(level.TypeGame), 340, () => e.Edit(l => LevelEdits.SetKind(l, LevelEdits.Next(l.TypeGame))));
        rows.Cycle("Goal", "Goal: " + GoalName(level.TypwWinGame), 400, () => e.Edit(l => l with { TypwWinGame = LevelEdits.Next(l.TypwWinGame) }));
        rows.Cycle("Backdrop", "Scenery: " + level.Backdrop.BgType, 280, () => e.Edit(l => l with { Backdrop = l.Backdrop with { BgType = LevelEdits.Next(l.Backdrop.BgType) } }));
        rows.Next();
        rows.Number("Power", "Power", level.Party.Power, v => e.Edit(l => l with { Party = l.Party with { Power = v } }), labelWidth: 130);
        rows.Number("Soldiers", "Soldiers", level.Party.Soldiers, v => e.Edit(l => l with { Party = l.Party with { Soldiers = v } }), labelWidth: 160);
        rows.Decimal("CameraSize", "Camera", level.Camera.Size, v => e.Edit(l => l with { Camera = l.Camera with { Size = v } }), labelWidth: 150);
        rows.Next();
        // These rows are made only for a level with an army, which is what the ! on l.Army in
        // their edits relies on. The rope and arena rows below follow the same pattern.
        if (level.Army is { } army)
        {
            rows.Number("HeroPower", "Squad", army.HeroPower, v => e.Edit(l => l with { Army = l.Army! with { HeroPower = v } }), labelWidth: 120);
            rows.Number("EnemyPower", "Enemy army", army.EnemyTotalPower, v => e.Edit(l => l with { Army = l.Army! with { EnemyTotalPower = v } }), labelWidth: 200);
            // The gate has no flag of its own: it counts as on while the decor list holds a
            // WallMode3 piece.
            rows.Toggle("Gate", "Gate", level.Decor.Any(d => d.Kind == DecorKind.WallMode3), () => e.Edit(LevelEdits.ToggleGate), 150);
            rows.Next();
        }
        if (level.Rope is { } rope)
        {
            rows.Decimal("TileSize", "Tile", rope.TileSize, v => e.Edit(l => l with { Rope = l.Rope! with { TileSize = v } }), labelWidth: 80, width: 110);
            // Moves read as post pairs in playing order, for example "1→4, 3→1". The button beside
            // it takes moves away, and new ones are added on the board with the Move tool.
            rows.Label("Solution", "Moves: " + (rope.Solution.Count == 0 ? "none" : string.Join(", ", rope.Solution.Select(m => $"{m.From}→{m.To}"))), 560, small: true);
            rows.Action("RemoveMove", "– move", 150, Off, () => e.Edit(LevelEdits.RemoveRopeMove));
            rows.Next();
        }
        // An arena page ends here with its line-up and its own help, so it shows neither the hint
        // field nor the help for the current tool.
        if (level.Arena is { } arena)
        {
            rows.Number("ArenaPower", "Upgrade +", arena.Damge, v => e.Edit(l => l with { Arena = l.Arena! with { Damge = v } }), labelWidth: 170, width: 130);
            rows.Number("ArenaPrice", "Price", arena.GoldSpent, v => e.Edit(l => l with { Arena = l.Arena! with { GoldSpent = v } }), labelWidth: 100, width: 130);
            rows.Number("ArenaUpgrades", "Bought to win", arena.Upgrades, v => e.Edit(l => l with { Arena = l.Arena! with { Upgrades = v } }), labelWidth: 220, width: 110);
            rows.Next();
            // Passing null asks for the row of group buttons; a tile's second page passes its id
            // and gets the buttons that move that group instead.
            LineUp(e, rows, level, null);
            rows.Next();
            rows.Label("Help", "Groups fight in order where they stand; press one to set it up. The king's power carries from stage to stage.", PanelInner, small: true);
            return;
        }
        // The hint is a list of ids shown with spaces between them and split again on spaces or
        // commas with empty pieces dropped, so "a, b  c" gives three ids and a blank field clears
        // the hint. The limit is raised from 40 because solutions can be long. Rope levels show
        // their moves instead.
        if (level.Rope is null) rows.Field("Hint", "Hint", string.Join(" ", level.Hint), 110, PanelInner - 122, InputContentType.Standard,
            v => e.Edit(l => l with { Hint = [.. v.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)] }), limit: 400);
        rows.Next();
        // A level with both an army and a rope has already used six rows by here. The help would
        // fall at y = 318 - 6 × 84 = -186, on top of the checks box, so it is left out.
        if (level.Army is null || level.Rope is null) rows.Label("Help", ToolHelp(e.Tool), PanelInner, small: true);
    }

    /// <summary>
    /// The page of one cell. The title tests for the start cell before the hole, so a cell marked
    /// as both reads as the start.
    /// </summary>
    private static void CellRows(LevelEditor e, Rows rows, CellData cell)
    {
        rows.Title($"Cell {cell.Id}" + (cell.IsStartPoint ? " — the line starts here" : cell.Empty ? " — a hole" : " — a squad"));
        rows.Action("Delete", "Delete", 180, Palette.UiRed, e.DeleteSelection, right: true);
        rows.Next();
        rows.Toggle("StartCell", "Start cell", cell.IsStartPoint, () => e.Edit(l => LevelEdits.SetStartCell(l, cell.Id)), 240);
        rows.Toggle("EmptyCell", "Hole", cell.Empty, () => e.Edit(l => LevelEdits.SetCell(l, cell.Id, c => c with { Empty = !c.Empty })), 160);
        rows.Next();
        rows.Label("Help", "Cells stand a unit apart; the line runs from the start cell through squads up, down, left and right.", PanelInner, small: true);
    }

    /// <summary>
    /// The page of one post. A post has no settings beyond Delete; its ropes and moves are made on
    /// the board with the tools the help names.
    /// </summary>
    private static void PostRows(LevelEditor e, Rows rows, LevelFile level, RopeColumnData post)
    {
        // Counts the ropes that have this post at either end; a level with no rope section counts
        // as 0 and the post reads as free.
        var ropes = level.Rope?.Ropes.Count(r => r.RopeColumnA == post.Id || r.RopeColumnB == post.Id) ?? 0;
        rows.Title($"Post {post.Id}" + (ropes > 0 ? " — holds a rope end" : " — free"));
        rows.Action("Delete", "Delete", 180, Palette.UiRed, e.DeleteSelection, right: true);
        rows.Next();
        rows.Label("Help", "Rope: press two posts to hang a rope. Move: press the post holding an end, then a free post, to add the next move of the solution.", PanelInner, small: true);
    }

    private static void RopeRows(LevelEditor e, Rows rows, RopeLinkData rope)
    {
        rows.Title($"Rope {rope.RopeColumnA} – {rope.RopeColumnB}");
        rows.Action("Delete", "Delete", 180, Palette.UiRed, e.DeleteSelection, right: true);
    }

    /// <summary>
    /// Shows one of three states: a search still running, no proof (with the reason, if there is
    /// one), or the finished proof's figures. The proof fills all six rows above the checks, so
    /// another row would need one of these removed.
    /// </summary>
    private static void ProveRows(LevelEditor e, Rows rows, LevelFile level)
    {
        rows.Title("Prove: every sequence of moves");
        rows.Action("CloseProve", "Close", 180, Off, e.CloseProve, right: true);
        rows.Next();
        // Tested before the proof so that a new search hides the figures of the last one while it
        // runs.
        if (e.Proving is not null)
        {
            rows.Label("ProveStatus", "Exploring… each sequence is played on a fresh board.", PanelInner);
            return;
        }
        if (e.Proof is not { } p)
        {
            rows.Label("ProveStatus", e.ProofProblem ?? "", PanelInner, small: true);
            return;
        }
        // Complete is false when the search ran out of its budget. The win, loss and dead end
        // counts are then left out, and so are the shares in the next row.
        rows.Label("ProveCounts", p.Complete
            ? $"{p.Sequences} sequences: {p.Wins} won, {p.Losses} lost, {p.DeadEnds} dead ends"
            : "Too many sequences to count within the budget", PanelInner);
        rows.Next();
        // HopelessFirstMoves is read only when the proof is complete, which is what its ! relies
        // on. GreedyWins has three states, and null adds nothing to the line. The parentheses
        // round each choice matter: without them the + would bind first and the later parts would
        // belong to one branch only.
        rows.Label("ProveShares", (p.Complete
            ? $"Wins {LevelEditor.Percent(LevelEditor.WinShare(p))}; sensible wins {LevelEditor.Percent(p.SensibleWinShare)} ({p.SensibleWins} of {p.SensibleSequences}); {p.HopelessFirstMoves!.Count} of {p.FirstMoves.Count} first moves hopeless"
            : $"{p.FirstMoves.Count} first moves") + (p.GreedyWins is { } greedy ? (greedy ? "; the greediest play wins" : "; the greediest play loses") : "")
            + (e.ProofIsCurrent ? "" : "  (the level changed since)"), PanelInner, small: true);
        rows.Next();
        if (p.ShortestWin is { } win)
        {
            // Puts brackets round the steps already played back. With PlaybackStep 2, a win of a,
            // b, c reads "[a] → [b] → c".
            var shown = string.Join(" → ", win.Select((id, i) => i < e.PlaybackStep ? $"[{id}]" : id));
            rows.Label("ProveWin", $"Shortest win ({win.Count}): {shown}", PanelInner);
            rows.Next();
            rows.Action("StepBack", "◀ Step", 150, Palette.UiBlueDark, () => e.StepPlayback(-1));
            rows.Action("StepOn", "Step ▶", 150, Palette.UiBlueDark, () => e.StepPlayback(1));
            rows.Action("Watch", "Watch it", 180, Palette.UiGreen, e.WatchShortestWin);
            rows.Action("UseHint", "Store as hint", 250, Palette.UiOrange, e.UseShortestWinAsHint);
        }
        else rows.Label("ProveWin", "No sequence of moves wins.", PanelInner);
        rows.Next();
        // The rules are judged on the level as it is now together with the proof being shown. When
        // the level has been edited since, the shares row above says so.
        var rules = PuzzleRules.Judge(level, p);
        rows.Label("ProveRules", "Puzzle rules: " + string.Join("   ", rules.Select(r => (r.Kept ? "✓ " : "✖ ") + r.Text)), PanelInner, small: true);
    }

    /// <summary>
    /// The tutorial page, shown for as long as the Tutorial tool is chosen. A level without a
    /// tutorial counts as having no steps. The prompt's edit looks for the tutorial again when it
    /// runs and returns the level unchanged if it has gone; blank text stores null.
    /// </summary>
    private static void TutorialRows(LevelEditor e, Rows rows, LevelFile level)
    {
        var steps = level.Tutorial?.Steps ?? [];
        rows.Title($"Tutorial: {steps.Count} step{(steps.Count == 1 ? "" : "s")}");
        rows.Next();
        // Only the last four steps are listed, to keep to one row; the title carries the full
        // count.
        rows.Label("TutorialSteps", steps.Count == 0 ? "No steps yet." : string.Join("  ·  ", steps.TakeLast(4).Select(StepText)), PanelInner, small: true);
        rows.Next();
        // The field starts empty because it adds a step and does not edit one. Blank text is
        // ignored, so leaving the field untouched or typing only spaces adds nothing.
        rows.Field("Message", "Say", "", 90, PanelInner - 102, InputContentType.Standard,
            v => { if (v.Trim().Length > 0) e.Edit(l => LevelEdits.AddTutorialStep(l, new TutorialStepData { Text = v.Trim() })); }, limit: 200);
        rows.Next();
        rows.Action("RemoveStep", "Remove last step", 300, Off, () => e.Edit(LevelEdits.RemoveTutorialStep));
        rows.Label("Help", "Type a message and press Enter to add it; press a tile to add a hand tapping it.", PanelInner - 312, small: true);
        rows.Next();
        // The "tap to continue" line belongs to a tutorial with steps; none shows without one.
        if (level.Tutorial is { } tutorial)
            rows.Field("Prompt", "Prompt", tutorial.Prompt ?? "", 130, PanelInner - 142, InputContentType.Standard,
                v => e.Edit(l => l.Tutorial is { } t ? l with { Tutorial = t with { Prompt = v.Trim().Length == 0 ? null : v.Trim() } } : l), limit: 200);
        else rows.Label("Prompt", "Add a step first; then the line that asks to tap on can be written here.", PanelInner, small: true);
    }

    // ---- the further settings ----

    private static void LevelMoreRows(LevelEditor e, Rows rows, LevelFile level)
    {
        rows.Title("Level — timings, pace and colours");
        rows.More(e, right: true);
        rows.Next();
        // Zero and negative values are dropped without a message, here and for the other speeds on
        // this page and the tile's, so the level keeps the value it had.
        rows.Decimal("CameraMoves", "Camera moves (s)", level.Tuning.CameraZoomMode3Speed, v => { if (v > 0) e.Edit(l => l with { Tuning = l.Tuning with { CameraZoomMode3Speed = v } }); }, labelWidth: 280, width: 120);
        rows.Decimal("WalkSpeed", "Board walk speed", level.Tuning.Mode2SpeedAllCharacter, v => { if (v > 0) e.Edit(l => l with { Tuning = l.Tuning with { Mode2SpeedAllCharacter = v } }); }, labelWidth: 280, width: 120);
        rows.Next();
        rows.Decimal("PartySpeed", "Party speed", level.Party.Speed, v => { if (v > 0) e.Edit(l => l with { Party = l.Party with { Speed = v } }); }, labelWidth: 200, width: 120);
        // A grid level may have no grid section yet. The field then shows 1, and the first edit
        // creates the section to hold the typed size.
        if (level.TypeGame == TypeGame.Type_4)
            rows.Decimal("GridTile", "Tile size", level.Grid?.TileSize ?? 1f, v => e.Edit(l => l with { Grid = (l.Grid ?? new GridData()) with { TileSize = v } }), labelWidth: 160, width: 120);
        rows.Next();
        // Blank text is stored as null, which keeps the game's own colour. The limit of 7 is the
        // length of "#RRGGBB".
        if (level.Army is { } army)
        {
            rows.Field("StartColor", "Start colour", army.StartColor ?? "", 200, 170, InputContentType.Standard,
                v => e.Edit(l => l with { Army = l.Army! with { StartColor = v.Trim().Length == 0 ? null : v.Trim() } }), limit: 7);
            rows.Field("SelectColor", "Line colour", army.SelectColor ?? "", 190, 170, InputContentType.Standard,
                v => e.Edit(l => l with { Army = l.Army! with { SelectColor = v.Trim().Length == 0 ? null : v.Trim() } }), limit: 7);
            rows.Next();
        }
        // An empty slot list means that the game spreads the scenery itself, so clearing the slots
        // returns to that, and the button is offered only while there are some.
        var slots = level.Backdrop.Slots.Count;
        rows.Label("Slots", slots == 0 ? "Scenery: spread by the game, clear of the board" : $"Scenery: on {slots} slot{(slots == 1 ? "" : "s")} placed by hand", 700, small: true);
        if (slots > 0) rows.Action("ClearSlots", "Clear slots", 200, Off, () => e.Edit(l => l with { Backdrop = l.Backdrop with { Slots = [] } }));
        rows.Next();
        rows.Label("Help", "Camera moves: the army and chase camera's glides. Board walk speed: everyone in rope, dungeon and grid levels. Colours as #RRGGBB; empty keeps the game's.", PanelInner, small: true);
    }

    /// <summary>
    /// The tile's second page. Its blocks depend on what stands there: enemies, an item or thorn
    /// with a sound, a camera stop or an arena group. The edits go by tile id and member index, not
    /// by the node drawn here, because a changed level holds new copies.
    /// </summary>
    private static void NodeMoreRows(LevelEditor e, Rows rows, LevelFile level, NodeData node)
    {
        var id = node.Id;
        rows.Title($"Tile {id} — looks, pace and sounds", narrow: true);
        rows.Action("Delete", "Delete", 180, Palette.UiRed, e.DeleteSelection, right: true);
        rows.More(e);
        rows.Next();
        if (node.Enemies.Count > 0)
        {
            // The chosen member can lie past the end after an enemy is removed or another tile is
            // picked: a SelectedMember of 4 on a tile with two enemies is taken as 1. The count
            // test above matters, since Clamp throws when its maximum is below its minimum.
            int m = Math.Clamp(e.SelectedMember, 0, node.Enemies.Count - 1);
            var member = node.Enemies[m];
            // Adding the count before taking the remainder makes stepping back wrap: from member 0
            // of 3, (0 + 3 - 1) % 3 = 2. Without it the remainder would be -1.
            rows.Action("MemberBack", "◀", 80, Palette.UiBlueDark, () => e.SelectMember((m + node.Enemies.Count - 1) % node.Enemies.Count));
            rows.Label("Member", $"Member {m + 1} of {node.Enemies.Count}", 330);
            rows.Action("MemberOn", "▶", 80, Palette.UiBlueDark, () => e.SelectMember((m + 1) % node.Enemies.Count));
            // A chaser gets a plain label here, not a button, so its sort cannot be stepped to
            // another and its Follow settings are not lost that way.
            if (member.Follow is null) rows.Cycle("MemberKind", "Sort: " + Member(member), 280, () => e.Edit(l => LevelEdits.CycleMember(l, id, m)));
            else rows.Label("MemberKind", "the chaser", 280);
            rows.Next();
            rows.Number("Skin", "Skin", member.Skin, v => e.Edit(l => LevelEdits.SetMember(l, id, m, x => x with { Skin = v })), labelWidth: 90, width: 110);
            rows.Decimal("EnemySpeed", "Speed", member.Speed, v => { if (v > 0) e.Edit(l => LevelEdits.SetMember(l, id, m, x => x with { Speed = v })); }, labelWidth: 110, width: 120);
            // A null Offset means that the member stands in formation. Switching formation off
            // gives it an offset of (0, 0), which brings up the x and y fields below.
            rows.Toggle("Formation", "Formation", member.Offset is null,
                () => e.Edit(l => LevelEdits.SetMember(l, id, m, x => x with { Offset = x.Offset is null ? new PointData(0, 0) : null })), 220);
            rows.Next();
            if (member.Offset is { } off)
            {
                // Changing one coordinate takes the other from the member as it is when the edit
                // runs, or 0 if the offset has gone by then.
                rows.Decimal("OffsetX", "Offset x", off.X, v => e.Edit(l => LevelEdits.SetMember(l, id, m, x => x with { Offset = new PointData(v, x.Offset?.Y ?? 0) })), labelWidth: 150, width: 120);
                rows.Decimal("OffsetY", "y", off.Y, v => e.Edit(l => LevelEdits.SetMember(l, id, m, x => x with { Offset = new PointData(x.Offset?.X ?? 0, v) })), labelWidth: 40, width: 120);
            }
            else rows.Label("Offset", "Stands where the group forms up round its tile.", PanelInner, small: true);
            rows.Next();
        }
        if (node.SupportItem is not null || node.Thorn is not null)
        {
            // Null means the item's own sound: the field is then blank, and Hear falls back to a
            // default clip.
            var sound = node.SupportItem?.SoundType ?? node.Thorn?.SoundType;
            rows.Field("Sound", "Sound", sound?.ToString() ?? "", 110, 380, InputContentType.Standard, v =>
            {
                // Blank returns to the item's own sound. The last test is needed because
                // Enum.TryParse also accepts digits: "3" would otherwise pass as the clip with
                // that value, while names are matched in either case. Anything else leaves the
                // level alone and reports the problem.
                if (v.Trim().Length == 0) e.Edit(l => SetSound(l, id, null));
                else if (Enum.TryParse<Clip>(v.Trim(), ignoreCase: true, out var clip) && Enum.IsDefined(clip) && !int.TryParse(v, out _)) e.Edit(l => SetSound(l, id, clip));
                else e.Say($"'{v.Trim()}' is not a sound; step through them with ◀ ▶", problem: true);
            });
            rows.Action("SoundBack", "◀", 80, Palette.UiBlueDark, () => e.Edit(l => SetSound(l, id, StepSound(sound, -1))));
            rows.Action("SoundOn", "▶", 80, Palette.UiBlueDark, () => e.Edit(l => SetSound(l, id, StepSound(sound, 1))));
            // Plays the clip that is set, or else StepOnSpine for a thorn and PickUpShieldOrFood
            // for an item. With no sound manager running, the press does nothing.
            rows.Action("Hear", "Hear", 130, Palette.UiGreen, () => SFXManager.instance?.PlaySFX(sound ?? (node.Thorn is not null ? Clip.StepOnSpine : Clip.PickUpShieldOrFood)));
            rows.Next();
        }
        // The last row goes to the first of these that applies: the camera offset of a type_5
        // stop, an arena group's place in the line, or a note when the tile has nothing to set on
        // this page.
        if (level.TypeGame == TypeGame.type_5 && node.MoveCameraMode5)
        {
            rows.Decimal("PaddingX", "Camera off x", node.CameraMode5PaddingX, v => e.Edit(l => LevelEdits.SetNode(l, id, n => n with { CameraMode5PaddingX = v })), labelWidth: 210, width: 120);
            rows.Decimal("PaddingY", "y", node.CameraMode5PaddingY, v => e.Edit(l => LevelEdits.SetNode(l, id, n => n with { CameraMode5PaddingY = v })), labelWidth: 40, width: 120);
            rows.Next();
        }
        else if (level.TypeGame == TypeGame.type_Arena && node.Enemies.Count > 0)
        {
            LineUp(e, rows, level, id);
            rows.Next();
        }
        else if (node.Enemies.Count == 0 && node.SupportItem is null && node.Thorn is null)
            rows.Label("Help", level.TypeGame == TypeGame.type_5 ? "Turn on Cam on the first page for the camera's offset from this tile." : "Nothing on this tile has looks, pace or sounds to set.", PanelInner, small: true);
    }

    /// <summary>
    /// Steps through the clips as a ring with one extra place for "no sound set", so stepping far
    /// enough either way comes back to the item's own sound.
    /// </summary>
    private static Clip? StepSound(Clip? sound, int by)
    {
        var all = Enum.GetValues<Clip>();
        // Before the first clip and after the last: the item's own sound.
        int i = sound is { } c ? Array.IndexOf(all, c) : -1;
        // The extra place is -1. With three clips, stepping back from null gives -2, which becomes
        // 2, the last clip; stepping on from 2 gives 3, which becomes -1 and so null. These wraps
        // are written for steps of one.
        int next = i + by;
        if (next < -1) next = all.Length - 1;
        if (next >= all.Length) next = -1;
        return next < 0 ? null : all[next];
    }

    /// <summary>
    /// Sets the sound on whichever of the two the tile has and leaves a missing one null, so it
    /// never creates an item or a thorn. A null sound goes back to their own.
    /// </summary>
    private static LevelFile SetSound(LevelFile l, string id, Clip? sound) => LevelEdits.SetNode(l, id, n => n with
    {
        SupportItem = n.SupportItem is { } s ? s with { SoundType = sound } : null,
        Thorn = n.Thorn is { } t ? t with { SoundType = sound } : null,
    });

    // The arena's groups in fighting order, each pressed to pick it, and one more added at the end.
    private static void LineUp(LevelEditor e, Rows rows, LevelFile level, string? picked)
    {
        var groups = LevelEdits.ArenaGroups(level);
        if (picked is not null)
        {
            // FindIndex counts from 0, so 1 is added for display: the group at index 2 of 5 reads
            // "Fights 3 of 5".
            int at = groups.FindIndex(g => g.Id == picked);
            rows.Label("Order", $"Fights {at + 1} of {groups.Count}", 260);
            rows.Action("Earlier", "◀ Earlier", 200, Palette.UiBlueDark, () => e.Edit(l => LevelEdits.MoveInLineUp(l, picked, -1)));
            rows.Action("Later", "Later ▶", 200, Palette.UiBlueDark, () => e.Edit(l => LevelEdits.MoveInLineUp(l, picked, 1)));
            return;
        }
        // Five group buttons of 140 and the add button of 230, with gaps of 12, take 990 of the
        // row's 1032; a sixth would push the add button off the panel. Later groups can still be
        // picked on the board.
        int shown = Math.Min(groups.Count, 5);
        for (int i = 0; i < shown; i++)
        {
            var g = groups[i];
            // A group with no number box shows "?" in place of its number, and a star goes before
            // the number when there is a boss in the group.
            var badge = LevelEdits.Box(g)?.Number.ToString(CultureInfo.InvariantCulture) ?? "?";
            var label = (g.Enemies.Any(x => x.IsBoss) ? "★ " : "") + badge;
            rows.Action("Group " + g.Id, $"{i + 1}: {label}", 140, Palette.UiBlue, () => e.Select(g.Id));
        }
        // The total is added to the label only when some groups are not shown, so the row still
        // tells how many there are.
        rows.Action("AddGroup", groups.Count > shown ? $"+ group ({groups.Count})" : "+ group", 230, Palette.UiGreenDark, () =>
        {
            // The id is chosen once, before the edit, so that the group added and the group
            // selected are the same. Nothing is selected when the edit is refused.
            var id = LevelEdits.FreeId(e.Level, "group");
            if (e.Edit(l => LevelEdits.AddArenaGroup(l, id))) e.Select(id);
        });
    }

    /// <summary>
    /// Each choice is 245 wide, so all four with their gaps take 1016 of the row's 1032; a fifth
    /// would need narrower buttons.
    /// </summary>
    private static readonly (SceneryPiece Piece, string Label)[] SceneryChoices =
        [(SceneryPiece.GrassWall, "Grass wall"), (SceneryPiece.BorderPost, "Border post"), (SceneryPiece.BorderLine, "Border line"), (SceneryPiece.Slot, "Scenery slot")];

    /// <summary>
    /// The page of the Scenery tool: which piece a press will stand, and the settings of a picked
    /// piece. It stays up when something is picked, so it repeats the delete and place rows that
    /// ThingRows would have shown.
    /// </summary>
    private static void SceneryRows(LevelEditor e, Rows rows, LevelFile level)
    {
        rows.Title("Scenery: press the board to stand a piece");
        rows.Next();
        // Rope levels draw their fences with the fence tool; a line there would be a fence.
        foreach (var (piece, label) in SceneryChoices)
            if (piece != SceneryPiece.BorderLine || !Game.IsRopeKind(level.TypeGame))
                rows.Toggle("Scenery " + piece, label, e.Scenery == piece, () => e.ChooseScenery(piece), 245);
        rows.Next();
        // Only decor and slots are handled here. A tower, trigger point or wall that is still
        // selected is passed over, and the page shows just the choices and the help.
        if (e.SelectedThing is { Kind: ThingKind.Decor or ThingKind.Slot } t)
        {
            rows.Label("Picked", "Picked: " + ThingTitle(level, t), 700);
            rows.Action("Delete", "Delete", 180, Palette.UiRed, e.DeleteSelection, right: true);
            rows.Next();
            PlaceRow(e, rows, level, t);
        }
        rows.Label("Help", e.Scenery switch
        {
            SceneryPiece.BorderLine => e.LineFrom is null ? "Border line: press where it starts, then where it ends." : "Now press where the border line ends (Esc: none).",
            SceneryPiece.Slot => "Scenery slots: once there is one, the game stands its trees and rocks only on the slots you place.",
            _ => "Press open ground to stand it there; press a piece to pick it, drag to move it, Delete removes it.",
        }, PanelInner, small: true);
    }

    /// <summary>
    /// Names a piece for a heading. Indexes start at 0 and are shown from 1, so Index 0 with Sub 1
    /// reads "Trigger point 2 of tower 1". It indexes the level's lists without a check, so t must
    /// name a piece that the given level still has.
    /// </summary>
    private static string ThingTitle(LevelFile level, EditorThing t) => t.Kind switch
    {
        ThingKind.Tower => $"Arrow tower {t.Index + 1}",
        ThingKind.AttackPoint => $"Trigger point {t.Sub + 1} of tower {t.Index + 1}",
        ThingKind.Slot => $"Scenery slot {t.Index + 1} of {level.Backdrop.Slots.Count}",
        ThingKind.Wall => "Wall at " + At(LevelEdits.PositionOf(level, t)),
        _ => level.Decor[t.Index].Kind switch
        {
            DecorKind.WallGrass => "Grass wall",
            DecorKind.BorderColumn => "Border post",
            DecorKind.LineBorder => Game.IsRopeKind(level.TypeGame) ? "Fence" : "Border line",
            _ => "The gate between the armies",
        } + " at " + At(level.Decor[t.Index].Position),
    };

    /// <summary>
    /// Null gives "?", so a piece whose position is not found still gets a title.
    /// </summary>
    private static string At(PointData? p) => p is null ? "?" : $"{LevelEditor.F(p.X)}, {LevelEditor.F(p.Y)}";

    /// <summary>
    /// The page of a picked tower, trigger point, wall, slot or piece of decor. The title, Delete
    /// and the place fields are common to them; the switch adds what is particular to the kind.
    /// </summary>
    private static void ThingRows(LevelEditor e, Rows rows, LevelFile level, EditorThing t)
    {
        rows.Title(ThingTitle(level, t));
        rows.Action("Delete", "Delete", 180, Palette.UiRed, e.DeleteSelection, right: true);
        rows.Next();
        PlaceRow(e, rows, level, t);
        switch (t.Kind)
        {
            case ThingKind.Tower:
                var tower = level.Castles[t.Index];
                rows.Number("TowerDamage", "Damage", tower.Damge, v => e.Edit(l => LevelEdits.SetCastle(l, t.Index, c => c with { Damge = v })), labelWidth: 140, width: 130);
                rows.Toggle("Aim", "Add points", e.AimingTower == t.Index, () => e.AimTower(t.Index), 330);
                // Drops the last trigger point but never the only one: with three points it keeps
                // the first two, and with one it returns the tower unchanged.
                rows.Action("RemovePoint", "– point", 160, Off, () => e.Edit(l => LevelEdits.SetCastle(l, t.Index, c => c.PointsAttack.Count > 1 ? c with { PointsAttack = [.. c.PointsAttack.Take(c.PointsAttack.Count - 1)] } : c)));
                rows.Next();
                rows.Label("Points", $"{tower.PointsAttack.Count} trigger point{(tower.PointsAttack.Count == 1 ? "" : "s")}: " + string.Join("  ", tower.PointsAttack.Select(At)), PanelInner, small: true);
                rows.Next();
                rows.Label("Help", "The tower shoots once at each trigger point the king walks through, taking its damage (two soldiers, or the level at 0). Drag a point along its walkway.", PanelInner, small: true);
                break;
            case ThingKind.AttackPoint:
                rows.Label("Help", "The king sets the tower off here, once. Drag it along its walkway; Delete removes it (a tower keeps one).", PanelInner, small: true);
                break;
            case ThingKind.Wall:
                // Walls live in the grid section, so a picked wall implies that there is one,
                // which is what the ! relies on.
                var wall = level.Grid!.Walls[t.Index];
                // One toggle for each arm of the wall. The flip works on the wall as it is when
                // pressed, not on the one drawn, and goes through EditWall, unlike the other
                // settings here, which call Edit.
                void Arm(string name, string label, bool on, Func<WallGroupData, WallGroupData> flip) =>
                    rows.Toggle("Wall " + name, label, on, () => e.EditWall(t.Index, flip), 185);
                Arm("Left", "Left", wall.BorderLeftWall, w => w with { BorderLeftWall = !w.BorderLeftWall });
                Arm("Right", "Right", wall.BorderRightWall, w => w with { BorderRightWall = !w.BorderRightWall });
                Arm("Top", "Up", wall.BorderTopWall, w => w with { BorderTopWall = !w.BorderTopWall });
                Arm("Bot", "Down", wall.BorderBotWall, w => w with { BorderBotWall = !w.BorderBotWall });
                Arm("Plus", "Post", wall.PlusWall, w => w with { PlusWall = !w.PlusWall });
                rows.Next();
                rows.Label("Help", "Each arm reaches half a tile from the corner; two tiles are parted only where both arms of their shared edge stand.", PanelInner, small: true);
                break;
            case ThingKind.Slot:
                rows.Label("Help", "One tree, rock or bush of the scenery stands here. Drag to move it; with no slots left, the game spreads its own.", PanelInner, small: true);
                break;
            default:
                rows.Label("Help", "Only dresses the board: nothing walks into it. Drag to move it, Delete removes it.", PanelInner, small: true);
                break;
        }
    }

    // Typed places, for what a drag cannot set to the hundredth (a border line's far end has no handle of its own).
    private static void PlaceRow(LevelEditor e, Rows rows, LevelFile level, EditorThing t)
    {
        // Walls get no place fields, nor does a piece whose position is not found. In both cases
        // no row is used up, so the caller's next widgets start on this row.
        if (LevelEdits.PositionOf(level, t) is { } at && t.Kind != ThingKind.Wall)
        {
            // A line's ends are typed one at a time; anything else moves whole, as a drag moves it.
            bool line = t.Kind == ThingKind.Decor && level.Decor[t.Index].To is not null;
            // For a line only the near end moves: typing 1 as "from x" on a line from (0, 0) to
            // (4, 0) gives (1, 0) to (4, 0). MoveThing is for pieces that move whole.
            LevelFile Place(LevelFile l, PointData p) => line
                ? l with { Decor = [.. l.Decor.Select((d, i) => i == t.Index ? d with { Position = p } : d)] }
                : LevelEdits.MoveThing(l, t, p);
            // Each field sets one coordinate and takes the other from the position drawn with this
            // page.
            rows.Decimal("ThingX", line ? "from x" : "x", at.X, v => e.Edit(l => Place(l, new PointData(v, at.Y))), labelWidth: line ? 120 : 40, width: 120);
            rows.Decimal("ThingY", "y", at.Y, v => e.Edit(l => Place(l, new PointData(at.X, v))), labelWidth: 40, width: 120);
            if (t.Kind == ThingKind.Decor && level.Decor[t.Index].To is { } end)
            {
                rows.Decimal("EndX", "to x", end.X, v => e.Edit(l => SetDecorEnd(l, t.Index, new PointData(v, end.Y))), labelWidth: 90, width: 120);
                rows.Decimal("EndY", "y", end.Y, v => e.Edit(l => SetDecorEnd(l, t.Index, new PointData(end.X, v))), labelWidth: 40, width: 120);
            }
            rows.Next();
        }
    }

    /// <summary>
    /// Replaces the far end of one piece in a new list and leaves the others as they are; an index
    /// outside the list changes nothing.
    /// </summary>
    private static LevelFile SetDecorEnd(LevelFile l, int index, PointData to) =>
        l with { Decor = [.. l.Decor.Select((d, i) => i == index ? d with { To = to } : d)] };

    /// <summary>
    /// Shown for the Wall and Tower tools while no thing is picked. There is nothing to set at that
    /// point, so it only tells what a press on the board does.
    /// </summary>
    private static void ToolRows(LevelEditor e, Rows rows)
    {
        rows.Title(e.Tool == EditorTool.Wall ? "Wall: part tiles" : "Tower: arrow towers");
        rows.Next();
        rows.Label("Help", e.Tool == EditorTool.Wall
            ? "Press a tile edge to wall it, or press it again to take the wall down; press a tile corner for its post. Press a wall's corner to set its arms one by one."
            : "Press open ground to stand a tower; its first trigger point goes on the nearest walkway. Pick a tower to set its damage and add trigger points.", PanelInner, small: true);
    }

    /// <summary>
    /// Text of more than 28 characters is cut to its first 27 and an ellipsis, 28 in all, so that
    /// four steps have a chance of fitting on the row. Text of exactly 28 is shown whole.
    /// </summary>
    private static string StepText(TutorialStepData s) => s.Kind switch
    {
        TutorialStepKind.Tap => $"tap {s.At}",
        TutorialStepKind.Drag => $"drag {s.From} to {s.To}",
        _ => $"\"{(s.Text is { Length: > 28 } t ? t[..27] + "…" : s.Text)}\"",
    };

    /// <summary>
    /// The default text is for Select. Tutorial, Scenery, Wall and Tower have no line here because
    /// ShowInspector gives them pages with their own help; a new tool without a page needs one, or
    /// it will be described as Select.
    /// </summary>
    private static string ToolHelp(EditorTool tool) => tool switch
    {
        EditorTool.Tile => "Tile: press open ground to lay a tile; drag a tile to move it.",
        EditorTool.Path => "Path: press one tile, then another, to join them with a walkway.",
        EditorTool.Start => "Start: press the tile the party starts on.",
        EditorTool.Camera => "Camera: press where the level's camera looks at the start.",
        EditorTool.Post => "Post: press a tile corner to stand a post there.",
        EditorTool.Rope => "Rope: press two posts to hang a rope between them; press a rope to pick it.",
        EditorTool.Fence => "Fence: press a tile edge to put up a fence, or take one down.",
        EditorTool.Move => "Move: press the post holding a rope end, then a free post: the next move of the solution.",
        EditorTool.Cell => "Cell: press open ground to lay a cell of the field; press a cell to set it up.",
        _ => "Select: press a tile or walkway to set it up; drag a tile to move it. Arrows nudge, Delete removes.",
    };

    /// <summary>
    /// A goal without a phrase here shows the name of its enum value, so a new goal is still
    /// readable in the button.
    /// </summary>
    private static string GoalName(TypeWinGame goal) => goal switch
    {
        TypeWinGame.kill_all_enemy => "every enemy",
        TypeWinGame.kill_enemy_boss => "the giant",
        TypeWinGame.save_the_princess => "every princess",
        TypeWinGame.kill_all_dragon => "every dragon",
        TypeWinGame.chest_process => "every chest",
        _ => goal.ToString(),
    };

    /// <summary>
    /// The tile's first page: its own flags on one row, three rows of pieces to put on it, and a
    /// last row that depends on what stands there. It uses all six rows, which is why looks, pace
    /// and sounds are on NodeMoreRows.
    /// </summary>
    private static void NodeRows(LevelEditor e, Rows rows, LevelFile level, NodeData node)
    {
        var id = node.Id;
        bool start = level.Party.Node == id;
        rows.Title(start ? $"Tile {id} — the party's start" : $"Tile {id} — {Occupant(node)}", narrow: true);
        rows.Action("Delete", "Delete", 180, Palette.UiRed, e.DeleteSelection, right: true);
        rows.More(e);
        rows.Next();
        // The selection is held by id, so after a rename the tile is selected again under its new,
        // trimmed name; otherwise the old id would find nothing and the panel would fall back to
        // the level. A refused edit is reported and the selection is left alone.
        rows.Text("Id", "Id", id, v => { if (!e.Edit(l => LevelEdits.RenameNode(l, id, v))) e.Say($"'{v}' is empty or taken", problem: true); else e.Select(v.Trim()); });
        rows.Number("Crossings", "Crossings", node.TravelThrough, v => e.Edit(l => LevelEdits.SetNode(l, id, n => n with { TravelThrough = v })), labelWidth: 170, width: 110);
        rows.Toggle("Overlay", "Breaks", node.Overlay, () => e.Edit(l => LevelEdits.SetNode(l, id, n => n with { Overlay = !n.Overlay })), 170);
        rows.Toggle("Flag", "Flag", node.Flag, () => e.Edit(l => LevelEdits.SetNode(l, id, n => n with { Flag = !n.Flag })), 110);
        // With this button the row is 1002 wide out of 1032, so another widget here would not fit.
        if (level.TypeGame == TypeGame.type_5)
            rows.Toggle("CameraStop", "Cam", node.MoveCameraMode5, () => e.Edit(l => LevelEdits.SetNode(l, id, n => n with { MoveCameraMode5 = !n.MoveCameraMode5 })), 110);
        rows.Next();
        // Makes a button that puts one sort of piece on this tile. The id is captured, not the
        // node, so the piece goes onto the tile as it is when pressed.
        void Piece(EditorPiece piece, string label, float width = 140) =>
            rows.Action("Piece " + piece, label, width, Palette.UiBlue, () => e.Edit(l => LevelEdits.Put(l, id, piece)));
        Piece(EditorPiece.Enemy, "Enemy", 165);
        Piece(EditorPiece.Giant, "Giant", 165);
        Piece(EditorPiece.Archer, "Archer", 165);
        Piece(EditorPiece.Dragon, "Dragon", 165);
        Piece(EditorPiece.Chaser, "Chaser", 165);
        rows.Action("RemoveMember", "– enemy", 165, Off, () => e.Edit(l => LevelEdits.RemoveMember(l, id)));
        rows.Next();
        Piece(EditorPiece.Hostage, "Hostage");
        Piece(EditorPiece.Food, "Food");
        Piece(EditorPiece.Bomb, "Bomb");
        Piece(EditorPiece.Shield, "Shield");
        Piece(EditorPiece.Chest, "Chest");
        Piece(EditorPiece.Thorn, "Thorn");
        Piece(EditorPiece.Princess, "Princess");
        rows.Next();
        Piece(EditorPiece.Pond, "Pond");
        Piece(EditorPiece.Teleport, "Portal");
        Piece(EditorPiece.Flash, "Sword");
        Piece(EditorPiece.BridgeLever, "Lever");
        Piece(EditorPiece.SpikeLever, "Spike lever", 160);
        rows.Action("Piece Empty", "Clear", 120, Off, () => e.Edit(l => LevelEdits.Put(l, id, EditorPiece.Empty)));
        rows.Action("MakeStart", "Start", 120, Palette.UiOrange, () => e.Edit(l => LevelEdits.SetStart(l, id)));
        rows.Next();
        // These cases exclude one another and the first that applies takes the row. The start tile
        // therefore shows the party's power only when it has no number box, portal or lever.
        if (LevelEdits.Box(node) is { } box)
        {
            rows.Number("Number", "Number", box.Number, v => e.Edit(l => LevelEdits.SetBox(l, id, b => b with { Number = v })), labelWidth: 150, width: 130);
            rows.Cycle("Op", OpName(box.Op), 210, () => e.Edit(l => LevelEdits.SetBox(l, id, b => b with { Op = LevelEdits.Next(b.Op) })));
            if (node.Thorn is { } thorn)
                rows.Number("Poison", "Poison", thorn.Poison, v => e.Edit(l => LevelEdits.SetNode(l, id, n => n with { Thorn = n.Thorn! with { Poison = v } })), labelWidth: 120, width: 110);
        }
        else if (node.Teleport is { } t)
        {
            rows.Label("Destination", "Portal to: " + (t.Destination ?? "none (only receives)"), 560);
            rows.Action("PickDestination", "Pick", 160, Palette.UiOrange, () => e.PickDestination(id));
            // Replaces the portal's data with a fresh one that has no destination, so the tile
            // stays a portal but only receives.
            rows.Action("NoDestination", "None", 160, Off, () => e.Edit(l => LevelEdits.SetNode(l, id, n => n with { Teleport = new TeleportData() })));
        }
        else if (node.Lever is { } lever)
            rows.Label("LeverInfo", lever.Type == LeverType.Bridge ? $"Raises every bridge ({lever.Bridges.Count})" : "Lowers every spike trap beside a walkway", PanelInner);
        else if (start)
            rows.Number("Power", "Party power", level.Party.Power, v => e.Edit(l => l with { Party = l.Party with { Power = v } }), labelWidth: 250);
        // Added to the same row after whatever the cases above placed there. The values come from
        // the first chaser on the tile, while SetFollow applies a change to every chaser on it.
        if (node.Enemies.FirstOrDefault(m => m.Follow is not null) is { Follow: { } follow })
        {
            rows.Decimal("Wait", "Wait", follow.TimeWaitting, v => e.Edit(l => SetFollow(l, id, f => f with { TimeWaitting = v })), labelWidth: 90, width: 110);
            rows.Decimal("ChaseSpeed", "Speed", follow.SpeedFollow, v => e.Edit(l => SetFollow(l, id, f => f with { SpeedFollow = v })), labelWidth: 110, width: 110);
        }
    }

    /// <summary>
    /// Rewrites the Follow settings of the members that have them and passes the others through
    /// unchanged, so it cannot turn an ordinary enemy into a chaser.
    /// </summary>
    private static LevelFile SetFollow(LevelFile l, string id, Func<FollowHeroData, FollowHeroData> change) =>
        LevelEdits.SetNode(l, id, n => n with { Enemies = [.. n.Enemies.Select(m => m.Follow is { } f ? m with { Follow = change(f) } : m)] });

    /// <summary>
    /// Names what stands on a tile for its title. The first match wins, so a tile with enemies is
    /// named by them alone, one by one, for example "giant, enemy".
    /// </summary>
    private static string Occupant(NodeData n) =>
        n.Enemies.Count > 0 ? string.Join(", ", n.Enemies.Select(Member))
        : n.Hostage is not null ? "a hostage" : n.SupportItem is { } s ? ItemName(s.ItemType) : n.Thorn is not null ? "a thorn trap"
        : n.FlashToBoss is not null ? "a sword for the giant" : n.Princess is not null ? "a princess" : n.PondDetoxify is not null ? "a pond"
        : n.Teleport is not null ? "a portal" : n.Lever is { Type: var t } ? (t == LeverType.Bridge ? "a bridge lever" : "a spike lever") : "empty";

    /// <summary>
    /// The tests run from the most particular to the least: a chaser that is also a boss reads
    /// "chaser", and a boss that is also an archer reads "giant".
    /// </summary>
    private static string Member(EnemyData e) =>
        e.Follow is not null ? "chaser" : e.IsBoss ? "giant" : e.Type == EnemyType.dragon ? "dragon" : e.IsArcher ? "archer" : "enemy";

    /// <summary>
    /// Bombs, chests and food are named one by one; whatever other item there is reads as a shield,
    /// so a new kind of item needs its own case.
    /// </summary>
    private static string ItemName(Item item) => item switch
    {
        Item.Boom => "a bomb",
        Item.ChestProcess => "a chest",
        Item.Food => "food",
        _ => "a shield",
    };

    private static string OpName(TypeBox op) => op switch
    {
        TypeBox.Addition => "+ add",
        TypeBox.Subtraction => "– take",
        TypeBox.Multipcation => "× times",
        TypeBox.Division => "% keep",
        _ => "= fight",
    };

    /// <summary>
    /// The page of one walkway. Walkways have no id, so the edits go by position in level.Paths;
    /// ShowInspector has checked that the index is in range for the level drawn.
    /// </summary>
    private static void PathRows(LevelEditor e, Rows rows, LevelFile level, int index)
    {
        var path = level.Paths[index];
        rows.Title($"Walkway {path.A} – {path.B}");
        rows.Action("Delete", "Delete", 180, Palette.UiRed, e.DeleteSelection, right: true);
        rows.Next();
        rows.Toggle("Bridge", "Bridge", path.Birdge is not null, () => e.Edit(l => LevelEdits.ToggleBridge(l, index)), 200);
        // Offered only while the walkway has a bridge. The new value is the opposite of the state
        // drawn on the button.
        if (path.Birdge is { } bridge)
            rows.Toggle("BridgeOn", "Up at start", bridge.BridgeOn, () => e.Edit(l => LevelEdits.SetPath(l, index, p => p with { Birdge = new BridgeData { BridgeOn = !bridge.BridgeOn } })), 260);
        // Switching spikes off drops their data, damage included, so switching them on again
        // starts from 10 and not from the number typed before.
        rows.Toggle("Spikes", "Spikes", path.AutoThorn is not null, () => e.Edit(l => LevelEdits.SetPath(l, index, p => p with { AutoThorn = p.AutoThorn is null ? new AutoThornData { Damge = 10 } : null })), 200);
        if (path.AutoThorn is { } spikes)
            rows.Number("Damage", "Damage", spikes.Damge, v => e.Edit(l => LevelEdits.SetPath(l, index, p => p with { AutoThorn = new AutoThornData { Damge = v } })), labelWidth: 150);
        rows.Next();
        rows.Label("Help", "A bridge is crossed only while it is up; a lever raises every bridge. Spikes strike on every pass.", PanelInner, small: true);
    }

    /// <summary>Lays the inspector's widgets out left to right in rows from the top.</summary>
    private sealed class Rows(RectTransform panel)
    {
        private const float Gap = 12f;
        /// <summary>
        /// The cursor: x is the left edge of the next widget and y the middle of the current row.
        /// Starting at 318, a row 76 high begins 4 below the panel's top edge at 360. The six
        /// usable rows are at 318, 234, 150, 66, -18 and -102.
        /// </summary>
        private float x = -PanelInner / 2, y = 318f;

        /// <summary>
        /// Rows do not wrap by themselves. A page must call this before its widgets pass the right
        /// edge, and calling it twice leaves an empty row.
        /// </summary>
        public void Next()
        {
            x = -PanelInner / 2;
            y -= RowHeight + 8f;
        }

        /// <summary>The panel's heading; narrow leaves room on its right for Delete and More.</summary>
        public void Title(string text, bool narrow = false)
        {
            // Narrow keeps 370 free, enough for Delete (180), a gap (12) and More (150), which
            // need 342. Otherwise 200 is kept for one of the two. The title does not move the
            // cursor, so Next must follow before other widgets are placed.
            float width = narrow ? PanelInner - 370 : PanelInner - 200;
            var t = Ui.CreateText(panel, "InspectorTitle", text, 42, new Vector2(width, 60), Palette.UiText, TextAnchor.MiddleLeft, new Vector2(-PanelInner / 2 + width / 2, y));
            t.Wrap = false;
            t.BestFit = true;
        }

        /// <summary>The button that turns to the further settings and back, on the title row (beside Delete, or at the right).</summary>
        public void More(LevelEditor e, bool right = false)
        {
            // This local x hides the cursor's x, so the button leaves the cursor where it was.
            // Beside Delete its centre is 516 - 180 - 12 - 75 = 249 and its right edge 324, one
            // gap short of Delete's left edge at 336.
            float x = right ? PanelInner / 2 - 75 : PanelInner / 2 - 180 - Gap - 75;
            var b = Button(panel, "More", e.MorePage ? "◀ Back" : "More ▶", new Vector2(150, RowHeight), () => e.ShowMore(!e.MorePage), Palette.UiPurple, new Vector2(x, y));
            b.GetComponent<Image>()!.CornerRadius = 22;
        }

        /// <summary>
        /// Small is for help and long lists: fainter, and wrapped within the row. Full-size labels
        /// stay on one line. Both shrink to fit, down to size 20, so a longer text gets smaller
        /// before it is lost.
        /// </summary>
        public void Label(string name, string text, float width, bool small = false)
        {
            var t = Ui.CreateText(panel, name, text, small ? 30 : 36, new Vector2(width, RowHeight), small ? Palette.UiText.WithAlpha(0.75f) : Palette.UiText, TextAnchor.MiddleLeft, Place(width));
            t.Wrap = small;
            t.BestFit = true;
            t.MinFontSize = 20;
        }

        /// <summary>
        /// With right set, the button goes against the panel's right edge on the current row and
        /// the cursor does not move, so it can be added before or after the row's other widgets.
        /// Otherwise it takes the next place from the left.
        /// </summary>
        public Button Action(string name, string label, float width, Color color, Action click, bool right = false)
        {
            var at = right ? new Vector2(PanelInner / 2 - width / 2, y) : Place(width);
            return Button(panel, name, label, new Vector2(width, RowHeight), click, color, at);
        }

        public void Cycle(string name, string label, float width, Action click) => Action(name, label, width, Palette.UiBlueDark, click);

        /// <summary>
        /// Only draws the state it is given; the click has to change the level, and the tick
        /// follows when the panel is drawn again.
        /// </summary>
        public void Toggle(string name, string label, bool on, Action click, float width) =>
            Action(name, (on ? "✓ " : "") + label, width, on ? Palette.UiGreenDark : Off, click);

        public void Number(string name, string label, int value, Action<int> commit, float labelWidth = 150, float width = 150)
        {
            Field(name, label, value.ToString(CultureInfo.InvariantCulture), labelWidth, width, InputContentType.IntegerNumber, text =>
            {
                // NumberStyles.None takes digits alone, so a sign, a space, an empty field or a
                // number above 2147483647 fails to parse and nothing is committed. Whole-number
                // settings therefore cannot be made negative here.
                if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int v)) commit(v);
            });
        }

        public void Decimal(string name, string label, float value, Action<float> commit, float labelWidth = 150, float width = 150)
        {
            Field(name, label, LevelEditor.F(value), labelWidth, width, InputContentType.Standard, text =>
            {
                // Parsing is the same on every machine: the decimal mark is a point, and "1,5" is
                // refused. Signs and exponents are allowed. The finite test keeps out "NaN" and
                // "Infinity", which do parse. Ranges, such as a speed above zero, are left to the
                // caller's commit.
                if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)) commit(v);
            });
        }

        public void Text(string name, string label, string value, Action<string> commit) =>
            Field(name, label, value, 60, 200, InputContentType.Standard, commit);

        /// <summary>
        /// Places a label and then an input field, so it takes labelWidth + width and two gaps of
        /// the row. Number, Decimal and Text come through here; their commit gets the raw text and
        /// must deal with input that makes no sense.
        /// </summary>
        public void Field(string name, string label, string value, float labelWidth, float width, InputContentType type, Action<string> commit, int limit = 40)
        {
            Label(name + "Label", label, labelWidth);
            var field = Ui.CreateInputField(panel, "Field " + name, new Vector2(width, RowHeight - 6), "", 38, Place(width));
            field.ContentType = type;
            field.CharacterLimit = limit;
            // Set without notifying, and before the listener is added, so filling the panel cannot
            // itself cause an edit.
            field.SetTextWithoutNotify(value);
            // Commits when editing ends, not at each key, and only if the text differs from what
            // was drawn. Clicking into a field and out again therefore makes no edit.
            field.OnEndEdit.AddListener(text => { if (text != value) commit(text); });
        }

        /// <summary>
        /// Gives the centre for a widget of this width and moves the cursor past it. At the start
        /// of a row a width of 340 is centred at -516 + 170 = -346, and the next widget begins at
        /// -516 + 340 + 12 = -164. Calling it has that side effect, so it must run once for each
        /// widget, in order from the left.
        /// </summary>
        private Vector2 Place(float width)
        {
            var at = new Vector2(x + width / 2, y);
            x += width + Gap;
            return at;
        }
    }
}
