/*
 * Draws each theme's scenery from circles, ellipses, triangles and rectangles, coloured by the
 * BackdropPalette handed to each factory method. Sets calls the factories once, when the class is
 * initialised, and keeps the resulting sprites; the lambdas inside them run later, whenever a
 * sprite is painted. Each lambda works in fractions of the rectangle r it is given, with r.Y as
 * the bottom edge and y growing upwards, so a piece scales with its rectangle. Later shapes cover
 * earlier ones, so the order of calls within a lambda matters.
 */
using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>The scenery of the four themes, drawn in code: standing pieces (some wide) and flat ground pieces.</summary>
public static class BackdropArt
{
    /// <summary>Per theme: the standing scenery and the ground decorations.</summary>
    public static readonly IReadOnlyDictionary<BackgroundType, (Sprite[] Decors, Sprite[] Ground)> Sets = new Dictionary<BackgroundType, (Sprite[], Sprite[])>
    {
        // One factory serves several themes under different names and palettes: Rocks also makes
        // the desert mesa and the snow drift. A theme without an entry here makes an indexer
        // lookup throw KeyNotFoundException, so a new BackgroundType needs its own line.
        [BackgroundType.grass] = ([Tree("grass/tree", Palette.Grass), Bush("grass/bush", Palette.Grass), Rocks("grass/rocks", Palette.Grass, 130)], [Tuft("grass/tuft", Palette.Grass), Flowers("grass/flowers")]),
        [BackgroundType.desert] = ([Cactus("desert/cactus", Palette.Desert), Rocks("desert/mesa", Palette.Desert, 150), Bush("desert/shrub", Palette.Desert)], [Pebbles("desert/pebbles", Palette.Desert), Tuft("desert/tuft", Palette.Desert)]),
        [BackgroundType.snow] = ([Pine("snow/pine", Palette.Snow), Rocks("snow/drift", Palette.Snow, 130), Pine("snow/smallpine", Palette.Snow, 0.7f)], [Pebbles("snow/stones", Palette.Snow), Tuft("snow/frost", Palette.Snow)]),
        [BackgroundType.swamp] = ([Reeds("swamp/reeds", Palette.Swamp), Tree("swamp/willow", Palette.Swamp), Pond("swamp/pond", Palette.Swamp)], [Tuft("swamp/moss", Palette.Swamp), Pebbles("swamp/stones", Palette.Swamp)]),
    };

    private static Sprite Tree(string name, BackdropPalette t) => new(name, (ctx, r) =>
    {
        // u is half the width. The crown's radii use it so the circles stay round, while heights
        // follow r.Height. At 110 by 150, u is 55 and the trunk runs from 7.5 to 82.5.
        var c = r.Center; float u = r.Width / 2f;
        ctx.SoftShadow(new Vector2(c.X, r.Y + 0.08f * r.Height), 0.6f * u, 0.12f * u);
        ctx.RoundedRect(c.X - 0.12f * u, r.Y + 0.05f * r.Height, 0.24f * u, 0.5f * r.Height, 0.06f * u, t.GroundSide, t.GroundSideDark);
        // Drawn after the trunk to hide its top: at 110 by 150 this circle spans heights 49 to
        // 137. The lighter circle sits up and to the left, leaving a dark rim at the lower right.
        ctx.Circle(new Vector2(c.X, r.Y + 0.62f * r.Height), 0.8f * u, t.FoliageDark);
        ctx.Circle(new Vector2(c.X - 0.1f * u, r.Y + 0.66f * r.Height), 0.68f * u, t.Foliage);
        ctx.Circle(new Vector2(c.X - 0.3f * u, r.Y + 0.75f * r.Height), 0.22f * u, t.Foliage.Shade(0.25f));
    }, new Vector2(110, 150));

    /// <summary>
    /// k scales only the sprite's size, since the painting is all fractions: 0.7 gives a 70 by 112
    /// pine with the same shape.
    /// </summary>
    private static Sprite Pine(string name, BackdropPalette t, float k = 1f) => new(name, (ctx, r) =>
    {
        var c = r.Center; float w = r.Width, h = r.Height;
        ctx.SoftShadow(new Vector2(c.X, r.Y + 0.06f * h), 0.4f * w, 0.06f * w);
        ctx.Rect(c.X - 0.06f * w, r.Y, 0.12f * w, 0.2f * h, t.GroundSideDark);
        for (int i = 0; i < 3; i++)
        {
            // Tiers go bottom to top, each narrower and overlapping the last by 0.15h: the first
            // spans 0.15h to 0.55h with half-width 0.5w, the second starts at 0.4h with 0.38w.
            // Drawing upwards lets each tier cover the tip below it.
            float y0 = r.Y + (0.15f + 0.25f * i) * h, half = (0.5f - 0.12f * i) * w;
            ctx.Triangle(new Vector2(c.X - half, y0), new Vector2(c.X + half, y0), new Vector2(c.X, y0 + 0.4f * h), t.FoliageDark, t.Foliage, t.Foliage.Shade(0.2f));
            // Snow along the tier's lower edge. The 0.8 keeps it inside the sloping sides, which
            // have narrowed to 0.95 of the half-width at this height.
            ctx.Line(new Vector2(c.X - half * 0.8f, y0 + 0.02f * h), new Vector2(c.X + half * 0.8f, y0 + 0.02f * h), 0.05f * h, Color.White.WithAlpha(0.85f));
        }
    }, new Vector2(100 * k, 160 * k));

