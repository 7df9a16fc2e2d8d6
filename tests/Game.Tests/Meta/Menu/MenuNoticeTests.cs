/*
 * Checks when the menu lights its markers for the daily gift, spin wheel, arena, hero skins,
 * achievements and dungeon. MenuStage sets the clock to a fixed noon, seeds the store and the
 * manager, and runs the menu's first frames, after which Lit tells whether a marker is active.
 * Tests that change a balance, the clock or a flag later call the matching Show method before they
 * read the marker again. Stored times are texts, so their format and what happens to unreadable
 * ones are covered too.
 */
using System.Globalization;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta.Menu;

public class MenuNoticeTests
{
    /// <summary>The wheel's stored end, in its pattern, 25 hours before the menu looked.</summary>
    private static void AssertRunOutCooldown(MenuStage stage)
    {
        // Exact parsing is itself a check, as it throws on text in any other pattern.
        var end = DateTime.ParseExact(SaveLoadGame.getTimeEndCoolDownSpin(), MetaClock.CooldownPattern, CultureInfo.InvariantCulture);
        // The end is counted back from the moment the menu looked, a little after noon. A look one
        // second late gives 24.9997 hours, and the lower bound allows about 36 seconds.
        Assert.InRange((MenuStage.Noon - end).TotalHours, 24.99, 25.0);
    }

    /// <summary>
    /// Costs nothing, so any balance covers it, yet the unlit cases below show that it does not
    /// light the notice.
    /// </summary>
    private static readonly HeroSkinData FreeSkin = new() { id = 0, value = 0, type = HeroSkinTypeGet.golld };

    [Fact]
    public void A_fresh_install_lights_the_daily_gift_spin_and_arena_but_nothing_that_needs_progress()
    {
        var stage = new MenuStage();
        var menu = stage.Menu;
        Assert.True(stage.Lit(menu.dailyGiftNotice));
        Assert.True(stage.Lit(menu.luckySpinNotice));
        Assert.True(stage.Lit(menu.arenaNotice));
        Assert.False(stage.Lit(menu.achivementNotice));
        Assert.False(stage.Lit(menu.heroSkinNotice));
        Assert.False(stage.Lit(menu.dungeonNotice)); // not computed at start-up
        // The first look starts the wheel's clock already run out, in the stored pattern.
        AssertRunOutCooldown(stage);
    }

    /// <summary>
    /// Having exactly the price is enough, and the other currency never fills in: 99 gold with 500
    /// diamonds does not reach 100 gold. An Ads skin stays dark even with 5000 of both.
    /// </summary>
    [Theory]
    [InlineData(HeroSkinTypeGet.golld, 100, 100, 0, true)]
    [InlineData(HeroSkinTypeGet.golld, 100, 99, 500, false)]
    [InlineData(HeroSkinTypeGet.diamond, 10, 0, 10, true)]
    [InlineData(HeroSkinTypeGet.diamond, 10, 5000, 9, false)]
    [InlineData(HeroSkinTypeGet.Ads, 1, 5000, 5000, false)]
    public void The_hero_skin_notice_asks_for_the_skins_own_currency(HeroSkinTypeGet type, int price, int gold, int diamond, bool lit)
    {
        var stage = new MenuStage(
            store: s => { s.setGold(gold); s.setDiamond(diamond); },
            manager: m => m.heroSkinDatas = [FreeSkin, new HeroSkinData { id = 4, value = price, type = type }]);
        Assert.Equal(lit, stage.Lit(stage.Menu.heroSkinNotice));
    }

    [Fact]
    public void An_owned_skin_never_lights_the_notice_and_new_balances_do_once_rechecked()
    {
        // Skin 4 is affordable but owned, and skin 5 costs diamonds the player does not have, so
        // neither may light the marker.
        var stage = new MenuStage(
            store: s => { s.setGold(1000); s.setHeroSkinCanUsed(4); },
            manager: m => m.heroSkinDatas = [FreeSkin, new HeroSkinData { id = 4, value = 300, type = HeroSkinTypeGet.golld },
                                             new HeroSkinData { id = 5, value = 20, type = HeroSkinTypeGet.diamond }]);
        Assert.False(stage.Lit(stage.Menu.heroSkinNotice));

        // As the spin popup does on closing after paying out diamonds.
        stage.Save.setDiamond(20);
        // This call works the marker out again from the new balance, which exactly meets the price
        // of skin 5.
        stage.Menu.ShowHeroSkinNotice();
        Assert.True(stage.Lit(stage.Menu.heroSkinNotice));
    }

