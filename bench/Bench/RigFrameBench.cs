/*
 * Measures World.Step on a crowd that Setup builds once and each Frame call advances further. The
 * characters share one rig but differ in skin, facing and clip, and each also carries a looping
 * tween.
 */
using BenchmarkDotNet.Attributes;
using Hedgefire.Engine.Tests.Rig;
using Hedgefire.Engine;

namespace Hedgefire.Bench;

/// <summary>The engine's frame with 500 rigged characters playing clips, headless: pose, tweens and draw tessellation.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class RigFrameBench
{
    private World world = null!;
    private readonly InputFrame input = new();
    private readonly CountingRenderer renderer = new();

    [Params(500)]
    public int Characters;

    [Params(false, true)]
    public bool Draw;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        world.CreateObject("camera").AddComponent<Camera>().OrthographicSize = 12;
        var rig = DemoRigs.Character();
        string[] clips = ["idle", "run", "attack", "win"];
        for (int i = 0; i < Characters; i++)
        {
            var go = world.CreateObject($"hero{i}");
            // The integer division i / 25 gives rows of 25: character 499 is column 24, row 19, at
            // (9.2, 9.9).
            go.Transform.Position = new Vector3(i % 25 * 0.8f - 10, i / 25 * 1.1f - 11, 0);
            var anim = go.AddComponent<SkeletonAnimation>();
            anim.Rig = rig;
            anim.Skeleton.SetSkin(i % 2 == 0 ? "0" : "1");
            anim.Skeleton.ScaleX = i % 3 == 0 ? -1 : 1;
            anim.Play(clips[i % clips.Length], loop: true);
            // The target is relative to the position set above, so placement has to come first.
            go.Transform.TweenLocalMove(go.Transform.LocalPosition + new Vector3(0.3f, 0, 0), 0.7f).SetLoops(-1, yoyo: true);
        }
        // Warms up for one simulated second, passing the renderer even when Draw is false.
        for (int i = 0; i < 60; i++) world.Step(1f / 60f, input, renderer);
    }

    [Benchmark]
    public void Frame() => world.Step(1f / 60f, input, Draw ? renderer : null);
}
