/*
 * Builds what the heroes wear and carry as arrays of vector shapes, sized in code from a head
 * radius, a length or a flare. Helmet and Crown pick their parts by skin name and place them about
 * the head's centre, while SwapColours recolours the same skin by its number. The two meet in the
 * palette: the blue and cape colours used for rims, plumes and capes are the very ones SwapColours
 * replaces. Within an array the parts run from back to front, so a gem comes after the crown it
 * sits on.
 */
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The heroes' headwear, weapons and capes, and the five hero skins: each skin swaps the armour and cape
/// colours and puts on its own helmet (soldiers) or crown (the king).
/// </summary>
internal static class HeroGear
{
    /// <summary>
    /// Helmet and Crown match these names as text. "0" has no case of its own and takes the default
    /// one, as does a name they don't know, so a new skin without a case shows the plain gear and
    /// raises no error.
    /// </summary>
    public static readonly string[] Skins = ["0", "1", "2", "3", "4"];

    private static Fill Steel => ArtShapes.G(ArtColors.Steel, ArtColors.SteelDark);
    /// <summary>
    /// Gold is not among the colours SwapColours replaces, so parts filled with it are not
    /// recoloured by a skin.
    /// </summary>
    private static Fill Gold => ArtShapes.G(Palette.HeroGold, Palette.HeroGoldDark);
    /// <summary>
    /// Uses the two cape colours that SwapColours replaces, which ties plume, crest and velvet cap
    /// to the skin's cape.
    /// </summary>
    private static Fill CapeFill => ArtShapes.G(Palette.HeroCape, Palette.HeroCapeDark);

    // ---- soldier helmets, about the head's centre ----

    // The helmet sits high enough on the head to leave the eyes showing.
    private static Shape Dome(Fill fill, float hr) =>
        Shape.Polygon(fill, ArtShapes.Arc(new(0, hr * 0.4f), hr + 0.035f, hr * 0.75f, 0, 180, 14)).Ol();

    /// <summary>
    /// Centred on the height where the dome's arc ends, so it covers the flat lower edge. It is
    /// slightly wider than the dome: at a radius of 0.19 it measures 0.48 against 0.45.
    /// </summary>
    private static Shape Rim(Fill fill, float hr) => Shape.RoundedRect(new(0, hr * 0.4f), new(2 * hr + 0.1f, 0.06f), 0.03f, fill).Ol();

