/*
 * Walks the enemies of one node to another and then transfers them. EnemiesMoveToOtherGround picks
 * a spot, duration and delay for each live enemy, starts Enemy.MoveTo and sends its number box
 * along with a separate tween. EnemyChange later moves the list entries and rewrites atNode, so
 * until then the walking enemies still belong to the old node.
 */
using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class Node
{
    /// <summary>Moves this node's enemies as a group to another node; <paramref name="cb"/> runs when the first one arrives.</summary>
    public void EnemiesMoveToOtherGround(Node other, Action? cb, bool moveInNode)
    {
        if (other == this && !moveInNode) return;
        Direct.RemoveAll(World);

        var type = Game.CurrentType(World);
        bool rope = Game.IsRopeKind(type);
        var op = other.Transform.Position;
        Vector2 target = rope && other.GetComponent<Ground>() is { } g ? g.startCheckPoint : new Vector2(op.X, op.Y);
        var v = new Vector2(op.X - Transform.Position.X, op.Y - Transform.Position.Y);
        var partyNode = World.FindObjectOfType<HeroManager>()?.heroAtGround;

        float lastDuration = 0f;
        var pending = cb;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (enemy is null || enemy.IsDestroyed) continue;
            Vector2 d;
            if (rope && i == 0) d = target;
            else
            {
                // The spots lie on a circle of radius 0.3, 45 degrees apart: index 0 is at 180
                // (left), index 2 at 270 (below), and index 8 repeats index 0.
                float t = BoardMath.Rad(180f + 45f * i);
                d = target + 0.3f * new Vector2(MathF.Cos(t), MathF.Sin(t));
                // A chaser stops a fifth of the way short of the party's node.
                if (enemy.GetComponent<FollowHero>() is not null && partyNode is not null && partyNode == enemy.atNode)
                    d = target - v / 5f;
            }
            var ep = enemy.Transform.Position;
            float duration = Vector2.Distance(d, new Vector2(ep.X, ep.Y)) / enemy.speed;
            float delay = rope ? 0f : 0.05f * i;
            var e = enemy;
            // MoveTo returns to idle by itself only without a callback, so both callbacks repeat
            // its check. Clearing pending before the call keeps cb from running twice.
            Action callback = i == 0
                ? () =>
                {
                    if (pending is not null) { var c = pending; pending = null; c(); }
                    else if (e.currentAnimationName != e.attack) e.IdleAnimation();
                }
                : () => { if (e.currentAnimationName != e.attack) e.IdleAnimation(); };
            enemy.MoveTo(new Vector3(d.X, d.Y, d.Y - 5f), duration, delay, callback);

            if (enemy.numberBox is { IsDestroyed: false } box)
            {
                var o = NumberBox.AnchorOffset(enemy.GameObject);
                box.GameObject.KillTweens();
                // The box takes twice the walking time, yet the cubic ease-out covers 87.5% of its
                // way in the first half.
                box.Transform.TweenMove(new Vector3(d.X + o.X, d.Y + o.Y, d.Y - 5f + o.Z), 2f * duration).SetEase(Ease.OutCubic);
            }
            lastDuration = duration;
        }

        // Taken from the last enemy moved, without its start delay: 3.6 units at speed 3.6 take 1
        // s, so the handover comes after 0.75 s.
        float handOver = 0.75f * lastDuration;
        // Within the same node, AddRange and Clear would act on one list and leave it empty.
        if (other != this) EnemyChangeNode(other, handOver);
    }

    /// <summary>Hands this node's enemies over to another node after a delay.</summary>
    public Sequence EnemyChangeNode(Node other, float delay) => StartCoroutine(EnemyChange(other, delay));

    private IEnumerator EnemyChange(Node other, float delay)
    {
        yield return new WaitForSeconds(delay);
        other.enemies.AddRange(enemies);
        foreach (var e in other.enemies) if (e is not null) e.atNode = other;
        enemies.Clear();
    }
}
