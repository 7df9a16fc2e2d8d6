/*
 * Presses Escape on meta screens and checks where the player ends up. Popups loaded over the menu
 * are unloaded with the menu still active, full screens load the menu, and the menu itself ignores
 * the key.
 */
using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Meta.Menu;

namespace Hedgefire.Game.Tests.Meta;

/// <summary>The desktop's Escape key goes back from every meta screen as its own close button does.</summary>
public class EscapeBackTests
{
    [Theory]
    [InlineData("Spin")]
    [InlineData("DailyReward")]
    [InlineData("Achievement")]
    [InlineData("setting")]
    public void EscapeClosesAPopupOverTheMenu(string popup)
    {
        var stage = new MenuStage();
        stage.Manager.LoadAdditiveScene(popup);
        // The popup gets a second to open before the key is pressed.
        stage.Host.StepSeconds(1f);
        Assert.True(stage.World.Scenes.IsLoaded(popup));
        stage.Host.PressKey(Key.Escape);
        stage.Host.StepUntil(() => !stage.World.Scenes.IsLoaded(popup), maxFrames: 120);
        Assert.False(stage.World.Scenes.IsLoaded(popup));
        Assert.Equal("Menu", stage.World.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData("Selectlevel")]
    [InlineData("SelectlevelDungeon")]
    [InlineData("HeroSkin")]
    public void EscapeLeavesAFullScreenForTheMenu(string scene)
    {
        var stage = new MenuStage(scene);
        stage.Host.StepSeconds(0.5f);
        stage.Host.PressKey(Key.Escape);
        // Two frames let the key start the scene load before SettleLoad waits for it to end.
        stage.Host.StepFrames(2);
        stage.SettleLoad();
        Assert.Equal("Menu", stage.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void EscapeOnTheMenuItselfStaysOnTheMenu()
    {
        var stage = new MenuStage();
        stage.Host.PressKey(Key.Escape);
        // Half a second or so of frames would reveal a scene change set off late by the key.
        stage.Host.StepFrames(30);
        Assert.Equal("Menu", stage.World.Scenes.ActiveSceneName);
    }
}
