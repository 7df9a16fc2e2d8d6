using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The chase panel under the HUD's top row: the king's portrait with the party's number, the countdown bar, the
/// chaser's portrait with its number riding along the bar, and the flames shown when the time is up.
/// </summary>
public static class ChasePanelView
{
    /// <summary>The bar's size on the panel (half its sprite's native size).</summary>
    public static readonly Vector2 BarSize = new(600, 40);

    public static void Build(Canvas canvas, GameCanvas hud)
    {
        var panel = Ui.CreateRect(canvas, "mode5UI", new Vector2(900, 150), new Vector2(0, 620));
        hud.mode5UI = panel.GameObject;
        // A board larger than the view scrolls under the panel: a plate keeps its numbers apart from the board's badges.
        var plate = Ui.CreateImage(panel, "mode5Plate", new Vector2(960, 270), Palette.Ink.WithAlpha(0.9f), position: new Vector2(10, -18));
        plate.CornerRadius = 60;
        plate.RaycastTarget = false;
        // Behind the bar, so the flames lick up around it.
        var fire = Ui.CreateImage(panel, "mode5FireEffect", ChaseHudArt.Fire.NativeSize, Color.White, ChaseHudArt.Fire, new Vector2(0, 22));
        fire.RaycastTarget = false;
        fire.GameObject.AddComponent<ChaseFireFlicker>();
        hud.mode5FireEffect = fire.GameObject;
        var frame = Ui.CreateImage(panel, "processFrame", BarSize + new Vector2(20, 16), Palette.Ink.WithAlpha(0.85f));
        frame.CornerRadius = 28;
        frame.RaycastTarget = false;
        hud.processBarMode5 = Ui.CreateImage(panel, "processBarMode5", BarSize, Color.White, ChaseHudArt.Bar);
        hud.processBarMode5.FillMethod = FillMethod.Horizontal;
        hud.processBarMode5.FillAmount = 0f;
        hud.processBarMode5.RaycastTarget = false;
        // Each portrait sits on a light disc with a coloured rim, so it reads over any board.
        var kingDisc = Disc(panel, "kingAvatarDisc", 124, Palette.UiBlueDark, new Vector2(-390, 0));
        var king = Ui.CreateImage(kingDisc, "kingAvatarMode5", new Vector2(104, 104), Color.White, HudArt.KingPortrait);
        king.RaycastTarget = false;
        hud.kingAvatarMode5 = king;
        hud.hpMyTeamTextMode5 = Ui.CreateText(kingDisc, "hpMyTeamTextMode5", "", 44, new Vector2(140, 54), Color.White, position: new Vector2(0, -84));
        hud.hpMyTeamTextMode5.Outline = Palette.Ink;
        var rider = Disc(panel, "bossRider", 104, Palette.BadgeBoss, new Vector2(-BarSize.X / 2f, 58));
        var boss = Ui.CreateImage(rider, "bossAvatarMode5", new Vector2(88, 88), Color.White, HudArt.BossPortrait);
        boss.RaycastTarget = false;
        hud.bossAvatarMode5 = boss;
        hud.hpEnemyTeamTextMode5 = Ui.CreateText(rider, "hpEnemyTeamTextMode5", "", 44, new Vector2(120, 54), Color.White, position: new Vector2(104, 10));
        hud.hpEnemyTeamTextMode5.Outline = Palette.Ink;
    }

    private static Image Disc(Component parent, string name, float size, Color rim, Vector2 position)
    {
        var disc = Ui.CreateImage(parent, name, new Vector2(size, size), Palette.UiPanel, position: position);
        disc.CornerRadius = size / 2f;
        disc.OutlineColor = rim;
        disc.OutlineWidth = 7;
        disc.RaycastTarget = false;
        return disc;
    }
}
