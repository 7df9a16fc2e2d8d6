namespace Fendrake;

// Edits of the rope, dungeon and army kinds: posts, ropes, fences and rope moves; cells.
public static partial class LevelEdits
{
    /// <summary>A point held to a grid of <paramref name="step"/> whose lines pass through <paramref name="origin"/>.</summary>
    public static PointData Snap(float x, float y, float step, PointData origin) =>
        new(MathF.Round(origin.X + MathF.Round((x - origin.X) / step) * step, 3), MathF.Round(origin.Y + MathF.Round((y - origin.Y) / step) * step, 3));

    public static RopeColumnData? Column(LevelFile level, string id) => level.Rope?.Columns.FirstOrDefault(c => c.Id == id);

    public static CellData? Cell(LevelFile level, string id) => level.Army?.Cells.FirstOrDefault(c => c.Id == id);

    /// <summary>Where a node, cell or post stands, by id.</summary>
    public static PointData? PositionOf(LevelFile level, string id) =>
        Node(level, id)?.Position ?? Cell(level, id)?.Position ?? Column(level, id)?.Position;

    private static RopeData RopeOf(LevelFile level) => level.Rope ?? new RopeData { Columns = [], Ropes = [] };

    public static LevelFile AddColumn(LevelFile level, string id, PointData at) =>
        level with { Rope = RopeOf(level) with { Columns = [.. RopeOf(level).Columns, new RopeColumnData { Id = id, Position = at }] } };

    /// <summary>Hangs a rope between two posts; nothing when they are one post or already joined.</summary>
    public static LevelFile AddRope(LevelFile level, string a, string b)
    {
        var rope = RopeOf(level);
        if (a == b || rope.Ropes.Any(r => (r.RopeColumnA == a && r.RopeColumnB == b) || (r.RopeColumnA == b && r.RopeColumnB == a))) return level;
        return level with { Rope = rope with { Ropes = [.. rope.Ropes, new RopeLinkData { RopeColumnA = a, RopeColumnB = b }] } };
    }

    public static LevelFile DeleteRope(LevelFile level, int index) =>
        level.Rope is { } r ? level with { Rope = r with { Ropes = [.. r.Ropes.Where((_, i) => i != index)] } } : level;

    /// <summary>Adds a move to the rope solution: the end on one post to another.</summary>
    public static LevelFile AddRopeMove(LevelFile level, string from, string to) =>
        from == to ? level : level with { Rope = RopeOf(level) with { Solution = [.. RopeOf(level).Solution, new RopeMoveData { From = from, To = to }] } };

    public static LevelFile RemoveRopeMove(LevelFile level) =>
        level.Rope is { Solution.Count: > 0 } r ? level with { Rope = r with { Solution = [.. r.Solution.Take(r.Solution.Count - 1)] } } : level;

    /// <summary>A fence along a tile edge: added, or taken away when one stands there.</summary>
    public static LevelFile ToggleFence(LevelFile level, PointData from, PointData to)
    {
        bool Same(DecorData d) => d.Kind == DecorKind.LineBorder && d.To is { } t &&
            ((d.Position == from && t == to) || (d.Position == to && t == from));
        if (level.Decor.Any(Same)) return level with { Decor = [.. level.Decor.Where(d => !Same(d))] };
        return level with { Decor = [.. level.Decor, new DecorData { Kind = DecorKind.LineBorder, Position = from, To = to }] };
    }

    private static ArmyData ArmyOf(LevelFile level) => level.Army ?? new ArmyData { HeroPower = 10, EnemyTotalPower = 20, Cells = [] };

    /// <summary>Adds a cell; the field's first cell is its start.</summary>
    public static LevelFile AddCell(LevelFile level, string id, PointData at)
    {
        var army = ArmyOf(level);
        return level with { Army = army with { Cells = [.. army.Cells, new CellData { Id = id, Position = at, IsStartPoint = army.Cells.Count == 0 }] } };
    }

    public static LevelFile SetCell(LevelFile level, string id, Func<CellData, CellData> change) =>
        level.Army is { } a ? level with { Army = a with { Cells = [.. a.Cells.Select(c => c.Id == id ? change(c) : c)] } } : level;

    /// <summary>Makes a cell the field's one start cell.</summary>
    public static LevelFile SetStartCell(LevelFile level, string id) =>
        level.Army is { } a ? level with { Army = a with { Cells = [.. a.Cells.Select(c => c with { IsStartPoint = c.Id == id })] } } : level;

    /// <summary>Moves a node, cell or post.</summary>
    public static LevelFile MoveItem(LevelFile level, string id, PointData to)
    {
        if (Node(level, id) is not null) return MoveNode(level, id, to);
        if (Cell(level, id) is not null) return SetCell(level, id, c => c with { Position = to });
        if (level.Rope is { } r && Column(level, id) is not null)
            return level with { Rope = r with { Columns = [.. r.Columns.Select(c => c.Id == id ? c with { Position = to } : c)] } };
        return level;
    }

    /// <summary>Removes a node, cell or post with everything that names it.</summary>
    public static LevelFile DeleteItem(LevelFile level, string id)
    {
        if (Node(level, id) is not null) return DeleteNode(level, id);
        var without = level with { Hint = [.. level.Hint.Where(h => h != id)], Tutorial = WithoutPointer(level.Tutorial, id) };
        if (Cell(level, id) is not null && without.Army is { } a)
            return without with { Army = a with { Cells = [.. a.Cells.Where(c => c.Id != id)] } };
        if (Column(level, id) is not null && without.Rope is { } r)
            return without with
            {
                Rope = r with
                {
                    Columns = [.. r.Columns.Where(c => c.Id != id)],
                    Ropes = [.. r.Ropes.Where(l => l.RopeColumnA != id && l.RopeColumnB != id)],
                    Solution = [.. r.Solution.Where(m => m.From != id && m.To != id)],
                },
            };
        return level;
    }

    /// <summary>Puts the army's gate halfway between the king and the giant, or takes it away.</summary>
    public static LevelFile ToggleGate(LevelFile level)
    {
        if (level.Decor.Any(d => d.Kind == DecorKind.WallMode3)) return level with { Decor = [.. level.Decor.Where(d => d.Kind != DecorKind.WallMode3)] };
        var king = level.Party.Position ?? new PointData();
        var giant = level.Nodes.FirstOrDefault(n => n.Enemies.Any(e => e.IsBoss))?.Position ?? new PointData(king.X + 3, king.Y);
        var at = new PointData(MathF.Round((king.X + giant.X) / 2, 2), MathF.Round((king.Y + giant.Y) / 2, 2));
        return level with { Decor = [.. level.Decor, new DecorData { Kind = DecorKind.WallMode3, Position = at }] };
    }
}
