using System.Collections;

namespace Hedgefire.Desktop;

/// <summary>The desktop entry point: reads the command line, checks for a display, runs the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var environment = ReadEnvironment();
        var parsed = CommandLine.Parse(args, environment);
        if (parsed.ShowHelp)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (parsed.Error is not null)
        {
            Console.Error.WriteLine($"hedgefire: {parsed.Error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        // Checked before any window call: without a display the window library takes the process down.
        if (DisplayCheck.Problem(environment) is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return 1;
        }

        var given = parsed.Options!;
        string dataDir;
        try { dataDir = DataDirectory.Ensure(given.DataDirectory); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"hedgefire: cannot use the data directory {given.DataDirectory}: {e.Message}");
            return 1;
        }
        var options = new LaunchOptions
        {
            DataDirectory = dataDir,
            Scene = given.Scene,
            ScreenshotPath = given.ScreenshotPath is null ? null : Path.GetFullPath(given.ScreenshotPath),
            Frames = given.Frames,
            Offline = given.Offline,
            Debug = given.Debug,
            Seed = given.Seed,
        };

        using var log = new FileLog(Path.Combine(dataDir, FileLog.FileName));
        // The window library saves its own F12 captures in the working directory; keep them with the game's files.
        Environment.CurrentDirectory = dataDir;
        try
        {
            using var app = new DesktopApp(options, log);
            return app.Run();
        }
        catch (Exception e) when (e is DesktopException or Store.StoreException)
        {
            log.Write(Engine.LogLevel.Error, e.Message);
            return 1;
        }
        catch (Exception e)
        {
            // Say it once in the log with the details, and once to the player in plain words.
            log.Write(Engine.LogLevel.Info, e.ToString());
            log.Write(Engine.LogLevel.Error, $"{Fendrake.GameInfo.Title} stopped after an error: {e.GetType().Name}: {e.Message} (details in {log.Path})");
            return 1;
        }
    }

    private static Dictionary<string, string?> ReadEnvironment()
    {
        var env = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (DictionaryEntry e in Environment.GetEnvironmentVariables())
            env[(string)e.Key] = e.Value as string;
        return env;
    }
}
