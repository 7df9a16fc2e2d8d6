using Fendrake.Art;
using Fendrake.Authoring;
using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The level editor's controller: turns presses on the board and keys into edits of the session's document,
/// rebuilds the board and the checks after each change, and runs the toolbar's commands (new, open, save, undo,
/// redo, play). Its widgets are built by <see cref="LevelEditorView"/>.
/// </summary>
public sealed partial class LevelEditor : Component
{
    /// <summary>The pixels a press may travel and still count as a press, not a drag.</summary>
    public const float DragSlop = 8f;

    public EditorSession session = null!;
    public EditorBoard board = null!;
    public Text? title;
    public Text? status;
    public RectTransform? inspector;
    public RectTransform? messages;
    public RectTransform? toolRow;
    public EditorModal? modal;
    public readonly Dictionary<EditorTool, Image> toolButtons = [];
    public Button? undoButton, redoButton;

    private int shownVersion = -1;
    private object? shownPanel;
    private LevelFile? preview;
    private string? dragNode;
    private EditorThing? dragThing;
    private Vector2 pressScreen;
    private Vector2 dragGrab;
    private bool dragging;

    public EditorDocument Document => session.Document;
    /// <summary>The level as drawn: the document's, or the one a drag is showing before it is let go.</summary>
    public LevelFile Level => preview ?? Document.Level;
    public EditorTool Tool { get; private set; } = EditorTool.Select;
    public string? SelectedNode => session.SelectedNode;
    public int SelectedPath => session.SelectedPath;
    public int SelectedRope => session.SelectedRope;
    public EditorThing? SelectedThing => session.SelectedThing;
    public int SelectedMember => session.SelectedMember;
    /// <summary>The tile a walkway is being drawn from.</summary>
    public string? PathFrom { get; private set; }
    /// <summary>The teleport whose destination the next tile pressed becomes.</summary>
    public string? PickingDestination { get; private set; }
    /// <summary>The tutorial step kind the next tile pressed adds (Tap); null when not adding one.</summary>
    public EditorProblem? ReaderProblem { get; private set; }
    public IReadOnlyList<EditorProblem> Warnings { get; private set; } = [];

    /// <summary>The snapping step, world units: a tile in grid and rope levels, a cell in army levels, a tenth of a unit on islands.</summary>
    public float GridStep => Level.TypeGame == TypeGame.Type_4 ? Level.Grid?.TileSize ?? 1f
        : Game.IsRopeKind(Level.TypeGame) ? Level.Rope?.TileSize ?? 1.2f : 0.1f;

    /// <summary>A point the tile grid passes through: the first tile's centre, so a board laid off the whole units keeps its grid.</summary>
    public PointData GridOrigin => Level.TypeGame is TypeGame.Type_4 or TypeGame.type_2 or TypeGame.type_Dungeon && Level.Nodes.Count > 0 ? Level.Nodes[0].Position : new PointData();

    /// <summary>The army field's grid: one cell a unit, through the first cell.</summary>
    private PointData CellOrigin => Level.Army is { Cells.Count: > 0 } a ? a.Cells[0].Position : new PointData();

    /// <summary>Tools that make sense in the level's kind, in toolbar order.</summary>
    public IReadOnlyList<EditorTool> Tools => ToolsFor(Level.TypeGame);

    public static IReadOnlyList<EditorTool> ToolsFor(TypeGame kind) => kind switch
    {
        TypeGame.type_2 or TypeGame.type_Dungeon => [EditorTool.Select, EditorTool.Tile, EditorTool.Post, EditorTool.Rope, EditorTool.Fence, EditorTool.Move, EditorTool.Start, EditorTool.Scenery, EditorTool.Tutorial],
        TypeGame.type_3 => [EditorTool.Select, EditorTool.Cell, EditorTool.Tile, EditorTool.Start, EditorTool.Camera, EditorTool.Scenery, EditorTool.Tutorial],
        TypeGame.Type_4 => [EditorTool.Select, EditorTool.Tile, EditorTool.Wall, EditorTool.Start, EditorTool.Camera, EditorTool.Scenery, EditorTool.Tutorial],
        // The arena's groups come on one after another at one spot: nobody walks a walkway or passes a tower.
        TypeGame.type_Arena => [EditorTool.Select, EditorTool.Tile, EditorTool.Start, EditorTool.Camera, EditorTool.Scenery, EditorTool.Tutorial],
        _ => [EditorTool.Select, EditorTool.Tile, EditorTool.Path, EditorTool.Start, EditorTool.Camera, EditorTool.Tower, EditorTool.Scenery, EditorTool.Tutorial],
    };

