using System.Collections;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>
/// Debug scenes for achievements. "AchievementDemo": the popup over a backdrop with counters part-way, so some rows
/// can be claimed and some not. "AchievementClaimDemo": the same, claiming the dragon tier so its diamonds fly.
/// "AchievementToastDemo": a giant's level with the giant toast dropping in.
/// </summary>
public sealed class AchievementDemo : Component
{
    public const string SceneName = "AchievementDemo", ClaimName = "AchievementClaimDemo", ToastName = "AchievementToastDemo";

    public static void Register(World world)
    {
        world.Scenes.Register(SceneName, _ => BuildPopup(world, claim: false));
        world.Scenes.Register(ClaimName, _ => BuildPopup(world, claim: true));
        world.Scenes.Register(ToastName, _ => BuildToast(world));
    }

    private bool toast, claim;

    private static void BuildPopup(World w, bool claim)
    {
        var cam = w.CreateObject("Main Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        LevelBackdrop.Add(w, BackgroundType.grass);
        var save = SaveLoadGame.I;
        save.setDefeatGiantCount(7);
        save.setAchievementDefeatGiantLevel(1);
        save.setSaveHostageCount(12);
        save.setRescuePrincessCount(0);
        save.setSlayDragonCount(3);
        save.setGoldSpent(600);
        save.setGold(1250);
        save.setDiamond(40);
        w.CreateObject("AchievementDemo").AddComponent<AchievementDemo>().claim = claim;
    }

    private static void BuildToast(World w)
    {
        SaveLoadGame.I.setAchievementDefeatGiantLevel(1);
        if (GameManager.instance is { } manager) manager.Level = 7; // the title reads as the level it is
        LevelBuilder.Build(w, LevelSceneLibrary.Of(w).Open(LevelScenes.Track + 7));
        w.CreateObject("AchievementDemo").AddComponent<AchievementDemo>().toast = true;
    }

    protected override void Start() => StartCoroutine(Play());

    private IEnumerator Play()
    {
        if (!toast)
        {
            if (GameManager.instance is { } manager) manager.LoadAdditiveScene(AchievementScenes.SceneName);
            else World.Scenes.LoadSceneAsync(AchievementScenes.SceneName, LoadSceneMode.Additive);
            if (!claim) yield break;
            // The dragon row pays diamonds and has its first tier reached.
            yield return new WaitForSeconds(0.8f);
            World.FindObjectOfType<Achievement>()?.items.FirstOrDefault(i => i.data?.type == AchievementType.slay_dragon)?.ClaimClick();
            yield break;
        }
        // Past the walkthrough's opening, so the toast is seen on the plain HUD.
        World.FindObjectOfType<TutorialManager>()?.FinishTutorial();
        GameCanvas.I.TopUI?.SetActive(true);
        GameCanvas.I.BottomUI?.SetActive(true);
        yield return new WaitForSeconds(0.3f);
        World.GetService<IAchievementToasts>()?.Show(nameof(AchievementType.defeat_giant));
    }
}
