using System.Globalization;
using Fendrake;

namespace Hedgefire.Game.Tests.Campaign;

/// <summary>The table of levels in docs/levels.md carries the explorer's figures; it must match what the levels do now.</summary>
public class LevelTableTests
{
    private const string Dash = "—";

    [Fact]
    public void The_level_table_in_the_docs_has_every_level_and_the_explorers_current_figures()
    {
        var rows = DocRows();
        var expected = CampaignLevels.All.Select(Figures).ToList();
        var wrong = expected.Where(e => !rows.TryGetValue(e[0], out var row) || !row.Skip(3).SequenceEqual(e.Skip(1))).ToList();
        var extra = rows.Keys.Except(expected.Select(e => e[0])).ToList();
        Assert.True(wrong.Count == 0 && extra.Count == 0,
            "docs/levels.md's level table is out of date. Figures now (level, then the columns after Introduces):\n"
            + string.Join("\n", wrong.Select(w => string.Join(" | ", w)))
            + (extra.Count > 0 ? "\nRows of levels the game does not ship: " + string.Join(", ", extra) : ""));
    }

    /// <summary>The level's name, then the figure columns as the table writes them.</summary>
    private static string[] Figures(string scene)
    {
        var e = CampaignLevels.Exploration(scene);
        string shortest = e.ShortestWin is null ? Dash : Moves(e.Kind, e.ShortestWin).ToString(CultureInfo.InvariantCulture);
        if (!e.Complete) return [scene, "too many to count", Dash, Dash, Dash, Dash, shortest, Dash, Dash, Dash];
        return [scene, N(e.Sequences), N(e.Wins), N(e.Losses), N(e.DeadEnds), $"{N(e.SensibleWins)} of {N(e.SensibleSequences)}", shortest,
            $"{e.HopelessFirstMoves!.Count} of {e.First.Count}", e.Decisions?.ToString(CultureInfo.InvariantCulture) ?? Dash,
            e.FalseLeadDepth?.ToString(CultureInfo.InvariantCulture) ?? Dash];
    }

    /// <summary>A win's length as a player counts it: moves, or in an army level the cells of its one line.</summary>
    public static int Moves(TypeGame kind, IReadOnlyList<string> win) => kind == TypeGame.type_3 ? win[0].Split('>').Length : win.Count;

    private static string N(long? n) => n!.Value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The rows of the table under "## Every level", by level name, each cell trimmed.</summary>
    private static Dictionary<string, string[]> DocRows()
    {
        var lines = File.ReadAllLines(Path.Combine(RepoRoot(), "docs", "levels.md"));
        int start = Array.FindIndex(lines, l => l.Trim() == "## Every level");
        Assert.True(start >= 0, "docs/levels.md has no \"## Every level\" section");
        var rows = new Dictionary<string, string[]>();
        foreach (var line in lines.Skip(start + 1).SkipWhile(l => !l.StartsWith('|')).TakeWhile(l => l.StartsWith('|')).Skip(2))
        {
            var cells = line.Trim('|').Split('|').Select(c => c.Trim()).ToArray();
            rows[cells[0]] = cells;
        }
        return rows;
    }

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Hedgefire.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("no Hedgefire.slnx above the test binaries");
    }
}
