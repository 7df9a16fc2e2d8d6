using Fendrake.Authoring;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Rope;

/// <summary>Plays a rope level's stored solution through the pointer, as the level checker does: each move a drag from post to post.</summary>
public static class RopePlayer
{
    /// <summary>Drags a rope end from one post's ring to another's in a few pointer moves.</summary>
    public static void Drag(HeadlessHost host, RopeColumn from, RopeColumn to) => RopeSolutionPlayer.Drag(host, from, to);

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
        if (!RopeSolutionPlayer.Settle(host, maxFrames)) throw new TimeoutException($"the board was still moving after {maxFrames} frames");
    }
}
