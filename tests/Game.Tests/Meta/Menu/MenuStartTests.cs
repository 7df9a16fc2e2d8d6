/*
 * Checks what the main menu shows and does when it opens: the progress line, Play, the arena and
 * dungeon doors, the idle king, the worn skin, the tutorial, the banner and the cheat panel.
 * MenuStage puts progress into the store and limits on the manager before the menu's first frames,
 * and the menu picks its texts and faces from them. The tests then tap by object name or call the
 * menu's methods. When a level should open they settle the load before reading the scene; when the
 * player should stay, they check that the menu is still active, often with a MessageDialog.
 */
using Fendrake;
using Hedgefire.Engine;
using tovLib;

namespace Hedgefire.Game.Tests.Meta.Menu;

public class MenuStartTests
{
    /// <summary>
    /// The number is the completed count plus one, held at the track length: 3 gives 4, while 8
    /// gives 9 and 40 gives 41, both held to 8.
    /// </summary>
    [Theory]
    [InlineData(0, 8, "Level 1/8")]
    [InlineData(3, 8, "Level 4/8")]
    [InlineData(8, 8, "Level 8/8")]
    [InlineData(40, 8, "Level 8/8")] // more than the track holds (debug tools) still reads as the last level
    public void The_progress_line_names_the_next_level_held_at_the_last(int complete, int max, string line)
    {
        var stage = new MenuStage(store: s => s.setLevelComplete(complete), manager: m => m.maxLevel = max);
        Assert.Equal(line, stage.Menu.levelInfo!.Content);
        Assert.Contains(line, stage.Host.DrawnTexts);
    }

    [Fact]
    public void Play_with_every_level_done_opens_the_last_level_again()
    {
        // With 8 of 8 done there is no ninth level to open, so Play has to fall back on the last
        // one.
        var stage = new MenuStage(store: s => s.setLevelComplete(8), manager: m => m.maxLevel = 8);
        stage.Tap("PlayButton");
        stage.SettleLoad();
        Assert.Equal("Level8", stage.World.Scenes.ActiveSceneName);
        Assert.Equal(8, stage.Manager.Level);
    }

    /// <summary>
    /// Below level 4 the arena is locked and its grey face has no button. From 4 on the active face
    /// shows until both arenas are done, as in the row with 1 of 2. At 2 of 2 the grey face
    /// returns, now tappable.
    /// </summary>
    [Theory]
    // level complete, arena complete (levelActiveArena 4, maxArena 2) -> active face, inactive face, inactive face tappable
    [InlineData(3, 0, false, true, false)]
    [InlineData(4, 0, true, false, true)]
    [InlineData(9, 1, true, false, true)]
    [InlineData(9, 2, false, true, true)]
    public void The_arena_button_shows_the_face_for_the_players_progress(int levels, int arenas, bool active, bool inactive, bool inactiveTappable)
    {
        var stage = new MenuStage(store: s => { s.setLevelComplete(levels); s.setArenaComplete(arenas); },
                                  manager: m => { m.levelActiveArena = 4; m.maxArena = 2; });
        var menu = stage.Menu;
        Assert.Equal(active, menu.arenaButtonActive!.ActiveSelf);
        Assert.Equal(inactive, menu.arenaButtonInactive!.ActiveSelf);
        // Tappable means that the face carries a Button, whether or not it is showing; in the
        // middle rows it is hidden and still has one.
        Assert.Equal(inactiveTappable, menu.arenaButtonInactive.GetComponent<Button>() is not null);
    }

