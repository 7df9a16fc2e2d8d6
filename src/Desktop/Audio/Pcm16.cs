namespace Hedgefire.Desktop.Audio;

/// <summary>Float samples as 16-bit PCM, the format the sound device is fed.</summary>
public static class Pcm16
{
    /// <summary>Each sample clamped to -1..1 and scaled to a short; NaN becomes silence.</summary>
    public static short[] FromFloats(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            if (float.IsNaN(s)) s = 0f;
            pcm[i] = (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }
}
