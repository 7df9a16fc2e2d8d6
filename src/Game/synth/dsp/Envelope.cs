namespace Fendrake.Synth;

/// <summary>Shapes of loudness over time for one-shot sounds. Times in seconds; levels 0..1.</summary>
public static class Envelope
{
    // ln(1000): the level after a decay time is 1/1000, i.e. 60 dB down, which the ear hears as gone.
    private const float SixtyDb = 6.9077554f;

    /// <summary>An exponential fall from 1 that is 60 dB down after <paramref name="time"/>.</summary>
    public static float Decay(float t, float time) => t < 0 ? 0 : MathF.Exp(-SixtyDb * t / Math.Max(time, 1e-4f));

    /// <summary>A linear rise over <paramref name="attack"/>, then an exponential <see cref="Decay"/>.</summary>
    public static float Hit(float t, float attack, float decay)
    {
        if (t < 0) return 0;
        if (t < attack) return t / attack;
        return Decay(t - attack, decay);
    }

    /// <summary>Rises over <paramref name="attack"/>, holds, and falls to zero over the last <paramref name="release"/> of <paramref name="length"/>.</summary>
    public static float Swell(float t, float attack, float length, float release)
    {
        if (t < 0 || t >= length) return 0;
        float up = attack > 0 ? Math.Min(1, t / attack) : 1;
        float down = release > 0 ? Math.Min(1, (length - t) / release) : 1;
        return up * down;
    }

    /// <summary>A smooth single hump (a raised cosine) over <paramref name="length"/>.</summary>
    public static float Hump(float t, float length)
    {
        if (t < 0 || t >= length) return 0;
        return 0.5f - 0.5f * MathF.Cos(MathF.Tau * t / length);
    }
}
