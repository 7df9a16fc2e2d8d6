namespace Fendrake;

/// <summary>Spikes beside a path that strike the king on every pass until a thorn lever lowers them.</summary>
public sealed record AutoThornData
{
    /// <summary>Power taken per strike (spelled as the trap's field).</summary>
    public required int Damge { get; init; }
}
