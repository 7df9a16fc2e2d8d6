using Raylib_cs;

namespace Hedgefire.Desktop.Rendering;

/// <summary>
/// Lets a one-channel texture be sampled as white with that channel as its alpha, so the font's atlas keeps one byte a
/// pixel instead of two. The window library has no call for a texture's swizzle; where the system's GL library cannot
/// be reached for it, the atlas stays two-channel.
/// </summary>
internal static unsafe class TextureSwizzle
{
    private const uint Texture2D = 0x0DE1, SwizzleR = 0x8E42, SwizzleG = 0x8E43, SwizzleB = 0x8E44, SwizzleA = 0x8E45;
    private const int One = 1, Red = 0x1903;

    public static bool Available => SystemGl.TexParameteri != null;

    /// <summary>Samples the texture's red channel as alpha under white; needs the window's GL context current.</summary>
    public static void WhiteWithAlphaFromRed(uint textureId)
    {
        var set = SystemGl.TexParameteri;
        if (set == null) return;
        Rlgl.EnableTexture(textureId);
        set(Texture2D, SwizzleR, One);
        set(Texture2D, SwizzleG, One);
        set(Texture2D, SwizzleB, One);
        set(Texture2D, SwizzleA, Red);
        Rlgl.DisableTexture();
    }

    /// <summary>
    /// A white-and-alpha image (two bytes a pixel, mipmaps included) as its alpha alone, one byte a pixel; the
    /// two-channel image is released. The atlas's colour is white throughout, so nothing else is lost.
    /// </summary>
    public static Image AlphaOnly(Image grayAlpha)
    {
        int bytes = 0;
        for (int level = 0, w = grayAlpha.Width, h = grayAlpha.Height; level < Math.Max(1, grayAlpha.Mipmaps); level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            bytes += w * h;
        var alpha = (byte*)Raylib.MemAlloc((uint)bytes);
        var source = (byte*)grayAlpha.Data;
        for (int i = 0; i < bytes; i++) alpha[i] = source[2 * i + 1];
        var result = new Image { Data = alpha, Width = grayAlpha.Width, Height = grayAlpha.Height, Mipmaps = grayAlpha.Mipmaps, Format = PixelFormat.UncompressedGrayscale };
        Raylib.UnloadImage(grayAlpha);
        return result;
    }
}
