namespace Hedgefire.Engine;

/// <summary>
/// How far the player's UI size grows a rect that <see cref="RectTransform.GrowsWithUiSize"/>: by the size asked,
/// about its pivot, but no further than keeps it inside its parent's rect (on the sides where it lies inside now) and
/// clear of its siblings that it is clear of now (those that grow too are taken to grow as much). So nothing that fits
/// and stands apart at the normal size is cut off or overlaps at a larger one.
/// </summary>
internal static class UiGrowth
{
    /// <summary>The most siblings one parent's growth looks at; a larger crowd is not grown.</summary>
    private const int MaxSiblings = 64;

    /// <summary>Sets <see cref="RectTransform.Growth"/> of the growing children of <paramref name="parent"/>.</summary>
    public static void Lay(Transform parent, Rect parentRect, float wanted)
    {
        var children = parent.Children;
        int n = children.Count;
        bool any = false;
        for (int i = 0; i < n; i++)
            if (Grows(children[i].GameObject)) { any = true; break; }
        if (!any) return;
        if (n > MaxSiblings || wanted <= 1f)
        {
            for (int i = 0; i < n; i++)
                if (children[i].GameObject.GetComponent<RectTransform>() is { } rt) rt.Growth = 1f;
            return;
        }

        // Each child's bounds and pivot in the parent's space at no growth; empty where it takes no room.
        Span<Rect> bounds = stackalloc Rect[n];
        Span<Vector2> pivots = stackalloc Vector2[n];
        Span<bool> grows = stackalloc bool[n];
        Span<bool> solid = stackalloc bool[n];
        for (int i = 0; i < n; i++)
        {
            var go = children[i].GameObject;
            solid[i] = false;
            grows[i] = false;
            if (go.IsDestroyed || !go.ActiveSelf || go.GetComponent<RectTransform>() is not { } rt || go.GetComponent<Canvas>() is not null) continue;
            var m = rt.ComputeLocalMatrix(parentRect, 1f);
            var own = rt.ComputeRect(parentRect);
            var b = RectTransform.Bounds(own, m);
            bool shows = go.GetComponent<Graphic>() is not null;
            // What sticks out of it (a caption under a round button, a badge on its corner) takes room too, and a group
            // (a currency bar) is where its parts are.
            var inner = go.Transform.Children;
            for (int k = 0; k < inner.Count; k++)
            {
                var c = inner[k].GameObject;
                if (c.IsDestroyed || !c.ActiveSelf || c.GetComponent<RectTransform>() is not { } crt || c.GetComponent<Graphic>() is null) continue;
                var part = RectTransform.Bounds(crt.ComputeRect(own), crt.ComputeLocalMatrix(own, 1f) * m);
                b = shows ? Union(b, part) : part;
                shows = true;
            }
            bounds[i] = b;
            pivots[i] = Vector2.Transform(rt.GrowthOriginIn(own), m);
            grows[i] = Grows(go);
            // Only what shows or takes presses stands in another's way.
            solid[i] = grows[i] || shows;
        }

        for (int i = 0; i < n; i++)
        {
            if (children[i].GameObject.GetComponent<RectTransform>() is not { } rt) continue;
            if (!grows[i]) { rt.Growth = 1f; continue; }
            // Something that already sticks out of its parent (a close button on a panel's corner) grows only with it.
            if (!Contains(parentRect, bounds[i])) { rt.Growth = 1f; continue; }
            float g = MathF.Min(wanted, Inside(bounds[i], pivots[i], parentRect));
            for (int j = 0; j < n && g > 1f; j++)
            {
                if (j == i || !solid[j]) continue;
                var other = bounds[j];
                // A backdrop it stands on, or a part well over it, is no neighbour to keep clear of; one it just touches is.
                if (Contains(other, bounds[i]) || Contains(bounds[i], other)) continue;
                if (Overlaps(other, bounds[i]))
                {
                    if (Depth(other, bounds[i]) <= Touching) { g = 1f; break; }
                    continue;
                }
                g = MathF.Min(g, Apart(bounds[i], pivots[i], other, pivots[j], grows[j]));
            }
            rt.Growth = MathF.Max(1f, g);
        }
    }

    // Buttons grow, and what is marked to (a popup's panel).
    private static bool Grows(GameObject go) =>
        go.GetComponent<RectTransform>() is { } rt && (rt.GrowsWithUiSize || go.GetComponent<Button>() is not null);

    // The largest growth about p that keeps r inside the parent on every side where it is inside now.
    private static float Inside(Rect r, Vector2 p, Rect parent)
    {
        float g = float.MaxValue;
        Limit(ref g, parent.X - p.X, r.X - p.X);
        Limit(ref g, parent.XMax - p.X, r.XMax - p.X);
        Limit(ref g, parent.Y - p.Y, r.Y - p.Y);
        Limit(ref g, parent.YMax - p.Y, r.YMax - p.Y);
        return g;
    }

    // Room from the pivot to an edge over the rect's reach toward it, when both lie that way and the rect is inside.
    private static void Limit(ref float g, float room, float reach)
    {
        if (MathF.Abs(reach) < 1e-3f || MathF.Sign(room) != MathF.Sign(reach) || MathF.Abs(room) < MathF.Abs(reach)) return;
        g = MathF.Min(g, room / reach);
    }

    // The largest growth of a (about pa) that keeps it apart from b, which grows as much (about pb) when it grows too:
    // the best of the axes along which they stand apart now.
    private static float Apart(Rect a, Vector2 pa, Rect b, Vector2 pb, bool bGrows)
    {
        float best = 1f;
        if (a.XMax <= b.X) best = MathF.Max(best, Before(pa.X, a.XMax, pb.X, b.X, bGrows));
        if (b.XMax <= a.X) best = MathF.Max(best, After(pa.X, a.X, pb.X, b.XMax, bGrows));
        if (a.YMax <= b.Y) best = MathF.Max(best, Before(pa.Y, a.YMax, pb.Y, b.Y, bGrows));
        if (b.YMax <= a.Y) best = MathF.Max(best, After(pa.Y, a.Y, pb.Y, b.YMax, bGrows));
        return best;
    }

    // a's far edge (pa + (aEdge − pa)·g) must stay at or before b's near edge (pb + (bEdge − pb)·g, or bEdge when b keeps its size).
    private static float Before(float pa, float aEdge, float pb, float bEdge, bool bGrows)
    {
        float k = bGrows ? (aEdge - pa) - (bEdge - pb) : aEdge - pa;
        float room = bGrows ? pb - pa : bEdge - pa;
        return k > 1e-4f ? room / k : float.MaxValue;
    }

    // a's near edge (pa + (aEdge − pa)·g) must stay at or after b's far edge.
    private static float After(float pa, float aEdge, float pb, float bEdge, bool bGrows)
    {
        float k = bGrows ? (bEdge - pb) - (aEdge - pa) : pa - aEdge;
        float room = bGrows ? pa - pb : pa - bEdge;
        return k > 1e-4f ? room / k : float.MaxValue;
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    private static Rect Union(Rect a, Rect b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        return new Rect(x0, y0, MathF.Max(a.XMax, b.XMax) - x0, MathF.Max(a.YMax, b.YMax) - y0);
    }

    /// <summary>How far (canvas units) two rects may run into each other and still count as neighbours that touch.</summary>
    private const float Touching = 4f;

    private static float Depth(Rect a, Rect b) =>
        MathF.Min(MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X), MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y));

    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
