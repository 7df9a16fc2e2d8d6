using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A castle's trigger point: the king passing it sets off one shot, then the point goes.</summary>
public sealed class CastleAttackPoint : Component
{
    public Castle? castle;
    private bool fired;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (fired) return;
        var hero = other.GameObject.GetComponentInParent<Hero>();
        if (hero is null || !hero.isKing) return;
        fired = true;
        castle?.AttackAnimation(hero.Transform.Position);
        GameObject.Destroy();
    }
}
