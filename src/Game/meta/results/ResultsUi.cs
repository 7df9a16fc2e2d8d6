/*
 * Assembles results-screen widgets from images, texts and Button components, deriving most inner
 * sizes and offsets from the size the caller passes. No state is kept here: a method parents its
 * pieces under the given component and returns the part the caller drives later, such as a bar's
 * fill or the advert button's text. Decorative images have RaycastTarget off so that they do not
 * take taps meant for the button under them. Creation order matters, because later siblings draw
 * over earlier ones.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The widgets both results popups are built from: outlined labels, bars, round buttons and the advert button.</summary>
internal static class ResultsUi
{
    /// <summary>
    /// A null colour means white, since a Color value cannot be a default argument here.
    /// </summary>
    public static Text Label(Component parent, string name, string text, float size, Vector2 box, Vector2 position, Color? color = null,
                             TextAnchor align = TextAnchor.MiddleCenter)
    {
        var label = Ui.CreateText(parent, name, text, size, box, color ?? Color.White, align, position);
        label.Outline = Palette.Ink;
        // The outline scales with the text but stays at least 4 thick: size 84 gives 6.72, while
        // 48 would give 3.84 and gets 4.
        label.OutlineWidth = MathF.Max(4f, size * 0.08f);
        label.BestFit = true;
        label.Wrap = false;
        return label;
    }

    /// <summary>A dark rounded frame with a fill bar inside it, both direct children of <paramref name="parent"/>.</summary>
    public static Image Bar(Component parent, string name, Vector2 size, Vector2 position, Color fill)
    {
        var frame = Ui.CreateImage(parent, name + "Frame", size, Palette.Ink.WithAlpha(0.85f), position: position);
        frame.CornerRadius = size.Y / 2;
        frame.RaycastTarget = false;
        // The fill is the frame's sibling, not its child, so its parent is the caller's panel; Win
        // finds the piggy bank's panel that way. Being 16 smaller leaves an 8-unit rim: a 640 by
        // 60 bar holds a 624 by 44 fill.
        var bar = Ui.CreateImage(parent, name, size - new Vector2(16, 16), fill, position: position);
        bar.CornerRadius = (size.Y - 16) / 2;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        bar.RaycastTarget = false;
        return bar;
    }

    /// <summary>A round coloured button with a white icon.</summary>
    public static Button RoundButton(Component parent, string name, float size, Color color, Sprite icon, Vector2 position, Action onClick)
    {
        var disc = Ui.CreateImage(parent, name, new Vector2(size, size), color, position: position);
        disc.CornerRadius = size / 2;
        disc.OutlineColor = Palette.Ink;
        disc.OutlineWidth = 9;
        var shine = Ui.CreateImage(disc, "Shine", new Vector2(size * 0.62f, size * 0.2f), Color.White.WithAlpha(0.3f), position: new Vector2(0, size * 0.28f));
        shine.CornerRadius = size * 0.1f;
        shine.RaycastTarget = false;
        var pic = Ui.CreateImage(disc, "Icon", new Vector2(size * 0.56f, size * 0.56f), Color.White, icon, new Vector2(0, -size * 0.02f));
        pic.RaycastTarget = false;
        var button = disc.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The purple advert button: the video badge, then a text (returned) and an optional picture after it.</summary>
    public static (Button Button, Text Text) AdvertButton(Component parent, string name, Vector2 size, Vector2 position, string text, Sprite? after, Action onClick)
    {
        var body = Ui.CreateImage(parent, name, size, Palette.UiPurple, position: position);
        body.CornerRadius = size.Y * 0.4f;
        body.OutlineColor = Palette.Ink;
        body.OutlineWidth = 9;
        var shine = Ui.CreateImage(body, "Shine", new Vector2(size.X - 80, size.Y * 0.22f), Color.White.WithAlpha(0.25f), position: new Vector2(0, size.Y * 0.24f));
        shine.CornerRadius = size.Y * 0.1f;
        shine.RaycastTarget = false;
        float icon = size.Y * 0.74f;
        var video = Ui.CreateImage(body, "VideoIcon", new Vector2(icon * 1.15f, icon), Color.White, MetaArt.Video, new Vector2(-size.X / 2 + icon * 0.75f + 10, 0));
        video.RaycastTarget = false;
        // The text gets the room left between the badge and the picture. For a 620 by 150 button
        // the icon is 111, so the text runs from -123.5 to 169 with a picture, or to 280 without
        // one.
        float textLeft = -size.X / 2 + icon * 1.5f + 20;
        float textRight = after is null ? size.X / 2 - 30 : size.X / 2 - icon - 30;
        var label = Label(body, name + "Text", text, size.Y * 0.5f, new Vector2(textRight - textLeft, size.Y * 0.8f), new Vector2((textLeft + textRight) / 2, 0));
        if (after is not null)
        {
            var pic = Ui.CreateImage(body, "Icon", new Vector2(icon, icon), Color.White, after, new Vector2(size.X / 2 - icon / 2 - 24, 0));
            pic.RaycastTarget = false;
        }
        var button = body.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return (button, label);
    }
}
