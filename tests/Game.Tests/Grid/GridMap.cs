using System.Globalization;
using System.Text;

namespace Hedgefire.Game.Tests.Grid;

/// <summary>
/// A grid board drawn in text, 2·rows+1 lines of 2·columns+1 characters. Tiles sit at odd line and odd column
/// (a space there is a hole); between them, '|' walls a vertical edge and '-' a horizontal one, '^' and 'v' wall
/// only the upper or lower half of a vertical edge, '&lt;' and '&gt;' only the left or right half of a horizontal
/// one; '+' at an even line and column is a corner post. The walls become corner groups of half-edge arms, as the
/// level format stores them.
/// </summary>
public sealed class GridMap
{
    public sealed record Tile(int Row, int Col, char Mark, float X, float Y)
    {
        public string Id => $"r{Row}c{Col}";
    }

    public sealed record Corner(float X, float Y)
    {
        public bool Left, Right, Bot, Top, Plus;
    }

    public GridMap(float size, params string[] lines)
    {
        Size = size;
        Rows = lines.Length / 2;
        Cols = lines.Max(l => l.Length) / 2;
        string Line(int i) => lines[i].PadRight(2 * Cols + 1);
        var corners = new Dictionary<(int, int), Corner>();
        Corner At(int r2, int c2) => corners.TryGetValue((r2, c2), out var k) ? k : corners[(r2, c2)] = new Corner(
            (c2 / 2 - 0.5f - (Cols - 1) / 2f) * size, ((Rows - 1) / 2f - (r2 / 2 - 0.5f)) * size);
        for (int i = 0; i < lines.Length; i++)
        {
            var line = Line(i);
            for (int j = 0; j < line.Length; j++)
            {
                char ch = line[j];
                bool oddRow = i % 2 == 1, oddCol = j % 2 == 1;
                if (oddRow && oddCol)
                {
                    if (ch != ' ') Tiles.Add(new Tile(i / 2, j / 2, ch, (j / 2 - (Cols - 1) / 2f) * size, ((Rows - 1) / 2f - i / 2) * size));
                }
                else if (oddRow)
                {
                    // A vertical edge: the upper corner's bottom arm and the lower corner's top arm.
                    if (ch is '|' or '^') At(i - 1, j).Bot = true;
                    if (ch is '|' or 'v') At(i + 1, j).Top = true;
                }
                else if (oddCol)
                {
                    if (ch is '-' or '<') At(i, j - 1).Right = true;
                    if (ch is '-' or '>') At(i, j + 1).Left = true;
                }
                else if (ch == '+') At(i, j).Plus = true;
            }
        }
        Corners = [.. corners.OrderBy(c => c.Key.Item1).ThenBy(c => c.Key.Item2).Select(c => c.Value)];
    }

    public float Size { get; }
    public int Rows { get; }
    public int Cols { get; }
    public List<Tile> Tiles { get; } = [];
    public List<Corner> Corners { get; }

    /// <summary>The one tile carrying a mark.</summary>
    public Tile The(char mark) => Tiles.Single(t => t.Mark == mark);

    public Tile At(int row, int col) => Tiles.Single(t => t.Row == row && t.Col == col);

    /// <summary>
    /// The board as a grid level file: the party on 'S', each tile's contents from <paramref name="legend"/> (the
    /// JSON fields after id and position), and the given goal and hint.
    /// </summary>
    public string ToLevelJson(IReadOnlyDictionary<char, string> legend, int power, string goal = "kill_all_enemy",
        IEnumerable<string>? hint = null, string extra = "")
    {
        static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        var sb = new StringBuilder();
        sb.Append("{ \"typeGame\": \"Type_4\", \"typwWinGame\": \"").Append(goal).Append("\",");
        sb.Append("\"camera\": { \"position\": { \"x\": 0, \"y\": 0 }, \"size\": 5 },");
        sb.Append("\"party\": { \"node\": \"").Append(The('S').Id).Append("\", \"power\": ").Append(power).Append(", \"soldiers\": 1 },");
        sb.Append("\"nodes\": [");
        sb.AppendJoin(",", Tiles.Select(t =>
        {
            var more = legend.TryGetValue(t.Mark, out var m) && m.Length > 0 ? ", " + m : "";
            return $"{{ \"id\": \"{t.Id}\", \"position\": {{ \"x\": {F(t.X)}, \"y\": {F(t.Y)} }}{more} }}";
        }));
        sb.Append("], \"grid\": { \"tileSize\": ").Append(F(Size)).Append(", \"walls\": [");
        sb.AppendJoin(",", Corners.Select(c =>
            $"{{ \"position\": {{ \"x\": {F(c.X)}, \"y\": {F(c.Y)} }}, \"borderLeftWall\": {B(c.Left)}, \"borderRightWall\": {B(c.Right)}, " +
            $"\"borderBotWall\": {B(c.Bot)}, \"borderTopWall\": {B(c.Top)}, \"plusWall\": {B(c.Plus)} }}"));
        sb.Append("] }, \"hint\": [");
        sb.AppendJoin(",", (hint ?? [Tiles.First(t => t.Mark != 'S').Id]).Select(h => $"\"{h}\""));
        sb.Append(']').Append(extra).Append('}');
        return sb.ToString();
    }

    private static string B(bool b) => b ? "true" : "false";
}
