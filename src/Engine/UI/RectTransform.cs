namespace Hedgefire.Engine;

/// <summary>
/// The placement of a UI object inside its parent's rectangle (the nearest ancestor RectTransform, else
/// the canvas). Anchors pick points of the parent rect (0..1); <see cref="SizeDelta"/> adds to the span
/// between them; <see cref="AnchoredPosition"/> moves the pivot from the anchors' reference point.
/// The anchored position is the object's <see cref="Transform.LocalPosition"/>, so transform tweens move
/// UI too; local scale and rotation apply about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Bottom-left anchor, as a fraction of the parent rect.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    /// <summary>Top-right anchor, as a fraction of the parent rect.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    /// <summary>The point of this rect (0..1) that sits at the anchored position; scale and rotation turn about it.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Size added to the anchors' span; with both anchors at one point it is the size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>
    /// Whether the player's UI size grows this rect (a button, a popup's panel), about its pivot, as far as its parent's
    /// rect and its siblings leave room; what it holds grows with it. Buttons always do.
    /// </summary>
    public bool GrowsWithUiSize { get; set; }

    /// <summary>
    /// The point of this rect (0..1) that stays where it is while the UI size grows it; the pivot when not set. A popup
    /// that must keep clear of a bar above it grows down from its top.
    /// </summary>
    public Vector2? GrowthOrigin { get; set; }

    /// <summary>The growth origin in this rect's own space (the pivot is the origin).</summary>
    internal Vector2 GrowthOriginIn(Rect rect) => GrowthOrigin is { } o ? new Vector2(rect.X + rect.Width * o.X, rect.Y + rect.Height * o.Y) : Vector2.Zero;

    /// <summary>The growth the UI size gave this rect at the last layout (1: none).</summary>
    public float Growth { get; internal set; } = 1f;

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get { var p = Transform.LocalPosition; return new Vector2(p.X, p.Y); }
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>The distance of the bottom-left corner from the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>The distance of the top-right corner from the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    /// <summary>The canvas this object draws on, if any.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>This rect in its own space: the pivot is the origin.</summary>
    public Rect GetRect() => UiLayout.Resolve(Transform).Rect;

    /// <summary>The size of <see cref="GetRect"/>.</summary>
    public Vector2 Size => GetRect().Size;

    /// <summary>This object's space to canvas units.</summary>
    public Matrix3x2 LocalToCanvas => UiLayout.Resolve(Transform).ToCanvas;

    /// <summary>This object's space to screen pixels (y down); identity scale when there is no canvas.</summary>
    public Matrix3x2 LocalToScreen => Canvas is { } c ? LocalToCanvas * c.CanvasToScreenMatrix : LocalToCanvas;

    /// <summary>The four corners in canvas units: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var (r, m) = UiLayout.Resolve(Transform);
        return [Vector2.Transform(new(r.X, r.Y), m), Vector2.Transform(new(r.X, r.YMax), m),
                Vector2.Transform(new(r.XMax, r.YMax), m), Vector2.Transform(new(r.XMax, r.Y), m)];
    }

    /// <summary>The bounding box of the corners in canvas units.</summary>
    public Rect CanvasRect
    {
        get
        {
            var (r, m) = UiLayout.Resolve(Transform);
            return Bounds(r, m);
        }
    }

    /// <summary>The bounding box on screen, in pixels: x, y is the top-left.</summary>
    public Rect ScreenRect
    {
        get
        {
            // Asked every frame for the focused button: no corner array.
            var (r, m) = UiLayout.Resolve(Transform);
            if (Canvas is { } c) m *= c.CanvasToScreenMatrix;
            return Bounds(r, m);
        }
    }

    /// <summary>The axis-aligned box around a rect carried through a transform.</summary>
    internal static Rect Bounds(Rect r, Matrix3x2 m)
    {
        var a = Vector2.Transform(new(r.X, r.Y), m);
        var b = Vector2.Transform(new(r.X, r.YMax), m);
        var c = Vector2.Transform(new(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new(r.XMax, r.Y), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>True when a screen point lies inside this rect, rotation and scale included.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        var (r, m) = UiLayout.Resolve(Transform);
        var toScreen = Canvas is { } c ? m * c.CanvasToScreenMatrix : m;
        return Matrix3x2.Invert(toScreen, out var inv) && r.Contains(Vector2.Transform(screen, inv));
    }

    // ---- helpers for building screens ----

    public RectTransform SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
        return this;
    }

    /// <summary>Both anchors at one point of the parent (the size is then <see cref="SizeDelta"/>).</summary>
    public RectTransform SetAnchors(Vector2 point) => SetAnchors(point, point);

    public RectTransform SetPivot(Vector2 pivot)
    {
        Pivot = pivot;
        return this;
    }

    /// <summary>Fills the parent, inset by margins in the parent's units.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-left - right, -bottom - top);
        AnchoredPosition = new Vector2(left * (1 - Pivot.X) - right * Pivot.X, bottom * (1 - Pivot.Y) - top * Pivot.Y);
        return this;
    }

    /// <summary>Sets the size the rect ends up with under its current anchors and parent.</summary>
    public RectTransform SetSize(float width, float height)
    {
        var parent = Transform.Parent is { } p ? UiLayout.Resolve(p).Rect.Size : Vector2.Zero;
        if (GetComponent<Canvas>() is not null) parent = Vector2.Zero;
        SizeDelta = new Vector2(width, height) - parent * (AnchorMax - AnchorMin);
        return this;
    }

    public RectTransform SetSize(Vector2 size) => SetSize(size.X, size.Y);

    public RectTransform SetPosition(Vector2 anchoredPosition)
    {
        AnchoredPosition = anchoredPosition;
        return this;
    }

    // ---- layout ----

    /// <summary>This rect (pivot at the origin) inside a parent rect.</summary>
    internal Rect ComputeRect(Rect parent)
    {
        var size = parent.Size * (AnchorMax - AnchorMin) + SizeDelta;
        return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>This object's space to its parent's, given the parent rect in the parent's space.</summary>
    internal Matrix3x2 ComputeLocalMatrix(Rect parent) => ComputeLocalMatrix(parent, Growth);

    /// <summary>As <see cref="ComputeLocalMatrix(Rect)"/>, with a given growth about the pivot.</summary>
    internal Matrix3x2 ComputeLocalMatrix(Rect parent, float growth)
    {
        var anchorRef = new Vector2(parent.X, parent.Y) + parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        var pos = anchorRef + AnchoredPosition;
        // Grown about its growth origin: that point of the rect keeps its place.
        if (growth != 1f && GrowthOrigin is not null) pos += GrowthOriginIn(ComputeRect(parent)) * Transform.LocalScale * (1f - growth);
        return Matrix3x2.CreateScale(Transform.LocalScale * growth) *
               Matrix3x2.CreateRotation(Transform.LocalRotation * MathF.PI / 180f) *
               Matrix3x2.CreateTranslation(pos);
    }
}
