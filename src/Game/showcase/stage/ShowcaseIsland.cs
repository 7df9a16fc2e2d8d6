using System.Numerics;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>
/// A floating island node: a soft shadow far below, a rocky earth underside, a darker grass lip and a lit
/// top face. The object's origin is the centre of the top face.
/// </summary>
internal sealed class ShowcaseIsland : Renderer2D
{
    /// <summary>Half the width of the top face, in world units.</summary>
    public float Radius { get; set; } = 1f;
    /// <summary>Varies the rock outline between islands, deterministically.</summary>
    public int Variant { get; set; }

    /// <summary>How far the top face reaches, as a fraction of the radius, vertically.</summary>
    public const float TopSquash = 0.46f;

    public override void Draw(DrawContext ctx)
    {
        float r = Radius;
        ctx.SoftShadow(new Vector2(0.05f * r, -1.25f * r), 0.75f * r, 0.16f * r, 0.22f);

        // The rock underside from left to right; the polygon closes itself along the top.
        Span<Vector2> rock = stackalloc Vector2[24];
        for (int i = 0; i < rock.Length; i++)
        {
            float x = -r + 2f * r * i / (rock.Length - 1);
            float k = Math.Max(0f, 1f - MathF.Pow(MathF.Abs(x / r), 2.2f));
            // Ragged, not random: the same island looks the same every frame and every run.
            float jag = 0.06f * r * MathF.Sin((i + Variant * 3) * 2.3f) + 0.04f * r * MathF.Sin((i + Variant) * 5.1f);
            rock[i] = new Vector2(x, -0.12f * r - (0.95f * r + jag) * MathF.Pow(k, 0.75f));
        }
        ctx.Polygon(rock, ShowcasePalette.EarthBottom);

        // A lighter band of earth just under the grass, and a few stones.
        ctx.Ellipse(new Vector2(0, -0.22f * r), 0.93f * r, 0.34f * r, ShowcasePalette.EarthTop);
        ctx.Ellipse(new Vector2(-0.35f * r, -0.55f * r), 0.12f * r, 0.07f * r, ShowcasePalette.Stone);
        ctx.Ellipse(new Vector2(0.3f * r, -0.72f * r), 0.09f * r, 0.06f * r, ShowcasePalette.Stone);
        ctx.Ellipse(new Vector2(0.05f * r, -0.45f * r), 0.07f * r, 0.045f * r, ShowcasePalette.Stone);

        ctx.Ellipse(new Vector2(0, -0.1f * r), r, TopSquash * r, ShowcasePalette.GrassLip);
        ctx.Ellipse(new Vector2(0, 0), 0.97f * r, TopSquash * r * 0.94f, ShowcasePalette.GrassTop, ShowcasePalette.GrassRim);
        ctx.Ellipse(new Vector2(-0.3f * r, 0.12f * r), 0.4f * r, 0.14f * r, Color.White.WithAlpha(0.18f), Color.White.WithAlpha(0f));

        // Tufts along the front edge.
        for (int i = 0; i < 5; i++)
        {
            float x = (-0.62f + 0.31f * i) * r;
            float y = -TopSquash * r * 0.9f * MathF.Sqrt(Math.Max(0f, 1f - (x / r) * (x / r))) + 0.02f;
            var baseL = new Vector2(x - 0.06f * r, y); var baseR = new Vector2(x + 0.06f * r, y);
            ctx.Triangle(baseL, baseR, new Vector2(x - 0.02f * r, y - 0.12f * r), ShowcasePalette.GrassLip);
        }
    }

    /// <summary>Distance from the centre to the top face's edge in a direction (for where a path leaves the island).</summary>
    public float EdgeDistance(Vector2 direction)
    {
        var d = Vector2.Normalize(direction);
        float rx = Radius, ry = Radius * TopSquash;
        return 1f / MathF.Sqrt(d.X * d.X / (rx * rx) + d.Y * d.Y / (ry * ry));
    }
}
