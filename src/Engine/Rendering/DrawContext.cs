namespace Hedgefire.Engine;

/// <summary>Horizontal and vertical placement of text about its anchor point.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// Draws shapes in a local space (y up) through a matrix to screen pixels. Every shape is tessellated
/// here into triangles, so backends stay small and a recording renderer sees exactly what would be drawn.
/// </summary>
public sealed class DrawContext : ITriangleSink
{
    private readonly Stack<(Matrix3x2 M, Color Tint)> stack = new();
    private Vertex[] buffer = new Vertex[1024];
    private int count;

    public DrawContext(IRenderer renderer, ITextMeasurer measurer)
    {
        Renderer = renderer;
        Measurer = measurer;
        FeatherEdges = renderer.FeatherEdges;
    }

    /// <summary>Whether shapes are drawn with a feathered rim (the renderer's <see cref="IRenderer.FeatherEdges"/>).</summary>
    public bool FeatherEdges { get; }

    public IRenderer Renderer { get; }
    public ITextMeasurer Measurer { get; }
    /// <summary>Local space to screen pixels.</summary>
    public Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;
    /// <summary>Multiplies every colour.</summary>
    public Color Tint { get; set; } = Color.White;
    /// <summary>Segments for a full circle at the current scale; rises with on-screen size.</summary>
    public int CircleSegments(float radiusLocal) => CircleSegments(radiusLocal, Scale);

    /// <summary>
    /// Segments for a full circle of a local radius drawn at a scale (pixels per local unit): the chord strays from the
    /// circle by about half a pixel at most, which a feathered edge smooths, and a dot's few pixels need six.
    /// </summary>
    public static int CircleSegments(float radiusLocal, float scale) => Math.Clamp((int)(MathF.Sqrt(Math.Max(1f, radiusLocal * scale)) * 3f), 6, 48);

    /// <summary>The screen rectangle worth drawing into; shapes wholly outside it are skipped. Null draws everything.</summary>
    public Rect? CullRect { get; set; }

    /// <summary>How many pixels one local unit spans (the larger axis).</summary>
    public float Scale => MathF.Sqrt(ScaleSquared);

    /// <summary>The square of <see cref="Scale"/>, without the root (asked for every shape drawn).</summary>
    internal float ScaleSquared => MathF.Max(new Vector2(Matrix.M11, Matrix.M12).LengthSquared(), new Vector2(Matrix.M21, Matrix.M22).LengthSquared());

    /// <summary>True when the local space is mirrored (a negative scale), which flips winding.</summary>
    public bool Mirrored => Matrix.M11 * Matrix.M22 - Matrix.M12 * Matrix.M21 > 0;

    public void Push(Matrix3x2 localToParent, Color? tint = null)
    {
        stack.Push((Matrix, Tint));
        Matrix = localToParent * Matrix;
        if (tint is { } t) Tint = Tint * t;
    }

    public void Pop()
    {
        if (stack.Count == 0) return;
        (Matrix, Tint) = stack.Pop();
    }

