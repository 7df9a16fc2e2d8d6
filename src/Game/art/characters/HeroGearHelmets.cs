/*
 * Turns a skin id into the headgear shapes for that skin. Helmet picks the list, most skins
 * starting from the shared Dome and Rim, while RangerHat, IceShards and SmallWings supply groups
 * of shapes for single cases or pairs of them. Shapes are listed back to front, so the place of a
 * shape in its array decides what it covers. Coordinates are design units with the front of the
 * face towards +x, and hr is the head's radius. Nothing is kept between calls: the result depends
 * only on the skin, hr and the fills the class shares.
 */
using Hedgefire.Engine;

namespace Fendrake.Art;

// The soldiers' helmets, one per skin, about the head's centre.
internal static partial class HeroGear
{
    // The helmet sits high enough on the head to leave the eyes showing.
    private static Shape Dome(Fill fill, float hr) =>
        Shape.Polygon(fill, ArtShapes.Arc(new(0, hr * 0.4f), hr + 0.035f, hr * 0.75f, 0, 180, 14)).Ol();

    /// <summary>
    /// The band is centred on hr * 0.4, the line where the dome is cut flat, so it must follow the
    /// dome in the array to hide that edge. Its half width is hr + 0.05 against the dome's hr +
    /// 0.035, an overhang of 0.015 a side at any head size. For hr = 0.19 it spans y 0.046 to
    /// 0.106, above the eye centres at about 0.015; a lower or thicker band would run down over the
    /// eyes.
    /// </summary>
    private static Shape Rim(Fill fill, float hr) => Shape.RoundedRect(new(0, hr * 0.4f), new(2 * hr + 0.1f, 0.06f), 0.03f, fill).Ol();

