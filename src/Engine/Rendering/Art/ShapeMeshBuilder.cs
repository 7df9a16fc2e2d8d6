namespace Hedgefire.Engine;

/// <summary>Collects a shape's triangles in local space, layer by layer, for a <see cref="ShapeMesh"/> or one direct draw.</summary>
internal sealed class ShapeMeshBuilder : ITriangleSink
{
    [ThreadStatic] private static ShapeMeshBuilder? shared;

    private Vertex[] buffer = new Vertex[512];
    private Matrix3x2 matrix;

    /// <summary>One per thread: worlds on different test threads never share it, and one world draws on one thread.</summary>
    public static ShapeMeshBuilder Shared => shared ??= new ShapeMeshBuilder();

    public int Count { get; private set; }
    public int ShadowEnd { get; private set; }
    /// <summary>The end of the outline's inside, which the fill hides whenever it is drawn opaque.</summary>
    public int CoverEnd { get; private set; }
    public int OutlineEnd { get; private set; }
    public ReadOnlySpan<Vertex> Vertices => buffer.AsSpan(0, Count);

    public void Clear() => Count = ShadowEnd = CoverEnd = OutlineEnd = 0;

    /// <summary>Where the next triangles' points go within the shape's space (its rotation, a shadow's offset).</summary>
    public void SetMatrix(Matrix3x2 m) => matrix = m;

    public void EndShadow() => ShadowEnd = CoverEnd = OutlineEnd = Count;
    public void EndCover() => CoverEnd = OutlineEnd = Count;
    public void EndOutline() => OutlineEnd = Count;

    public void Triangle(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc)
    {
        if (Count + 3 > buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
        buffer[Count++] = new Vertex(Vector2.Transform(a, matrix), ca);
        buffer[Count++] = new Vertex(Vector2.Transform(b, matrix), cb);
        buffer[Count++] = new Vertex(Vector2.Transform(c, matrix), cc);
    }

    /// <summary>A lasting copy of what was collected.</summary>
    public ShapeMesh ToMesh()
    {
        var vertices = buffer.AsSpan(0, Count).ToArray();
        return new ShapeMesh(vertices, ShadowEnd, CoverEnd, OutlineEnd, BoundsOf(vertices));
    }

    public static Rect BoundsOf(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.Length == 0) return default;
        var lo = vertices[0].Position; var hi = lo;
        foreach (ref readonly var v in vertices) { lo = Vector2.Min(lo, v.Position); hi = Vector2.Max(hi, v.Position); }
        return Rect.FromPoints(lo, hi);
    }
}
