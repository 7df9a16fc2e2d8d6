using Hedgefire.Desktop.Rendering;
using Hedgefire.Desktop;
using Raylib_cs;

namespace Hedgefire.Desktop.Tests.Drawing;

public class TextureSwizzleTests
{
    /// <summary>The font's atlas keeps only its alpha, level by level, so the smaller copies still line up.</summary>
    [Fact]
    public unsafe void A_white_and_alpha_image_keeps_its_alpha_through_every_mipmap()
    {
        // 4x2 with two levels (4x2 then 2x1): ten pixels, two bytes each, white with alpha 0..9.
        const int pixels = 4 * 2 + 2 * 1;
        var data = (byte*)Raylib.MemAlloc(2 * pixels);
        for (int i = 0; i < pixels; i++) { data[2 * i] = 255; data[2 * i + 1] = (byte)(i * 10); }
        var image = new Image { Data = data, Width = 4, Height = 2, Mipmaps = 2, Format = PixelFormat.UncompressedGrayAlpha };

        var alpha = TextureSwizzle.AlphaOnly(image);
        try
        {
            Assert.Equal(PixelFormat.UncompressedGrayscale, alpha.Format);
            Assert.Equal((4, 2, 2), (alpha.Width, alpha.Height, alpha.Mipmaps));
            var bytes = new ReadOnlySpan<byte>(alpha.Data, pixels).ToArray();
            Assert.Equal(Enumerable.Range(0, pixels).Select(i => (byte)(i * 10)), bytes);
        }
        finally { Raylib.UnloadImage(alpha); }
    }
}
