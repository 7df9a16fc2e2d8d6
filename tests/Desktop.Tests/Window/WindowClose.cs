using System.Runtime.InteropServices;

namespace Hedgefire.Desktop.Tests.Window;

/// <summary>
/// Asks a window to close the way a window manager's close button does: the WM_DELETE_WINDOW message of the window's
/// WM_PROTOCOLS, sent through the X server. The test display runs no window manager, and xdotool only destroys windows.
/// </summary>
internal static partial class WindowClose
{
    public static void Ask(string display, string windowId)
    {
        ulong window = ulong.Parse(windowId.Trim(), System.Globalization.CultureInfo.InvariantCulture);
        var dpy = XOpenDisplay(display);
        Assert.True(dpy != 0, $"cannot open the display {display}");
        try
        {
            var message = new ClientMessage
            {
                Type = ClientMessageType,
                SendEvent = 1,
                Display = dpy,
                Window = window,
                MessageType = XInternAtom(dpy, "WM_PROTOCOLS", 0),
                Format = 32,
                Data0 = (long)XInternAtom(dpy, "WM_DELETE_WINDOW", 0),
                Data1 = 0, // CurrentTime
            };
            var ev = new XEvent { Message = message };
            Assert.NotEqual(0, XSendEvent(dpy, window, 0, 0, ref ev));
            XFlush(dpy);
        }
        finally { XCloseDisplay(dpy); }
    }

    private const int ClientMessageType = 33;

    [StructLayout(LayoutKind.Sequential)]
    private struct ClientMessage
    {
        public int Type;
        public ulong Serial;
        public int SendEvent;
        public nint Display;
        public ulong Window;
        public ulong MessageType;
        public int Format;
        public long Data0, Data1, Data2, Data3, Data4;
    }

    // XEvent is a union padded to 24 longs.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XEvent
    {
        [FieldOffset(0)] public ClientMessage Message;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, ulong window, int propagate, long eventMask, ref XEvent ev);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
