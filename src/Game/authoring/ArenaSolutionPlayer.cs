using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake.Authoring;

/// <summary>
/// Arena stages: the stored number of gold upgrades bought, then FIGHT. A shipped stage is played by a player who came
/// through the earlier stages with nothing but their stored upgrades and their wins' pay: the stored power and the gold
/// carried in follow from those stages' files. A stage from elsewhere starts fresh with just the gold its upgrades cost.
/// </summary>
public sealed class ArenaSolutionPlayer : SolutionPlayer
{
    /// <summary>What an arena win pays in gold, as the results screen pays it.</summary>
    public static int WinGold => WinReward.For(WinTrack.Arena, isNew: true, TypeWinGame.kill_all_enemy, 0, 0).Gold;

    public override void Prepare(World world, LevelFile level, string? sceneName)
    {
        var (power, gold) = Carried(sceneName);
        var save = SaveLoadGame.I;
        if (power > 0) save.setArenaKingPower(power);
        int cost = level.Arena is { } a ? (int)Math.Min((long)a.Upgrades * a.GoldSpent, int.MaxValue) : 0;
        save.setGold(sceneName is null ? cost : gold);
    }

    public override void Play(HeadlessHost host, LevelFile level)
    {
        host.StepFrames(2);
        FinishTutorial(host);
        // The first upgrade through the button, as a player buys it; the rest in one sum, so a stage's count costs
        // the check nothing however large.
        int upgrades = level.Arena?.Upgrades ?? 0;
        if (upgrades > 0) TapButton(host, "UpgradeByCoinButton");
        // Gold short of the count buys what it pays for, as the presses would.
        if (upgrades > 1) ModeArenaControl.I.UpgradeByCoin(upgrades - 1);
        TapButton(host, "FightButton");
    }

    /// <summary>The stored power and gold a player brings to a shipped stage from the stages before it (none: 0, 0).</summary>
    public static (int Power, int Gold) Carried(string? sceneName)
    {
        const string track = "Arena";
        if (sceneName is null || !sceneName.StartsWith(track, StringComparison.Ordinal)
            || !int.TryParse(sceneName.AsSpan(track.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int stage))
            return (0, 0);
        long power = 0, gold = 0;
        for (int n = 1; n < stage; n++)
        {
            var earlier = LevelReader.Load(track + n.ToString(CultureInfo.InvariantCulture));
            if (power <= 0) power = earlier.Party.Power;
            if (earlier.Arena is { } a)
            {
                power += (long)a.Upgrades * a.Damge;
                gold -= (long)a.Upgrades * a.GoldSpent;
            }
            gold += WinGold;
        }
        return ((int)Math.Clamp(power, 0, int.MaxValue), (int)Math.Clamp(gold, 0, int.MaxValue));
    }
}
