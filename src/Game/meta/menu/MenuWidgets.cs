using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The pieces the menu and the level pages are built from: round icon buttons, notice markers, ribbons.</summary>
public static class MenuWidgets
{
    /// <summary>Text with the game's dark outline, readable over the sky.</summary>
    public static Text Label(Component parent, string name, string content, float size, Vector2 box, Vector2 position, Color? color = null)
    {
        var text = Ui.CreateText(parent, name, content, size, box, color ?? Color.White, TextAnchor.MiddleCenter, position);
        text.Outline = Palette.Ink;
        text.OutlineWidth = MathF.Max(4f, size * 0.1f);
        text.BestFit = true;
        text.MinFontSize = 20f;
        return text;
    }

    /// <summary>An orange ribbon with a title on it.</summary>
    public static Text Ribbon(Component parent, string name, string content, Vector2 size, Vector2 position)
    {
        var ribbon = Ui.CreateImage(parent, name, size, Palette.UiOrange, position: position);
        ribbon.CornerRadius = size.Y * 0.4f;
        ribbon.OutlineColor = Palette.Ink;
        ribbon.OutlineWidth = 8;
        ribbon.RaycastTarget = false;
        var text = Ui.CreateText(ribbon, "Text", content, size.Y * 0.58f);
        text.Outline = Palette.Ink;
        text.OutlineWidth = 7;
        text.BestFit = true;
        text.RectTransform!.Stretch(40, 6, 40, 6);
        return text;
    }

    /// <summary>A round coloured button with a white icon and a caption under it.</summary>
    public static Button RoundButton(Component parent, string name, Sprite icon, string caption, Color color, Vector2 position, Action onClick, float size = 150f)
    {
        var button = Ui.CreateButton(parent, name, "", new Vector2(size), onClick, color, position);
        var image = button.GetComponent<Image>()!;
        image.CornerRadius = size / 2f;
        image.OutlineColor = Palette.Ink;
        image.OutlineWidth = 8;
        var pic = Ui.CreateImage(button, "Icon", new Vector2(size * 0.6f), Color.White, icon);
        pic.RaycastTarget = false;
        // Narrower than the row's spacing, so captions grown to a larger text size never meet.
        if (caption.Length > 0) Label(button, "Caption", caption, 38, new Vector2(size + 14, 52), new Vector2(0, -size / 2f - 34));
        return button;
    }

    /// <summary>The small red "!" at a button's top-right corner; hidden until its rule lights it.</summary>
    public static GameObject Notice(Component button, Vector2 corner, float size = 62f)
    {
        var dot = Ui.CreateImage(button, "Notice", new Vector2(size), Palette.UiRed, position: corner);
        dot.CornerRadius = size / 2f;
        dot.OutlineColor = Palette.Ink;
        dot.OutlineWidth = 6;
        dot.RaycastTarget = false;
        var mark = Ui.CreateText(dot, "Mark", "!", size * 0.75f);
        mark.Outline = Palette.Ink;
        mark.OutlineWidth = 4;
        dot.GameObject.SetActive(false);
        return dot.GameObject;
    }
}
