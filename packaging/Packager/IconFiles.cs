using Hedgefire.Desktop.Windowing;
using System.Buffers.Binary;
using Hedgefire.Desktop;

namespace Hedgefire.Packaging;

/// <summary>The game's icon in each system's file format, every size drawn afresh rather than scaled.</summary>
internal static class IconFiles
{
    /// <summary>The sizes of the desktop's icon theme (hicolor) that the Debian package fills.</summary>
    public static readonly int[] HicolorSizes = [16, 24, 32, 48, 64, 128, 256, 512];
    /// <summary>The sizes in the Windows icon: the shell picks among them for lists, tiles and the task bar.</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 256];

    /// <summary>The macOS icon's entries: the type of each and its size in pixels (up to 512: drawing 1024 took most of the packaging tests' time, and only Retina's largest views would use it).</summary>
    public static readonly (string Type, int Size)[] MacEntries =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512)];

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, Lazy<byte[]>> Drawn = new();

    /// <summary>The icon as a PNG of <paramref name="size"/> pixels a side; each size is drawn once (the large ones take a second).</summary>
    public static byte[] PngOf(int size) => Drawn.GetOrAdd(size, s => new Lazy<byte[]>(() => Png.Encode(AppIcon.Pixels(s), s, s))).Value;

    /// <summary>A .ico holding each size as a PNG, as Windows has read them since Vista.</summary>
    public static byte[] Ico()
    {
        var images = WindowsSizes.Select(PngOf).ToArray();
        using var ico = new MemoryStream();
        var head = new byte[6 + 16 * images.Length];
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(4), (ushort)images.Length);
        int offset = head.Length;
        for (int i = 0; i < images.Length; i++)
        {
            var entry = head.AsSpan(6 + 16 * i);
            int size = WindowsSizes[i];
            entry[0] = (byte)(size >= 256 ? 0 : size); // 0 stands for 256
            entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);  // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], images[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            offset += images[i].Length;
        }
        ico.Write(head);
        foreach (var image in images) ico.Write(image);
        return ico.ToArray();
    }

    /// <summary>A .icns of PNG entries.</summary>
    public static byte[] Icns()
    {
        var entries = MacEntries.Select(e => (e.Type, Png: PngOf(e.Size))).ToArray();
        int total = 8 + entries.Sum(e => 8 + e.Png.Length);
        var icns = new byte[total];
        "icns"u8.CopyTo(icns);
        BinaryPrimitives.WriteInt32BigEndian(icns.AsSpan(4), total);
        int at = 8;
        foreach (var (type, png) in entries)
        {
            for (int i = 0; i < 4; i++) icns[at + i] = (byte)type[i];
            BinaryPrimitives.WriteInt32BigEndian(icns.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(icns, at + 8);
            at += 8 + png.Length;
        }
        return icns;
    }
}
