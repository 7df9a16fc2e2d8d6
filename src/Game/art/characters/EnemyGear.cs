/*
 * Supplies the drawn parts that CharacterRigs puts into a HumanoidLook for the enemies, the
 * archer, the giant, the princess and the hostage. Every method returns a new array ordered from
 * back to front, in the local space of the part it dresses. Head pieces are laid out around the
 * head's centre and take its radius as hr, so callers have to pass the radius the look really
 * uses. Offsets multiplied by hr grow with the head, while plain additions stay fixed. Faces look
 * right, so their features sit towards positive x.
 */
using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>Heads, weapons and trappings of the enemy looks, the giant, the princess and the hostage.</summary>
internal static class EnemyGear
{
    private static Fill Iron => ArtShapes.G(ArtColors.DarkSteel, ArtColors.DarkSteelDeep);
    private static Fill WoodFill => ArtShapes.G(ArtColors.Wood, ArtColors.WoodDark);

    /// <summary>
    /// The head's capsule begins at 0.55 of the length, before the shaft ends at 0.6, so no gap
    /// opens. Spikes follow the head size: by default the rounded top is at 0.3 + 0.075 = 0.375 and
    /// its spike reaches 0.425; the giant's 0.38 and 0.1 give 0.48 and 0.53.
    /// </summary>
    public static Shape[] Club(float length = 0.3f, float head = 0.075f) =>
    [
        Shape.Capsule(new(0, -0.03f), new(0, length * 0.6f), 0.03f, WoodFill).Ol(0.03f),
        Shape.Capsule(new(0, length * 0.55f), new(0, length), head, WoodFill).Ol(0.035f),
        Shape.Triangle(new(-head, length * 0.8f), new(-head - 0.05f, length * 0.86f), new(-head, length * 0.9f), ArtColors.Tusk).Ol(0.015f),
        Shape.Triangle(new(head, length * 0.7f), new(head + 0.05f, length * 0.76f), new(head, length * 0.8f), ArtColors.Tusk).Ol(0.015f),
        Shape.Triangle(new(-0.03f, length + head * 0.8f), new(0, length + head + 0.05f), new(0.03f, length + head * 0.8f), ArtColors.Tusk).Ol(0.015f),
    ];

    public static Shape[] Dagger() =>
    [
        Shape.Polygon(ArtShapes.G(ArtColors.White, ArtColors.SteelDark), new(-0.03f, 0.04f), new(0.03f, 0.04f), new(0.0f, 0.22f)).Ol(0.028f),
        Shape.Capsule(new(-0.05f, 0.04f), new(0.05f, 0.04f), 0.02f, ArtShapes.G(ArtColors.Leather, ArtColors.LeatherDark)).Ol(0.02f),
    ];

    public static Shape[] Axe() =>
    [
        Shape.Capsule(new(0, -0.04f), new(0, 0.34f), 0.028f, WoodFill).Ol(0.03f),
        Shape.Polygon(ArtShapes.G(ArtColors.Steel, ArtColors.DarkSteel), new(0.02f, 0.32f), new(0.17f, 0.4f), new(0.19f, 0.24f), new(0.02f, 0.24f)).Ol(0.03f),
        Shape.Polygon(Palette.EnemyRed, new(-0.02f, 0.3f), new(-0.08f, 0.33f), new(-0.08f, 0.25f), new(-0.02f, 0.27f)).Ol(0.025f),
    ];

    /// <summary>
    /// The wide dark arc goes first and shows as a rim around the lighter one, which stops two
    /// degrees short at both ends. The string is set by hand to the arc's tips: x = -0.02 + 0.1 cos
    /// 80 = -0.003 and y = 0.24 sin 80 = 0.236. Change the arc and the string has to be worked out
    /// again.
    /// </summary>
    public static Shape[] Bow() =>
    [
        Shape.Polyline(0.04f, ArtColors.WoodDark, false, ArtShapes.Arc(new(-0.02f, 0), 0.1f, 0.24f, -80, 80, 10)),
        Shape.Polyline(0.022f, ArtColors.Wood, false, ArtShapes.Arc(new(-0.02f, 0), 0.1f, 0.24f, -78, 78, 10)),
        Shape.Line(new(-0.003f, -0.235f), new(-0.003f, 0.235f), 0.012f, ArtColors.Steel),
    ];

