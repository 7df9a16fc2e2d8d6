namespace Hedgefire.Engine;

/// <summary>
/// A sprite, or a flat (optionally rounded and outlined) rectangle of <see cref="Graphic.Color"/>, that can
/// show a fraction of itself for bars and timers.
/// </summary>
public sealed class Image : Graphic
{
    private readonly List<Vector2[]> regions = [];
    private readonly Vector2[] box = new Vector2[4];
    private ClippingRenderer? clipper;
    private DrawContext? clipContext;
    private float fillAmount = 1f;

    /// <summary>The picture; null draws a plain rectangle of the colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Corner radius of the plain rectangle, in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>An outline drawn inside the plain rectangle's edge, when its width is above zero.</summary>
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>The fraction shown (0..1) when a fill method is set.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's own proportions, centred in the rect.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The rect the picture is drawn in, after keeping its aspect when asked.</summary>
    public Rect GetDrawRect(Rect rect)
    {
        if (!PreserveAspect || Sprite is null || Sprite.NativeSize.X <= 0 || Sprite.NativeSize.Y <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return rect;
        float aspect = Sprite.NativeSize.X / Sprite.NativeSize.Y;
        var size = rect.Width / rect.Height > aspect ? new Vector2(rect.Height * aspect, rect.Height) : new Vector2(rect.Width, rect.Width / aspect);
        return Rect.FromCenter(rect.Center, size);
    }

    public override void Draw(DrawContext ctx, Rect rect)
    {
        if (Color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f) return;
        var r = GetDrawRect(rect);
        if (FillMethod == FillMethod.None || FillAmount >= 1f) { DrawWhole(ctx, r); return; }
        if (FillAmount <= 0f) return;

        regions.Clear();
        FillGeometry.AddRegions(FillMethod, FillAmount, r, regions, box);
        for (int i = 0; i < regions.Count; i++)
        {
            var poly = regions[i];
            for (int k = 0; k < poly.Length; k++) poly[k] = ctx.ToScreen(poly[k]);
        }
        if (clipper is null || clipContext is null || clipContext.Measurer != ctx.Measurer)
        {
            clipper = new ClippingRenderer(ctx.Renderer);
            clipContext = new DrawContext(clipper, ctx.Measurer);
        }
        clipper.Inner = ctx.Renderer;
        clipper.SetRegions(regions);
        clipContext.Matrix = ctx.Matrix;
        clipContext.Tint = ctx.Tint;
        DrawWhole(clipContext, r);
    }

    private void DrawWhole(DrawContext ctx, Rect r)
    {
        if (Sprite is not null) { Sprite.Draw(ctx, r, Color); return; }
        ctx.RoundedRect(r.X, r.Y, r.Width, r.Height, CornerRadius, Color);
        if (OutlineWidth > 0f && OutlineColor.A > 0f)
            ctx.RoundedRectOutline(r.X, r.Y, r.Width, r.Height, CornerRadius, OutlineWidth, OutlineColor * Color.White.WithAlpha(Color.A));
    }
}
