using System.Collections;
using System.Globalization;
using Hedgefire.Engine;
using tovLib;

namespace Fendrake;

public sealed partial class Spin
{
    public const string MessagePrefix = "Congratulation! \n You have recieved ";
    /// <summary>Seconds before "No, thanks" joins the double-prize offer.</summary>
    public const float NoThanksDelay = 3f;

    // The message shown last was for the doubled prize, so its OK offers no further doubling.
    private bool messageWasDoubled;
    // The prize of the last draw, already paid.
    private SpinItem? drawn;

    /// <summary>Shows the drawn prize arriving; <paramref name="x2"/> marks the second, doubled payment.</summary>
    public void getReward(bool x2)
    {
        if ((drawn ?? SegmentUnderPointer()) is { } item) StartCoroutine(EffectGetResult(item, x2));
    }

    /// <summary>Keeps a payment of the prize and the end of the 24-hour wait it starts, together.</summary>
    private void Pay(SpinItem item)
    {
        RefreshTime();
        endTime = now + debugTime + TimeSpan.FromHours(24);
        World.Store.WriteTogether(() =>
        {
            // "Double" is the same prize paid a second time, so the amount itself is never doubled.
            item.getResult(false);
            SaveLoadGame.setTimeEndCoolDownSpin(MetaClock.FormatCooldown(endTime));
        });
    }

    public void X2Reward()
    {
        GameAds.ShowReward(() =>
        {
            lockButtons = true;
            SFXManager.instance?.PlaySFX(Clip.Click);
            Show(x2RewardButton, false);
            Show(noThanksText, false);
            if ((drawn ??= SegmentUnderPointer()) is { } item) Pay(item);
            getReward(true);
        }, AdLocation, "X2Reward");
    }

    public void NoThanks()
    {
        if (lockButtons) return;
        SFXManager.instance?.PlaySFX(Clip.Click);
        Show(x2RewardButton, false);
        Show(noThanksText, false);
        Show(spinNowButton, true);
        World.Log.Info(SpinNowLogLine);
    }

    public void MessageOkClick()
    {
        messageObject?.GetComponent<Animator>()?.SetBool("show", false);
        if (messageWasDoubled) return;
        Show(x2RewardButton, true);
        StartCoroutine(ShowNoThanks());
    }

    private IEnumerator EffectGetResult(SpinItem item, bool x2)
    {
        var from = RewardFlight.CanvasPoint(item.avatar);
        var parent = effectParent?.Transform;
        switch (item.data?.type)
        {
            case SpinItemType.diamond:
                yield return RewardFlight.Fly(World, RewardFlight.DiamondEffect, parent, from, RewardFlight.CanvasPoint(diamondUI), 5, 0.05f, Clip.DiamondCollect);
                OfferDouble(item, x2);
                break;
            case SpinItemType.gold:
                yield return RewardFlight.Fly(World, RewardFlight.GoldEffect, parent, from, RewardFlight.CanvasPoint(goldUI), 5, 0.05f, Clip.CoinCollect);
                OfferDouble(item, x2);
                break;
            case SpinItemType.hint:
                ShowMessage(item, x2);
                break;
        }
        yield return new WaitForSeconds(1f);
        lockButtons = false;
        if (x2)
        {
            Show(spinNowButton, true);
            World.Log.Info(SpinNowLogLine);
        }
        StartCoroutine(coolDown());
    }

    private void OfferDouble(SpinItem item, bool x2)
    {
        if (x2) return;
        Show(x2RewardButton, true);
        StartCoroutine(ShowNoThanks());
    }

    private void ShowMessage(SpinItem item, bool x2)
    {
        messageWasDoubled = x2;
        if (messageObject is null) return;
        messageObject.Transform.LocalScale = new Vector2(0.2f);
        if (messageIcon is not null) messageIcon.Sprite = item.avatar?.Sprite;
        if (messageText is not null) messageText.Content = MessagePrefix + (item.data?.value ?? 0).ToString(CultureInfo.InvariantCulture);
        messageObject.GetComponent<Animator>()?.SetBool("show", true);
    }

    private IEnumerator ShowNoThanks()
    {
        yield return new WaitForSeconds(NoThanksDelay);
        // The offer may have been taken, or the popup destroyed, during the wait; the text appears
        // only if the button it declines is still showing.
        if (Shown(x2RewardButton)) Show(noThanksText, true);
    }
}
