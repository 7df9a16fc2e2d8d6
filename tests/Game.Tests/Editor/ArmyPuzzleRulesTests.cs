using Fendrake;
using Fendrake.Authoring;
using Hedgefire.Game.Tests.Campaign;

namespace Hedgefire.Game.Tests.Editor;

/// <summary>The editor judges an army level by the army's own rules: its shortest win is one line, counted in cells.</summary>
public class ArmyPuzzleRulesTests
{
    [Theory]
    // The first army level is gentle on purpose: most lines win, and only one cell turns the line.
    [InlineData("Level13", false, true, false, true)]
    [InlineData("Level28", true, true, true, true)]
    public void An_army_level_is_judged_on_its_lines(string scene, bool quarter, bool firstStep, bool decide, bool hint)
    {
        var rules = PuzzleRules.Judge(LevelReader.Load(scene), CampaignLevels.Exploration(scene)).ToDictionary(r => r.Text, r => r.Kept);
        Assert.Equal(new Dictionary<string, bool>
        {
            ["a quarter or fewer lines win"] = quarter,
            ["a first step cannot win"] = firstStep,
            ["two cells decide the next step"] = decide,
            ["the hint is a shortest win"] = hint,
        }, rules);
    }

    [Fact]
    public void A_hint_line_longer_than_the_shortest_win_is_not_a_shortest_win()
    {
        var level = LevelReader.Load("Level13");
        var longer = level with { Hint = [.. level.Hint, "r2c3"] };
        Assert.False(PuzzleRules.Judge(longer, CampaignLevels.Exploration("Level13")).Single(r => r.Text == "the hint is a shortest win").Kept);
    }
}
