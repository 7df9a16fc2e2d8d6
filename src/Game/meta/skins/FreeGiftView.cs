/*
 * Builds the free-hero popup and hands it to GetFreeGift, which runs it. Build lays out the panel
 * from back to front, then gives the component the hero view, the skip text and the candidate
 * skins, and connects both buttons to it. The choice of skin, the delayed skip and the closing all
 * happen in GetFreeGift.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The "GetFreeGift" popup: the shared popup frame titled "FREE HERO!", the hero showing off in a sunburst on a
/// pedestal, a big "GET IT" video button and the small "Skip" text under it.
/// </summary>
public static class FreeGiftView
{
    /// <summary>
    /// Child positions are offsets from the panel's centre, so the usable height is 590 up and
    /// down; the skip text already reaches -570.
    /// </summary>
    public static readonly Vector2 PanelSize = new(880, 1180);

    public static void Build(World world)
    {
        var frame = PopupFrame.Create(world, "GetFreeGiftCanvas", PanelSize, "FREE HERO!", sortingOrder: 200);
        var panel = frame.Panel;

        var glow = Ui.CreateImage(panel, "Glow", new Vector2(680, 680), Color.White, HeroSkinArt.Glow, new Vector2(0, 140));
        glow.RaycastTarget = false;
        glow.GameObject.AddComponent(new GlowSpin { degreesPerSecond = 25f });
        var pedestal = Ui.CreateImage(panel, "Pedestal", new Vector2(460, 130), Color.White, HeroSkinArt.Pedestal, new Vector2(0, -90));
        pedestal.RaycastTarget = false;
        // At 480 units per rig unit the king stands about 624 tall, with his feet at 160 - 230 =
        // -70, within the pedestal's -155 to -25.
        var hero = MetaHero.Create(panel, "Hero", new Vector2(520, 460), new Vector2(0, 160), pixelsPerUnit: 480f);

        var caption = Ui.CreateText(panel, "Caption", "Watch a video to unlock this hero!", 48, new Vector2(760, 80), Palette.UiText, position: new Vector2(0, -210));
        caption.BestFit = true;

        // The button's own caption is empty because the icon and label are placed by hand;
        // together they span -225 to 225, centred on the face.
        var getIt = Ui.CreateButton(panel, "GetItButton", "", new Vector2(560, 170), color: Palette.UiGreen, position: new Vector2(0, -360));
        var getImage = getIt.GetComponent<Image>()!;
        getImage.OutlineColor = Palette.Ink;
        getImage.OutlineWidth = 8;
        var video = Ui.CreateImage(getImage, "Video", new Vector2(110, 110), Color.White, MetaArt.Video, new Vector2(-170, 0));
        video.RaycastTarget = false;
        var label = Ui.CreateText(getImage, "Label", "GET IT", 86, new Vector2(330, 140), Color.White, position: new Vector2(60, 0));
        label.Outline = Palette.Ink;
        label.OutlineWidth = 8;
        label.BestFit = true;

        // GetFreeGift.Start remembers this position, moves the text off screen and puts it back
        // after SkipDelay.
        var skip = Ui.CreateText(panel, "SkipText", "Skip", 60, new Vector2(300, 120), Palette.UiText.WithAlpha(0.8f), position: new Vector2(0, -510));
        // The text is its own press area, since the Button added below has no image behind it.
        skip.RaycastTarget = true;

        var gift = panel.GameObject.AddComponent(new GetFreeGift { ske = hero, skipText = skip });
        var (free, gold) = Candidates();
        // Start reads both lists and closes the popup if neither holds an unowned skin, so they
        // must be filled before it runs.
        gift.heroFreedata = free;
        gift.heroGolddata = gold;
        getIt.OnClick.AddListener(gift.GetIt);
        skip.GameObject.AddComponent<Button>().OnClick.AddListener(gift.Skip);

        PopupFrame.AddPopIn(panel);
    }

    private static (HeroSkinData[] Free, HeroSkinData[] Gold) Candidates()
    {
        var data = GameContent.Read<FreeGiftData>("data/freegift.json");
        // The manager's records are used when loaded; a missing manager or a null or empty array
        // falls back to the data file.
        var skins = GameManager.instance?.heroSkinDatas is { Length: > 0 } known ? known : GameContent.Read<HeroSkinData[]>("data/heroskins.json");
        // Ids with no matching record are dropped, so either list may come back shorter or empty.
        return (FreeGiftData.Resolve(data.heroFreedata, skins), FreeGiftData.Resolve(data.heroGolddata, skins));
    }
}
