using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Hedgefire.Bench;

/// <summary>The 99th percentile of the measured iterations: a frame budget is about the slow frames, not the mean.</summary>
public sealed class P99Column : IColumn
{
    public string Id => nameof(P99Column);
    public string ColumnName => "P99";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Statistics;
    public int PriorityInCategory => 10;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Time;
    public string Legend => "99th percentile of the iterations";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var stats = summary[benchmarkCase]?.ResultStatistics;
        if (stats is null) return "NA";
        // Microseconds always: the frame budgets are quoted in them and milliseconds.
        return (stats.Percentiles.Percentile(99) / 1e3).ToString("N1", style.CultureInfo) + " μs";
    }
}

/// <summary>
/// One frame per iteration, so the percentiles are of single frames; the 99th percentile beside the median. The code is
/// compiled fully optimised from its first call, as the game's is a few seconds into a level: with tiering, how many of
/// the measured frames ran before the draw path was compiled again depended on timing, and a level's median came out
/// 0.15 or 0.8 ms by the run. (The game runs without profile-guided tiering too.)
/// </summary>
public sealed class FrameConfig : ManualConfig
{
    public FrameConfig()
    {
        AddJob(Job.Default.WithInvocationCount(1).WithUnrollFactor(1).WithWarmupCount(60).WithIterationCount(600)
            .WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TieredCompilation", "0"), new EnvironmentVariable("DOTNET_TieredPGO", "0")));
        AddColumn(new P99Column(), StatisticColumn.P95);
    }
}
