/*
 * Draws the trap back to front: a glow that fades outwards, the dark pit, then four spikes from
 * left to right. It has no state or motion, so each frame comes out the same.
 */
using System.Numerics;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>A trap: a row of steel spikes in a dark pit with a purple glow.</summary>
internal sealed class ShowcaseSpikes : Renderer2D
{
    public override void Draw(DrawContext ctx)
    {
        ctx.Ellipse(new Vector2(0, 0.02f), 0.62f, 0.2f, Color.FromHex("#9E63E8").WithAlpha(0.45f), Color.FromHex("#9E63E8").WithAlpha(0f));
        ctx.Ellipse(new Vector2(0, 0), 0.48f, 0.15f, Color.FromHex("#3A2048"));
        for (int i = 0; i < 4; i++)
        {
            // The spikes stand at x -0.3, -0.1, 0.1 and 0.3, alternating between heights 0.42 and
            // 0.52.
            float x = -0.3f + 0.2f * i, hgt = i % 2 == 0 ? 0.42f : 0.52f;
            ReadOnlySpan<Vector2> outline = [new(x - 0.1f, -0.03f), new(x + 0.1f, -0.03f), new(x, hgt + 0.05f)];
            ctx.ConvexPolygon(outline, ShowcasePalette.Ink);
            // Two halves meeting at x, one light and one dark, give the spike a lit side.
            ReadOnlySpan<Vector2> left = [new(x - 0.07f, 0f), new(x, 0f), new(x, hgt)];
            ReadOnlySpan<Vector2> right = [new(x, 0f), new(x + 0.07f, 0f), new(x, hgt)];
            ctx.ConvexPolygon(left, Color.FromHex("#EEF3FA"));
            ctx.ConvexPolygon(right, Color.FromHex("#9AA7BA"));
        }
    }
}
