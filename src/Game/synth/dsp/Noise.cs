namespace Fendrake.Synth;

/// <summary>
/// White noise from a seeded xorshift generator: the same seed gives the same hiss on every machine, so every
/// clip renders identically each time.
/// </summary>
public sealed class Noise
{
    private uint state;

    public Noise(uint seed)
    {
        // Spread small seeds over the state; xorshift must never hold zero.
        uint s = seed * 0x9E3779B1u + 0x7F4A7C15u;
        s ^= s >> 16; s *= 0x85EBCA6Bu; s ^= s >> 13;
        state = s == 0 ? 0x6D2B79F5u : s;
    }

    /// <summary>The next sample, uniform in -1..1.</summary>
    public float Next()
    {
        uint x = state;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        state = x;
        return (x >> 8) * (2f / 16777215f) - 1f;
    }

    /// <summary>Uniform in 0..1, for random choices inside a recipe (timing jitter, detune).</summary>
    public float Unit() => (Next() + 1f) * 0.5f;
}
