/*
 * Plays the effects that EffectArt adds to a bare object and checks how they develop over time.
 * Each test steps the host by a chosen span, then reads the drawing, the object's position or
 * TimedArt.IsFinished. Some effects end and may remove their object, while the combat cloud and
 * the marker must remain.
 */
using Fendrake.Art;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Art;

public class EffectArtTests
{
    [Theory]
    [InlineData("ripple", 0.45f)]
    [InlineData("burst", 1.0f)]
    public void One_shot_effects_play_then_remove_their_object(string kind, float seconds)
    {
        var host = ArtStage.Create(w =>
        {
            var go = w.CreateObject("subject");
            if (kind == "ripple") EffectArt.AddTouchRipple(go);
            else EffectArt.AddLevelUpBurst(go);
        });
        host.StepFrames(3);
        var early = ArtStage.Bounds(host);
        // The two waits add up to 1.1 times the expected lifetime: for the ripple 0.27 s and then
        // 0.225 s, which passes 0.45 s.
        host.StepSeconds(seconds * 0.6f);
        // Spreading out: the drawing grows while it plays.
        Assert.True(ArtStage.Bounds(host).Width > early.Width);
        host.StepSeconds(seconds * 0.5f);
        Assert.DoesNotContain(host.Renderer.LastFrame, d => d.Owner == "subject");
        host.StepFrames(2);
        Assert.Null(host.World.Find("subject"));
    }

    [Fact]
    public void The_burst_fades_as_it_ends()
    {
        // Removal is switched off so that the object can still be inspected after the end.
        var host = ArtStage.Create(w => EffectArt.AddLevelUpBurst(w.CreateObject("subject"), destroyOnEnd: false));
        // Taking the highest alpha means that even the most solid part must have faded.
        float Alpha() => host.Renderer.LastFrame.Where(d => d.Owner == "subject").Max(d => d.Color.A);
        host.StepSeconds(0.3f);
        float bright = Alpha();
        host.StepSeconds(0.6f);
        Assert.True(Alpha() < bright * 0.5f);
        // This brings the total to 1.2 s, past the burst's 1 s.
        host.StepSeconds(0.3f);
        Assert.NotNull(host.World.Find("subject"));
        Assert.True(host.World.Find("subject")!.GetComponent<TimedArt>()!.IsFinished);
    }

    [Fact]
    public void The_combat_cloud_keeps_tumbling_until_it_is_removed()
    {
        var host = ArtStage.Create(w => EffectArt.AddCombatCloud(w.CreateObject("subject")));
        host.StepFrames(1);
        var first = ArtStage.Bounds(host);
        host.StepSeconds(2.1f);
        Assert.NotEqual(first, ArtStage.Bounds(host));
        Assert.False(host.World.Find("subject")!.GetComponent<TimedArt>()!.IsFinished);
    }

    [Fact]
    public void The_change_power_label_rises_and_fades()
    {
        WorldText label = null!;
        var host = ArtStage.Create(w => label = EffectArt.AddChangePowerLabel(w.CreateObject("subject"), "X2"));
        host.StepFrames(2);
        var go = host.World.Find("subject")!;
        // The start height is read after two frames, so the rise is measured from there.
        float y0 = go.Transform.LocalPosition.Y;
        Assert.Contains("X2", host.DrawnTexts);
        host.StepSeconds(0.95f);
        Assert.True(go.Transform.LocalPosition.Y > y0 + 0.4f);
        Assert.True(label.Tint.A < 0.2f);
    }

    [Fact]
    public void The_rip_marker_drops_in_and_stays()
    {
        var host = ArtStage.Create(w => EffectArt.AddRipMarker(w.CreateObject("subject")));
        host.StepFrames(2);
        float falling = ArtStage.Bounds(host).Y;
        host.StepSeconds(2f);
        // Screen y grows downwards, so a larger value is lower. Bounds also fails when nothing is
        // drawn, which proves that the marker is still there after two seconds.
        Assert.True(ArtStage.Bounds(host).Y > falling + 10f, "it ends lower on screen than it started");
        Assert.Contains("RIP", host.DrawnTexts);
    }
}
