using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class Menu
{
    /// <summary>Lit when some unfinished achievement's counter has reached its current tier's request.</summary>
    public void ShowAchievementNotice()
    {
        achivementNotice?.SetActive(false);
        if (GameManager.instance is { } manager && AchievementBook.AnyClaimable(SaveLoadGame.I, manager.achievementDatas))
            achivementNotice?.SetActive(true);
    }

    /// <summary>
    /// Lit once the wheel's cooldown has ended. A first look (or an unreadable stored end) starts the cooldown
    /// clock already run out, so a new player's wheel is ready.
    /// </summary>
    public void ShowLuckySpinNotice()
    {
        luckySpinNotice?.SetActive(false);
        var offset = MetaClock.DebugOffset();
        var now = MetaClock.Now(World);
        var end = MetaClock.ParseCooldown(World, SaveLoadGame.getTimeEndCoolDownSpin(), "spin cooldown end");
        if (end is null)
        {
            end = now + offset - TimeSpan.FromHours(25);
            SaveLoadGame.setTimeEndCoolDownSpin(MetaClock.FormatCooldown(end.Value));
        }
        if ((end.Value - now).TotalMinutes <= 0) luckySpinNotice?.SetActive(true);
    }

    /// <summary>Lit before the first claim, and once a whole day lies between the last claim and now.</summary>
    public void ShowDailyRewardNotice()
    {
        dailyGiftNotice?.SetActive(false);
        var claimed = MetaClock.ParseClaim(World, SaveLoadGame.getLastRewardTime(), "daily reward claim time");
        if (claimed is null)
        {
            dailyGiftNotice?.SetActive(true);
            return;
        }
        var offset = MetaClock.DebugOffset();
        var now = MetaClock.Now(World);
        if (MetaClock.WholeDaysBetween(now + offset, claimed.Value) >= 1) dailyGiftNotice?.SetActive(true);
    }

    public void ShowArenaNotice()
    {
        arenaNotice?.SetActive(false);
        if (GameManager.instance is { isShowArenaNotice: true }) arenaNotice?.SetActive(true);
    }

    public void ShowDungeonNotice()
    {
        dungeonNotice?.SetActive(false);
        if (GameManager.instance is { isShowDungeonNotice: true }) dungeonNotice?.SetActive(true);
    }

    /// <summary>Lit when a skin not yet owned can be bought with what the player holds; video skins never light it.</summary>
    public void ShowHeroSkinNotice()
    {
        heroSkinNotice?.SetActive(false);
        if (GameManager.instance is not { } manager) return;
        var save = SaveLoadGame.I;
        var owned = save.getHeroSkinCanUsed();
        int gold = save.getGold(), diamond = save.getDiamond();
        foreach (var skin in manager.heroSkinDatas)
        {
            if (owned.Contains(skin.id) || skin.value <= 0) continue;
            bool affordable = skin.type switch
            {
                HeroSkinTypeGet.diamond => diamond >= skin.value,
                HeroSkinTypeGet.golld => gold >= skin.value,
                _ => false,
            };
            if (affordable)
            {
                heroSkinNotice?.SetActive(true);
                return;
            }
        }
    }
}
