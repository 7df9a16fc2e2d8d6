/*
 * Measures filters, the echo and the soft clipper by what they do to known input. Gain feeds a
 * sine through a filter and compares levels, which serves both the state variable and the one pole
 * tests. The stability test uses seeded noise, the echo test a single impulse, and the clipper
 * tests plain numbers.
 */
using Fendrake.Synth;

namespace Hedgefire.Game.Tests.Audio;

public class FilterTests
{
    private const int Rate = 44100;

    // The steady-state gain of a filter for a sine, measured after it has settled.
    private static float Gain(Func<float, float> filter, float hz)
    {
        var osc = new Oscillator(Waveform.Sine, Rate);
        // A quarter of a second is run through and thrown away, so the filter's start-up does not
        // colour the reading. The same oscillator carries on below, which keeps the sine unbroken.
        for (int i = 0; i < Rate / 4; i++) filter(osc.Next(hz));
        var tail = new float[Rate / 4];
        for (int i = 0; i < tail.Length; i++) tail[i] = filter(osc.Next(hz));
        // A sine of amplitude 1 has an RMS of sqrt(0.5), so dividing by it makes 1 mean unchanged.
        return Signal.Rms(tail) / MathF.Sqrt(0.5f);
    }

    [Theory]
    [InlineData(FilterMode.LowPass, 100f, 0.9f, 1.1f)]
    [InlineData(FilterMode.LowPass, 10000f, 0f, 0.02f)]
    [InlineData(FilterMode.HighPass, 100f, 0f, 0.02f)]
    [InlineData(FilterMode.HighPass, 10000f, 0.9f, 1.1f)]
    [InlineData(FilterMode.BandPass, 1000f, 0.95f, 1.05f)]
    [InlineData(FilterMode.BandPass, 100f, 0f, 0.1f)]
    [InlineData(FilterMode.BandPass, 10000f, 0f, 0.1f)]
    public void The_state_variable_filter_passes_and_stops_what_its_mode_says(FilterMode mode, float hz, float min, float max)
    {
        // The probes lie at the 1000 Hz cutoff or ten times to either side. A second order slope
        // leaves about 1/100 at that distance, hence the 0.02 limit for low and high pass.
        var f = new StateVariableFilter(mode, 1000, 2f, Rate);
        Assert.InRange(Gain(f.Process, hz), min, max);
    }

    [Fact]
    public void A_resonant_filter_swept_every_sample_stays_stable()
    {
        var f = new StateVariableFilter(FilterMode.LowPass, 100, 20f, Rate);
        var noise = new Noise(5);
        float peak = 0;
        for (int i = 0; i < Rate; i++)
        {
            // Moves the cutoff between 100 and 15100 Hz, a full swing about every 628 samples,
            // while the high resonance stays on.
            f.Set(100 + 15000 * (0.5f + 0.5f * MathF.Sin(i * 0.01f)), 20f);
            float y = f.Process(noise.Next());
            Assert.True(float.IsFinite(y));
            peak = Math.Max(peak, Math.Abs(y));
        }
        Assert.True(peak < 50f, $"peak {peak}");
    }

    [Theory]
    [InlineData(false, 50f, 0.9f, 1.01f)]
    [InlineData(false, 8000f, 0f, 0.2f)]
    [InlineData(true, 50f, 0f, 0.1f)]
    [InlineData(true, 8000f, 0.9f, 1.01f)]
    public void The_one_pole_filter_is_gentle_but_takes_the_far_side(bool highPass, float hz, float min, float max)
    {
        // A single pole falls off slowly: ten times above 800 Hz about a tenth still passes, so
        // the limit is 0.2 and not 0.02.
        var f = highPass ? OnePole.HighPass(800, Rate) : OnePole.LowPass(800, Rate);
        Assert.InRange(Gain(f.Process, hz), min, max);
    }

    [Fact]
    public void An_echo_repeats_an_impulse_quieter_each_time_at_its_delay()
    {
        var echo = new Echo(100, 0.5f, 0.8f, Rate, damping: 20000f);
        var y = new float[450];
        for (int i = 0; i < y.Length; i++) y[i] = echo.Process(i == 0 ? 1f : 0f);
        Assert.Equal(1f, y[0]);
        // Takes the peak of five samples around each multiple of 100, since damping may spread a
        // repeat over its neighbours.
        float[] repeats = [.. new[] { 100, 200, 300, 400 }.Select(d => y.Skip(d - 2).Take(5).Max())];
        Assert.True(repeats[0] > 0.5f, $"first repeat {repeats[0]}");
        // The feedback of 0.5 should halve each repeat; the range leaves room for what damping
        // takes away.
        for (int k = 1; k < repeats.Length; k++) Assert.InRange(repeats[k] / repeats[k - 1], 0.35f, 0.6f);
        Assert.True(y.Skip(5).Take(90).Max() < 1e-3f, "nothing comes back before the delay");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.05f)]
    [InlineData(3f, 1f)]
    [InlineData(100f, 1f)]
    [InlineData(-100f, -1f)]
    public void The_soft_clipper_is_linear_when_quiet_and_never_passes_full_scale(float x, float expected) =>
        Assert.Equal(expected, SoftClip.Apply(x), 2);

    [Fact]
    public void The_soft_clipper_is_smooth_and_rising()
    {
        // Starting at -1 makes the first comparison a check of the lower limit. Equal neighbours
        // are allowed, because the curve flattens at its ends.
        float previous = -1f;
        for (float x = -4; x <= 4; x += 0.01f)
        {
            float y = SoftClip.Drive(x, 2f);
            Assert.True(y >= previous && Math.Abs(y) <= 1f, $"{x} -> {y}");
            previous = y;
        }
    }
}
