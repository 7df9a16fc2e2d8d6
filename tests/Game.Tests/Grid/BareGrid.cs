using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Grid;

/// <summary>
/// A grid board built straight into a bare world, without the level controller or the HUD: tiles with their box
/// collider, node and grid tile, the wall groups from the game's own pieces, and bare occupants — 'T' a thorn,
/// 's' a subtracting and 'd' a dividing item, 'a' an adding and 'm' a multiplying item, 'e' an enemy, 'h' a hostage.
/// Cheap enough to build thousands of boards.
/// </summary>
public sealed class BareGrid
{
    private BareGrid(World world, GridMap map, Dictionary<string, GroundMode4> tiles)
    {
        World = world;
        Map = map;
        this.tiles = tiles;
    }

    private readonly Dictionary<string, GroundMode4> tiles;

    public World World { get; }
    public GridMap Map { get; }
    public IEnumerable<GroundMode4> Tiles => tiles.Values;

    public GroundMode4 this[char mark] => tiles[Map.The(mark).Id];
    public GroundMode4 this[int row, int col] => tiles[Map.At(row, col).Id];

    public static BareGrid Build(params string[] lines) => Build(new GridMap(1f, lines));

    public static BareGrid Build(GridMap map)
    {
        var world = new World();
        var tiles = new Dictionary<string, GroundMode4>();
        world.Build(() =>
        {
            foreach (var t in map.Tiles)
            {
                var go = world.CreateObject("Node " + t.Id);
                go.Layer = Layers.NameToLayer("Ground");
                go.Transform.Position = new Vector3(t.X, t.Y, t.Y - 5f);
                go.AddComponent<BoxCollider2D>().Size = new Vector2(map.Size, map.Size);
                go.AddComponent<Node>();
                AddOccupant(world, go, t.Mark);
                var tile = go.AddComponent<GroundMode4>();
                tile.spriteWidth = map.Size;
                tiles[t.Id] = tile;
            }
            foreach (var c in map.Corners)
                GridArt.WallGroup(world, "WallMode4", new WallGroupData
                {
                    Position = new PointData(c.X, c.Y),
                    BorderLeftWall = c.Left, BorderRightWall = c.Right, BorderBotWall = c.Bot, BorderTopWall = c.Top, PlusWall = c.Plus,
                }, map.Size, "grass");
        });
        return new BareGrid(world, map, tiles);
    }

    private static void AddOccupant(World world, GameObject tile, char mark)
    {
        TypeBox? item = mark switch { 's' => TypeBox.Subtraction, 'd' => TypeBox.Division, 'a' => TypeBox.Addition, 'm' => TypeBox.Multipcation, _ => null };
        if (item is { } op)
        {
            world.CreateObject("Item", tile.Transform).AddComponent<SupportItem>();
            var box = BoardViews.NumberBox(world, "Box", 2, op);
            box.linkTo = tile;
        }
        else if (mark == 'T') world.CreateObject("Thorn", tile.Transform).AddComponent<Thorn>();
        else if (mark == 'e') world.CreateObject("Enemy", tile.Transform).AddComponent<Enemy>();
        else if (mark == 'h') world.CreateObject("Hostage", tile.Transform).AddComponent<Hostage>();
    }
}
