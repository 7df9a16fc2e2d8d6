using Fendrake.Synth;

namespace Hedgefire.Game.Tests.Audio;

/// <summary>Songs render to exactly their bars, and a loop sounds as the same tune repeated would.</summary>
public class SongTests
{
    private const int Rate = 8000;

    [Theory]
    [InlineData(120, 4, 4, 64000)]
    [InlineData(90, 3, 3, 48000)]
    [InlineData(133, 8, 4, 115489)]
    public void A_loop_is_exactly_its_bars_long(double bpm, int bars, int beatsPerBar, int samples)
    {
        var song = new Song(bpm, bars, beatsPerBar, Rate);
        Assert.Equal(samples, song.Length);
        Assert.Equal(samples, song.RenderLoop().Length);
    }

    // A tune whose last notes ring and echo past its end: the case a loop has to fold back into its start.
    // (Its instruments take no noise, so the written-out copies below match note for note.)
    private static void Write(Song song, double at)
    {
        song.Add(new Bell { Decay = 2f }, 0.5f).Melody(at, 1, "C5 E5 G5 - C6 - - -").Echo(0.75, 0.5f, 0.4f);
        song.Add(new Brass { Envelope = new(0.05f, 0.2f, 0.7f, 0.6f) }, 0.3f).Chords(at, 4, "C F", 3);
        song.Add(new Kick(), 0.6f).Hits(at, 1, "x.x.x.xx");
    }

    [Fact]
    public void A_loop_sounds_exactly_like_the_tune_played_over_and_over()
    {
        var loop = new Song(120, 2, sampleRate: Rate);
        Write(loop, 0);
        float[] once = loop.RenderLoop();

        // The same tune written out four times: its third time round has heard every tail and echo before it.
        var long4 = new Song(120, 8, sampleRate: Rate);
        for (int k = 0; k < 4; k++) Write(long4, 8 * k);
        float[] repeated = long4.RenderOnce();
        var third = repeated.AsSpan(2 * once.Length, once.Length).ToArray();
        Signal.RemoveMean(third);

        float worst = 0;
        for (int i = 0; i < once.Length; i++) worst = Math.Max(worst, Math.Abs(once[i] - third[i]));
        Assert.True(worst < 2e-3f * Signal.Peak(once), $"differs by {worst}");
        // Folding must matter to this tune, or the comparison above would prove nothing.
        var plain = new Song(120, 2, sampleRate: Rate);
        Write(plain, 0);
        float[] unfolded = plain.RenderOnce();
        float folded = 0;
        for (int i = 0; i < Rate / 10; i++) folded = Math.Max(folded, Math.Abs(once[i] - unfolded[i]));
        Assert.True(folded > 0.05f * Signal.Peak(once), $"the tails add only {folded} to the start");
    }

    [Fact]
    public void Rendering_once_lets_the_last_note_ring_out_past_the_bars()
    {
        var song = new Song(120, 1, sampleRate: Rate);
        song.Add(new Bell { Decay = 1f }).Note(3, 1, 72);
        float[] once = song.RenderOnce(tailSeconds: 0.5f);
        int expected = Rate * 2 + Signal.Samples(song.Tracks[0].Instrument.Release, Rate) + Rate / 2;
        Assert.Equal(expected, once.Length);
        Assert.True(Signal.Peak(once.AsSpan(0, Rate * 3 / 2 - 10)) < 1e-6f, "nothing before the note");
        Assert.True(Signal.Peak(once.AsSpan(Rate * 3 / 2)) > 0.3f, "the note itself");
    }

    [Fact]
    public void A_song_renders_the_same_every_time()
    {
        float[] Render()
        {
            var s = new Song(140, 4, sampleRate: Rate);
            Write(s, 0);
            s.Add(new Snare(), 0.4f).Hits(0, 0.5, "..x...x.", 4);
            s.Add(new HiHat(), 0.3f).Hits(0, 0.25, "xoxo", 16);
            s.Add(new Pluck()).Arpeggio(0, 0.5, 4, "Am F C G", 4);
            return s.RenderLoop();
        }
        Assert.Equal(Render(), Render());
    }

    [Theory]
    [InlineData(0, 4, 4, 8000)]
    [InlineData(120, 0, 4, 8000)]
    [InlineData(120, 4, 0, 8000)]
    [InlineData(120, 4, 4, 0)]
    public void A_song_needs_a_tempo_bars_beats_and_a_rate(double bpm, int bars, int beatsPerBar, int rate) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Song(bpm, bars, beatsPerBar, rate));
}
