using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class Enemy
{
    /// <summary>
    /// The charge of the army and arena kinds: runs at constant speed to <paramref name="destination"/> and strikes
    /// at the king on arrival; in arena stages the enemy's number box travels along. Returns the run's seconds.
    /// </summary>
    public float MoveMode3AndArena(Vector3 destination)
    {
        var to = BoardMath.WithDepth(destination);
        float duration = BoardMath.Distance2D(to, Transform.Position) / speed;
        RunAnimation(to);
        GameObject.KillTweens();
        Transform.TweenMove(to, duration).SetEase(Ease.Linear).OnComplete(() =>
        {
            var king = World.FindObjectOfType<HeroManager>()?.king;
            AttackAnimation(king is { IsDestroyed: false } ? king.Transform.Position : to - new Vector3(1f, 0f, 0f));
        });

        if (Game.CurrentType(World) == TypeGame.type_Arena && numberBox is { IsDestroyed: false } box)
        {
            box.GameObject.KillTweens();
            box.Transform.TweenMove(to + NumberBox.AnchorOffset(GameObject), 2f * duration).SetEase(Ease.OutCubic);
        }
        return duration;
    }
}
