using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A tile of a grid level, on the same object as its <see cref="Node"/>. When created it looks for the tile next to
/// it in each direction with three parallel rays, so that a wall must cover the whole shared edge to part two tiles.
/// </summary>
public sealed class GroundMode4 : Component, IHintGrid
{
    public GroundMode4? groundLeft;
    public GroundMode4? groundRight;
    public GroundMode4? groundUp;
    public GroundMode4? groundDown;

    /// <summary>The width of the tile's picture in its own space; the rays reach one tile width.</summary>
    public float spriteWidth = 1f;

    // Scratch of the way finder: a search's marks are valid only while they carry its generation.
    internal int searchGeneration;
    internal int searchDistance;
    internal bool searchUseful;

    /// <summary>The width of the tile's picture in world units.</summary>
    public float SpriteWorldWidth => spriteWidth * MathF.Abs(Transform.LossyScale.X);

    /// <summary>The tile's node; none only on a tile built without one.</summary>
    public Node? Node => GetComponent<Node>();

    protected override void Awake() => FindNeighbours();

    /// <summary>Casts the rays in the order up, down, left, right and links the tiles they find.</summary>
    public void FindNeighbours()
    {
        float w = SpriteWorldWidth;
        groundUp = Probe(new Vector2(0, 1), w);
        groundDown = Probe(new Vector2(0, -1), w);
        groundLeft = Probe(new Vector2(-1, 0), w);
        groundRight = Probe(new Vector2(1, 0), w);
    }

    /// <summary>
    /// The nearest tile on the first of three rays (shifted across the direction by −w/4, 0, +w/4) that meets no wall
    /// piece and meets a tile; none when every ray is walled or finds nothing.
    /// </summary>
    private GroundMode4? Probe(Vector2 direction, float w)
    {
        float a = w / 4f;
        var across = new Vector2(MathF.Abs(direction.Y), MathF.Abs(direction.X));
        var p = Transform.Position;
        var centre = new Vector2(p.X, p.Y);
        for (int i = -1; i <= 1; i++)
        {
            var hits = World.Physics.RaycastAll(centre + across * (a * i), direction, w);
            if (HitsWall(hits)) continue;
            foreach (var hit in hits)
            {
                if (hit.Collider is not { } c || c.GameObject == GameObject) continue;
                if (c.GameObject.GetComponent<GroundMode4>() is { } tile) return tile;
            }
        }
        return null;
    }

    private static bool HitsWall(RaycastHit2D[] hits)
    {
        foreach (var hit in hits)
            if (hit.Collider?.Transform.Parent?.GameObject.GetComponent<WallMode4>() is not null) return true;
        return false;
    }

    /// <summary>The neighbours in the order the way finder tries them: up, down, left, right (none where walled).</summary>
    public GroundMode4? Neighbour(int index) => index switch
    {
        0 => groundUp,
        1 => groundDown,
        2 => groundLeft,
        _ => groundRight,
    };
}
