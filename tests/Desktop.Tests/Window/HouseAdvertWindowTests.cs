using Microsoft.Data.Sqlite;

namespace Hedgefire.Desktop.Tests.Window;

/// <summary>The house advert in a real window: a rewarded video that runs to its end pays into the store on disk.</summary>
[Collection(WindowCollection.Name)]
public sealed class HouseAdvertWindowTests(DisplayFixture display) : IDisposable
{
    private readonly string tmp = Directory.CreateTempSubdirectory("hedgefire-ads-").FullName;

    public void Dispose() => Directory.Delete(tmp, recursive: true);

    private long? Gold(string data)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(data, "progress.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT int_value FROM kv WHERE key = 'g_o_l_d'";
        return cmd.ExecuteScalar() as long?;
    }

    [Theory]
    [InlineData(180, null)]   // mid-countdown: nothing paid yet
    [InlineData(420, 50L)]    // the video ran to its end
    public void A_rewarded_video_pays_only_once_it_has_run_to_its_end(int frames, long? gold)
    {
        var data = Path.Combine(tmp, "data");
        var run = GameProcess.Run(["--scene", "AdsDemo", "--debug", "--screenshot", Path.Combine(tmp, "ad.png"), "--frames", frames.ToString(), "--data-dir", data], display.GameEnvironment());
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(gold, Gold(data));
    }
}
