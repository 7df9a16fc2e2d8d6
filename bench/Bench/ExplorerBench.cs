using BenchmarkDotNet.Attributes;
using Fendrake.Authoring;
using Fendrake;

namespace Hedgefire.Bench;

/// <summary>
/// The move explorer's costs: one replay of a level's hint from a fresh load (what every explored sequence pays), and
/// the exploration of a whole level. "first" is the main track's first tap-board level, "last" its last one.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 1, iterationCount: 5)]
public class ExplorerBench
{
    private string scene = "";
    private LevelFile level = null!;

    [Params("first", "last")]
    public string Which = "";

    [GlobalSetup]
    public void Setup()
    {
        var taps = LevelChecker.ShippedLevels()
            .Where(n => n.StartsWith(LevelScenes.Track, StringComparison.Ordinal) && LevelReader.Load(n).TypeGame == TypeGame.type_1)
            .ToList();
        scene = Which == "first" ? taps[0] : taps[^1];
        level = LevelReader.Load(scene);
    }

    [Benchmark]
    public MoveOutcome ReplayHint() => MoveProbe.Run(scene, level, level.Hint).Outcome;

    [Benchmark]
    public long? ExploreLevel() => MoveExplorer.Explore(scene).Sequences;
}
