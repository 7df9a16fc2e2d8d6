using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The army kind's looks: the field's square plots, their colour wash, the squads' power tags.</summary>
public static class ArmyArt
{
    /// <summary>The drawn plot, a little inside the cell's square so neighbouring plots read apart.</summary>
    public const float PlotSize = 0.92f;
    private const float SideDepth = 0.12f;

    /// <summary>A square plot of ground in a board theme, its lit top centred on the object.</summary>
    public static List<Shape> PlotShapes(string theme, bool empty)
    {
        var t = Palette.Theme(theme);
        var ink = t.Ink;
        float s = PlotSize, h = s / 2f;
        var top = empty ? Fill.Vertical(t.GroundTopDark.Shade(-0.15f), t.GroundSide) : t.Top;
        var r = new List<Shape>
        {
            Shape.RoundedRect(new(0, -h - SideDepth * 0.6f), new(s * 0.95f, 0.16f), 0.08f, new Color(0, 0, 0, 0.18f)),
            Shape.RoundedRect(new(0, -SideDepth / 2f), new(s, s), 0.12f, t.Side).WithOutline(ink, 0.03f),
            Shape.RoundedRect(new(0, 0.01f), new(s, s - 0.02f), 0.12f, top).WithOutline(ink, 0.03f),
        };
        if (empty)
        {
            // A dug-up plot: a few clods, so the gap in the field reads as a place no squad stands.
            foreach (var (x, y, size) in new[] { (-0.18f, 0.12f, 0.07f), (0.16f, -0.1f, 0.06f), (0.1f, 0.2f, 0.045f), (-0.12f, -0.18f, 0.05f) })
                r.Add(Shape.Ellipse(new(x, y), size, size * 0.7f, Fill.Vertical(t.GroundSide, t.GroundSideDark)).WithOutline(ink, 0.015f));
            return r;
        }
        r.Add(ArtShapes.Shine(new(-h * 0.45f, h * 0.55f), h * 0.4f, h * 0.18f, 0.28f));
        foreach (var (x, y) in new[] { (-0.32f, -0.3f), (0.3f, 0.28f) })
        {
            r.Add(Shape.Ellipse(new(x, y), 0.06f, 0.04f, t.Foliage).WithOutline(ink, 0.015f));
            r.Add(Shape.Ellipse(new(x + 0.04f, y + 0.01f), 0.04f, 0.03f, t.Foliage.Shade(0.2f)).WithOutline(ink, 0.015f));
        }
        return r;
    }

    /// <summary>
    /// The colour wash over a plot, drawn in white so the cell's tint gives it its colour: a soft fill and a bright rim.
    /// </summary>
    public static List<Shape> WashShapes()
    {
        float s = PlotSize - 0.04f;
        return
        [
            Shape.RoundedRect(new(0, 0.01f), new(s, s - 0.02f), 0.1f, new Color(1, 1, 1, 0.55f)),
            Shape.Polyline(0.07f, new Color(1, 1, 1, 1f), true, RoundedSquare(s - 0.06f, 0.09f)),
        ];
    }

    /// <summary>The squad's power tag on the plot's front edge.</summary>
    public static List<Shape> TagShapes() =>
    [
        Shape.RoundedRect(new(0, 0), new(0.42f, 0.22f), 0.1f, Fill.Vertical(Palette.BadgeParty.Shade(0.15f), Palette.BadgeParty.Shade(-0.2f))).Ol(0.025f),
    ];

    private static Vector2[] RoundedSquare(float size, float radius)
    {
        float h = size / 2f - radius;
        var points = new List<Vector2>();
        foreach (var (cx, cy, from) in new[] { (h, h, 0f), (-h, h, 90f), (-h, -h, 180f), (h, -h, 270f) })
            points.AddRange(ArtShapes.Arc(new(cx, cy), radius, radius, from, from + 90f, 4));
        return [.. points];
    }
}
