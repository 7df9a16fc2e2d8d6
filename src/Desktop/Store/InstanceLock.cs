using System.Diagnostics.CodeAnalysis;

namespace Hedgefire.Desktop.Store;

/// <summary>
/// Keeps a second game process off a data directory: two processes writing one progress store would each
/// overwrite the other's progress. The holder keeps <c>hedgefire.lock</c> in the directory open with
/// <see cref="FileShare.None"/>, which .NET enforces across processes (with <c>flock</c> on Linux and macOS,
/// share modes on Windows). The operating system drops the lock when the process ends however it ends, so the
/// file a crashed run leaves behind never blocks the next one. The file is never deleted: removing it while
/// another process waits to lock it would let two holders lock two different files of the same name.
/// Setting <c>DOTNET_SYSTEM_IO_DISABLEFILELOCKING</c> turns the guard off.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    /// <summary>The lock file in the data directory.</summary>
    public const string FileName = "hedgefire.lock";

    private readonly FileStream? stream;

    private InstanceLock(string filePath, FileStream? stream)
    {
        FilePath = filePath;
        this.stream = stream;
    }

    /// <summary>The full path of the lock file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Takes the data directory for this process, creating it when missing. Keep the handle for the life of the
    /// process (dispose it on the way out, or let the process end).
    /// </summary>
    /// <param name="lockHandle">The held lock, or null when refused.</param>
    /// <param name="message">Empty on success; else one line for the player, such as
    /// "Hedgefire is already running with the data directory /home/me/.local/share/hedgefire."</param>
    /// <returns>True when this process now holds the directory.</returns>
    public static bool TryAcquire(string dataDirectory, [NotNullWhen(true)] out InstanceLock? lockHandle, out string message)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        lockHandle = null;
        try
        {
            Directory.CreateDirectory(dataDirectory);
            var path = Path.Combine(Path.GetFullPath(dataDirectory), FileName);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            lockHandle = new InstanceLock(path, stream);
            message = "";
            return true;
        }
        catch (IOException e) when ((e.HResult & 0xFFFF) == ReadOnlyFileSystem && Directory.Exists(dataDirectory))
        {
            // Nothing can write on a read-only disk, so two games there cannot overwrite each other's progress: the
            // game may run (without saving, if the player agrees) holding no lock.
            lockHandle = new InstanceLock(Path.Combine(Path.GetFullPath(dataDirectory), FileName), null);
            message = "";
            return true;
        }
        catch (IOException e) when (HeldByAnotherProcess(e))
        {
            message = $"Hedgefire is already running with the data directory {dataDirectory}.";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            message = $"Hedgefire cannot lock its data directory {dataDirectory}: {e.Message}";
            return false;
        }
    }

    /// <summary>Lets go of the directory; the lock file stays.</summary>
    public void Dispose() => stream?.Dispose();

    private const int ReadOnlyFileSystem = 30;

    // .NET reports a lock held elsewhere as a bare IOException carrying the OS error: EWOULDBLOCK from flock
    // (11 on Linux, 35 on macOS), or a sharing or lock violation on Windows.
    private static bool HeldByAnotherProcess(IOException e)
    {
        if (e.GetType() != typeof(IOException)) return false;
        if (OperatingSystem.IsWindows()) return (e.HResult & 0xFFFF) is 32 or 33;
        return e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);
    }
}
