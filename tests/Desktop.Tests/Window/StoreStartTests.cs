/*
 * Checks what the game reports when its progress store or its screenshot cannot be written. Three
 * tests mount a small tmpfs inside the test's temporary folder, save one value in a store there,
 * then fill the disk or remount it read-only and look at the error, the exit code and stderr. That
 * order matters: the store has to exist before its disk stops taking writes. These three need root
 * and a working mount and return early without them; the last test uses /dev/full instead and
 * needs neither.
 */
using Hedgefire.Desktop.Store;
using Hedgefire.Engine;

namespace Hedgefire.Desktop.Tests.Window;

/// <summary>Each reason the progress cannot be kept at start gets its own true line: a full disk, a read-only store, a screenshot that cannot be written.</summary>
[Collection(WindowCollection.Name)]
public sealed class StoreStartTests(DisplayFixture display) : IDisposable
{
    private readonly string tmp = Directory.CreateTempSubdirectory("hedgefire-start-").FullName;

    /// <summary>
    /// The finally blocks detach the tmpfs before this runs; a read-only disk still mounted below
    /// the folder would make the recursive delete fail.
    /// </summary>
    public void Dispose() => Directory.Delete(tmp, recursive: true);

    [Fact]
    public void A_full_disk_under_an_existing_store_is_named_as_a_full_disk()
    {
        // Mounting needs root; for other users the test ends here and counts as passed.
        if (!Environment.IsPrivilegedProcess) return;
        var disk = Directory.CreateDirectory(Path.Combine(tmp, "disk")).FullName;
        // Run gives -1 when there is no mount program, so that case also leaves here, before there
        // is anything to unmount.
        if (SmallDisk.Run("mount", "-t", "tmpfs", "-o", "size=512k", "tmpfs", disk) != 0) return;
        try
        {
            var data = Path.Combine(disk, "data");
            // The store is closed before the disk is filled, so the game meets a complete file
            // written while there was room.
            using (var store = SqliteStore.Open(data, new MemoryLog())) store.SetInt("g_o_l_d", 30);
            SmallDisk.Fill(Path.Combine(disk, "filler"));
            // The picture goes outside the small disk, so only the data directory is short of
            // space.
            var run = GameProcess.Run(["--screenshot", Path.Combine(tmp, "s.png"), "--frames", "5", "--data-dir", data], display.GameEnvironment());
            Assert.True(run.ExitCode == 1, run.ToString());
            // The text is matched from the end because a log prefix stands before ERROR; Single
            // also demands that nothing else reached stderr.
            Assert.EndsWith($" ERROR Hedgefire cannot start: the disk holding {data} is full; free some space and start it again", Assert.Single(run.StderrLines));
        }
        finally { SmallDisk.Run("umount", "-l", disk); }
    }

    [Fact]
    public void A_read_only_store_is_named_as_read_only_not_as_a_full_disk()
    {
        if (!Environment.IsPrivilegedProcess) return;
        var disk = Directory.CreateDirectory(Path.Combine(tmp, "ro")).FullName;
        if (SmallDisk.Run("mount", "-t", "tmpfs", "-o", "size=4m", "tmpfs", disk) != 0) return;
        try
        {
            var data = Path.Combine(disk, "data");
            using (var store = SqliteStore.Open(data, new MemoryLog())) store.SetInt("g_o_l_d", 30);
            // The mount already worked once, so a failed remount is a real failure here and not a
            // reason to skip.
            Assert.Equal(0, SmallDisk.Run("mount", "-o", "remount,ro", disk));
            // Room elsewhere for the log and the lock would be needed; the store's own check comes first and says why.
            var error = Assert.Throws<StoreException>(() => SqliteStore.Open(data, new MemoryLog()));
            Assert.Equal(StoreFile.ReadOnlyMessage(Path.Combine(data, SqliteStore.FileName)), error.Message);
            Assert.True(error.ReadOnly);
            Assert.DoesNotContain("full", error.Message);
            // What is there can still be read, for a player who chooses to play on without saving.
            Assert.Equal(30, SqliteStore.ReadOnlyCopy(data, new MemoryLog())!.GetInt("g_o_l_d"));
        }
        finally { SmallDisk.Run("umount", "-l", disk); }
    }

