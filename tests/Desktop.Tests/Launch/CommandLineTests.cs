/*
 * Pins down how the game's command line becomes either options, a request for help or the version,
 * or one error text. Most tests feed a whole line to the Parse helper, which splits it and
 * supplies a fixed environment, then look at the result; those whose arguments hold spaces or odd
 * characters call CommandLine.Parse themselves. The last tests compare the usage text with a list
 * of options and with the table in the README, which is found by walking up to the repository
 * root. An option added, renamed or given another argument has to change in the parser, the usage
 * text and the README together.
 */
using Hedgefire.Desktop.Launch;
using Hedgefire.Desktop.Windowing;
using Hedgefire.Desktop;

namespace Hedgefire.Desktop.Tests.Launch;

public class CommandLineTests
{
    /// <summary>
    /// Only HOME is set, so paths in the expected values do not depend on the machine's own
    /// environment, and the data directory falls back to .local/share below it.
    /// </summary>
    private static readonly Dictionary<string, string?> Home = new() { ["HOME"] = "/home/ada" };

    /// <summary>
    /// Splits at single spaces, so an argument holding a space cannot be written this way. The
    /// empty line is handled apart because splitting it would give one empty argument instead of
    /// none.
    /// </summary>
    private static CommandLineResult Parse(string line, Dictionary<string, string?>? env = null) =>
        CommandLine.Parse(line.Length == 0 ? [] : line.Split(' '), env ?? Home);