    public void BeginObject(GameObject? owner, Matrix3x2 matrix, Color tint)
    {
        stack.Clear();
        Matrix = matrix;
        Tint = tint;
        Renderer.SetOwner(owner);
    }

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, Matrix);

    // ---- triangles ----

    private void Add(Vector2 local, Color c)
    {
        if (count == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
        buffer[count++] = new Vertex(Vector2.Transform(local, Matrix), c * Tint);
    }

    void ITriangleSink.Triangle(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc)
    {
        Add(a, ca); Add(b, cb); Add(c, cc);
    }

    /// <summary>Half a pixel in local units: how far a feathered edge moves in and out.</summary>
    private float HalfPixel => EdgeFeather.HalfWidth / MathF.Max(Scale, 1e-6f);

    /// <summary>A convex trace filled from a point inside it, its edge feathered.</summary>
    private void FeatheredFan(Vector2 center, Color centerColor, ReadOnlySpan<Vector2> pts, ReadOnlySpan<Color> colors)
    {
        int n = pts.Length;
        if (n < 3) return;
        Span<Vector2> inner = n <= 128 ? stackalloc Vector2[n] : new Vector2[n];
        Span<Vector2> outer = n <= 128 ? stackalloc Vector2[n] : new Vector2[n];
        EdgeFeather.Offset(pts, HalfPixel, inner, outer);
        for (int i = 0; i < n; i++) inner[i] = EdgeFeather.NotPast(center, pts[i], inner[i]);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Add(center, centerColor); Add(inner[i], colors[i]); Add(inner[j], colors[j]);
        }
        EdgeFeather.Rim(this, inner, outer, colors);
        Flush();
    }

    /// <summary>
    /// A band between two closed traces of the same count (an outline), each edge feathered: the outer trace's rim
    /// fades outward and the inner trace's into the hole.
    /// </summary>
    private void FeatheredBand(ReadOnlySpan<Vector2> outerTrace, ReadOnlySpan<Vector2> innerTrace, Color color)
    {
        int n = outerTrace.Length;
        float h = HalfPixel;
        Span<Vector2> oIn = stackalloc Vector2[n], oOut = stackalloc Vector2[n], iIn = stackalloc Vector2[n], iOut = stackalloc Vector2[n];
        Span<Color> colors = stackalloc Color[n];
        colors.Fill(color);
        EdgeFeather.Offset(outerTrace, h, oIn, oOut);
        EdgeFeather.Offset(innerTrace, h, iIn, iOut);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Quad(oIn[i], oIn[j], iOut[j], iOut[i], color, color, color, color);
        }
        EdgeFeather.Rim(this, oIn, oOut, colors);
        EdgeFeather.Rim(this, iOut, iIn, colors);
        Flush();
    }

    private void Flush()
    {
        if (count >= 3 && !OutsideView(buffer.AsSpan(0, count))) Renderer.DrawTriangles(buffer.AsSpan(0, count - count % 3));
        count = 0;
    }

    /// <summary>True when screen corners all lie beyond one edge of <see cref="CullRect"/>.</summary>
    private bool OutsideView(ReadOnlySpan<Vertex> screen)
    {
        if (CullRect is not { } view) return false;
        var lo = screen[0].Position; var hi = lo;
        foreach (ref readonly var v in screen) { lo = Vector2.Min(lo, v.Position); hi = Vector2.Max(hi, v.Position); }
        return hi.X < view.X || lo.X > view.XMax || hi.Y < view.Y || lo.Y > view.YMax;
    }

    /// <summary>
    /// A tessellated shape's layers (shadow, outline, fill: one draw each, empty ones left out), moved onto the
    /// screen and tinted; nothing at all when its box lies outside <see cref="CullRect"/>. The outline's cover
    /// (from <paramref name="shadowEnd"/> to <paramref name="coverEnd"/>) lies under an opaque fill, so it is drawn
    /// only when the tint makes the shape see-through.
    /// </summary>
    internal void DrawMesh(ReadOnlySpan<Vertex> local, int shadowEnd, int coverEnd, int outlineEnd, Rect localBounds)
    {
        if (local.Length < 3 || IsOutside(localBounds)) return;
        if (count != 0) Flush();
        if (buffer.Length < local.Length) buffer = new Vertex[Math.Max(local.Length, buffer.Length * 2)];
        var tint = Tint;
        int outlineStart = tint.A >= 1f ? coverEnd : shadowEnd;
        Place(local, 0, shadowEnd, tint);
        Place(local, outlineStart, local.Length, tint);
        Layer(0, shadowEnd);
        Layer(outlineStart, outlineEnd);
        Layer(outlineEnd, local.Length);
    }

    private void Place(ReadOnlySpan<Vertex> local, int from, int to, Color tint)
    {
        // Every kept shape's vertices pass through here each frame: one loop per case, over spans the JIT checks once.
        var src = local[from..to];
        var dst = buffer.AsSpan(from, src.Length);
        float m11 = Matrix.M11, m12 = Matrix.M12, m21 = Matrix.M21, m22 = Matrix.M22, m31 = Matrix.M31, m32 = Matrix.M32;
        if (tint == Color.White)
            for (int i = 0; i < src.Length && i < dst.Length; i++)
            {
                ref readonly var v = ref src[i];
                float x = v.Position.X, y = v.Position.Y;
                dst[i] = new Vertex(new Vector2(x * m11 + y * m21 + m31, x * m12 + y * m22 + m32), v.Color);
            }
        else
            for (int i = 0; i < src.Length && i < dst.Length; i++)
            {
                ref readonly var v = ref src[i];
                float x = v.Position.X, y = v.Position.Y;
                dst[i] = new Vertex(new Vector2(x * m11 + y * m21 + m31, x * m12 + y * m22 + m32), v.Color * tint);
            }
    }

    private void Layer(int from, int to)
    {
        if (to - from >= 3) Renderer.DrawTriangles(buffer.AsSpan(from, to - from));
    }

    /// <summary>True when a local box, moved onto the screen, lies wholly outside <see cref="CullRect"/>.</summary>
    public bool IsOutside(Rect local)
    {
        if (CullRect is not { } view) return false;
        var m = Matrix;
        var a = Vector2.Transform(new Vector2(local.X, local.Y), m);
        var b = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
        var c = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return hi.X < view.X || lo.X > view.XMax || hi.Y < view.Y || lo.Y > view.YMax;
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Triangle(a, b, c, color, color, color);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc)
    {
        Add(a, ca); Add(b, cb); Add(c, cc);
        Flush();
    }

    public void Rect(float x, float y, float w, float h, Color color) => Rect(x, y, w, h, color, color);

    /// <summary>A rectangle from its bottom-left corner, shaded from top to bottom.</summary>
    public void Rect(float x, float y, float w, float h, Color top, Color bottom)
    {
        Quad(new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h), bottom, bottom, top, top);
        Flush();
    }

    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color ca, Color cb, Color cc, Color cd)
    {
        Add(a, ca); Add(b, cb); Add(c, cc);
        Add(a, ca); Add(c, cc); Add(d, cd);
    }

    /// <summary>A convex polygon (fan from the first point), one colour.</summary>
    public void ConvexPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        for (int i = 1; i + 1 < points.Length; i++) { Add(points[0], color); Add(points[i], color); Add(points[i + 1], color); }
        Flush();
    }

    /// <summary>Any simple polygon (concave allowed), filled by ear clipping.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;
        // Icons call this every frame: small polygons clip on the stack.
        int room = Triangulation.MaxCorners(points.Length);
        Span<int> scratch = points.Length <= 64 ? stackalloc int[points.Length] : new int[points.Length];
        Span<int> corners = room <= 192 ? stackalloc int[room] : new int[room];
        int n = Triangulation.EarClip(points, scratch, corners);
        if (!FeatherEdges)
        {
            for (int k = 0; k < n; k++) Add(points[corners[k]], color);
            Flush();
            return;
        }
        int m = points.Length;
        Span<Vector2> inner = m <= 64 ? stackalloc Vector2[m] : new Vector2[m];
        Span<Vector2> outer = m <= 64 ? stackalloc Vector2[m] : new Vector2[m];
        Span<Color> colors = m <= 64 ? stackalloc Color[m] : new Color[m];
        colors.Fill(color);
        EdgeFeather.Offset(points, HalfPixel, inner, outer);
        for (int k = 0; k < n; k++) Add(inner[corners[k]], color);
        EdgeFeather.Rim(this, inner, outer, colors);
        Flush();
    }

    /// <summary>An ellipse, optionally shaded from centre to rim (for soft shadows and glows).</summary>
    public void Ellipse(Vector2 center, float rx, float ry, Color color, Color? rim = null)
    {
        int n = CircleSegments(MathF.Max(rx, ry));
        var edge = rim ?? color;
        // A glow that fades to nothing at its rim is smooth already.
        if (FeatherEdges && edge.A > 0f)
        {
            Span<Vector2> pts = stackalloc Vector2[n];
            Span<Color> colors = stackalloc Color[n];
            for (int i = 0; i < n; i++)
            {
                float a = i * MathF.Tau / n;
                pts[i] = center + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
            }
            colors.Fill(edge);
            FeatheredFan(center, color, pts, colors);
            return;
        }
        for (int i = 0; i < n; i++)
        {
            float a0 = i * MathF.Tau / n, a1 = (i + 1) * MathF.Tau / n;
            Add(center, color);
            Add(center + new Vector2(MathF.Cos(a0) * rx, MathF.Sin(a0) * ry), edge);
            Add(center + new Vector2(MathF.Cos(a1) * rx, MathF.Sin(a1) * ry), edge);
        }
        Flush();
    }

    public void Circle(Vector2 center, float r, Color color) => Ellipse(center, r, r, color);

    /// <summary>A ring (circle outline) or, with start and sweep in degrees, an arc band.</summary>
    public void Ring(Vector2 center, float r, float thickness, Color color, float startDeg = 0f, float sweepDeg = 360f)
    {
        int n = Math.Max(3, (int)(CircleSegments(r) * Math.Abs(sweepDeg) / 360f));
        float r0 = r - thickness / 2, r1 = r + thickness / 2;
        float h = FeatherEdges ? HalfPixel : 0f;
        // Feathered, the band is a pixel narrower and fades out past both edges (a thin one fades with its width).
        float e0 = r0 + h, e1 = r1 - h;
        var band = color;
        if (e1 < e0) { e0 = e1 = r; band = color with { A = color.A * Math.Clamp(2f * thickness / (thickness + 2f * h), 0f, 1f) }; }
        var clear = band with { A = 0f };
        for (int i = 0; i < n; i++)
        {
            float a0 = (startDeg + sweepDeg * i / n) * MathF.PI / 180f, a1 = (startDeg + sweepDeg * (i + 1) / n) * MathF.PI / 180f;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0)); var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            if (e1 > e0 || h <= 0f) Quad(center + d0 * e0, center + d1 * e0, center + d1 * e1, center + d0 * e1, band, band, band, band);
            if (h <= 0f) continue;
            Quad(center + d0 * e1, center + d1 * e1, center + d1 * (r1 + h), center + d0 * (r1 + h), band, band, clear, clear);
            float q = MathF.Max(0f, r0 - h);
            Quad(center + d0 * e0, center + d1 * e0, center + d1 * q, center + d0 * q, band, band, clear, clear);
        }
        Flush();
    }

    /// <summary>A pie slice from startDeg sweeping sweepDeg (counter-clockwise), for radial fills.</summary>
    public void Pie(Vector2 center, float r, float startDeg, float sweepDeg, Color color)
    {
        int n = Math.Max(2, (int)(CircleSegments(r) * Math.Abs(sweepDeg) / 360f) + 1);
        // Feathered, only the arc fades: slices side by side share their straight edges and would show a seam.
        float h = FeatherEdges ? HalfPixel : 0f;
        float inner = MathF.Max(0f, r - h);
        var clear = color with { A = 0f };
        for (int i = 0; i < n; i++)
        {
            float a0 = (startDeg + sweepDeg * i / n) * MathF.PI / 180f, a1 = (startDeg + sweepDeg * (i + 1) / n) * MathF.PI / 180f;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0)); var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            Add(center, color);
            Add(center + d0 * inner, color);
            Add(center + d1 * inner, color);
            if (h > 0f) Quad(center + d0 * inner, center + d1 * inner, center + d1 * (r + h), center + d0 * (r + h), color, color, clear, clear);
        }
        Flush();
    }

    /// <summary>A rectangle with rounded corners from its bottom-left corner, shaded top to bottom.</summary>
    public void RoundedRect(float x, float y, float w, float h, float radius, Color top, Color bottom)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(w, h) / 2f);
        if (radius <= 0.0001f) { Rect(x, y, w, h, top, bottom); return; }
        var outline = RoundedRectPoints(x, y, w, h, radius, outerScratch);
        var center = new Vector2(x + w / 2, y + h / 2);
        var cc = Color.Lerp(bottom, top, 0.5f);
        if (FeatherEdges)
        {
            Span<Color> colors = stackalloc Color[outline.Length];
            for (int i = 0; i < outline.Length; i++) colors[i] = Color.Lerp(bottom, top, (outline[i].Y - y) / h);
            FeatheredFan(center, cc, outline, colors);
            return;
        }
        for (int i = 0; i < outline.Length; i++)
        {
            var p0 = outline[i]; var p1 = outline[(i + 1) % outline.Length];
            Add(center, cc);
            Add(p0, Color.Lerp(bottom, top, (p0.Y - y) / h));
            Add(p1, Color.Lerp(bottom, top, (p1.Y - y) / h));
        }
        Flush();
    }

    public void RoundedRect(float x, float y, float w, float h, float radius, Color color) => RoundedRect(x, y, w, h, radius, color, color);

    /// <summary>The outline of a rounded rectangle as a band of a given thickness (drawn inside the edge).</summary>
    public void RoundedRectOutline(float x, float y, float w, float h, float radius, float thickness, Color color)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(w, h) / 2f);
        var outer = RoundedRectPoints(x, y, w, h, radius, outerScratch);
        float t = MathF.Min(thickness, MathF.Min(w, h) / 2f);
        var inner = RoundedRectPoints(x + t, y + t, w - 2 * t, h - 2 * t, MathF.Max(0f, radius - t), innerScratch);
        if (FeatherEdges)
        {
            FeatheredBand(outer, inner, color);
            return;
        }
        for (int i = 0; i < outer.Length; i++)
        {
            int j = (i + 1) % outer.Length;
            Quad(outer[i], outer[j], inner[j], inner[i], color, color, color, color);
        }
        Flush();
    }

    private readonly Vector2[] outerScratch = new Vector2[32], innerScratch = new Vector2[32];

    /// <summary>Points around a rounded rectangle, counter-clockwise, the same count (32) for any radius.</summary>
    public Vector2[] RoundedRectPoints(float x, float y, float w, float h, float radius) => RoundedRectPoints(x, y, w, h, radius, new Vector2[32]);

    private static Vector2[] RoundedRectPoints(float x, float y, float w, float h, float radius, Vector2[] pts)
    {
        const int perCorner = 8;
        Span<Vector2> centers = [new(x + w - radius, y + radius), new(x + w - radius, y + h - radius), new(x + radius, y + h - radius), new(x + radius, y + radius)];
        for (int c = 0; c < 4; c++)
            for (int i = 0; i < perCorner; i++)
            {
                float a = (c * 90f - 90f + 90f * i / (perCorner - 1)) * MathF.PI / 180f;
                pts[c * perCorner + i] = centers[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        return pts;
    }

    /// <summary>A thick line with square ends.</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => Line(a, b, thickness, color, color);

    public void Line(Vector2 a, Vector2 b, float thickness, Color ca, Color cb)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-6f) return;
        var n = new Vector2(-d.Y, d.X) / len * (thickness / 2);
        if (FeatherEdges)
        {
            Span<Vector2> pts = [a - n, b - n, b + n, a + n];
            Span<Color> colors = [ca, cb, cb, ca];
            FeatheredFan((a + b) / 2f, Color.Lerp(ca, cb, 0.5f), pts, colors);
            return;
        }
        Quad(a - n, b - n, b + n, a + n, ca, cb, cb, ca);
        Flush();
    }

    /// <summary>A line through points, with round joints.</summary>
    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed = false)
    {
        int segs = closed ? points.Length : points.Length - 1;
        for (int i = 0; i < segs; i++) Line(points[i], points[(i + 1) % points.Length], thickness, color);
        for (int i = closed ? 0 : 1; i < (closed ? points.Length : points.Length - 1); i++) Circle(points[i], thickness / 2, color);
    }

    /// <summary>A soft shadow: a dark ellipse fading to nothing at its rim.</summary>
    public void SoftShadow(Vector2 center, float rx, float ry, float alpha = 0.35f) =>
        Ellipse(center, rx, ry, new Color(0, 0, 0, alpha), new Color(0, 0, 0, 0));

    // ---- text ----

    /// <summary>Draws text (lines split at '\n') anchored at a local point, size in local units.</summary>
    public void Text(string text, Vector2 anchor, float size, Color color, TextAnchor align = TextAnchor.MiddleCenter,
                     Color? outline = null, float outlineWidth = 0f)
    {
        if (string.IsNullOrEmpty(text)) return;
        if (text.Contains('\n')) { Lines(text.Split('\n'), anchor, size, color, align, outline, outlineWidth); return; }
        // One-line texts (nearly all of them) go through a kept one-slot list: no allocation per frame.
        oneLine[0] = text;
        Lines(oneLine, anchor, size, color, align, outline, outlineWidth);
        oneLine[0] = "";
    }

    private readonly string[] oneLine = [""];

    /// <summary>Lines already split (a text component keeps its own), drawn as <see cref="Text"/> draws them.</summary>
    internal void Lines(IReadOnlyList<string> lines, Vector2 anchor, float size, Color color, TextAnchor align = TextAnchor.MiddleCenter,
                        Color? outline = null, float outlineWidth = 0f)
    {
        if (lines.Count == 0 || (lines.Count == 1 && lines[0].Length == 0)) return;
        Flush();
        float px = size * Scale;
        if (px < 1f) return;
        var screen = ToScreen(anchor);
        if (CullRect is { } view)
        {
            // A generous reach (a letter is never wider than its height), so only text far outside is skipped unmeasured.
            int longest = 0;
            for (int i = 0; i < lines.Count; i++) longest = Math.Max(longest, lines[i].Length);
            float reach = (longest + lines.Count * 1.15f + 1f) * px + outlineWidth * Scale;
            if (screen.X + reach < view.X || screen.X - reach > view.XMax || screen.Y + reach < view.Y || screen.Y - reach > view.YMax) return;
        }
        // Text follows the local x axis; a mirrored object (a character facing left) keeps its text readable.
        var axis = new Vector2(Matrix.M11, Matrix.M12);
        if (Mirrored) axis = -axis;
        float rot = MathF.Abs(axis.Y) < 1e-4f * MathF.Abs(axis.X) ? 0f : MathF.Atan2(axis.Y, axis.X) * 180f / MathF.PI;
        int lineCount = lines.Count;
        float lineH = px * 1.15f, blockH = lineH * (lineCount - 1) + px;
        float oy = align switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => blockH,
            _ => blockH / 2,
        };
        var tint = color * Tint;
        for (int i = 0; i < lineCount; i++)
        {
            string line = lines[i];
            float w = Measurer.Measure(line, px).X;
            float ox = align switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => w,
                _ => w / 2,
            };
            var origin = new Vector2(ox, oy - i * lineH);
            if (outline is { } oc && outlineWidth > 0)
            {
                float ow = outlineWidth * Scale;
                var octint = oc * Tint;
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4;
                    Renderer.DrawText(new TextDraw(line, screen + new Vector2(MathF.Cos(a), MathF.Sin(a)) * ow, origin, px, rot, octint, IsOutline: true));
                }
            }
            Renderer.DrawText(new TextDraw(line, screen, origin, px, rot, tint));
        }
    }

    /// <summary>Width and height of a one-line text at a local size, in local units.</summary>
    public Vector2 MeasureText(string text, float size)
    {
        float s = Scale;
        return s <= 0 ? Vector2.Zero : Measurer.Measure(text, size * s) / s;
    }
}
