using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta.Menu;

public class TopUITests
{
    // The lamps agree with the progress line beside them (the next level to play), whatever stage was played last:
    // a replay of an earlier level, or an arena or dungeon stage, moves neither.
    [Theory]
    [InlineData(0, 11, 1)]
    [InlineData(3, 1, 4)]
    [InlineData(4, 2, 5)]
    [InlineData(5, 3, 1)] // a new group of five
    [InlineData(11, 13, 2)]
    [InlineData(1, 0, 2)] // a game just started has played no stage yet
    [InlineData(6, 0, 2)]
    public void The_lamps_light_the_next_levels_place_in_its_group_of_five(int completed, int lastPlayed, int lit)
    {
        var stage = new MenuStage(store: s => s.setLevelComplete(completed), manager: m => m.Level = lastPlayed);
        var top = stage.Host.Find<TopUI>()!;
        Assert.Equal(5, top.levelProcessIcons.Count);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < lit), top.levelProcessIcons.Select(i => i.Sprite == top.levelProcessIconOn));
    }

    [Fact]
    public void Another_screen_can_place_its_own_strip()
    {
        var stage = new MenuStage(store: s => s.setLevelComplete(2));
        var canvas = Ui.CreateCanvas(stage.World, "Other");
        var top = TopUI.Create(canvas, new Vector2(0, 600));
        stage.Host.StepFrames(1);
        Assert.Equal(3, top.levelProcessIcons.Count(i => i.Sprite == MenuArt.LampOn));
    }
}
