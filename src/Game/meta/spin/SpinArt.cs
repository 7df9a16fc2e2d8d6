using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The wheel's still pictures: the pointer at the top and the hub in the middle.</summary>
public static class SpinArt
{
    /// <summary>A gold arrowhead pointing down at the wheel, with a red jewel.</summary>
    public static readonly Sprite Pointer = new("spin/pointer", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float w = r.Width / 2f, h = r.Height / 2f;
        Vector2 P(float x, float y) => c + new Vector2(x * w, y * h);
        ctx.Polygon([P(-0.95f, 0.55f), P(0, -1f), P(0.95f, 0.55f)], Palette.Ink * tint);
        ctx.Circle(P(0, 0.45f), w * 0.95f, Palette.Ink * tint);
        ctx.Polygon([P(-0.75f, 0.5f), P(0, -0.8f), P(0.75f, 0.5f)], Palette.HeroGold * tint);
        ctx.Circle(P(0, 0.45f), w * 0.78f, Palette.HeroGold * tint);
        ctx.Circle(P(0, 0.45f), w * 0.42f, Palette.HeroCape * tint);
        ctx.Circle(P(-0.14f, 0.58f), w * 0.14f, Color.White.WithAlpha(0.8f) * tint);
    }, new Vector2(110, 140));

    /// <summary>The round gold cap over the wheel's axle, with a star.</summary>
    public static readonly Sprite Hub = new("spin/hub", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = MathF.Min(r.Width, r.Height) / 2f;
        ctx.Circle(c, u, Palette.Ink * tint);
        ctx.Circle(c, u * 0.86f, Palette.HeroGoldDark * tint);
        ctx.Circle(c + new Vector2(0, u * 0.05f), u * 0.72f, Palette.HeroGold * tint);
        Span<Vector2> star = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = (90f + 36f * i) * MathF.PI / 180f;
            star[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * u * (i % 2 == 0 ? 0.5f : 0.22f);
        }
        ctx.Polygon(star, Color.White * tint);
    }, new Vector2(150, 150));
}
