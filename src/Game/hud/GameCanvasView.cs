/*
 * Builds the level HUD's objects and hands the ones that change to a GameCanvas component, which
 * drives them afterwards. HudTemplates registers Build as "prefabs/GameCanvas", so spawning that
 * template runs it. Build makes the texts and the message box itself and calls Bar once per side
 * for the health bars. The texts start empty and stay so until GameCanvas writes them.
 */
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The plain look of the level HUD: title and goal line, a centre message box and the boss-fight bars.</summary>
public static class GameCanvasView
{
    public static GameObject Build(World world)
    {
        // Order 10 is lower than the tutorial canvases' 20 and the message dialog's 900.
        var canvas = Ui.CreateCanvas(world, "GameCanvas", sortingOrder: 10);
        canvas.GameObject.Layer = Layers.NameToLayer("GameCanvas");
        var hud = canvas.GameObject.AddComponent<GameCanvas>();

        hud.levelText = Ui.CreateText(canvas, "levelText", "", 72, new Vector2(900, 100), Color.White, position: new Vector2(0, 860));
        hud.levelText.Outline = Palette.Ink;
        hud.levelInfoText = Ui.CreateText(canvas, "levelInfoText", "", 48, new Vector2(900, 70), Palette.UiYellow, position: new Vector2(0, 775));
        hud.levelInfoText.Outline = Palette.Ink;

        var message = Ui.CreateImage(canvas, "Message", new Vector2(760, 140), Palette.Ink.WithAlpha(0.8f), position: new Vector2(0, 200));
        message.CornerRadius = 40;
        message.RaycastTarget = false;
        // GameCanvasMessageBox looks for the Animator on its own object, so both go on Message;
        // with no Animator the box would stay hidden.
        message.GameObject.AddComponent<Animator>();
        hud.Message = message.GameObject;
        hud.messageText = Ui.CreateText(message, "messageText", "", 64, color: Color.White);
        // The box shows only while its "ISSHOW" flag is up.
        message.GameObject.AddComponent<GameCanvasMessageBox>();

        var panel = Ui.CreateRect(canvas, "AttackBoss", new Vector2(1000, 160), new Vector2(0, 640));
        hud.AttackBoss = panel.GameObject;
        (hud.hpMyTeamImg, hud.hpMyTeamText, hud.kingAvatar) = Bar(panel, "MyTeam", -250, Palette.UiBlue);
        (hud.hpEnemyTeamImg, hud.hpEnemyTeamText, hud.bossAvatar) = Bar(panel, "EnemyTeam", 250, Palette.UiRed);
        return canvas.GameObject;
    }

    private static (Image Fill, Text Value, Image Avatar) Bar(Component panel, string side, float x, Color color)
    {
        var frame = Ui.CreateImage(panel, "hp" + side + "Frame", new Vector2(420, 60), Palette.Ink.WithAlpha(0.85f), position: new Vector2(x, 0));
        frame.CornerRadius = 30;
        var fill = Ui.CreateImage(frame, "hp" + side + "Img", new Vector2(400, 44), color);
        fill.CornerRadius = 22;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        var value = Ui.CreateText(frame, "hp" + side + "Text", "", 40, color: Color.White);
        value.Outline = Palette.Ink;
        // The avatar sits beyond the outer end of its bar: x -250 gives -520, and 250 gives 520.
        // The frame reaches 210 from its centre and the avatar begins at 215, which leaves a gap
        // of 5.
        var avatar = Ui.CreateImage(panel, side + "Avatar", new Vector2(110, 110), Color.White, position: new Vector2(x < 0 ? x - 270 : x + 270, 0));
        avatar.CornerRadius = 55;
        return (fill, value, avatar);
    }
}
