using System.Globalization;
using System.Text;

namespace Hedgefire.Desktop;

/// <summary>
/// Makes text that came from outside the game (the command line, file names) safe to print or log: control
/// characters would let a name move the terminal's cursor or recolour it, and a huge name would flood the log.
/// </summary>
public static class OutsideText
{
    /// <summary>How many characters of an outside value are shown before it is shortened.</summary>
    public const int MaxShown = 120;

    /// <summary>The value in single quotes, control characters escaped, cut after <see cref="MaxShown"/> characters.</summary>
    public static string Quote(string value)
    {
        if (value.Length <= MaxShown) return $"'{Escape(value)}'";
        // Cut before a low surrogate so a pair is never split.
        int cut = char.IsLowSurrogate(value[MaxShown]) ? MaxShown - 1 : MaxShown;
        return $"'{Escape(value[..cut])}…' ({value.Length.ToString(CultureInfo.InvariantCulture)} characters)";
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
}
