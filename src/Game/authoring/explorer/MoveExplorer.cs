using System.Collections.Immutable;
using Hedgefire.Engine;

namespace Fendrake.Authoring;

/// <summary>
/// Explores every sequence of moves of a level from its start by replaying each sequence on a fresh load
/// (<see cref="MoveProbe"/>), for every level kind: taps on a tap board or grid, taps and waits in a chase, rope drags,
/// the upgrades bought before an arena fight, and every line an army level lets the player draw. Positions are merged
/// on the board's state: each position's moves are replayed once, however many ways reach it, and its continuations
/// are counted once for all of them; a move back to a position already passed on the way is a loop and is not
/// followed. Replays of sibling moves run in parallel unless the options keep them on one thread.
/// </summary>
public sealed class MoveExplorer
{
    /// <summary>Longer sequences are cut and counted as dead ends; no authored level comes near it.</summary>
    public const int MaxDepth = 40;

    private readonly string scene;
    private readonly LevelFile level;
    private readonly Action<World>? register;
    private readonly ParallelOptions parallel;
    private readonly int budget;
    private readonly ExploredKind kind;
    /// <summary>Each expanded position's state and what each of its moves led to, in move order.</summary>
    private readonly Dictionary<string, MoveProbeResult[]> graph = [];
    private readonly bool playVisibleLosses;
    private int replays;

    /// <summary>What a move into a fight the party visibly loses leads to, when it is not played.</summary>
    private static readonly MoveProbeResult VisibleLoss = new(MoveOutcome.Lost, "Lose", []);

    private MoveExplorer(string scene, LevelFile level, Action<World>? register, ExploreOptions options)
    {
        this.scene = scene;
        this.level = level;
        this.register = register;
        budget = options.Budget;
        parallel = new ParallelOptions { MaxDegreeOfParallelism = options.MaxParallelism };
        kind = ExploredKind.For(level.TypeGame);
        playVisibleLosses = options.PlayVisibleLosses;
    }

    /// <summary>Explores the shipped level scene ("Level12", "Dungeon3", "Arena2").</summary>
    public static Exploration Explore(string scene, ExploreOptions? options = null) =>
        Run(scene, LevelReader.Load(scene), null, options ?? new ExploreOptions());

    /// <summary>
    /// Explores a level that is not shipped (one being edited, say): it is written out and read back as the game
    /// would read a file, so a level the reader refuses throws its <see cref="LevelFormatException"/>. <paramref name="name"/>
    /// names it in the exploration and in messages. An arena stage starts with the gold its stored upgrades cost.
    /// </summary>
    public static Exploration Explore(LevelFile level, string name = "level", ExploreOptions? options = null)
    {
        string text = LevelWriter.Write(level);
        var read = LevelReader.Parse(name, text);
        string scene = "explore:" + name;
        return Run(scene, read, w => LevelScenes.RegisterFile(w, scene, name, () => text), options ?? new ExploreOptions()) with { Level = name };
    }

    private static Exploration Run(string scene, LevelFile level, Action<World>? register, ExploreOptions options)
    {
        var before = World.CurrentOrNull;
        try
        {
            var explorer = new MoveExplorer(scene, level, register, options);
            return level.TypeGame == TypeGame.type_3 ? explorer.ExploreLines() : explorer.ExploreMoves();
        }
        finally
        {
            before?.MakeCurrent();
        }
    }

    private Exploration ExploreMoves()
    {
        var root = Probe([]) ?? throw new InvalidOperationException($"{scene}: no replay within the budget");
        if (root.Outcome != MoveOutcome.Open) throw new InvalidOperationException($"{scene} offers no first move ({root.Outcome})");
        Expand(root);
        var first = graph.GetValueOrDefault(root.State);
        if (replays > budget || first is null)
            return new Exploration { Level = scene, Kind = level.TypeGame, First = [.. root.Moves.Select((m, i) => new FirstMove(m, 0, 0, root.Foolish[i], 0))], Replays = replays };

        var counted = new Dictionary<string, Tally>();
        var passed = ImmutableHashSet.Create(root.State);
        var tallies = first.Select(child => Count(child, passed, 1, counted)).ToList();
        var all = Sum(root, first, tallies);
        return new Exploration
        {
            Level = scene,
            Kind = level.TypeGame,
            Sequences = all.Sequences,
            Wins = all.Wins,
            Losses = all.Losses,
            DeadEnds = all.DeadEnds,
            SensibleSequences = all.SensibleSequences,
            SensibleWins = all.SensibleWins,
            ShortestWin = all.ShortestWin,
            ShortestWins = all.ShortestWins,
            Longest = all.Longest,
            Decisions = all.Decisions,
            GreedyWins = Greedy(root),
            GreedyLead = GreedyLeadOf(root, counted),
            First = [.. root.Moves.Select((m, i) => new FirstMove(m, tallies[i].Sequences, tallies[i].Wins, IsFoolish(root, first, i), tallies[i].Longest))],
            Replays = replays,
        };
    }

