namespace Hedgefire.Engine;

/// <summary>
/// Line breaking and size fitting for <see cref="Text"/>, measured by a caller-given width function so
/// it works in any units. Lines are spaced as <see cref="DrawContext.Text"/> draws them.
/// </summary>
public static class TextLayout
{
    /// <summary>Line pitch as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>The height of a block of lines at a font size.</summary>
    public static float BlockHeight(int lines, float fontSize) => lines <= 0 ? 0f : fontSize * (LineSpacing * (lines - 1) + 1f);

    /// <summary>
    /// Breaks text into lines no wider than maxWidth, at spaces; '\n' always breaks. A word wider than
    /// the line keeps a line of its own rather than being cut.
    /// </summary>
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var words = paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) { lines.Add(""); continue; }
            var line = words[0];
            for (int i = 1; i < words.Length; i++)
            {
                var candidate = line + " " + words[i];
                if (width(candidate) <= maxWidth) line = candidate;
                else { lines.Add(line); line = words[i]; }
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>
    /// The lines of a text at a size: wrapped to the box width when asked, else split at '\n' only.
    /// </summary>
    public static List<string> Lines(string text, float boxWidth, bool wrap, Func<string, float> width) =>
        wrap ? Wrap(text, boxWidth, width) : [.. text.Split('\n')];

    /// <summary>
    /// The largest size from maxSize down to minSize (in whole steps, maxSize itself tried first) at which
    /// the text fits the box; minSize when nothing fits. Width is measured at size 1 and scaled.
    /// </summary>
    public static float FitSize(string text, Vector2 box, bool wrap, float minSize, float maxSize, Func<string, float, float> width)
    {
        minSize = MathF.Max(1f, MathF.Min(minSize, maxSize));
        bool Fits(float size)
        {
            var lines = Lines(text, box.X, wrap, s => width(s, size));
            if (BlockHeight(lines.Count, size) > box.Y + 1e-3f) return false;
            foreach (var l in lines) if (width(l, size) > box.X + 1e-3f) return false;
            return true;
        }
        if (Fits(maxSize)) return maxSize;
        int lo = (int)MathF.Ceiling(minSize), hi = (int)MathF.Floor(maxSize);
        if (hi >= maxSize) hi--;
        float best = minSize;
        // Wrapping makes fit almost monotonic in size; a binary search finds the edge in a few layouts.
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (Fits(mid)) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return best;
    }
}
