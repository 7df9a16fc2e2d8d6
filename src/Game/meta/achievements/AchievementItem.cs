using Fendrake.Art;
using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// One row of the achievements popup: the goal at its current tier, the counter against the tier's request as a
/// bar and "C/R", the tier's reward, and a claim button that lights once the request is met.
/// </summary>
public sealed class AchievementItem : Component
{
    /// <summary>The claim label's colour on the lit button (130, 30, 30) and on the grey one (56, 56, 56).</summary>
    public static readonly Color ClaimTextOn = Color.FromBytes(130, 30, 30);
    public static readonly Color ClaimTextOff = Color.FromBytes(56, 56, 56);
    public static readonly Color RewardTextOn = Palette.UiYellow;
    public static readonly Color RewardTextOff = Color.White;

    public AchievementData? data;
    public Image? avatar;
    /// <summary>The claim button's picture; its <see cref="Button"/> sits on the same object.</summary>
    public Image? claimButton;
    public Image? processBar;
    public GameObject? coinIcon;
    public Text? textDescrition, textGoldReward, textClaimReward, textCollect;
    public Image? rewardTypeIcon;
    public Sprite? goldIconSPrite, diamondIconSPrite, claimButtonEnableSprite, claimButtonDisableSprite;

    private SaveLoadGame Save => SaveLoadGame.I;

    public void SetUp(AchievementData achievement)
    {
        data = achievement;
        if (avatar is not null) avatar.Sprite = World.Sprites().Get(achievement.avatar);
        coinIcon?.SetActive(false);
        updateUI();
        if (rewardTypeIcon is not null)
            rewardTypeIcon.Sprite = achievement.rewardType == AchievementRewardType.diamond ? diamondIconSPrite : goldIconSPrite;
    }

    public void updateUI()
    {
        if (data is null) return;
        int tier = getTier();
        float fill;
        if (tier >= data.achievementLevels.Length)
        {
            // Every tier claimed: the row goes and the rows below close up.
            World.FindObjectOfType<Achievement>()?.LoadData();
            SetText(textDescrition, "");
            fill = 0f;
        }
        else
        {
            var level = data.achievementLevels[tier];
            int counter = AchievementBook.Counter(Save, data.type);
            SetText(textDescrition, AchievementBook.Description(data.type, level.request));
            coinIcon?.SetActive(data.type == AchievementType.spent_coin);
            SetText(textCollect, Number(counter) + "/" + Number(level.request));
            // A request of nothing is met at once.
            fill = level.request > 0 ? (float)counter / level.request : 1f;
            SetText(textGoldReward, Number(level.reward));
        }
        if (processBar is not null) processBar.FillAmount = fill;

        bool ready = fill >= 1f;
        if (claimButton is not null)
        {
            if (claimButton.GetComponent<Button>() is { } button) button.Enabled = ready;
            claimButton.Sprite = ready ? claimButtonEnableSprite : claimButtonDisableSprite;
        }
        if (textGoldReward is not null) textGoldReward.Color = ready ? RewardTextOn : RewardTextOff;
        if (textClaimReward is not null) textClaimReward.Color = ready ? ClaimTextOn : ClaimTextOff;
    }

    /// <summary>Claims the current tier: the next tier becomes current (stored at once) and its reward is paid.</summary>
    public void ClaimClick()
    {
        if (data is null) return;
        int tier = getTier();
        if (tier >= data.achievementLevels.Length) return;
        var level = data.achievementLevels[tier];
        // The button is off until the request is met; a call from anywhere else gets nothing either.
        if (level.request > 0 && AchievementBook.Counter(Save, data.type) < level.request) return;
        SFXManager.instance?.PlaySFX(Clip.Click);
        // The tier and its pay are kept together: a stop in between can neither lose the pay nor pay twice.
        World.Store.WriteTogether(() =>
        {
            AchievementBook.SetClaimedTier(Save, data.type, tier + 1);
            getReward(level.reward);
        });
        updateUI();
    }

    /// <summary>Adds the reward to its balance at once, then flies five coins or diamonds to the counter.</summary>
    public void getReward(int rewardValue)
    {
        if (data is null) return;
        bool diamond = data.rewardType == AchievementRewardType.diamond;
        if (diamond) Save.setDiamond(Saturating.Add(Save.getDiamond(), rewardValue));
        else Save.setGold(Saturating.Add(Save.getGold(), rewardValue));

        var popup = World.FindObjectOfType<Achievement>();
        var target = diamond ? popup?.diamondUI : popup?.goldUI;
        var from = RewardFlight.CanvasPoint(rewardTypeIcon);
        var to = target is null ? from : RewardFlight.CanvasPoint(target.GetComponent<RectTransform>());
        var flight = RewardFlight.Fly(World, diamond ? RewardFlight.DiamondEffect : RewardFlight.GoldEffect, popup?.effectParent,
            from, to, 5, 0.05f, diamond ? Clip.DiamondCollect : Clip.CoinCollect);
        // The popup carries the flight: claiming a last tier removes this row before the five have left.
        if (popup is not null) popup.StartCoroutine(flight);
        else StartCoroutine(flight);
    }

    // A stored tier below zero reads as the first.
    private int getTier() => data is null ? 0 : Math.Max(0, AchievementBook.ClaimedTier(Save, data.type));

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Content = value;
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
