using Fendrake;
using Hedgefire.Engine;
using static Hedgefire.Game.Tests.Army.ArmyStage;

namespace Hedgefire.Game.Tests.Army;

/// <summary>The army counter counts by time: the same count takes as long at any frame rate.</summary>
public class CounterRateTests
{
    // Seconds the counter takes from 0 to the target at a frame rate, stepping the world as a window at that rate would.
    private static float CountSeconds(int target, int framesPerSecond)
    {
        var s = FromText(Level(["Soo", "ooo"]));
        s.Host.StepFrames(3);
        var hud = s.Hud;
        hud.ShowUiAttackMode3(1000, 50, null, null);
        s.Host.StepFrames();
        hud.hpNew = target;
        float dt = 1f / framesPerSecond, elapsed = 0f;
        s.World.MakeCurrent();
        while (hud.hpMyTeamValue < target && elapsed < 5f)
        {
            s.World.Step(dt);
            elapsed += dt;
        }
        Assert.Equal(target.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.hpMyTeamText!.Content);
        return elapsed;
    }

    [Theory]
    [InlineData(10, 10f / 60f)]
    [InlineData(25, 25f / 60f)]
    [InlineData(400, GameCanvas.ArmyCountMaxSeconds)]
    public void A_count_lasts_the_same_at_30_60_and_120_frames_a_second(int target, float seconds)
    {
        foreach (int fps in new[] { 30, 60, 120 })
            Assert.InRange(CountSeconds(target, fps), seconds - 0.001f, seconds + 1f / 30f + 0.001f);
    }

    [Fact]
    public void At_60_frames_a_second_a_small_count_still_moves_one_unit_a_frame()
    {
        var s = FromText(Level(["Soo", "ooo"]));
        s.Host.StepFrames(3);
        s.Hud.ShowUiAttackMode3(100, 50, null, null);
        s.Hud.hpNew = 12;
        for (int frame = 1; frame <= 12; frame++)
        {
            s.Host.StepFrames();
            Assert.Equal(frame, s.Hud.hpMyTeamValue, 3);
        }
        s.Host.StepFrames(3);
        Assert.Equal(12f, s.Hud.hpMyTeamValue);
    }
}

/// <summary>The army bar jolts while it shakes, so a squad joining the line is felt, and settles back after.</summary>
public class BarShakeTests
{
    [Fact]
    public void The_bar_jolts_while_its_shake_runs_and_settles_where_it_stood()
    {
        var s = FromText(Level(["Soo", "ooo"]));
        var bar = s.Hud.myTeamAnimator!.Transform;
        var rest = bar.LocalPosition;
        s.Press("r0c0");
        s.Host.StepSeconds(0.55f);
        Assert.True(s.Hud.myTeamAnimator.GetBool("SHAKE"));
        var seen = new HashSet<float>();
        for (int i = 0; i < 4; i++)
        {
            s.Host.StepFrames();
            seen.Add(bar.LocalPosition.X);
        }
        Assert.True(seen.Count > 1 && seen.Any(x => x != rest.X), "the bar moves while it shakes");
        s.Host.StepSeconds(0.3f);
        Assert.False(s.Hud.myTeamAnimator.GetBool("SHAKE"));
        Assert.Equal(rest, bar.LocalPosition);
        Assert.Equal(Vector2.One, bar.LocalScale);
    }
}
