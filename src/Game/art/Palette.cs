/*
 * Holds the shared colours that the art code reads, so changing a value here recolours each
 * drawing that uses it. The values are built once, when the class is initialised, by passing hex
 * strings through one small helper. Backdrop themes are grouped into palettes and looked up by
 * name through a list, with grass as the fallback; the remaining colours are read directly as
 * fields.
 */
using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// The game's named colours: one <see cref="BackdropPalette"/> per backdrop theme, the heroes' blue and gold,
/// the enemies' warm and dark tones, badge frames and UI accents. Bright and friendly; outlines in dark ink.
/// </summary>
public static class Palette
{
    // ---- backdrop themes ----

    public static readonly BackdropPalette Grass = new("grass",
        C("#7fd3ff"), C("#d4f1ff"), C("#8fdc5a"), C("#5fb83a"), C("#b7794a"), C("#7d4b2a"),
        C("#d9a86c"), C("#a8743f"), C("#4fae3c"), C("#2f7d2b"), C("#ffd84a"));

    /// <summary>
    /// The colours are positional: eleven follow the name, in the same order in each theme.
    /// Swapping two still compiles and only shows up as wrong colours on screen.
    /// </summary>
    public static readonly BackdropPalette Desert = new("desert",
        C("#ffcf8a"), C("#fff1d2"), C("#f4d27a"), C("#deb257"), C("#d08a4f"), C("#9a5a2e"),
        C("#c9935a"), C("#996637"), C("#8fbf4a"), C("#5f8f2e"), C("#ff8a3d"));

    /// <summary>
    /// BoardArt.AddPath compares the found theme's name with "snow" exactly to choose stepping
    /// stones over planks, so renaming this theme would also change its walkways.
    /// </summary>
    public static readonly BackdropPalette Snow = new("snow",
        C("#9fd0ff"), C("#eef7ff"), C("#f6fbff"), C("#cfe3f5"), C("#8fa6c4"), C("#5c7396"),
        C("#8093b0"), C("#56698a"), C("#4f9a7d"), C("#2f6b58"), C("#7fe0ff"));

    public static readonly BackdropPalette Swamp = new("swamp",
        C("#8fb59a"), C("#d5e6c8"), C("#7bb35a"), C("#51843c"), C("#6f5a3f"), C("#463726"),
        C("#8c7650"), C("#5f4f33"), C("#5a8f3a"), C("#35602a"), C("#c6e84a"));

    /// <summary>
    /// Static initialisers run in textual order, so this list must stay below the four themes;
    /// above them it would capture nulls. A new theme must be added here for Theme to find it.
    /// </summary>
    public static IReadOnlyList<BackdropPalette> Themes { get; } = [Grass, Desert, Snow, Swamp];

    /// <summary>A theme by name (case ignored); grass for an unknown name.</summary>
    public static BackdropPalette Theme(string name) =>
        Themes.FirstOrDefault(t => string.Equals(t.Name, name, StringComparison.OrdinalIgnoreCase)) ?? Grass;

    // ---- characters ----

    public static readonly Color Ink = C("#2b1d2e");
    /// <summary>
    /// Also the king's face in HudArt.KingPortrait.
    /// </summary>
    public static readonly Color Skin = C("#ffd3a6");
    public static readonly Color SkinShade = C("#e8a877");
    public static readonly Color Cheek = C("#ff9c8a");

    public static readonly Color HeroBlue = C("#3f8cff");
    /// <summary>
    /// Paired with HeroBlue as the two ends of the gradient on the tutorial hand's cuff.
    /// </summary>
    public static readonly Color HeroBlueDark = C("#2457b8");
    public static readonly Color HeroGold = C("#ffd23f");
    public static readonly Color HeroGoldDark = C("#d99a14");
    public static readonly Color HeroCape = C("#e0344a");
    public static readonly Color HeroCapeDark = C("#a11f36");

    public static readonly Color EnemyRed = C("#e8553a");
    public static readonly Color EnemyRedDark = C("#9e2c22");
    public static readonly Color EnemyOrange = C("#f08a2c");
    public static readonly Color EnemyDark = C("#4a3040");
    public static readonly Color EnemyDarker = C("#2e1c28");
    /// <summary>
    /// Fills the boss portrait's head as well, so it has to contrast with the Ink brows and UiRed
    /// eyes drawn over it.
    /// </summary>
    public static readonly Color EnemySkin = C("#9fc25a");
    public static readonly Color EnemySkinShade = C("#6f9139");

    // ---- badges and UI ----

    public static readonly Color BadgeParty = C("#2f7de0");
    public static readonly Color BadgeEnemy = C("#5a4a5e");
    /// <summary>
    /// Badge frames need just one colour each: BoardArt.Frame derives the gradient and the inner
    /// rim by shading it, so there is no dark partner to keep in step.
    /// </summary>
    public static readonly Color BadgeBoss = C("#e02f3a");
    public static readonly Color BadgeTrap = C("#8a3fd1");

    public static readonly Color UiGreen = C("#4cd964");
    public static readonly Color UiGreenDark = C("#2a9a40");
    public static readonly Color UiBlue = C("#3fa9ff");
    public static readonly Color UiBlueDark = C("#1f6fc0");
    public static readonly Color UiOrange = C("#ff9f1c");
    public static readonly Color UiOrangeDark = C("#d4700a");
    public static readonly Color UiRed = C("#ff4d5e");
    public static readonly Color UiPurple = C("#9b5cff");
    /// <summary>
    /// Blends into UiOrange on the node stones and direction arrows. Grass ends with the same hex
    /// value, but as a separate literal, so editing one leaves the other unchanged.
    /// </summary>
    public static readonly Color UiYellow = C("#ffd84a");
    /// <summary>
    /// The boss portrait's horns use this too, so a change reaches beyond panels.
    /// </summary>
    public static readonly Color UiPanel = C("#fff6e4");
    public static readonly Color UiPanelDark = C("#e9d2a8");
    public static readonly Color UiText = C("#3a2a1e");
    public static readonly Color Coin = C("#ffc928");
    public static readonly Color CoinDark = C("#d48f0c");

    /// <summary>
    /// Runs during class initialisation, so an exception from a malformed string would surface as a
    /// TypeInitializationException at the first use of Palette, not at the faulty colour.
    /// </summary>
    private static Color C(string hex) => Color.FromHex(hex);
}
