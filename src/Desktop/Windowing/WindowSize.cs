using Hedgefire.Desktop.Launch;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Hedgefire.Desktop.Windowing;

/// <summary>A window size asked for on the command line ("540x960").</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The smallest window the game lays out (its minimum size) and the largest a GL buffer takes.</summary>
    public const int MinWidth = 180, MinHeight = 320, Max = 8192;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");

    internal static WindowSize? Parse(ArgumentResult r)
    {
        var value = r.Tokens[^1].Value;
        int x = value.IndexOfAny(['x', 'X']);
        if (x > 0 && Whole(value[..x]) is { } w && Whole(value[(x + 1)..]) is { } h)
        {
            if (w >= MinWidth && h >= MinHeight && w <= Max && h <= Max) return new WindowSize(w, h);
            r.AddError($"--window needs a size from {MinWidth}x{MinHeight} to {Max}x{Max}, not {OutsideText.Quote(value)}");
            return null;
        }
        r.AddError($"--window needs a size as WIDTHxHEIGHT in pixels (like 1080x1920), not {OutsideText.Quote(value)}");
        return null;
    }

    private static int? Whole(string s) =>
        s.Length is > 0 and <= 6 && int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;
}
