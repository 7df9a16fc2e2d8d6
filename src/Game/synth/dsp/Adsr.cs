namespace Fendrake.Synth;

/// <summary>
/// An attack-decay-sustain-release envelope, times in seconds. A note released before its attack ends
/// falls from wherever it had reached, so short notes never jump.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The level (0..1) <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float At(float t, float held)
    {
        if (t < 0) return 0;
        if (t < held) return Holding(t);
        if (Release <= 0) return 0;
        float r = (t - held) / Release;
        if (r >= 1) return 0;
        // A squared fall sounds like a natural fade rather than a linear ramp's sudden end.
        float f = 1 - r;
        return Holding(held) * f * f;
    }

    /// <summary>How long a note held for <paramref name="held"/> seconds sounds in all.</summary>
    public float Length(float held) => Math.Max(0, held) + Math.Max(0, Release);

    private float Holding(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1 - (1 - Sustain) * (t / Decay);
        return Sustain;
    }
}
