/*
 * Runs the game executable with different command lines and checks its pictures, exit codes, log
 * lines and console output. Runs that need a window take their environment from the shared display
 * fixture, and what they write goes under a temp folder made for each test. Most tests wait for
 * the process to end and then inspect the result; the stop test starts the game, polls its log
 * until the window is open, and only then ends it.
 */
namespace Hedgefire.Desktop.Tests.Window;

/// <summary>The real executable in a real window: screenshots, exit codes and what it prints.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests(DisplayFixture display) : IDisposable
{
    private readonly string tmp = Directory.CreateTempSubdirectory("hedgefire-window-").FullName;

    public void Dispose() => Directory.Delete(tmp, recursive: true);

    /// <summary>
    /// Extra arguments follow the fixed ones. The call returns once the run has a result, so
    /// callers can read the picture and the log straight away.
    /// </summary>
    private ProcessResult Screenshot(string file, string dataDir, params string[] extra) =>
        GameProcess.Run(["--scene", "Showcase", "--screenshot", file, "--frames", "60", "--data-dir", dataDir, .. extra], display.GameEnvironment());

    [Fact]
    public void A_screenshot_run_saves_a_full_size_picture_of_the_showcase()
    {
        // Nothing here creates the "pictures" folder, so the run has to create it before it can
        // save the file.
        var shot = Path.Combine(tmp, "pictures", "shot.png");
        var data = Path.Combine(tmp, "data");
        var run = Screenshot(shot, data);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), $"no screenshot at {shot}\n{run}");
        var image = ScreenshotImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 200, $"only {image.DistinctColours()} colours: the picture is nearly blank");
        // Many colours in one small corner could pass the count above, so the spread of brightness
        // is checked too. For scale, a picture half black and half white gives 127.5.
        Assert.True(image.LumaDeviation() > 20, $"brightness spread {image.LumaDeviation():F1}: the picture is nearly flat");
        // The letterbox bar colour must not show: an exact 9:16 window is all game view.
        Assert.DoesNotContain(image.Pixels, p => p.R == 0x10 && p.G == 0x10 && p.B == 0x18);

        var log = File.ReadAllLines(Path.Combine(data, "hedgefire.log"));
        // No seed is passed, so "seed 1" also pins the default.
        Assert.Contains(log, l => l.Contains(" INFO Hedgefire starting: ") && l.Contains("scene Showcase") && l.Contains("seed 1"));
        Assert.Contains(log, l => l.Contains(" INFO screenshot of 60 frames saved at " + shot));
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_with_one_clear_error()
    {
        // A plain file stands where the folder should be, so neither creating the directory nor
        // writing into it can succeed.
        var blocker = Path.Combine(tmp, "not-a-folder");
        File.WriteAllText(blocker, "");
        var run = Screenshot(Path.Combine(blocker, "shot.png"), Path.Combine(tmp, "data"));
        Assert.True(run.ExitCode == 1, run.ToString());
        // Other stderr lines are allowed, but just one may be an error.
        var error = Assert.Single(run.StderrLines, l => l.Contains(" ERROR "));
        Assert.Contains("cannot write the screenshot " + Path.Combine(blocker, "shot.png"), error);
    }

    [Fact]
    public void The_same_screenshot_command_draws_the_same_picture()
    {
        var a = Path.Combine(tmp, "a.png");
        var b = Path.Combine(tmp, "b.png");
        // Separate data directories keep the second run from starting with anything the first one
        // stored.
        var runA = Screenshot(a, Path.Combine(tmp, "data-a"));
        var runB = Screenshot(b, Path.Combine(tmp, "data-b"));
        Assert.True(runA.ExitCode == 0 && runB.ExitCode == 0, $"{runA}\n{runB}");
        // The decoded pixels are compared one by one, so a single differing pixel fails.
        Assert.Equal(ScreenshotImage.Load(a).Pixels, ScreenshotImage.Load(b).Pixels);
    }

    [Fact]
    public void A_window_that_is_told_to_stop_closes_cleanly_and_logs_it()
    {
        var data = Path.Combine(tmp, "data");
        var log = Path.Combine(data, "hedgefire.log");
        using var game = GameProcess.Start(["--scene", "Showcase", "--data-dir", data], display.GameEnvironment());
        var deadline = DateTime.UtcNow + GameProcess.Deadline;
        // The log does not exist until the game creates it, so its existence is tested before it
        // is read.
        while (!(File.Exists(log) && File.ReadAllText(log).Contains(" INFO window open at ")))
        {
            Assert.False(game.HasExited, "the game ended before its window opened");
            Assert.True(DateTime.UtcNow < deadline, "the window did not open in time");
            Thread.Sleep(100);
        }
        Thread.Sleep(300);
        game.Terminate();
        var run = game.WaitForExit(TimeSpan.FromSeconds(20));
        Assert.True(run.ExitCode == 0, run.ToString());
        // Read after the exit, when the log is complete; nothing may be logged after the stop
        // message.
        Assert.EndsWith(" INFO stopped by a signal", File.ReadAllLines(log).Last());
    }

    [Fact]
    public void Without_a_display_it_exits_1_with_one_line()
    {
        // Both variables are overridden because either one, for X11 or for Wayland, could lead the
        // game to a display.
        var run = GameProcess.Run(["--data-dir", Path.Combine(tmp, "data")], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.StderrLines);
        Assert.Contains("no display", line);
        Assert.False(Directory.Exists(Path.Combine(tmp, "data")), "nothing should be written before the display check");
    }

    [Fact]
    public void An_unknown_scene_exits_2_with_one_line_and_opens_no_window()
    {
        var run = GameProcess.Run(["--scene", "NoSuchScene", "--data-dir", Path.Combine(tmp, "data")], display.GameEnvironment());
        // Code 2 marks a bad command line, as opposed to 1 for a run that fails, such as one with
        // no display.
        Assert.True(run.ExitCode == 2, run.ToString());
        var line = Assert.Single(run.StderrLines);
        Assert.StartsWith("hedgefire: there is no scene 'NoSuchScene' (scenes: ", line);
        Assert.Contains(" more)", line); // a few names, never the whole list
    }

    /// <summary>
    /// The code comes first because the params array takes the remaining values. The mistakes are a
    /// refused option, a frame count without a screenshot file, and a seed that is not a number.
    /// </summary>
    [Theory]
    [InlineData(2, "--windowed")]
    [InlineData(2, "--frames", "5")]
    [InlineData(2, "--seed", "many")]
    [InlineData(0, "--help")]
    public void Command_line_mistakes_exit_2_with_the_usage_and_help_exits_0(int code, params string[] args)
    {
        var run = GameProcess.Run(args, display.GameEnvironment());
        Assert.True(run.ExitCode == code, run.ToString());
        // Help that was asked for goes to stdout; usage shown because of a mistake goes to stderr.
        var usageStream = code == 0 ? run.Stdout : run.Stderr;
        Assert.Contains("Usage: hedgefire [options]", usageStream);
        Assert.Contains("--screenshot FILE", usageStream);
        if (code != 0) Assert.StartsWith("hedgefire: ", run.Stderr);
        else Assert.Equal("", run.Stderr);
    }
}
