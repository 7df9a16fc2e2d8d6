using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The rope kinds' path search over the tile grid. A step from a tile to a neighbour is open when the line from the
/// tile's standing point to the neighbour's aim point crosses no rope. The standing point is the walker's own
/// position on the start tile and the tile's centre everywhere else, so the step rule stays the same for the whole
/// search; that lets a depth-first search keep its visited marks and still return the path an exhaustive
/// enumeration of every simple path would have found first, in time linear in the board.
/// </summary>
public sealed class DFSBackTrack(World world)
{
    /// <summary>Share of a tile's width from its centre to the aim point up, left and right.</summary>
    public const float AimAhead = 0.75f;
    /// <summary>Share of a tile's width from its centre to the aim point down.</summary>
    public const float AimDown = 0.8f;

    /// <summary>The last search's result: the first path found, or nothing. Each call replaces it.</summary>
    public readonly List<List<Ground>> allPaths = [];
    /// <summary>The path being built.</summary>
    public readonly List<Ground> currentPath = [];
    /// <summary>What stands on the search's end tile; the last step aims at it.</summary>
    public GameObject? objectTarget;

    private readonly List<Shape2D> ropes = [];
    private readonly List<Rope> ropeScratch = [];
    private readonly Dictionary<Ground, int> marks = [];
    // Open steps between two inner tiles: the same for every search of one march step, so they are asked once.
    private readonly Dictionary<(Ground, int), bool> innerSteps = [];
    private long ropesFrame = -1;
    private int stamp;
    private Ground? start, end;

    /// <summary>How many tiles the last search entered (for tests and benchmarks).</summary>
    public int LastVisited { get; private set; }

    /// <summary>Told after every search: start, end, target and the path found (null for none). Tests listen.</summary>
    public event Action<Ground, Ground, GameObject?, List<Ground>?>? Searched;

    /// <summary>Forgets the ropes and steps read so far; the next search reads the ropes where they hang now.</summary>
    public void Invalidate() => ropesFrame = -1;

    /// <summary>
    /// The first path, in the search order (leave each tile up, down, left, right), from <paramref name="startNode"/>
    /// to <paramref name="endNode"/>, aiming the last step at <paramref name="target"/>. The start tile's
    /// <see cref="Ground.startCheckPoint"/> must hold the walker's position. Returns <see cref="allPaths"/>: one path
    /// (starting with the start tile, ending with the end tile) or none.
    /// </summary>
    public List<List<Ground>> FindPaths(Ground startNode, Ground endNode, GameObject? target)
    {
        allPaths.Clear();
        currentPath.Clear();
        objectTarget = target;
        ReadRopes();
        start = startNode;
        end = endNode;
        stamp++;
        LastVisited = 0;
        if (FindEachPath(startNode)) allPaths.Add([.. currentPath]);
        currentPath.Clear();
        Searched?.Invoke(startNode, endNode, target, allPaths.Count > 0 ? allPaths[0] : null);
        return allPaths;
    }

    private bool FindEachPath(Ground current)
    {
        marks[current] = stamp;
        LastVisited++;
        currentPath.Add(current);
        if (current == end) return true;
        for (int d = 0; d < 4; d++)
        {
            var next = current.Neighbour(d);
            if (next is null || (marks.TryGetValue(next, out int m) && m == stamp)) continue;
            if (!IsStepOpen(current, d)) continue;
            if (FindEachPath(next)) return true;
        }
        currentPath.RemoveAt(currentPath.Count - 1);
        return false;
    }

    /// <summary>
    /// The neighbours of <paramref name="current"/> a step can reach in the search set by <see cref="SetSearch"/> (or
    /// the last <see cref="FindPaths"/>) to <paramref name="endNode"/>, in search order, without those in
    /// <paramref name="visited"/>.
    /// </summary>
    public List<Ground> GetNeighbors(Ground current, Ground endNode, ICollection<Ground> visited)
    {
        var result = new List<Ground>(4);
        end = endNode;
        for (int d = 0; d < 4; d++)
            if (current.Neighbour(d) is { } n && IsStepOpen(current, d)) result.Add(n);
        result.RemoveAll(visited.Contains);
        return result;
    }

