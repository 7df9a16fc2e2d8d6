using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class GameCanvas
{
    /// <summary>Toast check after a giant is beaten.</summary>
    public void CheckShowDefeatGiantAchievement() => CheckShowDefeatGiantAchievement(World);

    /// <summary>Toast check after a hostage is saved.</summary>
    public void CheckShowSaveHostageAchievement() => CheckShowSaveHostageAchievement(World);

    /// <summary>Toast check after the princess is saved.</summary>
    public void CheckShowRescuePrinessAchievement() => CheckShowRescuePrinessAchievement(World);

    /// <summary>Toast check after a dragon is slain.</summary>
    public void CheckShowSlayDragonAchievement() => CheckShowSlayDragonAchievement(World);

    /// <summary>Toast check after gold is spent.</summary>
    public void CheckShowSpentCoinAchievement() => CheckShowSpentCoinAchievement(World);

    // The class-level forms serve screens without a HUD (the skin shop); they never create one.

    public static void CheckShowDefeatGiantAchievement(World world) =>
        AchievementToast.Check(world, "defeat_giant", Save(world).getAchievementDefeatGiantLevel(), Save(world).getDefeatGiantCount());

    public static void CheckShowSaveHostageAchievement(World world) =>
        AchievementToast.Check(world, "save_hostage", Save(world).getAchievementSaveHostageLevel(), Save(world).getSaveHostageCount());

    public static void CheckShowRescuePrinessAchievement(World world) =>
        AchievementToast.Check(world, "rescue_princess", Save(world).getAchievementResucePrincessLevel(), Save(world).getRescuePrincessCount());

    public static void CheckShowSlayDragonAchievement(World world) =>
        AchievementToast.Check(world, "slay_dragon", Save(world).getAchievementSlayDragonLevel(), Save(world).getSlayDragonCount());

    public static void CheckShowSpentCoinAchievement(World world) =>
        AchievementToast.Check(world, "spent_coin", Save(world).getAchievementSpentCoinLevel(), Save(world).getGoldSpent());

    private static SaveLoadGame Save(World world) => world.FindObjectOfType<SaveLoadGame>() ?? SaveLoadGame.I;
}
