using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A gold price is stored as its number followed by two spaces and a full stop, the place of the currency mark.
/// The card keeps that text as it is, but draws the number alone with the coin standing where the full stop is,
/// so no stray dot shows. Other texts ("9", "50 ", "Free", "Select") are drawn as they are, the icon on the left.
/// </summary>
public sealed class PriceMark : Component
{
    /// <summary>The tail that marks where the currency goes.</summary>
    public const string MarkTail = "  .";
    /// <summary>Where the coin stands after the number, and where the number's right edge is, in the button's units.</summary>
    public const float MarkX = 64f, NumberRight = 22f;

    /// <summary>The card's own text, holding the stored price.</summary>
    public Text? stored;
    /// <summary>What is drawn in its place while the price carries the mark.</summary>
    public Text? shown;
    /// <summary>The currency icon, moved to the mark while there is one.</summary>
    public RectTransform? mark;
    public Vector2 markHome;
    public Color storedColor = Color.White;

    protected override void Update()
    {
        if (stored is null || shown is null) return;
        bool marked = stored.Content.EndsWith(MarkTail, StringComparison.Ordinal) && mark is { GameObject.ActiveSelf: true };
        stored.Color = marked ? storedColor.WithAlpha(0f) : storedColor;
        shown.GameObject.SetActive(marked);
        if (mark is not null) mark.AnchoredPosition = marked ? new Vector2(MarkX, markHome.Y) : markHome;
        if (marked) shown.Content = stored.Content[..^MarkTail.Length];
    }
}
