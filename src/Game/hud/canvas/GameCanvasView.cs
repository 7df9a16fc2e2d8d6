using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The look of the level HUD: the top row (home, title and goal, restart), the bottom row (hint, remove ads, skip),
/// the centre message box, the boss-fight bars and the chase panel.
/// </summary>
public static class GameCanvasView
{
    /// <summary>The canvas height of the boss-fight panel's centre.</summary>
    public const float BossPanelY = 585f;
    /// <summary>The canvas height of the boss-fight panel.</summary>
    public const float BossPanelHeight = 160f;
    /// <summary>The canvas height of the bottom row's centre, and the row's height.</summary>
    public const float BottomRowY = -830f, BottomRowHeight = 220f;

    public static GameObject Build(World world)
    {
        var canvas = Ui.CreateCanvas(world, "GameCanvas", sortingOrder: 10);
        canvas.GameObject.Layer = Layers.NameToLayer("GameCanvas");
        var hud = canvas.GameObject.AddComponent<GameCanvas>();
        TopRow(canvas, hud);
        BottomRow(canvas, hud);
        MessageBox(canvas, hud);
        BossPanel(canvas, hud);
        ChasePanelView.Build(canvas, hud);
        AchievementMessageView.Create(canvas);
        // In a level the keys play the board: its buttons answer H, Esc (the pause) and the pause's own buttons.
        // The arena panel, spawned under this canvas later, keeps its buttons for the focus.
        foreach (var b in canvas.GetComponentsInChildren<Button>(includeInactive: true)) b.KeyFocusable = false;
        return canvas.GameObject;
    }

    private static void TopRow(Canvas canvas, GameCanvas hud)
    {
        var top = Ui.CreateRect(canvas, "TopUI", new Vector2(1080, 260), new Vector2(0, 830));
        hud.TopUI = top.GameObject;
        // Dark enough that the title reads over a board that scrolls under it (a chase board is larger than the view).
        var plate = Ui.CreateImage(top, "TitlePlate", new Vector2(600, 190), Palette.Ink.WithAlpha(0.8f), position: new Vector2(0, 0));
        plate.CornerRadius = 60;
        plate.RaycastTarget = false;
        hud.levelText = Ui.CreateText(top, "levelText", "", 76, new Vector2(580, 100), Color.White, position: new Vector2(0, 35));
        hud.levelText.Outline = Palette.Ink;
        hud.levelInfoText = Ui.CreateText(top, "levelInfoText", "", 46, new Vector2(580, 70), Palette.UiYellow, position: new Vector2(0, -45));
        hud.levelInfoText.Outline = Palette.Ink;
        var home = Ui.CreateButton(top, "HomeButton", "HOME", new Vector2(190, 150), hud.Home, Palette.UiBlue, new Vector2(-420, 0));
        var retry = Ui.CreateButton(top, "RestartButton", "RETRY", new Vector2(190, 150), hud.RestartGame, Palette.UiOrange, new Vector2(420, 0));
        top.GameObject.AddComponent(new HudTopLayout
        {
            home = home.GetComponent<RectTransform>(), retry = retry.GetComponent<RectTransform>(), plate = plate.RectTransform,
            title = hud.levelText.RectTransform, goal = hud.levelInfoText.RectTransform,
        });
    }

    private static void BottomRow(Canvas canvas, GameCanvas hud)
    {
        var bottom = Ui.CreateRect(canvas, "BottomUI", new Vector2(1080, BottomRowHeight), new Vector2(0, BottomRowY));
        hud.BottomUI = bottom.GameObject;
        var hint = Ui.CreateButton(bottom, "hintButton", "HINT", new Vector2(260, 150), hud.Hint, Palette.UiYellow, new Vector2(-330, 0));
        hud.hintButton = hint.GameObject;
        var count = Ui.CreateImage(hint, "hintNumber", new Vector2(84, 84), Palette.UiRed, position: new Vector2(120, 62));
        count.CornerRadius = 42;
        count.OutlineColor = Palette.Ink;
        count.OutlineWidth = 6;
        hud.hintNumber = count.GameObject;
        hud.hintText = Ui.CreateText(count, "hintText", "0", 46, color: Color.White);
        hud.hintText.Outline = Palette.Ink;
        var ad = Ui.CreateImage(hint, "hintAds", new Vector2(96, 64), Palette.UiPurple, position: new Vector2(118, 62));
        ad.CornerRadius = 20;
        ad.OutlineColor = Palette.Ink;
        ad.OutlineWidth = 6;
        Ui.CreateText(ad, "Label", "AD", 38, color: Color.White).Outline = Palette.Ink;
        hud.hintAds = ad.GameObject;
        var ads = Ui.CreateButton(bottom, "adsButton", "NO ADS", new Vector2(260, 150), hud.RemoveAds, Palette.UiPanelDark, new Vector2(0, 0));
        // One line, shrunk to fit, like the other buttons' single words.
        if (ads.GameObject.Transform.Find("Label")?.GameObject.GetComponent<Text>() is { } adsLabel) adsLabel.Wrap = false;
        hud.adsButton = ads.GameObject;
        hud.nextButton = Ui.CreateButton(bottom, "nextButton", "SKIP", new Vector2(260, 150), hud.Next, Palette.UiGreen, new Vector2(330, 0)).GameObject;
    }