    /// <summary>The name files are checked and saved under.</summary>
    public string FileLabel => Document.FileName is { } f ? session.Files.Describe(f) : "new level";

    protected override void Start()
    {
        Refresh();
        World.Log.Info($"the level editor is open on {FileLabel}");
    }

    protected override void Update()
    {
        if (Document.Version != shownVersion) Refresh();
        CollectProof();
        UpdateView();
        if (modal is { IsOpen: true }) return;
        Keys();
        Pointer();
        if (!Equals(PanelState, shownPanel)) RefreshPanel();
    }

    // ---- showing ----

    /// <summary>Builds the board and the checks again for the level as it stands.</summary>
    public void Refresh()
    {
        shownVersion = Document.Version;
        preview = null;
        if (SelectedPath >= Level.Paths.Count) session.SelectedPath = -1;
        if (SelectedRope >= (Level.Rope?.Ropes.Count ?? 0)) session.SelectedRope = -1;
        if (SelectedNode is { } picked && LevelEdits.PositionOf(Level, picked) is null) session.SelectedNode = null;
        if (SelectedThing is { } thing && LevelEdits.PositionOf(Level, thing) is null) session.SelectedThing = null;
        if (AimingTower >= Level.Castles.Count) AimingTower = -1;
        // A border line in a rope level is a fence, which the fence tool owns.
        if (Scenery == SceneryPiece.BorderLine && Game.IsRopeKind(Level.TypeGame)) ChooseScenery(SceneryPiece.GrassWall);
        if (!Tools.Contains(Tool)) SetTool(EditorTool.Select);
        LevelEditorView.ShowTools(this);
        if (PathFrom is { } from && LevelEdits.Node(Level, from) is null) PathFrom = null;
        board.Show(Shown(Level));
        ReaderProblem = EditorChecks.Reader(Level, FileLabel);
        Warnings = EditorChecks.Layout(Level);
        if (title is not null) title.Content = TitleText();
        if (undoButton is not null) undoButton.Interactable = Document.CanUndo;
        if (redoButton is not null) redoButton.Interactable = Document.CanRedo;
        LevelEditorView.ShowMessages(this);
        RefreshPanel();
        UpdateView();
    }

    private string TitleText()
    {
        var name = Document.FileName is { } f ? TitleOf(f) : "New level";
        return $"{name}{(Document.IsDirty ? " *" : "")}  ·  {LevelCheck.KindName(Level.TypeGame)}";
    }

    private static string TitleOf(string fileName)
    {
        var name = fileName.Replace('\\', '/');
        name = name[(name.LastIndexOf('/') + 1)..];
        return name.Length > 28 ? name[..27] + "…" : name;
    }

    private void RefreshPanel()
    {
        shownPanel = PanelState;
        foreach (var (tool, image) in toolButtons)
            image.Color = tool == Tool ? Palette.UiOrange : Palette.UiBlueDark;
        LevelEditorView.ShowInspector(this);
    }

    /// <summary>Says something in the status line under the toolbar.</summary>
    public void Say(string text, bool problem = false)
    {
        if (status is null) return;
        status.Content = text;
        status.Color = problem ? Palette.UiRed : Palette.UiPanel;
    }

    // The author's view: the board region between the toolbar and the panel shows the level's camera frame whole.
    private void UpdateView()
    {
        if (board.Camera is not { } cam) return;
        var c = Level.Camera;
        float size = session.ViewSize ?? Math.Max(c.Size, 3f) * LevelEditorView.ViewScale;
        var centre = session.ViewCentre ?? new Vector2(c.Position.X, c.Position.Y - size * LevelEditorView.ViewShift);
        cam.OrthographicSize = size;
        cam.Transform.Position = new Vector3(centre, -10f);
    }

    /// <summary>Zooms the author's view in (factor below 1) or out.</summary>
    public void Zoom(float factor)
    {
        if (board.Camera is not { } cam) return;
        session.ViewCentre = new Vector2(cam.Transform.Position.X, cam.Transform.Position.Y);
        session.ViewSize = Math.Clamp(cam.OrthographicSize * factor, 2f, 40f);
    }

