using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A level played from the keys or a gamepad. Every move ends as a made-up pointer press, tap or drag at the place a
/// mouse would press (<see cref="InputState.QueueTap"/>, <see cref="InputState.HoldPointer"/>), so the level's own
/// input path takes it: every rule, lock, tutorial step and sound holds as for the mouse.
/// <list type="bullet">
/// <item>Tap board and chase: a direction picks the neighbouring island that lies most nearly that way (pressed
/// again, the next nearest); Enter, Space or A taps it.</item>
/// <item>Grid: a direction taps the farthest tile a straight run reaches (it stops on a fight, an item or a thorn); Tab picks tiles
/// freely with a cursor instead (directions move it, Enter taps it, Esc or Tab again leaves it).</item>
/// <item>Rope and dungeon: Tab (or the shoulders) picks up the next rope end that can move; directions carry it to
/// a post within reach (the post's ring says whether it may hang there); Enter hangs it, Esc puts it back.</item>
/// <item>Army: from the start cell, directions draw the line to a neighbouring cell, Backspace or B takes it one
/// cell back, Enter or A lets go and the squads attack.</item>
/// </list>
/// H or Y asks for the hint, through the HUD's button. The arena's buttons take the screen's focus instead.
/// </summary>
public sealed class LevelKeys : Renderer2D
{
    private Game? game;
    private Node? picked;
    private Node? pickedFrom;
    private Vector2 lastDirection;
    // Grid: the free cursor, while on.
    private GroundMode4? cursor;
    // Rope: the post whose end is held up, and the post it is over now.
    private RopeColumn? carriedFrom;
    private RopeColumn? carriedOver;
    // Army: the line is being drawn with a held press.
    private bool drawing;

    /// <summary>The island the next Enter taps (tap board, chase), if one is picked.</summary>
    public Node? Picked => picked;
    /// <summary>The grid's free cursor, while on.</summary>
    public GroundMode4? Cursor => cursor;
    /// <summary>The post a carried rope end comes from, while one is carried.</summary>
    public RopeColumn? CarriedFrom => carriedFrom;
    /// <summary>The post the carried end is over now.</summary>
    public RopeColumn? CarriedOver => carriedOver;

    /// <summary>The keys of this level, if it has any.</summary>
    public static LevelKeys? Of(World world) => Game.Current(world)?.GetComponent<LevelKeys>();

    /// <summary>Whether Esc / B is this level's own now (a carried rope end goes back, an army line steps back).</summary>
    public bool TakesBack => carriedFrom is not null || cursor is not null || (drawing && World.Input.GetPadDown(PadButton.B));

    protected override void Start()
    {
        game = GetComponent<Game>();
        SortingOrder = BoardSorting.Badges + 1;
    }

