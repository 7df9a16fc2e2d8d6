using Hedgefire.Engine;
using tovLib;

namespace Fendrake;

public sealed partial class Menu
{
    public void OpenSelectLevel()
    {
        Click();
        GameManager.instance?.LoadScene("Selectlevel");
    }

    public void OpenSelectLevelDungeon()
    {
        Click();
        GameManager.instance?.LoadScene("SelectlevelDungeon");
    }

    public void OpenHeroSkin()
    {
        Click();
        GameManager.instance?.LoadScene("HeroSkin");
    }

    public void OpenLuckySpin()
    {
        Click();
        if (OpenPopup("Spin")) HideObjectUnderPopup();
    }

    public void OpenAchievement()
    {
        Click();
        if (OpenPopup("Achievement")) HideObjectUnderPopup();
    }

    /// <summary>The settings popup is small; the menu stays visible around it.</summary>
    public void OpenSetting()
    {
        Click();
        OpenPopup("setting");
    }

    public void OpenDailyReward()
    {
        Click();
        if (OpenPopup("DailyReward")) HideObjectUnderPopup();
    }

    /// <summary>Opens the next arena stage; the arena's notice is spent once the player has gone for it.</summary>
    public void OpenArena()
    {
        _ = RemoteConfigGateway.FetchDataAsync();
        Click();
        if (GameManager.instance is not { } manager) return;
        manager.OpenArena(Saturating.Add(SaveLoadGame.I.getArenaComplete(), 1));
        manager.isShowArenaNotice = false;
        // A refused stage leaves the player here; the marker must not claim what the flag no longer says.
        ShowArenaNotice();
    }

    public void OpenDungeon()
    {
        _ = RemoteConfigGateway.FetchDataAsync();
        Click();
        if (GameManager.instance is not { } manager) return;
        // Past the last stage there is no next one to open: the door says the dungeon is cleared.
        if (DungeonCleared(SaveLoadGame.I, manager))
        {
            ShowMessageDungeonComplete();
            return;
        }
        manager.OpenDungeon(Saturating.Add(SaveLoadGame.I.getDungeonComplete(), 1));
        manager.isShowDungeonNotice = false;
        ShowDungeonNotice();
    }

    /// <summary>The big PLAY button: the next level, or the last one again once every level is done.</summary>
    public void OpenLevelWaitingComplete()
    {
        _ = RemoteConfigGateway.FetchDataAsync();
        Click();
        if (GameManager.instance is not { } manager) return;
        manager.OpenLevel(Math.Min(Saturating.Add(SaveLoadGame.I.getLevelComplete(), 1), manager.maxLevel));
    }

    private static void Click() => SFXManager.instance?.PlaySFX(Clip.Click);

    /// <summary>
    /// Opens a popup over the menu. A popup that is not in this build is refused with a message, so the menu is
    /// never left hidden under a popup that will not come.
    /// </summary>
    private bool OpenPopup(string sceneName)
    {
        if (GameManager.instance is not { } manager) return false;
        if (!World.Scenes.Exists(sceneName))
        {
            World.Log.Error($"popup '{sceneName}' cannot be opened: it does not exist");
            HudTemplates.ShowMessage(World, "This isn't available yet.");
            return false;
        }
        manager.LoadAdditiveScene(sceneName);
        return true;
    }
}
