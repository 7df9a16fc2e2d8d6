using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Rig;

public class DemoRigTests
{
    [Theory]
    [InlineData("idle", 1.0f, 0.04f)]   // a breathing bob: small but plain to see at 96 px a unit
    [InlineData("run", 0.5f, 0.1f)]
    [InlineData("attack", 0.6f, 0.1f)]
    [InlineData("win", 1.0f, 0.1f)]
    [InlineData("lose", 0.8f, 0.1f)]
    public void Each_clip_lasts_its_real_length_and_visibly_moves_the_character(string clip, float seconds, float travel)
    {
        var (host, anim) = RigFixtures.Character(DemoRigs.Character());
        Assert.Equal(seconds, anim.Rig.ClipDuration(clip));
        Assert.Equal(seconds, anim.ClipDuration(clip));

        anim.Play(clip, loop: false);
        host.StepFrames(1);
        var start = Snapshot(anim.Skeleton);
        float widest = 0f;
        for (int i = 0; i < 8; i++)
        {
            anim.Advance(seconds / 8f);
            var now = Snapshot(anim.Skeleton);
            widest = MathF.Max(widest, start.Zip(now).Max(p => Vector2.Distance(p.First, p.Second)));
        }
        // The character is about 1.1 units tall; some bone travels at least this far.
        Assert.True(widest > travel, $"{clip} moves its bones at most {widest} units");
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void Lose_closes_the_eyes_and_the_skins_are_0_and_1()
    {
        var rig = DemoRigs.Character();
        Assert.Equal(["0", "1"], rig.SkinNames);
        var p = RigFixtures.Pose(rig);
        p.State.SetAnimation(0, "lose", false);
        p.Step(0.4f);
        Assert.True(p.Skeleton.IsSlotVisible("eyes"));
        Assert.False(p.Skeleton.IsSlotVisible("eyesClosed"));
        p.Step(0.2f);
        Assert.False(p.Skeleton.IsSlotVisible("eyes"));
        Assert.True(p.Skeleton.IsSlotVisible("eyesClosed"));
    }

    [Fact]
    public void A_hit_event_lands_once_per_attack()
    {
        var (host, anim) = RigFixtures.Character(DemoRigs.Character());
        int hits = 0;
        anim.AnimationState.Event += (_, name) => hits += name == "hit" ? 1 : 0;
        anim.Play("attack", loop: true);
        host.StepSeconds(1.5f);
        Assert.Equal(2, hits); // at 0.32 s and 0.92 s; the third swing lands at 1.52 s
    }

    private static Vector2[] Snapshot(Skeleton s)
    {
        s.UpdateWorldTransforms();
        // Both ends of each bone's first unit, so turning in place counts as motion too.
        return s.Bones.SelectMany(b => new[] { b.WorldPosition, Vector2.Transform(new Vector2(0, -0.3f), b.WorldMatrix) }).ToArray();
    }
}
