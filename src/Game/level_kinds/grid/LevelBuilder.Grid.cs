using Hedgefire.Engine;

namespace Fendrake;

// The grid kind's part of the level builder: square tiles with box colliders, and the wall groups between them.
public sealed partial class LevelBuilder
{
    private bool IsGrid => level.TypeGame == TypeGame.Type_4;

    private float TileSize => level.Grid?.TileSize ?? 1f;

    /// <summary>A square tile: its node, a box collider on "Ground" one tile wide, the slab art and the grid tile.</summary>
    private void AddGridNode(NodeData data)
    {
        float size = TileSize;
        var go = world.CreateObject("Node " + data.Id);
        go.Layer = Layers.NameToLayer("Ground");
        go.Transform.Position = OnBoard(data.Position);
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
    private Vector3 GridOccupantSpot(Vector3 at) => at - new Vector3(0, 0.24f * TileSize, 0.24f * TileSize);

    private static bool Parity(PointData p, float size) =>
        ((int)MathF.Round(p.X / size) + (int)MathF.Round(p.Y / size)) % 2 == 0;

    /// <summary>The level's wall groups, each with all five pieces; the ones the file leaves out start hidden.</summary>
    private void AddGridWalls()
    {
        if (!IsGrid || level.Grid is not { } grid) return;
        float size = TileSize;
        for (int i = 0; i < grid.Walls.Count; i++)
        {
            var data = grid.Walls[i];
            var go = world.CreateObject("WallMode4 " + i);
            go.Transform.Position = OnBoard(data.Position);
            var wall = go.AddComponent<WallMode4>();
            wall.borderLeftWall = GridArt.WallPiece(world, go, "borderLeftWall", GridArt.Arm.Left, size, data.BorderLeftWall, theme);
            wall.borderRightWall = GridArt.WallPiece(world, go, "borderRightWall", GridArt.Arm.Right, size, data.BorderRightWall, theme);
            wall.borderBotWall = GridArt.WallPiece(world, go, "borderBotWall", GridArt.Arm.Bottom, size, data.BorderBotWall, theme);
            wall.borderTopWall = GridArt.WallPiece(world, go, "borderTopWall", GridArt.Arm.Top, size, data.BorderTopWall, theme);
            wall.plusWall = GridArt.WallPiece(world, go, "plusWall", GridArt.Arm.Post, size, data.PlusWall, theme);
        }
    }
}
