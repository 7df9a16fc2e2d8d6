/*
 * Checks the float to 16-bit conversion with one table: values scale by 32767, so 0.5 rounds to
 * 16384, and NaN becomes 0.
 */
using Hedgefire.Desktop.Audio;
using Hedgefire.Desktop;

namespace Hedgefire.Desktop.Tests.Audio;

public class Pcm16Tests
{
    [Fact]
    public void Samples_scale_to_shorts_and_clip_instead_of_wrapping()
    {
        float[] samples = [0f, 1f, -1f, 0.5f, 2f, -3f, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        short[] expected = [0, 32767, -32767, 16384, 32767, -32767, 0, 32767, -32767];
        Assert.Equal(expected, Pcm16.FromFloats(samples));
    }
}
