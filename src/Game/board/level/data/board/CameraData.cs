namespace Fendrake;

/// <summary>Where the main camera looks when the level starts.</summary>
public sealed record CameraData
{
    public PointData Position { get; init; } = new();
    /// <summary>Half the view height in world units.</summary>
    public float Size { get; init; } = 5;
}
