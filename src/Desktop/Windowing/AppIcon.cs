namespace Hedgefire.Desktop.Windowing;

/// <summary>
/// The game's icon, drawn in code like the rest of its art: a gold crown with red gems, in a dark outline, on a
/// rounded blue tile. <see cref="Pixels"/> gives it as RGBA bytes at any size, for the window and for the desktop
/// entry's picture.
/// </summary>
public static class AppIcon
{
    /// <summary>The size of the picture shipped with the desktop entry.</summary>
    public const int FileSize = 256;

    private readonly record struct Rgba(float R, float G, float B, float A);

    private static readonly Rgba Ink = Hex(0x2b1d2e), TileTop = Hex(0x5cb2ff), TileBottom = Hex(0x2a6fd6);
    private static readonly Rgba GoldTop = Hex(0xffe066), GoldBottom = Hex(0xf0a020), Ruby = Hex(0xe8344e), Shine = new(1, 1, 1, 0.55f);

    // The crown in unit coordinates, y down: five points over a band.
    private static readonly (float X, float Y)[] Crown =
        [(0.2f, 0.68f), (0.17f, 0.34f), (0.35f, 0.5f), (0.5f, 0.26f), (0.65f, 0.5f), (0.83f, 0.34f), (0.8f, 0.68f)];
    private static readonly (float X, float Y, float R)[] TipGems = [(0.17f, 0.31f, 0.055f), (0.5f, 0.23f, 0.06f), (0.83f, 0.31f, 0.055f)];

    /// <summary>The icon at <paramref name="size"/>×<paramref name="size"/>, rows from the top, four bytes a pixel.</summary>
    public static byte[] Pixels(int size)
    {
        var bytes = new byte[size * size * 4];
        const int ss = 4; // samples per side of a pixel, for smooth edges
        for (int py = 0; py < size; py++)
            for (int px = 0; px < size; px++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < ss; sy++)
                    for (int sx = 0; sx < ss; sx++)
                    {
                        var c = Sample((px + (sx + 0.5f) / ss) / size, (py + (sy + 0.5f) / ss) / size);
                        r += c.R * c.A; g += c.G * c.A; b += c.B * c.A; a += c.A;
                    }
                int i = (py * size + px) * 4;
                float n = ss * ss;
                bytes[i] = ToByte(a > 0 ? r / a : 0);
                bytes[i + 1] = ToByte(a > 0 ? g / a : 0);
                bytes[i + 2] = ToByte(a > 0 ? b / a : 0);
                bytes[i + 3] = ToByte(a / n);
            }
        return bytes;
    }

    // The colour at a point of the unit square, painted back to front.
    private static Rgba Sample(float x, float y)
    {
        var c = new Rgba(0, 0, 0, 0);
        float tile = RoundedBox(x, y, 0.5f, 0.5f, 0.46f, 0.46f, 0.2f);
        if (tile <= 0) c = tile > -0.035f ? Ink : Lerp(TileTop, TileBottom, y);
        if (tile > 0) return c;
        if (RoundedBox(x, y, 0.5f, 0.72f, 0.24f, 0.05f, 0.03f) <= 0) c = new Rgba(0, 0, 0, 0.25f).Over(c); // the crown's shadow
        float crown = PolygonDistance(x, y, Crown);
        // The outline straddles the edge, as the game's inked shapes do.
        if (crown <= 0.015f) c = crown > -0.02f ? Ink : Lerp(GoldTop, GoldBottom, (y - 0.26f) / 0.42f);
        float band = RoundedBox(x, y, 0.5f, 0.62f, 0.3f, 0.065f, 0.03f);
        if (band <= 0) c = band > -0.025f ? Ink : Lerp(GoldTop, GoldBottom, 0.9f);
        foreach (var (gx, gy, gr) in TipGems) c = Gem(x, y, gx, gy, gr, c);
        c = Gem(x, y, 0.5f, 0.62f, 0.045f, c);
        if (Ellipse(x, y, 0.42f, 0.47f, 0.045f, 0.018f) && crown < -0.03f) c = Shine.Over(c);
        return c;
    }

    private static Rgba Gem(float x, float y, float gx, float gy, float r, Rgba under)
    {
        float d = MathF.Sqrt((x - gx) * (x - gx) + (y - gy) * (y - gy)) - r;
        if (d > 0) return under;
        if (d > -0.022f) return Ink;
        return MathF.Sqrt((x - gx + r * 0.35f) * (x - gx + r * 0.35f) + (y - gy + r * 0.35f) * (y - gy + r * 0.35f)) < r * 0.3f ? Shine.Over(Ruby) : Ruby;
    }

    private static Rgba Over(this Rgba top, Rgba under)
    {
        float a = top.A + under.A * (1 - top.A);
        if (a <= 0) return new Rgba(0, 0, 0, 0);
        return new Rgba((top.R * top.A + under.R * under.A * (1 - top.A)) / a, (top.G * top.A + under.G * under.A * (1 - top.A)) / a,
                        (top.B * top.A + under.B * under.A * (1 - top.A)) / a, a);
    }

    // Signed distance to a rounded box: negative inside.
    private static float RoundedBox(float x, float y, float cx, float cy, float hx, float hy, float radius)
    {
        float qx = MathF.Abs(x - cx) - (hx - radius), qy = MathF.Abs(y - cy) - (hy - radius);
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }

    // Signed distance to a polygon's edge: negative inside.
    private static float PolygonDistance(float x, float y, (float X, float Y)[] p)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
        {
            var (ax, ay) = p[j];
            var (bx, by) = p[i];
            if ((by > y) != (ay > y) && x < (ax - bx) * (y - by) / (ay - by) + bx) inside = !inside;
            float ex = bx - ax, ey = by - ay;
            float t = Math.Clamp(((x - ax) * ex + (y - ay) * ey) / (ex * ex + ey * ey), 0, 1);
            float dx = x - (ax + t * ex), dy = y - (ay + t * ey);
            best = MathF.Min(best, MathF.Sqrt(dx * dx + dy * dy));
        }
        return inside ? -best : best;
    }

    private static bool Ellipse(float x, float y, float cx, float cy, float rx, float ry) =>
        (x - cx) * (x - cx) / (rx * rx) + (y - cy) * (y - cy) / (ry * ry) <= 1;

    private static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new Rgba(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    private static Rgba Hex(int rgb) => new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, 1);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
}
