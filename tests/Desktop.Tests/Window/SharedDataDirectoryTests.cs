using Microsoft.Data.Sqlite;

namespace Hedgefire.Desktop.Tests.Window;

/// <summary>The game process and its data directory: the store is created there, and only one game may use it.</summary>
[Collection(WindowCollection.Name)]
public sealed class SharedDataDirectoryTests(DisplayFixture display) : IDisposable
{
    private readonly string tmp = Directory.CreateTempSubdirectory("hedgefire-data-").FullName;

    public void Dispose() => Directory.Delete(tmp, recursive: true);

    [Fact]
    public void A_second_game_on_the_same_data_directory_refuses_with_one_line_and_the_first_keeps_running()
    {
        var data = Path.Combine(tmp, "data");
        var log = Path.Combine(data, "hedgefire.log");
        using var first = GameProcess.Start(["--scene", "Showcase", "--data-dir", data], display.GameEnvironment());
        var deadline = DateTime.UtcNow + GameProcess.Deadline;
        while (!(File.Exists(log) && File.ReadAllText(log).Contains(" INFO window open at ")))
        {
            Assert.False(first.HasExited, "the first game ended before its window opened");
            Assert.True(DateTime.UtcNow < deadline, "the first window did not open in time");
            Thread.Sleep(100);
        }

        var second = GameProcess.Run(["--scene", "Showcase", "--data-dir", data], display.GameEnvironment());

        Assert.True(second.ExitCode == 1, second.ToString());
        var line = Assert.Single(second.StderrLines);
        Assert.Contains("already running", line);
        Assert.Contains(data, line);
        Assert.False(first.HasExited);
        // The refused game learned of the lock before it wrote anything: the first one's log is its own.
        Assert.Single(File.ReadAllLines(log), l => l.Contains(" INFO Hedgefire starting: "));
        first.Terminate();
        Assert.Equal(0, first.WaitForExit(TimeSpan.FromSeconds(20)).ExitCode);
    }

    [Fact]
    public void A_fresh_start_loads_into_level_one_and_the_store_on_disk_records_it()
    {
        var data = Path.Combine(tmp, "data");
        // Loading bar, fade, then level 1, which records itself as opened one second after it starts.
        var run = GameProcess.Run(["--screenshot", Path.Combine(tmp, "s.png"), "--frames", "420", "--data-dir", data], display.GameEnvironment());
        Assert.True(run.ExitCode == 0, run.ToString());

        using var db = new SqliteConnection($"Data Source={Path.Combine(data, "progress.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var mode = db.CreateCommand();
        mode.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", (string)mode.ExecuteScalar()!);
        using var opened = db.CreateCommand();
        opened.CommandText = "SELECT int_value FROM kv WHERE key = 'l_o'";
        Assert.Equal(1L, opened.ExecuteScalar());
    }
}
