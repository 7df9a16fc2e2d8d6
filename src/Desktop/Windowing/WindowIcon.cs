using Raylib_cs;

namespace Hedgefire.Desktop.Windowing;

/// <summary>Hands the game's icon to the window, and writes it as a PNG for a desktop entry.</summary>
public static class WindowIcon
{
    /// <summary>The window's icon size: large enough for task bars and switchers, which scale it down.</summary>
    public const int WindowSize = 128;

    /// <summary>The window's icon as RGBA bytes: drawn off the main thread while the window opens.</summary>
    public static byte[] Draw() => AppIcon.Pixels(WindowSize);

    /// <summary>Sets the icon of the open window from <see cref="Draw"/>'s pixels; the window system keeps its own copy.</summary>
    public static unsafe void Apply(byte[] pixels)
    {
        fixed (byte* data = pixels)
            Raylib.SetWindowIcon(ImageOf(data, WindowSize));
    }

    /// <summary>Writes the icon at <paramref name="size"/> pixels as a PNG file; false when it could not be written.</summary>
    public static unsafe bool Export(string path, int size = AppIcon.FileSize)
    {
        var pixels = AppIcon.Pixels(size);
        fixed (byte* data = pixels)
            return Raylib.ExportImage(ImageOf(data, size), path);
    }

    private static unsafe Image ImageOf(byte* data, int size) => new()
    {
        Data = data,
        Width = size,
        Height = size,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
