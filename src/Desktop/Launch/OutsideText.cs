using System.Globalization;

namespace Hedgefire.Desktop.Launch;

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
    public static string Escape(string value) => Fendrake.PrintableText.Escape(value);
}
