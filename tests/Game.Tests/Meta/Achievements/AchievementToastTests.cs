/*
 * Drives the achievement toast through a headless game, both by calling Show directly and by the
 * checks that run during play. The tests put a claimed tier and a running count into the save,
 * trigger a check or a show, then read the toast's text, picture, coin, animator flag and the
 * played sounds. A check pops the toast when the count equals the target of the next unclaimed
 * tier and stays quiet when the count has already passed it. GameManager and SaveLoadGame are
 * reached through static members, so a game has to be started before either is used.
 */
using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Board;
using Hedgefire.Game.Tests.Levels;

namespace Hedgefire.Game.Tests.Meta.Achievements;

public class AchievementToastTests
{
    private static BoardFixture Level() =>
        new BoardFixture().AddNode("A", 0, -2).AddNode("B", 0, 0).AddPath("A", "B").AddParty("A", 10).AddEnemy("B", 5).Start();

    /// <summary>
    /// Reads the records of the running GameManager, so a level must be started first; First throws
    /// if no record has the type.
    /// </summary>
    private static AchievementData Record(AchievementType type) => GameManager.instance!.achievementDatas.First(d => d.type == type);

    [Fact]
    public void Every_show_starts_its_own_timer_so_a_second_show_is_hidden_by_the_first()
    {
        var f = Level();
        var toast = f.Host.Find<AchievementMessage>()!;
        var banner = toast.GetComponent<RectTransform>()!;
        Assert.Equal(AchievementMessageView.HiddenY, banner.AnchoredPosition.Y);

        // The first show is at 0 s and the second at 1 s. The flag is still up at 2.9 s and down
        // by 3.1 s, which is about three seconds after the first show; a timer restarted by the
        // second show would have held it until about 4 s. The sound is still played twice, once
        // per show.
        toast.Show(Record(AchievementType.defeat_giant));
        f.Host.StepSeconds(1f);
        Assert.True(toast.animator!.GetBool(AchievementMessage.ShowFlag));
        Assert.Equal(AchievementMessageView.ShownY, banner.AnchoredPosition.Y, 2);

        toast.Show(Record(AchievementType.slay_dragon));
        f.Host.StepSeconds(1.9f);
        Assert.True(toast.animator.GetBool(AchievementMessage.ShowFlag));
        f.Host.StepSeconds(0.2f);
        Assert.False(toast.animator.GetBool(AchievementMessage.ShowFlag));
        // The flag drops before the banner has moved, so another half second is given for the
        // slide back to its hidden height.
        f.Host.StepSeconds(0.5f);
        Assert.Equal(AchievementMessageView.HiddenY, banner.AnchoredPosition.Y, 2);
        Assert.Equal(2, f.Host.Audio.Played.Count(p => p.Clip == nameof(Clip.Achievement)));
    }

    /// <summary>
    /// The claimed tier picks the text: with 1 tier of save_hostage claimed, the toast names the
    /// second target, 10. With 4 tiers of defeat_giant claimed there is no further target and the
    /// text is empty.
    /// </summary>
    [Theory]
    [InlineData(AchievementType.defeat_giant, 0, "Defeat giant 1 times", false)]
    [InlineData(AchievementType.save_hostage, 1, "Save Hostage 10 times", false)]
    [InlineData(AchievementType.rescue_princess, 2, "Rescue Princess 15 times", false)]
    [InlineData(AchievementType.slay_dragon, 0, "Slay 1 Dragons", false)]
    [InlineData(AchievementType.spent_coin, 0, "Spent 500", true)]
    [InlineData(AchievementType.defeat_giant, 4, "", false)]
    public void The_toast_tells_the_current_tier_with_its_picture(AchievementType type, int claimed, string text, bool coin)
    {
        var f = Level();
        var toast = f.Host.Find<AchievementMessage>()!;
        // A coin left over from a gold toast must not linger on the next one.
        toast.Show(Record(AchievementType.spent_coin));
        // The tier is changed after the first show, so the next show has to read it from the save
        // afresh.
        AchievementBook.SetClaimedTier(SaveLoadGame.I, type, claimed);

        toast.Show(Record(type));

        Assert.Equal(text, toast.message!.Content);
        Assert.Equal(coin, toast.coinIcon!.ActiveSelf);
        Assert.Equal(Record(type).avatar, toast.avatar!.Sprite!.Name);
    }

