namespace Hedgefire.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The platform's log. The few real errors of the game go here as one line each.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}

public static class LogExtensions
{
    public static void Info(this ILog log, string message) => log.Write(LogLevel.Info, message);
    public static void Warn(this ILog log, string message) => log.Write(LogLevel.Warning, message);
    public static void Error(this ILog log, string message) => log.Write(LogLevel.Error, message);
}

/// <summary>Keeps every line in memory; tests read it, and it can forward to another log.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<(LogLevel Level, string Message)> lines = [];
    private readonly ILog? forward;

    public MemoryLog(ILog? forward = null) => this.forward = forward;

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    public void Write(LogLevel level, string message)
    {
        lines.Add((level, message));
        forward?.Write(level, message);
    }
}