    // ---- commands ----

    public void SetTool(EditorTool tool)
    {
        ProvePanel = false;
        Tool = tool;
        PathFrom = null;
        PickingDestination = null;
        LineFrom = null;
        AimingTower = -1;
    }

    /// <summary>Applies an edit to the document; the board and checks follow in this frame.</summary>
    public bool Edit(Func<LevelFile, LevelFile> edit)
    {
        bool changed = Document.Apply(edit);
        if (changed) Refresh();
        return changed;
    }

    public void Undo()
    {
        if (Document.Undo()) { Refresh(); Say("Undone"); }
    }

    public void Redo()
    {
        if (Document.Redo()) { Refresh(); Say("Redone"); }
    }

    public void Select(string? node, int path = -1, int rope = -1)
    {
        ProvePanel = false;
        AimingTower = -1;
        // The arena board draws the picked group of those on one spot: another pick draws it again.
        if (node != session.SelectedNode && Level.TypeGame == TypeGame.type_Arena) shownVersion = -1;
        if (node != session.SelectedNode || session.SelectedThing is not null)
        {
            session.SelectedMember = 0;
            MorePage = false;
        }
        session.SelectedThing = null;
        session.SelectedNode = node;
        session.SelectedPath = node is null ? path : -1;
        session.SelectedRope = node is null && path < 0 ? rope : -1;
    }

    /// <summary>Deletes the picked tile or walkway.</summary>
    public void DeleteSelection()
    {
        if (SelectedThing is { } thing)
        {
            if (thing.Kind == ThingKind.AttackPoint && Level.Castles[thing.Index].PointsAttack.Count == 1)
            {
                Say("A tower needs a trigger point: delete the tower instead", problem: true);
                return;
            }
            SelectThing(null);
            Edit(l => LevelEdits.DeleteThing(l, thing));
            Say("Deleted the " + ThingName(thing.Kind));
        }
        else if (SelectedNode is { } id)
        {
            Select(null);
            Edit(l => LevelEdits.DeleteItem(l, id));
            Say($"Deleted {id}");
        }
        else if (SelectedRope >= 0)
        {
            int r = SelectedRope;
            Select(null);
            Edit(l => LevelEdits.DeleteRope(l, r));
            Say("Deleted the rope");
        }
        else if (SelectedPath >= 0)
        {
            int p = SelectedPath;
            Select(null);
            Edit(l => LevelEdits.DeletePath(l, p));
            Say("Deleted the walkway");
        }
    }

    public void Nudge(float dx, float dy)
    {
        if (SelectedThing is { } thing && LevelEdits.PositionOf(Level, thing) is { } from)
        {
            float by = thing.Kind == ThingKind.Wall ? GridStep : 0.1f;
            Edit(l => LevelEdits.MoveThing(l, thing, new PointData(MathF.Round(from.X + dx * by, 3), MathF.Round(from.Y + dy * by, 3))));
            return;
        }
        if (SelectedNode is not { } id || LevelEdits.PositionOf(Level, id) is not { } at) return;
        float step = LevelEdits.Node(Level, id) is null && Level.TypeGame == TypeGame.type_3 ? 1f : GridStep;
        Edit(l => LevelEdits.MoveItem(l, id, new PointData(MathF.Round(at.X + dx * step, 3), MathF.Round(at.Y + dy * step, 3))));
    }

    public void Save()
    {
        if (Document.FileName is null) { AskName("Save as", "Save", name => SaveAs(name)); return; }
        SaveAs(Document.FileName);
    }

    private bool SaveAs(string name)
    {
        if (session.Save(name) is { } problem) { Say(problem, problem: true); return false; }
        Refresh();
        Say($"Saved {session.Files.Describe(name)}");
        return true;
    }

    public void NewLevel() => Guard(() =>
    {
        session.New();
        SetTool(EditorTool.Select);
        Refresh();
        Say("A new level");
    });

    public void OpenLevel() => Guard(() => AskName("Open a level file or a shipped level (Level7)", "Open", name =>
    {
        if (session.Open(name) is { } problem) { Say(problem, problem: true); return false; }
        SetTool(EditorTool.Select);
        Refresh();
        Say($"Opened {FileLabel}");
        return true;
    }));

