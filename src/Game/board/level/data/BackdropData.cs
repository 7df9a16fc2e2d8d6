namespace Fendrake;

/// <summary>The scenery behind the board.</summary>
public sealed record BackdropData
{
    public BackgroundType BgType { get; init; } = BackgroundType.grass;
    /// <summary>Places where one piece of scenery may stand; empty lets the builder spread its own slots.</summary>
    public IReadOnlyList<PointData> Slots { get; init; } = [];
}
