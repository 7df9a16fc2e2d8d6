using Fendrake;

namespace Hedgefire.Game.Tests.Army;

/// <summary>The sword icon a cell sends into the army's number is hidden on arrival and removed a little later.</summary>
public sealed class SwordIconTests
{
    [Fact]
    public void An_icon_that_arrived_is_hidden_at_once_and_gone_after_its_wait()
    {
        var s = ArmyStage.FromText(ArmyStage.Level(["So", "oo"]));
        s.Press(ArmyStage.Id(0, 0));
        var icon = s.Host.FindAll<IconMoveToPower>().Single().GameObject;

        s.Host.StepUntil(() => !icon.ActiveSelf, maxFrames: 120);
        Assert.False(icon.IsDestroyed);
        // Removed 0.6 s after it hid, not left behind hidden for the rest of the level.
        s.Host.StepSeconds(0.7f);
        Assert.True(icon.IsDestroyed);
    }
}
