using Hedgefire.Engine;
using Raylib_cs;

namespace Hedgefire.Desktop.Rendering;

/// <summary>
/// Pictures kept in one texture the window draws into. Each is a still drawing (a small idle character in one step of
/// its clip, a prop, a line of text with its outline) rendered once, with premultiplied colours, and drawn from then on
/// as one quad. It is rendered into a small multisampled buffer and resolved into its place, so its edges are smoothed
/// as the screen's are; without such a buffer it is rendered at twice its size and its 2×2 texels average into each
/// pixel. Shelves fill the texture top to bottom; a full texture is emptied and filled again, and if that keeps
/// happening the pictures rest for a while and drawings reach the screen as they come.
/// </summary>
internal sealed unsafe class PictureAtlas(GpuBatch screen, Func<Vector2> viewOffset, Action restoreClip, GlyphAtlas glyphs, Action<string>? multisampleWarn) : IPictures, IPictureQuery, IDisposable
{
    // The biggest army field's idle soldiers and the characters over it, in every step of their clips, fit in it.
    public const int Width = 1024, Height = 1024;
    private const int Pad = 1;
    /// <summary>A drawing larger than this (pixels, either way) is not kept; the multisampled buffer pictures are painted in is this big.</summary>
    private const int PaintPixels = 160;
    /// <summary>Painted at twice their size, pictures take four times the room: only smaller ones are offered then.</summary>
    private const int SupersampledPixels = 64;
    private const int RestFrames = 120;
    /// <summary>New pictures a frame at most; the rest wait for later frames and are drawn directly meanwhile.</summary>
    private const int NewPerFrame = 12;

    private readonly record struct Slot(int X, int Y, int Ox, int Oy, int W, int H);

    private readonly Dictionary<ulong, Slot> slots = [];
    private readonly GpuBatch painter = new(1 << 12) { KeepsBlendMode = true };
    private Vertex[] captured = new Vertex[1 << 12];
    private int capturedCount;
    private ulong key;
    private Vector2 anchor;
    private uint fbo, texture;
    private MultisampleBuffer? paintBuffer;
    private int supersample = 2;
    private bool ready, failed, cleared;
    private int shelfX, shelfY, shelfH;
    private int newThisFrame;
    private int frame, lastReset = int.MinValue / 2, restUntil;

    /// <summary>True between <see cref="Begin"/> and <see cref="End"/>: triangles go into the picture.</summary>
    public bool Capturing { get; private set; }

    /// <summary>Called once a frame: a texture that fills too often can rest, and the painter's buffer starts again.</summary>
    public void NextFrame()
    {
        frame++;
        painter.BeginFrame();
        newThisFrame = 0;
    }

    public bool Has(ulong key) => slots.ContainsKey(key);

    public bool Draw(ulong key, Vector2 anchor)
    {
        if (!slots.TryGetValue(key, out var s)) return false;
        if (s.W > 0)
        {
            var at = viewOffset() + Whole(anchor) + new Vector2(s.Ox, s.Oy);
            float u0 = (s.X + Pad) / (float)Width, u1 = (s.X + Pad + s.W * supersample) / (float)Width;
            // The texture's rows run bottom up; the shelves were filled top down.
            float v0 = 1f - (s.Y + Pad) / (float)Height, v1 = 1f - (s.Y + Pad + s.H * supersample) / (float)Height;
            screen.Picture(at.X, at.Y, s.W, s.H, u0, v0, u1, v1);
        }
        return true;
    }

    // Until the texture is made, a paint buffer is only hoped for.
    public float MaxPixels => multisampleWarn is null || ready && supersample > 1 ? SupersampledPixels : PaintPixels;

    public bool Begin(ulong key, Vector2 anchor)
    {
        if (!MayPaint()) return false;
        this.key = key;
        this.anchor = anchor;
        capturedCount = 0;
        Capturing = true;
        return true;
    }

    /// <summary>Whether a new picture may be made now (counted against this frame's).</summary>
    private bool MayPaint()
    {
        if (Capturing || failed || frame < restUntil || newThisFrame >= NewPerFrame) return false;
        newThisFrame++;
        return ready || Create();
    }

