namespace Hedgefire.Engine;

/// <summary>
/// Builders for the usual widgets, so screens read as a short list of what is on them. Sizes and
/// positions are canvas units (a 1080×1920 portrait reference); positions are anchored positions from
/// the parent's centre unless anchors are changed afterwards. Each returns the component made.
/// A parent is any component on the parent object (its Canvas, RectTransform, Image, ...).
/// </summary>
public static class Ui
{
    /// <summary>The fill of buttons made without a colour: a friendly green.</summary>
    public static readonly Color DefaultButtonColor = Color.FromBytes(76, 175, 80);
    /// <summary>Dark outlines keep white labels readable over any backdrop.</summary>
    public static readonly Color DefaultOutline = Color.FromBytes(30, 40, 60);

    /// <summary>A canvas (with a RectTransform standing for the whole canvas) at the root of the active scene, or under a parent.</summary>
    public static Canvas CreateCanvas(World world, string name, int sortingOrder = 0, Transform? parent = null)
    {
        var go = world.CreateObject(name, parent);
        go.AddComponent<RectTransform>().Stretch();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty rect of a size, for grouping widgets.</summary>
    public static RectTransform CreateRect(Component parent, string name, Vector2 size, Vector2 position = default)
    {
        var rt = NewRect(parent, name);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A rect spanning the anchors of its parent, with a background when a colour is given.</summary>
    public static RectTransform CreatePanel(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax,
                                            Color? color = null, float cornerRadius = 0f)
    {
        var rt = NewRect(parent, name);
        rt.SetAnchors(anchorMin, anchorMax);
        rt.SizeDelta = Vector2.Zero;
        if (color is { } c)
        {
            var image = rt.GameObject.AddComponent<Image>();
            image.Color = c;
            image.CornerRadius = cornerRadius;
        }
        return rt;
    }

    /// <summary>A picture, or a plain rectangle of the colour when no sprite is given.</summary>
    public static Image CreateImage(Component parent, string name, Vector2 size, Color color, Sprite? sprite = null, Vector2 position = default)
    {
        var rt = CreateRect(parent, name, size, position);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A label; without a size it fills its parent (a button's label, a panel's title).</summary>
    public static Text CreateText(Component parent, string name, string text, float fontSize, Vector2? size = null,
                                  Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2 position = default)
    {
        var rt = NewRect(parent, name);
        if (size is { } s) { rt.SizeDelta = s; rt.AnchoredPosition = position; }
        else rt.Stretch();
        var label = rt.GameObject.AddComponent<Text>();
        label.Content = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A rounded button with a white outlined label that shrinks to fit; the click listener is optional.</summary>
    public static Button CreateButton(Component parent, string name, string label, Vector2 size, Action? onClick = null,
                                      Color? color = null, Vector2 position = default)
    {
        var image = CreateImage(parent, name, size, color ?? DefaultButtonColor, position: position);
        image.CornerRadius = MathF.Min(size.X, size.Y) * 0.22f;
        image.OutlineColor = DefaultOutline.WithAlpha(0.55f);
        image.OutlineWidth = 6f;
        var button = image.GameObject.AddComponent<Button>();
        if (onClick is not null) button.OnClick.AddListener(onClick);
        if (!string.IsNullOrEmpty(label))
        {
            var text = CreateText(image, "Label", label, size.Y * 0.42f);
            text.RectTransform!.Stretch(size.Y * 0.15f, 0, size.Y * 0.15f, 0);
            text.BestFit = true;
            text.MinFontSize = 18f;
            text.Outline = DefaultOutline;
        }
        return button;
    }

    /// <summary>A text box: a light rounded background, a value text and a grey placeholder.</summary>
    public static InputField CreateInputField(Component parent, string name, Vector2 size, string placeholder = "",
                                              float fontSize = 48f, Vector2 position = default)
    {
        var image = CreateImage(parent, name, size, Color.White, position: position);
        image.CornerRadius = MathF.Min(size.X, size.Y) * 0.18f;
        image.OutlineColor = DefaultOutline.WithAlpha(0.6f);
        image.OutlineWidth = 4f;
        var field = image.GameObject.AddComponent<InputField>();
        float pad = MathF.Min(24f, size.Y * 0.25f);
        var hint = CreateText(image, "Placeholder", placeholder, fontSize, color: Color.FromBytes(140, 140, 150), alignment: TextAnchor.MiddleLeft);
        hint.RectTransform!.Stretch(pad, 0, pad, 0);
        hint.Wrap = false;
        var value = CreateText(image, "Text", "", fontSize, color: DefaultOutline, alignment: TextAnchor.MiddleLeft);
        value.RectTransform!.Stretch(pad, 0, pad, 0);
        value.Wrap = false;
        field.TextComponent = value;
        field.PlaceholderComponent = hint;
        field.CaretColor = DefaultOutline;
        field.Placeholder = placeholder;
        return field;
    }

    private static RectTransform NewRect(Component parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = parent.World.CreateObject(name, parent.Transform);
        return go.AddComponent<RectTransform>();
    }
}
