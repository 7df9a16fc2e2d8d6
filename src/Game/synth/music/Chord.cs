namespace Fendrake.Synth;

/// <summary>Chord symbols ("C", "Am", "G7", "Fmaj7", "Dm7", "Csus4", "Bdim", "F6", "Cadd9") as notes.</summary>
public static class Chord
{
    private static readonly (string Suffix, int[] Steps)[] Qualities =
    [
        // Longest suffixes first, so "maj7" is not read as "m" + junk.
        ("maj7", [0, 4, 7, 11]),
        ("add9", [0, 4, 7, 14]),
        ("sus2", [0, 2, 7]),
        ("sus4", [0, 5, 7]),
        ("dim", [0, 3, 6]),
        ("m7", [0, 3, 7, 10]),
        ("m6", [0, 3, 7, 9]),
        ("7", [0, 4, 7, 10]),
        ("6", [0, 4, 7, 9]),
        ("m", [0, 3, 7]),
        ("", [0, 4, 7]),
    ];

    /// <summary>The chord's MIDI notes, its root in <paramref name="octave"/> (4 holds middle C), lowest first.</summary>
    /// <exception cref="FormatException">The symbol is not a chord this knows.</exception>
    public static int[] Notes(string symbol, int octave)
    {
        int root = Root(symbol, octave, out string suffix);
        foreach (var (s, steps) in Qualities)
            if (s == suffix) return [.. steps.Select(x => root + x)];
        throw new FormatException($"'{symbol}' is not a chord symbol this game knows (try C, Am, G7, Fmaj7, Dm7, Csus4, Bdim, F6, Cadd9)");
    }

    /// <summary>The MIDI note of the chord's root in <paramref name="octave"/>.</summary>
    public static int Root(string symbol, int octave) => Root(symbol, octave, out _);

    private static int Root(string symbol, int octave, out string suffix)
    {
        if (!Pitch.TryParseClass(symbol, out int pc, out int used))
            throw new FormatException($"'{symbol}' does not start with a note letter A-G");
        suffix = symbol[used..];
        return (octave + 1) * 12 + pc;
    }
}
