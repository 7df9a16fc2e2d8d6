using Raylib_cs;

namespace Hedgefire.Desktop.Tests.Window;

/// <summary>A PNG read back for checks (the image loader needs no window).</summary>
public sealed class ScreenshotImage
{
    private ScreenshotImage(int width, int height, Raylib_cs.Color[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public Raylib_cs.Color[] Pixels { get; }

    public static ScreenshotImage Load(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} is not an image");
            var pixels = new Raylib_cs.Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                    pixels[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
            return new ScreenshotImage(image.Width, image.Height, pixels);
        }
        finally { Raylib.UnloadImage(image); }
    }

    public Raylib_cs.Color At(int x, int y) => Pixels[y * Width + x];

    /// <summary>How many pixels of the rectangle from (x0, y0) up to (x1, y1) are of a kind.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<Raylib_cs.Color, bool> kind)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (kind(At(x, y))) n++;
        return n;
    }

    /// <summary>Colours that differ, counted on a 32-level grid per channel so anti-aliasing noise does not count.</summary>
    public int DistinctColours() => Pixels.Select(p => (p.R >> 3, p.G >> 3, p.B >> 3)).Distinct().Count();

    /// <summary>The spread of brightness over the picture (0..255); a flat fill gives 0.</summary>
    public double LumaDeviation()
    {
        var luma = Pixels.Select(p => 0.299 * p.R + 0.587 * p.G + 0.114 * p.B).ToArray();
        double mean = luma.Average();
        return Math.Sqrt(luma.Average(l => (l - mean) * (l - mean)));
    }
}
