using Raylib_cs;

namespace Hedgefire.Desktop;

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
        if (recs.Length == 0) return;
        float scale = size / baseSize;
        float rad = rotationDegrees * MathF.PI / 180f;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        bool turned = rotationDegrees != 0f;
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
                var tl = new Vector2(dx, dy) - origin;
                var tr = tl + new Vector2(w, 0);
                var br = tl + new Vector2(w, h);
                var bl = tl + new Vector2(0, h);
                if (turned) { tl = Turn(tl, cos, sin); tr = Turn(tr, cos, sin); br = Turn(br, cos, sin); bl = Turn(bl, cos, sin); }
                batch.Quad(tl + position, tr + position, br + position, bl + position, u0, v0, u1, v1, rgba);
            }
            x += (advance[i] == 0 ? r.Width : advance[i]) * scale + spacing;
        }
    }

    private static Vector2 Turn(Vector2 p, float cos, float sin) => new(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
}
