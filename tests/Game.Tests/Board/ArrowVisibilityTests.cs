using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Levels;

namespace Hedgefire.Game.Tests.Board;

/// <summary>The arrows of the moves the party may make show over the party, its flag and its badge.</summary>
public sealed class ArrowVisibilityTests
{
    public static TheoryData<int> TapBoardLevels()
    {
        var data = new TheoryData<int>();
        for (int n = 1; GameContent.ReadText($"levels/Level{n}.json") is not null; n++)
            if (LevelReader.Load("Level" + n).TypeGame == TypeGame.type_1) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(TapBoardLevels))]
    public void Every_arrow_of_a_legal_move_shows_most_of_its_body_at_the_start_and_after_each_solution_step(int level)
    {
        var play = LevelPlaySession.Open(level);
        var hint = LevelHint.Current(play.World)!.nodeIds;
        AssertArrowsShow(play, level, "the start");
        foreach (var id in hint.Take(hint.Count - 1))
        {
            play.MoveTo(id);
            if (play.GameOver) break;
            AssertArrowsShow(play, level, "after " + id);
        }
    }

    private static void AssertArrowsShow(LevelPlaySession play, int level, string when)
    {
        // A lever's bridges rise first; the arrows come back after them.
        play.Host.StepUntil(() => play.World.FindObjectsOfType<Direct>().Count > 0, maxFrames: 150);
        play.Host.StepSeconds(0.3f);
        var renderer = new CoverageRenderer();
        play.World.Draw(renderer);
        var arrows = play.World.FindObjectsOfType<Direct>().Select(d => d.Transform.Find("arrow")!.GameObject).ToList();
        Assert.True(arrows.Count > 0, $"Level {level}, {when}: no arrow shows");
        foreach (var arrow in arrows)
        {
            float share = renderer.VisibleShare(arrow);
            Assert.True(share >= 0.6f, $"Level {level}, {when}: an arrow turned {arrow.Transform.Parent!.Rotation:0}° shows {share:P0} of its body, under {renderer.Covering} at {arrow.Transform.Position}");
        }
    }
}
