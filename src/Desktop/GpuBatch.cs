using System.Runtime.InteropServices;
using Raylib_cs;
using EngineColor = Hedgefire.Engine.Color;

namespace Hedgefire.Desktop;

/// <summary>
/// The frame's triangles and glyphs in one vertex buffer with one shader and one texture (the font's atlas), so
/// a frame costs a handful of draw calls however many shapes and texts it has. Shapes carry a texture coordinate
/// below zero, which the shader reads as "no texture". Vertices are appended for the whole frame and each flush
/// draws only the new range, so the buffer is never rewritten while earlier draws of the frame still use it.
/// </summary>
public sealed unsafe class GpuBatch : IDisposable
{
    [StructLayout(LayoutKind.Sequential)]
    private struct GpuVertex
    {
        public float X, Y, U, V;
        public uint Rgba;
    }

    /// <summary>The texture coordinate that tells the shader a vertex belongs to a plain shape.</summary>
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

    // Gradients are taken outside the branch, so glyphs keep their mipmapped look and plain shapes skip the fetch.
    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec2 dx = dFdx(fragTexCoord), dy = dFdy(fragTexCoord);
            if (fragTexCoord.x < -0.5) finalColor = fragColor;
            else finalColor = textureGrad(texture0, fragTexCoord, dx, dy) * fragColor;
        }
        """;

    private const int Stride = 20;
    private GpuVertex[] vertices = new GpuVertex[1 << 16];
    private int count, drawn;
    private int gpuCapacity;
    private uint vao, vbo, texture;
    private Shader shader;
    private int mvpLoc, textureLoc;
    private bool loaded;

    /// <summary>Makes the shader and buffers; needs the window. <paramref name="textureId"/> is the glyph atlas.</summary>
    public void Load(uint textureId)
    {
        texture = textureId;
        shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        mvpLoc = Raylib.GetShaderLocation(shader, "mvp");
        textureLoc = Raylib.GetShaderLocation(shader, "texture0");
        vao = Rlgl.LoadVertexArray();
        AllocateGpu(vertices.Length);
        loaded = shader.Id != 0 && vao != 0;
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
    public void BeginFrame() => count = drawn = 0;

    /// <summary>One plain vertex in window pixels.</summary>
    public void Add(float x, float y, EngineColor color)
    {
        if (count == vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        vertices[count++] = new GpuVertex { X = x, Y = y, U = NoTexture, V = NoTexture, Rgba = Pack(color) };
    }

    /// <summary>A textured quad (two triangles) from four corners, clockwise from top-left, and its atlas rectangle in 0..1.</summary>
    public void Quad(Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, float u0, float v0, float u1, float v1, uint rgba)
    {
        if (count + 6 > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        vertices[count++] = new GpuVertex { X = tl.X, Y = tl.Y, U = u0, V = v0, Rgba = rgba };
        vertices[count++] = new GpuVertex { X = bl.X, Y = bl.Y, U = u0, V = v1, Rgba = rgba };
        vertices[count++] = new GpuVertex { X = br.X, Y = br.Y, U = u1, V = v1, Rgba = rgba };
        vertices[count++] = new GpuVertex { X = tl.X, Y = tl.Y, U = u0, V = v0, Rgba = rgba };
        vertices[count++] = new GpuVertex { X = br.X, Y = br.Y, U = u1, V = v1, Rgba = rgba };
        vertices[count++] = new GpuVertex { X = tr.X, Y = tr.Y, U = u1, V = v0, Rgba = rgba };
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
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvpLoc, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        int unit = 0;
        Rlgl.SetUniform(textureLoc, &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(vao);
        fixed (GpuVertex* p = &vertices[drawn])
            Rlgl.UpdateVertexBuffer(vbo, p, n * Stride, drawn * Stride);
        Rlgl.DrawVertexArray(drawn, n);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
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
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        vbo = vao = 0;
        shader = default;
        loaded = false;
    }
}
