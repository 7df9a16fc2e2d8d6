using Hedgefire.Desktop.Windowing;
using System.Diagnostics;
using Hedgefire.Desktop;

namespace Hedgefire.Desktop.Tests.Window;

/// <summary>
/// A display for window tests: the session's own when it has one, else a virtual X server started here
/// (and stopped when the tests end).
/// </summary>
public sealed class DisplayFixture : IDisposable
{
    private readonly Process? xvfb;

    public DisplayFixture()
    {
        var env = Environment.GetEnvironmentVariables().Cast<System.Collections.DictionaryEntry>()
            .ToDictionary(e => (string)e.Key, e => e.Value as string);
        if (DisplayCheck.Problem(env) is null && env.GetValueOrDefault("DISPLAY") is { Length: > 0 } own)
        {
            Display = own;
            return;
        }
        var exe = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        if (exe is null)
        {
            Problem = "window tests need a display: set DISPLAY, or install Xvfb (apt-get install xvfb)";
            return;
        }
        // -displayfd lets the server pick a free display number and say it once it is ready to accept clients.
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        xvfb = Process.Start(psi);
        if (xvfb is null) { Problem = $"{exe} did not start"; return; }
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        var line = xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            Problem = $"{exe} did not report a display within 20 s";
            Stop();
            return;
        }
        Display = ":" + line.Result.Trim();
    }

    /// <summary>The X display to run the game on, or null when none could be had.</summary>
    public string? Display { get; }
    public string? Problem { get; }

    /// <summary>The environment edits that put the game on this display.</summary>
    public Dictionary<string, string?> GameEnvironment()
    {
        Assert.True(Display is not null, Problem);
        return new() { ["DISPLAY"] = Display, ["WAYLAND_DISPLAY"] = null };
    }

    private void Stop()
    {
        if (xvfb is null || xvfb.HasExited) return;
        xvfb.Kill();
        xvfb.WaitForExit(5000);
    }

    public void Dispose()
    {
        Stop();
        xvfb?.Dispose();
    }
}
