/*
 * Taps on what stands on islands beside the party's start and checks where the party ends up.
 * OccupiedNeighbours opens each type_1 level and yields the unblocked neighbours of the start for
 * which Body finds an occupant. The theory finds the occupant again through Body, works out a
 * point on its head or badge, and opens a fresh session per spot because a walk changes the board.
 * The fact presses an unlinked island's occupant and then empty sky, and expects the party to stay
 * put.
 */
using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Levels;

namespace Hedgefire.Game.Tests.Board;

/// <summary>A press on what stands on an island (a character, a prop, or its number badge) acts as a press on the island.</summary>
public sealed class CharacterPressTests
{
    /// <summary>Each authored tap-board level's islands next to the start that hold someone or something.</summary>
    public static TheoryData<string, string> OccupiedNeighbours()
    {
        var data = new TheoryData<string, string>();
        foreach (var path in GameContent.List("levels/"))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (name == "Example" || LevelReader.Load(name).TypeGame != TypeGame.type_1) continue;
            var play = LevelPlaySession.Open(name);
            var start = play.Party.heroAtGround!;
            // Other(start) gives the far end whichever way round the path was authored; blocked
            // paths are dropped because a press there could not lead to the walk the theory waits
            // for.
            foreach (var p in start.paths.Where(p => !p.IsBlocked))
                if (Body(p.Other(start)!) is not null) data.Add(name, p.Other(start)!.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(OccupiedNeighbours))]
    public void A_press_on_the_head_or_the_badge_walks_to_the_island(string level, string nodeName)
    {
        foreach (var spot in new[] { "head", "badge" })
        {
            var play = LevelPlaySession.Open(level);
            var node = play.World.Find(nodeName)!.GetComponent<Node>()!;
            var (body, badge) = Body(node)!.Value;
            // The head point is the occupant's numberPoint, or 0.9 above its origin when it has
            // none, lowered by 0.1: an origin at y = 1 without that child is pressed at 1 + 0.9 -
            // 0.1 = 1.8.
            Vector2 at = spot == "head" ? Flat(body.Transform.Find("numberPoint")?.Position ?? body.Transform.Position + new Vector3(0, 0.9f, 0)) - new Vector2(0, 0.1f)
                : badge is not null ? Flat(badge.Transform.Position) : default;
            // Some occupants have no badge, and then the point is just the default (0, 0);
            // skipping here keeps that meaningless spot from being checked and tapped.
            if (spot == "badge" && badge is null) continue;
            // Only a point off the island's own collider shows that the character answers.
            Assert.DoesNotContain(play.World.Physics.OverlapPointAll(at), c => c.GameObject.Layer == Layers.NameToLayer("Ground"));

            play.Host.TapWorld(new Vector3(at, 0));
            play.Host.StepFrames(2);
            // Touch is also free before the walk, so the two frames above let the tap take hold
            // first; GameOver ends the wait when the step finishes the level.
            play.Host.StepUntil(() => play.Game.IsCanTouch || play.GameOver, maxFrames: 900);
            Assert.Same(node, play.Party.heroAtGround);
        }
    }

    [Fact]
    public void A_press_on_a_character_out_of_reach_or_on_empty_sky_does_nothing()
    {
        var play = LevelPlaySession.Open("Level1");
        var start = play.Party.heroAtGround!;
        var neighbours = start.paths.Select(p => p.Other(start)).ToHashSet();
        // Blocked neighbours are in the set too, so this picks an occupied island with no path to
        // the start at all.
        var far = play.Host.FindAll<Node>().First(n => n != start && !neighbours.Contains(n) && Body(n) is not null);
        var head = Flat(Body(far)!.Value.Body.Transform.Find("numberPoint")!.Position) - new Vector2(0, 0.1f);

        play.Host.TapWorld(new Vector3(head, 0));
        play.Host.StepFrames(5);
        Assert.True(play.Game.IsCanTouch);
        Assert.Same(start, play.Party.heroAtGround);

        play.Host.TapWorld(new Vector3(Flat(start.Transform.Position) + new Vector2(2.4f, -1.6f), 0));
        play.Host.StepFrames(5);
        Assert.True(play.Game.IsCanTouch);
        Assert.Same(start, play.Party.heroAtGround);
    }

    /// <summary>
    /// The first match wins: a node with a badged enemy and a hostage answers with the enemy.
    /// Enemies without a badge are passed over, and null means nothing in this list stands on the
    /// node.
    /// </summary>
    private static (GameObject Body, NumberBox? Badge)? Body(Node node) =>
        node.enemies.FirstOrDefault(e => e.numberBox is not null) is { } e ? (e.GameObject, e.numberBox)
        : node.hostage is { } h ? (h.GameObject, h.numberBox)
        : node.supportItem is { } i ? (i.GameObject, i.numberBox)
        : node.thorn is { } t ? (t.GameObject, t.numberBox)
        : node.princess is { } p ? (p.GameObject, null)
        : node.flashToBoss is { } f ? (f.GameObject, f.numberBox)
        : node.lever is { } l ? (l.GameObject, null)
        : node.teleport is { } tp ? (tp.GameObject, null)
        : node.PondDetoxify is { } pond ? (pond.GameObject, null)
        : null;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
