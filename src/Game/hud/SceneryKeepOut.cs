using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Where backdrop scenery may not stand: the area of every node (the island with whoever stands on it and its number
/// badge), a band along every path, and the HUD's top bar and bottom button row. Built from the board itself, so it
/// holds before any collider exists.
/// </summary>
public sealed class SceneryKeepOut
{
    /// <summary>Half the width of a node's area, and how far it reaches below and above the node's centre.</summary>
    public const float NodeHalfWidth = 0.95f, NodeBelow = 0.9f, NodeAbove = 1.6f;
    /// <summary>How far from a path's centre line scenery must keep.</summary>
    public const float PathHalfWidth = 0.45f;
    /// <summary>The share of the half view height, from the centre, where the top bar and the button row begin.</summary>
    public const float TopBandFrom = 0.72f, BottomBandFrom = 0.74f;

    private readonly List<Rect> nodes = [];
    private readonly List<(Vector2 A, Vector2 B)> paths = [];

    /// <summary>The lowest and highest y scenery may reach; unbounded without a view.</summary>
    public float MinY { get; private set; } = float.NegativeInfinity;
    public float MaxY { get; private set; } = float.PositiveInfinity;

    public IReadOnlyList<Rect> NodeAreas => nodes;
    public IReadOnlyList<(Vector2 A, Vector2 B)> Paths => paths;

    /// <summary>The keep-out of the board in <paramref name="world"/>: its nodes, its paths and the main camera's HUD bands.</summary>
    public static SceneryKeepOut FromBoard(World world)
    {
        var k = new SceneryKeepOut();
        foreach (var n in world.FindObjectsOfType<Node>()) k.AddNode(Flat(n.Transform.Position));
        foreach (var c in world.FindObjectsOfType<CellGameType3>()) k.AddNode(Flat(c.Transform.Position));
        foreach (var p in world.FindObjectsOfType<PathConnectNode>())
            if (p.nodeA is { } a && p.nodeB is { } b) k.AddPath(Flat(a.Transform.Position), Flat(b.Transform.Position));
        if (world.MainCamera is { } cam) k.SetView(Flat(cam.Transform.Position), cam.OrthographicSize);
        return k;
    }

    public void AddNode(Vector2 at) => nodes.Add(new Rect(at.X - NodeHalfWidth, at.Y - NodeBelow, 2f * NodeHalfWidth, NodeBelow + NodeAbove));

    public void AddPath(Vector2 a, Vector2 b) => paths.Add((a, b));

    /// <summary>Keeps scenery out of the HUD bands of a view centred at <paramref name="center"/> with half height <paramref name="halfHeight"/>.</summary>
    public void SetView(Vector2 center, float halfHeight)
    {
        MaxY = center.Y + halfHeight * TopBandFrom;
        MinY = center.Y - halfHeight * BottomBandFrom;
    }

    /// <summary>True when a piece covering <paramref name="r"/> touches no node, no path and no HUD band.</summary>
    public bool IsClear(Rect r)
    {
        if (r.Y < MinY || r.YMax > MaxY) return false;
        foreach (var n in nodes)
            if (Overlap(n, r)) return false;
        var wide = new Rect(r.X - PathHalfWidth, r.Y - PathHalfWidth, r.Width + 2f * PathHalfWidth, r.Height + 2f * PathHalfWidth);
        foreach (var (a, b) in paths)
            if (SegmentHits(wide, a, b)) return false;
        return true;
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    // Walks the segment in short steps: paths are a few units long, so this is cheap and exact enough for art.
    private static bool SegmentHits(Rect r, Vector2 a, Vector2 b)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / 0.05f));
        for (int i = 0; i <= steps; i++)
            if (r.Contains(Vector2.Lerp(a, b, i / (float)steps))) return true;
        return false;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
