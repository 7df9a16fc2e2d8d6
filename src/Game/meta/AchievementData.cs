namespace Fendrake;

/// <summary>One achievement definition; its tiers and kinds are filled in with the achievements screen.</summary>
public sealed class AchievementData
{
    public string avatar { get; set; } = "";
}
