/*
 * Assembles the daily calendar popup in code and hands its pieces to a DailyReward component,
 * which runs it from then on. Register makes the art, the tile templates and the scene builder
 * known to the world, and has to run before the scene is asked for. Build then creates the frame,
 * texts, buttons and message box, reads the day records, and attaches DailyReward with its
 * references filled in. The buttons are wired last, because their handlers are methods of that
 * component.
 */
using Fendrake.Art;
using Fendrake.Showcase;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The daily reward calendar popup ("DailyReward"), opened over the menu.</summary>
public static class DailyRewardScenes
{
    public const string DataPath = "data/dailyrewards.json";

    /// <summary>
    /// Sizes both the frame and the content area, and the close button's corner position is
    /// computed from it. The other positions are fixed numbers, so a new size means checking them
    /// by hand.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1000, 1580);

    public static void Register(World world)
    {
        DailyRewardArt.Register(world);
        DailyRewardTiles.Register(world);
        // Only the builder is stored here, so the widgets are created and the day file is read
        // when the scene is built, not at registration.
        world.Scenes.Register(DailyReward.SceneName, _ => Build(world));
        DailyDemo.Register(world);
    }

    /// <summary>The day records; a broken data file is logged and leaves an empty calendar rather than no popup.</summary>
    public static List<DailyRewadData> ReadDays(World world)
    {
        try
        {
            // The spread copies the array into a new list, so each popup gets its own. Only
            // ContentException is caught below; any other exception escapes through Build before
            // DailyReward is attached.
            return [.. GameContent.Read<DailyRewadData[]>(DataPath)];
        }
        catch (ContentException e)
        {
            world.Log.Error("daily reward days could not be read: " + e.Message);
            return [];
        }
    }

    private static void Build(World world)
    {
        var frame = PopupFrame.Create(world, "DailyRewardCanvas", PanelSize, "DAILY REWARD", titleWidth: 640);
        var canvas = frame.Canvas;
        var panel = frame.Panel;
        panel.RectTransform!.AnchoredPosition = new Vector2(0, -50);

        var content = Ui.CreateRect(panel, "Content", PanelSize);
        // A zero-size marker that DailyReward receives as startPoint; only its position carries
        // information.
        var startPoint = Ui.CreateRect(content, "StartPoint", Vector2.Zero, new Vector2(0, 650));

        var comeback = Ui.CreateText(panel, "ComebackText", "Come back tomorrow for more rewards!", 52, new Vector2(900, 80),
            Palette.UiText, position: new Vector2(0, -400));
        comeback.BestFit = true;
        // This text spans y -495 to -385 and so overlaps both the comeback line (-440 to -360) and
        // the countdown (-542 to -442). It therefore starts inactive; showing it means hiding
        // those two.
        var ready = Ui.CreateText(panel, "ReadyText", "", 64, new Vector2(900, 110), Color.White, position: new Vector2(0, -440));
        ready.Outline = Palette.Ink;
        ready.OutlineWidth = 8;
        ready.BestFit = true;
        ready.GameObject.SetActive(false);
        var timeLeft = Ui.CreateText(panel, "TimeLeftText", "00:00:00", 80, new Vector2(520, 100), Palette.UiYellow, position: new Vector2(0, -492));
        timeLeft.Outline = Palette.Ink;
        timeLeft.OutlineWidth = 9;
        // Hidden until the calendar finds today's gift already taken.
        timeLeft.GameObject.SetActive(false);

        var claim = Ui.CreateImage(panel, "ClaimButton", new Vector2(520, 170), Color.White, DailyRewardArt.ClaimButton, new Vector2(0, -672));
        var claimButton = claim.GameObject.AddComponent<Button>();
        claimButton.FocusFirst = true;
        var claimLabel = Ui.CreateText(claim, "Label", "CLAIM", 84);
        claimLabel.Outline = Palette.Ink;
        claimLabel.OutlineWidth = 8;
        claimLabel.RectTransform!.Stretch(30, 18, 30, 0); // sit on the face, above the lip

        // The centre lands at (460, 750), so the 130-wide button reaches x 525, 25 past the
        // panel's edge at 500. The radius of 65 is half its side, which makes it round.
        var closeButton = Ui.CreateButton(panel, "CloseButton", "X", new Vector2(130, 130), color: Palette.UiRed,
            position: new Vector2(PanelSize.X / 2 - 40, PanelSize.Y / 2 - 40));
        closeButton.GetComponent<Image>()!.CornerRadius = 65;
        BackButton.Mark(closeButton);

        // The message, currency bar and effects layer hang from the canvas rather than the panel,
        // so moving or scaling the panel does not carry them along.
        var message = BuildMessage(canvas);
        var currencies = CurrencyBar.Create(canvas);
        var effects = Ui.CreatePanel(canvas, "Effects", Vector2.Zero, Vector2.One);

        // The object initializer runs before AddComponent, so the component is attached with these
        // references already set. The tiles are passed as template paths, which
        // DailyRewardTiles.Register must have registered before they are spawned.
        var daily = panel.GameObject.AddComponent(new DailyReward
        {
            dailyRewadDatas = ReadDays(world),
            itemPrefab = DailyRewardTiles.Item,
            lastItemPrefab = DailyRewardTiles.LastItem,
            content = content,
            startPoint = startPoint,
            timeLeftText = timeLeft,
            claimButton = claim,
            claimButtonDisableSprite = DailyRewardArt.ClaimButtonDisabled,
            goldUI = currencies.Gold.valueText,
            diamondUI = currencies.Diamond.valueText,
            effectParent = effects.Transform,
            comebackTetx = comeback,
            readyText = ready,
            messageObject = message.Animator,
            messageText = message.Text,
            messageIcon = message.Icon,
        });
        claimButton.OnClick.AddListener(daily.ClaimNowClick);
        closeButton.OnClick.AddListener(daily.close);
        message.Ok.OnClick.AddListener(daily.MessageOkClick);

        PopupFrame.AddPopIn(panel);
    }

