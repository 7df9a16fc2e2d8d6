using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Where the camera closes in for the clash of an army level. It heads for the middle of the two armies at size 4, but
/// never so close that a squad of the field, the king or the giant leaves the view, goes under the boss-fight panel
/// at the top or under the buttons at the bottom: it widens and shifts just enough to keep them all in the clear band.
/// </summary>
public static class ArmyClashFraming
{
    /// <summary>The size the clash closes in to when everything fits.</summary>
    public const float ClashSize = 4f;
    /// <summary>Room kept between what is framed and the band's edges, world units.</summary>
    public const float Margin = 0.1f;
    /// <summary>How far a cell's plot and its squad reach from the cell's centre.</summary>
    public const float CellReach = ArmyField.CellSize / 2f;
    /// <summary>
    /// How far the king and the giant reach beside, below and above where they stand: the king's crown once a long
    /// line has grown him, the giant's horns.
    /// </summary>
    public const float SideReach = 0.7f, FootReach = 0.6f, KingHeadReach = 1.4f, GiantHeadReach = 1.5f;

    /// <summary>The share of the view's height, from the top, that the top row and the boss-fight panel cover.</summary>
    public static float TopShare => (RefHeight / 2f - (GameCanvasView.BossPanelY - GameCanvasView.BossPanelHeight / 2f)) / RefHeight;
    /// <summary>The share of the view's height, from the bottom, that the bottom row of buttons covers.</summary>
    public static float BottomShare => (RefHeight / 2f + GameCanvasView.BottomRowY + GameCanvasView.BottomRowHeight / 2f) / RefHeight;

    private static float RefHeight => Canvas.DefaultReferenceResolution.Y;

    /// <summary>A box of the world that must stay in view: its left, bottom, right and top edges.</summary>
    public readonly record struct Box(float Left, float Bottom, float Right, float Top);

    /// <summary>What the clash must keep in view: every squad's cell, the king and the giant.</summary>
    public static List<Box> Keep(IEnumerable<Vector3> squadCells, Vector3 king, Vector3 giant)
    {
        var keep = squadCells.Select(c => new Box(c.X - CellReach, c.Y - CellReach, c.X + CellReach, c.Y + CellReach)).ToList();
        keep.Add(new Box(king.X - SideReach, king.Y - FootReach, king.X + SideReach, king.Y + KingHeadReach));
        keep.Add(new Box(giant.X - SideReach, giant.Y - FootReach, giant.X + SideReach, giant.Y + GiantHeadReach));
        return keep;
    }

    /// <summary>
    /// The camera's centre and size for the clash: the wanted centre at <see cref="ClashSize"/> when all of
    /// <paramref name="keep"/> fits the clear band there, else the smallest size that fits it, nearest the wanted centre.
    /// </summary>
    public static (Vector2 Centre, float Size) Frame(Vector2 wanted, IReadOnlyList<Box> keep, float aspect = 9f / 16f)
    {
        if (keep.Count == 0) return (wanted, ClashSize);
        float left = keep.Min(b => b.Left) - Margin, right = keep.Max(b => b.Right) + Margin;
        float bottom = keep.Min(b => b.Bottom) - Margin, top = keep.Max(b => b.Top) + Margin;
        float top2 = 1f - 2f * TopShare, bottom2 = 1f - 2f * BottomShare;
        // The clear band runs from y - size·bottom2 to y + size·top2; across, the view is size·aspect either side.
        float size = MathF.Max(ClashSize, MathF.Max((right - left) / 2f / aspect, (top - bottom) / (top2 + bottom2)));
        float half = size * aspect;
        return (new Vector2(Within(wanted.X, right - half, left + half), Within(wanted.Y, top - size * top2, bottom + size * bottom2)), size);
    }

    // When the size was set by this very span, rounding can leave its two ends a hair the wrong way round.
    private static float Within(float v, float low, float high) => low <= high ? Math.Clamp(v, low, high) : (low + high) / 2f;
}
