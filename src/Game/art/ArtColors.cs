/*
 * Supplies the fixed colours of the board's drawings as static fields, filled once when the class
 * is initialised and read directly by code such as EffectArt and ArtShapes.Ol. Hex strings pass
 * through C, while Ink and the first pair of each skin table come from Palette, so a change there
 * shows here too. A base colour goes first and its darker partner second, as in ArtShapes.G(Steel,
 * SteelDark), which puts the base at the top. EffectArt bakes many of these values into shapes it
 * builds once and keeps, so treat them as constants while the game runs.
 */
using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// Board colours the engine palette does not name: hero armour sets for the twenty skins, enemy looks,
/// props and effects. Every pair runs light to dark so shapes can take them as a gradient.
/// </summary>
public static class ArtColors
{
    /// <summary>
    /// Taken from Palette instead of repeated as hex, so the outlines ArtShapes.Ol adds match those
    /// SaveNotice draws with Palette.Ink.
    /// </summary>
    public static readonly Color Ink = Palette.Ink;
    public static readonly Color Steel = C("#dfe7f2");
    /// <summary>
    /// Shared by two gradients in EffectArt: the castle arrow's head runs to it from Steel, the
    /// combat cloud's blade from White. Changing it alters both.
    /// </summary>
    public static readonly Color SteelDark = C("#9aa8bd");
    public static readonly Color Wood = C("#b8793f");
    public static readonly Color WoodDark = C("#7a4a22");
    public static readonly Color Rope = C("#e3c58a");
    public static readonly Color RopeDark = C("#a9884c");
    public static readonly Color Stone = C("#b9b4c4");
    public static readonly Color StoneDark = C("#7d7690");
    public static readonly Color Hair = C("#7a4a2a");
    public static readonly Color HairBlonde = C("#ffd66b");
    public static readonly Color HairBlondeDark = C("#e0a83a");
    public static readonly Color White = C("#ffffff");
    public static readonly Color Glow = C("#fff6c4");

    // ---- hero skins: armour, armour shade, cape, cape shade ----

    public static readonly Color[] ArmourSets =
    [
        Palette.HeroBlue, Palette.HeroBlueDark,
        C("#45c46a"), C("#23824a"),
        C("#ff6a4a"), C("#b8321f"),
        C("#a86bff"), C("#6a33c2"),
        C("#ffcf3a"), C("#c98a10"),
        C("#a57a4a"), C("#6e4a26"),
        C("#d8f3ff"), C("#8cc2e0"),
        C("#d0283e"), C("#7e0f22"),
        C("#22c0b0"), C("#0f7a70"),
        C("#5a4d75"), C("#2e2440"),
        C("#ff9a2e"), C("#c65a0a"),
        C("#ff8ab8"), C("#d24a80"),
        C("#ecc985"), C("#b08840"),
        C("#17a35e"), C("#0a6235"),
        C("#9aa4b4"), C("#5f687a"),
        C("#2f4fd8"), C("#172a8a"),
        C("#f4f4f8"), C("#b9bccb"),
        C("#e85a2a"), C("#9a2a10"),
        C("#3a2f8a"), C("#1c1650"),
        C("#fff0a0"), C("#e89a20"),
    ];

    /// <summary>
    /// Laid out like ArmourSets: 20 pairs in 40 entries, base at 2n and shade at 2n + 1. Pair 3,
    /// counting from zero, is entries 6 and 7: #ffb02e and #c47412 here, #a86bff and #6a33c2 for
    /// the armour. Add, remove or move pairs in both tables together, or the capes after that point
    /// slide onto other armour. The readonly keyword guards only the array reference; its entries
    /// can still be overwritten, and that would show wherever the table is read.
    /// </summary>
    public static readonly Color[] CapeSets =
    [
        Palette.HeroCape, Palette.HeroCapeDark,
        C("#8a4fd8"), C("#5a2a9e"),
        C("#2fb7d9"), C("#1a7896"),
        C("#ffb02e"), C("#c47412"),
        C("#f4f6ff"), C("#b9c0de"),
        C("#4f9a3a"), C("#2d6020"),
        C("#4fc3f0"), C("#1f7fb5"),
        C("#55505f"), C("#2b2733"),
        C("#ff8a6a"), C("#c9503a"),
        C("#b04fe0"), C("#6a2396"),
        C("#ffe14a"), C("#d0a010"),
        C("#fff3f8"), C("#e2b6ca"),
        C("#2aa8c0"), C("#16708a"),
        C("#ffd24a"), C("#c48a10"),
        C("#b0523a"), C("#6e2c1c"),
        C("#fff05a"), C("#d4c012"),
        C("#ff3040"), C("#b00f20"),
        C("#b3306a"), C("#6e1740"),
        C("#ff5fd0"), C("#b0208a"),
        C("#a040ff"), C("#5a12a8"),
    ];

