namespace Fendrake;

/// <summary>A group of wall pieces around one grid point; only the pieces set to true stand.</summary>
public sealed record WallGroupData
{
    public required PointData Position { get; init; }
    public bool BorderLeftWall { get; init; }
    public bool BorderRightWall { get; init; }
    public bool BorderBotWall { get; init; }
    public bool BorderTopWall { get; init; }
    /// <summary>The crossing piece in the middle.</summary>
    public bool PlusWall { get; init; }
}
