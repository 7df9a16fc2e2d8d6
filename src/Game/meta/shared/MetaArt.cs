/*
 * Draws the shared icons in code, each a Sprite built from a name, a drawing callback and a
 * nominal size. Every callback measures from the centre of the rect it is given in units of u,
 * half the shorter side, so a picture keeps its proportions in a rect of any shape. Shapes are
 * painted back to front, the dark outline first, and each colour is multiplied by the tint passed
 * in. MetaTemplates.Register calls Register to put the sprites in a world's library.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The small pictures every meta screen shares: coin, diamond, hint bulb and video badge. Each is drawn chunky with
/// the game's dark outline so it reads at 540×960.
/// </summary>
public static class MetaArt
{
    public static readonly Sprite Coin = new("meta/coin", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = MathF.Min(r.Width, r.Height) / 2f;
        ctx.Circle(c, u, Palette.Ink * tint);
        ctx.Circle(c, u * 0.86f, Palette.CoinDark * tint);
        // The face sits 0.06u above the rim's centre, so the rim shows 0.20u thick at the bottom
        // and 0.08u at the top, which gives the coin its thickness.
        ctx.Circle(c + new Vector2(0, u * 0.06f), u * 0.72f, Palette.Coin * tint);
        ctx.RoundedRect(c.X - u * 0.14f, c.Y - u * 0.42f, u * 0.28f, u * 0.84f, u * 0.1f, Palette.CoinDark * tint);
        ctx.Ellipse(c + new Vector2(-u * 0.32f, u * 0.36f), u * 0.22f, u * 0.13f, Color.White.WithAlpha(0.65f) * tint);
    }, new Vector2(96, 96));

    public static readonly Sprite Diamond = new("meta/diamond", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = MathF.Min(r.Width, r.Height) / 2f;
        // Maps icon coordinates, where -1 to 1 spans the shorter side and y points up, to the
        // rect; P(0, -0.95f) is the gem's lower tip.
        Vector2 P(float x, float y) => c + new Vector2(x * u, y * u);
        Span<Vector2> outline = [P(-0.95f, 0.3f), P(-0.5f, 0.85f), P(0.5f, 0.85f), P(0.95f, 0.3f), P(0, -0.95f)];
        ctx.Polygon(outline, Palette.Ink * tint);
        // Same five corners as the outline, drawn further in; the ink left showing between the two
        // is the border. The facets below reuse these corners, so move them together.
        Span<Vector2> gem = [P(-0.78f, 0.3f), P(-0.42f, 0.72f), P(0.42f, 0.72f), P(0.78f, 0.3f), P(0, -0.76f)];
        ctx.Polygon(gem, Palette.UiBlue * tint);
        ctx.ConvexPolygon([P(-0.78f, 0.3f), P(-0.42f, 0.72f), P(0.42f, 0.72f), P(0.78f, 0.3f)], Palette.UiBlue.Shade(0.35f) * tint);
        ctx.Triangle(P(-0.3f, 0.3f), P(0.3f, 0.3f), P(0, -0.76f), Palette.UiBlue.Shade(0.15f) * tint);
        // Only the left facet is darkened. The right one has no shape of its own and shows the
        // plain blue of the gem polygon underneath.
        ctx.Triangle(P(-0.78f, 0.3f), P(-0.3f, 0.3f), P(0, -0.76f), Palette.UiBlueDark * tint);
        ctx.Ellipse(P(-0.3f, 0.55f), u * 0.16f, u * 0.08f, Color.White.WithAlpha(0.8f) * tint);
    }, new Vector2(96, 96));

    public static readonly Sprite Hint = new("meta/hint", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = MathF.Min(r.Width, r.Height) / 2f;
        ctx.Circle(c + new Vector2(0, u * 0.2f), u * 0.7f, Palette.Ink * tint);
        ctx.Circle(c + new Vector2(0, u * 0.2f), u * 0.58f, Palette.UiYellow * tint);
        // The base spans -0.85u to -0.35u and the bulb reaches down to -0.5u, so drawing it after
        // the bulb hides the bulb's lower edge.
        ctx.RoundedRect(c.X - u * 0.32f, c.Y - u * 0.85f, u * 0.64f, u * 0.5f, u * 0.12f, Palette.Ink * tint);
        ctx.RoundedRect(c.X - u * 0.22f, c.Y - u * 0.75f, u * 0.44f, u * 0.32f, u * 0.08f, Palette.UiPanelDark * tint);
        ctx.Ellipse(c + new Vector2(-u * 0.2f, u * 0.42f), u * 0.16f, u * 0.1f, Color.White.WithAlpha(0.8f) * tint);
    }, new Vector2(96, 96));

    public static readonly Sprite Video = new("meta/video", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = MathF.Min(r.Width, r.Height) / 2f;
        ctx.RoundedRect(c.X - u, c.Y - u * 0.7f, u * 2, u * 1.4f, u * 0.3f, Palette.Ink * tint);
        // Inset by 0.14u on all four sides, which keeps the border even: 1 - 0.86 across and 0.7 -
        // 0.56 down.
        ctx.RoundedRect(c.X - u * 0.86f, c.Y - u * 0.56f, u * 1.72f, u * 1.12f, u * 0.22f, Palette.UiPurple * tint);
        ctx.Triangle(c + new Vector2(-u * 0.25f, u * 0.35f), c + new Vector2(-u * 0.25f, -u * 0.35f), c + new Vector2(u * 0.4f, 0), Color.White * tint);
    }, new Vector2(96, 96));

    /// <summary>The green tick of something claimed, owned or in use.</summary>
    public static readonly Sprite Tick = new("meta/tick", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = MathF.Min(r.Width, r.Height) / 2f;
        ctx.Circle(c, u, Palette.Ink * tint);
        ctx.Circle(c, u * 0.84f, Palette.UiGreenDark * tint);
        ctx.Circle(c + new Vector2(0, u * 0.06f), u * 0.74f, Palette.UiGreen * tint);
        ctx.Ellipse(c + new Vector2(-u * 0.25f, u * 0.4f), u * 0.28f, u * 0.12f, Color.White.WithAlpha(0.45f) * tint);
        Span<Vector2> tick = [c + new Vector2(-u * 0.42f, u * 0.02f), c + new Vector2(-u * 0.12f, -u * 0.3f), c + new Vector2(u * 0.46f, u * 0.36f)];
        // The same stroke is drawn twice, wide in ink and then narrow in white, leaving a 0.07u
        // outline along each side.
        ctx.Polyline(tick, u * 0.34f, Palette.Ink * tint);
        ctx.Polyline(tick, u * 0.2f, Color.White * tint);
    }, new Vector2(110, 110));

    /// <summary>Registers the shared pictures in the world's sprite library, so data records can name them.</summary>
    public static void Register(World world)
    {
        // A new picture must be added to this list as well, or data records can't find it by name.
        foreach (var s in new[] { Coin, Diamond, Hint, Video, Tick }) world.Sprites().Register(s);
    }
}
