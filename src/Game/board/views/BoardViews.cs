using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The looks of the board's objects: number badges, island tiles, walkways, the broken-ground overlay, arrows and
/// simple effect shapes. Level builders, templates and tests put them on objects through these few calls.
/// </summary>
public static class BoardViews
{
    /// <summary>
    /// A number badge: three frames ("otherUI" shown; "bossUI" horned red and "trapUI" spiked purple hidden) and the
    /// written number on top in "numberText".
    /// </summary>
    public static NumberBox NumberBox(World world, string name, int number, TypeBox type, Transform? parent = null)
    {
        var go = world.CreateObject(name, parent);
        var art = BoardArt.AddNumberBoxFrames(go);
        var box = go.AddComponent<NumberBox>();
        box.number = number;
        box.typeBox = type;
        box.otherUI = art.OtherUI;
        box.bossUI = art.BossUI;
        box.trapUI = art.TrapUI;
        box.numberText = art.Text;
        box.numberText.Text = global::Fendrake.NumberBox.Format(number, type);
        return box;
    }

    /// <summary>A floating island in a board theme, its lit top centred on the object.</summary>
    public static ShapeRenderer Tile(GameObject go) => Tile(go, "grass");

    /// <summary>
    /// A floating island in a board theme, its lit top centred on the object, with the stones that count the
    /// crossings left (read from the object's <see cref="Node"/>) drawn over it.
    /// </summary>
    public static ShapeRenderer Tile(GameObject go, string theme)
    {
        // Every island of a board is the same few shapes, standing still: they are kept as pictures.
        var island = go.AddComponent<ShapeRenderer>().AddRange(BoardArt.NodeShapes(theme, 0));
        island.KeepAsPicture = true;
        go.AddComponent<NodeStonesArt>().Theme = theme;
        return island;
    }

    /// <summary>
    /// The broken-ground overlay drawn over a used-up tile: a worn, sunken patch, and cracks that shake while its
    /// animator's bool "ISTOUCH" is set (the animator is added here, or the one already there is used).
    /// </summary>
    public static ShapeRenderer BrokenOverlay(GameObject go)
    {
        var worn = go.AddComponent<ShapeRenderer>()
            .Add(Shape.Ellipse(new(0, -0.02f), BoardArt.HalfWidth - 0.06f, BoardArt.TopHalfHeight - 0.06f, new Color(0.25f, 0.17f, 0.1f, 0.38f)));
        BoardArt.AddBrokenOverlay(go);
        return worn;
    }

    /// <summary>A plank walkway between two points in the object's local space.</summary>
    public static ShapeRenderer Plank(GameObject go, Vector2 from, Vector2 to) => Plank(go, from, to, "grass");

    /// <summary>A walkway in a board theme between two points in the object's local space (planks; stepping stones on snow).</summary>
    public static ShapeRenderer Plank(GameObject go, Vector2 from, Vector2 to, string theme) => BoardArt.AddPath(go, from, to, theme);
}
