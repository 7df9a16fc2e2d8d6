using System.Globalization;
using System.Text;

namespace Hedgefire.Game.Tests.Rope;

/// <summary>
/// A rope level written as its file would be: a grid of square tiles named "t{col}{row}" (row 0 at the bottom),
/// posts named "p{col}{row}" at the tile corners (corner (c, r) is the bottom-left corner of tile (c, r)), ropes
/// between posts and border lines between corners. Occupants are raw JSON fields of a node.
/// </summary>
public sealed class RopeBoardText
{
    public int Cols { get; init; } = 3;
    public int Rows { get; init; } = 1;
    public float Tile { get; init; } = 1.2f;
    public string Kind { get; init; } = "type_2";
    public string Goal { get; init; } = "kill_all_enemy";
    public string Party { get; init; } = "t00";
    public int Power { get; init; } = 10;
    public Dictionary<string, string> Occupants { get; init; } = [];
    public List<string> Posts { get; init; } = [];
    public List<(string A, string B)> Ropes { get; init; } = [];
    public List<(string A, string B)> Borders { get; init; } = [];
    public HashSet<string> Holes { get; init; } = [];

    /// <summary>The world position of tile (c, r).</summary>
    public (float X, float Y) TileAt(int c, int r) => (X0 + c * Tile, Y0 + r * Tile);

    /// <summary>The world position of corner (c, r).</summary>
    public (float X, float Y) CornerAt(int c, int r) => (X0 + (c - 0.5f) * Tile, Y0 + (r - 0.5f) * Tile);

    private float X0 => -(Cols - 1) * Tile / 2f;
    private float Y0 => -(Rows - 1) * Tile / 2f;

    public static string Enemy(int power) => $"\"enemies\": [ {{ \"box\": {{ \"number\": {power} }} }} ]";

    public override string ToString()
    {
        var s = new StringBuilder();
        s.Append($"{{ \"typeGame\": \"{Kind}\", \"typwWinGame\": \"{Goal}\", \"camera\": {{ \"size\": 4 }},");
        s.Append($"\"party\": {{ \"node\": \"{Party}\", \"power\": {Power} }}, \"nodes\": [");
        var nodes = new List<string>();
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Cols; c++)
            {
                var id = $"t{c}{r}";
                if (Holes.Contains(id)) continue;
                var (x, y) = TileAt(c, r);
                var extra = Occupants.TryGetValue(id, out var o) ? ", " + o : "";
                nodes.Add($"{{ \"id\": \"{id}\", \"position\": {P(x, y)}{extra} }}");
            }
        s.Append(string.Join(", ", nodes)).Append("],");
        if (Borders.Count > 0)
            s.Append("\"decor\": [").Append(string.Join(", ", Borders.Select(b =>
            {
                var (ax, ay) = Corner(b.A);
                var (bx, by) = Corner(b.B);
                return $"{{ \"kind\": \"LineBorder\", \"position\": {P(ax, ay)}, \"to\": {P(bx, by)} }}";
            }))).Append("],");
        // A rope level has at least one rope: a board written without one gets a harmless rope along its bottom edge.
        var posts = Posts.Count > 0 ? Posts : ["p00", "p10"];
        var ropes = Ropes.Count > 0 ? Ropes : [("p00", "p10")];
        s.Append($"\"rope\": {{ \"tileSize\": {F(Tile)}, \"columns\": [");
        s.Append(string.Join(", ", posts.Select(p => { var (x, y) = Corner(p); return $"{{ \"id\": \"{p}\", \"position\": {P(x, y)} }}"; })));
        s.Append("], \"ropes\": [");
        s.Append(string.Join(", ", ropes.Select(r => $"{{ \"ropeColumnA\": \"{r.A}\", \"ropeColumnB\": \"{r.B}\" }}")));
        s.Append("] } }");
        return s.ToString();
    }

    private (float X, float Y) Corner(string post) => CornerAt(post[1] - '0', post[2] - '0');

    private static string P(float x, float y) => $"{{ \"x\": {F(x)}, \"y\": {F(y)} }}";

    private static string F(float v) => v.ToString("0.####", CultureInfo.InvariantCulture);
}
