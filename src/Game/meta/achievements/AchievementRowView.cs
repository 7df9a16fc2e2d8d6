/*
 * Builds the object tree of one row and hands its parts to the AchievementItem on the root.
 * AchievementScenes registers Build as the row template; the texts, bar and button get their real
 * values later, when AchievementItem.SetUp receives a goal. Until then the row shows empty texts,
 * an empty bar and the grey claim picture.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The look of one achievements row (960 × 184): the badge, the goal with its progress bar and "C/R", the reward
/// with its gold or diamond icon, and the claim button.
/// </summary>
public static class AchievementRowView
{
    public static readonly Vector2 Size = new(960, 184);

    public static GameObject Build(World world)
    {
        var go = world.CreateObject("AchievementItem");
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = Size;
        var back = go.AddComponent<Image>();
        back.Color = Palette.UiPanelDark.Shade(0.45f);
        back.CornerRadius = 44;
        back.OutlineColor = Palette.UiPanelDark.Shade(-0.25f);
        back.OutlineWidth = 6;
        back.RaycastTarget = false;
        var item = go.AddComponent<AchievementItem>();

        item.avatar = Ui.CreateImage(back, "avatar", new Vector2(146, 146), Color.White, position: new Vector2(-390, 0));
        item.avatar.RaycastTarget = false;

        item.textDescrition = Ui.CreateText(back, "textDescrition", "", 46, new Vector2(540, 70), Palette.UiText, TextAnchor.MiddleLeft, new Vector2(-35, 40));
        item.textDescrition.Wrap = false;
        item.textDescrition.BestFit = true;
        item.textDescrition.MinFontSize = 30;
        var coin = Ui.CreateImage(back, "coinIcon", new Vector2(56, 56), Color.White, MetaArt.Coin, new Vector2(0, 40));
        coin.RaycastTarget = false;
        // Needs the description text created above, since the icon follows the end of that text.
        // AchievementItem switches the coin on for spent_coin goals only.
        coin.GameObject.AddComponent(new TrailingIcon { text = item.textDescrition });
        item.coinIcon = coin.GameObject;

        var frame = Ui.CreateImage(back, "processFrame", new Vector2(400, 56), Palette.Ink.WithAlpha(0.85f), position: new Vector2(-105, -42));
        frame.CornerRadius = 28;
        frame.RaycastTarget = false;
        // The bar leaves an 8 unit rim inside the 400 × 56 frame, and both radii are half their
        // heights, giving round ends. AchievementItem.updateUI fills it with counter over request:
        // 30 of 40 gives 0.75.
        item.processBar = Ui.CreateImage(frame, "processBar", new Vector2(384, 40), Palette.UiGreen);
        item.processBar.CornerRadius = 20;
        item.processBar.FillMethod = FillMethod.Horizontal;
        item.processBar.FillAmount = 0f;
        item.processBar.RaycastTarget = false;
        item.textCollect = Ui.CreateText(frame, "textCollect", "", 38, color: Color.White);
        item.textCollect.Outline = Palette.Ink;
        item.textCollect.OutlineWidth = 5;

        item.rewardTypeIcon = Ui.CreateImage(back, "rewardTypeIcon", new Vector2(64, 64), Color.White, MetaArt.Coin, new Vector2(134, -42));
        item.rewardTypeIcon.RaycastTarget = false;
        // The lower line is tightly packed: the icon spans 102 to 166 from the row's centre, this
        // text 168 to 260, and the claim button starts at 264. BestFit shrinks longer amounts
        // instead of letting them run under the button.
        item.textGoldReward = Ui.CreateText(back, "textGoldReward", "", 46, new Vector2(92, 60), Color.White, TextAnchor.MiddleLeft, new Vector2(214, -42));
        item.textGoldReward.Outline = Palette.Ink;
        item.textGoldReward.OutlineWidth = 6;
        item.textGoldReward.BestFit = true;
        item.textGoldReward.Wrap = false;

        var claim = Ui.CreateImage(back, "claimButton", new Vector2(196, 130), Color.White, AchievementArt.ClaimDisabled, new Vector2(362, 0));
        // The Button must sit on the picture's own object, because updateUI looks it up through
        // claimButton. A click before SetUp does nothing, as ClaimClick returns while the item has
        // no data.
        claim.GameObject.AddComponent<Button>().OnClick.AddListener(item.ClaimClick);
        item.claimButton = claim;
        item.textClaimReward = Ui.CreateText(claim, "textClaimReward", "CLAIM", 50, color: AchievementItem.ClaimTextOff);
        item.textClaimReward.RectTransform!.Stretch(18, 6, 18, 0);
        item.textClaimReward.BestFit = true;
        item.textClaimReward.Wrap = false;

        // SetUp and updateUI pick from these four sprites, so they must be set before the row is
        // given its goal.
        item.goldIconSPrite = MetaArt.Coin;
        item.diamondIconSPrite = MetaArt.Diamond;
        item.claimButtonEnableSprite = AchievementArt.ClaimEnabled;
        item.claimButtonDisableSprite = AchievementArt.ClaimDisabled;
        return go;
    }
}
