/*
 * Plays the chase levels listed by ChaseLevels on a headless game and checks how each ends: the
 * stored hint wins, waiting loses, and a listed careless order of taps loses. These tests share
 * one path: ChaseSession opens the level, MoveTo taps a node and waits until touch returns or the
 * level ends, and WaitForEnd steps frames until a popup name is recorded. The remaining tests
 * judge level and game data without opening a session.
 */
using Fendrake;

namespace Hedgefire.Game.Tests.Chase;

/// <summary>Every chase level played through the pointer: won from its stored solution, lost by standing still.</summary>
public sealed class ChaseLevelPlayTests
{
    [Theory]
    [MemberData(nameof(ChaseLevels.All), MemberType = typeof(ChaseLevels))]
    public void The_stored_solution_wins_the_level(int level)
    {
        var play = ChaseSession.Open(level);
        var hint = LevelHint.Current(play.World)!;
        // Ties the hint held by the running scene to the one in the level file, so the win below
        // is credited to the stored solution.
        Assert.Equal(LevelReader.Load("Level" + level).Hint, hint.nodeIds);
        play.WaitForChase();

        foreach (var id in hint.nodeIds)
        {
            // MoveTo also returns when the level has ended, so without this check an early end
            // would go unnoticed until a later tap.
            Assert.False(play.GameOver, $"the level ended before the tap on {id}");
            play.MoveTo(id);
        }
        // What the solution leaves to the chaser, it does by itself: the king waits for it or the level is already won.
        play.WaitForEnd();

        Assert.True(play.Game.IsWin());
        Assert.Equal(["Win"], play.Popups);
    }

    [Theory]
    [MemberData(nameof(ChaseLevels.All), MemberType = typeof(ChaseLevels))]
    public void Standing_still_loses_the_level(int level)
    {
        var play = ChaseSession.Started(level);
        var start = play.Party.heroAtGround;
        play.WaitForEnd();

        Assert.Equal(["Lose"], play.Popups);
        Assert.Same(start, play.Party.heroAtGround);
        // Both stand on the start node, so the loss came from the chaser stepping onto a party
        // that had not moved.
        Assert.Same(start, play.Chaser.nodeAt);
    }

    [Theory]
    [MemberData(nameof(ChaseLevels.Careless), MemberType = typeof(ChaseLevels))]
    public void A_careless_order_loses(int level, string[] taps)
    {
        var play = ChaseSession.Started(level);
        foreach (var id in taps)
        {
            Assert.False(play.GameOver, $"the level ended before the tap on {id}");
            play.MoveTo(id);
        }
        play.WaitForEnd();
        Assert.Equal(["Lose"], play.Popups);
    }

    [Fact]
    public void The_main_track_holds_at_least_three_chase_levels()
    {
        var numbers = ChaseLevels.Numbers;
        Assert.True(numbers.Count >= 3, $"chase levels: {string.Join(", ", numbers)}");
        int last = GameContent.Read<GameManagerData>("data/gamemanager.json").maxLevel;
        Assert.All(numbers, n => Assert.True(n <= last, $"Level{n} lies past the last level the menu offers"));
    }

    // The chase opening ends with the camera at the centre at size 5; the view is 9:16.
    [Theory]
    [MemberData(nameof(ChaseLevels.All), MemberType = typeof(ChaseLevels))]
    public void The_board_outgrows_the_view_and_its_camera_nodes_bring_every_tile_into_it(int level)
    {
        var file = LevelReader.Load("Level" + level);
        const float halfHeight = 5f, halfWidth = halfHeight * 9f / 16f;
        var views = new List<Vector2> { Vector2.Zero };
        views.AddRange(file.Nodes.Where(n => n.MoveCameraMode5).Select(n => new Vector2(n.Position.X + n.CameraMode5PaddingX, n.Position.Y + n.CameraMode5PaddingY)));
        // The margins keep a tile's surroundings in view as well as its centre: with half sizes
        // 2.8125 and 5, the centre may lie at most 2.3125 across and 3.5 up or down from the
        // camera.
        bool Seen(Vector2 p, Vector2 c) => MathF.Abs(p.X - c.X) <= halfWidth - 0.5f && MathF.Abs(p.Y - c.Y) <= halfHeight - 1.5f;

        var tiles = file.Nodes.Select(n => new Vector2(n.Position.X, n.Position.Y)).ToList();
        Assert.Contains(tiles, t => !Seen(t, Vector2.Zero));
        Assert.All(file.Nodes, n => Assert.True(views.Any(c => Seen(new Vector2(n.Position.X, n.Position.Y), c)), $"{n.Id} is never in view"));
        Assert.False(file.Nodes.First(n => n.Id == file.Party.Node).MoveCameraMode5, "the start tile would pull the camera away during the opening");
    }
}
