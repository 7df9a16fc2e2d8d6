using System.Collections;
using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The chase kind's panel on the HUD: the countdown bar with the chaser riding it, and the party's number. It works
/// on the HUD's own visuals (<see cref="GameCanvas.processBarMode5"/> and the rest); the HUD forwards to it.
/// </summary>
public sealed class ChasePanel
{
    private readonly GameCanvas hud;
    private FollowHero? chaseOfEnemyFollow;
    private int shownPartyNumberMode5 = int.MinValue;
    private HeroManager? partyMode5;

    public ChasePanel(GameCanvas hud) => this.hud = hud;

    private World World => hud.World;

    /// <summary>Puts the two portraits into the chase panel; a missing sprite leaves the old one.</summary>
    public void ShowAvatars(Sprite? kingAvatarSprite, Sprite? bossAvatarSprite)
    {
        if (hud.kingAvatarMode5 is not null && kingAvatarSprite is not null) hud.kingAvatarMode5.Sprite = kingAvatarSprite;
        if (hud.bossAvatarMode5 is not null && bossAvatarSprite is not null) hud.bossAvatarMode5.Sprite = bossAvatarSprite;
    }

    /// <summary>Binds the chase panel to its chaser and its countdown, and shows the chaser's number.</summary>
    public void Bind(float time, Enemy? enemy)
    {
        hud.maxTimeWaitEnemyFollowMode5 = time;
        hud.enemyFollow = enemy;
        chaseOfEnemyFollow = enemy?.GetComponent<FollowHero>();
        if (hud.hpEnemyTeamTextMode5 is not null && enemy?.numberBox is { } box) hud.hpEnemyTeamTextMode5.Content = box.number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The chase panel's loop: one <see cref="Tick"/> every 0.01 s of game time, for the whole level.</summary>
    public IEnumerator Loop()
    {
        var ticks = new ChaseTicks();
        while (true)
        {
            yield return null;
            for (int due = ticks.Take(World.Time.DeltaTime); due > 0; due--) Tick();
        }
    }

    /// <summary>
    /// One step of the chase panel: the bar follows the countdown up at once but falls back by at most 0.01 a step
    /// after a reset; it is full, with the flames, once the countdown has run out. The chaser's portrait rides the
    /// bar's filled edge, and the party's number is shown. The panel is hidden while the fight display is up.
    /// </summary>
    public void Tick()
    {
        // The fight display takes the same band of the screen; the chase panel gives way while it is up.
        hud.mode5UI?.SetActive(hud.AttackBoss is not { ActiveSelf: true });
        if (hud.enemyFollow is { IsAlive: true } chaser && hud.processBarMode5 is { } bar)
        {
            if (chaseOfEnemyFollow is null || chaseOfEnemyFollow.enemy != chaser) chaseOfEnemyFollow = chaser.GetComponent<FollowHero>();
            float c = chaseOfEnemyFollow?.cooldown ?? hud.maxTimeWaitEnemyFollowMode5;
            float f = bar.FillAmount;
            if (c <= 0f)
            {
                bar.FillAmount = 1f;
                hud.mode5FireEffect?.SetActive(true);
            }
            else
            {
                float t = hud.maxTimeWaitEnemyFollowMode5 > 0f ? 1f - c / hud.maxTimeWaitEnemyFollowMode5 : 1f;
                bar.FillAmount = f - t > 0.01f ? f - 0.01f : t;
                hud.mode5FireEffect?.SetActive(false);
            }
            if (hud.bossAvatarMode5?.Transform.Parent is { } rider)
            {
                // The canvas counts in reference pixels, so the sprite's pixel width is the width in canvas units.
                float w = bar.Sprite?.NativeSize.X ?? 0f;
                var p = rider.LocalPosition;
                rider.LocalPosition = new Vector3(bar.Transform.LocalPosition.X - 0.25f * w + 0.5f * w * bar.FillAmount, p.Y, p.Z);
            }
        }
        if (partyMode5 is not { IsAlive: true }) partyMode5 = World.FindObjectOfType<HeroManager>();
        if (hud.hpMyTeamTextMode5 is not null && partyMode5?.numberBox is { IsAlive: true } mine && mine.number != shownPartyNumberMode5)
        {
            shownPartyNumberMode5 = mine.number;
            hud.hpMyTeamTextMode5.Content = mine.number.ToString(CultureInfo.InvariantCulture);
        }
    }
}
