using System.Text;

namespace tovLib;

/// <summary>Data files held in memory, for headless runs; several worlds may share one to model restarts.</summary>
public sealed class MemoryDataFiles : IDataFiles
{
    private readonly Dictionary<string, StringBuilder> files = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    public string? ReadText(string name)
    {
        lock (gate) return files.TryGetValue(name, out var text) ? text.ToString() : null;
    }

    public void WriteText(string name, string content)
    {
        lock (gate) files[name] = new StringBuilder(content);
    }

    public void AppendLine(string name, string line)
    {
        lock (gate)
        {
            if (!files.TryGetValue(name, out var text)) files[name] = text = new StringBuilder();
            text.Append(line).Append('\n');
        }
    }

    /// <summary>The file's lines without the empty one after the last newline; empty when the file is missing.</summary>
    public IReadOnlyList<string> ReadLines(string name) =>
        ReadText(name)?.Split('\n', StringSplitOptions.RemoveEmptyEntries) ?? [];

    public void Delete(string name)
    {
        lock (gate) files.Remove(name);
    }
}
