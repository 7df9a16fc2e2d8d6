namespace Fendrake.Synth;

/// <summary>
/// A tone generator that keeps its phase between samples, so the pitch may change every sample without clicks.
/// Square and saw are smoothed at their jumps (polyBLEP) so high notes stay clean instead of aliasing into a whine.
/// </summary>
public sealed class Oscillator
{
    private readonly double period;
    private double phase;

    /// <param name="wave">The shape drawn.</param>
    /// <param name="sampleRate">Samples per second of the output.</param>
    /// <param name="phase">Where in the cycle (0..1) the first sample falls.</param>
    public Oscillator(Waveform wave, int sampleRate, double phase = 0)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "a sample rate is positive");
        Wave = wave;
        SampleRate = sampleRate;
        period = 1.0 / sampleRate;
        this.phase = phase - Math.Floor(phase);
    }

    public Waveform Wave { get; set; }
    public int SampleRate { get; }
    /// <summary>The share of each cycle a square spends high, 0.05..0.95 (0.5 is a plain square).</summary>
    public float PulseWidth { get; set; } = 0.5f;
    /// <summary>Where in the cycle (0..1) the next sample falls.</summary>
    public double Phase => phase;

    /// <summary>The next sample, in -1..1, at <paramref name="frequency"/> hertz.</summary>
    public float Next(double frequency)
    {
        double dt = frequency * period;
        if (dt > 0.5) dt = 0.5;
        else if (dt < 0) dt = 0;
        double p = phase;
        phase += dt;
        if (phase >= 1) phase -= 1;
        return Wave switch
        {
            Waveform.Sine => MathF.Sin((float)(p * Math.Tau)),
            Waveform.Saw => (float)(2 * p - 1 - Blep(p, dt)),
            Waveform.Square => Square(p, dt),
            _ => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
        };
    }

    private float Square(double p, double dt)
    {
        double pw = Math.Clamp(PulseWidth, 0.05, 0.95);
        double v = p < pw ? 1 : -1;
        v += Blep(p, dt);
        double q = p - pw;
        if (q < 0) q += 1;
        v -= Blep(q, dt);
        // A narrow pulse sits off centre: take its mean away so it mixes without an offset, then scale the
        // longer side back to full scale so every width stays within -1..1.
        double mean = 2 * pw - 1;
        return (float)((v - mean) / (1 + Math.Abs(mean)));
    }

    // The step correction of a band-limited jump, spread over the sample either side of it.
    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}
