using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The look every popup shares: a dimmed screen that catches presses, a cream panel with a dark outline and an
/// orange title ribbon. The panel starts small so the popup's show sequence can pop it in.
/// </summary>
public static class PopupFrame
{
    public readonly record struct Parts(Canvas Canvas, Image Panel, Text Title);

    public static Parts Create(World world, string canvasName, Vector2 panelSize, string title, float titleWidth = 620f, int sortingOrder = 100)
    {
        var canvas = Ui.CreateCanvas(world, canvasName, sortingOrder);
        Ui.CreatePanel(canvas, "Dim", Vector2.Zero, Vector2.One, new Color(0, 0, 0, 0.55f));

        var panel = Ui.CreateImage(canvas, "Panel", panelSize, Palette.UiPanel);
        panel.CornerRadius = 60;
        panel.OutlineColor = Palette.Ink;
        panel.OutlineWidth = 10;
        panel.Transform.LocalScale = new Vector2(0.6f);
        // The player's UI size grows the whole popup as far as the screen has room.
        panel.RectTransform!.GrowsWithUiSize = true;
        // Down from its top, so it keeps clear of the currency bar above it.
        panel.RectTransform.GrowthOrigin = new Vector2(0.5f, 1f);

        var header = Ui.CreateImage(panel, "Header", new Vector2(titleWidth, 150), Palette.UiOrange, position: new Vector2(0, panelSize.Y / 2 - 20));
        header.CornerRadius = 50;
        header.OutlineColor = Palette.Ink;
        header.OutlineWidth = 8;
        var text = Ui.CreateText(header, "Title", title, 84);
        text.Outline = Palette.Ink;
        text.OutlineWidth = 8;
        text.BestFit = true;
        text.RectTransform!.Stretch(40, 10, 40, 10); // keep the title off the ribbon's rounded ends
        return new Parts(canvas, panel, text);
    }

    /// <summary>
    /// The pop-in every popup shares: a quick grow past full size and a settle back when it opens, and the same
    /// in reverse (via <see cref="ShowHidePopUp.Hide"/>) when it closes.
    /// </summary>
    public static ShowHidePopUp AddPopIn(Component panel)
    {
        panel.GameObject.AddComponent(new ScaleAction
        {
            ScaleUpValue = 1.06f, TimeScaleUp = 0.14f, waitTimeUp = 0f,
            ScaleDownValue = 1f, TimeScaleDown = 0.08f, waitTimeDown = 0f,
        });
        return panel.GameObject.AddComponent<ShowHidePopUp>();
    }
}
