namespace Fendrake;

// Edits of the pieces beside the board: arrow towers and their trigger points, walls and borders, scenery slots,
// the grid's walls, an enemy group's members and the arena's line-up.
public static partial class LevelEdits
{
    /// <summary>Where a picked piece stands; null when the list no longer holds it.</summary>
    public static PointData? PositionOf(LevelFile level, EditorThing t) => t.Kind switch
    {
        ThingKind.Tower when t.Index < level.Castles.Count => level.Castles[t.Index].Position,
        ThingKind.AttackPoint when t.Index < level.Castles.Count && t.Sub >= 0 && t.Sub < level.Castles[t.Index].PointsAttack.Count
            => level.Castles[t.Index].PointsAttack[t.Sub],
        ThingKind.Decor when t.Index < level.Decor.Count => level.Decor[t.Index].Position,
        ThingKind.Slot when t.Index < level.Backdrop.Slots.Count => level.Backdrop.Slots[t.Index],
        ThingKind.Wall when level.Grid is { } g && t.Index < g.Walls.Count => g.Walls[t.Index].Position,
        _ => null,
    };

    private static IReadOnlyList<T> Replace<T>(IReadOnlyList<T> list, int index, Func<T, T> change) =>
        [.. list.Select((x, i) => i == index ? change(x) : x)];

    private static IReadOnlyList<T> Without<T>(IReadOnlyList<T> list, int index) => [.. list.Where((_, i) => i != index)];

    private static PointData Shift(PointData p, float dx, float dy) => new(MathF.Round(p.X + dx, 3), MathF.Round(p.Y + dy, 3));

    /// <summary>Moves a picked piece (a border line both its ends). A tower's trigger points stay on the walkways they mark.</summary>
    public static LevelFile MoveThing(LevelFile level, EditorThing t, PointData to)
    {
        if (PositionOf(level, t) is not { } from) return level;
        float dx = to.X - from.X, dy = to.Y - from.Y;
        return t.Kind switch
        {
            ThingKind.Tower => level with { Castles = Replace(level.Castles, t.Index, c => c with { Position = to }) },
            ThingKind.AttackPoint => level with { Castles = Replace(level.Castles, t.Index, c => c with { PointsAttack = Replace(c.PointsAttack, t.Sub, _ => to) }) },
            ThingKind.Decor => level with { Decor = Replace(level.Decor, t.Index, d => d with { Position = to, To = d.To is { } e ? Shift(e, dx, dy) : null }) },
            ThingKind.Slot => level with { Backdrop = level.Backdrop with { Slots = Replace(level.Backdrop.Slots, t.Index, _ => to) } },
            ThingKind.Wall => level with { Grid = level.Grid! with { Walls = Replace(level.Grid!.Walls, t.Index, w => w with { Position = to }) } },
            _ => level,
        };
    }

    /// <summary>Removes a picked piece. A tower's last trigger point stays: a tower needs one.</summary>
    public static LevelFile DeleteThing(LevelFile level, EditorThing t)
    {
        if (PositionOf(level, t) is null) return level;
        return t.Kind switch
        {
            ThingKind.Tower => level with { Castles = Without(level.Castles, t.Index) },
            ThingKind.AttackPoint when level.Castles[t.Index].PointsAttack.Count > 1 =>
                level with { Castles = Replace(level.Castles, t.Index, c => c with { PointsAttack = Without(c.PointsAttack, t.Sub) }) },
            ThingKind.Decor => level with { Decor = Without(level.Decor, t.Index) },
            ThingKind.Slot => level with { Backdrop = level.Backdrop with { Slots = Without(level.Backdrop.Slots, t.Index) } },
            ThingKind.Wall => level with { Grid = level.Grid! with { Walls = Without(level.Grid!.Walls, t.Index) } },
            _ => level,
        };
    }

    // ---- arrow towers ----

    /// <summary>Stands a tower with one trigger point (a tower without one never shoots, and the reader refuses it).</summary>
    public static LevelFile AddCastle(LevelFile level, PointData at, PointData point) =>
        level with { Castles = [.. level.Castles, new CastleData { Position = at, PointsAttack = [point] }] };

    public static LevelFile SetCastle(LevelFile level, int index, Func<CastleData, CastleData> change) =>
        index < level.Castles.Count ? level with { Castles = Replace(level.Castles, index, change) } : level;

