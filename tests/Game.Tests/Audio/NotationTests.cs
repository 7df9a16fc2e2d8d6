/*
 * Goes from single notes to whole lines: Pitch.Parse and Chord.Notes turn text into MIDI numbers,
 * and the Track methods turn lines of tokens into timed notes. The line tests start from NewTrack
 * and compare the notes it collects by beat, length, pitch or velocity. Text that cannot be read
 * must throw a FormatException, and some tests also require the message to quote the offending
 * token.
 */
using Fendrake.Synth;

namespace Hedgefire.Game.Tests.Audio;

/// <summary>Note names, chord symbols and the score lines tracks are written in.</summary>
public class NotationTests
{
    /// <summary>
    /// C4 is 60 and an octave is 12, so G0 is 12 + 7 = 19. The octave belongs to the letter before
    /// the accidental is applied, which is why B#3 equals C4 and Cb4 lies below it.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#4", 66)]
    [InlineData("Bb3", 58)]
    [InlineData("B#3", 60)]
    [InlineData("Cb4", 59)]
    [InlineData("c5", 72)]
    [InlineData("G0", 19)]
    public void Note_names_read_as_midi_numbers(string name, int midi) => Assert.Equal(midi, Pitch.Parse(name));

    /// <summary>
    /// The octave is required and is a single digit, so both C and C10 are refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C10")]
    [InlineData("C#")]
    [InlineData("Cx4")]
    public void Anything_else_is_refused_with_the_text_in_the_message(string name)
    {
        var e = Assert.Throws<FormatException>(() => Pitch.Parse(name));
        Assert.Contains($"'{name}'", e.Message);
    }

    /// <summary>
    /// Twelve steps halve or double the pitch: 57 is 220 Hz, and 60 is 440 * 2^(-9/12) = 261.6256
    /// Hz.
    /// </summary>
    [Theory]
    [InlineData(69, 440.0)]
    [InlineData(57, 220.0)]
    [InlineData(60, 261.6256)]
    public void Midi_numbers_are_equal_tempered_from_a440(int midi, double hz) => Assert.Equal(hz, Pitch.Hz(midi), 3);

    /// <summary>
    /// The octave places the root and the other notes stack above it, even into the next octave: Am
    /// at 4 starts on 69 and reaches 76, and the ninth of Cadd9 is 60 + 14 = 74.
    /// </summary>
    [Theory]
    [InlineData("C", 4, new[] { 60, 64, 67 })]
    [InlineData("Am", 4, new[] { 69, 72, 76 })]
    [InlineData("G7", 3, new[] { 55, 59, 62, 65 })]
    [InlineData("Fmaj7", 4, new[] { 65, 69, 72, 76 })]
    [InlineData("Dm7", 4, new[] { 62, 65, 69, 72 })]
    [InlineData("Bdim", 3, new[] { 59, 62, 65 })]
    [InlineData("Csus4", 4, new[] { 60, 65, 67 })]
    [InlineData("Ebm", 4, new[] { 63, 66, 70 })]
    [InlineData("F#m6", 3, new[] { 54, 57, 61, 63 })]
    [InlineData("Cadd9", 4, new[] { 60, 64, 67, 74 })]
    public void Chord_symbols_give_their_notes_from_the_root_up(string symbol, int octave, int[] notes) =>
        Assert.Equal(notes, Chord.Notes(symbol, octave));

    [Theory]
    [InlineData("Cx")]
    [InlineData("Hm")]
    [InlineData("")]
    public void Unknown_chords_are_refused(string symbol) => Assert.Throws<FormatException>(() => Chord.Notes(symbol, 4));

    private static Track NewTrack() => new Song(120, 4).Add(new Bass());

    [Fact]
    public void A_melody_line_holds_with_dashes_rests_with_dots_and_ignores_bar_lines()
    {
        // Slots are half a beat, starting at beat 1. C4 and its dash fill beats 1 to 2, the dot
        // rests, E4 sounds at 2.5, and G4 with three dashes lasts 2 beats from 3. The bar line
        // takes no slot and needs no space after it. Transposing by 12 turns 60 into 72.
        var t = NewTrack().Melody(1, 0.5, "C4 - . E4 |" + "G4 - - -", velocity: 0.8f, transpose: 12);
        Assert.Equal(
            [new Note(1, 1, 72, 0.8f), new Note(2.5, 0.5, 76, 0.8f), new Note(3, 2, 79, 0.8f)],
            t.Notes);
    }

    [Fact]
    public void A_bad_token_in_a_line_names_itself()
    {
        var e = Assert.Throws<FormatException>(() => NewTrack().Melody(0, 1, "C4 D4 Q4"));
        Assert.Contains("'Q4'", e.Message);
    }

    [Fact]
    public void Chords_are_held_for_their_slots_and_dashes_extend_them()
    {
        // With slots of 2 beats, C lasts from 0 to 4, the dot rests until 6, and Am fills the last
        // slot.
        var t = NewTrack().Chords(0, 2, "C - . Am", 4);
        Assert.Equal(
            [new Note(0, 4, 60), new Note(0, 4, 64), new Note(0, 4, 67), new Note(6, 2, 69), new Note(6, 2, 72), new Note(6, 2, 76)],
            t.Notes);
    }

    [Fact]
    public void An_arpeggio_walks_the_chord_in_order_and_climbs_an_octave_past_its_top()
    {
        // Each chord gets 2 beats, which is four steps of 0.5. Step 3 runs past a three note chord
        // and returns to its root an octave up, 60 + 12 = 72. The gate halves each note to 0.25
        // beats.
        var t = NewTrack().Arpeggio(0, 0.5, 2, "C Am", 4, "0 1 2 3", gate: 0.5f);
        Assert.Equal([60, 64, 67, 72, 69, 72, 76, 81], t.Notes.Select(n => n.Midi));
        Assert.Equal([0, 0.5, 1, 1.5, 2, 2.5, 3, 3.5], t.Notes.Select(n => n.Beat));
        Assert.All(t.Notes, n => Assert.Equal(0.25, n.Beats));
    }

    [Fact]
    public void A_bassline_follows_each_chord_with_root_third_fifth_and_octave()
    {
        // The digits are degrees of the chord, with 8 for the octave: C at 2 gives 36, 40, 43, 48.
        // Four of them share 4 beats, so each lasts 1.
        var t = NewTrack().Bassline(0, 4, "C G", 2, "1 3 5 8", velocity: 0.5f);
        Assert.Equal([36, 40, 43, 48, 43, 47, 50, 55], t.Notes.Select(n => n.Midi));
        Assert.All(t.Notes, n => Assert.Equal(1.0, n.Beats));
        Assert.Throws<FormatException>(() => NewTrack().Bassline(0, 4, "C", 2, "1 9"));
    }

    [Fact]
    public void Drum_hits_are_accented_normal_or_soft_and_repeat()
    {
        // The space takes no slot, so the pattern is four slots or 1 beat long, and the repeat
        // starts at beat 1. The dot is a silent slot; a dash is refused because a hit cannot be
        // held.
        var t = NewTrack().Hits(0, 0.25, "X.x o", repeat: 2);
        Assert.Equal([0, 0.5, 0.75, 1, 1.5, 1.75], t.Notes.Select(n => n.Beat));
        Assert.Equal([1f, 0.75f, 0.45f, 1f, 0.75f, 0.45f], t.Notes.Select(n => n.Velocity));
        Assert.Throws<FormatException>(() => NewTrack().Hits(0, 1, "x-x"));
    }

    [Fact]
    public void A_note_must_last()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => NewTrack().Note(0, 0, 60));
    }
}
