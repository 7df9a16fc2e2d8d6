namespace Fendrake;

/// <summary>
/// What exploring every sequence of moves of a level found. A complete sequence ends in a win, a loss or a dead end
/// (no move left, or only moves back to a position already passed on the way).
/// </summary>
public sealed record Exploration(
    string Level,
    long? Sequences,
    long? Wins,
    long? Losses,
    long? DeadEnds,
    IReadOnlyList<string>? ShortestWin,
    IReadOnlyList<string> FirstMoves,
    IReadOnlyList<string>? HopelessFirstMoves,
    int Replays)
{
    /// <summary>Every sequence was counted (the level fitted the explorer's budget); otherwise only the shortest win is known.</summary>
    public bool Complete => Sequences is not null;

    /// <summary>The share of first moves after which no sequence wins.</summary>
    public double? HopelessShare => HopelessFirstMoves?.Count / (double)FirstMoves.Count;

    /// <summary>The share of complete sequences that win.</summary>
    public double? WinShare => Sequences == 0 ? 0 : Wins / (double?)Sequences;

    public override string ToString() =>
        (Complete ? "" : "(too many to count) ") + $"{Level}: {Sequences} sequences, {Wins} won, {Losses} lost, {DeadEnds} dead ends, shortest win " +
        (ShortestWin is null ? "none" : $"{ShortestWin.Count} ({string.Join(", ", ShortestWin)})") +
        $", {HopelessFirstMoves?.Count} of {FirstMoves.Count} first moves hopeless ({string.Join(", ", HopelessFirstMoves ?? [])}), {Replays} replays";
}

/// <summary>How the explorer runs.</summary>
public sealed record ExploreOptions
{
    /// <summary>Replays one exploration may use before it falls back to searching the shortest win alone.</summary>
    public int Budget { get; init; } = MoveExplorer.ReplayBudget;

    /// <summary>
    /// Replays run at once: -1 spreads them over the machine's cores, 1 keeps them all on the calling thread (each
    /// replay is its own headless game, so they never share state).
    /// </summary>
    public int MaxParallelism { get; init; } = -1;
}
