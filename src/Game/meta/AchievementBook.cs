using System.Globalization;

namespace Fendrake;

/// <summary>
/// The stored side of achievements: each kind's claimed tier and counter, and the description of a tier.
/// The menu's notice, the achievements popup and the in-level toast all read through here.
/// </summary>
public static class AchievementBook
{
    /// <summary>The claimed tier of a kind (the index of its current tier).</summary>
    public static int ClaimedTier(SaveLoadGame save, AchievementType type) => type switch
    {
        AchievementType.defeat_giant => save.getAchievementDefeatGiantLevel(),
        AchievementType.save_hostage => save.getAchievementSaveHostageLevel(),
        AchievementType.rescue_princess => save.getAchievementResucePrincessLevel(),
        AchievementType.slay_dragon => save.getAchievementSlayDragonLevel(),
        AchievementType.spent_coin => save.getAchievementSpentCoinLevel(),
        _ => 0,
    };

    public static void SetClaimedTier(SaveLoadGame save, AchievementType type, int tier)
    {
        switch (type)
        {
            case AchievementType.defeat_giant: save.setAchievementDefeatGiantLevel(tier); break;
            case AchievementType.save_hostage: save.setAchievementSaveHostageLevel(tier); break;
            case AchievementType.rescue_princess: save.setAchievementResucePrincessLevel(tier); break;
            case AchievementType.slay_dragon: save.setAchievementSlayDragonLevel(tier); break;
            case AchievementType.spent_coin: save.setAchievementSpentCoinLevel(tier); break;
        }
    }

    /// <summary>The lifetime counter a kind is measured against.</summary>
    public static int Counter(SaveLoadGame save, AchievementType type) => type switch
    {
        AchievementType.defeat_giant => save.getDefeatGiantCount(),
        AchievementType.save_hostage => save.getSaveHostageCount(),
        AchievementType.rescue_princess => save.getRescuePrincessCount(),
        AchievementType.slay_dragon => save.getSlayDragonCount(),
        AchievementType.spent_coin => save.getGoldSpent(),
        _ => 0,
    };

    /// <summary>Finished when every tier is claimed; an achievement with no tiers counts as finished.</summary>
    public static bool IsFinished(SaveLoadGame save, AchievementData data) => ClaimedTier(save, data.type) >= data.achievementLevels.Length;

    /// <summary>The current tier, or null when finished (or the stored tier is negative).</summary>
    public static AchievementLevel? CurrentTier(SaveLoadGame save, AchievementData data)
    {
        int t = ClaimedTier(save, data.type);
        return t >= 0 && t < data.achievementLevels.Length ? data.achievementLevels[t] : null;
    }

    /// <summary>The text of a kind at request <paramref name="request"/>; the spent-coin text is followed by the coin icon on screen.</summary>
    public static string Description(AchievementType type, int request)
    {
        string r = request.ToString(CultureInfo.InvariantCulture);
        return type switch
        {
            AchievementType.defeat_giant => "Defeat giant " + r + " times",
            AchievementType.save_hostage => "Save Hostage " + r + " times",
            AchievementType.rescue_princess => "Rescue Princess " + r + " times",
            AchievementType.slay_dragon => "Slay " + r + " Dragons",
            AchievementType.spent_coin => "Spent " + r,
            _ => "",
        };
    }

    /// <summary>True when some unfinished achievement has its counter at or above its current request (the menu's notice).</summary>
    public static bool AnyClaimable(SaveLoadGame save, IEnumerable<AchievementData> datas)
    {
        foreach (var d in datas)
        {
            if (CurrentTier(save, d) is not { } tier) continue;
            if (Counter(save, d.type) >= tier.request) return true;
        }
        return false;
    }
}
