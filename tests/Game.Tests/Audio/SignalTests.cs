/*
 * Checks the buffer helpers that mix, rotate, fade, measure and trim samples, and the seeded noise
 * source. Most cases use arrays small enough to work out by hand. The mixing, rotating and fading
 * helpers change the array they are given, so the tests inspect that array afterwards, and the
 * rotation test keeps a copy to compare with.
 */
using Fendrake.Synth;

namespace Hedgefire.Game.Tests.Audio;

public class SignalTests
{
    /// <summary>
    /// Without wrapping, samples that fall outside the target are dropped at either end. With
    /// wrapping the index is taken modulo 5, so offsets -1 and 9 both start at index 4.
    /// </summary>
    [Theory]
    [InlineData(0, false, new[] { 1f, 2f, 3f, 0f, 0f })]
    [InlineData(3, false, new[] { 0f, 0f, 0f, 1f, 2f })]
    [InlineData(-1, false, new[] { 2f, 3f, 0f, 0f, 0f })]
    [InlineData(3, true, new[] { 3f, 0f, 0f, 1f, 2f })]
    [InlineData(-1, true, new[] { 2f, 3f, 0f, 0f, 1f })]
    [InlineData(9, true, new[] { 2f, 3f, 0f, 0f, 1f })]
    public void Adding_past_the_end_cuts_or_wraps_round(int offset, bool wrap, float[] expected)
    {
        var target = new float[5];
        Signal.AddInto(target, [1f, 2f, 3f], offset, 1f, wrap);
        Assert.Equal(expected, target);
    }

    [Fact]
    public void A_tail_longer_than_the_loop_wraps_round_more_than_once()
    {
        var target = new float[2];
        // Index 0 receives samples 0, 2 and 4, giving 3 * 0.5 = 1.5, and index 1 receives the
        // other two, giving 1.
        Signal.AddInto(target, [1f, 1f, 1f, 1f, 1f], 0, 0.5f, wrap: true);
        Assert.Equal([1.5f, 1f], target);
    }

    [Fact]
    public void Turning_a_loop_round_to_its_quiet_point_keeps_every_sample()
    {
        var loop = new float[1000];
        // The shift of 37 puts sample 0 well up the slope, near 0.46, so leaving the loop as it is
        // would fail the check below.
        for (int i = 0; i < loop.Length; i++) loop[i] = MathF.Sin(MathF.Tau * (i + 37) / 200f) * 0.5f + 0.05f * MathF.Sin(i * 0.7f);
        var before = loop.ToArray();
        int start = Signal.QuietStart(loop, 60);
        Signal.Rotate(loop, start);
        Assert.True(Math.Abs(loop[0]) < 0.06f, $"starts at {loop[0]}");
        for (int i = 0; i < loop.Length; i++) Assert.Equal(before[(i + start) % loop.Length], loop[i]);
        // The search window reaches 60 samples to either side of the seam, so a start of 940 or
        // more is as good as one up to 60.
        Assert.True(start <= 60 || start >= loop.Length - 60, $"start {start} is outside the window");
    }

    [Fact]
    public void Fades_end_in_silence_and_the_mean_can_be_taken_away()
    {
        float[] x = [.. Enumerable.Repeat(0.5f, 100)];
        Signal.FadeIn(x, 10);
        Signal.FadeOut(x, 10);
        Assert.Equal(0f, x[0]);
        Assert.Equal(0f, x[^1], 6);
        Assert.Equal(0.5f, x[50]);
        // Comes last because taking away the mean moves the faded ends off zero.
        Signal.RemoveMean(x);
        Assert.Equal(0, x.Average(), 5);
    }

    [Fact]
    public void Level_measures_and_trimming_see_the_signal_as_heard()
    {
        float[] x = [0.5f, -1f, 0.5f, 0.0001f, 0f];
        Assert.Equal(1f, Signal.Peak(x));
        // The squares 0.25, 1 and 0.25 add up to 1.5 over five samples; the 0.0001 is too small to
        // matter.
        Assert.Equal(MathF.Sqrt(1.5f / 5), Signal.Rms(x), 5);
        // The last sample to reach the threshold is at index 2, so the audible length is 3.
        Assert.Equal(3, Signal.AudibleLength(x, 0.001f));
        Assert.Equal(0f, Signal.Rms([]));
    }

    [Fact]
    public void Noise_is_seeded_even_and_bounded()
    {
        var a = new Noise(42); var b = new Noise(42); var c = new Noise(43);
        var xa = Enumerable.Range(0, 20000).Select(_ => a.Next()).ToArray();
        Assert.Equal(xa, Enumerable.Range(0, 20000).Select(_ => b.Next()));
        Assert.NotEqual(xa.Take(10), Enumerable.Range(0, 10).Select(_ => c.Next()));
        Assert.All(xa, v => Assert.InRange(v, -1f, 1f));
        Assert.InRange(xa.Average(), -0.02, 0.02);
        // Even noise between -1 and 1 has an RMS of 1 / sqrt(3), about 0.577.
        Assert.InRange(Signal.Rms(xa), 0.55f, 0.6f);
        // Seed 0 needs its own check, since some kinds of generator stay at zero when their state
        // starts there.
        Assert.NotEqual(0f, new Noise(0).Next());
    }
}
