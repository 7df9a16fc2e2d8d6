namespace Fendrake;

/// <summary>
/// The geometry of an army level's field as its file gives it: square cells of <see cref="CellSize"/>, and the
/// neighbour rule the cells apply in the scene (the first cell met straight up, down, left or right within one cell
/// width, counted only when it holds a squad). The level checks use it to prove a hint line can be drawn.
/// </summary>
public static class ArmyField
{
    /// <summary>The side of a cell (its collider) in world units.</summary>
    public const float CellSize = 1f;

    private static readonly (float X, float Y)[] Directions = [(0, 1), (0, -1), (-1, 0), (1, 0)];

    /// <summary>True when the two cells' squares share more than an edge.</summary>
    public static bool Overlap(CellData a, CellData b) =>
        MathF.Abs(a.Position.X - b.Position.X) < CellSize - 1e-4f && MathF.Abs(a.Position.Y - b.Position.Y) < CellSize - 1e-4f;

    /// <summary>The neighbours of <paramref name="cell"/> the line may step to from it, in the order up, down, left, right.</summary>
    public static IEnumerable<CellData> Neighbours(CellData cell, IReadOnlyList<CellData> cells)
    {
        foreach (var (dx, dy) in Directions)
        {
            CellData? first = null;
            float best = float.PositiveInfinity;
            foreach (var other in cells)
            {
                if (ReferenceEquals(other, cell)) continue;
                float d = RayDistance(cell, other, dx, dy);
                if (d < best) (best, first) = (d, other);
            }
            if (first is { Empty: false }) yield return first;
        }
    }

    // Where a ray from the cell's centre along (dx, dy), as long as a cell is wide, first meets the other cell's
    // square; infinity when it misses.
    private static float RayDistance(CellData from, CellData to, float dx, float dy)
    {
        const float h = CellSize / 2f;
        float ox = to.Position.X - from.Position.X, oy = to.Position.Y - from.Position.Y;
        // Along the ray the square spans [along - h, along + h]; across it, the ray must pass within h.
        float along = dx * ox + dy * oy, across = MathF.Abs(dy * ox - dx * oy);
        if (across > h || along + h < 0) return float.PositiveInfinity;
        float enter = Math.Max(0f, along - h);
        return enter <= CellSize ? enter : float.PositiveInfinity;
    }
}
