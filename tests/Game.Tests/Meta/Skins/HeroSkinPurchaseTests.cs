/*
 * Drives the hero skin shop, mainly through pointer taps, and checks what each way of getting a
 * skin does to the balances, the owned list, the worn skin and the cards. Every test builds its
 * own SkinShopFixture, whose before callback changes the save once the scene has started and then
 * lets three frames run. A card must be on the shown page before its button is tapped, because the
 * tap lands at the button's position on screen.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta.Skins;

public class HeroSkinPurchaseTests
{
    // Skin 3 costs 300 gold on page 0; skin 6 costs 10 diamonds on page 1.
    [Theory]
    [InlineData(HeroSkinTypeGet.golld, 3, 300, 0)]
    [InlineData(HeroSkinTypeGet.diamond, 6, 10, 1)]
    public void A_skin_bought_with_exactly_enough_is_paid_owned_and_worn(HeroSkinTypeGet currency, int id, int price, int page)
    {
        var f = new SkinShopFixture(before: s =>
        {
            // The balance equals the price, 300 gold or 10 diamonds, so this is the lowest balance
            // that must still buy; the 299 and 9 cases further down cover the other side.
            if (currency == HeroSkinTypeGet.golld) s.setGold(price); else s.setDiamond(price);
            // A non-zero start shows that a gold purchase adds to the spent total, 40 + 300 = 340,
            // while a diamond purchase leaves it at 40.
            s.setGoldSpent(40);
        });
        for (int i = 0; i < page; i++) f.Tap("NextButton");

        f.TapButtonOf(id);

        Assert.Equal(0, currency == HeroSkinTypeGet.golld ? f.Save.getGold() : f.Save.getDiamond());
        Assert.Equal(currency == HeroSkinTypeGet.golld ? 340 : 40, f.Save.getGoldSpent());
        Assert.Contains(id, f.Owned);
        Assert.Equal(id, f.Save.getSkinHeroUsing());
        var card = f.Card(id);
        Assert.True(card.isBought);
        Assert.Equal("Using", card.textInfo!.Content);
        Assert.True(card.selected!.ActiveSelf);
        Assert.False(card.iconCoin!.ActiveSelf || card.iconDiamond!.ActiveSelf || card.iconAds!.ActiveSelf);
        Assert.Same(card.unlockSprite, card.button!.GetComponent<Image>()!.Sprite);
        // The spent-coin check runs on a screen without a level HUD and must not make one.
        Assert.Null(f.Host.Find<GameCanvas>());
    }

    [Fact]
    public void Buying_moves_the_tick_and_the_hero_to_the_new_skin()
    {
        // 1000 gold less the price of 300 leaves the 700 checked at the end.
        var f = new SkinShopFixture(before: s => s.setGold(1000));
        Assert.Equal("Using", f.Card(0).textInfo!.Content);

        f.TapButtonOf(3);

        Assert.Equal("Select", f.Card(0).textInfo!.Content);
        Assert.False(f.Card(0).selected!.ActiveSelf);
        Assert.Equal("3", f.Shop.ske!.Skeleton.Skin);
        Assert.Equal(700, f.Save.getGold());
    }

    [Theory]
    [InlineData(HeroSkinTypeGet.golld, 3, 299, 0)]
    [InlineData(HeroSkinTypeGet.diamond, 6, 9, 1)]
    public void An_unaffordable_skin_is_ignored_without_a_word(HeroSkinTypeGet currency, int id, int balance, int page)
    {
        var f = new SkinShopFixture(before: s => { if (currency == HeroSkinTypeGet.golld) s.setGold(balance); else s.setDiamond(balance); });
        for (int i = 0; i < page; i++) f.Tap("NextButton");
        var ownedBefore = f.Owned;
        string priceText = f.Card(id).textInfo!.Content;
        // Counted after the page turns, so the one extra click expected below can come only from
        // the refused tap.
        int clicks = f.Clicks;

        f.TapButtonOf(id);
        // Waits a few frames so that a dialog opened late would still be found by the last check.
        f.Host.StepFrames(5);

        Assert.Equal(balance, currency == HeroSkinTypeGet.golld ? f.Save.getGold() : f.Save.getDiamond());
        Assert.Equal(ownedBefore, f.Owned);
        Assert.Equal(0, f.Save.getSkinHeroUsing());
        Assert.Equal(0, f.Save.getGoldSpent());
        Assert.Equal(priceText, f.Card(id).textInfo!.Content);
        Assert.False(f.Card(id).isBought);
        Assert.Equal(clicks + 1, f.Clicks);
        Assert.Null(f.Host.Find<MessageDialog>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_skin_is_given_only_for_a_watched_video(bool watched)
    {
        var f = new SkinShopFixture();
        f.LoadAdverts();

        f.TapButtonOf(4);
        Assert.DoesNotContain(4, f.Owned); // nothing before the video has paid
        f.WatchVideo(watched);

        Assert.Equal(watched, f.Owned.Contains(4));
        Assert.Equal(watched ? 4 : 0, f.Save.getSkinHeroUsing());
        Assert.Equal(watched ? "Using" : "Free", f.Card(4).textInfo!.Content);
        Assert.Equal(watched ? "Select" : "Using", f.Card(0).textInfo!.Content);
        Assert.Equal(0, f.Save.getGold());
    }

    [Fact]
    public void A_watched_video_still_pays_when_the_page_was_turned_meanwhile()
    {
        var f = new SkinShopFixture();
        f.LoadAdverts();

        f.TapButtonOf(4);
        // Skin 4 leaves the screen before the reward arrives, so the reward has to be tied to the
        // skin id rather than to a card on the shown page.
        f.Shop.NextClick();
        f.WatchVideo(toTheEnd: true);

        Assert.Contains(4, f.Owned);
        Assert.Equal(4, f.Save.getSkinHeroUsing());
        f.Shop.BackClick();
        f.Host.StepFrames(2);
        Assert.Equal("Using", f.Card(4).textInfo!.Content);
    }

    [Fact]
    public void Selecting_an_owned_skin_wears_it_and_frees_the_old_one()
    {
        // A new save already owns skins 0, 1 and 2 and wears 0, so this tap selects without
        // paying.
        var f = new SkinShopFixture();

        f.TapButtonOf(2);

        Assert.Equal(2, f.Save.getSkinHeroUsing());
        Assert.Equal(["Select", "Select", "Using"], new[] { 0, 1, 2 }.Select(id => f.Card(id).textInfo!.Content));
        Assert.Equal([false, false, true], new[] { 0, 1, 2 }.Select(id => f.Card(id).selected!.ActiveSelf));
        Assert.Equal("2", f.Shop.ske!.Skeleton.Skin);
    }

    [Fact]
    public void Tapping_a_locked_picture_previews_it_without_buying()
    {
        // 5000 gold covers the price of 300, so the skin stays unowned because the picture was
        // tapped, not for want of money.
        var f = new SkinShopFixture(before: s => s.setGold(5000));

        f.Tap(f.Card(3).avatar!);

        Assert.Equal("3", f.Shop.ske!.Skeleton.Skin);
        Assert.Equal("startAttack", f.Shop.ske.CurrentClip);
        Assert.DoesNotContain(3, f.Owned);
        Assert.Equal(0, f.Save.getSkinHeroUsing());
        Assert.Equal(5000, f.Save.getGold());
    }
}
