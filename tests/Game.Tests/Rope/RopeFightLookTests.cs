using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Board;

namespace Hedgefire.Game.Tests.Rope;

/// <summary>
/// What a rope level shows stays readable, frame by frame through every shipped rope level's solution: no two badges
/// cover each other (a fight puts two side by side), and a post's ring never draws over a character standing in front
/// of it (a fight under a post), except while a rope end is carried and the player aims at the rings.
/// </summary>
public sealed class RopeFightLookTests
{
    [Theory]
    [MemberData(nameof(RopeLevels.All), MemberType = typeof(RopeLevels))]
    public void Badges_and_rings_stay_clear_of_the_characters_through_the_solution(string scene)
    {
        var s = RopeSession.OpenShipped(scene);
        int fights = 0;
        Check(s, scene + " at the start");
        foreach (var (from, to) in RopeHint.Current(s.World)!.moves)
        {
            if (s.GameOver) break;
            RopePlayer.Drag(s.Host, from, to);
            for (int f = 0; f < 1500 && !s.GameOver; f++)
            {
                s.Host.StepFrames(1);
                bool fighting = s.World.FindObjectOfType<EffectCombat>() is not null;
                if (fighting) fights++;
                if (fighting || f % 4 == 0) Check(s, $"{scene} after {Id(from)}>{Id(to)}, frame {f}");
                if (f > 60 && s.Game.IsCanTouch && !s.Kind.IsPartyMarching && !fighting) break;
            }
        }
        // Where the goal is to beat the enemies, the solution fights; a dungeon may be won without one.
        if (LevelReader.Load(scene).TypwWinGame is TypeWinGame.kill_all_enemy or TypeWinGame.kill_enemy_boss) Assert.True(fights > 0, $"{scene}: the solution showed no fight");
    }

    public static TheoryData<string> Dungeons() => [.. RopeLevels.Scenes.Where(s => s.StartsWith("Dungeon", StringComparison.Ordinal))];

    // The camera closes in on the princess as the party comes; at least half of her shows all through the rescue.
    [Theory]
    [MemberData(nameof(Dungeons))]
    public void The_princess_stays_in_sight_while_she_is_saved(string scene)
    {
        var s = RopeSession.OpenShipped(scene);
        RopePlayer.PlaySolution(s.Host);
        var princess = s.Host.FindAll<Princess>().Single();
        s.Host.StepUntil(() => princess.saved, maxFrames: 600);
        Assert.True(princess.saved, $"{scene}: the solution never saved the princess");
        for (int f = 0; f < 60; f += 10)
        {
            var frame = new CoverageRenderer();
            s.World.Draw(frame);
            float shown = frame.VisibleShare(princess.GameObject);
            Assert.True(shown >= 0.5f, $"{scene}, {f} frames into the rescue: {shown:P0} of the princess shows, under {frame.Covering}");
            s.Host.StepFrames(10);
        }
    }

    private static string Id(RopeColumn c) => c.GameObject.Name["RopeColumn ".Length..];

    private static void Check(RopeSession s, string when)
    {
        var frame = new CoverageRenderer();
        s.World.Draw(frame);
        var badges = frame.Draws.Select(d => d.Owner).Where(o => o is not null && BadgeRects.Frames.Contains(o.Name)).Distinct()
            .Select(o => frame.BoxOf(o!)!.Value).ToList();
        for (int i = 0; i < badges.Count; i++)
            for (int j = i + 1; j < badges.Count; j++)
                Assert.False(BadgeRects.Overlap(badges[i], badges[j]), $"{when}: badges at {badges[i]} and {badges[j]} overlap");

        if (s.Kind.ropeChange is not null) return;
        var characters = s.Host.FindAll<Hero>().Select(h => h.GameObject).Concat(s.Host.FindAll<Enemy>().Select(e => e.GameObject)).ToList();
        foreach (var post in s.Host.FindAll<RopeColumn>())
        {
            var ring = post.circle!.GameObject;
            if (frame.BoxOf(ring) is not { } r) continue;
            foreach (var who in characters)
            {
                // In front: the character's feet stand lower on the board than the post's (a step more than a frame's walk).
                if (who.Transform.Position.Y > post.Transform.Position.Y - 0.1f || frame.BoxOf(who) is not { } body || !BadgeRects.Overlap(body, r)) continue;
                int covered = frame.CoveredPixels(who, ring);
                Assert.True(covered == 0, $"{when}: the ring of post {Id(post)} covers {covered} pixels of {who.Name}, who stands in front of it (ring {ring.Transform.Position}, post {post.Transform.Position}, feet {who.Transform.Position})");
            }
        }
    }
}
