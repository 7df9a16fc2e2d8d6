using System.Runtime.CompilerServices;

namespace Hedgefire.Engine;

/// <summary>
/// Turns a <see cref="Shape"/> into triangles. Every kind is traced as a silhouette (a closed outline)
/// or a stroke (polyline, ring); the outline layer is the same trace grown by the outline width, so
/// chunky outlines keep the shape's roundness.
/// </summary>
internal static class ShapeTessellator
{
    // Ear clipping is the one costly step; a polygon's points never change, so its triangles are kept.
    private static readonly ConditionalWeakTable<IReadOnlyList<Vector2>, (Vector2, Vector2, Vector2)[]> EarCache = new();

    [ThreadStatic] private static List<Vector2>? scratch;

    public static void Draw(Shape s, DrawContext ctx)
    {
        int detail = DetailOfSquared(ctx.ScaleSquared);
        var slot = s.MeshSlot();
        var mesh = slot.Find(detail);
        if (mesh is null)
        {
            var builder = ShapeMeshBuilder.Shared;
            Build(s, ScaleOf(detail), builder);
            if (!slot.WorthKeeping())
            {
                // Drawn once so far (maybe built for this frame alone): not worth a lasting copy yet.
                ctx.DrawMesh(builder.Vertices, builder.ShadowEnd, builder.CoverEnd, builder.OutlineEnd, ShapeMeshBuilder.BoundsOf(builder.Vertices));
                return;
            }
            mesh = builder.ToMesh();
            slot.Keep(detail, mesh);
        }
        ctx.DrawMesh(mesh.Vertices, mesh.ShadowEnd, mesh.CoverEnd, mesh.OutlineEnd, mesh.Bounds);
    }

    // Levels of detail half an octave of scale apart: a shape squashing or zooming a little keeps its
    // triangles, and the circle segments (which follow the square root of the scale) differ by under a fifth.
    private const float DetailsPerOctave = 2f; // DetailOfSquared assumes two

    // round(2·log2 s) is floor(log2(s²·√2)): the exponent of a float, no logarithm needed on the hot path.
    private static int DetailOfSquared(float scaleSquared) => MathF.ILogB(Math.Clamp(scaleSquared, 1e-6f, 1e12f) * 1.41421356f);

    internal static float ScaleOf(int detail) => MathF.Pow(2f, detail / DetailsPerOctave);

    /// <summary>Tessellates shadow, outline and fill, in that order, in the shape's own space at a scale.</summary>
    internal static void Build(Shape s, float scale, ShapeMeshBuilder b)
    {
        b.Clear();
        var m = s.Rotation != 0f ? Matrix3x2.CreateRotation(s.Rotation * MathF.PI / 180f, s.Center) : Matrix3x2.Identity;
        float outline = s.Outline is null ? 0f : Math.Max(0f, s.OutlineWidth);

        if (s.Shadow is { } sh && sh.Alpha > 0f)
        {
            var shadow = new Color(0, 0, 0, sh.Alpha * 0.5f);
            b.SetMatrix(Matrix3x2.CreateTranslation(sh.Offset) * m);
            Solid(s, scale, b, outline + Math.Max(0f, sh.Softness), shadow);
            Solid(s, scale, b, outline, shadow);
        }
        b.EndShadow();
        if (s.Outline is { } oc && outline > 0f)
        {
            b.SetMatrix(m);
            if (IsOpaque(s.Fill)) OutlineAroundFill(s, scale, b, outline, oc);
            else Solid(s, scale, b, outline, oc);
        }
        b.EndOutline();
        b.SetMatrix(m);
        Painted(s, scale, b);
    }

    private static int Segments(float radius, float scale) => DrawContext.CircleSegments(radius, scale);

    /// <summary>The shape grown by <paramref name="grow"/> in one colour (outlines and shadows).</summary>
    private static void Solid(Shape s, float scale, ShapeMeshBuilder mesh, float grow, Color color)
    {
        var fill = Fill.Solid(color);
        switch (s.Kind)
        {
            case ShapeKind.Polyline:
                Stroke(s.Points, s.Closed, s.Thickness + grow * 2f, scale, mesh, fill, default);
                return;
            case ShapeKind.Ring:
                RingBand(s, grow, scale, mesh, fill, default);
                return;
            case ShapeKind.Polygon or ShapeKind.Triangle or ShapeKind.Star:
                // A sharp-cornered outline grown by a round stroke: the true offset, rounded corners and all.
                var pts = Silhouette(s, 0f, scale);
                if (s.Kind == ShapeKind.Polygon) EarFill(s, pts, mesh, fill, default);
                else Fan(s.Center, pts, mesh, fill, default);
                if (grow > 0f) Stroke(pts, true, grow * 2f, scale, mesh, fill, default);
                return;
            default:
                Fan(s.Center, Silhouette(s, grow, scale), mesh, fill, default);
                return;
        }
    }

