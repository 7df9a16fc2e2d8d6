/*
 * Composes the board's props from vector shapes: every method returns a new array ordered from the
 * rearmost shape to the frontmost, so moving an entry changes what covers what. The chest and the
 * lever come as separate pieces in the same coordinates, so a base and its lid or handle fit when
 * placed on one origin. Nothing is kept between calls. Wall and BorderColumn take their outline
 * ink from the backdrop palette, while the other props use the Ol helper.
 */
using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>The shapes of the board's props, each standing on the origin (its foot) in world units.</summary>
internal static class PropShapes
{
    /// <summary>
    /// Outline width in world units for the main parts; small details pass a thinner one, such as
    /// 0.012 on the shield's star, so the line does not swallow them.
    /// </summary>
    private const float O = 0.025f;
    private static Fill WoodFill => ArtShapes.G(ArtColors.Wood, ArtColors.WoodDark);
    private static Fill Gold => ArtShapes.G(Palette.HeroGold, Palette.HeroGoldDark);
    private static Fill SteelFill => ArtShapes.G(ArtColors.White, ArtColors.SteelDark);

    public static Shape[] Food() =>
    [
        Shape.Capsule(new(0.02f, 0.12f), new(0.16f, 0.26f), 0.028f, ArtShapes.G(ArtColors.Tusk, ArtColors.RopeDark)).Ol(O),
        Shape.Circle(new(0.17f, 0.29f), 0.03f, ArtColors.Tusk).Ol(O), Shape.Circle(new(0.2f, 0.25f), 0.03f, ArtColors.Tusk).Ol(O),
        Shape.Ellipse(new(-0.03f, 0.12f), 0.14f, 0.11f, ArtShapes.G(ArtColors.Food.Shade(0.1f), Palette.EnemyRedDark)).Ol(O),
        Shape.Ellipse(new(-0.06f, 0.15f), 0.07f, 0.04f, ArtColors.Food.Shade(0.4f)),
        ArtShapes.Shine(new(-0.07f, 0.17f), 0.05f, 0.025f, 0.6f),
    ];

    public static Shape[] Bomb() =>
    [
        Shape.Circle(new(0, 0.15f), 0.14f, ArtShapes.G(ArtColors.Bomb, ArtColors.BombDark)).Ol(O),
        Shape.RoundedRect(new(0.04f, 0.29f), new(0.08f, 0.06f), 0.015f, ArtShapes.G(ArtColors.SteelDark, ArtColors.DarkSteelDeep)).Ol(O),
        Shape.Polyline(0.022f, ArtColors.RopeDark, false, new(0.05f, 0.32f), new(0.09f, 0.37f), new(0.14f, 0.36f)),
        ArtShapes.Shine(new(-0.05f, 0.21f), 0.05f, 0.035f, 0.5f),
    ];

    public static Shape[] Shield() =>
    [
        Shape.Polygon(ArtShapes.G(Palette.UiBlue, Palette.UiBlueDark), new(-0.13f, 0.32f), new(0.13f, 0.32f), new(0.13f, 0.16f), new(0.0f, 0.02f), new(-0.13f, 0.16f)).Ol(O),
        Shape.Polygon(Gold, new(-0.02f, 0.32f), new(0.02f, 0.32f), new(0.02f, 0.05f), new(0.0f, 0.03f), new(-0.02f, 0.05f)),
        Shape.Rect(new(0, 0.22f), new(0.26f, 0.04f), Palette.HeroGold),
        Shape.Star(new(0, 0.22f), 0.05f, 0.022f, 5, ArtColors.White).Ol(0.012f),
    ];

    public static Shape[] ChestBase() =>
    [
        Shape.RoundedRect(new(0, 0.1f), new(0.36f, 0.2f), 0.03f, WoodFill).Ol(O),
        Shape.Rect(new(-0.12f, 0.1f), new(0.04f, 0.2f), Palette.HeroGoldDark),
        Shape.Rect(new(0.12f, 0.1f), new(0.04f, 0.2f), Palette.HeroGoldDark),
    ];

