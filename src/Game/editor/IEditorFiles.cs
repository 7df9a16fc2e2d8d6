namespace Fendrake;

/// <summary>
/// Where the editor reads and writes level files, by the name the author gave: a bare name lives in the data
/// directory's levels folder, anything with a folder in it is a path of the author's own. The desktop keeps them on
/// disk; headless runs in memory.
/// </summary>
public interface IEditorFiles
{
    /// <summary>The file's text, or null with the reason it could not be read (missing, too large, unreadable).</summary>
    (string? Text, string? Problem) Read(string name);

    /// <summary>Replaces the file whole; null when it was written, else why it was not.</summary>
    string? Write(string name, string text);

    /// <summary>The name as the author should see it (a bare name gets its folder), for messages.</summary>
    string Describe(string name);
}

/// <summary>Level files held in memory, for headless runs and tests.</summary>
public sealed class MemoryEditorFiles : IEditorFiles
{
    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);

    public (string? Text, string? Problem) Read(string name) =>
        files.TryGetValue(Key(name), out var text) ? (text, null) : (null, "the file does not exist");

    public string? Write(string name, string text)
    {
        files[Key(name)] = text;
        return null;
    }

    public string Describe(string name) => Key(name);

    /// <summary>A file's text as last written, or null.</summary>
    public string? this[string name] => files.GetValueOrDefault(Key(name));

    private static string Key(string name) =>
        name.Contains('/') ? name : "levels/" + (name.EndsWith(".json", StringComparison.Ordinal) ? name : name + ".json");
}
