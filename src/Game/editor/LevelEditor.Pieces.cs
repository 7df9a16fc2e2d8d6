namespace Fendrake;

// The pieces picked by their place in a list (towers and their trigger points, walls and borders, scenery slots,
// the grid's walls), the tools that stand them, and the arena's one-group-at-a-time board.
public sealed partial class LevelEditor
{
    /// <summary>The tower whose trigger points the next presses add; -1 when not aiming.</summary>
    public int AimingTower { get; private set; } = -1;
    /// <summary>The first end of a border line being stood (the next press is its other end).</summary>
    public PointData? LineFrom { get; private set; }
    /// <summary>What the scenery tool stands.</summary>
    public SceneryPiece Scenery { get; private set; } = SceneryPiece.GrassWall;
    /// <summary>The panel shows the picked piece's further settings (looks, pace, sounds, timings).</summary>
    public bool MorePage { get; private set; }


    // Whatever the panel shows depends on; a change of any of it lays the panel out again.
    private object PanelState => (SelectedNode, SelectedPath, SelectedRope, Tool, PathFrom, PickingDestination, ProvePanel,
        (SelectedThing, SelectedMember, AimingTower, LineFrom, Scenery, MorePage));

    public void SelectThing(EditorThing? thing)
    {
        Select(null);
        MorePage = false;
        session.SelectedThing = thing;
    }

    /// <summary>Changes the picked grid wall group's pieces; a group left with none goes, and so does the pick.</summary>
    public void EditWall(int index, Func<WallGroupData, WallGroupData> change)
    {
        if (Level.Grid is not { } grid || index >= grid.Walls.Count) return;
        var at = grid.Walls[index].Position;
        Edit(l => LevelEdits.SetWall(l, index, change));
        if (LevelEdits.WallAt(Level, at) < 0) SelectThing(null);
    }

    /// <summary>Shows the picked piece's first or further settings.</summary>
    public void ShowMore(bool more) => MorePage = more;

    public void ChooseScenery(SceneryPiece piece)
    {
        Scenery = piece;
        LineFrom = null;
    }

    /// <summary>Picks which member of the picked tile's group the further settings are about.</summary>
    public void SelectMember(int member) => session.SelectedMember = member;

    /// <summary>Starts adding trigger points to a tower: each press on the board adds one, on the nearest walkway.</summary>
    public void AimTower(int tower)
    {
        AimingTower = AimingTower == tower ? -1 : tower;
        if (AimingTower >= 0) Say("Press where the king sets this tower off (a walkway); Esc when done");
        else Say("");
    }

    public static string ThingName(ThingKind kind) => kind switch
    {
        ThingKind.Tower => "tower",
        ThingKind.AttackPoint => "trigger point",
        ThingKind.Decor => "scenery piece",
        ThingKind.Slot => "scenery slot",
        _ => "wall",
    };

    // The tools that stand pieces of these lists; true when the press was theirs.
    private bool PressTool(Vector2 p, string? item, int path, EditorThing? thing)
    {
        switch (Tool)
        {
            case EditorTool.Tower when thing is { Kind: ThingKind.Tower }:
                SelectThing(thing);
                return true;
            case EditorTool.Tower when item is null && path < 0:
                var at = LevelEdits.Snap(p.X, p.Y, 0.1f);
                var first = LevelEdits.NearestWalkwayMiddle(Level, at);
                if (Edit(l => LevelEdits.AddCastle(l, at, first)))
                {
                    SelectThing(new EditorThing(ThingKind.Tower, Level.Castles.Count - 1));
                    Say("A tower stands here; it shoots when the king passes its trigger point");
                }
                return true;
            case EditorTool.Scenery when thing is { Kind: ThingKind.Decor or ThingKind.Slot } && LineFrom is null:
                SelectThing(thing);
                return true;
            case EditorTool.Scenery:
                var spot = LevelEdits.Snap(p.X, p.Y, 0.1f);
                if (Scenery == SceneryPiece.BorderLine)
                {
                    if (LineFrom is not { } from) { LineFrom = spot; Say("Press where the border line ends"); return true; }
                    LineFrom = null;
                    if (from == spot) return true;
                    if (Edit(l => LevelEdits.AddDecor(l, DecorKind.LineBorder, from, spot))) Say("A border line stands here");
                    SelectThing(new EditorThing(ThingKind.Decor, Level.Decor.Count - 1));
                    return true;
                }
                if (Scenery == SceneryPiece.Slot)
                {
                    if (Edit(l => LevelEdits.AddSlot(l, spot)))
                    {
                        SelectThing(new EditorThing(ThingKind.Slot, Level.Backdrop.Slots.Count - 1));
                        Say(Level.Backdrop.Slots.Count == 1 ? "Scenery now stands only on the slots you place" : "A scenery slot");
                    }
                    return true;
                }
                var kind = Scenery == SceneryPiece.GrassWall ? DecorKind.WallGrass : DecorKind.BorderColumn;
                if (Edit(l => LevelEdits.AddDecor(l, kind, spot)))
                {
                    SelectThing(new EditorThing(ThingKind.Decor, Level.Decor.Count - 1));
                    Say(kind == DecorKind.WallGrass ? "A grass wall stands here" : "A border post stands here");
                }
                return true;
            case EditorTool.Wall:
                var corner = CornerAt(p);
                if (corner is { } c)
                {
                    if (Edit(l => LevelEdits.ToggleGridPost(l, c))) Say("The post on the corner changed");
                }
                else if (FenceAt(p) is { } edge && Edit(l => LevelEdits.ToggleGridEdge(l, edge.From, edge.To))) Say("The wall along the edge changed");
                int wall = corner is { } k ? LevelEdits.WallAt(Level, k) : -1;
                if (wall >= 0) SelectThing(new EditorThing(ThingKind.Wall, wall));
                return true;
        }
        return false;
    }

