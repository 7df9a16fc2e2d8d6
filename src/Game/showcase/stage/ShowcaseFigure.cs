/*
 * Draws one character from plain shapes in a space where the figure is about one unit high, then
 * scales it by Height. Draw lays down the ground shadow, runs Shapes twice, first enlarged in ink
 * and then at true size in colour, and finishes with Face. Both passes must draw the same
 * silhouette, or a part would lose its outline. Kind selects the colours, headwear and expression,
 * and is read afresh on each draw, so it can change at any time.
 */
using System.Numerics;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>
/// A chunky little character: body, head, face and headwear, with one dark outline around the whole
/// silhouette. Its origin is between the feet; it is <see cref="Height"/> world units tall.
/// </summary>
internal sealed class ShowcaseFigure : Renderer2D
{
    /// <summary>
    /// Measured before the Height scale, so outlines thicken with the figure: at a Height of 1.28
    /// it comes to about 0.058 world units.
    /// </summary>
    private const float Outline = 0.045f;

    public ShowcaseFigureKind Kind { get; set; }
    /// <summary>
    /// A scale factor on the unit-high shapes. The bare head ends at 0.95 and headwear rises above
    /// it: the crown's tip is at 1.16, so a king with Height 0.95 reaches about 1.10.
    /// </summary>
    public float Height { get; set; } = 1f;

    public override void Draw(DrawContext ctx)
    {
        // The shadow is drawn before the Push, so it has to multiply by Height itself; moved
        // inside the scaled block it would be scaled twice.
        ctx.SoftShadow(new Vector2(0, 0.01f), 0.34f * Height, 0.09f * Height, 0.3f);
        ctx.Push(Matrix3x2.CreateScale(Height));
        // Outline pass first, then the fills, so the outline hugs the silhouette and not each part.
        Shapes(ctx, Outline, outline: true);
        Shapes(ctx, 0f, outline: false);
        Face(ctx);
        ctx.Pop();
    }

    /// <summary>
    /// Boss has no arm of its own: it takes the default one, as would any kind added to the enum
    /// without an arm here.
    /// </summary>
    private (Color Body, Color Skin, Color Trim) Colours => Kind switch
    {
        ShowcaseFigureKind.King => (ShowcasePalette.Royal, ShowcasePalette.Skin, ShowcasePalette.Gold),
        ShowcaseFigureKind.Soldier => (Color.FromHex("#4E8CF0"), ShowcasePalette.Skin, ShowcasePalette.Steel),
        ShowcaseFigureKind.Goblin => (ShowcasePalette.EnemyBody, ShowcasePalette.EnemySkin, Color.FromHex("#5A1E1A")),
        _ => (ShowcasePalette.BossBody, ShowcasePalette.BossSkin, Color.FromHex("#2A0E12")),
    };

