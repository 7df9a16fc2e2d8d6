/*
 * Renders sixteen chords of four beats against 128 half-beat melody tokens, so both lines span 64
 * beats. The drum patterns each cover one bar and repeat 16 times to match; a change of length has
 * to be made in all of them.
 */
namespace Fendrake.Synth;

/// <summary>The level theme: light adventure in E minor, an ocarina-like lead over a galloping bass and plucked strings.</summary>
internal static class LevelTheme
{
    public static float[] Render(int sr)
    {
        var song = new Song(112, 16, sampleRate: sr);
        const string chords = "Em C G D  Em C D B7  C D G Em  Am D Em B7";
        const string tune =
            "B4 - E5 - F#5 - G5 - | A5 - G5 - E5 - - - | D5 - G5 - A5 - B5 - | A5 - - - F#5 - D5 - |" +
            "E5 - B5 - - - A5 G5 | E5 - G5 - - - F#5 E5 | D5 - F#5 - A5 - D6 - | B5 - - - A5 - F#5 - |" +
            "G5 - - E5 G5 - C6 - | A5 - - F#5 A5 - D6 - | B5 - A5 G5 D5 - G5 - | E5 - - - . . B4 - |" +
            "C5 - E5 - A5 - - G5 | F#5 - - E5 D5 - A4 - | B4 - E5 - G5 - B5 - | A5 - - - F#5 - D#5 - |";
        song.Add(new Lead { Wave = Waveform.Triangle, Cutoff = 4500, Vibrato = 0.2f, VibratoRate = 5f, Envelope = new(0.02f, 0.2f, 0.8f, 0.15f) }, 0.55f)
            .Melody(0, 0.5, tune).Echo(0.75, 0.3f, 0.22f);
        song.Add(new Pluck { Decay = 0.5f, Brightness = 3000, Hollow = 0.5f }, 0.2f).Arpeggio(0, 0.5, 4, chords, 4, "0 2 1 2 3 2 1 2", 0.7f);
        song.Add(new Pad { Cutoff = 1000 }, 0.13f).Chords(0, 4, chords, 3);
        // Each token lasts 4 / 8 = 0.5 beat: root for one beat, root and fifth for half each, then
        // octave and fifth for one each.
        song.Add(new Bass { Edge = 0.45f }, 0.42f).Bassline(0, 4, chords, 2, "1 - 1 5 8 - 5 -");
        song.Add(new Kick(), 0.45f).Hits(0, 0.25, "X.....x.X.......", 16);
        // The closing "o" is step 15, so it falls at 15 * 0.25 = beat 3.75 of the bar, at 0.45
        // velocity.
        song.Add(new Snare { Decay = 0.16f }, 0.18f).Hits(0, 0.25, "....X.......X..o", 16);
        song.Add(new HiHat { Attack = 0.008f, Decay = 0.05f, Cutoff = 6000 }, 0.12f).Hits(0, 0.25, "x.o.x.o.x.o.x.o.", 16);
        return song.RenderLoop();
    }
}