    /// <summary>
    /// The claimed count picks the tier to compare with: 0 asks for 5 giants, 1 asks for 15, and 2
    /// is past the end of the two tiers, so even 999 giants light nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 4, false)] // below the first tier's request
    [InlineData(0, 5, true)]  // at it
    [InlineData(1, 14, false)]
    [InlineData(1, 15, true)]
    [InlineData(2, 999, false)] // every tier claimed: finished
    public void The_achievement_notice_lights_at_or_above_the_current_request(int claimedTier, int giants, bool lit)
    {
        // The dragon achievement stays at no kills, below its request of 3, so only the giants can
        // decide the result.
        var stage = new MenuStage(
            store: s => { s.setAchievementDefeatGiantLevel(claimedTier); s.setDefeatGiantCount(giants); },
            manager: m => m.achievementDatas =
            [
                new AchievementData { type = AchievementType.defeat_giant, achievementLevels = [new() { request = 5 }, new() { request = 15 }] },
                new AchievementData { type = AchievementType.slay_dragon, achievementLevels = [new() { request = 3 }] },
            ]);
        Assert.Equal(lit, stage.Lit(stage.Menu.achivementNotice));
    }

    [Fact]
    public void A_finished_achievement_does_not_hide_a_later_claimable_one()
    {
        // The finished achievement stands first in the list, so a search that stopped there would
        // miss the dragons, which have exactly the 3 they need.
        var stage = new MenuStage(
            store: s => { s.setAchievementDefeatGiantLevel(1); s.setDefeatGiantCount(50); s.setSlayDragonCount(3); },
            manager: m => m.achievementDatas =
            [
                new AchievementData { type = AchievementType.defeat_giant, achievementLevels = [new() { request = 5 }] },
                new AchievementData { type = AchievementType.slay_dragon, achievementLevels = [new() { request = 3 }] },
            ]);
        Assert.True(stage.Lit(stage.Menu.achivementNotice));
    }

    [Fact]
    public void The_spin_notice_waits_for_the_stored_cooldown_end_on_the_device_clock()
    {
        // The end is two and a half hours after the stage's noon. The setter is static, so the
        // store passed in is not used.
        var stage = new MenuStage(store: _ => SaveLoadGame.setTimeEndCoolDownSpin("2026-06-01 14:30:00,000"));
        var menu = stage.Menu;
        Assert.False(stage.Lit(menu.luckySpinNotice));

        stage.Host.Clock.Set(new DateTime(2026, 6, 1, 14, 29, 0));
        menu.ShowLuckySpinNotice();
        Assert.False(stage.Lit(menu.luckySpinNotice));

        // Reaching the end exactly counts as run out; a minute earlier did not.
        stage.Host.Clock.Set(new DateTime(2026, 6, 1, 14, 30, 0));
        menu.ShowLuckySpinNotice();
        Assert.True(stage.Lit(menu.luckySpinNotice));
        Assert.Equal("2026-06-01 14:30:00,000", SaveLoadGame.getTimeEndCoolDownSpin()); // a readable end is left alone
    }

    [Fact]
    public void The_debug_offset_moves_the_spin_clock_forward()
    {
        // The end is ten hours after noon, so a debug offset of 10 just reaches it while the
        // device clock stays where it was.
        var stage = new MenuStage(store: _ => SaveLoadGame.setTimeEndCoolDownSpin("2026-06-01 22:00:00,000"));
        Assert.False(stage.Lit(stage.Menu.luckySpinNotice));
        SaveLoadGame.setDebugTime(10);
        stage.Menu.ShowLuckySpinNotice();
        Assert.True(stage.Lit(stage.Menu.luckySpinNotice));
    }

