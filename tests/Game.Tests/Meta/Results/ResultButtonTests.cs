/*
 * Drives the buttons of the Win and Lose popups and checks what follows: the click, the scene that
 * opens, the advert asked for, the gold paid and what the save keeps. A test builds a ResultsStage
 * with a seeded save, then runs the real win or loss sequence through Won or Lost. Won returns
 * while the bars still move and the buttons are locked, so tests that need working buttons call
 * Settled as well. Sounds pile up until TakeSounds empties them, so it's called just before a tap
 * whose sound matters.
 */
using Fendrake;

namespace Hedgefire.Game.Tests.Meta.Results;

public class ResultButtonTests
{
    /// <summary>
    /// The active scene's name isn't enough. The popup lies over the stage, so on a replay "Level2"
    /// is active before the button is even pressed; waiting for both popups to unload shows that
    /// the move really happened.
    /// </summary>
    private static void WaitForScene(ResultsStage stage, string scene) =>
        stage.Host.StepUntil(() => stage.World.Scenes.ActiveSceneName == scene && !stage.World.Scenes.IsLoaded(ResultScenes.WinScene)
                                   && !stage.World.Scenes.IsLoaded(ResultScenes.LoseScene), 600);

    /// <summary>
    /// Won steps just 0.3 s past the popup's opening, which leaves the lock on. Half a second after
    /// the tap there must be no click, no advert, no change of scene and no load under way in
    /// GameManager.
    /// </summary>
    [Theory]
    [InlineData("NextButton")]
    [InlineData("ReplayButton")]
    [InlineData("HomeButton")]
    [InlineData("WatchRewardButton")]
    public void Taps_while_the_bars_animate_do_nothing_not_even_a_click(string button)
    {
        var stage = new ResultsStage(stage: 2, seed: s => s.setLevelComplete(1)).Won();
        Assert.True(stage.Win.lockButton);
        stage.TakeSounds();
        stage.Tap(button);
        stage.Host.StepSeconds(0.5f);
        Assert.DoesNotContain("Click", stage.TakeSounds());
        Assert.Null(stage.Ads.CurrentAd);
        Assert.Equal("Level2", stage.World.Scenes.ActiveSceneName);
        Assert.Null(GameManager.instance!.async);
    }

    /// <summary>
    /// Next stays in the track being played, so an arena win leads to "Arena3" and not to a level.
    /// It also raises GameManager.Level from 2 to 3, while Replay and Home leave it at 2.
    /// </summary>
    [Theory]
    [InlineData(TypeGame.type_1, "NextButton", "Level3", 3)]
    [InlineData(TypeGame.type_Arena, "NextButton", "Arena3", 3)]
    [InlineData(TypeGame.type_Dungeon, "NextButton", "Dungeon3", 3)]
    [InlineData(TypeGame.type_1, "ReplayButton", "Level2", 2)]
    [InlineData(TypeGame.type_1, "HomeButton", "Menu", 2)]
    public void Once_unlocked_the_buttons_click_and_move_on(TypeGame kind, string button, string scene, int stageAfter)
    {
        var stage = new ResultsStage(kind, stage: 2, seed: s => s.setLevelComplete(1)).Won().Settled();
        stage.TakeSounds();
        stage.Tap(button);
        Assert.Equal("Click", stage.TakeSounds().First());
        WaitForScene(stage, scene);
        Assert.Equal(scene, stage.World.Scenes.ActiveSceneName);
        Assert.Equal(stageAfter, GameManager.instance!.Level);
    }

    /// <summary>
    /// If both presses counted, the stage number would go from 2 to 4. The four seconds leave room
    /// for a second load to show itself before the scene is checked.
    /// </summary>
    [Fact]
    public void Two_presses_of_next_open_only_the_next_level()
    {
        var stage = new ResultsStage(stage: 2, seed: s => s.setLevelComplete(1)).Won().Settled();
        // Both land before the fade covers the screen (two buttons, or a press and a key, in one frame).
        stage.Win.Next();
        stage.Win.Next();
        stage.Host.StepSeconds(4f);
        Assert.Equal("Level3", stage.World.Scenes.ActiveSceneName);
        Assert.Equal(3, GameManager.instance!.Level);
    }

