using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Hedgefire.Desktop;

/// <summary>
/// Finds out, before the window library is touched, whether a window can open at all: without a display
/// it does not fail politely but takes the process down.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Why no window can open (one line), or null when a display is named.</summary>
    public static string? Problem(IReadOnlyDictionary<string, string?> environment)
    {
        // Windows and macOS always have their one display; DISPLAY there (a Linux host's, under Wine) is not ours.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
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
            if (OperatingSystem.IsLinux() ? ConnectLinux(name) : ConnectManaged(name)) return true;
        return false;
    }

    private const int UnixFamily = 1, StreamSocket = 1, CloseOnExec = 0x80000, UnixPathRoom = 108;

    /// <summary>
    /// Straight through the C library on Linux: the runtime's socket classes bring four assemblies, an event thread
    /// and about 2 MiB with them, for the one connection the game ever makes.
    /// </summary>
    private static unsafe bool ConnectLinux(string name)
    {
        int length = Encoding.UTF8.GetByteCount(name);
        if (length >= UnixPathRoom) return false;
        // struct sockaddr_un: the family, then the path (NUL-terminated, unless an abstract name).
        byte* address = stackalloc byte[2 + UnixPathRoom];
        new Span<byte>(address, 2 + UnixPathRoom).Clear();
        *(ushort*)address = UnixFamily;
        Encoding.UTF8.GetBytes(name, new Span<byte>(address + 2, UnixPathRoom));
        uint size = (uint)(2 + length + (name[0] == '\0' ? 0 : 1));
        int fd;
        try { fd = Socket(UnixFamily, StreamSocket | CloseOnExec, 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return ConnectManaged(name); }
        if (fd < 0) return false;
        try { return Connect(fd, address, size) == 0; }
        finally { Close(fd); }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool ConnectManaged(string name)
    {
        try
        {
            using var s = new System.Net.Sockets.Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(name));
            return true;
        }
        catch (SocketException) { return false; }
    }

    [LibraryImport("libc", EntryPoint = "socket")]
    private static partial int Socket(int domain, int type, int protocol);

    [LibraryImport("libc", EntryPoint = "connect")]
    private static unsafe partial int Connect(int fd, byte* address, uint length);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
