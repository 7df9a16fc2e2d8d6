namespace Fendrake.Synth;

/// <summary>A voice a <see cref="Track"/> plays its notes on. Instruments hold settings only, so one may serve many songs at once.</summary>
public abstract class Instrument
{
    /// <summary>Seconds a note keeps sounding after it is let go.</summary>
    public abstract float Release { get; }

    /// <summary>
    /// Adds one note into <paramref name="output"/>, which starts at the note's start and is long enough for its
    /// hold and <see cref="Release"/>.
    /// </summary>
    public abstract void Play(Span<float> output, in NotePlay note);
}
