/*
 * Turns the argument list into one CommandLineResult: options to run with, a request for help, or
 * an error. Parse walks the arguments from left to right, splits off a value written after an
 * equals sign or takes the next argument, and hands each valued option to Assign, which checks it
 * and stores it in Parse's locals. The first problem or help request ends the walk, so later
 * arguments are not looked at. Rules that involve several options, and the default data directory,
 * wait until the walk is over.
 */
using System.Globalization;

namespace Hedgefire.Desktop;

/// <summary>
/// Reads the command line. Pure: the environment comes in as a dictionary and nothing touches the disk,
/// so every case is a plain unit test.
/// </summary>
public static class CommandLine
{
    /// <summary>The most frames a screenshot run may ask for (about three hours at 60 fps).</summary>
    public const int MaxFrames = 600_000;

    /// <summary>
    /// Constant text that Parse does not consult, so a new option or a changed default has to be
    /// written here by hand as well.
    /// </summary>
    public const string Usage = """
        Usage: hedgefire [options]

        Options:
          --data-dir DIR     where progress, the log and analytics are kept
                             (default: $XDG_DATA_HOME/hedgefire, else ~/.local/share/hedgefire)
          --scene NAME       open this scene first instead of the start screen
          --screenshot FILE  run a fixed number of frames, save a PNG of the game view at FILE, exit
          --frames N         frames to run before the screenshot (default 60, at 1/60 s each)
          --offline          start as if the device had no network
          --debug            show the tester's debug panel
          --seed N           seed of the game's randomness (default: from the clock; 1 for screenshots)
          --help             show this help and exit

        Keys: F11 full screen, Esc back.
        """;

    public static CommandLineResult Parse(IReadOnlyList<string> args, IReadOnlyDictionary<string, string?> environment)
    {
        // Null means "not given", which the checks after the loop rely on; a repeated option
        // overwrites the earlier value.
        string? dataDir = null, scene = null, screenshot = null;
        int? frames = null;
        ulong? seed = null;
        bool offline = false, debug = false;

        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg;
            string? inlineValue = null;
            int eq = arg.IndexOf('=');
            // Only the first equals sign splits, so --scene=a=b gives the value "a=b". The test eq
            // > 2 demands a name after the dashes: "--=x" stays whole and ends as an unknown
            // option, as does "-h=x".
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }

            switch (name)
            {
                case "--help" or "-h":
                    if (inlineValue is not null) return CommandLineResult.Fail($"{name} takes no value");
                    return CommandLineResult.Help();
                case "--offline":
                    if (inlineValue is not null) return CommandLineResult.Fail("--offline takes no value");
                    offline = true;
                    break;
                case "--debug":
                    if (inlineValue is not null) return CommandLineResult.Fail("--debug takes no value");
                    debug = true;
                    break;
                case "--data-dir" or "--scene" or "--screenshot" or "--frames" or "--seed":
                    string? value = inlineValue;
                    if (value is null)
                    {
                        // A following argument that starts with two dashes counts as the next
                        // option, so "--scene --debug" fails; "--scene=--debug" passes such a
                        // value.
                        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                            return CommandLineResult.Fail($"{name} needs a value");
                        value = args[++i];
                    }
                    // Catches "--scene=", whose inline value is empty rather than null and so
                    // never takes the next argument.
                    if (value.Trim().Length == 0) return CommandLineResult.Fail($"{name} needs a value");
                    var error = Assign(name, value, environment, ref dataDir, ref scene, ref screenshot, ref frames, ref seed);
                    if (error is not null) return CommandLineResult.Fail(error);
                    break;
                default:
                    return CommandLineResult.Fail(arg.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{arg}'");
            }
        }

        // Checked after the loop so that the two options may come in either order.
        if (frames is not null && screenshot is null) return CommandLineResult.Fail("--frames only applies with --screenshot");
        dataDir ??= DataDirectory.Default(environment);
        if (dataDir is null) return CommandLineResult.Fail("no --data-dir given and neither XDG_DATA_HOME nor HOME is set");

        // The seed stays null when not given, leaving the choice to ResolveSeed when the game
        // starts.
        return CommandLineResult.Run(new LaunchOptions
        {
            DataDirectory = dataDir,
            Scene = scene,
            ScreenshotPath = screenshot,
            Frames = frames ?? LaunchOptions.DefaultFrames,
            Offline = offline,
            Debug = debug,
            Seed = seed,
        });
    }

    /// <summary>
    /// Returns null on success, else the error text for Parse to pass on.
    /// </summary>
    private static string? Assign(string name, string value, IReadOnlyDictionary<string, string?> environment,
        ref string? dataDir, ref string? scene, ref string? screenshot, ref int? frames, ref ulong? seed)
    {
        switch (name)
        {
            case "--data-dir":
                dataDir = DataDirectory.ExpandHome(value, environment);
                return null;
            case "--scene":
                scene = value;
                return null;
            case "--screenshot":
                screenshot = DataDirectory.ExpandHome(value, environment);
                return screenshot.EndsWith('/') ? $"--screenshot needs a file name, not a directory ('{value}')" : null;
            case "--frames":
                // NumberStyles.None admits digits only: "+5", "-5", " 5" and "1,000" are refused,
                // and a number too big for an int fails the parse too.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1 || n > MaxFrames)
                    return $"--frames needs a whole number from 1 to {MaxFrames}, not '{value}'";
                frames = n;
                return null;
            // Only --seed gets here, because Parse's case label limits the names; an option added
            // there needs its own case above, or its value would be read as a seed.
            default:
                if (!ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out ulong s))
                    return $"--seed needs a whole number from 0 to {ulong.MaxValue}, not '{value}'";
                seed = s;
                return null;
        }
    }
}
