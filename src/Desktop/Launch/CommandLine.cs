using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;

namespace Hedgefire.Desktop.Launch;

/// <summary>
/// Reads the command line. Pure: the environment comes in as a dictionary and nothing touches the disk,
/// so every case is a plain unit test.
/// </summary>
public static class CommandLine
{
    /// <summary>The most frames a screenshot run may ask for (about three hours at 60 fps).</summary>
    public const int MaxFrames = 600_000;

    private static readonly LaunchCommand Grammar = new();
    // Response files ("@file") would read the arguments from a file; this game takes none from files.
    private static readonly ParserConfiguration Configuration = new() { ResponseFileTokenReplacer = null };
    private static readonly Lazy<string> HelpText = new(Grammar.HelpText);

    /// <summary>The help: every option with its argument, generated from the options themselves.</summary>
    public static string Usage => HelpText.Value;

    public static CommandLineResult Parse(IReadOnlyList<string> args, IReadOnlyDictionary<string, string?> environment)
    {
        var g = Grammar;
        var result = g.Root.Parse(args, Configuration);
        if (FirstProblem(g, result) is { } problem) return CommandLineResult.Fail(problem);
        if (result.Action is HelpAction) return CommandLineResult.Help();
        if (result.GetValue(g.Version)) return CommandLineResult.Version();

        string? Path(Option<string> o) => result.GetValue(o) is { } v ? DataDirectory.ExpandHome(v, environment) : null;
        var screenshot = Path(g.Screenshot);
        if (screenshot is not null && screenshot.EndsWith('/'))
            return CommandLineResult.Fail($"--screenshot needs a file name, not a directory ({OutsideText.Quote(result.GetValue(g.Screenshot)!)})");
        bool framesGiven = result.GetResult(g.Frames) is { Implicit: false };
        if (framesGiven && screenshot is null) return CommandLineResult.Fail("--frames only applies with --screenshot");
        if (result.GetValue(g.Level) is not null && result.GetValue(g.Scene) is not null)
            return CommandLineResult.Fail("--level and --scene both name the first scene; give one of them");
        if (result.GetResult(g.CheckLevels) is not null && result.GetValue(g.Level) is not null)
            return CommandLineResult.Fail("--check-levels and --level do not go together: --check-levels checks its files and opens no window");
        bool edit = result.GetResult(g.Edit) is { Implicit: false };
        if (edit && (result.GetValue(g.Level) is not null || result.GetValue(g.Scene) is not null))
            return CommandLineResult.Fail("--edit opens the editor first; give it without --level or --scene");
        if (edit && result.GetResult(g.CheckLevels) is not null)
            return CommandLineResult.Fail("--check-levels and --edit do not go together: --check-levels checks its files and opens no window");
        if (edit && result.GetValue(g.Edit) is { } editName && editName.Trim().Length == 0) return CommandLineResult.Fail("--edit needs a file name, not an empty one");
        var dataDir = Path(g.DataDirectory) ?? DataDirectory.Default(environment);
        if (dataDir is null) return CommandLineResult.Fail("no --data-dir given and neither XDG_DATA_HOME nor HOME is set");
        if (screenshot is not null && DataDirectory.OwnFile(dataDir, screenshot) is { } own)
            return CommandLineResult.Fail($"--screenshot would overwrite the game's own file {OutsideText.Quote(own)}; save it somewhere else");

        return CommandLineResult.Run(new LaunchOptions
        {
            DataDirectory = dataDir,
            Scene = result.GetValue(g.Scene),
            ScreenshotPath = screenshot,
            Frames = framesGiven ? result.GetValue(g.Frames) : LaunchOptions.DefaultFrames,
            Offline = result.GetValue(g.Offline),
            Seed = result.GetResult(g.Seed) is { Implicit: false } ? result.GetValue(g.Seed) : null,
            CheckLevelFiles = result.GetResult(g.CheckLevels) is null ? null
                : [.. result.GetValue(g.CheckLevels)!.Select(f => DataDirectory.ExpandHome(f, environment))],
            LevelPath = Path(g.Level),
            Debug = result.GetValue(g.Debug),
            Window = result.GetValue(g.Window),
            Edit = edit,
            EditFile = result.GetValue(g.Edit) is { } e ? DataDirectory.ExpandHome(e, environment) : null,
        });
    }

    /// <summary>The first thing wrong with the command line, in words that name the option; null when all is well.</summary>
    private static string? FirstProblem(LaunchCommand g, ParseResult result)
    {
        // A second copy would silently replace the first: say so before anything else.
        foreach (var option in g.SingleValued)
            if (result.GetResult(option) is { IdentifierTokenCount: > 1 } repeated)
                return $"{option.Name} was given {repeated.IdentifierTokenCount} times; give it once";
        if (result.Errors.Count == 0) return null;

        // "--seed --data-dir X": the option took the next option as its value, which leaves X over. The fault is the
        // missing value, not the valid X.
        foreach (var option in g.SingleValued)
            if (result.GetResult(option) is { Tokens: [.., var value] } && g.Root.Options.Any(o => o.Name == value.Value || o.Aliases.Contains(value.Value)))
                return $"{option.Name} needs a value";

        if (result.UnmatchedTokens.Count > 0) return Unmatched(g, result, result.UnmatchedTokens[0]);
        var error = result.Errors[0];
        var failed = error.SymbolResult switch
        {
            OptionResult o => o,
            ArgumentResult { Parent: OptionResult o } => o,
            _ => null,
        };
        if (failed is { Tokens.Count: 0 }) return $"{failed.Option.Name} needs a value";
        return error.Message;
    }

    private static string Unmatched(LaunchCommand g, ParseResult result, string token)
    {
        var tokens = result.Tokens;
        int at = 0;
        while (at < tokens.Count && tokens[at].Value != token) at++;
        // "--offline=no" and "--offline no" both reach here as a flag followed by a stray word.
        if (at > 0 && at < tokens.Count && tokens[at - 1].Type == TokenType.Option
            && g.Root.Options.FirstOrDefault(o => o.Name == tokens[at - 1].Value || o.Aliases.Contains(tokens[at - 1].Value)) is { Arity.MaximumNumberOfValues: 0 } flag)
            return $"{flag.Name} takes no value, found {OutsideText.Quote(token)}";
        if (token.StartsWith('-'))
        {
            int eq = token.IndexOf('=');
            return $"unknown option {OutsideText.Quote(eq > 2 ? token[..eq] : token)}";
        }
        return $"unexpected argument {OutsideText.Quote(token)}";
    }
}
