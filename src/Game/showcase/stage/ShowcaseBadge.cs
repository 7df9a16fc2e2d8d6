/*
 * Draws a number box centred on its object's origin, with colours chosen by Kind and a width that
 * grows with the digits of Value. Both are read again on each draw, so a change needs no refresh
 * call.
 */
using System.Globalization;
using System.Numerics;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>A number box: a rounded badge with a coloured frame and big white bold digits with a dark outline.</summary>
internal sealed class ShowcaseBadge : Renderer2D
{
    public int Value { get; set; }
    public ShowcaseBadgeKind Kind { get; set; }

    public string Label => Value.ToString(CultureInfo.InvariantCulture);

    public override void Draw(DrawContext ctx)
    {
        var (frame, top, bottom) = Kind switch
        {
            ShowcaseBadgeKind.Party => (Color.FromHex("#1F4FA8"), Color.FromHex("#5AAEFF"), Color.FromHex("#2F72E0")),
            ShowcaseBadgeKind.Enemy => (Color.FromHex("#5C2414"), Color.FromHex("#F08A4C"), Color.FromHex("#C4502A")),
            ShowcaseBadgeKind.Boss => (Color.FromHex("#D01F2E"), Color.FromHex("#7A2232"), Color.FromHex("#4A1020")),
            _ => (Color.FromHex("#6A2FB8"), Color.FromHex("#B57CFF"), Color.FromHex("#7E45E0")),
        };
        const float h = 0.58f, textSize = 0.44f, pad = 0.2f;
        // The width never drops below 0.58 * 1.15 = 0.667, so one digit still gets a full box;
        // text measuring 0.5 gives 0.9.
        float w = MathF.Max(h * 1.15f, ctx.MeasureText(Label, textSize).X + 2 * pad);
        float x = -w / 2, y = -h / 2;
        float border = Kind == ShowcaseBadgeKind.Boss ? 0.085f : 0.06f;

        // Painted back to front: shadow, ink edge, frame, inset face, gloss, digits. Reordering
        // would hide the smaller layers.
        ctx.RoundedRect(x + 0.03f, y - 0.07f, w, h, 0.17f, Color.Black.WithAlpha(0.25f));
        ctx.RoundedRect(x - border, y - border, w + 2 * border, h + 2 * border, 0.17f + border, ShowcasePalette.Ink);
        ctx.RoundedRect(x, y, w, h, 0.17f, frame.Shade(0.15f), frame);
        ctx.RoundedRect(x + 0.055f, y + 0.055f, w - 0.11f, h - 0.11f, 0.12f, top, bottom);
        ctx.RoundedRect(x + 0.1f, y + h * 0.55f, w - 0.2f, h * 0.28f, 0.08f, Color.White.WithAlpha(0.22f));
        ctx.Text(Label, new Vector2(0, 0.01f), textSize, Color.White, TextAnchor.MiddleCenter, ShowcasePalette.Ink, 0.035f);
    }
}
