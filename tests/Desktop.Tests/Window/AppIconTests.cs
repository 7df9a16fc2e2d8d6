/*
 * Compares the icon drawn in code by AppIcon with what it should look like and with the picture
 * file kept in the packaging folder. At samples a pixel by its relative position, so the
 * appearance test does not rest on exact coordinates. The picture test needs the repository around
 * the test binaries, because Packaging searches upwards for it.
 */
using Hedgefire.Desktop.Windowing;
using Hedgefire.Desktop;
using Raylib_cs;

namespace Hedgefire.Desktop.Tests.Window;

/// <summary>The game's icon: what the window gets and what the desktop entry ships.</summary>
public class AppIconTests
{
    private static string Packaging(string file)
    {
        // Climbs from the test binaries until a folder holds Hedgefire.slnx, so the depth of the
        // build output does not matter. Parent is null at the top of the drive, which ends the
        // loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Hedgefire.slnx"))) return Path.Combine(dir.FullName, "packaging", file);
        throw new InvalidOperationException("the repository root was not found");
    }

    private static (byte R, byte G, byte B, byte A) At(byte[] rgba, int size, float x, float y)
    {
        // Four bytes per pixel, row by row. At size 64, (0.5, 0.88) is column 32, row 56, so i =
        // (56 * 64 + 32) * 4 = 14464. Both fractions must stay below 1, or the index runs into the
        // next row or past the end.
        int i = ((int)(y * size) * size + (int)(x * size)) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    [Fact]
    public void The_icon_is_a_gold_crown_on_a_blue_tile_with_clear_corners()
    {
        const int size = 64;
        var px = AppIcon.Pixels(size);
        Assert.Equal(0, At(px, size, 0.01f, 0.01f).A);
        var tile = At(px, size, 0.5f, 0.88f);
        Assert.True(tile.A == 255 && tile.B > tile.R + 80, $"the tile below the crown is {tile}");
        var gold = At(px, size, 0.5f, 0.45f);
        Assert.True(gold.A == 255 && gold.R > 200 && gold.G > 150 && gold.B < 120, $"the crown's middle is {gold}");
    }

    [Fact]
    public void The_shipped_picture_is_the_icon_the_window_gets()
    {
        var shipped = Raylib.LoadImage(Packaging("hedgefire.png"));
        try
        {
            Assert.Equal(AppIcon.FileSize, shipped.Width);
            Assert.Equal(AppIcon.FileSize, shipped.Height);
            var expected = AppIcon.Pixels(AppIcon.FileSize);
            int off = 0;
            for (int y = 0; y < AppIcon.FileSize; y += 4)
                for (int x = 0; x < AppIcon.FileSize; x += 4)
                {
                    var c = Raylib.GetImageColor(shipped, x, y);
                    int i = (y * AppIcon.FileSize + x) * 4;
                    // The four channel differences are added up and a total of 8 is tolerated: 2
                    // in each channel passes, 9 in one does not.
                    if (Math.Abs(c.R - expected[i]) + Math.Abs(c.G - expected[i + 1]) + Math.Abs(c.B - expected[i + 2]) + Math.Abs(c.A - expected[i + 3]) > 8) off++;
                }
            Assert.True(off == 0, $"{off} sampled pixels of packaging/hedgefire.png differ from the icon the game draws");
        }
        finally
        {
            // The image lives in native memory that the garbage collector does not free, and a
            // failed assertion throws, so the release sits in finally.
            Raylib.UnloadImage(shipped);
        }
    }
}
