namespace Fendrake;

/// <summary>A bridge and whether it is up when the level starts.</summary>
public sealed record BridgeData
{
    public bool BridgeOn { get; init; }
}
