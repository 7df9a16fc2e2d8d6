using Fendrake.Authoring;
using Fendrake.Synth;
using Hedgefire.Desktop.Audio;
using Hedgefire.Desktop.Input;
using Hedgefire.Desktop.Launch;
using Hedgefire.Desktop.Logging;
using Hedgefire.Desktop.Rendering;
using Hedgefire.Desktop.Windowing;
using System.Runtime.InteropServices;
using Fendrake;
using Hedgefire.Engine;
using Raylib_cs;

namespace Hedgefire.Desktop;

/// <summary>
/// One run of the game in a window: builds the world with the desktop's devices, opens the window, runs the
/// frame loop (or a fixed number of frames for a screenshot) and shuts everything down in order.
/// </summary>
public sealed class DesktopApp : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    /// <summary>The frame step of screenshot runs, so the same command draws the same picture.</summary>
    public const float FixedStep = 1f / 60f;

    private readonly FileLog log;
    private readonly RaylibInput input = new();
    private readonly RaylibWindowControl windowControl = new();
    private readonly GameFont font = new();
    private RaylibRenderer? renderer;
    private StillScreen? screen;
    private RaylibAudio? audio;
    private IKeyValueStore? store;
    // The line said when the store turned out read-only (the game then runs on a copy in memory), else null.
    private string? readOnlyStore;
    private World? world;
    private bool windowOpen, quitNotified;
    private volatile bool stopSignalled;

    public DesktopApp(LaunchOptions options, FileLog log)
    {
        Options = options;
        this.log = log;
    }

    public LaunchOptions Options { get; }
    /// <summary>The running world, once <see cref="Run"/> built it.</summary>
    public World? World => world;
    /// <summary>The scenes on screen ("Menu + setting"), for a crash report; null before the world is built.</summary>
    public string? SceneName => world is { } w
        ? string.Join(" + ", w.Scenes.Loaded.Where(x => x != w.Scenes.Persistent).Select(x => x.Name)) is { Length: > 0 } names ? names : w.Scenes.ActiveSceneName
        : null;

    /// <summary>
    /// Whether this run writes the player's progress: not for a level file or the editor, nor for a demo scene unless
    /// the tester asked for the debug tools (<c>--debug</c>), which change progress by design.
    /// </summary>
    public bool KeepsProgress => Options.LevelPath is null && !Options.Edit && (Options.Debug || PlayerScenes.Includes(Options.Scene ?? GameSetup.StartScene));

    /// <summary>Runs until the window closes (or the screenshot is saved); returns the exit code.</summary>
    public int Run()
    {
        ulong seed = Options.ResolveSeed((ulong)DateTime.UtcNow.Ticks);
        var sceneName = Options.Scene ?? GameSetup.StartScene;
        // The caller holds the data directory's lock: only its owner writes here.
        log.Info($"{GameInfo.Title} starting: version {GameInfo.Version}, data {Options.DataDirectory}, scene {OutsideText.Quote(sceneName)}, seed {seed}{(Options.Offline ? ", offline" : "")}");
        if (!KeepsProgress) log.Info("progress is not kept in this run: it plays on a scratch copy");
        audio = new RaylibAudio();
        // The window and font (main thread, the GL context lives there) and the store and game set-up (a worker)
        // take about as long as each other; side by side the first frame comes that much sooner.
        var sound = audio;
        var setup = Task.Run(() => BuildWorld(seed, sound));
        var glyphs = Task.Run(() => font.Prepare(GameFont.DefaultPath));
        // Drawing the icon takes tens of milliseconds: beside the window's opening, not after it.
        var icon = Task.Run(WindowIcon.Draw);
        OpenWindow();
        glyphs.GetAwaiter().GetResult();
        font.Load(GameFont.DefaultPath, log);
        WindowIcon.Apply(icon.GetAwaiter().GetResult());
        world = setup.GetAwaiter().GetResult();
        world.MakeCurrent();
        if (Options.LevelPath is { } levelPath)
        {
            var fileName = OutsideText.Escape(levelPath);
            sceneName = LevelFilePlay.Register(world, fileName, () => LevelCheckCommand.ReadLimited(levelPath));
            // A file that does not read is refused in the loader's own words, before anything is played.
            if (LevelSceneLibrary.Of(world).Check(sceneName) is { } problem)
            {
                // Said once, on the terminal; the log keeps a quiet note of it.
                log.Info("the level file was refused: " + problem);
                SafeConsole.Error($"hedgefire: {problem}");
                return 1;
            }
        }

        if (Options.Edit)
        {
            world.SetService<IEditorFiles>(new Platform.DesktopEditorFiles(Options.DataDirectory));
            if (LevelEditorScenes.Prepare(world, Options.EditFile) is { } problem)
            {
                log.Info("the level file was refused: " + problem);
                SafeConsole.Error($"hedgefire: {OutsideText.Escape(problem)}");
                return 1;
            }
            sceneName = LevelEditorScenes.Scene;
            log.Info("level editor on " + (EditorSession.Of(world).OpenedFrom is { } from ? OutsideText.Quote(from) : "a new level"));
        }

        if (!world.Scenes.Exists(sceneName))
        {
            var message = SceneNameHint.Describe(sceneName, world.Scenes.RegisteredNames);
            log.Info(message);
            SafeConsole.Error(message);
            return 2;
        }

        Raylib.SetTargetFPS(Options.IsScreenshot ? 0 : Paced(world.Screen.TargetFrameRate));
        audio.Open(log);
        renderer = new RaylibRenderer(font, log.Warn) { SmoothPictures = MultisampleBuffer.Available };
        screen = new StillScreen(renderer);
        UpdateView();
        // A level tried from a file or the editor keep nothing anyway; a normal start asks first.
        if (readOnlyStore is not null && KeepsProgress)
            SavingOff.Ask(world, $"the progress file {Path.Combine(Options.DataDirectory, Store.SqliteStore.FileName)} is read-only", sceneName);
        else GameSetup.StartAt(world, sceneName);

        int code = Options.IsScreenshot ? RunScreenshot(Options.ScreenshotPath!) : RunInteractive();
        NotifyQuit();
        if (SavingOff.Of(world) is { } off && readOnlyStore is not null)
        {
            if (!off.Agreed)
            {
                SafeConsole.Error($"hedgefire: {readOnlyStore}");
                return code == 0 && !Options.IsScreenshot ? 1 : code;
            }
            log.Info("played without saving, as the player chose: nothing of this session was kept");
        }
        // What the disk still refused at the last try is gone with the process: say so where the player looks, and fail.
        if (world.Store.HasPendingWrites)
        {
            var lost = world.Store.PendingNames;
            SafeConsole.Error($"hedgefire: quit with {lost.Count} progress value(s) not saved, because the disk stayed full; they are lost: {string.Join(", ", lost)}");
            return code == 0 ? 1 : code;
        }
        return code;
    }

    /// <summary>Opens the store and builds the world with every scene and service registered (no window needed).</summary>
    private World BuildWorld(ulong seed, RaylibAudio sound)
    {
        try { store = StoreFactory.Open(Options.DataDirectory, log); }
        catch (Store.StoreException e) when (e.ReadOnly && Store.SqliteStore.ReadOnlyCopy(Options.DataDirectory, log) is { } copy)
        {
            // Nothing can be kept, but what is there can be read: the player chooses, in the window, whether to play on it.
            log.Warn(e.Message);
            store = copy;
            readOnlyStore = e.Message;
        }
        var built = new World(new WorldServices
        {
            Clock = new SystemClock(),
            Random = new SeededRandom(seed),
            // A level tried from a file, the editor and a demo scene play on a scratch copy of the progress: nothing
            // they do is kept.
            Store = KeepsProgress ? store : new ScratchStore(store),
            Audio = sound,
            Log = log,
            TextMeasurer = new RaylibTextMeasurer(font),
        });
        built.SetService(Options);
        // A screenshot keeps the window as it is whatever the stored setting says.
        if (!Options.IsScreenshot) built.SetService<IWindowControl>(windowControl);
        built.MakeCurrent();
        GameSetup.Install(built);
        Platform.DesktopPlatform.Install(built, Options);
        if (Options.Debug)
        {
            DebugSettings.EnablePanel(built);
            CrashReport.RegisterFaultScene(built);
        }
        return built;
    }

    private void OpenWindow()
    {
        // No multisampling: the renderer's shapes carry smoothed edges of their own, at one sample a pixel.
        var flags = ConfigFlags.ResizableWindow;
        // A screenshot run is not paced by the display.
        if (!Options.IsScreenshot) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        var size = Options.Window ?? new WindowSize(DefaultWidth, DefaultHeight);
        Raylib.InitWindow(size.Width, size.Height, GameInfo.Title);
        if (!Raylib.IsWindowReady()) throw new DesktopException("the window could not be opened (no usable OpenGL display)");
        windowOpen = true;
        // Esc belongs to the game (it goes back), not to the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSize.MinWidth, WindowSize.MinHeight);
        // A size asked for is kept as asked, even where it is larger than the screen.
        if (!Options.IsScreenshot && Options.Window is null) FitToMonitor();
    }

    /// <summary>Shrinks the first window on screens too short for it, keeping the portrait shape.</summary>
    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mh = Raylib.GetMonitorHeight(monitor), mw = Raylib.GetMonitorWidth(monitor);
        if (mh <= 0 || mw <= 0 || DefaultHeight <= mh * 0.9f) return;
        int h = (int)(mh * 0.85f), w = h * WindowLetterbox.AspectWidth / WindowLetterbox.AspectHeight;
        Raylib.SetWindowSize(w, h);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + (mh - h) / 2);
    }

    private LetterboxView UpdateView()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var view = WindowLetterbox.Fit(width, height);
        renderer!.View = view;
        screen!.SetSurface(view, width, height);
        world!.Screen.Width = view.Width;
        world.Screen.Height = view.Height;
        return view;
    }

    /// <summary>
    /// The frame rate to pace at: the game's, but never faster than the display shows frames (a game asking for no limit
    /// gets the display's rate, where the display tells it).
    /// </summary>
    private static int Paced(int wanted)
    {
        int display = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        if (display <= 0) return Math.Max(0, wanted);
        return wanted <= 0 ? display : Math.Min(wanted, display);
    }

    /// <summary>A screen left undrawn is drawn again this often anyway, in case the window's pixels were lost.</summary>
    public const double StillRefreshSeconds = 1.0;

    private int RunInteractive()
    {
        var w = world!;
        var still = screen!;
        bool focused = true, minimised = false;
        input.ListenForPresses();
        int wanted = w.Screen.TargetFrameRate, fps = Paced(wanted);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double frameStart = 0, lastDrawn = 0;
        // A logout or Ctrl+C ends the game like closing its window, so progress is saved and the log says so.
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnStopSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnStopSignal);
        log.Info($"window open at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, paced at {fps} frames a second");
        var guard = new QuitGuard();
        while (!stopSignalled)
        {
            // The window's close asks the editor first: unsaved work gets its prompt, and the editor quits once answered.
            bool closeAsked = (Raylib.WindowShouldClose() && !LevelEditorScenes.HoldsClose(w)) || w.QuitRequested;
            // Closing with progress the disk still refuses: the player hears what would be lost first, the game goes
            // on trying to save, and a second request (or everything saved) closes it.
            if (closeAsked || guard.Warned)
            {
                bool unsaved = w.Store.HasPendingWrites && !(closeAsked && w.Store.Flush());
                var decided = guard.Next(closeAsked, unsaved);
                if (decided == QuitGuard.Step.Quit) break;
                if (decided == QuitGuard.Step.Warn)
                {
                    w.CancelQuit();
                    w.MakeCurrent();
                    w.FindObjectOfType<Fendrake.SaveNotice>()?.WarnBeforeQuit(w.Store.PendingCount);
                    log.Warn($"closing held back: {w.Store.PendingCount} progress value(s) not saved yet (the disk is full); the player was told");
                }
            }
            bool nowFocused = Raylib.IsWindowFocused(), nowMinimised = Raylib.IsWindowMinimized();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                w.SetApplicationPaused(!focused);
                still.ForceDraw = true;
            }
            if (nowMinimised != minimised) { minimised = nowMinimised; still.ForceDraw = true; }
            if (w.Screen.TargetFrameRate != wanted)
            {
                wanted = w.Screen.TargetFrameRate;
                fps = Paced(wanted);
                Raylib.SetTargetFPS(fps);
            }
            double now = clock.Elapsed.TotalSeconds, step = now - frameStart;
            frameStart = now;
            if (now - lastDrawn >= StillRefreshSeconds) still.ForceDraw = true;
            var view = UpdateView();
            var frame = input.Read(view);
            // The game asks (F11, its settings); the window follows before the frame.
            windowControl.ApplyToWindow();
            Raylib.BeginDrawing();
            // The engine clamps long frames (a dragged window, a breakpoint) itself.
            w.Step((float)step, frame, still);
            if (still.Drawn)
            {
                Raylib.EndDrawing();
                lastDrawn = clock.Elapsed.TotalSeconds;
            }
            else
            {
                // Nothing changed on the screen: no swap, only the input read and the wait for the next frame.
                Raylib.PollInputEvents();
                double left = frameStart + 1.0 / Math.Max(1, fps) - clock.Elapsed.TotalSeconds;
                if (left > 0) Raylib.WaitTime(left);
            }
            WarmUpSounds();
        }
        log.Info($"{still.FramesDrawn} of {still.FramesSeen} frames drawn");
        log.Info(w.QuitRequested ? "the game asked to quit" : stopSignalled ? "stopped by a signal" : "the window was closed");
        return 0;
    }

    /// <summary>
    /// Starts synthesizing the sounds, once: after the first frame, which needs none of them, so they do not compete
    /// with setting up and drawing it; they are ready by the time the menu plays them (a clip played sooner waits).
    /// A clip the device takes before then is rendered on demand.
    /// </summary>
    private void WarmUpSounds()
    {
        if (soundsStarted) return;
        soundsStarted = true;
        // The GL driver's threads allocate and free working memory every frame, and the C library keeps megabytes of
        // what they freed in their arenas; it goes back every few seconds, off the game's thread.
        heapTrim = new Timer(_ => NativeHeap.Trim(), null, HeapTrimEvery, HeapTrimEvery);
        // Without a sound device nothing ever reads the samples: the game runs silent and keeps no sounds at all.
        if (audio is not { HasDevice: true })
        {
            // Start-up's scratch (parsed content, the font's glyph images, the driver's set-up) is garbage by now.
            _ = Task.Run(SettleHeap);
            return;
        }
        _ = Task.Run(async () =>
        {
            await SoundCache.WarmUp();
            // Synthesis churns through far more memory than the finished clips keep; hand it back once.
            SettleHeap();
        });
    }

    /// <summary>
    /// Hands start-up's garbage back to the system, once: the first collection would otherwise wait until the frames'
    /// little garbage filled a budget of tens of megabytes, and the pages stay with the game until then.
    /// </summary>
    private static void SettleHeap()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    private bool soundsStarted;
    private Timer? heapTrim;
    private static readonly TimeSpan HeapTrimEvery = TimeSpan.FromSeconds(10);

    private void OnStopSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        stopSignalled = true;
    }

    private int RunScreenshot(string path)
    {
        var w = world!;
        var still = screen!;
        for (int i = 1; i <= Options.Frames; i++)
        {
            if (Raylib.WindowShouldClose()) throw new DesktopException($"the window was closed after {i - 1} of {Options.Frames} frames; no screenshot taken");
            var view = UpdateView();
            // The last frame is the picture: it is drawn whatever it shows.
            still.ForceDraw = i == Options.Frames;
            Raylib.BeginDrawing();
            w.Step(FixedStep, input.Idle(), still);
            if (i == Options.Frames) ScreenCapture.SavePng(view, path);
            if (still.Drawn) Raylib.EndDrawing();
            else Raylib.PollInputEvents();
            WarmUpSounds();
        }
        log.Info($"screenshot of {Options.Frames} frames saved at {path}; {still.FramesDrawn} of {still.FramesSeen} frames drawn");
        return 0;
    }

    private void NotifyQuit()
    {
        if (quitNotified || world is null) return;
        quitNotified = true;
        world.NotifyQuit();
    }

    /// <summary>Tells the game it is ending, then releases the store, sound, font and window, in that order.</summary>
    public void Dispose()
    {
        heapTrim?.Dispose();
        heapTrim = null;
        if (windowOpen) NotifyQuit();
        (store as IDisposable)?.Dispose();
        store = null;
        audio?.Dispose();
        audio = null;
        renderer?.Dispose();
        renderer = null;
        font.Dispose();
        input.Dispose();
        if (windowOpen) { Raylib.CloseWindow(); windowOpen = false; }
    }
}
