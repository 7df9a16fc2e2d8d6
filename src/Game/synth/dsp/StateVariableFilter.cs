namespace Fendrake.Synth;

/// <summary>
/// A resonant 12 dB-per-octave filter (a trapezoidal state-variable design) that stays stable while its cutoff
/// sweeps every sample: the workhorse for wah, whoosh, formants and plucks.
/// </summary>
public sealed class StateVariableFilter
{
    private readonly int sampleRate;
    private float k, a1, a2, a3;
    private float ic1, ic2;

    /// <param name="mode">Which output is heard.</param>
    /// <param name="cutoff">Corner or centre frequency, hertz.</param>
    /// <param name="q">Resonance: 0.707 is flat; higher rings and narrows a band.</param>
    /// <param name="sampleRate">Samples per second.</param>
    public StateVariableFilter(FilterMode mode, float cutoff, float q, int sampleRate)
    {
        Mode = mode;
        this.sampleRate = sampleRate;
        Set(cutoff, q);
    }

    public FilterMode Mode { get; set; }

    /// <summary>Moves the cutoff (hertz) and resonance; the filter's memory is kept.</summary>
    public void Set(float cutoff, float q)
    {
        float fc = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * fc / sampleRate);
        k = 1f / Math.Max(q, 0.1f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float x)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return Mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => k * v1,
            _ => x - k * v1 - v2,
        };
    }
}
