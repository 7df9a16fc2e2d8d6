namespace Fendrake;

/// <summary>One tier of an achievement: the counter value it asks for and the amount it pays.</summary>
public sealed class AchievementLevel
{
    public int request { get; set; }
    public int reward { get; set; }
}