    protected override void Update()
    {
        if (game is null || !game.IsPlaying || PauseMenu.IsPaused(World))
        {
            Drop();
            return;
        }
        var input = World.Input;
        if (input.DevicePointerUsed && !input.PointerIsSynthetic) ForgetPicks();
        if (!input.KeyOrPadUsed || World.Ui.Focus.TookKeys) return;
        if (input.NavHint)
        {
            PressHintButton();
            return;
        }
        // A tutorial that waits for a press ("tap to continue", or one that takes the first presses) gets one.
        if (input.NavConfirm && TutorialWaits
            && game.typeGame is not (TypeGame.type_1 or TypeGame.type_5) && !drawing && carriedFrom is null && cursor is null)
        {
            TapScreen(new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f));
            return;
        }
        switch (game.typeGame)
        {
            case TypeGame.type_1 or TypeGame.type_5: Tap(input); break;
            case TypeGame.Type_4: Grid(input); break;
            case TypeGame.type_2 or TypeGame.type_Dungeon: Rope(input); break;
            case TypeGame.type_3: Army(input); break;
        }
    }

    /// <summary>For screenshots: the keys' pick shown as a first key press would show it in this kind.</summary>
    public void ShowFirstPick()
    {
        if (game is null) return;
        switch (game.typeGame)
        {
            case TypeGame.type_1 or TypeGame.type_5:
                if (Party?.heroAtGround is { } at)
                {
                    pickedFrom = at;
                    foreach (var path in at.paths)
                        if (path.Other(at) is { } other) { picked = other; break; }
                }
                break;
            case TypeGame.Type_4: cursor = Party?.heroAtGround?.GetComponent<GroundMode4>() ?? NearestTile(); break;
            case TypeGame.type_2 or TypeGame.type_Dungeon: PickUpNextEnd(1); break;
        }
    }

    // A tutorial that takes the next press: one that takes the first presses, its "tap to continue", or a step on show.
    private bool TutorialWaits =>
        game!.TouchLock.Why is TouchReason.Tutorial or TouchReason.TutorialPrompt
        || World.FindObjectOfType<TutorialManager>() is { isShowwing: true, isFinish: false };

    private HeroManager? Party => World.FindObjectOfType<HeroManager>();

    private void ForgetPicks()
    {
        picked = null;
        if (cursor is not null) cursor = null;
    }

    private void Drop()
    {
        if (World.Input.HoldsPointer) World.Input.LetGo();
        carriedFrom = carriedOver = null;
        drawing = false;
        cursor = null;
        picked = null;
    }

    // ---- tap board and chase ----

    private void Tap(InputState input)
    {
        var at = Party?.heroAtGround;
        if (at != pickedFrom) { picked = null; pickedFrom = at; }
        var dir = input.NavDirection;
        if (dir != Vector2.Zero && at is not null)
        {
            var around = new List<Node>();
            foreach (var path in at.paths)
                if (path.Other(at) is { IsDestroyed: false } other && other.GameObject.ActiveInHierarchy && !around.Contains(other)) around.Add(other);
            var from = Screen(at.Transform.Position);
            var again = picked is not null && dir == lastDirection ? picked : null;
            picked = Pick(around, n => Screen(n.Transform.Position) - from, dir, again) ?? picked;
            lastDirection = dir;
            return;
        }
        if (!input.NavConfirm) return;
        if (picked is not null) TapWorld(picked.Transform.Position);
        // Nothing picked: only a tutorial waiting for a press (any press) gets one; the board is never tapped blind.
        else if (TutorialWaits) TapScreen(new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f));
    }

    // ---- grid ----

    private void Grid(InputState input)
    {
        var at = Party?.heroAtGround?.GetComponent<GroundMode4>();
        at ??= NearestTile();
        if (input.NavNext || input.NavPrevious)
        {
            cursor = cursor is null ? at : null;
            return;
        }
        if (cursor is not null && input.NavBack) { cursor = null; return; }
        var dir = input.NavDirection;
        if (cursor is not null)
        {
            if (dir != Vector2.Zero)
            {
                var tiles = World.FindObjectsOfType<GroundMode4>();
                var from = Screen(cursor.Transform.Position);
                cursor = Pick(tiles, t => Screen(t.Transform.Position) - from, dir, null) ?? cursor;
            }
            else if (input.NavConfirm) TapWorld(cursor.Transform.Position);
            return;
        }
        if (dir == Vector2.Zero || at is null) return;
        if (StraightRun(at, dir) is { } end && end != at) TapWorld(end.Transform.Position);
    }

    // Before the party's first move its tile is where the king stands.
    private GroundMode4? NearestTile()
    {
        if (Party?.king is not { } king) return null;
        var k = king.Transform.Position;
        GroundMode4? best = null;
        float bestD = float.MaxValue;
        foreach (var t in World.FindObjectsOfType<GroundMode4>())
        {
            float d = Vector3.DistanceSquared(t.Transform.Position with { Z = 0 }, k with { Z = 0 });
            if (d < bestD) { bestD = d; best = t; }
        }
        return best;
    }

    /// <summary>The farthest tile a straight run from <paramref name="start"/> reaches that way, as a tap there would walk it.</summary>
    private static GroundMode4? StraightRun(GroundMode4 start, Vector2 screenDir)
    {
        int way = MathF.Abs(screenDir.X) >= MathF.Abs(screenDir.Y) ? (screenDir.X > 0 ? 3 : 2) : (screenDir.Y < 0 ? 0 : 1);
        return GridKind.StraightRunEnd(start, way switch
        {
            0 => UpOf, 1 => DownOf, 2 => LeftOf, _ => RightOf,
        });
    }

    // Kept delegates: an arrow press makes no garbage.
    private static readonly Func<GroundMode4, GroundMode4?> UpOf = t => t.groundUp, DownOf = t => t.groundDown,
        LeftOf = t => t.groundLeft, RightOf = t => t.groundRight;

    // ---- rope and dungeon ----

    private void Rope(InputState input)
    {
        if (input.NavNext || input.NavPrevious)
        {
            PickUpNextEnd(input.NavPrevious ? -1 : 1);
            return;
        }
        if (carriedFrom is null) return;
        if (input.NavBack)
        {
            // Back on its own post: a drop there hangs it as it was.
            input.HoldPointer(Post(carriedFrom));
            input.LetGo();
            carriedFrom = carriedOver = null;
            return;
        }
        if (input.NavConfirm)
        {
            input.LetGo();
            carriedFrom = carriedOver = null;
            return;
        }
        var dir = input.NavDirection;
        if (dir == Vector2.Zero) return;
        var posts = new List<RopeColumn>();
        var rope = game!.Kind as RopeKind;
        var anchor = rope?.RopeAnchor;
        foreach (var c in World.FindObjectsOfType<RopeColumn>())
            if (c != anchor && (anchor is null || Vector2.Distance(anchor.getPositionRope(), c.getPositionRope()) < rope!.RopeReach)) posts.Add(c);
        var over = carriedOver ?? carriedFrom;
        var from = Screen(over.Transform.Position);
        var again = dir == lastDirection ? carriedOver : null;
        if (Pick(posts, c => Screen(c.Transform.Position) - from, dir, again) is { } to)
        {
            carriedOver = to;
            input.HoldPointer(Post(to));
        }
        lastDirection = dir;
    }

    /// <summary>Picks up the next rope end after the one held (or the first), in reading order of the posts.</summary>
    private void PickUpNextEnd(int step)
    {
        var input = World.Input;
        var ends = new List<RopeColumn>();
        foreach (var c in World.FindObjectsOfType<RopeColumn>())
            if (c.rope is not null || c == carriedFrom) ends.Add(c);
        if (ends.Count == 0) return;
        ends.Sort((a, b) => ReadingOrder(Screen(a.Transform.Position), Screen(b.Transform.Position)));
        int at = carriedFrom is null ? (step > 0 ? -1 : 0) : ends.IndexOf(carriedFrom);
        var next = ends[((at + step) % ends.Count + ends.Count) % ends.Count];
        if (carriedFrom is not null)
        {
            // The end held goes back to its post first, on its own frames, as a finger lifting and pressing again.
            input.HoldPointer(Post(carriedFrom));
            input.LetGo();
        }
        input.QueuePointer(Post(next), false);
        input.HoldPointer(Post(next));
        carriedFrom = next;
        carriedOver = null;
    }

    // Where a finger presses a post: its ring.
    private Vector2 Post(RopeColumn c) => Screen(c.circle?.Transform.Position ?? c.Transform.Position);

    private static int ReadingOrder(Vector2 a, Vector2 b) =>
        MathF.Abs(a.Y - b.Y) > 12f ? a.Y.CompareTo(b.Y) : a.X.CompareTo(b.X);

    // ---- army ----

    private void Army(InputState input)
    {
        var line = game!.cellGameMode3List;
        if (input.NavConfirm)
        {
            if (drawing) { input.LetGo(); drawing = false; }
            return;
        }
        if (input.NavStepBack)
        {
            if (drawing && line.Count >= 2) input.HoldPointer(Screen(line[^2].Transform.Position));
            return;
        }
        var dir = input.NavDirection;
        if (dir == Vector2.Zero) return;
        if (!drawing || line.Count == 0)
        {
            var start = World.FindObjectsOfType<CellGameType3>().FirstOrDefault(c => c.isStartPoint);
            if (start is null) return;
            input.HoldPointer(Screen(start.Transform.Position));
            drawing = true;
            // The press lands on the start cell first; the direction then draws from it.
            var first = Neighbour(start, dir);
            if (first is not null) input.QueuePointer(Screen(start.Transform.Position), true);
            if (first is not null) input.HoldPointer(Screen(first.Transform.Position));
            return;
        }
        if (Neighbour(line[^1], dir) is { } cell) input.HoldPointer(Screen(cell.Transform.Position));
    }

    private static CellGameType3? Neighbour(CellGameType3 cell, Vector2 screenDir) =>
        MathF.Abs(screenDir.X) >= MathF.Abs(screenDir.Y)
            ? (screenDir.X > 0 ? cell.groundRight : cell.groundLeft)
            : (screenDir.Y < 0 ? cell.groundUp : cell.groundDown);

    // ---- shared ----

    /// <summary>
    /// The item that lies most nearly along <paramref name="dir"/> (within 70° of it), nearer ones first; pressed again
    /// the same way from <paramref name="again"/>, the next one along.
    /// </summary>
    public static T? Pick<T>(IEnumerable<T> items, Func<T, Vector2> offset, Vector2 dir, T? again) where T : class
    {
        var scored = new List<(T Item, float Score)>();
        foreach (var item in items)
        {
            var d = offset(item);
            float len = d.Length();
            if (len < 1f) continue;
            float cos = Vector2.Dot(d / len, dir);
            if (cos < 0.34f) continue;
            scored.Add((item, (1.2f - cos) * 4f + len / 400f));
        }
        if (scored.Count == 0) return null;
        scored.Sort((a, b) => a.Score.CompareTo(b.Score));
        if (again is not null)
        {
            int i = scored.FindIndex(s => s.Item == again);
            if (i >= 0) return scored[(i + 1) % scored.Count].Item;
        }
        return scored[0].Item;
    }

    private Vector2 Screen(Vector3 world) => World.MainCamera is { } cam ? cam.WorldToScreenPoint(world) : Vector2.Zero;

    private void TapWorld(Vector3 world)
    {
        var screen = Screen(world);
        // A press where the HUD covers the island would go to the HUD: a point of the island that shows is pressed.
        if (World.Ui.IsPointerOverUi(screen) && World.MainCamera is { } cam)
        {
            float unit = cam.PixelsPerUnit;
            foreach (var (dx, dy) in new[] { (0f, -0.3f), (0.3f, 0f), (-0.3f, 0f), (0.3f, -0.3f), (-0.3f, -0.3f), (0f, 0.3f) })
            {
                var p = screen + new Vector2(dx, -dy) * unit;
                if (!World.Ui.IsPointerOverUi(p)) { screen = p; break; }
            }
        }
        TapScreen(screen);
    }

    private void TapScreen(Vector2 screen)
    {
        var input = World.Input;
        if (input.HasQueuedPointer || input.HoldsPointer || input.GetPointer()) return;
        input.QueueTap(screen);
    }

    private void PressHintButton()
    {
        if (GameCanvas.I?.hintButton is not { ActiveInHierarchy: true } hint || hint.GetComponent<RectTransform>() is not { } rt) return;
        TapScreen(rt.ScreenRect.Center);
    }

    private readonly List<Direct> arrows = [];

    /// <summary>Whether one of the board's own direction arrows points to the picked island (it lights, see <see cref="Direct.IsLit"/>).</summary>
    public bool PickShownByArrow
    {
        get
        {
            if (picked is null) return false;
            World.FindObjectsOfType(arrows);
            bool any = false;
            foreach (var a in arrows) if (a.toward == picked) { any = true; break; }
            arrows.Clear();
            return any;
        }
    }

    /// <summary>
    /// The pick: on a tap board the island's own direction arrow lights; where no arrow points there (or on a grid tile,
    /// a rope post) a warm ring shows it instead, over the board.
    /// </summary>
    public override void Draw(DrawContext ctx)
    {
        Vector3? at = picked?.Transform.Position ?? cursor?.Transform.Position ?? carriedOver?.Transform.Position ?? carriedFrom?.Transform.Position;
        if (at is not { } p || picked is { IsDestroyed: true } || PickShownByArrow) return;
        var local = new Vector2(p.X, p.Y) - new Vector2(Transform.Position.X, Transform.Position.Y);
        float pulse = 0.5f + 0.5f * MathF.Sin((float)World.Time.UnscaledTime * 5f);
        float r = (cursor is not null ? 0.5f : 0.62f) + 0.04f * pulse;
        ctx.Ring(local, r + 0.05f, 0.05f, ArtColors.Ink.WithAlpha(0.8f));
        ctx.Ring(local, r, 0.08f, Palette.UiYellow.WithAlpha(0.8f + 0.2f * pulse));
        if (picked is not null && pickedFrom is not null)
        {
            // An arrow from the party's island toward the pick, so the way reads at a glance.
            var from = new Vector2(pickedFrom.Transform.Position.X, pickedFrom.Transform.Position.Y) - new Vector2(Transform.Position.X, Transform.Position.Y);
            var d = local - from;
            float len = d.Length();
            if (len < 0.8f) return;
            var u = d / len;
            var side = new Vector2(-u.Y, u.X);
            var tip = local - u * (r + 0.12f);
            var back = tip - u * 0.34f;
            Span<Vector2> head = [tip, back + side * 0.22f, back - side * 0.22f];
            Span<Vector2> rim = [tip + u * 0.07f, back + side * 0.3f - u * 0.04f, back - side * 0.3f - u * 0.04f];
            ctx.ConvexPolygon(rim, ArtColors.Ink);
            ctx.ConvexPolygon(head, Palette.UiYellow);
        }
    }
}
