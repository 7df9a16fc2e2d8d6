/*
 * Runs the built game as a separate process and judges it from outside: by exit code, stdout,
 * stderr, the log in its data directory and the pictures it saves. Most picture tests go through
 * Screenshot or ScreenshotOf, which start a run for a fixed number of frames, and then read the
 * PNG with ScreenshotImage to count pixels or colours in fixed rectangles. Those rectangles are in
 * pixels of the default 540x960 view, so moving the layout or changing the default size means
 * measuring them again. Tests without a frame count either expect the game to refuse and exit by
 * itself or stop it with Terminate.
 */
using Hedgefire.Desktop.Windowing;

namespace Hedgefire.Desktop.Tests.Window;

/// <summary>The real executable in a real window: screenshots, exit codes and what it prints.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests(DisplayFixture display) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own folder and names
    /// such as "data" cannot clash between tests.
    /// </summary>
    private readonly string tmp = Directory.CreateTempSubdirectory("hedgefire-window-").FullName;

    public void Dispose() => Directory.Delete(tmp, recursive: true);

    /// <summary>
    /// The extra arguments come last, after the fixed ones. A caller should not repeat an option
    /// that is already here, since a repeated option can be refused as a usage mistake.
    /// </summary>
    private ProcessResult Screenshot(string file, string dataDir, params string[] extra) =>
        GameProcess.Run(["--scene", "Showcase", "--screenshot", file, "--frames", "60", "--data-dir", dataDir, .. extra], display.GameEnvironment());

    [Fact]
    public void A_screenshot_run_saves_a_full_size_picture_of_the_showcase()
    {
        // The folder is made first because a screenshot into a missing folder is refused before
        // the game runs.
        var shot = Path.Combine(Directory.CreateDirectory(Path.Combine(tmp, "pictures")).FullName, "shot.png");
        var data = Path.Combine(tmp, "data");
        var run = Screenshot(shot, data);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), $"no screenshot at {shot}\n{run}");
        var image = ScreenshotImage.Load(shot);
        // No --window is given, so this also pins the default size.
        Assert.Equal((540, 960), (image.Width, image.Height));
        // DistinctColours merges shades within 8 levels of each channel, so smoothed edges alone
        // add little to this count.
        Assert.True(image.DistinctColours() > 200, $"only {image.DistinctColours()} colours: the picture is nearly blank");
        Assert.True(image.LumaDeviation() > 20, $"brightness spread {image.LumaDeviation():F1}: the picture is nearly flat");
        // The letterbox bar colour must not show: an exact 9:16 window is all game view.
        Assert.DoesNotContain(image.Pixels, p => p.R == 0x10 && p.G == 0x10 && p.B == 0x18);

        var log = File.ReadAllLines(Path.Combine(data, "hedgefire.log"));
        // The command names no seed, so this also pins seed 1 as the one such a run gets; the
        // repeatable pictures depend on a fixed seed.
        Assert.Contains(log, l => l.Contains(" INFO Hedgefire starting: ") && l.Contains("scene 'Showcase'") && l.Contains("seed 1"));
        Assert.Contains(log, l => l.Contains(" INFO screenshot of 60 frames saved at " + shot));
    }

    [Theory]
    [InlineData("720x1280", 720, 1280)]
    [InlineData("900x720", 405, 720)] // wider than the game: the view keeps its shape between bars
    public void A_window_of_the_size_asked_for_draws_a_view_of_that_size(string size, int width, int height)
    {
        var shot = Path.Combine(tmp, "sized.png");
        var run = Screenshot(shot, Path.Combine(tmp, "data"), "--window", size);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = ScreenshotImage.Load(shot);
        // The picture holds the view without its bars: a 900x720 window gives a view 720 * 9 / 16
        // = 405 wide, and the other 495 columns are left out.
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 200, $"only {image.DistinctColours()} colours: the picture is nearly blank");
    }

    [Fact]
    public void A_still_screen_is_not_drawn_again_and_a_moving_one_is_drawn_every_frame()
    {
        // Runs a scene for a number of frames and returns how many of them were really drawn, as
        // told by the log.
        int Drawn(string scene, int frames)
        {
            // The frame count is part of the folder name, so the 60 and 360 frame runs of one
            // scene keep separate logs and Single below finds one line.
            var data = Path.Combine(tmp, scene + frames);
            var run = GameProcess.Run(["--scene", scene, "--screenshot", Path.Combine(tmp, "still.png"), "--frames", $"{frames}", "--data-dir", data], display.GameEnvironment());
            Assert.True(run.ExitCode == 0, run.ToString());
            var line = File.ReadAllLines(Path.Combine(data, "hedgefire.log")).Single(l => l.Contains(" INFO screenshot of "));
            // The first group is the frames drawn, the second the frames run; the second must
            // equal the number asked for, or the comparison below means nothing.
            var m = System.Text.RegularExpressions.Regex.Match(line, @"; (\d+) of (\d+) frames drawn");
            Assert.True(m.Success, line);
            Assert.Equal(frames, int.Parse(m.Groups[2].Value));
            return int.Parse(m.Groups[1].Value);
        }

        // The settings panel opens in well under a second and then stands still: five more seconds draw a handful of
        // frames at most (here only the screenshot's own).
        int settled = Drawn("setting", 60), later = Drawn("setting", 360);
        // Subtracting cancels the frames drawn while the panel opens, which both runs share. A
        // game that redrew a still screen would give 360 - 60 = 300 here.
        Assert.InRange(later - settled, 0, 3);
        // Soldiers marching: every frame differs and each is drawn.
        Assert.Equal(120, Drawn("Autoplay28", 120));
    }

    [Fact]
    public void A_level_file_plays_in_the_window_and_a_broken_one_is_refused_in_the_loaders_words()
    {
        var data = Path.Combine(tmp, "data");
        var good = Path.Combine(tmp, "castle-run.json");
        // A level from the game's own content is copied out, so the run reads it by path like a
        // player's file.
        File.WriteAllText(good, Fendrake.GameContent.ReadText("levels/Level3.json"));
        var shot = Path.Combine(tmp, "level.png");
        var run = GameProcess.Run(["--level", good, "--screenshot", shot, "--frames", "30", "--data-dir", data], display.GameEnvironment());
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(ScreenshotImage.Load(shot).DistinctColours() > 200);

        var broken = Path.Combine(tmp, "broken.json");
        // The object is never closed, so parsing fails on the first and only line.
        File.WriteAllText(broken, "{ \"version\": 1, ");
        run = GameProcess.Run(["--level", broken, "--data-dir", data], display.GameEnvironment());
        Assert.True(run.ExitCode == 1, run.ToString());
        // Only the path and line number are pinned; the rest of the message may change with the
        // loader.
        Assert.StartsWith($"hedgefire: {broken}: line 1", Assert.Single(run.StderrLines));
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_with_one_clear_error()
    {
        // A folder stands where the picture should go: found only when the picture is written, after the frames.
        var blocker = Directory.CreateDirectory(Path.Combine(tmp, "shot.png")).FullName;
        // The parent folder exists, so the early folder check lets this run start and the failure
        // comes from the write itself.
        var run = Screenshot(blocker, Path.Combine(tmp, "data"));
        Assert.True(run.ExitCode == 1, run.ToString());
        // Only ERROR lines are counted, as the run has started and may print other log lines.
        var error = Assert.Single(run.StderrLines, l => l.Contains(" ERROR "));
        Assert.Contains("cannot write the screenshot " + blocker, error);
    }

    [Fact]
    public void A_screenshot_into_a_missing_folder_is_refused_before_anything_runs()
    {
        var shot = Path.Combine(tmp, "no", "such", "folder", "shot.png");
        var run = Screenshot(shot, Path.Combine(tmp, "data"));
        Assert.True(run.ExitCode == 1, run.ToString());
        var line = Assert.Single(run.StderrLines);
        // The whole line is compared, so it must name the folder that is missing as well as the
        // picture.
        Assert.Equal($"hedgefire: cannot write the screenshot '{shot}': the folder '{Path.GetDirectoryName(shot)}' does not exist", line);
        // An ordinary file now stands where the next path needs a folder, which has its own
        // message.
        File.WriteAllText(Path.Combine(tmp, "file"), "");
        var intoFile = Screenshot(Path.Combine(tmp, "file", "shot.png"), Path.Combine(tmp, "data"));
        Assert.True(intoFile.ExitCode == 1, intoFile.ToString());
        Assert.EndsWith("is a file, not a folder", Assert.Single(intoFile.StderrLines));
        Assert.False(Directory.Exists(Path.Combine(tmp, "no")), "no folder may be made for a screenshot");
        // Holds for both refused runs, since they were given the same data directory.
        Assert.False(Directory.Exists(Path.Combine(tmp, "data")), "nothing is written before the run can succeed");
    }

    [Fact]
    public void A_scene_name_with_escape_sequences_reaches_neither_the_terminal_nor_the_log_raw()
    {
        var data = Path.Combine(tmp, "data");
        // The name is 14 characters of escape sequences and text plus 100,000 letters, hence the
        // 100014 in the expected message.
        var scene = "\u001b[2J\u001b]0;owned\u0007" + new string('L', 100_000);
        var run = GameProcess.Run(["--scene", scene, "--data-dir", data], display.GameEnvironment());

        Assert.True(run.ExitCode == 2, run.ToString());
        var log = File.ReadAllText(Path.Combine(data, "hedgefire.log"));
        foreach (var (what, text) in new[] { ("stderr", run.Stderr), ("log", log) })
        {
            // The raw ESC and BEL characters must be gone, while the lines below check that they
            // appear in readable form and that the name is cut but its full length stated.
            Assert.DoesNotContain(text, c => c is '\u001b' or '\u0007');
            Assert.Contains("'\\x1B[2J\\x1B]0;owned\\x07LLL", text);
            Assert.Contains("…' (100014 characters)", text);
            // The limit covers the whole text and not just the name, so repeating even the
            // shortened name many times would fail too.
            Assert.True(text.Length < 2_000, $"{what} holds {text.Length} characters");
        }
    }

    /// <summary>A scene's picture after some frames, from a fresh data directory.</summary>
    private ScreenshotImage ScreenshotOf(string scene, int frames)
    {
        // The scene name is used in both paths, so two scenes in one test would not overwrite each
        // other.
        var shot = Path.Combine(tmp, scene + ".png");
        var run = GameProcess.Run(["--scene", scene, "--screenshot", shot, "--frames", frames.ToString(), "--data-dir", Path.Combine(tmp, "data-" + scene)], display.GameEnvironment());
        Assert.True(run.ExitCode == 0, run.ToString());
        return ScreenshotImage.Load(shot);
    }

    [Fact]
    public void Text_and_shapes_come_out_in_the_order_drawn_dark_letters_on_the_cream_tutorial_panel()
    {
        // Shapes and glyphs go through different shaders in separate runs; a run drawn out of turn, or glyphs
        // without their atlas, would leave the panel blank or bury the letters under it.
        var image = ScreenshotOf("Level1", 60);
        // The rectangle is 360 by 70, or 25,200 pixels: more than 12,600 must be cream and more
        // than 840 dark. Count leaves out the right and bottom edges, which matches these
        // differences.
        const int all = (450 - 90) * (125 - 55);
        int cream = image.Count(90, 55, 450, 125, p => p.R > 225 && p.G > 215 && p.B > 195);
        // Counting both kinds catches either failure: a blank panel has cream but no ink, and a
        // missing panel lacks the cream.
        int ink = image.Count(90, 55, 450, 125, p => p.R < 100 && p.G < 100 && p.B < 100);
        Assert.True(cream > all / 2, $"{cream} of {all} pixels of the tutorial panel are cream");
        Assert.True(ink > all / 30, $"{ink} of {all} pixels of the tutorial panel are letters");
    }

    [Fact]
    public void A_field_of_idle_soldiers_drawn_from_kept_pictures_leaves_the_rest_of_the_frame_whole()
    {
        // The army field's squads stand still in their idle clip, so they come from pictures; what is drawn after
        // them (the badges, the HUD and its labels) must still reach the screen.
        var image = ScreenshotOf("Autoplay28", 150);
        // The label is drawn after the squads, so its near-white pixels show that drawing went on
        // correctly once the pictures were used.
        int label = image.Count(24, 50, 96, 80, p => p.R > 235 && p.G > 235 && p.B > 235);
        // Blue must be strong while red and green stay low, which keeps grey and white pixels out
        // of the count.
        int armour = image.Count(66, 462, 146, 540, p => p.B > 150 && p.R < 90 && p.G < 130);
        Assert.True(label > 100, $"{label} white pixels of the HOME label");
        Assert.True(armour > 100, $"{armour} blue pixels of the first squad's armour");
    }

    [Fact]
    public void Edges_come_out_smoothed_on_the_field_and_on_the_squads_drawn_from_pictures()
    {
        // Drawn without multisampling, the corner of an empty plot holds only the few flat colours of the ground, the
        // outline and the plot (about 40 here), and the first squad and its plot about 1,100; smoothed, the blends
        // along their edges come on top (about 77 and 1,500).
        var image = ScreenshotOf("Autoplay28", 150);
        // Exact colours are counted here, not DistinctColours, whose coarse grid would merge the
        // very blends this test looks for.
        int corner = Colours(image, 140, 538, 165, 560), squad = Colours(image, 66, 462, 146, 540);
        // Both limits lie between the two measured values: 60 between about 40 and 77, and 1,300
        // between about 1,100 and 1,500. Changed artwork can shift these numbers, so measure both
        // ways again before moving a limit.
        Assert.True(corner > 60, $"{corner} colours at the corner of a plot");
        Assert.True(squad > 1300, $"{squad} colours over the first squad");
    }

    /// <summary>
    /// Counts the different RGB values in a rectangle, with the right and bottom edges left out and
    /// alpha ignored.
    /// </summary>
    private static int Colours(ScreenshotImage image, int x0, int y0, int x1, int y1)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var p = image.At(x, y);
                colours.Add((p.R, p.G, p.B));
            }
        return colours.Count;
    }

    [Fact]
    public void The_same_screenshot_command_draws_the_same_picture()
    {
        var a = Path.Combine(tmp, "a.png");
        var b = Path.Combine(tmp, "b.png");
        // Each run has its own data directory, so progress saved by the first cannot change what
        // the second draws.
        var runA = Screenshot(a, Path.Combine(tmp, "data-a"));
        var runB = Screenshot(b, Path.Combine(tmp, "data-b"));
        Assert.True(runA.ExitCode == 0 && runB.ExitCode == 0, $"{runA}\n{runB}");
        // The arrays are compared pixel by pixel, alpha included, with no tolerance.
        Assert.Equal(ScreenshotImage.Load(a).Pixels, ScreenshotImage.Load(b).Pixels);
    }

    [Fact]
    public void A_window_that_is_told_to_stop_closes_cleanly_and_logs_it()
    {
        var data = Path.Combine(tmp, "data");
        var log = Path.Combine(data, "hedgefire.log");
        // There is no --frames here, so the game runs until it is told to stop.
        using var game = GameProcess.Start(["--scene", "Showcase", "--data-dir", data], display.GameEnvironment());
        var deadline = DateTime.UtcNow + GameProcess.Deadline;
        // The log is the only sign from outside that the window is open, and the file may not
        // exist yet on the first rounds.
        while (!(File.Exists(log) && File.ReadAllText(log).Contains(" INFO window open at ")))
        {
            // Without this check a game that dies at start would cost the whole deadline before
            // the test failed.
            Assert.False(game.HasExited, "the game ended before its window opened");
            Assert.True(DateTime.UtcNow < deadline, "the window did not open in time");
            Thread.Sleep(100);
        }
        // Gives the game time to get into its frame loop, so the stop arrives while it is running.
        Thread.Sleep(300);
        game.Terminate();
        var run = game.WaitForExit(TimeSpan.FromSeconds(20));
        Assert.True(run.ExitCode == 0, run.ToString());
        // It must be the last line: anything logged after it would mean work went on past the
        // reported stop.
        Assert.EndsWith(" INFO stopped by a signal", File.ReadAllLines(log).Last());
    }

    [Fact]
    public void Without_a_display_it_exits_1_with_one_line()
    {
        // The variables are given directly instead of through the fixture, whose environment names
        // a working display.
        var run = GameProcess.Run(["--data-dir", Path.Combine(tmp, "data")], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.StderrLines);
        Assert.Contains("no display", line);
        Assert.False(Directory.Exists(Path.Combine(tmp, "data")), "nothing should be written before the display check");
    }

    /// <summary>
    /// The first name is well formed but is expected to have no server behind it; the second has
    /// letters where X expects a display number. Both must end in the same message.
    /// </summary>
    [Theory]
    [InlineData("localhost:5999")]
    [InlineData("unix:abc")]
    public void A_display_that_cannot_be_opened_exits_1_with_one_line_and_no_crash(string name)
    {
        var run = GameProcess.Run(["--data-dir", Path.Combine(tmp, "data")], new Dictionary<string, string?> { ["DISPLAY"] = name, ["WAYLAND_DISPLAY"] = null });
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Equal($"hedgefire: cannot open the display '{name}': no X server there accepted the connection", Assert.Single(run.StderrLines));
        Assert.False(Directory.Exists(Path.Combine(tmp, "data")), "nothing should be written before the display check");
    }

    /// <summary>
    /// The counterpart of the refusals above: null means no problem, so a check that turned down
    /// working displays would fail here.
    /// </summary>
    [Fact]
    public void The_display_the_window_tests_use_passes_the_check() =>
        Assert.Null(DisplayCheck.Problem(display.GameEnvironment()));

    [Fact]
    public void An_unknown_scene_exits_2_with_one_line_and_opens_no_window()
    {
        // The exit code is 2, as for a command line mistake, while a failure found in a valid
        // command gives 1.
        var run = GameProcess.Run(["--scene", "NoSuchScene", "--data-dir", Path.Combine(tmp, "data")], display.GameEnvironment());
        Assert.True(run.ExitCode == 2, run.ToString());
        var line = Assert.Single(run.StderrLines);
        Assert.StartsWith("hedgefire: there is no scene 'NoSuchScene' (scenes: ", line);
        Assert.Contains(" more)", line); // a few names, never the whole list
    }

    /// <summary>
    /// The stream is the file descriptor sent to /dev/full: 1 for stdout, 2 for stderr. Each case
    /// blocks the stream its message goes to, so --help uses 1 and the two failures use 2.
    /// </summary>
    [Theory]
    [InlineData(2, "2", "--windowed")]
    [InlineData(0, "1", "--help")]
    [InlineData(1, "2", "--data-dir", "/proc/hedgefire")]
    public void A_console_on_a_full_disk_changes_the_exit_code_of_nothing(int code, string stream, params string[] args)
    {
        // The console's own writes fail with "no space left on device"; the game must still end as it would have.
        var psi = new System.Diagnostics.ProcessStartInfo("sh") { RedirectStandardError = stream == "1", RedirectStandardOutput = stream == "2" };
        // With sh -c the first argument after the script becomes $0 and the rest $@, so this runs
        // dotnet with the game's DLL and the arguments, each kept whole by the quotes. Because of
        // exec the game replaces the shell, and the exit code read below is its own.
        foreach (var a in (string[])["-c", $"exec \"$0\" \"$@\" {stream}>/dev/full", "dotnet", GameProcess.DllPath, .. args]) psi.ArgumentList.Add(a);
        foreach (var (name, value) in display.GameEnvironment())
        {
            // The start info begins with a copy of this process's environment, so a null value has
            // to remove the variable; otherwise the inherited one would reach the game.
            if (value is null) psi.Environment.Remove(name);
            else psi.Environment[name] = value;
        }
        using var p = System.Diagnostics.Process.Start(psi)!;
        Assert.True(p.WaitForExit(GameProcess.Deadline), "the game did not end");
        Assert.Equal(code, p.ExitCode);
    }

    /// <summary>
    /// Some of these options are valid elsewhere and wrong only in this form: --frames without
    /// --screenshot, a seed that is not a number, and --scene given twice.
    /// </summary>
    [Theory]
    [InlineData(2, "--windowed")]
    [InlineData(2, "--frames", "5")]
    [InlineData(2, "--seed", "many")]
    [InlineData(2, "--scene", "Menu", "--scene", "Level1")]
    [InlineData(0, "--help")]
    public void Command_line_mistakes_exit_2_with_the_usage_and_help_exits_0(int code, params string[] args)
    {
        var run = GameProcess.Run(args, display.GameEnvironment());
        Assert.True(run.ExitCode == code, run.ToString());
        // Usage that was asked for goes to stdout, where it can be piped; after a mistake it goes
        // to stderr.
        var usageStream = code == 0 ? run.Stdout : run.Stderr;
        Assert.Contains("Usage:\n  hedgefire [options]", usageStream);
        Assert.Contains("--screenshot <FILE>", usageStream);
        // A mistake is named first, before the usage text, and help must leave stderr empty.
        if (code != 0) Assert.StartsWith("hedgefire: ", run.Stderr);
        else Assert.Equal("", run.Stderr);
    }
}
