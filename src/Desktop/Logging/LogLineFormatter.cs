/*
 * Maps a Serilog event back to the arguments of FileLog.Format, so the file and console sinks
 * print the same line.
 */
using Hedgefire.Engine;
using Serilog.Events;
using Serilog.Formatting;

namespace Hedgefire.Desktop.Logging;

/// <summary>Writes a log event as the game's one-line format (see <see cref="FileLog.Format"/>).</summary>
internal sealed class LogLineFormatter : ITextFormatter
{
    public void Format(LogEvent logEvent, TextWriter output)
    {
        var level = logEvent.Level switch
        {
            <= LogEventLevel.Information => LogLevel.Info,
            LogEventLevel.Warning => LogLevel.Warning,
            _ => LogLevel.Error,
        };
        // FileLog.Emit stores the whole message as template text, so braces in it print literally.
        output.Write(FileLog.Format(logEvent.Timestamp.DateTime, level, logEvent.MessageTemplate.Text));
        output.Write('\n');
    }
}
