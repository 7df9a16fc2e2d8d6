using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta.Menu;

public class TopUITests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(6, 1)] // a new group of five
    [InlineData(12, 2)]
    public void The_lamps_light_the_current_levels_place_in_its_group_of_five(int level, int lit)
    {
        var stage = new MenuStage(manager: m => m.Level = level);
        var top = stage.Host.Find<TopUI>()!;
        Assert.Equal(5, top.levelProcessIcons.Count);
        var on = top.levelProcessIcons.Select(i => i.Sprite == top.levelProcessIconOn).ToList();
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < lit), on);
    }

    // A game just started has played no stage yet: the lamps count the level the progress line offers, as they
    // did in the run before, instead of going dark.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(6, 2)]
    public void After_a_restart_the_lamps_follow_the_stored_progress(int completed, int lit)
    {
        var stage = new MenuStage(store: s => s.setLevelComplete(completed), manager: m => m.Level = 0);
        var top = stage.Host.Find<TopUI>()!;
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < lit), top.levelProcessIcons.Select(i => i.Sprite == top.levelProcessIconOn));
    }

    [Fact]
    public void Another_screen_can_place_its_own_strip()
    {
        var stage = new MenuStage(manager: m => m.Level = 3);
        var canvas = Ui.CreateCanvas(stage.World, "Other");
        var top = TopUI.Create(canvas, new Vector2(0, 600));
        stage.Host.StepFrames(1);
        Assert.Equal(3, top.levelProcessIcons.Count(i => i.Sprite == MenuArt.LampOn));
    }
}
