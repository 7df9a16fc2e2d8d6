namespace Fendrake;

/// <summary>One rope move: the end hanging on one post is dragged to a free post.</summary>
public sealed record RopeMoveData
{
    public required string From { get; init; }
    public required string To { get; init; }
}