    [Fact]
    public void No_arguments_give_the_defaults()
    {
        // Null and false stand for options not given; CheckLevelFiles in particular is null here
        // but an empty list when --check-levels comes without files.
        var o = Parse("").Options!;
        Assert.Equal("/home/ada/.local/share/hedgefire", o.DataDirectory);
        Assert.Null(o.Scene);
        Assert.Null(o.ScreenshotPath);
        Assert.False(o.IsScreenshot);
        Assert.Equal(60, o.Frames);
        Assert.False(o.Offline);
        Assert.Null(o.Seed);
        Assert.Null(o.CheckLevelFiles);
        Assert.Null(o.LevelPath);
        Assert.False(o.Debug);
        Assert.Null(o.Window);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        var spaced = Parse("--data-dir /d --scene Level3 --screenshot /s/shot.png --frames 12 --offline --seed 42 --debug --window 1080x1920").Options!;
        // The window size is written with a capital X here and a small one above, so both letters
        // must parse to the same size.
        var joined = Parse("--data-dir=/d --scene=Level3 --screenshot=/s/shot.png --frames=12 --offline --seed=42 --debug --window=1080X1920").Options!;
        // --level takes the place of --scene, so it is read on its own.
        Assert.Equal("/l/x.json", Parse("--level /l/x.json").Options!.LevelPath);
        Assert.Equal("/l/x.json", Parse("--level=/l/x.json").Options!.LevelPath);
        foreach (var o in new[] { spaced, joined })
        {
            Assert.True(o.Debug);
            Assert.Equal("/d", o.DataDirectory);
            Assert.Equal("Level3", o.Scene);
            Assert.Equal("/s/shot.png", o.ScreenshotPath);
            Assert.Equal(12, o.Frames);
            Assert.True(o.Offline);
            Assert.Equal(42UL, o.Seed);
            Assert.Equal(new WindowSize(1080, 1920), o.Window);
        }
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--scene Menu --help")]
    public void Help_asks_for_the_usage(string line)
    {
        // A help request leaves Options null even when valid options came before it, so a caller
        // must look at ShowHelp before using Options.
        var r = Parse(line);
        Assert.True(r.ShowHelp);
        Assert.Null(r.Error);
        Assert.Null(r.Options);
    }

    [Theory]
    [InlineData("--version", true)]
    [InlineData("--scene Menu --version", true)]
    [InlineData("--version --help", false)]
    public void Version_asks_for_the_version_and_help_wins(string line, bool version)
    {
        // Exactly one of the two flags is set: --version --help gives ShowHelp true and
        // ShowVersion false, although --version came first.
        var r = Parse(line);
        Assert.Equal(version, r.ShowVersion);
        Assert.Equal(!version, r.ShowHelp);
        Assert.Null(r.Error);
        Assert.Null(r.Options);
    }

    /// <summary>
    /// Several rows sit just past a limit: 600001 frames is one above the largest count, and the
    /// seed 18446744073709551616 is 2^64, one more than a ulong holds. A following word that starts
    /// with two dashes is not taken as a value, so --scene --offline lacks one, while -5 after
    /// --frames is taken and refused as a number. The checks between options hold in either order,
    /// as the rows with --screenshot before and after --data-dir show.
    /// </summary>
    [Theory]
    [InlineData("--scene A --scene B", "--scene was given 2 times; give it once")]
    [InlineData("--seed=1 --offline --seed 1", "--seed was given 2 times; give it once")]
    [InlineData("--level a.json --level=b.json --level c", "--level was given 3 times; give it once")]
    [InlineData("--level", "--level needs a value")]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("--fullscreen=yes", "unknown option '--fullscreen'")]
    [InlineData("-x", "unknown option '-x'")]
    [InlineData("Level1", "unexpected argument 'Level1'")]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--scene --offline", "--scene needs a value")]
    [InlineData("--scene=", "--scene needs a value")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--screenshot /tmp/", "--screenshot needs a file name")]
    [InlineData("--screenshot a.png --frames 0", "--frames needs a whole number")]
    [InlineData("--screenshot a.png --frames -5", "--frames needs a whole number")]
    [InlineData("--screenshot a.png --frames=-5", "--frames needs a whole number")]
    [InlineData("--screenshot a.png --frames ten", "--frames needs a whole number")]
    [InlineData("--screenshot a.png --frames 600001", "--frames needs a whole number")]
    [InlineData("--frames 10", "--frames only applies with --screenshot")]
    [InlineData("--window", "--window needs a value")]
    [InlineData("--window 1080", "--window needs a size as WIDTHxHEIGHT")]
    [InlineData("--window 1080x", "--window needs a size as WIDTHxHEIGHT")]
    [InlineData("--window x1920", "--window needs a size as WIDTHxHEIGHT")]
    [InlineData("--window 10.5x20", "--window needs a size as WIDTHxHEIGHT")]
    [InlineData("--window -540x960", "--window needs a size as WIDTHxHEIGHT")]
    [InlineData("--window 100x960", "--window needs a size from 180x320 to 8192x8192, not '100x960'")]
    [InlineData("--window 540x9000", "--window needs a size from 180x320")]
    [InlineData("--window 540x960 --window 1080x1920", "--window was given 2 times; give it once")]
    [InlineData("--seed -1", "--seed needs a whole number")]
    [InlineData("--seed=-1", "--seed needs a whole number")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--seed 18446744073709551616", "--seed needs a whole number")]
    [InlineData("--offline=no", "--offline takes no value, found 'no'")]
    [InlineData("--debug yes", "--debug takes no value, found 'yes'")]
    [InlineData("--version=1", "--version takes no value, found '1'")]
    [InlineData("--level a.json --scene Menu", "--level and --scene both name the first scene; give one of them")]
    [InlineData("@args.txt", "unexpected argument '@args.txt'")]
    [InlineData("--seed --data-dir /x", "--seed needs a value")]
    [InlineData("--screenshot a.png --frames --data-dir /x", "--frames needs a value")]
    [InlineData("--window --offline", "--window needs a value")]
    [InlineData("--check-levels a.json --level a.json", "--check-levels and --level do not go together")]
    [InlineData("--screenshot /d/progress.db --data-dir /d", "--screenshot would overwrite the game's own file '/d/progress.db'")]
    [InlineData("--data-dir /d --screenshot /d/hedgefire.log", "--screenshot would overwrite the game's own file '/d/hedgefire.log'")]
    [InlineData("--screenshot /d/progress.db-wal --data-dir /d/", "--screenshot would overwrite the game's own file '/d/progress.db-wal'")]
    [InlineData("--edit a.json --level b.json", "--edit opens the editor first; give it without --level or --scene")]
    [InlineData("--edit --scene Menu", "--edit opens the editor first")]
    [InlineData("--edit a --edit b", "--edit was given 2 times; give it once")]
    [InlineData("--edit a --check-levels", "--check-levels and --edit do not go together")]
    public void Bad_arguments_are_refused_with_a_reason(string line, string reason)
    {
        var r = Parse(line);
        Assert.Null(r.Options);
        Assert.False(r.ShowHelp);
        // Only the start is compared, since some messages go on to give the allowed range and the
        // value found; a row may stop at the part that matters to it.
        Assert.StartsWith(reason, r.Error);
    }

    [Theory]
    [InlineData("/xdg", "/home/ada", "/xdg/hedgefire")]
    [InlineData("relative/xdg", "/home/ada", "/home/ada/.local/share/hedgefire")]
    [InlineData("", "/home/ada", "/home/ada/.local/share/hedgefire")]
    [InlineData(null, "/home/ada", "/home/ada/.local/share/hedgefire")]
    [InlineData("/xdg", null, "/xdg/hedgefire")]
    public void The_data_directory_defaults_from_the_environment(string? xdg, string? home, string expected)
    {
        // A null row leaves the variable out altogether, while the empty string sets it to
        // nothing; both must fall back to HOME. A relative XDG_DATA_HOME is passed over in the
        // same way, and an absolute one wins even when HOME is missing.
        var env = new Dictionary<string, string?>();
        if (xdg is not null) env["XDG_DATA_HOME"] = xdg;
        if (home is not null) env["HOME"] = home;
        Assert.Equal(expected, Parse("", env).Options!.DataDirectory);
    }

    [Fact]
    public void Without_home_or_xdg_a_data_directory_must_be_named()
    {
        var empty = new Dictionary<string, string?>();
        // The missing variables are an error only when the default is needed: the same empty
        // environment is accepted once --data-dir names a folder.
        Assert.Contains("neither XDG_DATA_HOME nor HOME", Parse("", empty).Error);
        Assert.Equal("/d", Parse("--data-dir /d", empty).Options!.DataDirectory);
    }

    /// <summary>
    /// The tilde is replaced only when it stands alone or is followed by a slash. In ~other/x it is
    /// part of a name and stays, and a relative path is passed on without being made absolute.
    /// </summary>
    [Theory]
    [InlineData("--data-dir=~/games/hf", "/home/ada/games/hf")]
    [InlineData("--data-dir=~", "/home/ada")]
    [InlineData("--data-dir=~other/x", "~other/x")]
    [InlineData("--data-dir=rel/dir", "rel/dir")]
    public void A_leading_tilde_means_home(string line, string expected) =>
        Assert.Equal(expected, Parse(line).Options!.DataDirectory);

    /// <summary>
    /// The option gathers file names up to the next option, and unlike the single-value options it
    /// may be repeated, with the files joined in the order given. A leading tilde is expanded for
    /// each name.
    /// </summary>
    [Theory]
    [InlineData("--check-levels", new string[0])]
    [InlineData("--check-levels a.json b.json --offline", new[] { "a.json", "b.json" })]
    [InlineData("--check-levels=a.json --check-levels ~/b.json", new[] { "a.json", "/home/ada/b.json" })]
    public void Check_levels_takes_any_number_of_files(string line, string[] files) =>
        Assert.Equal(files, Parse(line).Options!.CheckLevelFiles);

    [Theory]
    [InlineData("", false, null)]
    [InlineData("--edit", true, null)]
    [InlineData("--edit --offline", true, null)]
    [InlineData("--edit mine", true, "mine")]
    [InlineData("--edit=~/levels/x.json", true, "/home/ada/levels/x.json")]
    public void Edit_opens_the_editor_on_a_file_or_a_new_level(string line, bool edit, string? file)
    {
        // EditFile alone cannot tell a new level from no editor at all, since it is null in both
        // cases; Edit makes the difference, so the two are compared as a pair.
        var o = Parse(line).Options!;
        Assert.Equal((edit, file), (o.Edit, o.EditFile));
    }

    [Fact]
    public void Outside_text_in_an_error_is_quoted_escaped_and_shortened()
    {
        var escaped = CommandLine.Parse(["Level\u001b[31m\u202e"], Home).Error!;
        Assert.Equal("unexpected argument 'Level\\x1B[31m\\u202E'", escaped);

        // A hundred thousand digits are cut to a short beginning, but the message still gives the
        // full length, so the reader can tell that the value was shortened.
        var huge = CommandLine.Parse(["--screenshot", "a.png", "--frames", new string('9', 100_000)], Home).Error!;
        Assert.StartsWith("--frames needs a whole number from 1 to 600000, not '9999", huge);
        Assert.EndsWith("…' (100000 characters)", huge);
        Assert.True(huge.Length < 200, huge);
    }

    /// <summary>
    /// The blank name is passed as its own argument because the Parse helper would split it apart.
    /// One blank refuses the whole list, even after a good name.
    /// </summary>
    [Fact]
    public void An_empty_file_name_for_check_levels_is_refused() =>
        Assert.StartsWith("--check-levels needs file names", CommandLine.Parse(["--check-levels", "a.json", " "], Home).Error);

    /// <summary>
    /// The clock is handed in as 777, which makes the fallback testable. An explicit seed wins even
    /// with --screenshot, so 9 is expected there instead of the fixed 1.
    /// </summary>
    [Theory]
    [InlineData("", 777UL)]
    [InlineData("--seed 5", 5UL)]
    [InlineData("--screenshot s.png", 1UL)]
    [InlineData("--screenshot s.png --seed 9", 9UL)]
    public void The_seed_comes_from_the_option_else_is_fixed_for_screenshots_else_from_the_clock(string line, ulong expected) =>
        Assert.Equal(expected, Parse(line).Options!.ResolveSeed(clockSeed: 777));

    [Fact]
    public void The_usage_names_every_option()
    {
        foreach (var option in new[] { "--data-dir <DIR>", "--scene <NAME>", "--screenshot <FILE>", "--frames <N>", "--offline", "--seed <N>",
            "--check-levels <FILE...>", "--level <FILE>", "--debug", "--window <WxH>", "--version", "--edit <FILE>", "--help" })
            Assert.Contains(option, CommandLine.Usage);
    }

    [Fact]
    public void The_readme_table_and_the_help_name_the_same_options_with_the_same_arguments()
    {
        var readme = File.ReadAllLines(RepoFile("README.md"));
        // The heading must match this text exactly. The i == 0 test below lets the heading line
        // itself through, since it starts with the same marks that end the section at the next
        // heading.
        var start = Array.IndexOf(readme, "## Command line");
        // Rows like "| `--frames N` | ..." and "| `-h`, `--help` | ...".
        var fromReadme = readme.Skip(start).TakeWhile((l, i) => i == 0 || !l.StartsWith("## ", StringComparison.Ordinal))
            .Where(l => l.StartsWith("| `-", StringComparison.Ordinal))
            .Select(l => Plain(l.Split('|')[1].Trim().Split(", ")[^1].Trim('`')))
            .Order(StringComparer.Ordinal).ToList();
        // Two spaces end the option column of a help line, and the part after the last comma is
        // the long name, so a line beginning "-h, --help" counts as --help. An option separated
        // from its description by a single space would drag the description into the comparison.
        var fromHelp = CommandLine.Usage.Split('\n').Select(l => l.Trim())
            .Where(l => l.StartsWith('-')).Select(l => Plain(l.Split("  ")[0].Split(", ")[^1]))
            .Order(StringComparer.Ordinal).ToList();

        // Both sides are sorted lists and not sets, so an option that is missing, listed twice or
        // shown with another argument name makes them differ.
        Assert.Equal(fromHelp, fromReadme);
    }

    // "--frames <N>" in the help and "--frames N" in the table; "[FILE...]" and "<FILE...>" alike.
    private static string Plain(string option) => option.Replace("<", "").Replace(">", "").Replace("[", "").Replace("]", "");

    /// <summary>
    /// Climbs from the folder the tests run in until one holds Hedgefire.slnx, so the build output
    /// must lie inside the repository. The wanted file itself is not checked here; a missing one
    /// fails when it is read.
    /// </summary>
    private static string RepoFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Hedgefire.slnx"))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException("The repository root was not found above the test's folder.");
    }
}
