namespace Hedgefire.Engine;

/// <summary>One thing that would have been drawn: triangles or a text, with its owner and screen bounds.</summary>
public sealed record DrawRecord(string Owner, bool IsText, string Text, Rect Bounds, Color Color, int Triangles);

/// <summary>Draws nothing and keeps the last frame's draws, for tests and the headless host.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawRecord> current = [];
    private string owner = "";
    private readonly ITextMeasurer measurer;

    public RecordingRenderer(ITextMeasurer? measurer = null) => this.measurer = measurer ?? new ApproximateTextMeasurer();

    /// <summary>The draws of the last completed frame, in drawing order.</summary>
    public IReadOnlyList<DrawRecord> LastFrame { get; private set; } = [];
    public Color ClearColor { get; private set; }
    public int Frames { get; private set; }

    public void Begin(int width, int height, Color clear) { current.Clear(); ClearColor = clear; }
    public void SetOwner(GameObject? go) => owner = go?.Name ?? "";

    public void DrawTriangles(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.Length < 3) return;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var v in vertices)
        {
            x0 = MathF.Min(x0, v.Position.X); y0 = MathF.Min(y0, v.Position.Y);
            x1 = MathF.Max(x1, v.Position.X); y1 = MathF.Max(y1, v.Position.Y);
        }
        current.Add(new DrawRecord(owner, false, "", new Rect(x0, y0, x1 - x0, y1 - y0), vertices[0].Color, vertices.Length / 3));
    }

    public void DrawText(in TextDraw t)
    {
        if (t.IsOutline) return;
        var size = measurer.Measure(t.Text, t.SizePx);
        var topLeft = t.Position - t.Origin;
        current.Add(new DrawRecord(owner, true, t.Text, new Rect(topLeft.X, topLeft.Y, size.X, size.Y), t.Color, 0));
    }

    public void End()
    {
        LastFrame = current.ToArray();
        Frames++;
    }

    /// <summary>Every text drawn last frame.</summary>
    public IEnumerable<string> Texts => LastFrame.Where(d => d.IsText).Select(d => d.Text);
}
