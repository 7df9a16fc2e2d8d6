using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The pause popup: the shared frame, titled PAUSED, with its four buttons in a column, RESUME first.</summary>
public static class PauseMenuView
{
    public static readonly Vector2 PanelSize = new(760, 1040);

    public static void Build(World world)
    {
        var panel = PopupFrame.Create(world, "PauseCanvas", PanelSize, "PAUSED").Panel;
        var pause = panel.GameObject.AddComponent<PauseMenu>();
        var resume = BackButton.Mark(Row(panel, "ResumeButton", "RESUME", 260, Palette.UiGreen, pause.Resume));
        Row(panel, "RetryButton", "RETRY", 70, Palette.UiOrange, pause.Retry);
        Row(panel, "HomeButton", "HOME", -120, Palette.UiBlue, pause.Home);
        Row(panel, "SettingsButton", "SETTINGS", -310, Palette.UiPanelDark, pause.Settings);
        PopupFrame.AddPopIn(panel);
        // A pause opened from the keys shows where Enter goes at once.
        if (world.Ui.Focus.Visible || world.Input.KeyOrPadUsed) world.Ui.Focus.Focus(resume);
    }

    private static Button Row(Component panel, string name, string label, float y, Color color, Action click)
    {
        var button = Ui.CreateButton(panel, name, label, new Vector2(520, 150), click, color, new Vector2(0, y));
        if (button.GetComponent<Image>() is { } image)
        {
            image.CornerRadius = 55;
            image.OutlineColor = Palette.Ink;
            image.OutlineWidth = 8;
        }
        return button;
    }
}
