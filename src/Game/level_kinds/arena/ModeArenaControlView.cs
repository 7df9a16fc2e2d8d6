using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The arena panel ("prefabs/ModeArenaControl"), spawned under the level HUD: the lamp strip under the title, a gold
/// counter, the FIGHT prompt, and the two upgrade buttons (gold, video) in the bottom row the arena leaves free.
/// </summary>
public static class ModeArenaControlView
{
    public const string Template = "prefabs/ModeArenaControl";

    public static void Register(World world) => world.Templates.Register(Template, Build);

    private static GameObject Build(World world)
    {
        var root = world.CreateObject("ModeArenaControl");
        var rect = root.AddComponent<RectTransform>();
        rect.Stretch(0, 0, 0, 0);

        var top = TopUI.Create(rect, new Vector2(0, 680), 58f);
        top.AddArrows();
        var control = new ModeArenaControl { topUI = top };

        // The purse sits beside the lamps while upgrades can be bought, and goes with the prompt when the fighting starts.
        var prompt = Ui.CreateRect(rect, "effectStartGame", new Vector2(1080, 1920));
        var goldPill = Ui.CreateImage(prompt, "ArenaGold", new Vector2(250, 80), Palette.Ink.WithAlpha(0.78f), position: new Vector2(-395, 680));
        goldPill.CornerRadius = 40;
        goldPill.RaycastTarget = false;
        Ui.CreateImage(goldPill, "Icon", new Vector2(84, 84), Color.White, MetaArt.Coin, new Vector2(-95, 0)).RaycastTarget = false;
        var goldText = Ui.CreateText(goldPill, "Value", "0", 50, new Vector2(160, 76), Color.White, position: new Vector2(28, 0));
        goldText.Outline = Palette.Ink;
        goldText.BestFit = true;
        goldPill.GameObject.AddComponent(new GoldValue { valueText = goldText });

        var fight = Ui.CreateButton(prompt, "FightButton", "FIGHT!", new Vector2(480, 160), control.StartFighting, Palette.UiRed, new Vector2(0, -600));
        var fightImage = fight.GetComponent<Image>()!;
        fightImage.CornerRadius = 60;
        fightImage.OutlineColor = Palette.Ink;
        fightImage.OutlineWidth = 10;
        fight.GetComponentInChildren<Text>()!.OutlineWidth = 10;
        var pulse = fight.GameObject.AddComponent<GUISizePingPong>();
        pulse.minScale = new Vector3(0.93f, 0.93f, 1f);
        pulse.changeDelay = 0.04f;
        // The line stands over the field's scenery, so it gets a plate of its own like the purse.
        var captionPlate = Ui.CreateImage(prompt, "CaptionPlate", new Vector2(560, 76), Palette.Ink.WithAlpha(0.6f), position: new Vector2(0, -480));
        captionPlate.CornerRadius = 38;
        captionPlate.RaycastTarget = false;
        var caption = Ui.CreateText(prompt, "Caption", "Power up, then fight!", 44, new Vector2(700, 60), Color.White, position: new Vector2(0, -480));
        caption.Outline = Palette.Ink;
        control.effectStartGame = prompt.GameObject;

        var (coin, damage, price) = UpgradeButton(rect, "UpgradeByCoinButton", Palette.UiOrange, new Vector2(-250, -820), MetaArt.Coin, control.UpgradeByCoin);
        control.damgeText = damage;
        control.goldSpendText = price;
        root.AddComponent(new ArenaPriceTint { price = price });
        var (video, videoDamage, videoLabel) = UpgradeButton(rect, "UpgradeByVideoButton", Palette.UiPurple, new Vector2(250, -820), MetaArt.Video, control.UpgradeByWatchVideo);
        videoLabel.Content = "FREE";
        control.upgradeButtons = [coin, video];
        // Both buttons say what one upgrade adds; the stage start writes the value into the coin button's text.
        root.AddComponent(new ArenaDamageMirror { source = damage, target = videoDamage });

        root.AddComponent(control);
        return root;
    }

    private static (Button Button, Text Damage, Text Price) UpgradeButton(RectTransform parent, string name, Color color, Vector2 position, Sprite icon, Action click)
    {
        var button = Ui.CreateButton(parent, name, "", new Vector2(440, 200), click, color, position);
        var image = button.GetComponent<Image>()!;
        image.CornerRadius = 50;
        image.OutlineColor = Palette.Ink;
        image.OutlineWidth = 9;
        var damage = Ui.CreateText(button, "Damage", "", 64, new Vector2(400, 80), Color.White, position: new Vector2(0, 40));
        damage.Outline = Palette.Ink;
        damage.OutlineWidth = 8;
        Ui.CreateImage(button, "Icon", new Vector2(74, 74), Color.White, icon, new Vector2(-70, -45)).RaycastTarget = false;
        var price = Ui.CreateText(button, "Price", "", 52, new Vector2(200, 70), Palette.UiYellow, TextAnchor.MiddleLeft, new Vector2(60, -45));
        price.Outline = Palette.Ink;
        price.OutlineWidth = 7;
        return (button, damage, price);
    }
}
