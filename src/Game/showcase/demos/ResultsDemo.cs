using System.Collections;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>
/// Debug scenes showing the results popups over a real level. "WinDemo": a first-time win of level 6 with the
/// piggy bank on screen. "WinFullDemo": the same win with both bars one step from full, so the bank ends tappable and
/// the free gift opens. "LoseDemo": the Lose popup over level 6.
/// </summary>
public sealed class ResultsDemo : Component
{
    public const string WinName = "WinDemo", WinFullName = "WinFullDemo", LoseName = "LoseDemo";
    /// <summary>The level the demos are played over.</summary>
    public const int DemoLevel = 6;

    public static void Register(World world)
    {
        world.Scenes.Register(WinName, _ => Build(world, ResultScenes.WinScene, full: false));
        world.Scenes.Register(WinFullName, _ => Build(world, ResultScenes.WinScene, full: true));
        world.Scenes.Register(LoseName, _ => Build(world, ResultScenes.LoseScene, full: false));
    }

    private string popup = ResultScenes.WinScene;

    private static void Build(World w, string popup, bool full)
    {
        if (GameManager.instance is { } manager) manager.Level = DemoLevel;
        var save = SaveLoadGame.I;
        save.setLevelComplete(DemoLevel - 1);
        save.setGold(Math.Max(save.getGold(), 1250));
        save.setDiamond(Math.Max(save.getDiamond(), 12));
        save.setFreeHeroProcess(full ? 0.9f : 0.4f);
        save.setPiggyBankProcess(full ? 0.9f : 0.6f);
        LevelBuilder.Build(w, LevelSceneLibrary.Of(w).Open(LevelScenes.Track + DemoLevel));
        w.CreateObject("ResultsDemo").AddComponent<ResultsDemo>().popup = popup;
    }

    protected override void Start() => StartCoroutine(Open());

    private IEnumerator Open()
    {
        yield return null;
        World.FindObjectOfType<TutorialManager>()?.FinishTutorial();
        Game.SetGameOver();
        if (GameManager.instance is { } gm) gm.LoadAdditiveScene(popup);
        else World.Scenes.LoadSceneAsync(popup, LoadSceneMode.Additive);
    }
}
