using System.Collections;
using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

// The chase kind's part of the HUD: the countdown bar with the chaser riding it, and the party's number.
public sealed partial class GameCanvas
{
    public Image? kingAvatarMode5;
    public Image? bossAvatarMode5;
    /// <summary>The chase countdown bar; its fill rises as the chaser's countdown runs out.</summary>
    public Image? processBarMode5;
    public Text? hpMyTeamTextMode5;
    public Text? hpEnemyTeamTextMode5;
    /// <summary>The countdown's full value, copied from the chaser.</summary>
    public float maxTimeWaitEnemyFollowMode5;
    /// <summary>The chaser of a chase level.</summary>
    public Enemy? enemyFollow;

    private FollowHero? chaseOfEnemyFollow;
    private int shownPartyNumberMode5 = int.MinValue;
    private HeroManager? partyMode5;

    /// <summary>Puts the two portraits into the chase panel; a missing sprite leaves the old one.</summary>
    public void ShowUIMode5(Sprite? kingAvatarSprite, Sprite? bossAvatarSprite)
    {
        if (kingAvatarMode5 is not null && kingAvatarSprite is not null) kingAvatarMode5.Sprite = kingAvatarSprite;
        if (bossAvatarMode5 is not null && bossAvatarSprite is not null) bossAvatarMode5.Sprite = bossAvatarSprite;
    }

    /// <summary>Binds the chase panel to its chaser and its countdown, and shows the chaser's number.</summary>
    public void UpdateEnemyFollow(float time, Enemy? enemy)
    {
        maxTimeWaitEnemyFollowMode5 = time;
        enemyFollow = enemy;
        chaseOfEnemyFollow = enemy?.GetComponent<FollowHero>();
        if (hpEnemyTeamTextMode5 is not null && enemy?.numberBox is { } box) hpEnemyTeamTextMode5.Content = box.number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The chase panel's loop: one <see cref="UpdateUIMode5Tick"/> every 0.01 s of game time, for the whole level.</summary>
    public IEnumerator UpdateUIMode5()
    {
        var ticks = new ChaseTicks();
        while (true)
        {
            yield return null;
            for (int due = ticks.Take(World.Time.DeltaTime); due > 0; due--) UpdateUIMode5Tick();
        }
    }

    /// <summary>
    /// One step of the chase panel: the bar follows the countdown up at once but falls back by at most 0.01 a step
    /// after a reset; it is full, with the flames, once the countdown has run out. The chaser's portrait rides the
    /// bar's filled edge, and the party's number is shown. The panel is hidden while the fight display is up.
    /// </summary>
    public void UpdateUIMode5Tick()
    {
        // The fight display takes the same band of the screen; the chase panel gives way while it is up.
        mode5UI?.SetActive(AttackBoss is not { ActiveSelf: true });
        if (enemyFollow is { IsAlive: true } chaser && processBarMode5 is { } bar)
        {
            if (chaseOfEnemyFollow is null || chaseOfEnemyFollow.enemy != chaser) chaseOfEnemyFollow = chaser.GetComponent<FollowHero>();
            float c = chaseOfEnemyFollow?.cooldown ?? maxTimeWaitEnemyFollowMode5;
            float f = bar.FillAmount;
            if (c <= 0f)
            {
                bar.FillAmount = 1f;
                mode5FireEffect?.SetActive(true);
            }
            else
            {
                float t = maxTimeWaitEnemyFollowMode5 > 0f ? 1f - c / maxTimeWaitEnemyFollowMode5 : 1f;
                bar.FillAmount = f - t > 0.01f ? f - 0.01f : t;
                mode5FireEffect?.SetActive(false);
            }
            if (bossAvatarMode5?.Transform.Parent is { } rider)
            {
                // The canvas counts in reference pixels, so the sprite's pixel width is the width in canvas units.
                float w = bar.Sprite?.NativeSize.X ?? 0f;
                var p = rider.LocalPosition;
                rider.LocalPosition = new Vector3(bar.Transform.LocalPosition.X - 0.25f * w + 0.5f * w * bar.FillAmount, p.Y, p.Z);
            }
        }
        if (partyMode5 is not { IsAlive: true }) partyMode5 = World.FindObjectOfType<HeroManager>();
        if (hpMyTeamTextMode5 is not null && partyMode5?.numberBox is { IsAlive: true } mine && mine.number != shownPartyNumberMode5)
        {
            shownPartyNumberMode5 = mine.number;
            hpMyTeamTextMode5.Content = mine.number.ToString(CultureInfo.InvariantCulture);
        }
    }
}
