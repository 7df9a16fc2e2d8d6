/*
 * Checks, for each chase level, that tapping a neighbouring occupant outside its island moves the
 * party to that island. Head and badge are tried in turn, each in a newly started session because
 * a successful walk changes where the party stands. Occupant chooses what to press, and Flat drops
 * depth for the 2D overlap query.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Chase;

/// <summary>In a chase a press on what stands on an island next to the party (its head or its badge) walks there.</summary>
public sealed class ChaseCharacterPressTests
{
    [Theory]
    [MemberData(nameof(ChaseLevels.All), MemberType = typeof(ChaseLevels))]
    public void A_press_on_a_neighbours_character_walks_to_its_island(int level)
    {
        int pressed = 0;
        foreach (var spot in new[] { "head", "badge" })
        {
            var play = ChaseSession.Started(level);
            var start = play.Party.heroAtGround!;
            foreach (var path in start.paths.Where(p => !p.IsBlocked))
            {
                var node = path.Other(start)!;
                if (Occupant(node) is not var (body, badge)) continue;
                // Without a numberPoint the head is taken 0.9 above the body's origin, then
                // lowered by 0.1: a body at y = 2 is pressed at y = 2.8.
                var at = spot == "head" ? Flat(body.Transform.Find("numberPoint")?.Position ?? body.Transform.Position + new Vector3(0, 0.9f, 0)) - new Vector2(0, 0.1f)
                    : Flat(badge.Transform.Position);
                // Only a point off every island shows that the character answers.
                if (play.World.Physics.OverlapPointAll(at).Any(c => c.GameObject.Layer == Layers.NameToLayer("Ground"))) continue;

                play.Host.TapWorld(new Vector3(at, 0));
                play.Host.StepFrames(2);
                play.Host.StepUntil(() => play.Party.heroAtGround != start || play.GameOver, maxFrames: 900);
                Assert.Same(node, play.Party.heroAtGround);
                pressed++;
                // The party has left start, so start's remaining paths no longer lead from where
                // it stands.
                break;
            }
        }
        // Skipped neighbours assert nothing, so without this count a level with no usable press
        // would pass.
        Assert.True(pressed > 0, "no character next to the start stands off its island");
    }

    /// <summary>
    /// The first occupant with a number box wins, in the order enemy, hostage, item, thorn; null
    /// makes the caller skip the node.
    /// </summary>
    private static (GameObject Body, NumberBox Badge)? Occupant(Node node) =>
        node.enemies.FirstOrDefault(e => e.numberBox is not null) is { } e ? (e.GameObject, e.numberBox!)
        : node.hostage is { numberBox: not null } h ? (h.GameObject, h.numberBox)
        : node.supportItem is { numberBox: not null } i ? (i.GameObject, i.numberBox)
        : node.thorn is { numberBox: not null } t ? (t.GameObject, t.numberBox)
        : null;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
