using System.Runtime.InteropServices;

namespace Hedgefire.Desktop.Launch;

/// <summary>
/// The Windows release is a window program, so starting it from the desktop opens no console beside the game.
/// Started from a terminal, it borrows that terminal, so --help, --version and its one-line errors are still seen.
/// </summary>
internal static partial class WindowsConsole
{
    private const int ParentProcess = -1;

    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows()) return;
        // Output sent to a file or a pipe already has somewhere to go.
        if (Console.IsOutputRedirected && Console.IsErrorRedirected) return;
        AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
