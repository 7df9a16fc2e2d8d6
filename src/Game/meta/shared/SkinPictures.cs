using Fendrake.Art;
using Fendrake.Showcase;
using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The hero skin pictures the skin records name: "skin{i}" (the king in skin i on a card tinted by its colours),
/// "skin{i}_locked" (the same card with the king as a dark silhouette and a padlock) and the price and owned
/// button backgrounds. The king is the real rig in its setup pose, so a card always matches the hero in play.
/// </summary>
public static class SkinPictures
{
    /// <summary>The size the cards are drawn at; they scale to any rect, keeping the king's proportions.</summary>
    public static readonly Vector2 CardSize = new(256, 256);
    /// <summary>The size the buttons are drawn at.</summary>
    public static readonly Vector2 ButtonSize = new(320, 130);

    private static readonly Color SilhouetteTint = new(0.17f, 0.13f, 0.22f, 1f);

    private static readonly Lazy<Rect> KingFrame = new(MeasureKings);
    private static readonly Sprite[] Avatars = [.. HeroGear.Skins.Select((_, i) => Card(i, locked: false))];
    private static readonly Sprite[] LockedCards = [.. HeroGear.Skins.Select((_, i) => Card(i, locked: true))];

    private static readonly Sprite GoldButton = Button("skin_button_gold", Palette.UiYellow, Palette.UiOrange, Palette.UiOrangeDark);
    private static readonly Sprite DiamondButton = Button("skin_button_diamond", Palette.UiBlue.Shade(0.25f), Palette.UiBlue, Palette.UiBlueDark);
    private static readonly Sprite AdsButton = Button("skin_button_ads", Palette.UiPurple.Shade(0.3f), Palette.UiPurple, ArtColors.PortalDark);

    /// <summary>The green background of the button that selects an owned skin.</summary>
    public static Sprite Owned { get; } = Button("skin_button_owned", Palette.UiGreen.Shade(0.3f), Palette.UiGreen, Palette.UiGreenDark);

    /// <summary>How many skins have pictures: one card and one locked card each.</summary>
    public static int Count => Avatars.Length;

    /// <summary>The card of the king in a skin ("skin{id}"); an id out of range gets skin 0's card.</summary>
    public static Sprite Avatar(int id) => Avatars[InRange(id)];

    /// <summary>The locked card of a skin ("skin{id}_locked"); an id out of range gets skin 0's.</summary>
    public static Sprite Locked(int id) => LockedCards[InRange(id)];

    /// <summary>The price button background of a way to get a skin: gold yellow-orange, diamonds blue, a video purple.</summary>
    public static Sprite ButtonBg(HeroSkinTypeGet type) => type switch
    {
        HeroSkinTypeGet.diamond => DiamondButton,
        HeroSkinTypeGet.Ads => AdsButton,
        _ => GoldButton,
    };

    /// <summary>Registers every card and button in the world's sprite library, so the skin records can name them.</summary>
    public static void Register(World world)
    {
        var library = world.Sprites();
        foreach (var s in Avatars) library.Register(s);
        foreach (var s in LockedCards) library.Register(s);
        foreach (var s in new[] { GoldButton, DiamondButton, AdsButton, Owned }) library.Register(s);
        // The debug pages that show these pictures live with them.
        SkinGallery.Register(world);
    }

    private static int InRange(int id) => id >= 0 && id < Avatars.Length ? id : 0;

    // ---- cards ----

