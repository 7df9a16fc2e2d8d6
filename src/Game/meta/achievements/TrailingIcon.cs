using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Keeps a small icon just after the end of a left-aligned one-line text, however long the text is.</summary>
public sealed class TrailingIcon : Component
{
    public Text? text;
    public float gap = 12f;

    protected override void Update()
    {
        if (text?.RectTransform is not { } textRect || GetComponent<RectTransform>() is not { } icon) return;
        float size = text.ResolvedFontSize > 0 ? text.ResolvedFontSize : text.FontSize;
        float width = text.Content.Length == 0 ? 0f : World.TextMeasurer.Measure(text.Content, size).X;
        float left = textRect.AnchoredPosition.X - textRect.SizeDelta.X * textRect.Pivot.X;
        float x = MathF.Min(left + width + gap + icon.SizeDelta.X / 2f, left + textRect.SizeDelta.X + icon.SizeDelta.X / 2f);
        icon.AnchoredPosition = new Vector2(x, textRect.AnchoredPosition.Y);
    }
}
