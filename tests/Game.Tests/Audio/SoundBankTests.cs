/*
 * Checks the synthesised clips by measuring their samples: peak, RMS, length, end values and runs
 * near full scale. xUnit builds the RenderedBank fixture once and shares it between the tests
 * here, so they must only read its arrays; a changed sample would disturb other tests. The
 * theories take their clips from the fixture's static lists, and SoundBank.IsMusic picks which
 * limits apply.
 */
using Fendrake;
using Fendrake.Synth;

namespace Hedgefire.Game.Tests.Audio;

/// <summary>Every clip renders clean, level, seamless where it loops, and the same each time.</summary>
public class SoundBankTests(RenderedBank bank) : IClassFixture<RenderedBank>
{
    [Theory]
    [MemberData(nameof(RenderedBank.Clips), MemberType = typeof(RenderedBank))]
    public void Every_clip_renders_clean_audible_samples(Clip clip)
    {
        var c = bank[clip];
        Assert.Equal(clip.ToString(), c.Name);
        Assert.Equal(SoundBank.IsMusic(clip) ? SoundBank.MusicSampleRate : SoundBank.EffectSampleRate, c.SampleRate);
        // NaN has to be ruled out here, because comparisons with it are false and the run check
        // below would simply count it as a quiet sample.
        Assert.All(c.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.True(Signal.Peak(c.Samples) <= 1f, $"peak {Signal.Peak(c.Samples)}");
        Assert.True(Signal.Rms(c.Samples) > 0.03f, $"{clip} is nearly silent: RMS {Signal.Rms(c.Samples)}");
        // Up to three neighbouring samples near full scale are allowed, since a smooth crest can
        // sit there briefly; four in a row fail.
        Assert.True(LongestRunNearFullScale(c.Samples) < 4, $"{clip} sits at full scale: a clipped run");
    }

    [Theory]
    [MemberData(nameof(RenderedBank.Clips), MemberType = typeof(RenderedBank))]
    public void Every_clip_has_a_length_that_suits_it(Clip clip)
    {
        float length = bank[clip].Length;
        if (SoundBank.IsMusic(clip)) Assert.InRange(length, 15f, 60f);
        else Assert.InRange(length, 0.03f, 3.5f);
    }

    [Theory]
    [MemberData(nameof(RenderedBank.Clips), MemberType = typeof(RenderedBank))]
    public void Rendering_again_gives_the_same_samples(Clip clip)
    {
        // The bank was rendered in parallel; this render runs alone, so it also shows the threads share nothing.
        Assert.Equal(bank[clip].Samples, SoundBank.Render(clip).Samples);
    }

    [Theory]
    [MemberData(nameof(RenderedBank.Effects), MemberType = typeof(RenderedBank))]
    public void Effects_start_and_end_at_rest(Clip clip)
    {
        var s = bank[clip].Samples;
        Assert.True(Math.Abs(s[0]) < 0.01f, $"first sample {s[0]}");
        Assert.True(Math.Abs(s[^1]) < 0.01f, $"last sample {s[^1]}");
        // The last few milliseconds fade out rather than stop mid-swing.
        Assert.True(Signal.Peak(s.AsSpan(s.Length - 20)) < 0.05f, $"tail {Signal.Peak(s.AsSpan(s.Length - 20))}");
    }

    [Theory]
    [MemberData(nameof(RenderedBank.Music), MemberType = typeof(RenderedBank))]
    public void Music_loops_without_a_seam_and_starts_without_a_click(Clip clip)
    {
        var s = bank[clip].Samples;
        float seam = Math.Abs(s[0] - s[^1]);
        // Around the seam the music moves by some amount each sample; the seam may not jump further than that.
        float local = 0;
        // Covers the 63 sample steps at each end, so i = 63 reads back to s[^64]. The seam may be
        // 1.5 times the largest of them, and the extra 0.001 keeps a nearly flat join from
        // failing.
        for (int i = 1; i < 64; i++) local = Math.Max(local, Math.Max(Math.Abs(s[i] - s[i - 1]), Math.Abs(s[^i] - s[^(i + 1)])));
        Assert.True(seam <= local * 1.5f + 1e-3f, $"seam jump {seam} against neighbours' {local}");
        Assert.True(Math.Abs(s[0]) < 0.02f, $"first sample {s[0]}");
    }

    [Theory]
    [MemberData(nameof(RenderedBank.Clips), MemberType = typeof(RenderedBank))]
    public void Loudness_is_balanced_and_music_sits_under_the_effects(Clip clip)
    {
        var s = bank[clip].Samples;
        float peak = Signal.Peak(s), rms = Signal.Rms(s);
        if (SoundBank.IsMusic(clip))
        {
            // The range is lopsided: a track may fall 10% short of the target RMS but exceed it by
            // only 1%.
            Assert.InRange(rms, SoundBank.MusicRms * 0.9f, SoundBank.MusicRms * 1.01f);
            Assert.True(peak <= SoundBank.MusicPeakCeiling + 1e-4f, $"peak {peak}");
        }
        else
        {
            // Peak-normalised, except dense sounds held down by their average level.
            Assert.InRange(peak, 0.4f, SoundBank.EffectPeak + 1e-4f);
            Assert.True(rms <= SoundBank.EffectRmsCeiling + 1e-4f, $"RMS {rms}");
            // Gain has to stop at one of the two limits, so a clip whose peak stays lower passes
            // only with its RMS within 0.001 of the ceiling.
            Assert.True(peak > SoundBank.EffectPeak - 1e-3f || rms > SoundBank.EffectRmsCeiling - 1e-3f, $"{clip} is neither at the peak nor at the RMS ceiling");
        }
    }

    [Fact]
    public void The_bank_is_in_clip_order_and_effects_leave_out_the_music()
    {
        // Enum.GetNames sorts by numeric value, which ties the bank's order to the enum's values.
        Assert.Equal(Enum.GetNames<Clip>(), bank.All.Select(c => c.Name));
        var effects = SoundBank.RenderEffects();
        Assert.Equal(Enum.GetValues<Clip>().Where(c => !SoundBank.IsMusic(c)).Select(c => c.ToString()), effects.Select(c => c.Name));
        Assert.Equal(bank[Clip.Achievement].Samples, effects.Single(c => c.Name == nameof(Clip.Achievement)).Samples);
    }

    [Fact]
    public void The_four_themes_are_music_and_loop_with_the_footsteps()
    {
        Clip[] music = [Clip.LuckySpinBackground, Clip.IngameBackground, Clip.HomeBackground, Clip.IngameBackgroundSmall];
        // GetValues sorts by value too, so the array above must list the themes in enum order; the
        // looping check sorts both sides and has no such need.
        Assert.Equal(music, Enum.GetValues<Clip>().Where(SoundBank.IsMusic));
        Assert.Equal(music.Append(Clip.FootStep).Order(), Enum.GetValues<Clip>().Where(SoundBank.IsLooping).Order());
        Assert.All(Enum.GetValues<Clip>(), c => Assert.InRange(SoundBank.Volume(c), 0.1f, 1f));
    }

    [Fact]
    public void Music_plays_quieter_than_the_typical_effect()
    {
        // Loudness as played is RMS times volume: 0.2 at volume 0.5 counts as 0.1.
        float Heard(Clip c) => Signal.Rms(bank[c].Samples) * SoundBank.Volume(c);
        var effects = Enum.GetValues<Clip>().Where(c => !SoundBank.IsMusic(c)).Select(Heard).Order().ToArray();
        float median = effects[effects.Length / 2];
        Assert.All(Enum.GetValues<Clip>().Where(SoundBank.IsMusic), c => Assert.True(Heard(c) < median * 0.8f, $"{c} {Heard(c)} against {median}"));
    }

    [Fact]
    public void An_unknown_clip_is_refused_clearly()
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => SoundBank.Render((Clip)43));
        Assert.Equal("clip", e.ParamName);
    }

    /// <summary>
    /// Counts neighbouring samples of magnitude 0.999 or more, whatever their sign, and returns the
    /// longest run, or 0 for an empty array. For 1, -1, 1, 0.5, 1 the run goes 1, 2, 3, 0, 1 and
    /// the result is 3.
    /// </summary>
    private static int LongestRunNearFullScale(float[] s)
    {
        int longest = 0, run = 0;
        foreach (float v in s)
        {
            run = Math.Abs(v) >= 0.999f ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest;
    }
}
