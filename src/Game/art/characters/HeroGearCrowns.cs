/*
 * Turns a skin name into the list of shapes that KingSlots puts in the king's "hat" slot. Crown
 * derives two measures from the head radius, the height of the crown's foot and its half width,
 * then either lists the shapes itself or passes both measures to one builder. The builders keep no
 * state and make new shapes on each call, with Band and Leaf from here and Gem, Glow, Mirror and
 * Bolt from the other half of the class. Lists run from back to front, so moving an entry changes
 * what covers what.
 */
using Hedgefire.Engine;

namespace Fendrake.Art;

// The king's crowns, one per skin, about the head's centre.
internal static partial class HeroGear
{
    /// <summary>
    /// Coordinates are relative to the head's centre with y upwards, so the result needs no moving,
    /// unlike the aura. Most outlines start with the foot from left to right at y0 and then come
    /// back over the points from right to left; keep that order when adding a point, or the polygon
    /// crosses itself.
    /// </summary>
    public static Shape[] Crown(string skin, float hr = 0.2f)
    {
        // The foot sits a little above mid-head and overhangs the radius by 0.02 on each side: hr
        // = 0.2 gives y0 = 0.11 and w = 0.22, a crown 0.44 wide. Many offsets in the builders are
        // plain numbers that do not scale, so another hr moves the foot and width but not those
        // details.
        float y0 = hr * 0.55f, w = hr + 0.02f;
        // Names are matched as exact text. Skin "0" has no arm of its own and takes the last one,
        // as does any unknown name or null, so a skin added without an arm gets the classic crown
        // rather than an exception.
        return skin switch
        {
            // Tall, five points, blue gems.
            "1" => [Shape.Polygon(Gold, new(-w, y0), new(w, y0), new(w + 0.03f, y0 + 0.24f), new(w * 0.5f, y0 + 0.12f), new(w * 0.25f, y0 + 0.27f),
                                  new(0, y0 + 0.13f), new(-w * 0.25f, y0 + 0.27f), new(-w * 0.5f, y0 + 0.12f), new(-w - 0.03f, y0 + 0.24f)).Ol(),
                    Gem(new(0, y0 + 0.06f), Palette.UiBlue), Gem(new(-w * 0.55f, y0 + 0.05f), Palette.UiBlue, 0.024f), Gem(new(w * 0.55f, y0 + 0.05f), Palette.UiBlue, 0.024f)],
            // A velvet cap inside a gold band.
            "2" => [Shape.Polygon(CapeFill, ArtShapes.Arc(new(0, y0 + 0.04f), w - 0.02f, 0.2f, 0, 180, 12)).Ol(),
                    Shape.Circle(new(0, y0 + 0.25f), 0.04f, Gold).Ol(0.02f),
                    Shape.RoundedRect(new(0, y0 + 0.03f), new(2 * w + 0.04f, 0.09f), 0.035f, Gold).Ol(),
                    Gem(new(0, y0 + 0.03f), Palette.UiGreen)],
            // A spiky silver circlet.
            "3" => [Shape.Polygon(Steel, new(-w, y0), new(w, y0), new(w, y0 + 0.1f), new(w * 0.6f, y0 + 0.2f), new(w * 0.3f, y0 + 0.1f), new(0, y0 + 0.23f),
                                  new(-w * 0.3f, y0 + 0.1f), new(-w * 0.6f, y0 + 0.2f), new(-w, y0 + 0.1f)).Ol(),
                    Gem(new(0, y0 + 0.06f), Palette.UiPurple)],
            // The grand crown: arches, a cross and red jewels.
            "4" => [Shape.Polygon(Gold, new(-w - 0.02f, y0), new(w + 0.02f, y0), new(w + 0.04f, y0 + 0.14f), new(w * 0.5f, y0 + 0.26f), new(0, y0 + 0.3f),
                                  new(-w * 0.5f, y0 + 0.26f), new(-w - 0.04f, y0 + 0.14f)).Ol(),
                    Shape.Rect(new(0, y0 + 0.38f), new(0.04f, 0.14f), Gold).Ol(0.02f), Shape.Rect(new(0, y0 + 0.39f), new(0.11f, 0.04f), Gold).Ol(0.02f),
                    Shape.RoundedRect(new(0, y0 + 0.03f), new(2 * w + 0.06f, 0.07f), 0.03f, ArtShapes.G(ArtColors.White, ArtColors.Steel)).Ol(),
                    Gem(new(0, y0 + 0.15f), Palette.HeroCape, 0.04f), Gem(new(-w * 0.55f, y0 + 0.12f), Palette.HeroCape, 0.026f), Gem(new(w * 0.55f, y0 + 0.12f), Palette.HeroCape, 0.026f)],
            "5" => Laurel(y0, w),
            "6" => IceCrown(y0, w),
            "7" => Spires(y0, w),
            "8" => Trident(y0, w),
            "9" => IronCrown(y0, w),
            "10" => SunCrown(y0, w),
            "11" => RoseWreath(y0, w),
            "12" => Turban(y0, w),
            "13" => EmeraldCrown(y0, w),
            "14" => HornedCrown(y0, w),
            "15" => StormCrown(y0, w),
            "16" => Bearskin(y0, w),
            "17" => DragonCrown(y0, w),
            "18" => StarCrown(y0, w),
            "19" => ImperialCrown(y0, w),
            // The classic three points with a red gem.
            _ => [Shape.Polygon(Gold, new(-w, y0), new(w, y0), new(w + 0.03f, y0 + 0.22f), new(w * 0.45f, y0 + 0.1f), new(0, y0 + 0.25f),
                                new(-w * 0.45f, y0 + 0.1f), new(-w - 0.03f, y0 + 0.22f)).Ol(),
                  Shape.Circle(new(0, y0 + 0.27f), 0.03f, Gold).Ol(0.018f),
                  Gem(new(0, y0 + 0.06f), Palette.HeroCape)],
        };
    }