    [Fact]
    public void A_next_stage_that_cannot_be_opened_leaves_the_buttons_working()
    {
        // ResultsStage registers six scenes per track and sets the limits to 6. Raising maxArena
        // after that makes stage 7 look in range, so the failure comes from opening the scene and
        // not from reaching the last stage.
        var stage = new ResultsStage(TypeGame.type_Arena, stage: 6, seed: s => s.setLevelComplete(1)).Won().Settled();
        GameManager.instance!.maxArena = 10; // "Arena7" does not exist
        stage.Tap("NextButton");
        stage.Host.StepSeconds(1f);
        Assert.True(stage.World.Scenes.IsLoaded(ResultScenes.WinScene));
        stage.Tap("OkButton"); // the notice that the stage cannot be opened
        stage.Host.StepFrames(2);
        stage.Tap("HomeButton");
        WaitForScene(stage, "Menu");
        Assert.Equal("Menu", stage.World.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// The extra gold follows both kind and goal: 60 for clearing a level or dungeon, 100 for a
    /// level's boss, 200 in the arena, and 0 for the chest goal, where the button still works and
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(TypeGame.type_1, TypeWinGame.kill_all_enemy, 60)]
    [InlineData(TypeGame.type_1, TypeWinGame.kill_enemy_boss, 100)]
    [InlineData(TypeGame.type_Dungeon, TypeWinGame.kill_all_enemy, 60)]
    [InlineData(TypeGame.type_Arena, TypeWinGame.kill_all_enemy, 200)]
    [InlineData(TypeGame.type_1, TypeWinGame.chest_process, 0)]
    public void A_watched_advert_flies_extra_gold_in_and_one_closed_early_pays_nothing(TypeGame kind, TypeWinGame goal, int extra)
    {
        // Gold is read after Settled, when the win's own prize has landed, so a later difference
        // can come from the video alone.
        var stage = new ResultsStage(kind, goal, stage: 2, seed: s => s.setLevelComplete(1)).Won().Settled();
        int gold = stage.Gold;

        stage.Tap("WatchRewardButton");
        stage.FinishVideo(watched: false);
        Assert.Equal(gold, stage.Gold);

        stage.Tap("WatchRewardButton");
        stage.FinishVideo(watched: true);
        Assert.Equal(gold + extra, stage.Gold);
        Assert.True(stage.Win.watchRewardButton!.ActiveSelf); // it may be watched again
    }

    // Past the first ten levels interstitials may show: each button asks for its own advert placement.
    [Theory]
    [InlineData(true, "NextButton", "interstitial:Play")]
    [InlineData(true, "ReplayButton", "interstitial:Replay")]
    [InlineData(true, "HomeButton", "interstitial:Win")]
    [InlineData(true, "WatchRewardButton", "video:Win")]
    [InlineData(false, "ReplayButton", "interstitial:Replay")]
    [InlineData(false, "HomeButton", "interstitial:GameOver")]
    [InlineData(false, "SkipButton", "video:Lose")]
    public void Each_button_asks_for_its_advert_at_its_own_place(bool won, string button, string shown)
    {
        // The scripted service takes the place of the house adverts and lists what it's asked to
        // show. Stage 5 with twelve levels complete is a replay, yet interstitials show, because
        // the completed count is what is past ten.
        var sdk = new Services.ScriptedMediation();
        var stage = new ResultsStage(stage: 5, seed: s => s.setLevelComplete(12), extra: w => w.SetService<tovLib.IAdMediation>(sdk));
        if (won) stage.Won().Settled(); else stage.Lost();
        stage.Tap(button);
        // The advert is asked for once the overlay time has run, hence the wait. The list must
        // then hold exactly one entry, so a button that asked twice would fail too.
        stage.Host.StepSeconds(tovLib.GameAds.OverlaySeconds + 0.2f);
        Assert.Equal([shown], sdk.Shown);
    }

    // A tap aimed at the board as the Lose popup appears must not start a video and skip the level.
    [Fact]
    public void The_lose_popup_ignores_presses_in_its_opening_moment_and_keeps_skip_off_the_middle()
    {
        var sdk = new Services.ScriptedMediation();
        var stage = new ResultsStage(stage: 5, seed: s => s.setLevelComplete(12), extra: w => w.SetService<tovLib.IAdMediation>(sdk));
        var game = Fendrake.Game.Current(stage.World)!;
        // The loss is started by hand because Lost steps past OpeningShield.Seconds, and that
        // opening moment is what is tested here.
        game.StartCoroutine(game.YouLose());
        stage.Host.StepUntil(() => stage.Host.Find<Lose>() is not null, 300);
        stage.Host.StepFrames(1);

        // Every button is pressed at once: nothing answers.
        foreach (var name in new[] { "SkipButton", "ReplayButton", "HomeButton" })
            stage.Host.Tap(stage.World.Find(name)!.GetComponent<Hedgefire.Engine.RectTransform>()!.ScreenRect.Center);
        // An accepted press would need the overlay time before its advert appeared, so checking
        // any sooner would pass even if Skip had answered.
        stage.Host.StepSeconds(tovLib.GameAds.OverlaySeconds + 0.2f);
        Assert.Empty(sdk.Shown);
        Assert.NotNull(stage.Host.Find<Lose>());

        // Once it has opened, Skip answers.
        stage.Host.StepSeconds(OpeningShield.Seconds);
        // The middle band of the screen, where the board's islands were, holds no part of Skip.
        float h = stage.World.Screen.Height;
        // Skip must lie wholly within the top or bottom 30% of the screen: at a height of 1000 px,
        // no part of it may fall between 300 and 700.
        var skip = stage.World.Find("SkipButton")!.GetComponent<Hedgefire.Engine.RectTransform>()!.ScreenRect;
        Assert.True(skip.Y > h * 0.7f || skip.YMax < h * 0.3f, $"Skip at {skip.Y:0}..{skip.YMax:0} px reaches into the middle of a {h:0} px screen");
        stage.Tap("SkipButton");
        stage.Host.StepSeconds(tovLib.GameAds.OverlaySeconds + 0.2f);
        Assert.Equal(["video:Lose"], sdk.Shown);
    }

    /// <summary>
    /// Level3 is already the active scene under the popup, so this replay too is proved by the
    /// popup unloading.
    /// </summary>
    [Fact]
    public void The_lose_popup_names_the_level_and_replays_it()
    {
        var stage = new ResultsStage(stage: 3, seed: s => s.setLevelComplete(2)).Lost();
        Assert.Equal("Level 3", stage.Lose.levelText!.Content);
        Assert.Equal("lose", stage.Lose.heroSke!.CurrentClip);
        stage.Tap("ReplayButton");
        WaitForScene(stage, "Level3");
        Assert.Equal(3, GameManager.instance!.Level);
    }

    [Theory]
    [InlineData(TypeGame.type_1, "Level4")]
    [InlineData(TypeGame.type_Dungeon, "Dungeon4")]
    [InlineData(TypeGame.type_Arena, "Arena4")]
    public void Skipping_a_lost_stage_for_a_watched_advert_opens_the_next_without_completing_it(TypeGame kind, string next)
    {
        var stage = new ResultsStage(kind, stage: 3, seed: s => s.setLevelComplete(2)).Lost();
        stage.Tap("SkipButton");
        stage.FinishVideo(watched: false);
        Assert.Equal(ResultsStage.SceneOf(kind, 3), stage.World.Scenes.ActiveSceneName);

        // The same button is pressed again after the early close, which also shows that an
        // unfinished video leaves Skip usable.
        stage.Tap("SkipButton");
        stage.FinishVideo(watched: true);
        WaitForScene(stage, next);
        Assert.Equal(next, stage.World.Scenes.ActiveSceneName);
        var save = stage.Save;
        // Two completed levels is the seeded value. Had the skip counted as a win, the first
        // number would be 3, or the arena or dungeon count would be 1.
        Assert.Equal((2, 0, 0), (save.getLevelComplete(), save.getArenaComplete(), save.getDungeonComplete()));
    }

    [Fact]
    public void Lose_home_returns_to_the_menu()
    {
        var stage = new ResultsStage(stage: 3).Lost();
        stage.TakeSounds();
        stage.Tap("HomeButton");
        Assert.Equal("Click", stage.TakeSounds().First());
        WaitForScene(stage, "Menu");
        Assert.Equal("Menu", stage.World.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// The skeleton's skin is named by the saved number, so skin 3 is "3". ChangeSkinHero takes no
    /// argument: the new skin must be in the save before it's called.
    /// </summary>
    [Fact]
    public void The_win_hero_cheers_in_the_skin_in_use_and_is_redressed_after_a_gift()
    {
        var stage = new ResultsStage(seed: s => s.setSkinHeroUsing(3)).Won();
        var hero = stage.Win.heroSke!;
        Assert.Equal("win", hero.CurrentClip);
        Assert.Equal("3", hero.Skeleton.Skin);
        stage.Save.setSkinHeroUsing(4);
        stage.Win.ChangeSkinHero();
        Assert.Equal("4", hero.Skeleton.Skin);
    }
}
