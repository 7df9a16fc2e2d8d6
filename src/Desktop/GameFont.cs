using Hedgefire.Engine;
using Raylib_cs;

namespace Hedgefire.Desktop;

/// <summary>
/// The bundled TTF, rasterised once at a large size with mipmaps, so one atlas serves small labels and big
/// titles alike. Until the window exists (and after a failed load) it measures with an estimate.
/// </summary>
public sealed class GameFont : IDisposable
{
    /// <summary>Glyph size in the atlas; text is scaled from this.</summary>
    public const int BaseSize = 96;
    /// <summary>Extra pixels between letters, per pixel of text size.</summary>
    public const float SpacingPerPixel = 0f;

    private static readonly ApproximateTextMeasurer Estimate = new();
    private Font font;
    private bool loaded, owned;

    public static string DefaultPath => System.IO.Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans-Bold.ttf");

    public bool IsLoaded => loaded;
    public Font Font => font;

    /// <summary>Loads the font; needs an open window. On failure falls back to the library's built-in font and logs why.</summary>
    public void Load(string path, ILog log)
    {
        if (!File.Exists(path))
        {
            log.Error($"font {path} is missing; using the built-in font");
            UseBuiltIn();
            return;
        }
        var codepoints = Codepoints();
        font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == 0)
        {
            log.Error($"font {path} could not be loaded; using the built-in font");
            UseBuiltIn();
            return;
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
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