    /// <summary>
    /// Skins match by exact string, and whatever has no case of its own, null included, gets the
    /// plain helmet of the last arm. Plumes, horns and wings come before the dome so that it hides
    /// their roots; gems and stars come after it to lie on top. Terms such as hr * 0.4f grow with
    /// the head, while plain offsets such as 0.3f keep their size. In skin "3" with hr = 0.19 the
    /// guard spans x 0.147 to 0.187, and the front eye ends near 0.108, so the two stay apart.
    /// </summary>
    public static Shape[] Helmet(string skin, float hr = 0.19f) => skin switch
    {
        // Plumed: a tall feather in the cape colour.
        "1" => [Shape.Polygon(CapeFill, new(-0.02f, hr + 0.08f), new(0.05f, hr + 0.11f), new(-0.06f, hr + 0.3f), new(-0.2f, hr + 0.24f), new(-0.16f, hr + 0.13f)).Ol(),
                Dome(Steel, hr), Rim(ArtShapes.G(Palette.HeroBlue, Palette.HeroBlueDark), hr)],
        // Horned.
        "2" => [Shape.Polygon(ArtShapes.G(ArtColors.Tusk, ArtColors.RopeDark), new(-hr + 0.02f, 0.12f), new(-hr - 0.14f, 0.34f), new(-hr - 0.02f, 0.2f), new(-hr + 0.06f, 0.17f)).Ol(),
                Shape.Polygon(ArtShapes.G(ArtColors.Tusk, ArtColors.RopeDark), new(hr - 0.02f, 0.12f), new(hr + 0.14f, 0.34f), new(hr + 0.02f, 0.2f), new(hr - 0.06f, 0.17f)).Ol(),
                Dome(Steel, hr), Rim(Gold, hr)],
        // Pointed, with a nose guard.
        "3" => [Shape.Polygon(Steel, new(-hr - 0.04f, hr * 0.4f), new(hr + 0.04f, hr * 0.4f), new(hr * 0.5f, hr + 0.08f), new(0.02f, hr + 0.24f), new(-hr * 0.5f, hr + 0.08f)).Ol(),
                // The guard sits at the front of the face, clear of the eye.
                Shape.RoundedRect(new(hr * 0.88f, hr * 0.2f), new(0.04f, 0.1f), 0.02f, ArtShapes.G(ArtColors.Steel, ArtColors.SteelDark)).Ol(0.025f),
                Rim(ArtShapes.G(Palette.HeroBlue, Palette.HeroBlueDark), hr)],
        // Winged, golden.
        "4" => [Shape.Polygon(ArtShapes.G(ArtColors.White, ArtColors.SteelDark), new(-hr, hr * 0.55f), new(-hr - 0.17f, hr * 0.55f + 0.2f), new(-hr - 0.1f, hr * 0.55f + 0.06f), new(-hr - 0.15f, hr * 0.55f + 0.02f), new(-hr - 0.04f, hr * 0.4f)).Ol(),
                Dome(Gold, hr), Rim(ArtShapes.G(Palette.HeroBlue, Palette.HeroBlueDark), hr),
                Shape.Circle(new(hr * 0.35f, hr * 0.75f), 0.035f, Palette.HeroCape).Ol(0.02f)],
        "5" => RangerHat(hr),
        "6" => [.. IceShards(hr), Dome(ArtShapes.G(ArtColors.Ice, ArtColors.IceDark), hr), Rim(ArtShapes.G(ArtColors.IceDark, Palette.UiBlueDark), hr)],
        "7" => [Shape.Polygon(ArtShapes.G(ArtColors.Plume, Palette.EnemyRedDark), ArtShapes.Arc(new(-0.03f, hr * 0.9f), hr + 0.03f, hr * 0.95f, 0, 180, 12)).Ol(),
                Dome(Steel, hr), Rim(Gold, hr)],
        "8" => [Shape.Polygon(ArmourFill, new(-0.13f, hr * 0.8f), new(0.07f, hr * 0.9f), new(-0.02f, hr + 0.12f), new(-0.12f, hr + 0.2f)).Ol(),
                Dome(Steel, hr), Rim(CapeFill, hr), Gem(new(hr * 0.45f, hr * 0.75f), ArtColors.Pearl, 0.03f)],
        "9" => [.. Mirror(Shape.Polygon(ArtShapes.G(ArtColors.DarkSteel, ArtColors.DarkSteelDeep),
                    new(hr - 0.02f, hr * 0.6f), new(hr + 0.1f, hr * 0.8f), new(hr + 0.12f, hr + 0.16f), new(hr + 0.03f, hr + 0.04f), new(hr - 0.06f, hr * 0.95f)).Ol()),
                Dome(ArtShapes.G(ArtColors.DarkSteel, ArtColors.DarkSteelDeep), hr), Rim(ArtShapes.G(ArtColors.DarkSteelDeep, ArtColors.Ink), hr),
                Glow(new(hr * 0.35f, hr * 0.8f), 0.07f, 0.07f, ArtColors.ShadowBlade, 0.9f), Gem(new(hr * 0.35f, hr * 0.8f), ArtColors.ShadowBlade, 0.03f)],
        "10" => [Dome(Gold, hr), Rim(ArtShapes.G(Palette.UiOrange, Palette.UiOrangeDark), hr),
                 Shape.Star(new(hr * 0.3f, hr * 0.85f), 0.08f, 0.05f, 8, ArtShapes.G(Palette.UiYellow, Palette.UiOrange)).Ol(0.02f),
                 Shape.Circle(new(hr * 0.3f, hr * 0.85f), 0.035f, ArtShapes.G(ArtColors.Glow, Palette.UiOrange))],
        "11" => [Shape.Polygon(ArtShapes.G(ArtColors.Rose, ArtColors.RoseDark), new(0.03f, hr + 0.06f), new(-0.04f, hr + 0.2f), new(-0.16f, hr + 0.25f),
                               new(-0.3f, hr + 0.16f), new(-0.34f, hr + 0.0f), new(-0.26f, hr + 0.08f), new(-0.14f, hr + 0.1f), new(-0.06f, hr + 0.04f)).Ol(),
                 Shape.Polygon(ArtShapes.G(ArtColors.Pearl, ArtColors.PearlDark), new(-0.02f, hr + 0.12f), new(-0.12f, hr + 0.19f), new(-0.24f, hr + 0.14f),
                               new(-0.14f, hr + 0.13f)).Ol(0.02f),
                 Dome(Steel, hr), Rim(CapeFill, hr),
                 Shape.Circle(new(-hr * 0.3f, hr * 0.8f), 0.04f, ArtShapes.G(ArtColors.Rose, ArtColors.RoseDark)).Ol(0.02f)],
        "12" => [Shape.Polygon(CapeFill, new(-hr - 0.02f, hr * 0.45f), new(-hr - 0.14f, hr * 0.1f), new(-hr - 0.08f, -hr * 0.1f), new(-hr + 0.04f, hr * 0.3f)).Ol(),
                 Shape.Polygon(Steel, ArtShapes.Arc(new(0, hr * 0.4f), hr + 0.035f, hr * 0.8f, 0, 180, 14)).Ol(),
                 Shape.Polygon(Steel, new(-0.05f, hr * 0.4f + hr * 0.75f), new(0.05f, hr * 0.4f + hr * 0.75f), new(0.0f, hr + 0.22f)).Ol(0.03f),
                 Rim(CapeFill, hr), Gem(new(hr * 0.4f, hr * 0.4f), ArtColors.Ruby, 0.028f)],
        "13" => [.. SmallWings(hr, ArtShapes.G(ArtColors.Emerald, ArtColors.EmeraldDark)), Dome(Gold, hr), Rim(ArtShapes.G(ArtColors.Emerald, ArtColors.EmeraldDark), hr),
                 Shape.Polygon(ArtShapes.G(ArtColors.Emerald, ArtColors.EmeraldDark), new(hr * 0.35f, hr * 0.55f), new(hr * 0.35f + 0.05f, hr * 0.85f),
                               new(hr * 0.35f, hr * 1.15f), new(hr * 0.35f - 0.05f, hr * 0.85f)).Ol(0.022f)],
        "14" => [.. Mirror(Shape.Polygon(ArtShapes.G(ArtColors.Tusk, ArtColors.RopeDark),
                    new(hr - 0.03f, hr * 0.45f), new(hr + 0.09f, hr * 0.5f), new(hr + 0.2f, hr * 0.9f), new(hr + 0.2f, hr + 0.22f),
                    new(hr + 0.1f, hr + 0.02f), new(hr - 0.03f, hr * 0.9f)).Ol()),
                 Dome(Steel, hr), Rim(ArtShapes.G(ArtColors.Bronze, ArtColors.BronzeDark), hr),
                 Shape.RoundedRect(new(hr * 0.88f, hr * 0.2f), new(0.04f, 0.1f), 0.02f, ArtShapes.G(ArtColors.Bronze, ArtColors.BronzeDark)).Ol(0.025f)],
        "15" => [Bolt(new(-hr - 0.06f, hr * 0.9f), 0.24f), Bolt(new(hr + 0.05f, hr * 0.9f), 0.2f),
                 Dome(Steel, hr), Rim(ArtShapes.G(ArtColors.Bolt, ArtColors.BoltDark), hr)],
        "16" => [Shape.RoundedRect(new(0, hr * 0.4f + 0.17f), new(2 * hr + 0.04f, 0.38f), 0.15f, ArtShapes.G(ArtColors.Fur, ArtColors.FurDark)).Ol(),
                 ArtShapes.Shine(new(-hr * 0.4f, hr * 0.4f + 0.26f), 0.04f, 0.1f, 0.25f),
                 Shape.Polygon(CapeFill, new(-hr + 0.02f, hr * 0.6f), new(-hr - 0.05f, hr * 0.9f), new(-hr - 0.04f, hr + 0.22f), new(-hr + 0.07f, hr + 0.06f)).Ol(),
                 Rim(Gold, hr)],
        "17" => [.. SmallWings(hr, ArtShapes.G(ArtColors.DragonWing, ArtColors.DragonWingDark)),
                 Dome(ArtShapes.G(ArtColors.DragonScale, ArtColors.DragonScaleDark), hr), Rim(Gold, hr),
                 Shape.Polygon(ArtShapes.G(ArtColors.Tusk, ArtColors.RopeDark), new(-0.04f, hr * 1.05f), new(0.06f, hr * 1.05f), new(-0.06f, hr + 0.17f)).Ol(0.03f)],
        "18" => [Dome(ArtShapes.G(ArtColors.Steel, ArtColors.StarlightDark), hr), Rim(ArtShapes.G(Palette.UiPurple, ArtColors.PortalDark), hr),
                 Shape.Star(new(0, hr + 0.1f), 0.09f, 0.04f, 5, ArtShapes.G(ArtColors.Glow, Palette.UiYellow)).Ol(0.025f)],
        "19" => [.. Mirror(Shape.Polygon(ArtShapes.G(ArtColors.White, ArtColors.PearlDark),
                    new(hr - 0.02f, hr * 0.5f), new(hr + 0.1f, hr * 0.7f), new(hr + 0.22f, hr + 0.14f), new(hr + 0.13f, hr + 0.08f), new(hr + 0.17f, hr + 0.02f),
                    new(hr + 0.08f, hr * 0.85f), new(hr + 0.02f, hr * 0.35f)).Ol()),
                 Shape.Ellipse(new(-0.08f, hr + 0.16f), 0.16f, 0.05f, CapeFill).Rotated(35).Ol(),
                 Shape.Ellipse(new(-0.13f, hr + 0.11f), 0.15f, 0.045f, CapeFill).Rotated(15).Ol(),
                 Dome(Gold, hr), Rim(ArtShapes.G(ArtColors.Pearl, ArtColors.PearlDark), hr),
                 Gem(new(hr * 0.35f, hr * 0.8f), ArtColors.Ruby, 0.036f)],
        // The plain round helmet with a small crest.
        _ => [Dome(Steel, hr), Rim(ArtShapes.G(Palette.HeroBlue, Palette.HeroBlueDark), hr),
              Shape.Circle(new(0, hr * 1.25f), 0.05f, CapeFill).Ol()],
    };

