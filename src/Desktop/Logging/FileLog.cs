using Hedgefire.Desktop.Launch;
using System.Globalization;
using Hedgefire.Engine;
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Serilog.Parsing;

namespace Hedgefire.Desktop.Logging;

/// <summary>
/// The platform's log: one line per entry, <c>yyyy-MM-dd HH:mm:ss.fff LEVEL message</c>, appended to a file in the
/// data directory and flushed at once (a crash loses nothing); warnings and errors also go to the console. Past
/// <see cref="RollOverBytes"/> the file sink goes on in <c>hedgefire_001.log</c>, <c>hedgefire_002.log</c>, … and
/// keeps the newest <see cref="KeptFiles"/>. Writing never throws: a log that cannot be written is said once on the
/// console and the game goes on.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "hedgefire.log";
    /// <summary>A log file past this size is closed and the log goes on in the next one, during a run too.</summary>
    public const long RollOverBytes = 4 * 1024 * 1024;
    /// <summary>How many log files are kept, the one being written included.</summary>
    public const int KeptFiles = 5;

    private readonly Lock gate = new();
    private readonly Func<DateTime> now;
    private readonly Task opening;
    private Logger? logger;
    private List<(DateTime At, LogLevel Level, string Message)>? pending = [];
    private readonly Queue<string> recent = new();

    /// <param name="path">The log file; its directory must exist.</param>
    /// <param name="console">Where warnings and errors are echoed (stderr when null).</param>
    /// <param name="now">The time stamped on lines (the local clock when null).</param>
    /// <param name="rollOverBytes">The size at which the log goes on in a new file.</param>
    public FileLog(string path, TextWriter? console = null, Func<DateTime>? now = null, long rollOverBytes = RollOverBytes)
    {
        Path = path;
        var echo = console ?? Console.Error;
        this.now = now ?? (() => DateTime.Now);
        // Setting up the logging library costs tens of milliseconds of start-up; it happens beside the game's own
        // start, and the few lines written meanwhile are kept in order and written the moment it is ready.
        opening = Task.Run(() => Open(Build(path, echo, rollOverBytes)));
    }

    /// <summary>Waits until the log file is open, so what was written so far is on disk.</summary>
    public void WaitUntilOpen() => opening.Wait();

    /// <summary>The first log file (later ones carry a number before the extension).</summary>
    public string Path { get; }

    /// <summary>How many of the last lines <see cref="RecentLines"/> keeps, for a crash report.</summary>
    public const int RecentLineCount = 50;

    /// <summary>The last lines written, oldest first, as they read in the file.</summary>
    public IReadOnlyList<string> RecentLines
    {
        get { lock (gate) return [.. recent]; }
    }

    public void Write(LogLevel level, string message)
    {
        var at = now();
        lock (gate)
        {
            if (recent.Count == RecentLineCount) recent.Dequeue();
            recent.Enqueue(Format(at, level, message));
            if (pending is not null)
            {
                pending.Add((at, level, message));
                return;
            }
        }
        Emit(logger!, at, level, message);
    }

    private static void Emit(Logger logger, DateTime at, LogLevel level, string message)
    {
        var serilogLevel = level switch { LogLevel.Info => LogEventLevel.Information, LogLevel.Warning => LogEventLevel.Warning, _ => LogEventLevel.Error };
        // The message is the line's text as it stands, never a template to fill in.
        var template = new MessageTemplate([new TextToken(message)]);
        logger.Write(new LogEvent(new DateTimeOffset(at), serilogLevel, null, template, []));
    }

    private static Logger Build(string path, TextWriter echo, long rollOverBytes)
    {
        try
        {
            var formatter = new LogLineFormatter();
            var config = new LoggerConfiguration()
                .MinimumLevel.Information()
                .WriteTo.Sink(new ConsoleLineSink(echo, formatter), LogEventLevel.Warning);
            if (LogFiles.Refusal(path) is { } refused) Say(echo, $"hedgefire: not writing the log: {refused}");
            else if (LogFiles.OpenProblem(path) is { } problem) Say(echo, $"hedgefire: cannot write the log {path}: {problem}");
            else
                config = config.WriteTo.File(formatter, path, fileSizeLimitBytes: rollOverBytes, rollOnFileSizeLimit: true,
                    retainedFileCountLimit: KeptFiles, buffered: false, hooks: new NoLinkHooks(echo));
            return config.CreateLogger();
        }
        catch (Exception e)
        {
            // A log that cannot be set up must not stop the game.
            Say(echo, $"hedgefire: cannot write the log {path}: {e.Message}");
            return new LoggerConfiguration().CreateLogger();
        }
    }

    private void Open(Logger ready)
    {
        lock (gate)
        {
            foreach (var (at, level, message) in pending!) Emit(ready, at, level, message);
            pending = null;
            logger = ready;
        }
    }

    /// <summary>One log line; line breaks inside the message are folded and other control characters escaped,
    /// so an entry stays one line and cannot steer the terminal it is printed on.</summary>
    public static string Format(DateTime time, LogLevel level, string message)
    {
        var text = OutsideText.Escape(message.ReplaceLineEndings(" | "));
        var name = level switch { LogLevel.Info => "INFO", LogLevel.Warning => "WARN", _ => "ERROR" };
        return $"{time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {name} {text}";
    }

    internal static void Say(TextWriter console, string line) => SafeConsole.Write(console, line);

    public void Dispose()
    {
        // Closing flushes what is left, which a full disk refuses; the lines are lost either way.
        try
        {
            opening.Wait();
            logger!.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { }
    }
}
