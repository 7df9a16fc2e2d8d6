using Hedgefire.Engine;
using Raylib_cs;
using EngineColor = Hedgefire.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Hedgefire.Desktop;

/// <summary>
/// Draws the engine's triangles and texts into the letterboxed game view of the window. The engine
/// tessellates every shape, so this only feeds vertices to the immediate-mode batch and draws glyphs.
/// </summary>
public sealed class RaylibRenderer(GameFont font) : IRenderer
{
    /// <summary>The bars around the game view.</summary>
    public static readonly RlColor BarColor = new(0x10, 0x10, 0x18, 0xFF);

    // Whole triangles per batch check, well under the batch's vertex room.
    private const int ChunkVertices = 3 * 1024;

    private Vector2 offset;

    /// <summary>Where the game view sits in the window; set each frame before drawing.</summary>
    public LetterboxView View { get; set; } = new(0, 0, 540, 960);

    public void Begin(int width, int height, EngineColor clear)
    {
        offset = new Vector2(View.X, View.Y);
        // The engine's winding follows its y-up spaces and mirrored objects; draw both faces.
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(BarColor);
        Raylib.DrawRectangle(View.X, View.Y, View.Width, View.Height, ToRaylib(clear));
        // Nothing the game draws may spill into the bars.
        SetClip(null);
    }

    public void DrawTriangles(ReadOnlySpan<Vertex> vertices)
    {
        int usable = vertices.Length - vertices.Length % 3;
        for (int start = 0; start < usable; start += ChunkVertices)
        {
            int n = Math.Min(ChunkVertices, usable - start);
            Rlgl.CheckRenderBatchLimit(n);
            Rlgl.Begin(DrawMode.Triangles);
            foreach (ref readonly var v in vertices.Slice(start, n))
            {
                var (r, g, b, a) = v.Color.ToBytes();
                Rlgl.Color4ub(r, g, b, a);
                Rlgl.Vertex2f(v.Position.X + offset.X, v.Position.Y + offset.Y);
            }
            Rlgl.End();
        }
    }

    public void DrawText(in TextDraw text)
    {
        if (string.IsNullOrEmpty(text.Text) || text.SizePx < 1f) return;
        var position = text.Position + offset;
        // Upright text lands on whole pixels, which keeps small labels sharp.
        if (text.RotationDegrees == 0f) position = new Vector2(MathF.Round(position.X - text.Origin.X) + text.Origin.X, MathF.Round(position.Y - text.Origin.Y) + text.Origin.Y);
        Raylib.DrawTextPro(font.Font, text.Text, position, text.Origin, text.RotationDegrees, text.SizePx,
            text.SizePx * GameFont.SpacingPerPixel, ToRaylib(text.Color));
    }

    public void SetClip(Rect? screenRect)
    {
        var r = screenRect ?? new Rect(0, 0, View.Width, View.Height);
        int x0 = (int)MathF.Floor(Math.Max(r.X, 0f)), y0 = (int)MathF.Floor(Math.Max(r.Y, 0f));
        int x1 = (int)MathF.Ceiling(Math.Min(r.XMax, View.Width)), y1 = (int)MathF.Ceiling(Math.Min(r.YMax, View.Height));
        Raylib.BeginScissorMode(View.X + x0, View.Y + y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public void End()
    {
        Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
    }

    public static RlColor ToRaylib(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }
}
