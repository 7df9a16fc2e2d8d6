using System.Collections.Concurrent;
using System.Collections.Immutable;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Explores every sequence of moves of a tap-board or grid level from its start by replaying each sequence on a
/// fresh load (<see cref="MoveProbe"/>). Two sequences that reach the same position share what follows, so each
/// position's continuations are replayed once and counted for every way that reaches it; a move back to a position
/// already passed on the way is a loop and is not followed. Replays of sibling moves run in parallel.
/// </summary>
public sealed class MoveExplorer
{
    /// <summary>Longer sequences are cut and counted as dead ends; no authored level comes near it.</summary>
    public const int MaxDepth = 40;

    private readonly string scene;
    private readonly LevelFile level;
    private readonly ConcurrentDictionary<string, Tally> seen = new();
    private int replays;

    private readonly Action<World>? register;
    private readonly ParallelOptions parallel;

    private MoveExplorer(string scene, LevelFile level, Action<World>? register, ExploreOptions options)
    {
        this.scene = scene;
        this.level = level;
        this.register = register;
        budget = options.Budget;
        parallel = new ParallelOptions { MaxDegreeOfParallelism = options.MaxParallelism };
    }

    /// <summary>
    /// Replays one exploration may use. A level whose every sequence takes more is too open to count whole in a test
    /// run; it is searched breadth first for its shortest win instead, and its counts are left unknown.
    /// </summary>
    public const int ReplayBudget = 600;

    /// <summary>Explores the shipped level scene ("Level12"): a tap board or a grid.</summary>
    public static Exploration Explore(string scene, ExploreOptions? options = null) =>
        Run(scene, LevelReader.Load(scene), null, options ?? new ExploreOptions());

