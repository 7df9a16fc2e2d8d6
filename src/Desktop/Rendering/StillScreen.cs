using Hedgefire.Desktop.Windowing;
using System.Runtime.InteropServices;
using Hedgefire.Engine;

namespace Hedgefire.Desktop.Rendering;

/// <summary>A renderer's kept pictures that can say whether one is kept without drawing it.</summary>
internal interface IPictureQuery
{
    bool Has(ulong key);
}

/// <summary>
/// Stands between the world and the window's renderer and leaves out frames that would draw exactly what the screen
/// already shows (a paused level, a popup over a still board, a menu at rest): such a frame costs the game's update
/// and a copy of its draws, not a clear, a fill of every pixel and a swap. While the screen changes it draws every
/// frame as it comes and now and then compares two frames running; once two are the same, each frame is held back,
/// compared with the one on the screen and drawn only when it differs.
/// </summary>
internal sealed class StillScreen : IRenderer
{
    private readonly IRenderer inner;
    private readonly PictureProxy proxy;

    public StillScreen(IRenderer inner)
    {
        this.inner = inner;
        proxy = new PictureProxy(this);
    }

    /// <summary>While the screen changes, frames between two comparisons.</summary>
    public const int BusyGap = 8;

    private enum Kind { Begin, Surface, Triangles, Text, Clip, Picture, PictureBegin }

    // One draw call as recorded; what it draws lies in the vertex and text lists. Frames compare as bytes, so the call
    // has no padding (whose bytes are whatever the stack held).
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    private readonly record struct Call(Kind Kind, int A, int B, float X, float Y, float Z, float W, ulong Key);

    private sealed class Frame
    {
        public readonly List<Call> Calls = new(256);
        public readonly List<TextDraw> Texts = new(64);
        public Vertex[] Vertices = new Vertex[1 << 12];
        public int VertexCount;

        public void Clear()
        {
            Calls.Clear();
            Texts.Clear();
            VertexCount = 0;
        }

        public void Add(ReadOnlySpan<Vertex> vertices)
        {
            if (VertexCount + vertices.Length > Vertices.Length) Array.Resize(ref Vertices, Math.Max(Vertices.Length * 2, VertexCount + vertices.Length));
            vertices.CopyTo(Vertices.AsSpan(VertexCount));
            VertexCount += vertices.Length;
        }

