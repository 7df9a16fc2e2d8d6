namespace Fendrake.Synth;

/// <summary>Note names and MIDI numbers (C4 = 60, A4 = 69 = 440 Hz, equal temperament).</summary>
public static class Pitch
{
    private static readonly int[] LetterClass = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>The frequency of a MIDI note, hertz.</summary>
    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>The frequency <paramref name="semitones"/> above (or below) <paramref name="hz"/>.</summary>
    public static float Shift(float hz, float semitones) => hz * MathF.Pow(2f, semitones / 12f);

    /// <summary>The MIDI number of a name such as "C4", "F#5" or "Bb3".</summary>
    /// <exception cref="FormatException">The text is not a note name.</exception>
    public static int Parse(string name)
    {
        if (TryParse(name, out int midi)) return midi;
        throw new FormatException($"'{name}' is not a note name (a letter A-G, an optional # or b, an octave 0-9, e.g. F#4)");
    }

    public static bool TryParse(ReadOnlySpan<char> name, out int midi)
    {
        midi = 0;
        if (!TryParseClass(name, out int pc, out int used)) return false;
        var rest = name[used..];
        if (rest.Length != 1 || rest[0] < '0' || rest[0] > '9') return false;
        midi = (rest[0] - '0' + 1) * 12 + pc;
        return true;
    }

    /// <summary>
    /// The semitone above the octave's C (C = 0 .. B = 11) named at the start of <paramref name="text"/>, and how
    /// many characters it took: a letter, then an optional sharp or flat. Cb is -1 and B# is 12, because a note
    /// name's octave number belongs to its letter (Cb4 is the B just below C4).
    /// </summary>
    public static bool TryParseClass(ReadOnlySpan<char> text, out int pitchClass, out int used)
    {
        pitchClass = 0; used = 0;
        if (text.IsEmpty) return false;
        char letter = char.ToUpperInvariant(text[0]);
        if (letter < 'A' || letter > 'G') return false;
        pitchClass = LetterClass[letter - 'A'];
        used = 1;
        if (text.Length > 1 && (text[1] == '#' || text[1] == 'b'))
        {
            pitchClass += text[1] == '#' ? 1 : -1;
            used = 2;
        }
        return true;
    }
}
