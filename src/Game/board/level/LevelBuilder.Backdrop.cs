/*
 * Picks where a level's scenery stands and hands the places to the backdrop. Slots listed in the
 * level are used as they are; only an empty list makes the code lay a staggered grid over the
 * camera view and drop each point too near an island, walkway, castle or decor piece. It reads
 * node positions from the shared nodes table, so it must run after the nodes are added.
 */
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class LevelBuilder
{
    private const float SlotStepX = 1.2f, SlotStepY = 1.1f;
    private const float ClearOfNode = 1.15f, ClearOfPath = 0.7f, ClearOfProp = 1.1f;

    private void AddBackdrop()
    {
        var c = new Vector2(level.Camera.Position.X, level.Camera.Position.Y);
        var slots = level.Backdrop.Slots.Count > 0
            ? level.Backdrop.Slots.Select(s => new Vector2(s.X, s.Y)).ToList()
            : SceneryClearOfBoard(c);
        LevelBackdrop.Add(world, level.Backdrop.BgType, slots, c);
    }

    /// <summary>
    /// Scenery places over the view that keep clear of the islands, the walkways between them and the castles, so
    /// a tree never stands on a path. Rows are staggered by a fixed pattern, so a level always dresses the same way.
    /// </summary>
    private List<Vector2> SceneryClearOfBoard(Vector2 center)
    {
        // Size is half the view's height, and the width follows a 9:16 portrait view: size 5 gives
        // halfW 2.8125, so 9 rows alternating 5 and 4 places before filtering.
        float halfH = level.Camera.Size, halfW = halfH * 9f / 16f;
        var islands = nodes.Values.Select(n => new Vector2(n.Transform.Position.X, n.Transform.Position.Y)).ToList();
        var walks = level.Paths.Select(p => (A: Flat(nodes[p.A]), B: Flat(nodes[p.B]))).ToList();
        var props = level.Castles.Select(k => new Vector2(k.Position.X, k.Position.Y))
            .Concat(level.Decor.Select(d => new Vector2(d.Position.X, d.Position.Y))).ToList();
        var list = new List<Vector2>();
        int row = 0;
        for (float y = center.Y - halfH + 0.4f; y <= center.Y + halfH; y += SlotStepY, row++)
        {
            float shift = row % 2 == 0 ? 0f : SlotStepX / 2f;
            for (float x = center.X - halfW + 0.3f + shift; x <= center.X + halfW; x += SlotStepX)
            {
                var p = new Vector2(x, y);
                if (islands.Any(n => Vector2.Distance(n, p) < ClearOfNode)) continue;
                if (walks.Any(w => DistanceToSegment(p, w.A, w.B) < ClearOfPath)) continue;
                if (props.Any(k => Vector2.Distance(k, p) < ClearOfProp)) continue;
                list.Add(p);
            }
        }
        return list;
    }

    private static Vector2 Flat(Node n) => new(n.Transform.Position.X, n.Transform.Position.Y);

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // A segment of no length would give 0/0, and a NaN distance fails the clearance test and
        // lets the point through; t = 0 measures to a instead.
        float t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
