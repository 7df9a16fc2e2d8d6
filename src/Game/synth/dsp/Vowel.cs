namespace Fendrake.Synth;

/// <summary>
/// The three resonances (formants, hertz) that make a voice sound like one vowel, with their relative loudness.
/// Grunts, laughs and roars are a buzzing source shaped by these.
/// </summary>
public readonly record struct Vowel(float F1, float F2, float F3, float G2 = 0.5f, float G3 = 0.25f)
{
    /// <summary>"ah", open.</summary>
    public static Vowel Ah => new(730, 1090, 2440, 0.5f, 0.2f);
    /// <summary>"oh", round.</summary>
    public static Vowel Oh => new(570, 840, 2410, 0.45f, 0.15f);
    /// <summary>"uh", as in a grunt.</summary>
    public static Vowel Uh => new(640, 1190, 2390, 0.4f, 0.15f);
    /// <summary>"eh".</summary>
    public static Vowel Eh => new(530, 1840, 2480, 0.45f, 0.25f);
    /// <summary>"oo", closed.</summary>
    public static Vowel Oo => new(300, 870, 2240, 0.3f, 0.1f);

    /// <summary>The vowel of a bigger (<paramref name="size"/> &gt; 1) or smaller throat: every formant moves down or up.</summary>
    public Vowel Scaled(float size) => this with { F1 = F1 / size, F2 = F2 / size, F3 = F3 / size };

    /// <summary>Part way (0..1) from this vowel to <paramref name="other"/>, for a mouth that moves.</summary>
    public Vowel Toward(Vowel other, float amount) => new(
        F1 + (other.F1 - F1) * amount, F2 + (other.F2 - F2) * amount, F3 + (other.F3 - F3) * amount,
        G2 + (other.G2 - G2) * amount, G3 + (other.G3 - G3) * amount);
}
