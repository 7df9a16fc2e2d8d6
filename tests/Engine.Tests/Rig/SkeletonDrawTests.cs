/*
 * Checks what a rigged object draws once its skeleton is mirrored, reskinned, given another clip
 * or given another rig. Each test builds a host with one "hero" object, changes the skeleton or
 * animation, and draws again. Many of the checks call World.Draw without stepping, so time stands
 * still and only the change can alter the result. Results are read from the recorded frame, from
 * captured vertices or from the skeleton itself.
 */
using Hedgefire.Engine;
using Hedgefire.Engine.Tests.Art;

namespace Hedgefire.Engine.Tests.Rig;

public class SkeletonDrawTests
{
    [Fact]
    public void A_negative_horizontal_scale_mirrors_every_drawn_shape_about_the_object()
    {
        var (host, anim) = RigFixtures.Character(DemoRigs.Character());
        anim.Play("run", loop: true);
        host.StepFrames(7);
        // ToList reads the bounds now. Left as a query, it would read the mirrored frame drawn
        // below.
        var right = host.Renderer.LastFrame.Where(d => d.Owner == "hero").Select(d => d.Bounds).ToList();

        anim.Skeleton.ScaleX = -1f;
        // Draws without a step, so the pose is the same and only the mirroring differs.
        host.World.Draw(host.Renderer);
        var left = host.Renderer.LastFrame.Where(d => d.Owner == "hero").Select(d => d.Bounds).ToList();

        Assert.False(anim.Skeleton.FacingRight);
        Assert.Equal(right.Count, left.Count);
        const float axis = 270f; // the object's screen x
        for (int i = 0; i < right.Count; i++)
        {
            // The old right edge becomes the new left edge. A right edge at 300 is 30 past the
            // axis, so the mirrored left edge is 270 - 30 = 240. Shapes are paired by index, so
            // the drawing order must not change.
            Assert.Equal(axis - (right[i].XMax - axis), left[i].X, 0.05f);
            Assert.Equal(right[i].Y, left[i].Y, 0.05f);
            Assert.Equal(right[i].Width, left[i].Width, 0.05f);
        }
        // The character is not symmetric (its face looks ahead), so mirroring really moved things.
        Assert.NotEqual(right.Sum(r => r.Center.X), left.Sum(r => r.Center.X), 1f);
    }

    [Fact]
    public void A_skin_swaps_the_colours_its_attachments_draw_with_and_an_unknown_skin_keeps_the_current_one()
    {
        var (host, anim) = RigFixtures.Character(DemoRigs.Character());
        var capture = new VertexCapture();

        Assert.Equal("0", anim.Skeleton.Skin);
        host.World.Draw(capture);
        var blue = capture.All.Select(v => v.Color).ToHashSet();

        Assert.True(anim.Skeleton.SetSkin("1"));
        host.World.Draw(capture);
        // The same capture is used twice, so these colours are the red skin's alone only because
        // each draw starts the capture afresh.
        var red = capture.All.Select(v => v.Color).ToHashSet();

        Assert.Contains(DemoColors.HeroBlueDark, blue);
        Assert.DoesNotContain(DemoColors.EnemyRedDark, blue);
        Assert.Contains(DemoColors.EnemyRedDark, red);
        Assert.DoesNotContain(DemoColors.HeroBlueDark, red);
        Assert.Contains(DemoColors.Ink, red); // what the skin does not swap stays

        // Asked for twice on purpose: the log must hold a single line about the unknown skin.
        Assert.False(anim.Skeleton.SetSkin("gold"));
        Assert.False(anim.Skeleton.SetSkin("gold"));
        Assert.Equal("1", anim.Skeleton.Skin);
        Assert.Single(host.Log.Lines, l => l.Message.Contains("'gold'"));
    }

    [Fact]
    public void Attachments_follow_their_bones_and_hidden_slots_draw_nothing()
    {
        var (host, anim) = RigFixtures.Character(RigFixtures.Arm());
        // Only one draw is expected of the hero afterwards, so Single would throw if the hidden
        // badge drew too.
        host.StepFrames(1);
        // The sleeve runs 1 unit from the arm bone at x 0.5, turned 10 degrees up.
        var sleeve = host.Renderer.LastFrame.Single(d => d.Owner == "hero").Bounds;
        // The x is 0.5 + cos 10° ≈ 1.485 and the y is sin 10° ≈ 0.174, in world units.
        var tip = new Vector2(0.5f + MathF.Cos(10 * MathF.PI / 180), MathF.Sin(10 * MathF.PI / 180));
        // One unit is 96 pixels, the origin is at (270, 480), and 0.1 is the capsule's radius. The
        // right edge is 270 + 96 × 1.585 ≈ 422. Screen y grows downwards, so the height is
        // subtracted: 480 - 96 × 0.274 ≈ 454.
        Assert.Equal(270 + 96 * (tip.X + 0.1f), sleeve.XMax, 1f);
        Assert.Equal(480 - 96 * (tip.Y + 0.1f), sleeve.Y, 1f);

        anim.Skeleton.SetSlotVisible("badge", true);
        anim.Skeleton.SetSkin("red");
        host.StepFrames(1);
        // The red skin swaps only the sleeve's colour, so the badge stays white. The sleeve comes
        // first, as in the rig.
        Assert.Equal([Color.Red, Color.White], host.Renderer.LastFrame.Where(d => d.Owner == "hero").Select(d => d.Color));
        Assert.Equal(new Vector2(0.5f, 0f), anim.BoneWorldPosition("arm"));
    }

    [Fact]
    public void A_clip_set_during_a_frame_shows_in_that_frame_draw()
    {
        var (host, anim) = RigFixtures.Character(RigFixtures.Arm());
        host.StepFrames(1);
        anim.AnimationState.SetAnimation(0, "hold", true);
        host.World.Draw(host.Renderer);
        // Setup 10 plus 40 from the clip. "hold" keeps 40 throughout, so the exact time does not
        // matter.
        Assert.Equal(50f, anim.Skeleton.Rotation("arm"), 3);
    }

    [Fact]
    public void Changing_the_rig_clears_the_tracks_and_keeps_the_skin_when_the_new_rig_has_it()
    {
        var (host, anim) = RigFixtures.Character(DemoRigs.Character());
        anim.Skeleton.SetSkin("1");
        anim.Play("idle", true);
        host.StepFrames(5);

        // A rig built anew, with the same skin names but a different object, so the tracks still
        // clear.
        anim.Rig = DemoRigs.Character();
        Assert.Null(anim.AnimationState.GetCurrent(0));
        Assert.Equal("1", anim.Skeleton.Skin);
        anim.Rig = RigFixtures.Arm();
        // This rig has no skin "1", so the skeleton falls back to "plain", its first.
        Assert.Equal("plain", anim.Skeleton.Skin);
        Assert.Equal(2, anim.Skeleton.Bones.Count);
        // Nothing is asserted after these steps: they pass if drawing and updating the new rig do
        // not throw.
        host.StepFrames(2);
    }
}
