namespace Fendrake;

/// <summary>Where a level is in its life. Only <see cref="Playing"/> lets the kind's sequences and callbacks act.</summary>
public enum LevelState
{
    Playing,
    Won,
    Lost,
    /// <summary>The level scene went away before the level was decided (home, replay, the next level).</summary>
    Left,
}