    private static bool IsOpaque(in Fill fill) => fill.First.A >= 1f && (fill.Mode == FillMode.Solid || fill.Second.A >= 1f);

    /// <summary>
    /// The outline of a shape with an opaque fill, as the part the fill hides (its cover) and then the band that shows
    /// around it. Together they cover what <see cref="Solid"/> would, sample for sample; a draw at full opacity
    /// leaves the cover out, which spares the renderer filling every outlined shape twice.
    /// </summary>
    private static void OutlineAroundFill(Shape s, float scale, ShapeMeshBuilder mesh, float grow, Color color)
    {
        var fill = Fill.Solid(color);
        switch (s.Kind)
        {
            case ShapeKind.Polygon or ShapeKind.Triangle or ShapeKind.Star:
                var pts = Silhouette(s, 0f, scale);
                if (s.Kind == ShapeKind.Polygon) EarFill(s, pts, mesh, fill, default);
                else Fan(s.Center, pts, mesh, fill, default);
                mesh.EndCover();
                Stroke(pts, true, grow * 2f, scale, mesh, fill, default);
                return;
            case ShapeKind.Rect or ShapeKind.RoundedRect or ShapeKind.Ellipse or ShapeKind.Capsule:
                ConvexBand(s, scale, mesh, grow, color);
                return;
            default:
                Solid(s, scale, mesh, grow, color);
                return;
        }
    }

    /// <summary>
    /// A convex trace grown by <paramref name="grow"/>, split into an inner copy shrunk towards the middle, which lies
    /// wholly inside the fill, and the band between the two.
    /// </summary>
    private static void ConvexBand(Shape s, float scale, ShapeMeshBuilder mesh, float grow, Color color)
    {
        var c = s.Center;
        if (s.Kind == ShapeKind.Capsule && s.Points.Count > 0)
            c = s.Points.Count > 1 ? (s.Points[0] + s.Points[1]) / 2f : s.Points[0];
        var inside = Silhouette(s, 0f, scale);
        Span<Vector2> fill = inside.Count <= 256 ? stackalloc Vector2[inside.Count] : new Vector2[inside.Count];
        for (int i = 0; i < fill.Length; i++) fill[i] = inside[i];
        var outer = Silhouette(s, grow, scale);
        // The largest shrink (towards c) that keeps every corner of the outer trace inside the fill's own trace;
        // both are convex, so the whole shrunk copy lies inside too.
        float k = ShrinkInto(fill, c, outer) * 0.97f;
        if (outer.Count < 3 || k < 0.05f)
        {
            Fan(c, outer, mesh, color, default);
            return;
        }
        int n = outer.Count;
        var prevQ = c + (outer[^1] - c) * k;
        for (int i = 0; i < n; i++)
        {
            var q = c + (outer[i] - c) * k;
            mesh.Triangle(c, color, prevQ, color, q, color);
            prevQ = q;
        }
        mesh.EndCover();
        var prevP = outer[^1];
        prevQ = c + (prevP - c) * k;
        for (int i = 0; i < n; i++)
        {
            var p = outer[i];
            var q = c + (p - c) * k;
            mesh.Triangle(prevP, color, p, color, q, color);
            mesh.Triangle(prevP, color, q, color, prevQ, color);
            prevP = p; prevQ = q;
        }
    }

