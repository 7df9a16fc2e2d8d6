/*
 * Saves small drawn screens as PNG files and has Pictures.Compare judge them against a reference
 * screen; a separate test shows that encoding and decoding lose nothing. The cases vary the shade
 * of the button's edge, its presence and place, and the picture's content and size, and only the
 * change of shade may still count as the same.
 */
namespace Hedgefire.Packaging.Tests;

/// <summary>The check that another system's build drew the same screen: shades may differ, the picture may not.</summary>
public sealed class PicturesTests : IDisposable
{
    private readonly Fixture fixture = new();
    private const int W = 54, H = 96;

    public void Dispose() => fixture.Dispose();

    /// <summary>A menu-like picture: a sky, with a green button whose edge is drawn at <paramref name="edgeShade"/>.</summary>
    private static byte[] Screen(bool button = true, byte edgeShade = 40, int buttonX = 10)
    {
        var rgba = new byte[W * H * 4];
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                // Four bytes a pixel, row by row: x = 10, y = 60 starts at (60 * 54 + 10) * 4 =
                // 13000.
                int i = (y * W + x) * 4;
                bool inside = button && x >= buttonX && x < buttonX + 30 && y >= 60 && y < 75;
                // The edge is the left column and top row only, 15 + 30 - 1 = 44 pixels, so
                // another edgeShade changes few pixels and leaves the shape alone.
                bool edge = inside && (x == buttonX || y == 60);
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = edge ? (edgeShade, (byte)120, edgeShade, (byte)255)
                    : inside ? ((byte)60, (byte)200, (byte)90, (byte)255) : ((byte)120, (byte)190, (byte)250, (byte)255);
            }
        return rgba;
    }

    private string Save(string name, byte[] rgba, int w = W, int h = H)
    {
        // The name alone decides the path, so two pictures compared in one test need different
        // names or the second overwrites the first.
        var path = Path.Combine(fixture.Root, name + ".png");
        File.WriteAllBytes(path, Png.Encode(rgba, w, h));
        return path;
    }

    [Fact]
    public void Pictures_survive_the_round_trip_through_a_png_file()
    {
        var rgba = Screen();
        var (back, w, h) = Png.Decode(File.ReadAllBytes(Save("a", rgba)));
        Assert.Equal((W, H), (w, h));
        Assert.Equal(rgba, back);
    }

    [Theory]
    [InlineData("the same screen", true)]
    [InlineData("edges smoothed apart", true)]
    [InlineData("the button missing", false)]
    [InlineData("the button moved", false)]
    [InlineData("a blank screen", false)]
    [InlineData("another size", false)]
    public void Only_the_same_screen_counts_as_the_same(string other, bool same)
    {
        var expected = Save("expected", Screen());
        var actual = other switch
        {
            "the same screen" => Save("actual", Screen()),
            "edges smoothed apart" => Save("actual", Screen(edgeShade: 90)),
            "the button missing" => Save("actual", Screen(button: false)),
            "the button moved" => Save("actual", Screen(buttonX: 20)),
            "a blank screen" => Save("actual", new byte[W * H * 4]),
            _ => Save("actual", new byte[W * 2 * H * 4], W * 2, H),
        };
        var (found, said) = Pictures.Compare(expected, actual);
        Assert.True(found == same, $"{other}: {said}");
    }
}