    /// <summary>
    /// Here w is half the width but h is the full height, and y is the middle: y0 + 0.025 with h =
    /// 0.06 covers y0 - 0.005 to y0 + 0.055. The corner radius stays just under half of h, which
    /// makes the ends nearly round.
    /// </summary>
    private static Shape Band(float y, float w, float h, Fill fill) => Shape.RoundedRect(new(0, y), new(2 * w, h), h * 0.45f, fill).Ol();

    /// <summary>
    /// The long side lies flat before the turn, and positive degrees turn it anticlockwise, so
    /// mirrored leaves need opposite signs.
    /// </summary>
    private static Shape Leaf(Vector2 at, float degrees, float size = 1f) =>
        Shape.Ellipse(at, 0.055f * size, 0.028f * size, ArtShapes.G(ArtColors.Leaf, ArtColors.LeafDark)).Rotated(degrees).Ol(0.02f);

    // A gold band under a wreath of leaves climbing to a point above the brow.
    private static Shape[] Laurel(float y0, float w)
    {
        // The band comes first so that the leaves lie over it.
        var shapes = new List<Shape> { Band(y0 + 0.02f, w, 0.05f, Gold) };
        // Stepping by 2 visits only -1 (left) and 1 (right); the sign mirrors both the position
        // and the angle.
        for (int side = -1; side <= 1; side += 2)
            for (int k = 0; k < 4; k++)
            {
                // Runs over 0, 1/3, 2/3 and 1; the divisor is the leaf count less one, so change
                // both together.
                float t = k / 3f;
                // With w = 0.22 the right-hand leaves go from x = 0.22, y0 + 0.05 at -55 degrees
                // to x = 0.07, y0 + 0.17 at -25 degrees, flattening as they climb inwards.
                shapes.Add(Leaf(new(side * (w - t * 0.15f), y0 + 0.05f + t * 0.12f), -side * (55 - 30 * t)));
            }
        shapes.Add(Gem(new(0, y0 + 0.03f), Palette.HeroCape, 0.028f));
        return [.. shapes];
    }