    // A wide-brimmed leather hat with a feather.
    private static Shape[] RangerHat(float hr)
    {
        // One fill serves both crown and brim, so the two read as a single piece of leather. This
        // hat uses neither Dome nor Rim: the brim does the rim's work of covering the crown's flat
        // lower edge.
        var leather = ArtShapes.G(ArtColors.Leather, ArtColors.LeatherDark);
        // The feather comes first so that its root, at hr * 0.8, is lost behind a crown that rises
        // to hr * 1.3. The band has to come last: for hr = 0.19 it spans y 0.087 to 0.122, while
        // the brim reaches 0.125 in the middle and would cover it. The band's half width, hr -
        // 0.02, stays just inside the crown's hr - 0.01, so its ends do not stick out.
        return
        [
            Shape.Polygon(CapeFill, new(-0.06f, hr * 0.8f), new(0.0f, hr * 0.85f), new(-0.12f, hr + 0.2f), new(-0.22f, hr + 0.16f)).Ol(),
            Shape.Polygon(leather, ArtShapes.Arc(new(0, hr * 0.45f), hr - 0.01f, hr * 0.85f, 0, 180, 12)).Ol(),
            Shape.Ellipse(new(0, hr * 0.42f), hr + 0.1f, 0.045f, leather).Ol(),
            Shape.Rect(new(0, hr * 0.55f), new(2 * hr - 0.04f, 0.035f), ArtColors.Rope),
        ];
    }

