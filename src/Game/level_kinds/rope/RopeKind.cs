using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The rope kinds (rope linking and the dungeon). The drag: pick a rope end up from its post, carry it, hang it on a
/// free post within reach. The march: after every rope move the party walks toward the nearest thing it can reach,
/// and every enemy group steps toward the party (in a dungeon, toward the princess or the chests when the party is
/// cut off). The kind owns the drag state, the path search and the march bookkeeping.
/// </summary>
public sealed class RopeKind : LevelKind
{
    public static KindTraits Traits { get; } = new()
    {
        Name = "rope",
        RopeRules = true,
        OneWalkingSpeed = true,
        MeetsTheWalkers = false,
        HasHints = false,
        HintForm = HintForm.None,
        TutorialStartsWithLevel = false,
        TutorialPressToContinue = false,
        SaysCantGoHere = false,
        SaysNoMoveLeft = false,
    };

    /// <summary>The dungeon track plays the rope rules; its boss and princess come to meet the party.</summary>
    public static KindTraits DungeonTraits { get; } = new()
    {
        Name = "dungeon",
        RopeRules = true,
        OneWalkingSpeed = true,
        Track = WinTrack.Dungeon,
        HasHints = false,
        HintForm = HintForm.None,
        TutorialStartsWithLevel = false,
        TutorialPressToContinue = false,
        SaysCantGoHere = false,
        SaysNoMoveLeft = false,
    };

    public override void Begin()
    {
        if (GetComponent<RingDepth>() is null) GameObject.AddComponent<RingDepth>();
        ShowRopeLooks();
        StartCoroutine(StartGameCB());
    }

    public override void Pointer() => Level.TouchModeOther();

    // Rope tiles take no presses (the ropes alone decide the march), so neither do the characters on them.
    public override bool OccupantsTakePresses => false;

    public override bool CarriesOnAfterEncounter => true;

    public override void CarryOnAfterEncounter() => HeroTransformAfterChangeRope();

    /// <summary>The rope being dragged; null outside a drag.</summary>
    public Rope? ropeChange;
    /// <summary>The post the dragged end was picked up from.</summary>
    public RopeColumn? ropeColumnSelectedForChange;
    /// <summary>The post hovered in the previous drag frame, whose ring shows the drag's feedback.</summary>
    public RopeColumn? ropeColumnAtMouseTouch;
    // The crossing state the hovered ring was last judged with; a change re-judges it so green always means droppable.
    private bool hoverJudgedCrossing;
    // Where a drag driven without the pointer (the autoplay) holds the rope end.
    internal Vector2? carriedAt;

    /// <summary>One tile diagonal: the farthest a rope end may be hung from the rope's other end.</summary>
    public float RopeReach
    {
        get
        {
            float w = World.FindObjectOfType<Ground>()?.width ?? 1f;
            return MathF.Sqrt(2f * w * w);
        }
    }

    /// <summary>The end of the dragged rope that stays put.</summary>
    public RopeColumn? RopeAnchor =>
        ropeChange is null ? null : ropeChange.ropeColumnA == ropeColumnSelectedForChange ? ropeChange.ropeColumnB : ropeChange.ropeColumnA;

    /// <summary>A press on a post: its rope (if any) is picked up by that end.</summary>
    public override void ColumnPressed(Collider2D hit) => TouchRopeColumn(hit.GameObject);

    internal void TouchRopeColumn(GameObject hit)
    {
        var column = ColumnOf(hit);
        // No rope moves while the party walks a march step, even if the touch came back early.
        if (column is null || IsPartyMarching) return;
        ropeColumnSelectedForChange = column;
        ropeChange = column.rope;
        column.rope = null;
        hoverJudgedCrossing = false;
    }

    /// <summary>The touch end, then the drag frame.</summary>
    public override void DragFrame()
    {
        var input = World.Input;
        bool dragging = ropeChange is not null && ropeColumnSelectedForChange is not null;
        // A release missed while the touch was locked still ends the drag, so no post is left without its rope.
        if (input.GetPointerUp() || (ropeColumnSelectedForChange is not null && !input.GetPointer() && carriedAt is null))
        {
            if (dragging) DropRope(PointerWorld());
            ropeChange = null;
            ropeColumnSelectedForChange = null;
            ropeColumnAtMouseTouch = null;
            return;
        }
        if (dragging) DragRope(PointerWorld());
    }

