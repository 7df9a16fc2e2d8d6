using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Arena;

/// <summary>The gold upgrade's price says whether the purse can pay it, and follows the purse as it changes.</summary>
public sealed class ArenaPriceTests
{
    [Fact]
    public void The_price_is_red_while_the_purse_is_short_and_gold_once_it_can_pay()
    {
        // Arena1's upgrade costs 100: one purchase leaves 50, too little for the next.
        var s = new ArenaStage("Arena1", store: save => save.setGold(150));
        var price = s.World.Find("UpgradeByCoinButton")!.Transform.Find("Price")!.GameObject.GetComponent<Text>()!;
        Assert.Equal(ArenaPriceTint.Affordable, price.Color);

        s.Press("UpgradeByCoinButton");
        s.Host.StepFrames(1);
        Assert.Equal(50, s.Gold);
        Assert.Equal(ArenaPriceTint.TooDear, price.Color);

        s.World.MakeCurrent();
        SaveLoadGame.I.setGold(100);
        s.Host.StepFrames(1);
        Assert.Equal(ArenaPriceTint.Affordable, price.Color);
    }
}
