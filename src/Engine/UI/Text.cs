namespace Hedgefire.Engine;

/// <summary>
/// A label in its object's rect: aligned, wrapped at the rect's width when <see cref="Wrap"/> is on,
/// optionally shrunk until it fits (<see cref="BestFit"/>), with an outline and a drop shadow for
/// readability over busy backdrops. Sizes are canvas units. Not a raycast target unless asked.
/// </summary>
public sealed class Text : Graphic
{
    private string content = "";
    private LayoutKey cachedKey;
    private List<string> lines = [""];

    public Text() => RaycastTarget = false;

    /// <summary>The text shown; '\n' breaks lines.</summary>
    public string Content
    {
        get => content;
        set => content = value ?? "";
    }

    /// <summary>The font size in canvas units (the largest size when <see cref="BestFit"/> is on).</summary>
    public float FontSize { get; set; } = 40f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    /// <summary>Breaks lines at spaces to stay inside the rect's width.</summary>
    public bool Wrap { get; set; } = true;
    /// <summary>Shrinks the font, down to <see cref="MinFontSize"/>, until the text fits the rect.</summary>
    public bool BestFit { get; set; }
    public float MinFontSize { get; set; } = 16f;

    /// <summary>An outline around each glyph; none when null.</summary>
    public Color? Outline { get; set; }
    public float OutlineWidth { get; set; } = 4f;
    /// <summary>A copy drawn behind, offset by <see cref="ShadowOffset"/>; none when null.</summary>
    public Color? Shadow { get; set; }
    public Vector2 ShadowOffset { get; set; } = new(3f, -5f);

    /// <summary>The size used when last drawn (smaller than <see cref="FontSize"/> after a best fit).</summary>
    public float ResolvedFontSize { get; private set; }

    /// <summary>The lines as last drawn.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Set by an input field that is being edited.</summary>
    internal bool ShowCaret { get; set; }
    internal Color CaretColor { get; set; } = Color.White;

    /// <summary>
    /// The player's text size (1, 1.25, 1.5): every label grows by it as far as its rect has room, and never below the
    /// size it was laid out for, so a larger size cuts nothing off that the normal size shows.
    /// </summary>
    public float PlayerScale
    {
        get
        {
            float scale = World?.Ui.TextScale ?? 1f;
            // What a growing button or panel around it already gave it, it does not take twice.
            for (var t = Transform; t is not null && scale > 1f; t = t.Parent)
                if (t.GameObject.GetComponent<RectTransform>() is { Growth: > 1f } rt) scale /= rt.Growth;
            return MathF.Max(1f, scale);
        }
    }

    public override void Draw(DrawContext ctx, Rect rect)
    {
        Layout(ctx, rect);
        float size = ResolvedFontSize;
        var anchor = AnchorPoint(rect);
        if (content.Length > 0 && Color.A > 0f)
        {
            if (Shadow is { } shadow)
                ctx.Lines(lines, anchor + ShadowOffset, size, shadow with { A = shadow.A * Color.A }, Alignment, Outline is null ? null : shadow, OutlineWidth);
            ctx.Lines(lines, anchor, size, Color, Alignment, Outline, Outline is null ? 0f : OutlineWidth);
        }
        if (ShowCaret) DrawCaret(ctx, anchor, size);
    }

    /// <summary>Lays the text out for a rect as it would be drawn: fills <see cref="Lines"/> and <see cref="ResolvedFontSize"/>.</summary>
    public void Layout(DrawContext ctx, Rect rect)
    {
        var key = new LayoutKey(content, FontSize, MinFontSize, BestFit, Wrap, rect.Width, rect.Height, PlayerScale);
        if (key == cachedKey && ResolvedFontSize > 0) return;
        Relayout(ctx, rect, key);
    }

    // Apart from Layout, so a frame whose text has not changed allocates nothing (the measuring closures live here).
    private void Relayout(DrawContext ctx, Rect rect, LayoutKey key)
    {
        float Measure(string s, float size) => ctx.MeasureText(s, size).X;
        float fit = BestFit ? TextLayout.FitSize(content, rect.Size, Wrap, MinFontSize, FontSize, Measure) : FontSize;
        // The player's larger text: a label at its full size grows as far as its box has room; one already shrunk or
        // overflowing stays as it is.
        if (key.Scale > 1f && content.Length > 0 && fit >= FontSize)
            fit = TextLayout.FitSize(content, rect.Size, Wrap, FontSize, FontSize * key.Scale, Measure);
        lines = TextLayout.Lines(content, rect.Width, Wrap, s => Measure(s, fit));
        ResolvedFontSize = fit;
        cachedKey = key;
    }

    private Vector2 AnchorPoint(Rect r)
    {
        float x = Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => r.X,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => r.XMax,
            _ => r.Center.X,
        };
        float y = Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => r.YMax,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => r.Y,
            _ => r.Center.Y,
        };
        return new Vector2(x, y);
    }

    /// <summary>A bar just after the last line, placed as <see cref="DrawContext.Text"/> places lines.</summary>
    private void DrawCaret(DrawContext ctx, Vector2 anchor, float size)
    {
        float blockH = TextLayout.BlockHeight(lines.Count, size);
        float blockTop = Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => anchor.Y,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => anchor.Y + blockH,
            _ => anchor.Y + blockH / 2,
        };
        var last = lines[^1];
        float w = last.Length == 0 ? 0f : ctx.MeasureText(last, size).X;
        float left = Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => anchor.X,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => anchor.X - w,
            _ => anchor.X - w / 2,
        };
        float top = blockTop - (lines.Count - 1) * size * TextLayout.LineSpacing;
        float thickness = MathF.Max(3f, size * 0.08f);
        ctx.Rect(left + w + thickness * 0.5f, top - size, thickness, size, CaretColor);
    }

    private readonly record struct LayoutKey(string Content, float FontSize, float MinFontSize, bool BestFit, bool Wrap, float Width, float Height, float Scale);
}
