namespace Fendrake.Synth;

/// <summary>
/// A single-tap feedback delay: each repeat is quieter and a little darker than the last, like a room answering.
/// </summary>
public sealed class Echo
{
    private readonly float[] line;
    private readonly float feedback, mix;
    private readonly OnePole damping;
    private int pos;

    /// <param name="delaySamples">Time between repeats, in samples.</param>
    /// <param name="feedback">How much of each repeat comes back (0..0.95).</param>
    /// <param name="mix">How loud the repeats are against the dry sound.</param>
    /// <param name="sampleRate">Samples per second, for the damping filter.</param>
    /// <param name="damping">Low-pass corner of the repeats, hertz.</param>
    public Echo(int delaySamples, float feedback, float mix, int sampleRate, float damping = 4000f)
    {
        line = new float[Math.Max(1, delaySamples)];
        this.feedback = Math.Clamp(feedback, 0f, 0.95f);
        this.mix = mix;
        this.damping = OnePole.LowPass(damping, sampleRate);
    }

    public float Process(float x)
    {
        float wet = line[pos];
        line[pos] = damping.Process(x + wet * feedback);
        if (++pos == line.Length) pos = 0;
        return x + wet * mix;
    }
}