    /// <summary>
    /// Three spikes for the top of a dome, to be placed before it in the array. Their feet lie
    /// between hr * 0.9 and hr * 1.05, below the dome's top at hr * 1.15, so the dome covers them
    /// and only the points show. The x positions are fixed and do not follow hr, so on a much
    /// smaller head the outer feet would come out past the dome's edge.
    /// </summary>
    private static Shape[] IceShards(float hr)
    {
        var ice = ArtShapes.G(ArtColors.Ice, ArtColors.IceDark);
        // The middle spike is last because it overlaps its neighbours and should stand in front of
        // them. It is also the tallest: for hr = 0.19 the tips reach 0.35, 0.33 and 0.41.
        return
        [
            Shape.Polygon(ice, new(-0.12f, hr * 0.9f), new(-0.04f, hr * 1.0f), new(-0.13f, hr + 0.16f)).Ol(0.03f),
            Shape.Polygon(ice, new(0.04f, hr * 1.0f), new(0.12f, hr * 0.9f), new(0.11f, hr + 0.14f)).Ol(0.03f),
            Shape.Polygon(ice, new(-0.05f, hr * 1.05f), new(0.05f, hr * 1.05f), new(0.0f, hr + 0.22f)).Ol(0.03f),
        ];
    }

    // Little wings at the temples, the far one showing behind the near.
    private static Shape[] SmallWings(float hr, Fill fill) => Mirror(Shape.Polygon(fill,
        new(hr - 0.01f, hr * 0.55f), new(hr + 0.1f, hr * 0.75f), new(hr + 0.17f, hr + 0.08f), new(hr + 0.1f, hr + 0.03f), new(hr + 0.12f, hr * 0.85f),
        new(hr + 0.03f, hr * 0.45f)).Ol());
}
