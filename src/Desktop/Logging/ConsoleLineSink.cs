using Serilog.Core;
using Serilog.Events;
using Serilog.Formatting;

namespace Hedgefire.Desktop.Logging;

/// <summary>Echoes log lines to the console; a console that is gone (a closed pipe) is ignored.</summary>
internal sealed class ConsoleLineSink(TextWriter console, ITextFormatter formatter) : ILogEventSink
{
    private readonly Lock gate = new();

    public void Emit(LogEvent logEvent)
    {
        using var line = new StringWriter();
        formatter.Format(logEvent, line);
        lock (gate) FileLog.Say(console, line.ToString().TrimEnd('\n'));
    }
}
