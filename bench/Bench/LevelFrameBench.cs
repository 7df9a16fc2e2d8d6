using BenchmarkDotNet.Attributes;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Bench;

/// <summary>
/// One frame of a level, headless: every update, sequence, tween and the whole draw into a renderer that only
/// counts. The memory column must read zero: a level at rest allocates nothing per frame. The square boards show
/// how the frame grows with the board: 20 × 20 has 11 times the islands of 6 × 6 in a view of the same size.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(FrameConfig))]
public class LevelFrameBench
{
    private HeadlessHost host = null!;
    private readonly InputFrame input = new();
    private readonly CountingRenderer renderer = new();

    // The busiest level of the tap, grid and chase kinds (the army's is ArmyLevelBench's), and the square test boards.
    [Params("Level8", "Level22", "Level26", "GridBoard6", "GridBoard20")]
    public string Scene = "";

    // A chase left alone is caught in a few seconds: its chaser is held back each frame so the bench measures play,
    // not the results screen that follows.
    private FollowHero? chaser;

    [GlobalSetup]
    public void Setup()
    {
        host = BenchWorlds.Open(Scene, warmFrames: 0);
        for (int i = 0; i < 240; i++)
        {
            chaser ??= host.World.FindObjectOfType<FollowHero>();
            Frame();
        }
        if (host.World.FindObjectOfType<Fendrake.Game>() is not { IsPlaying: true })
            throw new InvalidOperationException($"{Scene} is no longer being played after its warm-up");
    }

    [Benchmark]
    public void Frame()
    {
        chaser?.ResetCooldown();
        host.Clock.Advance(TimeSpan.FromSeconds(HeadlessHost.FrameStep));
        host.World.Step(HeadlessHost.FrameStep, input, renderer);
    }
}
