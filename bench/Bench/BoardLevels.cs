using System.Globalization;
using System.Text;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Bench;

/// <summary>Headless worlds for the frame benchmarks: an authored level, or a square board of any size made up here.</summary>
public static class BoardLevels
{
    /// <summary>A world with the game installed, the app's managers in place and <paramref name="scene"/> open, warmed up.</summary>
    public static HeadlessHost Open(string scene, int warmFrames = 240)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Seed = 1,
            Draw = false,
            Setup = w => { tovLib.HeadlessPlatform.Install(w); GameSetup.Install(w); },
        });
        host.World.MakeCurrent();
        GameSetup.StartAt(host.World, scene);
        host.StepFrames(warmFrames);
        return host;
    }

    /// <summary>A world playing a <paramref name="side"/> × <paramref name="side"/> board: a grass field of islands joined to their neighbours, an enemy on every third.</summary>
    public static HeadlessHost OpenGrid(int side, int warmFrames = 240)
    {
        var file = LevelReader.Parse($"Grid{side}.json", GridJson(side));
        var name = $"BenchGrid{side}";
        var host = new HeadlessHost(new HeadlessOptions
        {
            Seed = 1,
            Draw = false,
            Setup = w =>
            {
                tovLib.HeadlessPlatform.Install(w);
                GameSetup.Install(w);
                w.Scenes.Register(name, _ => LevelBuilder.Build(w, file));
            },
        });
        host.World.MakeCurrent();
        GameSetup.StartAt(host.World, name);
        host.StepFrames(warmFrames);
        return host;
    }

    /// <summary>The level file of a square board, its camera on the party's corner as a real level's would be.</summary>
    public static string GridJson(int side)
    {
        const float step = 1.5f;
        static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        string Id(int x, int y) => $"n{x}_{y}";
        var sb = new StringBuilder();
        sb.Append("""{"version":1,"typeGame":"type_1","typwWinGame":"kill_all_enemy","backdrop":{"bgType":"grass"},""");
        sb.Append("""{"camera":{"position":{"x":0,"y":1.5},"size":6},"party":{"node":"n0_0","power":1000,"soldiers":2},"nodes":[""".AsSpan(1));
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
            {
                if (x + y > 0) sb.Append(',');
                sb.Append($$"""{"id":"{{Id(x, y)}}","position":{"x":{{F((x - 1.5f) * step)}},"y":{{F((y - 2f) * step)}}},"overlay":true""");
                if ((x + y) % 3 == 2) sb.Append($$$""","enemies":[{"box":{"number":{{{1 + (x * 7 + y) % 50}}}}}]""");
                sb.Append('}');
            }
        sb.Append("],\"paths\":[");
        bool first = true;
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
            {
                if (x + 1 < side) { sb.Append(first ? "" : ",").Append($$"""{"a":"{{Id(x, y)}}","b":"{{Id(x + 1, y)}}"}"""); first = false; }
                if (y + 1 < side) { sb.Append(first ? "" : ",").Append($$"""{"a":"{{Id(x, y)}}","b":"{{Id(x, y + 1)}}"}"""); first = false; }
            }
        sb.Append($$"""],"hint":["{{Id(1, 0)}}","{{Id(2, 0)}}"]}""");
        return sb.ToString();
    }
}