    /// <summary>
    /// The plume and horns come before the dome so that it hides their roots. The horns take only
    /// their sideways position from the head radius; their heights are fixed numbers, so another
    /// radius moves them in or out but not up or down. The pointed helmet draws its own outline in
    /// place of the dome.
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
                Shape.RoundedRect(new(hr * 0.62f, hr * 0.15f), new(0.045f, 0.12f), 0.02f, ArtShapes.G(ArtColors.Steel, ArtColors.SteelDark)).Ol(0.025f),
                Rim(ArtShapes.G(Palette.HeroBlue, Palette.HeroBlueDark), hr)],
        // Winged, golden.
        "4" => [Shape.Polygon(ArtShapes.G(ArtColors.White, ArtColors.SteelDark), new(-hr, hr * 0.55f), new(-hr - 0.17f, hr * 0.55f + 0.2f), new(-hr - 0.1f, hr * 0.55f + 0.06f), new(-hr - 0.15f, hr * 0.55f + 0.02f), new(-hr - 0.04f, hr * 0.4f)).Ol(),
                Dome(Gold, hr), Rim(ArtShapes.G(Palette.HeroBlue, Palette.HeroBlueDark), hr),
                Shape.Circle(new(hr * 0.35f, hr * 0.75f), 0.035f, Palette.HeroCape).Ol(0.02f)],
        // The plain round helmet with a small crest.
        _ => [Dome(Steel, hr), Rim(ArtShapes.G(Palette.HeroBlue, Palette.HeroBlueDark), hr),
              Shape.Circle(new(0, hr * 1.25f), 0.05f, CapeFill).Ol()],
    };

    // ---- crowns, about the head's centre ----

    private static Shape Gem(Vector2 at, Color color, float r = 0.032f) => Shape.Circle(at, r, ArtShapes.G(color.Shade(0.3f), color)).Ol(0.018f);

    /// <summary>
    /// Unlike the horned helmet, a crown moves as a whole with the head radius, since its points
    /// are all measured from the base line and half width below.
    /// </summary>
    public static Shape[] Crown(string skin, float hr = 0.2f)
    {
        // The base line lies a little above the head's centre and the band is slightly wider than
        // the head. For a radius of 0.2 they are 0.11 and 0.22, which puts the classic crown's
        // middle point at 0.36.
        float y0 = hr * 0.55f, w = hr + 0.02f;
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
            // The classic three points with a red gem.
            _ => [Shape.Polygon(Gold, new(-w, y0), new(w, y0), new(w + 0.03f, y0 + 0.22f), new(w * 0.45f, y0 + 0.1f), new(0, y0 + 0.25f),
                                new(-w * 0.45f, y0 + 0.1f), new(-w - 0.03f, y0 + 0.22f)).Ol(),
                  Shape.Circle(new(0, y0 + 0.27f), 0.03f, Gold).Ol(0.018f),
                  Gem(new(0, y0 + 0.06f), Palette.HeroCape)],
        };
    }

    // ---- weapons and capes ----

    public static Shape[] Sword(float length = 0.3f, bool gold = false) =>
    [
        Shape.Capsule(new(0, 0.04f), new(0, 0.04f + length), 0.036f, ArtShapes.G(ArtColors.White, ArtColors.SteelDark)).Ol(0.03f),
        Shape.Capsule(new(-0.075f, 0.04f), new(0.075f, 0.04f), 0.026f, gold ? Gold : ArtShapes.G(Palette.HeroGold, Palette.HeroGoldDark)).Ol(0.025f),
        Shape.Circle(new(0, -0.04f), 0.03f, Gold).Ol(0.02f),
    ];

    /// <summary>
    /// The gold ring stays 0.025 inside the edge whatever the size, while the boss scales with it:
    /// a radius of 0.13 gives 0.105 and 0.039. The radius has to stay above 0.025.
    /// </summary>
    public static Shape[] RoundShield(float r = 0.13f) =>
    [
        Shape.Circle(Vector2.Zero, r, ArtShapes.G(Palette.HeroBlue, Palette.HeroBlueDark)).Ol(),
        Shape.Ring(Vector2.Zero, r - 0.025f, 0.03f, Palette.HeroGold),
        Shape.Circle(Vector2.Zero, r * 0.3f, Gold).Ol(0.02f),
    ];

    /// <summary>
    /// Hangs down from just above the origin. Flare moves only the left hem corners, so the cape
    /// trails to one side: with length 0.4 and flare 0.1 they lie at x -0.19 and -0.3, while the
    /// right corner stays at 0.02.
    /// </summary>
    public static Shape[] Cape(float length, float flare) =>
    [
        Shape.Polygon(CapeFill, new(-0.15f, 0.03f), new(0.12f, 0.03f), new(0.06f, -length * 0.5f), new(0.02f, -length),
                      new(-0.14f - flare * 0.5f, -length - 0.02f), new(-0.2f - flare, -length + 0.03f)).Ol(),
    ];

    /// <summary>
    /// Takes no size, so it fits one body width only; the dark spots follow the white band to lie
    /// on top of it.
    /// </summary>
    public static Shape[] Ermine() =>
    [
        Shape.RoundedRect(new(0, 0.0f), new(0.36f, 0.09f), 0.045f, ArtShapes.G(ArtColors.White, ArtColors.Steel)).Ol(),
        Shape.Circle(new(-0.08f, 0f), 0.014f, ArtColors.Ink), Shape.Circle(new(0.06f, 0f), 0.014f, ArtColors.Ink),
    ];

    /// <summary>The colour swaps of a hero skin: armour and cape sets from <see cref="ArtColors"/>.</summary>
    public static void SwapColours(SkinBuilder s, int index)
    {
        // Skin 0 is drawn in the palette's own colours, so nothing is swapped and the first pair
        // of each set is not read here.
        if (index == 0) return;
        // The sets are flat lists of pairs, main colour then dark, so skin 3 reads entries 6 and
        // 7. With skins up to 4, both sets need at least ten entries.
        s.Swap(Palette.HeroBlue, ArtColors.ArmourSets[index * 2]).Swap(Palette.HeroBlueDark, ArtColors.ArmourSets[index * 2 + 1])
         .Swap(Palette.HeroCape, ArtColors.CapeSets[index * 2]).Swap(Palette.HeroCapeDark, ArtColors.CapeSets[index * 2 + 1]);
    }
}
