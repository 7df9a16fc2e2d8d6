using System.Collections;
using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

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
    /// <summary>The army kind's strength counter (<see cref="RunUpdateHP"/>), kept so the boss-fight display can stop it.</summary>
    public Sequence? armyUpdater;
    /// <summary>Pending shake ticks of the army bar; each target change adds 0.1 s of shaking.</summary>
    public int countShake;

    /// <summary>Units a second of the army counter: one a frame at 60 frames a second.</summary>
    public const float ArmyCountRate = 60f;
    /// <summary>The longest one change of the army's target takes to count out.</summary>
    public const float ArmyCountMaxSeconds = 0.5f;

    private void StartArmyUpdater() => armyUpdater = StartCoroutine(RunUpdateHP());

    /// <summary>
    /// The army display's counter: the shown strength counts toward the target, and the text and the bar follow, so
    /// a growing line counts up visibly instead of jumping. It counts by time, not by frames, at
    /// <see cref="ArmyCountRate"/> units a second, faster when a change would take longer than
    /// <see cref="ArmyCountMaxSeconds"/>, so the attack never waits long for a strong army at any frame rate.
    /// </summary>
    public IEnumerator RunUpdateHP()
    {
        int rateFor = hpNew, shown = int.MinValue;
        float rate = ArmyCountRate;
        while (true)
        {
            if (hpMyTeamValue != hpNew)
            {
                if (rateFor != hpNew)
                {
                    rateFor = hpNew;
                    rate = Math.Max(ArmyCountRate, MathF.Abs(hpNew - hpMyTeamValue) / ArmyCountMaxSeconds);
                }
                float step = rate * World.Time.DeltaTime;
                hpMyTeamValue = hpMyTeamValue < hpNew ? Math.Min(hpNew, hpMyTeamValue + step) : Math.Max(hpNew, hpMyTeamValue - step);
            }
            // The text is rewritten only when the number changes, so a settled counter costs nothing.
            if (hpMyTeamText is not null && (int)hpMyTeamValue != shown)
            {
                shown = (int)hpMyTeamValue;
                hpMyTeamText.Content = shown.ToString(CultureInfo.InvariantCulture);
            }
            if (hpMyTeamImg is not null) hpMyTeamImg.FillAmount = Ratio(hpMyTeamValue, hpMyTeamValueMax);
            yield return null;
        }
    }

    /// <summary>Sets a new target for the army display after <paramref name="delay"/> seconds.</summary>
    public void UpdateHPMyTeamMode3(int hp, float delay) => StartCoroutine(UpdateHPMyTeamMode3CB(hp, delay));

    /// <summary>Waits, then takes a changed target and shakes the army bar; an unchanged target does nothing.</summary>
    public IEnumerator UpdateHPMyTeamMode3CB(int hp, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (hp == hpNew) yield break;
        hpNew = hp;
        if (countShake++ == 0)
        {
            myTeamAnimator?.SetBool("SHAKE", true);
            StartCoroutine(StopShakeUIHPMyTeam());
        }
    }

    /// <summary>Stops the army bar's shaking once the pending ticks, 0.1 s each, have run out.</summary>
    public IEnumerator StopShakeUIHPMyTeam()
    {
        while (true)
        {
            if (countShake <= 0)
            {
                myTeamAnimator?.SetBool("SHAKE", false);
                yield break;
            }
            yield return new WaitForSeconds(0.1f);
            countShake--;
        }
    }

    /// <summary>Opens the army strength panel: the player's side counts up from 0, the enemy's is full.</summary>
    public void ShowUiAttackMode3(float maxHpMyTeam, float maxHpEnemyTeam, Sprite? kingAvatarSprite, Sprite? bossAvatarSprite)
    {
        AttackBoss?.SetActive(true);
        hpMyTeamValue = 0f;
        hpEnemyTeamValue = maxHpEnemyTeam;
        hpMyTeamValueMax = maxHpMyTeam;
        hpEnemyTeamValueMax = maxHpEnemyTeam;
        WriteHp(0, (int)maxHpEnemyTeam);
        SetFills(0f, 1f);
        if (kingAvatar is not null && kingAvatarSprite is not null) kingAvatar.Sprite = kingAvatarSprite;
        if (bossAvatar is not null && bossAvatarSprite is not null) bossAvatar.Sprite = bossAvatarSprite;
    }

    /// <summary>True once the shown army strength has caught up with its target.</summary>
    public bool mode3CanAttack() => (int)hpMyTeamValue >= hpNew;

    /// <summary>Puts the two portraits into the chase panel; a missing sprite leaves the old one.</summary>
    public void ShowUIMode5(Sprite? kingAvatarSprite, Sprite? bossAvatarSprite)
    {
        if (kingAvatarMode5 is not null && kingAvatarSprite is not null) kingAvatarMode5.Sprite = kingAvatarSprite;
        if (bossAvatarMode5 is not null && bossAvatarSprite is not null) bossAvatarMode5.Sprite = bossAvatarSprite;
    }

    /// <summary>Binds the chase panel to its chaser and its countdown.</summary>
    public void UpdateEnemyFollow(float time, Enemy? enemy)
    {
        maxTimeWaitEnemyFollowMode5 = time;
        enemyFollow = enemy;
        if (hpEnemyTeamTextMode5 is not null && enemy?.numberBox is { } box) hpEnemyTeamTextMode5.Content = box.number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The chase panel's loop: the countdown bar with the chaser's portrait riding it, and the party's number.</summary>
    public IEnumerator UpdateUIMode5()
    {
        while (true)
        {
            if (enemyFollow is { IsAlive: true } chaser && processBarMode5 is { } bar)
            {
                float c = chaser.GetComponent<FollowHero>()?.cooldown ?? chaser.GameObject.GetComponentInParent<FollowHero>()?.cooldown ?? maxTimeWaitEnemyFollowMode5;
                float f = bar.FillAmount;
                if (c <= 0f)
                {
                    bar.FillAmount = 1f;
                    mode5FireEffect?.SetActive(true);
                }
                else
                {
                    float t = maxTimeWaitEnemyFollowMode5 > 0f ? 1f - c / maxTimeWaitEnemyFollowMode5 : 1f;
                    // After a reset the bar eases back instead of jumping.
                    bar.FillAmount = f - t > 0.01f ? f - 0.01f : t;
                    mode5FireEffect?.SetActive(false);
                }
                if (bossAvatarMode5?.Transform.Parent is { } rider)
                {
                    float w = bar.GetComponent<RectTransform>()?.SizeDelta.X ?? 0f;
                    var p = rider.LocalPosition;
                    rider.LocalPosition = new Vector3(bar.Transform.LocalPosition.X - 0.25f * w + 0.5f * w * bar.FillAmount, p.Y, p.Z);
                }
            }
            if (hpMyTeamTextMode5 is not null && HeroManager.IsInstanceValid() && HeroManager.I.numberBox is { } mine)
                hpMyTeamTextMode5.Content = mine.number.ToString(CultureInfo.InvariantCulture);
            yield return new WaitForSeconds(0.01f);
        }
    }
}
