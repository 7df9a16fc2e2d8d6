using Hedgefire.Desktop.Windowing;
using Hedgefire.Desktop;

namespace Hedgefire.Desktop.Tests.Window;

public class WindowLetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]       // exactly 9:16: no bars
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]  // wide: bars left and right
    [InlineData(800, 960, 130, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]    // tall: bars above and below
    [InlineData(541, 960, 0, 0, 540, 960)]       // one spare pixel column stays a bar, not a stretch
    [InlineData(0, 0, 0, 0, 1, 1)]               // a minimised window still gives a usable view
    public void The_view_keeps_nine_by_sixteen_and_is_centred(int w, int h, int x, int y, int vw, int vh)
    {
        var view = WindowLetterbox.Fit(w, h);
        Assert.Equal(new LetterboxView(x, y, vw, vh), view);
        if (w > 0) Assert.True(view.Width <= w && view.Height <= h);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(500, 1400)]
    [InlineData(333, 777)]
    public void Window_and_view_points_map_both_ways(int w, int h)
    {
        var view = WindowLetterbox.Fit(w, h);
        foreach (var p in new[] { Vector2.Zero, new Vector2(view.Width - 1, view.Height - 1), new Vector2(view.Width / 2f, 17.5f) })
        {
            var window = WindowLetterbox.ViewToWindow(p, view);
            Assert.True(view.Contains(window));
            Assert.Equal(p, WindowLetterbox.WindowToView(window, view));
        }
        // The window's top-left corner lies in the bar (or on the view's corner when there is none).
        var corner = WindowLetterbox.WindowToView(Vector2.Zero, view);
        Assert.Equal(new Vector2(-view.X, -view.Y), corner);
    }

    [Fact]
    public void The_middle_of_a_wide_window_is_the_middle_of_the_view()
    {
        var view = WindowLetterbox.Fit(1920, 1080);
        Assert.Equal(new Vector2(304, 540), WindowLetterbox.WindowToView(new Vector2(960, 540), view));
        Assert.False(view.Contains(new Vector2(100, 540)));
    }
}
