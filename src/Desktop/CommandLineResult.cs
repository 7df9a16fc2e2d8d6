namespace Hedgefire.Desktop;

/// <summary>What the command line asked for: options to run with, the help text, or an error.</summary>
public sealed class CommandLineResult
{
    private CommandLineResult(LaunchOptions? options, bool showHelp, string? error)
    {
        Options = options;
        ShowHelp = showHelp;
        Error = error;
    }

    /// <summary>Set when the game should run.</summary>
    public LaunchOptions? Options { get; }
    /// <summary>True for <c>--help</c>: print the usage on stdout and exit 0.</summary>
    public bool ShowHelp { get; }
    /// <summary>One line saying what was wrong; print it and the usage on stderr and exit 2.</summary>
    public string? Error { get; }

    public static CommandLineResult Run(LaunchOptions options) => new(options, false, null);
    public static CommandLineResult Help() => new(null, true, null);
    public static CommandLineResult Fail(string error) => new(null, false, error);
}
