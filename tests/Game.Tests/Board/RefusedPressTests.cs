using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Levels;

namespace Hedgefire.Game.Tests.Board;

/// <summary>A press the board cannot take yet gets a visible answer, on every kind; a press it takes gets none.</summary>
public sealed class RefusedPressTests
{
    [Theory]
    [InlineData("Level1", TouchReason.Moving)]
    [InlineData("Level9", TouchReason.Moving)]
    [InlineData("Level11", TouchReason.Fighting)]
    [InlineData("Level13", TouchReason.Attacking)]
    [InlineData("Level15", TouchReason.Moving)]
    [InlineData("Dungeon1", TouchReason.Moving)]
    public void A_press_while_the_board_is_held_shows_the_wait_ripple_where_it_landed(string scene, TouchReason holder)
    {
        var play = LevelPlaySession.Open(scene);
        var host = play.Host;
        // A chase opens with its camera run and its walkthrough: let both go by.
        host.StepUntil(() => host.Find<FollowHero>() is not { isStartFollow: false }, maxFrames: 900);
        for (int i = 0; i < 5 && host.Find<TutorialManager>() is { isShowwing: true, isFinish: false }; i++)
        {
            host.StepUntil(() => play.Game.IsCanTouch, maxFrames: 300);
            host.Tap(new Vector2(host.World.Screen.Width / 2f, 40f));
            host.StepFrames(2);
        }
        host.StepUntil(() => play.Game.IsCanTouch, maxFrames: 600);
        Assert.True(play.Game.IsCanTouch, $"{scene}: the board never came free");

        play.Game.TouchLock.Take(holder);
        var at = new Vector2(host.World.Screen.Width * 0.3f, host.World.Screen.Height * 0.55f);
        host.Tap(at);
        var ripple = host.World.Find("RefusedPress");
        Assert.True(ripple is not null, $"{scene}: a press refused for {holder} got no answer");
        var shown = host.WorldToScreen(ripple!.Transform.Position);
        Assert.True(Vector2.Distance(shown, at) < 2f, $"{scene}: the answer shows at {shown}, the press was at {at}");
        // It goes by itself.
        host.StepSeconds(1f);
        Assert.Null(host.World.Find("RefusedPress"));

        // Once the board is free, a press is taken and needs no such answer.
        play.Game.TouchLock.Give(holder);
        host.Tap(at);
        Assert.Null(host.World.Find("RefusedPress"));
    }
}