    /// <summary>
    /// The flat edge runs left to right, then the arc goes from 0 degrees at (0.18, 0.2) over the
    /// top to 180 degrees at (-0.18, 0.2), so the outline closes without crossing itself. That edge
    /// sits at y 0.2, the top of ChestBase.
    /// </summary>
    public static Shape[] ChestLidClosed() =>
    [
        Shape.Polygon(WoodFill, [new(-0.18f, 0.2f), new(0.18f, 0.2f), .. ArtShapes.Arc(new(0, 0.2f), 0.18f, 0.1f, 0, 180, 10)]).Ol(O),
        Shape.Rect(new(0, 0.2f), new(0.37f, 0.035f), Palette.HeroGold).Ol(0.015f),
        Shape.RoundedRect(new(0, 0.19f), new(0.07f, 0.08f), 0.015f, Gold).Ol(0.015f),
        Shape.Circle(new(0, 0.18f), 0.012f, ArtColors.Ink),
    ];

    /// <summary>
    /// Has the same 0.36 wide rim at y 0.2 as the closed lid, so the two can swap over one base.
    /// The coins reach down to about 0.17, below that rim, so whether this or the base is drawn
    /// last decides if their lower edges show.
    /// </summary>
    public static Shape[] ChestLidOpen() =>
    [
        Shape.Ellipse(new(0, 0.26f), 0.2f, 0.12f, ArtShapes.Glow(Palette.UiYellow, 0.8f)),
        Shape.Polygon(ArtShapes.G(ArtColors.WoodDark, ArtColors.WoodDark.Shade(-0.3f)), new(-0.18f, 0.2f), new(0.18f, 0.2f), new(0.15f, 0.36f), new(-0.15f, 0.36f)).Ol(O),
        Shape.Circle(new(-0.06f, 0.22f), 0.05f, ArtShapes.G(Palette.Coin, Palette.CoinDark)).Ol(0.015f),
        Shape.Circle(new(0.05f, 0.23f), 0.05f, ArtShapes.G(Palette.Coin, Palette.CoinDark)).Ol(0.015f),
        Shape.Star(new(0.0f, 0.28f), 0.04f, 0.015f, 4, ArtColors.White),
    ];

    public static Shape[] Spikes(float height, Color tint)
    {
        var list = new List<Shape> { Shape.RoundedRect(new(0, 0.03f), new(0.5f, 0.07f), 0.03f, ArtShapes.G(ArtColors.Stone, ArtColors.StoneDark)).Ol(O) };
        for (int i = 0; i < 5; i++)
        {
            // Centres run from -0.2 to 0.2, and odd spikes are a fifth shorter: with height 0.3
            // the tips stand at 0.35, 0.29, 0.35, 0.29 and 0.35. The half width of 0.045 leaves a
            // gap of 0.01 between neighbours.
            float x = -0.2f + i * 0.1f, hh = height * (i % 2 == 0 ? 1f : 0.8f);
            list.Add(Shape.Triangle(new(x - 0.045f, 0.05f), new(x, 0.05f + hh), new(x + 0.045f, 0.05f), ArtShapes.G(ArtColors.White, tint)).Ol(0.02f));
        }
        return [.. list];
    }

    public static Shape[] LeverBase() =>
    [
        ArtShapes.Shadow(0.18f, 0.05f),
        Shape.RoundedRect(new(0, 0.05f), new(0.3f, 0.1f), 0.04f, ArtShapes.G(ArtColors.Stone, ArtColors.StoneDark)).Ol(O),
    ];

    /// <summary>
    /// The rod's end and the knob share one point, mirrored about x = 0 by the state, so move both
    /// together. The rod starts at y 0.08, within the base plate's 0 to 0.1.
    /// </summary>
    public static Shape[] LeverHandle(bool on) =>
    [
        Shape.Capsule(new(0, 0.08f), new(on ? 0.14f : -0.14f, 0.3f), 0.022f, WoodFill).Ol(O),
        Shape.Circle(new(on ? 0.14f : -0.14f, 0.3f), 0.05f, ArtShapes.G(on ? Palette.UiGreen : Palette.UiRed, on ? Palette.UiGreenDark : Palette.EnemyRedDark)).Ol(O),
    ];

    public static Shape[] SwordStone() =>
    [
        Shape.Polygon(ArtShapes.G(ArtColors.Stone, ArtColors.StoneDark), new(-0.2f, 0), new(0.2f, 0), new(0.16f, 0.12f), new(0.05f, 0.17f), new(-0.1f, 0.15f), new(-0.18f, 0.08f)).Ol(O),
        Shape.Capsule(new(0, 0.12f), new(0, 0.42f), 0.028f, SteelFill).Ol(O),
        Shape.Capsule(new(-0.08f, 0.42f), new(0.08f, 0.42f), 0.022f, Gold).Ol(O),
        Shape.Capsule(new(0, 0.44f), new(0, 0.52f), 0.018f, ArtShapes.G(ArtColors.Leather, ArtColors.LeatherDark)).Ol(O),
        Shape.Circle(new(0, 0.54f), 0.025f, ArtShapes.G(Palette.HeroCape, Palette.HeroCapeDark)).Ol(0.015f),
    ];

