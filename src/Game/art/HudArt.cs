/*
 * Paints two head-and-shoulders-free portraits as sprites, each through a static callback that
 * receives a draw context and a target rectangle. Both callbacks measure from the rectangle's
 * centre in units of u, half its shorter side, so a picture scales with its target and stays
 * undistorted in a non-square one. Later calls cover earlier ones, so the order of the calls is
 * part of each picture.
 */
using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>The HUD's own small pictures: the default portraits of the king and of a boss.</summary>
public static class HudArt
{
    /// <summary>The king: a round face under a gold crown.</summary>
    public static readonly Sprite KingPortrait = new("hud/kingPortrait", static (ctx, r) =>
    {
        var c = r.Center;
        // A 128 by 128 rectangle gives u = 64; offsets within 1u of the centre stay inside the
        // rectangle.
        float u = MathF.Min(r.Width, r.Height) / 2f;
        ctx.Circle(c + new Vector2(0, -0.1f * u), 0.62f * u, Palette.Ink);
        // The smaller radius leaves a 0.06u ring of ink showing as the outline.
        ctx.Circle(c + new Vector2(0, -0.1f * u), 0.56f * u, Palette.Skin);
        ctx.Circle(c + new Vector2(-0.2f * u, -0.05f * u), 0.08f * u, Palette.Ink);
        ctx.Circle(c + new Vector2(0.2f * u, -0.05f * u), 0.08f * u, Palette.Ink);
        ctx.Ellipse(c + new Vector2(0, -0.35f * u), 0.3f * u, 0.12f * u, Palette.HeroGoldDark);
        // The points run from lower left to lower right. The base at 0.3u overlaps the face, whose
        // top is at 0.46u, so the crown must be painted after it.
        Span<Vector2> crown =
        [
            c + new Vector2(-0.5f * u, 0.3f * u), c + new Vector2(-0.55f * u, 0.8f * u), c + new Vector2(-0.25f * u, 0.55f * u),
            c + new Vector2(0, 0.9f * u), c + new Vector2(0.25f * u, 0.55f * u), c + new Vector2(0.55f * u, 0.8f * u), c + new Vector2(0.5f * u, 0.3f * u),
        ];
        ctx.Polygon(crown, Palette.HeroGold);
        // Closing the line joins the last point to the first, which inks the crown's base.
        ctx.Polyline(crown, 0.06f * u, Palette.Ink, closed: true);
    }, new Vector2(128, 128));

    /// <summary>A boss: a dark horned head with angry eyes.</summary>
    public static readonly Sprite BossPortrait = new("hud/bossPortrait", static (ctx, r) =>
    {
        var c = r.Center;
        float u = MathF.Min(r.Width, r.Height) / 2f;
        // Horns come first so that the head, radius 0.66u, hides their inner corners.
        ctx.Triangle(c + new Vector2(-0.55f * u, 0.2f * u), c + new Vector2(-0.3f * u, 0.35f * u), c + new Vector2(-0.7f * u, 0.85f * u), Palette.UiPanel);
        ctx.Triangle(c + new Vector2(0.55f * u, 0.2f * u), c + new Vector2(0.3f * u, 0.35f * u), c + new Vector2(0.7f * u, 0.85f * u), Palette.UiPanel);
        ctx.Circle(c, 0.66f * u, Palette.Ink);
        ctx.Circle(c, 0.6f * u, Palette.EnemySkin);
        // The brow drops from 0.2u outside to 0.05u inside, which makes the scowl.
        ctx.Line(c + new Vector2(-0.4f * u, 0.2f * u), c + new Vector2(-0.1f * u, 0.05f * u), 0.1f * u, Palette.Ink);
        ctx.Line(c + new Vector2(0.4f * u, 0.2f * u), c + new Vector2(0.1f * u, 0.05f * u), 0.1f * u, Palette.Ink);
        ctx.Circle(c + new Vector2(-0.22f * u, -0.08f * u), 0.08f * u, Palette.UiRed);
        ctx.Circle(c + new Vector2(0.22f * u, -0.08f * u), 0.08f * u, Palette.UiRed);
        ctx.Rect(c.X - 0.25f * u, c.Y - 0.4f * u, 0.5f * u, 0.1f * u, Palette.Ink);
    }, new Vector2(128, 128));
}