    // Shards of ice standing on a frosted band.
    private static Shape[] IceCrown(float y0, float w)
    {
        var ice = ArtShapes.G(ArtColors.Ice, ArtColors.IceDark);
        // Paired by index with hs, which must be at least as long. The order is outer pair, inner
        // pair, centre, so the tallest shard ends up in front; neighbours are 0.085 apart with
        // feet 0.09 wide, so they just overlap.
        float[] xs = [-0.17f, 0.17f, -0.085f, 0.085f, 0];
        float[] hs = [0.15f, 0.15f, 0.22f, 0.22f, 0.3f];
        var shapes = new List<Shape>();
        // The tip is 0.008 to the right of the middle of the foot, so each shard leans slightly
        // the same way instead of being mirrored.
        for (int i = 0; i < xs.Length; i++)
            shapes.Add(Shape.Polygon(ice, new(xs[i] - 0.045f, y0 + 0.02f), new(xs[i] + 0.045f, y0 + 0.02f), new(xs[i] + 0.008f, y0 + hs[i])).Ol(0.03f));
        // Added after the shards so that it shows on the centre one, which is the last of them.
        shapes.Add(ArtShapes.Shine(new(-0.005f, y0 + 0.16f), 0.012f, 0.06f, 0.9f));
        // Added after the shards to cover their feet, which start at y0 + 0.02, inside the band's
        // height.
        shapes.Add(Band(y0 + 0.025f, w, 0.06f, ice));
        shapes.Add(Gem(new(0, y0 + 0.025f), Palette.UiBlue));
        return [.. shapes];
    }

    // Three tall spires with pearl tips over a ruby.
    private static Shape[] Spires(float y0, float w)
    {
        var shapes = new List<Shape>();
        // The middle spire comes last and is the tallest. The x values are fixed and do not follow
        // w.
        foreach (var (x, h) in new[] { (-0.14f, 0.2f), (0.14f, 0.2f), (0f, 0.31f) })
        {
            // Narrows from 0.08 wide at the foot to 0.036 at the top. The foot starts at y0 +
            // 0.05, behind the base added below, which reaches y0 + 0.1.
            shapes.Add(Shape.Polygon(Gold, new(x - 0.04f, y0 + 0.05f), new(x + 0.04f, y0 + 0.05f), new(x + 0.018f, y0 + h), new(x - 0.018f, y0 + h)).Ol(0.03f));
            // The centre is 0.02 above the spire and the radius 0.03, so the pearl overlaps the
            // tip by 0.01 and does not float.
            shapes.Add(Shape.Circle(new(x, y0 + h + 0.02f), 0.03f, ArtShapes.G(ArtColors.Pearl, ArtColors.PearlDark)).Ol(0.02f));
        }
        shapes.Add(Shape.Polygon(Gold, new(-w, y0), new(w, y0), new(w + 0.01f, y0 + 0.1f), new(-w - 0.01f, y0 + 0.1f)).Ol());
        shapes.Add(Gem(new(0, y0 + 0.05f), ArtColors.Ruby, 0.045f));
        return [.. shapes];
    }

    // A sea king's three prongs with a pearl.
    private static Shape[] Trident(float y0, float w)
    {
        // Unlike the spire heights, top is a finished y value that already includes y0. The shaft
        // stops at top - 0.08 while the barbs hang down to top - 0.1, which gives the head its
        // swept-back corners: for the middle prong at y0 = 0.11, the tip is at 0.44, the shaft
        // ends at 0.36 and the barbs at 0.34.
        Shape Prong(float x, float top) => Shape.Polygon(Gold,
            new(x - 0.022f, y0 + 0.06f), new(x + 0.022f, y0 + 0.06f), new(x + 0.022f, top - 0.08f), new(x + 0.06f, top - 0.1f),
            new(x, top), new(x - 0.06f, top - 0.1f), new(x - 0.022f, top - 0.08f)).Ol(0.03f);
        // The prongs start at y0 + 0.06 and the band, listed after them, reaches y0 + 0.08, so
        // their feet are hidden.
        return
        [
            Prong(-0.15f, y0 + 0.23f), Prong(0.15f, y0 + 0.23f), Prong(0, y0 + 0.33f),
            Band(y0 + 0.04f, w, 0.08f, Gold),
            Shape.Circle(new(0, y0 + 0.04f), 0.036f, ArtShapes.G(ArtColors.Pearl, ArtColors.PearlDark)).Ol(0.02f),
            Gem(new(-w * 0.6f, y0 + 0.04f), ArtColors.Water, 0.024f), Gem(new(w * 0.6f, y0 + 0.04f), ArtColors.Water, 0.024f),
        ];
    }

