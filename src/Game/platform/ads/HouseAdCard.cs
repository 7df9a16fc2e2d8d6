/*
 * Draws the full-screen advert and shows its countdown, while HouseAdMediation owns the timer and
 * decides when the card goes away. HouseAdDriver adds the component to a fresh canvas and calls
 * Build at once; until then the other methods change nothing. The mediation's coroutine then feeds
 * ShowSecondsLeft each frame, and for an interstitial ends with AllowClose. The rewarded flag set
 * in Build picks the layout, the wording and where the seconds appear.
 */
using Fendrake.Art;
using System.Globalization;
using Hedgefire.Engine;

namespace tovLib;

/// <summary>The full-screen house advert: a poster of the game, a countdown and a close button.</summary>
public sealed class HouseAdCard : Component
{
    private bool rewarded;
    private Text? countdown;
    private Button? close;
    private Text? closeLabel;

    public string CountdownText => countdown?.Content ?? "";
    public bool CanClose => close?.Interactable ?? false;

    /// <summary>
    /// A press on the close button only runs onClose; the card never destroys itself, so the
    /// callback has to get it removed.
    /// </summary>
    internal void Build(Canvas canvas, bool isRewarded, Action onClose)
    {
        rewarded = isRewarded;
        Ui.CreatePanel(canvas, "Dim", Vector2.Zero, Vector2.One, new Color(0.02f, 0.03f, 0.08f, 0.92f));
        var panel = Ui.CreateImage(canvas, "Card", new Vector2(900, 1460), Color.White, Poster);
        panel.CornerRadius = 60;
        panel.OutlineColor = Palette.Ink;
        panel.OutlineWidth = 10;

        var badge = Ui.CreateImage(panel, "AdBadge", new Vector2(150, 70), Palette.UiYellow, position: new Vector2(-340, 650));
        badge.CornerRadius = 18;
        Ui.CreateText(badge, "Label", rewarded ? "VIDEO" : "AD", 40, color: Palette.Ink);

        var title = Ui.CreateText(panel, "Title", Fendrake.GameInfo.Logo, 150, new Vector2(860, 200), Palette.UiYellow, position: new Vector2(0, 420));
        title.Outline = Palette.Ink;
        title.OutlineWidth = 12;
        var line = Ui.CreateText(panel, "Tagline", "Lead the king, grow your army, free the princess!", 58, new Vector2(780, 200), Color.White, position: new Vector2(0, 220));
        line.Outline = Palette.Ink;
        line.Wrap = true;

        countdown = Ui.CreateText(panel, "Countdown", "", 84, new Vector2(800, 130), Color.White, position: new Vector2(0, -420));
        countdown.Outline = Palette.Ink;
        countdown.OutlineWidth = 8;

        close = Ui.CreateButton(panel, "CloseButton", rewarded ? "Close" : "X", rewarded ? new Vector2(300, 120) : new Vector2(120, 120),
                                onClose, rewarded ? Palette.UiOrange : Color.FromBytes(90, 96, 110),
                                rewarded ? new Vector2(0, -600) : new Vector2(370, 650));
        // Kept because an interstitial counts down on the button itself, overwriting the "X" it
        // was created with.
        closeLabel = close.GetComponentInChildren<Text>();
        // A video can be closed from the start, at the cost of its reward; an interstitial stays
        // locked until AllowClose.
        close.Interactable = rewarded;
    }

    public void ShowSecondsLeft(float seconds)
    {
        // Rounding up keeps a 1 on show until time is really over: 1.2 gives 2, 0.3 gives 1, and
        // only 0 switches to the final text.
        int whole = (int)MathF.Ceiling(seconds);
        string n = whole.ToString(CultureInfo.InvariantCulture);
        if (countdown is not null) countdown.Content = rewarded ? (whole > 0 ? "Reward in " + n : "Reward earned!") : "";
        if (!rewarded && closeLabel is not null) closeLabel.Content = whole > 0 ? n : "X";
    }

    public void AllowClose()
    {
        if (close is not null) close.Interactable = true;
        if (closeLabel is not null) closeLabel.Content = "X";
    }

    /// <summary>
    /// One sprite shared by all cards. Sizes derive from the rect, so the picture scales with it,
    /// and y grows upwards.
    /// </summary>
    private static readonly Sprite Poster = new("house_ad_poster", (ctx, r, tint) =>
    {
        ctx.RoundedRect(r.X, r.Y, r.Width, r.Height, r.Width * 0.066f, Color.FromBytes(255, 214, 150) * tint, Color.FromBytes(80, 170, 240) * tint);
        // A floating island with a king's banner: the game at a glance.
        var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.45f);
        // Half the island's width, and the unit for the rest of the scene: 270 on a 900-wide card.
        float u = r.Width * 0.3f;
        ctx.Ellipse(c + new Vector2(0, -u * 0.55f), u * 1.05f, u * 0.18f, Color.Black.WithAlpha(0.18f) * tint);
        ctx.Polygon([c + new Vector2(-u, 0), c + new Vector2(u, 0), c + new Vector2(u * 0.5f, -u * 0.5f), c + new Vector2(-u * 0.5f, -u * 0.5f)], Color.FromBytes(130, 86, 52) * tint);
        ctx.Ellipse(c, u, u * 0.28f, Color.FromBytes(96, 190, 82) * tint);
        ctx.Line(c + new Vector2(0, u * 0.05f), c + new Vector2(0, u * 0.9f), u * 0.05f, Palette.Ink * tint);
        ctx.Polygon([c + new Vector2(0, u * 0.9f), c + new Vector2(u * 0.55f, u * 0.75f), c + new Vector2(0, u * 0.6f)], Palette.HeroCape * tint);
        foreach (var (dx, s) in new[] { (-0.55f, 0.16f), (0.5f, 0.13f), (-0.25f, 0.11f) })
            ctx.Circle(c + new Vector2(u * dx, u * 0.18f), u * s, Palette.HeroGold * tint);
    }, new Vector2(900, 1460));
}
