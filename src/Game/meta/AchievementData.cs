namespace Fendrake;

/// <summary>One achievement, authored in content/data/achievements.json: its counter, its payment and its tiers in order.</summary>
public sealed class AchievementData
{
    /// <summary>Sprite name of the achievement's picture.</summary>
    public string avatar { get; set; } = "";
    public AchievementType type { get; set; }
    public AchievementRewardType rewardType { get; set; }
    public AchievementLevel[] achievementLevels { get; set; } = [];
}
