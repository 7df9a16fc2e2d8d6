using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hedgefire.Engine;

/// <summary>
/// Turns a <see cref="Shape"/> into triangles. Every kind is traced as a silhouette (a closed outline)
/// or a stroke (polyline, ring); the outline layer is the same trace grown by the outline width, so
/// chunky outlines keep the shape's roundness.
/// </summary>
internal static class ShapeTessellator
{
    // Ear clipping is the one costly step; a polygon's points never change, so its triangles' corners are kept.
    private static readonly ConditionalWeakTable<IReadOnlyList<Vector2>, int[]> EarCache = new();

    // Meshes with feathered rims are kept apart from plain ones: a level of detail and this flag make the key.
    private const int FeatheredKey = 1 << 16;

    /// <summary>
    /// Backs the list Silhouette returns. It is filled lazily because an initialiser on a
    /// ThreadStatic field would run for one thread only.
    /// </summary>
    [ThreadStatic] private static List<Vector2>? scratch;

    public static void Draw(Shape s, DrawContext ctx)
    {
        int detail = DetailOfSquared(ctx.ScaleSquared);
        bool feather = ctx.FeatherEdges;
        int key = feather ? detail + FeatheredKey : detail;
        var slot = s.MeshSlot();
        var mesh = slot.Find(key);
        if (mesh is null)
        {
            var builder = ShapeMeshBuilder.Shared;
            Build(s, ScaleOf(detail), builder, feather);
            if (!slot.WorthKeeping())
            {
                // Drawn once so far (maybe built for this frame alone): not worth a lasting copy yet.
                ctx.DrawMesh(builder.Vertices, builder.ShadowEnd, builder.CoverEnd, builder.OutlineEnd, ShapeMeshBuilder.BoundsOf(builder.Vertices));
                return;
            }
            mesh = builder.ToMesh();
            slot.Keep(key, mesh);
        }
        ctx.DrawMesh(mesh.Vertices, mesh.ShadowEnd, mesh.CoverEnd, mesh.OutlineEnd, mesh.Bounds);
    }

    // Levels of detail half an octave of scale apart: a shape squashing or zooming a little keeps its
    // triangles, and the circle segments (which follow the square root of the scale) differ by under a fifth.
    private const float DetailsPerOctave = 2f; // DetailOfSquared assumes two

    // round(2·log2 s) is floor(log2(s²·√2)): the exponent of a float, no logarithm needed on the hot path.
    private static int DetailOfSquared(float scaleSquared) => MathF.ILogB(Math.Clamp(scaleSquared, 1e-6f, 1e12f) * 1.41421356f);

    internal static float ScaleOf(int detail) => MathF.Pow(2f, detail / DetailsPerOctave);

    /// <summary>
    /// Tessellates shadow, outline and fill, in that order, in the shape's own space at a scale; <paramref name="feather"/>
    /// gives every edge a rim one pixel wide at that scale (<see cref="EdgeFeather"/>).
    /// </summary>
    internal static void Build(Shape s, float scale, ShapeMeshBuilder b, bool feather = false)
    {
        b.Clear();
        float h = feather ? EdgeFeather.HalfWidth / scale : 0f;
        var m = s.Rotation != 0f ? Matrix3x2.CreateRotation(s.Rotation * MathF.PI / 180f, s.Center) : Matrix3x2.Identity;
        float outline = s.Outline is null ? 0f : Math.Max(0f, s.OutlineWidth);

        if (s.Shadow is { } sh && sh.Alpha > 0f)
        {
            var shadow = new Color(0, 0, 0, sh.Alpha * 0.5f);
            b.SetMatrix(Matrix3x2.CreateTranslation(sh.Offset) * m);
            Solid(s, scale, b, outline + Math.Max(0f, sh.Softness), shadow, h);
            Solid(s, scale, b, outline, shadow, h);
        }
        b.EndShadow();
        if (s.Outline is { } oc && outline > 0f)
        {
            b.SetMatrix(m);
            if (IsOpaque(s.Fill)) OutlineAroundFill(s, scale, b, outline, oc, h);
            else Solid(s, scale, b, outline, oc, h);
        }
        b.EndOutline();
        b.SetMatrix(m);
        Painted(s, scale, b, h);
    }

    private static int Segments(float radius, float scale) => DrawContext.CircleSegments(radius, scale);

