using Fendrake;

namespace Hedgefire.Game.Tests.Reliability;

/// <summary>A second scene load while the first is still fading takes over; the screen never stays black.</summary>
public class OverlappingLoadTests
{
    [Theory]
    [InlineData(1)]   // the first fade still darkening
    [InlineData(30)]  // the first scene already in, its fade lifting
    public void The_later_load_wins_and_the_fader_goes_away(int framesBetween)
    {
        var host = TestGame.Started();
        host.World.MakeCurrent();
        var manager = GameManager.instance!;
        manager.LoadScene("Selectlevel");
        host.StepFrames(framesBetween);
        manager.LoadScene("HeroSkin");

        host.StepSeconds(4f);
        Assert.Equal("HeroSkin", host.World.Scenes.ActiveSceneName);
        Assert.False(manager.faderObj!.ActiveSelf);
        Assert.True(manager.async!.IsDone);
    }
}