    [Fact]
    public void On_a_read_only_disk_the_window_asks_first_and_plays_without_saving_only_if_the_player_agrees()
    {
        if (!Environment.IsPrivilegedProcess) return;
        var disk = Directory.CreateDirectory(Path.Combine(tmp, "ro")).FullName;
        if (SmallDisk.Run("mount", "-t", "tmpfs", "-o", "size=4m", "tmpfs", disk) != 0) return;
        try
        {
            var data = Path.Combine(disk, "data");
            using (var store = SqliteStore.Open(data, new MemoryLog())) store.SetInt("g_o_l_d", 30);
            var file = Path.Combine(data, SqliteStore.FileName);
            // Kept for the last assertion, which compares the file byte for byte after both games
            // have ended.
            var before = File.ReadAllBytes(file);
            Assert.Equal(0, SmallDisk.Run("mount", "-o", "remount,ro", disk));
            var env = display.GameEnvironment();

            // Esc on the prompt: the game quits with the store's true line, and nothing was played.
            using (var game = GameProcess.Start(["--data-dir", data, "--seed", "1"], env))
            {
                Assert.True(XdoTool.WaitForWindow(env, game), "no window: " + (game.HasExited ? game.WaitForExit(GameProcess.Deadline).ToString() : ""));
                // The window can exist before the prompt takes keys, so Escape is sent once a
                // second, up to 30 times, until the game is gone.
                for (int i = 0; i < 30 && !game.HasExited; i++)
                {
                    Thread.Sleep(1000);
                    XdoTool.Run(env, "key", "Escape");
                }
                var declined = game.WaitForExit(GameProcess.Deadline);
                Assert.True(declined.ExitCode == 1, declined.ToString());
                Assert.Contains($"hedgefire: {StoreFile.ReadOnlyMessage(file)}", declined.StderrLines);
                // Declining must not leave the line that records a choice to play on.
                Assert.DoesNotContain(declined.StderrLines, l => l.Contains("play without saving", StringComparison.Ordinal));
            }

            // Enter (the first shows the focus on PLAY ANYWAY, the next presses it): the game plays on, and ends cleanly.
            using (var game = GameProcess.Start(["--data-dir", data, "--seed", "1"], env))
            {
                Assert.True(XdoTool.WaitForWindow(env, game), "no window: " + (game.HasExited ? game.WaitForExit(GameProcess.Deadline).ToString() : ""));
                Thread.Sleep(2000);
                for (int i = 0; i < 2; i++)
                {
                    XdoTool.Run(env, "key", "Return");
                    Thread.Sleep(1500);
                }
                Thread.Sleep(2000);
                // Stopping from outside must still give exit code 0, although nothing could be
                // saved.
                game.Terminate();
                var played = game.WaitForExit(GameProcess.Deadline);
                Assert.True(played.ExitCode == 0, played.ToString());
                Assert.Contains(played.StderrLines, l => l.Contains("the player chose to play without saving", StringComparison.Ordinal));
            }
            Assert.Equal(before, File.ReadAllBytes(file));
        }
        finally { SmallDisk.Run("umount", "-l", disk); }
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_names_the_screenshot_not_the_data_disk()
    {
        var data = Path.Combine(tmp, "data");
        // Linux fails each write to /dev/full with "no space left on device", the same error a
        // full data disk gives, so the game has to tell the two apart by what it was writing.
        var run = GameProcess.Run(["--scene", "Showcase", "--screenshot", "/dev/full", "--frames", "3", "--data-dir", data], display.GameEnvironment());
        Assert.True(run.ExitCode == 1, run.ToString());
        var line = Assert.Single(run.StderrLines, l => l.Contains(" ERROR ", StringComparison.Ordinal));
        Assert.Contains("cannot write the screenshot /dev/full", line);
        Assert.DoesNotContain("disk holding", line);
    }
}