    // Jagged black iron with curled horns and glowing violet stones.
    private static Shape[] IronCrown(float y0, float w)
    {
        var iron = ArtShapes.G(ArtColors.DarkSteel, ArtColors.DarkSteelDeep);
        // Only the right horn is drawn here; Mirror below returns it together with its reflection.
        // Its root starts at w - 0.03, inside the crown's edge, so that no gap shows where it
        // joins.
        var horn = Shape.Polygon(iron, new(w - 0.03f, y0 + 0.02f), new(w + 0.08f, y0 + 0.06f), new(w + 0.14f, y0 + 0.16f), new(w + 0.13f, y0 + 0.3f),
                                 new(w + 0.06f, y0 + 0.17f), new(w - 0.02f, y0 + 0.12f)).Ol();
        // The horns come first so that the iron covers their roots, and the glow comes before the
        // middle gem so that the stone stays clear on top of its own light.
        return
        [
            .. Mirror(horn),
            Shape.Polygon(iron, new(-w, y0), new(w, y0), new(w, y0 + 0.12f), new(w * 0.66f, y0 + 0.22f), new(w * 0.4f, y0 + 0.1f), new(w * 0.2f, y0 + 0.2f),
                          new(0, y0 + 0.27f), new(-w * 0.2f, y0 + 0.2f), new(-w * 0.4f, y0 + 0.1f), new(-w * 0.66f, y0 + 0.22f), new(-w, y0 + 0.12f)).Ol(),
            Glow(new(0, y0 + 0.06f), 0.08f, 0.08f, ArtColors.ShadowBlade, 0.9f),
            Gem(new(0, y0 + 0.06f), ArtColors.ShadowBlade, 0.036f),
            Gem(new(-w * 0.62f, y0 + 0.05f), ArtColors.ShadowBlade, 0.022f), Gem(new(w * 0.62f, y0 + 0.05f), ArtColors.ShadowBlade, 0.022f),
        ];
    }

    // A low gold band with a blazing sun stone; the rays are the aura behind the head.
    private static Shape[] SunCrown(float y0, float w) =>
    [
        Shape.Polygon(Gold, new(-w, y0), new(w, y0), new(w + 0.02f, y0 + 0.14f), new(w * 0.5f, y0 + 0.09f), new(0, y0 + 0.17f),
                      new(-w * 0.5f, y0 + 0.09f), new(-w - 0.02f, y0 + 0.14f)).Ol(),
        Shape.Star(new(0, y0 + 0.06f), 0.065f, 0.04f, 8, ArtShapes.G(Palette.UiYellow, Palette.UiOrange)).Ol(0.02f),
        Shape.Circle(new(0, y0 + 0.06f), 0.032f, ArtShapes.G(ArtColors.Glow, Palette.UiOrange)),
    ];

    // A green vine with five roses.
    private static Shape[] RoseWreath(float y0, float w)
    {
        // The vine and leaves go in first, so the roses added by the loop lie over them.
        var shapes = new List<Shape>
        {
            Band(y0 + 0.03f, w, 0.045f, ArtShapes.G(ArtColors.Leaf, ArtColors.LeafDark)),
            Leaf(new(-w * 0.78f, y0 + 0.1f), 30, 0.8f), Leaf(new(w * 0.78f, y0 + 0.1f), -30, 0.8f),
            Leaf(new(-w * 0.3f, y0 + 0.15f), 20, 0.8f), Leaf(new(w * 0.3f, y0 + 0.15f), -20, 0.8f),
        };
        // Index i picks both the x here and the height in ys. The middle rose is last, so it
        // overlaps its neighbours from the front.
        float[] xs = [-0.17f, 0.17f, -0.085f, 0.085f, 0];
        float[] ys = [0.06f, 0.06f, 0.09f, 0.09f, 0.11f];
        for (int i = 0; i < xs.Length; i++)
        {
            // Index 4 is the middle rose, the only white one and the larger, at radius 0.055
            // against 0.045. Reordering or lengthening the arrays means changing this index too,
            // here and in the radius below.
            bool white = i == 4;
            var at = new Vector2(xs[i], y0 + ys[i]);
            shapes.Add(Shape.Circle(at, i == 4 ? 0.055f : 0.045f, white ? ArtShapes.G(ArtColors.Pearl, ArtColors.PearlDark) : ArtShapes.G(ArtColors.Rose, ArtColors.RoseDark)).Ol(0.02f));
            // The ring is left open, running from 40 to 280 degrees, so it looks like a curled
            // petal rather than a full circle.
            shapes.Add(Shape.Ring(at, 0.02f, 0.012f, white ? ArtColors.PearlDark : ArtColors.RoseDark, 40, 280));
        }
        return [.. shapes];
    }

