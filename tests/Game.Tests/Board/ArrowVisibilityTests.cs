/*
 * Plays tap-board levels along their hinted solution and measures how much of each move arrow
 * stays visible. AssertArrowsShow runs at the start and after the moves, drawing the world into a
 * CoverageRenderer that answers both questions: what share of an arrow shows, and whether an arrow
 * covers a given screen point of the king's face.
 */
using Fendrake;
using Fendrake.Art;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Levels;

namespace Hedgefire.Game.Tests.Board;

/// <summary>The arrows of the moves the party may make show over the party, its flag and its badge, and leave the king's face clear.</summary>
public sealed class ArrowVisibilityTests
{
    public static TheoryData<int> TapBoardLevels()
    {
        var data = new TheoryData<int>();
        // Levels are numbered without gaps, as the loop ends at the first number that has no file.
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
        // The hint is read once, before any move, and its last step is not played: four ids give
        // checks at the start and after three moves.
        foreach (var id in hint.Take(hint.Count - 1))
        {
            play.MoveTo(id);
            // A finished level need not offer further moves, so its arrows are not checked.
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
        // Nor does an arrow lie over the king's face.
        var king = play.Party.king!;
        var rigBadge = CharacterRigs.NumberPointOffset("king");
        // World units per rig unit, from the badge point's height in both: 1.8 in the world over
        // 1.2 in the rig gives 1.5.
        float scale = (king.Transform.Find("numberPoint")!.Position.Y - king.Transform.Position.Y) / rigBadge.Y;
        var face = king.Transform.Position + new Vector3(0, CharacterRigs.BoneOffset("king", "hat").Y * scale, 0);
        float radius = 0.12f * scale;
        int samples = 0, covered = 0;
        for (float dx = -radius; dx <= radius; dx += radius / 4f)
            for (float dy = -radius; dy <= radius; dy += radius / 4f)
            {
                // Drops the corners of the square grid, leaving points within the face's circle.
                if (dx * dx + dy * dy > radius * radius) continue;
                samples++;
                var p = play.Host.WorldToScreen(face + new Vector3(dx, dy, 0));
                if (arrows.Any(a => renderer.Covers(a, p))) covered++;
            }
        // Integer division rounds the tenth down, so 45 samples allow 4 covered points.
        Assert.True(covered <= samples / 10, $"Level {level}, {when}: an arrow covers {covered} of {samples} points of the king's face");
    }
}
