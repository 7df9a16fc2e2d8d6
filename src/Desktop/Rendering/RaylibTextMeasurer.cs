using Hedgefire.Engine;

namespace Hedgefire.Desktop.Rendering;

/// <summary>Text metrics of the font the window draws with, so layout matches what is drawn.</summary>
public sealed class RaylibTextMeasurer(GameFont font) : ITextMeasurer
{
    public Vector2 Measure(string text, float sizePx) => font.Measure(text, sizePx);
}
