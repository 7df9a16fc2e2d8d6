namespace Fendrake;

/// <summary>A main-track level on a page.</summary>
public sealed class LevelButton : LevelButtonBase
{
    protected override void Open(int n) => GameManager.instance?.OpenLevel(n);
}
