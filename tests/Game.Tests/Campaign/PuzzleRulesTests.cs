using Fendrake.Authoring;
using Fendrake;

namespace Hedgefire.Game.Tests.Campaign;

/// <summary>
/// What makes a level a puzzle, measured by the move explorer over every shipped level: enough sequences, few sensible
/// ones winning, no win for the player who always grabs the most power, rope drags with consequences, army lines that
/// must be drawn with care, and a main track whose difficulty rises band by band.
/// </summary>
public class PuzzleRulesTests
{
    /// <summary>The main track is judged in bands of this many levels.</summary>
    private const int Band = 8;

    /// <summary>
    /// Levels that do not meet a rule yet, each with the rule it misses. A level reworked to meet its rule leaves the
    /// list (the test fails while an entry is no longer needed), so the list only shrinks.
    /// </summary>
    private static readonly HashSet<(string Level, string Rule)> NotYet =
    [
        // Chases whose routes are few: the chaser leaves little room for sequences.
        ("Level11", Rule.Sequences), ("Level17", Rule.Sequences),
        // Over a third of the sensible sequences win.
        ("Level9", Rule.Third), ("Level11", Rule.Third), ("Level16", Rule.Third), ("Level17", Rule.Third),
        ("Level22", Rule.Third), ("Level26", Rule.Third),
        // Always taking the most power wins.
        ("Level9", Rule.Greedy), ("Level11", Rule.Greedy), ("Level16", Rule.Greedy), ("Level26", Rule.Greedy),
        // The first dungeon stage: every first drag can still win.
        ("Dungeon1", Rule.FirstRopeLoses),
        // Rope levels won in too few drags, or whose first drags mostly still win.
        ("Level24", Rule.RopeShortest), ("Dungeon2", Rule.RopeShortest), ("Dungeon2", Rule.HalfWin),
        ("Dungeon3", Rule.RopeShortest), ("Dungeon4", Rule.RopeShortest),
        // The third band's false leads are no deeper than the second's.
        ("Band 3", Rule.CurveFalseLead),
    ];

    private static class Rule
    {
        public const string Sequences = "at least 20 complete sequences";
        public const string Third = "at most a third of the sensible sequences win";
        public const string Greedy = "always taking the most power does not win";
        public const string FirstRopeLoses = "one first drag loses";
        public const string RopeShortest = "the shortest win takes 2 drags (3 from the third level of the kind)";
        public const string HalfWin = "at most half the first drags can still win, and one cannot";
        public const string ArmyQuarter = "at most a quarter of the lines win";
        public const string CurveShortest = "the median shortest win rises from the band before";
        public const string CurveFalseLead = "the median false lead rises from the band before";
    }

    [Fact]
    public void Every_level_meets_the_puzzle_rules_or_is_listed_as_not_yet()
    {
        var broken = new HashSet<(string, string)>();
        void Check(string level, string rule, bool held)
        {
            if (!held) broken.Add((level, rule));
        }

        var main = CampaignLevels.MainTrack;
        int ropeLevel = 0;
        foreach (var (scene, kind) in main)
        {
            var e = CampaignLevels.Exploration(scene);
            if (kind is TypeGame.type_1 or TypeGame.Type_4 or TypeGame.type_5 && !CampaignLevels.Gentle.Contains(scene))
            {
                Check(scene, Rule.Sequences, e.Sequences >= 20);
                Check(scene, Rule.Third, e.SensibleWins * 3 <= e.SensibleSequences);
                Check(scene, Rule.Greedy, e.GreedyWins == false);
            }
            if (kind == TypeGame.type_2) RopeRules(scene, e, ++ropeLevel, Check);
            if (kind == TypeGame.type_3 && main.First(l => l.Kind == TypeGame.type_3).Scene != scene)
                Check(scene, Rule.ArmyQuarter, e.Wins * 4 <= e.Sequences);
        }
        int stage = 0;
        foreach (var scene in CampaignLevels.All.Where(s => s.StartsWith("Dungeon", StringComparison.Ordinal)))
            RopeRules(scene, CampaignLevels.Exploration(scene), ++stage, Check);

        var bands = main.Select((l, i) => (Band: i / Band, Explored: CampaignLevels.Exploration(l.Scene))).GroupBy(x => x.Band).ToList();
        for (int b = 1; b < bands.Count; b++)
        {
            string name = $"Band {b + 1}";
            Check(name, Rule.CurveShortest, Median(bands[b], ShortestWin) > Median(bands[b - 1], ShortestWin));
            Check(name, Rule.CurveFalseLead, Median(bands[b], FalseLead) > Median(bands[b - 1], FalseLead));
        }

        var missed = broken.Except(NotYet).Select(x => $"{x.Item1}: {x.Item2}").ToList();
        var mended = NotYet.Except(broken).Select(x => $"{x.Item1}: {x.Item2}").ToList();
        Assert.True(missed.Count == 0 && mended.Count == 0,
            (missed.Count > 0 ? "Rules missed:\n  " + string.Join("\n  ", missed) + "\n" : "") +
            (mended.Count > 0 ? "Met now, take off the not-yet list:\n  " + string.Join("\n  ", mended) : ""));
    }

    /// <summary>Rope and dungeon: the first level of each may be gentle but one of its drags must lose.</summary>
    private static void RopeRules(string scene, Exploration e, int nth, Action<string, string, bool> check)
    {
        int canWin = e.First.Count(f => f.Wins > 0);
        bool oneLoses = e.First.Any(f => f.Wins == 0);
        if (nth == 1)
        {
            check(scene, Rule.FirstRopeLoses, oneLoses);
            return;
        }
        int shortest = e.ShortestWin?.Count ?? 0;
        check(scene, Rule.RopeShortest, shortest >= (nth >= 3 ? 3 : 2));
        check(scene, Rule.HalfWin, canWin * 2 <= e.First.Count && oneLoses);
    }

    private static double ShortestWin(Exploration e) => e.ShortestWin is { } w ? LevelTableTests.Moves(e.Kind, w) : 0;

    /// <summary>A level without a sensible false lead counts as a lead of no moves.</summary>
    private static double FalseLead(Exploration e) => e.FalseLeadDepth ?? 0;

    private static double Median(IEnumerable<(int Band, Exploration Explored)> band, Func<Exploration, double> of)
    {
        var v = band.Select(x => of(x.Explored)).Order().ToList();
        return v.Count % 2 == 1 ? v[v.Count / 2] : (v[v.Count / 2 - 1] + v[v.Count / 2]) / 2;
    }
}
