using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The rope kinds' looks: square stone-edged tiles, wooden posts, the four rings a post shows during a drag, and
/// thick braided ropes that turn red while they would cross a character.
/// </summary>
public static class RopeArt
{
    /// <summary>How thick a rope is drawn, in world units; its box is as tall.</summary>
    public const float RopeThickness = 0.26f;
    /// <summary>The ring's outer radius.</summary>
    public const float RingRadius = 0.17f;

    private static readonly Color Hemp = Color.FromHex("#e8c27a"), HempDark = Color.FromHex("#9c6d2e");
    // No resting rope may be red: red is what a rope turns while it would cross a character.
    private static readonly Color Violet = Color.FromHex("#b48ae8"), VioletDark = Color.FromHex("#5a3592");
    private static readonly Color Sea = Color.FromHex("#7cc6e8"), SeaDark = Color.FromHex("#2f6f9a");
    private static readonly Color Alarm = Color.FromHex("#ff3b30"), AlarmDark = Color.FromHex("#8a0d08");

    /// <summary>The rope looks a level picks from, rope by rope.</summary>
    public static List<Sprite> RopeLooks() => [Braid("rope_hemp", Hemp, HempDark), Braid("rope_violet", Violet, VioletDark), Braid("rope_sea", Sea, SeaDark)];

    // A free post's ring is smaller and quieter, so the posts that hold ropes and the drag's green and red stand out.
    public static Sprite FreeRing { get; } = Ring("ring_free", Color.FromHex("#efe6d0"), Color.FromHex("#9a8f78"), null, 0.78f);
    public static Sprite ConnectedRing { get; } = Ring("ring_connected", Color.FromHex("#ffd24a"), Color.FromHex("#9a6a10"), null);
    public static Sprite CanConnectRing { get; } = Ring("ring_can", Color.FromHex("#5ef07a"), Color.FromHex("#178a33"), Color.FromHex("#b6ffc4"));
    public static Sprite FailRing { get; } = Ring("ring_fail", Color.FromHex("#ff5a4a"), Color.FromHex("#8a130c"), Color.FromHex("#ffc0b8"));

    /// <summary>A square tile <paramref name="w"/> wide in a theme; <paramref name="odd"/> tiles are a shade darker so the grid reads.</summary>
    public static List<Shape> Tile(string theme, float w, bool odd)
    {
        var t = Palette.Theme(theme);
        var ink = t.Ink;
        float s = w * 0.94f, r = w * 0.12f, side = w * 0.14f;
        var top = odd ? t.GroundTop.Shade(-0.07f) : t.GroundTop;
        return
        [
            Shape.RoundedRect(new(0, -side), new(s, s), r, t.Side).WithOutline(ink, 0.03f),
            Shape.RoundedRect(Vector2.Zero, new(s, s), r, Fill.Vertical(top.Shade(0.08f), t.GroundTopDark)).WithOutline(ink, 0.03f),
            Shape.RoundedRect(new(0, s * 0.02f), new(s * 0.84f, s * 0.84f), r * 0.8f, top.WithAlpha(0.55f)),
            Shape.Ellipse(new(-s * 0.22f, s * 0.26f), s * 0.16f, s * 0.06f, Color.White.WithAlpha(0.16f)),
        ];
    }

