using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class GameCanvas
{
    /// <summary>Opens the boss-fight health display with both sides' power and portraits.</summary>
    public void ShowUiAttackWithEnemyBoss(int hpMyTeam, int hpEnemyTeam, Sprite? kingAvatarSprite, Sprite? bossAvatarSprite, bool isFullHp)
    {
        AttackBoss?.SetActive(true);
        hpMyTeamValue = hpMyTeamValueMax = hpMyTeam;
        hpEnemyTeamValue = hpEnemyTeamValueMax = hpEnemyTeam;
        if (kingAvatar is not null && kingAvatarSprite is not null) kingAvatar.Sprite = kingAvatarSprite;
        if (bossAvatar is not null && bossAvatarSprite is not null) bossAvatar.Sprite = bossAvatarSprite;
        WriteHp((int)hpMyTeamValue, (int)hpEnemyTeamValue);
        if (isFullHp) SetFills(1f, 1f);
        else
        {
            SetFills(0f, 0f);
            StartCoroutine(FillIn());
        }
    }

    private IEnumerator FillIn()
    {
        while (hpMyTeamImg is not null && hpMyTeamImg.FillAmount < 1f)
        {
            yield return new WaitForSeconds(0.01f);
            SetFills(Math.Min(1f, hpMyTeamImg.FillAmount + 0.015f), Math.Min(1f, (hpEnemyTeamImg?.FillAmount ?? 0f) + 0.015f));
        }
    }

    /// <summary>The two-second drain of both bars.</summary>
    public void RunUIAttackWithEnemyBoss()
    {
        StartCoroutine(Drain());
        StopCoroutine(armyUpdater);
        armyUpdater = null;
    }

    private IEnumerator Drain()
    {
        float mineAtStart = hpMyTeamValue, theirsAtStart = hpEnemyTeamValue;
        float drained = Math.Min(mineAtStart, theirsAtStart);
        // Ten ticks of 0.2 s, counted in whole ticks so float sums cannot add an eleventh. Each value is worked out
        // from the start rather than stepped down, so the last tick lands exactly on 0 and on the difference.
        for (int tick = 1; tick <= 10; tick++)
        {
            yield return new WaitForSeconds(0.2f);
            float taken = tick == 10 ? drained : drained * tick / 10f;
            hpMyTeamValue = Math.Max(0f, mineAtStart - taken);
            hpEnemyTeamValue = Math.Max(0f, theirsAtStart - taken);
            WriteHp((int)MathF.Ceiling(hpMyTeamValue), (int)hpEnemyTeamValue);
            SetFills(Ratio(hpMyTeamValue, hpMyTeamValueMax), Ratio(hpEnemyTeamValue, hpEnemyTeamValueMax));
        }
    }

    private static float Ratio(float v, float max) => max > 0f ? v / max : 0f;

    private void WriteHp(int mine, int theirs)
    {
        if (hpMyTeamText is not null) hpMyTeamText.Content = mine.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (hpEnemyTeamText is not null) hpEnemyTeamText.Content = theirs.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void SetFills(float mine, float theirs)
    {
        if (hpMyTeamImg is not null) hpMyTeamImg.FillAmount = mine;
        if (hpEnemyTeamImg is not null) hpEnemyTeamImg.FillAmount = theirs;
    }
}