    // A wrapped turban with a jewel and a feather.
    private static Shape[] Turban(float y0, float w)
    {
        var cloth = ArtShapes.G(ArtColors.Pearl, ArtColors.PearlDark);
        // The feather is listed first so that the cloth hides its lower end: the cloth reaches y0
        // + 0.24 and the feather y0 + 0.36, leaving the top 0.12 in view. The two lines slope
        // opposite ways and cross as folds, and the jewel covers the crossing.
        return
        [
            Shape.Polygon(CapeFill, new(-0.02f, y0 + 0.1f), new(0.04f, y0 + 0.14f), new(-0.04f, y0 + 0.36f), new(-0.14f, y0 + 0.3f)).Ol(),
            Shape.Ellipse(new(0, y0 + 0.1f), w + 0.03f, 0.14f, cloth).Ol(),
            Shape.Line(new(-w + 0.02f, y0 + 0.02f), new(w - 0.06f, y0 + 0.17f), 0.022f, ArtColors.PearlDark),
            Shape.Line(new(-w + 0.08f, y0 + 0.16f), new(w - 0.01f, y0 + 0.05f), 0.022f, ArtColors.PearlDark),
            Shape.Circle(new(0.01f, y0 + 0.09f), 0.055f, Gold).Ol(0.02f),
            Gem(new(0.01f, y0 + 0.09f), ArtColors.Ruby, 0.036f),
        ];
    }

    // Rounded points tipped with emeralds around one great cut stone.
    private static Shape[] EmeraldCrown(float y0, float w)
    {
        var shapes = new List<Shape>
        {
            Shape.Polygon(Gold, new(-w, y0), new(w, y0), new(w + 0.02f, y0 + 0.17f), new(w * 0.5f, y0 + 0.12f), new(0, y0 + 0.22f),
                          new(-w * 0.5f, y0 + 0.12f), new(-w - 0.02f, y0 + 0.17f)).Ol(),
        };
        // Each gem sits 0.02 above one of the three gold points, such as y0 + 0.24 over the peak
        // at y0 + 0.22, so moving a point means moving its gem.
        foreach (var p in new Vector2[] { new(-w - 0.02f, y0 + 0.19f), new(w + 0.02f, y0 + 0.19f), new(0, y0 + 0.24f) })
            shapes.Add(Gem(p, ArtColors.EmeraldDark, 0.026f));
        // A diamond 0.13 wide and 0.17 tall that starts 0.01 below the gold foot, so it breaks the
        // crown's lower edge.
        shapes.Add(Shape.Polygon(ArtShapes.G(ArtColors.Emerald, ArtColors.EmeraldDark),
            new(0, y0 - 0.01f), new(0.065f, y0 + 0.075f), new(0, y0 + 0.16f), new(-0.065f, y0 + 0.075f)).Ol(0.025f));
        // Comes after the stone, which would otherwise cover it.
        shapes.Add(ArtShapes.Shine(new(-0.02f, y0 + 0.1f), 0.02f, 0.03f, 0.9f));
        return [.. shapes];
    }

