/*
 * Assembles the lucky wheel popup in one pass: nested UI objects first, then one Spin component
 * that receives references to them and runs the popup from there. The button handlers are created
 * before that component exists, so they go through a local variable filled in near the end. Small
 * watcher components switch the countdown pill and the good-luck label by polling state, while the
 * prize message is driven by an animator bool. The order of creation matters, both for what is
 * drawn on top and for what Spin finds when it wakes.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Builds the "Spin" popup: the shared popup frame titled "LUCKY SPIN", the currency pills, the wheel with its rim,
/// pointer and highlight, the countdown, one action slot (free spin, spin by video or double prize), "No, thanks",
/// the close button and the prize message. Canvas units, laid out for 1080×1920.
/// </summary>
internal static class SpinLayout
{
    private static readonly Vector2 PanelSize = new(1000, 1500);
    /// <summary>
    /// Vertical centres in the panel, stacked without overlap: the timer (96 high) covers -297 to
    /// -393, the action slot (160 high) -420 to -580, and "No, thanks" (120 high) -590 to -710,
    /// with the panel ending at -750. Check the neighbours when moving one.
    /// </summary>
    private const float WheelY = 170f;
    private const float TimerY = -345f;
    private const float ActionY = -500f;
    private const float NoThanksY = -650f;
    private static readonly Vector2 ActionSize = new(600, 160);

    /// <summary>
    /// The count of records fixes the segment angle for the disc and the highlight, and Spin later
    /// spawns one segment per record from the same array. With 8 records each segment is 45
    /// degrees.
    /// </summary>
    public static void Build(World world, SpinData[] datas)
    {
        float b = SpinWheel.SegmentAngle(datas.Length);
        var frame = PopupFrame.Create(world, "SpinCanvas", PanelSize, "LUCKY SPIN");
        var panel = frame.Panel;
        panel.RectTransform!.AnchoredPosition = new Vector2(0, -60);
        // The click handlers below capture this variable, not its present value, so they see the
        // component once it is assigned. Until then a click does nothing, thanks to the null
        // checks.
        Spin? spin = null;

        // ---- the wheel ----
        float d = SpinWheel.Radius * 2f, outer = 2f * (SpinWheel.Radius + SpinWheelRim.Width);
        var wheel = Ui.CreateRect(panel, "Wheel", new Vector2(outer, outer), new Vector2(0, WheelY));
        // Only this inner rect turns. The rim, hub and pointer are children of the outer one, so
        // they stay still and, being added later, lie over the disc.
        var circle = Ui.CreateRect(wheel, "SpinCircle", new Vector2(d, d));
        circle.GameObject.AddComponent(new SpinWheelDisc { Segments = datas.Length });
        var select = Ui.CreateRect(circle, "SpinSelect", new Vector2(d, d));
        select.GameObject.AddComponent(new SpinHighlight { SegmentAngle = b });
        // At rest before the first spin, segment 0 is under the pointer.
        select.Transform.LocalRotation = SpinWheel.SegmentRotation(0, b);
        var rim = Ui.CreateRect(wheel, "Rim", new Vector2(outer, outer));
        rim.GameObject.AddComponent(new SpinWheelRim { Bulbs = 16 });
        Picture(wheel, "Hub", SpinArt.Hub, new Vector2(150, 150), Vector2.Zero);
        // The centre is at 390 + 30 = 420 and the picture is 140 high, so its tip is at 350,
        // reaching 40 units inside the disc's edge.
        Picture(wheel, "Pointer", SpinArt.Pointer, new Vector2(110, 140), new Vector2(0, SpinWheel.Radius + 30));

        // ---- the countdown ----
        var timerRow = Ui.CreateRect(panel, "Timer", new Vector2(640, 96), new Vector2(0, TimerY));
        var pill = Ui.CreateImage(timerRow, "TimerPill", new Vector2(640, 96), Palette.Ink.WithAlpha(0.82f));
        pill.CornerRadius = 48;
        pill.RaycastTarget = false;
        var caption = Ui.CreateText(pill, "Caption", "Free spin in", 46, new Vector2(300, 80), Palette.UiYellow, TextAnchor.MiddleRight, new Vector2(-150, 0));
        caption.Outline = Palette.Ink;
        caption.BestFit = true;
        var time = Ui.CreateText(pill, "TimeText", "", 58, new Vector2(270, 84), Color.White, TextAnchor.MiddleLeft, new Vector2(165, 0));
        time.Outline = Palette.Ink;
        time.OutlineWidth = 6;
        time.Wrap = false;
        // The watcher sits on the row rather than on the pill it switches, so hiding the pill does
        // not switch off the watcher too.
        timerRow.GameObject.AddComponent(new SpinTimerRow { pill = pill.GameObject, timeText = time });

        // ---- the action slot: only one of these shows at a time ----
        var free = Ui.CreateButton(panel, "FreeSpinButton", "FREE SPIN", ActionSize, () => spin?.FreeSpin(), Palette.UiGreen, new Vector2(0, ActionY));
        free.FocusFirst = true;
        free.GameObject.AddComponent(new GUISizePingPong { minScale = new Vector3(0.94f), changeDelay = 0.04f });
        var spinNow = VideoButton(panel, "SpinNowButton", "SPIN NOW", Palette.UiOrange, () => spin?.SpinNow());
        var x2 = VideoButton(panel, "X2RewardButton", "X2 REWARD", Palette.UiBlue, () => spin?.X2Reward());

        var luck = Ui.CreateText(panel, "GoodLuckText", "Good luck!", 80, new Vector2(640, 130), Palette.UiYellow, position: new Vector2(0, ActionY));
        luck.Outline = Palette.Ink;
        luck.OutlineWidth = 10;
        luck.GameObject.SetActive(false);
        // Placed on the panel because the label itself starts inactive. Its spin reference is
        // filled in at the end of this method; while it is null the label stays hidden.
        var luckWatch = panel.GameObject.AddComponent(new SpinLuckLabel { label = luck.GameObject });

        var noThanks = Ui.CreateText(panel, "NoThanksText", "No, thanks", 54, new Vector2(440, 120), Palette.UiText.WithAlpha(0.85f), position: new Vector2(0, NoThanksY));
        // The text is the button's only graphic, so it has to take the clicks itself.
        noThanks.RaycastTarget = true;
        noThanks.GameObject.AddComponent<Button>().OnClick.AddListener(() => spin?.NoThanks());

        var close = Ui.CreateButton(panel, "CloseButton", "X", new Vector2(130, 130), () => spin?.Close(), Palette.UiRed,
                                    new Vector2(PanelSize.X / 2 - 60, PanelSize.Y / 2 - 50));
        close.GetComponent<Image>()!.CornerRadius = 40;
        BackButton.Mark(close);

        // ---- over the panel: counters, the message, the flying rewards ----
        var bar = CurrencyBar.Create(frame.Canvas);
        // The effect parent is created after the message, so flying rewards pass over it.
        var (message, messageText, messageIcon) = Message(frame.Canvas, () => spin?.MessageOkClick());
        var effects = Ui.CreatePanel(frame.Canvas, "EffectParent", Vector2.Zero, Vector2.One);

        PopupFrame.AddPopIn(panel);
        // Spin.Awake builds the segments from spinCircle and spinDatas, so both must be set in the
        // initializer; with no circle it would return and leave the wheel empty. Spin.Close also
        // looks for ShowHidePopUp on this same object, the panel.
        spin = panel.GameObject.AddComponent(new Spin
        {
            spinCircle = circle,
            spinSelect = select,
            effectParent = effects,
            goldUI = bar.Gold,
            diamondUI = bar.Diamond,
            spinDatas = datas,
            freeSpinButton = free.GameObject,
            x2RewardButton = x2.GameObject,
            spinNowButton = spinNow.GameObject,
            noThanksText = noThanks.GameObject,
            timeText = time,
            messageObject = message,
            messageText = messageText,
            messageIcon = messageIcon,
        });
        luckWatch.spin = spin;
    }

    private static void Picture(Component parent, string name, Sprite sprite, Vector2 size, Vector2 position)
    {
        var img = Ui.CreateImage(parent, name, size, Color.White, sprite, position);
        img.RaycastTarget = false;
    }

    /// <summary>A big button with the video badge on its left, for actions paid by watching an advert.</summary>
    private static Button VideoButton(Component parent, string name, string label, Color color, Action onClick)
    {
        var button = Ui.CreateButton(parent, name, label, ActionSize, onClick, color, new Vector2(0, ActionY));
        // The badge is centred at -300 + 85 = -215 and is 110 wide, so it ends 140 units from the
        // button's left edge. The label's inset of 150 keeps the text clear of it.
        var icon = Ui.CreateImage(button, "VideoIcon", new Vector2(110, 110), Color.White, MetaArt.Video, new Vector2(-ActionSize.X / 2 + 85, 0));
        icon.RaycastTarget = false;
        if (button.Transform.Find("Label")?.GameObject.GetComponent<RectTransform>() is { } text)
            text.Stretch(150, 0, 30, 0);
        return button;
    }

    /// <summary>The prize message: a panel that pops in while its animator's "show" is on.</summary>
    private static (GameObject Holder, Text Text, Image Icon) Message(Component canvas, Action onOk)
    {
        // The holder carries the animator and the scale and stays active; only the box inside is
        // switched on and off. Spin receives the holder as its messageObject.
        var holder = Ui.CreateRect(canvas, "MessageObject", new Vector2(780, 720), new Vector2(0, 60));
        var box = Ui.CreateImage(holder, "Box", new Vector2(780, 720), Palette.UiPanel);
        box.CornerRadius = 56;
        box.OutlineColor = Palette.Ink;
        box.OutlineWidth = 10;
        var ribbon = Ui.CreateImage(box, "Ribbon", new Vector2(520, 120), Palette.UiOrange, position: new Vector2(0, 350));
        ribbon.CornerRadius = 44;
        ribbon.OutlineColor = Palette.Ink;
        ribbon.OutlineWidth = 8;
        var title = Ui.CreateText(ribbon, "Title", "REWARD", 70);
        title.Outline = Palette.Ink;
        title.OutlineWidth = 7;
        var glow = Ui.CreateImage(box, "Glow", new Vector2(250, 250), Palette.UiYellow.WithAlpha(0.45f), position: new Vector2(0, 140));
        glow.CornerRadius = 125;
        glow.RaycastTarget = false;
        var icon = Ui.CreateImage(box, "MessageIcon", new Vector2(190, 190), Color.White, MetaArt.Hint, new Vector2(0, 140));
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        var text = Ui.CreateText(box, "MessageText", "", 54, new Vector2(680, 200), Palette.UiText, position: new Vector2(0, -70));
        text.BestFit = true;
        Ui.CreateButton(box, "OkButton", "OK", new Vector2(320, 140), onOk, Palette.UiGreen, new Vector2(0, -250));
        box.GameObject.SetActive(false);

        var animator = holder.GameObject.AddComponent<Animator>();
        animator.UseUnscaledTime = true;
        var t = holder.Transform;
        animator.AddState("Hidden", () =>
        {
            // Stops a pop-in still under way, which would otherwise pull the scale the other way.
            // The box is switched off only after the shrink ends, so the closing movement is seen.
            holder.GameObject.KillTweens();
            t.TweenScale(0.2f, 0.12f).SetUpdate(true).OnComplete(() => box.GameObject.SetActive(false));
        });
        animator.AddState("Shown", () =>
        {
            // Also cancels a pending hide, whose completion would otherwise switch the box off
            // just after it reopened. The first pop-in grows from 0.2, the scale set in
            // Spin.Start.
            holder.GameObject.KillTweens();
            box.GameObject.SetActive(true);
            t.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetUpdate(true);
        });
        // Both transitions start from any state, so "show" alone decides where the panel goes,
        // even halfway through the opposite movement.
        animator.AddTransition(Animator.AnyState, "Shown").WhenBool("show");
        animator.AddTransition(Animator.AnyState, "Hidden").WhenBool("show", false);
        return (holder.GameObject, text, icon);
    }
}