    // The grey face before the arena is earned is no way in, but a press on it says what opens it.
    [Fact]
    public void A_press_on_the_locked_arena_says_what_opens_it_and_goes_nowhere()
    {
        var stage = new MenuStage(store: s => s.setLevelComplete(1), manager: m => m.levelActiveArena = 4);
        // With no Button on the face, the answer to the press has to come by another route. The
        // tap below sends a pointer press to the centre of the object, so it does not need one
        // either.
        Assert.Null(stage.World.Find("ArenaButtonInactive")!.GetComponent<Button>());
        stage.Tap("ArenaButtonInactive");
        stage.Host.StepFrames(5);
        // The number in the message is the manager's levelActiveArena, set to 4 above.
        Assert.Equal("Beat level 4 to open the arena!", stage.Host.Find<MessageDialog>()!.messageText!.Content);
        Assert.Contains(stage.Host.DrawnTexts, t => t.Contains("open the arena"));
        Assert.Equal("Menu", stage.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_champion_taps_the_grey_arena_face_and_is_congratulated()
    {
        // One arena done out of one makes the player the champion, which brings up the grey face.
        var stage = new MenuStage(store: s => { s.setLevelComplete(8); s.setArenaComplete(1); }, manager: m => m.maxArena = 1);
        stage.Tap("ArenaButtonInactive");
        var dialog = stage.Host.Find<MessageDialog>();
        Assert.NotNull(dialog);
        Assert.Equal("Congratulations, you are the champion", dialog.messageText!.Content);
        Assert.Contains(stage.Host.DrawnTexts, t => t.Contains("champion"));

        stage.Tap("OkButton");
        stage.Host.StepFrames(1);
        Assert.Null(stage.Host.Find<MessageDialog>());
    }

    [Fact]
    public void After_the_last_dungeon_stage_the_door_congratulates_instead_of_failing_to_open_a_stage()
    {
        // As many stages as the game's own data says, whatever that is.
        int stages = GameContent.Read<GameManagerData>("data/gamemanager.json").maxDungeon;
        var stage = new MenuStage(store: s => { s.setLevelComplete(8); s.setDungeonComplete(stages); });
        // The seeded count means "all done" only if the manager took its limit from the same data,
        // so that is checked first.
        Assert.Equal(stages, stage.Manager.maxDungeon);
        // A door that cannot be found and one that is not active both count as hidden.
        Assert.False(stage.World.Find("DungeonButton")?.ActiveInHierarchy ?? false);
        stage.Tap("DungeonButtonInactive");
        Assert.Equal("Congratulations, you have cleared the dungeon", stage.Host.Find<MessageDialog>()!.messageText!.Content);
        stage.Tap("OkButton");
        stage.Host.StepFrames(1);

        stage.Menu.OpenDungeon(); // a press that reaches the open door's handler all the same
        stage.Host.StepFrames(30);
        Assert.Equal("Menu", stage.World.Scenes.ActiveSceneName);
        Assert.NotNull(stage.Host.Find<MessageDialog>());
        // An attempt to open a stage past the last one would be expected to leave an error in the
        // log.
        Assert.DoesNotContain(stage.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void An_arena_with_no_stages_yet_shows_its_grey_face_and_says_it_opens_soon()
    {
        // With no arenas, 0 done of 0 would also pass for a finished track, so the empty case must
        // be told apart from the champion's.
        var stage = new MenuStage(store: s => s.setLevelComplete(8), manager: m => m.maxArena = 0);
        Assert.False(stage.World.Find("ArenaButton")?.ActiveInHierarchy ?? false);
        stage.Tap("ArenaButtonInactive");
        Assert.Equal("The arena opens soon!", stage.Host.Find<MessageDialog>()!.messageText!.Content);
        Assert.Equal("Menu", stage.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_missing_arena_stage_leaves_the_player_on_the_menu_with_a_message()
    {
        // Arena 98 of 99 is next, and no such stage ships in this build.
        var stage = new MenuStage(store: s => { s.setLevelComplete(8); s.setArenaComplete(97); }, manager: m => m.maxArena = 99);
        // A recognisable number, so the check below can show that the failed attempt did not leave
        // 98 behind.
        stage.Manager.Level = 6;
        stage.Tap("ArenaButton");
        // No new scene is expected, so a fixed 90 frames gives the fade time to come and go.
        stage.Host.StepFrames(90);
        Assert.Equal("Menu", stage.World.Scenes.ActiveSceneName);
        Assert.False(stage.Manager.faderObj!.ActiveSelf);
        Assert.Equal(6, stage.Manager.Level);
        Assert.NotNull(stage.Host.Find<MessageDialog>());
        // The log has to name the stage that could not be opened.
        Assert.Contains(stage.Host.Log.Lines, l => l.Message.Contains("Arena98"));
        // The notice is spent, and its marker says so while the player is still here.
        Assert.False(stage.Manager.isShowArenaNotice);
        Assert.False(stage.Lit(stage.Menu.arenaNotice));
    }

    [Fact]
    public void An_open_arena_stage_is_loaded_with_its_number()
    {
        // With one arena done of three, the next is number 2, which must show in both the scene
        // name and the manager's level.
        var stage = new MenuStage(store: s => { s.setLevelComplete(8); s.setArenaComplete(1); }, manager: m => m.maxArena = 3);
        stage.Tap("ArenaButton");
        stage.SettleLoad();
        Assert.Equal("Arena2", stage.World.Scenes.ActiveSceneName);
        Assert.Equal(2, stage.Manager.Level);
    }

    /// <summary>
    /// The clips are picked at random, so several seeds are tried; a single run could miss the last
    /// clip by luck.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(23)]
    public void The_idle_king_never_swings_the_last_clip_of_his_list(ulong seed)
    {
        var stage = new MenuStage(seed: seed, draw: false);
        var hero = stage.Menu.heroSke!;
        // Pins down which clip is the last, so the exclusion checked below is about the right one.
        Assert.Equal("startAttack", stage.Menu.attacks[^1]);
        var played = new List<string>();
        // The handler is attached after the stage has run its first two frames, so it records only
        // clips started from here on.
        hero.AnimationState.Start += e => played.Add(e.Clip);

        stage.Host.StepSeconds(0.9f);
        Assert.Empty(played); // the first swing waits a second

        stage.Host.StepSeconds(150f);
        // At least one clip every five seconds; with only a few, the absence of the last clip
        // would prove little.
        Assert.True(played.Count >= 30, $"only {played.Count} clips in 150 s");
        Assert.DoesNotContain("startAttack", played);
        // Both sides are sorted because the order of play is random; what matters is that each of
        // the first three was seen and nothing else.
        Assert.Equal(stage.Menu.attacks.Take(3).Order(), played.Distinct().Order());
    }

    [Fact]
    public void Without_a_chosen_skin_the_first_free_skin_that_needs_no_video_is_worn()
    {
        // Skin 3 is free but needs a video, and 6 costs 50. Skin 2 is the first that fits, though
        // its type is diamond; 4 would fit too but comes later.
        var stage = new MenuStage(manager: m => m.heroSkinDatas =
        [
            new HeroSkinData { id = 3, value = 0, type = HeroSkinTypeGet.Ads },
            new HeroSkinData { id = 6, value = 50, type = HeroSkinTypeGet.golld },
            new HeroSkinData { id = 2, value = 0, type = HeroSkinTypeGet.diamond },
            new HeroSkinData { id = 4, value = 0, type = HeroSkinTypeGet.golld },
        ]);
        // -1 stands for no choice. The menu has already started by now, so the choice is cleared
        // and the update is called again.
        stage.Save.setSkinHeroUsing(-1);
        stage.Menu.UpdateHeroSkin();
        Assert.Equal(2, stage.Save.getSkinHeroUsing());
        // Wearing the default also adds it to the owned skins.
        Assert.Contains(2, stage.Save.getHeroSkinCanUsed());
        // The skeleton names its skins by the id written as text.
        Assert.Equal("2", stage.Menu.heroSke!.Skeleton.Skin);

        // A chosen skin is only worn, never replaced.
        stage.Save.setSkinHeroUsing(3);
        stage.Menu.UpdateHeroSkin();
        Assert.Equal(3, stage.Save.getSkinHeroUsing());
        Assert.Equal("3", stage.Menu.heroSke.Skeleton.Skin);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_menu_tutorial_ends_once_a_level_is_done(int levels, bool finished)
    {
        TutorialManager? tutorial = null;
        GameObject? overlay = null;
        // The hook is handed over when the game is created, so it is in place before the menu
        // scene loads and the tutorial can be added during that load.
        var stage = new MenuStage(store: s => s.setLevelComplete(levels), extra: w => w.Scenes.SceneLoaded += (scene, _) =>
        {
            if (scene.Name != "Menu") return;
            overlay = w.CreateObject("TutorialOverlay");
            // The component is built with its overlay already set, so the overlay is known from
            // the moment the component is added.
            tutorial = w.CreateObject("Tutorial").AddComponent(new TutorialManager { mainObject = overlay });
        });
        Assert.Equal(finished, tutorial!.isFinish);
        // Finishing must also hide the overlay; with no level done it stays up.
        Assert.Equal(!finished, overlay!.ActiveSelf);
        _ = stage;
    }

    [Fact]
    public void The_menu_reports_itself_and_asks_for_the_banner_a_second_in()
    {
        var stage = new MenuStage(store: s => s.setLevelComplete(12)); // past the level where adverts begin
        var ads = stage.World.GetService<IAdMediation>() as HouseAdMediation;
        stage.Host.StepSeconds(0.8f);
        // A missing ad service counts as no banner here, but the last check fails on null, so the
        // test cannot pass without one.
        Assert.False(ads?.IsBannerShown ?? false);
        stage.Host.StepSeconds(3f);
        Assert.True(ads?.IsBannerShown);
    }

    [Fact]
    public void The_cheat_panel_stays_hidden_until_opened()
    {
        var stage = new MenuStage();
        Assert.False(stage.Menu.ObjectCheat!.ActiveSelf);
        // The panel starts hidden, and this call alone must bring it up, with no frames stepped in
        // between.
        stage.Menu.OpenCheat();
        Assert.True(stage.Menu.ObjectCheat.ActiveSelf);
    }
}