    public static Shape[] Quiver() =>
    [
        Shape.Capsule(new(-0.06f, 0.1f), new(-0.18f, -0.22f), 0.055f, ArtShapes.G(ArtColors.Leather, ArtColors.LeatherDark)).Ol(),
        Shape.Line(new(-0.05f, 0.12f), new(-0.02f, 0.2f), 0.025f, ArtColors.Wood),
        Shape.Triangle(new(-0.04f, 0.19f), new(0.01f, 0.24f), new(-0.01f, 0.17f), Palette.EnemyRed),
        Shape.Line(new(-0.09f, 0.12f), new(-0.08f, 0.21f), 0.025f, ArtColors.Wood),
        Shape.Triangle(new(-0.1f, 0.2f), new(-0.07f, 0.26f), new(-0.05f, 0.2f), Palette.EnemyRed),
    ];

    // ---- heads ----

    public static Shape[] OrcEars(float hr) =>
    [
        Shape.Triangle(new(-hr * 0.6f, 0.02f), new(-hr - 0.09f, 0.1f), new(-hr * 0.7f, -0.06f), ArtShapes.G(ArtColors.OrcSkin, ArtColors.OrcSkinShade)).Ol(),
    ];

    /// <summary>
    /// The middle point of each triangle is the highest, so the tusks point up. GiantBrow reuses
    /// them, so a change here reaches the giant as well as the orc.
    /// </summary>
    public static Shape[] Tusks(float hr) =>
    [
        Shape.Triangle(new(hr * 0.25f, -hr * 0.52f), new(hr * 0.35f, -hr * 0.28f), new(hr * 0.42f, -hr * 0.55f), ArtColors.Tusk).Ol(0.02f),
        Shape.Triangle(new(hr * 0.58f, -hr * 0.48f), new(hr * 0.66f, -hr * 0.25f), new(hr * 0.74f, -hr * 0.5f), ArtColors.Tusk).Ol(0.02f),
    ];

    public static Shape[] Mohawk(float hr) =>
    [
        Shape.Polygon(ArtShapes.G(Palette.EnemyRed, Palette.EnemyRedDark), new(-hr * 0.7f, hr * 0.6f), new(-hr * 0.5f, hr + 0.1f), new(-hr * 0.15f, hr + 0.05f),
                      new(0.0f, hr + 0.14f), new(hr * 0.25f, hr + 0.04f), new(hr * 0.55f, hr * 0.75f)).Ol(),
    ];

    public static Shape[] GoblinEars(float hr) =>
    [
        Shape.Polygon(ArtShapes.G(ArtColors.GoblinSkin, ArtColors.GoblinSkinShade), new(-hr * 0.5f, 0.06f), new(-hr - 0.2f, 0.16f), new(-hr * 0.55f, -0.06f)).Ol(),
    ];

    /// <summary>
    /// The bobble sits on the cap's peak, about (-0.1, 0.4) for hr 0.2, so move both together.
    /// </summary>
    public static Shape[] GoblinCap(float hr) =>
    [
        Shape.Polygon(ArtShapes.G(Palette.EnemyOrange, Palette.EnemyRedDark), new(-hr - 0.02f, hr * 0.25f), new(hr + 0.02f, hr * 0.3f), new(hr * 0.3f, hr + 0.06f),
                      new(-hr * 0.5f, hr + 0.2f), new(-hr * 0.55f, hr * 0.9f)).Ol(),
        Shape.Circle(new(-hr * 0.52f, hr + 0.2f), 0.04f, ArtColors.Tusk).Ol(0.02f),
    ];

    /// <summary>
    /// With hr 0.19 the shell is 0.44 by 0.46, larger than the 0.38 wide head. The slit is centred
    /// 0.3 of hr towards the front and runs from about -0.05 to 0.16; the eyes at 0.03 and 0.10
    /// must stay within it. The plume comes first so that the shell covers its root.
    /// </summary>
    public static Shape[] KnightHelm(float hr) =>
    [
        Shape.Polygon(ArtShapes.G(Palette.EnemyRed, Palette.EnemyRedDark), new(-0.02f, hr + 0.02f), new(0.06f, hr + 0.06f), new(-0.1f, hr + 0.2f), new(-0.28f, hr + 0.1f), new(-0.2f, hr * 0.5f)).Ol(),
        Shape.RoundedRect(new(0, 0.0f), new(2 * hr + 0.06f, 2 * hr + 0.08f), hr * 0.8f, Iron).Ol(),
        Shape.RoundedRect(new(hr * 0.3f, 0.02f), new(hr * 1.1f, 0.06f), 0.025f, ArtColors.DarkSteelDeep.Shade(-0.4f)),
        Shape.Circle(new(hr * 0.55f, 0.02f), 0.022f, Palette.UiOrange),
        Shape.Circle(new(hr * 0.15f, 0.02f), 0.02f, Palette.UiOrange),
        Shape.Rect(new(hr * 0.3f, -hr * 0.45f), new(0.03f, hr * 0.5f), ArtColors.DarkSteelDeep),
    ];