    // A fur cap in a bronze band with great curved horns.
    private static Shape[] HornedCrown(float y0, float w)
    {
        // The right horn only, mirrored below. With w = 0.22 the tip is at x = 0.41, so the pair
        // spans 0.82, far wider than the band.
        var horn = Shape.Polygon(ArtShapes.G(ArtColors.Tusk, ArtColors.RopeDark),
            new(w - 0.04f, y0 + 0.03f), new(w + 0.08f, y0 + 0.05f), new(w + 0.17f, y0 + 0.15f), new(w + 0.19f, y0 + 0.33f),
            new(w + 0.1f, y0 + 0.19f), new(w - 0.02f, y0 + 0.13f)).Ol();
        var bronze = ArtShapes.G(ArtColors.Bronze, ArtColors.BronzeDark);
        // The cap is a half ellipse whose flat edge lies at y0 + 0.04, the middle of the band, so
        // the band must follow it to hide that edge.
        return
        [
            .. Mirror(horn),
            Shape.Polygon(CapeFill, ArtShapes.Arc(new(0, y0 + 0.04f), w - 0.03f, 0.16f, 0, 180, 12)).Ol(),
            Band(y0 + 0.04f, w + 0.01f, 0.1f, bronze),
            Shape.Circle(new(-w * 0.6f, y0 + 0.04f), 0.018f, ArtColors.DarkSteel), Shape.Circle(new(0, y0 + 0.04f), 0.018f, ArtColors.DarkSteel),
            Shape.Circle(new(w * 0.6f, y0 + 0.04f), 0.018f, ArtColors.DarkSteel),
        ];
    }

    // Lightning bolts for points on a silver band.
    private static Shape[] StormCrown(float y0, float w) =>
    [
        Bolt(new(-0.14f, y0 + 0.13f), 0.19f), Bolt(new(0.14f, y0 + 0.13f), 0.19f), Bolt(new(0, y0 + 0.17f), 0.27f),
        Band(y0 + 0.035f, w, 0.08f, Steel),
        Glow(new(0, y0 + 0.035f), 0.07f, 0.07f, ArtColors.Bolt, 0.9f),
        Gem(new(0, y0 + 0.035f), Palette.UiBlue, 0.034f),
    ];

    // A tall black fur hat on a small gold crown, a plume at the side.
    private static Shape[] Bearskin(float y0, float w) =>
    [
        Shape.RoundedRect(new(0, y0 + 0.2f), new(2 * w - 0.02f, 0.4f), 0.16f, ArtShapes.G(ArtColors.Fur, ArtColors.FurDark)).Ol(),
        ArtShapes.Shine(new(-w * 0.4f, y0 + 0.3f), 0.04f, 0.1f, 0.25f),
        Shape.Polygon(CapeFill, new(-w + 0.04f, y0 + 0.12f), new(-w - 0.02f, y0 + 0.24f), new(-w - 0.02f, y0 + 0.44f), new(-w + 0.08f, y0 + 0.3f)).Ol(),
        Shape.Polygon(Gold, new(-w, y0), new(w, y0), new(w + 0.02f, y0 + 0.12f), new(w * 0.5f, y0 + 0.07f), new(0, y0 + 0.13f),
                      new(-w * 0.5f, y0 + 0.07f), new(-w - 0.02f, y0 + 0.12f)).Ol(),
        Gem(new(0, y0 + 0.045f), Palette.HeroCape, 0.028f),
    ];

    // Horns swept back over a band of flame-shaped points.
    private static Shape[] DragonCrown(float y0, float w)
    {
        var scale = ArtShapes.G(ArtColors.DragonScale, ArtColors.DragonScaleDark);
        // Both horns sweep to the left, so they are drawn one by one and not with Mirror: their
        // tips are at -1.35w and -0.4w, about -0.30 and -0.09. The gold band follows to cover
        // their roots.
        return
        [
            Shape.Polygon(scale, new(-w * 0.2f, y0 + 0.08f), new(-w * 0.7f, y0 + 0.26f), new(-w * 1.35f, y0 + 0.36f), new(-w * 0.85f, y0 + 0.2f), new(-w * 0.6f, y0 + 0.06f)).Ol(),
            Shape.Polygon(scale, new(w * 0.3f, y0 + 0.08f), new(w * 0.05f, y0 + 0.3f), new(-w * 0.4f, y0 + 0.44f), new(-w * 0.15f, y0 + 0.24f), new(-w * 0.05f, y0 + 0.08f)).Ol(),
            Shape.Polygon(Gold, new(-w, y0), new(w, y0), new(w + 0.02f, y0 + 0.15f), new(w * 0.55f, y0 + 0.1f), new(w * 0.3f, y0 + 0.2f), new(0, y0 + 0.11f),
                          new(-w * 0.3f, y0 + 0.2f), new(-w * 0.55f, y0 + 0.1f), new(-w - 0.02f, y0 + 0.15f)).Ol(),
            Gem(new(0, y0 + 0.05f), ArtColors.Ember, 0.038f),
        ];
    }

