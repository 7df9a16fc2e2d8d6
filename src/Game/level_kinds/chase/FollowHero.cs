using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The chase kind's chaser, next to its <see cref="Enemy"/>: it keeps one node behind the moving party and, when the
/// king stands still until <see cref="cooldown"/> runs out, steps onto the party's own node and attacks.
/// </summary>
public sealed class FollowHero : Component
{
    /// <summary>The node the chaser is on or walking to.</summary>
    public Node? nodeAt;
    /// <summary>The enemy on the same object.</summary>
    public Enemy? enemy;
    /// <summary>The chaser's patience in seconds: the countdown's full value.</summary>
    public float timeWaitting = 1f;
    /// <summary>The chaser's walking speed, handed to its enemy.</summary>
    public float speedFollow = 3.6f;
    /// <summary>The countdown in seconds; at 0 or below the chaser goes for the party's own node.</summary>
    public float cooldown;
    /// <summary>False until the level's opening camera run has finished; the chaser does not move before.</summary>
    public bool isStartFollow;

    private ChaseTicks ticks;
    private HeroManager? party;
    private Game? game;

    /// <summary>The level's party, found once.</summary>
    private HeroManager? Party => party is { IsAlive: true } ? party : party = World.FindObjectOfType<HeroManager>();

    protected override void Start()
    {
        isStartFollow = false;
        enemy = GetComponent<Enemy>();
        if (enemy is not null)
        {
            enemy.speed = speedFollow;
            nodeAt ??= enemy.atNode;
        }
        cooldown = timeWaitting;
        StartCoroutine(ChaseLoop());
        StartCoroutine(DisplayStart());
    }

    /// <summary>Fills the countdown up again.</summary>
    public void ResetCooldown() => cooldown = timeWaitting;

    /// <summary>The level controller, found once: looking it up every tick would allocate.</summary>
    private Game? Level => game is { IsAlive: true } ? game : game = Game.Current(World);

    private GameCanvas? Hud => GameCanvas.IsInstanceValid() ? GameCanvas.I : World.FindObjectOfType<GameCanvas>();

    private static bool IsGameOver(World world) => GameManager.instance?.gameOver ?? false;

    private IEnumerator ChaseLoop()
    {
        yield return new WaitForSeconds(0.5f);
        while (!IsGameOver(World))
        {
            for (int due = ticks.Take(World.Time.DeltaTime); due > 0 && !IsGameOver(World); due--) Tick();
            yield return null;
        }
    }

    /// <summary>One 0.01 s step of the chase.</summary>
    public void Tick()
    {
        if (Level?.tutorialManager is { IsAlive: true, isShowwing: true }) return;
        if (enemy is not { IsAlive: true } chaser || Party is not { } party) return;
        bool kingIdle = party.king is { } king && king.CurrentClip == king.idle;
        if (chaser.currentAnimationName == chaser.idle && party.heroAtGround != nodeAt && isStartFollow)
        {
            var target = cooldown <= 0f ? party.heroAtGround : party.heroAtPreviewGround;
            if (target is { IsAlive: true } && !target.HasEnemies && target != nodeAt && chaser.atNode is { } from)
                Step(from, target);
            // The countdown runs only while the player may move: a rescue or a fight that holds the board holds it too.
            cooldown = !kingIdle ? timeWaitting : Level is { IsCanTouch: false } ? cooldown : cooldown - ChaseTicks.Seconds;
        }
        else if (!kingIdle) cooldown = timeWaitting;
    }

    private void Step(Node from, Node target)
    {
        // The group move clears the party's direction arrows; the party has not moved, so they come back.
        bool arrowsShown = World.FindObjectOfType<Direct>() is not null;
        nodeAt = target;
        from.EnemiesMoveToOtherGround(target, Arrived, false);
        if (arrowsShown) Level?.updateDirect(0);
    }

    /// <summary>The chaser reached <see cref="nodeAt"/>: it strikes when the king stands there and is not running.</summary>
    private void Arrived()
    {
        if (enemy is not { IsAlive: true } chaser || Party is not { } party) return;
        // The party turned back onto this tile as the chaser reached it: that encounter is already the fight.
        if (chaser.currentAnimationName == chaser.attack) return;
        var king = party.king;
        if (nodeAt == party.heroAtGround && king is not null && king.CurrentClip != king.run && !IsGameOver(World))
        {
            Strike(chaser, party, king);
            return;
        }
        chaser.IdleAnimation();
        if (nodeAt != party.heroAtGround) cooldown = timeWaitting;
    }

    private void Strike(Enemy chaser, HeroManager party, Hero king)
    {
        chaser.AttackAnimation(king.Transform.Position);
        party.AllHerosChangeToAttackAnimation(chaser.Transform.Position);
        var level = Level;
        level?.Fighting(nodeAt);
        level?.TouchLock.Take(TouchReason.Fighting);
        if (Hud is not { } canvas) return;
        canvas.mode5FireEffect?.SetActive(true);
        canvas.ShowUiAttackWithEnemyBoss(party.numberBox?.number ?? 0, chaser.numberBox?.number ?? 0, KingAvatar(), ChaserAvatar(), true);
        canvas.RunUIAttackWithEnemyBoss();
    }

    // One frame in, so that the party has found its king.
    private IEnumerator DisplayStart()
    {
        yield return null;
        if (Hud is not { } canvas) yield break;
        canvas.ShowUIMode5(KingAvatar(), ChaserAvatar());
        canvas.UpdateEnemyFollow(timeWaitting, enemy);
    }

    /// <summary>The king's portrait for the hero skin in use, when the king has one.</summary>
    public Sprite? KingAvatar()
    {
        var king = Party?.king;
        return king is null ? null : At(king.avatars, SaveLoadGame.I.getSkinHeroUsing());
    }

    /// <summary>The chaser's portrait for its skeleton's skin number, when it has one.</summary>
    public Sprite? ChaserAvatar()
    {
        if (enemy is null) return null;
        int skin = int.TryParse(enemy.ske?.Skeleton.Skin, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : 0;
        return At(enemy.avatars, skin);
    }

    private static Sprite? At(Sprite?[] list, int index) => index >= 0 && index < list.Length ? list[index] : null;
}
