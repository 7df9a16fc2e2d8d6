using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// An enemy on a node. One enemy of each group carries the group's number box. A boss is a giant with the red
/// flag and the boss-style box; a dragon costs the party power when beaten.
/// </summary>
public sealed partial class Enemy : Component
{
    public Node? atNode;
    public NumberBox? numberBox;
    public EnemyType type;
    /// <summary>Walking speed in world units per second.</summary>
    public float speed = 3.6f;
    public bool isBoss;
    /// <summary>Kept with the level; used by other kinds.</summary>
    public bool isArcher;
    /// <summary>Portraits by the skeleton's skin number.</summary>
    public Sprite?[] avatars = [];
    public SkeletonAnimation? ske;
    public string idle = "idle";
    public string idleBeaten = "idleBeaten";
    public string run = "run";
    public string attack = "attack";
    public string startAttack = "startAttack";
    public string lose = "lose";
    public string win = "win";
    public string archery = "archery";
    /// <summary>Death cries of a normal enemy.</summary>
    public Clip[] dieSounds = [];
    /// <summary>The clip the enemy last started itself; the walk keeps an attack pose by it.</summary>
    public string currentAnimationName = "";

    protected override void Awake()
    {
        currentAnimationName = "";
        // Only the rope kinds hit enemies with rays; elsewhere a collider would only catch taps.
        if (!Game.IsRopeKind(Game.CurrentType(World))) GetComponentInChildren<Collider2D>()?.DestroySelf();
    }

    protected override void Start()
    {
        var kind = Game.CurrentType(World);
        if (Game.IsRopeOrGridKind(kind) && Game.Current(World) is { } game) speed = game.mode2SpeedAllCharacter;
        if (KindTraits.Of(World).IdlersLookAround) StartCoroutine(RandomDirectionIdle());
        if (isBoss) SFXManager.instance?.PlaySFX(Clip.GiantRoarBeginLevel);
        else if (type == EnemyType.dragon) SFXManager.instance?.PlaySFX(Clip.DragonBeginLevel);
    }

    protected override void Update()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, p.Y - 5f);
    }

    /// <summary>True from the moment the skeleton plays its lose clip: the goal test counts it as gone.</summary>
    public bool IsFalling => ske?.CurrentClip == lose;

    /// <summary>True while the skeleton actually plays its attack clip (a wind-up does not count).</summary>
    public bool IsAttacking => ske?.CurrentClip == attack;

    public IEnumerator RandomDirectionIdle()
    {
        // One wait for the whole loop: a board of enemies idling would otherwise make garbage all the time.
        var pause = new WaitForSeconds(0f);
        while (true)
        {
            if (ske is not null && ske.CurrentClip == idle)
            {
                int r = World.Random.Range(1, 10);
                ske.Skeleton.ScaleX = r % 2 == 1 ? MathF.Abs(ske.Skeleton.ScaleX) : -MathF.Abs(ske.Skeleton.ScaleX);
            }
            pause.Seconds = World.Random.Range(2f, 4f);
            yield return pause;
        }
    }

    /// <summary>Walks to a point at constant speed after a delay, keeping an attack pose when it has one.</summary>
    public void MoveTo(Vector3 destination, float duration, float delay, Action? cb) =>
        StartCoroutine(MoveToAction(destination, duration, delay, cb));

    private IEnumerator MoveToAction(Vector3 destination, float duration, float delay, Action? cb)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        if (currentAnimationName != attack) RunAnimation(destination);
        GameObject.KillTweens();
        Transform.TweenMove(destination, duration).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (cb is not null) cb();
            else if (currentAnimationName != attack) IdleAnimation();
        });
    }

    /// <summary>The boss backs away from the approaching king and comes back, while the camera closes in.</summary>
    public void BossMoveAttack(float totalTime)
    {
        var p = Transform.Position;
        // Reduced motion: the camera stays where the player put their eyes.
        if (World.MainCamera is { } cam && !DisplaySettings.MotionReduced)
        {
            Game.Current(World)?.RememberViewBeforeBoss(cam);
            cam.GameObject.KillTweens();
            cam.TweenOrthoSize(3f, 2f * totalTime);
            cam.Transform.TweenMove(new Vector3(p.X, p.Y, cam.Transform.Position.Z), 2f * totalTime);
        }
        float r = 1.2f * totalTime;
        var king = World.FindObjectOfType<HeroManager>()?.king;
        bool left = king is not null && p.X < king.Transform.Position.X;
        var away = new Vector3(left ? p.X - r : p.X + r, p.Y, p.Z);
        var back = new Vector3(left ? p.X - 0.4f : p.X + 0.4f, p.Y, p.Z);
        RunAnimation(away);
        Transform.TweenMove(away, 0.5f * totalTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            RunAnimation(p);
            Transform.TweenMove(back, 0.5f * totalTime).SetEase(Ease.Linear);
        });
    }
}
