using System.Text.Json;
using System.Text.Json.Serialization;

namespace Fendrake;

/// <summary>Writes a level in the file format that <see cref="LevelReader"/> reads: camelCase fields, enums by name.</summary>
public static class LevelWriter
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        WriteIndented = true,
        IndentSize = 2,
        Converters = { new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: false) },
    };

    public static string Write(LevelFile level) => JsonSerializer.Serialize(level, Options);
}
