using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The hub between levels. The popups over it call back into it when they close.</summary>
public sealed class Menu : SingletonMono<Menu>
{
    public void HideObjectUnderPopup() { }
    public void ShowObjectUnderPopup() { }
    public void ShowAchievementNotice() { }
    public void ShowLuckySpinNotice() { }
    public void ShowDailyRewardNotice() { }
    public void ShowArenaNotice() { }
    public void ShowDungeonNotice() { }
    public void ShowHeroSkinNotice() { }
    public void UpdateHeroSkin() { }
}
