using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The shop card template: a cream card with the skin's picture on top (tap to preview), the price or select
/// button below (its currency icon on the left, the text on the right) and the green tick for the skin in use.
/// Sizes are the content's units; the shop scales the whole grid.
/// </summary>
public static class HeroSkinIconView
{
    public static readonly Vector2 CardSize = new(224, 322);
    public static readonly Vector2 ButtonSize = new(208, 104);

    public static GameObject Build(World world)
    {
        var go = world.CreateObject("HeroSkinIcon");
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = CardSize;
        var card = go.AddComponent<Image>();
        card.Color = Palette.UiPanel;
        card.CornerRadius = 30;
        card.OutlineColor = Palette.Ink;
        card.OutlineWidth = 6;
        card.RaycastTarget = false;

        var avatar = Ui.CreateImage(card, "Avatar", new Vector2(196, 196), Color.White, position: new Vector2(0, 50));
        avatar.PreserveAspect = true;

        var button = Ui.CreateImage(card, "Button", ButtonSize, Color.White, position: new Vector2(0, -98));
        var coin = PriceIcon(button, "IconCoin", MetaArt.Coin);
        var diamond = PriceIcon(button, "IconDiamond", MetaArt.Diamond);
        var ads = PriceIcon(button, "IconAds", MetaArt.Video);
        var text = Ui.CreateText(button, "TextInfo", "", 50, HeroSkinIcon.TextSizeAlone, Color.White);
        text.BestFit = true;
        text.Wrap = false;
        text.MinFontSize = 22;
        text.Outline = Palette.Ink;
        text.OutlineWidth = 6;

        // The number drawn in place of a gold price that carries its currency mark (see PriceMark).
        var shownPrice = Ui.CreateText(button, "PriceShown", "", 50, new Vector2(170, 90), Color.White, TextAnchor.MiddleRight,
            new Vector2(PriceMark.NumberRight - 85, 0));
        shownPrice.BestFit = true;
        shownPrice.Wrap = false;
        shownPrice.MinFontSize = 22;
        shownPrice.Outline = Palette.Ink;
        shownPrice.OutlineWidth = 6;
        shownPrice.GameObject.SetActive(false);
        var coinRect = coin.GetComponent<RectTransform>()!;
        button.GameObject.AddComponent(new PriceMark { stored = text, shown = shownPrice, mark = coinRect, markHome = coinRect.AnchoredPosition, storedColor = text.Color });

        var tick = Ui.CreateImage(card, "Selected", new Vector2(84, 84), Color.White, MetaArt.Tick, new Vector2(86, 134));
        tick.RaycastTarget = false;

        var icon = go.AddComponent(new HeroSkinIcon
        {
            avatar = avatar,
            button = button.GameObject,
            iconCoin = coin,
            iconDiamond = diamond,
            iconAds = ads,
            textInfo = text,
            selected = tick.GameObject,
            unlockSprite = world.Sprites().Get("skin_button_owned"),
        });
        avatar.GameObject.AddComponent<Button>().OnClick.AddListener(icon.Review);
        button.GameObject.AddComponent<Button>().OnClick.AddListener(icon.ItemClick);
        return go;
    }

    private static GameObject PriceIcon(Component button, string name, Sprite sprite)
    {
        var img = Ui.CreateImage(button, name, new Vector2(60, 60), Color.White, sprite, new Vector2(-64, 2));
        img.RaycastTarget = false;
        return img.GameObject;
    }
}
