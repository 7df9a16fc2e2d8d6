using BenchmarkDotNet.Attributes;
using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Rope;

namespace Hedgefire.Bench;

/// <summary>
/// One march step on an open rope board of Size×Size tiles: the party searches for three things (the far corner, the
/// middle, the top-left corner) and two enemy groups search for the party, as the game's bounded search does them.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RopeMarchBench
{
    [Params(4, 6, 10, 20)]
    public int Size;

    private RopeMarchBoard board = null!;

    [GlobalSetup]
    public void Setup() => board = new RopeMarchBoard(Size);

    [Benchmark]
    public int Step() => board.BoundedStep();
}

/// <summary>
/// The same march step searched by the exhaustive reference (every simple path), which the game used to do. Only the
/// small boards finish: an open 7×7 board already holds 575,780,564 simple paths corner to corner.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RopeMarchReferenceBench
{
    [Params(4, 6)]
    public int Size;

    private RopeMarchBoard board = null!;

    [GlobalSetup]
    public void Setup() => board = new RopeMarchBoard(Size);

    [Benchmark]
    public int Step() => board.ExhaustiveStep();
}

/// <summary>An open board with its walkers and targets, shared by both benchmarks.</summary>
public sealed class RopeMarchBoard
{
    private readonly SearchBoard board;
    private readonly (Ground Start, Ground End, GameObject Target)[] searches;

    public RopeMarchBoard(int size)
    {
        board = SearchBoard.Build(size, size);
        var t = board.Tiles;
        Ground hero = t[0, 0]!, far = t[size - 1, size - 1]!, mid = t[size / 2, size / 2]!, corner = t[0, size - 1]!;
        hero.startCheckPoint = hero.Center;
        far.startCheckPoint = far.Center;
        corner.startCheckPoint = corner.Center;
        var king = board.Marker(hero.Center);
        searches =
        [
            (hero, far, board.Marker(far.Center)),
            (hero, mid, board.Marker(mid.Center)),
            (hero, corner, board.Marker(corner.Center)),
            (far, hero, king),
            (corner, hero, king),
        ];
    }

    public int BoundedStep()
    {
        // A new step reads the ropes afresh, as the first search of a frame does.
        board.Finder.Invalidate();
        int tiles = 0;
        foreach (var (start, end, target) in searches)
        {
            var paths = board.Finder.FindPaths(start, end, target);
            tiles += paths.Count > 0 ? paths[0].Count : 0;
        }
        return tiles;
    }

    public int ExhaustiveStep()
    {
        board.Finder.Invalidate();
        int tiles = 0;
        foreach (var (start, end, target) in searches)
        {
            var paths = ExhaustiveRopeSearch.AllPaths(board.Finder, start, end, target);
            tiles += paths.Count > 0 ? paths[0].Count : 0;
        }
        return tiles;
    }
}
