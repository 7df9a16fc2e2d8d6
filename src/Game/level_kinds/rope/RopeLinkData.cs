namespace Fendrake;

/// <summary>A rope and the two posts it hangs between when the level starts.</summary>
public sealed record RopeLinkData
{
    public required string RopeColumnA { get; init; }
    public required string RopeColumnB { get; init; }
}
