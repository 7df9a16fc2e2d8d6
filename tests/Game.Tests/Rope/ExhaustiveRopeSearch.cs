using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Rope;

/// <summary>
/// The reference for the game's bounded search: every simple path from start to end, in the order a backtracking
/// search that leaves each tile up, down, left, right finds them, under the game's own step rule. Its cost grows with
/// the number of simple paths, so it only runs on small boards.
/// </summary>
public static class ExhaustiveRopeSearch
{
    public static List<List<Ground>> AllPaths(DFSBackTrack rule, Ground start, Ground end, GameObject? target, int limit = int.MaxValue)
    {
        var all = new List<List<Ground>>();
        var path = new List<Ground>();
        rule.SetSearch(start, end, target);
        void Walk(Ground current)
        {
            path.Add(current);
            if (current == end) all.Add([.. path]);
            else
            {
                foreach (var n in rule.GetNeighbors(current, end, path))
                    if (all.Count < limit) Walk(n);
            }
            path.RemoveAt(path.Count - 1);
        }
        Walk(start);
        return all;
    }
}
