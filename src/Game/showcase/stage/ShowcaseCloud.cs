/*
 * Draws a cloud around its object's origin from one shaded ellipse and four lighter shapes, with
 * offsets and radii all multiplied by Size so the proportions hold.
 */
using System.Numerics;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>A puffy cloud of overlapping circles with a shaded underside.</summary>
internal sealed class ShowcaseCloud : Renderer2D
{
    public float Size { get; set; } = 1f;

    public override void Draw(DrawContext ctx)
    {
        float s = Size;
        // Must come first: the light shapes cover its middle and leave mainly the lower rim as
        // shade.
        ctx.Ellipse(new Vector2(0, -0.05f * s), 0.95f * s, 0.3f * s, ShowcasePalette.CloudShade);
        ctx.Circle(new Vector2(-0.5f * s, 0.05f * s), 0.32f * s, ShowcasePalette.CloudLight);
        ctx.Circle(new Vector2(0.05f * s, 0.22f * s), 0.45f * s, ShowcasePalette.CloudLight);
        ctx.Circle(new Vector2(0.55f * s, 0.05f * s), 0.3f * s, ShowcasePalette.CloudLight);
        ctx.Ellipse(new Vector2(0, 0.02f * s), 0.85f * s, 0.22f * s, ShowcasePalette.CloudLight);
    }
}
