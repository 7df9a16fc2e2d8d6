using System.Diagnostics;
using System.Net.NetworkInformation;
using Hedgefire.Engine;
using tovLib;

namespace Hedgefire.Desktop.Platform;

/// <summary>
/// The desktop as a device: online when any non-loopback interface is up (unless started offline), an identifier
/// made once and kept in the data directory, and pages opened with the desktop's URL opener.
/// </summary>
public sealed class DesktopDevice(IDataFiles files, ILog log, bool offline) : IDeviceServices
{
    public const string DeviceIdFile = "device_id";

    private string? deviceId;

    public bool IsNetworkReachable => !offline && AnyInterfaceUp();

    public string DeviceUniqueIdentifier => deviceId ??= LoadOrCreateId();

    public void OpenUrl(Uri url)
    {
        if (!url.IsAbsoluteUri || (url.Scheme != Uri.UriSchemeHttps && url.Scheme != Uri.UriSchemeHttp))
        {
            log.Warn($"refused to open '{url}': only web pages are opened");
            return;
        }
        // The address is one argument of the opener, never part of a shell line.
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url.AbsoluteUri);
        try { using var _ = Process.Start(start); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warn($"could not open {url.AbsoluteUri}: {e.Message}");
        }
    }

    private static bool AnyInterfaceUp() =>
        OperatingSystem.IsLinux() && Directory.Exists(SysNet) ? AnyInterfaceUp(SysNet) : AnyInterfaceUpManaged();

    private const string SysNet = "/sys/class/net";
    // ARPHRD_LOOPBACK, the kernel's link type of a loopback interface.
    private const string LoopbackType = "772";

    /// <summary>
    /// Linux lists every interface under <paramref name="sysNet"/> with its link type and state, which is where the
    /// runtime's own list reads them too; read directly, they cost no networking assemblies.
    /// </summary>
    internal static bool AnyInterfaceUp(string sysNet)
    {
        try
        {
            foreach (var dir in Directory.EnumerateDirectories(sysNet))
            {
                if (Read(dir, "type") == LoopbackType) continue;
                if (Read(dir, "operstate") == "up") return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return false;

        static string? Read(string dir, string file)
        {
            try { return File.ReadAllText(Path.Combine(dir, file)).Trim(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static bool AnyInterfaceUpManaged()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    private string LoadOrCreateId()
    {
        var stored = files.ReadText(DeviceIdFile)?.Trim();
        if (!string.IsNullOrEmpty(stored) && Guid.TryParse(stored, out _)) return stored;
        var id = Guid.NewGuid().ToString("D");
        files.WriteText(DeviceIdFile, id);
        return id;
    }
}
