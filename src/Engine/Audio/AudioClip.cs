namespace Hedgefire.Engine;

/// <summary>
/// A sound held in memory: mono samples in -1..1 at a rate. A clip may be made before its samples exist (they are
/// rendered on first use, or ahead of time by whoever owns them), so a scene can hold its sounds without waiting.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
        this.samples = new Lazy<float[]>(samples);
    }

    /// <summary>A clip whose samples are rendered the first time they are asked for (once, whichever thread asks).</summary>
    public AudioClip(string name, int sampleRate, Func<float[]> render)
    {
        Name = name;
        SampleRate = sampleRate;
        samples = new Lazy<float[]>(render, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }
    /// <summary>The samples, rendering them now (or waiting for a render under way) if they are not ready.</summary>
    public float[] Samples => samples.Value;
    public int SampleRate { get; }
    /// <summary>True once the samples exist, so a player can wait for them without blocking a frame.</summary>
    public bool IsReady => samples.IsValueCreated;
    public float Length => Samples.Length / (float)SampleRate;
}
