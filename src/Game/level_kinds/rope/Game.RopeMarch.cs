using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

// The rope kinds' march: after every rope move the party walks toward the nearest thing it can reach, and every
// enemy group steps toward the party (in a dungeon, toward the princess or the chests when the party is cut off).
public sealed partial class Game
{
    private DFSBackTrack? ropePathFinder;
    // The leaders of the enemy groups sent on a step that have not arrived yet; the next enemy step waits for all of
    // them. Kept by leader, not by tile: a group is handed to its new tile before it has quite arrived there.
    private readonly HashSet<Enemy> enemyGroupsWalking = [];
    // Groups already sent this enemy step, so a second target never sends a group twice.
    private readonly HashSet<Node> enemyGroupsMoved = [];

    // The tile the party is walking away from on a march step; the walk is over once the party stands elsewhere.
    private Node? marchFrom;

    /// <summary>
    /// True while the party walks a march step. The level-up effect of a won fight hands the touch back on a timer
    /// that can fire mid-walk, so the rope kinds ask this too before they let a rope move or a second step start.
    /// </summary>
    public bool IsPartyMarching => marchFrom is not null && HeroManager.I.heroAtGround == marchFrom;

    /// <summary>The rope kinds' path search, made on first use.</summary>
    public DFSBackTrack pathFinder => ropePathFinder ??= new DFSBackTrack(World);

    /// <summary>The march after a level start or a rope move: the party steps, and a moment later the enemies.</summary>
    public IEnumerator StartGameCB()
    {
        yield return new WaitForSeconds(0.2f);
        HeroTransformAfterChangeRope();
        yield return new WaitForSeconds(0.2f);
        EnemyTransformAfterChangeRope();
    }

    /// <summary>Each rope shows its look: rope i takes look i of its list, wrapping round.</summary>
    public void ShowRopeLooks()
    {
        var ropes = World.FindObjectsOfType<Rope>();
        for (int i = 0; i < ropes.Count; i++) ropes[i].ShowLook(i);
    }

    /// <summary>
    /// One step of the party's march: of everything it can reach (enemies, a captive, an item, a princess not yet
    /// saved), the one whose first-found path is shortest, ties to the earlier; the party walks the path's first tile.
    /// </summary>
    public void HeroTransformAfterChangeRope()
    {
        // Once the level is over nobody marches: a fight's end or a walk's arrival asks for no further step.
        if (!IsPlaying) return;
        var party = HeroManager.I;
        var king = party.king;
        // A step asked for while the party is still on its way: the walk's own arrival takes the next step.
        if (IsPartyMarching) return;
        if (king is null || party.heroAtGround?.GetComponent<Ground>() is not { } heroTile) return;
        heroTile.startCheckPoint = Flat(king.Transform.Position);

        List<Ground>? best = null;
        GameObject? bestTarget = null;
        foreach (var node in World.FindObjectsOfType<Node>())
        {
            if (HeroTargetOn(node) is not { } target || node.GetComponent<Ground>() is not { } tile) continue;
            var paths = pathFinder.FindPaths(heroTile, tile, target);
            if (paths.Count == 0 || paths[0].Count < 2) continue;
            if (best is null || paths[0].Count < best.Count) (best, bestTarget) = (paths[0], target);
        }
        if (best is null)
        {
            if (tutorialManager is { IsAlive: true } shown) shown.Show(0);
            return;
        }
        if (tutorialManager is { IsAlive: true } tm) tm.hideHand();
        pathFinder.WriteArrivals(best, bestTarget);
        var next = best[1];
        var nextNode = next.GetComponent<Node>()!;
        if (best.Count == 2 && FirstEnemy(nextNode) is { } enemy)
        {
            var k = Flat(king.Transform.Position);
            next.startCheckPoint = k + (Flat(enemy.Transform.Position) - k) * 2f / 3f;
        }
        marchFrom = party.heroAtGround;
        party.MoveToOtherGround(nextNode, HeroTransformAfterChangeRope);
        // The walk did not start (nothing to walk with): nobody is on the way.
        if (IsCanTouch) marchFrom = null;
    }

