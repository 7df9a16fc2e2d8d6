namespace Fendrake;

/// <summary>The pages of the main track.</summary>
public sealed class SelectLevel : LevelPage
{
    protected override int LevelComplete() => SaveLoadGame.I.getLevelComplete();
    protected override int MaxLevel() => GameManager.instance?.maxLevel ?? 0;
}
