/*
 * Checks where the EffectCombat cloud stands during a fight and what it is drawn over.
 * CloudOverDuel plays a small duel up to the cloud's appearance, and two tests measure positions
 * and sorting orders from that moment. The last test spawns the same prefab on a board without a
 * fight.
 */
using Fendrake.Art;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Board;

public class FightStagingTests
{
    /// <summary>Runs a fight from A to B up to the moment its cloud has been drawn once.</summary>
    private static (BoardFixture F, EffectCombat Cloud) CloudOverDuel()
    {
        var f = new BoardFixture()
            .AddNode("A", -1, 0).AddNode("B", 1, 0).AddPath("A", "B").AddParty("A", 10, soldiers: 2)
            .AddEnemy("B", 7).Start();
        f.Tap("B");
        f.Host.StepUntil(() => f.World.FindObjectOfType<EffectCombat>() is not null, 600);
        // The wait ends as soon as the cloud exists; these frames let its art update before
        // anything is measured.
        f.Host.StepFrames(2);
        return (f, f.World.FindObjectOfType<EffectCombat>()!);
    }

    [Fact]
    public void The_cloud_stands_at_the_king_but_draws_over_the_gap_between_him_and_his_foe()
    {
        var (f, cloud) = CloudOverDuel();
        var king = f.Party.king!.Transform.Position;
        var foe = f.Node("B").enemies[0].Transform.Position;
        Assert.True(foe.X - king.X > 0.1f, "the king stops short of the foe");
        Assert.Equal(king.X, cloud.Transform.Position.X, 3);
        var art = cloud.GameObject.GetComponentInChildren<TimedArt>()!;
        // The cloud's root stays at the king while its art child sits midway: a king at -0.4 and a
        // foe at 1 put the art at 0.3. Both comparisons round to three decimals.
        Assert.Equal((king.X + foe.X) / 2f, art.Transform.Position.X, 3);
    }

    [Fact]
    public void The_cloud_draws_over_every_character_and_the_badges_over_the_cloud()
    {
        var (f, cloud) = CloudOverDuel();
        int cloudOrder = cloud.GameObject.GetComponentInChildren<TimedArt>()!.SortingOrder;
        var characters = f.World.FindObjectsOfType<SkeletonAnimation>()
            .Where(s => s.GetComponent<Hero>() is not null || s.GetComponent<Enemy>() is not null).ToList();
        // Assert.All passes on an empty list, so this guards against a search that found nobody;
        // the badges get the same guard below.
        Assert.NotEmpty(characters);
        Assert.All(characters, s => Assert.True(s.SortingOrder < cloudOrder, s.Name));

        var badges = f.World.FindObjectsOfType<NumberBox>().Where(b => !b.IsDestroyed).ToList();
        Assert.NotEmpty(badges);
        foreach (var badge in badges)
            Assert.All(badge.GameObject.GetComponentsInChildren<Renderer2D>(), r => Assert.True(r.SortingOrder > cloudOrder, r.Name));
    }

    [Fact]
    public void A_cloud_with_no_fight_around_it_stays_where_it_was_spawned()
    {
        var f = new BoardFixture().AddNode("A", -1, 0).AddParty("A", 10).Start();
        var go = f.World.Templates.Spawn("prefabs/EffectCombat", new Vector3(2, 1, -4))!;
        f.Host.StepFrames(2);
        // Just x and y are compared, so the art's depth may differ from the spawn's -4.
        Assert.Equal(new Vector2(2, 1), new Vector2(go.GetComponentInChildren<TimedArt>()!.Transform.Position.X, go.GetComponentInChildren<TimedArt>()!.Transform.Position.Y));
    }
}
