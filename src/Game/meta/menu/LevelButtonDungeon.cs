namespace Fendrake;

/// <summary>A dungeon stage on a page.</summary>
public sealed class LevelButtonDungeon : LevelButtonBase
{
    protected override void Open(int n) => GameManager.instance?.OpenDungeon(n);
}
