/*
 * Starts autoplay scenes and steps them, with no input from the test, until a result popup opens.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Debug;

public class AutoplayTests
{
    [Theory]
    [InlineData("Autoplay1", 1)]
    [InlineData("AutoplayDungeon5", 5)]
    public void An_autoplay_scene_walks_its_level_to_the_win(string scene, int stage)
    {
        var opened = new List<string>();
        var host = TestGame.Create(extra: w =>
        {
            // Both results are replaced by scenes that record their name, so a loss ends the wait
            // too and fails the comparison with Win.
            foreach (var popup in new[] { "Win", "Lose" })
            {
                var name = popup;
                w.Scenes.Register(name, _ => opened.Add(name));
            }
        });
        Assert.True(GameSetup.StartAt(host.World, scene));
        host.StepUntil(() => opened.Count > 0, maxFrames: 60 * 60);
        Assert.Equal(["Win"], opened);
        Assert.Equal(stage, GameManager.instance!.Level);
    }
}
