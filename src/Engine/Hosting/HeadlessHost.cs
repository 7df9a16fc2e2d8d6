namespace Hedgefire.Engine;

/// <summary>Settings of a headless run.</summary>
public sealed class HeadlessOptions
{
    public ulong Seed { get; init; } = 1;
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>Where the game may keep files; the host itself writes nothing.</summary>
    public string? DataDirectory { get; init; }
    public DateTime StartTime { get; init; } = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
    public IKeyValueStore? Store { get; init; }
    /// <summary>Record what would be drawn each frame (on by default; off for benchmarks).</summary>
    public bool Draw { get; init; } = true;
    /// <summary>Failing components throw (the default for tests) instead of being logged.</summary>
    public bool RethrowExceptions { get; init; } = true;
    /// <summary>Registers scenes and templates, and installs the game's services, before anything runs.</summary>
    public Action<World>? Setup { get; init; }
}

/// <summary>
/// The engine without a window, for tests: a fixed 1/60 s frame step, seeded randomness, a clock that
/// moves with the frames, scripted pointer input and a recording renderer.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameStep = 1f / 60f;

    private readonly InputFrame input = new();
    private readonly bool draw;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        var o = options ?? new HeadlessOptions();
        Clock = new ManualClock(o.StartTime);
        Log = new MemoryLog();
        Audio = new SilentAudio();
        Store = o.Store ?? new MemoryStore();
        Renderer = new RecordingRenderer();
        draw = o.Draw;
        World = new World(new WorldServices
        {
            Clock = Clock, Random = new SeededRandom(o.Seed), Store = Store, Audio = Audio, Log = Log,
            RethrowExceptions = o.RethrowExceptions,
        });
        World.Screen.Width = o.Width;
        World.Screen.Height = o.Height;
        DataDirectory = o.DataDirectory;
        World.MakeCurrent();
        o.Setup?.Invoke(World);
    }

    public World World { get; }
    public ManualClock Clock { get; }
    public MemoryLog Log { get; }
    public SilentAudio Audio { get; }
    public IKeyValueStore Store { get; }
    public RecordingRenderer Renderer { get; }
    public string? DataDirectory { get; }

    /// <summary>Asks for a scene and steps until it is active.</summary>
    public void OpenScene(string name, int maxFrames = 10)
    {
        World.MakeCurrent();
        World.Scenes.LoadScene(name);
        StepUntil(() => World.Scenes.ActiveSceneName == name, maxFrames);
    }

    /// <summary>Runs frames of the fixed step.</summary>
    public void StepFrames(int frames = 1)
    {
        for (int i = 0; i < frames; i++) StepOne();
    }

    public void StepSeconds(float seconds) => StepFrames((int)MathF.Ceiling(seconds / FrameStep - 1e-4f));

    /// <summary>Steps until the condition holds (checked before each frame); throws after maxFrames.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        World.MakeCurrent();
        for (int i = 0; i <= maxFrames; i++)
        {
            if (condition()) return i;
            if (i < maxFrames) StepOne();
        }
        throw new TimeoutException($"condition still false after {maxFrames} frames");
    }

    private void StepOne()
    {
        Clock.Advance(TimeSpan.FromSeconds(FrameStep));
        World.Step(FrameStep, input, draw ? Renderer : null);
    }

    // ---- pointer, in screen pixels of the game view (origin top-left, y down) ----

    public void Press(Vector2 screen) { input.PointerPosition = screen; input.PointerHeld = true; }
    public void Move(Vector2 screen) => input.PointerPosition = screen;
    public void Release() => input.PointerHeld = false;

    /// <summary>Press, one frame, release, one frame.</summary>
    public void Tap(Vector2 screen)
    {
        Press(screen); StepFrames(1);
        Release(); StepFrames(1);
    }

    /// <summary>A world point as the main camera shows it.</summary>
    public Vector2 WorldToScreen(Vector3 world) =>
        World.MainCamera?.WorldToScreenPoint(world) ?? throw new InvalidOperationException("no camera in the scene");

    public void TapWorld(Vector3 world) => Tap(WorldToScreen(world));
    public void PressWorld(Vector3 world) => Press(WorldToScreen(world));
    public void MoveWorld(Vector3 world) => Move(WorldToScreen(world));

    /// <summary>Drags from one screen point to another over a number of frames, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from); StepFrames(1);
        for (int i = 1; i <= frames; i++) { Move(Vector2.Lerp(from, to, i / (float)frames)); StepFrames(1); }
        Release(); StepFrames(1);
    }

    public void PressKey(Key key) => input.KeysPressed.Add(key);

    /// <summary>A key pressed in the next frame (with Shift held when asked), then that frame stepped.</summary>
    public void KeyTap(Key key, bool shift = false)
    {
        input.KeysPressed.Add(key);
        input.ShiftHeld = shift;
        StepFrames(1);
    }

    /// <summary>A gamepad button pressed in the next frame, then that frame stepped.</summary>
    public void PadTap(PadButton button)
    {
        input.PadPressed.Add(button);
        StepFrames(1);
    }

    /// <summary>Leans the gamepad's left stick (each axis −1 … 1, y down); it stays until moved again.</summary>
    public void SetStick(Vector2 stick) => input.LeftStick = stick;

    /// <summary>One push of the left stick in a direction: leant for a frame, then let go for a frame.</summary>
    public void PushStick(Vector2 direction)
    {
        SetStick(direction);
        StepFrames(1);
        SetStick(Vector2.Zero);
        StepFrames(1);
    }

    /// <summary>A key pressed with modifiers held, for the next frame only (Ctrl+S: <c>PressKey(Key.S, KeyModifiers.Control)</c>).</summary>
    public void PressKey(Key key, KeyModifiers modifiers)
    {
        input.KeysPressed.Add(key);
        input.Modifiers = modifiers;
    }
    public void Type(string text) => input.TypedText.Append(text);

    /// <summary>The window lost (false) or regained (true) focus.</summary>
    public void SetFocus(bool focused) => World.SetApplicationPaused(!focused);

    // ---- looking ----

    public T? Find<T>() where T : class { World.MakeCurrent(); return World.FindObjectOfType<T>(); }
    public List<T> FindAll<T>() where T : class { World.MakeCurrent(); return World.FindObjectsOfType<T>(); }

    /// <summary>Texts drawn in the last frame.</summary>
    public IEnumerable<string> DrawnTexts => Renderer.Texts;
}
