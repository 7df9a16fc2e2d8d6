using Hedgefire.Engine;
using Raylib_cs;
using EngineColor = Hedgefire.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Hedgefire.Desktop;

/// <summary>
/// Draws the engine's triangles and texts into the letterboxed game view of the window. The engine
/// tessellates every shape; this copies the frame's triangles and glyph quads into one vertex buffer and
/// draws it with one call per clip rectangle.
/// </summary>
public sealed class RaylibRenderer(GameFont font, Action<string>? warn = null) : IRenderer, IDisposable
{
    /// <summary>The bars around the game view.</summary>
    public static readonly RlColor BarColor = new(0x10, 0x10, 0x18, 0xFF);

    private readonly GpuBatch batch = new();
    private readonly Action<string> warn = warn ?? (_ => { });
    private MultisampleBuffer? samples;
    // True while this frame draws into the multisampled buffer (not while the window is minimised, for one).
    private bool sampling;
    private GlyphAtlas? glyphs;
    private PictureAtlas? pictures;
    private Vector2 offset;
    private (int X, int Y, int W, int H) scissor;

    /// <summary>Still drawings kept as pictures, once the window's first frame has begun.</summary>
    public IPictures? Pictures => glyphs is null ? null : pictures ??= new PictureAtlas(batch, () => offset, RestoreClip, OwnMultisampling ? warn : null);

    /// <summary>
    /// Smooths edges with a multisampled buffer of its own instead of the window's (set before the first frame, for a
    /// window opened without multisampling).
    /// </summary>
    public bool OwnMultisampling { get; init; }

    /// <summary>Where the game view sits in the window; set each frame before drawing.</summary>
    public LetterboxView View { get; set; } = new(0, 0, 540, 960);

    public void Begin(int width, int height, EngineColor clear)
    {
        if (glyphs is null)
        {
            glyphs = new GlyphAtlas(font.Font);
            batch.Load(glyphs.TextureId);
            if (OwnMultisampling) samples = new MultisampleBuffer(warn);
        }
        // The frame is drawn smoothed into a buffer of the window's size and resolved into the window at its end.
        sampling = samples is not null && samples.Ensure(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (sampling) samples!.Bind();
        batch.BeginFrame();
        pictures?.NextFrame();
        offset = new Vector2(View.X, View.Y);
        // The engine's winding follows its y-up spaces and mirrored objects; draw both faces.
        Rlgl.DisableBackfaceCulling();
        // A view that fills the window is cleared in its own colour: a clear costs the renderer far less than a fill.
        if (View.X == 0 && View.Y == 0 && View.Width >= Raylib.GetScreenWidth() && View.Height >= Raylib.GetScreenHeight())
            Raylib.ClearBackground(ToRaylib(clear));
        else
        {
            Raylib.ClearBackground(BarColor);
            Raylib.DrawRectangle(View.X, View.Y, View.Width, View.Height, ToRaylib(clear));
        }
        // Nothing the game draws may spill into the bars.
        SetClip(null);
    }

    public void DrawTriangles(ReadOnlySpan<Vertex> vertices)
    {
        if (pictures is { Capturing: true })
        {
            pictures.Capture(vertices);
            return;
        }
        int usable = vertices.Length - vertices.Length % 3;
        float ox = offset.X, oy = offset.Y;
        foreach (ref readonly var v in vertices[..usable]) batch.Add(v.Position.X + ox, v.Position.Y + oy, v.Color);
    }

    public void DrawText(in TextDraw text)
    {
        if (string.IsNullOrEmpty(text.Text) || text.SizePx < 1f || glyphs is null) return;
        var position = text.Position + offset;
        // Upright text lands on whole pixels, which keeps small labels sharp.
        if (text.RotationDegrees == 0f) position = new Vector2(MathF.Round(position.X - text.Origin.X) + text.Origin.X, MathF.Round(position.Y - text.Origin.Y) + text.Origin.Y);
        glyphs.Draw(batch, text.Text, position, text.Origin, text.RotationDegrees, text.SizePx, text.SizePx * GameFont.SpacingPerPixel, GpuBatch.Pack(text.Color));
    }

    public void SetClip(Rect? screenRect)
    {
        batch.Flush();
        var r = screenRect ?? new Rect(0, 0, View.Width, View.Height);
        int x0 = (int)MathF.Floor(Math.Max(r.X, 0f)), y0 = (int)MathF.Floor(Math.Max(r.Y, 0f));
        int x1 = (int)MathF.Ceiling(Math.Min(r.XMax, View.Width)), y1 = (int)MathF.Ceiling(Math.Min(r.YMax, View.Height));
        scissor = (View.X + x0, View.Y + y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        RestoreClip();
    }

    /// <summary>Back to drawing the screen within the clip, also after a picture was painted into its texture.</summary>
    private void RestoreClip()
    {
        if (sampling) samples!.Bind();
        Raylib.BeginScissorMode(scissor.X, scissor.Y, scissor.W, scissor.H);
    }

    public void End()
    {
        batch.Flush();
        Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        if (sampling) samples!.ResolveInto(0, 0, 0, 0, 0, samples.Width, samples.Height);
        sampling = false;
    }

    public static RlColor ToRaylib(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    public void Dispose()
    {
        pictures?.Dispose();
        samples?.Dispose();
        batch.Dispose();
    }
}
