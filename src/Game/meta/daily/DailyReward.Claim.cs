/*
 * Takes the player from a claim click to a stored gift, its effect and a spent button, and closes
 * the popup. ClaimNowClick relies on the tiles and availableReward that Start prepared. The
 * lockButtons flag is shared: a claim holds it until RewardEffect ends, so the popup can't close
 * or claim again meanwhile.
 */
using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class DailyReward
{
    /// <summary>Coins or diamonds per payout flight, and the time between two.</summary>
    private const int FlightCount = 5;
    private const float FlightInterval = 0.05f;

    /// <summary>
    /// The claim button: stores the claim, its cooldown and the gift together at once, then plays the gift's effect,
    /// which only shows what is already kept.
    /// </summary>
    public void ClaimNowClick()
    {
        if (lockButtons) return;
        // Days count from 1 and tiles from 0: day 3 is tile 2, and 0, meaning no day, gives -1 and
        // stops here. This check precedes the lock, so a refused click leaves the buttons usable.
        int index = availableReward - 1;
        if (index < 0 || index >= dailyRewardItems.Count) return;
        SFXManager.instance?.PlaySFX(Clip.Click);
        lockButtons = true;

        var item = dailyRewardItems[index];
        // The clock is read afresh so that the cooldown end and the claim time share one instant.
        // Both include the debug offset: at 10:00 with 2 hours of offset, the claim is stored as
        // 12:00 and the cooldown ends at 12:00 the next day.
        RefreshTime();
        endTime = now + debugTime + TimeSpan.FromHours(24);
        int day = availableReward;
        World.Store.WriteTogether(() =>
        {
            SaveLoadGame.setTimeEndCoolDown(MetaClock.FormatCooldown(endTime));
            SaveLoadGame.setLastReward(day);
            SaveLoadGame.setLastRewardTime(MetaClock.FormatClaim(now + debugTime));
            getResult(item);
        });
        StartCoroutine(RewardEffect(item));
        item.SelectedDay();
        // Brings the fields in line with the store; with availableReward at 0, a later call is
        // refused even after the lock lifts.
        lastRewardId = availableReward;
        availableReward = 0;

        SpendClaimButton();
        if (timeLeftText is not null) timeLeftText.Content = MetaClock.Countdown(endTime - (now + debugTime));
    }

    /// <summary>Grants the gift of <paramref name="item"/>'s day.</summary>
    public void getResult(DailyRewardItem item) => item.getResult();

    /// <summary>The close button: plays the exit, then lets the menu below refresh.</summary>
    public void close()
    {
        if (lockButtons) return;
        SFXManager.instance?.PlaySFX(Clip.Click);
        lockButtons = true;
        var popup = GetComponent<ShowHidePopUp>() ?? GetComponentInChildren<ShowHidePopUp>();
        // Runs through Hide when the popup has an exit animation, or directly before the scene is
        // unloaded when it has none. The lock stays on, so repeated clicks during the exit do
        // nothing.
        void Back()
        {
            var menu = World.FindObjectOfType<Menu>();
            menu?.ShowObjectUnderPopup();
            menu?.ShowDailyRewardNotice();
            menu?.ShowHeroSkinNotice();
        }
        if (popup is not null) popup.Hide(SceneName, Back);
        else
        {
            Back();
            GameManager.instance?.UnloadAdditiveScene(SceneName);
        }
    }

    /// <summary>The message panel's OK button.</summary>
    public void MessageOkClick()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        messageObject?.SetBool("show", false);
    }

    /// <summary>
    /// Pays nothing itself, since getResult has already run. Gift types without a case, or a tile
    /// without data, go straight to the final wait.
    /// </summary>
    private IEnumerator RewardEffect(DailyRewardItem item)
    {
        var from = RewardFlight.CanvasPoint(item.avartar ?? (Component)item);
        var data = item.data;
        switch (data?.type)
        {
            case GiftItemType.diamond:
                yield return RewardFlight.Fly(World, RewardFlight.DiamondEffect, effectParent, from, RewardFlight.CanvasPoint(diamondUI),
                    FlightCount, FlightInterval, Clip.DiamondCollect);
                break;
            case GiftItemType.gold:
                yield return RewardFlight.Fly(World, RewardFlight.GoldEffect, effectParent, from, RewardFlight.CanvasPoint(goldUI),
                    FlightCount, FlightInterval, Clip.CoinCollect);
                break;
            case GiftItemType.hint:
                if (messageIcon is not null && !string.IsNullOrEmpty(data.avatar)) messageIcon.Sprite = World.Sprites().Get(data.avatar);
                if (messageText is not null) messageText.Content = "Congratulation! \n You have recieved " + data.value;
                messageObject?.SetBool("show", true);
                break;
        }
        // Keeps the buttons locked for one more second after the flight has ended or the hint
        // message has opened.
        yield return new WaitForSeconds(1f);
        lockButtons = false;
    }
}
