using Fendrake;

namespace Hedgefire.Game.Tests.Rope;

public class RopePressTests
{
    // On a rope board the party only marches where the ropes let it: a click on a character across the board must not
    // walk the party there, as a click on its tile does not.
    [Theory]
    [MemberData(nameof(RopeLevels.All), MemberType = typeof(RopeLevels))]
    public void A_press_on_a_character_does_not_walk_the_party_past_the_ropes(string scene)
    {
        var s = RopeSession.OpenShipped(scene);
        var start = s.Party.heroAtGround;
        var kingAt = s.Party.king!.Transform.Position;
        var others = s.World.FindObjectsOfType<Node>()
            .Where(n => n != start && (n.HasEnemies || n.princess is not null || n.hostage is not null || n.supportItem is not null))
            .ToList();
        Assert.NotEmpty(others);
        foreach (var node in others)
        {
            var body = node.HasEnemies ? node.enemies.First(e => e is not null)!.GameObject : (node.princess?.GameObject ?? node.hostage?.GameObject ?? node.supportItem!.GameObject);
            var at = body.Transform.Position;
            s.Host.PressWorld(new(at.X, at.Y + 0.3f, 0f));
            s.Host.StepFrames(1);
            s.Host.Release();
            s.Host.StepFrames(30);
        }
        s.Host.StepFrames(120);
        Assert.Same(start, s.Party.heroAtGround);
        Assert.Equal(kingAt, s.Party.king!.Transform.Position);
    }
}
