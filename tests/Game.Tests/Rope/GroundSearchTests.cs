using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Rope;

/// <summary>Rope tiles finding their neighbours, the search's order and step rule, and the points written along a path.</summary>
public sealed class GroundSearchTests
{
    [Fact]
    public void A_border_or_a_hole_leaves_a_direction_without_a_neighbour()
    {
        // 3×2 tiles; a border runs between t00 and t10; t21 is missing.
        var b = SearchBoard.Build(3, 2, holes: [(2, 1)], borders: [(new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f))]);
        var t = b.Tiles;
        Assert.Same(t[0, 1], t[0, 0]!.groundUp);
        Assert.Null(t[0, 0]!.groundRight);
        Assert.Null(t[1, 0]!.groundLeft);
        Assert.Same(t[2, 0], t[1, 0]!.groundRight);
        Assert.Same(t[1, 1], t[0, 1]!.groundRight);
        Assert.Null(t[2, 0]!.groundUp);
        Assert.Null(t[1, 1]!.groundRight);
        Assert.Null(t[0, 0]!.groundDown);
        Assert.Null(t[0, 0]!.groundLeft);
        // Once found, the tiles lose their boxes: nothing of theirs blocks a ray or a press.
        Assert.Empty(b.World.Physics.OverlapPointAll(Vector2.Zero));
    }

    [Theory]
    // From the bottom-left of an open 2×2 board the search leaves up first; from the top-right, down first.
    [InlineData(0, 0, 1, 1, false, "t00 t01 t11")]
    [InlineData(1, 1, 0, 0, false, "t11 t10 t00")]
    // A rope along the edge between t00 and t01 closes that step, though the tiles touch.
    [InlineData(0, 0, 1, 1, true, "t00 t10 t11")]
    [InlineData(0, 1, 0, 0, true, "t01 t11 t10 t00")]
    public void The_first_path_leaves_up_down_left_right_and_a_rope_closes_a_step(int sc, int sr, int ec, int er, bool rope, string expected)
    {
        var b = SearchBoard.Build(2, 2, ropes: rope ? [(new Vector2(-0.5f, 0.5f), new Vector2(0.5f, 0.5f))] : []);
        var start = b.Tiles[sc, sr]!;
        var end = b.Tiles[ec, er]!;
        start.startCheckPoint = start.Center;
        var paths = b.Finder.FindPaths(start, end, b.Marker(end.Center));
        Assert.Equal(expected, SearchBoard.Describe(Assert.Single(paths)));
    }

    [Fact]
    public void A_walled_in_tile_has_no_path_and_a_ray_that_starts_on_a_rope_is_closed()
    {
        var box = new[] { (new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f)), (new Vector2(-0.5f, 0.5f), new Vector2(0.5f, 0.5f)) };
        var b = SearchBoard.Build(2, 2, ropes: box);
        var start = b.Tiles[0, 0]!;
        start.startCheckPoint = start.Center;
        Assert.Empty(b.Finder.FindPaths(start, b.Tiles[1, 1]!, null));
        // A walker standing on the rope line cannot step across it either way.
        var onRope = SearchBoard.Build(2, 1, ropes: [(new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f))]);
        var left = onRope.Tiles[0, 0]!;
        left.startCheckPoint = new Vector2(0.5f, 0f);
        Assert.Empty(onRope.Finder.FindPaths(left, onRope.Tiles[1, 0]!, null));
    }

    [Fact]
    public void The_chosen_path_is_written_the_points_its_arrivals_aim_at()
    {
        var b = SearchBoard.Build(2, 2, w: 2f);
        var t = b.Tiles;
        var target = b.Marker(new Vector2(2.3f, 2.1f));
        var path = new List<Ground> { t[0, 0]!, t[0, 1]!, t[1, 1]! };
        b.Finder.WriteArrivals(path, target);
        Assert.Equal(new Vector2(0f, 1.5f), t[0, 1]!.startCheckPoint);
        Assert.Equal(new Vector2(2.3f, 2.1f), t[1, 1]!.startCheckPoint);
        // A step down aims 0.8 of a tile ahead, the others 0.75.
        var down = new List<Ground> { t[1, 1]!, t[1, 0]!, t[0, 0]! };
        b.Finder.WriteArrivals(down, null);
        Assert.Equal(new Vector2(2f, 2f - 1.6f), t[1, 0]!.startCheckPoint);
        Assert.Equal(new Vector2(0.5f, 0f), t[0, 0]!.startCheckPoint);
    }

    // (p0, p1, p2) as tile offsets around the centre tile (1, 1) of a 3×3 board, and the shift of p1 in fifths of a tile.
    [Theory]
    [InlineData(2, 1, 1, 2, 1, 1)]   // moving left, then up
    [InlineData(0, 1, 1, 2, -1, 1)]  // moving right, then up
    [InlineData(1, 2, 0, 1, -1, 1)]  // moving down, then left
    [InlineData(0, 1, 1, 0, -1, -1)] // moving right, then down
    [InlineData(2, 1, 1, 0, 1, -1)]  // moving left, then down
    [InlineData(1, 0, 2, 1, 1, -1)]  // moving up, then right
    [InlineData(1, 2, 2, 1, 0, 0)]   // moving down, then right: left as it is
    [InlineData(1, 0, 0, 1, 0, 0)]   // moving up, then left: left as it is
    [InlineData(0, 1, 2, 1, 0, 0)]   // straight on
    public void FixPath_shifts_the_turning_tile_by_the_turn(int c0, int r0, int c2, int r2, int dx, int dy)
    {
        var b = SearchBoard.Build(3, 3);
        var t = b.Tiles;
        var path = new List<Ground> { t[c0, r0]!, t[1, 1]!, t[c2, r2]! };
        var before = new Vector2(0.4f, 0.6f);
        t[1, 1]!.startCheckPoint = before;
        var endBefore = t[c2, r2]!.startCheckPoint;
        Fendrake.Game.FixPath(path);
        Assert.Equal(before + new Vector2(dx, dy) * 0.2f, t[1, 1]!.startCheckPoint);
        Assert.Equal(endBefore, t[c2, r2]!.startCheckPoint);
    }

    [Fact]
    public void A_bounded_search_of_an_open_twenty_by_twenty_board_enters_each_tile_at_most_once()
    {
        var b = SearchBoard.Build(20, 20);
        var start = b.Tiles[0, 0]!;
        start.startCheckPoint = start.Center;
        var end = b.Tiles[19, 19]!;
        var path = Assert.Single(b.Finder.FindPaths(start, end, b.Marker(end.Center)));
        Assert.Equal(end, path[^1]);
        Assert.InRange(b.Finder.LastVisited, path.Count, 400);
        // Unreachable: the whole board is entered once and the answer is none.
        var cut = SearchBoard.Build(20, 20, ropes: [(new Vector2(18.5f, 18.5f), new Vector2(18.5f, 19.5f)), (new Vector2(18.5f, 18.5f), new Vector2(19.5f, 18.5f))]);
        var s = cut.Tiles[0, 0]!;
        s.startCheckPoint = s.Center;
        Assert.Empty(cut.Finder.FindPaths(s, cut.Tiles[19, 19]!, null));
        Assert.Equal(399, cut.Finder.LastVisited);
    }
}
