/*
 * Draws the title text with a soft shadow, and below it a ribbon carrying the subtitle. The ribbon
 * is sized from the measured subtitle on every draw, so either text can change at run time without
 * further calls.
 */
using System.Numerics;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>The game's name in big outlined letters over a ribbon naming the scene.</summary>
internal sealed class ShowcaseTitle : Renderer2D
{
    public string Title { get; set; } = GameInfo.Logo;
    public string Subtitle { get; set; } = "ENGINE SHOWCASE";

    public override void Draw(DrawContext ctx)
    {
        const float titleSize = 0.72f;
        ctx.Text(Title, new Vector2(0.03f, -0.07f), titleSize, Color.Black.WithAlpha(0.22f));
        ctx.Text(Title, Vector2.Zero, titleSize, Color.White, TextAnchor.MiddleCenter, Color.FromHex("#1D3F7A"), 0.06f);

        const float subSize = 0.24f;
        // The extra 0.6 leaves 0.3 of padding at each end of the subtitle.
        float w = ctx.MeasureText(Subtitle, subSize).X + 0.6f, h = 0.42f, y = -0.78f;
        // Ribbon tails, then the band.
        foreach (float sx in new[] { -1f, 1f })
        {
            // Each tail starts 0.1 inside the band, which is drawn later and hides the join. The
            // middle point, pulled in to w / 2 + 0.2, cuts the notch and makes the shape concave,
            // so it needs Polygon.
            ReadOnlySpan<Vector2> tail = [new(sx * (w / 2 - 0.1f), y + 0.12f), new(sx * (w / 2 + 0.35f), y + 0.12f), new(sx * (w / 2 + 0.2f), y - 0.06f), new(sx * (w / 2 + 0.35f), y - 0.24f), new(sx * (w / 2 - 0.1f), y - 0.24f)];
            ctx.Polygon(tail, Color.FromHex("#C8541E"));
        }
        // A dark plate 0.05 larger on every side serves as the band's border.
        ctx.RoundedRect(-w / 2 - 0.05f, y - h / 2 - 0.05f, w + 0.1f, h + 0.1f, 0.12f, Color.FromHex("#7A2E10"));
        ctx.RoundedRect(-w / 2, y - h / 2, w, h, 0.1f, Color.FromHex("#FFB347"), Color.FromHex("#F07A2A"));
        ctx.Text(Subtitle, new Vector2(0, y), subSize, Color.White, TextAnchor.MiddleCenter, Color.FromHex("#7A2E10"), 0.03f);
    }
}
