using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Grid;

/// <summary>A grid walk shows where it will end, through every run and stop, until the party stands there.</summary>
public sealed class GridTargetMarkerTests
{
    private static readonly Dictionary<char, string> Legend = new()
    {
        ['T'] = "\"thorn\": { \"poison\": 0, \"box\": { \"number\": 2, \"op\": \"Subtraction\" } }",
        ['X'] = "\"enemies\": [ { \"box\": { \"number\": 99 } } ]",
    };

    [Fact]
    public void The_tapped_tile_is_marked_from_the_tap_through_a_stop_until_the_party_arrives()
    {
        var play = GridPlay.Open(new GridMap(1f, "+-+-+-+-+-+-+", "|S T . . G|X|", "+-+-+-+-+-+-+"), Legend, 20);
        Assert.Null(play.World.FindObjectOfType<GridTargetMarker>());
        var goal = play.Node("r0c4");

        play.Host.PressWorld(goal.Transform.Position);
        play.Host.StepFrames(1);
        play.Host.Release();
        var marker = play.World.FindObjectOfType<GridTargetMarker>()!;
        var frame = marker.Transform.Find("frame")!.GameObject;
        bool stoppedOnThorn = false;
        play.Host.StepUntil(() =>
        {
            if (play.Party.heroAtGround == play.Node("r0c1")) stoppedOnThorn = true;
            // Marked on the tapped tile all the way, the stop on the thorn included.
            Assert.True(frame.ActiveSelf && marker.target?.Node == goal, "the walk's end is not marked");
            return play.Party.heroAtGround == goal && play.Game.IsCanTouch;
        }, maxFrames: 1200);
        Assert.True(stoppedOnThorn);
        Assert.Equal(goal.Transform.Position.X, frame.Transform.Position.X, 3);

        play.Host.StepFrames(1);
        Assert.False(frame.ActiveSelf);
    }

    [Fact]
    public void A_tap_that_starts_no_walk_marks_nothing()
    {
        var play = GridPlay.Open(new GridMap(1f, "+-+-+-+", "|S .|X|", "+-+-+-+"), Legend, 20);
        // The party's own tile, and a tile walled off from it.
        play.Tap("r0c0");
        play.Tap("r0c2");
        play.Host.StepFrames(2);
        Assert.True(play.World.FindObjectOfType<GridTargetMarker>() is not { target: not null });
    }
}