    private static Sprite Cactus(string name, BackdropPalette t) => new(name, (ctx, r) =>
    {
        var c = r.Center; float w = r.Width, h = r.Height;
        ctx.SoftShadow(new Vector2(c.X, r.Y + 0.05f * h), 0.4f * w, 0.06f * w);
        // The corner radius is half the width, here and on the arms, which gives fully rounded
        // ends.
        ctx.RoundedRect(c.X - 0.14f * w, r.Y + 0.04f * h, 0.28f * w, 0.9f * h, 0.14f * w, t.Foliage, t.FoliageDark);
        ctx.RoundedRect(c.X - 0.42f * w, r.Y + 0.4f * h, 0.16f * w, 0.35f * h, 0.08f * w, t.Foliage, t.FoliageDark);
        ctx.RoundedRect(c.X + 0.26f * w, r.Y + 0.5f * h, 0.16f * w, 0.3f * h, 0.08f * w, t.Foliage, t.FoliageDark);
        // Joins the left arm to the body. It ends at 0.12w from the centre, 0.02w inside the
        // body's edge at 0.14w, so no gap shows; the right joint mirrors this.
        ctx.Rect(c.X - 0.42f * w, r.Y + 0.4f * h, 0.3f * w, 0.1f * w, t.FoliageDark);
        ctx.Rect(c.X + 0.12f * w, r.Y + 0.5f * h, 0.3f * w, 0.1f * w, t.FoliageDark);
    }, new Vector2(90, 140));

    private static Sprite Bush(string name, BackdropPalette t) => new(name, (ctx, r) =>
    {
        var c = r.Center; float w = r.Width, h = r.Height;
        ctx.SoftShadow(new Vector2(c.X, r.Y + 0.1f * h), 0.5f * w, 0.1f * w);
        // The dark side circles go first so the lighter middle one overlaps both. Together they
        // reach 0.48w either side of the centre, just within the rectangle.
        ctx.Circle(new Vector2(c.X - 0.2f * w, r.Y + 0.4f * h), 0.28f * w, t.FoliageDark);
        ctx.Circle(new Vector2(c.X + 0.2f * w, r.Y + 0.4f * h), 0.28f * w, t.FoliageDark);
        ctx.Circle(new Vector2(c.X, r.Y + 0.55f * h), 0.32f * w, t.Foliage);
    }, new Vector2(100, 80));

    // A cluster of three boulders with lit tops: stone colours mixed from the theme's walkway and earth, so each
    // theme's rocks belong to it without reading as bare patches of soil.
    private static Sprite Rocks(string name, BackdropPalette t, float width) => new(name, (ctx, r) =>
    {
        var c = r.Center; float w = r.Width, h = r.Height;
        // Forty percent theme path, sixty percent fixed grey: red becomes 0.4 times the path's red
        // plus 0.372.
        var stone = Color.Lerp(t.Path, new Color(0.62f, 0.64f, 0.68f), 0.6f);
        var dark = Color.Lerp(t.PathDark, new Color(0.36f, 0.38f, 0.44f), 0.6f);
        ctx.SoftShadow(new Vector2(c.X, r.Y + 0.12f * h), 0.48f * w, 0.1f * h);
        // Boulders go from largest to smallest, each overlapping those before it, so the small one
        // ends up in front.
        ctx.Ellipse(new Vector2(c.X - 0.18f * w, r.Y + 0.45f * h), 0.26f * w, 0.36f * h, stone, dark);
        ctx.Ellipse(new Vector2(c.X + 0.2f * w, r.Y + 0.34f * h), 0.2f * w, 0.26f * h, stone.Shade(0.08f), dark);
        ctx.Ellipse(new Vector2(c.X + 0.02f * w, r.Y + 0.22f * h), 0.14f * w, 0.16f * h, stone.Shade(-0.05f), dark);
        // The highlights come last and must stay within their boulders: this one sits at 0.62h,
        // under the left boulder's top at 0.81h.
        ctx.Ellipse(new Vector2(c.X - 0.24f * w, r.Y + 0.62f * h), 0.1f * w, 0.07f * h, Color.White.WithAlpha(0.45f));
        ctx.Ellipse(new Vector2(c.X + 0.15f * w, r.Y + 0.48f * h), 0.07f * w, 0.05f * h, Color.White.WithAlpha(0.4f));
    }, new Vector2(width, 0.55f * width));