    /// <summary>
    /// One step of every enemy group's march toward the party. Every group with a way moves; the next step starts
    /// when all the groups sent have arrived.
    /// </summary>
    public void EnemyTransformAfterChangeRope()
    {
        if (!IsPlaying) return;
        var party = HeroManager.I;
        if (party.king is not { } king || party.heroAtGround?.GetComponent<Ground>() is not { } heroTile) return;
        enemyGroupsWalking.RemoveWhere(e => e.IsDestroyed);
        if (enemyGroupsWalking.Count > 0) return;
        enemyGroupsMoved.Clear();

        var groundsHaveEnemy = World.FindObjectsOfType<Node>().Where(n => FirstEnemy(n) is not null).ToList();
        if (MarchGroups(groundsHaveEnemy, heroTile, king.GameObject, log: false) || typeGame != TypeGame.type_Dungeon) return;

        World.Log.Info("[DEBUG] - Check ground Princess");
        bool found = false;
        foreach (var node in World.FindObjectsOfType<Node>())
            if (node.princess is { saved: false } princess && node.GetComponent<Ground>() is { } tile)
                found |= EnemyFindTarget(groundsHaveEnemy, tile, princess.GameObject);
        if (found) return;
        World.Log.Info("[DEBUG] - Check ground Chest items");
        foreach (var node in World.FindObjectsOfType<Node>())
            if (node.supportItem is { itemType: Item.ChestProcess } chest && node.GetComponent<Ground>() is { } tile)
                EnemyFindTarget(groundsHaveEnemy, tile, chest.GameObject);
    }

    /// <summary>Sends every group with a way to <paramref name="end"/> a step toward <paramref name="target"/>; true when any had one.</summary>
    public bool EnemyFindTarget(List<Node> groundsHaveEnemy, Ground end, GameObject target) =>
        MarchGroups(groundsHaveEnemy, end, target, log: true);

    private bool MarchGroups(List<Node> groups, Ground end, GameObject target, bool log)
    {
        bool any = false;
        foreach (var node in groups)
        {
            if (enemyGroupsMoved.Contains(node) || FirstEnemy(node) is not { } first || node.GetComponent<Ground>() is not { } tile) continue;
            // A group on the end tile itself is in its fight there; it has no step to take.
            if (tile == end) continue;
            tile.startCheckPoint = Flat(first.Transform.Position);
            var paths = pathFinder.FindPaths(tile, end, target);
            if (paths.Count == 0) continue;
            var path = paths[0];
            pathFinder.WriteArrivals(path, target);
            FixPath(path);
            any = true;
            enemyGroupsMoved.Add(node);
            if (path.Count > 2)
            {
                // The group's arrival is told by its first member; without one in first place no word comes.
                if (node.enemies[0] == first) enemyGroupsWalking.Add(first);
                node.EnemiesMoveToOtherGround(path[1].GetComponent<Node>()!, () => EnemyGroupArrived(first), false);
            }
            else
            {
                if (log) World.Log.Info("[DEBUG] - Move");
                var f = Flat(first.Transform.Position);
                var t = Flat(target.Transform.Position);
                tile.startCheckPoint = f + (t - f) / 3f;
                node.EnemiesMoveToOtherGround(node, null, true);
            }
        }
        return any;
    }

    private void EnemyGroupArrived(Enemy leader)
    {
        if (!enemyGroupsWalking.Remove(leader)) return;
        if (enemyGroupsWalking.Count == 0) EnemyTransformAfterChangeRope();
    }

    /// <summary>
    /// Shifts the standing points of an enemy path's turning tiles a fifth of a tile toward the inside of some turns,
    /// so a group cuts the corner instead of walking through the post there.
    /// </summary>
    public static void FixPath(List<Ground> path)
    {
        if (path.Count < 3) return;
        float o = path[0].width / 5f;
        for (int i = 1; i < path.Count - 1; i++)
        {
            Vector2 p0 = path[i - 1].Center, p1 = path[i].Center, p2 = path[i + 1].Center;
            if (!(MathF.Abs(p2.X - p0.X) > 0.1f && MathF.Abs(p2.Y - p0.Y) > 0.1f)) continue;
            ref var cp = ref path[i].startCheckPoint;
            if (p0.X > p1.X && p2.Y > p1.Y) cp += new Vector2(o, o);
            else if ((p0.X < p1.X && p2.Y > p1.Y) || (p0.Y > p1.Y && p2.X < p1.X)) cp += new Vector2(-o, o);
            else if (p0.X < p1.X && p2.Y < p1.Y) cp += new Vector2(-o, -o);
            if ((p0.X > p1.X && p2.Y < p1.Y) || (p0.Y < p1.Y && p2.X > p1.X)) cp += new Vector2(o, -o);
        }
    }

    /// <summary>What the party would go for on a node: its first enemy, else its captive, item or unsaved princess.</summary>
    private static GameObject? HeroTargetOn(Node node)
    {
        if (FirstEnemy(node) is { } enemy) return enemy.GameObject;
        if (node.hostage is { IsDestroyed: false } hostage) return hostage.GameObject;
        if (node.supportItem is { IsDestroyed: false } item) return item.GameObject;
        if (node.princess is { IsDestroyed: false, saved: false } princess) return princess.GameObject;
        return null;
    }

    private static Enemy? FirstEnemy(Node node) => node.enemies.FirstOrDefault(e => e is { IsDestroyed: false });
}
