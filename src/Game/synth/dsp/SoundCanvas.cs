namespace Fendrake.Synth;

/// <summary>
/// A stretch of silence that a sound effect is built on: each call lays one gesture (a tone, a hiss, a thump, a
/// clang, a voice, an instrument's note) at a time in seconds, and <see cref="Finish"/> hands back clean samples.
/// Pitches, cutoffs and loudness are functions of the gesture's own time, so sweeps and swells are one lambda.
/// </summary>
public sealed class SoundCanvas
{
    private readonly float[] samples;
    private uint seeds;

    /// <param name="seconds">Room for the effect; <see cref="Finish"/> trims what stays silent.</param>
    /// <param name="sampleRate">Samples per second.</param>
    /// <param name="seed">Seeds the hiss and jitter, so each recipe sounds its own way yet the same every time.</param>
    public SoundCanvas(float seconds, int sampleRate, uint seed)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "a sample rate is positive");
        SampleRate = sampleRate;
        samples = new float[Math.Max(1, Signal.Samples(seconds, sampleRate))];
        Random = new Noise(seed);
        seeds = seed * 2654435761u;
    }

    public int SampleRate { get; }
    /// <summary>The samples as laid so far.</summary>
    public Span<float> Samples => samples;
    /// <summary>Random draws for the recipe's own jitter (timing, detune), from the canvas's seed.</summary>
    public Noise Random { get; }

    /// <summary>A pitched tone; with <paramref name="lowPass"/> above zero it is darkened through a gentle filter at that corner.</summary>
    public SoundCanvas Tone(float at, float seconds, Func<float, float> hz, Waveform wave, Func<float, float> level, float gain = 1f,
        float pulseWidth = 0.5f, float lowPass = 0f)
    {
        var osc = new Oscillator(wave, SampleRate) { PulseWidth = pulseWidth };
        var lp = lowPass > 0 ? new StateVariableFilter(FilterMode.LowPass, lowPass, 0.7f, SampleRate) : null;
        return Lay(at, seconds, t =>
        {
            float v = osc.Next(hz(t));
            return (lp is null ? v : lp.Process(v)) * level(t) * gain;
        });
    }

    /// <summary>Noise through a resonant filter whose <paramref name="cutoff"/> may move: whooshes, hisses, rumbles, crackle.</summary>
    public SoundCanvas Hiss(float at, float seconds, FilterMode mode, Func<float, float> cutoff, float q, Func<float, float> level, float gain = 1f)
    {
        var noise = new Noise(NextSeed());
        var filter = new StateVariableFilter(mode, cutoff(0), q, SampleRate);
        int i = 0;
        return Lay(at, seconds, t =>
        {
            if ((i++ & 3) == 0) filter.Set(cutoff(t), q);
            return filter.Process(noise.Next()) * level(t) * gain;
        });
    }

    /// <summary>A body blow or drum: a sine that drops from <paramref name="fromHz"/> to <paramref name="toHz"/> and dies away.</summary>
    public SoundCanvas Thump(float at, float fromHz, float toHz, float seconds, float gain = 1f)
    {
        var osc = new Oscillator(Waveform.Sine, SampleRate);
        var pitch = new Sweep(fromHz, toHz, seconds * 0.35f);
        return Lay(at, seconds, t => osc.Next(pitch.At(t)) * Envelope.Hit(t, 0.0015f, seconds) * gain);
    }

    /// <summary>
    /// Struck metal or wood: sines at <paramref name="hz"/> times each of <paramref name="ratios"/>, the higher ones
    /// quieter and shorter, each beating against a slightly detuned twin.
    /// </summary>
    public SoundCanvas Strike(float at, float hz, float seconds, float gain, params float[] ratios)
    {
        for (int k = 0; k < ratios.Length; k++)
        {
            float f = hz * ratios[k], amp = gain / (1f + 0.6f * k), decay = seconds / (1f + 0.5f * k);
            var a = new Oscillator(Waveform.Sine, SampleRate, Random.Unit());
            var b = new Oscillator(Waveform.Sine, SampleRate, Random.Unit());
            float twin = f * (1.0035f + 0.002f * k);
            Lay(at, decay, t => (a.Next(f) + b.Next(twin)) * 0.5f * Envelope.Hit(t, 0.0008f, decay) * amp);
        }
        return this;
    }

    /// <summary>
    /// A voice: a buzzing throat at <paramref name="hz"/> shaped into a <paramref name="vowel"/> that may move.
    /// <paramref name="rough"/> (0..1) adds a growl below the pitch and a shake in it; <paramref name="breath"/> mixes in air.
    /// </summary>
    public SoundCanvas Voice(float at, float seconds, Func<float, float> hz, Func<float, Vowel> vowel, Func<float, float> level,
        float gain = 1f, float rough = 0f, float breath = 0.12f)
    {
        var buzz = new Oscillator(Waveform.Saw, SampleRate);
        var growl = new Oscillator(Waveform.Sine, SampleRate);
        var air = new Noise(NextSeed());
        var shake = OnePole.LowPass(18f, SampleRate);
        // Real throats roll off above a few hundred hertz; without this tilt the buzz sounds like a kazoo.
        var tilt = OnePole.LowPass(1200f, SampleRate);
        var f1 = new StateVariableFilter(FilterMode.BandPass, 700, 8, SampleRate);
        var f2 = new StateVariableFilter(FilterMode.BandPass, 1200, 10, SampleRate);
        var f3 = new StateVariableFilter(FilterMode.BandPass, 2400, 14, SampleRate);
        Vowel v = vowel(0);
        int i = 0;
        return Lay(at, seconds, t =>
        {
            if ((i++ & 15) == 0)
            {
                v = vowel(t);
                f1.Set(v.F1, v.F1 / 90f);
                f2.Set(v.F2, v.F2 / 120f);
                f3.Set(v.F3, v.F3 / 200f);
            }
            float noise = air.Next();
            float f = hz(t);
            if (rough > 0) f = Pitch.Shift(f, shake.Process(noise) * 40f * rough);
            float src = tilt.Process(buzz.Next(f));
            if (rough > 0) src *= 1f - rough * 0.5f * (1f + growl.Next(f * 0.5f));
            src += noise * breath;
            float s = f1.Process(src) + v.G2 * f2.Process(src) + v.G3 * f3.Process(src);
            return s * 2.5f * level(t) * gain;
        });
    }

    /// <summary>A note of a music <see cref="Instrument"/>, held <paramref name="holdSeconds"/> from <paramref name="at"/>.</summary>
    public SoundCanvas Play(Instrument instrument, float at, double hz, float holdSeconds, float velocity = 1f)
    {
        int hold = Math.Max(1, Signal.Samples(holdSeconds, SampleRate));
        var part = new float[hold + Signal.Samples(instrument.Release, SampleRate)];
        instrument.Play(part, new NotePlay(hz, hold, velocity, SampleRate, NextSeed()));
        return Mix(at, part, 1f);
    }

    /// <summary>Adds finished samples (at this canvas's rate) from <paramref name="at"/>.</summary>
    public SoundCanvas Mix(float at, ReadOnlySpan<float> other, float gain)
    {
        Signal.AddInto(samples, other, Signal.Samples(at, SampleRate), gain, wrap: false);
        return this;
    }

    /// <summary>Runs every sample laid so far through <paramref name="effect"/>: a filter, an echo, a drive.</summary>
    public SoundCanvas Through(Func<float, float> effect)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = effect(samples[i]);
        return this;
    }

    /// <summary>
    /// The effect ready to play: no offset, the silent tail trimmed (unless <paramref name="keepLength"/>, for a loop
    /// whose rhythm needs it), and a few milliseconds of fade at each end so it starts and stops without a click.
    /// The level is left as laid.
    /// </summary>
    public float[] Finish(bool keepLength = false)
    {
        var dc = OnePole.HighPass(20f, SampleRate);
        for (int i = 0; i < samples.Length; i++) samples[i] = dc.Process(samples[i]);
        int length = samples.Length;
        if (!keepLength)
        {
            int audible = Signal.AudibleLength(samples, Signal.Peak(samples) * 0.0015f);
            length = Math.Min(samples.Length, Math.Max(audible, Signal.Samples(0.03f, SampleRate)) + Signal.Samples(0.004f, SampleRate));
        }
        var clip = samples.AsSpan(0, length).ToArray();
        Signal.FadeIn(clip, Signal.Samples(0.0015f, SampleRate));
        Signal.FadeOut(clip, Signal.Samples(0.012f, SampleRate));
        return clip;
    }

    private SoundCanvas Lay(float at, float seconds, Func<float, float> sample)
    {
        int start = Signal.Samples(at, SampleRate);
        int n = Math.Min(Signal.Samples(seconds, SampleRate), samples.Length - start);
        for (int i = 0; i < n; i++) samples[start + i] += sample(i / (float)SampleRate);
        return this;
    }

    private uint NextSeed() => seeds = seeds * 1664525u + 1013904223u;
}
