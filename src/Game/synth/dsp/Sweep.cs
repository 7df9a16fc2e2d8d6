namespace Fendrake.Synth;

/// <summary>
/// A value gliding from <see cref="From"/> to <see cref="To"/> over <see cref="Seconds"/>, then staying there.
/// Pitches and cutoffs glide exponentially (equal steps in musical interval); set <see cref="Linear"/> otherwise.
/// </summary>
public readonly record struct Sweep(float From, float To, float Seconds, bool Linear = false)
{
    /// <summary>A value that does not move.</summary>
    public static Sweep Hold(float value) => new(value, value, 0);

    public float At(float t)
    {
        if (Seconds <= 0 || t >= Seconds) return To;
        if (t <= 0) return From;
        float x = t / Seconds;
        if (Linear || From <= 0 || To <= 0) return From + (To - From) * x;
        return From * MathF.Pow(To / From, x);
    }
}
