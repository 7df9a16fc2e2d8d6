/*
 * Checks that a mouse press and release sent with no pause between them still claims the daily
 * reward in the running game. The click's target isn't written down here: the same scene is first
 * built headless at the window's view size, and the claim button's centre is read from it. The
 * result is judged by polling the game's database while it runs, and once more after it has ended.
 */
using Fendrake.Showcase;
using Fendrake;
using Hedgefire.Desktop.Windowing;
using Hedgefire.Engine;
using Microsoft.Data.Sqlite;

namespace Hedgefire.Desktop.Tests.Window;

/// <summary>A click with no hold at all, as a touchpad tap or xdotool sends it, is one press in the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class QuickClickWindowTests(DisplayFixture display) : IDisposable
{
    private readonly string tmp = Directory.CreateTempSubdirectory("hedgefire-click-").FullName;

    public void Dispose() => Directory.Delete(tmp, recursive: true);

    [Fact]
    public void A_click_shorter_than_a_frame_on_the_claim_button_claims_the_day()
    {
        var data = Path.Combine(tmp, "data");
        var env = display.GameEnvironment();
        using var game = GameProcess.Start(["--scene", DailyDemo.SceneName, "--debug", "--data-dir", data, "--seed", "1"], env);
        XdoTool.WaitForLog(data, "window open at");
        var window = XdoTool.Run(env, "search", "--sync", "--onlyvisible", "--name", GameInfo.Title).Split('\n')[0].Trim();
        var geometry = XdoTool.Run(env, "getwindowgeometry", "--shell", window);
        var view = WindowLetterbox.Fit(XdoTool.ShellValue(geometry, "WIDTH"), XdoTool.ShellValue(geometry, "HEIGHT"));
        var (x, y) = ClaimButtonCentre(view.Width, view.Height);
        Thread.Sleep(3000); // the popup's pop-in is over
        // The centre is measured inside the view, so the letterbox's offset is added to get window
        // coordinates.
        XdoTool.Run(env, "mousemove", "--window", window, XdoTool.Str(view.X + x), XdoTool.Str(view.Y + y));
        Thread.Sleep(500);
        XdoTool.Run(env, "click", "1"); // down and up at once: both reach the window between two frames
        // Stops as soon as day 4 is stored, or after 40 tries; running out of tries isn't an error
        // here, since the assert after the game's exit decides.
        for (int i = 0; i < 40 && Stored(data, SaveLoadGame.LAST_REWARD) != 4; i++) Thread.Sleep(100);
        game.Terminate();
        game.WaitForExit(GameProcess.Deadline);
        Assert.Equal(4L, Stored(data, SaveLoadGame.LAST_REWARD));
    }

    /// <summary>Where the claim button is drawn in a view of this size, found by building the same scene headless.</summary>
    private static (int X, int Y) ClaimButtonCentre(int width, int height)
    {
        // Width and height must be those of the real view, or the centre found would be in another
        // scale than the window's pixels.
        var host = new HeadlessHost(new HeadlessOptions
        {
            Width = width,
            Height = height,
            Setup = w => { tovLib.HeadlessPlatform.Install(w); GameSetup.Install(w); },
        });
        Assert.True(GameSetup.StartAt(host.World, DailyDemo.SceneName));
        host.StepFrames(180);
        // Single throws if the scene has no ClaimButton or several, so the click never goes to a
        // guessed place.
        var claim = host.World.FindObjectsOfType<RectTransform>().Single(r => r.Name == "ClaimButton");
        var c = claim.ScreenRect.Center;
        return ((int)MathF.Round(c.X), (int)MathF.Round(c.Y));
    }

    private static long? Stored(string data, string key)
    {
        var file = Path.Combine(data, "progress.db");
        // The poll may come before the game has made its database; null then means not stored yet,
        // as does an SqliteException below, and the caller tries again.
        if (!File.Exists(file)) return null;
        try
        {
            using var db = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
            db.Open();
            using var cmd = db.CreateCommand();
            cmd.CommandText = "SELECT int_value FROM kv WHERE key = $key";
            cmd.Parameters.AddWithValue("$key", key);
            return cmd.ExecuteScalar() as long?;
        }
        catch (SqliteException) { return null; }
    }
}
