/*
 * Builds a grid of ground tiles with colliders, lays ropes and borders over it as thin turned
 * boxes, and pairs the world with a DFSBackTrack to search it. Build is the only way in: it
 * creates the objects, runs one frame and then hands over the board. Tests can take rope ends from
 * Corner, targets from Marker, and compare paths as text through Describe.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Rope;

/// <summary>
/// A bare rope board for the search alone: square tiles that find their neighbours, rope boxes and border lines,
/// in a world with nothing else. Tile (c, r) is centred at (c·w, r·w); corner (c, r) is its bottom-left corner.
/// </summary>
public sealed class SearchBoard
{
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public float W { get; }
    /// <summary>
    /// Indexed by column, then row; a hole stays null.
    /// </summary>
    public Ground?[,] Tiles { get; }
    public DFSBackTrack Finder { get; }

    private SearchBoard(HeadlessHost host, float w, Ground?[,] tiles)
    {
        Host = host;
        W = w;
        Tiles = tiles;
        Finder = new DFSBackTrack(host.World);
    }

    /// <summary>
    /// With W = 1, Corner(1, 0) is (0.5, -0.5), the point where tiles (0, 0) and (1, 0) meet at the
    /// bottom. Passing the column or row count gives the far edge of the board.
    /// </summary>
    public Vector2 Corner(int c, int r) => new((c - 0.5f) * W, (r - 0.5f) * W);

    /// <summary>
    /// Holes are tile indexes, but ropes and borders are pairs of world points, so they must be
    /// scaled by the same w as the tiles.
    /// </summary>
    public static SearchBoard Build(int cols, int rows, float w = 1f, ICollection<(int C, int R)>? holes = null,
        IEnumerable<(Vector2 A, Vector2 B)>? ropes = null, IEnumerable<(Vector2 A, Vector2 B)>? borders = null)
    {
        var host = new HeadlessHost(new HeadlessOptions { Draw = false });
        var tiles = new Ground?[cols, rows];
        host.World.Build(() =>
        {
            for (int r = 0; r < rows; r++)
                for (int c = 0; c < cols; c++)
                {
                    if (holes?.Contains((c, r)) ?? false) continue;
                    var go = host.World.CreateObject($"t{c}{r}");
                    go.Transform.Position = new Vector3(c * w, r * w, r * w - 4f);
                    go.AddComponent<BoxCollider2D>().Size = new Vector2(w, w);
                    var g = go.AddComponent<Ground>();
                    g.width = w;
                    tiles[c, r] = g;
                }
            foreach (var (a, b) in ropes ?? [])
            {
                var go = host.World.CreateObject("Rope");
                go.Layer = Layers.NameToLayer("Rope");
                Lay(go, a, b, RopeArt.RopeThickness);
                go.AddComponent<Fendrake.Rope>();
            }
            foreach (var (a, b) in borders ?? [])
            {
                var line = host.World.CreateObject("LineBorder");
                line.AddComponent<LineBorder>();
                // The box sits on a child while LineBorder is on the parent, so a hit on the box
                // leads to LineBorder only through the parent.
                var block = host.World.CreateObject("Border block", line.Transform);
                Lay(block, a, b, 0.08f);
            }
        });
        // The new objects get one frame before a caller can search the board.
        host.StepFrames(1);
        return new SearchBoard(host, w, tiles);
    }

    /// <summary>
    /// Centres a box on the segment, as long as the segment, and turns it to match. From (0.5,
    /// -0.5) to (0.5, 0.5) the middle is (0.5, 0), the length 1 and the direction straight up.
    /// </summary>
    private static void Lay(GameObject go, Vector2 a, Vector2 b, float thickness)
    {
        var d = b - a;
        var mid = (a + b) / 2f;
        go.Transform.Position = new Vector3(mid, mid.Y - 8f);
        go.Transform.Rotation = BoardMath.Deg(MathF.Atan2(d.Y, d.X));
        go.AddComponent<BoxCollider2D>().Size = new Vector2(d.Length(), thickness);
    }

    /// <summary>A marker object standing at a point, as a search target.</summary>
    public GameObject Marker(Vector2 at)
    {
        var go = World.CreateObject("target");
        go.Transform.Position = new Vector3(at, 0f);
        return go;
    }

    /// <summary>
    /// A null path reads "none", while an empty one gives an empty string, so the two stay
    /// distinct.
    /// </summary>
    public static string Describe(IEnumerable<Ground>? path) => path is null ? "none" : string.Join(" ", path.Select(g => g.Name));
}
