using Hedgefire.Desktop.Windowing;
using Raylib_cs;

namespace Hedgefire.Desktop.Rendering;

/// <summary>Saves what the window shows of the game view as a PNG file.</summary>
public static class ScreenCapture
{
    /// <summary>Saves the game view (not the bars) as a PNG; called after drawing and before the buffers swap.</summary>
    public static unsafe void SavePng(LetterboxView view, string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // On scaled (high-density) screens the framebuffer has more pixels than the window has points.
            float sx = image.Width / (float)Math.Max(1, Raylib.GetScreenWidth()), sy = image.Height / (float)Math.Max(1, Raylib.GetScreenHeight());
            Raylib.ImageCrop(ref image, new Rectangle(view.X * sx, view.Y * sy, view.Width * sx, view.Height * sy));
            if (image.Width != view.Width || image.Height != view.Height) Raylib.ImageResize(ref image, view.Width, view.Height);

            int size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png is null || size <= 0) throw new DesktopException("the screenshot could not be encoded as PNG");
            try
            {
                // Only into a folder that exists: a screenshot never makes folders of its own.
                using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
                file.Write(new ReadOnlySpan<byte>(png, size));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new DesktopException($"cannot write the screenshot {path}: {e.Message}", e);
            }
            finally { Raylib.MemFree(png); }
        }
        finally { Raylib.UnloadImage(image); }
    }
}
