using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Rope;

/// <summary>Picking a rope end up, carrying it over posts and hanging it, through the pointer.</summary>
public sealed class RopeDragTests
{
    // Three tiles one unit wide in a row; the rope p10–p11 closes the step from the party's tile to the enemy's.
    // The enemy stands low on its tile, so a rope along the tile's bottom edge (p10–p20) would cross it.
    private static RopeBoardText Row() => new()
    {
        Cols = 3,
        Rows = 1,
        Tile = 1f,
        Occupants = { ["t10"] = "\"enemies\": [ { \"offset\": { \"x\": 0, \"y\": -0.42 }, \"box\": { \"number\": 5 } } ]" },
        Posts = ["p00", "p10", "p11", "p20", "p21", "p30", "p31", "p01"],
        Ropes = [("p10", "p11"), ("p20", "p21")],
    };

    private static int Plays(RopeSession s, Clip clip) => s.Host.Audio.Played.Count(p => p.Clip == clip.ToString());

    private static (string, string) Ends(Fendrake.Rope r) => (r.ropeColumnA!.Name["RopeColumn ".Length..], r.ropeColumnB!.Name["RopeColumn ".Length..]);

    [Fact]
    public void A_free_post_drags_nothing_and_its_release_changes_nothing()
    {
        var s = RopeSession.Open(Row());
        s.Press("p30");
        Assert.Null(s.Game.ropeChange);
        s.MoveOver("p01");
        s.Release();

        Assert.Equal(("p10", "p11"), Ends(s.RopeAt(0)));
        Assert.Equal(("p20", "p21"), Ends(s.RopeAt(1)));
        Assert.Same(RopeArt.FreeRing, s.Column("p30").ShownCircle);
        Assert.Same(RopeArt.FreeRing, s.Column("p01").ShownCircle);
        Assert.Null(s.Game.ropeColumnSelectedForChange);
    }

    [Fact]
    public void The_picked_post_pops_green_in_the_first_frame_then_shows_free_once_left()
    {
        var s = RopeSession.Open(Row());
        s.Host.Audio.Played.Clear();
        s.Press("p11");

        Assert.Same(s.RopeAt(0), s.Game.ropeChange);
        Assert.Null(s.Column("p11").rope);
        Assert.Same(RopeArt.CanConnectRing, s.Column("p11").ShownCircle);
        Assert.Equal(1, Plays(s, Clip.PopWhenDrag));
        s.MoveTo(new Vector3(-0.2f, 0.1f, 0));
        Assert.Same(RopeArt.FreeRing, s.Column("p11").ShownCircle);
        // Still held: the rope hangs from its anchor toward the pointer.
        Assert.Same(s.Column("p10"), s.Kind.RopeAnchor);
    }

    [Fact]
    public void Dropping_an_end_back_on_its_own_post_changes_nothing_and_starts_no_march()
    {
        var s = RopeSession.Open(Row());
        var heroTile = s.Party.heroAtGround!.GetComponent<Ground>()!;
        heroTile.startCheckPoint = new Vector2(99, 99);
        s.Press("p11");
        s.MoveTo(new Vector3(-0.2f, 0.2f, 0));
        s.MoveOver("p11");
        s.Release();
        s.Host.StepSeconds(1f);

        Assert.Equal(("p10", "p11"), Ends(s.RopeAt(0)));
        Assert.Same(s.RopeAt(0), s.Column("p11").rope);
        Assert.Same(RopeArt.ConnectedRing, s.Column("p11").ShownCircle);
        Assert.Equal(new Vector2(99, 99), heroTile.startCheckPoint);
    }

    [Fact]
    public void A_post_exactly_one_diagonal_away_never_turns_green_and_refuses_the_drop()
    {
        // p10 is the anchor; p01 is exactly one tile diagonal from it. Hover and drop judge reach alike.
        var s = RopeSession.Open(Row());
        Assert.Equal(s.Kind.RopeReach, Vector2.Distance(s.Column("p10").getPositionRope(), s.Column("p01").getPositionRope()));
        s.Press("p11");
        s.MoveOver("p01");
        Assert.Same(RopeArt.FreeRing, s.Column("p01").ShownCircle);
        s.Release();

        Assert.Equal(("p10", "p11"), Ends(s.RopeAt(0)));
        Assert.Same(RopeArt.FreeRing, s.Column("p01").ShownCircle);
    }

    [Fact]
    public void The_anchor_and_a_post_holding_a_rope_show_the_cannot_connect_ring_and_keep_their_ropes()
    {
        var s = RopeSession.Open(Row());
        s.Press("p11");
        s.Host.Audio.Played.Clear();
        s.MoveOver("p10");
        Assert.Same(RopeArt.FailRing, s.Column("p10").ShownCircle);
        Assert.Equal(1, Plays(s, Clip.RopeColumnX));
        // Straight from one post to the next: the first keeps its rope and shows it again.
        s.MoveOver("p20");
        Assert.Same(s.RopeAt(0), s.Column("p10").rope);
        Assert.Same(RopeArt.ConnectedRing, s.Column("p10").ShownCircle);
        Assert.Same(RopeArt.FailRing, s.Column("p20").ShownCircle);
        s.Release();

        Assert.Same(s.RopeAt(1), s.Column("p20").rope);
        Assert.Same(RopeArt.ConnectedRing, s.Column("p20").ShownCircle);
        Assert.Equal(("p10", "p11"), Ends(s.RopeAt(0)));
    }