    /// <summary>True when the dragged rope, as it would hang now, crosses the king, a soldier or an enemy.</summary>
    public bool IsRopeCollisionWithCharacter()
    {
        if (ropeChange is null || ropeColumnSelectedForChange is null) return false;
        var p = ropeColumnAtMouseTouch is { } hovered ? Flat(hovered.Transform.Position) : PointerWorld();
        var a = ropeChange.ropeColumnA;
        var b = ropeChange.ropeColumnB;
        Vector2 from, to;
        if (a == ropeColumnSelectedForChange) (from, to) = (p, b is null ? p : Flat(b.Transform.Position));
        else (from, to) = (a is null ? p : Flat(a.Transform.Position), p);
        int enemy = Layers.NameToLayer("Enemy"), hero = Layers.NameToLayer("Hero");
        foreach (var hit in World.Physics.LinecastAll(from, to, (1 << enemy) | (1 << hero)))
            if (hit.Collider!.GameObject.Layer is var l && (l == enemy || l == hero)) return true;
        return false;
    }

    internal void DragRope(Vector2 pointer)
    {
        var rope = ropeChange!;
        rope.reach = RopeReach;
        rope.updateRopeWidthMouse(ropeColumnSelectedForChange, pointer);
        bool crossing = IsRopeCollisionWithCharacter();
        if (crossing) rope.CollisionWithCharacterEnter();
        else rope.CollisionWithCharacterExit();

        var target = ColumnUnder(pointer);
        var previous = ropeColumnAtMouseTouch;
        if (target is null)
        {
            previous?.RestoreByLink();
            ropeColumnAtMouseTouch = null;
            return;
        }
        if (target == previous)
        {
            if (crossing != hoverJudgedCrossing && InReach(target)) JudgeHovered(target, crossing);
            return;
        }
        if (InReach(target)) JudgeHovered(target, crossing);
        previous?.RestoreByLink();
        ropeColumnAtMouseTouch = target;
    }

    private void JudgeHovered(RopeColumn target, bool crossing)
    {
        hoverJudgedCrossing = crossing;
        if (target.rope is not null || crossing) target.ShowErrorConnectCircle();
        else target.ShowCanConnectCircle();
    }

    internal void DropRope(Vector2 pointer)
    {
        var rope = ropeChange!;
        var picked = ropeColumnSelectedForChange!;
        var hovered = ropeColumnAtMouseTouch;
        if (!IsRopeCollisionWithCharacter() && ColumnUnder(pointer) is { } target)
        {
            if (target.CanConect() && InReach(target))
            {
                if (rope.ropeColumnA == picked) rope.ropeColumnA = target;
                else rope.ropeColumnB = target;
                target.ShowConectedCircle(rope);
                picked.ShowFreedomCircle();
                if (target != picked) StartCoroutine(StartGameCB());
            }
            else if (target.rope is { } held) target.ShowConectedCircle(held);
        }
        rope.updateRopeWidthRopeColumn();
        rope.updateShapePhysics();
        rope.CollisionWithCharacterExit();
        // Whatever the drop did, the ring last hovered shows what its post holds again.
        hovered?.RestoreByLink();
    }

    // Hover and drop judge reach alike (strictly within it), so a green ring never refuses the drop.
    private bool InReach(RopeColumn target) =>
        RopeAnchor is { } anchor && Vector2.Distance(anchor.getPositionRope(), target.getPositionRope()) < RopeReach;

    private RopeColumn? ColumnUnder(Vector2 point)
    {
        // Only posts are asked for: the dragged rope's own box lies under the pointer and must not hide them.
        var hit = World.Physics.OverlapPoint(point, 1 << Layers.NameToLayer("Rope Column"));
        return hit is null ? null : ColumnOf(hit.GameObject);
    }