    private static Sprite Card(int index, bool locked)
    {
        string id = index.ToString(CultureInfo.InvariantCulture);
        var skeleton = new Skeleton(CharacterRigs.King());
        skeleton.SetSkin(id);
        // A glow behind the head would print as a dark smudge on a silhouette.
        if (locked) skeleton.SetSlotVisible("headBack", false);
        var armour = ArtColors.ArmourSets[index * 2];
        var cape = ArtColors.CapeSets[index * 2];
        var top = Color.Lerp(cape, Color.White, locked ? 0.35f : 0.62f);
        var bottom = Color.Lerp(armour, Color.White, locked ? 0.05f : 0.3f);
        if (locked)
        {
            // Greyed so a locked card reads as unavailable next to owned ones.
            top = Color.Lerp(top, Palette.UiPanelDark, 0.55f);
            bottom = Color.Lerp(bottom, ArtColors.StoneDark, 0.55f);
        }
        return new Sprite(locked ? $"skin{id}_locked" : $"skin{id}", (ctx, r) =>
        {
            float u = MathF.Min(r.Width, r.Height);
            float line = MathF.Max(2f, u * 0.035f), radius = u * 0.16f;
            ctx.RoundedRect(r.X, r.Y, r.Width, r.Height, radius, Palette.Ink);
            var inner = new Rect(r.X + line, r.Y + line, r.Width - 2 * line, r.Height - 2 * line);
            ctx.RoundedRect(inner.X, inner.Y, inner.Width, inner.Height, radius - line, top, bottom);
            ctx.Ellipse(inner.Center + new Vector2(0, inner.Height * 0.08f), inner.Width * 0.42f, inner.Height * 0.42f,
                Color.White.WithAlpha(locked ? 0.2f : 0.55f), Color.White.WithAlpha(0f));
            DrawKing(ctx, skeleton, inner, locked);
            ctx.Ellipse(new Vector2(inner.X + inner.Width * 0.24f, inner.YMax - inner.Height * 0.1f), inner.Width * 0.16f, inner.Height * 0.05f,
                Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0f));
            if (locked) Padlock(ctx, new Vector2(inner.XMax - u * 0.19f, inner.Y + u * 0.17f), u * 0.27f);
        }, CardSize);
    }

    private static void DrawKing(DrawContext ctx, Skeleton skeleton, Rect inner, bool silhouette)
    {
        var frame = KingFrame.Value;
        float pad = MathF.Min(inner.Width, inner.Height) * 0.06f;
        float scale = MathF.Min((inner.Width - 2 * pad) / frame.Width, (inner.Height - 2 * pad) / frame.Height);
        // Feet on a common floor and every skin at one scale, so a row of cards lines up.
        var origin = new Vector2(inner.Center.X - frame.Center.X * scale, inner.Y + pad - frame.Y * scale);
        ctx.Push(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(origin), silhouette ? SilhouetteTint : null);
        // One skeleton per card; worlds on other threads may draw the same card.
        lock (skeleton) skeleton.Draw(ctx);
        ctx.Pop();
    }

    private static void Padlock(DrawContext ctx, Vector2 c, float size)
    {
        float w = size, h = size * 0.78f, line = MathF.Max(1.5f, size * 0.09f);
        // The shackle stands on the body's top edge, a dark steel arch with its opening clear above the body, so it
        // reads as a shackle on the pale card and not as a blob.
        var top = new Vector2(c.X, c.Y + h / 2);
        float radius = size * 0.3f, band = size * 0.15f;
        ctx.Ring(top, radius, band + line * 2, Palette.Ink, 0, 180);
        ctx.Ring(top, radius, band, ArtColors.SteelDark, 0, 180);
        ctx.Rect(top.X - radius - band / 2 - line, top.Y - h * 0.15f, band + line * 2, h * 0.15f, Palette.Ink);
        ctx.Rect(top.X + radius - band / 2 - line, top.Y - h * 0.15f, band + line * 2, h * 0.15f, Palette.Ink);
        ctx.Rect(top.X - radius - band / 2, top.Y - h * 0.15f, band, h * 0.15f, ArtColors.SteelDark);
        ctx.Rect(top.X + radius - band / 2, top.Y - h * 0.15f, band, h * 0.15f, ArtColors.SteelDark);
        ctx.RoundedRect(c.X - w / 2 - line, c.Y - h / 2 - line, w + 2 * line, h + 2 * line, size * 0.16f + line, Palette.Ink);
        ctx.RoundedRect(c.X - w / 2, c.Y - h / 2, w, h, size * 0.16f, Palette.HeroGold, Palette.HeroGoldDark);
        ctx.Circle(c + new Vector2(0, h * 0.08f), size * 0.1f, Palette.Ink);
        ctx.Rect(c.X - size * 0.04f, c.Y - h * 0.28f, size * 0.08f, h * 0.32f, Palette.Ink);
    }

    // The box every skin's king covers in its setup pose, in rig units: one frame fits them all.
    private static Rect MeasureKings()
    {
        var recorder = new RecordingRenderer();
        var ctx = new DrawContext(recorder, new ApproximateTextMeasurer());
        var skeleton = new Skeleton(CharacterRigs.King());
        recorder.Begin(1, 1, Color.Black);
        foreach (var skin in HeroGear.Skins)
        {
            skeleton.SetSkin(skin);
            ctx.BeginObject(null, Matrix3x2.Identity, Color.White);
            skeleton.Draw(ctx);
        }
        recorder.End();
        // Soft glows and the ground shadow may spill past the frame; the solid figure decides it.
        var draws = recorder.LastFrame.Where(d => d.Color.A > 0.95f).ToList();
        float x0 = draws.Min(d => d.Bounds.X), y0 = draws.Min(d => d.Bounds.Y);
        float x1 = draws.Max(d => d.Bounds.XMax), y1 = draws.Max(d => d.Bounds.YMax);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    // ---- buttons ----

    private static Sprite Button(string name, Color top, Color face, Color dark) => new(name, (ctx, r) =>
    {
        float h = r.Height, line = MathF.Max(2f, MathF.Min(r.Width, h) * 0.06f);
        float radius = MathF.Min(r.Width, h) * 0.3f;
        ctx.RoundedRect(r.X, r.Y, r.Width, h, radius, Palette.Ink);
        var inner = new Rect(r.X + line, r.Y + line, r.Width - 2 * line, h - 2 * line);
        float ir = MathF.Max(1f, radius - line);
        ctx.RoundedRect(inner.X, inner.Y, inner.Width, inner.Height, ir, dark);
        // A darker lip along the bottom makes the button look pressable.
        float lip = inner.Height * 0.14f;
        ctx.RoundedRect(inner.X, inner.Y + lip, inner.Width, inner.Height - lip, ir, top, face);
        ctx.RoundedRect(inner.X + inner.Width * 0.08f, inner.YMax - inner.Height * 0.3f, inner.Width * 0.84f, inner.Height * 0.18f,
            inner.Height * 0.09f, Color.White.WithAlpha(0.35f));
    }, ButtonSize);
}
