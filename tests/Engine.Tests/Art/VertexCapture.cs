using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Art;

/// <summary>Keeps every vertex of every draw call, for checks the recording renderer's bounds cannot make.</summary>
public sealed class VertexCapture : IRenderer
{
    public List<Vertex[]> Calls { get; } = [];
    public IEnumerable<Vertex> All => Calls.SelectMany(c => c);
    /// <summary>Asks for shapes with feathered rims, as the window's renderer does.</summary>
    public bool FeatherEdges { get; init; }

    public void Begin(int width, int height, Color clear) => Calls.Clear();
    public void DrawTriangles(ReadOnlySpan<Vertex> vertices) => Calls.Add(vertices.ToArray());
    public void DrawText(in TextDraw text) { }
    public void End() { }

    /// <summary>A context drawing local units at 100 px each, y up, so sizes read straight off.</summary>
    public DrawContext Context() => new(this, new ApproximateTextMeasurer()) { Matrix = Matrix3x2.CreateScale(100f) };

    public static Rect Bounds(IEnumerable<Vertex> vertices)
    {
        var pts = vertices.Select(v => v.Position).ToList();
        var min = pts.Aggregate(Vector2.Min);
        var max = pts.Aggregate(Vector2.Max);
        return Rect.FromPoints(min, max);
    }

    /// <summary>Total area of the triangles (overlaps counted twice).</summary>
    public static float Area(Vertex[] call)
    {
        float sum = 0;
        for (int i = 0; i + 2 < call.Length; i += 3)
        {
            var a = call[i].Position; var b = call[i + 1].Position; var c = call[i + 2].Position;
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return sum;
    }
}