    /// <summary>
    /// Keeps upright lines of text (an outlined line's copies and the line, in drawing order) as the picture for
    /// <paramref name="key"/>, anchored at the last line's place, and draws it; false when it cannot be kept now.
    /// </summary>
    public bool KeepText(ulong key, Vector2 anchor, List<TextLine> lines)
    {
        Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
        foreach (var t in lines)
        {
            var (low, high, any) = glyphs.Bounds(t.Text, t.Position, t.Origin, t.SizePx, t.SizePx * GameFont.SpacingPerPixel);
            if (!any) continue;
            lo = Vector2.Min(lo, low);
            hi = Vector2.Max(hi, high);
        }
        // A line too long for a picture is turned away before it takes one of the frame's new pictures.
        if (lo.X > hi.X || MathF.Max(hi.X - lo.X, hi.Y - lo.Y) + 2f > MaxPixels) return false;
        return MayPaint() && Keep(key, anchor, lo, hi, lines);
    }

    /// <summary>Keeps triangles drawn while capturing (screen pixels of the game view).</summary>
    public void Capture(ReadOnlySpan<Vertex> vertices)
    {
        int usable = vertices.Length - vertices.Length % 3;
        if (capturedCount + usable > captured.Length) Array.Resize(ref captured, Math.Max(captured.Length * 2, capturedCount + usable));
        vertices[..usable].CopyTo(captured.AsSpan(capturedCount));
        capturedCount += usable;
    }

    public void End()
    {
        if (!Capturing) return;
        Capturing = false;
        if (capturedCount == 0)
        {
            slots[key] = default;
            return;
        }
        var lo = captured[0].Position; var hi = lo;
        for (int i = 1; i < capturedCount; i++) { lo = Vector2.Min(lo, captured[i].Position); hi = Vector2.Max(hi, captured[i].Position); }
        // Not kept: the drawing goes to the screen as it came.
        if (!Keep(key, anchor, lo, hi, null)) Replay();
    }

    /// <summary>
    /// Finds a slot for a drawing covering <paramref name="lo"/> to <paramref name="hi"/> (pixels of the game view),
    /// paints it there, keeps it as the picture for <paramref name="key"/> and draws it; false when it does not fit.
    /// </summary>
    private bool Keep(ulong key, Vector2 anchor, Vector2 lo, Vector2 hi, List<TextLine>? lines)
    {
        var origin = Whole(anchor);
        int ox = (int)MathF.Floor(lo.X - origin.X), oy = (int)MathF.Floor(lo.Y - origin.Y);
        int w = (int)MathF.Ceiling(hi.X - origin.X) - ox, h = (int)MathF.Ceiling(hi.Y - origin.Y) - oy;
        if (w > PaintPixels || h > PaintPixels || !Place(w * supersample + 2 * Pad, h * supersample + 2 * Pad, out int x, out int y)) return false;
        Paint(x, y, w, h, origin + new Vector2(ox, oy), lines);
        slots[key] = new Slot(x, y, ox, oy, w, h);
        Draw(key, anchor);
        return true;
    }

    private static Vector2 Whole(Vector2 p) => new(MathF.Round(p.X), MathF.Round(p.Y));

    /// <summary>Finds room on the shelves, emptying the texture when it is full.</summary>
    private bool Place(int tw, int th, out int x, out int y)
    {
        x = y = 0;
        if (tw > Width || th > Height) return false;
        if (shelfX + tw > Width) { shelfY += shelfH; shelfX = 0; shelfH = 0; }
        if (shelfY + th > Height)
        {
            // Emptied twice within a second: more stills than fit, so drawing them directly is cheaper for a while.
            if (frame - lastReset < 60) restUntil = frame + RestFrames;
            lastReset = frame;
            slots.Clear();
            shelfX = shelfY = shelfH = 0;
            cleared = false;
            if (frame < restUntil) return false;
        }
        x = shelfX; y = shelfY;
        shelfX += tw;
        shelfH = Math.Max(shelfH, th);
        return true;
    }