    /// <summary>The shape grown by <paramref name="grow"/> in one colour (outlines and shadows).</summary>
    private static void Solid(Shape s, float scale, ShapeMeshBuilder mesh, float grow, Color color, float h)
    {
        var fill = Fill.Solid(color);
        switch (s.Kind)
        {
            case ShapeKind.Polyline:
                Stroke(s.Points, s.Closed, s.Thickness + grow * 2f, scale, mesh, fill, default, h);
                return;
            case ShapeKind.Ring:
                RingBand(s, grow, scale, mesh, fill, default, h);
                return;
            case ShapeKind.Polygon or ShapeKind.Triangle or ShapeKind.Star:
                // A sharp-cornered outline grown by a round stroke: the true offset, rounded corners and all.
                var pts = Silhouette(s, 0f, scale);
                if (s.Kind == ShapeKind.Polygon) EarFill(s, pts, mesh, fill, default, h);
                else Fan(s.Center, pts, mesh, fill, default, h);
                if (grow > 0f) Stroke(pts, true, grow * 2f, scale, mesh, fill, default, h);
                return;
            default:
                Fan(s.Center, Silhouette(s, grow, scale), mesh, fill, default, h);
                return;
        }
    }

    private static bool IsOpaque(in Fill fill) => fill.First.A >= 1f && (fill.Mode == FillMode.Solid || fill.Second.A >= 1f);

    /// <summary>
    /// The outline of a shape with an opaque fill, as the part the fill hides (its cover) and then the band that shows
    /// around it. Together they cover what <see cref="Solid"/> would, sample for sample; a draw at full opacity
    /// leaves the cover out, which spares the renderer filling every outlined shape twice.
    /// </summary>
    private static void OutlineAroundFill(Shape s, float scale, ShapeMeshBuilder mesh, float grow, Color color, float h)
    {
        var fill = Fill.Solid(color);
        switch (s.Kind)
        {
            case ShapeKind.Polygon or ShapeKind.Triangle or ShapeKind.Star:
                var pts = Silhouette(s, 0f, scale);
                // The cover needs no rim: the fill draws its own over it.
                if (s.Kind == ShapeKind.Polygon) EarFill(s, pts, mesh, fill, default, 0f);
                else Fan(s.Center, pts, mesh, fill, default, 0f);
                mesh.EndCover();
                Stroke(pts, true, grow * 2f, scale, mesh, fill, default, h);
                return;
            case ShapeKind.Rect or ShapeKind.RoundedRect or ShapeKind.Ellipse or ShapeKind.Capsule:
                ConvexBand(s, scale, mesh, grow, color, h);
                return;
            default:
                Solid(s, scale, mesh, grow, color, h);
                return;
        }
    }

