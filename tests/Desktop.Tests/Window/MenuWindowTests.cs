/*
 * Runs a scripted menu scene to a fixed frame count, then checks the screenshot it left and the
 * values in progress.db, which is read only after the game has exited.
 */
using Microsoft.Data.Sqlite;

namespace Hedgefire.Desktop.Tests.Window;

/// <summary>Screens reached from the menu's own buttons in a real window, checked on screen and in the store on disk.</summary>
[Collection(WindowCollection.Name)]
public sealed class MenuWindowTests(DisplayFixture display) : IDisposable
{
    private readonly string tmp = Directory.CreateTempSubdirectory("hedgefire-menu-").FullName;

    public void Dispose() => Directory.Delete(tmp, recursive: true);

    private static long? Stored(string data, string key)
    {
        // Without pooling, disposing the connection really closes the file, so nothing holds it
        // when Dispose deletes the folder.
        using var db = new SqliteConnection($"Data Source={Path.Combine(data, "progress.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT int_value FROM kv WHERE key = $key";
        cmd.Parameters.AddWithValue("$key", key);
        // A missing key or an empty int_value gives null, which fails the equality checks instead
        // of passing as 0.
        return cmd.ExecuteScalar() as long?;
    }

    [Fact]
    public void The_daily_gift_opened_from_the_menu_claims_day_one_into_the_store()
    {
        var data = Path.Combine(tmp, "data");
        var shot = Path.Combine(tmp, "daily.png");
        var run = GameProcess.Run(["--scene", "MenuTourDailyClaim", "--debug", "--screenshot", shot, "--frames", "300", "--data-dir", data], display.GameEnvironment());
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(1L, Stored(data, "l_a_s_t_r_e_w_a_r_d"));
        Assert.Equal(950L, Stored(data, "g_o_l_d")); // the tour's 900 and day one's 50
        // Counting colours rejects a blank picture but doesn't check what is drawn.
        Assert.True(ScreenshotImage.Load(shot).DistinctColours() > 200, "the calendar is drawn, not a blank window");
    }
}
