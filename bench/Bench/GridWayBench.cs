using BenchmarkDotNet.Attributes;
using Fendrake;
using Hedgefire.Game.Tests.Grid;

namespace Hedgefire.Bench;

/// <summary>
/// Planning a grid walk corner to corner: the game's direct way finder against the exhaustive listing of every way
/// that it replaces. The winding boards are walled lanes with a few two-wide turns (each doubles the ways) and
/// thorns on some of them, so the listing stays finite; "open6" is the plain 6×6 board.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class GridWayBench
{
    private readonly DFSBackTrackMode4 finder = new();
    private GroundMode4 from = null!, to = null!;

    [Params("winding6", "winding10", "winding20", "open6")]
    public string Board = "";

    [GlobalSetup]
    public void Setup()
    {
        var lines = Board == "open6" ? Open(6) : Winding(int.Parse(Board["winding".Length..]));
        var grid = BareGrid.Build(lines);
        from = grid['S'];
        to = grid['G'];
    }

    [Benchmark]
    public int Direct() => finder.FindPath(from, to)!.Count;

    [Benchmark(Baseline = true)]
    public int Exhaustive() => ExhaustiveWays.Choose(from, to)!.Count;

    internal static string[] Open(int n)
    {
        var rows = new List<string> { Border(n) };
        for (int r = 0; r < n; r++)
        {
            var tiles = Enumerable.Range(0, n).Select(c => r == 0 && c == 0 ? 'S' : r == n - 1 && c == n - 1 ? 'G' : '.');
            rows.Add("|" + string.Join(" ", tiles) + "|");
            rows.Add(r == n - 1 ? Border(n) : "+" + string.Concat(Enumerable.Repeat(" +", n)));
        }
        return [.. rows];
    }

    /// <summary>One-tile lanes joined at alternate ends; every third turn is two tiles wide with a thorn on one side.</summary>
    private static string[] Winding(int n)
    {
        var rows = new List<string> { Border(n) };
        for (int r = 0; r < n; r++)
        {
            bool wide = r % 3 == 1;
            var tiles = new char[n];
            for (int c = 0; c < n; c++) tiles[c] = '.';
            if (r == 0) tiles[0] = 'S';
            if (r == n - 1) tiles[r % 2 == 0 ? n - 1 : 0] = 'G';
            if (wide && r < n - 1) tiles[r % 2 == 0 ? n - 2 : 1] = 'T';
            rows.Add("|" + string.Join(" ", tiles) + "|");
            if (r == n - 1) { rows.Add(Border(n)); break; }
            var edge = new char[2 * n + 1];
            for (int j = 0; j < edge.Length; j++) edge[j] = j % 2 == 0 ? '+' : '-';
            int gap = wide ? 2 : 1;
            for (int k = 0; k < gap; k++)
            {
                int c = r % 2 == 0 ? n - 1 - k : k;
                edge[2 * c + 1] = ' ';
            }
            rows.Add(new string(edge));
        }
        return [.. rows];
    }

    private static string Border(int n) => "+" + string.Concat(Enumerable.Repeat("-+", n));
}

/// <summary>The direct way finder alone on open boards, where listing every way is out of reach.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class GridWayOpenBench
{
    private readonly DFSBackTrackMode4 finder = new();
    private GroundMode4 from = null!, to = null!;

    [Params(10, 20)]
    public int Size;

    [GlobalSetup]
    public void Setup()
    {
        var grid = BareGrid.Build(GridWayBench.Open(Size));
        from = grid['S'];
        to = grid['G'];
    }

    [Benchmark]
    public int Direct() => finder.FindPath(from, to)!.Count;
}
