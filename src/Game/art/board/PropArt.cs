using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// The props of the board, each drawn standing on its object's origin. Living props (bobbing items, a sparking
/// bomb, a swirling portal, a rippling pond) return a looping <see cref="TimedArt"/>; still ones a <see cref="ShapeRenderer"/>.
/// </summary>
public static class PropArt
{
    public static TimedArt AddFood(GameObject go) => Bobbing(go, PropShapes.Food(), 0.3f);

    public static TimedArt AddShield(GameObject go) => Bobbing(go, PropShapes.Shield(), 0.3f);

    /// <summary>A bomb with a fizzing fuse; it swells a little as the spark flickers.</summary>
    public static TimedArt AddBomb(GameObject go)
    {
        var shapes = PropShapes.Bomb();
        return Looping(go, 0.5f, (ctx, t) =>
        {
            float k = t / 0.5f;
            ctx.SoftShadow(Vector2.Zero, 0.16f, 0.045f, 0.3f);
            ctx.Push(Matrix3x2.CreateScale(1f + 0.04f * MathF.Sin(k * MathF.Tau), 1f - 0.03f * MathF.Sin(k * MathF.Tau)));
            foreach (var s in shapes) s.Draw(ctx);
            float spark = 0.035f + 0.02f * MathF.Abs(MathF.Sin(k * MathF.Tau * 2));
            ctx.Ellipse(new(0.15f, 0.37f), spark * 2f, spark * 2f, ArtColors.Spark.WithAlpha(0.6f), ArtColors.Spark.WithAlpha(0f));
            // The spark's star keeps its shape as it flickers: one kept star, scaled and turned.
            ctx.Push(Matrix3x2.CreateScale(spark) * Matrix3x2.CreateRotation(k * MathF.Tau) * Matrix3x2.CreateTranslation(0.15f, 0.37f));
            FuseSpark.Draw(ctx);
            ctx.Pop();
            ctx.Pop();
        });
    }

    /// <summary>A treasure chest, shut or open with gold glowing inside.</summary>
    public static TimedArt AddChest(GameObject go, bool open)
    {
        Shape[] shapes = [.. PropShapes.ChestBase(), .. open ? PropShapes.ChestLidOpen() : PropShapes.ChestLidClosed()];
        return Bobbing(go, shapes, 0.0f, open ? 0.03f : 0.015f);
    }

    /// <summary>A thorn trap: steel spikes up, or flattened once sprung.</summary>
    public static ShapeRenderer AddThornTrap(GameObject go, bool sprung)
    {
        var r = go.AddComponent<ShapeRenderer>();
        r.Add(ArtShapes.Shadow(0.3f, 0.07f));
        r.AddRange(PropShapes.Spikes(sprung ? 0.05f : 0.2f, ArtColors.SteelDark));
        return r;
    }

    /// <summary>An auto thorn beside a path: red-tipped spikes that jab up and down while on, flat when off.</summary>
    public static TimedArt AddAutoThorn(GameObject go, bool on)
    {
        return Looping(go, 0.9f, (ctx, t) =>
        {
            ctx.SoftShadow(Vector2.Zero, 0.3f, 0.07f, 0.3f);
            if (!on) { foreach (var s in ThornsOff) s.Draw(ctx); return; }
            // Quick jab up, slow sink: reads as a threat, not a wobble.
            float k = t / 0.9f, h = k < 0.2f ? k / 0.2f : 1f - (k - 0.2f) / 0.8f * 0.55f;
            ThornsOn.Draw(ctx, h);
        });
    }

    private static readonly Shape FuseSpark = Shape.Star(Vector2.Zero, 1.6f, 0.6f, 6, ArtColors.Spark);
    private static readonly Shape[] ThornsOff = PropShapes.Spikes(0.05f, Palette.EnemyRedDark);
    // Spikes 0.08 to 0.24 high, a hundredth a step.
    private static readonly ArtFrames ThornsOn = new(16, h => PropShapes.Spikes(0.08f + 0.16f * h, Palette.EnemyRed));