    /// <summary>
    /// Replays every move of every position once, depth by depth, so each position is reached by a shortest way in
    /// (the cheapest replay) and all the replays of one depth run side by side.
    /// </summary>
    private void Expand(MoveProbeResult root)
    {
        List<(ImmutableList<string> Path, MoveProbeResult At)> frontier = [([], root)];
        for (int depth = 0; depth < MaxDepth && frontier.Count > 0 && replays <= budget; depth++)
        {
            var steps = frontier.SelectMany(f => f.At.Moves.Select((m, i) => (From: f, Index: i, Path: f.Path.Add(m)))).ToList();
            var results = new MoveProbeResult?[steps.Count];
            Parallel.For(0, steps.Count, parallel, i => results[i] =
                !playVisibleLosses && kind.VisibleLossIsCertain && steps[i].From.At.Foolish[steps[i].Index] ? VisibleLoss : Probe(steps[i].Path));
            if (results.Any(r => r is null)) return;
            foreach (var f in frontier) graph[f.At.State] = new MoveProbeResult[f.At.Moves.Count];
            var next = new List<(ImmutableList<string>, MoveProbeResult)>();
            var queued = new HashSet<string>();
            for (int i = 0; i < steps.Count; i++)
            {
                var r = results[i]!;
                graph[steps[i].From.At.State][steps[i].Index] = r;
                if (r.Outcome == MoveOutcome.Open && !graph.ContainsKey(r.State) && queued.Add(r.State)) next.Add((steps[i].Path, r));
            }
            frontier = next;
        }
    }

    private bool IsFoolish(MoveProbeResult at, MoveProbeResult[] children, int i) =>
        at.Foolish[i] || (kind.LosingMoveIsFoolish && children[i].Outcome == MoveOutcome.Lost);

    /// <summary>What follows a position reached with the states <paramref name="passed"/> on the way.</summary>
    private Tally Count(MoveProbeResult here, ImmutableHashSet<string> passed, int depth, Dictionary<string, Tally> counted)
    {
        switch (here.Outcome)
        {
            case MoveOutcome.Won: return Tally.Win;
            case MoveOutcome.Lost: return Tally.Loss;
            case MoveOutcome.DeadEnd: return Tally.DeadEnd;
        }
        if (depth >= MaxDepth || !graph.TryGetValue(here.State, out var children)) return Tally.DeadEnd;
        if (counted.TryGetValue(here.State, out var known)) return known;
        var onTheWay = passed.Add(here.State);
        var after = children.Select(c => c.Outcome == MoveOutcome.Open && onTheWay.Contains(c.State) ? null : Count(c, onTheWay, depth + 1, counted)).ToList();
        var tally = Sum(here, children, after);
        counted[here.State] = tally;
        return tally;
    }

