/*
 * Tries its cases in order: a name equal but for letter case, no names at all, names that overlap
 * the asked one, then the start of the sorted list.
 */
namespace Hedgefire.Desktop.Launch;

/// <summary>The one-line answer to <c>--scene</c> naming a scene that does not exist: a few close names, never the whole list.</summary>
public static class SceneNameHint
{
    public const int MaxNames = 6;

    public static string Describe(string asked, IEnumerable<string> known)
    {
        var names = known.Order(StringComparer.Ordinal).ToList();
        var same = names.FirstOrDefault(n => string.Equals(n, asked, StringComparison.OrdinalIgnoreCase));
        if (same is not null) return $"hedgefire: there is no scene {OutsideText.Quote(asked)}; did you mean '{same}'?";
        if (names.Count == 0) return $"hedgefire: there is no scene {OutsideText.Quote(asked)} (no scenes are registered)";

        // Either name may contain the other, so asking for "cave2" finds "cave"; an empty asked
        // name matches every known one.
        var close = names.Where(n => n.Contains(asked, StringComparison.OrdinalIgnoreCase) || asked.Contains(n, StringComparison.OrdinalIgnoreCase)).ToList();
        var shown = close.Count > 0 ? close : names;
        var list = string.Join(", ", shown.Take(MaxNames));
        // With 9 candidates, 6 are listed and this is 3; with 4 it is 0 and the tail is dropped.
        int more = shown.Count - Math.Min(shown.Count, MaxNames);
        var label = close.Count > 0 ? "close names" : "scenes";
        return $"hedgefire: there is no scene {OutsideText.Quote(asked)} ({label}: {list}{(more > 0 ? $", and {more} more" : "")})";
    }
}
