using System.Text;
using Serilog.Sinks.File;

namespace Hedgefire.Desktop.Logging;

/// <summary>
/// Checks each log file as the sink opens it, for one that became a link after start (the next file of a roll):
/// its writes go nowhere instead of through the link, and the console hears of it once.
/// </summary>
internal sealed class NoLinkHooks(TextWriter console) : FileLifecycleHooks
{
    private int told;

    public override Stream OnFileOpened(string path, Stream underlyingStream, Encoding encoding)
    {
        if (!LogFiles.IsLink(path)) return underlyingStream;
        underlyingStream.Dispose();
        if (Interlocked.Exchange(ref told, 1) == 0)
            FileLog.Say(console, $"hedgefire: not writing the log: {path} is a symbolic link; remove it to have a log again");
        return Stream.Null;
    }
}
