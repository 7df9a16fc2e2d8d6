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
    public EditorModal? modal;
    public readonly Dictionary<EditorTool, Image> toolButtons = [];
    public Button? undoButton, redoButton;

    private int shownVersion = -1;
    private (string? Node, int Path, EditorTool Tool, string? From, string? Picking, bool Prove) shownPanel;
    private LevelFile? preview;
    private string? dragNode;
    private Vector2 pressScreen;
    private Vector2 dragGrab;
    private bool dragging;

    public EditorDocument Document => session.Document;
    /// <summary>The level as drawn: the document's, or the one a drag is showing before it is let go.</summary>
    public LevelFile Level => preview ?? Document.Level;
    public EditorTool Tool { get; private set; } = EditorTool.Select;
    public string? SelectedNode => session.SelectedNode;
    public int SelectedPath => session.SelectedPath;
    /// <summary>The tile a walkway is being drawn from.</summary>
    public string? PathFrom { get; private set; }
    /// <summary>The teleport whose destination the next tile pressed becomes.</summary>
    public string? PickingDestination { get; private set; }
    /// <summary>The tutorial step kind the next tile pressed adds (Tap); null when not adding one.</summary>
    public EditorProblem? ReaderProblem { get; private set; }
    public IReadOnlyList<EditorProblem> Warnings { get; private set; } = [];

    /// <summary>The snapping step, world units: a tile in grid levels, a tenth of a unit on islands.</summary>
    public float GridStep => Level.TypeGame == TypeGame.Type_4 ? Level.Grid?.TileSize ?? 1f
        : Game.IsRopeKind(Level.TypeGame) ? Level.Rope?.TileSize ?? 1.2f : 0.1f;

    /// <summary>The name files are checked and saved under.</summary>
    public string FileLabel => Document.FileName is { } f ? session.Files.Describe(f) : "new level";

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (Document.Version != shownVersion) Refresh();
        CollectProof();
        UpdateView();
        if (modal is { IsOpen: true }) return;
        Keys();
        Pointer();
        var panel = (SelectedNode, SelectedPath, Tool, PathFrom, PickingDestination, ProvePanel);
        if (panel != shownPanel) RefreshPanel();
    }

    // ---- showing ----

    /// <summary>Builds the board and the checks again for the level as it stands.</summary>
    public void Refresh()
    {
        shownVersion = Document.Version;
        preview = null;
        if (SelectedNode is { } id && LevelEdits.Node(Level, id) is null) session.SelectedNode = null;
        if (SelectedPath >= Level.Paths.Count) session.SelectedPath = -1;
        if (PathFrom is { } from && LevelEdits.Node(Level, from) is null) PathFrom = null;
        board.Show(Level);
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
        shownPanel = (SelectedNode, SelectedPath, Tool, PathFrom, PickingDestination, ProvePanel);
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

    public void Select(string? node, int path = -1)
    {
        ProvePanel = false;
        session.SelectedNode = node;
        session.SelectedPath = node is null ? path : -1;
    }

    /// <summary>Deletes the picked tile or walkway.</summary>
    public void DeleteSelection()
    {
        if (SelectedNode is { } id)
        {
            Select(null);
            Edit(l => LevelEdits.DeleteNode(l, id));
            Say($"Deleted tile {id}");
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
        if (SelectedNode is not { } id || LevelEdits.Node(Level, id) is not { } n) return;
        float step = GridStep;
        Edit(l => LevelEdits.MoveNode(l, id, LevelEdits.Snap(n.Position.X + dx * step, n.Position.Y + dy * step, step)));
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

    /// <summary>Leaves the editor for the menu, after the prompt when there is unsaved work.</summary>
    public void Leave() => Guard(() => GameManager.instance?.ReturnToMenu());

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
        else if (input.GetPointer() && dragNode is not null) DragTo(p, screen);
        else if (input.GetPointerUp() && dragNode is not null) Drop();
    }

    private void Press(Vector2 p, Vector2 screen)
    {
        var node = NodeAt(p);
        int path = node is null ? PathAt(p) : -1;
        if (PickingDestination is { } teleport)
        {
            PickingDestination = null;
            if (node is not null && node != teleport) SetDestination(teleport, node);
            return;
        }
        switch (Tool)
        {
            case EditorTool.Tile when node is null && path < 0:
                var id = LevelEdits.FreeId(Level);
                var spot = LevelEdits.Snap(p.X, p.Y, GridStep);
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
            case EditorTool.Start when node is not null:
                Select(node);
                if (Edit(l => LevelEdits.SetStart(l, node))) Say($"The party starts on {node}");
                return;
            case EditorTool.Tutorial when node is not null:
                if (Edit(l => LevelEdits.AddTutorialStep(l, new TutorialStepData { Kind = TutorialStepKind.Tap, At = node })))
                    Say($"Tutorial: a hand taps {node}");
                return;
            case EditorTool.Tutorial:
                return;
            case EditorTool.Camera:
                var centre = LevelEdits.Snap(p.X, p.Y, 0.1f);
                Edit(l => l with { Camera = l.Camera with { Position = centre } });
                Say("The camera looks here at the start");
                return;
        }
        Select(node, path);
        if (node is not null && LevelEdits.Node(Level, node) is { } n)
        {
            dragNode = node;
            dragGrab = new Vector2(n.Position.X, n.Position.Y) - p;
            pressScreen = screen;
            dragging = false;
        }
    }

    private void DragTo(Vector2 p, Vector2 screen)
    {
        if (!dragging && Vector2.Distance(screen, pressScreen) < DragSlop) return;
        dragging = true;
        var to = p + dragGrab;
        var spot = LevelEdits.Snap(to.X, to.Y, GridStep);
        var current = LevelEdits.Node(Level, dragNode!)?.Position;
        if (current == spot) return;
        preview = LevelEdits.MoveNode(Document.Level, dragNode!, spot);
        board.Show(preview);
    }

    private void Drop()
    {
        var id = dragNode!;
        dragNode = null;
        if (!dragging || preview is not { } moved) { preview = null; return; }
        dragging = false;
        var to = LevelEdits.Node(moved, id)!.Position;
        preview = null;
        if (!Edit(l => LevelEdits.MoveNode(l, id, to))) Refresh();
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
