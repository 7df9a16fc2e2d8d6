using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Hedgefire.Engine;

namespace Hedgefire.Desktop.Launch;

/// <summary>
/// What an unhandled fault leaves behind: a text file in the data directory with the version, the scene, the
/// exception and the log's last lines, so a player can send one file and the fault can be found from it.
/// </summary>
public static class CrashReport
{
    public const string FilePrefix = "crash-";
    /// <summary>A scene that fails while it is built, for checking that a fault leaves its report (with <c>--debug</c>).</summary>
    public const string FaultScene = "FaultDemo";

    /// <summary>The report's text.</summary>
    public static string Compose(DateTime utc, string? scene, Exception fault, IReadOnlyList<string> lastLogLines)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"{Fendrake.GameInfo.TitleAndVersion} crash report");
        text.AppendLine(CultureInfo.InvariantCulture, $"version: {Fendrake.GameInfo.Version}");
        text.AppendLine(CultureInfo.InvariantCulture, $"time: {utc.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC");
        text.AppendLine(CultureInfo.InvariantCulture, $"scene: {scene ?? "(none yet)"}");
        text.AppendLine(CultureInfo.InvariantCulture, $"system: {RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}, {RuntimeInformation.FrameworkDescription}");
        text.AppendLine();
        text.AppendLine("exception:");
        text.AppendLine(fault.ToString());
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"last {lastLogLines.Count} log lines:");
        foreach (var line in lastLogLines) text.AppendLine(line);
        return text.ToString();
    }

    /// <summary>
    /// Writes the report as <c>crash-YYYYMMDD-HHMMSS.txt</c> in <paramref name="dataDirectory"/> (never over an
    /// earlier one) and returns one line for the player saying where it is, or why it could not be written.
    /// </summary>
    public static string Write(string dataDirectory, DateTime utc, string? scene, Exception fault, IReadOnlyList<string> lastLogLines)
    {
        var stamp = utc.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            var text = Compose(utc, scene, fault, lastLogLines);
            for (int n = 1; ; n++)
            {
                var path = Path.Combine(dataDirectory, $"{FilePrefix}{stamp}{(n == 1 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture))}.txt");
                try
                {
                    // CreateNew: a report already there (two faults in one second) is kept; a link put in its place is not followed.
                    using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                    file.Write(Encoding.UTF8.GetBytes(text));
                    return $"the crash report is in {path}";
                }
                catch (IOException) when (File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null)
                {
                    if (n >= 100) throw;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"no crash report could be written in {dataDirectory}: {e.Message}";
        }
    }

    /// <summary>A scene that starts a thread which fails, as a fault off the game's thread would.</summary>
    public const string ThreadFaultScene = "FaultDemoThread";

    /// <summary>Adds <see cref="FaultScene"/> and <see cref="ThreadFaultScene"/>, which fail on purpose.</summary>
    public static void RegisterFaultScene(World world)
    {
        world.Scenes.Register(FaultScene, _ => throw new InvalidOperationException($"{FaultScene} fails on purpose, to test the crash report"));
        world.Scenes.Register(ThreadFaultScene, _ =>
        {
            world.CreateObject("Main Camera").AddComponent<Camera>();
            new Thread(() => throw new InvalidOperationException($"{ThreadFaultScene} fails on purpose, off the game's thread")) { IsBackground = true }.Start();
        });
    }
}
