/*
 * Renders a 24-beat loop: six four-beat chords shared by pad, bells and bass, under a melody of 24
 * one-beat tokens.
 */
namespace Fendrake.Synth;

/// <summary>The short calm loop under the results screens: slow bells over a soft pad, no drums.</summary>
internal static class ResultsLoop
{
    public static float[] Render(int sr)
    {
        var song = new Song(76, 6, sampleRate: sr);
        const string chords = "Cmaj7 Am7 Fmaj7 Em7 Dm7 G";
        song.Add(new Pad { Cutoff = 1100, Envelope = new(0.8f, 1f, 0.85f, 1.2f) }, 0.3f).Chords(0, 4, chords, 3);
        // A gate above 1 makes the bells overlap: each is held 1.6 * 0.5 = 0.8 beats, but the next
        // starts after 0.5.
        song.Add(new Bell { Ratio = 3.5f, Index = 0.9f, Decay = 2f }, 0.2f).Arpeggio(0, 0.5, 4, chords, 5, "0 1 2 3 2 1 3 1", 1.6f);
        // Five holds stretch the root to 3 beats, leaving 1 for the fifth.
        song.Add(new Bass { Cutoff = 500, Edge = 0.1f, Envelope = new(0.05f, 0.5f, 0.7f, 0.5f) }, 0.35f).Bassline(0, 4, chords, 2, "1 - - - - - 5 -");
        song.Add(new Lead { Wave = Waveform.Sine, Vibrato = 0.1f, Envelope = new(0.15f, 0.4f, 0.7f, 0.6f) }, 0.18f)
            .Melody(0, 1, "E5 - - - | . . C5 D5 | C5 - - A4 | B4 - - - | A4 - F4 - | G4 - - - |").Echo(1, 0.35f, 0.3f);
        return song.RenderLoop();
    }
}
