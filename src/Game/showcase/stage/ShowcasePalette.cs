/*
 * Holds the colours the stage's renderers share, each parsed once from its hex text when the class
 * is initialised. Renderers derive their tints from these with Shade and WithAlpha as they draw,
 * so changing one entry also moves the tints made from it.
 */
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>The showcase's colours: a bright meadow-in-the-sky theme, warm darks for enemies.</summary>
internal static class ShowcasePalette
{
    public static readonly Color SkyTop = Color.FromHex("#4FB3F0");
    public static readonly Color SkyBottom = Color.FromHex("#C9F1FF");
    public static readonly Color Sun = Color.FromHex("#FFF3B0");
    public static readonly Color CloudLight = Color.FromHex("#FFFFFF");
    public static readonly Color CloudShade = Color.FromHex("#DCEEFA");

    /// <summary>
    /// An island's top face blends from GrassTop to GrassRim; GrassLip has to stay darker for the
    /// edge and tufts to stand out.
    /// </summary>
    public static readonly Color GrassTop = Color.FromHex("#8EE05A");
    public static readonly Color GrassRim = Color.FromHex("#5DBB3A");
    public static readonly Color GrassLip = Color.FromHex("#3E9A2E");
    public static readonly Color EarthTop = Color.FromHex("#B9773F");
    public static readonly Color EarthBottom = Color.FromHex("#7A4524");
    public static readonly Color Stone = Color.FromHex("#8C5A34");

    public static readonly Color PlankLight = Color.FromHex("#E2A868");
    public static readonly Color PlankDark = Color.FromHex("#B87A40");
    /// <summary>
    /// Also the base of the soldier's pole, which is a lighter shade of it.
    /// </summary>
    public static readonly Color Rope = Color.FromHex("#6B4020");

    /// <summary>
    /// Outlines figures, coins and spikes, and draws eyes and mouths too.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#2A1E2E");
    public static readonly Color Skin = Color.FromHex("#FFD3A8");
    public static readonly Color Royal = Color.FromHex("#3C6FE0");
    /// <summary>
    /// Shared by the king's cape, his crown's jewel and the ball on the soldier's helmet.
    /// </summary>
    public static readonly Color Cape = Color.FromHex("#E0403C");
    public static readonly Color Gold = Color.FromHex("#FFCC33");
    public static readonly Color GoldDark = Color.FromHex("#D98E1A");
    public static readonly Color Steel = Color.FromHex("#C7D2E0");

    public static readonly Color EnemySkin = Color.FromHex("#E08A4A");
    public static readonly Color EnemyBody = Color.FromHex("#8A2F2A");
    public static readonly Color BossSkin = Color.FromHex("#C8503A");
    public static readonly Color BossBody = Color.FromHex("#4E1C22");
    public static readonly Color Horn = Color.FromHex("#F4E6C8");
}
