/*
 * Checks the lock that keeps two game processes out of one data directory. TryAcquire returns true
 * with a lock to dispose, or false with a null lock and a message for the player. Some tests
 * contend within this process, while the first uses child processes, because only a killed process
 * shows that the lock goes away without any release code running.
 */
using Hedgefire.Desktop.Store;

namespace Hedgefire.Desktop.Tests.Store;

/// <summary>One game process per data directory; a lock left by a dead process never blocks.</summary>
public sealed class InstanceLockTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// The whole message is compared, in this process and in the child's output, so a change of
    /// wording has to be made here too.
    /// </summary>
    private string Refusal => $"Hedgefire is already running with the data directory {dir.Path}.";

    [Fact]
    public async Task A_second_process_is_refused_while_the_first_holds_the_directory_and_let_in_once_it_is_killed()
    {
        using var first = StoreBurstChild.Start("hold", dir.Path);
        // Waiting for the child's "locked" line ensures it holds the lock before this process
        // tries; otherwise the two would race.
        Assert.Equal("locked", await first.ReadLineAsync());

        Assert.False(InstanceLock.TryAcquire(dir.Path, out var refused, out var message));
        Assert.Null(refused);
        Assert.Equal(Refusal, message);
        using (var second = StoreBurstChild.Start("hold", dir.Path))
            Assert.Equal("refused: " + Refusal, await second.ReadLineAsync());

        await first.KillAsync();

        // The file outlives the killed child, so it is the held lock and not the file's existence
        // that blocks.
        Assert.True(File.Exists(dir.File(InstanceLock.FileName)));
        Assert.True(InstanceLock.TryAcquire(dir.Path, out var taken, out message), message);
        using (taken) Assert.Equal("", message);
    }

    [Fact]
    public void A_second_lock_in_the_same_process_is_refused_until_the_first_is_released()
    {
        Assert.True(InstanceLock.TryAcquire(dir.Path, out var first, out _));
        // The lock must also exclude a second caller in the same process, not just other
        // processes.
        Assert.False(InstanceLock.TryAcquire(dir.Path, out _, out var message));
        Assert.Equal(Refusal, message);

        first.Dispose();
        Assert.True(InstanceLock.TryAcquire(dir.Path, out var second, out _));
        second.Dispose();
        // Released, never deleted: deleting would let two processes lock two files of one name.
        Assert.True(File.Exists(dir.File(InstanceLock.FileName)));
    }

    [Fact]
    public void A_lock_file_left_by_a_crashed_run_does_not_block()
    {
        // Left-over content in the file must not be mistaken for a holder.
        File.WriteAllText(dir.File(InstanceLock.FileName), "left behind");
        Assert.True(InstanceLock.TryAcquire(dir.Path, out var held, out var message), message);
        using (held) Assert.Equal(dir.File(InstanceLock.FileName), held.FilePath);
    }

    [Fact]
    public void A_missing_data_directory_is_created()
    {
        // Two missing levels, so the parents have to be created as well.
        var dataDir = Path.Combine(dir.Path, "new", "deeper");
        Assert.True(InstanceLock.TryAcquire(dataDir, out var held, out _));
        using (held) Assert.True(File.Exists(Path.Combine(dataDir, InstanceLock.FileName)));
    }

    [Fact]
    public void A_data_directory_that_cannot_be_made_is_refused_with_its_reason()
    {
        // An ordinary file sits where the directory should be, so creation fails; the caller must
        // get a message, not an exception.
        var dataDir = dir.File("a-file");
        File.WriteAllText(dataDir, "in the way");
        Assert.False(InstanceLock.TryAcquire(dataDir, out var held, out var message));
        Assert.Null(held);
        Assert.StartsWith($"Hedgefire cannot lock its data directory {dataDir}: ", message);
    }
}
