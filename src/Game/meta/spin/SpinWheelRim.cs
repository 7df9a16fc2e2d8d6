using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The still rim around the disc: a thick red band with light bulbs that chase slowly at rest and quickly while the
/// wheel turns.
/// </summary>
public sealed class SpinWheelRim : Graphic
{
    /// <summary>How far the rim reaches past the disc, outline included.</summary>
    public const float Width = Band + 6f + 6f;
    private const float Band = 56f;

    public int Bulbs { get; set; } = 16;
    /// <summary>The radius of the disc inside, in this rect's units.</summary>
    public float InnerRadius { get; set; } = SpinWheel.Radius;

    private Spin? spin;
    private float phase;

    public SpinWheelRim() => RaycastTarget = false;

    protected override void Update()
    {
        spin ??= GameObject.GetComponentInParent<Spin>();
        bool turning = spin is { spinComplete: false };
        phase += World.Time.UnscaledDeltaTime * (turning ? 9f : 1.6f);
    }

    public override void Draw(DrawContext ctx, Rect rect)
    {
        var c = rect.Center;
        float r0 = InnerRadius, band = Band, mid = r0 + band / 2f;
        ctx.SoftShadow(c + new Vector2(0, -24), r0 + band, r0 + band, 0.3f);
        ctx.Ring(c, mid, band + 12f, Palette.Ink);
        ctx.Ring(c, mid, band, Palette.HeroCapeDark);
        ctx.Ring(c, mid + band * 0.18f, band * 0.45f, Palette.HeroCape);
        int lit = (int)phase % 2;
        for (int i = 0; i < Bulbs; i++)
        {
            float a = (90f + 360f * i / Bulbs) * MathF.PI / 180f;
            var p = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * mid;
            bool on = i % 2 == lit;
            ctx.Circle(p, 17f, Palette.Ink);
            ctx.Circle(p, 13f, on ? Palette.UiYellow : Palette.CoinDark.Shade(-0.25f));
            if (on) ctx.Circle(p + new Vector2(-4, 4), 5f, Color.White.WithAlpha(0.9f));
        }
    }
}
