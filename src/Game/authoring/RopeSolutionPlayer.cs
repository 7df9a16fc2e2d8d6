using Hedgefire.Engine;

namespace Fendrake.Authoring;

/// <summary>
/// Rope and dungeon levels: each stored rope move dragged from its post's ring to the other post's ring, once the march
/// of the move before has settled (everyone still for a second with the touch back, or the level over).
/// </summary>
public sealed class RopeSolutionPlayer : SolutionPlayer
{
    public override void Play(HeadlessHost host, LevelFile level)
    {
        Settle(host);
        if (RopeHint.Current(host.World) is not { } hint) throw new SolutionException("the level shows no rope solution");
        foreach (var (from, to) in hint.moves)
        {
            if (Ended) return;
            Drag(host, from, to);
            Settle(host);
        }
    }

    /// <summary>Drags a rope end from one post's ring to another's in a few pointer moves.</summary>
    public static void Drag(HeadlessHost host, RopeColumn from, RopeColumn to)
    {
        var a = from.circle!.Transform.Position;
        var b = to.circle!.Transform.Position;
        host.PressWorld(a);
        host.StepFrames(1);
        for (int i = 1; i <= 6; i++)
        {
            host.MoveWorld(Vector3.Lerp(a, b, i / 6f));
            host.StepFrames(1);
        }
        host.StepFrames(1);
        host.Release();
        host.StepFrames(1);
    }

    /// <summary>
    /// Steps until the party and every enemy have stood still a second with the touch back (or the level ended);
    /// false when they had not settled within <paramref name="maxFrames"/>.
    /// </summary>
    public static bool Settle(HeadlessHost host, int maxFrames = TapSolutionPlayer.MoveFrames * 3)
    {
        var world = host.World;
        int still = 0;
        var last = Positions(world);
        for (int frame = 0; frame < maxFrames && still <= 60; frame++)
        {
            host.StepFrames(1);
            var now = Positions(world);
            bool moved = now.Count != last.Count || now.Where((p, i) => Vector3.DistanceSquared(p, last[i]) > 1e-8f).Any();
            last = now;
            still = !moved && (Ended || Game.Current(world) is { IsCanTouch: true }) ? still + 1 : 0;
        }
        return still > 60;
    }

    private static List<Vector3> Positions(World world) =>
        [.. world.FindObjectsOfType<Hero>().Select(h => h.Transform.Position), .. world.FindObjectsOfType<Enemy>().Select(e => e.Transform.Position)];
}
