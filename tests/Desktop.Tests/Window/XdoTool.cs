using System.Diagnostics;
using System.Globalization;

namespace Hedgefire.Desktop.Tests.Window;

/// <summary>
/// Real input for window tests: xdotool sends presses through the X server, so they reach the game the way a
/// player's do, and the game's log says when it is ready for them.
/// </summary>
internal static class XdoTool
{
    /// <summary>Runs xdotool on the test's display and returns what it printed; a failure fails the test.</summary>
    public static string Run(IReadOnlyDictionary<string, string?> env, params string[] args)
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

    /// <summary>Waits (up to a minute) for the game's window to show; false when the game ended first or it never did.</summary>
    public static bool WaitForWindow(IReadOnlyDictionary<string, string?> env, RunningGame game)
    {
        for (int i = 0; i < 600 && !game.HasExited; i++)
        {
            var psi = new ProcessStartInfo("xdotool", ["search", "--onlyvisible", "--name", Fendrake.GameInfo.Title]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var (k, v) in env)
                if (v is null) psi.Environment.Remove(k);
                else psi.Environment[k] = v;
            using var p = Process.Start(psi)!;
            p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            if (p.ExitCode == 0) return true;
            Thread.Sleep(100);
        }
        return false;
    }

    /// <summary>One value of <c>xdotool getwindowgeometry --shell</c>'s output (WIDTH, HEIGHT, X, Y).</summary>
    public static int ShellValue(string output, string key) =>
        int.Parse(output.Split('\n').First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..].Trim(), CultureInfo.InvariantCulture);

    public static string Str(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Waits (up to a minute, for a loaded machine) until the game's log in <paramref name="data"/> says <paramref name="text"/>.</summary>
    public static void WaitForLog(string data, string text)
    {
        var log = Path.Combine(data, "hedgefire.log");
        for (int i = 0; i < 600; i++)
        {
            if (File.Exists(log) && File.ReadAllText(log).Contains(text, StringComparison.Ordinal)) return;
            Thread.Sleep(100);
        }
        throw new TimeoutException($"the log never said '{text}'");
    }
}
