using System.Numerics;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>A short plank walkway with rope rails between two points, drawn in world space (the object sits at the origin).</summary>
internal sealed class ShowcasePlankPath : Renderer2D
{
    public Vector2 From { get; set; }
    public Vector2 To { get; set; }
    public float Width { get; set; } = 0.36f;

    public override void Draw(DrawContext ctx)
    {
        var d = To - From;
        float len = d.Length();
        if (len < 0.05f) return;
        var dir = d / len;
        var side = new Vector2(-dir.Y, dir.X) * (Width / 2f + 0.03f);
        float angle = MathF.Atan2(dir.Y, dir.X);

        ctx.Line(From + new Vector2(0, -0.16f), To + new Vector2(0, -0.16f), Width * 0.9f, Color.Black.WithAlpha(0.12f));

        // A slight sag, as walkways hang between posts.
        Vector2 At(float t) => From + d * t + new Vector2(0, -0.08f * MathF.Sin(t * MathF.PI));
        ctx.Line(At(0) - side, At(1) - side, 0.05f, ShowcasePalette.Rope);

        int planks = Math.Max(2, (int)(len / 0.2f));
        for (int i = 0; i < planks; i++)
        {
            float t = (i + 0.5f) / planks;
            ctx.Push(Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(At(t)));
            // Every other plank a touch darker, so the walkway reads as boards.
            var top = i % 2 == 0 ? ShowcasePalette.PlankLight : ShowcasePalette.PlankLight.Shade(-0.06f);
            ctx.RoundedRect(-0.075f, -Width / 2f - 0.02f, 0.15f, Width, 0.035f, ShowcasePalette.PlankDark, ShowcasePalette.PlankDark.Shade(-0.2f));
            ctx.RoundedRect(-0.075f, -Width / 2f + 0.01f, 0.15f, Width - 0.02f, 0.035f, top, ShowcasePalette.PlankDark);
            ctx.Pop();
        }

        ctx.Line(At(0) + side, At(1) + side, 0.05f, ShowcasePalette.Rope);
        foreach (var end in new[] { At(0), At(1) })
            foreach (var s in new[] { side, -side })
            {
                ctx.RoundedRect(end.X + s.X - 0.045f, end.Y + s.Y - 0.05f, 0.09f, 0.2f, 0.03f, ShowcasePalette.Rope.Shade(0.25f), ShowcasePalette.Rope);
            }
    }
}
