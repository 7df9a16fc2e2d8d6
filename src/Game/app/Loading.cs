using System.Collections;
using Hedgefire.Engine;
using tovLib;

namespace Fendrake;

/// <summary>
/// The first scene's start-up: fills the loading bar in random steps, creates the analytics gateway and the
/// app manager, makes sure a hero skin is in use, then opens level 1 on a fresh install or the menu otherwise.
/// </summary>
public sealed class Loading : Component
{
    /// <summary>Its fill fraction is the shown progress.</summary>
    public Image? processBar;

    protected override void Start()
    {
        World.Screen.TargetFrameRate = 60;
        if (processBar is not null) processBar.FillAmount = 0;
        World.Templates.Spawn("prefabs/TrackingManager");
        StartCoroutine(StartGame());
    }

    private float Fill
    {
        get => processBar?.FillAmount ?? fallbackFill;
        set
        {
            fallbackFill = Math.Clamp(value, 0f, 1f);
            if (processBar is not null) processBar.FillAmount = fallbackFill;
        }
    }

    private float fallbackFill;

    public IEnumerator StartGame()
    {
        yield return new WaitForSeconds(0.1f);
        float reached;
        do
        {
            Fill += World.Random.Range(0f, 0.05f);
            reached = Fill;
            yield return new WaitForSeconds(World.Random.Range(0.001f, 0.02f));
        } while (reached < 0.9f);

        GameTracking.LoadingScene();
        World.Templates.Spawn("prefabs/GameManager");

        do
        {
            reached = Fill + 0.05f;
            Fill = reached;
            yield return new WaitForSeconds(World.Random.Range(0.01f, 0.1f));
        } while (reached < 1f);

        UpdateHeroSkin();
        var manager = GameManager.instance;
        if (manager is null)
        {
            World.Log.Error("the app manager template is missing; cannot leave the loading scene");
            yield break;
        }
        if (SaveLoadGame.I.getLevelComplete() <= 0) manager.OpenLevel(1);
        else manager.LoadScene("Menu");
    }

    /// <summary>Without a skin in use, owns and wears the first free skin that is not an advert reward.</summary>
    public void UpdateHeroSkin() => UpdateHeroSkinFor(GameManager.instance);

    internal static void UpdateHeroSkinFor(GameManager? manager)
    {
        var save = SaveLoadGame.I;
        if (save.getSkinHeroUsing() >= 0) return;
        var skins = manager?.heroSkinDatas ?? [];
        var free = skins.FirstOrDefault(s => s.value == 0 && s.type != HeroSkinTypeGet.Ads);
        if (free is null) return;
        save.setHeroSkinCanUsed(free.id);
        save.setSkinHeroUsing(free.id);
    }
}
