using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The grid kind's part of a level's build: square tiles with box colliders, and the wall groups between them.</summary>
internal sealed class GridBoardBuild(LevelBuilder builder)
{
    private World world => builder.World;
    private LevelFile level => builder.Level;
    private string theme => builder.Theme;
    private Dictionary<string, Node> nodes => builder.Nodes;

    internal bool IsGrid => level.TypeGame == TypeGame.Type_4;

    private float TileSize => level.Grid?.TileSize ?? 1f;

    /// <summary>A square tile: its node, a box collider on "Ground" one tile wide, the slab art and the grid tile.</summary>
    internal void AddGridNode(NodeData data)
    {
        float size = TileSize;
        var go = world.CreateObject("Node " + data.Id);
        go.Layer = Layers.NameToLayer("Ground");
        go.Transform.Position = LevelBuilder.OnBoard(data.Position);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
        go.AddComponent<NodeSelector>();
        var node = go.AddComponent<Node>();
        GridArt.AddTile(world, go, theme, size, Parity(data.Position, size));
        if (data.Overlay)
        {
            var o = world.CreateObject("groundDisable", go.Transform);
            o.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
            GridArt.AddUsedUp(o, size);
            node.groundDisable = o;
        }
        if (data.Flag)
        {
            var f = world.CreateObject("flag", go.Transform);
            f.Transform.LocalPosition = new Vector3(-0.32f * size, 0.12f * size, -0.02f);
            var ske = f.AddComponent<SkeletonAnimation>();
            ske.Rig = BoardRigs.Flag();
            node.flagSke = ske;
        }
        go.AddComponent<GroundMode4>().spriteWidth = size;
        node.travelThrough = data.TravelThrough;
        nodes[data.Id] = node;
    }

    /// <summary>
    /// Occupants stand in the lower part of their tile, level with where the king stops, so their badges stay
    /// over their own tile and not the one above.
    /// </summary>
    internal Vector3 GridOccupantSpot(Vector3 at) => at - new Vector3(0, 0.24f * TileSize, 0.24f * TileSize);

    private static bool Parity(PointData p, float size) => ((Column(p.X, size) + Column(p.Y, size)) & 1) == 0;

    // Boards an even number of tiles wide sit on half-tile centres: snap to the nearest half tile first, so neither
    // rounding nor float error gives two neighbours the same index.
    private static int Column(float v, float size) => (int)MathF.Floor(MathF.Round(2f * v / size) / 2f);

    /// <summary>The level's wall groups, each with all five pieces; the ones the file leaves out start hidden.</summary>
    internal void AddGridWalls()
    {
        if (!IsGrid || level.Grid is not { } grid) return;
        float size = TileSize;
        for (int i = 0; i < grid.Walls.Count; i++) GridArt.WallGroup(world, "WallMode4 " + i, grid.Walls[i], size, theme);
    }
}
