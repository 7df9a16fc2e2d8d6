using Hedgefire.Desktop.Launch;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Hedgefire.Desktop.Windowing;

/// <summary>
/// Finds out, before the window library is touched, whether a window can open at all: without a display
/// it does not fail politely but takes the process down.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>How long a display may take to answer before the game gives up on it.</summary>
    public static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(10);

    /// <summary>Why no window can open (one line), or null when a display is named and, for X, opens.</summary>
    public static string? Problem(IReadOnlyDictionary<string, string?> environment) => Problem(environment, AnswerTime);

    /// <summary>As <see cref="Problem(IReadOnlyDictionary{string, string?})"/>, waiting at most <paramref name="answerTime"/> for an X server.</summary>
    public static string? Problem(IReadOnlyDictionary<string, string?> environment, TimeSpan answerTime)
    {
        // Windows and macOS always have their one display; DISPLAY there (a Linux host's, under Wine) is not ours.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        bool x11 = environment.TryGetValue("DISPLAY", out var display) && !string.IsNullOrWhiteSpace(display);
        bool wayland = environment.TryGetValue("WAYLAND_DISPLAY", out var w) && !string.IsNullOrWhiteSpace(w);
        if (!x11 && !wayland)
            return "hedgefire: no display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset); run it in a desktop session or under xvfb-run";
        if (!x11 || wayland) return null;
        var shown = OutsideText.Quote(display!);
        if (LocalX11Socket(display!) is { } socket && !CanConnect(socket))
            return $"hedgefire: cannot reach the display {shown} (nothing is listening at {socket})";
        // A name the X library cannot use (a dead forwarding, an unknown host, a mangled number) does not fail in the
        // window library: it takes the process down. So the display is opened here first, by the system's X library.
        return OpensX(display!, answerTime) switch
        {
            XAnswer.Opened => null,
            XAnswer.Refused => $"hedgefire: cannot open the display {shown}: no X server there accepted the connection",
            XAnswer.Silent => $"hedgefire: cannot open the display {shown}: it did not answer within {answerTime.TotalSeconds:0.#} s",
            _ => "hedgefire: cannot open a window: the X11 library (libX11.so.6) is not installed",
        };
    }

    private enum XAnswer { Opened, Refused, Silent, NoLibrary }

    private static XAnswer OpensX(string display, TimeSpan answerTime)
    {
        // A name with a NUL would be cut short by the C library; nothing real is called that.
        if (display.Contains('\0')) return XAnswer.Refused;
        var answer = XAnswer.Silent;
        // Its own thread: a host that drops packets keeps the connect waiting for minutes.
        var opening = new Thread(() =>
        {
            try
            {
                var connection = XOpenDisplay(display);
                if (connection == IntPtr.Zero)
                {
                    answer = XAnswer.Refused;
                    return;
                }
                XCloseDisplay(connection);
                answer = XAnswer.Opened;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                answer = XAnswer.NoLibrary;
            }
        }) { IsBackground = true, Name = "display check" };
        opening.Start();
        return opening.Join(answerTime) ? answer : XAnswer.Silent;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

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