    /// <summary>
    /// Grows each silhouette shape by o on every side, so positions shift by o and sizes gain 2 *
    /// o: the body, 0.5 wide from x -0.25, becomes 0.59 wide from -0.295. With outline set, C turns
    /// each fill into ink. Later shapes cover earlier ones, so the order here is the layering.
    /// </summary>
    private void Shapes(DrawContext ctx, float o, bool outline)
    {
        var (body, skin, trim) = Colours;
        Color C(Color fill) => outline ? ShowcasePalette.Ink : fill;

        if (Kind == ShowcaseFigureKind.King)
        {
            ReadOnlySpan<Vector2> cape = [new(-0.2f - o, 0.52f + o), new(0.2f + o, 0.52f + o), new(0.34f + o, 0.03f - o), new(-0.34f - o, 0.03f - o)];
            ctx.ConvexPolygon(cape, C(ShowcasePalette.Cape));
        }
        if (Kind == ShowcaseFigureKind.Soldier)
            ctx.Line(new Vector2(0.3f, 0.02f), new Vector2(0.3f, 0.95f), 0.05f + 2 * o, C(ShowcasePalette.Rope.Shade(0.2f)));

        // Feet and body.
        ctx.RoundedRect(-0.2f - o, -o, 0.16f + 2 * o, 0.12f + 2 * o, 0.05f + o, C(body.Shade(-0.45f)));
        ctx.RoundedRect(0.04f - o, -o, 0.16f + 2 * o, 0.12f + 2 * o, 0.05f + o, C(body.Shade(-0.45f)));
        ctx.RoundedRect(-0.25f - o, 0.08f - o, 0.5f + 2 * o, 0.44f + 2 * o, 0.14f + o, C(body.Shade(0.12f)), C(body.Shade(-0.12f)));
        // This band lies inside the body and adds nothing to the silhouette, so it is left out of
        // the ink pass.
        if (!outline) ctx.Rect(-0.25f, 0.2f, 0.5f, 0.07f, trim);

        if (Kind == ShowcaseFigureKind.Boss)
        {
            // Spiked shoulder guards make the boss read as a boss from across the board.
            foreach (float sx in new[] { -1f, 1f })
            {
                // Multiplying x by sx mirrors one set of corners to both sides; o is applied
                // before the sign, so it pushes outwards on either side.
                ReadOnlySpan<Vector2> spike = [new(sx * (0.2f - o), 0.5f + o), new(sx * (0.46f + o * 1.5f), 0.62f + o), new(sx * (0.3f + o), 0.38f - o)];
                ctx.ConvexPolygon(spike, C(trim.Shade(0.25f)));
            }
        }

        // Head.
        ctx.Circle(new Vector2(0, 0.7f), 0.25f + o, C(skin));
        if (!outline) ctx.Ellipse(new Vector2(-0.07f, 0.79f), 0.12f, 0.07f, Color.White.WithAlpha(0.25f), Color.White.WithAlpha(0f));

        switch (Kind)
        {
            case ShowcaseFigureKind.King:
                // The two notches at y 0.99 make the shape concave, hence Polygon and not
                // ConvexPolygon. They stay put when o grows while the points move out.
                ReadOnlySpan<Vector2> crown = [new(-0.19f - o, 0.85f - o), new(0.19f + o, 0.85f - o), new(0.22f + o, 1.1f + o), new(0.1f, 0.99f), new(0f, 1.16f + o), new(-0.1f, 0.99f), new(-0.22f - o, 1.1f + o)];
                ctx.Polygon(crown, C(ShowcasePalette.Gold));
                if (!outline)
                {
                    ctx.Rect(-0.19f, 0.85f, 0.38f, 0.05f, ShowcasePalette.GoldDark);
                    ctx.Circle(new Vector2(0, 0.95f), 0.035f, ShowcasePalette.Cape);
                }
                break;
            case ShowcaseFigureKind.Soldier:
                ctx.Pie(new Vector2(0, 0.76f), 0.27f + o, 0f, 180f, C(trim));
                if (!outline) ctx.Rect(-0.27f, 0.74f, 0.54f, 0.05f, trim.Shade(-0.25f));
                ctx.Circle(new Vector2(0, 1.05f), 0.06f + o, C(ShowcasePalette.Cape));
                break;
            default:
                // Goblin and Boss share this branch. The factor moves only the horn tip: from
                // (0.3, 1.1) for a goblin to about (0.39, 1.14) for a boss.
                float big = Kind == ShowcaseFigureKind.Boss ? 1.3f : 1f;
                foreach (float sx in new[] { -1f, 1f })
                {
                    ReadOnlySpan<Vector2> horn = [new(sx * (0.12f - o), 0.88f - o), new(sx * (0.24f + o), 0.84f - o), new(sx * (0.3f + o) * big, (0.98f + 0.12f * big) + o)];
                    ctx.ConvexPolygon(horn, C(ShowcasePalette.Horn));
                }
                break;
        }
    }

    private void Face(DrawContext ctx)
    {
        bool mean = Kind is ShowcaseFigureKind.Goblin or ShowcaseFigureKind.Boss;
        foreach (float sx in new[] { -1f, 1f })
        {
            var eye = new Vector2(sx * 0.09f, 0.7f);
            ctx.Ellipse(eye, 0.04f, 0.055f, ShowcasePalette.Ink);
            // The glint's offset is not mirrored by sx, so both eyes catch the light from the same
            // side.
            ctx.Circle(eye + new Vector2(0.012f, 0.02f), 0.015f, Color.White);
            // Brows low at the middle read as a scowl.
            if (mean) ctx.Line(eye + new Vector2(-sx * 0.05f, 0.065f), eye + new Vector2(sx * 0.06f, 0.115f), 0.035f, ShowcasePalette.Ink);
            else ctx.Ellipse(new Vector2(sx * 0.15f, 0.62f), 0.05f, 0.03f, Color.FromHex("#FF8A8A").WithAlpha(0.6f));
        }
        if (mean)
        {
            ctx.Line(new Vector2(-0.07f, 0.585f), new Vector2(0.07f, 0.585f), 0.03f, ShowcasePalette.Ink);
            foreach (float sx in new[] { -1f, 1f })
            {
                // The fangs start at 0.575, within the mouth line's 0.57 to 0.60, so no gap shows
                // between them and the lip.
                ReadOnlySpan<Vector2> fang = [new(sx * 0.06f, 0.575f), new(sx * 0.025f, 0.575f), new(sx * 0.045f, 0.535f)];
                ctx.ConvexPolygon(fang, Color.White);
            }
        }
        else ctx.Ring(new Vector2(0, 0.63f), 0.05f, 0.025f, ShowcasePalette.Ink, 200f, 140f);
    }
}