    /// <summary>The tile corner within a quarter tile of a board point (grid levels), or null.</summary>
    public PointData? CornerAt(Vector2 p)
    {
        float half = GridStep / 2f;
        var c = LevelEdits.Snap(p.X, p.Y, GridStep, new PointData(GridOrigin.X + half, GridOrigin.Y + half));
        return Vector2.Distance(p, new Vector2(c.X, c.Y)) <= GridStep * 0.25f ? c : null;
    }

    /// <summary>A tower's trigger point under a board point, or null.</summary>
    public EditorThing? PointAt(Vector2 p)
    {
        for (int i = 0; i < Level.Castles.Count; i++)
            for (int j = 0; j < Level.Castles[i].PointsAttack.Count; j++)
                if (Near(p, Level.Castles[i].PointsAttack[j], 0.25f)) return new EditorThing(ThingKind.AttackPoint, i, j);
        return null;
    }

    /// <summary>The tower, scenery piece, slot or grid wall group under a board point, or null.</summary>
    public EditorThing? ThingAt(Vector2 p)
    {
        for (int i = 0; i < Level.Castles.Count; i++)
            if (Near(p, Level.Castles[i].Position, 0.6f) || Near(p, Shifted(Level.Castles[i].Position, 0, 0.6f), 0.5f)) return new EditorThing(ThingKind.Tower, i);
        for (int i = 0; i < Level.Decor.Count; i++)
        {
            var d = Level.Decor[i];
            bool hit = d.To is { } to
                ? DistanceToSegment(p, new Vector2(d.Position.X, d.Position.Y), new Vector2(to.X, to.Y)) <= 0.2f
                : Near(p, d.Position, 0.45f);
            if (hit) return new EditorThing(ThingKind.Decor, i);
        }
        for (int i = 0; i < Level.Backdrop.Slots.Count; i++)
            if (Near(p, Level.Backdrop.Slots[i], 0.3f)) return new EditorThing(ThingKind.Slot, i);
        if (Level.Grid is { } grid)
            for (int i = 0; i < grid.Walls.Count; i++)
                if (Near(p, grid.Walls[i].Position, GridStep * 0.25f)) return new EditorThing(ThingKind.Wall, i);
        return null;
    }

    private static bool Near(Vector2 p, PointData at, float r) => Vector2.Distance(p, new Vector2(at.X, at.Y)) <= r;

    private static PointData Shifted(PointData p, float dx, float dy) => new(p.X + dx, p.Y + dy);

    // Pieces dragged keep to their own grids: a trigger point to the walkways, a grid wall to the corners.
    private PointData SnapThing(EditorThing thing, Vector2 to) => thing.Kind switch
    {
        ThingKind.AttackPoint => LevelEdits.OnWalkway(Level, to.X, to.Y),
        ThingKind.Wall => LevelEdits.Snap(to.X, to.Y, GridStep, new PointData(GridOrigin.X + GridStep / 2f, GridOrigin.Y + GridStep / 2f)),
        _ => LevelEdits.Snap(to.X, to.Y, 0.1f),
    };

    /// <summary>
    /// Of tiles stacked on one spot (the arena's groups, which come on there one after another), a press picks the
    /// next after the one picked, so each can be reached.
    /// </summary>
    private string? Stacked(string? item)
    {
        if (item is null || LevelEdits.Node(Level, item) is not { } hit || Tool != EditorTool.Select) return item;
        // In fighting order, starting from the group the board shows before any is picked.
        var stack = Level.Nodes.Where(n => n.Position == hit.Position).OrderBy(n => n.ModeArenaIndex).Select(n => n.Id).ToList();
        if (stack.Count < 2) return item;
        if (SelectedNode is not { } picked || !stack.Contains(picked)) return stack[0];
        return stack[(stack.IndexOf(picked) + 1) % stack.Count];
    }

    /// <summary>
    /// The level as the board shows it. The arena brings its groups on one at a time where they stand, so of groups
    /// sharing a spot only one is drawn: the picked one, else the first to fight.
    /// </summary>
    public LevelFile Shown(LevelFile level)
    {
        if (level.TypeGame != TypeGame.type_Arena) return level;
        var hidden = new HashSet<string>(StringComparer.Ordinal);
        foreach (var spot in level.Nodes.Where(n => n.Enemies.Count > 0).GroupBy(n => n.Position))
        {
            var shown = spot.FirstOrDefault(n => n.Id == SelectedNode) ?? spot.OrderBy(n => n.ModeArenaIndex).First();
            foreach (var n in spot) if (n != shown) hidden.Add(n.Id);
        }
        return hidden.Count == 0 ? level : level with { Nodes = [.. level.Nodes.Where(n => !hidden.Contains(n.Id))] };
    }
}
