using Fendrake.Art;
using Hedgefire.Engine;

namespace tovLib;

/// <summary>The persistent object the house adverts run on: their timers, the banner strip and the full-screen card.</summary>
public sealed class HouseAdDriver : Component
{
    private HouseAdCard? card;

    /// <summary>The banner strip while it is shown.</summary>
    public GameObject? Banner { get; private set; }

    public void ShowBanner(BannerPosition position)
    {
        if (Banner is { IsAlive: true }) return;
        var canvas = Ui.CreateCanvas(World, "HouseBanner", sortingOrder: 890, parent: Transform);
        canvas.IgnoresSafeArea = true;
        canvas.TakesKeyFocus = false; // the keys stay with the screen under it
        float y = position == BannerPosition.Bottom ? 0f : 1f;
        var strip = Ui.CreatePanel(canvas, "Strip", new Vector2(0, y), new Vector2(1, y), Color.FromBytes(34, 44, 70, 240));
        strip.SetPivot(new Vector2(0.5f, y));
        strip.SizeDelta = new Vector2(0, StripHeight);
        // Everything else lays itself out above (or below) the strip while it shows.
        if (position == BannerPosition.Bottom) World.Screen.SafeBottom = StripShare; else World.Screen.SafeTop = StripShare;
        var badge = Ui.CreateImage(strip, "AdBadge", new Vector2(90, 60), Palette.UiYellow, position: new Vector2(-440, 0));
        badge.CornerRadius = 14;
        Ui.CreateText(badge, "Label", "AD", 40, color: Palette.Ink);
        var text = Ui.CreateText(strip, "Text", "HEDGEFIRE - new levels every week!", 52, new Vector2(820, 120), Color.White, position: new Vector2(60, 0));
        text.Outline = Palette.Ink;
        text.BestFit = true;
        Banner = canvas.GameObject;
    }

    public void HideBanner()
    {
        Destroy(Banner);
        Banner = null;
        World.Screen.SafeBottom = World.Screen.SafeTop = 0;
    }

    /// <summary>The strip's height on the 1920-unit-high layout, and its share of the view's height.</summary>
    public const float StripHeight = 150f;
    public static float StripShare => StripHeight / Canvas.DefaultReferenceResolution.Y;

    protected override void OnDestroy()
    {
        if (Banner is not null) World.Screen.SafeBottom = World.Screen.SafeTop = 0;
    }

    /// <summary>Puts a card over everything; it blocks presses to the screen below until it is hidden.</summary>
    public HouseAdCard ShowCard(bool rewarded, Action close)
    {
        HideCard();
        var canvas = Ui.CreateCanvas(World, rewarded ? "HouseRewardedVideo" : "HouseInterstitial", sortingOrder: 950, parent: Transform);
        canvas.IgnoresSafeArea = true;
        card = canvas.GameObject.AddComponent<HouseAdCard>();
        card.Build(canvas, rewarded, close);
        return card;
    }

    public void HideCard()
    {
        if (card is { IsAlive: true }) Destroy(card.GameObject);
        card = null;
    }
}
