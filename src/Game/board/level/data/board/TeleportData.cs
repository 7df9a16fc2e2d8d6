namespace Fendrake;

/// <summary>A teleport. It sends the party to its destination's node; one that names none only receives.</summary>
public sealed record TeleportData
{
    /// <summary>The node whose teleport is the far end.</summary>
    public string? Destination { get; init; }
}
