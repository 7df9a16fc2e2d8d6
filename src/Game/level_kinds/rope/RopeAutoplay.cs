using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Plays a rope level's stored moves by itself for screenshot runs: once the board is still, the next rope end is
/// carried from its post to the next one over a second, lingering over the target, then let go.
/// </summary>
public sealed class RopeAutoplay : Component
{
    /// <summary>Seconds a carried end takes from post to post, and lingers over the target before it is let go.</summary>
    public float carry = 1f, linger = 0.6f;

    private int next;
    private float idle, carried;

    protected override void Update()
    {
        var game = Game.Current(World);
        var hint = RopeHint.Current(World);
        if (game is null || hint is null || (GameManager.instance?.gameOver ?? false)) return;
        if (World.FindObjectOfType<TutorialManager>() is { isFinish: false } tutorial) tutorial.FinishTutorial();
        if (next >= hint.moves.Count) return;
        var (from, to) = hint.moves[next];
        if (carried == 0f)
        {
            // Wait for the march to end: the touch is back and nobody has moved for a while.
            idle = game.IsCanTouch && !Marching() ? idle + World.Time.DeltaTime : 0f;
            if (idle < 0.8f) return;
        }
        carried += World.Time.DeltaTime;
        var a = from.getPositionRope();
        var b = to.getPositionRope();
        float t = MathF.Min(1f, carried / carry);
        // Ease in and out, as a hand would.
        t = t * t * (3f - 2f * t);
        var at = Vector2.Lerp(a, b, t);
        if (carried < carry + linger)
        {
            CarryRopeEnd(game.KindAs<RopeKind>(), from, at);
            return;
        }
        ReleaseRopeEnd(game.KindAs<RopeKind>(), b);
        carried = 0f;
        idle = 0f;
        next++;
    }

    /// <summary>Carries a rope end picked up from <paramref name="from"/> to a world point, as a drag frame would, without the pointer.</summary>
    private static void CarryRopeEnd(RopeKind rope, RopeColumn from, Vector2 at)
    {
        if (rope.ropeColumnSelectedForChange != from)
        {
            rope.TouchRopeColumn(from.circle?.GameObject ?? from.GameObject);
            if (rope.ropeChange is null) { rope.ropeColumnSelectedForChange = null; return; }
        }
        rope.carriedAt = at;
        rope.DragRope(at);
    }

    /// <summary>Lets go of a rope end carried by <see cref="CarryRopeEnd"/> at a world point, as a touch end would.</summary>
    private static void ReleaseRopeEnd(RopeKind rope, Vector2 at)
    {
        rope.carriedAt = at;
        if (rope.ropeChange is not null && rope.ropeColumnSelectedForChange is not null) rope.DropRope(at);
        rope.ropeChange = null;
        rope.ropeColumnSelectedForChange = null;
        rope.ropeColumnAtMouseTouch = null;
        rope.carriedAt = null;
    }

    private Vector3 lastSum;

    // Something walks when the characters' positions, summed, changed since the last frame.
    private bool Marching()
    {
        var sum = Vector3.Zero;
        foreach (var hero in World.FindObjectsOfType<Hero>()) sum += hero.Transform.Position;
        foreach (var enemy in World.FindObjectsOfType<Enemy>()) sum += enemy.Transform.Position;
        bool moved = Vector3.DistanceSquared(sum, lastSum) > 1e-8f;
        lastSum = sum;
        return moved;
    }
}