    /// <summary>
    /// The window is closing: with unsaved work, asks (once; a second close while it asks is held too) and quits
    /// after Save or Discard; true while the question holds the window open.
    /// </summary>
    public bool AskBeforeQuitting()
    {
        if (!Document.IsDirty || modal is null) return false;
        if (modal.IsOpen) return true;
        Guard(() => World.RequestQuit());
        return true;
    }

    /// <summary>Leaves the editor for the menu, after the prompt when there is unsaved work.</summary>
    public void Leave()
    {
        // Esc first lets go of what a press was started for (a walkway's far end, a portal's end, a tower's aim, a line).
        if (World.Input.NavBack && CancelPending()) return;
        if (World.Time.FrameCount - backCancelledAt <= 3) return;
        Guard(() => GameManager.instance?.ReturnToMenu());
    }

    // The frame Esc let go of something; the back button the same key may click a frame later stays unpressed.
    private long backCancelledAt = long.MinValue / 2;

    private bool CancelPending()
    {
        bool any = PathFrom is not null || PickingDestination is not null || AimingTower >= 0 || LineFrom is not null;
        PathFrom = null;
        PickingDestination = null;
        AimingTower = -1;
        LineFrom = null;
        if (any) Say("");
        return any;
    }

    /// <summary>Plays the level as it stands, as a level of its kind; RETRY and HOME come back here.</summary>
    public void Play()
    {
        if (ReaderProblem is { } problem) { Say("Mend the level first: " + problem.Text, problem: true); return; }
        var text = LevelWriter.Write(Document.Level);
        var scene = LevelFilePlay.Register(World, FileLabel, () => text, LevelEditorScenes.Scene);
        GameManager.instance?.LoadScene(scene);
    }

    // Runs an action that throws the open level away, asking first when it has unsaved changes.
    private void Guard(Action then)
    {
        if (!Document.IsDirty || modal is null) { then(); return; }
        modal.Ask("This level has unsaved changes.", null,
            ("Save", Palette.UiGreen, _ =>
            {
                if (Document.FileName is null) { AskName("Save as", "Save", name => { if (!SaveAs(name)) return false; then(); return true; }); return true; }
                if (SaveAs(Document.FileName)) then();
                return true;
            }),
            ("Discard", Palette.UiRed, _ => { then(); return true; }),
            ("Cancel", Palette.UiBlueDark, _ => true));
    }

    private void AskName(string question, string verb, Func<string, bool> then) =>
        modal?.Ask(question, Document.FileName ?? "",
            (verb, Palette.UiGreen, text => then(text)),
            ("Cancel", Palette.UiBlueDark, _ => true));

    // ---- keys ----

    private void Keys()
    {
        var input = World.Input;
        // A field being typed in takes the keys; only saving still works from it.
        bool typing = World.Ui.FocusedField is not null;
        if (input.GetKeyDown(Key.S, KeyModifiers.Control)) { World.Ui.FocusedField?.DeactivateInputField(); Save(); return; }
        if (typing) return;
        if (input.GetKeyDown(Key.Escape) && CancelPending()) backCancelledAt = World.Time.FrameCount;
        if (input.GetKeyDown(Key.Z, KeyModifiers.Control)) Undo();
        else if (input.GetKeyDown(Key.Y, KeyModifiers.Control) || input.GetKeyDown(Key.Z, KeyModifiers.Control | KeyModifiers.Shift)) Redo();
        else if (input.GetKeyDown(Key.Delete) || input.GetKeyDown(Key.Backspace)) DeleteSelection();
        else if (input.GetKeyDown(Key.Left)) Nudge(-1, 0);
        else if (input.GetKeyDown(Key.Right)) Nudge(1, 0);
        else if (input.GetKeyDown(Key.Up)) Nudge(0, 1);
        else if (input.GetKeyDown(Key.Down)) Nudge(0, -1);
    }

    // ---- the pointer on the board ----

    private void Pointer()
    {
        var input = World.Input;
        if (board.Camera is not { } cam) return;
        var screen = input.PointerPosition;
        var at = cam.ScreenToWorldPoint(screen);
        var p = new Vector2(at.X, at.Y);
        if (input.GetPointerDown() && !input.PointerOverUi) Press(p, screen);
        else if (input.GetPointer() && (dragNode is not null || dragThing is not null)) DragTo(p, screen);
        else if (input.GetPointerUp() && (dragNode is not null || dragThing is not null)) Drop();
    }