    // Three gold stars on a silver band under the night glow.
    private static Shape[] StarCrown(float y0, float w)
    {
        var starFill = ArtShapes.G(ArtColors.Glow, Palette.UiYellow);
        // The larger middle star follows the side ones so that it is in front wherever they meet.
        return
        [
            Shape.Star(new(-0.13f, y0 + 0.14f), 0.075f, 0.034f, 5, starFill).Ol(0.025f),
            Shape.Star(new(0.13f, y0 + 0.14f), 0.075f, 0.034f, 5, starFill).Ol(0.025f),
            Shape.Star(new(0, y0 + 0.2f), 0.1f, 0.045f, 5, starFill).Ol(0.025f),
            Band(y0 + 0.035f, w, 0.075f, ArtShapes.G(ArtColors.Steel, ArtColors.StarlightDark)),
            Gem(new(-w * 0.55f, y0 + 0.035f), ArtColors.StarlightDark, 0.022f), Gem(new(w * 0.55f, y0 + 0.035f), ArtColors.StarlightDark, 0.022f),
            Gem(new(0, y0 + 0.035f), Palette.UiPurple, 0.03f),
        ];
    }

    // The grandest: velvet under two arches, an orb and cross, pearls and three colours of jewel.
    private static Shape[] ImperialCrown(float y0, float w)
    {
        // Built upwards from the back: the velvet dome, one arch seen from the front as a half
        // ring, and the other seen edge-on as an upright bar. The orb at y0 + 0.33 covers the
        // bar's top at y0 + 0.305, and the cross stands on the orb up to y0 + 0.48. The gold foot
        // is last here because it hides the lower ends of the dome, ring and bar.
        var shapes = new List<Shape>
        {
            Shape.Polygon(CapeFill, ArtShapes.Arc(new(0, y0 + 0.06f), w - 0.01f, 0.24f, 0, 180, 14)).Ol(),
            Shape.Ring(new(0, y0 + 0.06f), w - 0.03f, 0.04f, Gold, 0, 180),
            Shape.Rect(new(0, y0 + 0.18f), new(0.04f, 0.25f), Gold),
            Shape.Circle(new(0, y0 + 0.33f), 0.05f, Gold).Ol(0.022f),
            Shape.Rect(new(0, y0 + 0.42f), new(0.035f, 0.12f), Gold).Ol(0.02f), Shape.Rect(new(0, y0 + 0.43f), new(0.1f, 0.035f), Gold).Ol(0.02f),
            Shape.Polygon(Gold, new(-w - 0.02f, y0), new(w + 0.02f, y0), new(w + 0.04f, y0 + 0.16f), new(w * 0.5f, y0 + 0.1f), new(0, y0 + 0.18f),
                          new(-w * 0.5f, y0 + 0.1f), new(-w - 0.04f, y0 + 0.16f)).Ol(),
        };
        // Seven pearls spaced 0.3w apart, from -0.9w to 0.9w; at w = 0.22 that is 0.066 between
        // centres. They scale with the width and stay inside the foot's edge.
        for (int i = -3; i <= 3; i++)
            shapes.Add(Shape.Circle(new(i * w * 0.3f, y0 + 0.015f), 0.016f, ArtColors.Pearl));
        // The jewels go on after the gold foot so that it does not cover them. The side ones are
        // smaller because the gold dips to y0 + 0.1 near them: 0.07 plus a radius of 0.028 stays
        // just below that.
        shapes.Add(Gem(new(0, y0 + 0.08f), ArtColors.Ruby, 0.042f));
        shapes.Add(Gem(new(-w * 0.55f, y0 + 0.07f), ArtColors.Emerald, 0.028f));
        shapes.Add(Gem(new(w * 0.55f, y0 + 0.07f), Palette.UiBlue, 0.028f));
        return [.. shapes];
    }
}
