using System.Globalization;
using System.Text;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>
/// Debug scenes "GridBoard"n: an n × n field of islands, each joined to its neighbours, an enemy on every third,
/// the camera on the party's corner as a real level's would be. They show how a frame grows with the board:
/// the view stays the same size, so what lies beyond it must cost next to nothing.
/// </summary>
public static class GridBoardScenes
{
    public const string Prefix = "GridBoard";

    /// <summary>The sides registered: a board of the authored levels' size, and two much larger ones.</summary>
    public static readonly int[] Sides = [6, 12, 20];

    public static void Register(World world)
    {
        foreach (int side in Sides)
        {
            int n = side;
            world.Scenes.Register(Prefix + n.ToString(CultureInfo.InvariantCulture), _ =>
                LevelBuilder.Build(world, LevelReader.Parse($"{Prefix}{n}.json", Json(n))));
        }
    }

    /// <summary>The level file of a square board of a side.</summary>
    public static string Json(int side)
    {
        const float step = 1.5f;
        static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        static string Id(int x, int y) => $"n{x}_{y}";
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
