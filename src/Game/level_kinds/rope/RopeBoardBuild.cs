using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The rope kinds' part of a level's build: square tiles that find their neighbours with their boxes, posts with rings, ropes.</summary>
internal sealed class RopeBoardBuild(LevelBuilder builder)
{
    private World world => builder.World;
    private LevelFile level => builder.Level;
    private string theme => builder.Theme;
    private Dictionary<string, Node> nodes => builder.Nodes;

    internal void AddRopeBoard(Game game)
    {
        if (level.Rope is not { } rope || !Game.IsRopeKind(level.TypeGame)) return;
        float w = rope.TileSize;
        foreach (var data in level.Nodes) MakeSquareTile(nodes[data.Id], w);
        foreach (var border in world.FindObjectsOfType<LineBorder>()) AddBorderBlock(border);

        var columns = new Dictionary<string, RopeColumn>(StringComparer.Ordinal);
        foreach (var c in rope.Columns) columns[c.Id] = AddRopeColumn(c);
        for (int i = 0; i < rope.Ropes.Count; i++)
            AddRope(i, columns[rope.Ropes[i].RopeColumnA], columns[rope.Ropes[i].RopeColumnB], w);
        // Free posts show the free ring; posts holding a rope were linked as their rope was laid.
        foreach (var column in columns.Values) if (column.rope is null) column.ShowFreedomCircle();

        if (game.GetComponent<LevelTutorial>() is { } tutorial)
            foreach (var (id, column) in columns) tutorial.points[id] = column.Transform.Position;
        var hint = game.GameObject.AddComponent<RopeHint>();
        foreach (var move in rope.Solution) hint.moves.Add((columns[move.From], columns[move.To]));
    }

    /// <summary>The node becomes a square tile: its island and circle give way to a slab and a box the neighbour rays meet.</summary>
    internal void MakeSquareTile(Node node, float w)
    {
        var go = node.GameObject;
        if (go.GetComponent<CircleCollider2D>() is { } circle) { circle.Enabled = false; circle.DestroySelf(); }
        if (go.GetComponent<NodeStonesArt>() is { } stones) { stones.Enabled = false; stones.DestroySelf(); }
        if (go.GetComponent<ShapeRenderer>() is { } island) island.Shapes.Clear();
        var p = node.Transform.Position;
        bool odd = ((int)MathF.Round(p.X / w) + (int)MathF.Round(p.Y / w)) % 2 != 0;
        (go.GetComponent<ShapeRenderer>() ?? go.AddComponent<ShapeRenderer>()).AddRange(RopeArt.Tile(theme, w, odd));
        // Tiles lie flat behind everything that stands on them.
        node.Transform.Position = new Vector3(p.X, p.Y, p.Y - 4f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(w, w);
        go.AddComponent<Ground>().width = w;
    }

    /// <summary>A border line's block: a child box along the line, which the tiles' neighbour rays stop at.</summary>
    internal void AddBorderBlock(LineBorder border)
    {
        var ends = level.Decor.FirstOrDefault(d => d.Kind == DecorKind.LineBorder && d.To is { } to
            && Vector2.Distance((new Vector2(d.Position.X, d.Position.Y) + new Vector2(to.X, to.Y)) / 2f,
                new Vector2(border.Transform.Position.X, border.Transform.Position.Y)) < 1e-4f);
        if (ends?.To is not { } end) return;
        var from = new Vector2(ends.Position.X, ends.Position.Y);
        var d = new Vector2(end.X, end.Y) - from;
        var block = world.CreateObject("Border block", border.Transform);
        block.Transform.LocalPosition = Vector3.Zero;
        block.Transform.Rotation = BoardMath.Deg(MathF.Atan2(d.Y, d.X));
        block.AddComponent<BoxCollider2D>().Size = new Vector2(d.Length(), 0.08f);
        block.AddComponent<ShapeRenderer>().AddRange(RopeArt.Fence(d.Length()));
        // The thin border line under the wall would only show at its ends.
        if (border.GetComponent<ShapeRenderer>() is { } line) line.Enabled = false;
    }

    private RopeColumn AddRopeColumn(RopeColumnData data)
    {
        var go = world.CreateObject("RopeColumn " + data.Id);
        go.Transform.Position = new Vector3(data.Position.X, data.Position.Y, data.Position.Y - 5f);
        go.AddComponent<ShapeRenderer>().AddRange(RopeArt.Post());
        var column = go.AddComponent<RopeColumn>();
        var ring = world.CreateObject("circle", go.Transform);
        ring.Layer = Layers.NameToLayer("Rope Column");
        // Rings are what the player touches: drawn over ropes, and over characters unless one stands in front (RingDepth).
        ring.Transform.LocalPosition = new Vector3(0, 0, RingDepth.OverAll);
        column.circle = ring.AddComponent<SpriteRenderer>();
        ring.AddComponent<CircleCollider2D>().Radius = 0.3f;
        column.freedomCircle = RopeArt.FreeRing;
        column.conectedCircle = RopeArt.ConnectedRing;
        column.canConnectCircle = RopeArt.CanConnectRing;
        column.connectFailCircle = RopeArt.FailRing;
        column.circle.Sprite = RopeArt.FreeRing;
        return column;
    }

    internal void AddRope(int index, RopeColumn a, RopeColumn b, float w)
    {
        var go = world.CreateObject("Rope " + index);
        go.Layer = Layers.NameToLayer("Rope");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(1f, RopeArt.RopeThickness);
        go.AddComponent<BoxCollider2D>();
        var rope = go.AddComponent<Rope>();
        rope.spriteRender = sprite;
        rope.ropeSprite = RopeArt.RopeLooks();
        rope.reach = MathF.Sqrt(2f * w * w);
        rope.ropeColumnA = a;
        rope.ropeColumnB = b;
        sprite.Sprite = rope.ropeSprite[0];
        rope.updateRopeWidthRopeColumn();
        rope.updateShapePhysics();
    }
}
