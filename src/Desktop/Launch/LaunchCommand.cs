/*
 * Declares the options the game accepts and turns each value's text into a typed value or an error
 * message. The constructor gathers the option fields under Root, which CommandLine.Parse runs the
 * arguments through. Bad values are recorded with AddError instead of thrown, and CommandLine
 * reports a problem before it reads any value. Rules that span two options, such as --frames
 * needing --screenshot, are checked there, not here. HelpText runs the same grammar on --help, so
 * the help follows the options.
 */
using Hedgefire.Desktop.Windowing;
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Hedgefire.Desktop.Launch;

/// <summary>
/// The game's options as a command-line grammar: names, arguments, help lines and the checks of each value.
/// Holds no state of a parse, so one instance serves every parse.
/// </summary>
internal sealed class LaunchCommand
{
    public readonly Option<string> DataDirectory = Text("--data-dir", "DIR",
        "where progress, the log and analytics are kept (default: $XDG_DATA_HOME/hedgefire, else ~/.local/share/hedgefire)");
    public readonly Option<string> Scene = Text("--scene", "NAME", "open this scene first instead of the start screen");
    public readonly Option<string> Screenshot = Text("--screenshot", "FILE",
        "run a fixed number of frames, save a PNG of the game view at FILE (in an existing folder), exit");
    /// <summary>
    /// No default is set on the option: CommandLine.Parse fills in LaunchOptions.DefaultFrames when
    /// it is absent.
    /// </summary>
    public readonly Option<int> Frames = new("--frames")
    {
        HelpName = "N",
        Description = $"frames to run before the screenshot (default {LaunchOptions.DefaultFrames}, at 1/60 s each)",
        CustomParser = r => (int)WholeNumber(r, 1, CommandLine.MaxFrames),
    };
    public readonly Option<bool> Offline = Flag("--offline", "start as if the device had no network");
    /// <summary>
    /// Decimal holds the whole ulong range exactly, up to 18446744073709551615, so the range check
    /// and the cast lose nothing.
    /// </summary>
    public readonly Option<ulong> Seed = new("--seed")
    {
        HelpName = "N",
        Description = "seed of the game's randomness (default: from the clock; 1 for screenshots)",
        CustomParser = r => (ulong)WholeNumber(r, 0, ulong.MaxValue),
    };
    /// <summary>
    /// Given without names it yields an empty list, while leaving it out yields null in
    /// LaunchOptions, so CommandLine.Parse goes by the option's presence.
    /// </summary>
    public readonly Option<string[]> CheckLevels = new("--check-levels")
    {
        HelpName = "FILE...",
        Description = "check level files (every shipped one when none is named): validate, play the stored solution headless, one line each; exit 0 when all win",
        Arity = ArgumentArity.ZeroOrMore,
        AllowMultipleArgumentsPerToken = true,
    };
    public readonly Option<string> Level = Text("--level", "FILE", "play the level file FILE in the window (progress is not kept)");
    public readonly Option<bool> Debug = Flag("--debug", "show the tester's debug panel");
    public readonly Option<WindowSize?> Window = new("--window")
    {
        HelpName = "WxH",
        Description = $"open the window W pixels wide and H high (default {DesktopApp.DefaultWidth}x{DesktopApp.DefaultHeight}, smaller on short screens)",
        CustomParser = r => WindowSize.Parse(r),
    };
    public readonly Option<bool> Version = Flag("--version", "print the game's version and exit");
    /// <summary>
    /// The file is optional, so a null value does not say whether the option was given;
    /// CommandLine.Parse checks its presence too, and refuses a blank name there.
    /// </summary>
    public readonly Option<string?> Edit = new("--edit")
    {
        HelpName = "FILE",
        Description = "open the level editor on FILE (a bare name lives in the data directory's levels/, a shipped level by its name, e.g. Level7), or on a new level",
        Arity = ArgumentArity.ZeroOrOne,
    };

    public LaunchCommand()
    {
        CheckLevels.Validators.Add(r =>
        {
            foreach (var t in r.Tokens)
                if (t.Value.Trim().Length == 0) r.AddError("--check-levels needs file names, not an empty one");
        });
        var help = new HelpOption("--help", "-h") { Description = "show this help and exit" };
        // A plain Command brings no help or version option of its own, so both are in this list.
        Root = new Command("hedgefire", "Hedgefire, a puzzle-battle game.")
        {
            DataDirectory, Scene, Screenshot, Frames, Offline, Seed, CheckLevels, Level, Debug, Window, Version, Edit, help,
        };
    }

    public Command Root { get; }

    /// <summary>The options that take one value, where a second copy on the command line is refused.</summary>
    public IEnumerable<Option> SingleValued => Root.Options.Where(o => o.Arity.MaximumNumberOfValues == 1);

    /// <summary>The generated help, with the keys the window answers to.</summary>
    public string HelpText()
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        var asked = Root.Parse(["--help"]);
        // A fixed width, so the help reads the same in any terminal and in tests.
        if (asked.Action is HelpAction help) help.MaxWidth = 100;
        asked.Invoke(new InvocationConfiguration { Output = text, Error = text });
        // Trimming each line drops padding and any carriage return, so the join below puts back
        // one kind of line ending.
        var lines = text.ToString().TrimEnd().Split('\n').Select(l => l.TrimEnd());
        return string.Join(Environment.NewLine, lines) + Environment.NewLine + Environment.NewLine + "Keys:" + Environment.NewLine
            + "  F11 full screen, Esc back.";
    }

    private static Option<string> Text(string name, string helpName, string description) => new(name)
    {
        HelpName = helpName,
        Description = description,
        CustomParser = r =>
        {
            var value = r.Tokens[^1].Value;
            // "--scene --offline" means the value was forgotten, not a scene named "--offline".
            if (value.Trim().Length == 0 || value.StartsWith("--", StringComparison.Ordinal)) r.AddError($"{name} needs a value");
            return value;
        },
    };

    private static Option<bool> Flag(string name, string description) =>
        new(name) { Description = description, Arity = ArgumentArity.Zero };

    private static decimal WholeNumber(ArgumentResult r, decimal min, decimal max)
    {
        var value = r.Tokens[^1].Value;
        // NumberStyles.None takes digits only, so "+5", "1.5" and " 5" fail, as does a number too
        // big for decimal. For --frames, "600000" passes and "0" falls below the minimum of 1.
        if (decimal.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max) return n;
        var name = (r.Parent as OptionResult)?.Option.Name;
        r.AddError($"{name} needs a whole number from {min} to {max}, not {OutsideText.Quote(value)}");
        // The recorded error already fails the parse; returning min just keeps the caller's cast
        // in range.
        return min;
    }
}
