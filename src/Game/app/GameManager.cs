using Fendrake.Authoring;
using System.Collections;
using Hedgefire.Engine;
using tovLib;

namespace Fendrake;

/// <summary>
/// The app manager: one instance that survives every scene change, loads scenes behind a fade, keeps the
/// number of the stage being played and the game-over flag, and opens the next level, arena or dungeon stage.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The live manager of the running world.</summary>
    public static GameManager? instance => WorldSlot<GameManager>.Live(World.CurrentOrNull);

    public GameObject? faderObj;
    public Image? faderImg;
    /// <summary>Seconds between two fade steps.</summary>
    public float fadeSpeed = 0.05f;
    public bool gameOver;
    public int maxLevel = 18;
    public int maxArena = 1;
    public int maxDungeon = 1;
    public int levelActiveArena = 1;
    public AchievementData[] achievementDatas = [];
    public HeroSkinData[] heroSkinDatas = [];
    /// <summary>The hero looks and their clip names, one per <see cref="AnimationHeroType"/>.</summary>
    public AnimationHeroData[] animationHeroDatas = [];
    /// <summary>Added to or taken from the fader's colour each step.</summary>
    public Color fadeTransparency = new(0, 0, 0, 0.05f);
    public string? currentScene;
    public SceneOperation? async;
    public bool isShowArenaNotice = true;
    public bool isShowDungeonNotice = true;
    public bool isReturning;

    /// <summary>The number of the level, arena stage or dungeon stage being played, within its track.</summary>
    public int Level { get; set; }

    public string? CurrentSceneName => currentScene;

    protected override void Awake()
    {
        if (!WorldSlot<GameManager>.Claim(this))
        {
            // A second manager (a scene that carries its own) gives way to the first.
            World.Destroy(GameObject);
            return;
        }
        World.Scenes.DontDestroyOnLoad(GameObject);
        World.Scenes.SceneLoaded += OnLevelFinishedLoading;
        DisplaySettings.Of(World).Apply();
    }

    protected override void OnDestroy()
    {
        World.Scenes.SceneLoaded -= OnLevelFinishedLoading;
        WorldSlot<GameManager>.Release(this);
    }

    private void OnLevelFinishedLoading(Scene scene, LoadSceneMode mode)
    {
        currentScene = scene.Name;
        if (mode == LoadSceneMode.Single)
        {
            PauseMenu.OnSceneReplaced(World);
            World.Log.Info($"scene '{scene.Name}' opened");
        }
    }

    // Esc / B: the screen on top goes back as its own back button would; in a level, Esc, P and Start pause.
    protected override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.F11)) DisplaySettings.Of(World).ToggleFullScreen();
        bool back = input.NavBack, pause = input.NavPause;
        if (!back && !pause) return;
        if (PauseMenu.HandleKeys(World, back, pause)) return;
        if (back) BackButton.PressTop(World);
    }

    /// <summary>Loads a scene as the only one, behind the fade. A scene that does not exist is refused and logged.</summary>
    public void LoadScene(string sceneName) => TryLoadScene(sceneName);

    private bool TryLoadScene(string sceneName)
    {
        var problem = World.Scenes.Exists(sceneName) ? World.GetService<SceneGate>()?.Check(sceneName) : "it does not exist";
        if (problem is not null)
        {
            // Refused before the fade starts: a load that can never finish would leave the screen black
            // and block every later return to the menu.
            World.Log.Error($"scene '{sceneName}' cannot be opened: {problem}; staying in '{World.Scenes.ActiveSceneName}'");
            SceneRefused?.Invoke(sceneName);
            HudTemplates.ShowMessage(World, "This level can't be opened right now.");
            return false;
        }
        // A load asked for while another is under way takes its place: two fades would pull the fader up and
        // down against each other for ever, and the screen would stay black.
        StopCoroutine(loading);
        StopCoroutine(fading);
        World.Scenes.Cancel(async);
        loading = StartCoroutine(Load(sceneName));
        fading = StartCoroutine(FadeOut(faderObj, faderImg));
        return true;
    }

    private Sequence? loading, fading;

    /// <summary>Raised when a scene load is refused, so a screen can tell the player.</summary>
    public event Action<string>? SceneRefused;

    private IEnumerator Load(string sceneName)
    {
        async = World.Scenes.LoadSceneAsync(sceneName);
        async.AllowSceneActivation = false;
        var op = async;
        yield return new WaitUntil(() => op.IsDone);
        isReturning = false;
    }

    public void LoadAdditiveScene(string sceneName) => StartCoroutine(Additive(() => World.Scenes.LoadSceneAsync(sceneName, LoadSceneMode.Additive)));

    public void UnloadAdditiveScene(string sceneName) => StartCoroutine(Additive(() => World.Scenes.UnloadSceneAsync(sceneName)));

    private static IEnumerator Additive(Func<SceneOperation> start)
    {
        start();
        yield return null;
    }

    /// <summary>Reloads the scene first loaded as single (not a popup over it).</summary>
    public void ReloadScene() => LoadScene(LevelFilePlay.Active(World)?.ReturnScene ?? World.Scenes.ActiveSceneName);

    public void OpenLevel(int level) => OpenStage("Level", level);
    public void OpenArena(int level) => OpenStage("Arena", level);
    public void OpenDungeon(int level) => OpenStage("Dungeon", level);

    public void OpenNextLevel()
    {
        if (Level == maxLevel) { ReturnToMenu(); return; }
        OpenStage("Level", Level + 1);
    }

    public void OpenNextArena()
    {
        if (Level < maxArena) OpenStage("Arena", Level + 1);
        else ReturnToMenu();
    }

    public void OpenNextDungeon()
    {
        if (Level < maxDungeon) OpenStage("Dungeon", Level + 1);
        else ReturnToMenu();
    }

    /// <summary>
    /// Sets the stage number and loads its scene. A refused scene leaves the number as it was, so a replay
    /// or the next level still counts from the stage the player is really on.
    /// </summary>
    private void OpenStage(string track, int level)
    {
        if (!TryLoadScene(track + level)) return;
        Level = level;
    }

    public void ReturnToMenu()
    {
        if (isReturning || currentScene == "Menu") return;
        // A level played from the editor goes back to it.
        if (LevelFilePlay.Active(World)?.ReturnScene is { } back) { LoadScene(back); return; }
        StopAllCoroutines();
        World.Scenes.Cancel(async); // an abandoned load must not activate later
        LoadScene("Menu");
        isReturning = true;
    }

    /// <summary>Lets the pending single-scene load activate.</summary>
    public void ActivateScene()
    {
        if (async is not null) async.AllowSceneActivation = true;
    }

    /// <summary>
    /// Darkens to full black, lets the new scene in, then lifts to 0.3 and hides the fader; in real time, so a load
    /// asked for while the game's time stands still (a pause) still happens.
    /// </summary>
    public IEnumerator FadeOut(GameObject? faderObject, Image? fader)
    {
        if (fader is null || faderObject is null)
        {
            ActivateScene();
            yield break;
        }
        fader.Color = new Color(0, 0, 0, 0);
        faderObject.SetActive(true);
        while (fader.Color.A < 1f)
        {
            fader.Color = Add(fader.Color, fadeTransparency, 1);
            yield return new WaitForSecondsRealtime(fadeSpeed);
        }
        ActivateScene();
        while (fader.Color.A > 0.3f)
        {
            fader.Color = Add(fader.Color, fadeTransparency, -1);
            yield return new WaitForSecondsRealtime(fadeSpeed);
        }
        faderObject.SetActive(false);
    }

    /// <summary>Lifts the fader from where it is to 0.3 and hides it.</summary>
    public IEnumerator FadeIn(GameObject? faderObject, Image? fader)
    {
        if (fader is null || faderObject is null) yield break;
        while (fader.Color.A > 0.3f)
        {
            fader.Color = Add(fader.Color, fadeTransparency, -1);
            yield return new WaitForSecondsRealtime(fadeSpeed);
        }
        faderObject.SetActive(false);
    }

    private static Color Add(Color a, Color b, int sign) =>
        new(a.R + sign * b.R, a.G + sign * b.G, a.B + sign * b.B, a.A + sign * b.A);

    /// <summary>Phones keep running; on the desktop closing the window ends the game.</summary>
    public void ExitGame() { }

    protected override void OnApplicationPause(bool paused)
    {
        GameAds.OnApplicationPause(paused);
        if (paused) PauseMenu.OnFocusLost(World);
        if (!paused) GameAds.ShowFull(null, "Resume");
    }
}
