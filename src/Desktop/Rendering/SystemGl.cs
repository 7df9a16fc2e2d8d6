using System.Runtime.InteropServices;

namespace Hedgefire.Desktop.Rendering;

/// <summary>
/// The few GL calls the window library does not pass on, taken from the system's GL library (which dispatches to the
/// window's current context). Each is null where there is no such library; callers then do without.
/// </summary>
internal static unsafe class SystemGl
{
    public static readonly delegate* unmanaged<uint, uint, int, void> TexParameteri;
    public static readonly delegate* unmanaged<void> Flush;
    private static readonly delegate* unmanaged<byte*, nint> GetProcAddress;

    static SystemGl()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl)) return;
        if (NativeLibrary.TryGetExport(gl, "glTexParameteri", out var texParameteri)) TexParameteri = (delegate* unmanaged<uint, uint, int, void>)texParameteri;
        if (NativeLibrary.TryGetExport(gl, "glFlush", out var flush)) Flush = (delegate* unmanaged<void>)flush;
        if (NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var proc)) GetProcAddress = (delegate* unmanaged<byte*, nint>)proc;
    }

    /// <summary>A GL call beyond the library's fixed exports, by name; 0 where it cannot be looked up.</summary>
    public static nint Proc(string name)
    {
        if (GetProcAddress == null) return 0;
        Span<byte> ascii = stackalloc byte[name.Length + 1];
        for (int i = 0; i < name.Length; i++) ascii[i] = (byte)name[i];
        ascii[^1] = 0;
        fixed (byte* p = ascii) return GetProcAddress(p);
    }
}