    // ---- hero skin flair: blades, gems, glows ----

    public static readonly Color Ice = C("#e8fbff");
    public static readonly Color IceDark = C("#7fd0f0");
    public static readonly Color ShadowBlade = C("#c4a4ff");
    public static readonly Color ShadowBladeDark = C("#5a3494");
    public static readonly Color Emerald = C("#3dff9a");
    public static readonly Color EmeraldDark = C("#0a8a4a");
    public static readonly Color Bolt = C("#fff8a0");
    public static readonly Color BoltDark = C("#e8c018");
    public static readonly Color Ember = C("#ffd36b");
    /// <summary>
    /// Shifts from yellow to red as well as darkening, so calling Shade on Ember would not give the
    /// same colour.
    /// </summary>
    public static readonly Color EmberDark = C("#e0452f");
    public static readonly Color Starlight = C("#ffffff");
    public static readonly Color StarlightDark = C("#7fd8ff");
    public static readonly Color Bronze = C("#e0a060");
    public static readonly Color BronzeDark = C("#9a5a26");
    public static readonly Color Fur = C("#3a3040");
    public static readonly Color FurDark = C("#1a141f");
    public static readonly Color Rose = C("#ff5a8a");
    public static readonly Color RoseDark = C("#c01e50");
    /// <summary>
    /// The lighter Leaf is declared further down, among the props and effects.
    /// </summary>
    public static readonly Color LeafDark = C("#2f8a2a");
    public static readonly Color Pearl = C("#fffaf2");
    public static readonly Color PearlDark = C("#d8cbb8");
    public static readonly Color Ruby = C("#ff2a48");

    // ---- enemies: warmer and darker than the heroes ----

    public static readonly Color OrcSkin = C("#8fb24a");
    public static readonly Color OrcSkinShade = C("#5f7f2c");
    public static readonly Color GoblinSkin = C("#c9d957");
    public static readonly Color GoblinSkinShade = C("#93a331");
    public static readonly Color Leather = C("#8a4b2e");
    public static readonly Color LeatherDark = C("#5a2d1a");
    public static readonly Color DarkSteel = C("#6e6070");
    public static readonly Color DarkSteelDeep = C("#3f3346");
    public static readonly Color Tusk = C("#fff3d6");
    public static readonly Color Plume = C("#ff4a3a");
    /// <summary>
    /// Equal to EmberDark but held separately, so either can be retuned without touching the other.
    /// </summary>
    public static readonly Color DragonScale = C("#e0452f");
    public static readonly Color DragonScaleDark = C("#8e2318");
    public static readonly Color DragonBelly = C("#ffc36b");
    /// <summary>
    /// This colour and DragonWingDark repeat the values of cape pair 17, entries 34 and 35 of
    /// CapeSets; nothing links them, so an edit to one leaves the other as it was.
    /// </summary>
    public static readonly Color DragonWing = C("#b3306a");
    public static readonly Color DragonWingDark = C("#6e1740");

    // ---- the princess and the hostages ----

    public static readonly Color Dress = C("#ff8ad0");
    public static readonly Color DressDark = C("#d64a9e");
    public static readonly Color Villager = C("#c9a46a");
    public static readonly Color VillagerDark = C("#8e6a3a");

    // ---- props and effects ----

    public static readonly Color Portal = C("#b86bff");
    public static readonly Color PortalDark = C("#5b22b0");
    public static readonly Color PortalGlow = C("#e8c8ff");
    public static readonly Color Water = C("#6ee0ff");
    public static readonly Color WaterDark = C("#2a9fd1");
    public static readonly Color Poison = C("#9dee4a");
    public static readonly Color Food = C("#ff6b5a");
    public static readonly Color Leaf = C("#5ccf4a");
    public static readonly Color Bomb = C("#3b3550");
    public static readonly Color BombDark = C("#1d1a2a");
    public static readonly Color Fuse = C("#ffb347");
    public static readonly Color Spark = C("#fff07a");
    public static readonly Color Cloud = C("#fffaf0");
    /// <summary>
    /// Lower end of the gradient on both the swelling puffs and the still core of EffectArt's
    /// combat cloud, which keeps the two looking like one mass.
    /// </summary>
    public static readonly Color CloudShade = C("#d9d2c8");

    /// <summary>
    /// Keeps the tables short. It runs inside the static field initialisers, so an exception thrown
    /// while reading one string would surface as a TypeInitializationException and make the whole
    /// class unusable, not just that colour. The strings hold six digits and no alpha; code that
    /// needs transparency adds it with WithAlpha when it draws.
    /// </summary>
    private static Color C(string hex) => Color.FromHex(hex);
}
