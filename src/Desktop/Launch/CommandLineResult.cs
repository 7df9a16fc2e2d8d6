namespace Hedgefire.Desktop.Launch;

/// <summary>What the command line asked for: options to run with, the help text, or an error.</summary>
public sealed class CommandLineResult
{
    private CommandLineResult(LaunchOptions? options, bool showHelp, string? error, bool showVersion = false)
    {
        Options = options;
        ShowHelp = showHelp;
        Error = error;
        ShowVersion = showVersion;
    }

    /// <summary>Set when the game should run.</summary>
    public LaunchOptions? Options { get; }
    /// <summary>True for <c>--help</c>: print the usage on stdout and exit 0.</summary>
    public bool ShowHelp { get; }
    /// <summary>True for <c>--version</c>: print the game's name and version on stdout and exit 0.</summary>
    public bool ShowVersion { get; }
    /// <summary>One line saying what was wrong; print it and the usage on stderr and exit 2.</summary>
    public string? Error { get; }

    public static CommandLineResult Run(LaunchOptions options) => new(options, false, null);
    public static CommandLineResult Help() => new(null, true, null);
    public static CommandLineResult Version() => new(null, false, null, showVersion: true);
    public static CommandLineResult Fail(string error) => new(null, false, error);
}
