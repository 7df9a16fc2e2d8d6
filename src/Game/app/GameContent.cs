using System.Text.Json;
using System.Text.Json.Serialization;

namespace Fendrake;

/// <summary>
/// Reads the authored content (levels and data records) that travels inside the game assembly.
/// A record that is missing or does not parse is reported as a <see cref="ContentException"/> naming the file.
/// </summary>
public static class GameContent
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: true) },
    };

    /// <summary>The text of a content file, e.g. "data/heroskins.json"; null when there is none.</summary>
    public static string? ReadText(string path)
    {
        using var stream = typeof(GameContent).Assembly.GetManifestResourceStream("content/" + path);
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static bool Exists(string path) => typeof(GameContent).Assembly.GetManifestResourceInfo("content/" + path) is not null;

    /// <summary>Every content path under a folder, e.g. "levels/".</summary>
    public static IEnumerable<string> List(string folder) =>
        typeof(GameContent).Assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith("content/" + folder, StringComparison.Ordinal))
            .Select(n => n["content/".Length..])
            .Order(StringComparer.Ordinal);

    /// <summary>Reads and parses a JSON record.</summary>
    public static T Read<T>(string path) => Parse<T>(path, ReadText(path) ?? throw new ContentException(path, "the file does not exist"));

    /// <summary>Parses the text of a JSON record; <paramref name="path"/> only names it in errors.</summary>
    public static T Parse<T>(string path, string text)
    {
        T record;
        try
        {
            record = JsonSerializer.Deserialize<T>(text, Options) ?? throw new ContentException(path, "the file is empty");
        }
        catch (JsonException e)
        {
            // The reader's message may quote the rest of the file after a broken literal: keep it one line.
            throw new ContentException(path, $"line {e.LineNumber + 1}: {OneLine(e.Message)}");
        }
        if (RecordCheck.Problem(record) is { } problem) throw new ContentException(path, problem);
        return record;
    }

    private static string OneLine(string message)
    {
        message = message.ReplaceLineEndings(" ");
        return message.Length <= 300 ? message : message[..300] + "…";
    }
}

/// <summary>
/// Authored content that cannot be used: the message names the file, the place and the problem. Text from the file
/// that the problem repeats (an id, a name, a tutorial line) is made printable: escaped and, when long, shortened.
/// </summary>
public class ContentException(string path, string problem) : Exception($"{PrintableText.Escape(path)}: {PrintableText.Clean(problem)}")
{
    public string Path { get; } = path;
    public string Problem { get; } = PrintableText.Clean(problem);
}
