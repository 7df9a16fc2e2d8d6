/*
 * Draws a coin centred on its origin by stacking shapes back to front, ink rim first and highlight
 * last; the motion comes from the tweens ShowcaseScene.Coin puts on its transform.
 */
using System.Numerics;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>A gold coin; it spins by squeezing its horizontal scale.</summary>
internal sealed class ShowcaseCoin : Renderer2D
{
    public override void Draw(DrawContext ctx)
    {
        ctx.Circle(Vector2.Zero, 0.2f, ShowcasePalette.Ink);
        ctx.Circle(Vector2.Zero, 0.165f, ShowcasePalette.GoldDark);
        ctx.Circle(new Vector2(0, 0.012f), 0.13f, ShowcasePalette.Gold);
        ctx.Rect(-0.025f, -0.07f, 0.05f, 0.15f, ShowcasePalette.GoldDark);
        ctx.Ellipse(new Vector2(-0.05f, 0.07f), 0.05f, 0.03f, Color.White.WithAlpha(0.6f));
    }
}
