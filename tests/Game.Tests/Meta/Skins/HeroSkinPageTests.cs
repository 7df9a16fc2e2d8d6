/*
 * Runs the hero skin shop in a headless game and checks card prices, the card grid, paging,
 * ownership, the preview hero and the way out. SkinShopFixture starts the scene, runs the optional
 * before hook and then steps three frames, so skins or saves changed in the hook are what the page
 * shows first. Tests then tap named buttons or call the shop's methods, step frames where the
 * screen must catch up, and read the cards, the save or the drawn texts. Card searches the current
 * page alone, so a test has to page to a skin before asking for it.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta.Skins;

public class HeroSkinPageTests
{
    /// <summary>
    /// The open and locked pictures get different names, so a test can tell which of the two a card
    /// chose. With a value of 0 and a gold or diamond type the skin counts as free.
    /// </summary>
    private static HeroSkinData Skin(int id, int value = 100, HeroSkinTypeGet type = HeroSkinTypeGet.golld) =>
        new() { id = id, avatar = "skin0", inavatar = "skin0_locked", buttonBg = "skin_button_gold", value = value, type = type };

    /// <summary>
    /// Gold prices gain the "  ." tail from 10 upwards, so 9 and 10 sit on either side of that
    /// switch. Diamond prices end in one space whatever their length, and an advert skin reads
    /// "Free" instead of its value.
    /// </summary>
    [Theory]
    [InlineData(HeroSkinTypeGet.golld, 9, "9", "IconCoin")]
    [InlineData(HeroSkinTypeGet.golld, 10, "10  .", "IconCoin")]
    [InlineData(HeroSkinTypeGet.golld, 300, "300  .", "IconCoin")]
    [InlineData(HeroSkinTypeGet.diamond, 5, "5 ", "IconDiamond")]
    [InlineData(HeroSkinTypeGet.diamond, 50, "50 ", "IconDiamond")]
    [InlineData(HeroSkinTypeGet.Ads, 0, "Free", "IconAds")]
    public void A_locked_card_shows_its_price_in_its_own_currency(HeroSkinTypeGet type, int value, string text, string icon)
    {
        var f = new SkinShopFixture();
        var card = f.World.Templates.Spawn(HeroSkinScenes.IconTemplate)!.GetComponent<HeroSkinIcon>()!;

        card.SetUp(Skin(7, value, type), bought: false);

        Assert.Equal(text, card.textInfo!.Content);
        // Gathers the names of the active icons among the three, so the comparison fails both when
        // the right one is hidden and when a second one shows beside it.
        var shown = new[] { card.iconCoin!, card.iconDiamond!, card.iconAds! }.Where(i => i.ActiveSelf).Select(i => i.Name);
        Assert.Equal([icon], shown);
        Assert.False(card.selected!.ActiveSelf);
        Assert.Equal("skin0_locked", card.avatar!.Sprite!.Name);
    }

    // The stored gold price keeps its "  ." tail; on screen the coin stands where the dot is and no dot is drawn.
    [Theory]
    [InlineData(HeroSkinTypeGet.golld, 300, "300", true)]
    [InlineData(HeroSkinTypeGet.golld, 9, "9", false)]
    [InlineData(HeroSkinTypeGet.diamond, 50, "50 ", false)]
    public void A_gold_price_draws_its_coin_where_the_dot_stands(HeroSkinTypeGet type, int value, string drawn, bool coinAfter)
    {
        var f = new SkinShopFixture();
        var card = f.Card(5);
        card.SetUp(Skin(5, value, type), bought: false);
        f.Host.StepFrames(2);

        var texts = f.Host.DrawnTexts.ToList();
        Assert.Contains(drawn, texts);
        Assert.DoesNotContain(texts, t => t.EndsWith('.'));
        var icon = (type == HeroSkinTypeGet.golld ? card.iconCoin! : card.iconDiamond!).GetComponent<RectTransform>()!.ScreenRect;
        // Takes the last matching text of the frame, since another card may draw the same price
        // earlier. Comparing centres then tells the side: the coin lies right of "300", but not
        // right of "9", and the diamond not right of "50 ".
        var number = f.Host.Renderer.LastFrame.Last(d => d.IsText && d.Text == drawn).Bounds;
        Assert.Equal(coinAfter, icon.Center.X > number.Center.X);
    }

    [Fact]
    public void Owned_cards_read_Select_and_the_one_worn_reads_Using()
    {
        var f = new SkinShopFixture();

        // A fresh install owns skin 0 and wears it; 1 and 2 are free and become owned when the page shows.
        Assert.Equal(["Using", "Select", "Select"], new[] { 0, 1, 2 }.Select(id => f.Card(id).textInfo!.Content));
        Assert.True(f.Card(0).selected!.ActiveSelf);
        // An owned card shows the open picture, not the locked one. The preview skeleton's skin is
        // named by the worn id, here "0".
        Assert.Equal("skin1", f.Card(1).avatar!.Sprite!.Name);
        Assert.Equal("0", f.Shop.ske!.Skeleton.Skin);
    }

    [Fact]
    public void Cards_sit_on_a_grid_of_three_columns_below_the_start_point()
    {
        var f = new SkinShopFixture();
        var start = f.Shop.startPoint!.LocalPosition;

        var offsets = f.Shop.heroSkinUIs.Select(i => i.Transform.LocalPosition - start).ToArray();

        Assert.All(f.Shop.heroSkinUIs, i => Assert.Same(f.Shop.content, i.Transform.Parent));
        // Card i sits at x = (i % 3 - 1) * 240 and y = -90 - 360 * (i / 3) from the start point.
        // Card 4, for example, is in the middle column of the second row: (0, -450).
        Assert.Equal(
            [new(-240, -90, 0), new(0, -90, 0), new(240, -90, 0), new(-240, -450, 0), new(0, -450, 0), new(240, -450, 0)],
            offsets);
    }

    /// <summary>
    /// Twenty skins at six a page make pages 0 to 3, and the last holds 20 - 18 = 2. The page field
    /// counts from 0 while the text counts from 1, so page 3 reads "4/4".
    /// </summary>
    [Fact]
    public void Paging_stops_at_both_ends_and_the_last_page_holds_two()
    {
        var f = new SkinShopFixture();
        var firstPage = f.Shop.heroSkinUIs.ToList();
        int clicks = f.Clicks;

        f.Tap("BackButton");
        f.Host.StepFrames(2);
        Assert.Equal(0, f.Shop.page);
        Assert.Equal(firstPage, f.Shop.heroSkinUIs); // the same cards: nothing was rebuilt
        Assert.Equal(clicks + 1, f.Clicks);

        for (int i = 0; i < 3; i++) f.Tap("NextButton");
        f.Host.StepFrames(2);
        Assert.Equal(3, f.Shop.page);
        Assert.Equal([18, 19], f.Shop.heroSkinUIs.Select(i => i.data!.id));
        // Counts icons in the whole world, not in the shop's list, so cards of earlier pages must
        // really be gone.
        Assert.Equal(2, f.Host.FindAll<HeroSkinIcon>().Count);
        Assert.Equal("4/4", f.Shop.pageText!.Content);

        var lastPage = f.Shop.heroSkinUIs.ToList();
        f.Tap("NextButton");
        f.Host.StepFrames(2);
        Assert.Equal(3, f.Shop.page);
        Assert.Equal(lastPage, f.Shop.heroSkinUIs);
        // One Back and four Next presses make five clicks: a press that cannot turn the page still
        // sounds.
        Assert.Equal(clicks + 5, f.Clicks);

        f.Tap("BackButton");
        f.Host.StepFrames(2);
        Assert.Equal([12, 13, 14, 15, 16, 17], f.Shop.heroSkinUIs.Select(i => i.data!.id));
        Assert.Equal("3/4", f.Shop.pageText!.Content);
    }

    /// <summary>
    /// With 24 skins the last page would hold six if the list were not cut at twenty; it holds 18
    /// and 19. With 19 skins the cut does not matter and one card is left.
    /// </summary>
    [Theory]
    [InlineData(24, new[] { 18, 19 })]
    [InlineData(19, new[] { 18 })]
    public void The_shop_never_shows_more_than_twenty_skins(int count, int[] lastPage)
    {
        var f = new SkinShopFixture(before: _ => GameManager.instance!.heroSkinDatas = [.. Enumerable.Range(0, count).Select(i => Skin(i))]);
        for (int i = 0; i < 3; i++) f.Shop.NextClick();
        f.Host.StepFrames(2);

        Assert.Equal(lastPage, f.Shop.heroSkinUIs.Select(i => i.data!.id));
    }

    [Fact]
    public void Free_skins_become_owned_when_their_page_is_shown()
    {
        // Twelve skins fill two pages, ids 0 to 5 and 6 to 11, so the free skin 7 must stay
        // unowned until the second page shows.
        var skins = Enumerable.Range(0, 12).Select(i => Skin(i)).ToArray();
        skins[1] = Skin(1, 0, HeroSkinTypeGet.Ads);   // a video skin is never free
        skins[2] = Skin(2, 0);                        // free, on the first page
        skins[7] = Skin(7, 0, HeroSkinTypeGet.diamond); // free, on the second page
        var f = new SkinShopFixture(before: s =>
        {
            GameManager.instance!.heroSkinDatas = skins;
            World.Current.Store.DeleteAll(); // a fresh install: nothing owned, nothing worn
        });

        Assert.Equal([2], f.Owned);
        Assert.Equal(2, f.Save.getSkinHeroUsing()); // nothing was worn, so the first free skin is
        Assert.Equal("Using", f.Card(2).textInfo!.Content);

        f.Shop.NextClick();
        f.Host.StepFrames(2);
        Assert.Equal([2, 7], f.Owned);
        // Skin 7 becomes owned but is not put on, because skin 2 is already worn by then.
        Assert.Equal(2, f.Save.getSkinHeroUsing());
        Assert.Equal("Select", f.Card(7).textInfo!.Content);
    }

    [Fact]
    public void The_hero_never_shows_off_with_the_last_attack_of_the_list()
    {
        var f = new SkinShopFixture();
        var shop = f.Shop;
        shop.attacks = ["attack", "attack2", "win"];
        var drawn = new HashSet<string>();

        // The attack is drawn at random, so sixty rounds give both permitted names ample chance to
        // appear and "win" ample chance to slip in. Each round must also queue the whole chain:
        // startAttack, the drawn attack, then a looping idle.
        for (int i = 0; i < 60; i++)
        {
            shop.UpdateCharactorSkin();
            var current = shop.ske!.AnimationState.GetCurrent(0)!;
            Assert.Equal("startAttack", current.Clip);
            drawn.Add(current.Next!.Clip);
            Assert.Equal("idle", current.Next.Next!.Clip);
            Assert.True(current.Next.Next.Loop);
        }

        // A set has no promised order, so the names are sorted before they are compared.
        Assert.Equal(["attack", "attack2"], drawn.Order());
    }

    [Fact]
    public void Close_returns_to_the_menu()
    {
        var f = new SkinShopFixture();
        f.Tap("CloseButton");
        f.Host.StepUntil(() => f.World.Scenes.ActiveSceneName == "Menu", 600);
    }
}