    /// <summary>
    /// The points run round the outside of the hood, then back along its inner edge through the
    /// last three, which leaves the face open. Reordering them would close or twist that opening.
    /// </summary>
    public static Shape[] Hood(float hr) =>
    [
        Shape.Polygon(ArtShapes.G(Palette.EnemyRedDark, Palette.EnemyDarker), new(-hr - 0.05f, -hr * 0.6f), new(-hr - 0.06f, hr * 0.4f), new(-hr * 0.3f, hr + 0.08f),
                      new(hr * 0.5f, hr + 0.04f), new(hr + 0.04f, hr * 0.3f), new(hr * 0.6f, hr * 0.45f), new(-hr * 0.4f, hr * 0.55f), new(-hr * 0.6f, -hr * 0.6f)).Ol(),
    ];

    /// <summary>
    /// Horns come first so the dome hides their roots. The band's width, twice hr plus 0.04, equals
    /// twice the dome's radius of hr + 0.02; alter them as a pair.
    /// </summary>
    public static Shape[] GiantHelm(float hr) =>
    [
        Shape.Polygon(ArtShapes.G(ArtColors.Tusk, ArtColors.RopeDark), new(-hr * 0.7f, hr * 0.7f), new(-hr - 0.16f, hr + 0.2f), new(-hr * 0.45f, hr * 0.95f)).Ol(),
        Shape.Polygon(ArtShapes.G(ArtColors.Tusk, ArtColors.RopeDark), new(hr * 0.7f, hr * 0.7f), new(hr + 0.16f, hr + 0.2f), new(hr * 0.45f, hr * 0.95f)).Ol(),
        Shape.Polygon(Iron, ArtShapes.Arc(new(0, hr * 0.35f), hr + 0.02f, hr * 0.75f, 0, 180, 12)).Ol(),
        Shape.Rect(new(0, hr * 0.38f), new(2 * hr + 0.04f, 0.05f), ArtColors.DarkSteelDeep),
    ];

    public static Shape[] GiantBrow(float hr) =>
    [
        Shape.Line(new(hr * 0.15f, hr * 0.32f), new(hr * 0.85f, hr * 0.18f), 0.05f, ArtColors.Ink),
        .. Tusks(hr).Select(s => s.Moved(new(0, -0.01f))),
    ];

    // ---- princess and hostage ----

    public static Shape[] LongHair(float hr) =>
    [
        Shape.RoundedRect(new(-hr * 0.25f, -hr * 0.35f), new(2 * hr + 0.06f, 2 * hr + 0.3f), hr * 0.9f, ArtShapes.G(ArtColors.HairBlonde, ArtColors.HairBlondeDark)).Ol(),
    ];

    public static Shape[] Fringe(float hr) =>
    [
        Shape.Polygon(ArtShapes.G(ArtColors.HairBlonde, ArtColors.HairBlondeDark), ArtShapes.Arc(new(-0.01f, hr * 0.2f), hr + 0.03f, hr * 0.85f, 10, 175, 12)).Ol(),
    ];

    public static Shape[] Tiara(float hr) =>
    [
        Shape.Polygon(ArtShapes.G(Palette.HeroGold, Palette.HeroGoldDark), new(-hr * 0.6f, hr * 0.82f), new(hr * 0.6f, hr * 0.82f), new(hr * 0.4f, hr + 0.06f),
                      new(0.0f, hr + 0.14f), new(-hr * 0.4f, hr + 0.06f)).Ol(0.03f),
        Shape.Circle(new(0, hr + 0.04f), 0.03f, ArtShapes.G(ArtColors.Dress, ArtColors.DressDark)).Ol(0.015f),
    ];