    private void Press(Vector2 p, Vector2 screen)
    {
        var item = Stacked(ItemAt(p));
        var node = item is not null && LevelEdits.Node(Level, item) is not null ? item : null;
        // Trigger points lie on walkways, so they are found before them; the larger pieces after.
        var small = item is null ? PointAt(p) : null;
        int path = item is null && small is null ? PathAt(p) : -1;
        int rope = item is null && small is null && path < 0 ? RopeAt(p) : -1;
        var thing = small ?? (item is null && path < 0 && rope < 0 ? ThingAt(p) : null);
        if (PickingDestination is { } teleport)
        {
            PickingDestination = null;
            if (node is not null && node != teleport) SetDestination(teleport, node);
            return;
        }
        if (AimingTower >= 0 && thing is not { Kind: ThingKind.Tower })
        {
            int tower = AimingTower;
            var at = LevelEdits.OnWalkway(Level, p.X, p.Y);
            if (Edit(l => LevelEdits.AddAttackPoint(l, tower, at))) Say($"The tower shoots when the king passes {F(at.X)}, {F(at.Y)}");
            return;
        }
        if (PressTool(p, item, path, thing)) return;
        switch (Tool)
        {
            case EditorTool.Tile when item is null && path < 0:
                var id = LevelEdits.FreeId(Level, Game.IsRopeKind(Level.TypeGame) ? "t" : "n");
                var spot = Level.TypeGame is TypeGame.Type_4 or TypeGame.type_2 or TypeGame.type_Dungeon
                    ? LevelEdits.Snap(p.X, p.Y, GridStep, GridOrigin) : LevelEdits.Snap(p.X, p.Y, GridStep);
                Select(id);
                Edit(l => LevelEdits.AddNode(l, id, spot));
                Say($"Tile {id} laid");
                return;
            case EditorTool.Path when node is not null:
                if (PathFrom is { } from && from != node)
                {
                    if (Edit(l => LevelEdits.AddPath(l, from, node))) Say($"Walkway {from} – {node}");
                }
                PathFrom = node;
                Select(node);
                return;
            case EditorTool.Path:
                PathFrom = null;
                Select(null, path);
                return;
            case EditorTool.Start when Level.TypeGame == TypeGame.type_3:
                var king = LevelEdits.Snap(p.X, p.Y, 0.1f);
                Edit(l => l with { Party = l.Party with { Position = king } });
                Say("The king stands here");
                return;
            case EditorTool.Start when node is not null:
                Select(node);
                if (Edit(l => LevelEdits.SetStart(l, node))) Say($"The party starts on {node}");
                return;
            case EditorTool.Camera:
                var centre = LevelEdits.Snap(p.X, p.Y, 0.1f);
                Edit(l => l with { Camera = l.Camera with { Position = centre } });
                Say("The camera looks here at the start");
                return;
            case EditorTool.Post when item is null || LevelEdits.Column(Level, item) is null:
                // Posts stand at the tile corners: half a tile off the tiles' grid.
                float half = GridStep / 2f;
                var corner = LevelEdits.Snap(p.X, p.Y, GridStep, new PointData(GridOrigin.X + half, GridOrigin.Y + half));
                if (Level.Rope?.Columns.Any(c => c.Position == corner) == true) return;
                var post = LevelEdits.FreeId(Level, "p");
                Select(post);
                Edit(l => LevelEdits.AddColumn(l, post, corner));
                Say($"Post {post} stands at the corner");
                return;
            case EditorTool.Rope or EditorTool.Move when item is not null && LevelEdits.Column(Level, item) is not null:
                if (PathFrom is { } end && end != item)
                {
                    if (Tool == EditorTool.Rope && Edit(l => LevelEdits.AddRope(l, end, item))) Say($"A rope between {end} and {item}");
                    if (Tool == EditorTool.Move && Edit(l => LevelEdits.AddRopeMove(l, end, item))) Say($"Solution: the end on {end} goes to {item}");
                    PathFrom = null;
                }
                else PathFrom = item;
                Select(item);
                return;
            case EditorTool.Rope or EditorTool.Move:
                PathFrom = null;
                Select(null, rope: rope);
                return;
            case EditorTool.Fence:
                if (FenceAt(p) is { } edge && Edit(l => LevelEdits.ToggleFence(l, edge.From, edge.To))) Say("Fence changed");
                return;
            case EditorTool.Cell when item is null:
                var cell = LevelEdits.FreeId(Level, "c");
                var cellAt = Level.Army is { Cells.Count: > 0 } ? LevelEdits.Snap(p.X, p.Y, 1f, CellOrigin) : LevelEdits.Snap(p.X, p.Y, 0.1f);
                Select(cell);
                Edit(l => LevelEdits.AddCell(l, cell, cellAt));
                Say($"Cell {cell} laid");
                return;
            case EditorTool.Tutorial when item is not null:
                if (Level.TypeGame is TypeGame.type_2 or TypeGame.type_3 or TypeGame.type_Dungeon)
                {
                    // Rope and army walkthroughs show a drag: from the first press to the second.
                    if (PathFrom is { } start && start != item)
                    {
                        if (Edit(l => LevelEdits.AddTutorialStep(l, new TutorialStepData { Kind = TutorialStepKind.Drag, From = start, To = item })))
                            Say($"Tutorial: a hand drags from {start} to {item}");
                        PathFrom = null;
                    }
                    else PathFrom = item;
                    return;
                }
                if (Edit(l => LevelEdits.AddTutorialStep(l, new TutorialStepData { Kind = TutorialStepKind.Tap, At = item })))
                    Say($"Tutorial: a hand taps {item}");
                return;
            case EditorTool.Tutorial:
                return;
        }
        if (thing is not null && item is null && path < 0 && rope < 0)
        {
            SelectThing(thing);
            if (LevelEdits.PositionOf(Level, thing) is { } t)
            {
                dragThing = thing;
                dragGrab = new Vector2(t.X, t.Y) - p;
                pressScreen = screen;
                dragging = false;
            }
            return;
        }
        Select(item, path, rope);
        if (item is not null && LevelEdits.PositionOf(Level, item) is { } n)
        {
            dragNode = item;
            dragGrab = new Vector2(n.X, n.Y) - p;
            pressScreen = screen;
            dragging = false;
        }
    }