    /// <summary>The point a step from <paramref name="from"/> in direction <paramref name="d"/> aims at.</summary>
    public Vector2 AimPoint(Ground from, int d, Ground? endNode, GameObject? target)
    {
        var next = from.Neighbour(d);
        if (next is not null && next == endNode && target is not null)
        {
            var p = target.Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        float a = from.width;
        return from.Center + Ground.Directions[d] * (d == 1 ? AimDown : AimAhead) * a;
    }

    /// <summary>Where a step out of a tile starts: the walker's own position on the start tile, else the tile's centre.</summary>
    public Vector2 StandingPoint(Ground tile, Ground startNode) => tile == startNode ? tile.startCheckPoint : tile.Center;

    /// <summary>
    /// Whether the step out of <paramref name="from"/> in direction <paramref name="d"/> is open in the search in
    /// progress (or, outside one, in a search from <paramref name="startNode"/> to <paramref name="endNode"/>).
    /// </summary>
    public bool IsStepOpen(Ground from, int d, Ground startNode, Ground endNode, GameObject? target)
    {
        SetSearch(startNode, endNode, target);
        return from.Neighbour(d) is not null && IsStepOpen(from, d);
    }

    /// <summary>Sets the start, end and target the step rule reads, as <see cref="FindPaths"/> does, without searching.</summary>
    public void SetSearch(Ground startNode, Ground endNode, GameObject? target)
    {
        ReadRopes();
        (start, end, objectTarget) = (startNode, endNode, target);
    }

    private bool IsStepOpen(Ground from, int d)
    {
        var next = from.Neighbour(d)!;
        bool inner = from != start && next != end;
        if (inner && innerSteps.TryGetValue((from, d), out bool open)) return open;
        open = !CrossesRope(StandingPoint(from, start!), AimPoint(from, d, end, objectTarget));
        if (inner) innerSteps[(from, d)] = open;
        return open;
    }

    /// <summary>
    /// Writes each tile of <paramref name="path"/> the point its arrival along the path aims at: the aim point of
    /// the step from the tile before it, and <paramref name="target"/>'s position for the last tile.
    /// </summary>
    public void WriteArrivals(List<Ground> path, GameObject? target)
    {
        var last = path.Count - 1;
        for (int i = 1; i < path.Count; i++)
        {
            var from = path[i - 1];
            int d = DirectionOf(from, path[i]);
            path[i].startCheckPoint = i == last ? AimPoint(from, d, path[i], target) : AimPoint(from, d, null, null);
        }
    }

    /// <summary>The direction (search order index) in which <paramref name="to"/> neighbours <paramref name="from"/>; −1 if it does not.</summary>
    public static int DirectionOf(Ground from, Ground to)
    {
        for (int d = 0; d < 4; d++) if (from.Neighbour(d) == to) return d;
        return -1;
    }

    /// <summary>True when the segment from <paramref name="a"/> to <paramref name="b"/> meets a rope.</summary>
    public bool CrossesRope(Vector2 a, Vector2 b)
    {
        ReadRopes();
        var dir = b - a;
        float length = dir.Length();
        var unit = length > 0f ? dir / length : Vector2.Zero;
        float minX = MathF.Min(a.X, b.X), maxX = MathF.Max(a.X, b.X), minY = MathF.Min(a.Y, b.Y), maxY = MathF.Max(a.Y, b.Y);
        foreach (var rope in ropes)
        {
            var box = rope.Bounds;
            if (box.X > maxX || box.X + box.Width < minX || box.Y > maxY || box.Y + box.Height < minY) continue;
            if (length == 0f ? Shapes2D.ContainsPoint(rope, a) : Shapes2D.Raycast(rope, a, unit, length, out _, out _)) return true;
        }
        return false;
    }

    // The ropes are read once a frame: none moves between the searches of one march step.
    private void ReadRopes()
    {
        long frame = world.Time.FrameCount;
        if (frame == ropesFrame) return;
        ropesFrame = frame;
        ropes.Clear();
        innerSteps.Clear();
        int layer = Layers.NameToLayer("Rope");
        world.FindObjectsOfType(ropeScratch);
        foreach (var rope in ropeScratch)
            foreach (var c in rope.GameObject.GetComponents<Collider2D>())
                if (c.IsActiveAndEnabled && c.GameObject.Layer == layer) ropes.Add(c.WorldShape);
        ropeScratch.Clear();
    }
}
