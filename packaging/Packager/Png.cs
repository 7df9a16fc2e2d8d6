/*
 * Converts between raw RGBA pixels and PNG files. Encode compresses the rows and wraps them in
 * checksummed chunks. Decode goes the other way for the screenshots that Pictures.Compare reads:
 * it checks the header through Size, joins the compressed chunks, inflates them and undoes each
 * row's filter. It handles all five filter types, although Encode writes only type 0, because the
 * screenshots come from another encoder. The one piece of shared state is the checksum table,
 * filled when the type is initialised and only read afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Hedgefire.Packaging;

/// <summary>Writes RGBA pixels as a PNG file: one IDAT, no filtering, which every reader takes.</summary>
internal static class Png
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>
    /// Expects at least width * height * 4 bytes, row after row without padding.
    /// </summary>
    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        using var raw = new MemoryStream();
        // The compressor must be closed before raw is read, since closing writes the last block
        // and the zlib checksum.
        using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
            for (int y = 0; y < height; y++)
            {
                z.WriteByte(0); // no filter on this row
                z.Write(rgba, y * width * 4, width * 4);
            }
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay zero: standard compression, standard filtering, no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>The width and height a PNG says it has; null when the bytes are not a PNG.</summary>
    public static (int Width, int Height)? Size(ReadOnlySpan<byte> png)
    {
        // 24 bytes cover the signature (8), the chunk's length and type (4 + 4), and width and
        // height (4 + 4).
        if (png.Length < 24 || png[0] != 0x89 || png[1] != (byte)'P' || png[12] != (byte)'I' || png[13] != (byte)'H') return null;
        return (BinaryPrimitives.ReadInt32BigEndian(png[16..]), BinaryPrimitives.ReadInt32BigEndian(png[20..]));
    }

    /// <summary>Reads an 8-bit RGB or RGBA PNG (what the game's screenshots are) into RGBA pixels.</summary>
    public static (byte[] Rgba, int Width, int Height) Decode(byte[] png)
    {
        if (Size(png) is not { } size) throw new InvalidDataException("not a PNG file");
        var (width, height) = size;
        int depth = png[24], colour = png[25], interlace = png[28];
        // Zero marks a colour type that is refused just below.
        int channels = colour switch { 2 => 3, 6 => 4, _ => 0 };
        if (depth != 8 || channels == 0 || interlace != 0)
            throw new InvalidDataException($"only 8-bit RGB and RGBA pictures are read (this one: depth {depth}, colour type {colour}, interlace {interlace})");
        using var data = new MemoryStream();
        // Starts after the signature. A chunk takes 12 bytes besides its data (length, type,
        // checksum), so a 13-byte IHDR at 8 puts the next chunk at 8 + 12 + 13 = 33. The data of
        // all IDAT chunks is joined before inflating because together they form one zlib stream.
        for (int at = 8; at + 8 <= png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (png[at + 4] == 'I' && png[at + 5] == 'D' && png[at + 6] == 'A' && png[at + 7] == 'T') data.Write(png, at + 8, length);
            at += 12 + length;
        }
        data.Position = 0;
        int stride = width * channels;
        // Each row is preceded by its filter byte: an RGB picture 2 pixels wide has a stride of 6
        // and uses 7 bytes per row. If the data runs out early, ReadExactly throws.
        var rows = new byte[(stride + 1) * height];
        using (var z = new ZLibStream(data, CompressionMode.Decompress)) z.ReadExactly(rows);
        var pixels = new byte[width * height * 4];
        // Starts as zeros, which is what the format prescribes as the row above the first. The two
        // buffers swap after each row.
        var previous = new byte[stride];
        var current = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int filter = rows[y * (stride + 1)];
            rows.AsSpan(y * (stride + 1) + 1, stride).CopyTo(current);
            for (int i = 0; i < stride; i++)
            {
                // Left and corner lie one whole pixel back, not one byte, and count as 0 for the
                // first pixel. Left is read from bytes already restored, so the loop must run
                // forwards.
                int left = i >= channels ? current[i - channels] : 0, up = previous[i], corner = i >= channels ? previous[i - channels] : 0;
                // The sum wraps at 256, as the filters require: 200 + 100 gives 44.
                current[i] += (byte)(filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, corner),
                    _ => throw new InvalidDataException($"row {y} has the unknown filter {filter}"),
                });
            }
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                pixels[o] = current[x * channels];
                pixels[o + 1] = current[x * channels + 1];
                pixels[o + 2] = current[x * channels + 2];
                pixels[o + 3] = channels == 4 ? current[x * channels + 3] : (byte)255;
            }
            (previous, current) = (current, previous);
        }
        return (pixels, width, height);
    }

    /// <summary>
    /// Picks whichever neighbour is closest to a + b - c. For 10, 20, 12 the estimate is 18, the
    /// distances are 8, 2 and 6, and the result is 20. Ties must go to a, then b, or the decoded
    /// bytes drift from the encoder's.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The length counts the data alone, but the checksum covers type and data, hence the joined
    /// array. The type must be four ASCII characters.
    /// </summary>
    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typed = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) typed[i] = (byte)type[i];
        data.CopyTo(typed, 4);
        output.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        output.Write(word);
    }

    private static uint Crc(byte[] bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (var b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFF;
    }

    /// <summary>
    /// Holds the CRC-32 remainder of each byte value, so Crc can advance a byte at a time. For 128,
    /// seven shifts leave 1 and the eighth step yields 0xEDB88320.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
