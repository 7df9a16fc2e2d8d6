using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A rope level's tile, on the same object as its <see cref="Node"/>. It finds its four neighbours with rays while
/// every tile still has its box; then the box goes, so tiles block no ray and no pointer query.
/// </summary>
public sealed class Ground : Component
{
    public Ground? groundLeft;
    public Ground? groundRight;
    public Ground? groundUp;
    public Ground? groundDown;
    /// <summary>
    /// Where a walker standing on, or arriving at, this tile is taken to be: the walk into the tile in the rope kinds
    /// ends here. A march step writes it along the path it chose.
    /// </summary>
    public Vector2 startCheckPoint;
    /// <summary>The tile's width in world units (its drawn picture's width).</summary>
    public float width = 1f;

    /// <summary>The tile's position in the board plane.</summary>
    public Vector2 Center => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>The neighbours in search order: up, down, left, right (null where there is none).</summary>
    public Ground? Neighbour(int direction) => direction switch
    {
        0 => groundUp,
        1 => groundDown,
        2 => groundLeft,
        _ => groundRight,
    };

    /// <summary>The unit vectors of the four directions, in search order.</summary>
    public static readonly Vector2[] Directions = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    protected override void Awake() => FindNeighbours();

    protected override void Start()
    {
        if (GetComponent<BoxCollider2D>() is { } box) box.DestroySelf();
    }

    /// <summary>
    /// For each direction, a ray one tile width long: a border (an object whose parent is a <see cref="LineBorder"/>)
    /// anywhere on it leaves no neighbour; otherwise the farthest tile on it is the neighbour.
    /// </summary>
    public void FindNeighbours()
    {
        var from = Center;
        for (int d = 0; d < Directions.Length; d++)
        {
            Ground? found = null;
            foreach (var hit in World.Physics.RaycastAll(from, Directions[d], width))
            {
                var go = hit.Collider!.GameObject;
                if (go == GameObject) continue;
                if (go.Transform.Parent?.GameObject.GetComponent<LineBorder>() is not null) { found = null; break; }
                if (go.GetComponent<Ground>() is { } g) found = g;
            }
            switch (d)
            {
                case 0: groundUp = found; break;
                case 1: groundDown = found; break;
                case 2: groundLeft = found; break;
                default: groundRight = found; break;
            }
        }
    }
}
