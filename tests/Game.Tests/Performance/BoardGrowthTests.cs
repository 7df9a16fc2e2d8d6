using Fendrake.Showcase;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Performance;

/// <summary>A bigger board shows no more in the same view: what lies beyond it is not drawn at all.</summary>
public class BoardGrowthTests
{
    private static (int Triangles, int Owners, int Islands) Drawn(int side)
    {
        var host = TestGame.Create();
        host.World.MakeCurrent();
        Assert.True(GameSetup.StartAt(host.World, GridBoardScenes.Prefix + side));
        host.StepFrames(120);
        var frame = host.Renderer.LastFrame;
        return (frame.Sum(d => d.Triangles), frame.Select(d => d.Owner).Distinct().Count(), host.FindAll<Node>().Count);
    }

    [Fact]
    public void A_board_eleven_times_larger_draws_about_what_the_view_shows_and_no_more()
    {
        var small = Drawn(6);
        var large = Drawn(20);
        Assert.Equal(36, small.Islands);
        Assert.Equal(400, large.Islands);
        // The large board fills the view where the small one leaves part of it empty; it may draw up to twice as
        // much, never anything like eleven times.
        Assert.True(large.Triangles < small.Triangles * 2, $"{large.Triangles} triangles on 20 x 20 against {small.Triangles} on 6 x 6");
        Assert.True(large.Owners < small.Owners * 2, $"{large.Owners} objects drawn on 20 x 20 against {small.Owners} on 6 x 6");
    }
}
