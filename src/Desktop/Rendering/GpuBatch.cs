using System.Runtime.InteropServices;
using Raylib_cs;
using EngineColor = Hedgefire.Engine.Color;

namespace Hedgefire.Desktop.Rendering;

/// <summary>
/// The frame's triangles, glyphs and kept pictures in one vertex buffer, drawn in order with two shaders: plain shapes
/// with one that only passes the colour on, glyphs and pictures with one that samples a texture (the font's atlas, or
/// the pictures' with premultiplied colours). The software renderer runs both sides of a branch for every pixel, so one
/// shader for both made every shape pay for the texture fetch; a frame switches kinds a few dozen times. Vertices are
/// appended and each flush draws only the new range. The buffer is small (a busy frame fills it once or twice): when
/// it is full, what it holds is drawn and the rest of the frame goes into a fresh one, so no draw still reading the old
/// one waits. A frame-sized buffer cost the driver and the heap about 5 MiB for a busy level.
/// </summary>
/// <remarks>
/// A full buffer is also handed to the GPU at once. The software renderer fills a frame's pixels only once it is
/// handed them, so its threads rasterise the first part while this one goes on with the rest: 5 to 11 per cent off
/// the busy levels' frames. Handing over more often costs more than it saves, since each hand-over stores and
/// reloads the frame's tiles.
/// </remarks>
public sealed unsafe class GpuBatch : IDisposable
{
    [StructLayout(LayoutKind.Sequential)]
    private struct GpuVertex
    {
        public float X, Y, U, V;
        public uint Rgba;
    }

