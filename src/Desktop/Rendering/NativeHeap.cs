using System.Runtime.InteropServices;

namespace Hedgefire.Desktop.Rendering;

/// <summary>
/// Hands the C heap's free pages back to the system. Start-up (font rasterising, synthesis, the store and the GL
/// driver's set-up on their threads) leaves megabytes freed but still held in per-thread arenas; the C library
/// keeps them for reuse, and the game would carry them for its whole run.
/// </summary>
public static partial class NativeHeap
{
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>Returns free memory of every arena; does nothing where the C library has no such call.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