    private static RopeColumn? ColumnOf(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<RopeColumn>() is { } c) return c;
        return null;
    }

    private Vector2 PointerWorld()
    {
        if (carriedAt is { } carried) return carried;
        var cam = World.MainCamera;
        if (cam is null) return Vector2.Zero;
        var p = cam.ScreenToWorldPoint(World.Input.PointerPosition);
        return new Vector2(p.X, p.Y);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);


    private DFSBackTrack? ropePathFinder;
    // The leaders of the enemy groups sent on a step that have not arrived yet; the next enemy step waits for all of
    // them. Kept by leader, not by tile: a group is handed to its new tile before it has quite arrived there.
    private readonly HashSet<Enemy> enemyGroupsWalking = [];
    // Groups already sent this enemy step, so a second target never sends a group twice.
    private readonly HashSet<Node> enemyGroupsMoved = [];

    // The tiles this march has left, and what stood where on the board when it left them; a change of the board
    // (a fight won, a captive freed, an item taken, a group moved) opens them again.
    private readonly HashSet<Node> marchLeft = [];
    private string? marchBoard;
    // Steps taken in this march. A group that moves changes the board, so a party and a group stepping round each
    // other could still walk for ever: a march also ends once it has taken twice as many steps as the board has tiles.
    private int marchSteps;

    private string BoardSignature()
    {
        var s = new System.Text.StringBuilder();
        foreach (var node in World.FindObjectsOfType<Node>())
            if (HeroTargetOn(node) is { } target) s.Append(node.Name).Append('=').Append(target.Name).Append(';');
        return s.ToString();
    }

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
        // A new march: the tiles left by the last one may be walked again.
        marchLeft.Clear();
        marchBoard = null;
        marchSteps = 0;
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
        // The first-found rule can lead back and forth between two tiles for ever on an open board: a march never
        // returns to a tile it left while the board is as it was, and stops there as with nothing in reach.
        var board = BoardSignature();
        if (board != marchBoard)
        {
            marchLeft.Clear();
            marchBoard = board;
        }
        if (best is not null && marchLeft.Contains(best[1].GetComponent<Node>()!)) best = null;
        if (best is not null && marchSteps >= 2 * World.FindObjectsOfType<Ground>().Count) best = null;
        if (best is null)
        {
            if (Level.tutorialManager is { IsAlive: true } shown) shown.Show(0);
            return;
        }
        if (party.heroAtGround is { } leaving) marchLeft.Add(leaving);
        marchSteps++;
        if (Level.tutorialManager is { IsAlive: true } tm) tm.hideHand();
        pathFinder.WriteArrivals(best, bestTarget);
        var next = best[1];
        var nextNode = next.GetComponent<Node>()!;
        if (best.Count == 2 && FirstEnemy(nextNode) is { } enemy)
        {
            var k = Flat(king.Transform.Position);
            next.startCheckPoint = k + (Flat(enemy.Transform.Position) - k) * 2f / 3f;
        }
        else if (best.Count == 2 && nextNode.princess is { } princess && bestTarget == princess.GameObject)
            next.startCheckPoint = BesidePrincess(Flat(king.Transform.Position), Flat(princess.Transform.Position));
        marchFrom = party.heroAtGround;
        party.MoveToOtherGround(nextNode, HeroTransformAfterChangeRope);
        // The walk did not start (nothing to walk with): nobody is on the way.
        if (Level.IsCanTouch) marchFrom = null;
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
        if (MarchGroups(groundsHaveEnemy, heroTile, king.GameObject, log: false) || Level.typeGame != TypeGame.type_Dungeon) return;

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

    /// <summary>How far beside the princess the king stops to save her, world units: she stays in sight through the rescue.</summary>
    public const float PrincessSide = 0.6f;

    /// <summary>
    /// Where the king stands to save the princess: beside her on the side he comes from, not on her (the party would
    /// hide her just as the camera closes in). Straight from above or below he takes her left.
    /// </summary>
    public static Vector2 BesidePrincess(Vector2 king, Vector2 princess) =>
        princess + new Vector2(king.X > princess.X + 0.05f ? PrincessSide : -PrincessSide, 0f);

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
