/*
 * Draws the shop's pictures in code, so each one scales to whatever rectangle it is asked to fill.
 * A sprite pairs a name with a drawing callback that receives the context, the target rectangle
 * and a tint, and a size. Shapes are painted back to front, later ones covering earlier ones, so
 * the order of calls inside a callback is part of the picture. HeroSkinScenes.Register calls
 * Register here to add the sprites to the world's registry, while the shop's view uses the fields
 * directly.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The shop's own pictures: the sky-and-castle backdrop, the stone pedestal of the big hero, the green "in use"
/// tick, the page arrows, the back arrow and the sunburst behind the free gift's hero.
/// </summary>
public static class HeroSkinArt
{
    public static readonly Sprite Backdrop = new("heroskin/backdrop", static (ctx, r, tint) =>
    {
        // The sky fills the whole rectangle first; everything after it is painted on top.
        ctx.Rect(r.X, r.Y, r.Width, r.Height, Color.FromBytes(96, 170, 245) * tint, Color.FromBytes(255, 214, 150) * tint);
        // Maps fractions of the rectangle to points, with (0, 0) at the corner r.X, r.Y and v
        // growing upwards, so the layout holds at any size.
        Vector2 P(float u, float v) => new(r.X + r.Width * u, r.Y + r.Height * v);
        float w = r.Width;
        // A pale castle far behind, so the shop reads as the king's own hall of outfits.
        var castle = Color.FromBytes(170, 168, 214) * tint;
        var castleDark = Color.FromBytes(140, 136, 190) * tint;
        ctx.Rect(P(0.22f, 0).X, P(0, 0.52f).Y, w * 0.56f, r.Height * 0.12f, castle);
        // Each tower is its left edge, its top and its width as fractions. It stands on the wall's
        // base at 0.52, so a top of 0.72 gives a height of 0.20, and the roof's tip comes 0.07
        // higher, at 0.79.
        foreach (var (u, top, width) in new[] { (0.16f, 0.72f, 0.12f), (0.44f, 0.8f, 0.12f), (0.72f, 0.72f, 0.12f) })
        {
            ctx.Rect(P(u, 0).X, P(0, 0.52f).Y, w * width, r.Height * (top - 0.52f), castle);
            ctx.Triangle(P(u - 0.015f, top), P(u + width + 0.015f, top), P(u + width / 2, top + 0.07f), castleDark);
            // The window is centred on the tower, and its corner radius is half its width, which
            // rounds the narrow sides fully.
            ctx.RoundedRect(P(u + width / 2 - 0.018f, 0).X, P(0, top - 0.05f).Y, w * 0.036f, r.Height * 0.03f, w * 0.018f, castleDark);
        }
        // Battlements sit on the wall's top edge, 0.52 + 0.12 = 0.64. The last starts at 0.22 + 6
        // * 0.08 = 0.70, inside the wall's right end at 0.78.
        for (int i = 0; i < 7; i++)
            ctx.Rect(P(0.22f + i * 0.08f, 0).X, P(0, 0.64f).Y, w * 0.04f, r.Height * 0.015f, castle);
        foreach (var (cx, cy, s) in new[] { (0.12f, 0.9f, 1f), (0.8f, 0.86f, 0.8f), (0.52f, 0.95f, 0.55f) })
        {
            var c = P(cx, cy);
            // The radius comes from the width alone, so the clouds stay round when the rectangle's
            // proportions change.
            float u = w * 0.08f * s;
            var white = Color.White.WithAlpha(0.85f) * tint;
            ctx.Circle(c, u, white);
            ctx.Circle(c + new Vector2(u * 0.9f, -u * 0.2f), u * 0.75f, white);
            ctx.Circle(c + new Vector2(-u * 0.9f, -u * 0.25f), u * 0.7f, white);
        }
        // The hills come after the castle because they hide its flat base at 0.52; the meadow
        // below then covers their lower halves up to 0.47.
        ctx.Ellipse(P(0.2f, 0.5f), w * 0.6f, r.Height * 0.08f, Color.FromBytes(140, 206, 120) * tint);
        ctx.Ellipse(P(0.85f, 0.48f), w * 0.55f, r.Height * 0.08f, Color.FromBytes(120, 194, 104) * tint);
        ctx.Rect(r.X, r.Y, r.Width, r.Height * 0.47f, Color.FromBytes(110, 186, 96) * tint, Color.FromBytes(70, 140, 70) * tint);
    }, new Vector2(1080, 1920));

    public static readonly Sprite Pedestal = new("heroskin/pedestal", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float rx = r.Width / 2, ry = r.Height / 2;
        ctx.SoftShadow(c + new Vector2(0, -ry * 0.6f), rx * 1.05f, ry * 0.7f);
        // The ink slab is drawn slightly larger than the stone one over it, leaving a rim of 0.04
        // * rx at each side, about 10 units at a width of 520.
        ctx.RoundedRect(r.X + rx * 0.04f, r.Y + ry * 0.15f, r.Width * 0.96f, ry * 0.95f, ry * 0.3f, Palette.Ink * tint);
        ctx.RoundedRect(r.X + rx * 0.08f, r.Y + ry * 0.22f, r.Width * 0.92f, ry * 0.8f, ry * 0.25f,
            Color.FromBytes(150, 140, 170) * tint, Color.FromBytes(104, 96, 128) * tint);
        // The top's ink ellipse hides the slab's upper edge. The paler one sits a little higher
        // inside it, so the rim is thicker in front (0.12 * ry) than behind (0.06 * ry).
        ctx.Ellipse(c + new Vector2(0, ry * 0.25f), rx, ry * 0.55f, Palette.Ink * tint);
        ctx.Ellipse(c + new Vector2(0, ry * 0.28f), rx * 0.95f, ry * 0.46f, Color.FromBytes(206, 198, 226) * tint);
        ctx.Ellipse(c + new Vector2(0, ry * 0.3f), rx * 0.7f, ry * 0.28f, Palette.HeroCape.Shade(0.25f) * tint);
    }, new Vector2(520, 160));

    /// <summary>A chunky arrow pointing right; the left arrow is the same picture mirrored.</summary>
    public static readonly Sprite ArrowRight = Arrow("heroskin/arrow_right", 1f);
    public static readonly Sprite ArrowLeft = Arrow("heroskin/arrow_left", -1f);

    public static readonly Sprite Glow = new("heroskin/glow", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = MathF.Min(r.Width, r.Height) / 2f;
        // Twelve wedges at steps of 30 degrees close the full circle; the discs drawn afterwards
        // cover the point where they meet.
        for (int i = 0; i < 12; i++)
            ctx.Pie(c, u, i * 30f, 15f, Palette.UiYellow.WithAlpha(0.45f) * tint);
        ctx.Circle(c, u * 0.55f, Color.White.WithAlpha(0.5f) * tint);
        ctx.Circle(c, u * 0.38f, Color.White.WithAlpha(0.6f) * tint);
    }, new Vector2(512, 512));

    public static void Register(World world)
    {
        foreach (var s in new[] { Backdrop, Pedestal, ArrowRight, ArrowLeft, Glow }) world.Sprites().Register(s);
    }

    private static Sprite Arrow(string name, float direction) => new(name, (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = MathF.Min(r.Width, r.Height) / 2f;
        // Multiplying x by the direction flips the shape about its centre: the tip at 0.9 lands at
        // -0.9 when the direction is -1.
        Vector2 P(float x, float y) => c + new Vector2(x * u * direction, y * u);
        Span<Vector2> outline = [P(-0.8f, 0.32f), P(0.05f, 0.32f), P(0.05f, 0.8f), P(0.9f, 0), P(0.05f, -0.8f), P(0.05f, -0.32f), P(-0.8f, -0.32f)];
        ctx.Polygon(outline, Palette.Ink * tint);
        Span<Vector2> fill = [P(-0.66f, 0.18f), P(0.18f, 0.18f), P(0.18f, 0.5f), P(0.7f, 0), P(0.18f, -0.5f), P(0.18f, -0.18f), P(-0.66f, -0.18f)];
        ctx.Polygon(fill, Color.White * tint);
    }, new Vector2(96, 96));
}
