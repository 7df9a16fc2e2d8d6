namespace Fendrake.Synth;

/// <summary>Short tunes that close a moment: the results screens and the rescues. Written as tiny songs.</summary>
internal static class Stingers
{
    /// <summary>Victory: a triplet run up to a held high C over a snare roll and a crash.</summary>
    public static float[] Win(int sr)
    {
        var song = new Song(132, 2, sampleRate: sr);
        const double third = 1.0 / 3;
        song.Add(new Brass { Cutoff = 900, Opening = 3000, Vibrato = 0.12f }, 0.5f)
            .Melody(0, third, "G4 C5 E5 G5 - E5 C6 - - - - - - - -").Echo(0.75, 0.25f, 0.2f);
        song.Add(new Brass { Cutoff = 700, Opening = 2000 }, 0.28f).Melody(0, third, "E4 G4 C5 E5 - C5 G5 - - - - - - - -");
        song.Add(new Pad { Cutoff = 2000 }, 0.3f).Chords(2, 3, "C", 4);
        song.Add(new Bass(), 0.45f).Melody(0, 1, "C3 G2 C2 - -");
        song.Add(new Snare(), 0.3f).Hits(1, 1.0 / 6, "ooxxxX");
        song.Add(new Kick(), 0.6f).Hits(0, 1, "x.X");
        song.Add(new HiHat { Decay = 1.1f, Cutoff = 5000 }, 0.3f).Hits(2, 1, "X");
        song.Add(new Bell { Ratio = 4, Index = 1.2f, Decay = 1.2f }, 0.22f).Melody(2, 0.25, "E6 G6 C7 - - - - -");
        return Finish(song.RenderOnce(0.3f), sr, 1);
    }

    /// <summary>Defeat: the sad trombone, four notes sliding down a semitone at a time, the last one wobbling.</summary>
    public static float[] Lose(int sr)
    {
        var song = new Song(110, 2, sampleRate: sr);
        song.Add(new Brass { Cutoff = 350, Opening = 1300, Envelope = new(0.06f, 0.3f, 0.7f, 0.25f), Vibrato = 0.35f, VibratoRate = 5.5f }, 0.6f)
            .Melody(0, 0.75, "G4 F#4 F4 E4 - -");
        song.Add(new Bass { Cutoff = 600 }, 0.35f).Melody(0, 0.75, "C3 B2 Bb2 A2 - -");
        song.Add(new Kick { From = 110, To = 40, Decay = 0.6f }, 0.35f).Hits(2.25, 1, "x");
        return Finish(song.RenderOnce(0.1f), sr, 2);
    }

    /// <summary>A hostage freed: a skipping little climb that ends on a bell.</summary>
    public static float[] SaveHostage(int sr)
    {
        var song = new Song(160, 1, sampleRate: sr);
        song.Add(new Lead { PulseWidth = 0.25f, Cutoff = 5000, Envelope = new(0.005f, 0.1f, 0.6f, 0.1f), Vibrato = 0.1f }, 0.45f)
            .Melody(0, 0.5, "C5 E5 G5 E5 C6 - - -");
        song.Add(new Pluck { Decay = 0.6f }, 0.3f).Chords(0, 2, "C F", 4).Chords(2, 2, "C", 4);
        song.Add(new Bass(), 0.35f).Melody(0, 1, "C3 F2 C3 -");
        song.Add(new Bell { Ratio = 3.5f, Index = 1f, Decay = 0.9f }, 0.3f).Note(2, 0.5, 96);
        return Finish(song.RenderOnce(0.1f), sr, 28);
    }

    /// <summary>The princess saved: a royal fanfare in two horns, a crash, and bells running up.</summary>
    public static float[] SavePrincess(int sr)
    {
        var song = new Song(120, 2, sampleRate: sr);
        const double third = 1.0 / 3;
        song.Add(new Brass { Cutoff = 800, Opening = 3200, Vibrato = 0.15f }, 0.5f)
            .Melody(0, third, "G4 G4 G4 C5 - - E5 - - C6 - - - - -").Echo(0.5, 0.25f, 0.15f);
        song.Add(new Brass { Cutoff = 650, Opening = 2200 }, 0.3f).Melody(0, third, "E4 E4 E4 G4 - - C5 - - G5 - - - - -");
        song.Add(new Pad { Cutoff = 1800 }, 0.28f).Chords(1, 4, "C", 3);
        song.Add(new Bass(), 0.45f).Melody(1, 1, "C2 - G2 C2");
        song.Add(new Snare(), 0.3f).Hits(2, 1.0 / 6, "oooxxX");
        song.Add(new Kick(), 0.6f).Hits(0, 1, "x..X");
        song.Add(new HiHat { Decay = 1.2f, Cutoff = 5000 }, 0.3f).Hits(3, 1, "X");
        song.Add(new Bell { Ratio = 4, Index = 1.2f, Decay = 1f }, 0.2f).Arpeggio(3, 0.25, 1, "C", 6, "0 1 2 3", gate: 3f);
        return Finish(song.RenderOnce(0.2f), sr, 40);
    }

    private static float[] Finish(float[] tune, int sr, uint seed)
    {
        var c = new SoundCanvas(tune.Length / (float)sr, sr, seed);
        c.Mix(0, tune, 1f);
        return c.Finish();
    }
}
