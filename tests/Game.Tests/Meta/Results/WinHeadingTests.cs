using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta.Results;

/// <summary>The Win popup tells the player they won, labels its advert, and hides the level's own top row.</summary>
public class WinHeadingTests
{
    [Theory]
    [InlineData(TypeGame.type_1)]
    [InlineData(TypeGame.type_Arena)]
    [InlineData(TypeGame.type_Dungeon)]
    public void The_popup_says_the_level_is_complete_and_what_the_advert_gives_over_a_solid_top_band(TypeGame kind)
    {
        var stage = new ResultsStage(kind, stage: 2, seed: s => s.setLevelComplete(1)).Won().Settled();
        Assert.Contains(WinLayout.CompleteText, stage.Host.DrawnTexts);
        Assert.Contains(WinLayout.BonusText, stage.Host.DrawnTexts);
        var band = stage.World.Find("TopBand")!.GetComponent<Image>()!;
        // Solid: the level's title and buttons must not show through behind the counters.
        Assert.Equal(1f, band.Color.A);
    }
}