    /// <summary>
    /// A convex trace grown by <paramref name="grow"/>, split into an inner copy shrunk towards the middle, which lies
    /// wholly inside the fill, and the band between the two.
    /// </summary>
    private static void ConvexBand(Shape s, float scale, ShapeMeshBuilder mesh, float grow, Color color, float h)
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
        if (h > 0f && outer.Count > 0)
        {
            // The fill's rim is see-through half a pixel inside its edge: the band reaches under it.
            float near = float.MaxValue;
            foreach (var p in outer) near = MathF.Min(near, Vector2.Distance(p, c));
            k -= 2f * h / MathF.Max(near, 1e-6f);
        }
        if (outer.Count < 3 || k < 0.05f)
        {
            Fan(c, outer, mesh, color, default, h);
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
        Span<Vector2> edge = n <= 256 ? stackalloc Vector2[n] : new Vector2[n];
        Span<Vector2> rim = n <= 256 ? stackalloc Vector2[n] : new Vector2[n];
        if (h > 0f) EdgeFeather.Offset(CollectionsMarshal.AsSpan(outer), h, edge, rim);
        else CollectionsMarshal.AsSpan(outer).CopyTo(edge);
        var prevP = edge[^1];
        prevQ = c + (outer[^1] - c) * k;
        for (int i = 0; i < n; i++)
        {
            var p = edge[i];
            var q = c + (outer[i] - c) * k;
            mesh.Triangle(prevP, color, p, color, q, color);
            mesh.Triangle(prevP, color, q, color, prevQ, color);
            prevP = p; prevQ = q;
        }
        if (h > 0f)
        {
            Span<Color> colors = n <= 256 ? stackalloc Color[n] : new Color[n];
            colors.Fill(color);
            EdgeFeather.Rim(mesh, edge, rim, colors);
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

    private static void Painted(Shape s, float scale, ShapeMeshBuilder mesh, float h)
    {
        switch (s.Kind)
        {
            case ShapeKind.Polyline:
                Stroke(s.Points, s.Closed, s.Thickness, scale, mesh, s.Fill, Span(s.Points, s.Thickness / 2f), h);
                return;
            case ShapeKind.Ring:
                float r = s.Size.X / 2f + s.Thickness / 2f;
                RingBand(s, 0f, scale, mesh, s.Fill, (s.Center.Y - r, s.Center.Y + r), h);
                return;
            default:
                var pts = Silhouette(s, 0f, scale);
                var span = Span(pts, 0f);
                if (s.Kind == ShapeKind.Polygon) EarFill(s, pts, mesh, s.Fill, span, h);
                else Fan(s.Center, pts, mesh, s.Fill, span, h);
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

    /// <summary>
    /// Gives First for solid and radial fills. For a vertical fill, y 1.5 in a span of 0 to 2 lies
    /// 0.75 of the way towards First; a span with almost no height takes the midpoint, avoiding
    /// division by zero.
    /// </summary>
    private static Color Vertical(in Fill fill, (float Low, float High) span, float y)
    {
        if (fill.Mode != FillMode.Vertical) return fill.First;
        float h = span.High - span.Low;
        return fill.At(h <= 1e-6f ? 0.5f : (y - span.Low) / h);
    }

    /// <summary>A fan from the centre: right for convex traces and for stars, which the centre sees whole.</summary>
    private static void Fan(Vector2 center, List<Vector2> pts, ShapeMeshBuilder mesh, Fill fill, (float, float) span, float h)
    {
        if (pts.Count < 3) return;
        bool radial = fill.Mode == FillMode.Radial;
        var cc = radial ? fill.First : Vertical(fill, span, center.Y);
        if (h > 0f)
        {
            int n = pts.Count;
            var trace = CollectionsMarshal.AsSpan(pts);
            Span<Vector2> inner = n <= 256 ? stackalloc Vector2[n] : new Vector2[n];
            Span<Vector2> outer = n <= 256 ? stackalloc Vector2[n] : new Vector2[n];
            Span<Color> colors = n <= 256 ? stackalloc Color[n] : new Color[n];
            EdgeFeather.Offset(trace, h, inner, outer);
            for (int i = 0; i < n; i++)
            {
                inner[i] = EdgeFeather.NotPast(center, trace[i], inner[i]);
                colors[i] = radial ? fill.Second : Vertical(fill, span, trace[i].Y);
            }
            for (int i = 0; i < n; i++)
            {
                int j = i == 0 ? n - 1 : i - 1;
                mesh.Triangle(center, cc, inner[j], colors[j], inner[i], colors[i]);
            }
            EdgeFeather.Rim(mesh, inner, outer, colors);
            return;
        }
        var prev = pts[^1];
        var prevColor = radial ? fill.Second : Vertical(fill, span, prev.Y);
        foreach (var p in pts)
        {
            var pc = radial ? fill.Second : Vertical(fill, span, p.Y);
            mesh.Triangle(center, cc, prev, prevColor, p, pc);
            prev = p; prevColor = pc;
        }
    }

    private static void EarFill(Shape s, List<Vector2> pts, ShapeMeshBuilder mesh, Fill fill, (float, float) span, float h)
    {
        var trace = CollectionsMarshal.AsSpan(pts);
        if (!EarCache.TryGetValue(s.Points, out var corners) || corners.Length > Triangulation.MaxCorners(trace.Length))
        {
            var all = new int[Triangulation.MaxCorners(trace.Length)];
            int count = Triangulation.EarClip(trace, new int[trace.Length], all);
            corners = all[..count];
            EarCache.AddOrUpdate(s.Points, corners);
        }
        float reach = 1e-6f;
        if (fill.Mode == FillMode.Radial)
            foreach (var p in pts) reach = MathF.Max(reach, Vector2.Distance(p, s.Center));
        int n = trace.Length;
        Span<Color> colors = n <= 256 ? stackalloc Color[n] : new Color[n];
        for (int i = 0; i < n; i++)
            colors[i] = fill.Mode == FillMode.Radial ? fill.At(1f - Vector2.Distance(trace[i], s.Center) / reach) : Vertical(fill, span, trace[i].Y);
        Span<Vector2> inner = n <= 256 ? stackalloc Vector2[n] : new Vector2[n];
        Span<Vector2> outer = n <= 256 ? stackalloc Vector2[n] : new Vector2[n];
        if (h > 0f) EdgeFeather.Offset(trace, h, inner, outer);
        else trace.CopyTo(inner);
        for (int k = 0; k + 2 < corners.Length; k += 3)
        {
            int a = corners[k], b = corners[k + 1], c = corners[k + 2];
            mesh.Triangle(inner[a], colors[a], inner[b], colors[b], inner[c], colors[c]);
        }
        if (h > 0f) EdgeFeather.Rim(mesh, inner, outer, colors);
    }

    /// <summary>
    /// A stroke with round joints and round ends: a quad per segment, and at each point only the wedge of its disc on
    /// the outside of the turn (a half disc at an open end). A point of the stroke whose nearest point on the line is a
    /// joint lies in that wedge, so nothing is lost, and a polygon's joints cost about one disc in all.
    /// </summary>
    private static void Stroke(IReadOnlyList<Vector2> pts, bool closed, float width, float scale, ShapeMeshBuilder mesh, Fill fill, (float, float) span, float h)
    {
        if (pts.Count == 0 || width <= 0f) return;
        float hw = width / 2f;
        // Feathered, the opaque core is a pixel narrower and a rim runs along each side; a stroke under a pixel wide
        // has no core and fades with its width instead.
        float core = h > 0f ? MathF.Max(hw - h, 0f) : hw, reach = h > 0f ? hw + h : hw;
        // A stroke without a core is a tent from its middle to hw + h either side: this peak keeps its area at its width.
        float fade = h > 0f && hw < h ? 2f * hw / (hw + h) : 1f;
        int count = pts.Count;
        int segs = closed ? count : count - 1;
        for (int i = 0; i < segs; i++)
        {
            var a = pts[i]; var b = pts[(i + 1) % count];
            var d = b - a;
            float len = d.Length();
            if (len < 1e-6f) continue;
            var u = new Vector2(-d.Y, d.X) / len;
            Color ca = Faded(Vertical(fill, span, a.Y), fade), cb = Faded(Vertical(fill, span, b.Y), fade);
            var n = u * core;
            if (core > 0f)
            {
                mesh.Triangle(a - n, ca, b - n, cb, b + n, cb);
                mesh.Triangle(a - n, ca, b + n, cb, a + n, ca);
            }
            if (h <= 0f) continue;
            var r = u * reach;
            Color oa = ca with { A = 0f }, ob = cb with { A = 0f };
            mesh.Triangle(a + n, ca, b + n, cb, b + r, ob);
            mesh.Triangle(a + n, ca, b + r, ob, a + r, oa);
            mesh.Triangle(a - n, ca, b - n, cb, b - r, ob);
            mesh.Triangle(a - n, ca, b - r, ob, a - r, oa);
        }
        int seg = Math.Max(8, Segments(hw, scale));
        for (int i = 0; i < count; i++)
        {
            var p = pts[i];
            var pc = Faded(Vertical(fill, span, p.Y), fade);
            var before = Neighbour(pts, closed, i, -1);
            var after = Neighbour(pts, closed, i, +1);
            if (before is null && after is null)
            {
                Wedge(p, pc, core, reach, 0f, MathF.Tau, seg, mesh);
                continue;
            }
            Vector2 din = before is { } q0 ? Vector2.Normalize(p - q0) : default, dout = after is { } q1 ? Vector2.Normalize(q1 - p) : default;
            if (before is null || after is null)
            {
                // An open end: the half disc facing away from its one segment.
                var away = before is null ? -dout : din;
                float mid = MathF.Atan2(away.Y, away.X);
                Wedge(p, pc, core, reach, mid - MathF.PI / 2f, MathF.PI, Math.Max(1, (seg + 1) / 2), mesh);
                continue;
            }
            float turn = MathF.Atan2(din.X * dout.Y - din.Y * dout.X, Vector2.Dot(din, dout));
            if (MathF.Abs(turn) < 1e-3f) continue;
            // The bare wedge lies on the side the path turns away from, between the two segments' normals.
            var outer = turn > 0f ? new Vector2(din.Y, -din.X) : new Vector2(-din.Y, din.X);
            float from = MathF.Atan2(outer.Y, outer.X);
            Wedge(p, pc, core, reach, from, turn, Math.Max(1, (int)MathF.Ceiling(seg * MathF.Abs(turn) / MathF.Tau)), mesh);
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

    /// <summary>
    /// A fan of a disc of radius <paramref name="r"/> from angle <paramref name="from"/> through <paramref name="sweep"/>
    /// radians, and a rim fading out from there to <paramref name="reach"/> when that lies further out.
    /// </summary>
    private static void Wedge(Vector2 p, Color pc, float r, float reach, float from, float sweep, int segments, ShapeMeshBuilder mesh)
    {
        var dir = new Vector2(MathF.Cos(from), MathF.Sin(from));
        var prev = p + dir * r;
        var prevOut = p + dir * reach;
        var clear = pc with { A = 0f };
        for (int k = 1; k <= segments; k++)
        {
            float a = from + sweep * k / segments;
            dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var q = p + dir * r;
            var qOut = p + dir * reach;
            if (r > 0f) mesh.Triangle(p, pc, prev, pc, q, pc);
            if (reach > r)
            {
                mesh.Triangle(prev, pc, q, pc, qOut, clear);
                mesh.Triangle(prev, pc, qOut, clear, prevOut, clear);
            }
            prev = q; prevOut = qOut;
        }
    }

    private static Color Faded(Color c, float fade) => fade >= 1f ? c : c with { A = c.A * fade };

    private static void RingBand(Shape s, float grow, float scale, ShapeMeshBuilder mesh, Fill fill, (float, float) span, float h)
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
        // Feathered, the opaque band is a pixel narrower and fades out past each edge (not past a band that starts at
        // the centre); a band under a pixel wide fades with its width.
        float e0 = r0, e1 = r1, fade = 1f;
        if (h > 0f)
        {
            float inset = r0 > 0f ? h : 0f;
            e0 = r0 + inset; e1 = r1 - h;
            if (e1 < e0)
            {
                // No opaque band: a tent whose peak keeps the band's area.
                float t = r1 - r0;
                fade = Math.Clamp(2f * t / (t + 2f * h), 0f, 1f);
                e0 = e1 = r0 > 0f ? (r0 + r1) / 2f : 0f;
            }
            if (!whole && e1 > 0f)
            {
                // The ends are feathered too: the band stops half a pixel short of each and fades out past it.
                float shorter = MathF.Min(h / ((e0 + e1) / 2f), MathF.Abs(sweep) / 2f) * MathF.Sign(sweep);
                start += shorter; sweep -= shorter * 2f;
            }
        }
        if (h > 0f && !whole)
        {
            EndRim(start, -1f);
            EndRim(start + sweep, 1f);
        }
        void EndRim(float angle, float way)
        {
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Away from the band: along the arc's direction past its end, against it before its start.
            var away = new Vector2(-d.Y, d.X) * (MathF.Sign(sweep) * way * 2f * h);
            Vector2 a = c + d * e0, b = c + d * e1;
            Color ca = Faded(radial ? fill.First : Vertical(fill, span, a.Y), fade), cb = Faded(radial ? fill.Second : Vertical(fill, span, b.Y), fade);
            Color clearA = ca with { A = 0f }, clearB = cb with { A = 0f };
            if (e1 > e0)
            {
                mesh.Triangle(a, ca, b, cb, b + away, clearB);
                mesh.Triangle(a, ca, b + away, clearB, a + away, clearA);
            }
            // The corners fade both ways, from the band's corner out.
            mesh.Triangle(b, cb, c + d * (r1 + h), clearB, b + away, clearB);
            if (r0 > 0f) mesh.Triangle(a, ca, c + d * MathF.Max(0f, r0 - h), clearA, a + away, clearA);
        }
        for (int i = 0; i < n; i++)
        {
            float a0 = start + sweep * i / n, a1 = start + sweep * (i + 1) / n;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0)); var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            Vector2 p0 = c + d0 * e0, p1 = c + d1 * e0, p2 = c + d1 * e1, p3 = c + d0 * e1;
            // Radial paint on a band runs from its inner edge to its outer edge.
            Color c0 = radial ? fill.First : Vertical(fill, span, p0.Y), c1 = radial ? fill.First : Vertical(fill, span, p1.Y);
            Color c2 = radial ? fill.Second : Vertical(fill, span, p2.Y), c3 = radial ? fill.Second : Vertical(fill, span, p3.Y);
            c0 = Faded(c0, fade); c1 = Faded(c1, fade); c2 = Faded(c2, fade); c3 = Faded(c3, fade);
            if (e1 > e0 || h <= 0f)
            {
                mesh.Triangle(p0, c0, p1, c1, p2, c2);
                mesh.Triangle(p0, c0, p2, c2, p3, c3);
            }
            if (h <= 0f) continue;
            Vector2 q2 = c + d1 * (r1 + h), q3 = c + d0 * (r1 + h);
            mesh.Triangle(p3, c3, p2, c2, q2, c2 with { A = 0f });
            mesh.Triangle(p3, c3, q2, c2 with { A = 0f }, q3, c3 with { A = 0f });
            if (r0 <= 0f) continue;
            Vector2 q0 = c + d0 * MathF.Max(0f, r0 - h), q1 = c + d1 * MathF.Max(0f, r0 - h);
            mesh.Triangle(p0, c0, p1, c1, q1, c1 with { A = 0f });
            mesh.Triangle(p0, c0, q1, c1 with { A = 0f }, q0, c0 with { A = 0f });
        }
    }
}
