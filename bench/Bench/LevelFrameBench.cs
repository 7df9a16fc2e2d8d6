using BenchmarkDotNet.Attributes;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Bench;

/// <summary>
/// One frame of a busy level, headless: every update, sequence, tween and the whole draw into a renderer that
/// only counts. The memory column must read zero: a level at rest allocates nothing per frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(FrameConfig))]
public class LevelFrameBench
{
    private HeadlessHost host = null!;
    private readonly InputFrame input = new();
    private readonly CountingRenderer renderer = new();

    [Params("Level8")]
    public string Scene = "";

    [GlobalSetup]
    public void Setup() => host = BoardLevels.Open(Scene);

    [Benchmark]
    public void Frame()
    {
        host.Clock.Advance(TimeSpan.FromSeconds(HeadlessHost.FrameStep));
        host.World.Step(HeadlessHost.FrameStep, input, renderer);
    }
}

/// <summary>
/// The frame of a square board as it grows: the view stays the same size, so a 20 × 20 board (11 times the
/// islands of a 6 × 6 one) must cost only a little more; what lies outside the view is not drawn.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(FrameConfig))]
public class BoardSizeBench
{
    private HeadlessHost host = null!;
    private readonly InputFrame input = new();
    private readonly CountingRenderer renderer = new();

    [Params(6, 20)]
    public int Side;

    [GlobalSetup]
    public void Setup() => host = BoardLevels.Open(GridBoardScenes.Prefix + Side);

    [Benchmark]
    public void Frame()
    {
        host.Clock.Advance(TimeSpan.FromSeconds(HeadlessHost.FrameStep));
        host.World.Step(HeadlessHost.FrameStep, input, renderer);
    }
}

/// <summary>Counts what would be drawn, so the draw is measured without a recording renderer's own costs.</summary>
internal sealed class CountingRenderer : IRenderer
{
    public int Triangles, Texts;
    public void Begin(int width, int height, Color clear) => Triangles = Texts = 0;
    public void DrawTriangles(ReadOnlySpan<Vertex> vertices) => Triangles += vertices.Length / 3;
    public void DrawText(in TextDraw text) => Texts++;
    public void End() { }
}
