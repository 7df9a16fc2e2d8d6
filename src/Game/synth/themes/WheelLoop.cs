/*
 * Renders a 48-beat loop of twelve bars from one chord string and a 96-token tune. Arpeggio and
 * bass read the chords as a whole line, but the stabs take them bar by bar, so the string needs
 * one symbol per bar.
 */
namespace Fendrake.Synth;

/// <summary>The lucky wheel's loop: fast, bouncy and bright in F, staccato lead, octave bass, offbeat chords.</summary>
internal static class WheelLoop
{
    public static float[] Render(int sr)
    {
        var song = new Song(150, 12, sampleRate: sr);
        const string chords = "F Bb C F  F Bb C C  Dm Bb Gm C";
        const string tune =
            "C6 . A5 C6 F6 . C6 . | D6 . Bb5 D6 F6 . D6 . | E6 . C6 E6 G6 . E6 C6 | F6 - - . C6 . A5 . |" +
            "C6 . A5 C6 F6 . C6 . | D6 . Bb5 D6 F6 . G6 . | E6 . G6 . C7 . G6 E6 | C6 - D6 E6 F6 . E6 . |" +
            "D6 . F6 . A6 . F6 D6 | Bb5 . D6 . F6 . D6 Bb5 | G5 . Bb5 . D6 . Bb5 G5 | C6 . E6 . G6 - E6 . |";
        // Vibrato is zeroed explicitly because Lead's default of 0.15 would bend notes that sound
        // past VibratoDelay.
        song.Add(new Lead { PulseWidth = 0.25f, Cutoff = 4200, Vibrato = 0f, Envelope = new(0.004f, 0.08f, 0.45f, 0.05f) }, 0.38f)
            .Melody(0, 0.5, tune).Echo(0.5, 0.25f, 0.2f);
        var stabs = song.Add(new Pluck { Decay = 0.25f, Brightness = 5000 }, 0.2f);
        // Without RemoveEmptyEntries the double spaces would yield blank symbols and push later
        // chords into the wrong bars.
        string[] bars = chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Chords uses one length for both hold and spacing, so 0.3-beat stabs a whole beat apart
        // need a call each; bar 1 gets them at beats 4.5, 5.5, 6.5 and 7.5.
        for (int bar = 0; bar < bars.Length; bar++)
            for (int beat = 0; beat < 4; beat++)
                stabs.Chords(song.Bar(bar) + beat + 0.5, 0.3, bars[bar], 4);
        song.Add(new Bass { Edge = 0.5f, Envelope = new(0.004f, 0.12f, 0.5f, 0.04f) }, 0.42f).Bassline(0, 4, chords, 2, "1 8 1 8 1 8 1 8");
        song.Add(new Bell { Ratio = 4, Index = 1.3f, Decay = 0.6f }, 0.1f).Arpeggio(0, 1, 4, chords, 6, "0 1 2 1");
        song.Add(new Kick(), 0.5f).Hits(0, 0.25, "X...X...X...X...", 12);
        song.Add(new Snare(), 0.22f).Hits(0, 0.25, "....X.......X..o", 12);
        song.Add(new HiHat(), 0.13f).Hits(0, 0.25, "xoxoxoxoxoxoxoxX", 12);
        return song.RenderLoop();
    }
}
