/*
 * Taps the menu's buttons and checks which scene opens and what happens to the menu beneath.
 * Covering popups load on top and hide the objects in ObjectsHideWhenHavePopup until
 * ShowObjectUnderPopup is called, while full screens replace the menu after a fade. Tests pass
 * Popups as the extra callback so that the scene names behind those buttons exist.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta.Menu;

public class MenuPopupTests
{
    /// <summary>Stand-ins for the popups, registered only where the real ones are not in this build.</summary>
    private static void Popups(World w)
    {
        foreach (var name in new[] { "Spin", "Achievement", "DailyReward", "HeroSkin" })
            if (!w.Scenes.Exists(name)) w.Scenes.Register(name, s => w.CreateObject(s.Name + " marker"));
    }

    [Theory]
    [InlineData("SpinButton", "Spin")]
    [InlineData("AchievementButton", "Achievement")]
    [InlineData("DailyGiftButton", "DailyReward")]
    public void Covering_popups_hide_the_menu_below_until_they_call_back(string button, string popup)
    {
        var stage = new MenuStage(extra: Popups);
        stage.Tap(button);
        // Popups load on top of the menu, so two frames do where a full screen needs SettleLoad.
        stage.Host.StepFrames(2);
        Assert.True(stage.World.Scenes.IsLoaded(popup));
        Assert.All(stage.Menu.ObjectsHideWhenHavePopup, go => Assert.False(go.ActiveSelf));
        Assert.Contains(stage.Host.Audio.Played, p => p.Clip == "Click");

        stage.Menu.ShowObjectUnderPopup();
        Assert.All(stage.Menu.ObjectsHideWhenHavePopup, go => Assert.True(go.ActiveSelf));
    }

    [Fact]
    public void The_settings_popup_leaves_the_menu_visible()
    {
        var stage = new MenuStage(extra: Popups);
        stage.Tap("SettingButton");
        stage.Host.StepFrames(2);
        Assert.True(stage.World.Scenes.IsLoaded("setting"));
        Assert.All(stage.Menu.ObjectsHideWhenHavePopup, go => Assert.True(go.ActiveSelf));
    }

    [Theory]
    [InlineData("LevelsButton", "Selectlevel")]
    [InlineData("SkinsButton", "HeroSkin")]
    public void Full_screens_replace_the_menu(string button, string scene)
    {
        var stage = new MenuStage(extra: Popups);
        stage.Tap(button);
        stage.SettleLoad();
        Assert.Equal(scene, stage.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Play_opens_the_next_level()
    {
        var stage = new MenuStage(store: s => s.setLevelComplete(2));
        stage.Tap("PlayButton");
        stage.SettleLoad();
        Assert.Equal("Level3", stage.World.Scenes.ActiveSceneName);
    }
}
