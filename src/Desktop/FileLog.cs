using System.Globalization;
using Hedgefire.Engine;

namespace Hedgefire.Desktop;

/// <summary>
/// The platform's log: one line per entry, <c>yyyy-MM-dd HH:mm:ss.fff LEVEL message</c>, appended to a file
/// and flushed at once (a crash loses nothing); warnings and errors also go to the console.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "hedgefire.log";
    /// <summary>A log past this size is moved to <c>hedgefire.log.1</c> at start, so it never grows without end.</summary>
    public const long RollOverBytes = 4 * 1024 * 1024;

    private readonly object gate = new();
    private readonly TextWriter? file;
    private readonly TextWriter console;
    private readonly Func<DateTime> now;

    /// <param name="path">The log file; its directory must exist.</param>
    /// <param name="console">Where warnings and errors are echoed (stderr when null).</param>
    /// <param name="now">The time stamped on lines (the local clock when null).</param>
    public FileLog(string path, TextWriter? console = null, Func<DateTime>? now = null)
    {
        Path = path;
        this.console = console ?? Console.Error;
        this.now = now ?? (() => DateTime.Now);
        try
        {
            RollOver(path);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A log we cannot write must not stop the game; say so once where someone can see it.
            this.console.WriteLine($"hedgefire: cannot write the log {path}: {e.Message}");
        }
    }

    public string Path { get; }

    public void Write(LogLevel level, string message)
    {
        var line = Format(now(), level, message);
        lock (gate)
        {
            file?.WriteLine(line);
            if (level != LogLevel.Info) console.WriteLine(line);
        }
    }

    /// <summary>One log line; line breaks inside the message are folded so an entry stays one line.</summary>
    public static string Format(DateTime time, LogLevel level, string message)
    {
        var text = message.ReplaceLineEndings(" | ");
        var name = level switch { LogLevel.Info => "INFO", LogLevel.Warning => "WARN", _ => "ERROR" };
        return $"{time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {name} {text}";
    }

    private static void RollOver(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length < RollOverBytes) return;
        File.Move(path, path + ".1", overwrite: true);
    }

    public void Dispose()
    {
        lock (gate) file?.Dispose();
    }
}
