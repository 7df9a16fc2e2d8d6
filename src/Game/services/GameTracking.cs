namespace tovLib;

/// <summary>
/// Analytics events the game reports. Until the analytics service is in place, events go nowhere.
/// </summary>
public static class GameTracking
{
    /// <summary>The loading bar reached 0.9.</summary>
    public static void LoadingScene() { }

    /// <summary>A main-track or dungeon level started.</summary>
    public static void StartMission(int level) { }

    /// <summary>An arena stage started.</summary>
    public static void StartArena(int level) { }

    /// <summary>A level was won.</summary>
    public static void Win(int level) { }

    /// <summary>An arena stage was won.</summary>
    public static void WinArena(int level) { }

    /// <summary>A level was lost.</summary>
    public static void GameOver(int level) { }

    /// <summary>An arena stage was lost.</summary>
    public static void GameOverArena(int level) { }
}
