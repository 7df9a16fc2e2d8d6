using System.Globalization;
using System.Text.RegularExpressions;

namespace Fendrake;

/// <summary>One thing the editor tells the author about the level, and the piece it is about (a node, or a path by index).</summary>
public sealed record EditorProblem(string Text, string? Node = null, int Path = -1, string? OtherNode = null);

/// <summary>
/// What is wrong with the level as it stands: the reader's refusal, exactly as loading the file would give it, and
/// the layout rule's warnings (tiles so close their islands or badges overlap, tiles outside the camera's view).
/// </summary>
public static partial class EditorChecks
{
    /// <summary>Tiles must be this far apart across, or this far up and down, so their islands and badges stay clear.</summary>
    public const float ApartAcross = 1.4f, ApartUpDown = 1.1f;

    /// <summary>The reader's message for the level as it would be saved, with the piece it names; null when it reads.</summary>
    public static EditorProblem? Reader(LevelFile level, string fileName)
    {
        try
        {
            LevelReader.Parse(fileName, LevelWriter.Write(level));
            return null;
        }
        catch (LevelFormatException e)
        {
            var (node, path) = PieceAt(level, e.Place);
            // The title bar names the file; the line says where in it and what is wrong, in the reader's words.
            return new EditorProblem(e.Place.Length == 0 ? e.Detail : $"{e.Place}: {e.Detail}", node, path);
        }
    }

    /// <summary>The node or path a reader's place (<c>nodes[3].enemies[0].box</c>, <c>paths[5].b</c>, <c>hint[2]</c>) is about.</summary>
    public static (string? Node, int Path) PieceAt(LevelFile level, string place)
    {
        var m = Indexed().Match(place);
        if (!m.Success) return place.StartsWith("party", StringComparison.Ordinal) ? (level.Party.Node, -1) : (null, -1);
        int i = int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
        return m.Groups[1].Value switch
        {
            "nodes" when i < level.Nodes.Count => (level.Nodes[i].Id, -1),
            "paths" when i < level.Paths.Count => (null, i),
            "hint" when i < level.Hint.Count => (LevelEdits.Node(level, level.Hint[i])?.Id, -1),
            _ => (null, -1),
        };
    }

    [GeneratedRegex(@"^(nodes|paths|hint)\[(\d+)\]")]
    private static partial Regex Indexed();

    /// <summary>The layout rule's warnings, in board order.</summary>
    public static List<EditorProblem> Layout(LevelFile level)
    {
        var warnings = new List<EditorProblem>();
        // Grid, rope and army tiles sit edge to edge by design; islands are the tap boards' and chases'.
        if (level.TypeGame is not (TypeGame.type_1 or TypeGame.type_5 or TypeGame.type_Arena)) return warnings;
        var nodes = level.Nodes;
        for (int i = 0; i < nodes.Count; i++)
            for (int j = i + 1; j < nodes.Count; j++)
            {
                // The arena's groups come on one at a time, so groups standing on one spot never meet on screen.
                if (level.TypeGame == TypeGame.type_Arena && nodes[i].Enemies.Count > 0 && nodes[j].Enemies.Count > 0) continue;
                float dx = MathF.Abs(nodes[i].Position.X - nodes[j].Position.X), dy = MathF.Abs(nodes[i].Position.Y - nodes[j].Position.Y);
                if (dx >= ApartAcross - 1e-3f || dy >= ApartUpDown - 1e-3f) continue;
                bool badges = HasBadge(level, nodes[i]) && HasBadge(level, nodes[j])
                              && dx < BadgeClearance.Width + BadgeClearance.Gap && dy < BadgeClearance.Height + BadgeClearance.Gap;
                warnings.Add(new EditorProblem(badges
                    ? $"the badges of {nodes[i].Id} and {nodes[j].Id} overlap"
                    : $"{nodes[i].Id} and {nodes[j].Id} are too close: keep tiles {F(ApartAcross)} apart across or {F(ApartUpDown)} up and down",
                    nodes[i].Id, OtherNode: nodes[j].Id));
            }
        if (level.TypeGame == TypeGame.type_1)
        {
            var cam = level.Camera;
            float scale = cam.Size / 6f;
            foreach (var n in nodes)
            {
                float x = n.Position.X - cam.Position.X, y = n.Position.Y - cam.Position.Y;
                if (MathF.Abs(x) > 2.8f * scale + 1e-3f || y < -3.9f * scale - 1e-3f || y > 3.1f * scale + 1e-3f)
                    warnings.Add(new EditorProblem($"{n.Id} is near the edge: keep tiles within x ±{F(2.8f * scale)} and y {F(-3.9f * scale)} to {F(3.1f * scale)} of the camera, clear of the HUD", n.Id));
            }
        }
        return warnings;
    }

    private static bool HasBadge(LevelFile level, NodeData n) => LevelEdits.Box(n) is not null || level.Party.Node == n.Id;

    private static string F(float v) => v.ToString("0.0", CultureInfo.InvariantCulture);
}
