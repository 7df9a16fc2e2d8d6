using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The look of a grid level: square slabs in a light and dark checker of the board theme, edge to edge, and raised
/// stone walls along the edges between them, so the lanes the party can run read at a glance.
/// </summary>
public static class GridArt
{
    /// <summary>The five pieces of a wall group: four arms from its corner and the post on it.</summary>
    public enum Arm { Left, Right, Bottom, Top, Post }

    /// <summary>How thick a wall is, as a share of the tile width.</summary>
    public const float Thickness = 0.16f;

    // Drawn behind everything that stands on the board, whatever its row.
    private const float SlabDepth = 10f;

    /// <summary>The slab of a tile, drawn on a child far behind so lower rows cover the front lip of upper ones.</summary>
    public static ShapeRenderer AddTile(World world, GameObject tile, string theme, float size, bool light)
    {
        var t = Palette.Theme(theme);
        var art = world.CreateObject("tileArt", tile.Transform);
        art.Transform.LocalPosition = new Vector3(0, 0, SlabDepth);
        float h = size / 2f;
        var top = light ? t.GroundTop : t.GroundTop.Shade(-0.15f);
        var r = art.AddComponent<ShapeRenderer>();
        // The earth lip shows only where no slab lies below: on the front row and along gaps.
        r.Add(Shape.Rect(new(0, -h - 0.09f * size), new(size, 0.2f * size), ArtShapes.G(t.GroundSide, t.GroundSideDark)));
        r.Add(Shape.Rect(Vector2.Zero, new(size, size), t.GroundTopDark));
        r.Add(Shape.RoundedRect(new(0, 0.01f * size), new(size * 0.92f, size * 0.9f), 0.08f * size, ArtShapes.G(top.Shade(0.08f), top)));
        r.Add(Shape.Polyline(0.015f * size, t.Ink.WithAlpha(0.3f), true,
            new(-h, -h), new(h, -h), new(h, h), new(-h, h)));
        return r;
    }

    /// <summary>The crumbled look of a tile that has been used up.</summary>
    public static ShapeRenderer AddUsedUp(GameObject go, float size)
    {
        var r = go.AddComponent<ShapeRenderer>();
        r.Add(Shape.RoundedRect(Vector2.Zero, new(size * 0.8f, size * 0.78f), 0.08f * size, new Color(0.25f, 0.17f, 0.1f, 0.35f)));
        r.Add(Shape.Polyline(0.025f * size, new Color(0.2f, 0.12f, 0.08f, 0.6f), false,
            new(-0.3f * size, 0.2f * size), new(-0.05f * size, 0f), new(0.1f * size, 0.12f * size), new(0.3f * size, -0.22f * size)));
        BoardArt.AddBrokenOverlay(go);
        return r;
    }

    /// <summary>A wall group at a tile corner with all five pieces; the ones <paramref name="data"/> leaves out start hidden.</summary>
    public static WallMode4 WallGroup(World world, string name, WallGroupData data, float size, string theme)
    {
        var go = world.CreateObject(name);
        go.Transform.Position = new Vector3(data.Position.X, data.Position.Y, data.Position.Y - 5f);
        var wall = go.AddComponent<WallMode4>();
        wall.borderLeftWall = WallPiece(world, go, "borderLeftWall", Arm.Left, size, data.BorderLeftWall, theme);
        wall.borderRightWall = WallPiece(world, go, "borderRightWall", Arm.Right, size, data.BorderRightWall, theme);
        wall.borderBotWall = WallPiece(world, go, "borderBotWall", Arm.Bottom, size, data.BorderBotWall, theme);
        wall.borderTopWall = WallPiece(world, go, "borderTopWall", Arm.Top, size, data.BorderTopWall, theme);
        wall.plusWall = WallPiece(world, go, "plusWall", Arm.Post, size, data.PlusWall, theme);
        return wall;
    }

    /// <summary>
    /// One wall piece as a child of its group: a box collider over the half edge it covers (the arms overlap at the
    /// post, so two arms meeting at an edge's middle leave no gap) and its raised stone. Hidden when it does not stand.
    /// </summary>
    public static GameObject WallPiece(World world, GameObject group, string name, Arm arm, float size, bool standing, string theme)
    {
        var go = world.CreateObject(name, group.Transform);
        float t = Thickness * size;
        float along = size / 2f + t / 2f;
        float centre = size / 4f - t / 4f;
        var (offset, extent) = arm switch
        {
            Arm.Left => (new Vector2(-centre, 0), new Vector2(along, t)),
            Arm.Right => (new Vector2(centre, 0), new Vector2(along, t)),
            Arm.Bottom => (new Vector2(0, -centre), new Vector2(t, along)),
            Arm.Top => (new Vector2(0, centre), new Vector2(t, along)),
            _ => (Vector2.Zero, new Vector2(t * 1.3f, t * 1.3f)),
        };
        go.Transform.LocalPosition = new Vector3(offset, arm == Arm.Post ? -0.02f : -0.01f);
        go.AddComponent<BoxCollider2D>().Size = extent;
        AddStone(go, extent, arm == Arm.Post, theme);
        go.SetActive(standing);
        return go;
    }

    private static void AddStone(GameObject go, Vector2 extent, bool post, string theme)
    {
        var ink = Palette.Theme(theme).Ink;
        float lift = MathF.Min(extent.X, extent.Y) * 0.55f;
        float round = MathF.Min(extent.X, extent.Y) * (post ? 0.5f : 0.3f);
        var r = go.AddComponent<ShapeRenderer>();
        r.Add(Shape.RoundedRect(new(0, -lift * 0.35f), extent, round, ArtShapes.G(ArtColors.StoneDark, ArtColors.StoneDark.Shade(-0.3f)))
            .WithOutline(ink, 0.03f).WithShadow(new(0.03f, -0.06f), 0.3f, 0.04f));
        r.Add(Shape.RoundedRect(new(0, lift * 0.3f), extent - new Vector2(0.03f, 0.03f), round,
            ArtShapes.G(post ? ArtColors.Stone.Shade(0.2f) : ArtColors.Stone, ArtColors.Stone.Shade(-0.08f))));
    }
}
