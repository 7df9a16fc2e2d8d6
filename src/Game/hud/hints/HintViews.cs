using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The looks of the hint: numbered step flags and the dashed line segments of the army kind.</summary>
public static class HintViews
{
    /// <summary>The segment picture's size in pixels, and its pixels per world unit.</summary>
    public static readonly Vector2 SegmentPixels = new(140, 20);
    public const float SegmentPixelsPerUnit = 100f;
    /// <summary>Hint pieces draw over the whole board (its pieces draw at 0), under the tutorial's rings and hand.</summary>
    public const int HintOrder = 30;

    /// <summary>The length one segment covers at scale 1: its picture without a cap's worth at each end.</summary>
    public static float SegmentBodyLength => (SegmentPixels.X - 2f * SegmentPixels.Y) / SegmentPixelsPerUnit;

    public static void Register(World world)
    {
        world.Templates.Register("prefabs/HintLogType1", w => Marker(w, "HintLogType1", Palette.UiYellow));
        world.Templates.Register("prefabs/HintLogType4", w => Marker(w, "HintLogType4", Palette.UiGreen));
        world.Templates.Register("prefabs/HintLogType2", Segment);
    }

    private static GameObject Marker(World world, string name, Color color)
    {
        var go = world.CreateObject(name);
        var ring = Shape.Circle(new Vector2(0, 0.05f), 0.26f, Fill.Radial(color.Shade(0.25f), color)).WithOutline(Palette.Ink, 0.05f);
        var shapes = go.AddComponent<ShapeRenderer>();
        shapes.SortingOrder = HintOrder;
        shapes.Add(Shape.Ellipse(new Vector2(0, -0.22f), 0.22f, 0.07f, Palette.Ink.WithAlpha(0.35f)))
            .Add(Shape.Triangle(new Vector2(-0.12f, -0.12f), new Vector2(0.12f, -0.12f), new Vector2(0, -0.3f), color).WithOutline(Palette.Ink, 0.04f))
            .Add(ring);
        var label = world.CreateObject("textInfo", go.Transform);
        label.Transform.LocalPosition = new Vector3(0, 0.05f, -0.01f);
        var text = label.AddComponent<WorldText>();
        text.SortingOrder = HintOrder;
        text.Size = 0.3f;
        text.Color = Color.White;
        text.OutlineColor = Palette.Ink;
        text.OutlineWidth = 0.04f;
        go.AddComponent<HintBoard>().textInfo = text;
        return go;
    }

    private static GameObject Segment(World world)
    {
        var go = world.CreateObject("HintLogType2");
        float w = SegmentPixels.X / SegmentPixelsPerUnit, h = SegmentPixels.Y / SegmentPixelsPerUnit;
        go.AddComponent<ShapeRenderer>()
            .Add(Shape.RoundedRect(Vector2.Zero, new Vector2(w, h), h / 2f, Palette.UiYellow).WithOutline(Palette.Ink, 0.03f)).SortingOrder = HintOrder;
        return go;
    }
}
