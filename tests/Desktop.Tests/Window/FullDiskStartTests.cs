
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

/// <summary>The window closed while the disk refuses a save: the player is warned in the window and the game keeps trying.</summary>
[Collection(WindowCollection.Name)]
public sealed class FullDiskCloseTests(DisplayFixture display) : IDisposable
{
    private readonly string tmp = Directory.CreateTempSubdirectory("hedgefire-close-").FullName;

    public void Dispose() => Directory.Delete(tmp, recursive: true);

    private static string Log(string data) => File.ReadAllText(Path.Combine(data, "hedgefire.log"));

    private static void WaitFor(Func<bool> done, string what, RunningGame game)
    {
        for (int i = 0; i < 300 && !done(); i++)
        {
            Assert.False(game.HasExited, $"the game ended while waiting for {what}: {game.WaitForExit(GameProcess.Deadline)}");
            Thread.Sleep(100);
        }
        Assert.True(done(), $"never: {what}");
    }

    [Theory]
    [InlineData("space freed")]
    [InlineData("closed again")]
    public void Closing_with_a_save_the_full_disk_refused_warns_keeps_trying_and_ends_as_the_player_chooses(string then)
    {
        if (!Environment.IsPrivilegedProcess) return;
        var disk = Directory.CreateDirectory(Path.Combine(tmp, "disk")).FullName;
        if (SmallDisk.Run("mount", "-t", "tmpfs", "-o", "size=2m", "tmpfs", disk) != 0) return;
        try
        {
            var data = Path.Combine(disk, "data");
            var env = display.GameEnvironment();
            using var game = GameProcess.Start(["--scene", "setting", "--data-dir", data, "--seed", "1"], env);
            XdoTool.WaitForLog(data, "window open at");
            var window = XdoTool.Run(env, "search", "--sync", "--onlyvisible", "--name", Fendrake.GameInfo.Title).Split('\n')[0].Trim();
            Thread.Sleep(1500);
            var filler = Path.Combine(disk, "filler");
            SmallDisk.Fill(filler);
            // The first Enter shows the focus on the settings' first switch (music), the second flips it: a save the disk refuses.
            XdoTool.Run(env, "key", "Return");
            Thread.Sleep(800);
            XdoTool.Run(env, "key", "Return");
            Thread.Sleep(2500);

            WindowClose.Ask(display.Display!, window);
            // The game stays, says why in the window (the log line is written once the disk has room again, or never:
            // so the window's own staying open is what is checked here), and keeps trying.
            Thread.Sleep(3000);
            Assert.False(game.HasExited, "the game closed with a save still refused");
            if (Environment.GetEnvironmentVariable("HEDGEFIRE_SHOT") is { Length: > 0 } shot)
                SmallDisk.Run("import", "-display", display.Display!, "-window", "root", shot);

            if (then == "space freed")
            {
                File.Delete(filler);
                var freed = game.WaitForExit(GameProcess.Deadline);
                Assert.True(freed.ExitCode == 0, freed.ToString());
                using var store = Hedgefire.Desktop.Store.SqliteStore.Open(data, new Hedgefire.Engine.MemoryLog());
                Assert.Equal(0, store.GetInt("M_u_s_i_c_O_n_O_f_f", 1));
                Assert.Contains("closing held back", Log(data));
            }
            else
            {
                WindowClose.Ask(display.Display!, window);
                var lost = game.WaitForExit(GameProcess.Deadline);
                Assert.True(lost.ExitCode == 1, lost.ToString());
                Assert.Contains(lost.StderrLines, l => l.Contains("not saved, because the disk stayed full; they are lost:", StringComparison.Ordinal));
            }
        }
        finally { SmallDisk.Run("umount", "-l", disk); }
    }
}