    private void DragTo(Vector2 p, Vector2 screen)
    {
        if (!dragging && Vector2.Distance(screen, pressScreen) < DragSlop) return;
        dragging = true;
        var to = p + dragGrab;
        if (dragThing is { } thing)
        {
            var place = SnapThing(thing, to);
            if (LevelEdits.PositionOf(Level, thing) == place) return;
            preview = LevelEdits.MoveThing(Document.Level, thing, place);
            board.Show(Shown(preview));
            return;
        }
        var spot = SnapFor(dragNode!, to);
        var current = LevelEdits.PositionOf(Level, dragNode!);
        if (current == spot) return;
        preview = LevelEdits.MoveItem(Document.Level, dragNode!, spot);
        board.Show(Shown(preview));
    }

    private void Drop()
    {
        if (dragThing is { } thing)
        {
            dragThing = null;
            var shifted = preview;
            preview = null;
            if (!dragging || shifted is null) return;
            dragging = false;
            var place = LevelEdits.PositionOf(shifted, thing)!;
            if (!Edit(l => LevelEdits.MoveThing(l, thing, place))) Refresh();
            else Say($"Moved the {ThingName(thing.Kind)} to {F(place.X)}, {F(place.Y)}");
            return;
        }
        var id = dragNode!;
        dragNode = null;
        if (!dragging || preview is not { } moved) { preview = null; return; }
        dragging = false;
        var to = LevelEdits.PositionOf(moved, id)!;
        preview = null;
        if (!Edit(l => LevelEdits.MoveItem(l, id, to))) Refresh();
        else Say($"Moved {id} to {F(to.X)}, {F(to.Y)}");
    }

    /// <summary>Starts picking the destination of a teleport: the next tile pressed.</summary>
    public void PickDestination(string teleport)
    {
        PickingDestination = teleport;
        Say("Press the tile this teleport sends the party to");
    }

    private void SetDestination(string teleport, string to)
    {
        Edit(l =>
        {
            // The far end needs a teleport of its own to arrive at.
            if (LevelEdits.Node(l, to) is { Teleport: null }) l = LevelEdits.Put(l, to, EditorPiece.Teleport);
            return LevelEdits.SetNode(l, teleport, n => n with { Teleport = new TeleportData { Destination = to } });
        });
        Say($"{teleport} sends the party to {to}");
    }

