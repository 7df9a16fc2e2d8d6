using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// The board's effects. Each plays by itself from the frame it is added: one-shot effects run their time and
/// then draw nothing (and remove their object when <c>destroyOnEnd</c>); looping ones run until their object goes.
/// </summary>
public static class EffectArt
{
    /// <summary>"EffectTouch": two rings spreading from a tap and fading, 0.45 s.</summary>
    public static TimedArt AddTouchRipple(GameObject go, bool destroyOnEnd = true) => Timed(go, 0.45f, false, destroyOnEnd, (ctx, t) =>
    {
        float k = t / 0.45f;
        for (int i = 0; i < 2; i++)
        {
            float p = Math.Clamp(k * 1.3f - i * 0.3f, 0f, 1f);
            if (p <= 0f) continue;
            ctx.Push(Matrix3x2.CreateScale(1f, 0.5f));
            ctx.Ring(Vector2.Zero, 0.08f + 0.32f * p, 0.06f * (1f - p) + 0.01f, ArtColors.White.WithAlpha(0.9f * (1f - p)));
            ctx.Pop();
        }
        ctx.Ellipse(Vector2.Zero, 0.12f * (1f - k), 0.06f * (1f - k), ArtColors.White.WithAlpha(0.7f * (1f - k)));
    });

