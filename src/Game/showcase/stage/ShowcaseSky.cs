using System.Numerics;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>The backdrop: a sky gradient filling the camera's view, a glowing sun and a sea of clouds below.</summary>
internal sealed class ShowcaseSky : Renderer2D
{
    public override void Draw(DrawContext ctx)
    {
        var view = World.MainCamera?.ViewRect ?? new Rect(-3, -5, 6, 10);
        // A little past the edges, so no seam shows at any window shape.
        var r = new Rect(view.X - 0.5f, view.Y - 0.5f, view.Width + 1f, view.Height + 1f);
        ctx.Rect(r.X, r.Y, r.Width, r.Height, ShowcasePalette.SkyTop, ShowcasePalette.SkyBottom);

        var sun = new Vector2(view.XMax - 1.1f, view.YMax - 2.75f);
        ctx.Ellipse(sun, 1.35f, 1.35f, ShowcasePalette.Sun.WithAlpha(0.35f), ShowcasePalette.Sun.WithAlpha(0f));
        ctx.Circle(sun, 0.5f, ShowcasePalette.Sun);
        ctx.Circle(sun + new Vector2(-0.08f, 0.08f), 0.36f, Color.FromHex("#FFFBE0"));

        // The cloud sea the islands float over.
        float y = view.Y + 0.55f;
        for (int i = 0; i < 9; i++)
        {
            float x = view.X + i * view.Width / 8f;
            float bump = 0.45f + 0.18f * ((i * 37) % 5) / 4f;
            ctx.Ellipse(new Vector2(x, y + 0.1f), 0.7f, bump + 0.15f, ShowcasePalette.CloudShade);
        }
        for (int i = 0; i < 9; i++)
        {
            float x = view.X + (i + 0.5f) * view.Width / 8f;
            float bump = 0.35f + 0.15f * ((i * 53) % 4) / 3f;
            ctx.Ellipse(new Vector2(x, y - 0.15f), 0.65f, bump, ShowcasePalette.CloudLight);
        }
        ctx.Rect(r.X, r.Y, r.Width, y - 0.2f - r.Y, ShowcasePalette.CloudLight);
    }
}
