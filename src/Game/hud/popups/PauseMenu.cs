using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The level's pause: Esc, P or Start in a level (with nothing over it), or the window losing focus, opens the
/// "Pause" popup (RESUME, RETRY, HOME, SETTINGS). While it is up the game's time stands still (the level's clock,
/// countdowns, timed sequences, tweens and clips), the level takes no input and its sounds are silent; the popups
/// themselves run in real time.
/// </summary>
public sealed class PauseMenu : Component
{
    public const string Scene = "Pause";

    /// <summary>The highest canvas order that still belongs to the level itself (its HUD and its tutorial).</summary>
    private const int LevelCanvasOrder = 20;

    private readonly List<AudioSource> muted = [];
    private bool closing;

    /// <summary>Whether a level's pause is up in this world.</summary>
    public static bool IsPaused(World world) => world.GetService<PauseState>()?.Paused ?? false;

    /// <summary>
    /// Answers Esc / B (<paramref name="back"/>) and P / Start (<paramref name="pause"/>) in a level: opens the pause,
    /// or closes it on P / Start. False when the keys are not the pause's (no level, or a popup over it), so the screen's
    /// back button takes them.
    /// </summary>
    public static bool HandleKeys(World world, bool back, bool pause)
    {
        if (world.FindObjectOfType<PauseMenu>() is { } open)
        {
            if (!pause) return false; // Esc / B is RESUME's, as the popup's back button
            open.Resume();
            return true;
        }
        if (!CanPause(world)) return false;
        // A rope end carried by the keys goes back, the grid's cursor closes: Esc is the level's own then.
        if (back && LevelKeys.Of(world) is { TakesBack: true }) return true;
        // B steps the army's line back; only Esc and the pause keys open the pause there.
        if (back && !pause && !world.Input.GetKeyDown(Key.Escape) && Game.CurrentType(world) == TypeGame.type_3) return true;
        Open(world);
        return true;
    }

    /// <summary>Whether a level is being played with nothing over it: no result, no popup, no load under way.</summary>
    public static bool CanPause(World world)
    {
        if (Game.Current(world) is not { IsAlive: true } || (GameManager.instance?.gameOver ?? false)) return false;
        if (world.Scenes.IsLoaded(Scene) || world.GetService<PauseState>()?.Paused == true) return false;
        if (GameManager.instance is { async: { IsDone: false } }) return false;
        var canvases = world.FindObjectsOfType<Canvas>();
        foreach (var c in canvases)
            if (c.Enabled && c.TakesKeyFocus && c.SortingOrder > LevelCanvasOrder && Covers(c)) return false;
        return true;
    }

    // Anything over the level that takes presses (a popup, an advert still counting down to its close button).
    private static bool Covers(Canvas c)
    {
        foreach (var g in c.GetComponentsInChildren<Graphic>())
            if (g.Enabled && g.RaycastTarget && g.GameObject.GetComponentInParent<Canvas>() == c) return true;
        return false;
    }

    /// <summary>Opens the pause over the running level (its time stops at once, before the popup is built).</summary>
    public static void Open(World world)
    {
        if (!CanPause(world)) return;
        Hold(world);
        SFXManager.instance?.PlaySFX(Clip.Click);
        if (GameManager.instance is { } manager) manager.LoadAdditiveScene(Scene);
        else world.Scenes.LoadSceneAsync(Scene, LoadSceneMode.Additive);
    }

    private static void Hold(World world)
    {
        var state = world.GetService<PauseState>();
        if (state is null) world.SetService(state = new PauseState());
        if (state.Paused) return;
        state.Paused = true;
        world.Log.Info("the level is paused");
        state.TimeScale = world.Time.TimeScale;
        world.Time.TimeScale = 0f;
        state.Level = Game.Current(world);
        state.Level?.TouchLock.Take(TouchReason.Paused);
        // Every sound still playing falls silent; the popup's own clicks start fresh and are heard.
        state.Muted.Clear();
        if (SFXManager.instance is { } sfx)
            foreach (var source in sfx.sfx)
                if (source.IsPlaying && !source.Mute) { source.Mute = true; state.Muted.Add(source); }
    }

    internal static void Release(World world)
    {
        if (world.GetService<PauseState>() is not { Paused: true } state) return;
        state.Paused = false;
        world.Log.Info("the level goes on");
        world.Time.TimeScale = state.TimeScale;
        if (state.Level is { IsAlive: true } level) level.TouchLock.Give(TouchReason.Paused);
        state.Level = null;
        foreach (var source in state.Muted)
            if (source.IsAlive) source.Mute = false;
        state.Muted.Clear();
    }

    private sealed class PauseState
    {
        public bool Paused;
        public float TimeScale = 1f;
        public Game? Level;
        public readonly List<AudioSource> Muted = [];
    }

    protected override void Awake() => Hold(World);

    protected override void OnDestroy()
    {
        // However the popup goes (a new scene, a closed window), the level's time does not stay stopped.
        Release(World);
    }

    /// <summary>RESUME: the popup closes and the level goes on from where it stood.</summary>
    public void Resume() => Close(null);

    /// <summary>RETRY: the level again from its start, as the HUD's RETRY does.</summary>
    public void Retry() => Close(() => GameCanvas.I.RestartGame());

    /// <summary>HOME: back to the menu, as the HUD's HOME does.</summary>
    public void Home() => Close(() => GameCanvas.I.Home());

    /// <summary>SETTINGS: the settings popup over the pause, which stays until the player resumes.</summary>
    public void Settings()
    {
        if (closing || World.Scenes.IsLoaded("setting")) return;
        SFXManager.instance?.PlaySFX(Clip.Click);
        GameManager.instance?.LoadAdditiveScene("setting");
    }

    private void Close(Action? then)
    {
        if (closing) return;
        closing = true;
        if (then is null) SFXManager.instance?.PlaySFX(Clip.Click);
        // The time runs again before the action, so a load's fade or an advert's wait is not held up.
        Release(World);
        then?.Invoke();
        var popup = GetComponent<ShowHidePopUp>();
        if (popup is not null) popup.Hide(Scene, null);
        else if (GameManager.instance is { } manager) manager.UnloadAdditiveScene(Scene);
        else World.Scenes.UnloadSceneAsync(Scene);
    }

    /// <summary>Called when the window loses focus: a level being played pauses as with Esc.</summary>
    public static void OnFocusLost(World world)
    {
        if (CanPause(world)) Open(world);
    }

    /// <summary>Registers the popup's scene.</summary>
    public static void Register(World world) => world.Scenes.Register(Scene, _ => PauseMenuView.Build(world));

    /// <summary>A new level or screen loaded as the only scene: no pause is left holding the time.</summary>
    public static void OnSceneReplaced(World world) => Release(world);
}
