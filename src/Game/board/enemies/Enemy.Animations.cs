/*
 * Plays the enemy's clips on skeleton track 0, together with their facing and sounds. Each clip
 * method replaces the track through Play, may append a follow-up through Queue, and records a name
 * in currentAnimationName. MoveToAction reads that name to decide whether to keep an attack pose,
 * while IsFalling and IsAttacking ask the skeleton itself, so the two can differ.
 */
using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class Enemy
{
    public void Face(Vector3 p)
    {
        if (ske is null) return;
        // Only the sign changes: a scale of -0.8 at x 1 facing x 3 becomes 0.8, and an equal x
        // gives the negative scale.
        ske.Skeleton.ScaleX = BoardMath.FacingScale(ske.Skeleton.ScaleX, Transform.Position.X, p.X);
    }

    private void Play(string clip, bool loop) => ske?.AnimationState.SetAnimation(0, clip, loop);

    private void Queue(string clip, bool loop) => ske?.AnimationState.AddAnimation(0, clip, loop, 0f);

    public void IdleAnimation()
    {
        Play(idle, true);
        currentAnimationName = idle;
    }

    public void WinAnimation()
    {
        Play(win, true);
        currentAnimationName = win;
        if (isBoss) SFXManager.instance?.PlaySFX(Clip.GiantLaugh);
    }

    public void IdleBeatenAnimation(Vector3 p)
    {
        Face(p);
        Play(idleBeaten, true);
        currentAnimationName = idleBeaten;
    }

    public void AttackAnimation(Vector3 p)
    {
        Face(p);
        Play(startAttack, false);
        Queue(attack, true);
        // Recorded while the wind-up still plays, so a MoveTo starting now keeps the pose although
        // IsAttacking stays false until the looped clip begins.
        currentAnimationName = attack;
        if (type == EnemyType.dragon) StartCoroutine(PlayLater(Clip.DragonAttack, 0.08f));
    }

    public void ArcheryAnimation(Vector3 p)
    {
        Face(p);
        Play(archery, false);
        Queue(idle, true);
        currentAnimationName = archery;
    }

    public void StartAttackAnimation(Vector3 p)
    {
        Face(p);
        Play(startAttack, true);
        Queue(idle, false);
        // The stored name is idle although startAttack is playing, so a following MoveTo switches
        // to the run clip.
        currentAnimationName = idle;
        if (isBoss || GetComponent<FollowHero>() is not null) SFXManager.instance?.PlaySFX(Clip.GiantRoarBeginBossFile);
    }

    /// <summary>Falls, cries, and is removed when the lose clip ends.</summary>
    public void LoseAnimation()
    {
        Play(lose, false);
        currentAnimationName = lose;
        if (isBoss) SFXManager.instance?.PlaySFX(Clip.GiantDeath);
        else if (type == EnemyType.dragon) SFXManager.instance?.PlaySFX(Clip.PowerUp);
        else if (dieSounds.Length > 0) SFXManager.instance?.PlaySFX(dieSounds[BoardMath.RangeSkippingLast(World, dieSounds.Length)]);
        // The object outlives this call by the clip's length, or by 0 seconds without a skeleton.
        Destroy(GameObject, ske?.ClipDuration(lose) ?? 0f);
    }

    public void RunAnimation(Vector3 p)
    {
        Face(p);
        Play(run, true);
        currentAnimationName = run;
    }

    private static IEnumerator PlayLater(Clip clip, float delay)
    {
        yield return new WaitForSeconds(delay);
        SFXManager.instance?.PlaySFX(clip);
    }
}