    /// <summary>"EffectCombat": a tumbling dust cloud with stars and flashes; loops until the fight removes it.</summary>
    public static TimedArt AddCombatCloud(GameObject go) => Timed(go, 0.6f, true, false, (ctx, t) =>
    {
        // Reduced motion: the cloud stands still (no tumble, no spinning or flickering stars), the fight still shows.
        float k = DisplaySettings.MotionReduced ? 0.2f : t / 0.6f;
        ctx.SoftShadow(new(0, -0.05f), 0.6f, 0.12f, 0.25f);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7f + k * MathF.Tau * 0.5f;
            float swell = 0.5f + 0.5f * MathF.Sin((k + i * 0.37f) * MathF.Tau);
            var at = new Vector2(MathF.Cos(a) * 0.3f, 0.3f + MathF.Sin(a) * 0.18f);
            ctx.Push(Matrix3x2.CreateTranslation(at));
            CloudPuffs.Draw(ctx, swell);
            ctx.Pop();
        }
        CloudCore.Draw(ctx);
        for (int i = 0; i < 3; i++)
        {
            float p = (k + i / 3f) % 1f;
            var at = new Vector2(MathF.Cos(i * 2.1f + k * 6f) * 0.35f, 0.3f + MathF.Sin(i * 2.1f + k * 6f) * 0.25f);
            ctx.Push(Matrix3x2.CreateRotation(p * MathF.PI) * Matrix3x2.CreateTranslation(at));
            CloudStars.Draw(ctx, p);
            ctx.Pop();
        }
        // A limb or a sword poking out now and then sells the scuffle.
        (k > 0.5f ? CloudBlade : CloudFist).Draw(ctx);
    });

    // The cloud's pieces, kept: a puff 0.11 to 0.21 across as it swells, a star shrinking from 0.12 to 0.03.
    private static readonly ArtFrames CloudPuffs = new(16, swell =>
        [Shape.Circle(Vector2.Zero, 0.11f + 0.1f * swell, ArtShapes.G(ArtColors.Cloud, ArtColors.CloudShade)).Ol(0.03f)]);
    private static readonly Shape CloudCore = Shape.Circle(new(0, 0.3f), 0.24f, ArtShapes.G(ArtColors.Cloud, ArtColors.CloudShade));
    private static readonly ArtFrames CloudStars = new(16, p =>
        [Shape.Star(Vector2.Zero, 0.09f * (1f - p) + 0.03f, 0.03f, 5, ArtShapes.G(Palette.UiYellow, Palette.UiOrange)).Ol(0.02f)]);
    private static readonly Shape CloudBlade = Shape.Capsule(new(0.25f, 0.45f), new(0.5f, 0.62f), 0.03f, ArtShapes.G(ArtColors.White, ArtColors.SteelDark)).Ol(0.02f);
    private static readonly Shape CloudFist = Shape.Circle(new(-0.45f, 0.2f), 0.06f, Palette.Skin).Ol(0.02f);

    /// <summary>"UpLevel": a golden burst that expands and fades, with rays and an upward arrow, 1 s.</summary>
    public static TimedArt AddLevelUpBurst(GameObject go, bool destroyOnEnd = true) => Timed(go, 1f, false, destroyOnEnd, (ctx, t) =>
    {
        float k = t, grow = 1f - (1f - k) * (1f - k), fade = k < 0.5f ? 1f : 1f - (k - 0.5f) * 2f;
        // Reduced motion: no bursting rays; the arrow shows where it ends and fades out.
        float thin = fade;
        if (DisplaySettings.MotionReduced) (grow, thin) = (1f, 1f);
        ctx.Ellipse(new(0, 0.35f), 0.6f * grow, 0.6f * grow, Palette.UiYellow.WithAlpha(0.45f * fade), Palette.UiYellow.WithAlpha(0f));
        ctx.Ring(new(0, 0.35f), 0.15f + 0.45f * grow, 0.06f * thin + 0.005f, ArtColors.White.WithAlpha(fade));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            ctx.Line(new Vector2(0, 0.35f) + dir * (0.2f + 0.3f * grow), new Vector2(0, 0.35f) + dir * (0.3f + 0.45f * grow), 0.04f * thin + 0.002f, Palette.UiYellow.WithAlpha(fade));
        }
        ctx.Push(Matrix3x2.CreateTranslation(0, 0.3f + 0.5f * grow), Color.White.WithAlpha(fade));
        UpArrow.Draw(ctx);
        ctx.Pop();
    });

    private static readonly Shape UpArrow = Shape.Polygon(ArtShapes.G(Palette.UiGreen, Palette.UiGreenDark), new(-0.06f, -0.1f), new(0.06f, -0.1f), new(0.06f, 0.02f),
        new(0.13f, 0.02f), new(0, 0.15f), new(-0.13f, 0.02f), new(-0.06f, 0.02f)).Ol(0.03f);

    /// <summary>"TextShowChangePower": the floating label of a power change ("+5", "X2", "-20"); rises and fades over 1 s.</summary>
    public static WorldText AddChangePowerLabel(GameObject go, string text = "", bool gain = true)
    {
        var label = go.AddComponent<WorldText>();
        label.Text = text;
        label.Size = 0.36f;
        label.Color = gain ? Palette.UiYellow : Palette.UiRed;
        label.OutlineColor = ArtColors.Ink;
        label.OutlineWidth = 0.035f;
        go.AddComponent<FloatingLabel>().Text = label;
        return label;
    }

    /// <summary>The RIP marker where the party fell: a tombstone that drops in with a squash.</summary>
    public static TimedArt AddRipMarker(GameObject go) => Timed(go, 0.5f, false, false, null, hold: true, paint: (ctx, t) =>
    {
        float k = Math.Clamp(t / 0.5f, 0f, 1f);
        float drop = k < 0.6f ? (1f - k / 0.6f) * 0.6f : 0f;
        float squash = k < 0.6f ? 1f : 1f + 0.2f * MathF.Sin((k - 0.6f) / 0.4f * MathF.PI);
        ctx.SoftShadow(Vector2.Zero, 0.22f * (1f - drop), 0.06f, 0.3f);
        ctx.Push(Matrix3x2.CreateScale(squash, 1f / squash) * Matrix3x2.CreateTranslation(0, drop));
        Tombstone.Draw(ctx);
        ctx.Text("RIP", new(0, 0.24f), 0.1f, ArtColors.Ink);
        TombMound.Draw(ctx);
        ctx.Pop();
    });

    // It stays on the board once it has landed: kept shapes, not new ones every frame.
    private static readonly Shape Tombstone = Shape.Polygon(ArtShapes.G(ArtColors.Stone, ArtColors.StoneDark),
        [new(-0.15f, 0), new(0.15f, 0), .. ArtShapes.Arc(new(0, 0.28f), 0.15f, 0.14f, 0, 180, 10)]).Ol(0.03f);
    private static readonly Shape TombMound = Shape.Ellipse(new(0, 0.02f), 0.2f, 0.04f, Fill.Vertical(Palette.Grass.GroundTop, Palette.Grass.GroundTopDark)).Ol(0.02f);

    /// <summary>
    /// "RefusedPress": the answer to a press the board cannot take yet — a pale ring that spreads and fades with three
    /// dots inside, the sign for "wait".
    /// </summary>
    public static TimedArt AddWaitRipple(GameObject go)
    {
        var art = Timed(go, 0.55f, false, true, (ctx, t) =>
        {
            float k = Math.Clamp(t / 0.55f, 0f, 1f), fade = 1f - k;
            ctx.Ring(Vector2.Zero, 0.22f + 0.2f * k, 0.07f, ArtColors.Ink.WithAlpha(0.45f * fade));
            ctx.Ring(Vector2.Zero, 0.22f + 0.2f * k, 0.04f, Color.White.WithAlpha(0.9f * fade));
            for (int i = -1; i <= 1; i++)
            {
                var p = new Vector2(i * 0.1f, 0);
                ctx.Circle(p, 0.04f, ArtColors.Ink.WithAlpha(0.8f * fade));
                ctx.Circle(p, 0.028f, Color.White.WithAlpha(fade));
            }
        });
        art.SortingOrder = BoardSorting.Labels;
        return art;
    }

    /// <summary>"IconSwordEffect": two crossed swords that pulse over a fight.</summary>
    public static TimedArt AddSwordIcon(GameObject go) => Timed(go, 0.8f, true, false, (ctx, t) =>
    {
        float pulse = DisplaySettings.MotionReduced ? 1f : 1f + 0.12f * MathF.Sin(t / 0.8f * MathF.Tau);
        ctx.Push(Matrix3x2.CreateScale(pulse));
        ctx.Ellipse(Vector2.Zero, 0.26f, 0.26f, Palette.UiRed.WithAlpha(0.5f), Palette.UiRed.WithAlpha(0f));
        for (int side = 0; side < 2; side++)
        {
            ctx.Push(Matrix3x2.CreateRotation((side == 0 ? -45f : 45f) * MathF.PI / 180f));
            foreach (var s in IconSword) s.Draw(ctx);
            ctx.Pop();
        }
        ctx.Pop();
    });

    private static readonly Shape[] IconSword = [.. HeroGear.Sword(0.26f, gold: true).Select(s => s.Moved(new(0, -0.14f)))];

    /// <summary>The castle's arrow, pointing along +x; the rules fly it.</summary>
    public static ShapeRenderer AddCastleArrow(GameObject go) =>
        go.AddComponent<ShapeRenderer>()
            .Add(Shape.Line(new(-0.2f, 0), new(0.14f, 0), 0.03f, ArtColors.WoodDark))
            .Add(Shape.Triangle(new(0.12f, -0.05f), new(0.22f, 0), new(0.12f, 0.05f), ArtShapes.G(ArtColors.Steel, ArtColors.SteelDark)).Ol(0.015f))
            .Add(Shape.Polygon(Palette.UiRed, new(-0.2f, 0), new(-0.26f, 0.05f), new(-0.16f, 0.05f), new(-0.12f, 0)).Ol(0.012f))
            .Add(Shape.Polygon(Palette.UiRed, new(-0.2f, 0), new(-0.26f, -0.05f), new(-0.16f, -0.05f), new(-0.12f, 0)).Ol(0.012f));

    private static TimedArt Timed(GameObject go, float duration, bool loop, bool destroyOnEnd, Action<DrawContext, float>? draw, bool hold = false, Action<DrawContext, float>? paint = null)
    {
        var art = go.AddComponent<TimedArt>();
        art.Duration = duration;
        art.Loop = loop;
        art.HoldLastFrame = hold;
        art.DestroyOnEnd = destroyOnEnd;
        art.Paint = draw ?? paint;
        return art;
    }
}
