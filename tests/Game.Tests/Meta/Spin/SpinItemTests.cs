/*
 * Checks single wheel segments: how a prize picture is fitted, which balance a prize goes to and
 * what the authored wheel holds. SpinHarness opens the popup only to supply real segments; the
 * first two tests call loadData or getResult on one directly, without spinning.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta.Spin;

public class SpinItemTests
{
    [Fact]
    public void A_prize_picture_takes_the_placeholder_width_and_keeps_its_proportions()
    {
        var h = new SpinHarness();
        // The sprite is 2 to 1, so at the template's width its height must be half of that. It is
        // registered first because loadData is given the picture only by name.
        h.World.Sprites().Register(new Sprite("test/wide", (_, _) => { }, new Vector2(260, 130)));
        var item = h.Popup.Items[0];
        item.loadData(new SpinData { avatar = "test/wide", value = 7, type = SpinItemType.gold });
        Assert.Equal(new Vector2(SpinItemTemplate.PictureWidth, SpinItemTemplate.PictureWidth / 2), item.avatar!.RectTransform!.SizeDelta);
        Assert.Equal("+ 7", item.valueText!.Content);

        // The width remembered is the template's, not the last picture's.
        item.loadData(new SpinData { avatar = "meta/coin", value = 1, type = SpinItemType.gold });
        Assert.Equal(new Vector2(SpinItemTemplate.PictureWidth), item.avatar.RectTransform.SizeDelta);
    }

    [Theory]
    [InlineData(SpinItemType.gold, false, 50)]
    [InlineData(SpinItemType.gold, true, 100)]
    [InlineData(SpinItemType.diamond, false, 50)]
    [InlineData(SpinItemType.hint, true, 100)]
    public void The_result_adds_the_value_to_its_own_balance_only(SpinItemType type, bool x2, int expected)
    {
        var h = new SpinHarness(seed: () => { SaveLoadGame.I.setGold(10); SaveLoadGame.I.setDiamond(10); SaveLoadGame.I.setHintCount(10); });
        var item = h.Popup.Items[0];
        item.data = new SpinData { avatar = "meta/coin", value = 50, type = type };
        // One call adds the whole amount: from 10, a value of 50 gives 60, or 110 when doubled.
        item.getResult(x2);
        foreach (var t in Enum.GetValues<SpinItemType>())
            Assert.Equal(t == type ? 10 + expected : 10, h.Balance(t));
    }

    [Fact]
    public void The_wheel_shows_the_authored_segments_in_order()
    {
        var spin = new SpinHarness().Popup;
        var labels = spin.Items.Select(i => i.valueText!.Content).ToArray();
        // The pinned draws of the flow tests rely on this order: index 0 must stay the 50 gold and
        // index 1 the single hint.
        Assert.Equal(["+ 50", "+ 1", "+ 100", "+ 2", "+ 200", "+ 2", "+ 500", "+ 5"], labels);
        Assert.Equal(3, spin.Items.Select(i => i.data!.type).Distinct().Count());
    }
}
