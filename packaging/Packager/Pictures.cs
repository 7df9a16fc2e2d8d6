namespace Hedgefire.Packaging;

/// <summary>Compares two screenshots of one scene, as drawn by two builds of the game.</summary>
public static class Pictures
{
    /// <summary>Pictures are compared in squares of this side: two GL drivers smooth edges apart, which averages out.</summary>
    public const int Block = 10;
    /// <summary>A square counts as different when its mean colour is this far apart on some channel.</summary>
    public const int BlockTolerance = 16;
    /// <summary>At most this share of squares may differ: a missing button or a blank screen is far more.</summary>
    public const double MaxDifferentShare = 0.005;

    public static (bool Same, string Said) Compare(string expectedPath, string actualPath)
    {
        var expected = Png.Decode(File.ReadAllBytes(expectedPath));
        var actual = Png.Decode(File.ReadAllBytes(actualPath));
        if ((expected.Width, expected.Height) != (actual.Width, actual.Height))
            return (false, $"{actualPath} is {actual.Width}x{actual.Height}, {expectedPath} is {expected.Width}x{expected.Height}");
        var (different, blocks) = DifferentBlocks(expected.Rgba, actual.Rgba, expected.Width, expected.Height);
        double share = (double)different / blocks;
        bool same = share <= MaxDifferentShare;
        return (same, $"{different} of {blocks} squares of {Block}x{Block} pixels ({share:P2}) differ{(same ? "" : $", more than {MaxDifferentShare:P1}")}: "
            + $"{actualPath} {(same ? "shows" : "does not show")} what {expectedPath} shows");
    }

    public static (int Different, int Blocks) DifferentBlocks(byte[] a, byte[] b, int width, int height)
    {
        int different = 0, blocks = 0;
        Span<long> sum = stackalloc long[8];
        for (int by = 0; by < height; by += Block)
            for (int bx = 0; bx < width; bx += Block)
            {
                blocks++;
                sum.Clear();
                int n = 0;
                for (int y = by; y < Math.Min(by + Block, height); y++)
                    for (int x = bx; x < Math.Min(bx + Block, width); x++, n++)
                        for (int c = 0; c < 4; c++)
                        {
                            int i = (y * width + x) * 4 + c;
                            sum[c] += a[i];
                            sum[4 + c] += b[i];
                        }
                for (int c = 0; c < 4; c++)
                    if (Math.Abs(sum[c] - sum[4 + c]) > (long)BlockTolerance * n) { different++; break; }
            }
        return (different, blocks);
    }
}
