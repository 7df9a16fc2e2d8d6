namespace Hedgefire.Desktop.Launch;

/// <summary>
/// Writes lines to the console without ever throwing: a console sent to a full disk (<c>2&gt;/full/file</c>) or a
/// closed pipe must not turn a clear message, or an exit in good order, into a crash.
/// </summary>
public static class SafeConsole
{
    /// <summary>One line on the error stream.</summary>
    public static void Error(string line) => Write(Console.Error, line);

    /// <summary>One line on the output stream.</summary>
    public static void Out(string line) => Write(Console.Out, line);

    /// <summary>One line on <paramref name="writer"/>, if it takes it.</summary>
    public static void Write(TextWriter writer, string line)
    {
        try { writer.WriteLine(line); }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException) { }
    }
}
