using System.Collections;
using System.Globalization;
using Hedgefire.Engine;
using tovLib;

namespace Fendrake;

/// <summary>
/// The hub between levels: the progress line, the idle king in the skin in use, the buttons to every other
/// screen and their notice markers. It keeps nothing between visits; everything is read from the store when
/// the scene starts. The popups over it call back into it when they close.
/// </summary>
public sealed partial class Menu : SingletonMono<Menu>
{
    /// <summary>The main-track progress line, "Level L/max".</summary>
    public Text? levelInfo;
    /// <summary>Parent of the message dialogs the menu opens.</summary>
    public Canvas? canvas;
    /// <summary>The idle king.</summary>
    public SkeletonGraphic? heroSke;

    public GameObject? achivementNotice;
    public GameObject? luckySpinNotice;
    public GameObject? dailyGiftNotice;
    public GameObject? arenaNotice;
    public GameObject? heroSkinNotice;
    public GameObject? dungeonNotice;

    /// <summary>The clips the idle king swings through; the last entry is never drawn.</summary>
    public List<string> attacks = [];

    public GameObject? arenaButtonActive;
    public GameObject? arenaButtonInactive;
    public GameObject? dungeonButtonActive;
    public GameObject? dungeonButtonInactive;

    /// <summary>Hidden while a popup covers the menu.</summary>
    public List<GameObject> ObjectsHideWhenHavePopup = [];
    /// <summary>The cheat panel, hidden until the hidden gesture opens it.</summary>
    public GameObject? ObjectCheat;

    protected override void Start()
    {
        var save = SaveLoadGame.I;
        var manager = GameManager.instance;

        if (levelInfo is not null && manager is not null)
            levelInfo.Content = ProgressLine(save.getLevelComplete(), manager.maxLevel);
        UpdateHeroSkin();
        StartCoroutine(IdleHero());
        SFXManager.instance?.PlayMusicSFX(Clip.HomeBackground);

        if (save.getLevelComplete() > 0) World.FindObjectOfType<TutorialManager>()?.FinishTutorial();

        SetArenaFaces(save, manager);
        if (DungeonCleared(save, manager))
        {
            dungeonButtonActive?.SetActive(false);
            dungeonButtonInactive?.SetActive(true);
        }
        StartCoroutine(Tracking());

        ShowAchievementNotice();
        ShowLuckySpinNotice();
        ShowDailyRewardNotice();
        ShowArenaNotice();
        ShowHeroSkinNotice();
    }

    /// <summary>"Level L/max" with L the next level to play, held at the last one once every level is done.</summary>
    public static string ProgressLine(int levelComplete, int maxLevel)
    {
        int next = Math.Min(Saturating.Add(levelComplete, 1), maxLevel);
        return "Level " + next.ToString(CultureInfo.InvariantCulture) + "/" + maxLevel.ToString(CultureInfo.InvariantCulture);
    }

    private void SetArenaFaces(SaveLoadGame save, GameManager? manager)
    {
        if (manager is null) return;
        if (save.getLevelComplete() < manager.levelActiveArena)
        {
            arenaButtonActive?.SetActive(false);
            arenaButtonInactive?.SetActive(true);
            // Not yet earned: the grey face is only a picture.
            if (arenaButtonInactive?.GetComponent<Button>() is { } locked)
            {
                locked.Interactable = false;
                locked.OnClick.RemoveAllListeners();
                locked.DestroySelf();
            }
            if (arenaButtonInactive is not null) LockHint.Add(arenaButtonInactive, LockHint.ArenaText(manager.levelActiveArena));
        }
        else if (save.getArenaComplete() < manager.maxArena)
        {
            arenaButtonActive?.SetActive(true);
            arenaButtonInactive?.SetActive(false);
        }
        else
        {
            // Every stage done: the grey face stays tappable (it congratulates the champion).
            arenaButtonActive?.SetActive(false);
            arenaButtonInactive?.SetActive(true);
        }
    }

    private IEnumerator IdleHero()
    {
        yield return new WaitForSeconds(1f);
        while (true)
        {
            if (heroSke is not null && attacks.Count > 0)
                heroSke.AnimationState.AddAnimation(0, attacks[World.Random.Range(0, attacks.Count - 1)], true, 0f);
            yield return new WaitForSeconds(World.Random.Range(2f, 4f));
        }
    }

    private static IEnumerator Tracking()
    {
        yield return new WaitForSeconds(1f);
        GameTracking.Menu();
        GameAds.ShowBanner();
    }

    /// <summary>Makes sure a skin is in use (the first free one that needs no video) and dresses the king in it.</summary>
    public void UpdateHeroSkin()
    {
        var save = SaveLoadGame.I;
        if (save.getSkinHeroUsing() < 0 && GameManager.instance is { } manager)
        {
            foreach (var skin in manager.heroSkinDatas)
            {
                if (skin.value != 0 || skin.type == HeroSkinTypeGet.Ads) continue;
                save.setHeroSkinCanUsed(skin.id);
                if (save.getSkinHeroUsing() < 0) save.setSkinHeroUsing(skin.id);
                break;
            }
        }
        MetaHero.Dress(heroSke, save.getSkinHeroUsing());
    }

    public void HideObjectUnderPopup()
    {
        foreach (var go in ObjectsHideWhenHavePopup) go?.SetActive(false);
    }

    public void ShowObjectUnderPopup()
    {
        foreach (var go in ObjectsHideWhenHavePopup) go?.SetActive(true);
    }

    /// <summary>True once every dungeon stage the game has (gamemanager.json's count) is cleared.</summary>
    public bool DungeonCleared(SaveLoadGame save, GameManager? manager) =>
        manager is { maxDungeon: > 0 } && World.Scenes.Exists("Dungeon1") && save.getDungeonComplete() >= manager.maxDungeon;

    /// <summary>The message of a cleared dungeon, over the menu.</summary>
    public void ShowMessageDungeonComplete()
    {
        var dialog = World.Templates.Spawn("prefabs/MessageDialog", parent: canvas?.Transform)?.GetComponent<MessageDialog>();
        dialog?.SetMessageText("Congratulations, you have cleared the dungeon");
    }

    /// <summary>The champion's message, over the menu.</summary>
    public void ShowMessageArenaComplete()
    {
        var dialog = World.Templates.Spawn("prefabs/MessageDialog", parent: canvas?.Transform)?.GetComponent<MessageDialog>();
        dialog?.SetMessageText("Congratulations, you are the champion");
    }

    /// <summary>Shows the cheat panel (opened by the hidden gesture).</summary>
    public void OpenCheat() => ObjectCheat?.SetActive(true);
}
