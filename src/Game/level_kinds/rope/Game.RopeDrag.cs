using Hedgefire.Engine;

namespace Fendrake;

// The rope kinds' drag: pick a rope end up from its post, carry it, hang it on a free post within reach.
public sealed partial class Game
{
    /// <summary>The rope being dragged; null outside a drag.</summary>
    public Rope? ropeChange;
    /// <summary>The post the dragged end was picked up from.</summary>
    public RopeColumn? ropeColumnSelectedForChange;
    /// <summary>The post hovered in the previous drag frame, whose ring shows the drag's feedback.</summary>
    public RopeColumn? ropeColumnAtMouseTouch;
    // The crossing state the hovered ring was last judged with; a change re-judges it so green always means droppable.
    private bool hoverJudgedCrossing;
    // Where a drag driven without the pointer (the autoplay) holds the rope end.
    private Vector2? carriedAt;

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
    private void TouchRopeColumn(Collider2D hit) => TouchRopeColumn(hit.GameObject);

    private void TouchRopeColumn(GameObject hit)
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
    private void TouchRopeDrag()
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

    private void DragRope(Vector2 pointer)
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

    private void DropRope(Vector2 pointer)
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

    /// <summary>Carries a rope end picked up from <paramref name="from"/> to a world point, as a drag frame would, without the pointer.</summary>
    public void CarryRopeEnd(RopeColumn from, Vector2 at)
    {
        if (ropeColumnSelectedForChange != from)
        {
            TouchRopeColumn(from.circle?.GameObject ?? from.GameObject);
            if (ropeChange is null) { ropeColumnSelectedForChange = null; return; }
        }
        carriedAt = at;
        DragRope(at);
    }

    /// <summary>Lets go of a rope end carried by <see cref="CarryRopeEnd"/> at a world point, as a touch end would.</summary>
    public void ReleaseRopeEnd(Vector2 at)
    {
        carriedAt = at;
        if (ropeChange is not null && ropeColumnSelectedForChange is not null) DropRope(at);
        ropeChange = null;
        ropeColumnSelectedForChange = null;
        ropeColumnAtMouseTouch = null;
        carriedAt = null;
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
}
