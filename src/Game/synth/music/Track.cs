namespace Fendrake.Synth;

/// <summary>
/// One instrument's part in a <see cref="Song"/>: its notes, its level and its echo. The writing helpers take short
/// text lines so a tune reads like a score: <c>"E5 - G5 . C6 - - -"</c>, <c>"C G Am F"</c>, <c>"x... x.x."</c>.
/// </summary>
public sealed class Track
{
    private readonly List<Note> notes = [];

    internal Track(Instrument instrument, float gain)
    {
        Instrument = instrument;
        Gain = gain;
    }

    public Instrument Instrument { get; }
    /// <summary>The track's level in the mix.</summary>
    public float Gain { get; }
    public IReadOnlyList<Note> Notes => notes;
    /// <summary>Repeat spacing in beats, or 0 for none.</summary>
    public double EchoBeats { get; private set; }
    public float EchoFeedback { get; private set; }
    public float EchoMix { get; private set; }

    public Track Add(Note note)
    {
        if (note.Beats <= 0) throw new ArgumentOutOfRangeException(nameof(note), note.Beats, "a note lasts a positive number of beats");
        notes.Add(note);
        return this;
    }

    public Track Note(double beat, double beats, int midi, float velocity = 1f) => Add(new Note(beat, beats, midi, velocity));

    /// <summary>
    /// A line of notes from <paramref name="beat"/>, one token per <paramref name="step"/> beats: a note name ("C5",
    /// "F#4", "Bb3"), "-" to hold the note before one step longer, "." for a rest. "|" marks bars for the reader.
    /// </summary>
    /// <returns>This track, for chaining.</returns>
    /// <exception cref="FormatException">A token is none of these.</exception>
    public Track Melody(double beat, double step, string line, float velocity = 1f, int transpose = 0) =>
        Phrase(beat, step, Tokens(line), Pitch.Parse, velocity, transpose);

    /// <summary>
    /// Block chords from <paramref name="beat"/>, each symbol held <paramref name="beatsEach"/> beats ("-" holds the
    /// chord before a slot longer, "." rests); roots in <paramref name="octave"/>.
    /// </summary>
    public Track Chords(double beat, double beatsEach, string chords, int octave, float velocity = 1f)
    {
        foreach (var (symbol, at, length) in Slots(beat, beatsEach, chords))
            foreach (int m in Chord.Notes(symbol, octave))
                Note(at, length, m, velocity);
        return this;
    }

    /// <summary>
    /// Broken chords: for each symbol (held <paramref name="beatsEach"/> beats), its tones in <paramref name="order"/>
    /// (indices into the chord, lowest 0; past the top they continue an octave up), one every <paramref name="step"/>
    /// beats, each held <paramref name="gate"/> of a step.
    /// </summary>
    public Track Arpeggio(double beat, double step, double beatsEach, string chords, int octave, string order = "0 1 2 1",
        float gate = 0.9f, float velocity = 1f)
    {
        int[] idx = [.. Tokens(order).Select(t => int.TryParse(t, out int i) && i >= 0 ? i : throw new FormatException($"'{t}' is not a chord tone (0 is the lowest)"))];
        foreach (var (symbol, at, length) in Slots(beat, beatsEach, chords))
        {
            int[] tones = Chord.Notes(symbol, octave);
            int steps = (int)Math.Round(length / step);
            for (int s = 0; s < steps; s++)
            {
                int i = idx[s % idx.Length];
                Note(at + s * step, step * gate, tones[i % tones.Length] + 12 * (i / tones.Length), velocity);
            }
        }
        return this;
    }

    /// <summary>
    /// A bass line that follows chords: each symbol's <paramref name="beatsEach"/> beats are split evenly among the
    /// <paramref name="rhythm"/> tokens, "1" the root, "3" and "5" the chord's third and fifth, "8" the root an
    /// octave up, "-" holding, "." resting. Roots sit in <paramref name="octave"/>.
    /// </summary>
    public Track Bassline(double beat, double beatsEach, string chords, int octave, string rhythm, float velocity = 1f)
    {
        string[] pattern = Tokens(rhythm);
        foreach (var (symbol, at, length) in Slots(beat, beatsEach, chords))
        {
            int[] tones = Chord.Notes(symbol, octave);
            Phrase(at, length / pattern.Length, pattern, step => step switch
            {
                "1" => tones[0],
                "3" => tones[1],
                "5" => tones[2],
                "8" => tones[0] + 12,
                _ => throw new FormatException($"'{step}' is not a bass step (1, 3, 5, 8, - or .)"),
            }, velocity, 0);
        }
        return this;
    }

    /// <summary>
    /// Drum hits from <paramref name="beat"/>, one character per <paramref name="step"/> beats: "X" accented, "x"
    /// normal, "o" soft, "." silent (spaces and "|" are only for reading); the whole pattern <paramref name="repeat"/> times.
    /// </summary>
    public Track Hits(double beat, double step, string pattern, int repeat = 1, float velocity = 1f)
    {
        for (int r = 0; r < repeat; r++)
            foreach (char c in pattern)
            {
                if (c is ' ' or '|') continue;
                float v = c switch
                {
                    'X' => 1f,
                    'x' => 0.75f,
                    'o' => 0.45f,
                    '.' => 0f,
                    _ => throw new FormatException($"'{c}' is not a drum step (X, x, o or .)"),
                };
                if (v > 0) Note(beat, step, 60, v * velocity);
                beat += step;
            }
        return this;
    }

    /// <summary>Gives the track repeats every <paramref name="beats"/> beats; in a loop they carry round past the end.</summary>
    public Track Echo(double beats, float feedback, float mix)
    {
        EchoBeats = beats;
        EchoFeedback = Math.Clamp(feedback, 0f, 0.9f);
        EchoMix = mix;
        return this;
    }

    // One pitch per token and step, "-" holding the note before a step longer and "." resting.
    private Track Phrase(double beat, double step, IEnumerable<string> tokens, Func<string, int> pitchOf, float velocity, int transpose)
    {
        bool sounding = false;
        int midi = 0;
        double start = 0, length = 0;
        foreach (string token in tokens)
        {
            if (token == "-")
            {
                if (sounding) length += step;
            }
            else
            {
                if (sounding) Note(start, length, midi + transpose, velocity);
                sounding = token != ".";
                if (sounding) (midi, start, length) = (pitchOf(token), beat, step);
            }
            beat += step;
        }
        if (sounding) Note(start, length, midi + transpose, velocity);
        return this;
    }

    // Bar lines count as spaces, so lines joined with + need no space around their "|".
    private static string[] Tokens(string line) => line.Split([' ', '|', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

    // Chord symbols with where each starts and how long it lasts, "-" extending the one before.
    private static List<(string Symbol, double At, double Length)> Slots(double beat, double beatsEach, string chords)
    {
        var slots = new List<(string, double, double)>();
        foreach (string token in Tokens(chords))
        {
            if (token == "-" && slots.Count > 0 && slots[^1].Item1 != ".")
                slots[^1] = (slots[^1].Item1, slots[^1].Item2, slots[^1].Item3 + beatsEach);
            else
                slots.Add((token == "-" ? "." : token, beat, beatsEach));
            beat += beatsEach;
        }
        return [.. slots.Where(s => s.Item1 != ".")];
    }
}
