using System.Text.Json;

namespace Fendrake;

/// <summary>
/// Reads level files. A file is checked whole before it is returned: it either yields a complete, valid
/// <see cref="LevelFile"/> or throws one <see cref="LevelFormatException"/> naming the file, the place and the problem.
/// </summary>
public static class LevelReader
{
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads the level "levels/&lt;levelName&gt;.json" from the game's content.</summary>
    public static LevelFile Load(string levelName)
    {
        var path = $"levels/{levelName}.json";
        var text = GameContent.ReadText(path) ?? throw new LevelFormatException(path, "", "the level file does not exist");
        return Parse(path, text);
    }

    /// <summary>Parses and checks the text of a level file; <paramref name="fileName"/> only names it in errors.</summary>
    public static LevelFile Parse(string fileName, string json) => Read(fileName, json, checkRules: true);

    /// <summary>
    /// Parses a level file's fields without the checks across them (unknown ids, a missing start, a hint that
    /// cannot be walked), so the level editor can open a level those checks refuse and let its author mend it.
    /// </summary>
    public static LevelFile ParseFields(string fileName, string json) => Read(fileName, json, checkRules: false);

    private static LevelFile Read(string fileName, string json, bool checkRules)
    {
        LevelLimits.CheckFileSize(fileName, json);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, DocumentOptions);
        }
        catch (JsonException e)
        {
            throw new LevelFormatException(fileName, $"line {e.LineNumber + 1}, column {e.BytePositionInLine + 1}", $"not valid JSON: {Reason(e)}");
        }
        using (document)
        {
            var level = new LevelParser(fileName).Level(document.RootElement);
            if (checkRules) LevelRules.Check(fileName, level);
            return level;
        }
    }

    // The parser's message ends with its own position, which the place already gives. A broken literal
    // ("tru?e") is quoted with the whole rest of the file after it: keep the refusal one short line.
    private static string Reason(JsonException e)
    {
        var message = e.Message;
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        message = (cut >= 0 ? message[..cut] : message).TrimEnd('.', ' ');
        const string literal = "' is an invalid JSON literal";
        int end = message.IndexOf(literal, StringComparison.Ordinal);
        if (message.StartsWith('\'') && end > QuotedLiteral)
            message = message[..QuotedLiteral].TrimEnd() + "…" + message[end..];
        return message.ReplaceLineEndings(" ");
    }

    private const int QuotedLiteral = 16;
}
