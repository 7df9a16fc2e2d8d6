
namespace Hedgefire.Desktop.Tests.Window;

/// <summary>The game started on a disk with no space left, on a small memory disk made for the test.</summary>
[Collection(WindowCollection.Name)]
public sealed class FullDiskStartTests(DisplayFixture display) : IDisposable
{
    private readonly string tmp = Directory.CreateTempSubdirectory("hedgefire-full-").FullName;

    public void Dispose() => Directory.Delete(tmp, recursive: true);

    [Fact]
    public void A_full_disk_at_start_is_said_in_one_line_and_exits_1()
    {
        // Only root can make a small disk (CI runs as root); where even root may not mount, there is no full disk to try.
        if (!Environment.IsPrivilegedProcess) return;
        var disk = Directory.CreateDirectory(Path.Combine(tmp, "disk")).FullName;
        if (SmallDisk.Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", disk) != 0) return;
        try
        {
            SmallDisk.Fill(Path.Combine(disk, "filler"));
            var data = Path.Combine(disk, "data");
            var run = GameProcess.Run(["--screenshot", Path.Combine(tmp, "s.png"), "--frames", "5", "--data-dir", data], display.GameEnvironment());

            Assert.True(run.ExitCode == 1, run.ToString());
            var line = Assert.Single(run.StderrLines);
            Assert.EndsWith($" ERROR Hedgefire cannot start: the disk holding {data} is full; free some space and start it again", line);
        }
        finally { SmallDisk.Run("umount", "-l", disk); }
    }
}
