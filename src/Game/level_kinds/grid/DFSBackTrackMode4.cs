namespace Fendrake;

/// <summary>
/// The grid level's way finder, held by the level controller. It picks the way a party takes to a tapped tile:
/// a way with no harmful tile after the start if there is one, else any way; of those, the shortest; of equal
/// ones, the first when the tiles are tried up, down, left, right at every step. Tiles that block (see
/// <see cref="Node.Mode4ObjectCanMoveOver"/>) can only end a way.
/// <para>
/// Listing every way and keeping the best has no bound (over a million ways across an open 6×6 board), so the
/// choice is made directly: breadth-first distances from the start, marks on the tiles that lie on a shortest way
/// to the end, then a walk from the start that always takes the first marked tile in that order. The cost is
/// linear in the tiles reached, and a search allocates nothing once its lists have grown.
/// </para>
/// </summary>
public sealed class DFSBackTrackMode4
{
    private readonly List<GroundMode4> queue = [];
    private readonly List<GroundMode4> path = [];
    private int generation;

    /// <summary>
    /// The way from <paramref name="startNode"/> to <paramref name="endNode"/>, both included, or null when none
    /// exists. The list is reused by the next search.
    /// </summary>
    public List<GroundMode4>? FindPath(GroundMode4 startNode, GroundMode4 endNode)
    {
        path.Clear();
        if (Search(startNode, endNode, harmlessOnly: true) || Search(startNode, endNode, harmlessOnly: false)) return path;
        return null;
    }

    /// <summary>Whether a tile may stand inside a way of this search (the end is judged apart).</summary>
    private static bool Passable(GroundMode4 tile, bool harmlessOnly)
    {
        var node = tile.Node;
        if (node is null) return true;
        return node.Mode4ObjectCanMoveOver() && !(harmlessOnly && node.Mode4HaveObjectCanMoveOver());
    }

    private static bool Harmful(GroundMode4 tile) => tile.Node?.Mode4HaveObjectCanMoveOver() ?? false;

    private bool Search(GroundMode4 start, GroundMode4 end, bool harmlessOnly)
    {
        // The party's own tile never makes a way harmful: it has already been dealt with.
        if (harmlessOnly && end != start && Harmful(end)) return false;
        int gen = ++generation;
        queue.Clear();
        Mark(start, gen, 0);
        queue.Add(start);
        bool found = start == end;
        for (int head = 0; head < queue.Count && !found; head++)
        {
            var u = queue[head];
            for (int d = 0; d < 4; d++)
            {
                var v = u.Neighbour(d);
                if (v is null || v.searchGeneration == gen) continue;
                if (v != end && !Passable(v, harmlessOnly)) continue;
                Mark(v, gen, u.searchDistance + 1);
                queue.Add(v);
                if (v == end) found = true;
            }
        }
        if (!found) return false;

        // Back from the end through the reached tiles, latest first: a tile is useful when a tile one step further
        // on is. Only the end's own layer and those before it matter.
        end.searchUseful = true;
        for (int i = queue.Count - 1; i >= 0; i--)
        {
            var u = queue[i];
            if (u == end || u.searchDistance >= end.searchDistance) continue;
            for (int d = 0; d < 4; d++)
                if (u.Neighbour(d) is { } v && v.searchGeneration == gen && v.searchUseful && v.searchDistance == u.searchDistance + 1)
                {
                    u.searchUseful = true;
                    break;
                }
        }

        var cur = start;
        path.Add(cur);
        while (cur != end)
        {
            GroundMode4? next = null;
            for (int d = 0; d < 4 && next is null; d++)
                if (cur.Neighbour(d) is { } v && v.searchGeneration == gen && v.searchUseful && v.searchDistance == cur.searchDistance + 1)
                    next = v;
            cur = next!;
            path.Add(cur);
        }
        return true;
    }

    private static void Mark(GroundMode4 tile, int gen, int distance)
    {
        tile.searchGeneration = gen;
        tile.searchDistance = distance;
        tile.searchUseful = false;
    }
}
