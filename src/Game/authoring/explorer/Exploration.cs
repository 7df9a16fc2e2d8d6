namespace Fendrake.Authoring;

/// <summary>
/// What exploring every sequence of moves of a level found. A complete sequence ends in a win, a loss or a dead end
/// (no move left, or only moves back to a position already passed on the way). A sensible sequence has no move that
/// visibly walks into a fight the party loses. Counts are null when the exploration ran out of its budget.
/// </summary>
public sealed record Exploration
{
    public required string Level { get; init; }
    public required TypeGame Kind { get; init; }
    public long? Sequences { get; init; }
    public long? Wins { get; init; }
    public long? Losses { get; init; }
    public long? DeadEnds { get; init; }
    /// <summary>Complete sequences without a foolish move, and how many of those win.</summary>
    public long? SensibleSequences { get; init; }
    public long? SensibleWins { get; init; }
    /// <summary>The first shortest win in move order; null when nothing wins (or the count was cut).</summary>
    public IReadOnlyList<string>? ShortestWin { get; init; }
    /// <summary>Every win as short as <see cref="ShortestWin"/>, in move order (an army level: one line of that length).</summary>
    public IReadOnlyList<IReadOnlyList<string>> ShortestWins { get; init; } = [];
    /// <summary>The longest complete sequence, in moves.</summary>
    public int? Longest { get; init; }
    /// <summary>Positions along the shortest win where one move can still win and another cannot.</summary>
    public int? Decisions { get; init; }
    /// <summary>Whether always taking the move after which the party's number is highest wins (null where moves give no number).</summary>
    public bool? GreedyWins { get; init; }
    /// <summary>Where always taking the most power first turns a winnable position into a lost one: the level's main trap.</summary>
    public GreedyLead? GreedyLead { get; init; }
    /// <summary>The moves open at the start, and what follows each.</summary>
    public required IReadOnlyList<FirstMove> First { get; init; }
    public int Replays { get; init; }

    public IReadOnlyList<string> FirstMoves => [.. First.Select(f => f.Move)];

    /// <summary>The first moves after which nothing wins.</summary>
    public IReadOnlyList<string>? HopelessFirstMoves => Complete ? [.. First.Where(f => f.Wins == 0).Select(f => f.Move)] : null;

    /// <summary>Every sequence was counted (the level fitted the explorer's budget).</summary>
    public bool Complete => Sequences is not null;

    /// <summary>The share of complete sequences that win.</summary>
    public double? WinShare => Sequences is null ? null : Sequences == 0 ? 0 : Wins / (double)Sequences;

    /// <summary>The share of sensible sequences that win.</summary>
    public double? SensibleWinShare => SensibleSequences is null ? null : SensibleSequences == 0 ? 0 : SensibleWins / (double)SensibleSequences;

    /// <summary>
    /// The best false lead: of the sensible first moves after which nothing wins, the most moves a player can make
    /// after one before the level ends; null when every sensible first move can still win.
    /// </summary>
    public int? FalseLeadDepth => First.Where(f => f.Wins == 0 && !f.Foolish).Select(f => (int?)f.Longest + 1).Max();

    public override string ToString() =>
        (Complete ? "" : "(too many to count) ") + $"{Level}: {Sequences} sequences, {Wins} won, {Losses} lost, {DeadEnds} dead ends, " +
        $"{SensibleWins} of {SensibleSequences} sensible won, shortest win " +
        (ShortestWin is null ? "none" : $"{ShortestWin.Count} ({string.Join(", ", ShortestWin)})") +
        $", {HopelessFirstMoves?.Count} of {First.Count} first moves hopeless ({string.Join(", ", HopelessFirstMoves ?? [])}), " +
        $"{Decisions} decisions, greedy {(GreedyWins is null ? "n/a" : GreedyWins.Value ? "wins" : "loses")}, {Replays} replays";
}

/// <summary>A move open at the start: the complete sequences after it, its wins, whether it is foolish, and the longest sequence after it.</summary>
public sealed record FirstMove(string Move, long Sequences, long Wins, bool Foolish, int Longest);

/// <summary>The greedy player's first wrong move, <see cref="Move"/>, after the moves <see cref="Before"/>.</summary>
public sealed record GreedyLead(IReadOnlyList<string> Before, string Move);

/// <summary>How the explorer runs.</summary>
public sealed record ExploreOptions
{
    /// <summary>Replays one exploration may use; past it the counts are left unknown. No shipped level comes near the default.</summary>
    public int Budget { get; init; } = int.MaxValue;

    /// <summary>
    /// Replays run at once: -1 spreads them over the machine's cores, 1 keeps them all on the calling thread (each
    /// replay is its own headless game, so they never share state).
    /// </summary>
    public int MaxParallelism { get; init; } = -1;

    /// <summary>
    /// Plays moves into a fight the party visibly loses too. Off, such a move on a tap board, a grid or in a chase
    /// counts as the loss it always is (on the way there power can only fall, and a tie loses), without a replay.
    /// </summary>
    public bool PlayVisibleLosses { get; init; }
}
