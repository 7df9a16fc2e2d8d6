using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The "#RRGGBB" colours an army level's file may give its cells.</summary>
public static class ArmyColors
{
    /// <summary>The colour, opaque; none when the text is not # and six hex digits.</summary>
    public static Color? Parse(string text)
    {
        if (text.Length != 7 || text[0] != '#') return null;
        if (!int.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int rgb)) return null;
        return new Color(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, 1f);
    }
}
