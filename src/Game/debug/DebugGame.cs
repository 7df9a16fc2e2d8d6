using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The tester's debug panel: a small button that opens a panel of progress tools. It exists only in runs started
/// with --debug, survives scene changes, and there is never more than one.
/// </summary>
public sealed class DebugGame : Component
{
    /// <summary>The main track's completed level.</summary>
    public const string LevelCompleteKey = "l_c";
    /// <summary>The list of levels whose hint was opened.</summary>
    public const string HintOpenKey = "h_o";

    public GameObject? panel;
    public GameObject? debug;

    /// <summary>The live panel of the running world, if any.</summary>
    public static DebugGame? instance => WorldSlot<DebugGame>.Live(World.CurrentOrNull);

    protected override void Awake()
    {
        // The menu and the app manager can be built again; a second panel gives way to the first.
        if (!WorldSlot<DebugGame>.Claim(this))
        {
            World.Destroy(GameObject);
            return;
        }
        // Marked at once rather than at its first frame: the scene that is loading would otherwise take it along.
        World.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => HideDebug();

    protected override void OnDestroy() => WorldSlot<DebugGame>.Release(this);

    public void ShowDebug()
    {
        panel?.SetActive(true);
        debug?.SetActive(false);
    }

    public void HideDebug()
    {
        panel?.SetActive(false);
        debug?.SetActive(true);
    }

    /// <summary>Moves the daily reward's and the wheel's calendar a day ahead.</summary>
    public void NextDay()
    {
        World.MakeCurrent();
        int hours = SaveLoadGame.getDebugTime();
        SaveLoadGame.setDebugTime(Math.Min(Math.Clamp(hours, -MetaClock.MaxDebugHours, MetaClock.MaxDebugHours) + 24, MetaClock.MaxDebugHours));
    }

    public void ResetLevel() => World.Store.DeleteKey(LevelCompleteKey);

    public void CLearHint() => World.Store.DeleteKey(HintOpenKey);

    /// <summary>Opens the level editor on the level it last had, else a new one.</summary>
    public void OpenLevelEditor()
    {
        HideDebug();
        GameManager.instance?.LoadScene(LevelEditorScenes.Scene);
    }

    public void OpenAllLevel()
    {
        if (GameManager.instance is not { } manager) return;
        World.MakeCurrent();
        SaveLoadGame.I.setLevelComplete(manager.maxLevel);
    }
}
