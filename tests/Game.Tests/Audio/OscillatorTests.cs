/*
 * Runs oscillators for a second or less and checks the samples for pitch, offset, range and
 * smoothness. Run asks for a frequency before every sample, so the same helper serves steady tones
 * and glides. UpwardCrossings counts cycles, and with one second of sound that count is the pitch
 * in hertz.
 */
using Fendrake.Synth;

namespace Hedgefire.Game.Tests.Audio;

public class OscillatorTests
{
    private const int Rate = 44100;

    private static float[] Run(Oscillator osc, Func<int, double> hz, int n)
    {
        var s = new float[n];
        for (int i = 0; i < n; i++) s[i] = osc.Next(hz(i));
        return s;
    }

    private static int UpwardCrossings(float[] s)
    {
        int count = 0;
        // Needs a sample strictly below zero followed by one at or above it, so a sample of
        // exactly zero is not counted twice.
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0 && s[i] >= 0) count++;
        return count;
    }

    [Theory]
    [InlineData(Waveform.Sine, 441)]
    [InlineData(Waveform.Square, 441)]
    [InlineData(Waveform.Saw, 441)]
    [InlineData(Waveform.Triangle, 441)]
    [InlineData(Waveform.Saw, 3520)]
    [InlineData(Waveform.Square, 55)]
    public void Every_wave_sounds_at_its_pitch_centred_and_in_range(Waveform wave, double hz)
    {
        var s = Run(new Oscillator(wave, Rate), _ => hz, Rate);
        // The allowance of 2 covers cycles cut off at the start and end of the second.
        Assert.InRange(UpwardCrossings(s), hz - 2, hz + 2);
        Assert.InRange(s.Average(), -0.01, 0.01);
        // Smoothing the jumps rounds a high saw's corners a little; it never overshoots much.
        Assert.InRange(Signal.Peak(s), 0.8f, 1.1f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    [InlineData(0.1f)]
    public void A_pulse_is_high_for_its_width_and_still_carries_no_offset(float width)
    {
        var osc = new Oscillator(Waveform.Square, Rate) { PulseWidth = width };
        var s = Run(osc, _ => 100, Rate);
        float high = s.Max();
        // Samples within 0.1 of the maximum count as high, so a width of 0.25 should give a share
        // between 0.23 and 0.27.
        double share = s.Count(v => v > high - 0.1f) / (double)s.Length;
        Assert.InRange(share, width - 0.02, width + 0.02);
        // A plain pulse between -1 and 1 with a width of 0.25 would average -0.5, so the levels
        // have to shift with the width.
        Assert.InRange(s.Average(), -0.01, 0.01);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    public void A_sweeping_pitch_moves_without_jumps(Waveform wave)
    {
        // A glide from 200 Hz to 2 kHz: a phase reset or a jump would show as one step far above the rest.
        var sweep = new Sweep(200, 2000, 1f);
        var s = Run(new Oscillator(wave, Rate), i => sweep.At(i / (float)Rate), Rate);
        float largest = 0;
        for (int i = 1; i < s.Length; i++) largest = Math.Max(largest, Math.Abs(s[i] - s[i - 1]));
        // The largest step belongs to the top pitch, 2000 Hz. A triangle travels 4 units per
        // cycle, about 0.181 per sample; a sine is steeper by pi / 2 at its zero crossing, about
        // 0.285.
        float steepest = (float)(4 * 2000.0 / Rate * (wave == Waveform.Sine ? Math.PI / 2 : 1));
        Assert.True(largest <= steepest * 1.05f, $"step {largest} > {steepest}");
    }

    [Fact]
    public void The_starting_phase_is_honoured()
    {
        // The phase is counted in cycles, so 0.25 starts the sine at its crest.
        var s = Run(new Oscillator(Waveform.Sine, Rate, 0.25), _ => 10, 1);
        Assert.Equal(1f, s[0], 4);
    }

    [Fact]
    public void A_rate_of_zero_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Oscillator(Waveform.Sine, 0));
}
