namespace Fendrake;

/// <summary>The lifetime counter an achievement measures.</summary>
public enum AchievementType
{
    defeat_giant = 0,
    save_hostage = 1,
    rescue_princess = 2,
    slay_dragon = 3,
    spent_coin = 4,
}
