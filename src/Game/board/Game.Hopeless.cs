using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

// A position no sequence of moves can win from any more: the level says so and ends as lost, instead of leaving the
// party to walk in loops with nothing to tell the player.
public sealed partial class Game
{
    public const string HopelessText = "NO WAY TO WIN FROM HERE";

    private bool hopelessFound;

    /// <summary>
    /// True when the level can no longer be won for a plain reason that is sure, so a winnable level is never ended:
    /// the princess to save, or an enemy the goal needs, stands on a tile the party can no longer reach (every path
    /// left, bridges up or down, teleports and flashes counted) and will not come to it. Tap boards and chases.
    /// </summary>
    public bool IsHopeless()
    {
        if (typeGame is not (TypeGame.type_1 or TypeGame.type_5)) return false;
        var party = World.FindObjectOfType<HeroManager>();
        if (party?.heroAtGround is not { IsAlive: true } at) return false;
        var nodes = World.FindObjectsOfType<Node>();
        var reach = Reachable(at);
        // A node that flashes the party to the boss reaches the boss from anywhere.
        if (reach.Any(n => n.flashToBoss is { IsAlive: true })) return false;
        return typwWinGame switch
        {
            TypeWinGame.save_the_princess => nodes.Any(n => n.princess is { IsAlive: true, saved: false } && !reach.Contains(n)),
            // The chaser walks to the party wherever it is.
            TypeWinGame.kill_all_enemy or TypeWinGame.kill_enemy_boss => nodes.Any(n => !reach.Contains(n) && n.enemies.Any(e =>
                e is { IsAlive: true, IsDestroyed: false } && e.GetComponent<FollowHero>() is null
                && (typwWinGame == TypeWinGame.kill_all_enemy || e.isBoss))),
            _ => false,
        };
    }

    // Every node the party could still walk to: over every path left, a bridge up or down, and through teleports.
    private static HashSet<Node> Reachable(Node from)
    {
        var seen = new HashSet<Node> { from };
        var queue = new Queue<Node>();
        queue.Enqueue(from);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            foreach (var path in node.paths)
                if (path is { IsAlive: true } && path.Other(node) is { IsAlive: true } next && seen.Add(next)) queue.Enqueue(next);
            if (node.teleport?.destinationTransform?.GameObject.GetComponentInParent<Node>() is { IsAlive: true } far && seen.Add(far)) queue.Enqueue(far);
        }
        return seen;
    }

    /// <summary>Looks at the position after a stop; a hopeless one is told and ends the level as lost.</summary>
    public void CheckHopeless()
    {
        if (hopelessFound || State != LevelState.Playing || IsWin() || !IsHopeless()) return;
        hopelessFound = true;
        StartCoroutine(EndHopeless());
    }

    private IEnumerator EndHopeless()
    {
        GameCanvas.I.ShowHopeless();
        yield return new WaitForSeconds(1.5f);
        if (State == LevelState.Playing && !IsWin()) LoseLevel();
    }
}
