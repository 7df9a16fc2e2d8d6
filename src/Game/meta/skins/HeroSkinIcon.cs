using System.Globalization;
using Hedgefire.Engine;
using tovLib;

namespace Fendrake;

/// <summary>
/// One card of the skin shop: the skin's picture (tap to preview it on the big hero), a price or select button
/// and the "in use" tick. One tap on the button buys and equips; there is no confirmation.
/// </summary>
public sealed class HeroSkinIcon : Component
{
    public const string ShopVideoLocation = "HeroSkin";
    public const string ShopVideoItem = "GetHeroWithads";
    /// <summary>The text's rect on the button: the whole width alone, the part right of the icon beside a price icon.</summary>
    public static readonly Vector2 TextSizeAlone = new(186, 90);
    public static readonly Vector2 TextSizeBesideIcon = new(128, 90);

    public HeroSkinData? data;
    public GameObject? selected;
    public Image? avatar;
    public GameObject? button;
    public GameObject? iconAds;
    public GameObject? iconCoin;
    public GameObject? iconDiamond;
    public Text? textInfo;
    public Sprite? unlockSprite;
    public bool isBought;

    protected override void Start()
    {
        if (isBought && data is not null && data.id == SaveLoadGame.I.getSkinHeroUsing()) UsingSkin();
    }

    /// <summary>Shows the skin owned (its picture, a blank select button) or locked (its price in its currency).</summary>
    public void SetUp(HeroSkinData d, bool bought)
    {
        selected?.SetActive(false);
        data = d;
        isBought = bought;
        if (bought)
        {
            SetButtonSprite(unlockSprite);
            ShowPriceIcon(null);
            SetText("");
            SetAvatar(d.avatar);
            return;
        }
        SetAvatar(d.inavatar);
        SetButtonSprite(d.buttonBg.Length > 0 ? World.Sprites().Get(d.buttonBg) : null);
        string price = d.value.ToString(CultureInfo.InvariantCulture);
        switch (d.type)
        {
            case HeroSkinTypeGet.golld:
                ShowPriceIcon(iconCoin);
                SetText(d.value > 9 ? price + "  ." : price);
                break;
            case HeroSkinTypeGet.diamond:
                ShowPriceIcon(iconDiamond);
                SetText(price + " ");
                break;
            case HeroSkinTypeGet.Ads:
                ShowPriceIcon(iconAds);
                SetText("Free");
                break;
        }
    }

    /// <summary>The card's button: selects an owned skin, or buys a locked one in its own currency.</summary>
    public void ItemClick()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        if (data is not { } d) return;
        var save = SaveLoadGame.I;
        if (isBought)
        {
            Shop?.changeUsingSkin();
            save.setSkinHeroUsing(d.id);
            UsingSkin();
            return;
        }
        switch (d.type)
        {
            case HeroSkinTypeGet.Ads:
                GameAds.ShowReward(() =>
                {
                    // A watched video always pays, even when the page was turned while it played.
                    var store = SaveLoadGame.I;
                    if (IsDestroyed)
                    {
                        store.setHeroSkinCanUsed(d.id);
                        store.setSkinHeroUsing(d.id);
                        return;
                    }
                    isBought = true;
                    store.setHeroSkinCanUsed(d.id);
                    Shop?.changeUsingSkin();
                    store.setSkinHeroUsing(d.id);
                    UsingSkin();
                }, ShopVideoLocation, ShopVideoItem);
                break;
            case HeroSkinTypeGet.diamond:
                if (save.getDiamond() < d.value) return;
                isBought = true;
                // The price and the skin are kept together, so a stop in between never takes one without the other.
                World.Store.WriteTogether(() =>
                {
                    save.setDiamond(save.getDiamond() - d.value);
                    Own(save, d);
                });
                ShowEquipped();
                break;
            case HeroSkinTypeGet.golld:
                if (save.getGold() < d.value) return;
                isBought = true;
                World.Store.WriteTogether(() =>
                {
                    save.setGold(save.getGold() - d.value);
                    Own(save, d);
                    save.setGoldSpent(Saturating.Add(save.getGoldSpent(), d.value));
                });
                ShowEquipped();
                GameCanvas.CheckShowSpentCoinAchievement(World);
                break;
        }
    }

    /// <summary>The picture's tap: shows the skin on the big hero, owned or not.</summary>
    public void Review()
    {
        if (data is not null) Shop?.ReviewSkin(data.id);
    }

    /// <summary>Marks this card as the skin in use and dresses the big hero in it.</summary>
    public void UsingSkin()
    {
        selected?.SetActive(true);
        SetText("Using");
        if (data is not null) SetAvatar(data.avatar);
        SetButtonSprite(unlockSprite);
        ShowPriceIcon(null);
        Shop?.UpdateCharactorSkin();
    }

    /// <summary>The owned look without the tick: what every owned card shows when another is chosen.</summary>
    internal void ShowSelectable()
    {
        SetText("Select");
        selected?.SetActive(false);
    }

    private static void Own(SaveLoadGame save, HeroSkinData d)
    {
        save.setHeroSkinCanUsed(d.id);
        save.setSkinHeroUsing(d.id);
    }

    private void ShowEquipped()
    {
        Shop?.changeUsingSkin();
        UsingSkin();
    }

    // The shop is looked up, not created: a card outside the shop (a test, a gallery) simply has no big hero.
    private HeroSkinManager? Shop => World.FindObjectOfType<HeroSkinManager>();

    private void SetText(string text)
    {
        if (textInfo is not null) textInfo.Content = text;
    }

    private void SetAvatar(string sprite)
    {
        if (avatar is not null) avatar.Sprite = sprite.Length > 0 ? World.Sprites().Get(sprite) : null;
    }

    private void SetButtonSprite(Sprite? sprite)
    {
        if (button?.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }

    private void ShowPriceIcon(GameObject? shown)
    {
        foreach (var icon in new[] { iconAds, iconCoin, iconDiamond })
            icon?.SetActive(icon == shown);
        if (textInfo?.RectTransform is { } rt)
        {
            rt.SizeDelta = shown is null ? TextSizeAlone : TextSizeBesideIcon;
            rt.AnchoredPosition = shown is null ? Vector2.Zero : new Vector2(30, 0);
        }
    }
}
