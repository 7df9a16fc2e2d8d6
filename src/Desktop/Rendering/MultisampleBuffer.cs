using Raylib_cs;

namespace Hedgefire.Desktop.Rendering;

/// <summary>
/// A multisampled colour buffer to draw into, resolved into a framebuffer afterwards. The window draws its frames
/// through one of its size instead of asking for multisampling itself: its own would carry a multisampled depth and
/// stencil buffer too, which 2D drawing never uses and which the software renderer still keeps and clears every frame
/// (8 MB at 540×960). Pictures are painted through a small one.
/// </summary>
internal sealed unsafe class MultisampleBuffer(Action<string> warn) : IDisposable
{
    private const int Samples = 4;
    private const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    private const uint ColourAttachment0 = 0x8CE0, FramebufferComplete = 0x8CD5, Rgba8 = 0x8058;
    private const uint ColourBufferBit = 0x4000, Nearest = 0x2600;

    private static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers = (delegate* unmanaged<int, uint*, void>)SystemGl.Proc("glGenFramebuffers");
    private static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)SystemGl.Proc("glDeleteFramebuffers");
    private static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer = (delegate* unmanaged<uint, uint, void>)SystemGl.Proc("glBindFramebuffer");
    private static readonly delegate* unmanaged<uint, uint> CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)SystemGl.Proc("glCheckFramebufferStatus");
    private static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)SystemGl.Proc("glGenRenderbuffers");
    private static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)SystemGl.Proc("glDeleteRenderbuffers");
    private static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)SystemGl.Proc("glBindRenderbuffer");
    private static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)SystemGl.Proc("glRenderbufferStorageMultisample");
    private static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)SystemGl.Proc("glFramebufferRenderbuffer");
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)SystemGl.Proc("glBlitFramebuffer");

    private uint fbo, colour;
    private bool failed;

    /// <summary>
    /// True where every call it needs can be reached; asked before the window opens, which then leaves multisampling to
    /// these buffers. Elsewhere the window keeps its own.
    /// </summary>
    public static bool Available =>
        GenFramebuffers != null && DeleteFramebuffers != null && BindFramebuffer != null && CheckFramebufferStatus != null &&
        GenRenderbuffers != null && DeleteRenderbuffers != null && BindRenderbuffer != null &&
        RenderbufferStorageMultisample != null && FramebufferRenderbuffer != null && BlitFramebuffer != null;

    /// <summary>The framebuffer to draw into (0 before it is made).</summary>
    public uint Id => fbo;
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Makes the buffer of a size, anew when its size changed; false when it cannot be made (said once).</summary>
    public bool Ensure(int w, int h)
    {
        if (failed || w <= 0 || h <= 0) return false;
        if (w != Width || h != Height) Create(w, h);
        return fbo != 0;
    }

    /// <summary>Draws into the buffer (again, after something else was drawn elsewhere).</summary>
    public void Bind()
    {
        if (fbo != 0) BindFramebuffer(Framebuffer, fbo);
    }

    /// <summary>
    /// Averages a rectangle's samples into a framebuffer (0 for the window's own), at the same size; rows count from the
    /// bottom. The clip must be off: the copy obeys it like any drawing. Leaves the window's framebuffer bound.
    /// </summary>
    public void ResolveInto(uint target, int fromX, int fromY, int toX, int toY, int w, int h)
    {
        if (fbo == 0) return;
        BindFramebuffer(ReadFramebuffer, fbo);
        BindFramebuffer(DrawFramebuffer, target);
        BlitFramebuffer(fromX, fromY, fromX + w, fromY + h, toX, toY, toX + w, toY + h, ColourBufferBit, Nearest);
        BindFramebuffer(Framebuffer, 0);
    }

    private void Create(int w, int h)
    {
        Release();
        uint f = 0, c = 0;
        GenFramebuffers(1, &f);
        GenRenderbuffers(1, &c);
        fbo = f;
        colour = c;
        BindRenderbuffer(Renderbuffer, colour);
        RenderbufferStorageMultisample(Renderbuffer, Samples, Rgba8, w, h);
        BindRenderbuffer(Renderbuffer, 0);
        BindFramebuffer(Framebuffer, fbo);
        FramebufferRenderbuffer(Framebuffer, ColourAttachment0, Renderbuffer, colour);
        bool complete = f != 0 && c != 0 && CheckFramebufferStatus(Framebuffer) == FramebufferComplete;
        BindFramebuffer(Framebuffer, 0);
        if (!complete)
        {
            Release();
            failed = true;
            warn($"a smoothed drawing buffer ({w}x{h}, {Samples} samples) could not be made; edges are drawn unsmoothed");
            return;
        }
        Width = w;
        Height = h;
    }

    private void Release()
    {
        uint f = fbo, c = colour;
        if (f != 0) DeleteFramebuffers(1, &f);
        if (c != 0) DeleteRenderbuffers(1, &c);
        fbo = colour = 0;
        Width = Height = 0;
    }

    public void Dispose() => Release();
}
