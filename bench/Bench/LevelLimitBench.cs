/*
 * Times LevelReader.Parse on level text already held in memory, so building the inputs stays out
 * of the measurement. Setup derives the soldier and position variants from Level1.json by text
 * replacement and assembles the huge file from scratch. The authored level is the baseline; the
 * others go through Refuse, which returns the rejection message and throws if the file is
 * accepted.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Fendrake;

namespace Hedgefire.Bench;

/// <summary>
/// How long the level reader takes to refuse the absurd files that once hung the game or filled its memory, beside
/// an authored level it accepts.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LevelLimitBench
{
    private string authored = "", soldiers = "", maxSoldiers = "", farNode = "", hugeFile = "";

    [GlobalSetup]
    public void Setup()
    {
        authored = GameContent.ReadText("levels/Level1.json")!;
        soldiers = Soldiers("100000");
        maxSoldiers = Soldiers("2147483647");
        farNode = authored.Replace("\"x\": 0,", "\"x\": 1e38,", StringComparison.Ordinal);
        var nodes = new StringBuilder("{\"party\":{\"node\":\"n0\",\"power\":10},\"paths\":[],\"nodes\":[");
        // Each node takes about 55 characters, so the whole text comes to roughly 52 million.
        for (int i = 0; i < 950_000; i++) nodes.Append(i == 0 ? "" : ",").Append("{\"id\":\"n").Append(i).Append("\",\"position\":{\"x\":-1.23456,\"y\":2.34567}}");
        hugeFile = nodes.Append("]}").ToString();
    }

    /// <summary>
    /// Replace returns the text unchanged when the pattern is absent, so a differently formatted
    /// Level1.json would be accepted and make Refuse throw.
    /// </summary>
    private string Soldiers(string count) => authored.Replace("\"soldiers\": 1", "\"soldiers\": " + count, StringComparison.Ordinal);

    [Benchmark(Baseline = true)]
    public LevelFile AuthoredLevel() => LevelReader.Parse("Level1.json", authored);

    [Benchmark]
    public string HundredThousandSoldiers() => Refuse(soldiers);

    [Benchmark]
    public string TwoBillionSoldiers() => Refuse(maxSoldiers);

    [Benchmark]
    public string NodeAtTenToThe38() => Refuse(farNode);

    [Benchmark]
    public string FiftyMegabytesOfNodes() => Refuse(hugeFile);

    private static string Refuse(string json)
    {
        // Only LevelFormatException counts as a refusal; another exception type escapes and fails
        // the benchmark.
        try
        {
            LevelReader.Parse("absurd.json", json);
        }
        catch (LevelFormatException e)
        {
            return e.Message;
        }
        throw new InvalidOperationException("the absurd file was accepted");
    }
}