    /// <summary>The tallies after each move (null: a loop, not followed), added up; the shortest win is the first shortest in move order.</summary>
    private Tally Sum(MoveProbeResult at, MoveProbeResult[] children, IReadOnlyList<Tally?> after)
    {
        long s = 0, w = 0, l = 0, d = 0, ss = 0, sw = 0;
        int longest = 0, winning = 0, losing = 0, bestAt = -1;
        for (int i = 0; i < after.Count; i++)
        {
            if (after[i] is not { } t) continue;
            s += t.Sequences; w += t.Wins; l += t.Losses; d += t.DeadEnds;
            if (!IsFoolish(at, children, i)) { ss += t.SensibleSequences; sw += t.SensibleWins; }
            longest = Math.Max(longest, t.Longest + 1);
            if (t.Wins > 0) winning++; else losing++;
            if (t.ShortestWin is { } win && (bestAt < 0 || win.Count < after[bestAt]!.ShortestWin!.Count)) bestAt = i;
        }
        if (s == 0) return Tally.DeadEnd;
        var best = bestAt < 0 ? null : after[bestAt]!;
        var allShortest = ImmutableList<ImmutableList<string>>.Empty;
        if (best is not null)
            for (int i = 0; i < after.Count; i++)
                if (after[i] is { ShortestWin: { } win } t && win.Count == best.ShortestWin!.Count)
                    allShortest = allShortest.AddRange(t.ShortestWins.Select(x => x.Insert(0, at.Moves[i])));
        return new Tally(s, w, l, d, ss, sw, best?.ShortestWin!.Insert(0, at.Moves[bestAt]), longest,
            best is null ? 0 : best.Decisions + (winning > 0 && losing > 0 ? 1 : 0), allShortest);
    }

    /// <summary>A player who always takes the move after which the party's number is highest (the first such in move order).</summary>
    private bool Greedy(MoveProbeResult root)
    {
        var here = root;
        var passed = new HashSet<string>();
        while (here.Outcome == MoveOutcome.Open && passed.Add(here.State) && graph.TryGetValue(here.State, out var children))
            here = children.MaxBy(c => c.Power)!;
        return here.Outcome == MoveOutcome.Won;
    }

    /// <summary>
    /// Where the greedy player first goes wrong: the moves before and the move that takes the most power but after
    /// which nothing wins, while another move could still win. Null when greedy play wins or never has a choice.
    /// </summary>
    private GreedyLead? GreedyLeadOf(MoveProbeResult root, Dictionary<string, Tally> counted)
    {
        long WinsAfter(MoveProbeResult c) => c.Outcome switch
        {
            MoveOutcome.Won => 1,
            MoveOutcome.Open => counted.TryGetValue(c.State, out var t) ? t.Wins : 0,
            _ => 0,
        };
        var here = root;
        var before = new List<string>();
        var passed = new HashSet<string>();
        while (here.Outcome == MoveOutcome.Open && passed.Add(here.State) && graph.TryGetValue(here.State, out var children))
        {
            int pick = Array.IndexOf(children, children.MaxBy(c => c.Power)!);
            if (WinsAfter(children[pick]) == 0)
                return children.Any(c => WinsAfter(c) > 0) ? new GreedyLead(before, here.Moves[pick]) : null;
            before.Add(here.Moves[pick]);
            here = children[pick];
        }
        return null;
    }

    /// <summary>One replay, or null once the budget is spent.</summary>
    private MoveProbeResult? Probe(IReadOnlyList<string> moves)
    {
        int n = Interlocked.Increment(ref replays);
        if (n > budget) return null;
        try
        {
            return MoveProbe.Run(scene, level, moves, register);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidOperationException($"{scene} after {string.Join(", ", moves)}: {e}", e);
        }
    }

