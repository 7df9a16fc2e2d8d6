namespace Fendrake;

/// <summary>A point on the board in world units; y grows upward.</summary>
public sealed record PointData
{
    public float X { get; init; }
    public float Y { get; init; }

    public PointData() { }

    public PointData(float x, float y) { X = x; Y = y; }
}
