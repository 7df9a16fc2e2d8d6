/*
 * Exercises the debug panel on the menu stage: whether it exists, how it lives through scene
 * changes, and what its buttons do to progress, the clock and the active scene. CheatStage turns
 * the panel on only when debug is passed as true. The last test uses the cheat popup instead,
 * opening a level from it and playing that level to its recorded win.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Debug.Tools;

public class DebugPanelTests
{
    [Fact]
    public void Without_the_debug_option_a_player_never_meets_the_panel()
    {
        var c = new CheatStage();
        Assert.Null(c.Host.Find<DebugGame>());
        Assert.Null(c.World.Find("DebugButton"));
    }

    [Fact]
    public void The_panel_survives_scene_changes_and_is_never_doubled()
    {
        var c = new CheatStage(debug: true);
        Assert.NotNull(c.World.Find("DebugButton"));
        Assert.Null(c.World.Find("DebugPanel"));

        // Two loads, out to level select and back, so the panel has to outlive the menu scene it
        // was first seen in.
        c.Stage.Manager.LoadScene("Selectlevel");
        c.Stage.SettleLoad();
        c.Stage.Manager.ReturnToMenu();
        c.Stage.SettleLoad();
        // A second app manager (and so a second panel) built on purpose gives way to the first.
        c.World.Templates.Spawn("prefabs/GameManager");
        // The spare panel gets two frames to remove itself before the count.
        c.Host.StepFrames(2);
        Assert.Single(c.Host.FindAll<DebugGame>());
        Assert.Equal("Menu", c.World.Scenes.ActiveSceneName);

        // The button and the panel replace each other: opening removes the button, and Escape
        // brings it back.
        c.Tap("DebugButton");
        Assert.NotNull(c.World.Find("DebugPanel"));
        Assert.Null(c.World.Find("DebugButton"));
        c.Host.PressKey(Key.Escape);
        c.Host.StepFrames(2);
        Assert.Null(c.World.Find("DebugPanel"));
        Assert.NotNull(c.World.Find("DebugButton"));
    }

    [Fact]
    public void The_level_editor_opens_from_the_panel()
    {
        var c = new CheatStage(debug: true);
        c.Tap("DebugButton");
        c.Tap("LevelEditorButton");
        c.Host.StepUntil(() => c.World.Scenes.ActiveSceneName == LevelEditorScenes.Scene && c.Host.Find<LevelEditor>() is not null, 600);
        Assert.Null(c.World.Find("DebugPanel"));
        // A new level holds a single node, the start.
        Assert.Single(c.Host.Find<LevelEditor>()!.Level.Nodes);
    }

    [Fact]
    public void The_progress_buttons_reset_levels_clear_hints_and_open_every_level()
    {
        // The level and hint values are seeded so that the missing keys below show a removal and
        // not an untouched store.
        var c = new CheatStage(debug: true, store: s => { s.setLevelComplete(3); s.setHintOpen(2); }, manager: m => m.maxLevel = 8);
        c.Tap("DebugButton");
        c.Tap("ClearHintButton");
        Assert.False(c.World.Store.HasKey("h_o"));
        c.Tap("ResetLevelButton");
        Assert.False(c.World.Store.HasKey("l_c"));
        c.Tap("OpenAllLevelButton");
        Assert.Equal(8, c.Stored("l_c"));
    }

    /// <summary>
    /// Each press moves the debug clock 24 hours. One press leaves 23 of the wheel's 47 hours to
    /// wait, while two make 48 and pass its end; the daily gift is ready after either.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Next_day_pressed_twice_makes_the_wheel_and_the_calendar_act_as_if_two_days_had_passed(int presses, bool freeSpin)
    {
        var c = new CheatStage(debug: true);
        // The SaveLoadGame and DailyReward calls below are static and take no world, so this world
        // is made current first.
        c.World.MakeCurrent();
        // Just claimed today's gift; the wheel's wait ends 47 hours from now.
        SaveLoadGame.setLastRewardTime(MetaClock.Now(c.World).ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        SaveLoadGame.setTimeEndCoolDownSpin(MetaClock.FormatCooldown(MetaClock.Now(c.World) + TimeSpan.FromHours(47)));
        Assert.False(DailyReward.CanShow());

        c.Tap("DebugButton");
        for (int i = 0; i < presses; i++) c.Tap("NextDayButton");
        c.World.MakeCurrent();
        Assert.Equal(24 * presses, SaveLoadGame.getDebugTime());
        Assert.True(DailyReward.CanShow());

        c.Tap("CloseButton");
        // The menu is loaded again so that the wheel's notice is judged against the moved clock.
        c.Stage.Manager.ReloadScene();
        c.Stage.SettleLoad();
        Assert.Equal(freeSpin, c.Stage.Lit(c.Stage.Menu.luckySpinNotice));
    }

    [Fact]
    public void A_level_opened_from_the_popup_is_played_and_recorded_as_that_level()
    {
        var c = new CheatStage();
        c.OpenPopup();
        c.Host.StepFrames(1);
        c.Type("FieldLevelTest", "2");
        c.Tap("LevelTestButton");
        c.Host.StepUntil(() => c.World.Scenes.ActiveSceneName == "Level2", 30);
        Assert.Equal(2, c.Stage.Manager.Level);

        c.Host.StepFrames(2);
        var host = c.Host;
        // Taps near the screen's edge until the tutorial finishes; the loop ends at once when the
        // level has none.
        for (int i = 0; i < 20 && host.Find<TutorialManager>() is { isFinish: false }; i++) host.Tap(new Vector2(host.World.Screen.Width / 2f, 40f));
        foreach (var id in LevelHint.Current(c.World)!.nodeIds)
        {
            host.TapWorld(c.World.Find("Node " + id)!.Transform.Position);
            host.StepFrames(2);
            // The next node is tapped only when the game takes touches again. The game over test
            // ends the wait on a loss, which then fails at the wait for Win.
            host.StepUntil(() => host.Find<Fendrake.Game>()!.IsCanTouch || GameManager.instance!.gameOver, maxFrames: 900);
        }
        c.Host.StepUntil(() => c.Host.Find<Win>() is not null, 900);
        c.Host.StepSeconds(3f);
        c.World.MakeCurrent();
        Assert.Equal(2, SaveLoadGame.I.getLevelComplete());
    }
}
