namespace Hedgefire.Engine;

/// <summary>
/// Counts what a frame would draw and keeps nothing, so a benchmark or an allocation check measures the game's
/// own frame, not a recorder's bookkeeping.
/// </summary>
public sealed class CountingRenderer : IRenderer
{
    /// <summary>Triangles of the last (or current) frame.</summary>
    public int Triangles { get; private set; }
    /// <summary>Texts of the last (or current) frame, outline copies included.</summary>
    public int Texts { get; private set; }

    public void Begin(int width, int height, Color clear) => Triangles = Texts = 0;
    public void DrawTriangles(ReadOnlySpan<Vertex> vertices) => Triangles += vertices.Length / 3;
    public void DrawText(in TextDraw text) => Texts++;
    public void End() { }
}