        public bool SameAs(Frame other) =>
            VertexCount == other.VertexCount
            && MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(Calls)).SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(other.Calls)))
            && MemoryMarshal.AsBytes(Vertices.AsSpan(0, VertexCount)).SequenceEqual(MemoryMarshal.AsBytes(other.Vertices.AsSpan(0, VertexCount)))
            && CollectionsMarshal.AsSpan(Texts).SequenceEqual(CollectionsMarshal.AsSpan(other.Texts));
    }

    private Frame current = new(), shown = new();
    // shown holds the frame on the screen while it is known (after a frame was recorded).
    private bool shownKnown;
    // Still: frames are recorded and drawn only when they differ from the one shown.
    private bool still;
    private bool recording;
    private int untilProbe;
    private bool probeNext;
    private bool pictureMissing;
    private (int, int, int, int, int, int) surface;

    /// <summary>Off: every frame is drawn as it comes.</summary>
    public bool Enabled { get; init; } = true;

    /// <summary>Whether the last frame reached the screen; false when it was left out because nothing changed.</summary>
    public bool Drawn { get; private set; }
    public int FramesDrawn { get; private set; }
    public int FramesSeen { get; private set; }

    /// <summary>Set before a frame that must be drawn whatever it shows (a screenshot, a periodic refresh of the window).</summary>
    public bool ForceDraw { get; set; }

    /// <summary>
    /// What the frame is drawn onto besides the world's own draws (the view's place in the window and the window's
    /// size): a frame onto a different surface is a different frame. Set before each frame.
    /// </summary>
    public void SetSurface(LetterboxView view, int windowWidth, int windowHeight) =>
        surface = (view.X, view.Y, view.Width, view.Height, windowWidth, windowHeight);

    public IPictures? Pictures => inner.Pictures is null ? null : proxy;
    public bool FeatherEdges => inner.FeatherEdges;

    public void Begin(int width, int height, Color clear)
    {
        FramesSeen++;
        recording = Enabled && (still || probeNext || untilProbe <= 0);
        if (!still && !recording) untilProbe--;
        current.Clear();
        if (recording)
        {
            current.Calls.Add(new Call(Kind.Surface, surface.Item1, surface.Item2, surface.Item3, surface.Item4, surface.Item5, surface.Item6, 0));
            current.Calls.Add(new Call(Kind.Begin, width, height, clear.R, clear.G, clear.B, clear.A, 0));
        }
        if (!still) inner.Begin(width, height, clear);
    }

    public void SetOwner(GameObject? owner)
    {
        if (!still) inner.SetOwner(owner);
    }

    public void DrawTriangles(ReadOnlySpan<Vertex> vertices)
    {
        if (recording)
        {
            current.Calls.Add(new Call(Kind.Triangles, current.VertexCount, vertices.Length, 0, 0, 0, 0, 0));
            current.Add(vertices);
        }
        if (!still) inner.DrawTriangles(vertices);
    }

    public void DrawText(in TextDraw text)
    {
        if (recording)
        {
            current.Calls.Add(new Call(Kind.Text, current.Texts.Count, 0, 0, 0, 0, 0, 0));
            current.Texts.Add(text);
        }
        if (!still) inner.DrawText(text);
    }

    public void SetClip(Rect? screenRect)
    {
        if (recording)
        {
            var r = screenRect ?? default;
            current.Calls.Add(new Call(Kind.Clip, screenRect is null ? 0 : 1, 0, r.X, r.Y, r.Width, r.Height, 0));
        }
        if (!still) inner.SetClip(screenRect);
    }

    public void End()
    {
        if (!still)
        {
            inner.End();
            Drawn = true;
            if (recording) Compare();
            else probeNext = false;
        }
        else if (!pictureMissing && !ForceDraw && shownKnown && current.SameAs(shown)) Drawn = false;
        else
        {
            bool same = shownKnown && current.SameAs(shown);
                Replay(current);
            Drawn = true;
            (current, shown) = (shown, current);
            shownKnown = !pictureMissing;
            if (!same || pictureMissing)
            {
                // Changing again: drawn as it comes, and the next frame compared with this one.
                still = false;
                probeNext = shownKnown;
            }
        }
        pictureMissing = false;
        ForceDraw = false;
        if (Drawn) FramesDrawn++;
    }

    /// <summary>A frame drawn as it came and recorded: the screen holds still once it is the same as the frame before.</summary>
    private void Compare()
    {
        bool same = shownKnown && current.SameAs(shown);
        (current, shown) = (shown, current);
        shownKnown = true;
        if (same) still = true;
        else if (probeNext) { probeNext = false; untilProbe = BusyGap; }
        // This frame is the one the next is compared with.
        else probeNext = true;
    }

    /// <summary>Draws a recorded frame.</summary>
    private void Replay(Frame f)
    {
        var calls = CollectionsMarshal.AsSpan(f.Calls);
        foreach (ref readonly var c in calls)
            switch (c.Kind)
            {
                case Kind.Begin: inner.Begin(c.A, c.B, new Color(c.X, c.Y, c.Z, c.W)); break;
                case Kind.Triangles: inner.DrawTriangles(f.Vertices.AsSpan(c.A, c.B)); break;
                case Kind.Text: inner.DrawText(f.Texts[c.A]); break;
                case Kind.Clip: inner.SetClip(c.A == 0 ? null : new Rect(c.X, c.Y, c.Z, c.W)); break;
                // Kept when recorded; a texture emptied since drops it, and the next frame is drawn as it comes.
                case Kind.Picture when c.A != 0:
                    if (inner.Pictures?.Draw(c.Key, new Vector2(c.X, c.Y)) != true) pictureMissing = true;
                    break;
            }
        inner.End();
    }

    /// <summary>The renderer's pictures, as seen through the still screen: drawn and recorded, or only looked up while holding still.</summary>
    private sealed class PictureProxy(StillScreen owner) : IPictures
    {
        public float MaxPixels => owner.inner.Pictures?.MaxPixels ?? float.MaxValue;

        public bool Draw(ulong key, Vector2 anchor)
        {
            var pictures = owner.inner.Pictures;
            bool drawn = pictures is not null && (owner.still ? pictures is IPictureQuery q && q.Has(key) : pictures.Draw(key, anchor));
            if (owner.recording) owner.current.Calls.Add(new Call(Kind.Picture, drawn ? 1 : 0, 0, anchor.X, anchor.Y, 0, 0, key));
            return drawn;
        }

        public bool Begin(ulong key, Vector2 anchor)
        {
            // Whether it is painted or not, the same triangles follow: only the attempt is recorded.
            if (owner.recording) owner.current.Calls.Add(new Call(Kind.PictureBegin, 0, 0, anchor.X, anchor.Y, 0, 0, key));
            // A picture is painted into its texture as it is made, which a held-back frame cannot do.
            return !owner.still && owner.inner.Pictures is { } pictures && pictures.Begin(key, anchor);
        }

        public void End()
        {
            if (!owner.still) owner.inner.Pictures?.End();
        }
    }
}
