using Fendrake.Authoring;

namespace Fendrake;

/// <summary>One of the campaign's puzzle rules, and whether the explored level keeps it.</summary>
public sealed record PuzzleRule(string Text, bool Kept);

/// <summary>
/// The rules a tap-board or grid level past the opening keeps in the campaign (docs/levels.md, "Every level"),
/// judged on an exploration of it: enough sequences, few of them winning, a tempting first move that cannot win,
/// and a stored hint that is a shortest win; an army level has rules of its own.
/// </summary>
public static class PuzzleRules
{
    public const int MinSequences = 20;

    public static List<PuzzleRule> Judge(LevelFile level, Exploration e)
    {
        if (level.TypeGame == TypeGame.type_3) return Army(level, e);
        var rules = new List<PuzzleRule>();
        if (e.Complete)
        {
            rules.Add(new($"{MinSequences}+ sequences", e.Sequences >= MinSequences));
            rules.Add(new("a quarter or fewer win", e.Wins * 4 <= e.Sequences));
            var tempting = e.HopelessFirstMoves!.Where(id => LevelEdits.Node(level, id) is { } n && !Harmful(n)).ToList();
            rules.Add(new("a harmless first move cannot win", tempting.Count > 0));
        }
        rules.Add(new("the hint is a shortest win", e.ShortestWin is { } w && level.Hint.Count == w.Count));
        return rules;
    }

    /// <summary>
    /// An army level's rules past the first: few lines win, and the route decides (a first step that cannot win, two
    /// cells of the winning line where the next step matters). Its shortest win is one line, counted in cells.
    /// </summary>
    private static List<PuzzleRule> Army(LevelFile level, Exploration e)
    {
        var rules = new List<PuzzleRule>();
        if (e.Complete)
        {
            rules.Add(new("a quarter or fewer lines win", e.Wins * 4 <= e.Sequences));
            rules.Add(new("a first step cannot win", e.HopelessFirstMoves!.Count > 0));
            rules.Add(new("two cells decide the next step", e.Decisions >= 2));
        }
        rules.Add(new("the hint is a shortest win", e.ShortestWin is [var line] && level.Hint.Count == line.Split('>').Length));
        return rules;
    }

    /// <summary>A first move onto a bomb or a trap looks like the mistake it is; the tempting ones are the rest.</summary>
    public static bool Harmful(NodeData node) =>
        node.Thorn is not null || node.SupportItem?.Box?.Op is TypeBox.Subtraction or TypeBox.Division or TypeBox.Normal;
}
