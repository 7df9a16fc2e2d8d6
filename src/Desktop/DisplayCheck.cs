using System.Net.Sockets;

namespace Hedgefire.Desktop;

/// <summary>
/// Finds out, before the window library is touched, whether a window can open at all: without a display
/// it does not fail politely but takes the process down.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Why no window can open (one line), or null when a display is named.</summary>
    public static string? Problem(IReadOnlyDictionary<string, string?> environment)
    {
        bool x11 = environment.TryGetValue("DISPLAY", out var display) && !string.IsNullOrWhiteSpace(display);
        bool wayland = environment.TryGetValue("WAYLAND_DISPLAY", out var w) && !string.IsNullOrWhiteSpace(w);
        if (!x11 && !wayland)
            return "hedgefire: no display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset); run it in a desktop session or under xvfb-run";
        if (x11 && !wayland && LocalX11Socket(display!) is { } socket && !CanConnect(socket))
            return $"hedgefire: cannot reach the display {display} (nothing is listening at {socket})";
        return null;
    }

    /// <summary>The socket path of a local X display (<c>:N</c>, <c>:N.S</c>, <c>unix:N</c>); null for remote ones.</summary>
    public static string? LocalX11Socket(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        var host = display[..colon];
        if (host.Length > 0 && host != "unix") return null;
        var number = display[(colon + 1)..];
        int dot = number.IndexOf('.');
        if (dot >= 0) number = number[..dot];
        return number.Length > 0 && number.All(char.IsAsciiDigit) ? $"/tmp/.X11-unix/X{number}" : null;
    }

    private static bool CanConnect(string socketPath)
    {
        // X servers listen on the file and, on Linux, on the same name in the abstract namespace.
        foreach (var name in new[] { socketPath, "\0" + socketPath })
        {
            try
            {
                using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                s.Connect(new UnixDomainSocketEndPoint(name));
                return true;
            }
            catch (SocketException) { }
        }
        return false;
    }
}
