using Fendrake;

namespace Hedgefire.Game.Tests.Grid;

/// <summary>
/// The reference for the grid way finder, written the long way: list every simple way depth first (neighbours up,
/// down, left, right; a blocking tile only as the end) and keep the first harmless one of the shortest, else the
/// first of the shortest. Only the party's own tile does not count as harmful.
/// </summary>
public static class ExhaustiveWays
{
    public static List<List<GroundMode4>> FindPaths(GroundMode4 start, GroundMode4 end)
    {
        var all = new List<List<GroundMode4>>();
        var current = new List<GroundMode4>();
        var visited = new List<GroundMode4>();
        Visit(start, end, current, visited, all);
        return all;
    }

    public static List<GroundMode4>? Choose(GroundMode4 start, GroundMode4 end)
    {
        List<GroundMode4>? best = null;
        bool bestHarmful = false;
        foreach (var path in FindPaths(start, end))
        {
            bool harmful = path.Skip(1).Any(t => t.Node!.Mode4HaveObjectCanMoveOver());
            if (best is null) { best = path; bestHarmful = harmful; continue; }
            if (bestHarmful ? !harmful || path.Count < best.Count : !harmful && path.Count < best.Count)
            {
                best = path;
                bestHarmful = harmful;
            }
        }
        return best;
    }

    private static void Visit(GroundMode4 tile, GroundMode4 end, List<GroundMode4> current, List<GroundMode4> visited, List<List<GroundMode4>> all)
    {
        current.Add(tile);
        visited.Add(tile);
        if (tile == end)
        {
            all.Add([.. current]);
            return;
        }
        foreach (var next in Neighbours(tile, end, visited))
        {
            Visit(next, end, current, visited, all);
            visited.RemoveAt(visited.Count - 1);
            current.RemoveAt(current.Count - 1);
        }
    }

    private static List<GroundMode4> Neighbours(GroundMode4 tile, GroundMode4 end, List<GroundMode4> visited)
    {
        var list = new List<GroundMode4>();
        foreach (var n in new[] { tile.groundUp, tile.groundDown, tile.groundLeft, tile.groundRight })
            if (n is not null && (n.Node!.Mode4ObjectCanMoveOver() || n == end)) list.Add(n);
        for (int i = list.Count - 1; i >= 0; i--)
            if (visited.Contains(list[i])) list.RemoveAt(i);
        return list;
    }
}