    // Level 7's giant, beaten on its hint path; the dragon and the hostage there are kept off their next tiers.
    [Theory]
    [InlineData(0, 0, "Defeat giant 1 times")]
    [InlineData(1, 4, "Defeat giant 5 times")]
    [InlineData(0, 1, null)]
    [InlineData(4, 39, null)]
    public void Beating_a_giant_in_a_level_pops_the_toast_only_on_an_exact_hit(int claimed, int giantsBefore, string? shown)
    {
        // The win adds one giant. From 0 the count becomes 1 and meets the first target; from 4 it
        // becomes 5 and meets the second. From 1 it becomes 2, past the unclaimed target 1, and
        // from 39 it becomes 40, which is not the next target either, so both stay quiet.
        var play = LevelPlaySession.Open(7);
        var save = SaveLoadGame.I;
        save.setAchievementDefeatGiantLevel(claimed);
        save.setDefeatGiantCount(giantsBefore);
        save.setSlayDragonCount(5);
        save.setSaveHostageCount(5);
        save.setRescuePrincessCount(5);
        var toast = play.Host.Find<AchievementMessage>()!;
        // Stays -1 unless the toast enters its shown state; otherwise it holds the giant count at
        // that moment, which proves the count was stored before the toast came up.
        int raised = -1;
        toast.animator!.StateEntered += state =>
        {
            if (state == AchievementMessageView.ShownState) raised = save.getDefeatGiantCount();
        };

        foreach (var id in LevelHint.Current(play.World)!.nodeIds) play.MoveTo(id);

        Assert.Equal(giantsBefore + 1, save.getDefeatGiantCount());
        if (shown is null)
        {
            Assert.DoesNotContain(play.Host.Audio.Played, p => p.Clip == nameof(Clip.Achievement));
            Assert.Equal(-1, raised);
            return;
        }
        Assert.Single(play.Host.Audio.Played, p => p.Clip == nameof(Clip.Achievement));
        Assert.Equal(shown, toast.message!.Content);
        Assert.Equal(giantsBefore + 1, raised);
    }

    [Theory]
    [InlineData(500, true)]
    [InlineData(600, false)]
    [InlineData(499, false)]
    public void Gold_spent_pops_the_toast_on_the_request_and_not_when_it_jumps_past(int spent, bool shows)
    {
        // The target is 500 with no tier claimed, so 499 is short of it and 600 is beyond it;
        // neither shows.
        var f = Level();
        SaveLoadGame.I.setGoldSpent(spent);
        GameCanvas.CheckShowSpentCoinAchievement(f.World);
        var toast = f.Host.Find<AchievementMessage>()!;
        Assert.Equal(shows, toast.animator!.GetBool(AchievementMessage.ShowFlag));
        Assert.Equal(shows, toast.coinIcon!.ActiveSelf);
    }

    [Fact]
    public void A_check_in_a_scene_without_the_level_display_shows_nothing_and_builds_no_display()
    {
        var host = TestGame.Create();
        Assert.True(GameSetup.StartAt(host.World, "Menu"));
        host.StepFrames(2);
        // 500 is the amount that would pop the toast in a level, so the silence here comes from
        // the missing display and not from the count.
        SaveLoadGame.I.setGoldSpent(500);
        GameCanvas.CheckShowSpentCoinAchievement(host.World);
        host.StepFrames(2);
        Assert.Null(host.Find<GameCanvas>());
        Assert.Null(host.Find<AchievementMessage>());
        Assert.DoesNotContain(host.Audio.Played, p => p.Clip == nameof(Clip.Achievement));
    }
}
