using System.Collections;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>
/// Debug scenes that open the menu with some progress and then press one of its buttons as the player would, so a
/// screenshot shows each screen reached from the menu: "MenuTourSpin", "MenuTourDaily", "MenuTourAchievement",
/// "MenuTourHeroes", "MenuTourLevels", "MenuTourSettings"; "MenuTourDailyClaim" also claims the day's gift;
/// "MenuTourCheat" makes the hidden gesture and presses Write with no password; "MenuTourDebug" (with --debug) opens the
/// debug panel.
/// </summary>
public sealed class MenuTour : Component
{
    private static readonly (string Scene, string[] Buttons)[] Stops =
    [
        ("MenuTourSpin", ["SpinButton"]), ("MenuTourDaily", ["DailyGiftButton"]), ("MenuTourAchievement", ["AchievementButton"]),
        ("MenuTourHeroes", ["SkinsButton"]), ("MenuTourLevels", ["LevelsButton"]), ("MenuTourSettings", ["SettingButton"]),
        ("MenuTourDailyClaim", ["DailyGiftButton", "ClaimButton"]),
        ("MenuTourCheat", ["CheatLeft", "CheatCenter", "CheatRight", "OkButton"]), ("MenuTourDebug", ["DebugButton"]),
    ];

    /// <summary>The buttons pressed, one after another, by name.</summary>
    public string[] buttons = [];

    public static void Register(World world)
    {
        foreach (var (scene, buttons) in Stops)
            world.Scenes.Register(scene, _ =>
            {
                var save = SaveLoadGame.I;
                save.setLevelComplete(5);
                if (save.getGold() < 900) save.setGold(900);
                if (save.getDiamond() < 25) save.setDiamond(25);
                if (save.getDefeatGiantCount() < 3) save.setDefeatGiantCount(3);
                if (save.getSaveHostageCount() < 4) save.setSaveHostageCount(4);
                MenuView.Build(world);
                world.CreateObject("MenuTour").AddComponent(new MenuTour { buttons = buttons });
            });
    }

    protected override void Start() => StartCoroutine(Press());

    private IEnumerator Press()
    {
        // The tour lives in the menu's scene, so it keeps going while a popup is open over it.
        foreach (var name in buttons)
        {
            yield return new WaitForSeconds(0.8f);
            World.Find(name)?.GetComponent<Button>()?.Click();
        }
    }
}
