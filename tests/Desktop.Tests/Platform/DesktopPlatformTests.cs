/*
 * Checks the desktop file store and device against real files in a temporary directory of their
 * own. The file tests cover replacing, appending and rejecting names; the device tests build a
 * DesktopDevice over that same store, because the identifier has to survive in it. Network
 * detection is tried on a made-up interface tree instead of the machine's own, so the result does
 * not depend on where the tests run.
 */
using Hedgefire.Desktop.Platform;
using Hedgefire.Engine;

namespace Hedgefire.Desktop.Tests.Platform;

public sealed class DesktopPlatformTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "hedgefire-platform-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog log = new();

    public void Dispose()
    {
        // The setup here does not create the directory, so clean-up must cope with a test that
        // ends without one.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Files_are_replaced_whole_and_lines_appended()
    {
        var files = new DesktopDataFiles(dir, log);
        Assert.Null(files.ReadText("remote_config.json"));
        files.WriteText("notifications.json", "[1]");
        files.WriteText("notifications.json", "[2]");
        files.AppendLine("analytics.jsonl", "{\"a\":1}");
        files.AppendLine("analytics.jsonl", "{\"b\":2}");

        Assert.Equal("[2]", files.ReadText("notifications.json"));
        Assert.Equal("{\"a\":1}\n{\"b\":2}\n", File.ReadAllText(Path.Combine(dir, "analytics.jsonl")));
        // The exact listing also proves that two whole-file writes leave no temporary file behind.
        Assert.Equal(["analytics.jsonl", "notifications.json"], Directory.GetFiles(dir).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData("../escape.json")]
    [InlineData("sub/dir.json")]
    [InlineData("")]
    public void Only_plain_file_names_are_accepted(string name)
    {
        var files = new DesktopDataFiles(dir, log);
        Assert.Throws<ArgumentException>(() => files.WriteText(name, "x"));
    }

    [Fact]
    public void The_device_identifier_is_made_once_and_kept_across_runs()
    {
        var files = new DesktopDataFiles(dir, log);
        string first = new DesktopDevice(files, log, offline: false).DeviceUniqueIdentifier;
        // Fresh objects over the same directory play the part of a second run, so the first
        // device's own fields cannot supply the match.
        string again = new DesktopDevice(new DesktopDataFiles(dir, log), log, offline: false).DeviceUniqueIdentifier;
        Assert.True(Guid.TryParse(first, out _));
        Assert.Equal(first, again);
    }

    [Fact]
    public void Offline_reports_no_network_and_only_web_pages_are_opened()
    {
        var device = new DesktopDevice(new DesktopDataFiles(dir, log), log, offline: true);
        Assert.False(device.IsNetworkReachable);
        device.OpenUrl(new Uri("file:///etc/passwd"));
        Assert.Contains(log.Lines, l => l.Message.Contains("refused"));
    }

    /// <summary>Interfaces as Linux lists them: a directory each, with the link type and state in files.</summary>
    [Theory]
    [InlineData("lo:772:up", false)]
    [InlineData("lo:772:up eth0:1:down", false)]
    [InlineData("lo:772:up tun0:65534:unknown", false)]
    [InlineData("lo:772:up eth0:1:down wlan0:1:up", true)]
    [InlineData("", false)]
    public void The_network_counts_as_reachable_when_an_interface_other_than_loopback_is_up(string interfaces, bool reachable)
    {
        var sys = Path.Combine(dir, "sys-class-net");
        Directory.CreateDirectory(sys);
        // An empty case must give no interfaces. Without RemoveEmptyEntries, Split would return
        // one empty string and parts[1] would be out of range.
        foreach (var entry in interfaces.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            var iface = Directory.CreateDirectory(Path.Combine(sys, parts[0])).FullName;
            File.WriteAllText(Path.Combine(iface, "type"), parts[1] + "\n");
            File.WriteAllText(Path.Combine(iface, "operstate"), parts[2] + "\n");
        }
        // Only the state "up" on a non-loopback interface counts in these cases: tun0 with
        // "unknown" gives false, and a down eth0 does not hide wlan0 being up.
        Assert.Equal(reachable, DesktopDevice.AnyInterfaceUp(sys));
    }
}
