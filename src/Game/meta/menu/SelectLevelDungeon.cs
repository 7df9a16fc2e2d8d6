namespace Fendrake;

/// <summary>The pages of the dungeon track.</summary>
public sealed class SelectLevelDungeon : LevelPage
{
    protected override int LevelComplete() => SaveLoadGame.I.getDungeonComplete();
    protected override int MaxLevel() => GameManager.instance?.maxDungeon ?? 0;
}
