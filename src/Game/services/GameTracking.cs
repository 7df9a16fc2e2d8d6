using System.Globalization;
using Fendrake;

namespace tovLib;

/// <summary>
/// Game moments turned into analytics events. A level's first start reports a start and later starts a replay;
/// wins and losses are reported only until the level is first completed.
/// </summary>
public class GameTracking : TrackingManager
{
    public static void StartMission(int level)
    {
        if (SaveLoadGame.I.getLevelOpened() >= level) { MissionReplay(level); return; }
        I.TrackEvent("MISSION_START_" + N(level));
        I.TrackEvent("MISSION_START", "level", level);
    }

    public static void MissionReplay(int level)
    {
        if (SaveLoadGame.I.getLevelOpened() < level) return;
        Numbered("MISSION_REPLAY", level);
    }

    public static void Win(int level)
    {
        if (SaveLoadGame.I.getLevelComplete() >= level) return;
        Numbered("MISSION_WIN", level);
    }

    public static void GameOver(int level)
    {
        if (SaveLoadGame.I.getLevelComplete() >= level) return;
        Numbered("MISSION_GAMEOVER", level);
    }

    public static void StartArena(int level) => I.TrackEvent("ARENA_START_" + N(level));
    public static void WinArena(int level) => I.TrackEvent("ARENA_WIN_" + N(level));
    public static void GameOverArena(int level) => I.TrackEvent("ARENA_GAMEOVER_" + N(level));
    public static void Menu() => I.TrackEvent("MENU_MAIN");
    public static void LoadingScene() => I.TrackEvent("START_LOADING");
    public static void RewardArenaAds() => I.TrackEvent("ADS_REWARD_ARENA");

    // The numbered event exists only for authored levels; the generic one always follows.
    private static void Numbered(string name, int level)
    {
        int max = GameManager.instance?.maxLevel ?? 18;
        if (level <= max) I.TrackEvent(name + "_" + N(level));
        I.TrackEvent(name, "mission_id", "Level " + N(level));
    }

    private static string N(int level) => level.ToString(CultureInfo.InvariantCulture);
}