    private static Sprite Reeds(string name, BackdropPalette t) => new(name, (ctx, r) =>
    {
        float w = r.Width, h = r.Height;
        for (int i = 0; i < 5; i++)
        {
            float x = r.X + (0.15f + 0.17f * i) * w;
            // Stalks lean outwards from an upright middle one and alternate between 0.6h and
            // 0.68h. The last starts at 0.83w and tips at 0.93w.
            ctx.Line(new Vector2(x, r.Y), new Vector2(x + (i - 2) * 0.05f * w, r.Y + (0.6f + 0.08f * (i % 2)) * h), 0.06f * w, t.FoliageDark, t.Foliage);
            // Repeats the stalk's lean, less half the head's width, to centre the head on the tip.
            // It starts 0.05h below the tip to hide the join; change both lines together.
            ctx.RoundedRect(x + (i - 2) * 0.05f * w - 0.05f * w, r.Y + (0.55f + 0.08f * (i % 2)) * h, 0.1f * w, 0.25f * h, 0.05f * w, t.GroundSide, t.GroundSideDark);
        }
    }, new Vector2(90, 130));

    private static Sprite Pond(string name, BackdropPalette t) => new(name, (ctx, r) =>
    {
        var c = r.Center;
        ctx.Ellipse(c, 0.5f * r.Width, 0.42f * r.Height, t.FoliageDark);
        // Smaller than the rim and shifted up, so the bank shows 0.11h deep at the front but only
        // 0.05h at the back.
        ctx.Ellipse(c + new Vector2(0, 0.03f * r.Height), 0.44f * r.Width, 0.34f * r.Height, t.Accent.Shade(-0.3f), t.FoliageDark);
        ctx.Ellipse(c + new Vector2(-0.15f * r.Width, 0.1f * r.Height), 0.1f * r.Width, 0.06f * r.Height, Color.White.WithAlpha(0.5f));
    }, new Vector2(240, 90));

    private static Sprite Tuft(string name, BackdropPalette t) => new(name, (ctx, r) =>
    {
        float w = r.Width, h = r.Height;
        // Neighbouring blades share a base corner, covering 0.1w to 0.9w without gaps. Even blades
        // reach 0.7h and odd ones the full height, 21 and 30 at the default size.
        for (int i = 0; i < 4; i++)
            ctx.Triangle(new Vector2(r.X + (0.1f + 0.2f * i) * w, r.Y), new Vector2(r.X + (0.3f + 0.2f * i) * w, r.Y), new Vector2(r.X + (0.2f + 0.2f * i) * w, r.Y + (0.7f + 0.3f * (i % 2)) * h), t.FoliageDark);
    }, new Vector2(60, 30));

    private static Sprite Pebbles(string name, BackdropPalette t) => new(name, (ctx, r) =>
    {
        float w = r.Width, h = r.Height;
        ctx.Ellipse(new Vector2(r.X + 0.3f * w, r.Y + 0.45f * h), 0.22f * w, 0.3f * h, t.PathDark);
        // Uses the earth colour, not the path's, to tell the two stones apart; a gap of 0.03w
        // keeps them from touching.
        ctx.Ellipse(new Vector2(r.X + 0.7f * w, r.Y + 0.35f * h), 0.15f * w, 0.22f * h, t.GroundSide);
    }, new Vector2(60, 30));

    /// <summary>
    /// Takes no palette: the blooms have fixed colours, so they look the same in whichever theme
    /// lists them.
    /// </summary>
    private static Sprite Flowers(string name) => new(name, (ctx, r) =>
    {
        float w = r.Width, h = r.Height;
        ctx.Circle(new Vector2(r.X + 0.25f * w, r.Y + 0.5f * h), 0.12f * w, Palette.UiPanel);
        ctx.Circle(new Vector2(r.X + 0.65f * w, r.Y + 0.4f * h), 0.12f * w, Palette.UiYellow);
        ctx.Circle(new Vector2(r.X + 0.45f * w, r.Y + 0.7f * h), 0.1f * w, Palette.Cheek);
    }, new Vector2(50, 30));
}
