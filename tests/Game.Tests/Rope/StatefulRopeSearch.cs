using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Rope;

/// <summary>
/// The search as first written: each step is tested from the check point its tile holds at that moment, and every
/// neighbour list written overwrites the neighbours' check points, in enumeration order, kept from search to
/// search. Kept to show where the game's fixed step rule chooses differently.
/// </summary>
public sealed class StatefulRopeSearch(World world)
{
    private readonly Dictionary<Ground, Vector2> checkPoints = [];

    public Vector2 CheckPoint(Ground g) => checkPoints.GetValueOrDefault(g);

    public List<List<Ground>> FindPaths(Ground start, Ground end, GameObject? target, Vector2 walker, int limit = 200_000)
    {
        checkPoints[start] = walker;
        var all = new List<List<Ground>>();
        var path = new List<Ground>();
        var visited = new List<Ground>();
        int rope = Layers.NameToLayer("Rope");
        void Walk(Ground current)
        {
            path.Add(current);
            visited.Add(current);
            if (current == end) { all.Add([.. path]); return; }
            var next = new List<Ground>(4);
            float a = current.width;
            var c = current.Center;
            for (int d = 0; d < 4; d++)
            {
                if (current.Neighbour(d) is not { } n) continue;
                var t = n == end && target is not null
                    ? new Vector2(target.Transform.Position.X, target.Transform.Position.Y)
                    : c + Ground.Directions[d] * (d == 1 ? 0.8f : 0.75f) * a;
                var from = checkPoints.GetValueOrDefault(current);
                var hits = world.Physics.RaycastAll(from, t - from, Vector2.Distance(from, t));
                if (hits.Any(h => h.Collider!.GameObject.Layer == rope)) continue;
                next.Add(n);
                checkPoints[n] = t;
            }
            for (int i = next.Count - 1; i >= 0; i--)
                if (visited.Contains(next[i])) next.RemoveAt(i);
            foreach (var n in next)
            {
                if (all.Count >= limit) break;
                Walk(n);
                visited.RemoveAt(visited.Count - 1);
                path.RemoveAt(path.Count - 1);
            }
        }
        Walk(start);
        return all;
    }
}
