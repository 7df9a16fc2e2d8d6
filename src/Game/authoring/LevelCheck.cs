using System.Globalization;

namespace Fendrake.Authoring;

/// <summary>What checking one level found: its name and kind, and either the game time its solution took to win or why it failed.</summary>
public sealed record LevelCheck(string Name, TypeGame? Kind, bool Won, double GameSeconds, string? Failure)
{
    /// <summary>One line for the author: "Level3  tap board  won in 12.3 s", or the reason it failed.</summary>
    public string Line =>
        $"{Name}  {(Kind is { } k ? KindName(k) : "unknown kind")}  " +
        (Won ? "won in " + GameSeconds.ToString("0.0", CultureInfo.InvariantCulture) + " s" : Failure);

    /// <summary>The kind as authors call it.</summary>
    public static string KindName(TypeGame kind) => LevelKinds.Knows(kind) ? LevelKinds.TraitsOf(kind).Name : kind.ToString();

    /// <summary>The closing line of a run: "checked N levels: W won, F failed".</summary>
    public static string Summary(IReadOnlyCollection<LevelCheck> checks)
    {
        int won = checks.Count(c => c.Won);
        return $"checked {checks.Count} levels: {won} won, {checks.Count - won} failed";
    }
}
