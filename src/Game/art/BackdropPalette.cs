using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// The colours of one backdrop theme: sky, the floating islands' lit top and earth side, walkways, foliage.
/// Every pair runs light to dark so shapes can take them as a vertical gradient.
/// </summary>
public sealed record BackdropPalette(
    string Name,
    Color SkyTop, Color SkyBottom,
    Color GroundTop, Color GroundTopDark,
    Color GroundSide, Color GroundSideDark,
    Color Path, Color PathDark,
    Color Foliage, Color FoliageDark,
    Color Accent)
{
    public Fill Sky => Fill.Vertical(SkyTop, SkyBottom);
    public Fill Top => Fill.Vertical(GroundTop, GroundTopDark);
    public Fill Side => Fill.Vertical(GroundSide, GroundSideDark);
    public Fill Walkway => Fill.Vertical(Path, PathDark);
    /// <summary>The dark ink outlines are drawn with on this backdrop.</summary>
    public Color Ink => GroundSideDark.Shade(-0.55f);
}