    // A dragged piece keeps to its own grid: tiles to the tiles', posts to the corners, cells to the cells'.
    private PointData SnapFor(string id, Vector2 to)
    {
        if (LevelEdits.Column(Level, id) is not null)
        {
            float half = GridStep / 2f;
            return LevelEdits.Snap(to.X, to.Y, GridStep, new PointData(GridOrigin.X + half, GridOrigin.Y + half));
        }
        if (LevelEdits.Cell(Level, id) is not null) return Level.Army!.Cells.Count > 1 && Level.Army.Cells[0].Id != id ? LevelEdits.Snap(to.X, to.Y, 1f, CellOrigin) : LevelEdits.Snap(to.X, to.Y, 0.1f);
        return Level.TypeGame is TypeGame.Type_4 or TypeGame.type_2 or TypeGame.type_Dungeon && Level.Nodes.Count > 1 && Level.Nodes[0].Id != id
            ? LevelEdits.Snap(to.X, to.Y, GridStep, GridOrigin) : LevelEdits.Snap(to.X, to.Y, GridStep);
    }

    /// <summary>The post, cell or tile under a board point (posts first: they stand on the tiles' corners), or null.</summary>
    public string? ItemAt(Vector2 p)
    {
        static float D(Vector2 p, PointData at) => Vector2.Distance(p, new Vector2(at.X, at.Y));
        if (Level.Rope is { } rope && rope.Columns.Where(c => D(p, c.Position) <= 0.3f).OrderBy(c => D(p, c.Position)).FirstOrDefault() is { } post) return post.Id;
        if (Level.Army is { } army && army.Cells.Where(c => D(p, c.Position) <= 0.5f).OrderBy(c => D(p, c.Position)).FirstOrDefault() is { } cell) return cell.Id;
        return NodeAt(p);
    }

    /// <summary>The rope under a board point, by index, or -1.</summary>
    public int RopeAt(Vector2 p)
    {
        if (Level.Rope is not { } rope) return -1;
        for (int i = 0; i < rope.Ropes.Count; i++)
            if (LevelEdits.Column(Level, rope.Ropes[i].RopeColumnA) is { } a && LevelEdits.Column(Level, rope.Ropes[i].RopeColumnB) is { } b
                && DistanceToSegment(p, new Vector2(a.Position.X, a.Position.Y), new Vector2(b.Position.X, b.Position.Y)) <= 0.2f)
                return i;
        return -1;
    }

    /// <summary>The tile edge nearest a board point, corner to corner, for a fence.</summary>
    public (PointData From, PointData To)? FenceAt(Vector2 p)
    {
        float s = GridStep;
        var o = GridOrigin;
        float ux = (p.X - o.X) / s, uy = (p.Y - o.Y) / s;
        float ex = MathF.Floor(ux) + 0.5f, ey = MathF.Floor(uy) + 0.5f;
        PointData W(float x, float y) => new(MathF.Round(o.X + x * s, 3), MathF.Round(o.Y + y * s, 3));
        if (MathF.Abs(uy - ey) <= MathF.Abs(ux - ex))
        {
            float cx = MathF.Round(ux);
            return (W(cx - 0.5f, ey), W(cx + 0.5f, ey));
        }
        float cy = MathF.Round(uy);
        return (W(ex, cy - 0.5f), W(ex, cy + 0.5f));
    }

    /// <summary>The tile under a board point (the nearest within its island), or null.</summary>
    public string? NodeAt(Vector2 p)
    {
        string? best = null;
        float bestD = Game.IsRopeKind(Level.TypeGame) || Level.TypeGame == TypeGame.Type_4 ? GridStep * 0.5f : 0.6f;
        foreach (var n in Level.Nodes)
        {
            float d = Vector2.Distance(p, new Vector2(n.Position.X, n.Position.Y));
            if (d <= bestD) { bestD = d; best = n.Id; }
        }
        return best;
    }

    /// <summary>The walkway under a board point, by index, or -1.</summary>
    public int PathAt(Vector2 p)
    {
        int best = -1;
        float bestD = 0.25f;
        for (int i = 0; i < Level.Paths.Count; i++)
        {
            var path = Level.Paths[i];
            if (LevelEdits.Node(Level, path.A) is not { } a || LevelEdits.Node(Level, path.B) is not { } b) continue;
            float d = DistanceToSegment(p, new Vector2(a.Position.X, a.Position.Y), new Vector2(b.Position.X, b.Position.Y));
            if (d <= bestD) { bestD = d; best = i; }
        }
        return best;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    internal static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
