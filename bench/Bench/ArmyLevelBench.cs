using BenchmarkDotNet.Attributes;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Bench;

/// <summary>
/// One frame of the largest army level, headless: the field of squads idling, or with the whole winning line drawn
/// and held (its band, the washed cells, the counting bar), every drawable tessellated; beside it the first tap
/// level's frame, for scale.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ArmyLevelBench
{
    private HeadlessHost host = null!;
    private readonly InputFrame input = new();
    private readonly CountingRenderer renderer = new();

    [Params("Level1", "Level28")]
    public string Scene = "Level28";

    [Params(false, true)]
    public bool LineDrawn;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HeadlessOptions
        {
            Draw = false,
            Setup = w =>
            {
                tovLib.HeadlessPlatform.Install(w);
                GameSetup.Install(w);
            },
        });
        GameSetup.StartAt(host.World, Scene);
        host.StepFrames(60);
        if (host.Find<TutorialManager>() is { } tutorial) tutorial.FinishTutorial();
        if (LineDrawn && host.Find<Fendrake.Game>()!.typeGame == TypeGame.type_3)
        {
            var game = host.Find<Fendrake.Game>()!.KindAs<ArmyKind>();
            var hint = LevelHint.Current(host.World)!.nodeIds;
            game.BeginLineMode3(Cell(hint[0]));
            foreach (var id in hint.Skip(1)) game.DragLineMode3(Cell(id));
        }
        // Past the icons' flights and the counter, into the steady state of a held line.
        host.StepFrames(120);
    }

    private CellGameType3? Cell(string id) => host.World.Find("Cell " + id)?.GetComponent<CellGameType3>();

    [Benchmark]
    public void Frame() => host.World.Step(1f / 60f, input, renderer);

    private sealed class CountingRenderer : IRenderer
    {
        public int Triangles;
        public void Begin(int width, int height, Color clear) => Triangles = 0;
        public void DrawTriangles(ReadOnlySpan<Vertex> vertices) => Triangles += vertices.Length / 3;
        public void DrawText(in TextDraw text) { }
        public void End() { }
    }
}
