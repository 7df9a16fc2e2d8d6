/*
 * Checks the links between neighbouring tiles and the two node questions that decide whether a
 * walk may pass and whether it hurts. Boards are drawn as text and built by BareGrid with no level
 * controller, and links are read straight after the build, without stepping a frame. Only the
 * wall-piece test steps the world, because removal is what it watches.
 */
using Fendrake;

namespace Hedgefire.Game.Tests.Grid;

/// <summary>How grid tiles find each other past the walls, and which tiles block or hurt a walk.</summary>
public sealed class GridNeighbourTests
{
    // Two tiles side by side and two stacked, with one kind of edge between them.
    [Theory]
    [InlineData(' ', true)]
    [InlineData('|', false)]
    [InlineData('^', true)]
    [InlineData('v', true)]
    public void A_wall_parts_side_by_side_tiles_only_when_it_covers_all_three_rays(char edge, bool linked)
    {
        // '^' sets just the bottom arm of the upper post, 'v' just the top arm of the lower one;
        // '|' sets both and so closes the whole edge.
        var g = BareGrid.Build(
            "+-+-+",
            $"|A{edge}B|",
            "+-+-+");
        Assert.Equal(linked ? g['B'] : null, g['A'].groundRight);
        Assert.Equal(linked ? g['A'] : null, g['B'].groundLeft);
    }

    /// <summary>
    /// The same rule turned on its side: '&lt;' is the right arm of the left post, '&gt;' the left
    /// arm of the right post, and '-' is both.
    /// </summary>
    [Theory]
    [InlineData(' ', true)]
    [InlineData('-', false)]
    [InlineData('<', true)]
    [InlineData('>', true)]
    public void A_wall_parts_stacked_tiles_only_when_it_covers_all_three_rays(char edge, bool linked)
    {
        var g = BareGrid.Build(
            "+-+",
            "|A|",
            $"+{edge}+",
            "|B|",
            "+-+");
        Assert.Equal(linked ? g['B'] : null, g['A'].groundDown);
        Assert.Equal(linked ? g['A'] : null, g['B'].groundUp);
    }

    [Fact]
    public void Each_direction_finds_the_tile_beside_it_and_edges_and_holes_find_none()
    {
        // The blank after e is a hole, so c has no tile below although no wall lies between. The
        // marks a, d and e also place occupants, which must not disturb the links.
        var g = BareGrid.Build(
            "+-+-+-+",
            "|a b c|",
            "+     +",
            "|d e  |",
            "+-+-+-+");
        var e = g['e'];
        Assert.Equal((g['b'], null, g['d'], (GroundMode4?)null), (e.groundUp, e.groundDown, e.groundLeft, e.groundRight));
        var a = g['a'];
        Assert.Equal(((GroundMode4?)null, g['d'], (GroundMode4?)null, g['b']), (a.groundUp, a.groundDown, a.groundLeft, a.groundRight));
        Assert.Null(g['c'].groundDown);
    }

    [Fact]
    public void Hidden_pieces_are_removed_before_the_first_frame_and_standing_ones_stay()
    {
        var g = BareGrid.Build(
            "+-+-+",
            "|A|B|",
            "+-+-+");
        var walls = g.World.FindObjectsOfType<WallMode4>();
        int Pieces() => walls.Sum(w => w.Transform.ChildCount);
        // Each group starts with five pieces, four arms and a post: 30 for the six corners here.
        Assert.Equal(5 * walls.Count, Pieces());

        g.World.Step(1f / 60f);

        // Outer corners keep 3 pieces and the two middle ones 4, so 20 of the 30 stand after one
        // step.
        int standing = g.Map.Corners.Sum(c => new[] { c.Left, c.Right, c.Bot, c.Top, c.Plus }.Count(b => b));
        Assert.Equal(standing, Pieces());
        var middleTop = walls.Single(w => w.Transform.Position is { X: 0f, Y: > 0f });
        Assert.True(middleTop.borderBotWall is { IsDestroyed: false, ActiveSelf: true });
        Assert.True(middleTop.borderTopWall!.IsDestroyed);
    }

    /// <summary>
    /// Columns are the mark, whether a walk may pass over it, and whether passing hurts. Adding and
    /// multiplying items block a walk just as characters do.
    /// </summary>
    public static TheoryData<char, bool, bool> Tiles() => new()
    {
        { '.', true, false },
        { 'T', true, true },
        { 's', true, true },
        { 'd', true, true },
        { 'a', false, false },
        { 'm', false, false },
        { 'e', false, false },
        { 'h', false, false },
    };

    [Theory]
    [MemberData(nameof(Tiles))]
    public void What_a_tile_holds_decides_whether_a_walk_passes_over_it_and_whether_it_hurts(char mark, bool canPass, bool harmful)
    {
        var node = BareGrid.Build("+-+", $"|{mark}|", "+-+")[mark].Node!;
        Assert.Equal(canPass, node.Mode4ObjectCanMoveOver());
        Assert.Equal(harmful, node.Mode4HaveObjectCanMoveOver());
    }
}