    /// <summary>
    /// A low stone wall <paramref name="length"/> long along the local x axis, centred on the origin: the fence between
    /// two tiles that no rope move opens, drawn heavier than any rope so the two never read alike.
    /// </summary>
    public static List<Shape> Fence(float length)
    {
        var stone = ArtColors.Stone;
        var dark = ArtColors.StoneDark;
        var r = new List<Shape>
        {
            Shape.RoundedRect(new(0, -0.03f), new(length + 0.1f, 0.22f), 0.06f, new Color(0, 0, 0, 0.25f)),
            Shape.RoundedRect(Vector2.Zero, new(length + 0.06f, 0.18f), 0.06f, Fill.Vertical(stone, dark)).WithOutline(ArtColors.Ink, 0.025f),
        };
        int blocks = Math.Max(2, (int)MathF.Round(length / 0.3f));
        float step = (length + 0.06f) / blocks;
        for (int i = 1; i < blocks; i++)
        {
            float x = -(length + 0.06f) / 2f + i * step;
            r.Add(Shape.Line(new(x, -0.08f), new(x, 0.08f), 0.02f, dark.Shade(-0.35f)));
        }
        r.Add(Shape.Line(new(-length / 2f, 0.045f), new(length / 2f, 0.045f), 0.02f, stone.Shade(0.35f)));
        return r;
    }

    /// <summary>A wooden post standing under its ring (the object's origin is the ring).</summary>
    public static List<Shape> Post() =>
    [
        Shape.Ellipse(new(0, -0.3f), 0.16f, 0.06f, new Color(0, 0, 0, 0.28f)),
        Shape.RoundedRect(new(0, -0.15f), new(0.15f, 0.32f), 0.05f, Fill.Vertical(ArtColors.Wood, ArtColors.WoodDark)).WithOutline(ArtColors.Ink, 0.025f),
        Shape.Rect(new(-0.035f, -0.14f), new(0.025f, 0.24f), ArtColors.Wood.Shade(0.3f)),
    ];

    private static Sprite Ring(string name, Color light, Color dark, Color? glow, float scale = 1f) => new(name, (ctx, rect, tint) =>
    {
        var c = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        float r = MathF.Min(rect.Width, rect.Height) / 2f * scale;
        if (glow is { } g) ctx.Circle(c, r * 1.25f, (g * tint).WithAlpha(0.45f));
        ctx.Ring(c, r, r * 0.5f, ArtColors.Ink * tint);
        ctx.Ring(c, r * 0.88f, r * 0.34f, dark * tint);
        ctx.Ring(c, r * 0.84f, r * 0.2f, light * tint);
        ctx.Circle(c, r * 0.42f, (dark * tint).WithAlpha(0.9f));
    }, new Vector2(RingRadius * 2f, RingRadius * 2f));

    /// <summary>A thick braided rope filling its rectangle lengthwise: strands slanting in turn, dark edges, a shine.</summary>
    private static Sprite Braid(string name, Color light, Color dark) => new(name, (ctx, rect, tint) =>
    {
        bool alarm = tint.R > 0.9f && tint.G < 0.5f;
        var l = alarm ? Alarm : light;
        var d = alarm ? AlarmDark : dark;
        float h = rect.Height, y0 = rect.Y, x0 = rect.X, len = rect.Width;
        if (len <= 0f) return;
        ctx.RoundedRect(x0, y0 - h * 0.12f, len, h * 1.24f, h * 0.5f, ArtColors.Ink.WithAlpha(0.85f));
        ctx.RoundedRect(x0, y0, len, h, h * 0.45f, d);
        float step = h * 0.62f;
        int n = Math.Max(1, (int)(len / step));
        float pitch = len / n;
        for (int i = 0; i < n; i++)
        {
            float x = x0 + i * pitch;
            var strand = i % 2 == 0 ? l : l.Shade(-0.12f);
            // One strand of the braid: a slanted band from the bottom edge to the top edge.
            ctx.ConvexPolygon([new(x + pitch * 0.05f, y0 + h * 0.12f), new(x + pitch * 0.55f, y0 + h * 0.12f), new(x + pitch * 1.0f, y0 + h * 0.88f), new(x + pitch * 0.5f, y0 + h * 0.88f)], strand);
        }
        ctx.Rect(x0 + h * 0.3f, y0 + h * 0.62f, MathF.Max(0f, len - h * 0.6f), h * 0.1f, Color.White.WithAlpha(alarm ? 0.35f : 0.22f));
    }, new Vector2(1f, RopeThickness));
}
