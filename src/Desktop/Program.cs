using Hedgefire.Desktop.Launch;
using Hedgefire.Desktop.Logging;
using Hedgefire.Desktop.Windowing;
using System.Collections;

namespace Hedgefire.Desktop;

/// <summary>The desktop entry point: reads the command line, checks for a display, runs the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        // SQLite's native library loads on a spare core while the command line is read, so the parse adds no start-up time.
        Store.StoreWarmUp.Start();
        var environment = ReadEnvironment();
        var parsed = CommandLine.Parse(args, environment);
        if (parsed.ShowHelp)
        {
            SafeConsole.Out(CommandLine.Usage);
            return 0;
        }
        if (parsed.ShowVersion)
        {
            SafeConsole.Out(Fendrake.GameInfo.TitleAndVersion);
            return 0;
        }
        if (parsed.Error is not null)
        {
            SafeConsole.Error($"hedgefire: {parsed.Error}{Environment.NewLine}{Environment.NewLine}{CommandLine.Usage}");
            return 2;
        }

        var given = parsed.Options!;
        // The authors' check needs no display and no data directory: it plays every level headless, in memory.
        if (given.CheckLevelFiles is { } levelFiles)
        {
            try { return LevelCheckCommand.Run(levelFiles, Console.Out); }
            catch (IOException e)
            {
                // The report's own output failed (a full disk, a closed pipe): say so once, where it can still be read.
                SafeConsole.Error($"hedgefire: could not write the level check's report: {e.Message}");
                return 1;
            }
        }

        // The game's own numbers (track lengths) that do not read would leave the start on its loading screen for good.
        try { Fendrake.GameManagerData.Load(); }
        catch (Fendrake.ContentException e)
        {
            SafeConsole.Error($"hedgefire: the game's own data is broken: {OutsideText.Escape(e.Message)}");
            return 1;
        }

        // A level file that cannot be played is refused before any window opens, in one line.
        if (given.LevelPath is { } level && BoundedFile.Check(level, Fendrake.LevelLimits.MaxFileBytes, LevelCheckCommand.What) is { } unreadable)
        {
            SafeConsole.Error($"hedgefire: cannot play the level file {OutsideText.Quote(level)}: {unreadable}");
            return 1;
        }

        // Checked before any window call: without a display the window library takes the process down.
        if (DisplayCheck.Problem(environment) is { } noDisplay)
        {
            SafeConsole.Error(noDisplay);
            return 1;
        }

        var screenshot = given.ScreenshotPath is null ? null : Path.GetFullPath(given.ScreenshotPath);
        // A screenshot goes only into a folder that is there: it never makes folders, wherever it was pointed.
        if (screenshot is not null && Path.GetDirectoryName(screenshot) is { } folder && !Directory.Exists(folder))
        {
            var why = File.Exists(folder) ? "is a file, not a folder" : "does not exist";
            SafeConsole.Error($"hedgefire: cannot write the screenshot {OutsideText.Quote(screenshot)}: the folder {OutsideText.Quote(folder)} {why}");
            return 1;
        }

        string dataDir;
        try { dataDir = DataDirectory.Ensure(given.DataDirectory); }
        catch (Exception e) when (e is IOException && DiskFull.Caused(e))
        {
            SafeConsole.Error($"hedgefire: {DiskFull.Message(given.DataDirectory)}");
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            SafeConsole.Error($"hedgefire: cannot use the data directory {OutsideText.Quote(given.DataDirectory)}: {e.Message}");
            return 1;
        }
        var options = new LaunchOptions
        {
            DataDirectory = dataDir,
            Scene = given.Scene,
            ScreenshotPath = screenshot,
            Frames = given.Frames,
            Offline = given.Offline,
            Seed = given.Seed,
            LevelPath = given.LevelPath is null ? null : Path.GetFullPath(given.LevelPath),
            Debug = given.Debug,
            Window = given.Window,
            Edit = given.Edit,
            // A path is read from where the author stands; the working folder moves to the data directory below.
            EditFile = given.EditFile is { } edit && Platform.DesktopEditorFiles.IsPath(edit) ? Path.GetFullPath(edit) : given.EditFile,
        };

        // Two games on one data directory would fight over the progress file, and the second must not even
        // write its start line into the first one's log: the lock comes before anything is written.
        if (!Store.InstanceLock.TryAcquire(dataDir, out var instanceLock, out var lockMessage))
        {
            SafeConsole.Error($"hedgefire: {lockMessage}");
            return 1;
        }
        using var held = instanceLock;
        using var log = new FileLog(Path.Combine(dataDir, FileLog.FileName));
        // The window library saves its own F12 captures in the working directory; keep them with the game's files.
        Environment.CurrentDirectory = dataDir;
        DesktopApp? running = null;
        // A fault on another thread ends the process at once; it leaves its report all the same.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is not Exception fault) return;
            string? scene;
            try { scene = running?.SceneName; }
            catch (InvalidOperationException) { scene = null; } // the main thread was changing the scenes
            ReportCrash(log, dataDir, scene ?? options.Scene, fault);
            // Ends as the main thread's faults do: exit code 1, and the one line above instead of the runtime's dump.
            Environment.Exit(1);
        };
        try
        {
            using var app = running = new DesktopApp(options, log);
            return app.Run();
        }
        catch (Exception e) when (e is DesktopException or Store.StoreException)
        {
            // Only the store's failures are about the data disk; a screenshot that cannot be written says where it went.
            bool full = e is Store.StoreException && (DiskFull.Caused(e) || DiskFull.NoSpaceAt(dataDir));
            log.Write(Engine.LogLevel.Error, full ? DiskFull.Message(dataDir) : e.Message);
            return 1;
        }
        catch (Exception e)
        {
            ReportCrash(log, dataDir, running?.SceneName ?? options.Scene, e);
            return 1;
        }
    }

    /// <summary>Writes the crash report, then says in one line (log and console) what stopped the game and where the report is.</summary>
    private static void ReportCrash(FileLog log, string dataDir, string? scene, Exception e)
    {
        var where = CrashReport.Write(dataDir, DateTime.UtcNow, scene, e, log.RecentLines);
        log.Write(Engine.LogLevel.Error, $"{Fendrake.GameInfo.Title} stopped after an error: {e.GetType().Name}: {e.Message}; {where}");
    }

    private static Dictionary<string, string?> ReadEnvironment()
    {
        var env = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (DictionaryEntry e in Environment.GetEnvironmentVariables())
            env[(string)e.Key] = e.Value as string;
        return env;
    }
}
