using Raylib_cs;

namespace Hedgefire.Desktop.Rendering;

/// <summary>
/// The font's glyph metrics copied once into managed arrays, so a line of text becomes quads in the frame's
/// batch without a native call per letter. The layout is the window library's own for this font: the same
/// glyph boxes, padding, advances and fallback to '?'.
/// </summary>
public sealed unsafe class GlyphAtlas
{
    private readonly Dictionary<int, int> index = [];
    private readonly Rectangle[] recs;
    private readonly int[] offsetX, offsetY, advance;
    private readonly int padding, baseSize, fallback;
    private readonly float texWidth, texHeight;

    public GlyphAtlas(Font font)
    {
        int n = Math.Max(0, font.GlyphCount);
        recs = new Rectangle[n];
        offsetX = new int[n]; offsetY = new int[n]; advance = new int[n];
        for (int i = 0; i < n; i++)
        {
            recs[i] = font.Recs[i];
            var g = font.Glyphs[i];
            offsetX[i] = g.OffsetX; offsetY[i] = g.OffsetY; advance[i] = g.AdvanceX;
            index.TryAdd(g.Value, i);
        }
        fallback = index.TryGetValue('?', out int q) ? q : 0;
        padding = font.GlyphPadding;
        baseSize = Math.Max(1, font.BaseSize);
        texWidth = Math.Max(1, font.Texture.Width);
        texHeight = Math.Max(1, font.Texture.Height);
        TextureId = font.Texture.Id;
    }

    public uint TextureId { get; }

    /// <summary>
    /// One line of text as glyph quads: the text's top-left at <paramref name="origin"/> before it is turned by
    /// <paramref name="rotationDegrees"/> about <paramref name="position"/>, the way the library draws it.
    /// </summary>
    public void Draw(GpuBatch batch, string text, Vector2 position, Vector2 origin, float rotationDegrees, float size, float spacing, uint rgba)
    {
        float rad = rotationDegrees * MathF.PI / 180f;
        var sink = new ToBatch { Batch = batch, Position = position, Origin = origin, Rgba = rgba, Turned = rotationDegrees != 0f, Cos = MathF.Cos(rad), Sin = MathF.Sin(rad) };
        Layout(text, size, spacing, ref sink);
    }

    /// <summary>The box an upright line's glyph quads cover when drawn at <paramref name="position"/>; empty for none.</summary>
    public (Vector2 Low, Vector2 High, bool Any) Bounds(string text, Vector2 position, Vector2 origin, float size, float spacing)
    {
        var sink = new Box { Offset = position - origin, Low = new(float.MaxValue), High = new(float.MinValue) };
        Layout(text, size, spacing, ref sink);
        return (sink.Low, sink.High, sink.Low.X <= sink.High.X);
    }

    private interface IGlyphSink
    {
        void Glyph(float x, float y, float w, float h, float u0, float v0, float u1, float v1);
    }

    private struct ToBatch : IGlyphSink
    {
        public GpuBatch Batch;
        public Vector2 Position, Origin;
        public uint Rgba;
        public bool Turned;
        public float Cos, Sin;

        public void Glyph(float x, float y, float w, float h, float u0, float v0, float u1, float v1)
        {
            var tl = new Vector2(x, y) - Origin;
            var tr = tl + new Vector2(w, 0);
            var br = tl + new Vector2(w, h);
            var bl = tl + new Vector2(0, h);
            if (Turned) { tl = Turn(tl, Cos, Sin); tr = Turn(tr, Cos, Sin); br = Turn(br, Cos, Sin); bl = Turn(bl, Cos, Sin); }
            Batch.Quad(tl + Position, tr + Position, br + Position, bl + Position, u0, v0, u1, v1, Rgba);
        }
    }

    private struct Box : IGlyphSink
    {
        public Vector2 Offset, Low, High;

        public void Glyph(float x, float y, float w, float h, float u0, float v0, float u1, float v1)
        {
            Low = Vector2.Min(Low, Offset + new Vector2(x, y));
            High = Vector2.Max(High, Offset + new Vector2(x + w, y + h));
        }
    }

    /// <summary>Each glyph's quad of a line, unturned, from the line's top-left, and its atlas rectangle in 0..1.</summary>
    private void Layout<TSink>(string text, float size, float spacing, ref TSink sink) where TSink : struct, IGlyphSink
    {
        if (recs.Length == 0) return;
        float scale = size / baseSize;
        float x = 0f, y = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            int i = index.TryGetValue(cp, out int found) ? found : fallback;
            if (cp == '\n')
            {
                // The library's own line step for multi-line strings.
                y += size + 2f;
                x = 0f;
                continue;
            }
            var r = recs[i];
            if (cp != ' ' && cp != '\t')
            {
                float dx = x + (offsetX[i] - padding) * scale, dy = y + (offsetY[i] - padding) * scale;
                float w = (r.Width + 2f * padding) * scale, h = (r.Height + 2f * padding) * scale;
                float u0 = (r.X - padding) / texWidth, v0 = (r.Y - padding) / texHeight;
                float u1 = (r.X + r.Width + padding) / texWidth, v1 = (r.Y + r.Height + padding) / texHeight;
                sink.Glyph(dx, dy, w, h, u0, v0, u1, v1);
            }
            x += (advance[i] == 0 ? r.Width : advance[i]) * scale + spacing;
        }
    }

    private static Vector2 Turn(Vector2 p, float cos, float sin) => new(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
}
