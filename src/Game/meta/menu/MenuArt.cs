/*
 * Paints the menu pictures from vector shapes at draw time, with no image files. Each sprite pairs
 * a draw function with a nominal size; the function gets a target rectangle and a tint, takes its
 * measures from the rectangle and multiplies its colours by the tint, so a picture can be scaled,
 * recoloured or faded. Y grows upwards, and later shapes cover earlier ones, so outlines are
 * usually a larger ink shape under a smaller fill. The level faces share Tile for their
 * background, DrawStar serves both the single star and the completed face, and the locked face
 * draws the Lock sprite inside itself.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The menu's and level pages' own pictures: the sky, the hero's island, the round-button icons, the three level
/// button faces and the progress lamps. Chunky shapes with the game's dark outline, so they read at 540×960.
/// </summary>
public static class MenuArt
{
    /// <summary>
    /// The outline takes the tint too, so it fades and darkens along with the fill it surrounds.
    /// </summary>
    private static Color Ink(Color tint) => Palette.Ink * tint;

    public static readonly Sprite Sky = new("menu/sky", static (ctx, r, tint) =>
    {
        // The first colour is the top of the gradient and the second the bottom, as in Tile.
        ctx.Rect(r.X, r.Y, r.Width, r.Height, Color.FromBytes(96, 188, 255) * tint, Color.FromBytes(255, 222, 168) * tint);
        // Far hills first, paler, so the island in front stands out.
        (float X, float Y, float Rx, float Ry, Color C)[] hills =
        [
            (0.1f, 0.3f, 0.55f, 0.12f, Color.FromBytes(158, 218, 150)),
            (0.9f, 0.28f, 0.5f, 0.11f, Color.FromBytes(140, 206, 130)),
            (0.45f, 0.18f, 0.8f, 0.12f, Color.FromBytes(104, 186, 96)),
        ];
        // Order matters: the last hill spans 0.06 to 0.30 of the height and hides the undersides
        // of the two pale ones, which end at 0.18 and 0.17, above the ground strip's top at 0.14.
        foreach (var h in hills)
            ctx.Ellipse(new Vector2(r.X + r.Width * h.X, r.Y + r.Height * h.Y), r.Width * h.Rx, r.Height * h.Ry, h.C * tint);
        ctx.Rect(r.X, r.Y, r.Width, r.Height * 0.14f, Color.FromBytes(86, 168, 84) * tint, Color.FromBytes(66, 140, 70) * tint);
        // Centre as fractions of the rectangle, then the cloud's size.
        foreach (var (cx, cy, s) in new[] { (0.16f, 0.8f, 1f), (0.82f, 0.74f, 0.85f), (0.55f, 0.9f, 0.6f), (0.3f, 0.62f, 0.5f) })
        {
            var c = new Vector2(r.X + r.Width * cx, r.Y + r.Height * cy);
            // Taken from the width alone, so the puffs stay round in a tall rectangle. At 1080
            // wide the first cloud's main puff has a radius of 86.4.
            float u = r.Width * 0.08f * s;
            var white = Color.White.WithAlpha(0.85f) * tint;
            ctx.Circle(c, u, white);
            ctx.Circle(c + new Vector2(u * 0.9f, -u * 0.2f), u * 0.75f, white);
            ctx.Circle(c + new Vector2(-u * 0.9f, -u * 0.25f), u * 0.7f, white);
        }
    }, new Vector2(1080, 1920));

    /// <summary>A floating island: a lit grass top over a darker earth side and a soft shadow.</summary>
    public static readonly Sprite Island = new("menu/island", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float w = r.Width / 2f, h = r.Height / 2f;
        ctx.Ellipse(new Vector2(c.X, r.Y + h * 0.12f), w * 0.7f, h * 0.12f, Color.Black.WithAlpha(0.18f) * tint);
        // The ink silhouette, drawn a little larger than the earth that follows. The flat upper
        // edges of both, at 0.3h, are hidden by the grass ellipses.
        ctx.Polygon([new(c.X - w * 0.98f, c.Y + h * 0.3f), new(c.X + w * 0.98f, c.Y + h * 0.3f), new(c.X + w * 0.5f, c.Y - h * 0.55f),
                     new(c.X, c.Y - h * 0.8f), new(c.X - w * 0.5f, c.Y - h * 0.55f)], Ink(tint));
        ctx.Polygon([new(c.X - w * 0.92f, c.Y + h * 0.3f), new(c.X + w * 0.92f, c.Y + h * 0.3f), new(c.X + w * 0.45f, c.Y - h * 0.48f),
                     new(c.X, c.Y - h * 0.7f), new(c.X - w * 0.45f, c.Y - h * 0.48f)], Color.FromBytes(150, 96, 58) * tint);
        ctx.Ellipse(new Vector2(c.X, c.Y + h * 0.35f), w, h * 0.42f, Ink(tint));
        // Smaller than the ink ellipse and raised by 0.03h, so the rim is thicker in front: 0.09h
        // below against 0.03h above, or 13.5 and 4.5 units at a height of 300.
        ctx.Ellipse(new Vector2(c.X, c.Y + h * 0.38f), w * 0.96f, h * 0.36f, Color.FromBytes(98, 196, 88) * tint);
        ctx.Ellipse(new Vector2(c.X - w * 0.2f, c.Y + h * 0.48f), w * 0.6f, h * 0.18f, Color.FromBytes(140, 222, 120) * tint);
    }, new Vector2(700, 300));

    public static readonly Sprite Crown = new("menu/crown", static (ctx, r, tint) =>
    {
        // Measures from the lower left corner in fractions of the rectangle, unlike the icons
        // below, which work from the centre.
        Vector2 P(float u, float v) => new(r.X + r.Width * u, r.Y + r.Height * v);
        ReadOnlySpan<Vector2> outline = [P(0.05f, 0.1f), P(0.95f, 0.1f), P(1f, 0.8f), P(0.75f, 0.5f), P(0.5f, 0.95f), P(0.25f, 0.5f), P(0f, 0.8f)];
        Span<Vector2> grown = stackalloc Vector2[outline.Length];
        // Pushes each point a tenth further from the centre to form the outline. The middle tip
        // goes from 0.95 to 0.995 of the height, while the side tips go 5% of the width past the
        // rectangle, 13 units at 260.
        for (int i = 0; i < outline.Length; i++) grown[i] = outline[i] + (outline[i] - r.Center) * 0.1f;
        ctx.Polygon(grown, Ink(tint));
        ctx.Polygon(outline, Palette.HeroGold * tint);
        ctx.Rect(r.X + r.Width * 0.05f, r.Y + r.Height * 0.1f, r.Width * 0.9f, r.Height * 0.2f, Palette.HeroGoldDark * tint);
        // The jewels sit on the three tips, and the middle one is higher. The exact float
        // comparison holds because u comes from the same 0.5 literal.
        foreach (var u in new[] { 0f, 0.5f, 1f }) ctx.Circle(P(u, u == 0.5f ? 0.95f : 0.8f), r.Width * 0.07f, Palette.HeroCape * tint);
    }, new Vector2(260, 190));

    // ---- round-button icons (white on the button's colour) ----

    public static readonly Sprite LevelsIcon = new("menu/levels", static (ctx, r, tint) =>
    {
        // Three cells and two gaps fill 0.92 of the width, leaving a 4% margin on either side.
        float cell = r.Width * 0.26f, gap = r.Width * 0.07f, x0 = r.Center.X - cell * 1.5f - gap, y0 = r.Center.Y - cell * 1.5f - gap;
        for (int i = 0; i < 9; i++)
        {
            float x = x0 + (i % 3) * (cell + gap), y = y0 + (i / 3) * (cell + gap);
            // Rows count upwards from the bottom, so index 6 (column 0, row 2) is the top left
            // cell.
            ctx.RoundedRect(x, y, cell, cell, cell * 0.25f, (i == 6 ? Palette.UiYellow : Color.White) * tint);
        }
    }, new Vector2(96, 96));

    public static readonly Sprite SkinIcon = new("menu/skins", static (ctx, r, tint) =>
    {
        // A cape on a hanger: the shop sells looks.
        var c = r.Center;
        float u = r.Width / 2f;
        ctx.Line(c + new Vector2(-u * 0.7f, u * 0.35f), c + new Vector2(0, u * 0.8f), u * 0.12f, Color.White * tint);
        ctx.Line(c + new Vector2(u * 0.7f, u * 0.35f), c + new Vector2(0, u * 0.8f), u * 0.12f, Color.White * tint);
        // Drawn after the hanger, so it covers the lower ends of both bars at 0.35u.
        ctx.Polygon([c + new Vector2(-u * 0.75f, u * 0.35f), c + new Vector2(u * 0.75f, u * 0.35f), c + new Vector2(u * 0.95f, -u * 0.85f),
                     c + new Vector2(-u * 0.95f, -u * 0.85f)], Color.White * tint);
        // The neckline is a yellow triangle painted on the cape, not a gap in it.
        ctx.Polygon([c + new Vector2(-u * 0.3f, u * 0.35f), c + new Vector2(u * 0.3f, u * 0.35f), c + new Vector2(0, -u * 0.1f)], Palette.UiYellow * tint);
    }, new Vector2(96, 96));

    public static readonly Sprite SpinIcon = new("menu/spin", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = r.Width / 2f;
        ctx.Circle(c, u * 0.92f, Color.White * tint);
        Color[] seg = [Palette.UiRed, Palette.UiYellow, Palette.UiGreen, Palette.UiBlue, Palette.UiPurple, Palette.UiOrange];
        // Six slices of 60 degrees close the circle, so the colour array must keep six entries.
        // Their radius of 0.78u leaves a white rim of 0.14u.
        for (int i = 0; i < 6; i++) ctx.Pie(c, u * 0.78f, i * 60f, 60f, seg[i] * tint);
        ctx.Circle(c, u * 0.2f, Color.White * tint);
        // The pointer hangs from the top edge down to 0.62u, so it overlaps the slices and has to
        // be drawn after them.
        ctx.Triangle(c + new Vector2(-u * 0.18f, u), c + new Vector2(u * 0.18f, u), c + new Vector2(0, u * 0.62f), Ink(tint));
    }, new Vector2(96, 96));

    public static readonly Sprite TrophyIcon = new("menu/trophy", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = r.Width / 2f;
        var w = Color.White * tint;
        // The handles are whole rings; the cup is the same white and fills their inner parts, so
        // only the outer curves show.
        ctx.Ring(c + new Vector2(-u * 0.55f, u * 0.35f), u * 0.28f, u * 0.12f, w);
        ctx.Ring(c + new Vector2(u * 0.55f, u * 0.35f), u * 0.28f, u * 0.12f, w);
        ctx.Polygon([c + new Vector2(-u * 0.65f, u * 0.8f), c + new Vector2(u * 0.65f, u * 0.8f), c + new Vector2(u * 0.35f, -u * 0.05f),
                     c + new Vector2(-u * 0.35f, -u * 0.05f)], w);
        // The stem runs from -0.5u up to the centre, which overlaps the cup's foot at -0.05u and
        // meets the top of the base, so no gap shows.
        ctx.Rect(c.X - u * 0.12f, c.Y - u * 0.5f, u * 0.24f, u * 0.5f, w);
        ctx.RoundedRect(c.X - u * 0.5f, c.Y - u * 0.85f, u, u * 0.35f, u * 0.1f, w);
        ctx.Circle(c + new Vector2(0, u * 0.42f), u * 0.16f, Palette.UiYellow * tint);
    }, new Vector2(96, 96));

    public static readonly Sprite GiftIcon = new("menu/gift", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = r.Width / 2f;
        var w = Color.White * tint;
        ctx.RoundedRect(c.X - u * 0.8f, c.Y - u * 0.85f, u * 1.6f, u * 1.05f, u * 0.12f, w);
        // The lid starts at 0.1u and the box ends at 0.2u; the overlap keeps the two joined.
        ctx.RoundedRect(c.X - u * 0.92f, c.Y + u * 0.1f, u * 1.84f, u * 0.38f, u * 0.1f, w);
        // Runs from the bottom of the box to 0.48u, exactly the top of the lid. Change its height
        // along with theirs.
        ctx.Rect(c.X - u * 0.14f, c.Y - u * 0.85f, u * 0.28f, u * 1.33f, Palette.UiRed * tint);
        ctx.Ring(c + new Vector2(-u * 0.3f, u * 0.68f), u * 0.24f, u * 0.12f, w);
        ctx.Ring(c + new Vector2(u * 0.3f, u * 0.68f), u * 0.24f, u * 0.12f, w);
    }, new Vector2(96, 96));

    public static readonly Sprite GearIcon = new("menu/gear", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = r.Width / 2f;
        var w = Color.White * tint;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Eight teeth, 45 degrees apart. They start at 0.45u, inside the 0.66u body drawn
            // next, so their inner ends are hidden.
            ctx.Line(c + d * u * 0.45f, c + d * u * 0.92f, u * 0.32f, w);
        }
        ctx.Circle(c, u * 0.66f, w);
        // The hole is a painted dark blue disc, not a cut-out, so it does not pick up the colour
        // of the button behind it.
        ctx.Circle(c, u * 0.28f, Palette.UiBlueDark * tint);
    }, new Vector2(96, 96));

    /// <summary>Crossed swords: the arena.</summary>
    public static readonly Sprite SwordsIcon = new("menu/swords", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = r.Width / 2f;
        // The sign mirrors the sword left to right; the one for 1 is drawn second and lies on top
        // at the crossing.
        foreach (var s in new[] { -1f, 1f })
        {
            var tip = c + new Vector2(s * u * 0.75f, u * 0.8f);
            var hilt = c + new Vector2(-s * u * 0.55f, -u * 0.5f);
            ctx.Line(hilt, tip, u * 0.22f, Ink(tint));
            ctx.Line(hilt, tip, u * 0.12f, Color.FromBytes(230, 236, 245) * tint);
            var guard = c + new Vector2(-s * u * 0.38f, -u * 0.28f);
            // The guard must cross its blade at a right angle. For s = 1 the blade climbs to the
            // right and the guard falls from (-0.22u, 0.22u) to (0.22u, -0.22u); for s = -1 both
            // slopes flip.
            ctx.Line(guard + new Vector2(-u * 0.22f, -s * u * 0.22f * -1), guard + new Vector2(u * 0.22f, s * u * 0.22f * -1), u * 0.14f, Palette.HeroGold * tint);
            ctx.Circle(c + new Vector2(-s * u * 0.68f, -u * 0.62f), u * 0.12f, Palette.HeroGold * tint);
        }
    }, new Vector2(96, 96));

    /// <summary>An arched door: the dungeon.</summary>
    public static readonly Sprite DoorIcon = new("menu/door", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = r.Width / 2f;
        ctx.Circle(c + new Vector2(0, u * 0.15f), u * 0.72f, Ink(tint));
        // Reaches up to 0.15u, the circle's centre, and is as wide as the circle, so the straight
        // sides run smoothly into the arch.
        ctx.Rect(c.X - u * 0.72f, c.Y - u * 0.9f, u * 1.44f, u * 1.05f, Ink(tint));
        // The same arch with a radius of 0.58u, leaving a frame 0.14u wide at the sides and top.
        ctx.Circle(c + new Vector2(0, u * 0.15f), u * 0.58f, Color.FromBytes(150, 100, 60) * tint);
        ctx.Rect(c.X - u * 0.58f, c.Y - u * 0.8f, u * 1.16f, u * 0.95f, Color.FromBytes(150, 100, 60) * tint);
        ctx.Line(c + new Vector2(0, -u * 0.8f), c + new Vector2(0, u * 0.72f), u * 0.08f, Ink(tint));
        ctx.Circle(c + new Vector2(u * 0.25f, -u * 0.2f), u * 0.1f, Palette.HeroGold * tint);
    }, new Vector2(96, 96));

    /// <summary>A padlock: a locked level or a closed stage.</summary>
    public static readonly Sprite Lock = new("menu/lock", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = r.Width / 2f;
        // Only a half ring is drawn for the shackle. Its ends at 0.15u disappear behind the body,
        // whose ink shape reaches 0.25u and is therefore drawn later.
        ctx.Ring(c + new Vector2(0, u * 0.15f), u * 0.5f, u * 0.26f, Ink(tint), 0f, 180f);
        ctx.Ring(c + new Vector2(0, u * 0.15f), u * 0.5f, u * 0.14f, Color.FromBytes(200, 206, 216) * tint, 0f, 180f);
        ctx.RoundedRect(c.X - u * 0.8f, c.Y - u * 0.9f, u * 1.6f, u * 1.15f, u * 0.22f, Ink(tint));
        // Inset by 0.12u on all four sides, which gives the outline an even width.
        ctx.RoundedRect(c.X - u * 0.68f, c.Y - u * 0.78f, u * 1.36f, u * 0.91f, u * 0.16f, Palette.HeroGold * tint);
        ctx.Circle(c + new Vector2(0, -u * 0.22f), u * 0.16f, Ink(tint));
        ctx.Rect(c.X - u * 0.06f, c.Y - u * 0.55f, u * 0.12f, u * 0.32f, Ink(tint));
    }, new Vector2(96, 96));

    public static readonly Sprite Star = new("menu/star", static (ctx, r, tint) => DrawStar(ctx, r.Center, r.Width / 2f, Palette.UiYellow * tint, tint),
        new Vector2(96, 96));

    // ---- level button faces: the number sits in the top part, the state's mark below it ----

    public static readonly Sprite LevelComplete = new("menu/levelComplete", static (ctx, r, tint) =>
    {
        Tile(ctx, r, Palette.UiGreen, Palette.UiGreenDark, tint);
        float u = r.Width * 0.13f;
        // At 220 wide u is 28.6, so the outer stars sit about 60 units from the middle, and the
        // centre star is raised by 10 to form a shallow arc.
        for (int i = -1; i <= 1; i++)
            DrawStar(ctx, new Vector2(r.Center.X + i * u * 2.1f, r.Y + r.Height * 0.24f + (i == 0 ? u * 0.35f : 0f)), u, Palette.UiYellow * tint, tint);
    }, new Vector2(220, 230));

    public static readonly Sprite LevelWaiting = new("menu/levelWaiting", static (ctx, r, tint) =>
    {
        Tile(ctx, r, Palette.UiOrange, Palette.UiOrangeDark, tint);
        // A play arrow: this is the next level to play.
        var c = new Vector2(r.Center.X, r.Y + r.Height * 0.24f);
        float u = r.Width * 0.14f;
        // The alpha is set after tinting here, so the tint's own alpha is multiplied in by hand.
        // Without it the disc would not fade with the rest of the button.
        ctx.Circle(c, u * 1.25f, Ink(tint).WithAlpha(0.35f * tint.A));
        // Reaches further right than left, 0.8u against 0.5u, which puts the triangle's centre of
        // mass close to the middle of the disc.
        ctx.Triangle(c + new Vector2(-u * 0.5f, u * 0.75f), c + new Vector2(-u * 0.5f, -u * 0.75f), c + new Vector2(u * 0.8f, 0), Color.White * tint);
    }, new Vector2(220, 230));

    public static readonly Sprite LevelLocked = new("menu/levelLocked", static (ctx, r, tint) =>
    {
        Tile(ctx, r, Color.FromBytes(168, 172, 184), Color.FromBytes(118, 122, 138), tint);
        float u = r.Width * 0.2f;
        var c = new Vector2(r.Center.X, r.Y + r.Height * 0.25f);
        // Draws the padlock into a square of 0.4 of the tile's width, 88 units at 220. The tint is
        // passed on so that lock and tile fade together, and changes to Lock show here as well.
        Lock.Draw(ctx, new Rect(c.X - u, c.Y - u, u * 2, u * 2), tint);
    }, new Vector2(220, 230));

    // ---- progress lamps ----

    public static readonly Sprite LampOn = new("menu/lampOn", static (ctx, r, tint) =>
    {
        var c = r.Center;
        // The shorter side sets the radius, so the lamp stays round and inside a rectangle that is
        // not square.
        float u = MathF.Min(r.Width, r.Height) / 2f;
        ctx.Circle(c, u, Ink(tint));
        ctx.Circle(c, u * 0.8f, Palette.UiYellow * tint);
        ctx.Circle(c + new Vector2(-u * 0.25f, u * 0.25f), u * 0.25f, Color.White.WithAlpha(0.8f) * tint);
    }, new Vector2(64, 64));

    /// <summary>
    /// Uses the same radii as the lit lamp, so swapping one for the other does not shift or resize
    /// it.
    /// </summary>
    public static readonly Sprite LampOff = new("menu/lampOff", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = MathF.Min(r.Width, r.Height) / 2f;
        ctx.Circle(c, u, Ink(tint));
        ctx.Circle(c, u * 0.8f, Color.FromBytes(96, 90, 110) * tint);
    }, new Vector2(64, 64));

    /// <summary>
    /// Draws the shared button background from back to front: shadow, ink edge, coloured face,
    /// gloss. Callers add their mark afterwards, on top.
    /// </summary>
    private static void Tile(DrawContext ctx, Rect r, Color top, Color bottom, Color tint)
    {
        float rad = r.Width * 0.2f;
        // Shifted down by 4% of the height, so the shadow shows below the tile and leaves the
        // rectangle by 9.2 units at a height of 230.
        ctx.RoundedRect(r.X, r.Y - r.Height * 0.04f, r.Width, r.Height, rad, Color.Black.WithAlpha(0.25f) * tint);
        ctx.RoundedRect(r.X, r.Y, r.Width, r.Height, rad, Ink(tint));
        float b = r.Width * 0.045f;
        // The corner radius shrinks by the same amount as the edge, which keeps the rim evenly
        // thick around the corners: at 220 wide the edge is 9.9 and the radius goes from 44 to
        // 34.1.
        ctx.RoundedRect(r.X + b, r.Y + b, r.Width - 2 * b, r.Height - 2 * b, rad - b, top.Shade(0.15f) * tint, bottom * tint);
        // A faint light band from 0.55 to 0.93 of the height, in the upper part where the number
        // sits.
        ctx.RoundedRect(r.X + b * 2.2f, r.Y + r.Height * 0.55f, r.Width - b * 4.4f, r.Height * 0.38f, rad * 0.7f, Color.White.WithAlpha(0.18f) * tint);
    }

    /// <summary>
    /// The fill must come in already tinted; the tint is used here only for the outline. The
    /// outline reaches 1.18 times the radius, so a caller has to allow for more than the radius it
    /// passes.
    /// </summary>
    private static void DrawStar(DrawContext ctx, Vector2 c, float radius, Color fill, Color tint)
    {
        Span<Vector2> outer = stackalloc Vector2[10];
        Span<Vector2> inner = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and turns 36 degrees a step, with even points as tips and odd
            // ones as notches at 0.45. Point 0 is (0, 1) and point 1, at 126 degrees, is about
            // (-0.26, 0.36).
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float k = i % 2 == 0 ? 1f : 0.45f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * k;
            // Scaling from the centre makes the rim wider at the tips than in the notches: for a
            // radius of 28.6, about 5.1 against 2.3.
            outer[i] = c + d * radius * 1.18f;
            inner[i] = c + d * radius;
        }
        ctx.Polygon(outer, Ink(tint));
        ctx.Polygon(inner, fill);
    }
}
