using System.Collections;
using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class GameCanvas
{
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
}
