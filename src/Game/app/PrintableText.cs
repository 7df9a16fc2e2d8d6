using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Fendrake;

/// <summary>
/// Makes text that came from a level file (ids, names, tutorial lines) safe to print or log: control characters would
/// let it move the terminal's cursor, retitle the window or clear the screen, and a very long one floods the line.
/// </summary>
public static partial class PrintableText
{
    /// <summary>How many characters of one quoted value are shown before it is shortened.</summary>
    public const int MaxShown = 120;

    /// <summary>The value in single quotes, control characters escaped, cut after <see cref="MaxShown"/> characters.</summary>
    public static string Quote(string value) => Shortened(Escape(value), "'");

    // Escaped text in its quotes, cut after MaxShown characters with the full length said.
    private static string Shortened(string escaped, string quote)
    {
        if (escaped.Length <= MaxShown) return quote + escaped + quote;
        int cut = char.IsLowSurrogate(escaped[MaxShown]) ? MaxShown - 1 : MaxShown;
        return $"{quote}{escaped[..cut]}…{quote} ({escaped.Length.ToString(CultureInfo.InvariantCulture)} characters)";
    }

    /// <summary>
    /// A whole message made printable: every control character escaped, and every quoted value in it longer than
    /// <see cref="MaxShown"/> characters shortened as <see cref="Quote"/> does.
    /// </summary>
    public static string Clean(string message)
    {
        var escaped = Escape(message);
        return LongQuoted().Replace(escaped, m => Shortened(m.Groups[2].Value, m.Groups[1].Value));
    }

    /// <summary>The text with every control character (C0, DEL, C1, bidirectional overrides) written as an escape.</summary>
    public static string Escape(string value)
    {
        int i = 0;
        while (i < value.Length && !IsControl(value[i])) i++;
        if (i == value.Length) return value;
        var sb = new StringBuilder(value.Length + 16).Append(value, 0, i);
        for (; i < value.Length; i++)
        {
            char c = value[i];
            if (!IsControl(c)) sb.Append(c);
            else if (c <= 0xFF) sb.Append("\\x").Append(((int)c).ToString("X2", CultureInfo.InvariantCulture));
            else sb.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    private static bool IsControl(char c) =>
        c < 0x20 || c is >= '\u007F' and <= '\u009F' || c is >= '\u202A' and <= '\u202E' || c is >= '\u2066' and <= '\u2069';

    [GeneratedRegex("""(['"])([^'"]{121,})\1""")]
    private static partial Regex LongQuoted();
}
