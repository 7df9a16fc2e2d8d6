using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The turning disc of the wheel: N wedges, a saturated colour alternating with cream, with gold spokes between
/// them. Wedge i is centred at b·i from the top, where segment i puts its prize.
/// </summary>
public sealed class SpinWheelDisc : Graphic
{
    private static readonly Color[] Strong = [Palette.UiRed, Palette.UiBlue, Palette.UiGreen, Palette.UiPurple];
    private static readonly Color Cream = Color.FromBytes(255, 240, 205);

    public int Segments { get; set; } = 8;

    public SpinWheelDisc() => RaycastTarget = false;

    public override void Draw(DrawContext ctx, Rect rect)
    {
        var c = rect.Center;
        float r = MathF.Min(rect.Width, rect.Height) / 2f;
        float b = SpinWheel.SegmentAngle(Segments);
        for (int i = 0; i < Segments; i++)
        {
            float start = 90f + b * i - b / 2f;
            var color = i % 2 == 0 ? Strong[i / 2 % Strong.Length] : Cream;
            ctx.Pie(c, r, start, b, color);
            // A lighter band near the rim gives each wedge a little depth.
            ctx.Ring(c, r * 0.9f, r * 0.12f, color.Shade(0.18f), start, b);
        }
        for (int i = 0; i < Segments; i++)
        {
            float a = (90f + b * i - b / 2f) * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            ctx.Line(c + d * r * 0.2f, c + d * r, 12f, Palette.Ink);
            ctx.Line(c + d * r * 0.2f, c + d * r, 6f, Palette.HeroGold);
        }
    }
}
