using Microsoft.Data.Sqlite;

namespace Hedgefire.Desktop.Tests.Window;

/// <summary>A demo or debug scene started from the command line shows the player's progress but keeps none of its own.</summary>
[Collection(WindowCollection.Name)]
public sealed class DemoProgressTests(DisplayFixture display) : IDisposable
{
    private readonly string tmp = Directory.CreateTempSubdirectory("hedgefire-demo-").FullName;

    public void Dispose() => Directory.Delete(tmp, recursive: true);

    private Dictionary<string, string> StoredAfter(string scene, int frames)
    {
        var data = Path.Combine(tmp, scene);
        var run = GameProcess.Run(["--scene", scene, "--screenshot", Path.Combine(tmp, scene + ".png"), "--frames", frames.ToString(), "--data-dir", data], display.GameEnvironment());
        Assert.True(run.ExitCode == 0, run.ToString());
        using var db = new SqliteConnection($"Data Source={Path.Combine(data, "progress.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var rows = db.CreateCommand();
        rows.CommandText = "SELECT key, coalesce(int_value, real_value, text_value) FROM kv";
        using var read = rows.ExecuteReader();
        var stored = new Dictionary<string, string>();
        while (read.Read()) stored[read.GetString(0)] = Convert.ToString(read.GetValue(1), System.Globalization.CultureInfo.InvariantCulture) ?? "";
        return stored;
    }

    [Fact]
    public void The_daily_reward_demo_pays_nothing_into_the_progress_file_while_a_level_started_alike_keeps_what_it_writes()
    {
        // The demo claims three days of the calendar as it builds (gold, diamonds, the claim time): shown, not kept.
        Assert.Empty(StoredAfter("DailyDemo", 30));
        // A player's scene started the same way writes as usual (the skin in use, the level opened).
        Assert.Equal("1", StoredAfter("Level1", 300).GetValueOrDefault("l_o"));
    }
}
