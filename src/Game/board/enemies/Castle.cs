using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>An arrow tower beside the paths: it shoots the king when he passes one of its trigger points.</summary>
public sealed class Castle : Component
{
    public SkeletonAnimation? ske;
    public string idle = "idle";
    public string attack = "attack";
    /// <summary>The power one hit takes from the party.</summary>
    public int damge = 20;
    /// <summary>Where trigger points are created at level start.</summary>
    public List<GameObject> pointsAttack = [];

    protected override void Start()
    {
        GetComponent<BoxCollider2D>()?.DestroySelf();
        foreach (var at in pointsAttack)
        {
            if (at is null || at.IsDestroyed) continue;
            var point = World.Templates.Spawn("prefabs/CastleAttackPoint", at.Transform.Position)?.GetComponent<CastleAttackPoint>();
            if (point is not null) point.castle = this;
        }
        pointsAttack.Clear();
    }

    public void IdleAnimation() => ske?.AnimationState.SetAnimation(0, idle, true);

    public void AttackAnimation(Vector3 p)
    {
        SFXManager.instance?.PlaySFX(Clip.ArrowTower);
        if (ske is not null)
        {
            ske.Skeleton.ScaleX = BoardMath.FacingScale(ske.Skeleton.ScaleX, Transform.Position.X, p.X);
            ske.AnimationState.SetAnimation(0, attack, false);
            ske.AnimationState.AddAnimation(0, idle, true, 0f);
        }
        StartCoroutine(DamageHero());
    }

    /// <summary>A quarter into the shot the party loses the damage; it dies at 0 or below, else two soldiers fall.</summary>
    public IEnumerator DamageHero()
    {
        yield return new WaitForSeconds((ske?.ClipDuration(attack) ?? 0f) / 4f);
        var party = World.FindObjectOfType<HeroManager>();
        if (party is null) yield break;
        party.UpdateLevel(damge, TypeBox.Subtraction);
        if (party.numberBox is not null && party.numberBox.number <= 0)
        {
            if (Game.Current(World) is { } game) game.LoseLevel();
            else party.Lose();
        }
        else party.SoldierDead(2);
    }
}
