using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.UI;

/// <summary>A headless host with one canvas, and helpers that speak canvas units (y up).</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 540, int height = 960)
    {
        Host = new HeadlessHost(new HeadlessOptions { Width = width, Height = height });
        Canvas = Ui.CreateCanvas(World, "Canvas");
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public Canvas Canvas { get; }

    public Vector2 ToScreen(Vector2 canvasPoint) => Canvas.CanvasToScreen(canvasPoint);
    public Vector2 ToScreen(float x, float y) => ToScreen(new Vector2(x, y));

    public void Tap(float x, float y) => Host.Tap(ToScreen(x, y));
    public void Press(float x, float y) => Host.Press(ToScreen(x, y));
    public void Move(float x, float y) => Host.Move(ToScreen(x, y));

    /// <summary>The shape draws an object made last frame (texts left out).</summary>
    public List<DrawRecord> Shapes(string owner) => Host.Renderer.LastFrame.Where(d => d.Owner == owner && !d.IsText).ToList();
    public List<DrawRecord> Texts(string owner) => Host.Renderer.LastFrame.Where(d => d.Owner == owner && d.IsText).ToList();

    /// <summary>A button of a size at an anchored position from the canvas centre, counting its clicks.</summary>
    public (Button Button, Func<int> Clicks) Button(string name, float x, float y, float w = 200, float h = 100, Component? parent = null)
    {
        int clicks = 0;
        var b = Ui.CreateButton(parent ?? Canvas, name, "", new Vector2(w, h), () => clicks++, position: new Vector2(x, y));
        return (b, () => clicks);
    }

    /// <summary>The canvas centre, where widgets at anchored position zero sit.</summary>
    public Vector2 Centre => Canvas.Size / 2;
}

internal static class RectAssert
{
    public static void Equal(Rect expected, Rect actual, int precision = 2)
    {
        Assert.Equal(expected.X, actual.X, precision);
        Assert.Equal(expected.Y, actual.Y, precision);
        Assert.Equal(expected.Width, actual.Width, precision);
        Assert.Equal(expected.Height, actual.Height, precision);
    }
}