    /// <summary>
    /// The marker needs a total of 24 hours. A claim 22 hours ago with an offset of 1 gives 22 + 1
    /// + 1 = 24 and lights it; 21 hours gives 23 and does not.
    /// </summary>
    [Theory]
    [InlineData(-23, 0, false)]
    [InlineData(-24, 0, true)]
    [InlineData(-22, 1, true)]  // the offset is added to the clock and once more to the span
    [InlineData(-21, 1, false)]
    [InlineData(30, 0, true)]   // a claim time ahead of the clock counts by its distance
    public void The_daily_gift_notice_wants_a_whole_day_since_the_last_claim(int hoursFromNow, int debugHours, bool lit)
    {
        var stage = new MenuStage(store: _ =>
        {
            SaveLoadGame.setLastRewardTime(MetaClock.FormatClaim(MenuStage.Noon.AddHours(hoursFromNow)));
            SaveLoadGame.setDebugTime(debugHours);
        });
        Assert.Equal(lit, stage.Lit(stage.Menu.dailyGiftNotice));
    }

    /// <summary>
    /// The extremes matter because int.MinValue has no positive counterpart, and adding or
    /// subtracting hours near either end can overflow.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    [InlineData(-2147483000)]
    public void A_stored_debug_offset_beyond_any_date_is_held_to_ten_years_and_every_calendar_screen_opens(int hours)
    {
        var stage = new MenuStage(store: _ => SaveLoadGame.setDebugTime(hours));
        // The debug offset is read through statics, which work on the current world.
        stage.World.MakeCurrent();
        // Only the sign of the stored number survives: both negative cases end at the same lower
        // limit.
        Assert.Equal(TimeSpan.FromHours(Math.Sign(hours) * MetaClock.MaxDebugHours), MetaClock.DebugOffset());
        foreach (var popup in new[] { DailyReward.SceneName, Fendrake.Spin.SceneName })
        {
            GameManager.instance!.LoadAdditiveScene(popup);
            stage.Host.StepFrames(60);
            Assert.True(stage.World.Scenes.IsLoaded(popup));
            // Each popup is closed and given time to go before the next one opens, so they are
            // tried one at a time.
            GameManager.instance.UnloadAdditiveScene(popup);
            stage.Host.StepFrames(60);
        }
        stage.World.CreateObject("Debug").AddComponent<DebugGame>().NextDay(); // the tester's "next day" past the end stays at the end
        // Math.Abs throws for int.MinValue, so a stored value left at that extreme would fail here
        // too.
        Assert.True(Math.Abs(SaveLoadGame.getDebugTime()) <= MetaClock.MaxDebugHours);
    }

    [Fact]
    public void Unreadable_stored_times_count_as_absent_and_are_logged()
    {
        // One text is no date at all; the other has the shape of a date but names a day that does
        // not exist.
        var stage = new MenuStage(store: _ =>
        {
            SaveLoadGame.setTimeEndCoolDownSpin("tomorrow-ish");
            SaveLoadGame.setLastRewardTime("31/02/2026");
        });
        Assert.True(stage.Lit(stage.Menu.luckySpinNotice));
        Assert.True(stage.Lit(stage.Menu.dailyGiftNotice));
        // The unreadable end has been replaced with one that has already run out, as on a fresh
        // install.
        AssertRunOutCooldown(stage);
        // The log must quote the rejected text, so that the bad value can be traced.
        Assert.Contains(stage.Host.Log.Lines, e => e.Message.Contains("tomorrow-ish"));
        Assert.Contains(stage.Host.Log.Lines, e => e.Message.Contains("31/02/2026"));
    }

    [Fact]
    public void The_dungeon_notice_follows_its_flag_when_asked()
    {
        // Start-up leaves this marker alone, so it is asked for explicitly. The manager's flag is
        // already set on a new stage, which the first check relies on.
        var stage = new MenuStage();
        stage.Menu.ShowDungeonNotice();
        Assert.True(stage.Lit(stage.Menu.dungeonNotice));
        stage.Manager.isShowDungeonNotice = false;
        stage.Menu.ShowDungeonNotice();
        Assert.False(stage.Lit(stage.Menu.dungeonNotice));
    }
}