    [Fact]
    public void A_rope_that_would_cross_a_character_is_red_and_its_drop_is_cancelled_even_on_a_free_post()
    {
        var s = RopeSession.Open(Row());
        s.Press("p11");
        // The crossing is judged from where the end hung in the frame before, so give the move a second frame.
        s.MoveTo(new Vector3(0.1f, -0.5f, 0), frames: 2);
        Assert.True(s.RopeAt(0).IsTintedCrossing);
        s.MoveOver("p20");
        Assert.Same(RopeArt.FailRing, s.Column("p20").ShownCircle);
        s.Release();

        Assert.Equal(("p10", "p11"), Ends(s.RopeAt(0)));
        Assert.False(s.RopeAt(0).IsTintedCrossing);
        Assert.Same(RopeArt.ConnectedRing, s.Column("p11").ShownCircle);
        Assert.Same(RopeArt.ConnectedRing, s.Column("p20").ShownCircle);
    }

    [Fact]
    public void A_hovered_ring_turns_red_when_a_character_steps_into_the_rope_line()
    {
        var s = RopeSession.Open(Row());
        // p10's end swung to p01 runs along the top edge of the party's tile, clear of everyone.
        var enemy = s.Node("t10").enemies[0];
        s.Press("p10");
        s.MoveOver("p01");
        Assert.Same(RopeArt.CanConnectRing, s.Column("p01").ShownCircle);
        // The king walks under the line while the pointer rests on the post.
        var king = s.Party.king!;
        king.Transform.Position = new Vector3(-1f, 0.45f, king.Transform.Position.Z);
        s.Host.StepFrames(1);
        Assert.Same(RopeArt.FailRing, s.Column("p01").ShownCircle);
        s.Release();
        Assert.Equal(("p10", "p11"), Ends(s.RopeAt(0)));
        Assert.NotNull(enemy);
    }

    [Fact]
    public void The_dragged_rope_is_never_drawn_longer_than_one_tile_diagonal()
    {
        var s = RopeSession.Open(Row());
        s.Press("p11");
        s.MoveTo(new Vector3(-1.5f, 3.5f, 0));
        Assert.Equal(s.Kind.RopeReach, s.RopeAt(0).spriteRender!.Size!.Value.X, 4);
        s.MoveTo(new Vector3(-0.5f, 0f, 0));
        Assert.Equal(0.5f, s.RopeAt(0).spriteRender!.Size!.Value.X, 4);
        s.Release();
        Assert.Equal(1f, s.RopeAt(0).spriteRender!.Size!.Value.X, 4);
    }

    [Fact]
    public void Hanging_an_end_on_a_free_post_in_reach_moves_the_rope_and_the_party_marches()
    {
        var s = RopeSession.Open(Row());
        Assert.Same(s.Node("t00"), s.Party.heroAtGround);
        s.Drag("p11", "p00");

        Assert.Equal(("p10", "p00"), Ends(s.RopeAt(0)));
        Assert.Same(RopeArt.FreeRing, s.Column("p11").ShownCircle);
        Assert.Null(s.Column("p11").rope);
        Assert.Same(s.RopeAt(0), s.Column("p00").rope);
        Assert.Same(RopeArt.ConnectedRing, s.Column("p00").ShownCircle);
        // The rope lies between its new posts, and its box with it.
        var box = s.RopeAt(0).GetComponent<BoxCollider2D>()!;
        Assert.Equal(new Vector2(1f, RopeArt.RopeThickness), box.Size);
        var ropeLayer = 1 << Layers.NameToLayer("Rope");
        Assert.NotNull(s.World.Physics.OverlapPoint(new Vector2(-1f, -0.5f), ropeLayer));
        Assert.Null(s.World.Physics.OverlapPoint(new Vector2(-0.5f, 0f), ropeLayer));
        Assert.Equal(["Win"], s.WaitForPopup());
    }

    [Fact]
    public void A_release_missed_while_the_touch_was_locked_still_ends_the_drag_and_keeps_the_rope_on_its_posts()
    {
        var s = RopeSession.Open(Row());
        s.Press("p11");
        s.MoveTo(new Vector3(-0.2f, 0.1f, 0));
        s.Game.IsCanTouch = false;
        s.Release();
        s.Host.StepFrames(3);
        s.Game.IsCanTouch = true;
        s.Host.StepFrames(1);

        Assert.Null(s.Game.ropeChange);
        Assert.Same(s.RopeAt(0), s.Column("p11").rope);
        Assert.Same(RopeArt.ConnectedRing, s.Column("p11").ShownCircle);
        Assert.Equal(1f, s.RopeAt(0).spriteRender!.Size!.Value.X, 4);
    }
}