    /// <summary>A plain shape's texture coordinate, which its shader never reads.</summary>
    public const float NoTexture = -1f;

    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main() { fragTexCoord = vertexTexCoord; fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string GlyphShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord) * fragColor; }
        """;

    private const string PlainShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private const int Stride = 20;
    // Whole triangles, and glyph quads (six vertices) are never split.
    private const int DrawPiece = 1200;
    private GpuVertex[] vertices;
    private int count, drawn;
    private int gpuCapacity;
    private uint vao, vbo, texture;
    private Shader glyphShader, plainShader;
    private bool ownsShaders;
    private int glyphMvp, glyphTexture, plainMvp;
    /// <param name="capacity">Vertices a buffer holds; a whole number of glyph quads, so a fill never splits a triangle.</param>
    public GpuBatch(int capacity = 6 * 4096) => vertices = new GpuVertex[Math.Max(6, capacity - capacity % 6)];

    private enum Kind { Plain, Glyph, Picture }
    // The frame's runs of one kind: where each starts, and what it holds. A run ends where the kind changes.
    private readonly List<(int Start, Kind Kind)> runs = [];

    /// <summary>
    /// Draws with whatever blend mode the caller set, instead of alpha blending: the picture texture's painter adds up
    /// coverage with a blend of its own, which a mode set here would replace.
    /// </summary>
    public bool KeepsBlendMode { get; init; }

    /// <summary>The texture pictures are kept in (premultiplied colours); 0 until there is one.</summary>
    public uint PictureTexture { get; set; }
    private bool loaded;

    /// <summary>
    /// Makes the shaders and buffers; needs the window. <paramref name="textureId"/> is the glyph atlas. A batch given
    /// as <paramref name="shadersOf"/> lends its shaders: each program costs the driver over a megabyte.
    /// </summary>
    public void Load(uint textureId, GpuBatch? shadersOf = null)
    {
        texture = textureId;
        if (shadersOf is { loaded: true })
        {
            (glyphShader, glyphMvp, glyphTexture) = (shadersOf.glyphShader, shadersOf.glyphMvp, shadersOf.glyphTexture);
            (plainShader, plainMvp) = (shadersOf.plainShader, shadersOf.plainMvp);
            ownsShaders = false;
        }
        else
        {
            glyphShader = Raylib.LoadShaderFromMemory(VertexShader, GlyphShader);
            glyphMvp = Raylib.GetShaderLocation(glyphShader, "mvp");
            glyphTexture = Raylib.GetShaderLocation(glyphShader, "texture0");
            plainShader = Raylib.LoadShaderFromMemory(VertexShader, PlainShader);
            plainMvp = Raylib.GetShaderLocation(plainShader, "mvp");
            ownsShaders = true;
        }
        vao = Rlgl.LoadVertexArray();
        AllocateGpu(vertices.Length);
        loaded = glyphShader.Id != 0 && plainShader.Id != 0 && vao != 0;
    }

    private void AllocateGpu(int capacity)
    {
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, capacity * Stride, true);
        Rlgl.SetVertexAttribute(0, 2, 0x1406 /* GL_FLOAT */, false, Stride, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, 0x1406, false, Stride, 8);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(3, 4, 0x1401 /* GL_UNSIGNED_BYTE */, true, Stride, 16);
        Rlgl.EnableVertexAttribute(3);
        Rlgl.DisableVertexArray();
        gpuCapacity = capacity;
    }

    /// <summary>Starts a frame: the buffer fills from its start again.</summary>
    public void BeginFrame()
    {
        count = drawn = 0;
        runs.Clear();
    }

    private void Mark(Kind kind)
    {
        if (runs.Count == 0 || runs[^1].Kind != kind) runs.Add((count, kind));
    }

    // Neighbouring vertices mostly share a colour (a fan's rim, a solid layer), so the last packing is kept.
    private EngineColor lastColor = EngineColor.Clear;
    private uint lastPacked;

    /// <summary>One plain vertex in window pixels.</summary>
    public void Add(float x, float y, EngineColor color)
    {
        if (count == vertices.Length) MakeRoom();
        Mark(Kind.Plain);
        if (!color.Equals(lastColor))
        {
            lastColor = color;
            lastPacked = Pack(color);
        }
        vertices[count++] = new GpuVertex { X = x, Y = y, U = NoTexture, V = NoTexture, Rgba = lastPacked };
    }

    /// <summary>A glyph's quad (two triangles) from four corners, clockwise from top-left, and its atlas rectangle in 0..1.</summary>
    public void Quad(Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, float u0, float v0, float u1, float v1, uint rgba) =>
        AddQuad(Kind.Glyph, tl, tr, br, bl, u0, v0, u1, v1, rgba);

    /// <summary>A kept picture: an upright rectangle in window pixels and its place in <see cref="PictureTexture"/> in 0..1.</summary>
    public void Picture(float x, float y, float w, float h, float u0, float v0, float u1, float v1) =>
        AddQuad(Kind.Picture, new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h), u0, v0, u1, v1, 0xFFFFFFFFu);

    private void AddQuad(Kind kind, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, float u0, float v0, float u1, float v1, uint rgba)
    {
        if (count + 6 > vertices.Length) MakeRoom();
        Mark(kind);
        vertices[count++] = new GpuVertex { X = tl.X, Y = tl.Y, U = u0, V = v0, Rgba = rgba };
        vertices[count++] = new GpuVertex { X = bl.X, Y = bl.Y, U = u0, V = v1, Rgba = rgba };
        vertices[count++] = new GpuVertex { X = br.X, Y = br.Y, U = u1, V = v1, Rgba = rgba };
        vertices[count++] = new GpuVertex { X = tl.X, Y = tl.Y, U = u0, V = v0, Rgba = rgba };
        vertices[count++] = new GpuVertex { X = br.X, Y = br.Y, U = u1, V = v1, Rgba = rgba };
        vertices[count++] = new GpuVertex { X = tr.X, Y = tr.Y, U = u1, V = v0, Rgba = rgba };
    }

    private void MakeRoom()
    {
        // Between triangles the buffer's vertices are drawn and it starts again; inside one (a caller adding vertices
        // one by one past the end) it can only grow.
        if (count % 3 != 0 || !loaded)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
            return;
        }
        Flush();
        if (SystemGl.Flush != null) SystemGl.Flush();
        count = drawn = 0;
        // A fresh buffer: the draws just made keep reading the old one until they are done.
        AllocateGpu(gpuCapacity);
    }

    /// <summary>Draws what was added since the last flush (before a scissor change and at the end of the frame).</summary>
    public void Flush()
    {
        int n = count - drawn;
        if (n <= 0 || !loaded) { drawn = count; return; }
        // Whatever the library batched (the background, bars) lies under this.
        Rlgl.DrawRenderBatchActive();
        if (count > gpuCapacity)
        {
            // A bigger buffer for the rest of the run; the draws already made keep the old one until they are done.
            int capacity = gpuCapacity;
            while (capacity < count) capacity *= 2;
            AllocateGpu(capacity);
        }
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.EnableVertexArray(vao);
        fixed (GpuVertex* p = &vertices[drawn])
            Rlgl.UpdateVertexBuffer(vbo, p, n * Stride, drawn * Stride);
        for (int r = 0; r < runs.Count; r++)
        {
            int start = Math.Max(runs[r].Start, drawn), end = r + 1 < runs.Count ? runs[r + 1].Start : count;
            if (end <= start) continue;
            var kind = runs[r].Kind;
            // A change of blend mode makes the library draw its own batch, which leaves its own arrays bound; so the
            // mode goes first, and this batch's arrays and shader are bound again for every run.
            if (!KeepsBlendMode) Rlgl.SetBlendMode(kind == Kind.Picture ? BlendMode.AlphaPremultiply : BlendMode.Alpha);
            Rlgl.EnableVertexArray(vao);
            if (kind == Kind.Plain)
            {
                Rlgl.EnableShader(plainShader.Id);
                Rlgl.SetUniformMatrix(plainMvp, mvp);
            }
            else
            {
                Rlgl.EnableShader(glyphShader.Id);
                Rlgl.SetUniformMatrix(glyphMvp, mvp);
                Rlgl.ActiveTextureSlot(0);
                Rlgl.EnableTexture(kind == Kind.Picture ? PictureTexture : texture);
                int unit = 0;
                Rlgl.SetUniform(glyphTexture, &unit, (int)ShaderUniformDataType.Int, 1);
            }
            // In pieces: the software renderer works through a long draw's vertices all at once, and through a few
            // hundred triangles at a time with less memory traffic (a tenth off the busiest army frame).
            for (int from = start; from < end; from += DrawPiece) Rlgl.DrawVertexArray(from, Math.Min(DrawPiece, end - from));
        }
        if (!KeepsBlendMode) Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        // What follows this flush starts a run of its own.
        runs.Clear();
        drawn = count;
    }

    /// <summary>A colour as the GPU reads it: four bytes, red first.</summary>
    public static uint Pack(EngineColor c)
    {
        uint r = ToByte(c.R), g = ToByte(c.G), b = ToByte(c.B), a = ToByte(c.A);
        return r | g << 8 | b << 16 | a << 24;
    }

    private static uint ToByte(float v) => v <= 0f ? 0u : v >= 1f ? 255u : (uint)(v * 255f + 0.5f);

    public void Dispose()
    {
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        if (vao != 0) Rlgl.UnloadVertexArray(vao);
        if (ownsShaders && glyphShader.Id != 0) Raylib.UnloadShader(glyphShader);
        if (ownsShaders && plainShader.Id != 0) Raylib.UnloadShader(plainShader);
        vbo = vao = 0;
        glyphShader = plainShader = default;
        loaded = false;
    }
}
