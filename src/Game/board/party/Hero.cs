/*
 * Plays the clips of one party member, walks it over the board and removes it when it falls. Play
 * replaces whatever runs on track 0, and Queue appends the clip that follows. The clip on track 0
 * doubles as the member's state: a win clip holds back idle, run, attack and rescue, and a lose
 * clip holds back running and new walks. MoveTo checks that state, then a coroutine waits, starts
 * the run clip and tweens to the goal, ending in the caller's callback or in idle.
 */
using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A member of the hero party: the king or a soldier, with its skeleton and clips.</summary>
public sealed partial class Hero : Component
{
    /// <summary>
    /// HeroManager.Start takes the member with this flag as king and lists the rest as soldiers;
    /// footsteps sound for the king, death cries for soldiers.
    /// </summary>
    public bool isKing;
    /// <summary>Kept with the level; nothing reads it.</summary>
    public int MaxIndexSkin;
    /// <summary>Walking speed in world units per second.</summary>
    public float speed = 3.6f;
    /// <summary>Portraits by hero-skin identifier.</summary>
    public Sprite?[] avatars = [];
    /// <summary>Death cries of a soldier.</summary>
    public Clip[] dieSounds = [];
    public SkeletonAnimation? ske;
    public string idle = "idle";
    public string run = "run";
    public string attack = "attack";
    public string attack2 = "attack2";
    public string startAttack = "startAttack";
    public string lose = "lose";
    public string win = "win";
    public string rescue = "rescue";

    protected override void Start()
    {
        var type = Game.CurrentType(World);
        // Rope and grid levels replace the preset speed, by which HeroManager divides distances to
        // time its walks.
        if (Game.IsRopeOrGridKind(type) && Game.Current(World) is { } game) speed = game.mode2SpeedAllCharacter;
        if (KindTraits.Of(World).IdlersLookAround) StartCoroutine(RandomDirectionIdle());
    }

    protected override void Update()
    {
        var p = Transform.Position;
        // Depth follows height on every frame, so Y = 2 gives Z = -3 and a Z set by a tween does
        // not last.
        Transform.Position = new Vector3(p.X, p.Y, p.Y - 5f);
    }

    /// <summary>The clip on track 0, or null without a skeleton.</summary>
    public string? CurrentClip => ske?.CurrentClip;

    private bool Playing(string clip) => ske?.CurrentClip == clip;

    /// <summary>Turns to face a point by the sign of the skeleton's horizontal scale.</summary>
    public void Face(Vector3 p)
    {
        if (ske is null) return;
        ske.Skeleton.ScaleX = BoardMath.FacingScale(ske.Skeleton.ScaleX, Transform.Position.X, p.X);
    }

    private void Play(string clip, bool loop) => ske?.AnimationState.SetAnimation(0, clip, loop);

    private void Queue(string clip, bool loop) => ske?.AnimationState.AddAnimation(0, clip, loop, 0f);

    public void IdleAnimation() { if (!Playing(win)) Play(idle, true); }

    public void WinAnimation() => Play(win, true);

    public void RunAnimation(Vector3 p)
    {
        if (Playing(win) || Playing(lose)) return;
        Face(p); Play(run, true);
    }

    public void AttackAnimation(Vector3 p)
    {
        if (Playing(win)) return;
        Face(p); Play(startAttack, false); Queue(attack, true);
    }

    public void Attack2Animation(Vector3 p)
    {
        if (Playing(win)) return;
        Face(p); Play(attack2, true);
    }

    public void StartAttackAnimation(Vector3 p)
    {
        if (Playing(win)) return;
        // The zero vector means no target, and the member keeps the way it faces.
        if (p != Vector3.Zero) Face(p);
        Play(startAttack, false); Queue(idle, true);
    }

    public void RescueAnimation(Vector3 p)
    {
        if (Playing(win)) return;
        Face(p); Play(rescue, false); Queue(idle, true);
    }

    public void DeadAnimation()
    {
        // The walk is stopped before the lose clip starts; its completion could otherwise call
        // IdleAnimation, which a lose clip does not hold back.
        GameObject.KillTweens();
        Play(lose, false);
        StartCoroutine(ShowRIP());
    }

    public IEnumerator ShowRIP()
    {
        // A 1.2 s lose clip puts the cry at 0.6 s and the RIP object at 1.2 s; without a skeleton
        // both waits are zero.
        float half = (ske?.ClipDuration(lose) ?? 0f) / 2f;
        yield return new WaitForSeconds(half);
        if (!isKing && dieSounds.Length > 0)
            SFXManager.instance?.PlaySFX(dieSounds[BoardMath.RangeSkippingLast(World, dieSounds.Length)]);
        yield return new WaitForSeconds(half);
        World.Templates.Spawn("prefabs/RIP", Transform.Position);
        GameObject.SetActive(false);
    }

    /// <summary>Walks to a point at constant speed after a delay; a cheering or fallen member stays put.</summary>
    public void MoveTo(Vector3 destination, float duration, float delay, Action? cb)
    {
        if (Playing(win) || Playing(lose))
        {
            // The callback is dropped here, not called.
            GameObject.KillTweens();
            return;
        }
        StartCoroutine(MoveToAction(destination, duration, delay, cb));
    }

    private IEnumerator MoveToAction(Vector3 destination, float duration, float delay, Action? cb)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        if (isKing) SFXManager.instance?.PlaySFX(Clip.FootStep);
        RunAnimation(destination);
        Transform.TweenMove(destination, duration).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (isKing) SFXManager.instance?.StopSFX(Clip.FootStep);
            // A callback takes over the choice of the next clip; the run clip loops until one is
            // set.
            if (cb is not null) cb();
            else IdleAnimation();
        });
    }

    /// <summary>Turns about at random while idling, every 2 to 4 s.</summary>
    public IEnumerator RandomDirectionIdle()
    {
        while (true)
        {
            if (ske is not null && Playing(idle))
            {
                int r = World.Random.Range(1, 10);
                // The absolute value keeps the size, so -0.8 becomes 0.8 on an odd draw.
                ske.Skeleton.ScaleX = r % 2 == 1 ? MathF.Abs(ske.Skeleton.ScaleX) : -MathF.Abs(ske.Skeleton.ScaleX);
            }
            yield return new WaitForSeconds(World.Random.Range(2f, 4f));
        }
    }
}
