namespace Fendrake.Synth;

/// <summary>A gentle 6 dB-per-octave low-pass or high-pass filter: cheap, never rings, good for taming and warming.</summary>
public sealed class OnePole
{
    private readonly bool highPass;
    private readonly int sampleRate;
    private float a, z;

    private OnePole(bool highPass, float cutoff, int sampleRate)
    {
        this.highPass = highPass;
        this.sampleRate = sampleRate;
        SetCutoff(cutoff);
    }

    public static OnePole LowPass(float cutoff, int sampleRate) => new(false, cutoff, sampleRate);
    public static OnePole HighPass(float cutoff, int sampleRate) => new(true, cutoff, sampleRate);

    /// <summary>Moves the corner frequency, in hertz; the filter's memory is kept so a sweep is smooth.</summary>
    public void SetCutoff(float cutoff)
    {
        float fc = Math.Clamp(cutoff, 1f, sampleRate * 0.45f);
        a = 1f - MathF.Exp(-MathF.Tau * fc / sampleRate);
    }

    public float Process(float x)
    {
        z += a * (x - z);
        return highPass ? x - z : z;
    }
}
