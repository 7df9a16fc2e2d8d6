using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The calendar's own pictures: the two day ribbons, the claim button in its live and spent looks, the green
/// check of a claimed day and the glowing frame of the day that can be claimed.
/// </summary>
public static class DailyRewardArt
{
    /// <summary>The ribbon of a day that is claimed or still to come.</summary>
    public static readonly Sprite TitleNormal = new("daily/title", static (ctx, r, tint) =>
        Ribbon(ctx, r, Palette.UiOrange, Palette.UiOrangeDark, tint), new Vector2(200, 64));

    /// <summary>The ribbon of the day waiting to be claimed: green, so it reads as "yours now".</summary>
    public static readonly Sprite TitleWaiting = new("daily/title_waiting", static (ctx, r, tint) =>
        Ribbon(ctx, r, Palette.UiGreen, Palette.UiGreenDark, tint), new Vector2(200, 64));

    public static readonly Sprite ClaimButton = new("daily/claim", static (ctx, r, tint) =>
        ChunkyButton(ctx, r, Palette.UiGreen, Palette.UiGreenDark, tint), new Vector2(520, 170));

    /// <summary>The claim button once today's gift is taken: flat grey, clearly not pressable.</summary>
    public static readonly Sprite ClaimButtonDisabled = new("daily/claim_disabled", static (ctx, r, tint) =>
        ChunkyButton(ctx, r, Color.FromBytes(170, 170, 176), Color.FromBytes(118, 118, 126), tint), new Vector2(520, 170));

    /// <summary>A warm frame with a soft halo; drawn over a tile, so its middle stays clear.</summary>
    public static readonly Sprite Glow = new("daily/glow", static (ctx, r, tint) =>
    {
        const float Halo = 16f;
        for (int i = 0; i < 4; i++)
        {
            float inset = i * Halo / 4f;
            ctx.RoundedRectOutline(r.X + inset, r.Y + inset, r.Width - 2 * inset, r.Height - 2 * inset, 44f - inset,
                Halo / 4f + 1f, Palette.UiYellow.WithAlpha(0.15f + 0.2f * i) * tint);
        }
        ctx.RoundedRectOutline(r.X + Halo, r.Y + Halo, r.Width - 2 * Halo, r.Height - 2 * Halo, 30f, 10f, Palette.UiYellow * tint);
    }, new Vector2(256, 336));

    /// <summary>Registers the pictures so data and debug tools can name them.</summary>
    public static void Register(World world)
    {
        foreach (var s in new[] { TitleNormal, TitleWaiting, ClaimButton, ClaimButtonDisabled, Glow }) world.Sprites().Register(s);
    }

    private static void Ribbon(DrawContext ctx, Rect r, Color face, Color dark, Color tint)
    {
        float rad = r.Height * 0.45f;
        ctx.RoundedRect(r.X, r.Y, r.Width, r.Height, rad, Palette.Ink * tint);
        ctx.RoundedRect(r.X + 5, r.Y + 5, r.Width - 10, r.Height - 10, rad - 5, face * tint, dark * tint);
        ctx.RoundedRect(r.X + 16, r.Y + r.Height * 0.58f, r.Width - 32, r.Height * 0.18f, r.Height * 0.09f, Color.White.WithAlpha(0.35f) * tint);
    }

    private static void ChunkyButton(DrawContext ctx, Rect r, Color face, Color dark, Color tint)
    {
        float rad = r.Height * 0.32f;
        ctx.RoundedRect(r.X, r.Y, r.Width, r.Height, rad, Palette.Ink * tint);
        // The darker lip at the bottom gives the button its thickness.
        ctx.RoundedRect(r.X + 7, r.Y + 7, r.Width - 14, r.Height - 14, rad - 7, dark * tint);
        ctx.RoundedRect(r.X + 7, r.Y + 20, r.Width - 14, r.Height - 27, rad - 7, face * tint, face.Shade(0.1f) * tint);
        ctx.RoundedRect(r.X + 30, r.Y + r.Height * 0.66f, r.Width - 60, r.Height * 0.14f, r.Height * 0.07f, Color.White.WithAlpha(0.35f) * tint);
    }
}
