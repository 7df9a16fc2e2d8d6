namespace Hedgefire.Engine;

/// <summary>
/// Collects one layer of a shape (its shadow, outline or fill) as triangles in screen space and hands them
/// to the renderer in one call, so a shape costs a few draw calls however many triangles it has.
/// </summary>
internal sealed class ShapeMesh
{
    [ThreadStatic] private static ShapeMesh? shared;

    private Vertex[] buffer = new Vertex[512];
    private int count;
    private Matrix3x2 matrix;
    private Color tint;

    /// <summary>One per thread: worlds on different test threads never share it, and one world draws on one thread.</summary>
    public static ShapeMesh Shared => shared ??= new ShapeMesh();

    public void Begin(Matrix3x2 localToScreen, Color tint)
    {
        count = 0;
        matrix = localToScreen;
        this.tint = tint;
    }

    public void Triangle(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc)
    {
        if (count + 3 > buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
        buffer[count++] = new Vertex(Vector2.Transform(a, matrix), ca * tint);
        buffer[count++] = new Vertex(Vector2.Transform(b, matrix), cb * tint);
        buffer[count++] = new Vertex(Vector2.Transform(c, matrix), cc * tint);
    }

    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Triangle(a, color, b, color, c, color);
        Triangle(a, color, c, color, d, color);
    }

    public void Submit(IRenderer renderer)
    {
        if (count >= 3) renderer.DrawTriangles(buffer.AsSpan(0, count));
        count = 0;
    }
}
