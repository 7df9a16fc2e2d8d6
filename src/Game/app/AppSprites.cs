/*
 * Builds the round badge icons for the music, sound and vibration switches once, when the class is
 * first used, as sprites that hold drawing code rather than pixels. Each property passes its
 * symbol's draw method to the shared factory, whose callback paints shadow, disc, symbol and, when
 * off, a slash. Symbol methods receive a centre, a unit length and an already tinted colour, and
 * place everything as fractions of that unit, so they scale with the badge.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The pictures of the app shell: the settings switches' icons, each with an on and an off look.</summary>
public static class AppSprites
{
    private static readonly Color Ink = Palette.Ink;
    private static readonly Color OffGrey = Color.FromBytes(150, 150, 160);

    public static Sprite MusicOn { get; } = Switch("music_on", DrawNote, on: true);
    public static Sprite MusicOff { get; } = Switch("music_off", DrawNote, on: false);
    public static Sprite SoundOn { get; } = Switch("sound_on", DrawSpeaker, on: true);
    public static Sprite SoundOff { get; } = Switch("sound_off", DrawSpeaker, on: false);
    public static Sprite VibrationOn { get; } = Switch("vibration_on", DrawPhone, on: true);
    public static Sprite VibrationOff { get; } = Switch("vibration_off", DrawPhone, on: false);

    /// <summary>A round badge: green with a white symbol when on, grey with a red slash when off.</summary>
    private static Sprite Switch(string name, Action<DrawContext, Vector2, float, Color> symbol, bool on) =>
        new(name, (ctx, r, tint) =>
        {
            var c = r.Center;
            // The shorter side sets the radius, so a non-square rectangle still gets a circle: 160
            // by 160 gives 80, and the symbol's unit is then 40.
            float rad = MathF.Min(r.Width, r.Height) / 2;
            var fill = on ? Palette.UiGreen : OffGrey;
            // The shadow takes only the tint's alpha, so it fades with the badge but keeps its ink
            // colour.
            ctx.Circle(c + new Vector2(0, -rad * 0.08f), rad, Ink.WithAlpha(0.35f * tint.A));
            ctx.Circle(c, rad, fill.Shade(-0.25f) * tint);
            ctx.Ellipse(c + new Vector2(0, rad * 0.06f), rad * 0.88f, rad * 0.86f, fill.Shade(0.12f) * tint, fill * tint);
            symbol(ctx, c, rad * 0.5f, Color.White * tint);
            // Drawn last to lie over the symbol; each end is about 0.78 of the radius from the
            // centre, so the slash stays within the disc.
            if (!on) ctx.Line(c + new Vector2(-rad * 0.55f, -rad * 0.55f), c + new Vector2(rad * 0.55f, rad * 0.55f), rad * 0.16f, Palette.UiRed * tint);
        }, new Vector2(160, 160));

    private static void DrawNote(DrawContext ctx, Vector2 c, float s, Color col)
    {
        ctx.Ellipse(c + new Vector2(-s * 0.45f, -s * 0.55f), s * 0.32f, s * 0.24f, col);
        ctx.Ellipse(c + new Vector2(s * 0.55f, -s * 0.35f), s * 0.32f, s * 0.24f, col);
        ctx.Line(c + new Vector2(-s * 0.17f, -s * 0.55f), c + new Vector2(-s * 0.17f, s * 0.75f), s * 0.16f, col);
        ctx.Line(c + new Vector2(s * 0.83f, -s * 0.35f), c + new Vector2(s * 0.83f, s * 0.95f), s * 0.16f, col);
        // The beam slants with the stems: their tops at 0.75 and 0.95 end inside it, which hides
        // the joins.
        ctx.ConvexPolygon([c + new Vector2(-s * 0.25f, s * 0.6f), c + new Vector2(s * 0.9f, s * 0.8f), c + new Vector2(s * 0.9f, s * 1.05f), c + new Vector2(-s * 0.25f, s * 0.85f)], col);
    }

    private static void DrawSpeaker(DrawContext ctx, Vector2 c, float s, Color col)
    {
        ctx.Rect(c.X - s * 0.8f, c.Y - s * 0.3f, s * 0.4f, s * 0.6f, col);
        // Starts at -0.45 while the box ends at -0.4, an overlap that leaves no gap between them.
        ctx.ConvexPolygon([c + new Vector2(-s * 0.45f, -s * 0.3f), c + new Vector2(s * 0.1f, -s * 0.8f), c + new Vector2(s * 0.1f, s * 0.8f), c + new Vector2(-s * 0.45f, s * 0.3f)], col);
        ctx.Ring(c + new Vector2(s * 0.15f, 0), s * 0.5f, s * 0.14f, col, -45, 90);
        ctx.Ring(c + new Vector2(s * 0.15f, 0), s * 0.85f, s * 0.14f, col, -45, 90);
    }

    private static void DrawPhone(DrawContext ctx, Vector2 c, float s, Color col)
    {
        ctx.RoundedRect(c.X - s * 0.42f, c.Y - s * 0.75f, s * 0.84f, s * 1.5f, s * 0.18f, col);
        // The screen borrows only the symbol's alpha, so it stays dark green on the grey badge
        // too.
        ctx.RoundedRect(c.X - s * 0.3f, c.Y - s * 0.5f, s * 0.6f, s * 1.05f, s * 0.08f, Palette.UiGreenDark.WithAlpha(col.A));
        // The sign mirrors one zigzag to both sides, starting at 0.6, clear of the body's edge at
        // 0.42.
        foreach (float side in new[] { -1f, 1f })
        {
            ctx.Line(c + new Vector2(side * s * 0.6f, -s * 0.35f), c + new Vector2(side * s * 0.75f, -s * 0.1f), s * 0.1f, col);
            ctx.Line(c + new Vector2(side * s * 0.75f, -s * 0.1f), c + new Vector2(side * s * 0.6f, s * 0.15f), s * 0.1f, col);
            ctx.Line(c + new Vector2(side * s * 0.6f, s * 0.15f), c + new Vector2(side * s * 0.75f, s * 0.4f), s * 0.1f, col);
        }
    }
}