    /// <summary>
    /// An army level: every line from the start cell through neighbouring cells (two cells or more), each one complete
    /// sequence. The attack depends on the line's length alone, so one line of each length is played.
    /// </summary>
    private Exploration ExploreLines()
    {
        var (start, next) = MoveProbe.Field(scene, level, register);
        var byLength = new Dictionary<int, (string Line, Dictionary<string, long> ByFirst)>();
        var longestByFirst = new Dictionary<string, int>();
        var path = new List<string> { start };
        void Walk()
        {
            foreach (var n in next[path[^1]])
            {
                if (path.Contains(n)) continue;
                path.Add(n);
                if (!byLength.TryGetValue(path.Count, out var entry)) byLength[path.Count] = entry = (string.Join(">", path), []);
                entry.ByFirst[path[1]] = entry.ByFirst.GetValueOrDefault(path[1]) + 1;
                longestByFirst[path[1]] = Math.Max(longestByFirst.GetValueOrDefault(path[1]), path.Count);
                Walk();
                path.RemoveAt(path.Count - 1);
            }
        }
        Walk();
        var lengths = byLength.Keys.Order().ToList();
        var outcomes = new MoveOutcome[lengths.Count];
        Parallel.For(0, lengths.Count, parallel, i => outcomes[i] = Probe([byLength[lengths[i]].Line])?.Outcome ?? MoveOutcome.DeadEnd);
        var army = level.Army!;
        long s = 0, w = 0, l = 0, ss = 0, sw = 0;
        for (int i = 0; i < lengths.Count; i++)
        {
            long count = byLength[lengths[i]].ByFirst.Values.Sum();
            bool won = outcomes[i] == MoveOutcome.Won, sensible = (long)lengths[i] * army.HeroPower > army.EnemyTotalPower;
            s += count;
            if (won) w += count;
            if (outcomes[i] == MoveOutcome.Lost) l += count;
            if (sensible) { ss += count; if (won) sw += count; }
        }
        int winAt = outcomes.ToList().IndexOf(MoveOutcome.Won);
        var winning = lengths.Where((_, i) => outcomes[i] == MoveOutcome.Won).ToHashSet();
        // A first step's longest line, in steps after that first one, as a tap board counts the moves after its first.
        var firsts = next[start].Select(f => new FirstMove(start + ">" + f,
            byLength.Values.Sum(e => e.ByFirst.GetValueOrDefault(f)),
            winning.Sum(len => byLength[len].ByFirst.GetValueOrDefault(f)),
            false, longestByFirst.GetValueOrDefault(f, 2) - 2)).ToList();
        var shortest = winAt < 0 ? null : byLength[lengths[winAt]].Line;
        return new Exploration
        {
            Level = scene,
            Kind = level.TypeGame,
            Sequences = s, Wins = w, Losses = l, DeadEnds = s - w - l,
            SensibleSequences = ss, SensibleWins = sw,
            ShortestWin = shortest is null ? null : [shortest],
            ShortestWins = shortest is null ? [] : [[shortest]],
            Longest = 1,
            Decisions = shortest is null ? 0 : LineDecisions(shortest.Split('>'), next, winning),
            First = [.. firsts],
            Replays = replays,
        };
    }

    /// <summary>
    /// The cells along a winning line where the next cell matters: one neighbour of the line's end can still lead to a
    /// winning line and another cannot. Letting go too early is not counted; the bar shows that plainly.
    /// </summary>
    private static int LineDecisions(string[] line, Dictionary<string, List<string>> next, HashSet<int> winning)
    {
        int decisions = 0;
        var drawn = new List<string>();
        for (int i = 0; i < line.Length - 1; i++)
        {
            drawn.Add(line[i]);
            var open = next[line[i]].Where(n => !drawn.Contains(n)).ToList();
            int canWin = open.Count(n => CanStillWin([.. drawn, n], next, winning));
            if (canWin > 0 && canWin < open.Count) decisions++;
        }
        return decisions;
    }

    /// <summary>Whether the line, or a longer one drawn on from it, has a winning length.</summary>
    private static bool CanStillWin(List<string> line, Dictionary<string, List<string>> next, HashSet<int> winning)
    {
        if (winning.Contains(line.Count)) return true;
        foreach (var n in next[line[^1]])
        {
            if (line.Contains(n)) continue;
            line.Add(n);
            bool can = CanStillWin(line, next, winning);
            line.RemoveAt(line.Count - 1);
            if (can) return true;
        }
        return false;
    }

    /// <summary>The counts of the complete sequences that follow a position, its shortest winning continuation, its longest sequence and the decisions on its shortest win.</summary>
    private sealed record Tally(long Sequences, long Wins, long Losses, long DeadEnds, long SensibleSequences, long SensibleWins,
        ImmutableList<string>? ShortestWin, int Longest, int Decisions, ImmutableList<ImmutableList<string>> ShortestWins)
    {
        public static readonly Tally Win = new(1, 1, 0, 0, 1, 1, [], 0, 0, [[]]);
        public static readonly Tally Loss = new(1, 0, 1, 0, 1, 0, null, 0, 0, []);
        public static readonly Tally DeadEnd = new(1, 0, 0, 1, 1, 0, null, 0, 0, []);
    }
}
