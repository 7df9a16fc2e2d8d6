using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Rope;

/// <summary>Plays a rope level's stored solution through the pointer: each move a drag from post to post.</summary>
public static class RopePlayer
{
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

    /// <summary>Every move of the level's solution, each once the board has settled after the last.</summary>
    public static void PlaySolution(HeadlessHost host)
    {
        Settle(host);
        foreach (var (from, to) in RopeHint.Current(host.World)!.moves)
        {
            if (GameManager.instance?.gameOver ?? false) return;
            Drag(host, from, to);
            Settle(host);
        }
    }

    /// <summary>Steps until the party and every enemy have stood still a second with the touch back (or the level ended).</summary>
    public static void Settle(HeadlessHost host, int maxFrames = 6000)
    {
        var world = host.World;
        int still = 0;
        var last = Positions(world);
        host.StepUntil(() =>
        {
            var now = Positions(world);
            bool moved = now.Count != last.Count || now.Where((p, i) => Vector3.DistanceSquared(p, last[i]) > 1e-8f).Any();
            last = now;
            bool over = GameManager.instance?.gameOver ?? false;
            still = !moved && (over || world.FindObjectOfType<Fendrake.Game>() is { IsCanTouch: true }) ? still + 1 : 0;
            return still > 60;
        }, maxFrames);
    }

    private static List<Vector3> Positions(World world) =>
        [.. world.FindObjectsOfType<Hero>().Select(h => h.Transform.Position), .. world.FindObjectsOfType<Enemy>().Select(e => e.Transform.Position)];
}
