/*
 * Draws the achievements' pictures from plain shapes, so each scales with the rect it is given.
 * Every sprite field pairs a lookup name with a static draw function that works only from the
 * context and rect passed in. The five goal pictures first call Badge, which paints the disc and
 * hands back a centre and a unit length, and then place their figure through a local P that maps
 * unit coordinates, y upward, onto the canvas. Both claim buttons share ButtonFace and differ only
 * in colours. Shapes drawn later cover earlier ones, so statement order is part of each picture.
 * Register puts the sprites into a world's library, which must happen before they can be found
 * there by name.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The achievements' pictures: one round badge per goal (the giant's club, a freed hostage, the princess's crown,
/// a dragon head, a coin stack) and the claim button's two faces. The records name the badges, so they are
/// registered in the sprite library under those names.
/// </summary>
public static class AchievementArt
{
    public static readonly Sprite Giant = new("achievement_giant", static (ctx, r) =>
    {
        var (c, u) = Badge(ctx, r, Palette.EnemyOrange);
        Vector2 P(float x, float y) => c + new Vector2(x * u, y * u);
        // A green giant's face with a heavy brow, and his club across the badge.
        ctx.Circle(P(-0.12f, -0.12f), 0.56f * u, Palette.Ink);
        // The face is centred on x = -0.12, and the brows, eyes and tusks mirror around that line,
        // not around the badge's centre: the eyes at -0.3 and 0.06 average to -0.12. Moving the
        // face means shifting all of them by the same amount.
        ctx.Circle(P(-0.12f, -0.12f), 0.49f * u, Palette.EnemySkin);
        ctx.Ellipse(P(-0.12f, -0.32f), 0.3f * u, 0.12f * u, Palette.EnemySkinShade);
        ctx.Line(P(-0.42f, 0.06f), P(-0.16f, -0.04f), 0.1f * u, Palette.Ink);
        ctx.Line(P(0.18f, 0.06f), P(-0.08f, -0.04f), 0.1f * u, Palette.Ink);
        ctx.Circle(P(-0.3f, -0.1f), 0.07f * u, Palette.Ink);
        ctx.Circle(P(0.06f, -0.1f), 0.07f * u, Palette.Ink);
        ctx.Triangle(P(-0.28f, -0.38f), P(-0.2f, -0.38f), P(-0.24f, -0.26f), Color.White);
        ctx.Triangle(P(-0.04f, -0.38f), P(0.04f, -0.38f), P(0, -0.26f), Color.White);
        // Drawn after the face so the club passes in front of it. The wide ink line goes under a
        // narrower brown one, which leaves an even outline.
        ctx.Line(P(0.3f, -0.55f), P(0.62f, 0.45f), 0.26f * u, Palette.Ink);
        ctx.Line(P(0.3f, -0.55f), P(0.62f, 0.45f), 0.15f * u, Color.FromBytes(122, 74, 42));
        ctx.Circle(P(0.64f, 0.5f), 0.26f * u, Palette.Ink);
        ctx.Circle(P(0.64f, 0.5f), 0.19f * u, Color.FromBytes(150, 95, 55));
        ctx.Circle(P(0.58f, 0.56f), 0.06f * u, Color.White.WithAlpha(0.5f));
    });

    public static readonly Sprite Hostage = new("achievement_hostage", static (ctx, r) =>
    {
        var (c, u) = Badge(ctx, r, Palette.UiGreen);
        Vector2 P(float x, float y) => c + new Vector2(x * u, y * u);
        // A smiling villager with raised arms, the broken chain falling away.
        ctx.Line(P(-0.32f, -0.1f), P(-0.62f, 0.4f), 0.2f * u, Palette.Ink);
        ctx.Line(P(0.32f, -0.1f), P(0.62f, 0.4f), 0.2f * u, Palette.Ink);
        ctx.Line(P(-0.32f, -0.1f), P(-0.62f, 0.4f), 0.11f * u, Palette.Skin);
        ctx.Line(P(0.32f, -0.1f), P(0.62f, 0.4f), 0.11f * u, Palette.Skin);
        // The body comes after the arms because it hides their shoulder ends at x = ±0.32.
        // RoundedRect takes its lower-left corner, so X and Y are picked from separate P calls;
        // the blue shape is inset 0.06 on every side, which makes the outline.
        ctx.RoundedRect(P(-0.36f, -0.78f).X, P(0, -0.78f).Y, 0.72f * u, 0.7f * u, 0.22f * u, Palette.Ink);
        ctx.RoundedRect(P(-0.3f, -0.72f).X, P(0, -0.72f).Y, 0.6f * u, 0.6f * u, 0.18f * u, Palette.HeroBlue);
        ctx.Circle(P(0, 0.22f), 0.36f * u, Palette.Ink);
        ctx.Circle(P(0, 0.22f), 0.3f * u, Palette.Skin);
        ctx.Circle(P(-0.11f, 0.27f), 0.05f * u, Palette.Ink);
        ctx.Circle(P(0.11f, 0.27f), 0.05f * u, Palette.Ink);
        // The arc starts at 200 degrees and sweeps 140, ending at 340. That centres it on 270,
        // straight down, so it reads as a smile.
        ctx.Ring(P(0, 0.14f), 0.13f * u, 0.05f * u, Palette.Ink, 200f, 140f);
        ctx.Circle(P(-0.17f, 0.14f), 0.05f * u, Palette.Cheek);
        ctx.Circle(P(0.17f, 0.14f), 0.05f * u, Palette.Cheek);
        ctx.Ring(P(-0.66f, 0.5f), 0.1f * u, 0.06f * u, Palette.Ink);
        ctx.Ring(P(0.66f, 0.5f), 0.1f * u, 0.06f * u, Palette.Ink);
    });

    public static readonly Sprite Princess = new("achievement_princess", static (ctx, r) =>
    {
        var (c, u) = Badge(ctx, r, Color.FromBytes(255, 120, 190));
        Vector2 P(float x, float y) => c + new Vector2(x * u, y * u);
        Span<Vector2> crown =
        [
            P(-0.6f, -0.4f), P(-0.68f, 0.35f), P(-0.32f, 0.02f), P(0, 0.55f), P(0.32f, 0.02f), P(0.68f, 0.35f), P(0.6f, -0.4f),
        ];
        ctx.Polygon(crown, Palette.HeroGold);
        ctx.Polyline(crown, 0.1f * u, Palette.Ink, closed: true);
        // The band spans y from -0.56 to -0.3 and so hides the crown's lower edge at -0.4.
        ctx.RoundedRect(P(-0.62f, 0).X, P(0, -0.56f).Y, 1.24f * u, 0.26f * u, 0.1f * u, Palette.Ink);
        ctx.RoundedRect(P(-0.56f, 0).X, P(0, -0.51f).Y, 1.12f * u, 0.16f * u, 0.06f * u, Palette.HeroGoldDark);
        ctx.Circle(P(0, -0.12f), 0.13f * u, Palette.Ink);
        ctx.Circle(P(0, -0.12f), 0.09f * u, Palette.UiRed);
        ctx.Circle(P(-0.38f, -0.18f), 0.09f * u, Palette.Ink);
        ctx.Circle(P(-0.38f, -0.18f), 0.06f * u, Palette.UiBlue);
        ctx.Circle(P(0.38f, -0.18f), 0.09f * u, Palette.Ink);
        ctx.Circle(P(0.38f, -0.18f), 0.06f * u, Palette.UiBlue);
        // These repeat the three upper points of the crown outline; change them together, or the
        // pearls come off the spikes.
        ReadOnlySpan<Vector2> tips = [P(-0.68f, 0.35f), P(0, 0.55f), P(0.68f, 0.35f)];
        foreach (var tip in tips)
        {
            ctx.Circle(tip, 0.1f * u, Palette.Ink);
            ctx.Circle(tip, 0.06f * u, Color.White);
        }
    });

    public static readonly Sprite Dragon = new("achievement_dragon", static (ctx, r) =>
    {
        var (c, u) = Badge(ctx, r, Palette.UiPurple);
        Vector2 P(float x, float y) => c + new Vector2(x * u, y * u);
        // Horns, a long snout to the right and a puff of fire.
        ctx.Triangle(P(-0.42f, 0.2f), P(-0.18f, 0.32f), P(-0.55f, 0.72f), Palette.Ink);
        ctx.Triangle(P(-0.36f, 0.26f), P(-0.22f, 0.32f), P(-0.49f, 0.6f), Palette.UiPanel);
        ctx.Triangle(P(-0.1f, 0.3f), P(0.12f, 0.3f), P(0.02f, 0.74f), Palette.Ink);
        ctx.Triangle(P(-0.05f, 0.32f), P(0.08f, 0.32f), P(0.02f, 0.6f), Palette.UiPanel);
        // Both ink shapes are laid down before either red one. Finishing the head first would let
        // the snout's outline cut a dark line across the join.
        ctx.Circle(P(-0.22f, -0.05f), 0.46f * u, Palette.Ink);
        ctx.RoundedRect(P(-0.1f, 0).X, P(0, -0.42f).Y, 0.7f * u, 0.46f * u, 0.2f * u, Palette.Ink);
        ctx.Circle(P(-0.22f, -0.05f), 0.4f * u, Palette.EnemyRed);
        ctx.RoundedRect(P(-0.05f, 0).X, P(0, -0.36f).Y, 0.6f * u, 0.34f * u, 0.15f * u, Palette.EnemyRed);
        ctx.Ellipse(P(-0.1f, -0.28f), 0.4f * u, 0.08f * u, Palette.EnemyRedDark);
        ctx.Circle(P(-0.24f, 0.08f), 0.12f * u, Palette.UiYellow);
        ctx.Ellipse(P(-0.22f, 0.08f), 0.04f * u, 0.1f * u, Palette.Ink);
        ctx.Circle(P(0.44f, -0.1f), 0.05f * u, Palette.Ink);
        ctx.Circle(P(0.72f, -0.5f), 0.16f * u, Palette.UiOrange);
        ctx.Circle(P(0.72f, -0.5f), 0.08f * u, Palette.UiYellow);
    });

    public static readonly Sprite CoinStack = new("achievement_coin", static (ctx, r) =>
    {
        var (c, u) = Badge(ctx, r, Palette.UiBlue);
        Vector2 P(float x, float y) => c + new Vector2(x * u, y * u);
        // Three coins stacked, one more standing beside them.
        for (int i = 0; i < 3; i++)
        {
            // Coins go from the bottom up, at y = -0.5, -0.26 and -0.02, so each one overlaps the
            // coin below it.
            float y = -0.5f + i * 0.24f;
            ctx.Ellipse(P(-0.18f, y), 0.46f * u, 0.2f * u, Palette.Ink);
            ctx.Ellipse(P(-0.18f, y), 0.4f * u, 0.14f * u, Palette.CoinDark);
            ctx.Ellipse(P(-0.18f, y + 0.04f), 0.36f * u, 0.1f * u, Palette.Coin);
        }
        // The standing coin reaches left to x = 0.08, over the stack's right edge at 0.28, so it
        // has to follow the loop to stand in front.
        ctx.Circle(P(0.42f, -0.1f), 0.34f * u, Palette.Ink);
        ctx.Circle(P(0.42f, -0.1f), 0.28f * u, Palette.CoinDark);
        ctx.Circle(P(0.42f, -0.08f), 0.22f * u, Palette.Coin);
        ctx.RoundedRect(P(0.38f, 0).X, P(0, -0.22f).Y, 0.08f * u, 0.28f * u, 0.03f * u, Palette.CoinDark);
        ctx.Ellipse(P(0.32f, 0.04f), 0.07f * u, 0.04f * u, Color.White.WithAlpha(0.7f));
    });

    /// <summary>The claim button when a tier is reached: bright and raised.</summary>
    public static readonly Sprite ClaimEnabled = new("achievement/claimOn", static (ctx, r) =>
        ButtonFace(ctx, r, Palette.UiYellow, Palette.UiOrange), new Vector2(220, 130));

    /// <summary>The claim button before a tier is reached: flat grey.</summary>
    public static readonly Sprite ClaimDisabled = new("achievement/claimOff", static (ctx, r) =>
        ButtonFace(ctx, r, Color.FromBytes(205, 200, 192), Color.FromBytes(160, 154, 146)), new Vector2(220, 130));

    /// <summary>Registers the badges under the names the records use.</summary>
    public static void Register(World world)
    {
        // A sprite added above also needs an entry here, or this method leaves it out of the
        // library.
        foreach (var s in new[] { Giant, Hostage, Princess, Dragon, CoinStack, ClaimEnabled, ClaimDisabled })
            world.Sprites().Register(s);
    }

    // A round outlined disc with a lit top; returns its centre and half-size for the figure drawn on it.
    private static (Vector2 Center, float Unit) Badge(DrawContext ctx, Rect r, Color color)
    {
        var c = r.Center;
        // The shorter side sets the radius, so the badge stays round and centred in a rect that is
        // not square.
        float u = MathF.Min(r.Width, r.Height) / 2f;
        ctx.Circle(c, u, Palette.Ink);
        ctx.Circle(c, u * 0.9f, color.Shade(-0.3f));
        // Raised by 0.06, this disc touches the top of the darker one (0.84 + 0.06 = 0.9) and
        // leaves a shaded crescent 0.12 thick at the bottom.
        ctx.Circle(c + new Vector2(0, u * 0.06f), u * 0.84f, color);
        ctx.Ellipse(c + new Vector2(-u * 0.38f, u * 0.48f), u * 0.22f, u * 0.12f, Color.White.WithAlpha(0.45f));
        // The unit is smaller than the radius to keep figures off the rim: in a 100 by 100 rect
        // the radius is 50 and the unit 43.
        return (c, u * 0.86f);
    }

    private static void ButtonFace(DrawContext ctx, Rect r, Color top, Color bottom)
    {
        float radius = MathF.Min(r.Width, r.Height) * 0.3f;
        // Outline width. At 220 by 130 it is 7.8, and the corner radius is 39.
        float o = MathF.Min(r.Width, r.Height) * 0.06f;
        ctx.RoundedRect(r.X, r.Y, r.Width, r.Height, radius, Palette.Ink);
        ctx.RoundedRect(r.X + o, r.Y + o, r.Width - 2 * o, r.Height - 2 * o, radius - o, bottom.Shade(-0.25f));
        // This face shares its top edge with the darker body beneath but starts 0.8 outline widths
        // higher, about 6 units at height 130, so a lip shows below and the button looks raised.
        ctx.RoundedRect(r.X + o, r.Y + o * 1.8f, r.Width - 2 * o, r.Height - o * 2.8f, radius - o, top, bottom);
        ctx.RoundedRect(r.X + o * 2.5f, r.Y + r.Height * 0.62f, r.Width - o * 5, r.Height * 0.16f, r.Height * 0.08f, Color.White.WithAlpha(0.35f));
    }
}
