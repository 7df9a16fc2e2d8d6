using System.Diagnostics;
using System.Globalization;
using Fendrake;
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
        using var game = GameProcess.Start(["--scene", DailyDemo.SceneName, "--data-dir", data, "--seed", "1"], env);
        WaitForLog(data, "window open at");
        var window = Xdo(env, "search", "--sync", "--onlyvisible", "--name", GameInfo.Title).Split('\n')[0].Trim();
        var geometry = Xdo(env, "getwindowgeometry", "--shell", window);
        var view = WindowLetterbox.Fit(Shell(geometry, "WIDTH"), Shell(geometry, "HEIGHT"));
        var (x, y) = ClaimButtonCentre(view.Width, view.Height);
        Thread.Sleep(3000); // the popup's pop-in is over
        Xdo(env, "mousemove", "--window", window, Str(view.X + x), Str(view.Y + y));
        Thread.Sleep(500);
        Xdo(env, "click", "1"); // down and up at once: both reach the window between two frames
        for (int i = 0; i < 40 && Stored(data, SaveLoadGame.LAST_REWARD) != 4; i++) Thread.Sleep(100);
        game.Terminate();
        game.WaitForExit(GameProcess.Deadline);
        Assert.Equal(4L, Stored(data, SaveLoadGame.LAST_REWARD));
    }

    /// <summary>Where the claim button is drawn in a view of this size, found by building the same scene headless.</summary>
    private static (int X, int Y) ClaimButtonCentre(int width, int height)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Width = width,
            Height = height,
            Setup = w => { tovLib.HeadlessPlatform.Install(w); GameSetup.Install(w); },
        });
        Assert.True(GameSetup.StartAt(host.World, DailyDemo.SceneName));
        host.StepFrames(180);
        var claim = host.World.FindObjectsOfType<RectTransform>().Single(r => r.Name == "ClaimButton");
        var c = claim.ScreenRect.Center;
        return ((int)MathF.Round(c.X), (int)MathF.Round(c.Y));
    }

    private static long? Stored(string data, string key)
    {
        var file = Path.Combine(data, "progress.db");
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

    private static string Str(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static int Shell(string output, string key) =>
        int.Parse(output.Split('\n').First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..].Trim(), CultureInfo.InvariantCulture);

    private static void WaitForLog(string data, string text)
    {
        var log = Path.Combine(data, "hedgefire.log");
        for (int i = 0; i < 300; i++)
        {
            if (File.Exists(log) && File.ReadAllText(log).Contains(text, StringComparison.Ordinal)) return;
            Thread.Sleep(100);
        }
        throw new TimeoutException($"the log never said '{text}'");
    }

    private static string Xdo(Dictionary<string, string?> env, params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in env)
            if (v is null) psi.Environment.Remove(k);
            else psi.Environment[k] = v;
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("xdotool did not start (apt-get install xdotool)");
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(30_000)) { p.Kill(); throw new TimeoutException("xdotool " + string.Join(' ', args)); }
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {p.StandardError.ReadToEnd()}");
        return output;
    }
}
