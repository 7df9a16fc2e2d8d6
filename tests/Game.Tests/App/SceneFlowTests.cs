/*
 * Runs the game's scene changes headless, from start-up through fades, stage tracks, refusals and
 * popups. GameManager.instance takes the requests, fades to black, switches the scene and fades
 * back, so tests step frames until faderObj is inactive before they judge the result. A fresh
 * store starts into Level1 and one with a completed level starts into the menu, which is why some
 * tests seed the store first. Popups load additively over the active scene and need no such
 * switch.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.App;

public class SceneFlowTests
{
    [Fact]
    public void A_fresh_install_fills_the_bar_and_opens_level_one_wearing_the_first_free_skin()
    {
        var host = TestGame.Create();
        host.OpenScene(GameSetup.StartScene);
        var bar = host.Find<Loading>()!.processBar!;
        var fills = new List<float>();
        host.StepUntil(() =>
        {
            // The bar is destroyed along with the loading scene, so from then on 1 is recorded
            // instead of reading a dead object.
            fills.Add(bar.IsAlive ? bar.FillAmount : 1f);
            return host.World.Scenes.ActiveSceneName == "Level1";
        }, maxFrames: 1200);

        Assert.Equal(fills.OrderBy(f => f), fills);   // the bar only fills
        Assert.Equal(1f, fills[^1]);
        Assert.Equal(1, GameManager.instance!.Level);
        var save = SaveLoadGame.I;
        // Free means a price of 0 and not unlocked by watching ads; the first such skin in list
        // order is both put on and added to the usable ones.
        var firstFree = GameManager.instance.heroSkinDatas.First(s => s.value == 0 && s.type != HeroSkinTypeGet.Ads);
        Assert.Equal(firstFree.id, save.getSkinHeroUsing());
        Assert.Equal([firstFree.id], save.getHeroSkinCanUsed());
    }

    // The name on the loading screen and on the menu is one and the same form.
    [Fact]
    public void The_loading_screen_and_the_menu_write_the_game_name_alike()
    {
        var store = new MemoryStore();
        // One completed level makes the start lead to the menu; a fresh store would go to Level1
        // and the wait below would never see the menu.
        store.SetInt("l_c", 1);
        var host = TestGame.Create(store: store);
        host.OpenScene(GameSetup.StartScene);
        host.StepFrames(1);
        string Title(string canvas) => host.World.Find(canvas)!.GetComponentsInChildren<Text>().First(t => t.GameObject.Name == "Title").Content;
        string loading = Title("LoadingCanvas");
        host.StepUntil(() => host.World.Scenes.ActiveSceneName == "Menu", maxFrames: 1200);
        Assert.Equal(loading, Title("MenuCanvas"));
    }

    [Fact]
    public void After_a_completed_level_the_app_starts_into_the_menu_and_keeps_the_chosen_skin()
    {
        var store = new MemoryStore();
        store.SetInt("l_c", 1);
        // With a skin already chosen, the start must not hand out the first free one, so 3 stays
        // and the list of usable skins stays empty.
        store.SetInt("s_k_i_n_h_e_r_o_u_s_i_n_g", 3);
        var host = TestGame.Started(store: store);
        Assert.Equal("Menu", host.World.Scenes.ActiveSceneName);
        Assert.Equal(3, SaveLoadGame.I.getSkinHeroUsing());
        Assert.Empty(SaveLoadGame.I.getHeroSkinCanUsed());
    }

    [Fact]
    public void A_new_scene_is_never_visible_before_the_fader_is_fully_black()
    {
        var host = TestGame.Started();
        var manager = GameManager.instance!;
        manager.LoadScene("Level2");
        float darkestBeforeSwitch = 0;
        int frames = host.StepUntil(() =>
        {
            // The alpha is sampled only while the old scene is still active, so the maximum is how
            // dark the screen was just before the switch.
            if (host.World.Scenes.ActiveSceneName != "Level2") darkestBeforeSwitch = MathF.Max(darkestBeforeSwitch, manager.faderImg!.Color.A);
            return !manager.faderObj!.ActiveSelf;
        }, maxFrames: 300);

        Assert.True(darkestBeforeSwitch >= 1f, $"the new scene appeared when the fader had only reached alpha {darkestBeforeSwitch}");
        // At 60 frames a second that is 60 + 42 = 102 frames; the range leaves a little room for
        // the steps between.
        Assert.InRange(frames, 100, 110); // about 1 s to black and 0.7 s back to 0.3
        Assert.Equal("Level2", manager.CurrentSceneName);
    }

    /// <summary>
    /// The next stage opens only while the current one is below the track's maximum: 2 of 18 leads
    /// to Level3, 18 of 18 to the menu. A number already past the end, such as arena 5 of 1, also
    /// leads to the menu.
    /// </summary>
    [Theory]
    [InlineData("level", 18, 18, "Menu")]
    [InlineData("level", 2, 18, "Level3")]
    [InlineData("arena", 1, 1, "Menu")]
    [InlineData("arena", 5, 1, "Menu")]
    [InlineData("arena", 1, 2, "Arena2")]
    [InlineData("dungeon", 1, 1, "Menu")]
    public void Opening_the_next_stage_past_the_end_of_a_track_returns_to_the_menu(string track, int level, int max, string expected)
    {
        var host = TestGame.Started();
        var m = GameManager.instance!;
        m.LoadScene("Level1");
        // The first load has to finish, fader included, or the later wait on the same fader could
        // be answered by the wrong load.
        host.StepUntil(() => !m.faderObj!.ActiveSelf && host.World.Scenes.ActiveSceneName == "Level1", 300);
        m.Level = level;
        // All three maximums get the same value, so each row works for whichever track it names.
        m.maxLevel = m.maxArena = m.maxDungeon = max;
        if (track == "level") m.OpenNextLevel();
        else if (track == "arena") m.OpenNextArena();
        else m.OpenNextDungeon();
        host.StepUntil(() => !m.faderObj!.ActiveSelf, 300);
        Assert.Equal(expected, host.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_return_to_the_menu_ignores_repeats_while_it_loads_and_while_in_the_menu()
    {
        var store = new MemoryStore();
        var host = TestGame.Started(store: store);           // fresh: in Level1
        var m = GameManager.instance!;
        var loads = new List<string>();
        // Subscribed after start-up, so the load of Level1 is not in the list and a single Menu
        // entry is the whole expected result.
        host.World.Scenes.SceneLoaded += (s, _) => loads.Add(s.Name);

        m.ReturnToMenu();
        Assert.True(m.isReturning);
        host.StepFrames(10);
        // Ten frames in, the fade is still running and isReturning is set, so this second call
        // must be dropped.
        m.ReturnToMenu();
        host.StepUntil(() => !m.faderObj!.ActiveSelf, 300);
        Assert.False(m.isReturning);
        m.ReturnToMenu();
        // Longer than a full fade of about 102 frames, so a wrongly accepted third call would have
        // time to load the menu again.
        host.StepFrames(120);

        Assert.Equal(["Menu"], loads);
    }

    [Fact]
    public void Returning_to_the_menu_mid_fade_abandons_the_level_load()
    {
        var host = TestGame.Started();
        var m = GameManager.instance!;
        m.LoadScene("Level2");
        // Twenty frames is a third of a second, well inside the one second to black, so Level2 has
        // been requested but not switched to yet.
        host.StepFrames(20);
        m.ReturnToMenu();
        host.StepUntil(() => !m.faderObj!.ActiveSelf, 300);
        // The extra two seconds would let the abandoned load surface if it were only delayed.
        host.StepFrames(120);
        Assert.Equal("Menu", host.World.Scenes.ActiveSceneName);
        Assert.False(host.World.Scenes.IsLoaded("Level2"));
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_one_log_line_and_no_fade()
    {
        var host = TestGame.Started();
        var m = GameManager.instance!;
        string? refused = null;
        m.SceneRefused += n => refused = n;
        // OpenLevel builds the scene name from the number, and Level99 is not registered. The
        // refusal is raised as an event, before any fade begins.
        m.OpenLevel(99);
        host.StepFrames(5);
        Assert.Equal("Level99", refused);
        Assert.False(m.faderObj!.ActiveSelf);
        Assert.Equal("Level1", host.World.Scenes.ActiveSceneName);
        Assert.Single(host.Log.Lines, l => l.Message.Contains("Level99"));
        Assert.NotNull(host.Find<MessageDialog>());                  // the player is told, and stays put
        // A refusal must not leave the manager stuck as if a load were running, so a normal return
        // to the menu has to work afterwards.
        m.ReturnToMenu();
        host.StepUntil(() => host.World.Scenes.ActiveSceneName == "Menu", 300);
    }

    [Fact]
    public void A_scene_the_gate_refuses_is_not_loaded_and_writes_nothing()
    {
        var store = new MemoryStore();
        var host = TestGame.Started(store: store, extra: w =>
        {
            // A gate check returns the problem as text to refuse a scene, or null to let it pass.
            // The gate is set as a service on the world through the start-up hook.
            var gate = new SceneGate();
            gate.Add(name => name == "Level2" ? "levels/Level2.json: nodes[0]: broken" : null);
            w.SetService(gate);
        });
        host.StepSeconds(2); // let the running level finish its own start-up writes
        // The whole store is compared, not single keys, so any write made on the way to the
        // refused level, such as marking it opened, would be caught.
        var before = store.Snapshot();
        GameManager.instance!.OpenLevel(2);
        host.StepFrames(120);
        Assert.Equal("Level1", host.World.Scenes.ActiveSceneName);
        Assert.Equal(1, GameManager.instance.Level); // still the level the player is on
        Assert.Equal(before, store.Snapshot());
        Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("levels/Level2.json: nodes[0]: broken"));
    }

    [Fact]
    public void Of_two_managers_only_the_first_survives_scene_changes()
    {
        var host = TestGame.Started();
        var first = GameManager.instance!;
        // The second manager has to remove itself within a frame and leave the static instance on
        // the first. The sound manager is counted too, since a duplicate must not survive
        // alongside.
        var second = host.World.Templates.Spawn("prefabs/GameManager")!;
        host.StepFrames(1);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, GameManager.instance);
        Assert.Single(host.FindAll<GameManager>());
        Assert.Single(host.FindAll<SFXManager>());
    }

    [Fact]
    public void Additive_popups_load_over_the_scene_and_are_named_current()
    {
        var host = TestGame.Started();
        var m = GameManager.instance!;
        m.LoadAdditiveScene("setting");
        host.StepFrames(2);
        Assert.True(host.World.Scenes.IsLoaded("setting"));
        // The popup becomes the manager's current scene while the engine's active scene stays
        // Level1, so the two names differ as long as a popup is open.
        Assert.Equal("setting", m.CurrentSceneName);
        Assert.Equal("Level1", host.World.Scenes.ActiveSceneName);
        m.UnloadAdditiveScene("setting");
        host.StepFrames(2);
        Assert.False(host.World.Scenes.IsLoaded("setting"));
    }

    [Fact]
    public void Escape_closes_the_popup_on_top_and_does_nothing_without_one()
    {
        var host = TestGame.Started();
        var m = GameManager.instance!;
        // No popup is open yet, so this first press must leave the level as it is.
        host.PressKey(Key.Escape);
        host.StepFrames(2);
        Assert.Equal("Level1", host.World.Scenes.ActiveSceneName);

        m.LoadAdditiveScene("setting");
        // Half a second for the popup to load and settle before Escape is pressed. The wait after
        // it allows for a close that takes several frames.
        host.StepFrames(30);
        host.PressKey(Key.Escape);
        host.StepUntil(() => !host.World.Scenes.IsLoaded("setting"), maxFrames: 120);
        Assert.False(host.World.Scenes.IsLoaded("setting"));
        Assert.Equal("Level1", host.World.Scenes.ActiveSceneName);
    }
}
