/*
 * Drives the level editor with pointer and key events sent through xdotool, then judges the level
 * file it saved rather than the screen. Both tests also load the shipped Level3 themselves and
 * repeat the editor's camera arithmetic, to turn board points into window pixels. Each waits for
 * the game's log lines before acting, pauses between input states, waits for the saved file, and
 * ends the game before parsing it. The first test then runs the game twice more on the same data
 * folder, to reopen the saved level and to try a broken one.
 */
using Fendrake;
using Hedgefire.Desktop.Windowing;

namespace Hedgefire.Desktop.Tests.Window;

/// <summary>The level editor in a real window, worked with a real mouse and keyboard through the X server.</summary>
[Collection(WindowCollection.Name)]
public sealed class EditorWindowTests(DisplayFixture display) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the two tests, which both save a Level3.json,
    /// work in separate folders and can't read each other's file.
    /// </summary>
    private readonly string tmp = Directory.CreateTempSubdirectory("hedgefire-editor-").FullName;

    public void Dispose() => Directory.Delete(tmp, recursive: true);

    [Fact]
    public void A_shipped_level_opened_for_editing_has_a_tile_dragged_saved_and_opens_again_from_the_saved_file()
    {
        var data = Path.Combine(tmp, "data");
        var env = display.GameEnvironment();
        var level = LevelReader.Load("Level3");
        // The party's node as shipped: its Id finds the same node in the saved file later, and its
        // Position is what the move is measured from.
        var start = LevelEdits.Node(level, level.Party.Node!)!;
        using (var game = GameProcess.Start(["--edit", "Level3", "--data-dir", data, "--seed", "1"], env))
        {
            XdoTool.WaitForLog(data, "window open at");
            var window = XdoTool.Run(env, "search", "--sync", "--onlyvisible", "--name", GameInfo.Title).Split('\n')[0].Trim();
            var geometry = XdoTool.Run(env, "getwindowgeometry", "--shell", window);
            int w = XdoTool.ShellValue(geometry, "WIDTH"), h = XdoTool.ShellValue(geometry, "HEIGHT");
            var view = WindowLetterbox.Fit(w, h);
            // Where the editor shows a board point: the level camera's frame, scaled to the region between its panels.
            (int X, int Y) Screen(float x, float y)
            {
                float size = MathF.Max(level.Camera.Size, 3f) * LevelEditorView.ViewScale;
                float cx = level.Camera.Position.X, cy = level.Camera.Position.Y - size * LevelEditorView.ViewShift;
                // The view's height spans twice the size in board units: a view 1920 pixels high
                // with size 12 gives 1920 / 24 = 80 pixels to the unit.
                float ppu = view.Height / (2f * size);
                // Board y grows upwards and window y downwards, hence the minus; view.X and view.Y
                // add the letterbox's offset inside the window.
                return ((int)MathF.Round(view.X + view.Width / 2f + (x - cx) * ppu), (int)MathF.Round(view.Y + view.Height / 2f - (y - cy) * ppu));
            }
            // The editor says when it is up; the fade that brought it in is over well within two seconds after.
            XdoTool.WaitForLog(data, "the level editor is open on");
            Thread.Sleep(2000);
            var from = Screen(start.Position.X, start.Position.Y);
            var to = Screen(start.Position.X + 1f, start.Position.Y);
            // Slow enough for a loaded machine's frames: each state is held longer than a frame takes there.
            XdoTool.Run(env, "mousemove", "--window", window, XdoTool.Str(from.X), XdoTool.Str(from.Y));
            Thread.Sleep(500);
            XdoTool.Run(env, "mousedown", "1");
            Thread.Sleep(500);
            for (int i = 1; i <= 6; i++)
            {
                Thread.Sleep(200);
                // Multiplying before dividing keeps the whole-number steps even and lands the
                // sixth exactly on the target: from 100 to 180 the pointer visits 113, 126, 140,
                // 153, 166 and 180. The two ends share one y, so to.Y holds for the whole drag.
                XdoTool.Run(env, "mousemove", "--window", window, XdoTool.Str(from.X + (to.X - from.X) * i / 6), XdoTool.Str(to.Y));
            }
            Thread.Sleep(800);
            XdoTool.Run(env, "mouseup", "1");
            Thread.Sleep(1000);
            // The quickest chord there is: Ctrl down, S down and up, Ctrl up, all within one frame.
            XdoTool.Run(env, "key", "--delay", "0", "ctrl+s");
            var saved = Path.Combine(data, "levels", "Level3.json");
            // Polls for about 10 seconds at most; if no file has come by then, the assert below
            // fails with the game's log in its message.
            for (int i = 0; i < 100 && !File.Exists(saved); i++) Thread.Sleep(100);
            Assert.True(File.Exists(saved), "Ctrl+S wrote no file\n" + File.ReadAllText(Path.Combine(data, "hedgefire.log")));
            game.Terminate();
            game.WaitForExit(GameProcess.Deadline);

            var moved = LevelEdits.Node(LevelReader.Parse(saved, File.ReadAllText(saved)), start.Id)!;
            // The drag was one board unit to the right, so x may be off by 0.2 either way, while y
            // must match the shipped value to three decimals.
            Assert.InRange(moved.Position.X - start.Position.X, 0.8f, 1.2f);
            Assert.Equal(start.Position.Y, moved.Position.Y, 3);
        }

        // Opened again by the same name, the saved file is the one read, not the shipped level.
        var again = GameProcess.Run(["--edit", "Level3", "--data-dir", data, "--screenshot", Path.Combine(tmp, "again.png"), "--frames", "20"], env);
        Assert.True(again.ExitCode == 0, again.ToString());
        Assert.Contains(File.ReadAllLines(Path.Combine(data, "hedgefire.log")),
            l => l.Contains("level editor on '" + Path.Combine(data, "levels", "Level3.json") + "'"));

        // A file that does not read is refused in the reader's words before any window opens.
        var broken = Path.Combine(tmp, "broken.json");
        File.WriteAllText(broken, "{ \"version\": 1, ");
        var refused = GameProcess.Run(["--edit", broken, "--data-dir", data], env);
        Assert.True(refused.ExitCode == 1, refused.ToString());
        Assert.StartsWith($"hedgefire: {broken}: line 1", Assert.Single(refused.StderrLines));
    }

    [Fact]
    public void A_tower_stood_with_the_tower_tool_by_the_mouse_is_saved_with_its_trigger_point_on_a_walkway()
    {
        var data = Path.Combine(tmp, "data");
        var env = display.GameEnvironment();
        var level = LevelReader.Load("Level3");
        using var game = GameProcess.Start(["--edit", "Level3", "--data-dir", data, "--seed", "1"], env);
        XdoTool.WaitForLog(data, "window open at");
        var window = XdoTool.Run(env, "search", "--sync", "--onlyvisible", "--name", GameInfo.Title).Split('\n')[0].Trim();
        var geometry = XdoTool.Run(env, "getwindowgeometry", "--shell", window);
        var view = WindowLetterbox.Fit(XdoTool.ShellValue(geometry, "WIDTH"), XdoTool.ShellValue(geometry, "HEIGHT"));
        // Button positions are in units of a view 1920 high, so a view 960 pixels high halves
        // them.
        float scale = view.Height / 1920f;
        var tools = LevelEditor.ToolsFor(level.TypeGame);
        // A button's place depends on its index and on how many tools there are, so the list must
        // be the one for this level's TypeGame.
        var button = LevelEditorView.ToolCentre(tools.ToList().IndexOf(EditorTool.Tower), tools.Count);
        (int X, int Y) Board(float x, float y)
        {
            float size = MathF.Max(level.Camera.Size, 3f) * LevelEditorView.ViewScale;
            float cx = level.Camera.Position.X, cy = level.Camera.Position.Y - size * LevelEditorView.ViewShift;
            float ppu = view.Height / (2f * size);
            return ((int)MathF.Round(view.X + view.Width / 2f + (x - cx) * ppu), (int)MathF.Round(view.Y + view.Height / 2f - (y - cy) * ppu));
        }
        void Click((int X, int Y) at)
        {
            XdoTool.Run(env, "mousemove", "--window", window, XdoTool.Str(at.X), XdoTool.Str(at.Y));
            Thread.Sleep(400);
            XdoTool.Run(env, "mousedown", "1");
            Thread.Sleep(400);
            XdoTool.Run(env, "mouseup", "1");
            Thread.Sleep(800);
        }
        XdoTool.WaitForLog(data, "the level editor is open on");
        Thread.Sleep(2000);
        // The button's x counts from the middle of the view and its y from the top, unlike the
        // board points, which go through the camera.
        Click(((int)MathF.Round(view.X + view.Width / 2f + button.X * scale), (int)MathF.Round(view.Y + button.Y * scale)));
        Click(Board(-2.2f, 1.6f));
        XdoTool.Run(env, "keydown", "ctrl");
        Thread.Sleep(500);
        XdoTool.Run(env, "key", "s");
        Thread.Sleep(1000);
        XdoTool.Run(env, "keyup", "ctrl");
        var saved = Path.Combine(data, "levels", "Level3.json");
        for (int i = 0; i < 100 && !File.Exists(saved); i++) Thread.Sleep(100);
        Assert.True(File.Exists(saved), "Ctrl+S wrote no file\n" + File.ReadAllText(Path.Combine(data, "hedgefire.log")));
        game.Terminate();
        game.WaitForExit(GameProcess.Deadline);

        // Single also fails when the click placed no tower or more than one; the ranges below
        // allow 0.15 around the clicked point (-2.2, 1.6).
        var tower = Assert.Single(LevelReader.Parse(saved, File.ReadAllText(saved)).Castles);
        Assert.InRange(tower.Position.X, -2.35f, -2.05f);
        Assert.InRange(tower.Position.Y, 1.45f, 1.75f);
        // The first trigger point: the middle of the nearest walkway, camp to keep.
        Assert.Equal([new PointData(0.2f, 1.4f)], tower.PointsAttack);
    }
}
