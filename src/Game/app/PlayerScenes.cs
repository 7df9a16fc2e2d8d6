namespace Fendrake;

/// <summary>
/// The scenes a player meets on the way from the start screen: the screens, the popups and the levels of the three
/// tracks. Every other scene (showcases, tours, autoplay, the editor, the fault scenes) is for looking at the game,
/// so a run that starts on one keeps none of what it does: no gold, completions or achievements of its own.
/// </summary>
public static class PlayerScenes
{
    private static readonly HashSet<string> Screens = new(StringComparer.Ordinal)
    {
        AppScenes.LoadingScene, "Menu", "Selectlevel", "SelectlevelDungeon", HeroSkinScenes.ShopScene, "setting",
        ResultScenes.WinScene, ResultScenes.LoseScene, Win.FreeGiftScene, Spin.SceneName, AchievementScenes.SceneName,
        DailyReward.SceneName, tovLib.NoConnection.SceneName, PauseMenu.Scene, SavingOff.PromptScene,
    };

    private static readonly string[] Tracks = ["Level", "Arena", "Dungeon"];

    /// <summary>Whether a player reaches this scene in play (a level's name is its track and a number from 1).</summary>
    public static bool Includes(string scene) => Screens.Contains(scene) || Tracks.Any(t => IsStage(scene, t));

    private static bool IsStage(string scene, string track) =>
        scene.Length > track.Length && scene.StartsWith(track, StringComparison.Ordinal)
        && scene.AsSpan(track.Length).IndexOfAnyExceptInRange('0', '9') < 0 && scene[track.Length] != '0';
}
