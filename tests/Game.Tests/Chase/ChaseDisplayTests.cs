using Fendrake;

namespace Hedgefire.Game.Tests.Chase;

/// <summary>The chase panel: the countdown bar, the flames, the chaser's portrait riding the bar, the numbers.</summary>
public sealed class ChaseDisplayTests
{
    [Fact]
    public void The_bar_rises_with_the_countdown_at_once_and_falls_back_gradually_after_a_reset()
    {
        var play = ChaseSession.Started(ChaseLevels.First);
        var hud = play.Hud;
        var bar = hud.processBarMode5!;
        var chaser = play.Chaser;
        float m = hud.maxTimeWaitEnemyFollowMode5;
        Assert.Equal(chaser.timeWaitting, m);

        chaser.cooldown = 0.25f * m;
        hud.UpdateUIMode5Tick();
        Assert.Equal(0.75f, bar.FillAmount, 0.0001f);
        Assert.False(hud.mode5FireEffect!.ActiveSelf);

        chaser.cooldown = 0f;
        hud.UpdateUIMode5Tick();
        Assert.Equal(1f, bar.FillAmount);
        Assert.True(hud.mode5FireEffect.ActiveSelf);

        chaser.ResetCooldown();
        for (int i = 0; i < 30; i++) hud.UpdateUIMode5Tick();
        Assert.Equal(0.7f, bar.FillAmount, 0.0001f);
        Assert.False(hud.mode5FireEffect.ActiveSelf);
        for (int i = 0; i < 80; i++) hud.UpdateUIMode5Tick();
        Assert.Equal(0f, bar.FillAmount);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void The_bar_falls_at_the_same_real_time_rate_at_any_frame_rate(int fps)
    {
        var play = ChaseSession.Started(ChaseLevels.First);
        var bar = play.Hud.processBarMode5!;
        play.Chaser.cooldown = 0f;
        play.Hud.UpdateUIMode5Tick();
        play.Chaser.ResetCooldown();
        play.RunAt(fps, 0.2f);
        Assert.Equal(0.8f, bar.FillAmount, 0.02f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_chaser_portrait_rides_the_filled_edge_of_the_bar(float fill)
    {
        var play = ChaseSession.Started(ChaseLevels.First);
        var hud = play.Hud;
        var bar = hud.processBarMode5!;
        play.Chaser.cooldown = (1f - fill) * hud.maxTimeWaitEnemyFollowMode5;
        // Start from a full bar, so that any target is reached in one step.
        bar.FillAmount = 0f;
        hud.UpdateUIMode5Tick();
        var rider = hud.bossAvatarMode5!.Transform.Parent!;
        float width = bar.GetComponent<Hedgefire.Engine.RectTransform>()!.SizeDelta.X;
        float left = bar.Transform.LocalPosition.X - width / 2f;
        Assert.Equal(left + fill * width, rider.LocalPosition.X, 0.01f);
    }

    // The countdown panel covers the top of the view: wherever the party stands, the camera keeps the places it may
    // go next, with their badges, below the panel.
    [Theory]
    [MemberData(nameof(ChaseLevels.All), MemberType = typeof(ChaseLevels))]
    public void No_node_the_party_may_go_to_next_lies_under_the_panel(int level)
    {
        var play = ChaseSession.Open(level);
        play.WaitForChase();
        play.Host.StepSeconds(1.1f);
        var stops = new List<string> { "start" };
        AssertClear(play, "start");
        foreach (var id in LevelHint.Current(play.World)!.nodeIds)
        {
            play.MoveTo(id);
            if (play.GameOver) break;
            play.Host.StepSeconds(1.6f);
            if (play.GameOver) break;
            AssertClear(play, id);
        }
    }

    private static void AssertClear(ChaseSession play, string stop)
    {
        var panel = play.World.Find("mode5Plate")!.GetComponent<Hedgefire.Engine.RectTransform>()!.ScreenRect;
        var node = play.Party.heroAtGround!;
        foreach (var path in node.paths.Where(p => !p.IsBlocked))
        {
            var next = path.Other(node)!;
            var badgeTop = play.Host.WorldToScreen(next.Transform.Position + new Vector3(0, TutorialView.KeepAbove, 0));
            Assert.True(badgeTop.Y >= panel.YMax, $"at {stop}: the badge of {next.GameObject.Name} reaches {badgeTop.Y:0} px, the panel ends at {panel.YMax:0}");
            var below = play.Host.WorldToScreen(next.Transform.Position - new Vector3(0, TutorialView.KeepBelow, 0));
            Assert.True(below.Y <= play.World.Screen.Height, $"at {stop}: {next.GameObject.Name} runs off the bottom");
        }
    }

    [Fact]
    public void The_panel_shows_both_numbers_and_follows_the_party()
    {
        var play = ChaseSession.Started(ChaseLevels.First);
        var hud = play.Hud;
        Assert.Same(play.ChaserEnemy, hud.enemyFollow);
        Assert.Equal(play.ChaserEnemy.numberBox!.number.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.hpEnemyTeamTextMode5!.Content);
        Assert.Equal(play.PartyPower.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.hpMyTeamTextMode5!.Content);
        Assert.True(hud.mode5UI!.ActiveSelf);

        play.MoveTo("cage");
        play.Host.StepFrames(5);
        Assert.Equal(play.PartyPower.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.hpMyTeamTextMode5.Content);
    }

    [Fact]
    public void The_chase_steps_allocate_nothing()
    {
        var play = ChaseSession.Started(ChaseLevels.First);
        var hud = play.Hud;
        var chaser = play.Chaser;
        // Warm up once: the first steps find and cache what they read.
        hud.UpdateUIMode5Tick();
        chaser.Tick();
        chaser.cooldown = 2f;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            hud.UpdateUIMode5Tick();
            chaser.Tick();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
