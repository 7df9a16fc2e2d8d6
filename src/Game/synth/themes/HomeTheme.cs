/*
 * Builds a 64-beat loop and renders it to samples at the caller's rate. One chord string drives
 * the arpeggio, pad and bass, so editing a symbol moves all three, while the melody is written out
 * separately. RenderLoop comes last, once the tracks hold their notes.
 */
namespace Fendrake.Synth;

/// <summary>The menu theme: a cheerful sixteen bars in C, a whistled-sounding lead over plucked chords.</summary>
internal static class HomeTheme
{
    public static float[] Render(int sr)
    {
        var song = new Song(116, 16, sampleRate: sr);
        const string chords = "C G Am F  C G F G  F G Em Am  Dm G C G";
        const string verse =
            "E5 . G5 . C6 - B5 C6 | D6 - B5 - G5 - - . | C6 . A5 . E5 - A5 C6 | A5 - G5 - F5 - - . |" +
            "E5 . G5 . C6 - D6 E6 | D6 - B5 - G5 - A5 B5 | C6 - A5 - F5 - A5 G5 | G5 - - - B4 - D5 - |";
        // Appended to the verse with no space, so the verse's closing "|" is what keeps its last
        // "-" and this "C5" apart as tokens.
        const string bridge =
            "C5 - F5 - A5 - C6 - | B5 - A5 - G5 - D5 - | E5 - G5 - B5 - E6 - | C6 - B5 A5 E5 - - . |" +
            "D5 - F5 - A5 - D6 - | B5 - - A5 G5 - F5 - | E5 - G5 - C6 - - - | B5 - - - G5 - F5 - |";
        song.Add(new Lead { PulseWidth = 0.3f, Cutoff = 3200, Vibrato = 0.14f }, 0.42f).Melody(0, 0.5, verse + bridge).Echo(0.75, 0.3f, 0.25f);
        // Bells double the second half an octave up, so the loop lifts before it comes round.
        song.Add(new Bell { Ratio = 4, Index = 1f, Decay = 0.8f }, 0.12f).Melody(song.Bar(8), 0.5, bridge, transpose: 12);
        // Eight steps of 0.5 fill each 4-beat chord; on a three-note chord, index 3 wraps to tone
        // 0 plus 12 semitones.
        song.Add(new Pluck { Decay = 0.7f, Brightness = 3500 }, 0.2f).Arpeggio(0, 0.5, 4, chords, 4, "0 1 2 3 2 1 2 1", 0.8f);
        song.Add(new Pad { Cutoff = 1200 }, 0.14f).Chords(0, 4, chords, 3);
        song.Add(new Bass(), 0.42f).Bassline(0, 4, chords, 2, "1 - 5 - 8 - 5 -");
        song.Add(new Kick(), 0.5f).Hits(0, 0.25, "X.......X.x.....", 16);
        song.Add(new Snare(), 0.22f).Hits(0, 0.25, "....X.......X...", 16);
        song.Add(new HiHat(), 0.12f).Hits(0, 0.25, "x.o.x.o.x.o.x.oo", 16);
        return song.RenderLoop();
    }
}
