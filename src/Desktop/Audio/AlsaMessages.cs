using System.Runtime.InteropServices;

namespace Hedgefire.Desktop.Audio;

/// <summary>
/// Keeps the Linux sound library quiet. On a machine without a sound card it prints dozens of lines of
/// configuration errors while the sound device is probed; the game says the one thing that matters itself.
/// </summary>
public static class AlsaMessages
{
    private static bool silenced;

    /// <summary>Installs a handler that drops the library's messages; does nothing where there is no such library.</summary>
    public static unsafe void Silence()
    {
        if (silenced || !OperatingSystem.IsLinux()) return;
        silenced = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var setHandler)) return;
        // The library keeps this handle open for the life of the process; so do we.
        ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // The C handler is variadic; the fixed arguments arrive as usual and the rest are simply not read.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