    /// <summary>
    /// Explores a level that is not shipped (one being edited, say): it is written out and read back as the game
    /// would read a file, so a level the reader refuses throws its <see cref="LevelFormatException"/>. <paramref name="name"/>
    /// names it in the exploration and in messages.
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
        if (level.TypeGame is not (TypeGame.type_1 or TypeGame.Type_4))
            throw new ArgumentException($"{scene}: the explorer lists the moves of tap boards and grids, not {LevelCheck.KindName(level.TypeGame)} levels", nameof(level));
        var before = World.CurrentOrNull;
        try
        {
            return new MoveExplorer(scene, level, register, options).ExploreAll();
        }
        finally
        {
            before?.MakeCurrent();
        }
    }

    private Exploration ExploreAll()
    {
        var explorer = this;
        var root = explorer.Probe([])!;
        if (root.Outcome != MoveOutcome.Open) throw new InvalidOperationException($"{scene} offers no first move ({root.Outcome})");
        var firsts = new Tally[root.Moves.Count];
        Parallel.For(0, root.Moves.Count, parallel, i =>
        {
            ImmutableList<string> path = [root.Moves[i]];
            firsts[i] = explorer.Probe(path) is { } first ? explorer.Follow(path, first, [root.State]) : Tally.DeadEnd;
        });
        if (explorer.replays > budget)
        {
            var shortest = new MoveExplorer(scene, level, register, new ExploreOptions { Budget = int.MaxValue, MaxParallelism = parallel.MaxDegreeOfParallelism }).ShortestWin(root);
            return new Exploration(scene, null, null, null, null, shortest, root.Moves, null, explorer.replays);
        }
        var all = Tally.Sum(root.Moves, firsts);
        return new Exploration(scene, all.Sequences, all.Wins, all.Losses, all.DeadEnds, all.ShortestWin,
            root.Moves, [.. root.Moves.Where((_, i) => firsts[i].Wins == 0)], explorer.replays);
    }

    /// <summary>
    /// The first shortest win in move order, searched depth by depth; a position already reached at a smaller or the
    /// same depth is not expanded again.
    /// </summary>
    private ImmutableList<string>? ShortestWin(MoveProbeResult root)
    {
        var reached = new ConcurrentDictionary<string, bool> { [root.State] = true };
        List<(ImmutableList<string> Path, MoveProbeResult Result)> frontier = [([], root)];
        for (int depth = 1; depth <= MaxDepth && frontier.Count > 0; depth++)
        {
            var steps = frontier.SelectMany(f => f.Result.Moves.Select(m => f.Path.Add(m))).ToList();
            var results = new MoveProbeResult[steps.Count];
            Parallel.For(0, steps.Count, parallel, i => results[i] = Probe(steps[i])!);
            for (int i = 0; i < steps.Count; i++)
                if (results[i].Outcome == MoveOutcome.Won) return steps[i];
            frontier = [.. steps.Select((p, i) => (p, results[i])).Where(x => x.Item2.Outcome == MoveOutcome.Open && reached.TryAdd(x.Item2.State, true))];
        }
        return null;
    }

    private readonly int budget;


    /// <summary>One replay, or null once the budget is spent.</summary>
    private MoveProbeResult? Probe(IReadOnlyList<string> taps)
    {
        int n = Interlocked.Increment(ref replays);
        if (n > budget) return null;
        try
        {
            return MoveProbe.Run(scene, level, taps, register);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidOperationException($"{scene} after {string.Join(", ", taps)}: {e}", e);
        }
    }

    /// <summary>What follows the sequence <paramref name="path"/>, which led to <paramref name="here"/>.</summary>
    private Tally Follow(ImmutableList<string> path, MoveProbeResult here, ImmutableHashSet<string> passed)
    {
        switch (here.Outcome)
        {
            case MoveOutcome.Won: return Tally.Win;
            case MoveOutcome.Lost: return Tally.Loss;
            case MoveOutcome.DeadEnd: return Tally.DeadEnd;
        }
        if (path.Count >= MaxDepth) return Tally.DeadEnd;
        if (seen.TryGetValue(here.State, out var known)) return known;

        var onTheWay = passed.Add(here.State);
        var next = new Tally?[here.Moves.Count];
        Parallel.For(0, here.Moves.Count, parallel, i =>
        {
            var longer = path.Add(here.Moves[i]);
            if (Probe(longer) is not { } there)
            {
                next[i] = Tally.DeadEnd;
                return;
            }
            next[i] = there.Outcome == MoveOutcome.Open && onTheWay.Contains(there.State) ? null : Follow(longer, there, onTheWay);
        });
        var moves = here.Moves.Where((_, i) => next[i] is not null).ToList();
        var tally = moves.Count == 0 ? Tally.DeadEnd : Tally.Sum(moves, [.. next.OfType<Tally>()]);
        if (replays <= budget) seen.TryAdd(here.State, tally);
        return tally;
    }

    /// <summary>The counts of the complete sequences that follow a position, and its shortest winning continuation.</summary>
    private sealed record Tally(long Sequences, long Wins, long Losses, long DeadEnds, ImmutableList<string>? ShortestWin)
    {
        public static readonly Tally Win = new(1, 1, 0, 0, []);
        public static readonly Tally Loss = new(1, 0, 1, 0, null);
        public static readonly Tally DeadEnd = new(1, 0, 0, 1, null);

        /// <summary>The tallies after each move, added up; the shortest win is the first shortest in move order.</summary>
        public static Tally Sum(IReadOnlyList<string> moves, IReadOnlyList<Tally> after)
        {
            long s = 0, w = 0, l = 0, d = 0;
            ImmutableList<string>? best = null;
            for (int i = 0; i < after.Count; i++)
            {
                var t = after[i];
                s += t.Sequences; w += t.Wins; l += t.Losses; d += t.DeadEnds;
                if (t.ShortestWin is { } win && (best is null || win.Count + 1 < best.Count)) best = win.Insert(0, moves[i]);
            }
            return new Tally(s, w, l, d, best);
        }
    }
}
