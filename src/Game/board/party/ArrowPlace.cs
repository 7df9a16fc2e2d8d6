using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// How far from the node's centre a direction arrow rides: at the island's rim, unless a number badge (the party's
/// over its head, or the next node's when the arrow points down at it) would cover it there; then farther out along its path,
/// or else nearer in, where no badge does.
/// </summary>
public static class ArrowPlace
{
    /// <summary>The badge's frame with its outline, world units at scale 1.</summary>
    public static readonly Vector2 BadgeSize = new(0.7f, 0.44f);
    /// <summary>How far the arrow's body reaches behind and ahead of its place, and to each side (its wobble included).</summary>
    public const float Behind = 0.26f, Ahead = 0.3f, Side = 0.19f;
    /// <summary>The nearest and farthest an arrow goes: off the party's feet, and short of the next island.</summary>
    public const float MinReach = 0.5f, MaxReach = 1.9f;
    /// <summary>How far the next island's rim lies from its centre: the tip stops there.</summary>
    public const float NextIslandRim = 0.7f;

    /// <summary>How far an arrow may step aside from its path, world units: an upward one that finds no room between
    /// the king's face and his badge rides beside him.</summary>
    public static readonly float[] Asides = [0f, 0.42f, -0.42f, 0.55f, -0.55f, 0.7f, -0.7f];

    /// <param name="direction">The way the arrow points, unit length, y up.</param>
    /// <param name="badges">The boxes to keep clear (badges, the king's face) relative to the node's centre.</param>
    /// <param name="toNext">How far the node at the path's other end lies: the arrow's tip stays well short of it.</param>
    /// <returns>How far along its path the arrow rides, and how far to its left (negative: right) it steps aside.</returns>
    public static Vector2 Place(Vector2 direction, IReadOnlyList<Rect> badges, float toNext)
    {
        float farthest = MathF.Min(MaxReach, toNext - Ahead - NextIslandRim);
        var best = new Vector2(BoardTemplates.ArrowReach, 0f);
        int fewest = int.MaxValue;
        // On the path first: the rim, then out along it (where the way leads), then in toward the node; then aside.
        foreach (float aside in Asides)
            foreach (float reach in Candidates(farthest))
            {
                int covered = Covered(direction, reach, aside, badges);
                if (covered == 0) return new Vector2(reach, aside);
                if (covered < fewest) { fewest = covered; best = new Vector2(reach, aside); }
            }
        return best;
    }

    /// <summary>How far along its path an arrow rides, when it may not step aside.</summary>
    public static float Reach(Vector2 direction, IReadOnlyList<Rect> badges, float toNext)
    {
        float farthest = MathF.Min(MaxReach, toNext - Ahead - NextIslandRim);
        float best = BoardTemplates.ArrowReach;
        int fewest = int.MaxValue;
        foreach (float reach in Candidates(farthest))
        {
            int covered = Covered(direction, reach, 0f, badges);
            if (covered == 0) return reach;
            if (covered < fewest) { fewest = covered; best = reach; }
        }
        return best;
    }

    private static IEnumerable<float> Candidates(float farthest)
    {
        for (float r = BoardTemplates.ArrowReach; r <= farthest + 1e-4f; r += 0.05f) yield return r;
        for (float r = BoardTemplates.ArrowReach - 0.05f; r >= MinReach - 1e-4f; r -= 0.05f) yield return r;
    }

    private static int Covered(Vector2 u, float reach, float aside, IReadOnlyList<Rect> badges)
    {
        var n = new Vector2(-u.Y, u.X);
        int covered = 0;
        for (int i = 0; i <= 6; i++)
        for (int j = -2; j <= 2; j++)
        {
            var p = u * (reach - Behind + (Behind + Ahead) * i / 6f) + n * (aside + Side * j / 2f);
            foreach (var b in badges)
                if (b.Contains(p)) { covered++; break; }
        }
        return covered;
    }
}
