using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The glow over the segment under the pointer. It takes the rotation of that segment's object, so like the
/// segment's own wedge it is drawn half a segment clockwise of its axis.
/// </summary>
public sealed class SpinHighlight : Graphic
{
    public float SegmentAngle { get; set; } = 45f;

    public SpinHighlight() => RaycastTarget = false;

    public override void Draw(DrawContext ctx, Rect rect)
    {
        var c = rect.Center;
        float r = MathF.Min(rect.Width, rect.Height) / 2f;
        float b = SegmentAngle, start = 90f - b;
        ctx.Pie(c, r, start, b, Color.White.WithAlpha(0.28f));
        ctx.Ring(c, r - 8f, 16f, Palette.UiYellow, start, b);
        foreach (var deg in new[] { start, start + b })
        {
            float a = deg * MathF.PI / 180f;
            ctx.Line(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.2f, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, 10f, Palette.UiYellow);
        }
    }
}
