using Fendrake;
using Hedgefire.Game.Tests.Board;

namespace Hedgefire.Game.Tests.Hud;

/// <summary>The army kind's strength display: a one-unit-per-frame counter toward a delayed target, with a shaking bar.</summary>
public class ArmyCounterTests
{
    private static (BoardFixture F, GameCanvas Hud) ArmyLevel()
    {
        var f = new BoardFixture { Kind = TypeGame.type_3 }.AddNode("A", 0, 0).AddNode("B", 2, 0).AddPath("A", "B").AddParty("A", 10).Start();
        // The level's own opening display comes first; the test's takes its place.
        f.Host.StepFrames(3);
        var hud = GameCanvas.I;
        hud.ShowUiAttackMode3(20, 50, null, null);
        return (f, hud);
    }

    [Fact]
    public void TargetArrivesAfterItsDelayAndTheDisplayCountsOneUnitPerFrame()
    {
        var (f, hud) = ArmyLevel();
        hud.UpdateHPMyTeamMode3(5, 0.5f);
        // Stops just short of the 0.5 s delay, so neither the target nor the text may have moved
        // yet.
        f.Host.StepSeconds(0.45f);
        Assert.Equal(0, hud.hpNew);
        Assert.Equal("0", hud.hpMyTeamText!.Content);

        f.Host.StepUntil(() => hud.hpNew == 5, maxFrames: 10);
        f.Host.StepFrames(2);
        int shown = int.Parse(hud.hpMyTeamText.Content);
        // The range leaves open whether counting begins on the frame the target arrives or on the
        // next one.
        Assert.InRange(shown, 1, 3);
        f.Host.StepFrames(5);
        Assert.Equal("5", hud.hpMyTeamText.Content);
        Assert.Equal(5f / 20f, hud.hpMyTeamImg!.FillAmount, 4);
        Assert.True(hud.mode3CanAttack());

        // A step back lowers the target at once and the display counts down to it.
        hud.UpdateHPMyTeamMode3(2, 0f);
        f.Host.StepFrames(5);
        Assert.Equal("2", hud.hpMyTeamText.Content);
    }

    [Fact]
    public void EachTargetChangeShakesTheBarATenthOfASecondLongerAndAnUnchangedTargetDoesNothing()
    {
        var (f, hud) = ArmyLevel();
        var shake = hud.myTeamAnimator!;
        hud.UpdateHPMyTeamMode3(5, 0f);
        // Two changes before any frame runs give two shakes, 0.2 s in all: still on after 0.15 s,
        // off after 0.3 s.
        hud.UpdateHPMyTeamMode3(10, 0f);
        f.Host.StepFrames();
        Assert.True(shake.GetBool("SHAKE"));
        Assert.Equal(2, hud.countShake);
        f.Host.StepSeconds(0.15f);
        Assert.True(shake.GetBool("SHAKE"));
        f.Host.StepSeconds(0.15f);
        Assert.False(shake.GetBool("SHAKE"));

        hud.UpdateHPMyTeamMode3(10, 0f);
        f.Host.StepFrames();
        Assert.Equal(0, hud.countShake);
        Assert.False(shake.GetBool("SHAKE"));
    }

    [Fact]
    public void TheFightsDrainStopsTheCounter()
    {
        var (f, hud) = ArmyLevel();
        hud.UpdateHPMyTeamMode3(8, 0f);
        f.Host.StepFrames(3);
        hud.hpMyTeamValue = hud.hpNew;
        hud.RunUIAttackWithEnemyBoss();
        Assert.Null(hud.armyUpdater);
        // A counter that was still running would climb towards 30, so ending at 0 proves it has
        // stopped.
        hud.hpNew = 30;
        f.Host.StepSeconds(2.5f);
        // Only the drain moves the number now: down to 0 against 50, never up toward the old target.
        Assert.Equal(0f, hud.hpMyTeamValue);
    }
}
