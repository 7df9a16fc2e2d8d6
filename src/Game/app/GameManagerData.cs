namespace Fendrake;

/// <summary>The app manager's authored numbers: the length of each track and when the arena opens.</summary>
public sealed class GameManagerData
{
    public int maxLevel { get; set; } = 18;
    public int maxArena { get; set; } = 1;
    public int maxDungeon { get; set; } = 1;
    public int levelActiveArena { get; set; } = 1;
}
