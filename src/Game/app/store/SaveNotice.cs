using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A banner near the top of every screen while the device refuses to save progress (a full disk), gone again
/// once every waiting value has been saved. It rides with the app manager, so it outlives scene changes, and it
/// takes no presses, so the game under it plays on.
/// </summary>
public sealed class SaveNotice : Component
{
    /// <summary>What the banner says.</summary>
    public const string Message = "Progress can't be saved: the disk is full. It will be saved as soon as there is space.";

    public GameObject? banner;
    /// <summary>The warning shown when the player closes the game while values still wait.</summary>
    public GameObject? quitWarning;
    public Text? quitWarningText;
    /// <summary>The banner's strip, placed per screen.</summary>
    public RectTransform? strip;
    public Text? messageText;
    /// <summary>How long the banner tells a player who chose to play without saving, once, that nothing is kept.</summary>
    public const float ReminderSeconds = 4f;
    private float remindedFor = -1f;

    // Just under the top row of every screen, where the HUD and the currency bars keep their buttons; on the results of
    // a win, lower, over the king's picture, so the heading above it stays readable.
    private static readonly Vector2 TopPlace = new(0, -270), WinPlace = new(0, -450);

    /// <summary>Whether the banner is up.</summary>
    public bool IsShown => banner is { ActiveSelf: true };

    /// <summary>Builds the hidden banner and its watcher under the app manager's object.</summary>
    public static SaveNotice Attach(World world, Transform parent)
    {
        var canvas = Ui.CreateCanvas(world, "SaveNoticeCanvas", sortingOrder: 1001, parent: parent);
        canvas.TakesKeyFocus = false;
        // Just under the top row of every screen, where the HUD and the currency bars keep their buttons.
        var strip = Ui.CreatePanel(canvas, "Strip", new Vector2(0, 1), Vector2.One, new Color(0.62f, 0.1f, 0.12f, 0.9f), cornerRadius: 36);
        strip.Pivot = new Vector2(0.5f, 1);
        strip.SizeDelta = new Vector2(-60, 170);
        strip.AnchoredPosition = TopPlace;
        var image = strip.GetComponent<Image>()!;
        image.RaycastTarget = false;
        image.OutlineColor = Palette.Ink;
        image.OutlineWidth = 6;
        var text = Ui.CreateText(strip, "Message", Message, 50, color: Color.White);
        text.RectTransform!.Stretch(40, 20, 40, 20);
        text.BestFit = true;
        text.MinFontSize = 26;
        text.Outline = Palette.Ink;
        // The game dims behind the warning, so the choice it states is all the player reads.
        var dim = Ui.CreatePanel(canvas, "QuitWarning", Vector2.Zero, Vector2.One, new Color(0, 0, 0, 0.6f));
        var warning = Ui.CreatePanel(dim, "Panel", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Color(0.16f, 0.1f, 0.14f, 1f), cornerRadius: 36);
        warning.SizeDelta = new Vector2(-80, 600);
        var warningImage = warning.GetComponent<Image>()!;
        warningImage.OutlineColor = Palette.Ink;
        warningImage.OutlineWidth = 6;
        var warningText = Ui.CreateText(warning, "Message", "", 50, color: Color.White);
        warningText.RectTransform!.Stretch(50, 40, 50, 40);
        warningText.BestFit = true;
        warningText.MinFontSize = 26;
        warningText.Outline = Palette.Ink;
        dim.GameObject.SetActive(false);
        canvas.GameObject.SetActive(false);
        var watcher = world.CreateObject("SaveNotice", parent);
        return watcher.AddComponent(new SaveNotice { banner = canvas.GameObject, strip = strip, messageText = text, quitWarning = dim.GameObject, quitWarningText = warningText });
    }

    /// <summary>What the player is told on closing with <paramref name="unsaved"/> values still waiting.</summary>
    public static string QuitWarningText(int unsaved) =>
        $"{unsaved} change{(unsaved == 1 ? "" : "s")} to your progress {(unsaved == 1 ? "is" : "are")} not saved yet: the disk is full.\n" +
        "Free some space and stay: the game keeps trying, and closes by itself once everything is saved.\n" +
        "Close it again to quit now and lose them.";

    /// <summary>Shows the warning over the game; it goes once nothing waits any more.</summary>
    public void WarnBeforeQuit(int unsaved)
    {
        if (quitWarningText is not null) quitWarningText.Content = QuitWarningText(unsaved);
        quitWarning?.SetActive(true);
    }

    /// <summary>Whether the warning is up.</summary>
    public bool WarningShown => quitWarning is { ActiveInHierarchy: true };

    protected override void Update()
    {
        bool show = World.Store.HasPendingWrites;
        bool remind = !show && Reminding();
        if (messageText is not null)
        {
            var say = remind ? SavingOff.Reminder : Message;
            if (messageText.Content != say) messageText.Content = say;
        }
        show |= remind;
        if (banner is not null && banner.ActiveSelf != show) banner.SetActive(show);
        if (!show && quitWarning is { ActiveSelf: true }) quitWarning.SetActive(false);
        if (show && strip is not null)
        {
            var place = World.Scenes.IsLoaded(ResultScenes.WinScene) ? WinPlace : TopPlace;
            if (strip.AnchoredPosition != place) strip.AnchoredPosition = place;
        }
    }

    // Once, for a few seconds on the first screen after the player agreed to play without saving.
    private bool Reminding()
    {
        if (SavingOff.Of(World) is not { Agreed: true, Told: false } off) return false;
        if (remindedFor < 0f) remindedFor = 0f;
        remindedFor += World.Time.UnscaledDeltaTime;
        if (remindedFor < ReminderSeconds) return true;
        off.Told = true;
        return false;
    }
}