    public static LevelFile AddAttackPoint(LevelFile level, int index, PointData at) =>
        SetCastle(level, index, c => c with { PointsAttack = [.. c.PointsAttack, at] });

    /// <summary>
    /// Where a trigger point pressed at <paramref name="p"/> goes: onto the nearest walkway when one passes close
    /// (the king only sets a tower off where he walks), else where it was pressed.
    /// </summary>
    public static PointData OnWalkway(LevelFile level, float x, float y, float reach = 0.45f)
    {
        PointData best = Snap(x, y, 0.05f);
        float bestD = reach;
        foreach (var path in level.Paths)
        {
            if (Node(level, path.A) is not { } a || Node(level, path.B) is not { } b) continue;
            float abx = b.Position.X - a.Position.X, aby = b.Position.Y - a.Position.Y, len = abx * abx + aby * aby;
            float t = len < 1e-6f ? 0f : Math.Clamp(((x - a.Position.X) * abx + (y - a.Position.Y) * aby) / len, 0.15f, 0.85f);
            float px = a.Position.X + abx * t, py = a.Position.Y + aby * t;
            float d = MathF.Sqrt((x - px) * (x - px) + (y - py) * (y - py));
            if (d < bestD) { bestD = d; best = Snap(px, py, 0.05f); }
        }
        return best;
    }

    /// <summary>The middle of the walkway nearest a point: a new tower's first trigger point.</summary>
    public static PointData NearestWalkwayMiddle(LevelFile level, PointData at)
    {
        PointData? best = null;
        float bestD = float.MaxValue;
        foreach (var path in level.Paths)
        {
            if (Node(level, path.A) is not { } a || Node(level, path.B) is not { } b) continue;
            var mid = new PointData((a.Position.X + b.Position.X) / 2, (a.Position.Y + b.Position.Y) / 2);
            float d = MathF.Abs(mid.X - at.X) + MathF.Abs(mid.Y - at.Y);
            if (d < bestD) { bestD = d; best = Snap(mid.X, mid.Y, 0.05f); }
        }
        return best ?? Shift(at, 0.9f, -0.9f);
    }

    // ---- walls, borders and scenery ----

    public static LevelFile AddDecor(LevelFile level, DecorKind kind, PointData at, PointData? to = null) =>
        level with { Decor = [.. level.Decor, new DecorData { Kind = kind, Position = at, To = to }] };

    public static LevelFile AddSlot(LevelFile level, PointData at) =>
        level with { Backdrop = level.Backdrop with { Slots = [.. level.Backdrop.Slots, at] } };

    // ---- the grid's walls ----

    private static GridData GridOf(LevelFile level) => level.Grid ?? new GridData();

    /// <summary>The wall group standing at a tile corner, by index, or -1.</summary>
    public static int WallAt(LevelFile level, PointData corner) =>
        level.Grid is { } g ? g.Walls.ToList().FindIndex(w => Near(w.Position, corner)) : -1;

    private static bool Near(PointData a, PointData b) => MathF.Abs(a.X - b.X) < 1e-3f && MathF.Abs(a.Y - b.Y) < 1e-3f;

    // Changes the group at a corner, making one there if needed; a group left with no piece standing goes.
    private static LevelFile WithWall(LevelFile level, PointData corner, Func<WallGroupData, WallGroupData> change)
    {
        var grid = GridOf(level);
        int i = WallAt(level, corner);
        var walls = grid.Walls.ToList();
        if (i < 0) { walls.Add(new WallGroupData { Position = corner }); i = walls.Count - 1; }
        walls[i] = change(walls[i]);
        if (walls[i] is { BorderLeftWall: false, BorderRightWall: false, BorderBotWall: false, BorderTopWall: false, PlusWall: false }) walls.RemoveAt(i);
        return level with { Grid = grid with { Walls = walls } };
    }