    public static Shape[] Castle(string theme)
    {
        var stone = ArtShapes.G(ArtColors.Stone, ArtColors.StoneDark);
        var list = new List<Shape>
        {
            ArtShapes.Shadow(0.42f, 0.1f),
            Shape.RoundedRect(new(0, 0.4f), new(0.5f, 0.8f), 0.04f, stone).Ol(O),
        };
        // Centres fall at -0.2, -0.067, 0.066 and 0.199, which keeps the outer edges just inside
        // the tower's half width of 0.25. The blocks span 0.80 to 0.92, resting on the wall's top
        // at 0.8.
        for (int i = 0; i < 4; i++)
            list.Add(Shape.Rect(new(-0.2f + i * 0.133f, 0.86f), new(0.09f, 0.12f), stone).Ol(O));
        list.Add(Shape.RoundedRect(new(0, 0.14f), new(0.16f, 0.26f), 0.07f, ArtShapes.G(ArtColors.WoodDark, ArtColors.WoodDark.Shade(-0.3f))).Ol(O));
        list.Add(Shape.RoundedRect(new(0, 0.55f), new(0.06f, 0.16f), 0.03f, ArtColors.Ink));
        list.Add(Shape.Line(new(-0.22f, 0.36f), new(-0.05f, 0.37f), 0.015f, ArtColors.StoneDark));
        list.Add(Shape.Line(new(0.06f, 0.66f), new(0.22f, 0.65f), 0.015f, ArtColors.StoneDark));
        list.Add(Shape.Capsule(new(0.0f, 0.92f), new(0.0f, 1.18f), 0.015f, ArtColors.WoodDark));
        list.Add(Shape.Polygon(ArtShapes.G(Palette.EnemyRed, Palette.EnemyRedDark), new(0.01f, 1.18f), new(0.2f, 1.12f), new(0.01f, 1.05f)).Ol(0.015f));
        return [.. list];
    }

    public static Shape[] Wall(BackdropPalette t, int variant)
    {
        var list = new List<Shape> { Shape.Ellipse(new(0, 0.02f), 0.3f, 0.07f, new Color(0, 0, 0, 0.2f)) };
        // Even variants, zero included, give the hedge and the rest give stone. A negative odd
        // number leaves -1, which also lands in the stone branch, so any int works.
        if (variant % 2 == 0)
        {
            // A hedge of round bushes.
            foreach (var (x, y, r) in new[] { (-0.16f, 0.16f, 0.15f), (0.16f, 0.15f, 0.14f), (0.0f, 0.22f, 0.17f) })
            {
                list.Add(Shape.Circle(new(x, y), r, Fill.Vertical(t.Foliage, t.FoliageDark)).WithOutline(t.Ink, O));
                list.Add(ArtShapes.Shine(new(x - r * 0.3f, y + r * 0.35f), r * 0.4f, r * 0.25f, 0.35f));
            }
        }
        else
        {
            // A low stone wall.
            var stone = ArtShapes.G(ArtColors.Stone, ArtColors.StoneDark);
            // Three blocks below and two above: the upper row is shifted by 0.09, half the 0.18
            // spacing, so its blocks at -0.09 and 0.09 straddle the joints beneath.
            for (int row = 0; row < 2; row++)
                for (int i = 0; i < 3 - row; i++)
                    list.Add(Shape.RoundedRect(new(-0.18f + i * 0.18f + row * 0.09f, 0.08f + row * 0.13f), new(0.17f, 0.12f), 0.04f, stone).WithOutline(t.Ink, O));
        }
        return [.. list];
    }

    public static Shape[] BorderColumn(BackdropPalette t) =>
    [
        Shape.Ellipse(new(0, 0.02f), 0.1f, 0.035f, new Color(0, 0, 0, 0.22f)),
        Shape.RoundedRect(new(0, 0.17f), new(0.1f, 0.34f), 0.03f, ArtShapes.G(ArtColors.Wood, ArtColors.WoodDark)).WithOutline(t.Ink, O),
        Shape.Circle(new(0, 0.35f), 0.06f, ArtShapes.G(ArtColors.Wood, ArtColors.WoodDark)).WithOutline(t.Ink, O),
        Shape.Ring(new(0, 0.27f), 0.065f, 0.02f, ArtColors.Steel),
    ];
}