    /// <summary>
    /// Takes hipY as a positive distance below the body's origin and negates it: 0.34 puts the
    /// lowest edge of the hem at -0.37. The princess hides her legs, so the skirt has to fill that
    /// stretch.
    /// </summary>
    public static Shape[] Gown(float hipY) =>
    [
        Shape.Polygon(ArtShapes.G(ArtColors.Dress, ArtColors.DressDark), new(-0.16f, 0.1f), new(0.16f, 0.1f), new(0.24f, -hipY * 0.5f), new(0.28f, -hipY + 0.02f),
                      new(0.1f, -hipY - 0.03f), new(-0.1f, -hipY - 0.03f), new(-0.28f, -hipY + 0.02f), new(-0.24f, -hipY * 0.5f)).Ol(),
        Shape.Rect(new(0, -hipY + 0.06f), new(0.5f, 0.05f), ArtColors.White.WithAlpha(0.8f)),
        Shape.Rect(new(0, 0.08f), new(0.3f, 0.05f), Palette.HeroGold),
    ];

    public static Shape[] MessyHair(float hr) =>
    [
        Shape.Polygon(ArtShapes.G(ArtColors.Hair, ArtColors.Hair.Shade(-0.3f)), new(-hr - 0.02f, hr * 0.1f), new(-hr * 0.9f, hr * 0.8f), new(-hr * 0.3f, hr + 0.08f),
                      new(-hr * 0.1f, hr + 0.02f), new(hr * 0.2f, hr + 0.1f), new(hr * 0.35f, hr + 0.0f), new(hr * 0.8f, hr * 0.7f), new(hr * 0.1f, hr * 0.6f), new(-hr * 0.5f, hr * 0.3f)).Ol(),
    ];

    /// <summary>
    /// For a body of 0.38 by 0.3 the ropes lie at y 0.105 and 0.21, overhanging by 0.03 and 0.05 a
    /// side, and the knot at 0.156 overlaps both.
    /// </summary>
    public static Shape[] Ropes(float bw, float bh) =>
    [
        Shape.RoundedRect(new(0, bh * 0.35f), new(bw + 0.06f, 0.06f), 0.03f, ArtShapes.G(ArtColors.Rope, ArtColors.RopeDark)).Ol(0.025f),
        Shape.RoundedRect(new(0, bh * 0.7f), new(bw + 0.1f, 0.06f), 0.03f, ArtShapes.G(ArtColors.Rope, ArtColors.RopeDark)).Ol(0.025f),
        Shape.Circle(new(bw * 0.3f, bh * 0.52f), 0.04f, ArtColors.RopeDark).Ol(0.02f),
    ];

    /// <summary>
    /// Pairs with CageBack and needs the same top, which BuildHostage gives both from one constant.
    /// The bars run from 0.02 to top - 0.02, so top has to exceed 0.04 or their ends change places.
    /// </summary>
    public static Shape[] CageFront(float top)
    {
        var bars = new List<Shape>();
        for (int i = 0; i < 5; i++)
        {
            // Bars stand at -0.36, -0.18, 0, 0.18 and 0.36, inside the rails' half width of 0.43;
            // another count or spacing means resizing the rails.
            float x = -0.36f + i * 0.18f;
            bars.Add(Shape.Capsule(new(x, 0.02f), new(x, top - 0.02f), 0.025f, WoodFill).Ol(0.025f));
        }
        // Rails are added after the bars to cover their rounded ends.
        bars.Add(Shape.RoundedRect(new(0, top), new(0.86f, 0.09f), 0.04f, WoodFill).Ol());
        bars.Add(Shape.RoundedRect(new(0, 0.02f), new(0.86f, 0.08f), 0.04f, WoodFill).Ol());
        bars.Add(Shape.Rect(new(0.2f, top * 0.5f), new(0.1f, 0.12f), ArtShapes.G(ArtColors.Steel, ArtColors.SteelDark)).Ol(0.02f));
        return [.. bars];
    }

    /// <summary>
    /// The panel's alpha of 0.55 lets the background show through. The roof starts 0.03 above top
    /// and peaks 0.22 above it, at 1.34 for the hostage's 1.12.
    /// </summary>
    public static Shape[] CageBack(float top) =>
    [
        Shape.RoundedRect(new(0, top / 2), new(0.8f, top), 0.06f, ArtColors.WoodDark.Shade(-0.35f).WithAlpha(0.55f)),
        Shape.Polygon(ArtShapes.G(ArtColors.Wood, ArtColors.WoodDark), new(-0.5f, top + 0.03f), new(0.5f, top + 0.03f), new(0.0f, top + 0.22f)).Ol(),
    ];
}
