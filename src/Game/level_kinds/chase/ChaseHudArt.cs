using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The chase panel's pictures: the countdown bar and the flames that burst from it when the time is up.</summary>
public static class ChaseHudArt
{
    /// <summary>
    /// The countdown bar: a glossy orange-to-red gauge. Its native size is twice the size it is shown at on the
    /// panel, as high-density art is, and the chaser's portrait rides along it by that width.
    /// </summary>
    public static readonly Sprite Bar = new("hud/chaseBar", static (ctx, r) =>
    {
        float rad = r.Height / 2f;
        ctx.RoundedRect(r.X, r.Y, r.Width, r.Height, rad, Palette.UiYellow, Palette.UiOrangeDark);
        // Three warmer bands towards the chaser's end.
        float band = r.Width / 4f;
        ctx.RoundedRect(r.X + 2f * band, r.Y, 2f * band, r.Height, rad, Palette.UiOrange, Palette.EnemyRed);
        ctx.RoundedRect(r.X + 3f * band, r.Y, band, r.Height, rad, Palette.EnemyRed, Palette.EnemyRedDark);
        ctx.RoundedRect(r.X + rad * 0.6f, r.Y + r.Height * 0.58f, r.Width - rad * 1.2f, r.Height * 0.22f, r.Height * 0.11f, Color.White.WithAlpha(0.45f));
    }, new Vector2(1200, 80));

    /// <summary>A row of flame tongues over a red glow, drawn behind the bar.</summary>
    public static readonly Sprite Fire = new("hud/chaseFire", static (ctx, r) =>
    {
        ctx.RoundedRect(r.X, r.Y, r.Width, r.Height * 0.7f, r.Height * 0.35f, Palette.UiRed.WithAlpha(0.55f));
        const int tongues = 9;
        float step = r.Width / tongues;
        for (int i = 0; i < tongues; i++)
        {
            float cx = r.X + step * (i + 0.5f);
            // Uneven heights read as fire rather than a comb.
            float h = r.Height * (0.75f + 0.25f * (((i * 7) % 5) / 4f));
            float baseY = r.Y + r.Height * 0.2f;
            ctx.Triangle(new Vector2(cx - step * 0.62f, baseY), new Vector2(cx + step * 0.62f, baseY), new Vector2(cx, r.Y + h), Palette.EnemyRed, Palette.EnemyRed, Palette.UiOrange);
            ctx.Triangle(new Vector2(cx - step * 0.32f, baseY), new Vector2(cx + step * 0.32f, baseY), new Vector2(cx, r.Y + h * 0.72f), Palette.UiOrange, Palette.UiOrange, Palette.UiYellow);
        }
    }, new Vector2(660, 140));
}
