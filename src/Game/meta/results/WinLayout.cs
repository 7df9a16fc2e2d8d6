/*
 * Creates the objects of the won-level popup and connects them to a Win component, which then does
 * the work of paying, animating and leaving. Build makes the frame and the counters first, adds
 * Win to the panel, and fills Win's public fields as the widgets appear; the private helpers
 * supply the repeated or decorated pieces. Texts such as "+0" and "0%" are only starting content
 * that Win overwrites. Sibling order decides what covers what, so moving a creation call can hide
 * a widget.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Builds the Win popup: the level ribbon, the cheering hero on his glow, the two reward lines, the free-hero bar,
/// the piggy bank, the advert button and the replay / next / home buttons, with the currency counters on top.
/// </summary>
internal static class WinLayout
{
    /// <summary>The popup's heading: the player is told they won.</summary>
    public const string CompleteText = "LEVEL COMPLETE!";
    /// <summary>The advert button's sticker.</summary>
    public const string BonusText = "BONUS";

    /// <summary>
    /// Returns the Win component with its widget references set. Win.Start reads those references
    /// and skips null ones, so a field left unassigned here shows up as a missing effect rather
    /// than an error.
    /// </summary>
    public static Win Build(World world)
    {
        var frame = PopupFrame.Create(world, "WinCanvas", new Vector2(1000, 1540), "Level");
        var panel = frame.Panel;
        panel.RectTransform!.SetPosition(new Vector2(0, -30));
        // The finished level stays faintly in view; a deeper shade keeps the counters and the ribbon clear of its HUD.
        Ui.CreatePanel(frame.Canvas, "Shade", Vector2.Zero, Vector2.One, Palette.Ink.WithAlpha(0.6f)).Transform.SetSiblingIndex(1);
        // Solid, so the level's own title and buttons never show through behind the counters.
        var band = Ui.CreatePanel(frame.Canvas, "TopBand", new Vector2(0, 1), Vector2.One, Palette.Ink);
        // Anchored along the top edge with its pivot there too, the band hangs 180 units down from
        // the edge; a width delta of 0 keeps it as wide as the canvas.
        band.SetPivot(new Vector2(0.5f, 1f)).SizeDelta = new Vector2(0, 180);
        // Created after the band so that the counters draw on top of it.
        var currency = CurrencyBar.Create(frame.Canvas);
        // Win is added before the widgets because the fields below and the button handlers need
        // the instance.
        var win = panel.GameObject.AddComponent<Win>();
        win.levelText = frame.Title;
        win.goldUI = currency.Gold;
        win.diamondUI = currency.Diamond;

        // Shares the hero's centre at (0, 385), so the two must be moved together.
        var glow = Ui.CreateImage(panel, "Glow", new Vector2(540, 540), Color.White, ResultsArt.Glow, new Vector2(0, 385));
        glow.RaycastTarget = false;
        glow.GameObject.AddComponent<GlowSpin>();
        glow.Transform.SetAsFirstSibling(); // under the ribbon
        win.heroSke = MetaHero.Create(panel, "Hero", new Vector2(460, 380), new Vector2(0, 385), 360f);
        win.heroSke.Play("win", true);
        ResultsUi.Label(panel, "CompleteText", CompleteText, 84, new Vector2(820, 110), new Vector2(0, 610), Palette.UiYellow);

        win.goldRewardText = RewardLine(panel, "GoldReward", MetaArt.Coin, new Vector2(-215, 130));
        win.diamondRewardText = RewardLine(panel, "DiamondReward", MetaArt.Diamond, new Vector2(215, 130));

        // The cards stack with narrow gaps: this one spans 35 to -125, the bank -150 to -360 and
        // the advert button starts at -390. Win.CloseBankGap shifts this card by -85 and the
        // advert by 65 when the bank is hidden, so changing these positions or heights means
        // revisiting those offsets.
        var freeHero = Card(panel, "FreeHeroPanel", new Vector2(900, 160), new Vector2(0, -45));
        var badge = Ui.CreateImage(freeHero, "FreeHeroIcon", new Vector2(124, 124), Color.White, ResultsArt.HeroSilhouette, new Vector2(-370, 0));
        badge.RaycastTarget = false;
        ResultsUi.Label(freeHero, "FreeHeroLabel", "FREE HERO", 50, new Vector2(620, 60), new Vector2(60, 36), Palette.UiYellow);
        win.freeHeroProcess = ResultsUi.Bar(freeHero, "FreeHeroProcess", new Vector2(640, 60), new Vector2(60, -30), Palette.UiGreen);
        // Placed at the bar's own position and created after it, so the percentage reads on top of
        // the fill.
        win.freeHeroText = ResultsUi.Label(freeHero, "FreeHeroText", "0%", 52, new Vector2(300, 60), new Vector2(60, -30));

        var bank = Card(panel, "PiggyBankPanel", new Vector2(900, 210), new Vector2(0, -255));
        var pig = Ui.CreateImage(bank, "Pig", new Vector2(220, 184), Color.White, ResultsArt.Pig, new Vector2(-320, -2));
        pig.RaycastTarget = false;
        ResultsUi.Label(bank, "PiggyBankLabel", "PIGGY BANK", 50, new Vector2(560, 60), new Vector2(100, 56), Color.FromBytes(255, 196, 214));
        // The bar has to be a direct child of the bank card: Win takes the bar's parent as the
        // panel it hides, pulses and turns into a button.
        win.piggyBankProcess = ResultsUi.Bar(bank, "PiggyBankProcess", new Vector2(580, 72), new Vector2(100, -28), Palette.Coin);
        win.piggyBankText = ResultsUi.Label(bank, "PiggyBankText", "0", 52, new Vector2(300, 64), new Vector2(100, -28));
        win.piggyBankFullBadge = FullBadge(bank).GameObject;

        // The amount "0" is replaced in Win.Start by the reward's advert text. Win ignores the tap
        // while a bar animates or once the player is leaving.
        var (advert, advertText) = ResultsUi.AdvertButton(panel, "WatchRewardButton", new Vector2(620, 150), new Vector2(0, -465), "0", MetaArt.Coin,
            () => win.WatchVideoToGetMoreReward());
        win.watchRewardButton = advert.GameObject;
        win.watchVideoText = advertText;
        BonusSticker(advert);

        ResultsUi.RoundButton(panel, "ReplayButton", 180, Palette.UiOrange, ResultsArt.Replay, new Vector2(-300, -690), () => win.RestartGame());
        var next = ResultsUi.RoundButton(panel, "NextButton", 240, Palette.UiGreen, ResultsArt.Next, new Vector2(0, -690), () => win.Next());
        next.FocusFirst = true;
        // The same pulsing component that Win puts on a full bank, here kept on the next button
        // from the start.
        next.GameObject.AddComponent(new GUISizePingPong { minScale = new Vector3(0.92f, 0.92f, 1f), changeDelay = 0.025f });
        BackButton.Mark(ResultsUi.RoundButton(panel, "HomeButton", 180, Palette.UiBlue, ResultsArt.Home, new Vector2(300, -690), () => win.Home()));

        // Last on the canvas, so the flying coins pass over the panel and the counters.
        var effects = Ui.CreatePanel(frame.Canvas, "EffectParent", Vector2.Zero, Vector2.One);
        win.effectParent = effects.GameObject;
        PopupFrame.AddPopIn(panel);
        return win;
    }

    // The advert button shows only its amount; the sticker says what watching it gives.
    private static void BonusSticker(Component advert)
    {
        // Half the button is 310 by 75, so a sticker centred at (-250, 66) hangs over its top left
        // corner. With RaycastTarget off, a tap on the overlapping part still reaches the button.
        var sticker = Ui.CreateImage(advert, "BonusSticker", new Vector2(230, 72), Palette.UiYellow, position: new Vector2(-250, 66));
        sticker.CornerRadius = 36;
        sticker.OutlineColor = Palette.Ink;
        sticker.OutlineWidth = 6;
        sticker.RaycastTarget = false;
        sticker.Transform.LocalRotation = 8f;
        ResultsUi.Label(sticker, "Label", BonusText, 48, new Vector2(200, 62), Vector2.Zero);
    }

    /// <summary>
    /// Returns the text rather than the pill, because Win writes the amount into it and starts the
    /// flight from it. The icon ends at -70 and the text box begins at -65, so a wider box would
    /// run under the icon's side.
    /// </summary>
    private static Text RewardLine(Component panel, string name, Sprite icon, Vector2 position)
    {
        var pill = Ui.CreateImage(panel, name, new Vector2(400, 130), Palette.Ink.WithAlpha(0.78f), position: position);
        pill.CornerRadius = 65;
        pill.RaycastTarget = false;
        var pic = Ui.CreateImage(pill, name + "Icon", new Vector2(120, 120), Color.White, icon, new Vector2(-130, 0));
        pic.RaycastTarget = false;
        return ResultsUi.Label(pill, name + "Text", "+0", 80, new Vector2(240, 110), new Vector2(55, 0));
    }

    /// <summary>
    /// Returns the card so that the caller can parent its contents to it. RaycastTarget is not
    /// switched off here, unlike on the pills and badges, as the bank card has to take taps once
    /// Win makes it a button.
    /// </summary>
    private static Image Card(Component panel, string name, Vector2 size, Vector2 position)
    {
        var card = Ui.CreateImage(panel, name, size, Palette.UiPanelDark, position: position);
        card.CornerRadius = 44;
        card.OutlineColor = Palette.UiText.WithAlpha(0.35f);
        card.OutlineWidth = 6;
        return card;
    }

    /// <summary>
    /// Hangs over the bank card's top right corner and lets taps through to the card. It starts
    /// inactive; Win shows it when the bar has filled and hides it again as the bank drains.
    /// </summary>
    private static Image FullBadge(Component bank)
    {
        var badge = Ui.CreateImage(bank, "PiggyBankFull", new Vector2(170, 80), Palette.UiRed, position: new Vector2(380, 88));
        badge.CornerRadius = 40;
        badge.OutlineColor = Palette.Ink;
        badge.OutlineWidth = 6;
        badge.RaycastTarget = false;
        badge.Transform.LocalRotation = -8f;
        ResultsUi.Label(badge, "Label", "TAP!", 52, new Vector2(150, 70), Vector2.Zero);
        badge.GameObject.SetActive(false);
        return badge;
    }
}
