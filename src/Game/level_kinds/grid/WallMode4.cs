using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A group of wall pieces around one corner of the grid: four arms reaching half a tile towards the edges that meet
/// there, and the crossing post. Each piece is a child object with a 2D collider; the level decides which stand.
/// </summary>
public sealed class WallMode4 : Component
{
    public GameObject? borderLeftWall;
    public GameObject? borderRightWall;
    public GameObject? borderBotWall;
    public GameObject? borderTopWall;
    public GameObject? plusWall;

    /// <summary>Removes the pieces the level hides, so nothing is left of them to draw or hit.</summary>
    protected override void Start()
    {
        foreach (var piece in new[] { borderLeftWall, borderRightWall, borderBotWall, borderTopWall, plusWall })
            if (piece is { IsDestroyed: false, ActiveSelf: false }) piece.Destroy();
    }
}
