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
    /// <summary>The banner's strip, placed per screen.</summary>
    public RectTransform? strip;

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
        canvas.GameObject.SetActive(false);
        var watcher = world.CreateObject("SaveNotice", parent);
        return watcher.AddComponent(new SaveNotice { banner = canvas.GameObject, strip = strip });
    }

    protected override void Update()
    {
        bool show = World.Store.HasPendingWrites;
        if (banner is not null && banner.ActiveSelf != show) banner.SetActive(show);
        if (show && strip is not null)
        {
            var place = World.Scenes.IsLoaded(ResultScenes.WinScene) ? WinPlace : TopPlace;
            if (strip.AnchoredPosition != place) strip.AnchoredPosition = place;
        }
    }
}