    private static void MessageBox(Canvas canvas, GameCanvas hud)
    {
        var message = Ui.CreateImage(canvas, "Message", new Vector2(760, 150), Palette.Ink.WithAlpha(0.82f), position: new Vector2(0, 200));
        message.CornerRadius = 45;
        message.RaycastTarget = false;
        message.GameObject.AddComponent<Animator>();
        hud.Message = message.GameObject;
        hud.messageText = Ui.CreateText(message, "messageText", "", 66, color: Color.White);
        hud.messageText.Outline = Palette.Ink;
        // The box shows only while its "ISSHOW" flag is up.
        message.GameObject.AddComponent<GameCanvasMessageBox>();
    }

    private static void BossPanel(Canvas canvas, GameCanvas hud)
    {
        // Under the top bar, and under the place a tutorial's speech panel takes, so neither hides the other.
        var panel = Ui.CreateRect(canvas, "AttackBoss", new Vector2(1000, BossPanelHeight), new Vector2(0, BossPanelY));
        hud.AttackBoss = panel.GameObject;
        (hud.hpMyTeamImg, hud.hpMyTeamText, hud.kingAvatar) = Bar(panel, "MyTeam", -230, Palette.UiBlue);
        (hud.hpEnemyTeamImg, hud.hpEnemyTeamText, hud.bossAvatar) = Bar(panel, "EnemyTeam", 230, Palette.UiRed);
        hud.kingAvatar.Sprite = HudArt.KingPortrait;
        hud.bossAvatar.Sprite = HudArt.BossPortrait;
        var vs = Ui.CreateText(panel, "Versus", "VS", 54, new Vector2(120, 80), Palette.UiYellow);
        vs.Outline = Palette.Ink;
        hud.myTeamAnimator = hud.hpMyTeamImg.Transform.Parent!.GameObject.AddComponent<Animator>();
        hud.myTeamAnimator.GameObject.AddComponent<ArmyBarShake>();
        // The panel only shows the fight and stays up after it: taps go through it to the board beneath.
        foreach (var g in panel.GetComponentsInChildren<Graphic>(includeInactive: true)) g.RaycastTarget = false;
    }

    private static (Image Fill, Text Value, Image Avatar) Bar(Component panel, string side, float x, Color color)
    {
        // Opaque, so the clash's camera moves never show the field, the scenery or a flying sword icon through the number.
        var frame = Ui.CreateImage(panel, "hp" + side + "Frame", new Vector2(330, 64), Palette.Ink, position: new Vector2(x, 0));
        frame.CornerRadius = 32;
        var fill = Ui.CreateImage(frame, "hp" + side + "Img", new Vector2(310, 46), color);
        fill.CornerRadius = 23;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        var value = Ui.CreateText(frame, "hp" + side + "Text", "", 42, color: Color.White);
        value.Outline = Palette.Ink;
        var avatar = Ui.CreateImage(panel, side + "Avatar", new Vector2(130, 130), Palette.UiPanel, position: new Vector2(x < 0 ? x - 225 : x + 225, 0));
        avatar.CornerRadius = 65;
        avatar.OutlineColor = x < 0 ? Palette.UiBlueDark : Palette.BadgeBoss;
        avatar.OutlineWidth = 8;
        return (fill, value, avatar);
    }
}
