/*
 * Opens small boards without the opening march and reads the ropes' sprites and depths directly.
 * One test covers how looks are dealt out and what an empty list does; the other follows a rope's
 * depth while it lies, is carried and is let go.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Rope;

/// <summary>The ropes' looks at level start and the board's depth order around them.</summary>
public sealed class RopeLookTests
{
    [Fact]
    public void Each_rope_takes_its_look_in_turn_and_an_empty_list_keeps_the_look_with_a_log_line()
    {
        var s = RopeSession.Open(new RopeBoardText
        {
            Cols = 4,
            Rows = 1,
            Occupants = { ["t30"] = RopeBoardText.Enemy(1) },
            Posts = ["p00", "p10", "p01", "p11", "p20", "p21", "p30", "p31"],
            Ropes = [("p00", "p10"), ("p01", "p11"), ("p20", "p21"), ("p30", "p31")],
        }, settle: false);
        var looks = RopeArt.RopeLooks().Select(l => l.Name).ToList();
        // The type needs its full name here, because plain Rope would mean the namespace these
        // tests are in.
        var ropes = s.Host.FindAll<Fendrake.Rope>();
        Assert.Equal(4, ropes.Count);
        // The index wraps round the list: with three looks, the fourth rope (i = 3) would take the
        // first one again.
        for (int i = 0; i < ropes.Count; i++) Assert.Equal(looks[i % looks.Count], ropes[i].spriteRender!.Sprite!.Name);

        var bare = ropes[0];
        var before = bare.spriteRender!.Sprite;
        // With the list emptied no index can pick a look, so the rope must keep the very same
        // sprite object and log an error.
        bare.ropeSprite = [];
        bare.ShowLook(5);
        Assert.Same(before, bare.spriteRender.Sprite);
        Assert.Contains(s.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("has no looks"));
    }

    [Fact]
    public void A_laid_rope_is_drawn_behind_whoever_stands_below_it_and_a_carried_one_over_everything()
    {
        var s = RopeSession.Open(new RopeBoardText { Cols = 2, Tile = 1f, Occupants = { ["t10"] = RopeBoardText.Enemy(1) }, Posts = ["p01", "p11", "p10", "p00"], Ropes = [("p01", "p11")] }, settle: false);
        s.Host.StepFrames(1);
        var rope = s.RopeAt(0);
        var king = s.Party.king!;
        // The rope lies along the top edge of the king's tile; larger depth is drawn first.
        Assert.True(rope.Transform.Position.Z > king.Transform.Position.Z);
        s.Press("p11");
        s.MoveTo(new Vector3(0.2f, 0f, 0));
        // Being below the smallest depth of the others puts the rope in front of them all. Its own
        // renderers are left out, since it could never be below itself.
        Assert.True(rope.Transform.Position.Z < s.Host.FindAll<Renderer2D>().Where(r => r.GameObject != rope.GameObject).Min(r => r.Transform.Position.Z));
        s.Release();
        // The carried depth lasts only while the end is held; letting go must put the rope behind
        // the king again.
        Assert.True(rope.Transform.Position.Z > king.Transform.Position.Z);
    }
}
