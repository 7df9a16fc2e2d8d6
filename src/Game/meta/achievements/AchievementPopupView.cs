using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The achievements popup scene: the shared popup frame, the list area, the currency counters and the close button.</summary>
public static class AchievementPopupView
{
    public static readonly Vector2 PanelSize = new(1020, 1330);

    public static Achievement Build(World world)
    {
        var frame = PopupFrame.Create(world, "AchievementCanvas", PanelSize, "ACHIEVEMENTS", titleWidth: 720f);
        var panel = frame.Panel;
        var popup = frame.Canvas.GameObject.AddComponent<Achievement>();

        var content = Ui.CreateRect(panel, "content", new Vector2(PanelSize.X - 60, PanelSize.Y - 300));
        popup.content = content.Transform;
        // The first row's top edge, under the title ribbon.
        popup.startPoint = Ui.CreateRect(panel, "startPoint", new Vector2(10, 10), new Vector2(0, PanelSize.Y / 2 - 140)).Transform;

        var note = Ui.CreateText(panel, "emptyNote", "Every achievement is complete!\nWell done, Your Majesty.", 58,
            new Vector2(860, 260), Palette.UiText, position: new Vector2(0, 60));
        popup.emptyNote = note.GameObject;
        note.GameObject.SetActive(false);

        BackButton.Mark(Ui.CreateButton(panel, "CloseButton", "CLOSE", new Vector2(380, 140), () => popup.close(), Palette.UiGreen, new Vector2(0, -PanelSize.Y / 2 + 105)));

        PopupFrame.AddPopIn(panel);

        var bar = CurrencyBar.Create(frame.Canvas);
        popup.goldUI = bar.Gold.GameObject;
        popup.diamondUI = bar.Diamond.GameObject;
        // Last on the canvas, so the flying coins pass over the panel and the counters.
        popup.effectParent = Ui.CreatePanel(frame.Canvas, "effectParent", Vector2.Zero, Vector2.One).Transform;
        return popup;
    }
}
