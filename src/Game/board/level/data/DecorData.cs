namespace Fendrake;

/// <summary>A wall or border piece.</summary>
public sealed record DecorData
{
    public required DecorKind Kind { get; init; }
    public required PointData Position { get; init; }
    /// <summary>The far end of a line border.</summary>
    public PointData? To { get; init; }
}
