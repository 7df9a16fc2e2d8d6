namespace Hedgefire.Engine;

/// <summary>A corner of a drawn triangle, in screen pixels (origin top-left, y down).</summary>
public record struct Vertex(Vector2 Position, Color Color);

/// <summary>
/// One line of text to draw. <see cref="Position"/> is the anchor in screen pixels; <see cref="Origin"/>
/// is the anchor's offset from the text's top-left corner, about which it is rotated.
/// </summary>
public readonly record struct TextDraw(string Text, Vector2 Position, Vector2 Origin, float SizePx, float RotationDegrees, Color Color, bool IsOutline = false);

/// <summary>
/// What the host draws with. The engine tessellates every shape into triangles, so a backend only
/// fills triangles and draws text.
/// </summary>
public interface IRenderer
{
    void Begin(int width, int height, Color clear);
    /// <summary>Who the next draws belong to (for recording and debugging); null for none.</summary>
    void SetOwner(GameObject? owner) { }
    /// <summary>A list of triangles: every three vertices make one.</summary>
    void DrawTriangles(ReadOnlySpan<Vertex> vertices);
    void DrawText(in TextDraw text);
    /// <summary>Restricts drawing to a screen rectangle (for scroll views and masks); null lifts it.</summary>
    void SetClip(Rect? screenRect) { }
    void End();
    /// <summary>Where drawings can be kept as pictures and drawn again as one quad; null draws everything as it comes.</summary>
    IPictures? Pictures => null;
    /// <summary>
    /// True for a renderer that draws one sample a pixel and wants edges smoothed in the triangles themselves: shapes
    /// then come with a feathered rim a pixel wide. Headless renderers leave it off and see the plain triangles.
    /// </summary>
    bool FeatherEdges => false;
}

/// <summary>
/// Drawings kept as pictures: a still drawing that repeats frame after frame (a small idle character) is drawn once
/// into a picture and from then on as one textured quad. A picture is keyed on everything that shapes the drawing
/// except where it stands, and is placed on whole pixels by its anchor.
/// </summary>
public interface IPictures
{
    /// <summary>Draws the picture kept under <paramref name="key"/> with its anchor at a screen point; false when none is kept.</summary>
    bool Draw(ulong key, Vector2 anchor);
    /// <summary>
    /// From now until <see cref="End"/>, triangles drawn become the picture for <paramref name="key"/>, anchored at a screen
    /// point, instead of reaching the screen; false when no picture can be kept now, and the caller draws as usual.
    /// </summary>
    bool Begin(ulong key, Vector2 anchor);
    /// <summary>Keeps what was drawn since <see cref="Begin"/> as the picture and draws it.</summary>
    void End();
    /// <summary>The largest drawing (pixels, either way) worth offering: a keeper with less room asks for smaller ones.</summary>
    float MaxPixels => float.MaxValue;
}

/// <summary>Text metrics of the font the backend draws with.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of one line at a size in pixels.</summary>
    Vector2 Measure(string text, float sizePx);
}

/// <summary>An estimate for hosts without a font (headless); close to the bundled bold font.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float sizePx) => new(text.Length * sizePx * 0.62f, sizePx);
}

/// <summary>An axis-aligned rectangle; x, y is its bottom-left in y-up spaces and its top-left in screen space.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
    public static Rect FromCenter(Vector2 c, Vector2 size) => new(c.X - size.X / 2, c.Y - size.Y / 2, size.X, size.Y);
    public static Rect FromPoints(Vector2 a, Vector2 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(a.X - b.X), MathF.Abs(a.Y - b.Y));
}
