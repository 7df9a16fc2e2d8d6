namespace Hedgefire.Engine;

/// <summary>
/// Draws a list of shapes in order in the object's local space: a flag, a chest or a cloud is a few shapes.
/// </summary>
public sealed class ShapeRenderer : Renderer2D
{
    public List<Shape> Shapes { get; } = [];

    public ShapeRenderer Add(Shape shape)
    {
        Shapes.Add(shape);
        return this;
    }

    public ShapeRenderer AddRange(IEnumerable<Shape> shapes)
    {
        Shapes.AddRange(shapes);
        return this;
    }

    public override void Draw(DrawContext ctx)
    {
        for (int i = 0; i < Shapes.Count; i++) Shapes[i].Draw(ctx);
    }
}
