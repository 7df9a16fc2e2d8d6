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
        ("Level9", Rule.Third), ("Level11", Rule.Third), ("Level17", Rule.Third),
        ("Level22", Rule.Third), ("Level26", Rule.Third),
        // Always taking the most power wins.
        ("Level9", Rule.Greedy), ("Level11", Rule.Greedy), ("Level26", Rule.Greedy),
        // Wins that go round what the level teaches: Level 22's never touch the dragon or the halving bomb.
        ("Level22", Rule.Introduced),
        // Main traps met too often: taking a fight too early (Levels 4 and 10 before it), multiplying before
        // adding (Levels 12 and 22 before them).
        ("Level14", Rule.MainTrap), ("Level25", Rule.MainTrap), ("Level27", Rule.MainTrap),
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
        public const string ArmyRoute = "a first step cannot win, and two cells of the winning line decide the next step";
        public const string CurveShortest = "the median shortest win rises from the band before";
        public const string CurveFalseLead = "the median false lead rises from the band before";
        public const string Introduced = "every shortest win uses what the level introduces";
        public const string MainTrap = "its main trap has not already been the main trap of two levels";
        public const string GentleAfterHard = "a gentler level follows a hard one";
    }

    /// <summary>
    /// What a level introduces (its tutorial or its row in docs/levels.md), as something each of its shortest wins must
    /// meet. Left out: the levels that open a kind (the kind is the piece), rest levels, rope and army levels whose new
    /// idea is an order or a shape of drags and lines rather than a piece on a tile, and goals every win meets by
    /// winning (the princess, the chests, every dragon slain).
    /// </summary>
    private static readonly Dictionary<string, (string Piece, Func<LevelFile, MoveTrace, IReadOnlyList<string>, bool> Met)> Introduces = new()
    {
        ["Level2"] = ("a hostage", (l, t, _) => Stood(l, t, n => n.Hostage is not null)),
        ["Level3"] = ("food", (l, t, _) => Stood(l, t, n => n.SupportItem?.ItemType == Item.Food)),
        ["Level4"] = ("poison and the pond", PoisonCured),
        ["Level5"] = ("a portal", Portal),
        ["Level6"] = ("the bridge lever", (l, t, _) => Stood(l, t, n => n.Lever?.Type == LeverType.Bridge)
            && l.Paths.Any(p => p.Birdge is not null && t.Crossed(p.A, p.B))),
        // The dragon meets the player here as a danger (its number is taken away); Levels 22 and 25 need one.
        ["Level7"] = ("the sword", (l, t, _) => Stood(l, t, n => n.FlashToBoss is not null)),
        ["Level12"] = ("a portal", Portal),
        ["Level14"] = ("the arrow tower", (_, t, _) => t.TowerShots > 0),
        ["Level16"] = ("poison and the pond", PoisonCured),
        ["Level18"] = ("a pond", PoisonCured),
        ["Level21"] = ("the spike lever", (l, t, _) => Stood(l, t, n => n.Lever?.Type == LeverType.Thorn)),
        ["Level22"] = ("the dragon or the halving bomb", (l, t, _) => Stood(l, t, n => IsDragon(n) || n.SupportItem?.Box?.Op == TypeBox.Division)),
        ["Level26"] = ("waiting for the giant who gives chase", (_, _, w) => w.Contains(ChaseWait)),
        ["Level27"] = ("portals", Portal),
        ["Level31"] = ("the sword and a bridge", (l, t, _) => Stood(l, t, n => n.FlashToBoss is not null)
            && l.Paths.Any(p => p.Birdge is not null && t.Crossed(p.A, p.B))),
        ["Arena2"] = ("an upgrade", (_, _, w) => w.Contains("upgrade")),
    };

    private const string ChaseWait = "wait";

    private static bool Stood(LevelFile level, MoveTrace trace, Func<NodeData, bool> holds) =>
        level.Nodes.Any(n => holds(n) && trace.Stood.Contains(n.Id));

    private static bool IsDragon(NodeData n) => n.Enemies.Any(e => e.Type == EnemyType.dragon);

    private static bool PoisonCured(LevelFile level, MoveTrace trace, IReadOnlyList<string> _) =>
        trace.Poisoned && Stood(level, trace, n => n.PondDetoxify is not null);

    private static bool Portal(LevelFile level, MoveTrace trace, IReadOnlyList<string> _) =>
        Stood(level, trace, n => n.Teleport?.Destination is not null);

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
            {
                Check(scene, Rule.ArmyQuarter, e.Wins * 4 <= e.Sequences);
                // A line's strength is its length, so the route is the puzzle: where it starts out and where it turns.
                Check(scene, Rule.ArmyRoute, e.First.Any(f => f.Wins == 0) && e.Decisions >= 2);
            }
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

        foreach (var (scene, (piece, met)) in Introduces)
        {
            var level = LevelReader.Load(scene);
            foreach (var win in CampaignLevels.Exploration(scene).ShortestWins)
                Check(scene, Rule.Introduced, met(level, MoveProbe.Trace(scene, level, win), win));
        }

        // The main trap, where always taking the most power first goes wrong, named by what that move meets; an idea
        // may trap the player twice, the third time it is no longer a puzzle.
        var trapped = new Dictionary<string, List<string>>();
        foreach (var scene in CampaignLevels.All)
        {
            if (TrapOf(LevelReader.Load(scene), CampaignLevels.Exploration(scene), scene) is not { } trap) continue;
            if (!trapped.TryGetValue(trap, out var levels)) trapped[trap] = levels = [];
            levels.Add(scene);
            Check(scene, Rule.MainTrap, levels.Count <= 2);
        }

        // A hard level is longer to win and leads a careless player further than most of its band; the next is not.
        for (int i = 0; i + 1 < main.Count; i++)
            if (Hard(i, main) && Hard(i + 1, main)) Check(main[i + 1].Scene, Rule.GentleAfterHard, false);

        var missed = broken.Except(NotYet).Select(x => $"{x.Item1}: {x.Item2}").ToList();
        var mended = NotYet.Except(broken).Select(x => $"{x.Item1}: {x.Item2}").ToList();
        Assert.True(missed.Count == 0 && mended.Count == 0,
            (missed.Count > 0 ? "Rules missed:\n  " + string.Join("\n  ", missed) + "\n" : "") +
            (mended.Count > 0 ? "Met now, take off the not-yet list:\n  " + string.Join("\n  ", mended) + "\n" : "") +
            "Main traps: " + string.Join("; ", trapped.Select(x => $"{x.Key}: {string.Join(", ", x.Value)}")));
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

    /// <summary>What the greedy player's first wrong move meets, and whether the shortest wins take it later or never.</summary>
    public static string? TrapOf(LevelFile level, Exploration e, string? scene = null)
    {
        if (e.GreedyLead is not { } lead) return null;
        var node = level.Nodes.FirstOrDefault(n => n.Id == lead.Move);
        string what = node is null ? (lead.Move.Contains('>') ? DragTrap(level, lead, scene) : lead.Move) : Holding(node);
        return what + (e.ShortestWins.Any(w => w.Contains(lead.Move)) ? " taken too early" : " off the way");
    }

    /// <summary>
    /// A rope drag is named by what it lets the party meet: the first node holding something that the party reaches
    /// in the march after it (a drag that opens nothing is a drag "to nowhere").
    /// </summary>
    private static string DragTrap(LevelFile level, GreedyLead lead, string? scene)
    {
        if (scene is null) return "a rope drag";
        int before = MoveProbe.Trace(scene, level, lead.Before).Stood.Count;
        var after = MoveProbe.Trace(scene, level, [.. lead.Before, lead.Move]).Stood.Skip(before);
        var met = after.Select(id => level.Nodes.FirstOrDefault(n => n.Id == id)).FirstOrDefault(n => n is not null && Holding(n) != "an empty tile");
        return "a rope drag to " + (met is null ? "nowhere" : Holding(met));
    }

    private static string Holding(NodeData n) => n switch
    {
        { Enemies.Count: > 0 } when IsDragon(n) => "a dragon",
        { Enemies.Count: > 0 } when n.Enemies.Any(e => e.IsBoss) => "a giant",
        { Enemies.Count: > 0 } => "a fight",
        { SupportItem.ItemType: Item.ChestProcess } => "a chest",
        { SupportItem.Box.Op: TypeBox.Multipcation } => "a multiplier",
        { SupportItem.Box.Op: TypeBox.Addition } => "food",
        { SupportItem: not null } => "a bomb",
        { Hostage: not null } => "a hostage",
        { Thorn: not null } => "a trap",
        { Teleport: not null } => "a portal",
        { PondDetoxify: not null } => "a pond",
        { FlashToBoss: not null } => "the sword",
        { Lever: not null } => "a lever",
        { Princess: not null } => "the princess",
        _ => "an empty tile",
    };

    private static bool Hard(int i, IReadOnlyList<(string Scene, TypeGame Kind)> main)
    {
        var band = main.Skip(i / Band * Band).Take(Band).Select(l => (0, CampaignLevels.Exploration(l.Scene))).ToList();
        var e = CampaignLevels.Exploration(main[i].Scene);
        return ShortestWin(e) > Median(band, ShortestWin) && FalseLead(e) > Median(band, FalseLead);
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
