/*
 * Starts the Autoplay1 scene, which must play its level without any input from the test, and
 * registers Win and Lose popups that merely record their names; the first to open must be Win.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Debug;

public class AutoplayTests
{
    [Fact]
    public void An_autoplay_scene_walks_its_level_to_the_win()
    {
        var opened = new List<string>();
        var host = TestGame.Create(extra: w =>
        {
            foreach (var popup in new[] { "Win", "Lose" })
            {
                var name = popup;
                w.Scenes.Register(name, _ => opened.Add(name));
            }
        });
        Assert.True(GameSetup.StartAt(host.World, "Autoplay1"));
        host.StepUntil(() => opened.Count > 0, maxFrames: 60 * 60);
        Assert.Equal(["Win"], opened);
        Assert.Equal(1, GameManager.instance!.Level);
    }
}