    /// <summary>
    /// Renders the captured triangles, or the lines of text, into the texture at (x, y), the drawing's top-left pixel
    /// at <paramref name="topLeft"/>.
    /// </summary>
    private void Paint(int x, int y, int w, int h, Vector2 topLeft, List<TextLine>? lines = null)
    {
        // Quads of this frame still waiting in the screen's batch may show pictures the clear below wipes: draw them first.
        if (!cleared) screen.Flush();
        Raylib.EndScissorMode();
        var transparent = new Raylib_cs.Color(0, 0, 0, 0);
        var atlas = new RenderTexture2D { Id = fbo, Texture = Texture() };
        if (!cleared)
        {
            Raylib.BeginTextureMode(atlas);
            Raylib.ClearBackground(transparent);
            Raylib.EndTextureMode();
            cleared = true;
        }
        float bx = x + Pad, by = y + Pad;
        if (paintBuffer is null) Raylib.BeginTextureMode(atlas);
        else
        {
            // Painted at the buffer's top left, then resolved into the slot.
            Raylib.BeginTextureMode(new RenderTexture2D { Id = paintBuffer.Id, Texture = new Texture2D { Width = paintBuffer.Width, Height = paintBuffer.Height } });
            Raylib.ClearBackground(transparent);
            bx = by = 0;
        }
        // Colour blends as usual and coverage adds up, which leaves the colours multiplied by their coverage.
        Rlgl.SetBlendFactorsSeparate(0x0302 /* SRC_ALPHA */, 0x0303 /* ONE_MINUS_SRC_ALPHA */, 1 /* ONE */, 0x0303, 0x8006 /* ADD */, 0x8006);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        var at = new Vector2(bx, by);
        if (lines is not null)
            foreach (var t in lines)
                glyphs.Draw(painter, t.Text, at + (t.Position - topLeft) * supersample, t.Origin * supersample, 0f, t.SizePx * supersample, t.SizePx * supersample * GameFont.SpacingPerPixel, t.Rgba);
        else
            for (int i = 0; i < capturedCount; i++)
            {
                var p = captured[i].Position - topLeft;
                painter.Add(bx + p.X * supersample, by + p.Y * supersample, captured[i].Color);
            }
        painter.Flush();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        // Rows count from the bottom in both: the picture's top row is the buffer's top row, and the slot's.
        paintBuffer?.ResolveInto(fbo, 0, paintBuffer.Height - h, x + Pad, Height - (y + Pad) - h, w, h);
        Raylib.EndTextureMode();
        restoreClip();
    }

    private void Replay()
    {
        var offset = viewOffset();
        for (int i = 0; i < capturedCount; i++) screen.Add(captured[i].Position.X + offset.X, captured[i].Position.Y + offset.Y, captured[i].Color);
    }

    private bool Create()
    {
        texture = Rlgl.LoadTexture(null, Width, Height, PixelFormat.UncompressedR8G8B8A8, 1);
        fbo = Rlgl.LoadFramebuffer();
        if (texture != 0 && fbo != 0)
        {
            Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            ready = Rlgl.FramebufferComplete(fbo);
        }
        if (!ready)
        {
            failed = true;
            Dispose();
            return false;
        }
        Raylib.SetTextureFilter(Texture(), TextureFilter.Bilinear);
        if (multisampleWarn is not null)
        {
            paintBuffer = new MultisampleBuffer(multisampleWarn);
            if (paintBuffer.Ensure(PaintPixels, PaintPixels)) supersample = 1;
            else paintBuffer = null;
        }
        // The screen's shaders and the font's atlas draw into the texture as well.
        painter.Load(glyphs.TextureId, screen);
        screen.PictureTexture = texture;
        return true;
    }

    private Texture2D Texture() => new() { Id = texture, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public void Dispose()
    {
        painter.Dispose();
        paintBuffer?.Dispose();
        paintBuffer = null;
        if (fbo != 0) Rlgl.UnloadFramebuffer(fbo);
        if (texture != 0) Rlgl.UnloadTexture(texture);
        fbo = texture = 0;
        ready = false;
        slots.Clear();
    }
}
