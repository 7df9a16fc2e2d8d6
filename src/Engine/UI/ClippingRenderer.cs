/*
 * Cuts each incoming triangle against every stored region and forwards the surviving pieces to the
 * inner renderer as one triangle list. SetRegions must come before drawing, since with no regions
 * no triangles come out. DrawTriangles, ClipTriangle and Emit share the scratch lists and the
 * output buffer, which are reused between calls.
 */
namespace Hedgefire.Engine;

/// <summary>
/// Passes triangles on cut to convex screen regions, so any drawing (a rounded rect, a sprite) can show
/// a fraction of itself without the sprite knowing. Text passes through uncut.
/// </summary>
internal sealed class ClippingRenderer(IRenderer inner) : IRenderer
{
    private readonly List<Vector2[]> regions = [];
    private readonly List<Vertex> work = [], next = [];
    private Vertex[] output = new Vertex[256];
    private int count;

    public IRenderer Inner { get; set; } = inner;

    /// <summary>Replaces the regions (convex polygons in screen pixels, either winding).</summary>
    public void SetRegions(List<Vector2[]> screenRegions)
    {
        regions.Clear();
        // Copies the list but keeps the caller's point arrays, so changing those points later
        // moves the cut.
        regions.AddRange(screenRegions);
    }

    public void Begin(int width, int height, Color clear) => Inner.Begin(width, height, clear);
    public void SetOwner(GameObject? owner) => Inner.SetOwner(owner);
    public void DrawText(in TextDraw text) => Inner.DrawText(text);
    public void SetClip(Rect? screenRect) => Inner.SetClip(screenRect);
    public void End() => Inner.End();
    public bool FeatherEdges => Inner.FeatherEdges;

    public void DrawTriangles(ReadOnlySpan<Vertex> vertices)
    {
        count = 0;
        // Regions are cut independently, so an area covered by two of them is drawn twice.
        for (int i = 0; i + 2 < vertices.Length; i += 3)
            foreach (var region in regions)
                ClipTriangle(vertices[i], vertices[i + 1], vertices[i + 2], region);
        if (count >= 3) Inner.DrawTriangles(output.AsSpan(0, count));
    }

    /// <summary>
    /// Trims the triangle by one region edge at a time; each edge cuts along its whole line, which
    /// is why regions must be convex.
    /// </summary>
    private void ClipTriangle(Vertex a, Vertex b, Vertex c, Vector2[] region)
    {
        work.Clear();
        work.Add(a); work.Add(b); work.Add(c);
        // Multiplying by this sign makes inside non-negative for either winding; a region without
        // area shows nothing.
        float winding = MathF.Sign(SignedArea(region));
        if (winding == 0) return;
        for (int e = 0; e < region.Length && work.Count > 0; e++)
        {
            var p = region[e];
            var q = region[(e + 1) % region.Length];
            if (Vector2.DistanceSquared(p, q) < 1e-10f) continue;
            next.Clear();
            for (int k = 0; k < work.Count; k++)
            {
                var cur = work[k];
                var nxt = work[(k + 1) % work.Count];
                float dc = winding * Cross(q - p, cur.Position - p);
                float dn = winding * Cross(q - p, nxt.Position - p);
                if (dc >= 0) next.Add(cur);
                if ((dc >= 0) != (dn >= 0))
                {
                    // The signs differ here, so the divisor is never zero: dc = 3 and dn = -1 give
                    // t = 0.75.
                    float t = dc / (dc - dn);
                    next.Add(new Vertex(Vector2.Lerp(cur.Position, nxt.Position, t), Color.Lerp(cur.Color, nxt.Color, t)));
                }
            }
            work.Clear();
            work.AddRange(next);
        }
        // The remainder is convex, so a fan from its first corner covers it: five corners make
        // three triangles.
        for (int k = 1; k + 1 < work.Count; k++)
        {
            Emit(work[0]); Emit(work[k]); Emit(work[k + 1]);
        }
    }

    private void Emit(Vertex v)
    {
        if (count == output.Length) Array.Resize(ref output, output.Length * 2);
        output[count++] = v;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static float SignedArea(Vector2[] poly)
    {
        float a = 0;
        for (int i = 0; i < poly.Length; i++) a += Cross(poly[i], poly[(i + 1) % poly.Length]);
        return a / 2;
    }
}
