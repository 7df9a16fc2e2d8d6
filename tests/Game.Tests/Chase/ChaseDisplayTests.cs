using Fendrake;
using Hedgefire.Engine;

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
        float width = bar.GetComponent<RectTransform>()!.SizeDelta.X;
        float left = bar.Transform.LocalPosition.X - width / 2f;
        Assert.Equal(left + fill * width, rider.LocalPosition.X, 0.01f);
    }

    // The countdown panel and the title cover the top of the view: from the first moment the player may move, and
    // wherever the party then stands, the party with its badge and every place it may go next, island and badge, lie
    // wholly inside the view, clear of the panel, the title and its buttons.
    public static TheoryData<int, bool> LevelsWithAndWithoutBanner()
    {
        var data = new TheoryData<int, bool>();
        foreach (var level in ChaseLevels.Numbers) { data.Add(level, false); data.Add(level, true); }
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsWithAndWithoutBanner))]
    public void The_party_and_every_next_place_lie_in_the_view_clear_of_the_panel_and_title(int level, bool banner)
    {
        var play = ChaseSession.Open(level);
        if (banner) Hud.BannerSafeAreaTests.ShowBanner(play.Host);
        var problems = new List<string>();
        // The opening closes in on the chaser, and a walkthrough's first step is read there: the party stays in view.
        if (play.Tutorial is { } tutorial)
        {
            play.Host.StepUntil(() => tutorial.isShowwing, maxFrames: 900);
            play.Host.StepSeconds(1.2f);
            var renderer = new Board.CoverageRenderer();
            play.World.Draw(renderer);
            var r = Drawn(renderer, [play.Party.king!.Transform, play.Party.numberBox!.Transform]);
            if (r.Width <= 0 || r.X < -0.5f || r.XMax > play.World.Screen.Width + 0.5f || r.Y < -0.5f)
                problems.Add($"at the close-up on the chaser: the party ({r.X:0}..{r.XMax:0} x {r.Y:0}..{r.YMax:0}) is cut off");
        }
        play.WaitForChase();
        Check(play, "start", problems);
        foreach (var id in LevelHint.Current(play.World)!.nodeIds)
        {
            play.MoveTo(id);
            if (play.GameOver) break;
            // The node camera takes its time to get there; the party may move on meanwhile, which a test cannot judge.
            play.Host.StepSeconds(1.6f);
            if (play.GameOver) break;
            Check(play, id, problems);
        }
        Assert.True(problems.Count == 0, $"Level{level}: " + string.Join("; ", problems));
    }

    private static void Check(ChaseSession play, string stop, List<string> problems)
    {
        var renderer = new Board.CoverageRenderer();
        play.World.Draw(renderer);
        float w = play.World.Screen.Width, bottom = play.World.Screen.SafeY + play.World.Screen.SafeHeight;
        var covers = new List<(string Name, Rect Rect)>();
        foreach (var name in new[] { "mode5Plate", "TitlePlate", "HomeButton", "RestartButton" })
            if (play.World.Find(name) is { ActiveInHierarchy: true } ui && ui.GetComponent<RectTransform>() is { } rt)
                covers.Add((name, rt.ScreenRect));
        var node = play.Party.heroAtGround!;
        var places = new List<(string Name, Rect Rect)> { ("the party", Drawn(renderer, [play.Party.king!.Transform, play.Party.numberBox!.Transform, .. play.Party.soldiers.Select(h => h.Transform)])) };
        foreach (var path in node.paths.Where(p => p is { IsAlive: true, IsBlocked: false }))
            if (path.Other(node) is { IsAlive: true } next) places.Add((next.GameObject.Name, Drawn(renderer, [next.Transform])));
        foreach (var (name, r) in places)
        {
            // What lies wholly outside the view is not drawn at all.
            if (r.Width <= 0) { problems.Add($"at {stop}: {name} is out of the view"); continue; }
            if (r.X < -0.5f || r.XMax > w + 0.5f || r.Y < -0.5f || r.YMax > bottom + 0.5f)
                problems.Add($"at {stop}: {name} ({r.X:0}..{r.XMax:0} x {r.Y:0}..{r.YMax:0}) runs off the view ({w:0} x {bottom:0})");
            foreach (var (cover, c) in covers)
                if (r.X < c.XMax && c.X < r.XMax && r.Y < c.YMax && c.Y < r.YMax)
                    problems.Add($"at {stop}: {name} ({r.X:0}..{r.XMax:0} x {r.Y:0}..{r.YMax:0}) lies under {cover} (to y {c.YMax:0})");
        }
    }

    /// <summary>The screen box of everything drawn by a place and what stands on it: island, characters, badges.</summary>
    private static Rect Drawn(Board.CoverageRenderer renderer, Transform[] roots)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var (owner, tris, b) in renderer.Draws)
        {
            if (owner is null || !roots.Any(owner.Transform.IsChildOf) || !tris.Any(v => v.Color.A >= 0.5f)) continue;
            x0 = MathF.Min(x0, b.X); y0 = MathF.Min(y0, b.Y); x1 = MathF.Max(x1, b.XMax); y1 = MathF.Max(y1, b.YMax);
        }
        return x0 > x1 ? default : new Rect(x0, y0, x1 - x0, y1 - y0);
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
