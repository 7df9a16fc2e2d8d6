namespace Fendrake;

/// <summary>Timing values of the level controller that a level may change.</summary>
public sealed record TuningData
{
    /// <summary>Seconds of the camera moves in army and chase levels.</summary>
    public float CameraZoomMode3Speed { get; init; } = 1.5f;
    /// <summary>Walking speed of every character in rope, dungeon and grid levels, world units per second.</summary>
    public float Mode2SpeedAllCharacter { get; init; } = 2;
}