    /// <summary>A glowing portal on the ground: a swirling violet ring with rising sparkles.</summary>
    public static TimedArt AddTeleport(GameObject go) => Looping(go, 2f, (ctx, t) =>
    {
        float k = t / 2f;
        ctx.Ellipse(new(0, 0.02f), 0.42f, 0.17f, ArtColors.PortalGlow.WithAlpha(0.55f), ArtColors.Portal.WithAlpha(0f));
        PortalPool.Draw(ctx);
        for (int i = 0; i < 3; i++)
        {
            float start = k * 360f + i * 120f;
            ctx.Push(Matrix3x2.CreateScale(1f, 0.4f) * Matrix3x2.CreateTranslation(0, 0.02f));
            ctx.Ring(Vector2.Zero, 0.2f - i * 0.05f, 0.03f, ArtColors.White.WithAlpha(0.8f), start, 110f);
            ctx.Pop();
        }
        for (int i = 0; i < 4; i++)
        {
            float p = (k * 2f + i * 0.25f) % 1f;
            var at = new Vector2(MathF.Sin((i * 1.7f + p) * 4f) * 0.18f, 0.05f + p * 0.5f);
            ctx.Push(Matrix3x2.CreateTranslation(at), Color.White.WithAlpha(1f - p));
            PortalSparkles.Draw(ctx, p);
            ctx.Pop();
        }
    });

    private static readonly Shape PortalPool = Shape.Ellipse(new(0, 0.02f), 0.3f, 0.12f, Fill.Radial(ArtColors.PortalGlow, ArtColors.PortalDark)).Ol(0.03f);
    // A sparkle shrinking from 0.05 to 0.01 as it rises and fades.
    private static readonly ArtFrames PortalSparkles = new(8, p => [Shape.Star(Vector2.Zero, 0.04f * (1f - p) + 0.01f, 0.015f, 4, ArtColors.PortalGlow)]);

    /// <summary>
    /// A lever on a stone block, pulled over (green knob) when on. Drawn large enough to find at a glance; until it is
    /// pulled it wears the same sign as the lowered bridges it works, so the two read as one mechanism.
    /// </summary>
    public static ShapeRenderer AddLever(GameObject go, bool on)
    {
        go.Transform.LocalScale = new Vector2(LeverScale);
        var r = go.AddComponent<ShapeRenderer>();
        r.AddRange(PropShapes.LeverBase()).AddRange(PropShapes.LeverHandle(on)).Add(Shape.Circle(new(0, 0.08f), 0.035f, ArtShapes.G(ArtColors.Steel, ArtColors.SteelDark)).Ol(0.02f));
        if (!on) r.AddRange(LeverSign(new Vector2(0.28f, 0.42f), ArtColors.Ink));
        return r;
    }

    /// <summary>How much larger than its shapes the board's lever is drawn.</summary>
    public const float LeverScale = 1.4f;