    /// <summary>The largest t ≤ 1 for which every point c + t·(p − c) lies inside the convex polygon (0 when c is outside).</summary>
    private static float ShrinkInto(ReadOnlySpan<Vector2> polygon, Vector2 c, List<Vector2> points)
    {
        int m = polygon.Length;
        if (m < 3) return 0f;
        float area = 0f;
        for (int i = 0; i < m; i++) area += Cross(polygon[i], polygon[(i + 1) % m]);
        float sign = MathF.Sign(area);
        if (sign == 0f) return 0f;
        float t = 1f;
        for (int e = 0; e < m; e++)
        {
            var a = polygon[e]; var edge = polygon[(e + 1) % m] - a;
            float room = Cross(edge, c - a) * sign; // how far inside this edge c lies, times the edge's length
            if (room <= 0f) return 0f;
            foreach (var p in points)
            {
                float toward = Cross(edge, p - c) * sign;
                if (toward < 0f) t = MathF.Min(t, room / -toward);
            }
        }
        return t;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static void Painted(Shape s, float scale, ShapeMeshBuilder mesh)
    {
        switch (s.Kind)
        {
            case ShapeKind.Polyline:
                Stroke(s.Points, s.Closed, s.Thickness, scale, mesh, s.Fill, Span(s.Points, s.Thickness / 2f));
                return;
            case ShapeKind.Ring:
                float r = s.Size.X / 2f + s.Thickness / 2f;
                RingBand(s, 0f, scale, mesh, s.Fill, (s.Center.Y - r, s.Center.Y + r));
                return;
            default:
                var pts = Silhouette(s, 0f, scale);
                var span = Span(pts, 0f);
                if (s.Kind == ShapeKind.Polygon) EarFill(s, pts, mesh, s.Fill, span);
                else Fan(s.Center, pts, mesh, s.Fill, span);
                return;
        }
    }

    // ---- traces ----

    /// <summary>The closed outline of a filled kind, counter-clockwise, grown outward by <paramref name="grow"/>.</summary>
    private static List<Vector2> Silhouette(Shape s, float grow, float scale)
    {
        var pts = scratch ??= new List<Vector2>(128);
        pts.Clear();
        var c = s.Center;
        var half = s.Size / 2f;
        switch (s.Kind)
        {
            case ShapeKind.Rect when grow <= 0f:
                pts.Add(c - half); pts.Add(c + new Vector2(half.X, -half.Y)); pts.Add(c + half); pts.Add(c + new Vector2(-half.X, half.Y));
                break;
            case ShapeKind.Rect:
                RoundedBox(pts, c, half + new Vector2(grow), grow, scale);
                break;
            case ShapeKind.RoundedRect:
                float radius = Math.Clamp(s.Radius, 0f, MathF.Min(half.X, half.Y));
                RoundedBox(pts, c, half + new Vector2(grow), radius + grow, scale);
                break;
            case ShapeKind.Ellipse:
                float rx = half.X + grow, ry = half.Y + grow;
                int n = Segments(MathF.Max(rx, ry), scale);
                for (int i = 0; i < n; i++)
                {
                    float a = i * MathF.Tau / n;
                    pts.Add(c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry));
                }
                break;
            case ShapeKind.Capsule:
                var from = s.Points.Count > 0 ? s.Points[0] : c;
                var to = s.Points.Count > 1 ? s.Points[1] : from;
                float cr = Math.Max(0f, s.Radius) + grow;
                var d = to - from;
                float dir = d.LengthSquared() < 1e-12f ? 0f : MathF.Atan2(d.Y, d.X);
                int arc = Math.Max(3, Segments(cr, scale) / 2);
                Arc(pts, to, cr, dir - MathF.PI / 2, MathF.PI, arc);
                Arc(pts, from, cr, dir + MathF.PI / 2, MathF.PI, arc);
                break;
            case ShapeKind.Star:
                float outer = half.X + grow, inner = outer * s.InnerRatio;
                int tips = Math.Max(2, s.StarPoints);
                for (int i = 0; i < tips * 2; i++)
                {
                    float a = MathF.PI / 2 + i * MathF.PI / tips;
                    pts.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner));
                }
                break;
            default:
                for (int i = 0; i < s.Points.Count; i++) pts.Add(s.Points[i]);
                break;
        }
        return pts;
    }

    private static void RoundedBox(List<Vector2> pts, Vector2 c, Vector2 half, float radius, float scale)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        int per = Math.Max(2, Segments(radius, scale) / 4 + 1);
        var inner = half - new Vector2(radius);
        Arc(pts, c + new Vector2(inner.X, -inner.Y), radius, -MathF.PI / 2, MathF.PI / 2, per - 1);
        Arc(pts, c + inner, radius, 0f, MathF.PI / 2, per - 1);
        Arc(pts, c + new Vector2(-inner.X, inner.Y), radius, MathF.PI / 2, MathF.PI / 2, per - 1);
        Arc(pts, c - inner, radius, MathF.PI, MathF.PI / 2, per - 1);
    }

    /// <summary>Points along an arc, both ends included (segments + 1 points).</summary>
    private static void Arc(List<Vector2> pts, Vector2 c, float r, float start, float sweep, int segments)
    {
        for (int i = 0; i <= segments; i++)
        {
            float a = start + sweep * i / segments;
            pts.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
    }

    // ---- fills ----

    /// <summary>The lowest and highest y a vertical gradient spans.</summary>
    private static (float Low, float High) Span(IReadOnlyList<Vector2> pts, float pad)
    {
        if (pts.Count == 0) return (0f, 0f);
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < pts.Count; i++) { lo = MathF.Min(lo, pts[i].Y); hi = MathF.Max(hi, pts[i].Y); }
        return (lo - pad, hi + pad);
    }

    private static Color Vertical(in Fill fill, (float Low, float High) span, float y)
    {
        if (fill.Mode != FillMode.Vertical) return fill.First;
        float h = span.High - span.Low;
        return fill.At(h <= 1e-6f ? 0.5f : (y - span.Low) / h);
    }

    /// <summary>A fan from the centre: right for convex traces and for stars, which the centre sees whole.</summary>
    private static void Fan(Vector2 center, List<Vector2> pts, ShapeMeshBuilder mesh, Fill fill, (float, float) span)
    {
        if (pts.Count < 3) return;
        bool radial = fill.Mode == FillMode.Radial;
        var cc = radial ? fill.First : Vertical(fill, span, center.Y);
        var prev = pts[^1];
        var prevColor = radial ? fill.Second : Vertical(fill, span, prev.Y);
        foreach (var p in pts)
        {
            var pc = radial ? fill.Second : Vertical(fill, span, p.Y);
            mesh.Triangle(center, cc, prev, prevColor, p, pc);
            prev = p; prevColor = pc;
        }
    }

    private static void EarFill(Shape s, List<Vector2> pts, ShapeMeshBuilder mesh, Fill fill, (float, float) span)
    {
        if (!EarCache.TryGetValue(s.Points, out var tris))
        {
            tris = [.. Triangulation.EarClip(pts.ToArray())];
            EarCache.AddOrUpdate(s.Points, tris);
        }
        float reach = 1e-6f;
        if (fill.Mode == FillMode.Radial)
            foreach (var p in pts) reach = MathF.Max(reach, Vector2.Distance(p, s.Center));
        Color At(Vector2 p) => fill.Mode == FillMode.Radial ? fill.At(1f - Vector2.Distance(p, s.Center) / reach) : Vertical(fill, span, p.Y);
        foreach (var (a, b, c) in tris) mesh.Triangle(a, At(a), b, At(b), c, At(c));
    }

    /// <summary>
    /// A stroke with round joints and round ends: a quad per segment, and at each point only the wedge of its disc on
    /// the outside of the turn (a half disc at an open end). A point of the stroke whose nearest point on the line is a
    /// joint lies in that wedge, so nothing is lost, and a polygon's joints cost about one disc in all.
    /// </summary>
    private static void Stroke(IReadOnlyList<Vector2> pts, bool closed, float width, float scale, ShapeMeshBuilder mesh, Fill fill, (float, float) span)
    {
        if (pts.Count == 0 || width <= 0f) return;
        float hw = width / 2f;
        int count = pts.Count;
        int segs = closed ? count : count - 1;
        for (int i = 0; i < segs; i++)
        {
            var a = pts[i]; var b = pts[(i + 1) % count];
            var d = b - a;
            float len = d.Length();
            if (len < 1e-6f) continue;
            var n = new Vector2(-d.Y, d.X) / len * hw;
            Color ca = Vertical(fill, span, a.Y), cb = Vertical(fill, span, b.Y);
            mesh.Triangle(a - n, ca, b - n, cb, b + n, cb);
            mesh.Triangle(a - n, ca, b + n, cb, a + n, ca);
        }
        int seg = Math.Max(8, Segments(hw, scale));
        for (int i = 0; i < count; i++)
        {
            var p = pts[i];
            var pc = Vertical(fill, span, p.Y);
            var before = Neighbour(pts, closed, i, -1);
            var after = Neighbour(pts, closed, i, +1);
            if (before is null && after is null)
            {
                Wedge(p, pc, hw, 0f, MathF.Tau, seg, mesh);
                continue;
            }
            Vector2 din = before is { } q0 ? Vector2.Normalize(p - q0) : default, dout = after is { } q1 ? Vector2.Normalize(q1 - p) : default;
            if (before is null || after is null)
            {
                // An open end: the half disc facing away from its one segment.
                var away = before is null ? -dout : din;
                float mid = MathF.Atan2(away.Y, away.X);
                Wedge(p, pc, hw, mid - MathF.PI / 2f, MathF.PI, Math.Max(1, (seg + 1) / 2), mesh);
                continue;
            }
            float turn = MathF.Atan2(din.X * dout.Y - din.Y * dout.X, Vector2.Dot(din, dout));
            if (MathF.Abs(turn) < 1e-3f) continue;
            // The bare wedge lies on the side the path turns away from, between the two segments' normals.
            var outer = turn > 0f ? new Vector2(din.Y, -din.X) : new Vector2(-din.Y, din.X);
            float from = MathF.Atan2(outer.Y, outer.X);
            Wedge(p, pc, hw, from, turn, Math.Max(1, (int)MathF.Ceiling(seg * MathF.Abs(turn) / MathF.Tau)), mesh);
        }
    }

    /// <summary>The nearest other point before (step −1) or after (+1) point i, skipping repeats; none past an open end.</summary>
    private static Vector2? Neighbour(IReadOnlyList<Vector2> pts, bool closed, int i, int step)
    {
        var p = pts[i];
        for (int k = 1; k < pts.Count; k++)
        {
            int j = i + step * k;
            if (!closed && (j < 0 || j >= pts.Count)) return null;
            var q = pts[((j % pts.Count) + pts.Count) % pts.Count];
            if (Vector2.DistanceSquared(p, q) >= 1e-12f) return q;
        }
        return null;
    }

    /// <summary>A fan of a disc from angle <paramref name="from"/> through <paramref name="sweep"/> radians.</summary>
    private static void Wedge(Vector2 p, Color pc, float r, float from, float sweep, int segments, ShapeMeshBuilder mesh)
    {
        var prev = p + new Vector2(MathF.Cos(from), MathF.Sin(from)) * r;
        for (int k = 1; k <= segments; k++)
        {
            float a = from + sweep * k / segments;
            var q = p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            mesh.Triangle(p, pc, prev, pc, q, pc);
            prev = q;
        }
    }

    private static void RingBand(Shape s, float grow, float scale, ShapeMeshBuilder mesh, Fill fill, (float, float) span)
    {
        float r = s.Size.X / 2f;
        float r0 = Math.Max(0f, r - s.Thickness / 2f - grow), r1 = r + s.Thickness / 2f + grow;
        float sweep = Math.Clamp(s.SweepDegrees, -360f, 360f) * MathF.PI / 180f;
        float start = s.StartDegrees * MathF.PI / 180f;
        bool whole = MathF.Abs(sweep) >= MathF.Tau - 1e-4f;
        if (!whole && grow > 0f && r1 > 0f)
        {
            // Grow an arc along its length too, so its ends get their outline.
            float extra = MathF.Min(grow / r1, (MathF.Tau - MathF.Abs(sweep)) / 2f) * MathF.Sign(sweep);
            start -= extra; sweep += extra * 2f;
        }
        int n = Math.Max(3, (int)(Segments(r1, scale) * MathF.Abs(sweep) / MathF.Tau));
        var c = s.Center;
        bool radial = fill.Mode == FillMode.Radial;
        for (int i = 0; i < n; i++)
        {
            float a0 = start + sweep * i / n, a1 = start + sweep * (i + 1) / n;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0)); var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            Vector2 p0 = c + d0 * r0, p1 = c + d1 * r0, p2 = c + d1 * r1, p3 = c + d0 * r1;
            // Radial paint on a band runs from its inner edge to its outer edge.
            Color c0 = radial ? fill.First : Vertical(fill, span, p0.Y), c1 = radial ? fill.First : Vertical(fill, span, p1.Y);
            Color c2 = radial ? fill.Second : Vertical(fill, span, p2.Y), c3 = radial ? fill.Second : Vertical(fill, span, p3.Y);
            mesh.Triangle(p0, c0, p1, c1, p2, c2);
            mesh.Triangle(p0, c0, p2, c2, p3, c3);
        }
    }
}
