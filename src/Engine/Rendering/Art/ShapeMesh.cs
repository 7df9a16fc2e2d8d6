namespace Hedgefire.Engine;

/// <summary>
/// A shape tessellated once in its own space (its rotation and shadow offset included, the tint left out):
/// three layers of triangles (shadow, outline, fill) that a draw only has to move onto the screen. The outline
/// layer starts with its inside, which an opaque draw leaves out because the fill covers it.
/// </summary>
internal sealed class ShapeMesh
{
    public ShapeMesh(Vertex[] vertices, int shadowEnd, int coverEnd, int outlineEnd, Rect bounds)
    {
        Vertices = vertices;
        ShadowEnd = shadowEnd;
        CoverEnd = coverEnd;
        OutlineEnd = outlineEnd;
        Bounds = bounds;
    }

    /// <summary>Every layer's corners, one after another, in the shape's local units.</summary>
    public Vertex[] Vertices { get; }
    public int ShadowEnd { get; }
    public int CoverEnd { get; }
    public int OutlineEnd { get; }
    /// <summary>The local box all three layers cover.</summary>
    public Rect Bounds { get; }
}