    /// <summary>
    /// A bridge along a path between two world points (drawn in the object's local space with the object at the
    /// midpoint): sturdy planks when on; when off, slack ropes over a gap with the planks hanging down.
    /// </summary>
    public static ShapeRenderer AddBridge(GameObject go, Vector2 from, Vector2 to, bool on, string theme = "grass")
    {
        var r = go.AddComponent<ShapeRenderer>();
        var mid = (from + to) / 2f;
        var a = from - mid; var b = to - mid;
        var d = b - a; float len = d.Length();
        if (len < 1e-4f) return r;
        var dir = d / len; var n = new Vector2(-dir.Y, dir.X);
        float deg = MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
        var t = Palette.Theme(theme);
        const float half = 0.17f;
        int count = Math.Max(2, (int)(len / 0.12f));
        if (!on)
        {
            // A lowered bridge must read as a way that is shut, not as nothing: the walkway's ghost, slack ropes
            // thick enough to see, and a sign in the gap showing the lever that opens it.
            for (int i = 0; i < count; i++)
            {
                var c = a + dir * ((i + 0.5f) * len / count);
                r.Add(Shape.RoundedRect(c, new(0.09f, 0.4f), 0.02f, ArtColors.Wood.WithAlpha(0.28f)).Rotated(deg).WithOutline(t.Ink.WithAlpha(0.35f), 0.02f));
            }
            r.Add(Shape.Polyline(0.05f, ArtColors.RopeDark, false, a - n * half, -n * half + new Vector2(0, -0.12f), b - n * half));
            r.Add(Shape.Polyline(0.05f, ArtColors.RopeDark, false, a + n * half, n * half + new Vector2(0, -0.12f), b + n * half));
            r.AddRange(LeverSign(new Vector2(0, -0.04f), t.Ink));
            for (int i = 0; i < 2; i++)
            {
                var end = i == 0 ? a + dir * 0.08f : b - dir * 0.08f;
                r.Add(Shape.RoundedRect(end + new Vector2(0, -0.12f), new(0.32f, 0.09f), 0.025f, ArtShapes.G(ArtColors.Wood, ArtColors.WoodDark)).Rotated(deg + 90f + (i == 0 ? 20 : -20)).WithOutline(t.Ink, 0.025f));
            }
            return r;
        }
        r.Add(Shape.Polygon(new Color(0, 0, 0, 0.18f), a - n * half + new Vector2(0, -0.12f), b - n * half + new Vector2(0, -0.12f), b + n * half + new Vector2(0, -0.12f), a + n * half + new Vector2(0, -0.12f)));
        for (int i = 0; i < count; i++)
        {
            var c = a + dir * ((i + 0.5f) * len / count);
            r.Add(Shape.RoundedRect(c, new(0.09f, 0.4f), 0.02f, ArtShapes.G(ArtColors.Wood, ArtColors.WoodDark)).Rotated(deg).WithOutline(t.Ink, 0.025f));
        }
        r.Add(Shape.Line(a - n * half, b - n * half, 0.045f, ArtColors.WoodDark));
        r.Add(Shape.Line(a + n * half, b + n * half, 0.045f, ArtColors.WoodDark));
        foreach (var p in new[] { a - n * half, a + n * half, b - n * half, b + n * half })
            r.Add(Shape.Circle(p, 0.045f, ArtShapes.G(ArtColors.Wood, ArtColors.WoodDark)).WithOutline(t.Ink, 0.02f));
        return r;
    }

    /// <summary>A round sign with a small lever on it: "a lever works this".</summary>
    public static Shape[] LeverSign(Vector2 at, Color ink) =>
    [
        Shape.Circle(at + new Vector2(0, -0.03f), 0.17f, new Color(0, 0, 0, 0.2f)),
        Shape.Circle(at, 0.17f, ArtShapes.G(Palette.UiPanel, Palette.UiPanel.Shade(0.15f))).WithOutline(ink, 0.03f),
        Shape.RoundedRect(at + new Vector2(0, -0.07f), new(0.2f, 0.06f), 0.02f, ArtShapes.G(ArtColors.Stone, ArtColors.StoneDark)).WithOutline(ink, 0.02f),
        Shape.Capsule(at + new Vector2(0, -0.06f), at + new Vector2(-0.07f, 0.07f), 0.018f, ArtShapes.G(ArtColors.Wood, ArtColors.WoodDark)).WithOutline(ink, 0.015f),
        Shape.Circle(at + new Vector2(-0.07f, 0.07f), 0.035f, ArtShapes.G(Palette.UiRed, Palette.EnemyRedDark)).WithOutline(ink, 0.015f),
    ];

    /// <summary>A clear healing pond with a stone rim, drifting ripples and sparkles.</summary>
    public static TimedArt AddDetoxPond(GameObject go)
    {
        // Made once: the pond plays for the whole level, and shapes built every frame would be garbage every frame.
        var rim = Shape.Ellipse(new(0, 0.02f), 0.36f, 0.16f, ArtShapes.G(ArtColors.Stone, ArtColors.StoneDark)).Ol(0.025f);
        var water = Shape.Ellipse(new(0, 0.04f), 0.29f, 0.11f, Fill.Radial(ArtColors.Water, ArtColors.WaterDark));
        var sparkle = Shape.Star(Vector2.Zero, 0.035f, 0.012f, 4, ArtColors.Poison);
        return Looping(go, 2f, (ctx, t) =>
        {
            float k = t / 2f;
            rim.Draw(ctx);
            water.Draw(ctx);
            for (int i = 0; i < 2; i++)
            {
                float p = (k + i * 0.5f) % 1f;
                ctx.Push(Matrix3x2.CreateScale(1f, 0.38f) * Matrix3x2.CreateTranslation(0, 0.04f));
                ctx.Ring(Vector2.Zero, 0.05f + p * 0.2f, 0.025f, ArtColors.White.WithAlpha(0.7f * (1f - p)));
                ctx.Pop();
            }
            for (int i = 0; i < 3; i++)
            {
                float p = (k * 1.5f + i / 3f) % 1f;
                ctx.Push(Matrix3x2.CreateTranslation(-0.15f + i * 0.15f, 0.08f + p * 0.22f), Color.White.WithAlpha(1f - p));
                sparkle.Draw(ctx);
                ctx.Pop();
            }
        });
    }

