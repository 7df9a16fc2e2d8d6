using System.Globalization;

namespace Fendrake;

/// <summary>
/// What one win pays: gold, diamonds and the amount promised on the advert button, by track, first-time or replay,
/// and the level's goal. Chest levels pay the values their results screen carries.
/// </summary>
public readonly record struct WinReward(int Gold, int Diamonds, string AdvertText)
{
    /// <summary>The track a level kind is played on: the arena, the dungeon, or the main track for every other kind.</summary>
    public static WinTrack TrackOf(TypeGame kind) => LevelKinds.TraitsOf(kind).Track;

    /// <summary>The reward row for a win.</summary>
    /// <param name="isNew">The stage was above the track's stored completion (the arena always counts as new).</param>
    /// <param name="chestGold">Gold of a chest level, as set on the screen.</param>
    /// <param name="chestDiamonds">Diamonds of a chest level, as set on the screen.</param>
    public static WinReward For(WinTrack track, bool isNew, TypeWinGame goal, int chestGold, int chestDiamonds)
    {
        switch (track)
        {
            case WinTrack.Arena:
                return new WinReward(200, 5, "200");
            case WinTrack.Dungeon:
                return isNew ? Row(100, 3, 200) : Row(50, 0, 100);
        }
        return (goal, isNew) switch
        {
            (TypeWinGame.kill_all_enemy, true) => Row(30, 0, 60),
            (TypeWinGame.kill_all_enemy, false) => Row(3, 0, 60),
            (TypeWinGame.chest_process, true) => Row(chestGold, chestDiamonds, chestGold * 2),
            (TypeWinGame.chest_process, false) => Row(chestGold, chestDiamonds, chestGold * 20),
            (_, true) => Row(50, 1, 100),
            (_, false) => Row(5, 0, 100),
        };
    }

    /// <summary>
    /// What a watched advert pays on top, and in how many coins: 200 in the arena; elsewhere by goal, and nothing on
    /// chest levels.
    /// </summary>
    public static (int Gold, int Coins) AdvertBonus(WinTrack track, TypeWinGame goal)
    {
        if (track == WinTrack.Arena) return (200, 20);
        return goal switch
        {
            TypeWinGame.kill_all_enemy => (60, 10),
            TypeWinGame.chest_process => (0, 0),
            _ => (100, 10),
        };
    }

    private static WinReward Row(int gold, int diamonds, int advert) =>
        new(gold, diamonds, advert.ToString(CultureInfo.InvariantCulture));
}
