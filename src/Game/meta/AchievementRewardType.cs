namespace Fendrake;

/// <summary>What an achievement's tiers pay.</summary>
public enum AchievementRewardType
{
    gold = 0,
    diamond = 1,
}
