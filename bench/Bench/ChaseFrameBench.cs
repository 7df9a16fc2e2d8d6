using BenchmarkDotNet.Attributes;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Bench;

/// <summary>
/// A headless frame of the first chase level mid-chase: the chaser waiting one node behind, its countdown and the
/// chase panel ticking, the board drawn or not. The countdown is topped up each frame so the chase never strikes.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ChaseFrameBench
{
    private World world = null!;
    private FollowHero chaser = null!;
    private readonly InputFrame input = new();
    private readonly NullRenderer renderer = new();

    [Params(false, true)]
    public bool Draw;

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Draw = false,
            Setup = w =>
            {
                tovLib.HeadlessPlatform.Install(w);
                GameSetup.Install(w);
            },
        });
        world = host.World;
        int level = FirstChaseLevel();
        if (!GameSetup.StartAt(world, "Level" + level)) throw new InvalidOperationException("Level" + level + " is not a scene");
        host.StepUntil(() => world.FindObjectOfType<FollowHero>() is { isStartFollow: true }, maxFrames: 900);
        chaser = world.FindObjectOfType<FollowHero>()!;
        world.FindObjectOfType<TutorialManager>()?.Hide();
        for (int i = 0; i < 120; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        chaser.ResetCooldown();
        world.Step(1f / 60f, input, Draw ? renderer : null);
    }

    private static int FirstChaseLevel()
    {
        for (int n = 1; GameContent.ReadText($"levels/Level{n}.json") is not null; n++)
            if (LevelReader.Load("Level" + n).TypeGame == TypeGame.type_5) return n;
        throw new InvalidOperationException("no chase level on the main track");
    }

    private sealed class NullRenderer : IRenderer
    {
        public void Begin(int width, int height, Color clear) { }
        public void DrawTriangles(ReadOnlySpan<Vertex> vertices) { }
        public void DrawText(in TextDraw text) { }
        public void End() { }
    }
}
