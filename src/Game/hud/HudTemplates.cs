using Fendrake.Art;
using Fendrake.Showcase;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Templates of the shared HUD pieces.</summary>
public static class HudTemplates
{
    public static void Register(World world)
    {
        world.Templates.Register("prefabs/MessageDialog", BuildMessageDialog);
        world.Templates.Register("prefabs/GameCanvas", GameCanvasView.Build);
        HintViews.Register(world);
        HudDemo.Register(world);
    }

    /// <summary>Shows a short message over whatever screen is up, in a dialog the player closes.</summary>
    public static MessageDialog? ShowMessage(World world, string message)
    {
        var dialog = world.Templates.Spawn("prefabs/MessageDialog")?.GetComponent<MessageDialog>();
        dialog?.SetMessageText(message);
        return dialog;
    }

    private static GameObject BuildMessageDialog(World world)
    {
        var canvas = Ui.CreateCanvas(world, "MessageDialog", sortingOrder: 900);
        Ui.CreatePanel(canvas, "Dim", Vector2.Zero, Vector2.One, new Color(0, 0, 0, 0.5f));
        var panel = Ui.CreateImage(canvas, "Panel", new Vector2(840, 520), Palette.UiPanel);
        panel.CornerRadius = 50;
        panel.OutlineColor = Palette.Ink;
        panel.OutlineWidth = 10;
        var text = Ui.CreateText(panel, "Message", "", 60, new Vector2(740, 280), Palette.UiText, position: new Vector2(0, 70));
        text.BestFit = true;
        text.MinFontSize = 30;
        var dialog = canvas.GameObject.AddComponent(new MessageDialog { parentNode = canvas.GameObject, messageText = text });
        Ui.CreateButton(panel, "OkButton", "OK", new Vector2(320, 130), dialog.Close, Palette.UiGreen, new Vector2(0, -160));
        // The dialog is a notice over any scene; it goes away when closed, or with the scene below it.
        return canvas.GameObject;
    }
}
