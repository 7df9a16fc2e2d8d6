using Hedgefire.Desktop.Windowing;
using Hedgefire.Engine;
using Raylib_cs;
using EngineColor = Hedgefire.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Hedgefire.Desktop.Rendering;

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
    private GlyphAtlas? glyphs;
    private PictureAtlas? pictures;
    private Vector2 offset;
    private (int X, int Y, int W, int H) scissor;

    /// <summary>Still drawings kept as pictures, once the window's first frame has begun.</summary>
    public IPictures? Pictures => glyphs is null ? null : pictures ??= new PictureAtlas(batch, () => offset, RestoreClip, glyphs, SmoothPictures ? warn : null);

    // An outlined line arrives as its outline copies and then the line itself: they wait here until the line comes,
    // so that a line drawn the same way two frames running can be kept as one picture, copies and all.
    private readonly List<TextLine> pendingText = new(32);
    // Lines drawn directly, by picture key, with the frame they were last drawn in.
    private readonly Dictionary<ulong, int> textSeen = [];
    private int frameNumber;

    /// <summary>Paints kept pictures through a small multisampled buffer (where the GL calls for one can be reached).</summary>
    public bool SmoothPictures { get; init; }

    /// <summary>
    /// The screen is drawn at one sample a pixel: multisampling it cost the software renderer more than twice the
    /// frame. Edges are smoothed by the feathered rims the engine draws into its shapes instead.
    /// </summary>
    public bool FeatherEdges => true;

    /// <summary>Where the game view sits in the window; set each frame before drawing.</summary>
    public LetterboxView View { get; set; } = new(0, 0, 540, 960);

    public void Begin(int width, int height, EngineColor clear)
    {
        if (glyphs is null)
        {
            glyphs = new GlyphAtlas(font.Font);
            batch.Load(glyphs.TextureId);
        }
        batch.BeginFrame();
        pictures?.NextFrame();
        frameNumber++;
        // Counters and timers make lines that come once; forget them now and then.
        if (textSeen.Count > 512) textSeen.Clear();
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
        if (pendingText.Count > 0) DrawPendingText();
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
        var position = text.Position;
        // Upright text lands on whole pixels, which keeps small labels sharp.
        if (text.RotationDegrees == 0f) position = new Vector2(MathF.Round(position.X + offset.X - text.Origin.X) + text.Origin.X, MathF.Round(position.Y + offset.Y - text.Origin.Y) + text.Origin.Y) - offset;
        pendingText.Add(new TextLine(text.Text, position, text.Origin, text.SizePx, text.RotationDegrees, GpuBatch.Pack(text.Color)));
        if (text.IsOutline && pendingText.Count < pendingText.Capacity) return;
        if (!DrawTextPicture()) DrawPendingText();
        pendingText.Clear();
    }

    private void DrawPendingText()
    {
        foreach (var t in pendingText)
            glyphs!.Draw(batch, t.Text, t.Position + offset, t.Origin, t.RotationDegrees, t.SizePx, t.SizePx * GameFont.SpacingPerPixel, t.Rgba);
        pendingText.Clear();
    }

    /// <summary>The waiting line and its copies from a picture; false when they are to be drawn directly.</summary>
    private bool DrawTextPicture()
    {
        if (Pictures is not PictureAtlas atlas || atlas.Capturing) return false;
        var main = pendingText[^1];
        ulong key = 0x5445585400000000UL;
        void Mix(uint v) { key ^= v; key *= 1099511628211UL; }
        foreach (var t in pendingText)
        {
            if (t.RotationDegrees != 0f) return false;
            foreach (char c in t.Text) Mix(c);
            Mix((uint)t.Text.Length);
            Mix(BitConverter.SingleToUInt32Bits(t.SizePx));
            Mix(t.Rgba);
            var at = t.Position - main.Position;
            Mix(BitConverter.SingleToUInt32Bits(at.X)); Mix(BitConverter.SingleToUInt32Bits(at.Y));
            Mix(BitConverter.SingleToUInt32Bits(t.Origin.X)); Mix(BitConverter.SingleToUInt32Bits(t.Origin.Y));
        }
        if (atlas.Draw(key, main.Position)) return true;
        // Kept only once it has been drawn the same way in the frame before: a line that changes every frame never is.
        bool again = textSeen.TryGetValue(key, out int last) && last == frameNumber - 1;
        textSeen[key] = frameNumber;
        return again && atlas.KeepText(key, main.Position, pendingText);
    }

    public void SetClip(Rect? screenRect)
    {
        if (pendingText.Count > 0) DrawPendingText();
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
        Raylib.BeginScissorMode(scissor.X, scissor.Y, scissor.W, scissor.H);
    }

    public void End()
    {
        if (pendingText.Count > 0) DrawPendingText();
        batch.Flush();
        Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
    }

    public static RlColor ToRaylib(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    public void Dispose()
    {
        pictures?.Dispose();
        batch.Dispose();
    }
}

/// <summary>A line of text as the window draws it: in game-view pixels, its colour packed.</summary>
internal readonly record struct TextLine(string Text, Vector2 Position, Vector2 Origin, float SizePx, float RotationDegrees, uint Rgba);
