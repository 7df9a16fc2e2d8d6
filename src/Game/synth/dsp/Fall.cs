namespace Fendrake.Synth;

/// <summary>
/// An exponential fall from 1, 60 dB down after <c>seconds</c>, stepped one sample at a time with a single
/// multiply: the same curve as <see cref="Envelope.Decay"/> without an exp per sample, for long voices.
/// </summary>
public struct Fall
{
    private readonly float factor;
    private float level;

    public Fall(float seconds, int sampleRate)
    {
        factor = MathF.Exp(-6.9077554f / (Math.Max(seconds, 1e-4f) * sampleRate));
        level = 1f;
    }

    /// <summary>The level now, then one sample further down.</summary>
    public float Next()
    {
        float v = level;
        level *= factor;
        return v;
    }
}