    /// <summary>
    /// Walls a tile edge from corner to corner, or takes its wall down: the arm of each corner's group that reaches
    /// along the edge (the tiles are parted only when both stand).
    /// </summary>
    public static LevelFile ToggleGridEdge(LevelFile level, PointData from, PointData to)
    {
        // Held left to right, or bottom to top.
        if (from.X > to.X + 1e-3f || from.Y > to.Y + 1e-3f) (from, to) = (to, from);
        bool across = MathF.Abs(from.Y - to.Y) < 1e-3f;
        bool Stands(PointData c, bool first)
        {
            int i = WallAt(level, c);
            if (i < 0) return false;
            var w = level.Grid!.Walls[i];
            return across ? (first ? w.BorderRightWall : w.BorderLeftWall) : (first ? w.BorderTopWall : w.BorderBotWall);
        }
        bool on = !(Stands(from, true) && Stands(to, false));
        level = WithWall(level, from, w => across ? w with { BorderRightWall = on } : w with { BorderTopWall = on });
        return WithWall(level, to, w => across ? w with { BorderLeftWall = on } : w with { BorderBotWall = on });
    }

    /// <summary>Stands the post on a tile corner, or takes it away.</summary>
    public static LevelFile ToggleGridPost(LevelFile level, PointData corner) =>
        WithWall(level, corner, w => w with { PlusWall = !w.PlusWall });

    public static LevelFile SetWall(LevelFile level, int index, Func<WallGroupData, WallGroupData> change) =>
        level.Grid is { } g && index < g.Walls.Count ? WithWall(level, g.Walls[index].Position, change) : level;

    // ---- an enemy group's members ----

    /// <summary>Changes one member of a node's group.</summary>
    public static LevelFile SetMember(LevelFile level, string id, int member, Func<EnemyData, EnemyData> change) =>
        SetNode(level, id, n => member >= 0 && member < n.Enemies.Count ? n with { Enemies = Replace(n.Enemies, member, change) } : n);

    /// <summary>
    /// Turns one member of a group into the next sort (enemy, giant, archer, dragon, then enemy again); the group's
    /// box goes to its carrier as the reader wants it. A chaser stays a chaser.
    /// </summary>
    public static LevelFile CycleMember(LevelFile level, string id, int member) => SetNode(level, id, n =>
    {
        if (member < 0 || member >= n.Enemies.Count || n.Enemies[member].Follow is not null) return n;
        var box = Box(n);
        var e = n.Enemies[member];
        var next = e.IsBoss ? e with { IsBoss = false, IsArcher = true }
            : e.IsArcher ? e with { IsArcher = false, Type = EnemyType.dragon }
            : e.Type == EnemyType.dragon ? e with { Type = EnemyType.normal }
            : e with { IsBoss = true };
        return n with { Enemies = Carry([.. n.Enemies.Select((x, i) => i == member ? next : x)], box) };
    });

    // ---- the arena's line-up ----

    /// <summary>The arena's groups in fighting order.</summary>
    public static List<NodeData> ArenaGroups(LevelFile level) =>
        [.. level.Nodes.Where(n => n.Enemies.Count > 0).OrderBy(n => n.ModeArenaIndex)];

    /// <summary>
    /// Adds a group at the end of the arena's line-up, where the last one stands (the groups come on one after
    /// another at one spot), or across from the king when there is none yet.
    /// </summary>
    public static LevelFile AddArenaGroup(LevelFile level, string id)
    {
        var groups = ArenaGroups(level);
        var king = level.Party.Node is { } k && Node(level, k) is { } kn ? kn.Position : new PointData(-1.7f, -1.5f);
        var at = groups.Count > 0 ? groups[^1].Position : new PointData(MathF.Round(-king.X, 3), king.Y);
        int order = groups.Count > 0 ? groups.Max(g => g.ModeArenaIndex) + 1 : 1;
        var node = new NodeData { Id = id, Position = at, ModeArenaIndex = order, Enemies = [new EnemyData { Box = new NumberBoxData { Number = 5 } }] };
        return level with { Nodes = [.. level.Nodes, node] };
    }

    /// <summary>Swaps a group's place in the fighting order with its neighbour's (earlier: -1, later: +1).</summary>
    public static LevelFile MoveInLineUp(LevelFile level, string id, int by)
    {
        var groups = ArenaGroups(level);
        int i = groups.FindIndex(g => g.Id == id), j = i + by;
        if (i < 0 || j < 0 || j >= groups.Count) return level;
        var (a, b) = (groups[i], groups[j]);
        return SetNode(SetNode(level, a.Id, n => n with { ModeArenaIndex = b.ModeArenaIndex }), b.Id, n => n with { ModeArenaIndex = a.ModeArenaIndex });
    }
}
