using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Keys;

/// <summary>The screens around the levels played by keys and by a gamepad: the focus reaches each button, presses it, and Esc / B goes back.</summary>
public class ScreenKeysTests
{
    /// <summary>Moves the focus with Tab (or the right shoulder) until it stands on <paramref name="name"/>.</summary>
    internal static void FocusOn(HeadlessHost host, string name, bool pad = false)
    {
        for (int i = 0; i < 40; i++)
        {
            if (host.World.Ui.Focus is { Visible: true, Focused: { } f } && f.GameObject.Name == name) return;
            if (pad) host.PadTap(PadButton.RightShoulder); else host.KeyTap(Key.Tab);
        }
        throw new Xunit.Sdk.XunitException($"the focus never reached '{name}' (it went over {string.Join(", ", host.World.Ui.Focus.Candidates.Select(c => c.GameObject.Name))})");
    }

    /// <summary>The app started and brought to its menu (a fresh profile opens the first level).</summary>
    internal static HeadlessHost AtMenu(IKeyValueStore? store = null, Action<World>? extra = null)
    {
        var host = TestGame.Started(store: store, extra: extra);
        GameManager.instance!.ReturnToMenu();
        host.StepUntil(() => host.World.Scenes.ActiveSceneName == "Menu" && GameManager.instance is { faderObj.ActiveSelf: false }, 600);
        host.StepSeconds(1f);
        return host;
    }

    [Fact]
    public void The_menu_starts_its_focus_on_play_and_enter_there_opens_the_level()
    {
        var host = AtMenu();
        Assert.Equal("Menu", host.World.Scenes.ActiveSceneName);
        host.KeyTap(Key.Down);
        Assert.Equal("PlayButton", host.World.Ui.Focus.Focused?.GameObject.Name);
        host.KeyTap(Key.Enter);
        host.StepUntil(() => host.World.Scenes.ActiveSceneName == "Level1", 600);
    }

    // Each button of the menu that opens a screen over it, and the scene it opens; Esc or B brings the menu back.
    public static TheoryData<string, string, bool> MenuButtons() => new()
    {
        { "SettingButton", "setting", false }, { "SpinButton", "Spin", true }, { "DailyGiftButton", "DailyReward", false },
        { "AchievementButton", "Achievement", true }, { "SkinsButton", "HeroSkin", false }, { "LevelsButton", "Selectlevel", true },
    };

    [Theory]
    [MemberData(nameof(MenuButtons))]
    public void Each_menu_button_opens_its_screen_from_the_keys_and_esc_or_b_comes_back(string button, string scene, bool pad)
    {
        var host = AtMenu();
        var opened = new List<string>();
        host.World.Scenes.SceneLoaded += (s, _) => opened.Add(s.Name);
        FocusOn(host, button, pad);
        if (pad) host.PadTap(PadButton.A); else host.KeyTap(Key.Space);
        host.StepUntil(() => opened.Contains(scene) && GameManager.instance is { faderObj.ActiveSelf: false }, 600);
        host.StepSeconds(1f);
        // The new screen has the focus now, on one of its own buttons.
        host.KeyTap(Key.Tab);
        Assert.NotNull(host.World.Ui.Focus.Focused);
        Assert.NotEqual("MenuCanvas", host.World.Ui.Focus.Scope?.GameObject.Name);

        if (pad) host.PadTap(PadButton.B); else host.KeyTap(Key.Escape);
        host.StepUntil(() => !host.World.Scenes.IsLoaded(scene) && host.World.Scenes.ActiveSceneName == "Menu" && GameManager.instance is { faderObj.ActiveSelf: false }, 600);
    }

    [Fact]
    public void Keys_in_a_level_leave_the_hud_alone_and_esc_pauses_rather_than_going_home()
    {
        var host = AtMenu();
        GameManager.instance!.OpenLevel(5);
        host.StepUntil(() => Fendrake.Game.Current(host.World) is not null && GameManager.instance is { faderObj.ActiveSelf: false }, 600);
        host.KeyTap(Key.Tab);
        host.KeyTap(Key.Enter);
        host.StepFrames(5);
        Assert.Null(host.World.Ui.Focus.Focused);
        Assert.Equal("Level5", host.World.Scenes.ActiveSceneName);
        host.KeyTap(Key.Escape);
        host.StepFrames(30);
        Assert.True(PauseMenu.IsPaused(host.World));
        Assert.Equal("ResumeButton", host.World.Ui.Focus.Focused?.GameObject.Name);
    }
}
