using Hedgefire.Engine;
using Raylib_cs;

namespace Hedgefire.Desktop.Rendering;

/// <summary>
/// The bundled TTF, rasterised once at a large size with mipmaps, so one atlas serves small labels and big
/// titles alike. Until the window exists (and after a failed load) it measures with an estimate.
/// </summary>
public sealed class GameFont : IDisposable
{
    /// <summary>
    /// Glyph size in the atlas; text is scaled from this. The default window sets text up to about 85 pixels, a
    /// stretch of 1.2 that still reads sharp, and at 72 every glyph fits an atlas half the size 96 needed: about
    /// 4 MiB less in the driver.
    /// </summary>
    public const int BaseSize = 72;
    /// <summary>Extra pixels between letters, per pixel of text size.</summary>
    public const float SpacingPerPixel = 0f;

    private static readonly ApproximateTextMeasurer Estimate = new();
    private Font font;
    private bool loaded, owned;

    public static string DefaultPath => System.IO.Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans-Bold.ttf");

    public bool IsLoaded => loaded;
    public Font Font => font;

    private PreparedAtlas? prepared;

    /// <summary>The glyphs rasterised and packed into an atlas image, ready for the GPU once a window exists.</summary>
    private sealed unsafe class PreparedAtlas
    {
        public GlyphInfo* Glyphs;
        public Rectangle* Recs;
        public int Count;
        public Raylib_cs.Image Atlas;
    }

    /// <summary>
    /// Rasterises the glyphs without a window (the costly half of loading), so it can run beside the window's
    /// creation; <see cref="Load"/> then only hands the atlas to the GPU. A missing or unreadable file is left for Load to report.
    /// </summary>
    public unsafe void Prepare(string path)
    {
        if (!File.Exists(path)) return;
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        var codepoints = Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        if (glyphs is null) return;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        // The atlas holds every glyph; their own images are only needed to build it.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        // The smaller copies too, here rather than by the GPU driver on the main thread.
        Raylib.ImageMipmaps(&atlas);
        prepared = new PreparedAtlas { Glyphs = glyphs, Recs = recs, Count = codepoints.Length, Atlas = atlas };
    }

    // The library's own padding around each glyph of a TTF atlas.
    private const int Padding = 4;

    /// <summary>Loads the font (from <see cref="Prepare"/>'s atlas when there is one); needs an open window. On failure falls back to the library's built-in font and logs why.</summary>
    public unsafe void Load(string path, ILog log)
    {
        if (prepared is { } p && p.Atlas.Width > 0)
        {
            prepared = null;
            var atlas = p.Atlas;
            // One byte a pixel where the GL lets alpha come from the red channel: about 1.4 MiB less in the driver.
            bool alphaOnly = TextureSwizzle.Available && atlas.Format == PixelFormat.UncompressedGrayAlpha;
            if (alphaOnly) atlas = TextureSwizzle.AlphaOnly(atlas);
            var texture = Raylib.LoadTextureFromImage(atlas);
            if (alphaOnly) TextureSwizzle.WhiteWithAlphaFromRed(texture.Id);
            font = new Font
            {
                BaseSize = BaseSize, GlyphCount = p.Count, GlyphPadding = Padding,
                Texture = texture, Recs = p.Recs, Glyphs = p.Glyphs,
            };
            Raylib.UnloadImage(atlas);
        }
        else
        {
            if (!File.Exists(path))
            {
                log.Error($"font {path} is missing; using the built-in font");
                UseBuiltIn();
                return;
            }
            var codepoints = Codepoints();
            font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        }
        if (!Raylib.IsFontValid(font) || font.Texture.Id == 0)
        {
            log.Error($"font {path} could not be loaded; using the built-in font");
            UseBuiltIn();
            return;
        }
        if (font.Texture.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        loaded = owned = true;
    }

    private void UseBuiltIn()
    {
        font = Raylib.GetFontDefault();
        loaded = true;
        owned = false;
    }

    public Vector2 Measure(string text, float sizePx)
    {
        if (!loaded || string.IsNullOrEmpty(text)) return Estimate.Measure(text ?? "", sizePx);
        return Raylib.MeasureTextEx(font, text, sizePx, sizePx * SpacingPerPixel);
    }

    /// <summary>Printable ASCII, Latin-1 and the few symbols game text uses (dashes, quotes, arrows, stars, hearts).</summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193,
            0x2605, 0x2606, 0x2665, 0x2713, 0x2714, 0x2716, 0x221E, 0x25B6, 0x25C0, 0x266A]);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(font);
        loaded = owned = false;
    }
}