    /// <summary>
    /// The parts Build passes on to DailyReward or wires up. The body and card stay private to the
    /// animator's state callbacks.
    /// </summary>
    private readonly record struct MessageParts(Animator Animator, Text Text, Image Icon, Button Ok);

    /// <summary>The hint message: hidden until its "show" parameter is set, then it pops in over the calendar.</summary>
    private static MessageParts BuildMessage(Canvas canvas)
    {
        // The root stays active and carries the animator, while only the body is switched on and
        // off. Hiding the root instead would deactivate the animator's own object.
        var root = Ui.CreatePanel(canvas, "MessagePanel", Vector2.Zero, Vector2.One);
        var body = Ui.CreatePanel(root, "Body", Vector2.Zero, Vector2.One, new Color(0, 0, 0, 0.45f));
        var card = Ui.CreateImage(body, "Card", new Vector2(820, 640), Palette.UiPanel);
        card.CornerRadius = 50;
        card.OutlineColor = Palette.Ink;
        card.OutlineWidth = 10;
        var icon = Ui.CreateImage(card, "Icon", new Vector2(170, 170), Color.White, MetaArt.Hint, new Vector2(0, 170));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var text = Ui.CreateText(card, "MessageText", "", 58, new Vector2(720, 200), Palette.UiText, position: new Vector2(0, -20));
        text.BestFit = true;
        text.MinFontSize = 30;
        var ok = Ui.CreateButton(card, "OkButton", "OK", new Vector2(340, 140), color: Palette.UiGreen, position: new Vector2(0, -220));

        var animator = root.GameObject.AddComponent<Animator>();
        animator.AddState("hidden", () => body.GameObject.SetActive(false));
        // Each entry resets the card to half size before the tween, so the pop plays again every
        // time; OutBack overshoots full size briefly before settling at 1.
        animator.AddState("shown", () =>
        {
            body.GameObject.SetActive(true);
            card.Transform.LocalScale = new Vector2(0.5f);
            card.Transform.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
        });
        // Both transitions start from any state and test the same bool, so "show" alone decides
        // which state is wanted and the two conditions cannot hold together.
        animator.AddTransition(Animator.AnyState, "shown").WhenBool("show");
        animator.AddTransition(Animator.AnyState, "hidden").WhenBool("show", false);
        // Starts the body hidden directly, without relying on the animator having entered its
        // "hidden" state.
        body.GameObject.SetActive(false);
        return new MessageParts(animator, text, icon, ok);
    }
}