    /// <summary>The boss-flash prop: a sword in a stone, pulsing with a golden glow.</summary>
    public static TimedArt AddBossFlash(GameObject go)
    {
        var shapes = PropShapes.SwordStone();
        return Looping(go, 1.2f, (ctx, t) =>
        {
            // Reduced motion: a steady glow instead of a flashing one.
            float glow = DisplaySettings.MotionReduced ? 0.5f : 0.5f + 0.5f * MathF.Sin(t / 1.2f * MathF.Tau);
            ctx.SoftShadow(Vector2.Zero, 0.25f, 0.06f, 0.3f);
            ctx.Ellipse(new(0, 0.36f), 0.2f + 0.06f * glow, 0.26f + 0.06f * glow, Palette.UiYellow.WithAlpha(0.35f + 0.35f * glow), Palette.UiYellow.WithAlpha(0f));
            foreach (var s in shapes) s.Draw(ctx);
        });
    }

    /// <summary>An arrow tower; the rules place its attack points.</summary>
    public static ShapeRenderer AddCastle(GameObject go, string theme = "grass") =>
        go.AddComponent<ShapeRenderer>().AddRange(PropShapes.Castle(theme));

    /// <summary>A castle's attack point: a red target ring on the ground (shown only while debugging a level).</summary>
    public static ShapeRenderer AddCastleAttackPoint(GameObject go) =>
        go.AddComponent<ShapeRenderer>()
            .Add(Shape.Ellipse(Vector2.Zero, 0.16f, 0.07f, Palette.UiRed.WithAlpha(0.25f)))
            .Add(Shape.Ellipse(Vector2.Zero, 0.1f, 0.045f, Palette.UiRed.WithAlpha(0.6f)));

    /// <summary>A decorative wall piece: a hedge (even variants) or a low stone wall (odd).</summary>
    public static ShapeRenderer AddWall(GameObject go, string theme, int variant) =>
        go.AddComponent<ShapeRenderer>().AddRange(PropShapes.Wall(Palette.Theme(theme), variant));

    /// <summary>A border post with a ring.</summary>
    public static ShapeRenderer AddBorderColumn(GameObject go, string theme) =>
        go.AddComponent<ShapeRenderer>().AddRange(PropShapes.BorderColumn(Palette.Theme(theme)));

    /// <summary>A border line between two world points (local space, object at the midpoint): a thick rope.</summary>
    public static ShapeRenderer AddBorderLine(GameObject go, Vector2 from, Vector2 to)
    {
        var mid = (from + to) / 2f;
        return go.AddComponent<ShapeRenderer>()
            .Add(Shape.Line(from - mid, to - mid, 0.06f, ArtColors.RopeDark))
            .Add(Shape.Line(from - mid, to - mid, 0.03f, ArtColors.Rope));
    }

    private static TimedArt Bobbing(GameObject go, Shape[] shapes, float lift, float amplitude = 0.03f) => Looping(go, 1.2f, (ctx, t) =>
    {
        float k = MathF.Sin(t / 1.2f * MathF.Tau);
        ctx.SoftShadow(Vector2.Zero, 0.2f - 0.02f * k, 0.05f, 0.3f);
        ctx.Push(Matrix3x2.CreateTranslation(0, lift * 0.2f + amplitude * (k + 1f)));
        foreach (var s in shapes) s.Draw(ctx);
        ctx.Pop();
    });

    private static TimedArt Looping(GameObject go, float duration, Action<DrawContext, float> paint)
    {
        var art = go.AddComponent<TimedArt>();
        art.Duration = duration;
        art.Loop = true;
        art.Paint = paint;
        return art;
    }
}
