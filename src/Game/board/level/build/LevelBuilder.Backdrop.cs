using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class LevelBuilder
{
    private const float SlotStepX = 1.2f, SlotStepY = 1.1f;
    private const float ClearOfNode = 1.15f, ClearOfPath = 0.7f, ClearOfProp = 1.1f;

    private void AddBackdrop()
    {
        var c = new Vector2(level.Camera.Position.X, level.Camera.Position.Y);
        var reach = CameraReach(c);
        var slots = level.Backdrop.Slots.Count > 0
            ? level.Backdrop.Slots.Select(s => new Vector2(s.X, s.Y)).ToList()
            : SceneryClearOfBoard(reach);
        LevelBackdrop.Add(world, level.Backdrop.BgType, slots, c, reach: reach);
    }

    /// <summary>
    /// Everything the camera can show: the start view, grown over the nodes the camera travels to (a board larger
    /// than the view), so that ground and scenery cover wherever it looks.
    /// </summary>
    private Rect CameraReach(Vector2 center)
    {
        float halfH = level.Camera.Size, halfW = halfH * 9f / 16f;
        float minX = center.X, maxX = center.X, minY = center.Y, maxY = center.Y;
        if (nodes.Values.Any(n => n.moveCameraMode5))
        {
            foreach (var n in nodes.Values)
            {
                // Any island may hold the chaser the opening shot looks at; a camera stop adds its padding.
                float x = n.Transform.Position.X, y = n.Transform.Position.Y;
                float px = n.moveCameraMode5 ? n.cameraMode5PaddingX : 0f, py = n.moveCameraMode5 ? n.cameraMode5PaddingY : 0f;
                minX = MathF.Min(minX, MathF.Min(x, x + px));
                maxX = MathF.Max(maxX, MathF.Max(x, x + px));
                minY = MathF.Min(minY, MathF.Min(y, y + py));
                maxY = MathF.Max(maxY, MathF.Max(y, y + py));
            }
        }
        return new Rect(minX - halfW, minY - halfH, maxX - minX + 2 * halfW, maxY - minY + 2 * halfH);
    }

    /// <summary>
    /// Scenery places over the view that keep clear of the islands, the walkways between them and the castles, so
    /// a tree never stands on a path. Rows are staggered by a fixed pattern, so a level always dresses the same way.
    /// </summary>
    private List<Vector2> SceneryClearOfBoard(Rect reach)
    {
        var islands = nodes.Values.Select(n => new Vector2(n.Transform.Position.X, n.Transform.Position.Y)).ToList();
        var walks = level.Paths.Select(p => (A: Flat(nodes[p.A]), B: Flat(nodes[p.B]))).ToList();
        var props = level.Castles.Select(k => new Vector2(k.Position.X, k.Position.Y))
            .Concat(level.Decor.Select(d => new Vector2(d.Position.X, d.Position.Y))).ToList();
        var list = new List<Vector2>();
        int row = 0;
        for (float y = reach.Y + 0.4f; y <= reach.YMax; y += SlotStepY, row++)
        {
            float shift = row % 2 == 0 ? 0f : SlotStepX / 2f;
            for (float x = reach.X + 0.3f + shift; x <= reach.XMax; x += SlotStepX)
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
        float t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
