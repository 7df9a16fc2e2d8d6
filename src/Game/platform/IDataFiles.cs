namespace tovLib;

/// <summary>
/// The few small files the service stand-ins keep in the data directory, by plain file name.
/// The desktop writes them to disk; headless runs keep them in memory.
/// </summary>
public interface IDataFiles
{
    /// <summary>The file's text, or null when it does not exist or cannot be read.</summary>
    string? ReadText(string name);

    /// <summary>Replaces the file as a whole, so a reader never sees half of it.</summary>
    void WriteText(string name, string content);

    /// <summary>Adds one line (a newline is appended) at the end of the file, creating it when missing.</summary>
    void AppendLine(string name, string line);
}
